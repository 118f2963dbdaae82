using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Sync;

/// <summary>A visit to a neighbour's habitats: the pulled save read into <see cref="Friend"/>, never into the player's own state.</summary>
public static class FriendVisit
{
    /// <summary>Why the last visit did not start, for the caller's message; null when it started.</summary>
    public enum Refusal { None, NoSave, Unreadable, NewerVersion }

    /// <summary>Reads a pulled save text into the neighbour's record; the player's state is never touched.</summary>
    public static Refusal Load(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Refusal.NoSave;
        Friend.Init();
        try { Friend.instance!.FromJson(text, true); }
        catch (JsonRecordException e)
        {
            Log.Warning("sync: a neighbour's save could not be read (" + e.Message + "); the visit does not start");
            return Refusal.Unreadable;
        }
        DropWhatTheTablesLack(Friend.instance!.save);
        int theirs;
        try { theirs = VHUtils.versionStrToInt(Friend.Version ?? "0.0"); }
        catch (Exception e) when (e is FormatException or OverflowException) { return Refusal.Unreadable; }
        return theirs > VHUtils.versionStrToInt(BuildConfig.version) ? Refusal.NewerVersion : Refusal.None;
    }

    /// <summary>
    /// A neighbour's frogs whose code and scenery whose row the tables do not hold are left out of the visit:
    /// the save is someone else's and may be forged, and the scene draws only what the tables describe.
    /// </summary>
    static void DropWhatTheTablesLack(PlayerSave save)
    {
        int frogs = save.f.RemoveAll(f => f == null || f.d is not { Count: 3 } d || d.Any(v => v is < int.MinValue or > int.MaxValue)
            || !new LWDNA((int)d[0], (int)d[1], (int)d[2]).isInTables);
        int scenery = save.sc.RemoveAll(s => s == null || s.Count is not (4 or 7) || s[2] is < 0 or > int.MaxValue || SceneryTable.sceneryInfoWithID((int)s[2]) == null);
        if (frogs + scenery > 0)
            Log.Warning($"sync: a neighbour's save names {frogs.ToString(System.Globalization.CultureInfo.InvariantCulture)} frogs and {scenery.ToString(System.Globalization.CultureInfo.InvariantCulture)} scenery items the tables do not hold; they are not shown");
    }

    /// <summary>Pulls a neighbour's save and, when it reads, shows their first habitat; the answer says why not.</summary>
    public static void Visit(VHSync sync, string friendId, Action<Refusal> done)
    {
        sync.retrieveFriendSave(friendId, (ok, text) =>
        {
            var refusal = ok ? Load(text) : Refusal.NoSave;
            if (refusal == Refusal.None)
            {
                Log.Info($"sync: visiting {friendId}'s habitats ({Friend.frogsForTank(1).Count.ToString(System.Globalization.CultureInfo.InvariantCulture)} frogs in the first)");
                Friend.viewingTank = 1;
                if (LWGame.instance != null) LWGame.viewFriendTank(1);
            }
            done(refusal);
        });
    }
}
