using SkiaSharp;

namespace Lotuswell.ArtGen.Gui;

/// <summary>The interface look shared by every screen: rounded panels and buttons with a soft gradient,
/// a darker rim, a glossy top and a drop shadow, plus small colour sets (skins) they are made in.</summary>
public static class UiKit
{
    /// <summary>Colours of one button or panel style: gradient top and bottom, rim, and the lip under it.</summary>
    public readonly record struct Skin(SKColor Top, SKColor Bottom, SKColor Rim, SKColor Lip);

    public static readonly Skin Amber = new(Col.Hex("#ffd36b"), Col.Hex("#f29a2e"), Col.Hex("#a85a14"), Col.Hex("#c46a18"));
    public static readonly Skin Green = new(Col.Hex("#9fe06a"), Col.Hex("#43a83a"), Col.Hex("#23672a"), Col.Hex("#2e7d2e"));
    public static readonly Skin Teal = new(Col.Hex("#4fb3b0"), Col.Hex("#1d6b76"), Col.Hex("#0f3f48"), Col.Hex("#134e58"));
    public static readonly Skin Cream = new(Col.Hex("#fffaf0"), Col.Hex("#f1dfb6"), Col.Hex("#b08a55"), Col.Hex("#c9a46c"));
    public static readonly Skin Wood = new(Col.Hex("#a9754a"), Col.Hex("#6e4428"), Col.Hex("#3f2515"), Col.Hex("#4e2f1b"));
    public static readonly Skin Plum = new(Col.Hex("#d99be8"), Col.Hex("#9b4fc0"), Col.Hex("#5a2377"), Col.Hex("#6c2d8e"));
    public static readonly Skin Slate = new(Col.Hex("#c9c3b4"), Col.Hex("#8f887a"), Col.Hex("#59534a"), Col.Hex("#6a6357"));
    public static readonly Skin Red = new(Col.Hex("#ff9a86"), Col.Hex("#e0483a"), Col.Hex("#8e2219"), Col.Hex("#a82a1f"));
    public static readonly Skin Light = new(Col.Hex("#ffffff"), Col.Hex("#e4e4e4"), Col.Hex("#9a9a9a"), Col.Hex("#b4b4b4"));

