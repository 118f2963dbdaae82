namespace Lotuswell.Core;

/// <summary>A shipped table that cannot be read: names the resource and the 1-based line at fault.</summary>
public sealed class TableDataException(string table, int line, string problem)
    : Exception($"{table} line {line}: {problem}")
{
    public string Table { get; } = table;
    public int Line { get; } = line;
}
