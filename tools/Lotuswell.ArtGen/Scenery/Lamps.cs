/*
 * Paints garden lights seen from above onto a canvas, at fixed coordinates in a 200 by 200 space.
 * Draw is the entry point: it looks for words in the name, hands torches, stained glass domes and
 * jars to their own painters, and otherwise builds a lantern itself with one or two calls to
 * Eaves. The painters begin with Glow so that the halo lies beneath what follows, then work from
 * the bottom upwards, because later shapes cover earlier ones. Clips sit between Save and Restore
 * on the shared canvas, and the pairs must stay balanced or later shapes would be cut too.
 */
using SkiaSharp;

namespace Lotuswell.ArtGen.Scenery;

/// <summary>Roofed and open lights seen from above: stone and pagoda lanterns with upturned eaves,
/// a tiki torch's flame and a stained glass dome, each lit from inside (200 × 200 design box).</summary>
public static class Lamps
{
    static readonly SKColor Outline = new(58, 44, 32, 210);
    static readonly SKColor Shade = new(20, 30, 20, 90);
    static readonly SKColor Flame = Col.Hex("#ffe27a");

    /// <summary>
    /// The first matching test wins, so their order matters: a name with both "torch" and "pagoda"
    /// becomes a torch. A name that matches none of the special words falls through to the one-tier
    /// lantern.
    /// </summary>
    public static void Draw(Canvas c, string name, Rng rng)
    {
        if (Tint.Has(name, "tiki", "torch")) { Torch(c, rng); return; }
        if (Tint.Has(name, "stained")) { Dome(c); return; }
        if (Tint.Has(name, "jar")) { Jar(c, rng); return; }
        bool pagoda = Tint.Has(name, "pagoda");
        var roof = Tint.Of(name, pagoda ? Col.Hex("#c0504a") : Col.Stone);
        Glow(c, 100, 100, 92);
        // The light box under the eaves shows as warm windows between the roof's corners.
        using var box = Canvas.RoundRect(new SKRect(48, 48, 152, 152), 10);
        c.Shadow(box, 6, 9, 8, Shade);
        c.Fill(box, Col.Darken(Col.Stone, 0.2f));
        // The windows straddle the box edges so that they peep out where the eaves curve in. With
        // a half-size of 60 the roof's top edge dips from y 40 at the corners to about 46.6 in the
        // middle, which leaves roughly 8 units of a window starting at y 38 in view.
        foreach (var (x, y, w, h) in new[] { (74f, 38f, 52f, 16f), (74f, 146f, 52f, 16f), (38f, 74f, 16f, 52f), (146f, 74f, 16f, 52f) })
        {
            using var win = Canvas.RoundRect(new SKRect(x, y, x + w, y + h), 5);
            c.Fill(win, Canvas.Radial(new SKPoint(x + w / 2, y + h / 2), Math.Max(w, h) * 0.6f, SKColors.White, Flame, Col.Hex("#f0a030")));
            c.Stroke(win, Outline, 2);
        }
        Eaves(c, 100, 100, pagoda ? 64 : 60, roof);
        // The pagoda's upper tier goes on second, so its shadow falls on the larger tier already
        // painted.
        if (pagoda) Eaves(c, 100, 100, 36, Col.Lighten(roof, 0.08f));
        using var fin = Canvas.Circle(100, 100, pagoda ? 10 : 13);
        c.Shadow(fin, 2, 3, 3, Shade);
        c.Fill(fin, Canvas.Radial(new SKPoint(96, 96), 14, Col.Lighten(pagoda ? Col.Gold : roof, 0.45f), pagoda ? Col.Gold : Col.Darken(roof, 0.05f)));
        c.Stroke(fin, Outline, 2.2f);
        // The moss is painted last so that it lies on the finished roof. Among lanterns this
        // branch alone draws from rng.
        if (Tint.Has(name, "mossy"))
            using (var m = Canvas.Blob(74, 72, 20, 12, 9, 0.3f, rng)) c.Fill(m, Col.Alpha(Col.Leaf, 0.85f));
    }

    /// <summary>
    /// The last colour stop has zero alpha exactly at the circle's radius, so the halo fades out
    /// with no visible rim. Keep the gradient radius equal to r if either changes.
    /// </summary>
    static void Glow(Canvas c, float x, float y, float r)
    {
        using var g = Canvas.Circle(x, y, r);
        c.Fill(g, Canvas.Radial(new SKPoint(x, y), r, new[] { Col.Alpha(Flame, 0.95f), Col.Alpha(Flame, 0.5f), Col.Alpha(Flame, 0) }, new[] { 0f, 0.6f, 1f }));
    }

