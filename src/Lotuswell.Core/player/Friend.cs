using Lotuswell.Platform.Engine;

namespace Lotuswell.Core;

/// <summary>
/// The visited neighbour's save, held in memory as a <see cref="PlayerSave"/> and only read: nothing of it
/// is stored or sent back. Each visit replaces the record.
/// </summary>
public sealed class Friend
{
    /// <summary>Name of the long-lived object the neighbour's save lives on.</summary>
    public const string ObjectName = "LW Friend";

    /// <summary>The session's instance; null until <see cref="Init"/>.</summary>
    public static Friend? instance => RulesState.Current.friend;

    /// <summary>The engine object carrying the record (its name); null until <see cref="Init"/>.</summary>
    public static string? engineObject => instance == null ? null : ObjectName;

    /// <summary>The preference key of a player's save (the neighbour's text arrives from the service instead).</summary>
    public const string SaveKey = "LWGame";

    /// <summary>Whether a test save stands in for a pulled one.</summary>
    public static bool LoadTestSave = false;

    /// <summary>Catalogue words a full catalogue takes.</summary>
    public const int NumFrogedexInts = 1196;

    PlayerSave _save = new();

    /// <summary>The most habitats any player can own (a VIP's limit).</summary>
    const long MaxNeighbourTanks = 66;

    static PlayerSave Current => (instance ?? throw new InvalidOperationException("Friend.Init has not run")).save;

    /// <summary>The neighbour's record.</summary>
    public PlayerSave save => _save;

    /// <summary>Makes the instance once; later calls do nothing.</summary>
    public static void Init()
    {
        RulesState.Current.friend ??= new Friend();
    }

    /// <summary>Reads a neighbour's save text as the record; <paramref name="rOnly"/> has no effect.</summary>
    /// <exception cref="JsonRecordException">The text is not a save; the record in memory stays as it was.</exception>
    public void FromJson(string json, bool rOnly)
    {
        var record = JsonRecord.Read<PlayerSave>(json);
        // Checked before the order is rebuilt from it: a forged count would build an endless list.
        if (record.nt < 0 || record.nt > MaxNeighbourTanks)
            throw new JsonRecordException(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"A neighbour's save claims {record.nt} habitats; at most {MaxNeighbourTanks} can exist"));
        if (record.tankOrder == null || record.tankOrder.Count == 0) record.tankOrder = DefaultOrder(record.nt);
        _save = record;
    }

    static List<long> DefaultOrder(long count)
    {
        var order = new List<long>();
        for (long i = 0; i < count; i++) order.Add(i);
        return order;
    }

    public static long xp
    {
        get => Current.x;
        set
        {
            RulesState.Current.Events.RaiseCountersChanged();
            Current.x = value;
        }
    }

    public static long userLevel { get => Current.l; set => Current.l = value; }
    public static long coins { get => Current.c; set => Current.c = value; }
    public static long stamps { get => Current.s; set => Current.s = value; }
    public static long potions { get => Current.p; set => Current.p = value; }
    public static long numTanks { get => Current.nt; set => Current.nt = value; }
    public static string? Version { get => Current.v; set => Current.v = value; }
    public static long viewingTank { get => Current.t; set => Current.t = value; }
    public static string? playerID { get => Current.playerI; set => Current.playerI = value; }
    public static string? playerSalt { get => Current.playerS; set => Current.playerS = value; }
    public static string? playerEmail { get => Current.playerE; set => Current.playerE = value; }

    /// <summary>True exactly when the stored flag is "1".</summary>
    public static bool playerRegistered { get => Current.playerR == "1"; set => Current.playerR = value ? "1" : "0"; }

    public static List<Shipment> shipments { get => Current.sh; set => Current.sh = value; }
    public static long numFrogs { get => Current.nf; set => Current.nf = value; }
    public static long numScenery { get => Current.ns; set => Current.ns = value; }
    public static long numShipments { get => Current.nsh; set => Current.nsh = value; }
    public static long liftimeFrogs { get => Current.lf; set => Current.lf = value; }
    public static long lifetimeScenery { get => Current.ls; set => Current.ls = value; }
    public static long lifetimeFlies { get => Current.lfl; set => Current.lfl = value; }
    public static long lifetimeShipments { get => Current.lsh; set => Current.lsh = value; }

    /// <summary>The neighbour's own neighbours; an empty list when the save has none.</summary>
    public static List<LWFriend> friends { get => Current.fnds ??= new List<LWFriend>(); set => Current.fnds = value; }

    /// <summary>The neighbour's black list; an empty list when the save has none.</summary>
    public static List<string> friendsBlacklist { get => Current.blf ??= new List<string>(); set => Current.blf = value; }

    /// <summary>The neighbour's frogs in that habitat, in save order.</summary>
    public static List<FrogInfo> frogsForTank(uint tankID) => Current.f.Where(f => f.t == tankID).ToList();

    /// <summary>The neighbour's habitat order, rebuilt as 0 … nt − 1 when missing.</summary>
    public static List<long> getTankOrder()
    {
        var save = Current;
        if (save.tankOrder == null || save.tankOrder.Count == 0) save.tankOrder = DefaultOrder(save.nt);
        return save.tankOrder;
    }

    /// <summary>The neighbour's scenery items in that habitat.</summary>
    public static List<SceneryData> sceneryForTank(long tankID) =>
        Current.sc.Where(a => a.Count > 3 && a[3] == tankID).Select(a => SceneryData.fromArr(a)).ToList();

    /// <summary>The habitat's background item; a habitat without one shows row 75, which the record does not gain.</summary>
    public static SceneryData backgroundDataForTank(long tankID)
    {
        foreach (var item in sceneryForTank(tankID))
            if (SceneryTable.sceneryInfoWithID((int)item.sid) is { type: SceneryType.Background }) return item;
        return new SceneryData { sid = 75, position = 0, tankID = tankID };
    }

    /// <summary>The experience that ends a level for a neighbour: the halving is done in whole numbers, so odd levels end lower than the player's.</summary>
    public static long xpToLevel(long lvl)
    {
        if (lvl <= 0) return 0;
        long q = (lvl * lvl) / 2;
        float f = q;
        return (long)(f * f * 100f + 1500f + lvl * 1000f);
    }
}
