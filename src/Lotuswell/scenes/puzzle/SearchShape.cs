namespace Lotuswell.Scenes;

/// <summary>
/// A breed's search shape as text: rows split by "|", "X" a cell of the shape, anything else empty. The row
/// length is the position of the first "|". A text that is missing, starts with "|" or has no "X" is no shape.
/// </summary>
public static class SearchShape
{
    /// <summary>Whether the text holds at least one cell.</summary>
    public static bool HasShape(string? text) => Cells(text).Count > 0;

    /// <summary>The row length: up to the first "|", or the whole text.</summary>
    public static int RowLength(string text)
    {
        int bar = text.IndexOf('|');
        return bar < 0 ? text.Length : bar;
    }

    /// <summary>The (column, row) offsets of the shape's cells from its top-left corner; none for no shape.</summary>
    public static List<(int col, int row)> Cells(string? text)
    {
        var cells = new List<(int, int)>();
        // A leading "|" gives rows of no length: nothing can be laid out, and dividing by it would fail.
        if (string.IsNullOrEmpty(text)) return cells;
        int rowLength = RowLength(text);
        if (rowLength == 0) return cells;
        int k = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '|') { k++; continue; }
            if (text[i] == 'X') cells.Add(((i - k) % rowLength, (i - k) / rowLength));
        }
        return cells;
    }
}
