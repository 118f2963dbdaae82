/*
 * Draws two PNG contact sheets of tinted frogs from the atlas images and colour tables found under
 * outDir, so those must be written before this runs. Write sets the shared Cell size and then
 * calls WritePage, once for all patterns and once for a close-up selection. WritePage picks
 * colours for each pattern and hands the bitmaps to DrawFrog, which stacks the tinted layers in
 * one cell. Cell is static and read by both, so it has to hold the right size before a page starts
 * and stay unchanged until that page is done.
 */
using SkiaSharp;

namespace Lotuswell.ArtGen.Frogs;

/// <summary>Contact-sheet page of frogs put together the way the game draws them: body tinted with a base
/// colour, pattern tinted with a pattern colour (both by multiplying), overlay on top (pattern 115 above it).</summary>
public static class TintedFrogsSheet
{
    static int Cell = 200;

    /// <summary>Writes the page of every pattern and a close-up page of the poses at twice their stored size.</summary>
    public static IEnumerable<string> Write(string outDir, string sheetDir)
    {
        // An iterator runs only as its caller enumerates it: no page is drawn by calling Write
        // alone, and the second is made only when a second item is asked for. Cell is therefore
        // set right before each page.
        Cell = 200;
        yield return WritePage(outDir, sheetDir, false);
        // At 256 DrawFrog drops its margins and lets the frog fill the whole cell.
        Cell = 256;
        yield return WritePage(outDir, sheetDir, true);
    }

    static string WritePage(string outDir, string sheetDir, bool closeUp)
    {
        var bases = Colours(Path.Combine(outDir, "Text", "baseColors.csv"), new[] { "#6cc24a", "#f2c230", "#e0483a", "#3d7fd9" });
        var pats = Colours(Path.Combine(outDir, "Text", "patternColors.csv"), new[] { "#2a1e14", "#ffffff", "#8a4f2a", "#f28c28" });
        var patterns = FrogsCategory.PatternRows(Path.Combine(outDir, "Text", "patternTable.csv"));
        using var body = Load(outDir, "Atlases/frogs/frog_base_256");
        using var overlay = Load(outDir, "Atlases/frogs/overlay_256");
        int cols = closeUp ? 5 : 10;
        if (closeUp) patterns = patterns.Where(p => p.Pid is 0 or 1 or 2 || p.Name is "Stellata" or "Zebrae" or "Marmorea" || p.Pid == 115).ToList();
        int count = Math.Max(patterns.Count, 1);
        // Rounds the pattern rows up and adds one for the poses. With 23 patterns in 10 columns
        // that is (23 + 9) / 10 + 1 = 4 rows; an empty table still gives 2, because count is at
        // least 1.
        int rows = (count + cols - 1) / cols + 1;
        using var bmp = new SKBitmap(cols * Cell, rows * Cell);
        using var c = new SKCanvas(bmp);
        c.Clear(new SKColor(60, 66, 70));
        // First row: poses and eye states, and the egg.
        for (int i = 0; i < 3; i++)
            DrawFrog(c, body, null, overlay, i == 1 ? 1 : 0, i, bases[1 % bases.Count], SKColors.White, i * Cell, 0, false);
        using (var egg = Load(outDir, "Atlases/frogs/egg"))
            if (egg != null)
            {
                ContactSheet.Checker(c, new SKRect(3 * Cell, 0, 4 * Cell, Cell));
                c.DrawBitmap(egg, 3 * Cell + (Cell - egg.Width) / 2f, (Cell - egg.Height) / 2f);
            }
        using var font = Canvas.Font(13);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (int i = 0; i < patterns.Count; i++)
        {
            var (pid, name) = patterns[i];
            using var pat = Load(outDir, $"Atlases/frogs/frog_{pid}_256");
            // The choice depends only on the pid and the palette, so a pattern keeps its body
            // colour from run to run. With four bases, pid 2 gives (14 + 3) % 4 = 1.
            var bc = bases[(pid * 7 + 3) % bases.Count];
            // Of a few candidate pattern colours, the one that stands out most from the body.
            var pc = Enumerable.Range(0, 4).Select(k => pats[(pid * 5 + 1 + k * 3) % Math.Max(1, pats.Count - 1)])
                .OrderByDescending(p => Distance(p, bc)).First();
            // Every fourth pid is shown in the second pose with the second eye state, for example
            // 3, 7 and 115.
            int frame = pid % 4 == 3 ? 1 : 0;
            // Integer division picks the row, and the 1 skips the pose row: in 10 columns, i = 12
            // lands in column 2, row 2.
            float x = i % cols * Cell, y = (i / cols + 1) * Cell;
            DrawFrog(c, body, pat, overlay, frame, frame == 1 ? 1 : 0, bc, pc, x, y, pid == 115);
            c.DrawText($"{pid} {name}", x + 6, y + Cell - 6, SKTextAlign.Left, font, text);
        }
        // Pending drawing has to reach the bitmap before its pixels are encoded.
        c.Flush();
        var file = Path.Combine(sheetDir, closeUp ? "contact-frogs-closeup.png" : "contact-frogs-tinted.png");
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
        return file;
    }

