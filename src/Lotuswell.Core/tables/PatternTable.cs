namespace Lotuswell.Core;

/// <summary>The pattern table, read once on first use, and the growth term a pattern's level gives.</summary>
public static class PatternTable
{
    public const string Resource = "Text/patternTable.csv";

    static List<LWPattern>? _patterns;

    static List<LWPattern> Patterns => _patterns ??= loadCSV(Resource);

    public static int patternCount => Patterns.Count;

    /// <summary>The row, or null for an id outside the table.</summary>
    public static LWPattern? patternWithID(int id)
    {
        var rows = Patterns;
        return id >= 0 && id < rows.Count ? rows[id] : null;
    }

    /// <summary>Minutes a frog of this pattern takes to grow: (0.8 × min(level, 9))⁴ + 30; an unknown pattern grows as level 0.</summary>
    public static int termLengthForPattern(int id)
    {
        int level = patternWithID(id)?.level ?? 0;
        return termLengthForLevel(level);
    }

    internal static int termLengthForLevel(int level) => minutesForLevel(Math.Min(level, 9));

    /// <summary>(0.8 × level)⁴ + 30 in single precision, truncated, with no cap: growth and deliveries share it.</summary>
    internal static int minutesForLevel(int level)
    {
        float x = 0.8f * level;
        float sq = x * x;
        return (int)(sq * sq + 30f);
    }

    /// <summary>A new list from a pattern resource (pid, name, level, searchPattern).</summary>
    public static List<LWPattern> loadCSV(string resource) => parse(resource, Lotuswell.Platform.Engine.Resources.LoadText(resource));

    /// <summary>Rows from the text of a resource; <paramref name="resource"/> names it in errors.</summary>
    internal static List<LWPattern> parse(string resource, string text)
    {
        var list = new List<LWPattern>();
        foreach (var (line, f) in TableText.Rows(resource, text, 4))
        {
            list.Add(new LWPattern(
                TableText.Int(resource, line, f[0], "pid"),
                f[1],
                TableText.Int(resource, line, f[2], "level"),
                f[3]));
        }
        return list;
    }
}
