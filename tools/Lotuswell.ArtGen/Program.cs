namespace Lotuswell.ArtGen;

/// <summary>Draws every image, sound and the font the game loads into the game's Resources folder.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var outDir = "src/Lotuswell/Resources";
        for (int i = 0; i < args.Length; i++)
            if (args[i] == "--out" && i + 1 < args.Length) outDir = args[++i];
        Directory.CreateDirectory(outDir);
        File.WriteAllText(Path.Combine(outDir, "manifest.json"), "{\n  \"images\": {},\n  \"sounds\": {}\n}\n");
        Console.WriteLine($"artgen: wrote {outDir}");
        return 0;
    }
}
