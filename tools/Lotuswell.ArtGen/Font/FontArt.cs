/*
 * Builds the two outputs of the game font, a page bitmap and a text description, from one shared
 * layout. Draw hands the writer a callback for each output, and both read the same lazy Layout,
 * which Build makes on first use by measuring the glyphs, packing them in rows and collecting the
 * kerning. Render draws the outlines at the packed places and Describe writes the same numbers as
 * text. Build and Render must set up the font alike, or the measured boxes will not fit the drawn
 * shapes.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Lotuswell.ArtGen.Font;

/// <summary>The bitmap font "gameFont": printable ASCII rasterised from DejaVu Sans Bold as white glyphs
/// with a soft dark rim (labels tint them), packed on one page, described by a BMFont text file with the
/// font's kerning pairs.</summary>
public sealed class FontArt : ICategory
{
    public string Name => "font";

    /// <summary>Pixel size of the em; DejaVu's line spacing makes the line 44 pixels high.</summary>
    public const float Size = 38f;
    public const int PageWidth = 512, PageHeight = 256;
    /// <summary>
    /// Room on each side of the ink for the rim, whose 3 pixel stroke puts 1.5 pixels outside the
    /// outline before the blur. It enters the cell size, the offsets and the padding in the text.
    /// </summary>
    const int Pad = 3;

    public void Draw(AssetWriter w)
    {
        // One caller runs Build while others wait, so callbacks on different threads still share a
        // single layout.
        var layout = new Lazy<Layout>(Build, LazyThreadSafetyMode.ExecutionAndPublication);
        w.Bitmap("Atlases/gameFont", PageWidth, PageHeight, () => Render(layout.Value));
        w.TextFile("Atlases/gameFont.fnt", () => Describe(layout.Value));
    }

    /// <summary>
    /// Bounds is the ink box around the pen origin on the baseline, with y down; X, Y, W and H are
    /// the padded cell on the page. A W of 0 marks a glyph with nothing to draw.
    /// </summary>
    sealed record Glyph(int Code, ushort Id, SKRect Bounds, int X, int Y, int W, int H, int XOffset, int YOffset, int Advance);

    sealed record Layout(List<Glyph> Glyphs, List<(int First, int Second, int Amount)> Kerning, int LineHeight, int Base);

    static SKTypeface Face() => SKTypeface.FromFile(Canvas.FontFile(true)) ?? SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold);

    static Layout Build()
    {
        using var face = Face();
        using var font = new SKFont(face, Size) { Edging = SKFontEdging.Antialias, Subpixel = false, Hinting = SKFontHinting.Slight };
        var m = font.Metrics;
        int lineHeight = (int)MathF.Round(m.Descent - m.Ascent + m.Leading);
        int baseLine = (int)MathF.Round(-m.Ascent);
        var glyphs = new List<Glyph>();
        int x = 1, y = 1, rowH = 0;
        for (int code = 32; code <= 126; code++)
        {
            var id = font.GetGlyph(code);
            var adv = font.GetGlyphWidths(new[] { id }, out var bounds)[0];
            var b = bounds[0];
            int advance = (int)MathF.Round(adv);
            // A blank glyph takes no page space but stays listed, because text still needs its
            // advance.
            if (code == 32 || b.IsEmpty)
            {
                glyphs.Add(new Glyph(code, id, SKRect.Empty, 0, 0, 0, 0, 0, 0, advance));
                continue;
            }
            // Rounding outward keeps partly covered edge pixels: ink from -0.4 to 17.2 gives bl =
            // -1 and a width of 18 + 1 + 6 = 25.
            int bl = (int)MathF.Floor(b.Left), bt = (int)MathF.Floor(b.Top);
            int gw = (int)MathF.Ceiling(b.Right) - bl + 2 * Pad, gh = (int)MathF.Ceiling(b.Bottom) - bt + 2 * Pad;
            // The extra 1 leaves a clear pixel between cells; a full row wraps below its tallest
            // cell.
            if (x + gw + 1 > PageWidth) { x = 1; y += rowH + 1; rowH = 0; }
            if (y + gh + 1 > PageHeight) throw new InvalidOperationException("gameFont page is full");
            glyphs.Add(new Glyph(code, id, b, x, y, gw, gh, bl - Pad, baseLine + bt - Pad, advance));
            x += gw + 1;
            rowH = Math.Max(rowH, gh);
        }
        return new Layout(glyphs, Kerning(face, glyphs), lineHeight, baseLine);
    }

    /// <summary>Pair adjustments of the font's kerning table, in whole pixels (zero pairs left out).</summary>
    static List<(int, int, int)> Kerning(SKTypeface face, List<Glyph> glyphs)
    {
        var pairs = new List<(int, int, int)>();
        float scale = Size / face.UnitsPerEm;
        var ids = new ushort[2];
        foreach (var a in glyphs)
            foreach (var b in glyphs)
            {
                ids[0] = a.Id; ids[1] = b.Id;
                var adj = face.GetKerningPairAdjustments(ids);
                if (adj.Length == 0) continue;
                // The table is in font units: at 2048 units per em, -150 becomes -150 * 38 / 2048
                // = -2.8, so -3 pixels.
                int px = (int)MathF.Round(adj[0] * scale);
                if (px != 0) pairs.Add((a.Code, b.Code, px));
            }
        return pairs;
    }

    static SKBitmap Render(Layout layout)
    {
        var bmp = new SKBitmap(new SKImageInfo(PageWidth, PageHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        using var face = Face();
        using var font = new SKFont(face, Size) { Edging = SKFontEdging.Antialias, Subpixel = false, Hinting = SKFontHinting.Slight };
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(24, 16, 10, 150) };
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f);
        rim.MaskFilter = blur;
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = SKColors.White };
        foreach (var g in layout.Glyphs)
        {
            if (g.W == 0) continue;
            using var path = font.GetGlyphPath(g.Id);
            canvas.Save();
            canvas.ClipRect(new SKRect(g.X, g.Y, g.X + g.W, g.Y + g.H));
            // Puts the pen origin where the ink starts Pad inside the cell: with X = 100 and ink
            // from 2, XOffset is -1, the origin 101 and the ink starts at 103.
            canvas.Translate(g.X - g.XOffset, g.Y - (g.YOffset - layout.Base));
            // The rim goes first, so the fill hides its inner half.
            canvas.DrawPath(path, rim);
            canvas.DrawPath(path, fill);
            canvas.Restore();
        }
        canvas.Flush();
        return bmp;
    }

    static string Describe(Layout l)
    {
        var ci = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append(ci, $"info face=\"DejaVu Sans Bold\" size={(int)Size} bold=1 italic=0 charset=\"\" unicode=1 stretchH=100 smooth=1 aa=1 padding={Pad},{Pad},{Pad},{Pad} spacing=1,1 outline=0\n");
        sb.Append(ci, $"common lineHeight={l.LineHeight} base={l.Base} scaleW={PageWidth} scaleH={PageHeight} pages=1 packed=0 alphaChnl=0 redChnl=0 greenChnl=0 blueChnl=0\n");
        sb.Append("page id=0 file=\"gameFont.png\"\n");
        sb.Append(ci, $"chars count={l.Glyphs.Count}\n");
        foreach (var g in l.Glyphs)
            sb.Append(ci, $"char id={g.Code} x={g.X} y={g.Y} width={g.W} height={g.H} xoffset={g.XOffset} yoffset={g.YOffset} xadvance={g.Advance} page=0 chnl=15\n");
        sb.Append(ci, $"kernings count={l.Kerning.Count}\n");
        foreach (var (a, b, amt) in l.Kerning)
            sb.Append(ci, $"kerning first={a} second={b} amount={amt}\n");
        return sb.ToString();
    }
}
