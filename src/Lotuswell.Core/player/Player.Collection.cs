
namespace Lotuswell.Core;

// Frogs, habitats, scenery and shipments.
public partial class Player
{
    public static long numTanks { get => Current.nt; set => Current.nt = value; }
    public static long lifetimeFrogs => Current.lf;
    public static long lifetimeScenery => Current.ls;
    public static long lifetimeShipments => Current.lsh;
    public static long LifetimeEggs => Current.lifetimeEggs;
    public static long numShipments => Current.nsh;
    public static long numScenery => Current.ns;
    public static long numFrogs => Current.nf;
    public static long lifetimeFlies { get => Current.lfl; set => Current.lfl = value; }
    public static List<Shipment> shipments { get => Current.sh; set => Current.sh = value ?? new List<Shipment>(); }

    /// <summary>The save's frog list itself.</summary>
    public static List<FrogInfo> allFrogs() => Current.f;

    /// <summary>A new list of the frogs of one habitat, in save order.</summary>
    public static List<FrogInfo> frogsForTank(uint tankId) => Current.f.Where(f => f.t == tankId).ToList();

    /// <summary>Adds a frog with a new id, marks its catalogue bit, grants the collection awards and saves.</summary>
    public static void AddFrog(FrogInfo frog)
    {
        var s = Current;
        s.lf += 1;
        frog.u = s.lf;
        s.f.Add(frog);
        markFrogedex(frog.dna);

        int owned = s.f.Count;
        if (owned > 9) Awards.GrandAwardIfNeeded("100");
        if (owned > 23) Awards.GrandAwardIfNeeded("101");
        if (owned >= 32) Awards.GrandAwardIfNeeded("112");
        if (owned >= 64) Awards.GrandAwardIfNeeded("155");
        if (Current.lf >= 100) Awards.GrandAwardIfNeeded("113");
        if (Current.lf >= 1000) Awards.GrandAwardIfNeeded("154");
        Save();
    }

    /// <summary>A frog that comes into existence (breeding, the pond, the new player): added, counted as an egg, reported.</summary>
    public static void AddNewFrog(FrogInfo frog, Frog.OriginSource source)
    {
        AddFrog(frog);
        if (frog.isEgg) Current.lifetimeEggs += 1;
        Events.RaiseFrogIn(frog.dna, source);
    }

    /// <summary>A delivered frog placed into a habitat; it gets a new id.</summary>
    public static void MoveFrog(FrogInfo frog) => AddFrog(frog);

    /// <summary>Removes the first frog with the id (adding 1 experience); saves only when none matched.</summary>
    public static void removeFrogWithId(uint id)
    {
        var list = Current.f;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].u != id) continue;
            list.RemoveAt(i);
            xp = Current.x + 1;
            return;
        }
        Save();
    }

    public static List<SceneryData> sceneryForTank(long tankID) =>
        Current.sc.Where(a => a.Count > 3 && a[3] == tankID).Select(a => SceneryData.fromArr(a)).ToList();

    public static List<SceneryData> AllSceneries() => Current.sc.Select(a => SceneryData.fromArr(a)).ToList();

    /// <summary>Scenery shipments of that row plus owned items of that row.</summary>
    public static int SceneryCount(int sid)
    {
        int shipped = Current.sh.Count(s => s.t == (long)ShipmentType.Scenery && s.s != null && s.s.Count > 2 && s.s[2] == sid);
        return shipped + AllSceneries().Count(d => d.sid == sid);
    }

    /// <summary>Adds an item the caller has given the id <see cref="lifetimeScenery"/>; not saved here.</summary>
    public static void addScenery(SceneryData sdata)
    {
        Current.sc.Add(SceneryData.toArr(sdata));
        Current.ls += 1;
        xp = Current.x + 1;
    }

    /// <summary>Replaces every stored item with that id; not saved here.</summary>
    public static void updateScenery(uint usid, SceneryData sdata)
    {
        var list = Current.sc;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Count > 1 && list[i][1] == usid) list[i] = SceneryData.toArr(sdata);
    }

    /// <summary>Removes the first item with that id; not saved here.</summary>
    public static void removeSceneryWithId(uint usid)
    {
        var list = Current.sc;
        for (int i = 0; i < list.Count; i++)
        {
            if (SceneryData.fromArr(list[i]).usid != usid) continue;
            list.RemoveAt(i);
            xp = Current.x + 1;
            Current.ns -= 1;
            return;
        }
    }

    /// <summary>The habitat's background item; one (row 75) is made when the habitat has none (not saved here).</summary>
    public static SceneryData backgroundDataForTank(long tankID)
    {
        foreach (var item in sceneryForTank(tankID))
            if (SceneryTable.sceneryInfoWithID((int)item.sid) is { type: SceneryType.Background }) return item;
        var made = new SceneryData { sid = 75, position = 0, tankID = tankID, usid = Current.ls };
        Current.ls += 1;
        Current.sc.Add(SceneryData.toArr(made));
        return made;
    }

    public static void AddShipment(Shipment s)
    {
        var save = Current;
        save.sh.Add(s);
        save.lsh += 1;
        addXP(1);
        Current.nsh = Current.sh.Count;
        Save();
    }

    /// <summary>As <see cref="AddShipment(Shipment)"/>, then reports a frog shipment's arrival in the collection.</summary>
    public static void AddShipment(Shipment s, Frog.OriginSource source)
    {
        AddShipment(s);
        if (s.t == (long)ShipmentType.Frog) Events.RaiseFrogIn(s.f == null ? null : s.frog, source);
    }

    public static void removeShipment(Shipment s)
    {
        Current.sh.Remove(s);
        Current.nsh = Current.sh.Count;
        Save();
    }

    public static void InitializeTankOrder()
    {
        var order = Current.tankOrder ??= new List<long>();
        order.Clear();
        for (long i = 0; i < Current.nt; i++) order.Add(i);
    }

    public static List<long> getTankOrder()
    {
        if (Current.tankOrder == null || Current.tankOrder.Count == 0) InitializeTankOrder();
        return Current.tankOrder!;
    }

    /// <summary>A habitat's number in the display order counted from 1 with the nursery left out.</summary>
    public static int TankIndexInOrder(long tankID, bool forFriend)
    {
        var order = !forFriend ? getTankOrder() : Friend.instance != null ? Friend.getTankOrder() : new List<long>();
        int a = order.IndexOf(0);
        int b = order.IndexOf(tankID);
        return a > b ? b + 1 : b;
    }

    public static string? getTankName(long tankID) => Current.tankNames.TryGetValue(tankID, out var name) ? name : null;

    /// <summary>Stores a custom name; a null or empty name removes it. Not saved here.</summary>
    public static void setTankName(long tankID, string? name)
    {
        if (string.IsNullOrEmpty(name)) Current.tankNames.Remove(tankID);
        else Current.tankNames[tankID] = name;
    }
}
