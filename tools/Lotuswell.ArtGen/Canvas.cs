/*
 * Wraps one Skia canvas and gives drawing code two kinds of helper: static builders for paints,
 * shaders, fonts and paths, and instance methods that paint those onto Sk. A drawing usually
 * builds a path, then passes it to Shape, Fill, Stroke or Shadow, which make and dispose their own
 * paints. Calls paint over what is already there, so their order is the layer order. Paths and
 * fonts from the builders belong to the caller, while a shader passed to Fill is used up by it.
 * Instances share only the two lazily loaded typefaces.
 */
using SkiaSharp;

namespace Lotuswell.ArtGen;

/// <summary>An image being drawn: the Skia canvas plus helpers for soft shapes with outlines,
/// gradients and blurred shadows. Every image gets its own seeded <see cref="Rng"/>.</summary>
public sealed class Canvas
{
    /// <summary>
    /// Keeps the SKCanvas without owning it: AssetWriter.Image creates and disposes it, so a Canvas
    /// must not be kept after the draw callback returns. The Rng there is made from the image name,
    /// so adding or reordering random draws changes what the later ones in the same image get.
    /// </summary>
    public Canvas(SKCanvas sk, int width, int height, Rng rng)
    {
        Sk = sk;
        Width = width;
        Height = height;
        Rng = rng;
    }

    public SKCanvas Sk { get; }
    public int Width { get; }
    public int Height { get; }
    public Rng Rng { get; }
    /// <summary>
    /// Divides by 2f so an odd size keeps its half pixel: a width of 5 gives 2.5, not 2.
    /// </summary>
    public SKPoint Center => new(Width / 2f, Height / 2f);

