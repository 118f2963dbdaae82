/*
 * Draws frog skin patterns, one static method per design, each working only through the
 * PatternContext it receives. Positions are given as u across the body, with 0 on the midline, and
 * v along it; x.P, x.X and x.Y turn them into canvas points, while x.K scales sizes such as radii
 * and line widths. Most shapes are built with Canvas helpers and painted at once, so the order of
 * calls is the order of layers. Many designs take places from x.Scatter and jitter from x.Rng, so
 * adding or moving a random draw alters what is drawn after it. Methods that clip or move the
 * canvas wrap that in Save and Restore so it doesn't leak into later drawing.
 */
using SkiaSharp;
using X = Lotuswell.ArtGen.Frogs.PatternContext;

namespace Lotuswell.ArtGen.Frogs;

/// <summary>The pattern motifs. Each draws white/grey shapes in body coordinates; the caller clips to the
/// silhouette. The variant changes density, size or arrangement so a motif used twice still differs.</summary>
public static partial class PatternMotifs
{
    public static void Dots(X x)
    {
        // Multiplication and remainder have equal precedence and run left to right, so this is
        // (Variant * 9) % 30: variants 0 to 4 give 16, 25, 34, 43 and 22 dots.
        int n = 16 + x.Variant * 9 % 30;
        // The radius cycles through 9, 7.5, 6 and 4.5 as the variant goes from 0 to 3, so the
        // crowded variants also get smaller dots.
        float r = (9 - x.Variant % 4 * 1.5f) * x.K;
        foreach (var p in x.Scatter(n, 0.36f - x.Variant % 3 * 0.06f))
            x.Fill(Canvas.Circle(x.X(p.X), x.Y(p.Y), r * x.Rng.Range(0.6f, 1.15f)));
    }

    public static void Speckles(X x)
    {
        // The count isn't wrapped, so it keeps growing by 20 with each repeat: 110, 130, 150 and
        // so on.
        foreach (var p in x.Scatter(110 + x.Variant * 20, 0.14f, 1.9f, -1f, 1.5f))
            x.Fill(Canvas.Circle(x.X(p.X), x.Y(p.Y), x.K * x.Rng.Range(2.6f, 4.6f)));
    }

    public static void BigSpots(X x)
    {
        int n = 5 + x.Variant % 4;
        foreach (var p in x.Scatter(n, 0.7f, 1.2f, -0.5f, 1.1f))
            x.Fill(Canvas.Blob(x.X(p.X), x.Y(p.Y), 20 * x.K, 17 * x.K, 9, 0.12f, x.Rng, x.Rng.Range(0, 6)));
    }

    public static void Stars(X x)
    {
        // Gives 9, 12 or 15 large stars. Each is turned by up to 0.4 radians either side of
        // upright, since -PI/2 points the first tip up the canvas.
        var pts = x.Scatter(9 + x.Variant % 3 * 3, 0.55f, 1.5f, -0.75f, 1.2f);
        foreach (var p in pts)
        {
            float r = x.K * x.Rng.Range(11, 17);
            x.Fill(Canvas.SoftStar(x.X(p.X), x.Y(p.Y), r, r * 0.45f, 5, -MathF.PI / 2 + x.Rng.Range(-0.4f, 0.4f)));
        }
        // A second, separate scatter for the small four-pointed glints. It takes no account of
        // where the large stars landed, so the two may overlap.
        foreach (var p in x.Scatter(10, 0.3f, 1.6f, -0.9f, 1.3f))
            x.Fill(Canvas.Star(x.X(p.X), x.Y(p.Y), 4.5f * x.K, 1.4f * x.K, 4, 0), 0.9f);
    }

    public static void ZebraStripes(X x)
    {
        int n = 7 + x.Variant % 3;
        for (int i = 0; i < n; i++)
        {
            // The stripes share a length of 2.1 whatever their number, starting at v = -0.75. With
            // 7 stripes the step is 0.3 and the last sits at 1.05.
            float v = -0.75f + i * 2.1f / n;
            // Half-thickness swings between 0.05 and 0.13 from stripe to stripe. It comes from a
            // sine of the index, not from x.Rng, so it is the same on each run.
            float w = 0.09f + 0.04f * MathF.Sin(i * 1.7f);
            var top = new List<SKPoint>();
            var bottom = new List<SKPoint>();
            for (float u = -2f; u <= 2.01f; u += 0.25f)
            {
                float wave = 0.06f * MathF.Sin(u * 2.4f + i);
                // Thins the stripe toward the flanks: the factor is 1.1 on the midline and 0.4 at
                // u = 2, so w = 0.09 goes from 0.099 to 0.036. The floor of 0.02 used below keeps
                // the edges from meeting.
                float taper = w * (1.1f - 0.35f * MathF.Abs(u));
                top.Add(x.P(u, v + wave - MathF.Max(0.02f, taper)));
                bottom.Add(x.P(u, v + wave + MathF.Max(0.02f, taper) + 0.02f * MathF.Cos(u * 5)));
            }
            // The outline has to run out along the top edge and back along the bottom one. Without
            // the reversal the path would jump from the right end to the left and cross itself.
            bottom.Reverse();
            x.Fill(Canvas.Smooth(top.Concat(bottom).ToList(), 0.7f));
        }
    }

    public static void Tiger(X x)
    {
        // Side takes the values -1 and 1 only, and multiplying u by it mirrors each claw-shaped
        // stripe. The stripes start at 0.12 from the midline, which leaves a strip down the back
        // between the two sides.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 6 + x.Variant % 2; i++)
            {
                float v = -0.55f + i * 0.3f;
                var pts = new List<SKPoint> { x.P(side * 0.12f, v), x.P(side * 0.7f, v - 0.08f), x.P(side * 1.9f, v + 0.05f), x.P(side * 0.75f, v + 0.1f) };
                x.Fill(Canvas.Smooth(pts, 0.8f));
            }
    }

    public static void Bands(X x)
    {
        int n = 3 + x.Variant % 3;
        for (int i = 0; i < n; i++)
        {
            // Adding 0.5 centres each band in its own share of the 1.9 length. Three bands fall at
            // about -0.18, 0.45 and 1.08. They run from u = -2.5 to 2.5, past the body, and rely
            // on the caller's clip to trim them.
            float v = -0.5f + (i + 0.5f) * 1.9f / n;
            x.Fill(Canvas.RoundRect(new SKRect(x.X(-2.5f), x.Y(v - 0.07f), x.X(2.5f), x.Y(v + 0.07f)), 4));
        }
    }

    public static void Pinstripes(X x)
    {
        // Spacing is 0.28, 0.33 or 0.38 by variant. The factors 0.6, 0.9 and 1.2 make the lines
        // fan out along the body: the line at u = 1 passes through 0.6, then 0.9, then 1.2.
        for (float u = -2.2f; u <= 2.2f; u += 0.28f + x.Variant % 3 * 0.05f)
            x.Line(Canvas.SmoothOpen(new[] { x.P(u * 0.6f, -1.1f), x.P(u * 0.9f, 0.1f), x.P(u * 1.2f, 1.6f) }), 3.2f * x.K);
    }

    public static void DorsalStripe(X x)
    {
        // Half-width cycles through 0.14, 0.20 and 0.26. The outline below lists the right side
        // downward and the left side back up, so mirrored points must be changed in pairs to keep
        // the stripe symmetrical.
        float w = 0.14f + x.Variant % 3 * 0.06f;
        x.Fill(Canvas.Smooth(new[] { x.P(0, -0.95f), x.P(w, -0.5f), x.P(w * 1.2f, 0.4f), x.P(w * 0.6f, 1.05f), x.P(-w * 0.6f, 1.05f), x.P(-w * 1.2f, 0.4f), x.P(-w, -0.5f) }, 0.8f));
    }

