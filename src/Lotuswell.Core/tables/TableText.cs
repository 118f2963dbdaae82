using System.Globalization;

namespace Lotuswell.Core;

/// <summary>
/// The comma-separated form every data table shares: header line skipped, one row per further line.
/// Row position is the id saves store, so a bad line stops the load instead of shifting later rows.
/// </summary>
internal static class TableText
{
    /// <summary>The rows of a resource's text, each split at commas, with its 1-based line number.</summary>
    public static List<(int line, string[] fields)> Rows(string resource, string text, int columns)
    {
        var lines = text.Split('\n');
        int last = lines.Length - 1;
        // A final line feed (or several) leaves empty lines at the end: not rows.
        while (last >= 1 && lines[last].TrimEnd('\r').Trim().Length == 0) last--;
        var rows = new List<(int, string[])>();
        for (int i = 1; i <= last; i++)
        {
            var fields = lines[i].TrimEnd('\r').Split(',');
            if (fields.Length < columns)
                throw new TableDataException(resource, i + 1, $"expected {columns} fields, found {fields.Length}");
            rows.Add((i + 1, fields));
        }
        return rows;
    }

    public static int Int(string resource, int line, string field, string column)
    {
        if (int.TryParse(field.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)) return v;
        throw NotANumber(resource, line, field, column);
    }

    public static long Long(string resource, int line, string field, string column)
    {
        if (long.TryParse(field.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v)) return v;
        throw NotANumber(resource, line, field, column);
    }

    static TableDataException NotANumber(string resource, int line, string field, string column)
        => new(resource, line, $"{column} '{field}' is not a whole number");
}
