/*
 * Builds review sheets by reading back the PNG files that AssetWriter saved, so Write must come
 * after AssetWriter.Run. Write groups the names from that run by owning category, has Draw render
 * them page by page and then all on one sheet, and returns the paths written. Draw places each
 * image on a Checker background with its name and size below.
 */
using SkiaSharp;

namespace Lotuswell.ArtGen;

/// <summary>Lays the drawn images out on a checkerboard so the art can be judged at a glance: one sheet
/// of everything and one per category, plus the categories' own extra pages.</summary>
public static class ContactSheet
{
    /// <summary>
    /// Sizes are in pixels, and PageCells must match the 8 columns passed to Draw: 8 × 7 = 56. A
    /// full page comes to 1480 × 1422.
    /// </summary>
    const int Cell = 176, Label = 18, Pad = 8, PageCells = 56;

    public static List<string> Write(string outDir, string sheetDir, AssetWriter writer)
    {
        Directory.CreateDirectory(sheetDir);
        var written = new List<string>();
        // Ordinal sorting of groups and names keeps the layout the same from run to run, whatever
        // order the dictionary yields.
        var byCategory = writer.Images.Keys
            .GroupBy(n => writer.Owner.TryGetValue(n, out var c) ? c : "")
            .OrderBy(g => g.Key, StringComparer.Ordinal)
            .ToList();
        foreach (var g in byCategory)
        {
            // Pages small enough to look at: 8 × 7 cells each.
            var names = g.OrderBy(n => n, StringComparer.Ordinal).ToList();
            for (int page = 0; page * PageCells < names.Count; page++)
            {
                // The page suffix appears only when a category overflows: 56 names give one plain
                // file, 57 give page1 and a page2 with a single cell.
                var file = Path.Combine(sheetDir, names.Count <= PageCells ? $"contact-{g.Key}.png" : $"contact-{g.Key}-page{page + 1}.png");
                Draw(outDir, names.Skip(page * PageCells).Take(PageCells).ToList(), writer, file, 8);
                written.Add(file);
            }
        }
        var all = Path.Combine(sheetDir, "contact-sheet.png");
        Draw(outDir, writer.Images.Keys.OrderBy(n => writer.Owner.GetValueOrDefault(n, ""), StringComparer.Ordinal)
            .ThenBy(n => n, StringComparer.Ordinal).ToList(), writer, all, 24);
        written.Add(all);
        // Extra pages are asked for only from categories that own at least one image in this run.
        foreach (var c in Program.AllCategories().OfType<IContactExtra>())
            if (byCategory.Any(g => g.Key == ((ICategory)c).Name))
                written.AddRange(c.WriteContactExtra(outDir, sheetDir));
        return written;
    }

    /// <summary>Draws a checkerboard behind a rectangle (shows transparency).</summary>
    public static void Checker(SKCanvas c, SKRect r, float size = 12)
    {
        // Mid tones, so white art (the tintable frog layers) shows as well as dark outlines.
        using var a = new SKPaint { Color = new SKColor(150, 156, 160) };
        using var b = new SKPaint { Color = new SKColor(124, 130, 136) };
        c.Save();
        // Squares in the last row and column can overhang, as 176 is not a multiple of 12; the
        // clip trims them.
        c.ClipRect(r);
        c.DrawRect(r, a);
        for (float y = r.Top; y < r.Bottom; y += size)
            for (float x = r.Left; x < r.Right; x += size)
                if ((((int)((x - r.Left) / size) + (int)((y - r.Top) / size)) & 1) == 1)
                    c.DrawRect(x, y, size, size, b);
        c.Restore();
    }

    static void Draw(string outDir, List<string> names, AssetWriter writer, string file, int cols)
    {
        // At least one column, so an empty list doesn't divide by zero below, and a short list
        // gives a narrower sheet.
        cols = Math.Max(1, Math.Min(cols, names.Count));
        // Rounds up: 57 names in 24 columns need 3 rows.
        int rows = (names.Count + cols - 1) / cols;
        int w = cols * (Cell + Pad) + Pad, h = Math.Max(1, rows) * (Cell + Label + Pad) + Pad;
        using var bmp = new SKBitmap(w, h);
        using var c = new SKCanvas(bmp);
        c.Clear(new SKColor(70, 74, 80));
        using var font = Canvas.Font(11, false);
        using var textPaint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var sampling = new SKPaint { IsAntialias = true };
        for (int i = 0; i < names.Count; i++)
        {
            var name = names[i];
            float x = Pad + i % cols * (Cell + Pad), y = Pad + i / cols * (Cell + Label + Pad);
            var cell = new SKRect(x, y, x + Cell, y + Cell);
            Checker(c, cell);
            using var img = SKBitmap.Decode(Path.Combine(outDir, name + ".png"));
            // If the file could not be decoded, the cell keeps its checkerboard and label, which
            // makes the gap visible.
            if (img != null)
            {
                // Shrinks to fit but doesn't enlarge. A 352 × 88 image is halved to 176 × 44 and
                // centred, with 66 pixels free above and below.
                float s = Math.Min(1f, Math.Min(Cell / (float)img.Width, Cell / (float)img.Height));
                float dw = img.Width * s, dh = img.Height * s;
                using var image = SKImage.FromBitmap(img);
                c.DrawImage(image, new SKRect(x + (Cell - dw) / 2, y + (Cell - dh) / 2, x + (Cell + dw) / 2, y + (Cell + dh) / 2),
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
            }
            var label = name.Replace("Atlases/", "", StringComparison.Ordinal);
            // This is the size declared to AssetWriter, not the one decoded from the file.
            var (iw, ih) = writer.Images[name];
            // Long labels then lose characters from the front, so the size and the end of the
            // name, which tell similar images apart, survive.
            label = $"{label} {iw}x{ih}";
            while (label.Length > 4 && font.MeasureText(label) > Cell) label = label[1..];
            c.DrawText(label, x, y + Cell + 13, SKTextAlign.Left, font, textPaint);
        }
        c.Flush();
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}