    /// <summary>A square roof from above whose sides curve in and corners sweep up into points:
    /// four faces lit from the top-left, tile courses and hip ridges to the centre.</summary>
    internal static void Eaves(Canvas c, float cx, float cy, float s, SKColor col)
    {
        var corners = new[] { new SKPoint(cx - s, cy - s), new SKPoint(cx + s, cy - s), new SKPoint(cx + s, cy + s), new SKPoint(cx - s, cy + s) };
        using var roof = new SKPath();
        roof.MoveTo(corners[0]);
        for (int i = 0; i < 4; i++)
        {
            var a = corners[i]; var b = corners[(i + 1) % 4];
            var mid = new SKPoint((a.X + b.X) / 2, (a.Y + b.Y) / 2);
            // The control point sits 22% of the way from the side's middle to the centre. A
            // quadratic curve reaches half that far, so for s = 60 the side bends in by 60 × 0.22
            // / 2 = 6.6 units while the corners stay put.
            var inward = new SKPoint((cx - mid.X) * 0.22f, (cy - mid.Y) * 0.22f);
            roof.QuadTo(mid + inward, b);
        }
        roof.Close();
        c.Shadow(roof, 6, 9, 7, Shade);
        // One entry per face in corner order: top, right, bottom, left. Positive values lighten
        // and negative ones darken, so the top is brightest and the bottom darkest.
        float[] light = { 0.25f, -0.05f, -0.28f, 0.08f };
        c.Sk.Save();
        // The faces are triangles with straight outer edges, which would fill in the curved sides;
        // the clip trims them to the roof shape.
        c.Sk.ClipPath(roof, SKClipOperation.Intersect, true);
        for (int i = 0; i < 4; i++)
        {
            using var face = Canvas.Poly(corners[i], corners[(i + 1) % 4], new SKPoint(cx, cy));
            var fc = light[i] > 0 ? Col.Lighten(col, light[i]) : Col.Darken(col, -light[i]);
            c.Fill(face, fc);
            // Tile courses run parallel to the eave.
            for (int k = 1; k < 5; k++)
            {
                // Moves both ends of the eave the same fraction towards the centre, which keeps
                // the course parallel. For the top face with s = 60, t = 0.2 gives a line from
                // (52, 52) to (148, 52).
                float t = k / 5f;
                var p = new SKPoint(corners[i].X + (cx - corners[i].X) * t, corners[i].Y + (cy - corners[i].Y) * t);
                var q = new SKPoint(corners[(i + 1) % 4].X + (cx - corners[(i + 1) % 4].X) * t, corners[(i + 1) % 4].Y + (cy - corners[(i + 1) % 4].Y) * t);
                using var course = new SKPath(); course.MoveTo(p); course.LineTo(q);
                c.Stroke(course, Col.Alpha(Col.Darken(fc, 0.35f), 0.55f), 1.6f);
            }
        }
        c.Sk.Restore();
        // The hips wait until the four faces are done, since a later face would cover half of a
        // ridge drawn with an earlier one.
        foreach (var k in corners)
        {
            using var hip = new SKPath(); hip.MoveTo(k); hip.LineTo(cx, cy);
            c.Stroke(hip, Col.Alpha(Col.Darken(col, 0.4f), 0.9f), 3.5f);
            c.Stroke(hip, Col.Alpha(Col.Lighten(col, 0.4f), 0.8f), 1.4f);
        }
        c.Stroke(roof, Outline, 3);
    }

