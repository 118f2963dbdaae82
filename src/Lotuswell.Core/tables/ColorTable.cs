using Lotuswell.Platform.Sprites;

namespace Lotuswell.Core;

/// <summary>The base-colour and pattern-colour tables, read once on first use.</summary>
public static class ColorTable
{
    public const string BaseColorsResource = "Text/baseColors.csv";
    public const string PatternColorsResource = "Text/patternColors.csv";

    static List<LWColor>? _baseColors;
    static List<LWColor>? _patternColors;

    static List<LWColor> BaseColors => _baseColors ??= loadCSV(BaseColorsResource);
    static List<LWColor> PatternColors => _patternColors ??= loadCSV(PatternColorsResource);

    public static int baseColorCount => BaseColors.Count;
    public static int patternColorCount => PatternColors.Count;

    /// <summary>The row, or null for an id outside the table.</summary>
    public static LWColor? baseColorWithID(int id)
    {
        var rows = BaseColors;
        return id >= 0 && id < rows.Count ? rows[id] : null;
    }

    /// <summary>The row; an id outside the table reads as row 0.</summary>
    public static LWColor patternColorWithID(int id)
    {
        var rows = PatternColors;
        return id >= 0 && id < rows.Count ? rows[id] : rows[0];
    }

    /// <summary>A new list from a colour resource (cid, name, red, green, blue).</summary>
    public static List<LWColor> loadCSV(string resource) => parse(resource, Lotuswell.Platform.Engine.Resources.LoadText(resource));

    /// <summary>Rows from the text of a resource; <paramref name="resource"/> names it in errors.</summary>
    internal static List<LWColor> parse(string resource, string text)
    {
        var list = new List<LWColor>();
        foreach (var (line, f) in TableText.Rows(resource, text, 5))
        {
            int cid = TableText.Int(resource, line, f[0], "cid");
            // Components wrap at 256 as a byte would.
            float c(int i, string column) => (TableText.Int(resource, line, f[i], column) & 0xFF) / 255f;
            list.Add(new LWColor(cid, f[1], new Color4(c(2, "red"), c(3, "green"), c(4, "blue"), 1f)));
        }
        return list;
    }
}
