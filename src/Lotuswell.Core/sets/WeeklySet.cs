using System.Globalization;
using System.Text.Json.Serialization;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Core;

/// <summary>
/// A weekly collection goal: set id (year then week, 202407), name and breeds. Stored as {"s", "n", "f"};
/// published as three lines: the id, the name, and the breeds as "count:base:patternColour:pattern" items.
/// </summary>
public sealed class WeeklySet
{
    /// <summary>
    /// Most frogs a set may name: the most a player can own (a VIP's 66 habitats of 8), so no set a player could
    /// complete is refused, while an absurd count is refused before anything is made.
    /// </summary>
    public const int MaxFrogs = 66 * 8;

    /// <summary>Lowest id with the six digits (year and week) the names are cut from.</summary>
    public const int MinSetId = 100000;

    [JsonInclude] public int s;
    [JsonInclude] public string n = "";
    /// <summary>The breeds in genetic-code list form; a breed may appear several times.</summary>
    [JsonInclude] public List<List<long>> f = new();

    List<LWDNA>? _frogs;

    /// <summary>A copy sharing nothing that changes.</summary>
    public WeeklySet Copy()
    {
        var copy = (WeeklySet)MemberwiseClone();
        copy.f = PlayerSave.CopyLists(f)!;
        copy._frogs = null;
        return copy;
    }

    [JsonIgnore]
    public int setID { get => s; set => s = value; }

    [JsonIgnore]
    public string name { get => n; set => n = value; }

    /// <summary>The breeds as codes, built from <see cref="f"/> on first use. Setting null only clears the cache.</summary>
    [JsonIgnore]
    public List<LWDNA> frogs
    {
        get => _frogs ??= (f ?? new List<List<long>>()).Select(LWDNA.dnaFromArr).ToList();
        set
        {
            _frogs = value;
            if (value != null) f = value.Select(d => d.dnaToArr()).ToList();
        }
    }

    /// <summary>A set from its published text form, or null when it is malformed.</summary>
    public static WeeklySet? setFromString(string text)
    {
        if (text == null) return null;
        var lines = text.Split('\n');
        if (lines.Length < 3) return null;
        if (!int.TryParse(lines[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) return null;
        var codes = frogsFromStr(lines[2]);
        if (codes == null) return null;
        return new WeeklySet { s = id, n = lines[1].TrimEnd('\r'), frogs = codes };
    }

    /// <summary>
    /// The valid sets of a published list: split at line feeds (carriage returns and blank lines dropped)
    /// into records of three lines. Null, logged, when the lines do not make records of three or no set is valid.
    /// </summary>
    public static List<WeeklySet>? listFromText(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Warning("sets: the list is empty; kept the known sets");
            return null;
        }
        var pieces = text.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Trim().Length > 0).ToList();
        if (pieces.Count % 3 != 0)
        {
            Log.Warning("sets: the list has " + pieces.Count.ToString(CultureInfo.InvariantCulture) + " lines, not records of three; kept the known sets");
            return null;
        }
        var kept = new List<WeeklySet>();
        for (int i = 0; i < pieces.Count; i += 3)
        {
            var set = setFromString(pieces[i] + "\n" + pieces[i + 1] + "\n" + pieces[i + 2]);
            if (set != null && set.IsValid) kept.Add(set);
        }
        if (kept.Count > 0) return kept;
        Log.Warning("sets: no set of the list is valid; kept the known sets");
        return null;
    }

    /// <summary>
    /// The codes of a breed line, in line order, or null when no item parses or the line asks for more than
    /// <see cref="MaxFrogs"/> frogs. Items with fewer than four integer parts are skipped; a count of 0 or less adds nothing.
    /// </summary>
    public static List<LWDNA>? frogsFromStr(string text)
    {
        if (text == null) return null;
        var codes = new List<LWDNA>();
        bool anyParsed = false;
        foreach (var item in text.Split(','))
        {
            var parts = item.Split(':');
            if (parts.Length < 4) continue;
            if (!TryInt(parts[0], out var count) || !TryInt(parts[1], out var baseColor)
                || !TryInt(parts[2], out var patternColor) || !TryInt(parts[3], out var pattern))
                continue;
            anyParsed = true;
            if (count <= 0) continue;
            if (count > MaxFrogs - codes.Count)
            {
                Log.Warning($"Breed line asks for more than {MaxFrogs} frogs; refused");
                return null;
            }
            for (int i = 0; i < count; i++) codes.Add(new LWDNA(baseColor, patternColor, pattern));
        }
        return anyParsed ? codes : null;
    }

    static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    string IdText => s.ToString(CultureInfo.InvariantCulture);

    /// <summary>"Week 07, 2024" for the set 202407.</summary>
    [JsonIgnore]
    public string weekName
    {
        get
        {
            var id = IdText;
            return id.Length < 6 ? "Week " + id : "Week " + id.Substring(4, 2) + ", " + id[..4];
        }
    }

    /// <summary>2024 set 07, "Spring Greens" for the set 202407 of that name.</summary>
    [JsonIgnore]
    public string completeName
    {
        get
        {
            var id = IdText;
            var head = id.Length < 6 ? id : id[..4] + " set " + id.Substring(4, 2);
            return head + ", \"" + n + "\"";
        }
    }

    /// <summary>Stamps and potions the set pays: ⌈(sum of its breeds' levels) × 0.125⌉ + 4.</summary>
    [JsonIgnore]
    public int rewardCount
    {
        get
        {
            int sum = 0;
            foreach (var dna in frogs) sum += dna.level;
            return (int)MathF.Ceiling(sum * 0.125f) + 4;
        }
    }

    /// <summary>
    /// Whether the set may be offered: an id of six digits or more, one to <see cref="MaxFrogs"/> breeds, and every
    /// id of every breed a row of its table. The first failing breed id is written to the log.
    /// </summary>
    [JsonIgnore]
    public bool IsValid
    {
        get
        {
            if (s < MinSetId)
            {
                Log.Info("SET " + IdText + " has an invalid id");
                return false;
            }
            var codes = frogs;
            if (codes.Count == 0 || codes.Count > MaxFrogs)
            {
                Log.Info("SET " + IdText + " has " + codes.Count.ToString(CultureInfo.InvariantCulture) + " frogs");
                return false;
            }
            foreach (var dna in codes)
            {
                if (dna.baseColorId < 0 || dna.baseColorId >= ColorTable.baseColorCount)
                    return Invalid(" has invalid base color: ", dna.baseColorId);
                if (dna.patternColorId < 0 || dna.patternColorId >= ColorTable.patternColorCount)
                    return Invalid(" has invalid pattern color: ", dna.patternColorId);
                if (dna.patternId < 0 || dna.patternId >= PatternTable.patternCount)
                    return Invalid(" has invalid pattern: ", dna.patternId);
            }
            return true;
        }
    }

    bool Invalid(string what, int id)
    {
        Log.Info("SET " + IdText + what + id.ToString(CultureInfo.InvariantCulture));
        return false;
    }
}