    /// <summary>A raised button body filling r: shadow, lip (3D edge under it), gradient, rim and gloss.</summary>
    public static void Button(Canvas c, SKRect r, float radius, Skin s, float lip = 5, float rim = 3)
    {
        var face = new SKRect(r.Left, r.Top, r.Right, r.Bottom - lip);
        using var under = Canvas.RoundRect(new SKRect(r.Left, r.Top + lip, r.Right, r.Bottom), radius);
        using var body = Canvas.RoundRect(face, radius);
        c.Shadow(under, 0, 2, 3, Col.Alpha(SKColors.Black, 0.35f));
        c.Fill(under, s.Lip);
        c.Stroke(under, s.Rim, rim);
        c.Fill(body, Canvas.Linear(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), s.Top, s.Bottom));
        c.InnerShade(body, Math.Max(4, radius * 0.35f), Col.Alpha(s.Rim, 0.35f));
        c.Stroke(body, s.Rim, rim);
        Gloss(c, face, radius);
    }

    /// <summary>A sunken plaque in the skin's rim colour where a white caption sits: the light faces of
    /// amber and green buttons alone give white text under 2:1, the plaque over 4.5:1.</summary>
    public static void CaptionPlaque(Canvas c, SKRect r, Skin s)
    {
        using var plaque = Canvas.RoundRect(r, r.Height / 2);
        c.Fill(plaque, Canvas.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), Col.Darken(s.Rim, 0.12f), s.Rim));
        c.InnerShade(plaque, 4, Col.Alpha(SKColors.Black, 0.3f), 0, 1.5f);
        c.Stroke(plaque, Col.Alpha(SKColors.White, 0.35f), 1.5f);
    }

    /// <summary>A flat card (no lip) with a gradient, rim and soft shadow; for panels and list rows.</summary>
    public static void Card(Canvas c, SKRect r, float radius, Skin s, float rim = 3, float shadow = 4)
    {
        using var body = Canvas.RoundRect(r, radius);
        if (shadow > 0) c.Shadow(body, 0, shadow * 0.6f, shadow, Col.Alpha(SKColors.Black, 0.35f));
        c.Fill(body, Canvas.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), s.Top, s.Bottom));
        c.InnerShade(body, Math.Max(4, radius * 0.4f), Col.Alpha(s.Rim, 0.28f));
        if (rim > 0) c.Stroke(body, s.Rim, rim);
    }

    /// <summary>A soft white sheen over the upper half of a rounded face.</summary>
    public static void Gloss(Canvas c, SKRect face, float radius, float alpha = 0.5f)
    {
        float inset = Math.Max(3, Math.Min(face.Width, face.Height) * 0.07f);
        var g = new SKRect(face.Left + inset, face.Top + inset * 0.7f, face.Right - inset, face.MidY - face.Height * 0.02f);
        if (g.Width <= 2 || g.Height <= 2) return;
        using var p = Canvas.RoundRect(g, Math.Max(2, radius - inset));
        c.Fill(p, Canvas.Linear(new SKPoint(0, g.Top), new SKPoint(0, g.Bottom),
            Col.Alpha(SKColors.White, alpha), Col.Alpha(SKColors.White, 0.04f)));
    }

    /// <summary>A round glossy badge (coin-like plate) centred on a point.</summary>
    public static void Disc(Canvas c, float cx, float cy, float r, Skin s, float rim = 3, bool shadow = true)
    {
        using var p = Canvas.Circle(cx, cy, r);
        if (shadow) c.Shadow(p, 0, r * 0.08f, r * 0.08f + 1, Col.Alpha(SKColors.Black, 0.35f));
        c.Fill(p, Canvas.Linear(new SKPoint(0, cy - r), new SKPoint(0, cy + r), s.Top, s.Bottom));
        c.InnerShade(p, r * 0.25f, Col.Alpha(s.Rim, 0.3f));
        c.Stroke(p, s.Rim, rim);
        c.Highlight(new SKRect(cx - r, cy - r, cx + r, cy + r), 0.55f);
    }

    /// <summary>A sunken well (darker inside, shade at its top edge) for bars and slots.</summary>
    public static void Well(Canvas c, SKRect r, float radius, SKColor fill, float alpha = 1)
    {
        using var p = Canvas.RoundRect(r, radius);
        c.Fill(p, Col.Alpha(fill, alpha * fill.Alpha / 255f));
        c.InnerShade(p, Math.Max(3, r.Height * 0.3f), Col.Alpha(SKColors.Black, 0.35f), 0, r.Height * 0.12f);
        c.Stroke(p, Col.Alpha(SKColors.White, 0.35f), 1.5f);
    }

    /// <summary>A filled progress bar track (fill gradient with a gloss line) in r.</summary>
    public static void BarFill(Canvas c, SKRect r, SKColor light, SKColor dark)
    {
        float rad = r.Height / 2;
        using var p = Canvas.RoundRect(r, rad);
        c.Fill(p, Canvas.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), light, dark));
        var g = new SKRect(r.Left + rad * 0.6f, r.Top + r.Height * 0.14f, r.Right - rad * 0.6f, r.Top + r.Height * 0.45f);
        using var gp = Canvas.RoundRect(g, g.Height / 2);
        c.Fill(gp, Col.Alpha(SKColors.White, 0.45f));
        c.Stroke(p, Col.Darken(dark, 0.35f), 2);
    }

    /// <summary>Fills the image with a vertical three-stop gradient (for tiles that must be uniform across).</summary>
    public static void VerticalBands(Canvas c, SKRect r, SKColor[] colors, float[] stops)
    {
        using var p = new SKPath();
        p.AddRect(r);
        c.Fill(p, Canvas.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), colors, stops));
    }

    /// <summary>Draws the pieces of a horizontal three-part bar: the same rounded bar cut into a left end
    /// of width lw, a repeatable middle of width mw and a right end of width rw.</summary>
    public static Action<Canvas> Piece(int part, int lw, int mw, int rw, int h, Action<Canvas, SKRect> drawWhole)
    {
        return c =>
        {
            // Draw a whole bar wide enough for both ends and a middle taken from its flat centre.
            int whole = lw + rw + 200;
            float dx = part switch { 0 => 0, 1 => -(lw + 100), _ => -(whole - rw) };
            c.Sk.Save();
            c.Sk.Translate(dx, 0);
            drawWhole(c, new SKRect(0, 0, whole, h));
            c.Sk.Restore();
        };
    }
}
