/*
 * Draws motifs for the frog's pattern layer, one per public method here. Positions come from the
 * context's P, X and Y in body units, which follow the torso of the pose, and most sizes are
 * multiples of K, where 55 K is half the torso width. FrogsCategory clips to the silhouette before
 * a design draws, so shapes may run past the body. Both poses restart the generator from the same
 * seed, so the order and number of random draws must not depend on the pose. Fill, Grey, Line and
 * Stroked dispose the path they receive; one still needed is passed as a copy.
 */
using SkiaSharp;
using X = Lotuswell.ArtGen.Frogs.PatternContext;

namespace Lotuswell.ArtGen.Frogs;

/// <summary>Motifs that draw one thing a name means (a key, an anchor, a web, a wreath) rather than a
/// texture, so the names that once shared a texture each read as their own word.</summary>
public static partial class PatternMotifs
{
    /// <summary>
    /// Turns a line into the outline of its stroke, so that it can go through Fill or Grey and
    /// choose its own cap. It takes ownership of p and disposes it; the caller owns the result,
    /// which Fill and Grey then dispose.
    /// </summary>
    static SKPath Stroked(SKPath p, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
        var r = paint.GetFillPath(p);
        p.Dispose();
        return r;
    }

    /// <summary>
    /// Builds a band from two circles, width / 2 either side of r: r = 10 and width = 6 give radii
    /// 13 and 7. The even-odd rule leaves the middle open, where the default winding rule would
    /// fill it. Width must stay under 2 r, or the inner radius goes negative.
    /// </summary>
    static SKPath Ring(SKPoint c, float r, float width)
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.AddCircle(c.X, c.Y, r + width / 2);
        p.AddCircle(c.X, c.Y, r - width / 2);
        return p;
    }

    /// <summary>Faceted cut gems: an outline, a table and the crown facets in two greys.</summary>
    public static void Gems(X x)
    {
        // Scatter gives up after 40 tries per requested point, so seven is an upper limit. It
        // finishes before the first size is drawn, so the random order is the same for both poses.
        foreach (var p in x.Scatter(7, 0.62f, 1.35f, -0.6f, 1.15f))
        {
            var c = x.P(p.X, p.Y);
            float r = x.K * x.Rng.Range(13, 17);
            // Eight corners 45 degrees apart; the extra PI / 8 puts the first at 22.5 degrees, so
            // the octagon has flat sides at top and bottom. The table is the same octagon at half
            // size, which pairs corner i of one with corner i of the other.
            var rim = Enumerable.Range(0, 8).Select(i => new SKPoint(c.X + MathF.Cos(i * MathF.PI / 4 + MathF.PI / 8) * r, c.Y + MathF.Sin(i * MathF.PI / 4 + MathF.PI / 8) * r)).ToArray();
            var table = rim.Select(q => new SKPoint(c.X + (q.X - c.X) * 0.5f, c.Y + (q.Y - c.Y) * 0.5f)).ToArray();
            x.Grey(Canvas.Poly(rim), 196);
            // Stepping by 2 whitens four of the eight crown facets and leaves the grey 196 showing
            // in the four between.
            for (int i = 0; i < 8; i += 2) x.Fill(Canvas.Poly(rim[i], rim[(i + 1) % 8], table[(i + 1) % 8], table[i]));
            x.Fill(Canvas.Poly(table), 0.9f);
        }
    }

    /// <summary>A diagonal lattice of bars, like a grille.</summary>
    public static void Lattice(X x)
    {
        // The two bars of a pass slant opposite ways and cross at u = t, v = 0.2, halfway along
        // both. The range of t carries them well past the back on both sides.
        for (float t = -3f; t <= 3f; t += 0.42f)
        {
            x.Line(Canvas.SmoothOpen(new[] { x.P(t - 1.6f, -1.2f), x.P(t + 1.6f, 1.6f) }), 5 * x.K);
            x.Line(Canvas.SmoothOpen(new[] { x.P(t + 1.6f, -1.2f), x.P(t - 1.6f, 1.6f) }), 5 * x.K);
        }
        // The dots wait for a second pass, so no later bar is painted over them.
        for (float t = -3f; t <= 3f; t += 0.42f)
            for (float s = -3f; s <= 3f; s += 0.42f)
            {
                var c = x.P((t + s) / 2 * 1.14f, (s - t) / 2 * 1.0f + 0.2f);
                x.Grey(Canvas.Circle(c.X, c.Y, 3 * x.K), 200);
            }
    }

    /// <summary>A hoard: coins with a rim and a square hole, and a gem or two among them.</summary>
    public static void Coins(X x)
    {
        foreach (var p in x.Scatter(9, 0.5f, 1.4f, -0.6f, 1.2f))
        {
            var c = x.P(p.X, p.Y);
            float r = x.K * x.Rng.Range(11, 14);
            // The rim is a grey disc that the white face nearly covers. Shifting the face by 0.08
            // r up and left leaves 0.10 r of rim on the left and 0.26 r on the right, which reads
            // as thickness.
            x.Grey(Canvas.Circle(c.X, c.Y, r), 200);
            x.Fill(Canvas.Circle(c.X - r * 0.08f, c.Y - r * 0.08f, r * 0.82f));
            // The hole is painted in a darker grey, not cut out, so the layer stays opaque there.
            x.Grey(Canvas.RoundRect(new SKRect(c.X - r * 0.25f, c.Y - r * 0.25f, c.X + r * 0.25f, c.Y + r * 0.25f), 1), 190);
        }
        // One diamond, 22 K wide and 28 K tall, goes on last and may cover coins, since Scatter
        // does not know of it.
        var g = x.P(0, 0.25f);
        x.Fill(Canvas.Poly(new SKPoint(g.X, g.Y - 14 * x.K), new SKPoint(g.X + 11 * x.K, g.Y), new SKPoint(g.X, g.Y + 14 * x.K), new SKPoint(g.X - 11 * x.K, g.Y)));
    }

    /// <summary>One knot: a trefoil of rope crossing itself three times, each crossing with the upper strand
    /// cut clear of the lower one so it reads as a knot and not a blot.</summary>
    public static void Knot(X x)
    {
        var c = x.P(0, 0.3f);
        float k = 15 * x.K;
        // A single and a double turn added together trace a trefoil. Neither sum exceeds 3, so
        // with k = 15 K the centre line stays within 45 K of the middle, and 0.95 squeezes it
        // slightly along the body.
        SKPoint At(float t) => new(c.X + k * (MathF.Sin(t) + 2 * MathF.Sin(2 * t)), c.Y + k * (MathF.Cos(t) - 2 * MathF.Cos(2 * t)) * 0.95f);
        SKPath Span(float t0, float t1)
        {
            var pts = new List<SKPoint>();
            // The 0.001 allows for rounding built up in t, so an end that falls on a step is not
            // lost.
            for (float t = t0; t <= t1 + 0.001f; t += 0.05f) pts.Add(At(t));
            return Canvas.SmoothOpen(pts);
        }
        using (var all = Span(0, MathF.Tau))
        {
            // The wide grey stroke under the narrower white one leaves a border of (10 - 6.5) / 2
            // = 1.75 K on either side of the rope.
            x.C.Stroke(all, new SKColor(200, 200, 200), 10 * x.K);
            x.C.Stroke(all, SKColors.White, 6.5f * x.K);
        }
        // The strand passing over at each crossing: a clear border, then the rope again.
        for (int i = 0; i < 3; i++)
        {
            // The curve repeats itself every third of a turn, so one 0.75 radian span serves for
            // three places.
            float t0 = i * MathF.Tau / 3 + 0.35f;
            using var over = Span(t0, t0 + 0.75f);
            // Clear mode erases to transparent whatever the paint's colour, and 15 K against the
            // 10 K rope leaves a gap of 2.5 K on each side. The pattern is an image of its own, so
            // this removes pattern and not the frog's body.
            using var clear = Canvas.StrokePaint(SKColors.Transparent, 15 * x.K);
            clear.BlendMode = SKBlendMode.Clear;
            x.C.Sk.DrawPath(over, clear);
            x.C.Stroke(over, new SKColor(200, 200, 200), 10 * x.K);
            x.C.Stroke(over, SKColors.White, 6.5f * x.K);
        }
        // At u = 1.3 these lie outside the torso, whose edge is at 1, so they show only where a
        // limb is under them.
        foreach (var (u, v) in new[] { (-1.3f, 1.0f), (1.3f, 1.0f) })
            x.Fill(Canvas.Circle(x.X(u), x.Y(v), 9 * x.K));
    }

    /// <summary>A chain of oval links down the back.</summary>
    public static void Chain(X x)
    {
        int i = 0;
        for (float v = -0.85f; v <= 1.3f; v += 0.25f, i++)
        {
            var c = x.P(0.12f * MathF.Sin(v * 3), v);
            // Even links are 18 K wide and odd ones 9 K, as if seen face on and edge on in turn. A
            // step of 0.25 in v is an eighth of the torso, about 20 pixels on the sitting frog,
            // less than a link's height of 30 K, so neighbours overlap.
            float w = (i % 2 == 0 ? 9 : 4.5f) * x.K, h = 15 * x.K;
            using var link = Canvas.RoundRect(new SKRect(c.X - w, c.Y - h, c.X + w, c.Y + h), 8 * x.K);
            x.C.Stroke(link, i % 2 == 0 ? SKColors.White : new SKColor(215, 215, 215), 5.5f * x.K);
        }
        // These links lie crosswise at u = 1.05, just past the torso's edge, to carry the chain
        // onto the legs.
        for (float v = -0.3f; v <= 1f; v += 0.65f)
            foreach (var s in new[] { -1, 1 })
            {
                var c = x.P(s * 1.05f, v);
                using var link = Canvas.RoundRect(new SKRect(c.X - 12 * x.K, c.Y - 7 * x.K, c.X + 12 * x.K, c.Y + 7 * x.K), 7 * x.K);
                x.C.Stroke(link, SKColors.White, 5 * x.K);
            }
    }

    /// <summary>Concentric rings around the middle of the back: no beginning and no end.</summary>
    public static void Concentric(X x)
    {
        var c = x.P(0, 0.3f);
        // Radii run 10, 24, 38 and 52 K, with widths of 6 and 3.5 K in turn. The first ring's
        // inner edge is at 7 K, so it clears the 4 K dot in the middle.
        for (int i = 0; i < 4; i++) x.Fill(Ring(c, (10 + i * 14) * x.K, (i % 2 == 0 ? 6 : 3.5f) * x.K));
        x.Fill(Canvas.Circle(c.X, c.Y, 4 * x.K));
    }

    /// <summary>Rays fanning from the snout over the back and legs.</summary>
    public static void Rays(X x)
    {
        var o = x.P(0, -0.95f);
        for (int i = 0; i < 9; i++)
        {
            // With y down, PI / 2 points to the rump. Nine rays 0.27 apart reach 4 * 0.27 = 1.08
            // radians, about 62 degrees, to either side; a wedge is 0.06 wide, which leaves 0.21
            // clear before the next.
            float a = MathF.PI / 2 + (i - 4) * 0.27f;
            // The 260 is in frame pixels, not K: a ray only has to be long enough to leave the 256
            // pixel frame, and the clip ends it at the body.
            var far = new SKPoint(o.X + MathF.Cos(a) * 260, o.Y + MathF.Sin(a) * 260);
            var l = new SKPoint(o.X + MathF.Cos(a - 0.06f) * 260, o.Y + MathF.Sin(a - 0.06f) * 260);
            x.Fill(Canvas.Poly(o, l, far), i % 2 == 0 ? 1 : 0.75f);
        }
    }

    /// <summary>A halo behind the head and a ring of short beams around it.</summary>
    public static void Halo(X x)
    {
        var c = x.P(0, -0.2f);
        float r = 32 * x.K;
        x.Fill(Ring(c, r, 7 * x.K));
        // The beams are sixteen round dots on a circle of 1.45 r = 46.4 K, clear of the ring's
        // outer edge at 35.5 K, larger and smaller in turn.
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.Tau / 16;
            x.Fill(Canvas.Circle(c.X + MathF.Cos(a) * r * 1.45f, c.Y + MathF.Sin(a) * r * 1.45f, (i % 2 == 0 ? 4.5f : 3f) * x.K));
        }
        // This disc ends at 17.6 K and the ring begins at 28.5 K, so a clear band stays between
        // them.
        x.Grey(Canvas.Circle(c.X, c.Y, r * 0.55f), 225, 0.8f);
    }

    /// <summary>A radiant eight-pointed star filling the back, with a bright core.</summary>
    public static void Radiance(X x)
    {
        var c = x.P(0, 0.3f);
        // The grey star must come first: it is the largest shape, and painted later it would cover
        // parts of the white ones.
        x.Grey(Canvas.Star(c.X, c.Y, 62 * x.K, 14 * x.K, 8, -MathF.PI / 2 + MathF.PI / 8), 205);
        x.Fill(Canvas.Star(c.X, c.Y, 50 * x.K, 12 * x.K, 4));
        x.Fill(Canvas.Circle(c.X, c.Y, 12 * x.K));
    }

    /// <summary>A meander: a square-cornered key band across the back, twice.</summary>
    public static void Meander(X x)
    {
        foreach (var v0 in new[] { -0.35f, 0.6f })
        {
            using var path = new SKPath();
            // The line starts on the lower rail, and each cell ends there too, so eight cells half
            // a unit wide join into one unbroken band from u = -2 to 2.
            path.MoveTo(x.P(-2, v0 + 0.2f));
            for (float u = -2; u < 2; u += 0.5f)
            {
                // Within a cell the line rises, runs 0.35 forward, drops to v0 + 0.05, doubles
                // back to 0.18, drops to the lower rail and runs on to 0.5, where the next cell
                // begins. The step of u must equal that 0.5.
                path.LineTo(x.P(u, v0 - 0.2f)); path.LineTo(x.P(u + 0.35f, v0 - 0.2f)); path.LineTo(x.P(u + 0.35f, v0 + 0.05f));
                path.LineTo(x.P(u + 0.18f, v0 + 0.05f)); path.LineTo(x.P(u + 0.18f, v0 + 0.2f)); path.LineTo(x.P(u + 0.5f, v0 + 0.2f));
            }
            x.Fill(Stroked(path, 6 * x.K, SKStrokeCap.Square));
        }
    }

    /// <summary>A whirlpool: three arms curling in to one centre.</summary>
    public static void Vortex(X x)
    {
        var c = x.P(0, 0.3f);
        for (int arm = 0; arm < 3; arm++)
        {
            var pts = new List<SKPoint>();
            for (float t = 0; t < 1; t += 0.05f)
            {
                // Arms start a third of a turn apart and sweep towards 4.2 radians, about 240
                // degrees, while the radius grows from 6 K towards 66 K.
                float a = arm * MathF.Tau / 3 + t * 4.2f, r = (6 + t * 60) * x.K;
                pts.Add(new SKPoint(c.X + MathF.Cos(a) * r, c.Y + MathF.Sin(a) * r * 1.1f));
            }
            x.Fill(Stroked(Canvas.SmoothOpen(pts), 9 * x.K));
        }
        // The 9 K strokes begin only 6 K from the centre; this disc joins them into one hub.
        x.Fill(Canvas.Circle(c.X, c.Y, 8 * x.K));
    }

    /// <summary>The figure eight lying down, large across the back.</summary>
    public static void Infinity(X x)
    {
        var c = x.P(0, 0.3f);
        var pts = new List<SKPoint>();
        for (float t = 0; t <= MathF.Tau + 0.01f; t += 0.12f)
        {
            // The curve is the lemniscate of Bernoulli: t = 0 gives the right end at 48 K and t =
            // PI / 2 the crossing at the centre. The divisor runs from 1 to 2, so it never reaches
            // zero.
            float d = 1 + MathF.Sin(t) * MathF.Sin(t);
            pts.Add(new SKPoint(c.X + 48 * x.K * MathF.Cos(t) / d, c.Y + 48 * x.K * MathF.Sin(t) * MathF.Cos(t) / d));
        }
        // The last sample is at t = 6.24, short of a full turn, which leaves a gap of about 2 K at
        // the right end. The round caps of the 11 K stroke close it.
        x.Fill(Stroked(Canvas.SmoothOpen(pts), 11 * x.K));
    }

    /// <summary>Two curving horns sweeping out from the crown of the head.</summary>
    public static void Horns(X x)
    {
        foreach (var s in new[] { -1, 1 })
        {
            var spine = new[] { x.P(s * 0.12f, -0.45f), x.P(s * 0.6f, -0.55f), x.P(s * 0.95f, -0.2f), x.P(s * 0.85f, 0.3f), x.P(s * 0.45f, 0.45f), x.P(s * 0.35f, 0.15f) };
            using var centre = Canvas.SmoothOpen(spine);
            // The spine's control points are unevenly spaced, so positions are taken by length
            // along the smoothed curve. That gives 21 even samples, and the taper and the ribs
            // below count in samples.
            using var measure = new SKPathMeasure(centre);
            var pts = new List<SKPoint>();
            for (float t = 0; t <= 1.001f; t += 0.05f) pts.Add(measure.GetPosition(t * measure.Length));
            // Thick at the base, thin at the tip.
            var left = new List<SKPoint>();
            var right = new List<SKPoint>();
            for (int i = 0; i < pts.Count; i++)
            {
                // The direction runs from the previous point to the next; at the two ends the
                // clamped index falls back on the point itself.
                var d = pts[Math.Min(i + 1, pts.Count - 1)] - pts[Math.Max(i - 1, 0)];
                // Half the thickness falls from 15 K at the base to 3 K at the tip, with 9 K at
                // the middle sample, i = 10. The 0.001 floor prevents a division by zero if points
                // coincide.
                float len = MathF.Max(0.001f, d.Length), w = (15 - 12 * i / (float)(pts.Count - 1)) * x.K;
                var n = new SKPoint(-d.Y / len * w, d.X / len * w);
                left.Add(pts[i] + n); right.Add(pts[i] - n);
            }
            // The outline goes up the left edge and back down the right, so the right one is
            // reversed or the shape would cross itself. After this, sample i of the right edge is
            // at Count - 1 - i, which the ribs below rely on.
            right.Reverse();
            x.Fill(Canvas.Smooth(left.Concat(right).ToList(), 0.5f));
            // Ribs join the two edges at samples 2 to 14 of 0 to 20, which leaves the base and the
            // thin tip plain.
            for (int i = 1; i < 8; i++)
                x.Grey(Stroked(Canvas.SmoothOpen(new[] { left[i * 2], right[right.Count - 1 - i * 2] }), 2f * x.K), 190);
        }
    }

    /// <summary>A fleur-de-lis over the back with a pale band under it.</summary>
    public static void FleurDeLis(X x)
    {
        var c = x.P(0, 0.3f);
        float s = x.K;
        x.Fill(Canvas.Smooth(new[] { new SKPoint(c.X, c.Y - 50 * s), new SKPoint(c.X + 11 * s, c.Y - 22 * s), new SKPoint(c.X + 7 * s, c.Y + 6 * s), new SKPoint(c.X, c.Y + 12 * s), new SKPoint(c.X - 7 * s, c.Y + 6 * s), new SKPoint(c.X - 11 * s, c.Y - 22 * s) }, 0.8f));
        foreach (var d in new[] { -1, 1 })
            x.Fill(Canvas.Smooth(new[] { new SKPoint(c.X + d * 6 * s, c.Y + 4 * s), new SKPoint(c.X + d * 20 * s, c.Y - 32 * s), new SKPoint(c.X + d * 42 * s, c.Y - 24 * s), new SKPoint(c.X + d * 36 * s, c.Y - 6 * s), new SKPoint(c.X + d * 30 * s, c.Y - 16 * s), new SKPoint(c.X + d * 18 * s, c.Y + 8 * s) }, 0.7f));
        // The band comes after the petals to hide the centre petal's lower end, at 12 K, inside
        // its strip from 8 to 16 K. The foot then starts at 16 K, right where the band stops.
        x.Grey(Canvas.RoundRect(new SKRect(c.X - 24 * s, c.Y + 8 * s, c.X + 24 * s, c.Y + 16 * s), 3 * s), 210);
        x.Fill(Canvas.Smooth(new[] { new SKPoint(c.X - 6 * s, c.Y + 16 * s), new SKPoint(c.X + 6 * s, c.Y + 16 * s), new SKPoint(c.X + 3 * s, c.Y + 34 * s), new SKPoint(c.X - 3 * s, c.Y + 34 * s) }, 0.5f));
    }

    /// <summary>An ermine mantle over the shoulders: a wide cape with a scalloped hem and dark-tail dots.</summary>
    public static void Mantle(X x)
    {
        var pts = new List<SKPoint> { x.P(-0.35f, -0.55f), x.P(0.35f, -0.55f), x.P(1.5f, -0.1f), x.P(1.7f, 0.8f) };
        // Hem points run from right to left, u from 1.6 to -1.6, to continue the outline in order.
        // Even points hang 0.14 lower than odd ones, which makes five lobes.
        for (int i = 0; i <= 8; i++) pts.Add(x.P(1.6f - i * 0.4f, 0.85f + (i % 2 == 0 ? 0.14f : 0)));
        pts.Add(x.P(-1.7f, 0.8f)); pts.Add(x.P(-1.5f, -0.1f));
        using var cape = Canvas.Smooth(pts, 0.5f);
        // The tails are cut out, not painted: the clip excludes the small triangles while the cape
        // is filled, so the body colour shows through them. Restore lifts the clip before the
        // collar is drawn.
        x.C.Sk.Save();
        using (var holes = new SKPath())
        {
            for (float v = -0.15f; v <= 0.8f; v += 0.3f)
                for (float u = -1.4f; u <= 1.41f; u += 0.45f)
                {
                    var c = x.P(u + (MathF.Round(v * 10) % 2 == 0 ? 0 : 0.22f), v);
                    holes.AddPoly(new[] { new SKPoint(c.X, c.Y - 4 * x.K), new SKPoint(c.X + 3 * x.K, c.Y + 5 * x.K), new SKPoint(c.X - 3 * x.K, c.Y + 5 * x.K) });
                }
            x.C.Sk.ClipPath(holes, SKClipOperation.Difference, true);
            x.Fill(new SKPath(cape));
        }
        x.C.Sk.Restore();
        x.Grey(Canvas.RoundRect(new SKRect(x.X(-0.5f), x.Y(-0.6f), x.X(0.5f), x.Y(-0.45f)), 4 * x.K), 200);
    }

    /// <summary>A key lying along the back: a ring bow, a shaft and a toothed bit.</summary>
    public static void Key(X x)
    {
        float s = x.K;
        var bow = x.P(0, -0.35f);
        x.Fill(Ring(bow, 17 * s, 9 * s));
        // The shaft starts 20 K below the bow's centre, inside the ring's outer edge at 21.5 K, so
        // the two join without a gap.
        x.Fill(Canvas.RoundRect(new SKRect(bow.X - 5 * s, bow.Y + 20 * s, bow.X + 5 * s, x.Y(1.1f)), 3 * s));
        // The shaft ends at a fixed v, so its length follows the pose, while the bit is measured
        // back from that end in K and keeps its shape. The notch between 24 and 16 K from the end
        // steps back to 14 K from the centre line and leaves two teeth.
        float by = x.Y(1.1f);
        x.Fill(Canvas.Poly(new SKPoint(bow.X + 4 * s, by - 34 * s), new SKPoint(bow.X + 24 * s, by - 34 * s), new SKPoint(bow.X + 24 * s, by - 24 * s), new SKPoint(bow.X + 14 * s, by - 24 * s),
            new SKPoint(bow.X + 14 * s, by - 16 * s), new SKPoint(bow.X + 24 * s, by - 16 * s), new SKPoint(bow.X + 24 * s, by - 4 * s), new SKPoint(bow.X + 4 * s, by - 4 * s)));
        x.Grey(Canvas.RoundRect(new SKRect(bow.X - 9 * s, bow.Y + 24 * s, bow.X + 9 * s, bow.Y + 30 * s), 2 * s), 205);
    }

    /// <summary>A sword point-down along the back: blade with a ridge, cross guard, grip and pommel.</summary>
    public static void Sword(X x)
    {
        float s = x.K;
        // Pommel, guard and tip are set in v, so the sword stretches with the torso, while widths
        // and the 20 K point are in K and do not.
        float top = x.Y(-0.75f), guard = x.Y(-0.35f), tip = x.Y(1.15f), cx = x.X(0);
        x.Fill(Canvas.Poly(new SKPoint(cx - 9 * s, guard), new SKPoint(cx + 9 * s, guard), new SKPoint(cx + 8 * s, tip - 20 * s), new SKPoint(cx, tip), new SKPoint(cx - 8 * s, tip - 20 * s)));
        x.Grey(Canvas.Poly(new SKPoint(cx, guard), new SKPoint(cx + 2.5f * s, guard), new SKPoint(cx + 2.5f * s, tip - 20 * s), new SKPoint(cx, tip - 6 * s)), 200);
        // The parts overlap so that no seam shows: the guard covers the blade's flat top, the grip
        // runs 1 K into the guard, and the pommel covers the grip's upper end.
        x.Fill(Canvas.RoundRect(new SKRect(cx - 34 * s, guard - 7 * s, cx + 34 * s, guard + 3 * s), 4 * s));
        x.Grey(Canvas.RoundRect(new SKRect(cx - 5 * s, top + 6 * s, cx + 5 * s, guard - 6 * s), 2 * s), 210);
        x.Fill(Canvas.Circle(cx, top + 4 * s, 8 * s));
    }

    /// <summary>A sceptre: a ringed rod topped with an orb and a small cross, and a jewel at the foot.</summary>
    public static void Sceptre(X x)
    {
        float s = x.K, cx = x.X(0);
        float top = x.Y(-0.45f), foot = x.Y(1.15f);
        x.Fill(Canvas.RoundRect(new SKRect(cx - 6 * s, top, cx + 6 * s, foot), 4 * s));
        // Bands are spaced in K between ends set in v, so their number follows from the
        // proportions of the torso and need not be the same in both poses.
        for (float y = top + 30 * s; y < foot - 10 * s; y += 26 * s)
            x.Grey(Canvas.RoundRect(new SKRect(cx - 11 * s, y, cx + 11 * s, y + 7 * s), 3 * s), 205);
        // The orb covers the rod's upper end and reaches 23 K above top. The upright of the cross
        // begins at 20 K, inside that edge, so it stands on the orb.
        x.Fill(Canvas.Circle(cx, top - 4 * s, 19 * s));
        x.Grey(Canvas.RoundRect(new SKRect(cx - 19 * s, top - 6 * s, cx + 19 * s, top - 1 * s), 2 * s), 200);
        x.Fill(Canvas.RoundRect(new SKRect(cx - 3 * s, top - 38 * s, cx + 3 * s, top - 20 * s), 1.5f * s));
        x.Fill(Canvas.RoundRect(new SKRect(cx - 9 * s, top - 33 * s, cx + 9 * s, top - 27 * s), 1.5f * s));
        foreach (var d in new[] { -1, 1 })
            x.Fill(Canvas.SoftStar(cx + d * 40 * s, x.Y(0.5f), 9 * s, 4 * s, 4), 0.9f);
    }

    /// <summary>A constellation: bright stars joined by thin lines.</summary>
    public static void Constellation(X x)
    {
        // The order matters, because the lines below pick stars by index; a star inserted in the
        // middle would rewire the figure.
        var pts = new[] { (-0.9f, -0.2f), (-0.45f, 0.1f), (0f, -0.25f), (0.4f, 0.25f), (0.95f, 0.05f), (0.3f, 0.85f), (-0.55f, 0.8f) }
            .Select(p => x.P(p.Item1, p.Item2)).ToArray();
        using var lines = new SKPath();
        lines.MoveTo(pts[0]);
        for (int i = 1; i < 5; i++) lines.LineTo(pts[i]);
        // The first run joins stars 0 to 4. This one leaves from star 3, passes 5 and 6 and comes
        // back to 1, closing a loop. Stroking it all as one path keeps the 0.85 alpha even, where
        // separate strokes would build up at the joints.
        lines.MoveTo(pts[3]); lines.LineTo(pts[5]); lines.LineTo(pts[6]); lines.LineTo(pts[1]);
        x.Line(new SKPath(lines), 3 * x.K, 0.85f);
        foreach (var p in pts)
        {
            x.Fill(Canvas.Star(p.X, p.Y, 13 * x.K, 3.5f * x.K, 4, 0));
            x.Fill(Canvas.Circle(p.X, p.Y, 6 * x.K));
        }
    }

    /// <summary>One great star on the back and a few small ones round it.</summary>
    public static void GreatStar(X x)
    {
        var c = x.P(0, 0.25f);
        x.Fill(Canvas.Star(c.X, c.Y, 48 * x.K, 20 * x.K, 5));
        // The grey star has nearly the proportions of the white one, 28 to 12 against 48 to 20, so
        // a white border is left all round it.
        x.Grey(Canvas.Star(c.X, c.Y, 28 * x.K, 12 * x.K, 5), 215);
        foreach (var (u, v) in new[] { (-1.2f, -0.3f), (1.2f, -0.2f), (-1.1f, 1.0f), (1.15f, 1.05f) })
            x.Fill(Canvas.Star(x.X(u), x.Y(v), 11 * x.K, 4.5f * x.K, 5));
    }

    /// <summary>A river: one broad winding course with streams joining it.</summary>
    public static void River(X x)
    {
        var main = new List<SKPoint>();
        for (float v = -1.1f; v <= 1.5f; v += 0.2f) main.Add(x.P(0.45f * MathF.Sin(v * 3.2f + 0.5f), v));
        x.Fill(Stroked(Canvas.SmoothOpen(main), 16 * x.K));
        foreach (var (v, s) in new[] { (-0.3f, -1), (0.35f, 1), (0.9f, -1) })
        {
            // Repeats the formula of the main course, so a stream begins on the river's centre
            // line; change both together. At v = 0.35 the sine is about 1, so that stream leaves
            // at u = 0.45.
            var at = x.P(0.45f * MathF.Sin(v * 3.2f + 0.5f), v);
            // A stream climbs toward the snout as it goes out, 26 K up over 60 K sideways.
            x.Fill(Stroked(Canvas.SmoothOpen(new[] { at, new SKPoint(at.X + s * 30 * x.K, at.Y - 8 * x.K), new SKPoint(at.X + s * 60 * x.K, at.Y - 26 * x.K) }), 7 * x.K));
        }
    }

    /// <summary>Three necks rising from one body at the rump, each ending in a head.</summary>
    public static void ThreeHeads(X x)
    {
        var root = x.P(0, 1.1f);
        foreach (var s in new[] { -1f, 0f, 1f })
        {
            var head = x.P(s * 0.75f, -0.35f + MathF.Abs(s) * 0.2f);
            // The bends of 0.25 and -0.2 are not multiplied by s, so the three necks sway the same
            // way instead of mirroring each other.
            var neck = new[] { root, x.P(s * 0.2f + 0.25f, 0.6f), x.P(s * 0.6f - 0.2f, 0.2f), head };
            x.Fill(Stroked(Canvas.SmoothOpen(neck), 9 * x.K));
            x.Fill(Canvas.Oval(head.X, head.Y - 4 * x.K, 9 * x.K, 12 * x.K));
            x.Grey(Canvas.Circle(head.X - 3 * x.K, head.Y - 6 * x.K, 2.2f * x.K), 180);
        }
        // Painted last, so the body covers the point where the necks meet.
        x.Fill(Canvas.Oval(root.X, root.Y, 28 * x.K, 14 * x.K));
    }

    /// <summary>One heavy cloud bank over the shoulders.</summary>
    public static void CloudBank(X x)
    {
        using var cloud = new SKPath();
        float k = x.K;
        foreach (var (u, v, r) in new[] { (-1.1f, 0.05f, 20f), (-0.55f, -0.15f, 26f), (0.1f, -0.25f, 30f), (0.7f, -0.1f, 24f), (1.15f, 0.1f, 18f), (-0.3f, 0.2f, 24f), (0.45f, 0.22f, 24f) })
            cloud.AddCircle(x.X(u), x.Y(v), r * k);
        // Simplify merges the overlapping circles into one outline. It returns null when it fails,
        // and then a copy of the raw circles is used.
        using var u2 = cloud.Simplify() ?? new SKPath(cloud);
        // This goes straight to the canvas because the context's Fill paints flat white only. The
        // shade runs from white at v = -0.5 to grey at 0.5.
        x.C.Fill(u2, Canvas.Linear(x.P(0, -0.5f), x.P(0, 0.5f), SKColors.White, new SKColor(214, 214, 214)));
        foreach (var (u, v) in new[] { (-0.6f, 0.85f), (0.55f, 0.95f) })
            x.Fill(Canvas.Oval(x.X(u), x.Y(v), 26 * k, 9 * k), 0.8f);
    }

    /// <summary>A storm: dark cloud shapes with slanting rain and a bolt.</summary>
    public static void Storm(X x)
    {
        foreach (var (u, v) in new[] { (-0.6f, -0.35f), (0.55f, -0.25f) })
        {
            using var cloud = new SKPath();
            foreach (var (dx, dy, r) in new[] { (-14f, 4f, 10f), (0f, -4f, 14f), (14f, 3f, 10f) })
                cloud.AddCircle(x.X(u) + dx * x.K, x.Y(v) + dy * x.K, r * x.K);
            using var s = cloud.Simplify() ?? new SKPath(cloud);
            x.Fill(new SKPath(s));
        }
        for (float u = -1.6f; u <= 1.6f; u += 0.28f)
            for (float v = 0.1f; v <= 1.3f; v += 0.38f)
            {
                // The sine shifts a column of drops by up to 0.15 in v, so neighbouring columns do
                // not line up in rows. It depends on u alone and uses no random draw.
                float vv = v + 0.15f * MathF.Sin(u * 11);
                x.Line(Canvas.SmoothOpen(new[] { x.P(u, vv), x.P(u - 0.12f, vv + 0.16f) }), 3.2f * x.K);
            }
        // The bolt goes on after the rain, so no streak crosses it.
        x.Fill(Canvas.Poly(x.P(0.05f, -0.05f), x.P(0.3f, -0.05f), x.P(0.15f, 0.35f), x.P(0.3f, 0.35f), x.P(-0.05f, 0.95f), x.P(0.05f, 0.5f), x.P(-0.1f, 0.5f)));
    }

    /// <summary>Broad diagonal stripes.</summary>
    public static void Diagonals(X x)
    {
        // A stripe is 0.3 wide and slides 2.7 in u over 3 in v; the step of 0.7 leaves 0.4 clear
        // before the next. The slant is why t has to start and end so far outside the body.
        for (float t = -3.2f; t <= 3.2f; t += 0.7f)
            x.Fill(Canvas.Poly(x.P(t - 1.2f, -1.3f), x.P(t - 0.9f, -1.3f), x.P(t + 1.5f, 1.7f), x.P(t + 1.2f, 1.7f)));
    }

    /// <summary>Curtains of light: soft vertical streaks hanging from a wavy top edge.</summary>
    public static void Curtains(X x)
    {
        for (float u = -1.9f; u <= 1.9f; u += 0.24f)
        {
            // The top follows a slow wave. The length adds a faster one and varies between 0.55
            // and 1.25, so the lower ends are uneven.
            float top = -0.7f + 0.25f * MathF.Sin(u * 2.3f), bottom = top + 0.9f + 0.35f * MathF.Sin(u * 5.1f + 1);
            using var streak = Canvas.RoundRect(new SKRect(x.X(u) - 4 * x.K, x.Y(top), x.X(u) + 4 * x.K, x.Y(bottom)), 4 * x.K);
            // The gradient is fitted to the streak's own top and bottom, so short and long ones
            // alike fade to alpha 40 at the lower end.
            x.C.Fill(streak, Canvas.Linear(x.P(0, top), new SKPoint(x.X(0), x.Y(bottom)), SKColors.White, SKColors.White.WithAlpha(40)));
        }
        var edge = new List<SKPoint>();
        // This is the same wave as the streak tops, set 0.02 higher; if one changes without the
        // other, the line leaves the streaks.
        for (float u = -2f; u <= 2.01f; u += 0.2f) edge.Add(x.P(u, -0.72f + 0.25f * MathF.Sin(u * 2.3f)));
        x.Line(Canvas.SmoothOpen(edge), 6 * x.K);
    }

    /// <summary>Sparks: crisp four-pointed glints of two sizes.</summary>
    public static void Sparks(X x)
    {
        foreach (var p in x.Scatter(9, 0.55f, 1.5f, -0.75f, 1.2f))
        {
            // Each spark takes two random draws, size and then angle. Another draw here would
            // change the sparks that follow it.
            float r = x.K * x.Rng.Range(15, 22);
            // Turning by PI / 4 sets the four points on the diagonals, so about half of the sparks
            // differ in direction.
            x.Fill(Canvas.Star(x.X(p.X), x.Y(p.Y), r, r * 0.26f, 4, x.Rng.Chance(0.5f) ? 0 : MathF.PI / 4));
            x.Fill(Canvas.Circle(x.X(p.X) + r * 0.9f, x.Y(p.Y) - r * 0.8f, 2.2f * x.K));
        }
    }

    /// <summary>Runes: angular glyphs of straight strokes.</summary>
    public static void Runes(X x)
    {
        // A glyph is a list of strokes (x0, y0, x1, y1) in a box from -1 to 1 with y down; at s =
        // 15 K the tallest are 30 K high.
        var glyphs = new[]
        {
            new[] { (0f, -1f, 0f, 1f), (0f, -0.3f, 0.7f, -1f), (0f, 0.2f, 0.7f, -0.5f) },
            new[] { (-0.5f, -1f, -0.5f, 1f), (-0.5f, -1f, 0.5f, 0f), (0.5f, 0f, -0.5f, 1f) },
            new[] { (0f, -1f, 0f, 1f), (-0.6f, -0.5f, 0.6f, 0.5f), (0.6f, -0.5f, -0.6f, 0.5f) },
            new[] { (-0.5f, 1f, 0f, -1f), (0f, -1f, 0.5f, 1f), (-0.3f, 0.2f, 0.3f, 0.2f) },
            new[] { (-0.5f, -1f, 0.5f, -0.3f), (0.5f, -0.3f, -0.5f, 0.4f), (-0.5f, 0.4f, 0.5f, 1f) },
        };
        int i = 0;
        foreach (var p in x.Scatter(7, 0.62f, 1.4f, -0.6f, 1.2f))
        {
            var c = x.P(p.X, p.Y);
            float s = 15 * x.K;
            using var path = new SKPath();
            // The running index deals the glyphs out in turn, so seven places show glyphs 0 to 4
            // and then 0 and 1 again. MoveTo opens a new contour per stroke, so strokes need not
            // connect.
            foreach (var (x0, y0, x1, y1) in glyphs[i++ % glyphs.Length])
            {
                path.MoveTo(c.X + x0 * s, c.Y + y0 * s);
                path.LineTo(c.X + x1 * s, c.Y + y1 * s);
            }
            x.Fill(Stroked(new SKPath(path), 6f * x.K));
        }
    }

    /// <summary>A full moon and a crescent, large, with a pair of small stars.</summary>
    public static void MoonPhases(X x)
    {
        var c = x.P(-0.35f, 0.05f);
        float r = 30 * x.K;
        x.C.Sk.Save();
        // The crescent is what remains of the disc after a circle of 0.85 r, set 0.55 r right and
        // 0.2 r up, is clipped away. Restore has to follow at once, or the clip would cut later
        // shapes too.
        using (var bite = Canvas.Circle(c.X + r * 0.55f, c.Y - r * 0.2f, r * 0.85f))
            x.C.Sk.ClipPath(bite, SKClipOperation.Difference, true);
        x.Fill(Canvas.Circle(c.X, c.Y, r));
        x.C.Sk.Restore();
        var f = x.P(0.6f, 0.85f);
        x.Fill(Canvas.Circle(f.X, f.Y, 18 * x.K));
        foreach (var (u, v, cr) in new[] { (0.6f, 0.8f, 4f), (0.45f, 0.95f, 3f), (0.75f, 0.95f, 2.5f) })
            x.Grey(Canvas.Circle(x.X(u), x.Y(v), cr * x.K), 205);
        foreach (var (u, v) in new[] { (0.8f, -0.3f), (-0.9f, 0.9f) })
            x.Fill(Canvas.Star(x.X(u), x.Y(v), 10 * x.K, 2.5f * x.K, 4, 0));
    }

    /// <summary>A sigil: a five-pointed star drawn in one line inside a circle.</summary>
    public static void Sigil(X x)
    {
        var c = x.P(0, 0.3f);
        float r = 46 * x.K;
        x.Fill(Ring(c, r, 5 * x.K));
        using var star = new SKPath();
        for (int i = 0; i <= 5; i++)
        {
            // Steps of two fifths of a turn, 144 degrees, visit the tips in the order 0, 2, 4, 1,
            // 3 and back to 0, which is why the loop takes six points. Starting at -PI / 2 points
            // the first tip at the snout.
            float a = -MathF.PI / 2 + i * 2 * MathF.Tau / 5;
            var p = new SKPoint(c.X + MathF.Cos(a) * r, c.Y + MathF.Sin(a) * r);
            if (i == 0) star.MoveTo(p); else star.LineTo(p);
        }
        x.Fill(Stroked(new SKPath(star), 5 * x.K));
        for (int i = 0; i < 5; i++)
        {
            // Steps of one fifth reach the same five tips in order round the circle, so the dots
            // land on the star's points.
            float a = -MathF.PI / 2 + i * MathF.Tau / 5;
            x.Fill(Canvas.Circle(c.X + MathF.Cos(a) * r, c.Y + MathF.Sin(a) * r, 6 * x.K));
        }
    }

    /// <summary>Ringed planets and small stars.</summary>
    public static void Planets(X x)
    {
        foreach (var (u, v, r) in new[] { (-0.4f, 0.0f, 20f), (0.6f, 0.8f, 14f), (0.75f, -0.35f, 9f) })
        {
            var c = x.P(u, v);
            x.Fill(Canvas.Circle(c.X, c.Y, r * x.K));
            x.Grey(Canvas.Oval(c.X, c.Y - r * 0.3f * x.K, r * 0.7f * x.K, r * 0.12f * x.K), 212);
            // The ring is built round the origin, then tilted and moved onto the planet. It is
            // white on a white disc, so it shows mainly where its half width of 1.8 r passes the
            // planet's edge.
            using var ring = Canvas.Oval(0, 0, r * 1.8f * x.K, r * 0.45f * x.K).Transformed(c, -0.35f, 0);
            x.C.Stroke(ring, SKColors.White, 3.5f * x.K);
        }
        // Scatter keeps these dots apart from one another, but not from the planets.
        foreach (var p in x.Scatter(8, 0.45f, 1.5f, -0.8f, 1.3f))
            x.Fill(Canvas.Circle(x.X(p.X), x.Y(p.Y), 2.6f * x.K));
    }

    /// <summary>Peacock eyes: teardrop feathers fanning from the rump, each with an eye near its tip.</summary>
    public static void PeacockEyes(X x)
    {
        // The root lies at v = 1.4, past the end of the torso at 1, so the feathers seem to come
        // from behind the rump.
        var root = x.P(0, 1.4f);
        for (int i = 0; i < 7; i++)
        {
            // The fan reaches 3 * 0.38 = 1.14 radians to either side of straight up. Lengths of
            // 120 and 95 K in turn set neighbouring eyes at different distances from the root.
            float a = -MathF.PI / 2 + (i - 3) * 0.38f, len = (i % 2 == 0 ? 120 : 95) * x.K;
            var tip = new SKPoint(root.X + MathF.Cos(a) * len, root.Y + MathF.Sin(a) * len);
            x.Grey(Stroked(Canvas.SmoothOpen(new[] { root, tip }), 2.5f * x.K), 205);
            // The oval stands upright before it is turned, so a + PI / 2 lines its long axis up
            // with the feather: the middle one, at a = -PI / 2, needs no turn.
            using var drop = Canvas.Oval(0, 0, 13 * x.K, 18 * x.K).Transformed(tip, a + MathF.PI / 2, 0);
            x.Fill(Ring(tip, 12 * x.K, 4 * x.K));
            x.Fill(Canvas.Oval(tip.X, tip.Y, 6 * x.K, 7 * x.K));
            x.C.Stroke(drop, new SKColor(220, 220, 220), 2.4f * x.K);
        }
    }

    /// <summary>One great almond eye on the back, lashes and all.</summary>
    public static void GreatEye(X x)
    {
        var c = x.P(0, 0.3f);
        float w = 52 * x.K, h = 24 * x.K;
        using var lid = new SKPath();
        lid.MoveTo(c.X - w, c.Y);
        // A quadratic curve rises only half way to its control point, so controls at 2 h put the
        // top and bottom of the lid at h, 24 K from the centre.
        lid.QuadTo(c.X, c.Y - h * 2, c.X + w, c.Y);
        lid.QuadTo(c.X, c.Y + h * 2, c.X - w, c.Y);
        lid.Close();
        x.C.Stroke(lid, SKColors.White, 6 * x.K);
        x.Fill(Ring(c, 14 * x.K, 6 * x.K));
        x.Fill(Canvas.Circle(c.X, c.Y, 6 * x.K));
        for (int i = -2; i <= 2; i++)
        {
            // The factor 1 - t * t follows the arch of the lid, so outer lashes start lower: h
            // above the centre at t = 0, but 0.56 h at t = 2/3, plus 2 K in both cases. Roots at
            // 0.9 and tips at 1.1 of the width make them splay.
            float t = i / 3f, yy = c.Y - h * (1 - t * t) - 2 * x.K;
            x.Line(Canvas.SmoothOpen(new[] { new SKPoint(c.X + t * w * 0.9f, yy), new SKPoint(c.X + t * w * 1.1f, yy - 14 * x.K) }), 3.5f * x.K);
        }
    }

    /// <summary>A heater shield on the back, with a border and a bar.</summary>
    public static void Shield(X x)
    {
        var t = x.P(0, -0.45f);
        float s = x.K;
        // Inset moves the sides in and raises the foot 1.6 times as far. An inset of 7 takes the
        // half width from 40 to 33 K and the foot from 104 to 92.8 K, so the white shape below
        // stays visible as a border.
        SKPath Outline(float inset) => Canvas.Smooth(new[]
        {
            new SKPoint(t.X - (40 - inset) * s, t.Y + inset * s), new SKPoint(t.X, t.Y - (4 - inset) * s), new SKPoint(t.X + (40 - inset) * s, t.Y + inset * s),
            new SKPoint(t.X + (36 - inset) * s, t.Y + 60 * s), new SKPoint(t.X, t.Y + (104 - inset * 1.6f) * s), new SKPoint(t.X - (36 - inset) * s, t.Y + 60 * s),
        }, 0.35f);
        x.Fill(Outline(0));
        x.Grey(Outline(7), 200);
        // The bars stop at 92 K down and 32 K across, just short of the grey shape's foot and
        // sides, so they do not run into the border.
        x.Fill(Canvas.RoundRect(new SKRect(t.X - 6 * s, t.Y + 4 * s, t.X + 6 * s, t.Y + 92 * s), 2 * s));
        x.Fill(Canvas.RoundRect(new SKRect(t.X - 32 * s, t.Y + 34 * s, t.X + 32 * s, t.Y + 44 * s), 2 * s));
    }

    /// <summary>A rose: a spiral of petals seen from above.</summary>
    public static void Rose(X x)
    {
        var c = x.P(0, 0.3f);
        // Counting down paints the outer petals first and lets the inner ones overlap them;
        // counting up would bury the centre.
        for (int i = 14; i >= 0; i--)
        {
            // A turn of 2.4 radians is about 137.5 degrees, the golden angle, so successive petals
            // do not line up. The distance grows from 4 to 40.4 K and the petal's half length from
            // 10 to 32.4 K.
            float a = i * 2.4f, d = (4 + i * 2.6f) * x.K, r = (10 + i * 1.6f) * x.K;
            var petal = Canvas.Oval(0, 0, r, r * 0.6f).Transformed(c, a, d);
            // Grey disposes what it is given, and the petal is still needed for its white edge, so
            // it gets a copy.
            x.Grey(new SKPath(petal), 196);
            x.C.Stroke(petal, SKColors.White, 3 * x.K);
            petal.Dispose();
        }
        foreach (var s in new[] { -1, 1 })
            x.Fill(Canvas.Oval(0, 0, 9 * x.K, 20 * x.K).Transformed(c, s * 2.2f, 60 * x.K));
    }

    /// <summary>Rain: slanting streaks in rows, thin and close.</summary>
    public static void Rain(X x)
    {
        int row = 0;
        // Odd rows start 0.16 further along, half the column spacing of 0.32, which staggers the
        // streaks like bricks. A streak covers 0.14 of the 0.2 between rows.
        for (float v = -1f; v <= 1.5f; v += 0.2f, row++)
            for (float u = -2f + row % 2 * 0.16f; u <= 2f; u += 0.32f)
                x.Line(Canvas.SmoothOpen(new[] { x.P(u, v), x.P(u - 0.1f, v + 0.14f) }), 3.4f * x.K);
    }

    /// <summary>Wind: long curling gusts ending in a curl.</summary>
    public static void Gusts(X x)
    {
        foreach (var (v, s) in new[] { (-0.4f, 1), (0.25f, -1), (0.85f, 1) })
        {
            var pts = new List<SKPoint>();
            // With s = -1 the gust is mirrored and runs from right to left. The last sample of the
            // line is at u = 0.5, and the curl takes over at 0.6.
            for (float u = -1.9f; u <= 0.6f; u += 0.2f) pts.Add(x.P(s * u, v + 0.05f * MathF.Sin(u * 3)));
            var end = x.P(s * 0.6f, v);
            for (float t = 0; t < 5f; t += 0.4f)
            {
                // At t = 0 the point is end itself whatever the radius, so the curl continues the
                // line. The radius shrinks from 22 K to about 4.7 K at t = 4.8; a longer loop
                // needs a slower shrink, or it would pass zero and open out again.
                float r = (22 - t * 3.6f) * x.K;
                pts.Add(new SKPoint(end.X + s * MathF.Sin(t) * r, end.Y - r + MathF.Cos(t) * r));
            }
            x.Fill(Stroked(Canvas.SmoothOpen(pts), 7 * x.K));
        }
    }

    /// <summary>A mesh of cords crossing each other: a net.</summary>
    public static void Mesh(X x)
    {
        // Cords drift 0.8 in u per unit of s, one set each way, which adds up to 1.6 at either
        // end. That is why t goes out to 4, far beyond the body.
        for (float t = -4f; t <= 4f; t += 0.5f)
        {
            var a = new List<SKPoint>();
            var b = new List<SKPoint>();
            for (float s = -2f; s <= 2.01f; s += 0.25f)
            {
                a.Add(x.P(t + s * 0.8f, s + 0.2f + 0.04f * MathF.Sin(s * 6)));
                // The extra 1 in the phase keeps the two sets from wobbling in step.
                b.Add(x.P(t - s * 0.8f, s + 0.2f + 0.04f * MathF.Sin(s * 6 + 1)));
            }
            x.Line(Canvas.SmoothOpen(a), 3.6f * x.K);
            x.Line(Canvas.SmoothOpen(b), 3.6f * x.K);
        }
    }

    /// <summary>A spider's web: spokes from a hub and threads between them.</summary>
    public static void Web(X x)
    {
        var c = x.P(0, 0.1f);
        const int spokes = 12;
        using var path = new SKPath();
        for (int i = 0; i < spokes; i++)
        {
            float a = i * MathF.Tau / spokes;
            path.MoveTo(c);
            path.LineTo(c.X + MathF.Cos(a) * 200, c.Y + MathF.Sin(a) * 200);
        }
        for (int ring = 1; ring <= 7; ring++)
        {
            float r = ring * 15 * x.K;
            // The loop includes i = 12, so the last thread returns to the first spoke and closes
            // the ring.
            for (int i = 0; i <= spokes; i++)
            {
                float a = i * MathF.Tau / spokes;
                // Threads sag toward the hub between spokes.
                var p = new SKPoint(c.X + MathF.Cos(a) * r, c.Y + MathF.Sin(a) * r);
                if (i == 0) path.MoveTo(p);
                else
                {
                    // This is the angle halfway back to the previous spoke. A straight thread
                    // would pass there at cos 15 degrees = 0.97 r; with the control at 0.86 r the
                    // curve passes at about 0.91 r, which is the sag.
                    float m = a - MathF.PI / spokes;
                    path.QuadTo(c.X + MathF.Cos(m) * r * 0.86f, c.Y + MathF.Sin(m) * r * 0.86f, p.X, p.Y);
                }
            }
        }
        x.Fill(Stroked(new SKPath(path), 2.8f * x.K));
    }

    /// <summary>A dragon's back: a row of tall spines down the middle and bat wings folded at the sides.</summary>
    public static void DragonBack(X x)
    {
        for (float v = -0.75f; v <= 1.2f; v += 0.22f)
        {
            // Spines are tallest at v = 0.2, where h = 0.24, and shrink to about 0.145 at v =
            // -0.75. A spine reaches from v + 0.1 to v - h, more than the step of 0.22, so they
            // overlap into one ridge.
            float h = 0.2f * (1.2f - MathF.Abs(v - 0.2f) * 0.5f);
            x.Fill(Canvas.Poly(x.P(-0.12f, v + 0.1f), x.P(0, v - h), x.P(0.12f, v + 0.1f)));
        }
        foreach (var s in new[] { -1, 1 })
        {
            var pts = new List<SKPoint> { x.P(s * 0.3f, -0.4f), x.P(s * 1.5f, -0.55f), x.P(s * 1.6f, 0.0f) };
            // Going inward, a finger tip and then a notch are added, which scallops the wing's
            // rear edge: i = 1 gives the tip (1.27, 0.44) and the notch (1.12, 0.3).
            for (int i = 1; i <= 3; i++) { pts.Add(x.P(s * (1.6f - i * 0.33f), 0.3f + i * 0.14f)); pts.Add(x.P(s * (1.45f - i * 0.33f), 0.1f + i * 0.2f)); }
            x.Grey(Canvas.Poly(pts.ToArray()), 210);
            // The bones end at the finger tips of the outline by repeating its formula; change
            // both together.
            foreach (var i in new[] { 1, 2, 3 }) x.Line(Canvas.SmoothOpen(new[] { x.P(s * 0.3f, -0.4f), x.P(s * (1.6f - i * 0.33f), 0.3f + i * 0.14f) }), 2.4f * x.K);
        }
    }

    /// <summary>One long quill along the back, its vane split in places.</summary>
    public static void Quill(X x)
    {
        var pts = new List<SKPoint>();
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        for (float t = 0; t <= 1.001f; t += 0.05f)
        {
            var p = x.P(0.15f * MathF.Sin(t * 3), -0.8f + t * 2.1f);
            // The vane follows a sine arch: 1.15 t is 0.5 at about t = 0.43, where the width is
            // the full 32 K, and 1 at about t = 0.87. Past that the width is 0 and the bare shaft
            // is left.
            float w = 32 * x.K * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.15f)) * (t > 0.87f ? 0 : 1);
            pts.Add(p);
            left.Add(new SKPoint(p.X - w, p.Y + w * 0.3f)); right.Add(new SKPoint(p.X + w * 0.9f, p.Y + w * 0.3f));
        }
        // Reversed so that the outline returns along the right edge to where the left one began.
        right.Reverse();
        x.Fill(Canvas.Smooth(left.Concat(right).ToList(), 0.6f));
        x.Grey(Stroked(Canvas.SmoothOpen(pts), 3.5f * x.K), 190);
        foreach (var (t, s) in new[] { (0.3f, -1), (0.55f, 1), (0.7f, -1) })
        {
            // Samples are 0.05 apart, so t * 20 is the index: 0.55 gives pts[11]. A different
            // sampling step needs a different factor here.
            var p = pts[(int)(t * 20)];
            x.Grey(Stroked(Canvas.SmoothOpen(new[] { p, new SKPoint(p.X + s * 34 * x.K, p.Y + 6 * x.K) }), 2.5f * x.K), 180);
        }
    }

    /// <summary>Thunder: heavy zigzag bands across the back.</summary>
    public static void Zigzags(X x)
    {
        foreach (var v in new[] { -0.45f, 0.2f, 0.85f })
        {
            using var path = new SKPath();
            path.MoveTo(x.P(-2.2f, v));
            // The line leaves from the band's middle and then swings 0.16 to either side in turn.
            // Twelve steps of 0.4 end at u = 2.6, past the body, so the butt ends are clipped
            // away.
            for (int i = 0; i < 12; i++) path.LineTo(x.P(-2.2f + (i + 1) * 0.4f, v + (i % 2 == 0 ? -0.16f : 0.16f)));
            x.Fill(Stroked(path, 10 * x.K, SKStrokeCap.Butt));
        }
    }

    /// <summary>Ice: angular shards and the cracks between them.</summary>
    public static void Ice(X x)
    {
        var hub = x.P(0.2f, 0.25f);
        var rng = x.Rng;
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9 + rng.Range(-0.2f, 0.2f);
            var pts = new List<SKPoint> { hub };
            var p = hub;
            for (int k = 0; k < 4; k++)
            {
                // Changes add up in a, so a crack wanders instead of keeping to its first heading.
                // A crack uses five random numbers, one for its start and four here, whatever the
                // pose.
                a += rng.Range(-0.4f, 0.4f);
                p = new SKPoint(p.X + MathF.Cos(a) * 22 * x.K, p.Y + MathF.Sin(a) * 22 * x.K);
                pts.Add(p);
            }
            using var crack = new SKPath();
            crack.MoveTo(pts[0]);
            foreach (var q in pts.Skip(1)) crack.LineTo(q);
            x.Fill(Stroked(new SKPath(crack), (5 - i % 3) * x.K, SKStrokeCap.Butt));
            // Even cracks get a shard from their first two points beyond the hub and a corner
            // halfway between the hub and the second, pushed 8 K to the right.
            if (i % 2 == 0)
                x.Grey(Canvas.Poly(pts[1], pts[2], new SKPoint((pts[2].X + hub.X) / 2 + 8 * x.K, (pts[2].Y + hub.Y) / 2)), 215, 0.85f);
        }
    }

    /// <summary>A firebird: spread wings and a tail of flame plumes.</summary>
    public static void Firebird(X x)
    {
        var c = x.P(0, -0.05f);
        float k = x.K;
        foreach (var s in new[] { -1, 1 })
        {
            var wing = new List<SKPoint> { new(c.X + s * 6 * k, c.Y - 4 * k), new(c.X + s * 40 * k, c.Y - 32 * k), new(c.X + s * 90 * k, c.Y - 40 * k) };
            // The rear edge runs from the wing tip back to the body. Pairs of points step 18 K
            // inward and 10 K down, which cuts four feather teeth: 78 and 70 K out for i = 0, 24
            // and 16 K for i = 3.
            for (int i = 0; i < 4; i++) { wing.Add(new(c.X + s * (78 - i * 18) * k, c.Y - (18 - i * 10) * k)); wing.Add(new(c.X + s * (70 - i * 18) * k, c.Y - (6 - i * 10) * k)); }
            wing.Add(new(c.X + s * 6 * k, c.Y + 14 * k));
            x.Fill(Canvas.Poly(wing.ToArray()));
        }
        // The body is 9 K to either side, so painting it after the wings hides their roots at 6 K.
        x.Fill(Canvas.Oval(c.X, c.Y + 6 * k, 9 * k, 22 * k));
        x.Fill(Canvas.Circle(c.X, c.Y - 20 * k, 8 * k));
        for (int i = -2; i <= 2; i++)
        {
            var b = new SKPoint(c.X + i * 4 * k, c.Y + 26 * k);
            // Plumes lean outward with i and lose 10 K of length per step from the middle: 78, 68
            // and 58 K. The paler alpha on the odd ones tells neighbours apart where they overlap.
            x.Fill(Canvas.Smooth(new[] { b, new SKPoint(b.X + i * 10 * k + 8 * k, b.Y + 40 * k), new SKPoint(b.X + i * 14 * k, b.Y + (78 - MathF.Abs(i) * 10) * k), new SKPoint(b.X + i * 10 * k - 8 * k, b.Y + 40 * k) }, 0.8f), i % 2 == 0 ? 1 : 0.8f);
        }
    }

    /// <summary>A grove: round-crowned trees with trunks.</summary>
    public static void RoundTrees(X x)
    {
        foreach (var p in x.Scatter(5, 0.8f, 1.3f, -0.55f, 1.15f))
        {
            var c = x.P(p.X, p.Y);
            float s = x.K * x.Rng.Range(0.9f, 1.15f);
            // The trunk goes first, so that the crown covers its top.
            x.Grey(Canvas.RoundRect(new SKRect(c.X - 3.5f * s, c.Y, c.X + 3.5f * s, c.Y + 22 * s), 2), 200);
            using var crown = new SKPath();
            crown.AddCircle(c.X, c.Y - 8 * s, 14 * s);
            crown.AddCircle(c.X - 10 * s, c.Y, 10 * s);
            crown.AddCircle(c.X + 10 * s, c.Y, 10 * s);
            using var u = crown.Simplify() ?? new SKPath(crown);
            x.Fill(new SKPath(u));
        }
    }

    /// <summary>A damask medallion on the back: a pointed oval frame with curls inside and out.</summary>
    public static void Medallion(X x)
    {
        var c = x.P(0, 0.3f);
        float k = x.K;
        using var frame = new SKPath();
        frame.MoveTo(c.X, c.Y - 56 * k);
        // A cubic with both controls 40 K to the side bulges by three quarters of that, so the
        // frame is 30 K from the centre at its widest.
        frame.CubicTo(c.X + 40 * k, c.Y - 30 * k, c.X + 40 * k, c.Y + 30 * k, c.X, c.Y + 56 * k);
        frame.CubicTo(c.X - 40 * k, c.Y + 30 * k, c.X - 40 * k, c.Y - 30 * k, c.X, c.Y - 56 * k);
        x.C.Stroke(frame, SKColors.White, 6 * k);
        x.Fill(Canvas.Poly(new SKPoint(c.X, c.Y - 26 * k), new SKPoint(c.X + 14 * k, c.Y), new SKPoint(c.X, c.Y + 26 * k), new SKPoint(c.X - 14 * k, c.Y)));
        foreach (var s in new[] { -1, 1 })
        {
            foreach (var dy in new[] { -28f, 28f })
            {
                var pts = new List<SKPoint>();
                for (float t = 0; t < 6f; t += 0.35f)
                {
                    // The radius loses 2 K per radian and is about 2 K at the last sample. It
                    // would reach zero at t = 7, so the loop must end before that.
                    float r = (14 - t * 2) * k;
                    // Both the cosine and the sine carry s, so a left curl is the right one given
                    // half a turn, not its mirror image.
                    pts.Add(new SKPoint(c.X + s * (46 * k + MathF.Cos(t) * r), c.Y + dy * k + MathF.Sin(t) * r * s));
                }
                x.Fill(Stroked(Canvas.SmoothOpen(pts), 4 * k));
            }
            x.Fill(Canvas.Circle(c.X + s * 16 * k, c.Y, 4 * k));
        }
    }

    /// <summary>Grass blades rising from the rump and along the legs.</summary>
    public static void Grass(X x)
    {
        for (float u = -1.8f; u <= 1.8f; u += 0.16f)
        {
            // Height and lean come from sines of u, so the blades vary without random draws. h
            // runs from 0.7 to 1.2, which puts the tips between v = 0.49 and -0.16.
            float h = 0.7f + 0.5f * MathF.Abs(MathF.Sin(u * 4.3f)), lean = 0.25f * MathF.Sin(u * 2.1f);
            var b = x.P(u, 1.4f);
            var tip = x.P(u + lean, 1.4f - h * 1.3f);
            // A blade is 10 K wide at its base and the next begins 0.16 * 55 = 8.8 K further on,
            // so the bases merge into a solid edge.
            x.Fill(Canvas.Smooth(new[] { new SKPoint(b.X - 5 * x.K, b.Y), new SKPoint((b.X + tip.X) / 2 - 2 * x.K, (b.Y + tip.Y) / 2), tip, new SKPoint((b.X + tip.X) / 2 + 3 * x.K, (b.Y + tip.Y) / 2), new SKPoint(b.X + 5 * x.K, b.Y) }, 0.4f));
        }
    }

    /// <summary>A laurel wreath: two branches of paired leaves closing round the back.</summary>
    public static void Laurel(X x)
    {
        var c = x.P(0, 0.3f);
        float r = 50 * x.K;
        foreach (var s in new[] { -1, 1 })
        {
            var stem = new List<SKPoint>();
            for (float t = 0; t <= 1.001f; t += 0.1f)
            {
                // PI / 2 is the bottom of the circle, as y points down. A branch starts 0.35
                // radians from it and climbs to 2.75, which leaves an opening of about 0.8 radians
                // at the top.
                float a = MathF.PI / 2 + s * (0.35f + t * 2.4f);
                stem.Add(new SKPoint(c.X + MathF.Cos(a) * r, c.Y + MathF.Sin(a) * r));
            }
            x.Grey(Stroked(Canvas.SmoothOpen(stem), 3 * x.K), 205);
            for (int i = 1; i < stem.Count; i++)
            {
                // The 0.24 is the stem's sweep of 2.4 times its step of 0.1, so leaf pair i gets
                // the angle of stem[i]; change the three together.
                float a = MathF.PI / 2 + s * (0.35f + i * 0.24f);
                foreach (var side in new[] { -0.55f, 0.55f })
                    x.Fill(Canvas.Oval(0, 0, 5 * x.K, 12 * x.K).Transformed(stem[i], a + s * MathF.PI / 2 * 0 + side + (s > 0 ? 0 : MathF.PI), 10 * x.K));
            }
        }
        // This disc sits in the gap between the two stems at the bottom of the circle.
        x.Fill(Canvas.Circle(x.X(0), x.Y(0.3f) + r, 6 * x.K));
    }

    /// <summary>Lilies: large six-petalled trumpets with stamens.</summary>
    public static void Lilies(X x)
    {
        foreach (var (u, v, r) in new[] { (-0.45f, -0.05f, 26f), (0.55f, 0.55f, 22f), (-0.3f, 1.05f, 16f) })
        {
            var c = x.P(u, v);
            for (int i = 0; i < 6; i++)
            {
                // Adding u turns the three flowers by different amounts, so they do not look
                // stamped.
                float a = i * MathF.Tau / 6 + u;
                var tip = new SKPoint(c.X + MathF.Cos(a) * r * x.K, c.Y + MathF.Sin(a) * r * x.K);
                // A petal is a kite with its shoulders at half length, 0.4 radians off the axis.
                // Axes are 1.05 apart, so 0.25 stays open between the shoulders of neighbours.
                var l = new SKPoint(c.X + MathF.Cos(a - 0.4f) * r * 0.5f * x.K, c.Y + MathF.Sin(a - 0.4f) * r * 0.5f * x.K);
                var rr = new SKPoint(c.X + MathF.Cos(a + 0.4f) * r * 0.5f * x.K, c.Y + MathF.Sin(a + 0.4f) * r * 0.5f * x.K);
                x.Fill(Canvas.Smooth(new[] { c, l, tip, rr }, 0.6f), i % 2 == 0 ? 1 : 0.88f);
            }
            for (int i = 0; i < 5; i++)
            {
                float a = i * MathF.Tau / 5 + 0.3f;
                x.Grey(Canvas.Circle(c.X + MathF.Cos(a) * r * 0.3f * x.K, c.Y + MathF.Sin(a) * r * 0.3f * x.K, 2.4f * x.K), 180);
            }
        }
    }

    /// <summary>An anchor: ring, stock, shank and curved arms with flukes.</summary>
    public static void Anchor(X x)
    {
        float k = x.K, cx = x.X(0);
        float top = x.Y(-0.45f), bottom = x.Y(0.95f);
        x.Fill(Ring(new SKPoint(cx, top), 10 * k, 6 * k));
        x.Fill(Canvas.RoundRect(new SKRect(cx - 28 * k, top + 14 * k, cx + 28 * k, top + 22 * k), 4 * k));
        // The shank begins 10 K below the ring's centre, within its band of 7 to 13 K, so the two
        // join.
        x.Fill(Canvas.RoundRect(new SKRect(cx - 5 * k, top + 10 * k, cx + 5 * k, bottom), 3 * k));
        using var arms = new SKPath();
        arms.MoveTo(cx - 44 * k, bottom - 34 * k);
        arms.QuadTo(cx - 36 * k, bottom + 6 * k, cx, bottom + 4 * k);
        arms.QuadTo(cx + 36 * k, bottom + 6 * k, cx + 44 * k, bottom - 34 * k);
        x.Fill(Stroked(arms, 8 * k));
        // A fluke surrounds the arm's end point, 44 K out and 34 K up, and hides its round cap.
        foreach (var s in new[] { -1, 1 })
            x.Fill(Canvas.Poly(new SKPoint(cx + s * 44 * k, bottom - 46 * k), new SKPoint(cx + s * 54 * k, bottom - 26 * k), new SKPoint(cx + s * 34 * k, bottom - 28 * k)));
    }

    /// <summary>A griffin's spread wings: rows of long feathers from the shoulders.</summary>
    public static void Wings(X x)
    {
        foreach (var s in new[] { -1, 1 })
        {
            var root = x.P(s * 0.15f, -0.2f);
            // Rows hold 6, 5 and 4 feathers. A later row reaches 22 K further and sits lower, and
            // it is painted over the one before in a darker grey, so the rows stay distinct.
            for (int row = 0; row < 3; row++)
                for (int i = 0; i < 6 - row; i++)
                {
                    float a = -MathF.PI / 2 + s * (0.9f + i * 0.28f), len = (36 + row * 22 - i * 2) * x.K;
                    var tip = new SKPoint(root.X + MathF.Cos(a) * len * 1.2f, root.Y + MathF.Sin(a) * len * 0.5f + (row * 16 + i * 9) * x.K);
                    var feather = Canvas.Oval(0, 0, 5.5f * x.K, 16 * x.K).Transformed(tip, a + s * 0.6f + MathF.PI, 0);
                    x.Grey(new SKPath(feather), row == 0 ? (byte)255 : row == 1 ? (byte)232 : (byte)208);
                    feather.Dispose();
                }
        }
        // Painted last to cover the inner ends of both wings.
        x.Fill(Canvas.Oval(x.X(0), x.Y(0.3f), 10 * x.K, 26 * x.K));
    }
}
