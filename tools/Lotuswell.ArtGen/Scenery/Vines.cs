/*
 * Draws one vine plant from back to front: the strands, then leaves and flowers along them, then
 * the central knot with its own ring of leaves on top. The strand points are worked out first and
 * kept, because the line and the leaves both follow them. The random values come from the one
 * generator passed in, so adding, removing or reordering a draw from it changes what comes after.
 */
using SkiaSharp;

namespace Lotuswell.ArtGen.Scenery;

/// <summary>Hanging vines seen from above: curling strands spilling from a leafy knot, heart-shaped leaves
/// along them and a few small trumpet flowers (the 200 × 200 design box of <see cref="GroundItems"/>).</summary>
public static class Vines
{
    static readonly SKColor Shade = new(20, 30, 20, 80);

    public static void Draw(Canvas c, string name, Rng rng)
    {
        var strands = new List<List<SKPoint>>();
        for (int i = 0; i < 6; i++)
        {
            // Six strands sit 60 degrees apart. The jitter of 0.25 radians is about 14 degrees,
            // under half that gap, so strands cannot swap places at the root. Even and odd strands
            // curl opposite ways.
            float a = i * MathF.Tau / 6 + rng.Range(-0.25f, 0.25f), curl = (i % 2 == 0 ? 1 : -1) * rng.Range(0.5f, 0.9f);
            var pts = new List<SKPoint>();
            for (int k = 0; k <= 6; k++)
            {
                // The bend grows with the square of t, so a strand leaves the knot nearly straight
                // and hooks towards its tip. The distance runs from 8, hidden under the knot, to
                // between 82 and 92, which stays inside the box.
                float t = k / 6f, d = 8 + t * rng.Range(74, 84), b = a + curl * t * t * 1.6f;
                pts.Add(new SKPoint(100 + MathF.Cos(b) * d, 100 + MathF.Sin(b) * d));
            }
            strands.Add(pts);
        }
        foreach (var pts in strands)
        {
            using var line = Canvas.SmoothOpen(pts);
            using (var sp = Canvas.StrokePaint(Shade, 5)) { using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3); sp.MaskFilter = blur; c.Sk.Save(); c.Sk.Translate(3, 5); c.Sk.DrawPath(line, sp); c.Sk.Restore(); }
            // The narrower light line over the dark one leaves a dark edge one unit wide on each
            // side.
            c.Stroke(line, Col.Hex("#3f6a2a"), 4.5f);
            c.Stroke(line, Col.Hex("#7aa848"), 2.5f);
        }
        // Leaves alternate along each strand, smaller towards the growing tip.
        foreach (var (pts, si) in strands.Select((p, i) => (p, i)))
            for (int k = 1; k < pts.Count; k++)
            {
                var p = pts[k]; var q = pts[k - 1];
                // Size falls from 20.2 at the first leaf to 11.2 at the sixth. The index starts at
                // 1 because each leaf needs the point before it for its direction.
                float dir = MathF.Atan2(p.Y - q.Y, p.X - q.X), side = k % 2 == 0 ? 1 : -1, size = 22 - k * 1.8f;
                var at = new SKPoint((p.X + q.X) / 2, (p.Y + q.Y) / 2);
                Leaf(c, at, dir + side * 1.1f, size, Col.Shift(Col.Leaf, rng.Range(-10, 10), 1, rng.Range(0.85f, 1.1f)));
                // Adding the strand number staggers the flowers: strand 0 has one at point 5,
                // strand 1 at point 4, and strand 4 at points 1 and 6. Each is set off to the side
                // away from its leaf. This is the one place where the name affects the drawing.
                if ((k + si) % 5 == 0) Bloom(c, Along(at, dir - side * 1.2f, 8), 7, Tint.Of(name, Col.Hex("#c87ae0")));
            }
        using var knot = Canvas.Blob(100, 100, 22, 20, 9, 0.15f, rng);
        c.Shadow(knot, 3, 5, 4, Shade);
        c.Fill(knot, Canvas.Radial(new SKPoint(94, 94), 26, Col.LeafLight, Col.Leaf, Col.LeafDark));
        c.Stroke(knot, Col.Alpha(Col.LeafDark, 0.9f), 2);
        for (int i = 0; i < 5; i++) Leaf(c, new SKPoint(100, 100), i * MathF.Tau / 5 + 0.3f, 20, Col.Lighten(Col.Leaf, 0.1f));
    }

    static SKPoint Along(SKPoint p, float a, float d) => new(p.X + MathF.Cos(a) * d, p.Y + MathF.Sin(a) * d);

    /// <summary>A heart-shaped leaf on a short stalk, pointing along <paramref name="dir"/>.</summary>
    static void Leaf(Canvas c, SKPoint at, float dir, float size, SKColor col)
    {
        // Built around the origin so that the turn below pivots on the leaf and not on the corner
        // of the canvas.
        using var leaf = Canvas.Heart(0, 0, size);
        // The heart's notch sits on the stalk and its tip (drawn pointing down) is turned to point along dir.
        leaf.Transform(SKMatrix.CreateTranslation(0, size * 0.3f).PostConcat(SKMatrix.CreateRotation(dir - MathF.PI / 2)).PostConcat(SKMatrix.CreateTranslation(at.X, at.Y)));
        c.Shadow(leaf, 2, 3.5f, 2.5f, Shade);
        // Read after the turn, so the highlight stays at the upper left whichever way the leaf
        // points.
        var b = leaf.Bounds;
        c.Fill(leaf, Canvas.Radial(new SKPoint(b.Left + b.Width * 0.35f, b.Top + b.Height * 0.3f), size, Col.Lighten(col, 0.35f), col, Col.Darken(col, 0.2f)));
        using var vein = new SKPath(); vein.MoveTo(at); vein.LineTo(Along(at, dir, size * 0.7f));
        c.Stroke(vein, Col.Alpha(Col.LeafDark, 0.55f), 1.1f);
        c.Stroke(leaf, Col.Alpha(Col.LeafDark, 0.85f), 1.3f);
    }

    static void Bloom(Canvas c, SKPoint p, float r, SKColor col)
    {
        using var cup = Canvas.SoftStar(p.X, p.Y, r, r * 0.7f, 5);
        c.Shadow(cup, 1.5f, 2.5f, 2, Shade);
        c.Fill(cup, Canvas.Radial(p, r, Col.Lighten(col, 0.6f), col, Col.Darken(col, 0.15f)));
        c.Stroke(cup, Col.Alpha(Col.Darken(col, 0.5f), 0.8f), 1.2f);
        using var throat = Canvas.Circle(p.X, p.Y, r * 0.28f);
        c.Fill(throat, Col.Hex("#fff3b0"));
    }
}
