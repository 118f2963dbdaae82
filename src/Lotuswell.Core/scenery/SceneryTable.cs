using System.Globalization;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Core;

/// <summary>The scenery table, read once from "Text/scenery.csv" on first use and kept for the run.</summary>
public static class SceneryTable
{
    public const string ResourceName = "Text/scenery.csv";

    /// <summary>The highest scenery level presents draw from.</summary>
    public static int maxSceneryLevel = 9;

    static List<SceneryInfo>? _sceneries;

    /// <summary>Reads the table unless it has been read already.</summary>
    public static void loadFileIfNeeded()
    {
        _sceneries ??= ParseTable(Resources.LoadText(ResourceName), ResourceName);
    }

    /// <summary>Number of rows.</summary>
    public static int sceneryCount
    {
        get { loadFileIfNeeded(); return _sceneries!.Count; }
    }

    /// <summary>The row with this id (its position), or null past either end.</summary>
    public static SceneryInfo? sceneryInfoWithID(int sid)
    {
        loadFileIfNeeded();
        return sid >= 0 && sid < _sceneries!.Count ? _sceneries[sid] : null;
    }

    /// <summary>A new list of the rows of this level, in table order.</summary>
    public static List<SceneryInfo> sceneryWithLevel(int lvl)
    {
        loadFileIfNeeded();
        return _sceneries!.Where(s => s.level == lvl).ToList();
    }

    /// <summary>The event's rows of this level, in table order; empty while the event is not running.</summary>
    public static List<SceneryInfo> LoadSceneriesWithLevelForEvent(int lvl, LWEvent ev)
    {
        var result = new List<SceneryInfo>();
        if (!ev.IsEventActive) return result;
        loadFileIfNeeded();
        for (int id = 0; id < _sceneries!.Count; id++)
            if (_sceneries[id].level == lvl && ev.sceneriesIds.Contains(id)) result.Add(_sceneries[id]);
        return result;
    }

    /// <summary>
    /// Parses the table text. The header and empty lines are skipped (empty lines take no row id);
    /// a line without its four numeric columns is a <see cref="TableDataException"/>.
    /// </summary>
    internal static List<SceneryInfo> ParseTable(string text, string resourceName)
    {
        var rows = new List<SceneryInfo>();
        var lines = text.Split('\n');
        for (int i = 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Trim().Length == 0) continue;
            var row = ParseRow(line.Split(','), resourceName, i + 1);
            row.rowId = rows.Count;
            rows.Add(row);
        }
        return rows;
    }

    static SceneryInfo ParseRow(string[] cols, string resourceName, int lineNumber)
    {
        if (cols.Length < 6)
            throw new TableDataException(resourceName, lineNumber, $"expected at least 6 columns, found {cols.Length}");
        var info = new SceneryInfo
        {
            sid = TableText.Int(resourceName, lineNumber, cols[0], "sid"),
            level = TableText.Int(resourceName, lineNumber, cols[1], "level"),
            fileName = cols[2],
            name = cols[3],
            type = (SceneryType)TableText.Int(resourceName, lineNumber, cols[4], "type"),
            layer = TableText.Long(resourceName, lineNumber, cols[5], "layer"),
        };
        if (cols.Length > 6) info.purchaseLimit = OptionalInt(cols[6]);
        if (cols.Length > 7) info.priceOverride = OptionalInt(cols[7]);
        if (cols.Length > 8) info.happyBonusOverride = OptionalInt(cols[8]);
        if (cols.Length > 9 && bool.TryParse(cols[9].Trim(), out var limited)) info.eventLimited = limited;
        return info;
    }

    // An unreadable or negative optional value means "not set".
    static int OptionalInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= 0 ? v : -1;
}
