using SkiaSharp;

namespace Lotuswell.ArtGen.Scenery;

/// <summary>Every row of Text/scenery.csv (its image and 128 × 128 thumbnail), the drifting canopy shade and
/// the tint of that shade for each background.</summary>
public sealed class SceneryCategory : ICategory, IContactExtra
{
    public string Name => "scenery";

    public const int Thumb = 128;

    /// <summary>Image side of each ground design (the design is drawn in a 200 box and scaled).</summary>
    static readonly Dictionary<string, int> Sizes = new()
    {
        ["Pebbles"] = 160, ["Rock"] = 160, ["Crystal"] = 160, ["Toadstool"] = 150, ["Lantern"] = 150, ["Log"] = 190,
        ["Shell"] = 140, ["Pot"] = 150, ["Fountain"] = 200, ["Statue"] = 170, ["Pile"] = 140, ["Leaf"] = 160,
        ["Flowers"] = 170, ["Plant"] = 180, ["Orb"] = 140, ["Roof"] = 200, ["Cloth"] = 200, ["Crate"] = 170, ["Wheel"] = 170,
    };

    public sealed record Row(int Sid, string Stem, string Name, int Type);

    /// <summary>Rows of the table with a usable file name; the stem is the part before the first ".".</summary>
    public static List<Row> Rows(string path)
    {
        var rows = new List<Row>();
        foreach (var (r, i) in TextTable.Read(path).Select((r, i) => (r, i)))
        {
            if (r.Length < 5 || r[2].Length == 0) continue;
            var stem = r[2].Split('.')[0];
            if (stem.Length == 0) continue;
            rows.Add(new Row(i, stem, r[3], int.TryParse(r[4], out var t) ? t : 0));
        }
        return rows;
    }

    /// <summary>Pixel size of a row's image.</summary>
    public static (int W, int H) SizeOf(Row row) =>
        row.Type == 2 ? (Backgrounds.W, Backgrounds.H) : (Sizes.GetValueOrDefault(GroundItems.For(row.Name).Key, 160), Sizes.GetValueOrDefault(GroundItems.For(row.Name).Key, 160));

    public void Draw(AssetWriter w)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var shades = new System.Collections.Concurrent.ConcurrentDictionary<string, SKColor>(StringComparer.Ordinal);
        foreach (var row in Rows(w.TextPath("scenery.csv")))
        {
            if (!seen.Add(row.Stem)) continue; // two rows may share one image
            var name = $"Atlases/scenery/{row.Stem}";
            if (row.Type == 2)
            {
                w.Bitmap(name, Backgrounds.W, Backgrounds.H, () =>
                {
                    // Drawn here rather than through Image so the finished scene can be measured for its shade.
                    var bmp = new SKBitmap(new SKImageInfo(Backgrounds.W, Backgrounds.H, SKColorType.Rgba8888, SKAlphaType.Opaque));
                    using (var sk = new SKCanvas(bmp))
                    {
                        sk.Clear(SKColors.Black);
                        Backgrounds.Draw(new Canvas(sk, Backgrounds.W, Backgrounds.H, new Rng(name)), row.Name);
                        sk.Flush();
                    }
                    shades[row.Stem] = Canopy.ShadeFor(bmp);
                    return bmp;
                });
                w.Image(name + "_t", Thumb, Thumb, c => BackgroundThumb(c, row));
            }
            else
            {
                var (size, _) = SizeOf(row);
                var design = GroundItems.For(row.Name).Draw;
                w.Image(name, size, size, c => Item(c, design, row.Name, size, 0));
                w.Image(name + "_t", Thumb, Thumb, c => Item(c, design, row.Name, Thumb, 6));
            }
        }
        w.Image("Atlases/scenery/canopy", 512, 512, Canopy.Draw);
        w.TextFileLast(Canopy.Table, () => Canopy.Format(shades));
    }

    static void Item(Canvas c, GroundItems.Design design, string name, int size, float pad)
    {
        c.Sk.Save();
        c.Sk.Translate(pad, pad);
        c.Sk.Scale((size - 2 * pad) / 200f);
        design(c, name, new Rng("scenery " + name));
        c.Sk.Restore();
    }

    static void BackgroundThumb(Canvas c, Row row)
    {
        using var card = Canvas.RoundRect(new SKRect(3, 3, Thumb - 3, Thumb - 3), 18);
        c.Sk.Save();
        c.Sk.ClipPath(card, SKClipOperation.Intersect, true);
        float s = (Thumb - 6) / (float)Backgrounds.W;
        c.Sk.Translate(3, 3 - (Backgrounds.H * s - (Thumb - 6)) / 2);
        c.Sk.Scale(s);
        // The same seed as the full scene, so the thumbnail shows the middle of the real picture.
        Backgrounds.Draw(new Canvas(c.Sk, Backgrounds.W, Backgrounds.H, new Rng($"Atlases/scenery/{row.Stem}")), row.Name);
        c.Sk.Restore();
        c.Stroke(card, Col.Cream, 4);
        c.Stroke(card, Col.Alpha(Col.Ink, 0.6f), 1.5f);
    }

    /// <summary>A page of every background side by side, small, to judge them as a set.</summary>
    public IEnumerable<string> WriteContactExtra(string outDir, string sheetDir)
    {
        var bgs = Rows(Path.Combine(outDir, "Text", "scenery.csv")).Where(r => r.Type == 2).Select(r => r.Stem).Distinct().ToList();
        const int cw = 160, ch = 284, cols = 10;
        int rows = Math.Max(1, (bgs.Count + cols - 1) / cols);
        using var bmp = new SKBitmap(cols * cw, rows * (ch + 16));
        using var c = new SKCanvas(bmp);
        c.Clear(new SKColor(60, 66, 70));
        using var font = Canvas.Font(11, false);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (int i = 0; i < bgs.Count; i++)
        {
            using var img = SKBitmap.Decode(Path.Combine(outDir, "Atlases", "scenery", bgs[i] + ".png"));
            float x = i % cols * cw, y = i / cols * (ch + 16);
            if (img != null)
                using (var image = SKImage.FromBitmap(img))
                    c.DrawImage(image, new SKRect(x + 2, y + 2, x + cw - 2, y + ch - 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            c.DrawText(bgs[i], x + 4, y + ch + 12, SKTextAlign.Left, font, text);
        }
        c.Flush();
        var file = Path.Combine(sheetDir, "contact-scenery-backgrounds.png");
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
        return new[] { file };
    }
}
