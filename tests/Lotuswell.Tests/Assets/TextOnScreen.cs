using System.Numerics;
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Tests.Assets;

/// <summary>
/// A label as a headless frame shows it: the frame's quads are drawn again in software at the pixels of the
/// label's glyphs, blended as the window blends them, so a label is measured against whatever lies under it
/// (art, tints, nine-slices, other nodes) and checked for anything drawn over it.
/// </summary>
internal sealed class TextOnScreen
{
    // Colours no layout uses: they mark the label's own quads in the frame.
    static readonly Color4 MainMark = new(0.0123f, 0.9876f, 0.0456f, 1), ShadowMark = new(0.9876f, 0.0123f, 0.9654f, 1);
    static readonly Dictionary<string, PngImage> Images = new();

    /// <summary>The text colour as drawn.</summary>
    public (byte R, byte G, byte B) Colour { get; private init; }
    /// <summary>The least contrast of the text against the pixels under it.</summary>
    public double Worst { get; private init; }
    /// <summary>The screen pixel where the contrast is least.</summary>
    public (int X, int Y) WorstAt { get; private init; }
    /// <summary>The colour under the text there.</summary>
    public (byte R, byte G, byte B) WorstUnder { get; private init; }
    /// <summary>The image of the first quad drawn over the text, or null.</summary>
    public string? CoveredBy { get; private init; }
    /// <summary>The glyphs' bounds in screen pixels (x0, y0, x1, y1).</summary>
    public (float X0, float Y0, float X1, float Y1) Bounds { get; private init; }
    /// <summary>Every glyph is drawn fully opaque.</summary>
    public bool Opaque { get; private init; }

    /// <summary>Draws one frame with the label marked and measures it; the label keeps its colours.</summary>
    public static TextOnScreen Measure(GameDriver game, LWLabel label)
    {
        var main = label.mainLabel.Color;
        var shadow = label.shadowLabel.Color;
        label.mainLabel.Color = MainMark with { A = main.A };
        label.shadowLabel.Color = ShadowMark with { A = shadow.A };
        game.Frames(1);
        var quads = game.Backend.Quads.ToList();
        var names = game.Backend.LoadedTextures;
        label.mainLabel.Color = main;
        label.shadowLabel.Color = shadow;

        bool Marked(Quad q, Color4 mark) => Same(q.Tint, mark) && names.TryGetValue(q.TextureId, out var n) && n == "Atlases/gameFont";
        int first = quads.FindIndex(q => Marked(q, MainMark) || Marked(q, ShadowMark));
        int last = quads.FindLastIndex(q => Marked(q, MainMark) || Marked(q, ShadowMark));
        var glyphs = quads.Where(q => Marked(q, MainMark)).ToList();
        Assert.True(glyphs.Count > 0, $"\"{label.text}\" is not drawn");

        byte B(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
        var text = (B(main.R), B(main.G), B(main.B));
        double worst = double.MaxValue;
        (int, int) worstAt = default;
        (byte, byte, byte) worstUnder = default;
        string? covered = null;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var g in glyphs)
        {
            var corners = new[] { g.TopLeft, g.TopRight, g.BottomRight, g.BottomLeft };
            x0 = Math.Min(x0, corners.Min(c => c.X)); x1 = Math.Max(x1, corners.Max(c => c.X));
            y0 = Math.Min(y0, corners.Min(c => c.Y)); y1 = Math.Max(y1, corners.Max(c => c.Y));
            for (int y = (int)MathF.Floor(corners.Min(c => c.Y)); y < MathF.Ceiling(corners.Max(c => c.Y)); y++)
                for (int x = (int)MathF.Floor(corners.Min(c => c.X)); x < MathF.Ceiling(corners.Max(c => c.X)); x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    // Only the pixels the glyph itself covers, not its cell's empty padding.
                    if (Sample(g, p, names) is not { } ink || ink.A < 0.5f) continue;
                    var under = Blend(quads, 0, first, p, names);
                    double c = InterfaceAssetTests.Contrast(text, under);
                    if (c < worst) (worst, worstAt, worstUnder) = (c, (x, y), under);
                    if (covered == null)
                        for (int i = last + 1; i < quads.Count; i++)
                            if (Sample(quads[i], p, names) is { A: > 0.1f }) { covered = names[quads[i].TextureId]; break; }
                }
        }
        return new TextOnScreen
        {
            Colour = text, Worst = worst, WorstAt = worstAt, WorstUnder = worstUnder, CoveredBy = covered,
            Bounds = (x0, y0, x1, y1), Opaque = glyphs.All(q => q.Tint.A >= 0.999f),
        };
    }

    static bool Same(Color4 a, Color4 b) => MathF.Abs(a.R - b.R) < 1e-4f && MathF.Abs(a.G - b.G) < 1e-4f && MathF.Abs(a.B - b.B) < 1e-4f;

    /// <summary>The quads [from, to) blended at a pixel over the black the frame is cleared to.</summary>
    static (byte R, byte G, byte B) Blend(List<Quad> quads, int from, int to, Vector2 p, IReadOnlyDictionary<int, string> names)
    {
        float r = 0, g = 0, b = 0;
        for (int i = from; i < to; i++)
        {
            if (Sample(quads[i], p, names) is not { } c || c.A <= 0) continue;
            r = c.R * c.A + r * (1 - c.A);
            g = c.G * c.A + g * (1 - c.A);
            b = c.B * c.A + b * (1 - c.A);
        }
        static byte B(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
        return (B(r), B(g), B(b));
    }

    /// <summary>The quad's tinted texel at a screen point (nearest texel), or null outside the quad.</summary>
    static Color4? Sample(in Quad q, Vector2 p, IReadOnlyDictionary<int, string> names)
    {
        // The quad is affine: p = TL + s (TR - TL) + t (BL - TL).
        Vector2 e1 = q.TopRight - q.TopLeft, e2 = q.BottomLeft - q.TopLeft, d = p - q.TopLeft;
        float det = e1.X * e2.Y - e1.Y * e2.X;
        if (MathF.Abs(det) < 1e-6f) return null;
        float s = (d.X * e2.Y - d.Y * e2.X) / det, t = (e1.X * d.Y - e1.Y * d.X) / det;
        if (s < 0 || s >= 1 || t < 0 || t >= 1) return null;
        if (!names.TryGetValue(q.TextureId, out var name)) return null;
        var img = Image(name);
        float u = q.U0 + s * (q.U1 - q.U0), v = q.V0 + t * (q.V1 - q.V0);
        int px = Math.Clamp((int)(u * img.Width), 0, img.Width - 1), py = Math.Clamp((int)(v * img.Height), 0, img.Height - 1);
        var texel = img[px, py];
        var tint = q.Tint;
        return new Color4(texel.R / 255f * Math.Clamp(tint.R, 0, 1), texel.G / 255f * Math.Clamp(tint.G, 0, 1),
            texel.B / 255f * Math.Clamp(tint.B, 0, 1), texel.A / 255f * Math.Clamp(tint.A, 0, 1));
    }

    static PngImage Image(string name)
    {
        lock (Images)
        {
            if (!Images.TryGetValue(name, out var img))
                Images[name] = img = PngImage.Read(Path.Combine(AppContext.BaseDirectory, "Resources", name + ".png"));
            return img;
        }
    }
}
