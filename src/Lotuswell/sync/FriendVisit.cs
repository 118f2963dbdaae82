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
        int theirs;
        try { theirs = VHUtils.versionStrToInt(Friend.Version ?? "0.0"); }
        catch (Exception e) when (e is FormatException or OverflowException) { return Refusal.Unreadable; }
        return theirs > VHUtils.versionStrToInt(BuildConfig.version) ? Refusal.NewerVersion : Refusal.None;
    }

    /// <summary>Pulls a neighbour's save and, when it reads, shows their first habitat; the answer says why not.</summary>
    public static void Visit(VHSync sync, string friendId, Action<Refusal> done)
    {
        sync.retrieveFriendSave(friendId, (ok, text) =>
        {
            var refusal = ok ? Load(text) : Refusal.NoSave;
            if (refusal == Refusal.None)
            {
                Friend.viewingTank = 1;
                if (LWGame.instance != null) LWGame.viewFriendTank(1);
            }
            done(refusal);
        });
    }
}
