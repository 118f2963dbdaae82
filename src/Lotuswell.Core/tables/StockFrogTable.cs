using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.Core;

/// <summary>
/// The stock breeds that new players, presents and shops draw from, read once on first use.
/// Callers get copies: several of them recolour what they are handed, and the table must stay as shipped.
/// </summary>
public static class StockFrogTable
{
    public const string Resource = "Text/stockFrogs.csv";

    static List<LWDNA>? _dnaStocks;

    static List<LWDNA> Stocks => _dnaStocks ??= loadCSV(Resource);

    public static int stockCount => Stocks.Count;

    /// <summary>Loads the stock list when it is still null.</summary>
    public static void checkFile() => _ = Stocks;

    /// <summary>A copy of the stock row, or null for an id outside the table.</summary>
    public static LWDNA? stockDNAWithId(int id)
    {
        var rows = Stocks;
        return id >= 0 && id < rows.Count ? rows[id].copy() : null;
    }

    /// <summary>Copies of the stock codes whose pattern has exactly this level, in table order.</summary>
    public static List<LWDNA> stockDNAsWithLevel(int level)
    {
        var list = new List<LWDNA>();
        foreach (var dna in Stocks)
            if (PatternTable.patternWithID(dna.patternId)?.level == level) list.Add(dna.copy());
        return list;
    }

    /// <summary>
    /// One stock code of the level (any level when negative). Exactly one value is drawn before the
    /// candidates are known, so a seeded caller's later draws do not depend on the table.
    /// </summary>
    public static LWDNA randomStockDNA(SubtractiveRandom? generator, int level)
    {
        checkFile();
        int n = generator != null ? generator.Next() : SpriteRandom.Int();
        var candidates = level < 0 ? Stocks.Select(d => d.copy()).ToList() : stockDNAsWithLevel(level);
        if (candidates.Count == 0)
        {
            // Every shipped level has stock; an unknown level gets some frog rather than a crash.
            Log.Warning($"stock frogs: no row at level {level}, picking from all rows");
            candidates = Stocks.Select(d => d.copy()).ToList();
        }
        return candidates[(int)((uint)n % (uint)candidates.Count)];
    }

    /// <summary>A new list from a stock resource (id, base colour, pattern, pattern colour).</summary>
    public static List<LWDNA> loadCSV(string resource) => parse(resource, Resources.LoadText(resource));

    /// <summary>Rows from the text of a resource; <paramref name="resource"/> names it in errors.</summary>
    internal static List<LWDNA> parse(string resource, string text)
    {
        var list = new List<LWDNA>();
        foreach (var (line, f) in TableText.Rows(resource, text, 4))
        {
            // The file lists the pattern before the pattern colour.
            list.Add(new LWDNA(
                TableText.Int(resource, line, f[1], "base"),
                TableText.Int(resource, line, f[3], "patternColour"),
                TableText.Int(resource, line, f[2], "pattern")));
        }
        return list;
    }
}
