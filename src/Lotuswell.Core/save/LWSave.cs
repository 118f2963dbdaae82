using System.Collections;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Core;

/// <summary>
/// Fetches an old backup of a save, stored under a game-services id on the static storage host, and would
/// offer to restore it when it holds more experience. Its readers of the fetched file give nothing, so it
/// never offers a restore; nothing in the game calls it.
/// </summary>
public sealed class LWSave
{
    /// <summary>Setting holding the static storage host (loopback by default).</summary>
    public const string HostSetting = "static.host";
    /// <summary>The fetched file, in the data folder.</summary>
    public const string LocalFileName = "gcSave.data";

    public static LWSave? instance => RulesState.Current.legacySave;

    public bool forcingUpgrade;
    public string? _tmpGCID;

    public static void startInstanceIfNeeded() => RulesState.Current.legacySave ??= new LWSave();

    /// <summary>A legacy save text stored on the device: there is none.</summary>
    public static string? saveString() => null;

    /// <summary>The save text of a fetched file: the old format is not read.</summary>
    public static string? saveStringFromPath(string path) => null;

    public static bool shouldCheckS3(string id) => false;

    /// <summary>Remembers that this id's backup was checked.</summary>
    public static void didCheckS3(string id) => Preferences.SetInt("GCSaveCheck" + id, 1);

    /// <summary>Fetches the backup of <paramref name="id"/>, only when forced.</summary>
    public static Routine? pullFromS3(string? id, bool force)
    {
        startInstanceIfNeeded();
        if (!force) return null;
        instance!.forcingUpgrade = true;
        return Routines.Start(instance.Fetch(id), "LWSave.pullFromS3");
    }

    /// <summary>The address of an id's backup; the id is escaped as one path segment.</summary>
    public static string BackupAddress(string id) => Settings.GetAddress(HostSetting) + "/lotuswell/" + Uri.EscapeDataString(id) + ".data";

    IEnumerator Fetch(string? id)
    {
        if (string.IsNullOrEmpty(id)) yield break;
        _tmpGCID = id;
        var request = WebRequest.Get(BackupAddress(id));
        yield return request;
        if (!request.Succeeded) yield break;

        if (!forcingUpgrade) didCheckS3(_tmpGCID);
        _tmpGCID = null;
        var path = Path.Combine(Preferences.DataDirectory, LocalFileName);
        try
        {
            Directory.CreateDirectory(Preferences.DataDirectory);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            // Another player's save may hold a salt: owner-only, like the preferences.
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using var file = new FileStream(path, options);
            file.Write(request.Bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"legacy save: could not keep the fetched file: {e.GetType().Name}");
            yield break;
        }

        var text = saveStringFromPath(path);
        if (string.IsNullOrEmpty(text)) yield break;
        PlayerSave found;
        try { found = JsonRecord.Read<PlayerSave>(text); }
        catch (JsonRecordException) { yield break; }
        if (found.x <= Player.xp) yield break;
        forcingUpgrade = false;
        RulesState.Current.Events.RaiseQuestion("A legacy save game has been found on the server.", "Cancel,Restore", button => HandleSaveDlg(button, text));
    }

    /// <summary>"Restore" loads the carried save and shows it; "Cancel" does nothing.</summary>
    public void HandleSaveDlg(int buttonIdx, string text)
    {
        if (buttonIdx != 1) return;
        Player.instance!.FromJson(text, false);
        var events = RulesState.Current.Events;
        events.RaiseHabitatToShow(Player.viewingTank);
        events.RaiseCountersChanged();
        events.RaisePlayerIdNeeded();
    }
}
