using System.Text.Json.Serialization;

namespace Lotuswell.Core;

/// <summary>
/// One mailbox delivery as the save stores it: the keys "u", "t", "a", "f", "s", "n", "fr" in this order.
/// The properties are views of those fields and are never written.
/// </summary>
public sealed class Shipment
{
    /// <summary>Unique shipment id within the save.</summary>
    [JsonInclude] public long u;
    /// <summary>A <see cref="ShipmentType"/>.</summary>
    [JsonInclude] public long t;
    /// <summary>Arrival time, Unix seconds.</summary>
    [JsonInclude] public long a;
    /// <summary>The frog's genetic code in list form; null for a scenery shipment.</summary>
    [JsonInclude] public List<long>? f;
    /// <summary>The scenery item in list form; null for a frog shipment.</summary>
    [JsonInclude] public List<long>? s;
    /// <summary>1 when the player wants a notification at arrival.</summary>
    [JsonInclude] public long n;
    /// <summary>Player id of the neighbour who sent it; null when no player did.</summary>
    [JsonInclude] public string? fr;

    /// <summary>A copy sharing nothing that changes.</summary>
    public Shipment Copy()
    {
        var copy = (Shipment)MemberwiseClone();
        copy.f = f == null ? null : new List<long>(f);
        copy.s = s == null ? null : new List<long>(s);
        return copy;
    }

    [JsonIgnore]
    public long upid { get => u; set => u = value; }

    [JsonIgnore]
    public ShipmentType shipmentType { get => (ShipmentType)t; set => t = (long)value; }

    [JsonIgnore]
    public long arrival { get => a; set => a = value; }

    [JsonIgnore]
    public bool hasNotifications { get => n == 1; set => n = value ? 1 : 0; }

    /// <summary>A new code made from <see cref="f"/> on every read; changes reach the shipment only when set again.</summary>
    [JsonIgnore]
    public LWDNA frog
    {
        get => LWDNA.dnaFromArr(f ?? new List<long>());
        set => f = value.dnaToArr();
    }

    /// <summary>A new item made from <see cref="s"/> on every read; changes reach the shipment only when set again.</summary>
    [JsonIgnore]
    public SceneryData scenery
    {
        get => SceneryData.fromArr(s ?? new List<long>());
        set => s = SceneryData.toArr(value);
    }

    /// <summary>Minutes a frog travels to this player (halved with the express mailbox).</summary>
    public static int shipTimeForDNA(LWDNA dna) => shipTimeForDNA(dna, Player.isExpress);

    /// <summary>Minutes a scenery item of this level travels to this player (halved with the express mailbox).</summary>
    public static int shipTimeForLevel(int level) => shipTimeForLevel(level, Player.isExpress);

    /// <summary>Minutes a frog travels: none past the last pattern, else the growth-term formula on its level capped at 9.</summary>
    public static int shipTimeForDNA(LWDNA dna, bool express)
    {
        if (dna.patternId >= Frog.numPatterns) return 0;
        return Halved(PatternTable.termLengthForLevel(dna.level), express);
    }

    /// <summary>Minutes a scenery item of this level travels (the level is not capped).</summary>
    public static int shipTimeForLevel(int level, bool express) => Halved(PatternTable.minutesForLevel(level), express);

    // The express mailbox halves every delivery, rounding down.
    static int Halved(int minutes, bool express) => express ? minutes / 2 : minutes;
}
