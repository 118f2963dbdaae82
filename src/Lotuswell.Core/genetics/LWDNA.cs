using System.Globalization;
using System.Text.Json.Serialization;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.Core;

/// <summary>
/// A breed's genetic code: rows of the base-colour, pattern-colour and pattern tables. Everything
/// else about a breed is derived from the three ids on every access and never stored.
/// </summary>
public sealed class LWDNA
{
    public int baseColorId;
    public int patternColorId;
    public int patternId;

    public LWDNA() { }

    public LWDNA(int baseColorId, int patternColorId, int patternId)
    {
        this.baseColorId = baseColorId;
        this.patternColorId = patternColorId;
        this.patternId = patternId;
    }

    /// <summary>A new code from the list form (base colour, pattern colour, pattern); each element narrowed to 32 bits.</summary>
    /// <remarks>A damaged list shorter than three reads the missing ids as −1, which no table has, so the frog shows as missing.</remarks>
    public static LWDNA dnaFromArr(IReadOnlyList<long> arr)
    {
        int at(int i) => i < arr.Count ? unchecked((int)arr[i]) : -1;
        return new LWDNA(at(0), at(1), at(2));
    }

    /// <summary>A random code for the loading page; pattern 115 and beyond are never drawn.</summary>
    public static LWDNA randomDNA()
    {
        var dna = new LWDNA();
        dna.patternId = EngineRandom.Range(0, Frog.numPatterns - 1);
        dna.baseColorId = EngineRandom.Range(0, ColorTable.baseColorCount);
        dna.patternColorId = EngineRandom.Range(0, ColorTable.patternColorCount);
        return dna;
    }

    /// <summary>A new list in list form.</summary>
    public List<long> dnaToArr() => new() { baseColorId, patternColorId, patternId };

    /// <summary>A new code with the same ids.</summary>
    public LWDNA copy() => new(baseColorId, patternColorId, patternId);

    /// <summary>Whether all three ids are rows of their tables.</summary>
    [JsonIgnore]
    public bool isInTables =>
        ColorTable.baseColorWithID(baseColorId) != null
        && patternColorId >= 0 && patternColorId < ColorTable.patternColorCount
        && PatternTable.patternWithID(patternId) != null;

    /// <summary>"frog:" base colour ":" pattern colour ":" pattern.</summary>
    [JsonIgnore]
    public string giftString => string.Create(CultureInfo.InvariantCulture, $"frog:{baseColorId}:{patternColorId}:{patternId}");

    [JsonIgnore]
    public string speciesName => PatternTable.patternWithID(patternId)?.name ?? "";

    /// <summary>The pattern's level; 0 for a pattern outside the table.</summary>
    [JsonIgnore]
    public int level => PatternTable.patternWithID(patternId)?.level ?? 0;

    [JsonIgnore]
    public string levelName => level switch
    {
        > 12 => "legendary",
        >= 9 => "endangered",
        >= 5 => "rare",
        _ => "common",
    };

    [JsonIgnore]
    public Color4 levelColor => LevelColor(level);

    /// <summary>The rarity colour of a level, written on the cream list rows.</summary>
    public static Color4 LevelColor(int level) => level switch
    {
        > 12 => VHUtils.ColorRGB(171, 33, 142),
        >= 9 => VHUtils.ColorRGB(164, 71, 0),
        >= 5 => VHUtils.ColorRGB(60, 110, 0),
        _ => VHUtils.ColorRGB(80, 80, 80),
    };

    /// <summary>"Base PatternColour Pattern", plus " *" while the breed is not in the catalogue.</summary>
    [JsonIgnore]
    public string name
    {
        get
        {
            if (!isInTables) return "Missing Frog";
            var text = ColorTable.baseColorWithID(baseColorId)!.name + " "
                + ColorTable.patternColorWithID(patternColorId).name + " "
                + PatternTable.patternWithID(patternId)!.name;
            // Without a player every breed counts as not catalogued.
            return Player.instance != null && Player.isFrogedexed(this) ? text : text + " *";
        }
    }

    /// <summary>Coins a fully grown frog of this breed is worth; 0 for a pattern outside the table.</summary>
    [JsonIgnore]
    public int maxValue
    {
        get
        {
            if (PatternTable.patternWithID(patternId) is not { } pattern) return 0;
            int seed = unchecked(baseColorId * 100 + patternColorId * 10 + patternId * 42);
            return valueFor(pattern.level, spreadFactor(seed));
        }
    }

    [JsonIgnore]
    public int cloneCost => maxValue * 10;

    [JsonIgnore]
    public int giftValue => maxValue / 2;

    [JsonIgnore]
    public int speed => PatternTable.patternWithID(patternId) is { } p
        ? raceAttribute(p.level, unchecked(baseColorId * 3210 + patternColorId * 123 + patternId * 42))
        : 0;

    [JsonIgnore]
    public int stamina => PatternTable.patternWithID(patternId) is { } p
        ? raceAttribute(p.level, unchecked(patternColorId * 5647 + baseColorId * 707 + patternId * 42))
        : 0;

    /// <summary>The breed's spread factor, 0.8 to 1.2, from the first draw of a generator with this seed.</summary>
    internal static float spreadFactor(int seed)
    {
        double r = SubtractiveRandom.FirstDouble(seed);
        // Single-precision 0.4 and 0.8 widened, as the values were first tuned.
        return (float)(r * 0.4000000059604645 + 0.800000011920929);
    }

    internal static int valueFor(int level, float f)
    {
        int value = (int)MathF.Ceiling(valueBasis(level) * f);
        return level > 9 ? value + level * 1000 - 9000 : value;
    }

    /// <summary>min(level, 9)⁴ × 0.5 + 50 in single precision: a breed's value before its spread factor and the levels above 9.</summary>
    internal static float valueBasis(int level)
    {
        float capped = Math.Min(level, 9);
        float sq = capped * capped;
        return sq * sq * 0.5f + 50f;
    }

    static int raceAttribute(int level, int seed)
    {
        float f = spreadFactor(seed);
        return (int)MathF.Ceiling(f * (4 * level)) + 2 * level;
    }
}
