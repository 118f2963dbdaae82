namespace Lotuswell.ArtGen;

/// <summary>Reads a comma-separated table from the game's Text folder: header skipped, empty lines
/// skipped, a trailing carriage return tolerated. Missing file gives no rows (the tables may land later).</summary>
public static class TextTable
{
    public static List<string[]> Read(string path)
    {
        var rows = new List<string[]>();
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"artgen: {path} not found; drawing none of its rows");
            return rows;
        }
        var lines = File.ReadAllText(path).Split('\n');
        for (int i = 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0) continue;
            rows.Add(line.Split(','));
        }
        return rows;
    }
}
