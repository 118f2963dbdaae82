namespace Lotuswell.Core;

/// <summary>One row of the pattern table: the species name, its breed level and its grid-search shape.</summary>
public sealed class LWPattern
{
    public int pid { get; }
    public string name { get; }
    public int level { get; }
    /// <summary>Rows of "X"/"O" cells separated by "|", kept exactly as shipped.</summary>
    public string searchPattern { get; }

    public LWPattern(int pid, string name, int level, string searchPattern)
    {
        this.pid = pid;
        this.name = name;
        this.level = level;
        this.searchPattern = searchPattern;
    }
}