    public static void TwinStripes(X x)
    {
        // The two lines are mirror images because s multiplies the whole offset, wave included.
        // Their distance from the midline stays between 0.30 and 0.54, so they can't meet. The
        // width has no wrap and grows by 2 per variant.
        for (int s = -1; s <= 1; s += 2)
        {
            var pts = new List<SKPoint>();
            for (float v = -0.8f; v <= 1.1f; v += 0.3f) pts.Add(x.P(s * (0.42f + 0.12f * MathF.Sin(v * 2f)), v));
            x.Line(Canvas.SmoothOpen(pts), (10 + x.Variant * 2) * x.K);
        }
    }

    public static void Marble(X x)
    {
        for (int i = 0; i < 9 + x.Variant % 4; i++)
        {
            var pts = new List<SKPoint>();
            // Each vein is a random walk of six points. It starts at a random place and heading,
            // turns by up to 1.1 radians per step, and moves at most 0.35 across and 0.3 along,
            // which gives wandering curves instead of scribble.
            float u = x.Rng.Range(-1.6f, 1.6f), v = x.Rng.Range(-0.9f, 1.2f), a = x.Rng.Range(0, MathF.Tau);
            for (int k = 0; k < 6; k++)
            {
                pts.Add(x.P(u, v));
                a += x.Rng.Range(-1.1f, 1.1f);
                u += MathF.Cos(a) * 0.35f; v += MathF.Sin(a) * 0.3f;
            }
            // The broad white stroke goes first and the thin grey one follows the same points on
            // top of it, as a darker core. Swapped, the nearly opaque white would hide the grey.
            x.C.Stroke(Canvas.SmoothOpen(pts), SKColors.White.WithAlpha(230), x.K * x.Rng.Range(3, 9));
            x.C.Stroke(Canvas.SmoothOpen(pts), new SKColor(210, 210, 210, 170), x.K * 1.6f);
        }
    }

    public static void Crystals(X x)
    {
        foreach (var p in x.Scatter(6 + x.Variant % 3, 0.55f, 1.4f, -0.7f, 1.2f))
        {
            float cx = x.X(p.X), cy = x.Y(p.Y), r = x.K * x.Rng.Range(12, 19), rot = x.Rng.Range(0, 1f);
            // Six corners at 60 degree steps, with the odd ones pulled in to 0.7 of the radius
            // horizontally and the vertical reach stretched to 1.25. The ToArray call fixes the
            // points so the facets below can share them exactly.
            var outer = Enumerable.Range(0, 6).Select(i => new SKPoint(cx + MathF.Cos(rot + i * MathF.PI / 3) * r * (i % 2 == 0 ? 1f : 0.7f),
                                                                       cy + MathF.Sin(rot + i * MathF.PI / 3) * r * 1.25f)).ToArray();
            // The grey body is laid down first, then white facets cover the sectors between
            // corners 0 to 2 and 3 to 4. The three sectors left uncovered stay grey and read as
            // the shaded side.
            x.Grey(Canvas.Poly(outer), 205);
            x.Fill(Canvas.Poly(outer[0], outer[1], outer[2], new SKPoint(cx, cy)));
            x.Fill(Canvas.Poly(outer[3], outer[4], new SKPoint(cx, cy)), 0.85f);
        }
    }

    public static void Diamonds(X x)
    {
        // One size drives the grid: rows are 1.1 s apart, columns 1.4 s apart, and each diamond is
        // 0.45 s to either side. A larger s therefore means fewer, bigger diamonds with the same
        // proportions.
        float s = 0.32f + x.Variant % 3 * 0.06f;
        for (float v = -1f; v <= 1.5f; v += s * 1.1f)
            for (float u = -2f; u <= 2f; u += s * 1.4f)
            {
                // Recovers the row number from v and shifts odd rows by half a column (0.7 s).
                // Rounding matters because v is built up by repeated addition, and a plain cast
                // could turn 2.9999 into 2.
                float uu = u + ((int)MathF.Round((v + 1) / (s * 1.1f)) % 2) * s * 0.7f;
                var c = x.P(uu, v);
                float w = s * 0.45f * x.Half, h = s * 0.5f * x.Len / 2;
                x.Fill(Canvas.Poly(new SKPoint(c.X, c.Y - h), new SKPoint(c.X + w, c.Y), new SKPoint(c.X, c.Y + h), new SKPoint(c.X - w, c.Y)));
            }
    }

    public static void Veil(X x)
    {
        var pts = new List<SKPoint> { x.P(0, -0.55f), x.P(0.7f, -0.35f), x.P(1.15f, 0.2f) };
        // Makes the scalloped hem from right to left, u going from 1.0 to about -1.0 while v
        // alternates between 0.97 and 0.83. The points before and after it form the right and left
        // sides, so the direction must not be turned round.
        for (int i = 0; i <= 6; i++) pts.Add(x.P(1.0f - i * 0.333f, 0.85f + (i % 2 == 0 ? 0.12f : -0.02f)));
        pts.Add(x.P(-1.15f, 0.2f)); pts.Add(x.P(-0.7f, -0.35f));
        x.Fill(Canvas.Smooth(pts, 0.8f), 0.62f);
        foreach (var p in x.Scatter(12, 0.3f, 0.9f, -0.3f, 0.8f)) x.Fill(Canvas.Circle(x.X(p.X), x.Y(p.Y), 2.6f * x.K));
    }

    public static void Rump(X x)
    {
        x.Fill(Canvas.Blob(x.X(0), x.Y(1.0f), x.Half * 1.2f, x.Len * 0.22f, 12, 0.06f, x.Rng));
        x.Fill(Canvas.Circle(x.X(-0.45f), x.Y(0.55f), 8 * x.K), 0.9f);
        x.Fill(Canvas.Circle(x.X(0.45f), x.Y(0.55f), 8 * x.K), 0.9f);
    }

    public static void Cow(X x)
    {
        // Patches of very different sizes, so they read as a cow's hide and never as one blob.
        foreach (var (p, i) in x.Scatter(7, 0.62f, 1.7f, -0.7f, 1.3f).Select((p, i) => (p, i)))
        {
            // Size depends on the index, not on chance: patches 0, 3 and 6 use 26, patches 1 and 4
            // use 17, and 2 and 5 use 11, so the mix of sizes is the same on each run.
            float r = x.K * (i % 3 == 0 ? 26 : i % 3 == 1 ? 17 : 11);
            x.Fill(Canvas.Blob(x.X(p.X), x.Y(p.Y), r * x.Rng.Range(0.9f, 1.2f), r * x.Rng.Range(0.7f, 0.95f), 9, 0.3f, x.Rng, x.Rng.Range(0, 3)));
        }
    }

    public static void Hood(X x)
    {
        var pts = new[] { x.P(0, -1.1f), x.P(1.4f, -0.9f), x.P(1.3f, -0.2f), x.P(0.6f, 0.1f), x.P(0, 0.35f), x.P(-0.6f, 0.1f), x.P(-1.3f, -0.2f), x.P(-1.4f, -0.9f) };
        x.Fill(Canvas.Smooth(pts, 0.9f));
    }

    public static void Snake(X x)
    {
        var pts = new List<SKPoint>();
        for (float v = -0.8f; v <= 1.3f; v += 0.2f) pts.Add(x.P(0.38f * MathF.Sin(v * 5f), v));
        x.Line(Canvas.SmoothOpen(pts), 11 * x.K);
        for (float v = -0.6f; v <= 1.1f; v += 0.4f)
        {
            // The minus sign puts each diamond on the side opposite the body's bend. At v = 0.2
            // the body is near u = 0.32 and the diamond near -0.29. Near the crossings both come
            // close to the midline.
            var c = x.P(-0.38f * MathF.Sin(v * 5f) * 0.9f, v);
            x.Fill(Canvas.Poly(new SKPoint(c.X, c.Y - 7 * x.K), new SKPoint(c.X + 6 * x.K, c.Y), new SKPoint(c.X, c.Y + 7 * x.K), new SKPoint(c.X - 6 * x.K, c.Y)));
        }
    }