    // ---- paints ----
    public static SKPaint FillPaint(SKColor c) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = c };

    public static SKPaint StrokePaint(SKColor c, float width) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, Color = c, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>
    /// Null stops spread the colours evenly from a to b, and Clamp carries the end colours on
    /// beyond both points. The caller owns the shader until it passes it to Fill.
    /// </summary>
    public static SKShader Linear(SKPoint a, SKPoint b, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(a, b, colors, null, SKShaderTileMode.Clamp);

    /// <summary>
    /// Needs one stop per colour, in ascending order from 0 at a to 1 at b.
    /// </summary>
    public static SKShader Linear(SKPoint a, SKPoint b, SKColor[] colors, float[] stops) =>
        SKShader.CreateLinearGradient(a, b, colors, stops, SKShaderTileMode.Clamp);

    public static SKShader Radial(SKPoint c, float r, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(c, r, colors, null, SKShaderTileMode.Clamp);

    public static SKShader Radial(SKPoint c, float r, SKColor[] colors, float[] stops) =>
        SKShader.CreateRadialGradient(c, r, colors, stops, SKShaderTileMode.Clamp);

    // ---- drawing ----
    public void Fill(SKPath path, SKColor c)
    {
        using var p = FillPaint(c);
        Sk.DrawPath(path, p);
    }

    public void Fill(SKPath path, SKShader shader)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };
        Sk.DrawPath(path, p);
        // Takes ownership of the shader, which lets callers write Linear(...) inline. A shader
        // needed for two fills must be created twice.
        shader.Dispose();
    }

    public void Stroke(SKPath path, SKColor c, float width)
    {
        using var p = StrokePaint(c, width);
        Sk.DrawPath(path, p);
    }

    /// <summary>A blurred copy of the path, offset: the soft drop shadow under a shape.</summary>
    public void Shadow(SKPath path, float dx, float dy, float blur, SKColor c)
    {
        using var p = FillPaint(c);
        // The floor of 0.1 keeps the blur sigma above zero, which Skia requires, so a blur of 0
        // gives an almost sharp copy.
        using var f = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.1f, blur));
        p.MaskFilter = f;
        // Save and Restore confine the offset to this one draw; without them later shapes would be
        // shifted too.
        Sk.Save();
        Sk.Translate(dx, dy);
        Sk.DrawPath(path, p);
        Sk.Restore();
    }

    /// <summary>Soft glow: blurred fill, no offset.</summary>
    public void Glow(SKPath path, float blur, SKColor c) => Shadow(path, 0, 0, blur, c);

    /// <summary>Inner shading: a blurred stroke clipped to the path, darker towards the edge.</summary>
    public void InnerShade(SKPath path, float width, SKColor c, float dx = 0, float dy = 0)
    {
        Sk.Save();
        // The clip is set before the translate below, so it stays on the shape while only the
        // stroke moves. The stroke is centred on the edge, so with no offset just its inner half
        // shows. A positive dx and dy push the top-left edge's stroke inwards and the bottom-right
        // one out of the clip, which makes the shade heavier at the top left.
        Sk.ClipPath(path, SKClipOperation.Intersect, true);
        using var p = StrokePaint(c, width);
        using var f = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.5f);
        p.MaskFilter = f;
        Sk.Translate(dx, dy);
        Sk.DrawPath(path, p);
        Sk.Restore();
    }

    /// <summary>A shape with a vertical gradient fill (light at top), an outline and an optional shadow:
    /// the standard look of a friendly object.</summary>
    public void Shape(SKPath path, SKColor light, SKColor dark, SKColor outline, float outlineWidth,
                      float shadow = 0, float shadowBlur = 6)
    {
        // Bounds covers a path's control points as well as its curve, so on a Smooth path the
        // gradient can begin and end a little outside the visible shape.
        var b = path.Bounds;
        // The shadow falls further down than right: a value of 10 moves it 4 across and 10 down.
        // It has to come first so the fill covers its middle.
        if (shadow > 0) Shadow(path, shadow * 0.4f, shadow, shadowBlur, Col.Shadow);
        Fill(path, Linear(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom), light, dark));
        // The outline is centred on the path, so half its width lies outside the shape; leave that
        // margin at the image edge.
        if (outlineWidth > 0) Stroke(path, outline, outlineWidth);
    }

    /// <summary>A glossy highlight blob near the top-left of a bounding box.</summary>
    public void Highlight(SKRect b, float alpha = 0.45f)
    {
        using var path = new SKPath();
        // The oval sits at 10% to 38% of the box height, inside a fade that ends at 40%. With
        // alpha 0.45 the blob therefore starts at about 0.34 and is nearly clear at its lower end.
        path.AddOval(new SKRect(b.Left + b.Width * 0.18f, b.Top + b.Height * 0.1f, b.Left + b.Width * 0.62f, b.Top + b.Height * 0.38f));
        Fill(path, Linear(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Top + b.Height * 0.4f),
            Col.Alpha(SKColors.White, alpha), Col.Alpha(SKColors.White, 0)));
    }

    /// <summary>Text in DejaVu Sans (bold by default) centred on a point.</summary>
    public void Text(string text, float x, float y, float size, SKColor c, bool bold = true, SKColor? outline = null, float outlineWidth = 0)
    {
        using var font = Font(size, bold);
        using var p = FillPaint(c);
        float w = font.MeasureText(text);
        var metrics = font.Metrics;
        // Ascent is negative and Descent positive, so this centres the font's line height on y,
        // not the ink of the given letters. With ascent -9 and descent 3 the baseline is y + 3,
        // and the line runs from y - 6 to y + 6.
        float baseline = y - (metrics.Ascent + metrics.Descent) / 2;
        if (outline is { } o && outlineWidth > 0)
        {
            // Drawn before the fill, so an opaque fill hides the inner half and about outlineWidth
            // / 2 remains visible around the letters.
            using var sp = StrokePaint(o, outlineWidth);
            Sk.DrawText(text, x - w / 2, baseline, SKTextAlign.Left, font, sp);
        }
        Sk.DrawText(text, x - w / 2, baseline, SKTextAlign.Left, font, p);
    }

    /// <summary>
    /// Lazy loads each face once even when drawing jobs ask for it on several threads. The fonts
    /// made by Font share the face, so dispose the SKFont but not its typeface.
    /// </summary>
    static readonly Lazy<SKTypeface> Bold = new(() => LoadFace("DejaVuSans-Bold.ttf", SKFontStyle.Bold));
    static readonly Lazy<SKTypeface> Regular = new(() => LoadFace("DejaVuSans.ttf", SKFontStyle.Normal));

    /// <summary>The DejaVu typeface file path (Debian's fonts-dejavu-core).</summary>
    public static string FontFile(bool bold) => Path.Combine("/usr/share/fonts/truetype/dejavu", bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf");

    public static SKFont Font(float size, bool bold = true) => new(bold ? Bold.Value : Regular.Value, size) { Edging = SKFontEdging.Antialias, Subpixel = true };

    static SKTypeface LoadFace(string file, SKFontStyle style)
    {
        var path = Path.Combine("/usr/share/fonts/truetype/dejavu", file);
        // Prefers the exact file, and falls back to a lookup by family name when it is absent.
        return File.Exists(path) ? SKTypeface.FromFile(path) : SKTypeface.FromFamilyName("DejaVu Sans", style);
    }

    // ---- shapes ----
    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    /// <summary>A closed smooth curve through the points (Catmull-Rom turned into cubics).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts, float tension = 1f)
    {
        var path = new SKPath();
        int n = pts.Count;
        // Fewer than three points give an empty path, which draws nothing.
        if (n < 3) return path;
        path.MoveTo(pts[0]);
        for (int i = 0; i < n; i++)
        {
            // Indices wrap round, so the last segment runs back to pts[0] with the same smoothness
            // as the others.
            var p0 = pts[(i - 1 + n) % n]; var p1 = pts[i]; var p2 = pts[(i + 1) % n]; var p3 = pts[(i + 2) % n];
            float k = tension / 6f;
            // Each handle follows the line between a point's two neighbours. For the square (0,0),
            // (6,0), (6,6), (0,6) with tension 1, the first segment gets handles (1,-1) and
            // (5,-1), so it bows outwards. Tension 0 would give straight sides.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) * k, p1.Y + (p2.Y - p0.Y) * k);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) * k, p2.Y - (p3.Y - p1.Y) * k);
            path.CubicTo(c1, c2, p2);
        }
        path.Close();
        return path;
    }

    /// <summary>An open smooth curve through the points.</summary>
    public static SKPath SmoothOpen(IReadOnlyList<SKPoint> pts, float tension = 1f)
    {
        var path = new SKPath();
        int n = pts.Count;
        if (n < 2) return path;
        path.MoveTo(pts[0]);
        for (int i = 0; i < n - 1; i++)
        {
            // At the ends the missing neighbour is replaced by the end point itself, so two points
            // give a straight line.
            var p0 = pts[Math.Max(0, i - 1)]; var p1 = pts[i]; var p2 = pts[i + 1]; var p3 = pts[Math.Min(n - 1, i + 2)];
            float k = tension / 6f;
            path.CubicTo(new SKPoint(p1.X + (p2.X - p0.X) * k, p1.Y + (p2.Y - p0.Y) * k),
                         new SKPoint(p2.X - (p3.X - p1.X) * k, p2.Y - (p3.Y - p1.Y) * k), p2);
        }
        return path;
    }

    /// <summary>A lumpy round blob: n points on a circle with seeded radius wobble.</summary>
    public static SKPath Blob(float cx, float cy, float rx, float ry, int n, float wobble, Rng rng, float rotation = 0)
    {
        var pts = new List<SKPoint>(n);
        for (int i = 0; i < n; i++)
        {
            float a = rotation + i * MathF.Tau / n;
            // One factor scales both radii, so a point moves along its own ray: wobble 0.1 on a
            // radius of 50 gives 45 to 55. This takes n values from rng, so changing n also alters
            // later random shapes.
            float k = 1 + rng.Range(-wobble, wobble);
            pts.Add(new SKPoint(cx + MathF.Cos(a) * rx * k, cy + MathF.Sin(a) * ry * k));
        }
        return Smooth(pts);
    }

    /// <summary>A regular star with the given number of points.</summary>
    public static SKPath Star(float cx, float cy, float rOuter, float rInner, int points, float rotation = -MathF.PI / 2)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? rOuter : rInner;
            // Outer and inner corners alternate, 36° apart for five points. Y grows downwards, so
            // the default rotation puts the first tip at the top.
            float a = rotation + i * MathF.PI / points;
            var pt = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// <summary>A star with rounded tips (friendlier than sharp points).</summary>
    public static SKPath SoftStar(float cx, float cy, float rOuter, float rInner, int points, float rotation = -MathF.PI / 2)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? rOuter : rInner;
            float a = rotation + i * MathF.PI / points;
            pts.Add(new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
        }
        // The curve still passes through the tips; a tension below 1 shortens the handles, which
        // keeps the arms distinct.
        return Smooth(pts, 0.55f);
    }

    /// <summary>A heart centred on a point.</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        var p = new SKPath();
        float s = size;
        // The lower tip is at cy + 0.45 size and the lobes peak near cy - 0.45 size, which centres
        // the heart vertically. The second curve mirrors the first, so change both together.
        p.MoveTo(cx, cy + s * 0.45f);
        p.CubicTo(cx - s * 0.9f, cy - s * 0.1f, cx - s * 0.45f, cy - s * 0.75f, cx, cy - s * 0.3f);
        p.CubicTo(cx + s * 0.45f, cy - s * 0.75f, cx + s * 0.9f, cy - s * 0.1f, cx, cy + s * 0.45f);
        p.Close();
        return p;
    }

    /// <summary>A polygon from points.</summary>
    public static SKPath Poly(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, true);
        return p;
    }
}
