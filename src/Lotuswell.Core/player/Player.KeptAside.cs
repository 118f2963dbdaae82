using System.Globalization;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Core;

// Copies of stored saves that could not be read whole, and saves stored under a name that is nearly the save's.
public partial class Player
{
    /// <summary>Kept-aside copies carried in the preferences; older ones move to files of their own in the data folder.</summary>
    internal const int KeptAsideInPreferences = 3;

    /// <summary>A copy longer than this goes straight to a file: every write of the store would carry it (the largest player is about 112 KB).</summary>
    internal const int KeptAsideMaxChars = 1 << 20;

    /// <summary>
    /// Keeps a stored save that could not be read whole: under a preference key, or in a file of the same
    /// name in the data folder when it is big; the newest few stay in the preferences. Returns where it went.
    /// </summary>
    static string KeepAside(string text)
    {
        var stamp = UnreadableKeyPrefix + Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var key = stamp;
        for (int i = 2; Preferences.HasKey(key) || File.Exists(Path.Combine(Preferences.DataDirectory, key)); i++)
            key = stamp + "-" + i.ToString(CultureInfo.InvariantCulture);
        using (Preferences.HoldWrites())
        {
            if (text.Length > KeptAsideMaxChars && Preferences.KeepFileAside(key, text) != null) return "the file " + key;
            Preferences.SetString(key, text);
            MoveOlderCopiesToFiles();
        }
        return key;
    }

    static void MoveOlderCopiesToFiles()
    {
        var kept = Preferences.Keys.Where(k => k.StartsWith(UnreadableKeyPrefix, StringComparison.Ordinal)).OrderBy(KeptAsideOrder).ToList();
        foreach (var key in kept.Take(Math.Max(0, kept.Count - KeptAsideInPreferences)))
            if (Preferences.KeepFileAside(key, Preferences.GetString(key)) != null) Preferences.DeleteKey(key);
    }

    // "….20260301T120000Z" before "….20260301T120000Z-2" before "….20260301T120000Z-10".
    static (string, int) KeptAsideOrder(string key)
    {
        var rest = key[UnreadableKeyPrefix.Length..];
        int dash = rest.IndexOf('-');
        if (dash < 0) return (rest, 1);
        return (rest[..dash], int.TryParse(rest[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : int.MaxValue);
    }

    /// <summary>
    /// With no save under its own key, a text under a near-miss of it ("lwgame", "LWGame ", "LWGamf") is a
    /// save put there by hand or by damage: it is left as it is, and the player told that a new game was started.
    /// </summary>
    static void TellNearMissSave()
    {
        var near = Preferences.Keys.FirstOrDefault(k => k != SaveKey && IsNearMiss(k.Trim().ToUpperInvariant(), SaveKey.ToUpperInvariant()));
        if (near == null) return;
        Log.Error($"player: no save under \"{SaveKey}\" but a text under {Log.Quote(near)}; it is left as it is and a new player is made");
        RulesState.Current.Events.RaiseMessage("A saved game was found under a name the game does not use, so a new game has been started. The old save has been kept as it was.");
    }

    /// <summary>Equal, or one character changed, added or dropped.</summary>
    static bool IsNearMiss(string a, string b)
    {
        if (Math.Abs(a.Length - b.Length) > 1) return false;
        int i = 0;
        while (i < a.Length && i < b.Length && a[i] == b[i]) i++;
        if (i == a.Length && i == b.Length) return true;
        // Past the first difference the rest must match, shifted by what was changed, added or dropped.
        return a.AsSpan(i + (a.Length >= b.Length ? 1 : 0)).SequenceEqual(b.AsSpan(i + (b.Length >= a.Length ? 1 : 0)));
    }
}