    public static void Split(X x)
    {
        // Starts and ends far outside the body at u = -3, with a wavy edge along the midline
        // between, so the fill covers the negative-u half. The wave strays at most 0.08 from the
        // centre.
        var pts = new List<SKPoint> { x.P(-3, -1.5f) };
        for (float v = -1.5f; v <= 1.7f; v += 0.2f) pts.Add(x.P(0.08f * MathF.Sin(v * 9f), v));
        pts.Add(x.P(-3, 1.7f));
        x.Fill(Canvas.Poly(pts.ToArray()));
    }

    public static void OakLeaves(X x)
    {
        foreach (var p in x.Scatter(4 + x.Variant % 2, 0.75f, 1.1f, -0.5f, 1.1f))
        {
            // From here to Restore, coordinates are local to the leaf, with its centre at the
            // origin. Without the Save and Restore pair, each leaf's shift and turn would be added
            // to those of the leaves before it.
            x.C.Sk.Save();
            x.C.Sk.Translate(x.X(p.X), x.Y(p.Y));
            x.C.Sk.RotateDegrees(x.Rng.Range(-50, 50));
            float s = x.K * 1.1f;
            var pts = new List<SKPoint>();
            for (int i = 0; i < 14; i++)
            {
                // Walks from -20 to 20 along the leaf. Alternating 13 and 8 makes the lobes, and
                // the sine brings the width to zero at t = 0 and t = 1, so the halves meet at the
                // tips.
                float t = i / 13f, yy = (-20 + 40 * t) * s, lobe = (i % 2 == 0 ? 13 : 8) * s * MathF.Sin(MathF.PI * t);
                pts.Add(new SKPoint(lobe, yy));
            }
            // Adds the mirrored half in reverse so the outline closes. The loop appends to the
            // list it reads from, which works because it only reads the first 14 points.
            for (int i = 13; i >= 0; i--) pts.Add(new SKPoint(-pts[i].X, pts[i].Y));
            x.Fill(Canvas.Smooth(pts, 0.7f));
            using var vein = new SKPath();
            // The vein starts just inside the tip and runs to 26, which is 6 beyond the blade's
            // end at 20, so the extra length shows as a stalk.
            vein.MoveTo(0, -18 * s); vein.LineTo(0, 26 * s);
            x.C.Stroke(vein, new SKColor(205, 205, 205), 2 * s);
            x.C.Sk.Restore();
        }
    }

    public static void Chevrons(X x)
    {
        int n = 5 + x.Variant % 2;
        for (int i = 0; i < n; i++)
        {
            // The rows divide a length of 1.8, so five rows are 0.36 apart and six are 0.3 apart.
            // White and light grey alternate to keep close neighbours apart by eye.
            float v = -0.6f + i * 1.8f / n;
            var path = new SKPath();
            path.MoveTo(x.P(-2, v + 0.35f)); path.LineTo(x.P(-1, v)); path.LineTo(x.P(0, v + 0.35f)); path.LineTo(x.P(1, v)); path.LineTo(x.P(2, v + 0.35f));
            x.C.Stroke(path, i % 2 == 0 ? SKColors.White : new SKColor(212, 212, 212), 9 * x.K);
            path.Dispose();
        }
    }

    public static void Spine(X x)
    {
        x.Line(Canvas.SmoothOpen(new[] { x.P(0, -0.65f), x.P(0, 0.2f), x.P(0, 1.05f) }), 6 * x.K);
        for (float v = -0.5f; v <= 0.95f; v += 0.17f)
        {
            // Barb width peaks at 0.32 where v = 0.2 and falls off evenly on both sides. At v =
            // -0.5 it is 0.32 * 0.58, or about 0.19.
            float w = 0.32f * (1 - MathF.Abs(v - 0.2f) * 0.6f);
            x.Fill(Canvas.Poly(x.P(0, v - 0.08f), x.P(w, v + 0.02f), x.P(0, v + 0.04f), x.P(-w, v + 0.02f)));
        }
    }

    public static void Nose(X x)
    {
        x.Fill(Canvas.Smooth(new[] { x.P(0, -1.05f), x.P(0.45f, -0.9f), x.P(0.22f, -0.35f), x.P(0, 0.1f), x.P(-0.22f, -0.35f), x.P(-0.45f, -0.9f) }, 0.9f));
    }

    public static void Belt(X x)
    {
        x.Fill(Canvas.RoundRect(new SKRect(x.X(-3), x.Y(0.15f), x.X(3), x.Y(0.42f)), 6));
        // The limit is 0.81 rather than 0.8 because repeated addition of 0.4 can land slightly
        // over 0.8, which would lose the fifth stud. The height 0.285 is the middle of the belt,
        // between 0.15 and 0.42.
        for (float u = -0.8f; u <= 0.81f; u += 0.4f) x.Grey(Canvas.Circle(x.X(u), x.Y(0.285f), 4.5f * x.K), 190);
    }

    public static void Mixed(X x)
    {
        for (int i = 0; i < 3; i++)
            x.Line(Canvas.SmoothOpen(new[] { x.P(-2, -0.4f + i * 0.6f), x.P(0, -0.3f + i * 0.6f), x.P(2, -0.4f + i * 0.6f) }), 7 * x.K);
        foreach (var p in x.Scatter(14, 0.35f, 1.5f, -0.8f, 1.3f)) x.Fill(Canvas.Circle(x.X(p.X), x.Y(p.Y), 4 * x.K), 0.95f);
    }

    /// <summary>
    /// Shared by Calyx and SmallFlowers. Each petal is an upright oval pushed out by half of r and
    /// turned round c, so it reaches from slightly behind the centre to about 1.12 r. The grey disc
    /// comes last to cover the place where the petals overlap.
    /// </summary>
    static void Flower(X x, SKPoint c, float r, int petals, float rot)
    {
        for (int i = 0; i < petals; i++)
        {
            float a = rot + i * MathF.Tau / petals;
            x.Fill(Canvas.Oval(0, 0, r * 0.36f, r * 0.62f).Transformed(c, a, r * 0.5f));
        }
        x.Grey(Canvas.Circle(c.X, c.Y, r * 0.3f), 200);
    }

    /// <summary>
    /// Moves the path up by offset, then turns it, then carries it to c. The turn is about the
    /// origin, so the shape must be built around (0, 0). With offset 10 and a quarter turn, the
    /// centre goes to (0, -10), then (10, 0), and ends 10 to the right of c. The angle is in
    /// radians. The path is changed in place and the same object is returned, so no copy exists to
    /// dispose.
    /// </summary>
    static SKPath Transformed(this SKPath p, SKPoint c, float angle, float offset)
    {
        var m = SKMatrix.CreateTranslation(0, -offset).PostConcat(SKMatrix.CreateRotation(angle)).PostConcat(SKMatrix.CreateTranslation(c.X, c.Y));
        p.Transform(m);
        return p;
    }

    public static void Calyx(X x) => Flower(x, x.P(0, 0.3f), 34 * x.K, 6, 0.3f);

    public static void SmallFlowers(X x)
    {
        foreach (var p in x.Scatter(8 + x.Variant % 3, 0.55f, 1.5f, -0.75f, 1.2f))
            Flower(x, x.P(p.X, p.Y), x.K * x.Rng.Range(12, 17), 5, x.Rng.Range(0, 1));
    }

