using System.Globalization;

namespace Lotuswell.Core;

/// <summary>
/// The stored record of the whole player state, written to JSON member by member in this order (the save
/// under "LWGame" and the cloud save are this text). Integers are 64-bit unless stated.
/// </summary>
public sealed partial class PlayerSave
{
    /// <summary>Level; a new player starts at 1.</summary>
    public long l;
    /// <summary>Experience; also raised by 1 by many state changes, so it grows with every change.</summary>
    public long x;
    public long c;
    public long s;
    public long p;
    /// <summary>Number of habitats; ids 0 (the nursery) to nt − 1.</summary>
    public long nt;
    /// <summary>Number of frogs; not maintained.</summary>
    public long nf;
    /// <summary>Number of scenery items; only lowered by removals, read by nothing.</summary>
    public long ns;
    /// <summary>Number of shipments: the length of <see cref="sh"/> after every add or remove.</summary>
    public long nsh;
    public long nc;
    /// <summary>Frogs ever added; the source of frog ids.</summary>
    public long lf;
    /// <summary>Scenery items ever added; the source of scenery ids.</summary>
    public long ls;
    /// <summary>Flies ever eaten.</summary>
    public long lfl;
    /// <summary>Shipments ever added; the source of shipment ids.</summary>
    public long lsh;
    /// <summary>Habitat last viewed.</summary>
    public long t;
    /// <summary>Flags: 1 babyproof kit, 2 express mailbox.</summary>
    public long n1;
    /// <summary>Current weekly set; 0 or less means none.</summary>
    public int cs = -1;
    /// <summary>Scenery items in list form.</summary>
    public List<List<long>> sc = new();
    public List<FrogInfo> f = new();
    /// <summary>Catalogue bits, 32 a word.</summary>
    public List<uint> fd = new();
    public List<Shipment> sh = new();
    public List<LWFriend>? fnds = new();
    public List<string> blf = new();
    /// <summary>Application version, stamped at every save.</summary>
    public string? v;
    public string? playerI;
    public string? playerS;
    /// <summary>"1" when registered with the cloud service.</summary>
    public string? playerR;
    public string? playerE;
    /// <summary>Weekly sets already redeemed.</summary>
    public List<int>? sets = new();
    /// <summary>Frogs waiting in the lost-and-found.</summary>
    public List<LWDNA> lff = new();
    public long lfp;
    public long lfs;
    /// <summary>VIP.</summary>
    public bool pV;
    /// <summary>Award ids granted.</summary>
    public List<string> a = new();
    public long lifetimeEggs;
    public long lifetimeCoinsFree;
    public long lifetimePotionsFree;
    public long lifetimeStampsFree;
    /// <summary>Tips already shown, by tip name.</summary>
    public Dictionary<string, bool> tips = new();
    public string analyticsInstanceID = "";
    public bool isAdult;
    public bool ageAsked;
    public bool showOfferwall = true;
    /// <summary>100-ns ticks since 0001-01-01, universal clock.</summary>
    public long nextFreeGiftTime;
    public long nextProgCycleTime;
    public long curProgCycle;
    public long curProgRewIndex;
    public DateTime lastFreePotionClaimDateTime = DateTime.MinValue;
    public DateTime lastFreeStampClaimDateTime = DateTime.MinValue;
    /// <summary>Seconds played.</summary>
    public long timeInGame;
    public OrderedDictionary<VHTutorial.Step, VHTutorial.TutorialStep> completedTutorialSteps = new();
    public FlyingRewards flyingRewards = new();
    public Dictionary<long, string> tankNames = new();
    public List<long>? tankOrder = new();
    /// <summary>Blocked player ids, upper case.</summary>
    public List<string>? blockList = new();

    /// <summary>True when this record has more experience than <paramref name="other"/>.</summary>
    public bool isBetterThan(PlayerSave other) => x > other.x;

    /// <summary>
    /// Replaces nulls a stored text may hold for lists, maps and records by empty ones, and leaves out null
    /// entries, frogs without a whole genetic code, scenery entries too short to hold an item and shipments
    /// without the item they carry, so no operation meets a null. Returns the paths of the entries left out
    /// ("f[2]"); the nulls replaced are not listed, a null list being a normal stored value.
    /// </summary>
    public IReadOnlyList<string> FillGaps()
    {
        var dropped = new List<string>();
        static T Fix<T>(T? value) where T : class, new() => value ?? new T();
        void Drop<T>(string name, List<T> list, Func<T, bool> bad)
        {
            var kept = new List<T>(list.Count);
            for (int i = 0; i < list.Count; i++)
            {
                if (bad(list[i])) dropped.Add(name + "[" + i.ToString(CultureInfo.InvariantCulture) + "]");
                else kept.Add(list[i]);
            }
            if (kept.Count == list.Count) return;
            list.Clear();
            list.AddRange(kept);
        }
        void DropNullValues<TKey, TValue>(string name, IDictionary<TKey, TValue> map) where TKey : notnull
        {
            foreach (var key in map.Where(kv => kv.Value == null).Select(kv => kv.Key).ToList())
            {
                map.Remove(key);
                dropped.Add(name + "[\"" + JsonKey(key) + "\"]");
            }
        }

        sc = Fix(sc); f = Fix(f); fd = Fix(fd); sh = Fix(sh); fnds = Fix(fnds); blf = Fix(blf); sets = Fix(sets);
        lff = Fix(lff); a = Fix(a); tips = Fix(tips); completedTutorialSteps = Fix(completedTutorialSteps);
        flyingRewards = Fix(flyingRewards); tankNames = Fix(tankNames); tankOrder = Fix(tankOrder); blockList = Fix(blockList);
        analyticsInstanceID ??= "";

        Drop(nameof(sc), sc, e => e == null || e.Count < 4);
        Drop(nameof(f), f, e => e == null || e.d == null || e.d.Count < 3);
        // A shipment without the item it carries cannot be delivered or named.
        Drop(nameof(sh), sh, e => e == null || (e.shipmentType == ShipmentType.Scenery ? e.s == null || e.s.Count < 4 : e.f == null || e.f.Count < 3));
        Drop(nameof(fnds), fnds, e => e == null);
        Drop(nameof(blf), blf, e => e == null);
        Drop(nameof(lff), lff, e => e == null);
        Drop(nameof(a), a, e => e == null);
        Drop(nameof(blockList), blockList, e => e == null);
        DropNullValues(nameof(completedTutorialSteps), completedTutorialSteps);
        DropNullValues(nameof(tankNames), tankNames);
        return dropped;
    }

    static string JsonKey(object key) => key is IFormattable n ? n.ToString(null, CultureInfo.InvariantCulture) : key.ToString() ?? "";
}
