/*
 * Parses, blends and adjusts SKColor values, and holds the palette the drawings share. Lighten and
 * Darken go through Mix, while Shift works in hue, saturation and value. The palette fields are
 * parsed by Hex once, when the class is initialised, so a malformed literal there would make the
 * whole class unusable.
 */
using System.Globalization;
using SkiaSharp;

namespace Lotuswell.ArtGen;

/// <summary>Colour helpers and the shared warm pond palette.</summary>
public static class Col
{
    /// <summary>"#rrggbb" or "#rrggbbaa".</summary>
    public static SKColor Hex(string hex)
    {
        // The hash is optional. "#3fa7b8" gives 63, 167, 184 with alpha 255; fewer than six digits
        // throws.
        var h = hex.TrimStart('#');
        byte P(int i) => byte.Parse(h.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new SKColor(P(0), P(2), P(4), h.Length >= 8 ? P(6) : (byte)255);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Rounds and clamps, so t outside 0..1 overshoots only as far as 0 or 255. From 100 to 200
        // at t 0.25 gives 125.
        byte L(byte x, byte y) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
        return new SKColor(L(a.Red, b.Red), L(a.Green, b.Green), L(a.Blue, b.Blue), L(a.Alpha, b.Alpha));
    }

    /// <summary>
    /// White takes c's own alpha, so the blend changes the colour but not the opacity.
    /// </summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);
    /// <summary>
    /// Replaces the existing alpha instead of scaling it: 0.45 gives 115 whatever c had.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(MathF.Round(a * 255), 0, 255));

    /// <summary>Hue in degrees, saturation and value 0..1.</summary>
    public static SKColor Hsv(float h, float s, float v, byte alpha = 255) =>
        SKColor.FromHsv(((h % 360) + 360) % 360, s * 100, v * 100, alpha);

    /// <summary>Shifts hue by degrees and scales saturation/value.</summary>
    public static SKColor Shift(SKColor c, float dh, float sMul = 1, float vMul = 1)
    {
        c.ToHsv(out var h, out var s, out var v);
        // Adding 360 before the second remainder keeps the hue positive: 20 shifted by -50 gives
        // 330. ToHsv returns saturation and value as 0..100, hence those limits.
        return SKColor.FromHsv(((h + dh) % 360 + 360) % 360, Math.Clamp(s * sMul, 0, 100), Math.Clamp(v * vMul, 0, 100), c.Alpha);
    }

    // The pond palette every category draws from, so the game reads as one piece.
    public static readonly SKColor Water = Hex("#3fa7b8");
    public static readonly SKColor WaterDeep = Hex("#1f6f86");
    public static readonly SKColor WaterLight = Hex("#8fdad8");
    public static readonly SKColor Leaf = Hex("#5fb548");
    public static readonly SKColor LeafDark = Hex("#2f7a35");
    public static readonly SKColor LeafLight = Hex("#a6dc6a");
    public static readonly SKColor Sand = Hex("#e9cf98");
    public static readonly SKColor Wood = Hex("#a8703f");
    public static readonly SKColor WoodDark = Hex("#6b4024");
    public static readonly SKColor Stone = Hex("#a9a49a");
    public static readonly SKColor Cream = Hex("#fff6df");
    public static readonly SKColor Ink = Hex("#3a2a1e");
    public static readonly SKColor Gold = Hex("#f6c445");
    public static readonly SKColor Coral = Hex("#f0776a");
    public static readonly SKColor Lotus = Hex("#f4a6c0");
    /// <summary>
    /// Partly transparent, about 35%, so the background shows through the shadows Canvas.Shape
    /// draws.
    /// </summary>
    public static readonly SKColor Shadow = new(20, 30, 20, 90);
}