    public static void Clouds(X x)
    {
        foreach (var p in x.Scatter(4, 0.8f, 1.2f, -0.6f, 1.1f))
        {
            float cx = x.X(p.X), cy = x.Y(p.Y), s = x.K * x.Rng.Range(0.9f, 1.2f);
            using var cloud = new SKPath();
            // Five overlapping circles, given as offset and radius in units of s, make up one
            // cloud.
            foreach (var (dx, dy, r) in new[] { (-14f, 4f, 10f), (0f, -4f, 14f), (14f, 3f, 10f), (5f, 8f, 9f), (-6f, 8f, 9f) })
                cloud.AddCircle(cx + dx * s, cy + dy * s, r * s);
            // Simplify merges the circles into a single outline and returns null when it can't, in
            // which case the unmerged circles are used. Fill gets its own copy because both local
            // paths are disposed at the end of each pass.
            using var u = cloud.Simplify() ?? new SKPath(cloud);
            x.Fill(new SKPath(u));
        }
    }

    public static void Arrows(X x)
    {
        for (int i = 0; i < 4; i++)
        {
            float v = -0.6f + i * 0.5f;
            x.Fill(Canvas.Poly(x.P(0, v - 0.25f), x.P(0.9f, v + 0.15f), x.P(0.6f, v + 0.25f), x.P(0, v - 0.02f), x.P(-0.6f, v + 0.25f), x.P(-0.9f, v + 0.15f)));
        }
    }

    public static void Spiral(X x)
    {
        var c = x.P(0, 0.3f);
        var pts = new List<SKPoint>();
        // The radius grows with the angle, so the line makes a bit over two turns. At the last
        // point, t = 13.75, it reaches 44 K horizontally and 49.5 K vertically, since the two
        // factors differ.
        for (float t = 0; t < 14f; t += 0.25f)
            pts.Add(new SKPoint(c.X + MathF.Cos(t) * t * 3.2f * x.K, c.Y + MathF.Sin(t) * t * 3.6f * x.K));
        x.Line(Canvas.SmoothOpen(pts), 7 * x.K);
    }

    public static void Filigree(X x)
    {
        for (int s = -1; s <= 1; s += 2)
            for (int i = 0; i < 3; i++)
            {
                float v = -0.45f + i * 0.55f;
                var pts = new List<SKPoint>();
                for (float t = 0; t < 7.5f; t += 0.3f)
                {
                    // The curl widens with t while its centre slides from 0.87 toward the midline,
                    // so the line unrolls inward. The leading s in the point below mirrors the
                    // whole curl for the other flank.
                    float r = 0.06f + t * 0.045f;
                    pts.Add(x.P(s * (0.12f + (7.5f - t) * 0.1f + MathF.Cos(t * s) * r), v + MathF.Sin(t) * r * 1.2f));
                }
                x.Line(Canvas.SmoothOpen(pts), 4.5f * x.K);
            }
        x.Fill(Canvas.Poly(x.P(0, -0.7f), x.P(0.12f, -0.45f), x.P(0, -0.2f), x.P(-0.12f, -0.45f)));
    }