    /// <summary>
    /// Weighs the channels roughly as the eye does, then adds a share for the difference in total
    /// brightness. Black against white gives 255 + 765 * 0.2 = 408. The bytes widen to int, so
    /// differences can go below zero before Abs.
    /// </summary>
    static float Distance(SKColor a, SKColor b) =>
        MathF.Abs(a.Red - b.Red) * 0.3f + MathF.Abs(a.Green - b.Green) * 0.59f + MathF.Abs(a.Blue - b.Blue) * 0.11f
        + MathF.Abs(a.Red + a.Green + a.Blue - b.Red - b.Green - b.Blue) * 0.2f;

    /// <summary>
    /// Gives null for a missing image, which DrawFrog skips as a layer. The caller owns the bitmap
    /// and disposes it.
    /// </summary>
    static SKBitmap? Load(string outDir, string name)
    {
        var path = Path.Combine(outDir, name + ".png");
        return File.Exists(path) ? SKBitmap.Decode(path) : null;
    }

    static void DrawFrog(SKCanvas c, SKBitmap? body, SKBitmap? pattern, SKBitmap? overlay, int frame, int eyeFrame,
                         SKColor baseColour, SKColor patColour, float x, float y, bool patternOnTop)
    {
        var cell = new SKRect(x, y, x + Cell, y + Cell);
        using (var bg = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(x, y), new SKPoint(x, y + Cell),
                   new[] { new SKColor(90, 180, 190), new SKColor(50, 130, 150) }, SKShaderTileMode.Clamp) })
            c.DrawRect(cell, bg);
        // In a 200 cell the margins leave a 180 by 180 square, so the frog keeps its proportions,
        // and the deeper one at the bottom makes room for the caption.
        var dst = Cell >= 256 ? cell : new SKRect(x + 10, y + 4, x + Cell - 10, y + Cell - 16);
        void Layer(SKBitmap? b, int f, int frames, SKColor? tint)
        {
            if (b == null) return;
            // Frames lie side by side at equal width: two poses for body and pattern, three eye
            // states for the overlay.
            int fw = b.Width / frames;
            using var p = new SKPaint { IsAntialias = true };
            // Modulate multiplies each channel by the tint, so white leaves a pixel unchanged. The
            // overlay passes null and keeps its own colours.
            if (tint is { } t) p.ColorFilter = SKColorFilter.CreateBlendMode(t, SKBlendMode.Modulate);
            using var img = SKImage.FromBitmap(b);
            c.DrawImage(img, new SKRect(f * fw, 0, (f + 1) * fw, b.Height), dst, new SKSamplingOptions(SKFilterMode.Linear), p);
        }
        Layer(body, frame, 2, baseColour);
        if (!patternOnTop) Layer(pattern, frame, 2, patColour);
        Layer(overlay, eyeFrame, 3, null);
        if (patternOnTop) Layer(pattern, frame, 2, patColour);
    }

    /// <summary>
    /// Reads red, green and blue from columns 2 to 4. Short rows and rows whose cells are not
    /// numbers from 0 to 255, such as a heading, are skipped.
    /// </summary>
    static List<SKColor> Colours(string path, string[] fallback)
    {
        var rows = TextTable.Read(path);
        var list = new List<SKColor>();
        foreach (var r in rows)
            if (r.Length >= 5 && byte.TryParse(r[2], out var red) && byte.TryParse(r[3], out var g) && byte.TryParse(r[4], out var b))
                list.Add(new SKColor(red, g, b));
        // A single usable row is not enough: below two colours the whole fallback list replaces
        // what was read.
        return list.Count >= 2 ? list : fallback.Select(Col.Hex).ToList();
    }
}
