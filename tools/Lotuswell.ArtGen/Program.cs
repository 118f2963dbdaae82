/*
 * Runs the generator from the command line: reads the options, checks the category names, lets the
 * chosen categories queue their work on one writer, then runs the jobs and writes the manifest.
 * Contact sheets come last because they are made from the finished output. Bad arguments return 2
 * before the writer is created; a completed run returns 0.
 */
using System.Diagnostics;
using System.Reflection;

namespace Lotuswell.ArtGen;

/// <summary>Draws every image, sound and the font the game loads into the game's Resources folder.</summary>
/// <remarks>Usage: <c>--out DIR [--contact-sheet [DIR]] [category ...]</c>. Without category names
/// every category is drawn and stale drawings are removed first.</remarks>
public static class Program
{
    public static int Main(string[] args)
    {
        var outDir = "src/Lotuswell/Resources";
        string? sheetDir = null;
        var only = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // Without a value after it, --out fails this condition and ends up in the default
                // case as an unknown option.
                case "--out" when i + 1 < args.Length:
                    outDir = args[++i];
                    break;
                case "--contact-sheet":
                    // The folder is optional, so a following category name is left for the list:
                    // "--contact-sheet gui" draws gui and puts the sheet in artifacts. A folder of
                    // that name can be given as ./gui.
                    sheetDir = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                        && !IsCategoryName(args[i + 1]) ? args[++i] : "artifacts";
                    break;
                default:
                    if (args[i].StartsWith("--", StringComparison.Ordinal))
                    {
                        Console.Error.WriteLine($"artgen: unknown option {args[i]}");
                        return 2;
                    }
                    only.Add(args[i]);
                    break;
            }
        }

        var all = AllCategories();
        foreach (var name in only)
            if (!all.Any(c => c.Name == name))
            {
                Console.Error.WriteLine($"artgen: unknown category {name}; known: {string.Join(", ", all.Select(c => c.Name))}");
                return 2;
            }
        // Drawing follows the sorted order of all, not the order typed, and a name given twice is
        // drawn once.
        var chosen = only.Count == 0 ? all : all.Where(c => only.Contains(c.Name)).ToList();

        var watch = Stopwatch.StartNew();
        var writer = new AssetWriter(outDir, partial: only.Count > 0);
        foreach (var category in chosen)
        {
            // Set before Draw, so the writer knows the category while its work is being queued.
            writer.CurrentCategory = category.Name;
            category.Draw(writer);
        }
        writer.Run();
        writer.WriteManifest();
        Console.WriteLine($"artgen: {writer.ImageCount} images, {writer.SoundCount} sounds in {outDir} ({watch.Elapsed.TotalSeconds:F1} s)");

        if (sheetDir != null)
        {
            var files = ContactSheet.Write(outDir, sheetDir, writer);
            foreach (var f in files) Console.WriteLine($"artgen: contact sheet {f}");
        }
        return 0;
    }

    /// <summary>
    /// Creates all the categories anew on each call, so their constructors should stay cheap and
    /// free of side effects.
    /// </summary>
    static bool IsCategoryName(string s) => AllCategories().Any(c => c.Name == s);

    /// <summary>Every category in this assembly, ordered by name so runs are reproducible.</summary>
    public static List<ICategory> AllCategories() =>
        typeof(Program).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(ICategory).IsAssignableFrom(t)
                        && t.GetConstructor(Type.EmptyTypes) != null)
            .Select(t => (ICategory)Activator.CreateInstance(t)!)
            .OrderBy(c => c.Name, StringComparer.Ordinal)
            .ToList();
}