    /// <summary>A tiki torch from above: a woven cup on its pole with a flame leaning in the breeze.</summary>
    static void Torch(Canvas c, Rng rng)
    {
        Glow(c, 100, 96, 94);
        using var cup = Canvas.Circle(100, 106, 40);
        c.Shadow(cup, 6, 9, 7, Shade);
        c.Fill(cup, Canvas.Radial(new SKPoint(88, 94), 52, Col.Hex("#e8c47a"), Col.Hex("#b88a48"), Col.Hex("#8a6230")));
        c.Sk.Save();
        c.Sk.ClipPath(cup, SKClipOperation.Intersect, true);
        for (int i = 0; i < 16; i++)
            using (var weave = new SKPath())
            {
                float a = i * MathF.Tau / 16;
                weave.MoveTo(100 + MathF.Cos(a) * 24, 106 + MathF.Sin(a) * 24);
                // The strand bends because its control point is turned 0.2 radians ahead of its
                // ends. It runs to radius 42, past the cup's 40, and the clip cuts it flush.
                weave.QuadTo(100 + MathF.Cos(a + 0.2f) * 34, 106 + MathF.Sin(a + 0.2f) * 34, 100 + MathF.Cos(a) * 42, 106 + MathF.Sin(a) * 42);
                c.Stroke(weave, Col.Alpha(Col.WoodDark, 0.55f), 2);
            }
        c.Sk.Restore();
        c.Stroke(cup, Outline, 3);
        using var mouth = Canvas.Circle(100, 106, 24);
        c.Fill(mouth, Col.Hex("#3a2616"));
        c.Stroke(mouth, Outline, 2);
        // Flame: three nested tongues, orange outside to white in the heart.
        (SKColor Col, float S)[] tongues = { (Col.Hex("#f26a2a"), 1f), (Col.Hex("#f8a030"), 0.72f), (Col.Hex("#ffe27a"), 0.48f), (Col.Hex("#fffbe8"), 0.26f) };
        foreach (var (tc, s) in tongues)
        {
            using var f = new SKPath();
            // Scaling height and width by s about the fixed base (100, 110) nests the tongues. The
            // tip lies at (bx + 0.28h, by - h), so the outer one ends near (120.7, 36) and the
            // smallest near (105.4, 90.8). The list must run from large to small, or the big
            // tongue would hide the others.
            float bx = 100, by = 110, h = 74 * s, w = 26 * s;
            f.MoveTo(bx, by + w * 0.9f);
            f.CubicTo(bx - w * 1.4f, by + w * 0.6f, bx - w * 1.1f, by - h * 0.35f, bx + h * 0.28f, by - h);
            f.CubicTo(bx + w * 0.5f, by - h * 0.45f, bx + w * 1.4f, by + w * 0.2f, bx, by + w * 0.9f);
            f.Close();
            if (s == 1f) c.Glow(f, 10, Col.Alpha(Col.Hex("#ffb040"), 0.8f));
            c.Fill(f, tc);
            if (s == 1f) c.Stroke(f, Col.Alpha(Col.Hex("#b03a10"), 0.8f), 2);
        }
        for (int i = 0; i < 4; i++)
            using (var spark = Canvas.Circle(118 + rng.Range(-8, 22), 40 + rng.Range(-10, 20), rng.Range(1.8f, 3)))
                c.Fill(spark, Col.Hex("#ffd060"));
    }

    /// <summary>A stained glass dome: coloured panes in lead lines, glowing, with a brass cap.</summary>
    static void Dome(Canvas c)
    {
        Glow(c, 100, 100, 92);
        using var dome = Canvas.Circle(100, 100, 64);
        c.Shadow(dome, 6, 9, 8, Shade);
        var panes = new[] { "#e0453a", "#f6c445", "#5fb548", "#4a8fe0", "#9a5fd6", "#f08a30" };
        c.Sk.Save();
        c.Sk.ClipPath(dome, SKClipOperation.Intersect, true);
        for (int ring = 0; ring < 3; ring++)
        {
            // The rings hold 6, 12 and 18 panes over radii 16 to 32, 32 to 48 and 48 to 64. The
            // turn of 0.3 radians per ring keeps the lead lines from lining up.
            int n = 6 + ring * 6;
            float r0 = 16 + ring * 16, r1 = r0 + 16;
            for (int i = 0; i < n; i++)
            {
                float a0 = i * MathF.Tau / n + ring * 0.3f, a1 = a0 + MathF.Tau / n;
                using var pane = new SKPath();
                pane.MoveTo(100 + MathF.Cos(a0) * r0, 100 + MathF.Sin(a0) * r0);
                // The extra unit tucks the pane under the next ring so that no gap shows; on the
                // last ring the clip removes it.
                pane.LineTo(100 + MathF.Cos(a0) * (r1 + 1), 100 + MathF.Sin(a0) * (r1 + 1));
                pane.ArcTo(new SKRect(100 - r1 - 1, 100 - r1 - 1, 100 + r1 + 1, 100 + r1 + 1), a0 * 180 / MathF.PI, 360f / n, false);
                pane.LineTo(100 + MathF.Cos(a1) * r0, 100 + MathF.Sin(a1) * r0);
                // The negative sweep walks the inner arc backwards, which closes the pane as a
                // band instead of crossing it.
                pane.ArcTo(new SKRect(100 - r0, 100 - r0, 100 + r0, 100 + r0), a1 * 180 / MathF.PI, -360f / n, false);
                pane.Close();
                // The pane counts are multiples of the six colours, so the pattern also meets
                // without a repeat where a ring closes.
                var pc = Col.Hex(panes[(i + ring * 2) % panes.Length]);
                c.Fill(pane, Canvas.Radial(new SKPoint(100, 100), 70, Col.Lighten(pc, 0.65f), Col.Lighten(pc, 0.15f), pc));
                c.Stroke(pane, Col.Hex("#4a3a2a"), 2.2f);
            }
        }
        c.Sk.Restore();
        c.Stroke(dome, Outline, 3.5f);
        c.Highlight(dome.Bounds, 0.45f);
        // Covers the middle that the panes leave open, since the first ring starts at radius 16.
        using var cap = Canvas.Circle(100, 100, 15);
        c.Fill(cap, Canvas.Radial(new SKPoint(96, 96), 16, Col.Lighten(Col.Gold, 0.5f), Col.Hex("#c8902a")));
        c.Stroke(cap, Outline, 2.2f);
    }

