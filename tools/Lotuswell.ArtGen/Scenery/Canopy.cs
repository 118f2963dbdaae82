using SkiaSharp;

namespace Lotuswell.ArtGen.Scenery;

/// <summary>The shade of overhanging leaves drifting over a habitat: dark leaf clusters round the edges,
/// open light in the middle (the game draws it at low alpha, scaled to the screen).</summary>
public static class Canopy
{
    public static void Draw(Canvas c)
    {
        var rng = c.Rng;
        // A cool neutral shade, so it reads as shadow on sand and snow too rather than as a green stain.
        var shade = new SKColor(16, 26, 32);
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
            c.Shadow(leaf, 0, 0, rng.Range(5, 10), shade.WithAlpha((byte)rng.Int(130, 200)));
        }
    }
}
