using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Lotuswell.ArtGen.Scenery;

/// <summary>The shade of overhanging leaves drifting over a habitat: dark leaf clusters round the edges,
/// open light in the middle (the game draws it at low alpha, scaled to the screen). The leaves are white so
/// the game can tint them with the shade each background gets in Text/canopyShades.csv.</summary>
public static class Canopy
{
    /// <summary>The shade the game uses where a background has none: a cool neutral.</summary>
    public static readonly SKColor Neutral = new(16, 26, 32);

    /// <summary>The generated table of shades, one row per background image.</summary>
    public const string Table = "Text/canopyShades.csv";

    public static void Draw(Canvas c)
    {
        var rng = c.Rng;
        for (int i = 0; i < 70; i++)
        {
            // Leaves crowd the edges: pick a point, push it outwards.
            float a = rng.Range(0, MathF.Tau), d = MathF.Sqrt(rng.Next()) * 0.5f + 0.22f;
            var p = new SKPoint(256 + MathF.Cos(a) * 256 * d * 1.25f, 256 + MathF.Sin(a) * 256 * d * 1.25f);
            float len = rng.Range(40, 80);
            using var leaf = new SKPath();
            leaf.MoveTo(0, 0);
            leaf.CubicTo(len * 0.4f, -len * 0.3f, len * 0.4f, -len * 0.8f, 0, -len);
            leaf.CubicTo(-len * 0.4f, -len * 0.8f, -len * 0.4f, -len * 0.3f, 0, 0);
            leaf.Close();
            leaf.Transform(SKMatrix.CreateRotation(a + MathF.PI / 2 + rng.Range(-0.8f, 0.8f)).PostConcat(SKMatrix.CreateTranslation(p.X, p.Y)));
            // Soft-edged, so it reads as dappled shade and not as stains.
            c.Shadow(leaf, 0, 0, rng.Range(5, 10), SKColors.White.WithAlpha((byte)rng.Int(130, 200)));
        }
    }

    /// <summary>
    /// The shade that suits a drawn scene: its main hue (the one most of its coloured pixels have, so a
    /// pool does not turn a beach green), a little richer, and dark, so the leaves read as shadow on that
    /// ground (warm brown on sand, deep blue on snow) and not as grey stains. Pixels count more in the outer
    /// band of the picture, where the leaves fall.
    /// </summary>
    public static SKColor ShadeFor(SKBitmap scene)
    {
        var bins = new double[36];
        double sat = 0, val = 0, n = 0;
        int w = scene.Width, h = scene.Height;
        for (int y = 0; y < h; y += 4)
            for (int x = 0; x < w; x += 4)
            {
                float ex = MathF.Abs(x / (float)w - 0.5f) * 2, ey = MathF.Abs(y / (float)h - 0.5f) * 2;
                float weight = 0.25f + MathF.Max(ex, ey);
                scene.GetPixel(x, y).ToHsv(out float ph, out float ps, out float pv);
                bins[(int)(ph / 10) % 36] += weight * Math.Min(1, ps / 25);
                sat += weight * ps / 100; val += weight * pv / 100; n += weight;
            }
        int peak = Array.IndexOf(bins, bins.Max());
        // The peak's centre, pulled towards the busier neighbour.
        double left = bins[(peak + 35) % 36], right = bins[(peak + 1) % 36], mid = bins[peak];
        float hue = (peak + 0.5f + (float)((right - left) / Math.Max(1e-9, mid + left + right))) * 10;
        return Col.Hsv(hue, Math.Clamp(0.35f + (float)(sat / n) * 0.5f, 0.35f, 0.75f), Math.Clamp((float)(val / n) * 0.3f, 0.06f, 0.2f));
    }

    /// <summary>The table text: "stem,red,green,blue", rows sorted by stem.</summary>
    public static string Format(IEnumerable<KeyValuePair<string, SKColor>> shades)
    {
        var sb = new StringBuilder("stem,red,green,blue\n");
        foreach (var (stem, c) in shades.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            sb.Append(CultureInfo.InvariantCulture, $"{stem},{c.Red},{c.Green},{c.Blue}\n");
        return sb.ToString();
    }
}