    public static void Sun(X x)
    {
        var c = x.P(0, 0.3f);
        float r = 20 * x.K;
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            // Ray bases start at 1.2 r, leaving a narrow gap round the disc of radius r, and the
            // tips reach 2.1 r. Half of each ray's base is 0.13 radians, well under the 0.52
            // between rays, so they stay separate.
            x.Fill(Canvas.Poly(new SKPoint(c.X + MathF.Cos(a - 0.13f) * r * 1.2f, c.Y + MathF.Sin(a - 0.13f) * r * 1.2f),
                               new SKPoint(c.X + MathF.Cos(a) * r * 2.1f, c.Y + MathF.Sin(a) * r * 2.1f),
                               new SKPoint(c.X + MathF.Cos(a + 0.13f) * r * 1.2f, c.Y + MathF.Sin(a + 0.13f) * r * 1.2f)));
        }
        x.Fill(Canvas.Circle(c.X, c.Y, r));
        x.Grey(Canvas.Circle(c.X, c.Y, r * 0.6f), 228);
    }

    public static void Trees(X x)
    {
        foreach (var p in x.Scatter(6, 0.65f, 1.4f, -0.65f, 1.2f))
        {
            var c = x.P(p.X, p.Y);
            float s = x.K * x.Rng.Range(0.8f, 1.1f);
            // The trunk is drawn before the crown, which overlaps its upper 4 s. In the other
            // order the grey trunk would show over the foliage.
            x.Grey(Canvas.RoundRect(new SKRect(c.X - 2.5f * s, c.Y, c.X + 2.5f * s, c.Y + 16 * s), 2), 200);
            x.Fill(Canvas.Poly(new SKPoint(c.X, c.Y - 18 * s), new SKPoint(c.X + 12 * s, c.Y + 4 * s), new SKPoint(c.X - 12 * s, c.Y + 4 * s)));
        }
    }

    public static void CrossStraps(X x)
    {
        x.Line(Canvas.SmoothOpen(new[] { x.P(-1.6f, -0.6f), x.P(1.6f, 1.2f) }), 12 * x.K);
        x.Line(Canvas.SmoothOpen(new[] { x.P(1.6f, -0.6f), x.P(-1.6f, 1.2f) }), 12 * x.K);
        // Both straps pass through (0, 0.3), the midpoint of their ends, so the buckle sits on the
        // crossing. Moving a strap end means moving this point too.
        x.Grey(Canvas.Circle(x.X(0), x.Y(0.3f), 9 * x.K), 200);
    }

    public static void Crown(X x)
    {
        float y0 = x.Y(-0.6f), y1 = x.Y(-0.22f), w = 0.72f;
        x.Fill(Canvas.Poly(x.P(-w, -0.25f), new SKPoint(x.X(-w), y0), x.P(-w * 0.5f, -0.4f), x.P(0, -0.62f), x.P(w * 0.5f, -0.4f), new SKPoint(x.X(w), y0), x.P(w, -0.25f)));
        // A jewel sits just above each of the three main tips. The middle tip is slightly higher,
        // at -0.62, so it needs its own height; comparing u with 0 is exact because the array
        // holds a literal zero.
        foreach (var u in new[] { -w, 0, w }) x.Fill(Canvas.Circle(x.X(u), (u == 0 ? x.Y(-0.62f) : y0) - 3 * x.K, 5.5f * x.K));
        x.Grey(Canvas.RoundRect(new SKRect(x.X(-w), y1 - 8 * x.K, x.X(w), y1), 2), 200);
    }

    public static void Tree(X x)
    {
        x.Line(Canvas.SmoothOpen(new[] { x.P(0, 1.2f), x.P(0, 0.2f), x.P(0, -0.6f) }), 8 * x.K);
        for (int i = 0; i < 4; i++)
        {
            float v = 0.8f - i * 0.38f;
            // Each level up has shorter and thinner branches: reach goes 0.90, 0.78, 0.66, 0.54
            // and width 5, 4.4, 3.8, 3.2. The multiplier s mirrors them, so each level is
            // symmetrical.
            foreach (var s in new[] { -1, 1 })
                x.Line(Canvas.SmoothOpen(new[] { x.P(0, v), x.P(s * 0.45f, v - 0.12f), x.P(s * (0.9f - i * 0.12f), v - 0.3f) }), (5 - i * 0.6f) * x.K);
        }
    }

    public static void EyeSpots(X x)
    {
        foreach (var p in x.Scatter(5 + x.Variant % 3, 0.7f, 1.3f, -0.5f, 1.15f))
        {
            var c = x.P(p.X, p.Y);
            using var ring = new SKPath();
            ring.AddCircle(c.X, c.Y, 13 * x.K);
            // The inner circle runs the opposite way, so under the winding fill rule it cancels
            // the outer one and leaves a hole between 0 and 8 K. The pupil is then drawn inside
            // that hole. Given the same direction, the ring would fill solid.
            ring.AddCircle(c.X, c.Y, 8 * x.K, SKPathDirection.CounterClockwise);
            x.Fill(new SKPath(ring));
            x.Fill(Canvas.Circle(c.X, c.Y, 4.2f * x.K));
        }
    }

    public static void Mosaic(X x)
    {
        float s = 0.26f;
        // Tiles are 0.85 of s, and the steps are s and 1.05 s, so gaps remain on both axes. About
        // half the cells are skipped by chance. The grey level is cast to a byte, so the value
        // drawn must not go above 255.
        for (float v = -0.8f; v <= 1.3f; v += s)
            for (float u = -1.8f; u <= 1.8f; u += s * 1.05f)
                if (x.Rng.Chance(0.5f))
                    x.Grey(Canvas.RoundRect(new SKRect(x.X(u), x.Y(v), x.X(u + s * 0.85f), x.Y(v + s * 0.85f)), 3 * x.K), (byte)x.Rng.Int(205, 256));
    }

    public static void Splatter(X x)
    {
        foreach (var p in x.Scatter(7, 0.6f, 1.4f, -0.7f, 1.2f))
        {
            var c = x.P(p.X, p.Y);
            float r = x.K * x.Rng.Range(11, 17);
            x.Fill(Canvas.Blob(c.X, c.Y, r, r, 14, 0.35f, x.Rng));
            for (int k = 0; k < 4; k++)
            {
                // Droplets land between 1.4 and 2.1 radii from the blob's centre at a random
                // angle, which keeps them near its edge or clear of it, with radii of at most a
                // quarter of r.
                float a = x.Rng.Range(0, MathF.Tau), d = r * x.Rng.Range(1.4f, 2.1f);
                x.Fill(Canvas.Circle(c.X + MathF.Cos(a) * d, c.Y + MathF.Sin(a) * d, r * x.Rng.Range(0.12f, 0.25f)));
            }
        }
    }

    public static void Skull(X x)
    {
        var c = x.P(0, 0.25f);
        float s = x.K;
        using var head = new SKPath();
        head.AddCircle(c.X, c.Y - 4 * s, 24 * s);
        head.AddRoundRect(new SKRect(c.X - 13 * s, c.Y + 6 * s, c.X + 13 * s, c.Y + 28 * s), 5 * s, 5 * s);
        // Joins the round cranium and the jaw into one outline. If Simplify returns null, the two
        // overlapping shapes are used as they are.
        using var skull = head.Simplify() ?? new SKPath(head);
        x.C.Sk.Save();
        using (var holes = new SKPath())
        {
            holes.AddCircle(c.X - 9 * s, c.Y - 2 * s, 7 * s);
            holes.AddCircle(c.X + 9 * s, c.Y - 2 * s, 7 * s);
            holes.AddPoly(new[] { new SKPoint(c.X, c.Y + 6 * s), new SKPoint(c.X + 3.5f * s, c.Y + 12 * s), new SKPoint(c.X - 3.5f * s, c.Y + 12 * s) });
            // Three slots at -7, 0 and 7 divide the teeth. They run to 29 while the jaw ends at
            // 28, so the slots are open at the bottom edge.
            for (int i = -1; i <= 1; i++) holes.AddRect(new SKRect(c.X + i * 7 * s - 1.2f * s, c.Y + 19 * s, c.X + i * 7 * s + 1.2f * s, c.Y + 29 * s));
            // Eyes, nose and slots are excluded from drawing instead of painted over, so whatever
            // colour lies underneath shows through. The clip must be set before the fill and
            // lifted by Restore afterwards.
            x.C.Sk.ClipPath(holes, SKClipOperation.Difference, true);
            x.Fill(new SKPath(skull));
        }
        x.C.Sk.Restore();
    }

    public static void Moons(X x)
    {
        var c = x.P(0, 0.2f);
        float r = 22 * x.K;
        x.C.Sk.Save();
        // Excluding an offset circle from the canvas turns the disc into a crescent. Restore has
        // to come before the stars are drawn, or stars inside the bite area would be cut away.
        using (var bite = Canvas.Circle(c.X + r * 0.55f, c.Y - r * 0.25f, r * 0.85f))
            x.C.Sk.ClipPath(bite, SKClipOperation.Difference, true);
        x.Fill(Canvas.Circle(c.X, c.Y, r));
        x.C.Sk.Restore();
        foreach (var p in x.Scatter(8, 0.45f, 1.5f, -0.8f, 1.3f))
            if ((x.P(p.X, p.Y) - c).Length > r * 1.4f)
                x.Fill(Canvas.Star(x.X(p.X), x.Y(p.Y), 7 * x.K, 1.8f * x.K, 4, 0));
    }

    public static void Spear(X x)
    {
        x.Line(Canvas.SmoothOpen(new[] { x.P(0, 1.3f), x.P(0, -0.2f) }), 9 * x.K);
        x.Fill(Canvas.Poly(x.P(0, -0.8f), x.P(0.3f, -0.2f), x.P(0, -0.3f), x.P(-0.3f, -0.2f)));
        x.Grey(Canvas.RoundRect(new SKRect(x.X(-0.26f), x.Y(0.8f), x.X(0.26f), x.Y(0.9f)), 2), 200);
        // Two small fins mirrored by s. They start beside the shaft at 0.08 and sit just behind
        // the spearhead, which ends at v = -0.2.
        foreach (var s in new[] { -1, 1 })
            x.Fill(Canvas.Smooth(new[] { x.P(s * 0.08f, -0.15f), x.P(s * 0.35f, 0.0f), x.P(s * 0.3f, 0.25f), x.P(s * 0.08f, 0.05f) }, 0.6f), 0.9f);
    }

    public static void Lanterns(X x)
    {
        foreach (var p in x.Scatter(5, 0.75f, 1.2f, -0.5f, 1.15f))
        {
            var c = x.P(p.X, p.Y);
            float r = x.K * 16;
            using var glow = Canvas.Circle(c.X, c.Y, r * 1.6f);
            // The glow fades from alpha 190 at the centre to 0 at its own edge, so no outline
            // shows. It goes under the lantern body; drawn later, it would wash over the grey
            // caps.
            x.C.Fill(glow, Canvas.Radial(c, r * 1.6f, SKColors.White.WithAlpha(190), SKColors.White.WithAlpha(0)));
            x.Fill(Canvas.Oval(c.X, c.Y, r * 0.62f, r * 0.8f));
            // The caps span 0.72 r to r from the centre and the body reaches 0.8 r, so each cap
            // overlaps the body slightly and no gap opens.
            x.Grey(Canvas.RoundRect(new SKRect(c.X - r * 0.35f, c.Y - r, c.X + r * 0.35f, c.Y - r * 0.72f), 2), 200);
            x.Grey(Canvas.RoundRect(new SKRect(c.X - r * 0.35f, c.Y + r * 0.72f, c.X + r * 0.35f, c.Y + r), 2), 200);
        }
    }

    public static void ThreeSpots(X x)
    {
        foreach (var (u, v) in new[] { (0f, -0.2f), (-0.5f, 0.55f), (0.5f, 0.55f) })
            x.Fill(Canvas.Blob(x.X(u), x.Y(v), 17 * x.K, 17 * x.K, 8, 0.07f, x.Rng));
    }

    public static void Hearts(X x)
    {
        foreach (var p in x.Scatter(8, 0.6f, 1.5f, -0.7f, 1.2f))
            x.Fill(Canvas.Heart(x.X(p.X), x.Y(p.Y), x.K * x.Rng.Range(16, 24)));
    }

    public static void Flames(X x)
    {
        for (int i = 0; i < 5; i++)
        {
            // The cosine varies the heights without using x.Rng: h is about 1.05, 0.67, 0.68, 1.05
            // and 0.67 for the five flames. The tip lies at 1.3 - 1.3 h, so the tallest reaches
            // about -0.07. Bases are 0.6 wide and 0.6 apart, so neighbours touch at v = 1.3.
            float u = -1.2f + i * 0.6f, h = 0.8f + 0.25f * MathF.Cos(i * 2.1f);
            x.Fill(Canvas.Smooth(new[] { x.P(u, 1.3f - h * 1.3f), x.P(u + 0.2f, 1.1f - h * 0.5f), x.P(u + 0.3f, 1.3f), x.P(u - 0.3f, 1.3f), x.P(u - 0.2f, 1.1f - h * 0.6f) }, 0.8f));
        }
    }

    public static void Lightning(X x)
    {
        for (int s = -1; s <= 1; s += 2)
            x.Fill(Canvas.Poly(x.P(s * 0.3f, -0.7f), x.P(s * 0.75f, -0.7f), x.P(s * 0.45f, 0.05f), x.P(s * 0.8f, 0.05f), x.P(s * 0.2f, 1.1f), x.P(s * 0.35f, 0.3f), x.P(s * 0.05f, 0.3f)));
    }

    public static void Drops(X x)
    {
        foreach (var p in x.Scatter(11, 0.45f, 1.5f, -0.8f, 1.2f))
        {
            var c = x.P(p.X, p.Y);
            float r = x.K * 7;
            x.Fill(Canvas.Smooth(new[] { new SKPoint(c.X, c.Y - r * 2.2f), new SKPoint(c.X + r, c.Y), new SKPoint(c.X, c.Y + r), new SKPoint(c.X - r, c.Y) }, 0.8f));
        }
    }

    public static void Scales(X x)
    {
        float s = 0.3f;
        // Rows are drawn from v = 1.4 toward -1, so each new row overlaps the one before it like
        // roof tiles. Reversing the loop would turn the overlap the other way.
        for (float v = 1.4f; v >= -1f; v -= s * 0.55f)
            for (float u = -2f; u <= 2f; u += s)
            {
                float uu = u + ((int)((1.4f - v) / (s * 0.55f)) % 2) * s * 0.5f;
                var c = x.P(uu, v);
                x.Grey(Canvas.Circle(c.X, c.Y, s * 0.58f * x.Half), 200);
                // The white disc is smaller than the grey one and sits 1.5 K higher, which leaves
                // a grey rim that is thickest along the lower edge of the scale.
                x.Fill(Canvas.Circle(c.X, c.Y - 1.5f * x.K, s * 0.46f * x.Half));
            }
    }

    public static void Waves(X x)
    {
        for (float v = -0.8f; v <= 1.4f; v += 0.32f)
        {
            var pts = new List<SKPoint>();
            for (float u = -2; u <= 2; u += 0.2f) pts.Add(x.P(u, v + 0.08f * MathF.Sin(u * 7)));
            x.Line(Canvas.SmoothOpen(pts), 5.5f * x.K);
        }
    }

    public static void Checker(X x)
    {
        float s = 0.36f;
        for (float v = -1f; v <= 1.4f; v += s)
            for (float u = -2f; u <= 2f; u += s)
                if ((((int)MathF.Round((u + 2) / s)) + ((int)MathF.Round((v + 1) / s))) % 2 == 0)
                    x.Fill(Canvas.Poly(x.P(u, v), x.P(u + s, v), x.P(u + s, v + s), x.P(u, v + s)));
    }

    public static void Rings(X x)
    {
        foreach (var p in x.Scatter(9, 0.55f, 1.5f, -0.7f, 1.2f))
        {
            var c = x.P(p.X, p.Y);
            using var ring = Canvas.Circle(c.X, c.Y, x.K * x.Rng.Range(9, 14));
            x.C.Stroke(ring, SKColors.White, 4 * x.K);
        }
    }

    public static void Net(X x)
    {
        var cells = x.Scatter(26, 0.42f, 1.8f, -1f, 1.4f);
        foreach (var p in cells)
        {
            var c = x.P(p.X, p.Y);
            // Only the outlines are stroked. Irregular cells lying close together then read as one
            // mesh, which is why a fill would not do here.
            using var ring = Canvas.Blob(c.X, c.Y, 15 * x.K, 14 * x.K, 7, 0.15f, x.Rng);
            x.C.Stroke(ring, SKColors.White, 4 * x.K);
        }
    }

    public static void Rosettes(X x)
    {
        foreach (var p in x.Scatter(10, 0.55f, 1.5f, -0.75f, 1.25f))
        {
            var c = x.P(p.X, p.Y);
            for (int k = 0; k < 5; k++)
            {
                // Five patches stand 72 degrees apart with up to 0.5 radians (about 29 degrees) of
                // jitter, so they keep their order round the ring. At 10 K out and at most 5.6 K
                // in reach, they leave the middle open.
                float a = k * MathF.Tau / 5 + x.Rng.Range(0, 0.5f);
                x.Fill(Canvas.Oval(c.X + MathF.Cos(a) * 10 * x.K, c.Y + MathF.Sin(a) * 10 * x.K, 5.6f * x.K, 4.6f * x.K));
            }
        }
    }

    public static void Giraffe(X x)
    {
        foreach (var p in x.Scatter(16, 0.5f, 1.8f, -1f, 1.4f))
        {
            var c = x.P(p.X, p.Y);
            // Each corner takes two random draws, one for x and one for y. ToList runs the query
            // once; enumerating it a second time would give different corners and advance x.Rng
            // again.
            var pts = Enumerable.Range(0, 6).Select(i => new SKPoint(c.X + MathF.Cos(i * MathF.PI / 3 + 0.3f) * 15 * x.K * x.Rng.Range(0.8f, 1.1f),
                                                                     c.Y + MathF.Sin(i * MathF.PI / 3 + 0.3f) * 15 * x.K * x.Rng.Range(0.8f, 1.1f))).ToList();
            x.Fill(Canvas.Smooth(pts, 0.3f));
        }
    }

    public static void Cross(X x)
    {
        x.Fill(Canvas.RoundRect(new SKRect(x.X(-0.14f), x.Y(-0.55f), x.X(0.14f), x.Y(1.05f)), 4));
        x.Fill(Canvas.RoundRect(new SKRect(x.X(-0.7f), x.Y(0.0f), x.X(0.7f), x.Y(0.2f)), 4));
    }

    public static void Snowflakes(X x)
    {
        foreach (var p in x.Scatter(6, 0.7f, 1.4f, -0.6f, 1.2f))
        {
            var c = x.P(p.X, p.Y);
            for (int k = 0; k < 6; k++)
            {
                float a = k * MathF.PI / 3;
                using var arm = new SKPath();
                arm.MoveTo(c);
                arm.LineTo(c.X + MathF.Cos(a) * 17 * x.K, c.Y + MathF.Sin(a) * 17 * x.K);
                // A second MoveTo starts a new segment in the same path, so one stroke covers both
                // the arm and its side twig. The twig leaves the arm at 10 K and bends 0.45
                // radians to one side.
                arm.MoveTo(c.X + MathF.Cos(a) * 10 * x.K, c.Y + MathF.Sin(a) * 10 * x.K);
                arm.LineTo(c.X + MathF.Cos(a + 0.45f) * 15 * x.K, c.Y + MathF.Sin(a + 0.45f) * 15 * x.K);
                x.C.Stroke(arm, SKColors.White, 4.2f * x.K);
            }
        }
    }

    /// <summary>A band across the eyes with holes for them: meant to be drawn above the eyes.</summary>
    public static void Mask(X x)
    {
        // Needs at least two eyes, or the indexing below throws. The outline is wound on the
        // assumption that eyes[0] is the left one; swapped eyes would make the band fold over
        // itself.
        var eyes = x.Pose.Eyes;
        float r = x.Pose.EyeRadius;
        x.C.Sk.Save();
        using (var holes = new SKPath())
        {
            // Each hole is a little smaller than the eye when r is large (16.8 + 1.5 = 18.3 for r
            // = 20), so the band's edge tucks over the rim of the eye.
            foreach (var e in eyes) holes.AddCircle(e.X, e.Y, r * 0.84f + 1.5f);
            x.C.Sk.ClipPath(holes, SKClipOperation.Difference, true);
            var l = eyes[0]; var rt = eyes[1];
            x.Fill(Canvas.Smooth(new[] { new SKPoint(l.X - r * 1.3f, l.Y - r * 0.5f), new SKPoint(x.Cx, l.Y - r * 0.7f), new SKPoint(rt.X + r * 1.3f, rt.Y - r * 0.5f),
                                          new SKPoint(rt.X + r * 1.1f, rt.Y + r * 1.0f), new SKPoint(x.Cx, l.Y + r * 0.9f), new SKPoint(l.X - r * 1.1f, l.Y + r * 1.0f) }, 0.8f));
        }
        x.C.Sk.Restore();
    }

    public static void Triangles(X x)
    {
        foreach (var p in x.Scatter(10, 0.5f, 1.5f, -0.7f, 1.2f))
        {
            var c = x.P(p.X, p.Y);
            float r = 11 * x.K, a = x.Rng.Range(0, MathF.Tau);
            // Corners are 2.094 radians apart, a third of a turn, so the triangle is equilateral
            // and a only decides which way it points.
            x.Fill(Canvas.Poly(Enumerable.Range(0, 3).Select(i => new SKPoint(c.X + MathF.Cos(a + i * 2.094f) * r, c.Y + MathF.Sin(a + i * 2.094f) * r)).ToArray()));
        }
    }

    public static void Bubbles(X x)
    {
        foreach (var p in x.Scatter(14, 0.35f, 1.6f, -0.8f, 1.3f))
        {
            var c = x.P(p.X, p.Y);
            float r = x.K * x.Rng.Range(6, 13);
            using var b = Canvas.Circle(c.X, c.Y, r);
            x.C.Stroke(b, SKColors.White, 3.4f * x.K);
            // The highlight sits up and to the left. Its far edge is about 0.75 r from the centre,
            // so it stays inside the ring.
            x.Fill(Canvas.Circle(c.X - r * 0.35f, c.Y - r * 0.35f, r * 0.25f));
        }
    }

    public static void Honeycomb(X x)
    {
        float r = 12 * x.K;
        // Works in canvas units, not body units, to keep the hexagons regular. Rows are 1.5 r
        // apart and columns 1.732 r (the square root of 3), which is the packing of hexagons with
        // a corner at the top; 0.866 r is half a column.
        for (float y = x.Y(-1.1f); y < x.Y(1.5f); y += r * 1.5f)
            for (float xx = x.X(-2.2f) + (((int)((y - x.Y(-1.1f)) / (r * 1.5f))) % 2) * r * 0.866f; xx < x.X(2.2f); xx += r * 1.732f)
            {
                // The extra PI / 6 puts a corner at the top, and 0.92 shrinks each cell so
                // adjoining outlines don't coincide. ToArray evaluates the points at once, before
                // the loop variables captured by the lambda change.
                using var hex = Canvas.Poly(Enumerable.Range(0, 6).Select(i => new SKPoint(xx + MathF.Cos(i * MathF.PI / 3 + MathF.PI / 6) * r * 0.92f, y + MathF.Sin(i * MathF.PI / 3 + MathF.PI / 6) * r * 0.92f)).ToArray());
                x.C.Stroke(hex, SKColors.White, 2.6f * x.K);
            }
    }

    public static void Leaves(X x)
    {
        foreach (var p in x.Scatter(7, 0.6f, 1.4f, -0.7f, 1.2f))
        {
            var c = x.P(p.X, p.Y);
            float a = x.Rng.Range(-1, 1);
            x.Fill(Canvas.Oval(0, 0, 7 * x.K, 15 * x.K).Transformed(c, a, 0));
        }
    }

    public static void Rim(X x)
    {
        x.C.Sk.Save();
        // A copy, because Transform changes a path in place and would otherwise shrink the pose's
        // own torso.
        using var inner = new SKPath(x.Pose.Torso);
        var b = inner.Bounds;
        // Shrinks the copy to 72 percent across and 80 percent down, using the bounds read before
        // the change. The pivot lies 6 below the middle, which moves the result down by 1.2, so
        // the rim is slightly thicker on the upper side.
        inner.Transform(SKMatrix.CreateScale(0.72f, 0.8f, b.MidX, b.MidY + 6));
        x.C.Sk.ClipPath(inner, SKClipOperation.Difference, true);
        // Fills the whole canvas; the clip above keeps out the inner torso and the caller's clip
        // trims the outside, so only the rim remains.
        x.Fill(Canvas.RoundRect(new SKRect(0, 0, FrogPose.Size, FrogPose.Size), 0));
        x.C.Sk.Restore();
    }

    public static void Comet(X x)
    {
        var head = x.P(0.3f, -0.35f);
        // The tail is a long triangle that narrows to a point at (-1.3, 1.3). It is drawn first
        // and paler, so the star of the head covers its wide end.
        x.Fill(Canvas.Poly(new SKPoint(head.X - 8 * x.K, head.Y - 8 * x.K), new SKPoint(head.X + 8 * x.K, head.Y + 8 * x.K), x.P(-1.3f, 1.3f)), 0.7f);
        x.Fill(Canvas.SoftStar(head.X, head.Y, 17 * x.K, 8 * x.K, 5));
    }

    public static void Feathers(X x)
    {
        for (int s = -1; s <= 1; s += 2)
            for (int i = 0; i < 3; i++)
            {
                var c = x.P(s * 0.5f, -0.3f + i * 0.55f);
                x.Fill(Canvas.Oval(0, 0, 8 * x.K, 22 * x.K).Transformed(c, s * 0.6f, 0));
                using var quill = new SKPath();
                quill.MoveTo(c.X - s * 9 * x.K, c.Y - 16 * x.K);
                quill.LineTo(c.X + s * 9 * x.K, c.Y + 16 * x.K);
                x.C.Stroke(quill, new SKColor(200, 200, 200), 2 * x.K);
            }
    }

    public static void Shell(X x)
    {
        var c = x.P(0, 0.55f);
        for (int i = 0; i < 7; i++)
        {
            // Splits the upper half circle into seven equal parts and takes the middle of each.
            // Transformed pushes shapes upward, hence the added quarter turn: for i = 3, a is
            // -PI/2 and the final angle is 0, a rib pointing straight up.
            float a = -MathF.PI + (i + 0.5f) * MathF.PI / 7;
            x.Fill(Canvas.Oval(0, 0, 6 * x.K, 30 * x.K).Transformed(c, a + MathF.PI / 2, 26 * x.K), i % 2 == 0 ? 1 : 0.8f);
        }
        x.Grey(Canvas.Circle(c.X, c.Y, 8 * x.K), 200);
    }

    public static void Clover(X x)
    {
        foreach (var p in x.Scatter(6, 0.7f, 1.3f, -0.6f, 1.2f))
        {
            var c = x.P(p.X, p.Y);
            float a0 = x.Rng.Range(0, 2);
            for (int k = 0; k < 3; k++)
                x.Fill(Canvas.Heart(0, 0, 15 * x.K).Transformed(c, a0 + k * 2.094f, 8 * x.K));
        }
    }

    public static void Mountains(X x)
    {
        var pts = new List<SKPoint> { x.P(-2, 1.6f) };
        // Even points are valleys at v = 0.7 and odd ones are peaks near 0.1, varied by a sine of
        // the index: about 0.23, 0.12, -0.04 and 0.20. The first and last points of the list, at
        // 1.6, close the shape below the ridge.
        for (int i = 0; i <= 8; i++) pts.Add(x.P(-2 + i * 0.5f, i % 2 == 0 ? 0.7f : 0.1f + 0.15f * MathF.Sin(i)));
        pts.Add(x.P(2, 1.6f));
        x.Fill(Canvas.Poly(pts.ToArray()));
    }

    public static void Butterfly(X x)
    {
        var c = x.P(0, 0.25f);
        for (int s = -1; s <= 1; s += 2)
        {
            x.Fill(Canvas.Oval(c.X + s * 17 * x.K, c.Y - 9 * x.K, 16 * x.K, 13 * x.K));
            x.Fill(Canvas.Oval(c.X + s * 13 * x.K, c.Y + 13 * x.K, 11 * x.K, 10 * x.K));
        }
        // The grey body is drawn after the wings so that it stays visible where they meet at the
        // centre.
        x.Grey(Canvas.Oval(c.X, c.Y, 3.5f * x.K, 18 * x.K), 200);
    }

    public static void Nebula(X x)
    {
        foreach (var p in x.Scatter(7, 0.6f, 1.3f, -0.6f, 1.2f))
        {
            var c = x.P(p.X, p.Y);
            float r = x.K * x.Rng.Range(18, 28);
            using var blob = Canvas.Circle(c.X, c.Y, r);
            // The middle stop keeps the cloud dense out to 0.45 of the radius before it fades to
            // nothing at the rim, so overlapping clouds blend without visible circles.
            x.C.Fill(blob, Canvas.Radial(c, r, new[] { SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0) }, new[] { 0f, 0.45f, 1f }));
        }
    }

    public static void Freckles(X x)
    {
        // Dust: a fine even powder, densest on the shoulders.
        foreach (var p in x.Scatter(40, 0.14f, 0.7f, -0.95f, -0.2f))
            x.Fill(Canvas.Circle(x.X(p.X), x.Y(p.Y), x.K * x.Rng.Range(2.8f, 4f)));
        foreach (var p in x.Scatter(70, 0.2f, 1.8f, -0.6f, 1.4f))
            x.Fill(Canvas.Circle(x.X(p.X), x.Y(p.Y), x.K * x.Rng.Range(2f, 3.4f)), 0.9f);
    }

    public static void Plain(X x)
    {
        // A soft pale belly-stripe and shoulder marks: the quiet starter look.
        x.Fill(Canvas.Oval(x.X(0), x.Y(0.35f), x.Half * 0.42f, x.Len * 0.26f), 0.55f);
        x.Fill(Canvas.Oval(x.X(-0.55f), x.Y(-0.2f), 6 * x.K, 10 * x.K), 0.8f);
        x.Fill(Canvas.Oval(x.X(0.55f), x.Y(-0.2f), 6 * x.K, 10 * x.K), 0.8f);
    }

    /// <summary>A round cap on the head between the eyes: meant to be drawn above them.</summary>
    public static void Hat(X x)
    {
        // Needs two eyes, as the code reads both. Their order doesn't affect cx, which is an
        // average, but the height is taken from the first eye alone.
        var e = x.Pose.Eyes;
        // Sits on the crown just behind the eyes, so both stay clear.
        float cx = (e[0].X + e[1].X) / 2, cy = e[0].Y + x.Pose.EyeRadius * 1.2f, r = x.Pose.EyeRadius * 1.15f;
        // The brim's half-height is 0.92 of the eye radius and its centre is 1.2 below the eye, so
        // its top edge lies 0.28 of an eye radius under the eye's centre. Changing either factor
        // moves that clearance.
        using var brim = Canvas.Oval(cx, cy, r, r * 0.8f);
        x.C.Shadow(brim, 0, 3, 3, new SKColor(0, 0, 0, 70));
        x.C.Fill(brim, Canvas.Radial(new SKPoint(cx, cy - r * 0.3f), r * 1.1f, SKColors.White, new SKColor(205, 205, 205)));
        x.C.Stroke(brim, new SKColor(150, 150, 150, 200), 1.6f);
        // Layers go from bottom to top: brim, then crown with its own shadow falling on the brim,
        // then band, then highlight. Greys and stroke widths are fixed here and don't scale with
        // x.K.
        using var crown = Canvas.Oval(cx, cy - r * 0.08f, r * 0.6f, r * 0.5f);
        x.C.Shadow(crown, 0, 2, 2.5f, new SKColor(0, 0, 0, 80));
        x.C.Fill(crown, Canvas.Radial(new SKPoint(cx - r * 0.15f, cy - r * 0.3f), r * 0.8f, SKColors.White, new SKColor(222, 222, 222)));
        // Slightly larger than the crown (0.62 against 0.60), so the stroke lies along the crown's
        // edge and hides the join with the brim.
        using var band = Canvas.Oval(cx, cy - r * 0.08f, r * 0.62f, r * 0.52f);
        x.C.Stroke(band, new SKColor(185, 185, 185), 3.2f);
        x.Fill(Canvas.Oval(cx - r * 0.2f, cy - r * 0.28f, r * 0.2f, r * 0.12f), 0.9f);
    }

    /// <summary>A second use of a motif gets an accent of its own (banded legs, a spine line, a sprinkle, a
    /// pale rump), so rows that share a motif still read apart at a glance.</summary>
    public static void Accent(X x)
    {
        // A first use (variant 0) stays without an accent, and so does a pose with no eyes.
        if (x.Variant == 0 || x.Pose.Eyes.Length == 0) return;
        // Accents repeat every four variants: 1 and 5 band the legs, 2 and 6 add the spine line, 3
        // and 7 the sprinkle, while 4 and 8 fall to the default and get the pale rump.
        switch (x.Variant % 4)
        {
            case 1:
                // Bands across the legs.
                x.C.Sk.Save();
                using (var legs = new SKPath(x.Pose.LimbsPath))
                {
                    // The bars below cross the whole canvas, 6 high and 14 apart; this clip limits
                    // them to the limbs. It must be undone by Restore, or later drawing would be
                    // confined to the legs.
                    x.C.Sk.ClipPath(legs, SKClipOperation.Intersect, true);
                    for (float y = 0; y < FrogPose.Size; y += 14) x.Fill(Canvas.RoundRect(new SKRect(0, y, FrogPose.Size, y + 6), 0), 0.95f);
                }
                x.C.Sk.Restore();
                break;
            case 2:
                x.Line(Canvas.SmoothOpen(new[] { x.P(0, -0.55f), x.P(0, 0.3f), x.P(0, 1.05f) }), 4 * x.K, 0.95f);
                break;
            case 3:
                foreach (var p in x.Scatter(40, 0.16f, 1.8f, -1f, 1.4f)) x.Fill(Canvas.Circle(x.X(p.X), x.Y(p.Y), 1.8f * x.K), 0.9f);
                break;
            default:
                x.Fill(Canvas.Oval(x.X(0), x.Y(0.95f), x.Half * 0.55f, x.Len * 0.1f), 0.7f);
                break;
        }
    }
}