    /// <summary>A glass jar of fireflies from above: thick glass rim round the open mouth, a cloth tied over
    /// half of it, little lights glowing inside.</summary>
    static void Jar(Canvas c, Rng rng)
    {
        Glow(c, 100, 100, 88);
        using var glass = Canvas.Circle(100, 100, 58);
        c.Shadow(glass, 6, 9, 8, Shade);
        c.Fill(glass, Canvas.Radial(new SKPoint(100, 100), 60, new[] { Col.Alpha(Col.Hex("#fff8d0"), 0.95f), Col.Alpha(Col.Hex("#c8e8d8"), 0.85f), Col.Alpha(Col.Hex("#7fb8a8"), 0.9f) }, new[] { 0f, 0.6f, 1f }));
        for (int i = 0; i < 9; i++)
        {
            // Turning about 137.5 degrees per step while the distance grows with a square root
            // scatters the lights evenly. The distance runs from 8 to about 43.8, so the outermost
            // halo of radius 12 stays inside the glass radius of 58.
            float a = i * 2.39996f, d = 8 + 38 * MathF.Sqrt(i / 9f);
            float x = 100 + MathF.Cos(a) * d, y = 100 + MathF.Sin(a) * d;
            using var halo = Canvas.Circle(x, y, 12);
            c.Fill(halo, Canvas.Radial(new SKPoint(x, y), 12, new[] { Col.Hex("#fff6a0"), Col.Alpha(Col.Hex("#f8d040"), 0.7f), Col.Alpha(Col.Hex("#f8d040"), 0) }, new[] { 0f, 0.35f, 1f }));
            using var bug = Canvas.Oval(x, y, 2.8f, 3.8f);
            c.Fill(bug, Col.Hex("#5a4a20"));
            using var tail = Canvas.Circle(x, y + 2, 2.4f);
            c.Fill(tail, Col.Hex("#fffbe0"));
        }
        using var rim = Canvas.Circle(100, 100, 58);
        // The strokes share one circle and get narrower, so each leaves a border of the one
        // before; reversing them would hide the thin ones.
        c.Stroke(rim, Col.Alpha(Col.Hex("#4a7a70"), 0.95f), 9);
        c.Stroke(rim, Col.Alpha(Col.Hex("#d8f4ec"), 0.9f), 4);
        c.Stroke(rim, Outline, 1.5f);
        using var glint = new SKPath(); glint.AddArc(new SKRect(54, 54, 146, 146), 200, 50);
        c.Stroke(glint, Col.Alpha(SKColors.White, 0.85f), 4);
        // A cloth cap knotted with twine, pushed back to let the light out.
        using var cloth = new SKPath();
        cloth.MoveTo(46, 132); cloth.QuadTo(60, 168, 100, 170); cloth.QuadTo(140, 168, 154, 132); cloth.QuadTo(100, 150, 46, 132); cloth.Close();
        c.Shadow(cloth, 3, 5, 4, Shade);
        c.Fill(cloth, Canvas.Linear(new SKPoint(0, 132), new SKPoint(0, 170), Col.Hex("#f0e0c0"), Col.Hex("#c8a878")));
        c.Stroke(cloth, Outline, 2);
        using var twine = new SKPath(); twine.MoveTo(52, 140); twine.QuadTo(100, 158, 148, 140);
        c.Stroke(twine, Col.Hex("#a8703f"), 2.5f);
    }
}
