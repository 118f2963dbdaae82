/*
 * Checks the drawn pictures in the Resources folder from two sides: the manifest against the
 * files, and the rows of the pattern and scenery tables against the manifest. ManifestImages and
 * Table read those sources afresh for each test, so the tests share no changing state and can run
 * in any order. The later tests open the pixels themselves to measure grain, shadow and the fit of
 * patterns on the frog's body. Where many pictures are measured in parallel, only the list of
 * failures is shared, and it is locked.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Lotuswell.Tests.Assets;

/// <summary>The drawn art against the manifest and the tables: what the game loads by name must exist
/// at the size the manifest claims, and every table row must have its pictures.</summary>
public class GeneratedArtTests
{
    static readonly string Res = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>
    /// Maps each image name, without ".png", to its listed size. The dictionary is filled before
    /// the document is disposed, and a name listed twice makes ToDictionary throw.
    /// </summary>
    static Dictionary<string, (int W, int H)> ManifestImages()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Res, "manifest.json")));
        return doc.RootElement.GetProperty("images").EnumerateObject()
            .ToDictionary(p => p.Name, p => (p.Value.GetProperty("w").GetInt32(), p.Value.GetProperty("h").GetInt32()), StringComparer.Ordinal);
    }

    /// <summary>
    /// Drops the header and blank lines, then splits at each comma with no regard for quotes, so a
    /// field cannot contain a comma. The position in the result serves as the pattern number.
    /// </summary>
    static List<string[]> Table(string file) =>
        File.ReadAllText(Path.Combine(Res, "Text", file)).Split('\n').Skip(1)
            .Select(l => l.TrimEnd('\r')).Where(l => l.Length > 0).Select(l => l.Split(',')).ToList();

    [Fact]
    public void ManifestAndDiskAgree()
    {
        var images = ManifestImages();
        Assert.NotEmpty(images);
        foreach (var (name, size) in images)
        {
            var path = Path.Combine(Res, name + ".png");
            Assert.True(File.Exists(path), $"{name} is listed but not drawn");
            Assert.Equal(size, PngImage.ReadSize(path));
        }
        // Turns a file path back into a manifest name: "Atlases\Hud\sync.png" becomes
        // "Atlases/Hud/sync". This catches files that the loop above cannot see, because it starts
        // from the manifest.
        var onDisk = Directory.EnumerateFiles(Path.Combine(Res, "Atlases"), "*.png", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(Res, p).Replace('\\', '/')[..^4]);
        Assert.All(onDisk, n => Assert.True(images.ContainsKey(n), $"{n}.png is drawn but not listed"));

        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Res, "manifest.json")));
        foreach (var s in doc.RootElement.GetProperty("sounds").EnumerateObject())
            Assert.True(File.Exists(Path.Combine(Res, s.Value.GetProperty("file").GetString()!)), $"sound {s.Name} has no file");
    }

    [Fact]
    public void EveryFrogLayerAndPatternRowIsDrawnInItsFrames()
    {
        var images = ManifestImages();
        // The frog strip is two square frames of 128 pixels side by side; the overlay has the same
        // height and one and a half times the width.
        Assert.Equal((256, 128), images["Atlases/frogs/frog_base_256"]);
        Assert.Equal((384, 128), images["Atlases/frogs/overlay_256"]);
        Assert.True(images.ContainsKey("Atlases/frogs/egg"));
        var rows = Table("patternTable.csv");
        Assert.NotEmpty(rows);
        // A missing picture yields (0, 0) here, so it fails as a wrong size instead of throwing.
        for (int pid = 0; pid < rows.Count; pid++)
            Assert.Equal((256, 128), images.GetValueOrDefault($"Atlases/frogs/frog_{pid}_256"));
    }

    [Fact]
    public void EverySceneryRowHasItsImageAndThumbnail()
    {
        var images = ManifestImages();
        Assert.True(images.ContainsKey("Atlases/scenery/canopy"));
        var rows = Table("scenery.csv");
        Assert.NotEmpty(rows);
        foreach (var r in rows)
        {
            // The table gives a file name; the part before the first dot is the image name, and
            // "_t" added to it names the thumbnail.
            var stem = r[2].Split('.')[0];
            Assert.True(images.TryGetValue($"Atlases/scenery/{stem}", out var size), $"no image for {r[3]}");
            Assert.Equal((128, 128), images.GetValueOrDefault($"Atlases/scenery/{stem}_t"));
            // A 2 in the fifth column marks a background, which must be taller than it is wide.
            if (r[4] == "2") Assert.True(size.H > size.W, $"background {stem} is not portrait");
        }
    }

    [Fact]
    public void NumberedFramesHaveNoGapsAndStillImagesEndInNoDigit()
    {
        // The frog layers keep the names the game loads them by ("_256" is their frame size, not a frame),
        // and so does the alert toggle of the frog screen.
        var names = ManifestImages().Keys.Where(n => !Regex.IsMatch(n, "^Atlases/frogs/frog_.*_256$|^Atlases/frogs/overlay_256$|^Atlases/gui/FrogFocus/focus-alerts2$"));
        // The lazy first group leaves all trailing digits to the second: "fish12" splits into
        // "fish" and 12, not "fish1" and 2.
        var numbered = names.Select(n => Regex.Match(n, @"^(.*?)(\d+)$")).Where(m => m.Success)
            .GroupBy(m => m.Groups[1].Value, m => int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
        foreach (var g in numbered)
        {
            var frames = g.OrderBy(i => i).ToList();
            Assert.True(frames.Count >= 2, $"{g.Key}{frames[0]} is a still image ending in a digit");
            Assert.True(frames[0] is 0 or 1, $"{g.Key} frames start at {frames[0]}");
            // Frames 0, 1, 3 are compared with 0, 1, 2 and fail; so does a number that occurs
            // twice.
            Assert.Equal(Enumerable.Range(frames[0], frames.Count), frames);
        }
    }

    [Fact]
    public void BackgroundsHaveGrainEverywhere()
    {
        // A block whose pixels are all but identical is a flat gradient: scaled up to a tablet it shows as
        // banding and plastic. The grain keeps every block moving a little.
        var failures = new List<string>();
        // Rows that share one image are measured once.
        var stems = Table("scenery.csv").Where(r => r[4] == "2").Select(r => r[2].Split('.')[0]).Distinct().ToList();
        Assert.NotEmpty(stems);
        Parallel.ForEach(stems, stem =>
        {
            var img = PngImage.Read(Path.Combine(Res, "Atlases", "scenery", stem + ".png"));
            int flat = 0, blocks = 0;
            // Only whole 8 by 8 blocks count: a width of 100 gives 12 blocks and leaves the last 4
            // columns out.
            for (int by = 0; by + 8 <= img.Height; by += 8)
                for (int bx = 0; bx + 8 <= img.Width; bx += 8)
                {
                    double sum = 0, sq = 0;
                    for (int y = by; y < by + 8; y++)
                        for (int x = bx; x < bx + 8; x++)
                        {
                            var p = img[x, y];
                            double l = 0.299 * p.R + 0.587 * p.G + 0.114 * p.B;
                            sum += l; sq += l * l;
                        }
                    // Standard deviation as mean square less squared mean, over 64 pixels (4096 is
                    // 64 squared). Rounding can push the difference just below zero; without the
                    // Max the root would be NaN, and the block would not count as flat.
                    double sd = Math.Sqrt(Math.Max(0, sq / 64 - sum * sum / 4096));
                    blocks++;
                    if (sd < 0.6) flat++;
                }
            // Up to one block in twenty may be flat, rounded down: 1000 blocks allow 50.
            if (flat > blocks / 20) lock (failures) failures.Add($"{stem}: {flat} of {blocks} blocks are flat");
        });
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void TheFrogCastsASoftShadowAllRound()
    {
        // Frogs turn as they hop, so a shadow thrown to one side would point the wrong way half the time:
        // the overlay rings the body with shade outside it, as deep above as below and left as right.
        var body = PngImage.Read(Path.Combine(Res, "Atlases/frogs/frog_base_256.png"));
        var overlay = PngImage.Read(Path.Combine(Res, "Atlases/frogs/overlay_256.png"));
        // The height is also the width of one frame, so the loops stay in the left frame of both
        // strips.
        int f = body.Height;
        double[] side = new double[4]; // up, down, left, right
        int[] count = new int[4];
        for (int y = 1; y < f - 1; y++)
            for (int x = 1; x < f - 1; x++)
            {
                if (body.Alpha(x, y) != 0) continue;
                // Clear of the outline: the body four pixels away in one direction and not yet two away.
                (int dx, int dy, int k)[] dirs = [(0, 1, 0), (0, -1, 1), (1, 0, 2), (-1, 0, 3)];
                foreach (var (dx, dy, k) in dirs)
                {
                    int nx = x + 4 * dx, ny = y + 4 * dy, mx = x + 2 * dx, my = y + 2 * dy;
                    // Body at four pixels and none at two puts the edge three or four pixels away.
                    // For k = 0 the body lies below the pixel, so the pixel samples the shade
                    // above the frog.
                    if (nx < 0 || ny < 0 || nx >= f || ny >= f || body.Alpha(nx, ny) < 200 || body.Alpha(mx, my) != 0) continue;
                    side[k] += overlay.Alpha(x, y);
                    count[k]++;
                }
            }
        // A side without samples gets a mean of 0 and fails the next check, before the ratios
        // divide by it.
        var mean = Enumerable.Range(0, 4).Select(k => side[k] / Math.Max(1, count[k])).ToArray();
        Assert.True(mean.All(m => m > 20), $"shade just outside the body: {string.Join(", ", mean.Select(m => m.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)))}");
        // The bounds are near reciprocals, so neither side is favoured by being the one on top.
        Assert.InRange(mean[0] / mean[1], 0.75, 1.33);
        Assert.InRange(mean[2] / mean[3], 0.75, 1.33);
    }

    [Fact]
    public void PatternsStayOnTheBodyInBothPoses()
    {
        var body = PngImage.Read(Path.Combine(Res, "Atlases/frogs/frog_base_256.png"));
        int patterns = Table("patternTable.csv").Count;
        Assert.True(patterns > 0);
        var failures = new List<string>();
        Parallel.For(0, patterns, pid =>
        {
            var pattern = PngImage.Read(Path.Combine(Res, $"Atlases/frogs/frog_{pid}_256.png"));
            int outside = 0, inside = 0;
            // Runs over the full strip, so both poses are covered.
            for (int y = 0; y < body.Height; y++)
                for (int x = 0; x < body.Width; x++)
                {
                    var a = pattern.Alpha(x, y);
                    // Alpha of 8 or less is let pass off the body, as a faint edge. The second
                    // count takes clearly visible pixels of both frames together.
                    if (body.Alpha(x, y) == 0 && a > 8) outside++;
                    if (a > 128) inside++;
                }
            lock (failures)
            {
                if (outside > 0) failures.Add($"pattern {pid}: {outside} pixels off the body");
                if (inside < 200) failures.Add($"pattern {pid}: almost nothing drawn ({inside} pixels)");
            }
        });
        Assert.Empty(failures);
    }
}
