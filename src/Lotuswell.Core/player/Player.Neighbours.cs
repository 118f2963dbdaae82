using Lotuswell.Platform.Engine;

namespace Lotuswell.Core;

// Neighbours and the block list, weekly sets, awards, identity, upgrade flags, timers and play time.
public partial class Player
{
    public static long viewingTank { get => Current.t; set => Current.t = value; }
    public static int currentSet { get => Current.cs; set => Current.cs = value; }
    /// <summary>The salt the sync client signs with; masked in the log wherever it would appear.</summary>
    public static string? playerSalt
    {
        get => Current.playerS;
        set
        {
            Current.playerS = value;
            Log.AddSecret(value);
        }
    }
    public static string? playerEmail { get => Current.playerE; set => Current.playerE = value; }
    public static string analyticsInstanceID { get => Current.analyticsInstanceID; set => Current.analyticsInstanceID = value ?? ""; }
    public static bool isVIP { get => Current.pV; set => Current.pV = value; }
    public static long nextFreeGiftTime { get => Current.nextFreeGiftTime; set => Current.nextFreeGiftTime = value; }
    public static long nextProgCycleTime { get => Current.nextProgCycleTime; set => Current.nextProgCycleTime = value; }
    public static long curProgCycle { get => Current.curProgCycle; set => Current.curProgCycle = value; }
    public static long curProgRewIndex { get => Current.curProgRewIndex; set => Current.curProgRewIndex = value; }
    public static DateTime LastFreePotionClaimDateTime { get => Current.lastFreePotionClaimDateTime; set => Current.lastFreePotionClaimDateTime = value; }
    public static DateTime LastFreeStampClaimDateTime { get => Current.lastFreeStampClaimDateTime; set => Current.lastFreeStampClaimDateTime = value; }
    public static bool isAdult { get => Current.isAdult; set => Current.isAdult = value; }
    public static bool ageAsked { get => Current.ageAsked; set => Current.ageAsked = value; }
    public static bool showOfferwall { get => Current.showOfferwall; set => Current.showOfferwall = value; }

    /// <summary>The neighbour list; a null one is replaced by an empty list kept in the save.</summary>
    public static List<LWFriend> friends => Current.fnds ??= new List<LWFriend>();

    public static LWFriend? friendFromID(string? id) => friends.FirstOrDefault(f => f.i == id);

    /// <summary>"Vornhale" for the maker's id "1"; else the neighbour's name; else the id itself.</summary>
    public static string? friendNameFromID(string? id)
    {
        if (id == "1") return "Vornhale";
        return friendFromID(id) is { } f ? f.n : id;
    }

    public static List<string> blockList => Current.blockList ??= new List<string>();

    /// <summary>Blocks an id (stored upper case, once) and drops the neighbour stored under that exact id; not saved.</summary>
    public static void blockPlayer(string id)
    {
        var u = id.ToUpperInvariant();
        if (!blockList.Contains(u)) blockList.Add(u);
        var f = friends.FirstOrDefault(x => x.i == u);
        if (f != null) friends.Remove(f);
    }

    public static void unblockPlayer(string id) => blockList.Remove(id.ToUpperInvariant());

    public static List<int> completedSets => Current.sets ??= new List<int>();

    public static WeeklySet? getSetWithID(int id) => weeklySets.FirstOrDefault(s => s.s == id);

    /// <summary>The first set after the current one that is not completed, wrapping round; the current set comes last.</summary>
    public static WeeklySet? nextSet()
    {
        var list = weeklySets;
        int cs = currentSet;
        if (cs <= 0 && list.Count > 0 && list[0].s != cs) return list[0];
        if (list.Count == 0) return null;
        var done = completedSets;
        bool found = false, wrapped = false;
        int i = 0;
        while (true)
        {
            var set = list[i];
            if (found && !done.Contains(set.s)) return set;
            bool last = i == list.Count - 1;
            if (last && wrapped) return done.Contains(cs) ? null : getSetWithID(cs);
            found |= set.s == cs;
            wrapped |= last;
            i = last ? 0 : i + 1;
        }
    }

    public static bool hasAward(string id) => Current.a.Contains(id);

    public static void grantAward(string id)
    {
        if (!Current.a.Contains(id)) Current.a.Add(id);
    }

    public static int awardCount => Current.a.Count;

    /// <summary>The cloud-service player id; storing one raises <see cref="OnPlayerIdSet"/>.</summary>
    public static string? playerID
    {
        get => Current.playerI;
        set
        {
            Current.playerI = value;
            Events.RaisePlayerIdSet();
        }
    }

    /// <summary>True exactly when the stored flag is "1".</summary>
    public static bool playerRegistered
    {
        get => Current.playerR == "1";
        set => Current.playerR = value ? "1" : "0";
    }

    public static bool isBabyproof => isVIP || (Current.n1 & 1) != 0;
    public static bool isExpress => isVIP || (Current.n1 & 2) != 0;

    public static void enableBabyproof()
    {
        Current.n1 |= 1;
        Save();
    }

    public static void enableExpress()
    {
        Current.n1 |= 2;
        Save();
    }

    /// <summary>Seconds played; each read adds the time since the previous one. A clock set back adds nothing.</summary>
    public static long TimeInGame
    {
        get
        {
            var player = instance!;
            long n = VHUtils.UtcNow;
            long elapsed = n - player.timeInGameRequestTimestamp;
            if (elapsed > 0) player.save.timeInGame += elapsed;
            player.timeInGameRequestTimestamp = n;
            return player.save.timeInGame;
        }
    }

    /// <summary>Leaving the game: counts the play time up to now (the caller saves).</summary>
    public static void Leave() => _ = TimeInGame;

    /// <summary>Back in the game: the time away is not counted.</summary>
    public static void Return() => instance!.timeInGameRequestTimestamp = VHUtils.now;

    /// <summary>Called while gift items are processed; there is no age gate to show.</summary>
    public static void ShowAgeGate() { }
}
