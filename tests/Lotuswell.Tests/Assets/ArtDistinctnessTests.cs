using Xunit.Abstractions;

namespace Lotuswell.Tests.Assets;

/// <summary>The drawn patterns and scenery items compared with each other: two table rows that come out as
/// the same picture (a reused motif whose accent vanished, one design tinted twice) fail here with the
/// pairs that are too close, worst first.</summary>
public class ArtDistinctnessTests(ITestOutputHelper output)
{
    static readonly string Res = Path.Combine(AppContext.BaseDirectory, "Resources");

    static List<string[]> Table(string file) =>
        File.ReadAllText(Path.Combine(Res, "Text", file)).Split('\n').Skip(1)
            .Select(l => l.TrimEnd('\r')).Where(l => l.Length > 0).Select(l => l.Split(',')).ToList();

    /// <summary>Soft overlap of two alpha masks: shared coverage over combined coverage.</summary>
    internal static double Overlap(float[] a, float[] b)
    {
        double min = 0, max = 0;
        for (int i = 0; i < a.Length; i++) { min += Math.Min(a[i], b[i]); max += Math.Max(a[i], b[i]); }
        return max == 0 ? 1 : min / max;
    }

    /// <summary>Pearson correlation of two luminance maps where both are solid; pictures with no variation
    /// there count as fully correlated (a flat disc is a flat disc in any colour).</summary>
    internal static double Correlation(float[] la, float[] lb, float[] ma, float[] mb)
    {
        double n = 0, sa = 0, sb = 0;
        for (int i = 0; i < la.Length; i++)
            if (ma[i] > 0.5f && mb[i] > 0.5f) { n++; sa += la[i]; sb += lb[i]; }
        if (n < 16) return 0;
        double mA = sa / n, mB = sb / n, cov = 0, va = 0, vb = 0;
        for (int i = 0; i < la.Length; i++)
            if (ma[i] > 0.5f && mb[i] > 0.5f)
            {
                double da = la[i] - mA, db = lb[i] - mB;
                cov += da * db; va += da * da; vb += db * db;
            }
        if (va < 1e-3 * n && vb < 1e-3 * n) return 1;
        return va == 0 || vb == 0 ? 0 : cov / Math.Sqrt(va * vb);
    }

    static float[] PatternMask(int pid)
    {
        // The sitting frame: the left half of the strip.
        var img = PngImage.Read(Path.Combine(Res, $"Atlases/frogs/frog_{pid}_256.png"));
        int f = img.Height;
        var m = new float[f * f];
        for (int y = 0; y < f; y++)
            for (int x = 0; x < f; x++) m[y * f + x] = img.Alpha(x, y) / 255f;
        return m;
    }

    [Fact]
    public void EveryPatternIsVisibleAndUnlikeEveryOther()
    {
        var rows = Table("patternTable.csv");
        var names = rows.Select(r => r[1]).ToArray();
        var masks = new float[rows.Count][];
        Parallel.For(0, rows.Count, i => masks[i] = PatternMask(i));
        var problems = new List<(double Score, string Text)>();
        for (int i = 0; i < masks.Length; i++)
        {
            double cover = masks[i].Sum() / masks[i].Length;
            if (cover < 0.02) problems.Add((1 - cover, $"{names[i]} ({i}) covers {cover:P1} of its frame"));
        }
        var pairs = new List<(double, string)>();
        Parallel.For(0, masks.Length, i =>
        {
            for (int j = i + 1; j < masks.Length; j++)
            {
                var o = Overlap(masks[i], masks[j]);
                lock (pairs) pairs.Add((o, $"{names[i]} ({i}) ~ {names[j]} ({j}) overlap {o:F2}"));
            }
        });
        pairs.Sort((a, b) => b.Item1.CompareTo(a.Item1));
        output.WriteLine("closest: " + string.Join("; ", pairs.Take(8).Select(p => p.Item2)));
        var thinnest = Enumerable.Range(0, masks.Length).OrderBy(i => masks[i].Sum()).Take(4);
        output.WriteLine("least cover: " + string.Join("; ", thinnest.Select(i => $"{names[i]} {masks[i].Sum() / masks[i].Length:P2}")));
        problems.AddRange(pairs.Where(p => p.Item1 >= 0.85));
        Assert.True(problems.Count == 0, string.Join("\n", problems.OrderByDescending(p => p.Score).Select(p => p.Text)));
    }

    const int Side = 64;

    /// <summary>An item's picture cropped to its visible bounds and sampled onto a fixed grid: alpha and
    /// luminance, so size and frame do not hide a duplicate.</summary>
    static (float[] Mask, float[] Lum) Cropped(string path)
    {
        var img = PngImage.Read(path);
        int x0 = img.Width, y0 = img.Height, x1 = -1, y1 = -1;
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
                if (img.Alpha(x, y) > 24) { x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y); }
        var mask = new float[Side * Side];
        var lum = new float[Side * Side];
        if (x1 < 0) return (mask, lum);
        for (int gy = 0; gy < Side; gy++)
            for (int gx = 0; gx < Side; gx++)
            {
                // Box average of the source pixels under this cell.
                int sx0 = x0 + (x1 - x0 + 1) * gx / Side, sx1 = Math.Max(sx0 + 1, x0 + (x1 - x0 + 1) * (gx + 1) / Side);
                int sy0 = y0 + (y1 - y0 + 1) * gy / Side, sy1 = Math.Max(sy0 + 1, y0 + (y1 - y0 + 1) * (gy + 1) / Side);
                double a = 0, l = 0;
                int n = 0;
                for (int y = sy0; y < sy1; y++)
                    for (int x = sx0; x < sx1; x++)
                    {
                        var p = img[x, y];
                        a += p.A;
                        l += (0.299 * p.R + 0.587 * p.G + 0.114 * p.B) * p.A / 255.0;
                        n++;
                    }
                mask[gy * Side + gx] = (float)(a / n / 255);
                lum[gy * Side + gx] = a == 0 ? 0 : (float)(l / (a / 255) / 255);
            }
        return (mask, lum);
    }

    [Fact]
    public void NoTwoSceneryItemsAreTheSamePicture()
    {
        var items = Table("scenery.csv").Where(r => r[4] == "0")
            .Select(r => (Stem: r[2].Split('.')[0], Name: r[3])).DistinctBy(r => r.Stem).ToList();
        var pics = new (float[] Mask, float[] Lum)[items.Count];
        Parallel.For(0, items.Count, i => pics[i] = Cropped(Path.Combine(Res, "Atlases", "scenery", items[i].Stem + ".png")));
        var pairs = new List<(double Score, string Text)>();
        Parallel.For(0, items.Count, i =>
        {
            for (int j = i + 1; j < items.Count; j++)
            {
                double o = Overlap(pics[i].Mask, pics[j].Mask);
                if (o < 0.8) continue;
                double s = o * Correlation(pics[i].Lum, pics[j].Lum, pics[i].Mask, pics[j].Mask);
                lock (pairs) pairs.Add((s, $"{items[i].Name} ~ {items[j].Name} {s:F2}"));
            }
        });
        pairs.Sort((a, b) => b.Score.CompareTo(a.Score));
        output.WriteLine("closest: " + string.Join("; ", pairs.Take(8).Select(p => p.Text)));
        pairs.RemoveAll(p => p.Score < 0.9);
        Assert.True(pairs.Count == 0, $"{pairs.Count} pairs:\n" + string.Join("\n", pairs.Select(p => p.Text)));
    }
}
