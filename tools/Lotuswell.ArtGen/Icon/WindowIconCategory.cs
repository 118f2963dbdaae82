using Lotuswell.ArtGen.Gui;
using SkiaSharp;

namespace Lotuswell.ArtGen.Icon;

/// <summary>The game's icon, as the window shows it in the title bar and the task switcher: a frog on a
/// lily pad in a round-cornered pond tile, bold enough to read at 16 pixels.</summary>
public sealed class WindowIconCategory : ICategory
{
    public string Name => "icon";

    public const int Size = 256;

    public void Draw(AssetWriter w) => w.Image("Atlases/window_icon", Size, Size, DrawIcon);

    static void DrawIcon(Canvas c)
    {
        const float s = Size;
        using var tile = Canvas.RoundRect(new SKRect(s * 0.04f, s * 0.04f, s * 0.96f, s * 0.96f), s * 0.2f);
        c.Shadow(tile, 0, s * 0.01f, s * 0.02f, Col.Alpha(SKColors.Black, 0.35f));
        c.Fill(tile, Canvas.Radial(new SKPoint(s * 0.38f, s * 0.32f), s * 0.8f, Col.WaterLight, Col.Water, Col.WaterDeep));
        c.Sk.Save();
        c.Sk.ClipPath(tile, SKClipOperation.Intersect, true);
        // A few ripples on the water.
        foreach (var (x, y, r) in new[] { (0.22f, 0.24f, 0.1f), (0.8f, 0.78f, 0.12f), (0.78f, 0.2f, 0.07f) })
        {
            using var ripple = Canvas.Oval(s * x, s * y, s * r, s * r * 0.45f);
            c.Stroke(ripple, Col.Alpha(SKColors.White, 0.35f), s * 0.012f);
        }
        c.Sk.Restore();

        // The pad: a round leaf with its notch, under the frog.
        using var pad = new SKPath();
        pad.AddCircle(s * 0.5f, s * 0.56f, s * 0.34f);
        using var notch = Canvas.Poly(new SKPoint(s * 0.5f, s * 0.56f), new SKPoint(s * 0.72f, s * 0.96f), new SKPoint(s * 0.9f, s * 0.82f));
        using var leaf = pad.Op(notch, SKPathOp.Difference) ?? new SKPath(pad);
        c.Shadow(leaf, 0, s * 0.015f, s * 0.02f, Col.Alpha(SKColors.Black, 0.3f));
        c.Fill(leaf, Canvas.Radial(new SKPoint(s * 0.45f, s * 0.45f), s * 0.4f, Col.LeafLight, Col.Leaf, Col.LeafDark));
        c.Stroke(leaf, Col.LeafDark, s * 0.018f);

        Icons.FrogTop(c, s * 0.5f, s * 0.52f, s * 0.62f, Col.Hex("#f2c230"));
        // A heart at the pad's edge: the game is about pairs.
        using var bud = Canvas.Heart(s * 0.2f, s * 0.78f, s * 0.16f);
        c.Fill(bud, Col.Lotus);
        c.Stroke(bud, Col.Darken(Col.Lotus, 0.4f), s * 0.012f);
    }
}
