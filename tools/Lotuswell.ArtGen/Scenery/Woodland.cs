/*
 * Draws trees and fallen wood by picking a variant from keywords in the name and then painting it
 * in layers from back to front. Ordinary trees share one canopy routine and add blossom or
 * sparkles over it, while bonsai takes a path of its own. Branches and twig bundles are assembled
 * from one tapered limb routine, and bark chips are shaped separately. The random values come from
 * the generator passed in, so the order of the draws is part of the result. Where the canvas is
 * clipped or turned, the change is bracketed by a save and a restore so that it does not leak into
 * later layers.
 */
using SkiaSharp;

namespace Lotuswell.ArtGen.Scenery;

/// <summary>Trees seen from above (a lumpy canopy of leaf clumps) and fallen wood (branches, twig
/// bundles, bark chips), drawn in the 200 × 200 design box of <see cref="GroundItems"/>.</summary>
public static class Woodland
{
    static readonly SKColor Outline = new(58, 44, 32, 210);
    static readonly SKColor Shade = new(20, 30, 20, 90);

    public static void Tree(Canvas c, string name, Rng rng)
    {
        bool blossom = Tint.Has(name, "blossom", "sakura", "cherry");
        bool enchanted = Tint.Has(name, "enchanted", "glowing");
        // Tested before anything is painted, so a bonsai or pine ignores the blossom and enchanted
        // flags.
        if (Tint.Has(name, "bonsai", "pine")) { Bonsai(c, rng); return; }
        // Blossom wins the leaf colour when a name has both themes, but the two decorations below
        // are separate tests, so such a tree gets petals and sparkles as well.
        var leaf = blossom ? Col.Hex("#f3a9c4") : enchanted ? Col.Hex("#58c8b4") : Col.Leaf;
        // The halo goes down before the canopy, which covers its middle and leaves a glowing ring
        // around the crown.
        if (enchanted)
            using (var halo = Canvas.Circle(100, 100, 96))
                c.Fill(halo, Canvas.Radial(new SKPoint(100, 100), 98, Col.Alpha(Col.Hex("#c8fff0"), 0.7f), Col.Alpha(Col.Hex("#c8fff0"), 0)));
        // The canopy paints itself; the returned path belongs to this method, which has to dispose
        // it.
        using var crown = Canopy(c, 100, 98, 70, leaf, rng, 9);
        if (blossom)
        {
            for (int i = 0; i < 22; i++)
            {
                // Each step turns by the golden angle, about 137.5 degrees, so flowers do not line
                // up in spokes. The square root spreads them evenly by area: the first lies about
                // 10 units out and the last about 63, within the crown.
                float a = i * 2.39996f + rng.Range(-0.2f, 0.2f), d = 64 * MathF.Sqrt((i + 0.5f) / 22f);
                Blossom(c, 100 + MathF.Cos(a) * d, 98 + MathF.Sin(a) * d, rng.Range(6, 9), i % 3 == 0 ? Col.Hex("#ffffff") : Col.Hex("#ffd6e4"), rng.Range(0, 1.2f));
            }
            // A few petals already fallen beside the trunk.
            for (int i = 0; i < 6; i++)
            {
                // With y growing downwards, angles from 0.3 to 2.6 point to the lower side of the
                // picture. The crown reaches about 74 units at most, so a distance of 76 or more
                // puts the petals clear of it.
                float a = rng.Range(0.3f, 2.6f), d = rng.Range(76, 92);
                using var petal = Canvas.Oval(0, 0, 3.5f, 5.5f);
                petal.Transform(SKMatrix.CreateRotation(rng.Range(0, MathF.Tau)).PostConcat(SKMatrix.CreateTranslation(100 + MathF.Cos(a) * d, 100 + MathF.Sin(a) * d)));
                c.Fill(petal, Col.Hex("#f7b8cf")); c.Stroke(petal, Col.Alpha(Col.Hex("#b0506e"), 0.5f), 1);
            }
        }
        if (enchanted)
            for (int i = 0; i < 12; i++)
            {
                // Distances go up to 80, a little beyond the crown, so some sparkles can float off
                // its edge.
                float a = rng.Range(0, MathF.Tau), d = rng.Range(10, 80);
                float x = 100 + MathF.Cos(a) * d, y = 98 + MathF.Sin(a) * d, r = rng.Range(3, 6);
                using var g = Canvas.Circle(x, y, r * 1.8f);
                c.Glow(g, 5, Col.Alpha(Col.Hex("#fff6a0"), 0.8f));
                using var st = Canvas.Star(x, y, r * 1.6f, r * 0.35f, 4, 0);
                c.Fill(st, Col.Hex("#fffbe0"));
            }
    }

    /// <summary>A cartoon canopy: one lumpy silhouette with a soft gradient, then overlapping leaf clumps
    /// each lit on the top-left and shaded on the bottom-right, so it reads as foliage and not a ball.</summary>
    static SKPath Canopy(Canvas c, float cx, float cy, float r, SKColor leaf, Rng rng, int lobes)
    {
        // Grows by one clump at a time into the silhouette, and is handed to the caller
        // undisposed.
        var outline = new SKPath();
        var clumps = new List<(float X, float Y, float R)>();
        for (int i = 0; i < lobes; i++)
        {
            float a = i * MathF.Tau / lobes + rng.Range(-0.15f, 0.15f);
            // For the tree's radius of 70 and nine lobes, centres lie about 41 units out with
            // radii of 28 to 34. Even with the worst jitter, neighbours are about 39 units apart,
            // so they overlap and the rim has no gaps. Fewer lobes or smaller radii could break
            // that.
            clumps.Add((cx + MathF.Cos(a) * r * 0.58f, cy + MathF.Sin(a) * r * 0.58f, r * rng.Range(0.4f, 0.48f)));
        }
        for (int i = 0; i < 4; i++)
        {
            // Four inner clumps fill the middle, which the outer ring does not fully cover.
            float a = i * MathF.Tau / 4 + 0.6f;
            clumps.Add((cx + MathF.Cos(a) * r * 0.24f, cy + MathF.Sin(a) * r * 0.24f, r * 0.42f));
        }
        clumps.Add((cx - r * 0.08f, cy - r * 0.1f, r * 0.36f));
        foreach (var (x, y, cr) in clumps)
        {
            using var circ = Canvas.Circle(x, y, cr);
            // The union gives null when the path operation fails. The outline then stays as it
            // was, and that clump only shows where it falls inside the others. The result is
            // copied back because the merged path is disposed at the end of each pass.
            using var merged = outline.Op(circ, SKPathOp.Union);
            if (merged != null) { outline.Reset(); outline.AddPath(merged); }
        }
        c.Shadow(outline, 8, 11, 9, Shade);
        c.Fill(outline, Canvas.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.6f, Col.Lighten(leaf, 0.15f), leaf, Col.Darken(leaf, 0.35f)));
        // The clip keeps clump shadows and rims from spilling past the silhouette. It is lifted
        // before the final outline, which would otherwise lose the outer half of its stroke.
        c.Sk.Save();
        c.Sk.ClipPath(outline, SKClipOperation.Intersect, true);
        // Outer clumps first, the top-middle one last, so light ones overlap darker ones like layers.
        foreach (var (x, y, cr) in clumps)
        {
            using var cl = Canvas.Circle(x, y, cr * 0.92f);
            c.Shadow(cl, 2, 3.5f, 2.5f, Col.Alpha(Col.Darken(leaf, 0.65f), 0.55f));
            // The middle colour shifts a little for each clump, so neighbours can be told apart.
            c.Fill(cl, Canvas.Radial(new SKPoint(x - cr * 0.35f, y - cr * 0.4f), cr * 1.25f,
                Col.Lighten(leaf, 0.35f), Col.Shift(leaf, rng.Range(-6, 6)), Col.Darken(leaf, 0.18f)));
            using (var rim = new SKPath())
            {
                // Arc angles are in degrees, clockwise from the right, so this runs from just
                // above the right side to past the bottom: the shaded edge.
                rim.AddArc(new SKRect(x - cr * 0.92f, y - cr * 0.92f, x + cr * 0.92f, y + cr * 0.92f), -10, 130);
                c.Stroke(rim, Col.Alpha(Col.Darken(leaf, 0.45f), 0.8f), 1.8f);
            }
            // Leaf tips: small scallops along the lit rim.
            for (int k = 0; k < 4; k++)
            {
                // In radians this starts at 189 degrees and ends near 261, which is the upper left
                // on screen, opposite the shaded rim.
                float a = MathF.PI * 1.05f + k * 0.42f;
                using var tip = Canvas.Oval(x + MathF.Cos(a) * cr * 0.62f, y + MathF.Sin(a) * cr * 0.62f, cr * 0.2f, cr * 0.13f);
                c.Fill(tip, Col.Alpha(Col.Lighten(leaf, 0.5f), 0.55f));
            }
        }
        c.Sk.Restore();
        c.Stroke(outline, Col.Alpha(Col.Darken(leaf, 0.6f), 0.9f), 3);
        return outline;
    }

    static void Blossom(Canvas c, float x, float y, float r, SKColor col, float turn)
    {
        for (int i = 0; i < 5; i++)
        {
            using var p = Canvas.Oval(0, 0, r * 0.5f, r * 0.62f);
            // The order matters: the petal is first pushed out from the origin, then swung to its
            // fifth of the circle, then carried to the flower's place. Turning before pushing
            // would stack the five petals on one side.
            p.Transform(SKMatrix.CreateTranslation(0, -r * 0.55f).PostConcat(SKMatrix.CreateRotation(turn + i * MathF.Tau / 5)).PostConcat(SKMatrix.CreateTranslation(x, y)));
            c.Fill(p, col);
            c.Stroke(p, Col.Alpha(Col.Hex("#c05a7a"), 0.55f), 1);
        }
        // Painted last to cover the point where the petals meet.
        using var eye = Canvas.Circle(x, y, r * 0.25f);
        c.Fill(eye, Col.Hex("#f0a030"));
    }

    /// <summary>A bonsai from above: a gnarled trunk and branches carrying flat cloud-pads of needles.</summary>
    static void Bonsai(Canvas c, Rng rng)
    {
        // Layers go pot, soil, moss, trunk, then needle pads, so that the pads hide the ends of
        // the limbs they sit on.
        using var pot = Canvas.RoundRect(new SKRect(42, 56, 158, 144), 16);
        c.Shadow(pot, 5, 8, 7, Shade);
        c.Fill(pot, Canvas.Linear(new SKPoint(0, 56), new SKPoint(0, 144), Col.Hex("#7fb0c8"), Col.Hex("#3f7896")));
        c.Stroke(pot, Outline, 3);
        using (var rimLight = Canvas.RoundRect(new SKRect(46, 60, 154, 140), 13)) c.Stroke(rimLight, Col.Alpha(SKColors.White, 0.45f), 2);
        using var soil = Canvas.RoundRect(new SKRect(52, 66, 148, 134), 10);
        c.Fill(soil, Col.Hex("#6b4a30"));
        using (var moss = Canvas.Blob(100, 100, 40, 28, 12, 0.2f, rng)) c.Fill(moss, Col.Alpha(Col.Leaf, 0.8f));
        // Each entry is a centre and a radius. Four pads lean out over the pot's corners; the
        // middle one comes last so that it lies over the spot where the limbs meet.
        var pads = new[] { (40f, 62f, 30f), (154f, 70f, 28f), (58f, 146f, 26f), (148f, 140f, 30f), (100f, 96f, 32f) };
        using (var trunk = new SKPath())
        {
            // One path holds the five limbs, so both strokes below follow the same random bends.
            // Building it twice would draw new bends and leave the light wood off its dark edge.
            foreach (var (x, y, _) in pads) { trunk.MoveTo(100, 100); trunk.QuadTo((100 + x) / 2 + rng.Range(-14, 14), (100 + y) / 2 + rng.Range(-14, 14), x, y); }
            c.Stroke(trunk, Col.WoodDark, 13);
            c.Stroke(trunk, Col.Wood, 8);
        }
        var needle = Col.Hex("#3f8a45");
        foreach (var (x, y, r) in pads)
        {
            using var pad = Canvas.Blob(x, y, r, r * 0.8f, 11, 0.12f, rng, rng.Range(0, 1));
            c.Shadow(pad, 5, 8, 6, Shade);
            c.Fill(pad, Canvas.Radial(new SKPoint(x - r * 0.3f, y - r * 0.35f), r * 1.4f, Col.Lighten(needle, 0.35f), needle, Col.Darken(needle, 0.3f)));
            c.Sk.Save();
            // Tufts near the rim would poke out of the pad without this clip; it is undone before
            // the outline is stroked.
            c.Sk.ClipPath(pad, SKClipOperation.Intersect, true);
            for (int k = 0; k < 26; k++)
            {
                // The distance is drawn evenly and not corrected for area, so tufts crowd towards
                // the middle of the pad.
                float a = rng.Range(0, MathF.Tau), d = rng.Range(0, r * 0.85f);
                float px = x + MathF.Cos(a) * d, py = y + MathF.Sin(a) * d;
                using var tuft = Canvas.Star(px, py, 5.5f, 1.2f, 5, rng.Range(0, 1));
                c.Fill(tuft, Col.Alpha(Col.Lighten(needle, rng.Range(0.15f, 0.45f)), 0.8f));
            }
            c.Sk.Restore();
            c.Stroke(pad, Col.Alpha(Col.Darken(needle, 0.55f), 0.9f), 2.5f);
        }
    }

    public static void Wood(Canvas c, string name, Rng rng)
    {
        // The first match wins, so a name with both "bark" and "bundle" becomes chips. A name with
        // none of these words falls through to a branch.
        if (Tint.Has(name, "bark", "chips")) { Chips(c, rng); return; }
        if (Tint.Has(name, "twig", "bundle")) { Bundle(c, rng); return; }
        Branch(c, name, rng);
    }

    /// <summary>A tapered stroke along a curve: bark outline, bark fill, a lit edge.</summary>
    static void Limb(Canvas c, SKPoint a, SKPoint ctl, SKPoint b, float w0, float w1, SKColor bark)
    {
        const int n = 10;
        var left = new List<SKPoint>(); var right = new List<SKPoint>();
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            // A point on the quadratic curve from a to b pulled towards ctl; d below is the
            // curve's derivative there, which gives its direction.
            var p = new SKPoint(u * u * a.X + 2 * u * t * ctl.X + t * t * b.X, u * u * a.Y + 2 * u * t * ctl.Y + t * t * b.Y);
            var d = new SKPoint(2 * u * (ctl.X - a.X) + 2 * t * (b.X - ctl.X), 2 * u * (ctl.Y - a.Y) + 2 * t * (b.Y - ctl.Y));
            // The floor on len prevents a division by zero where the curve has no direction, as
            // when ctl coincides with an end. Here w is half the width: a limb going from 20 to 7
            // is 13.5 wide halfway, so w is 6.75.
            float len = MathF.Max(0.001f, MathF.Sqrt(d.X * d.X + d.Y * d.Y)), w = (w0 + (w1 - w0) * t) / 2;
            var nrm = new SKPoint(-d.Y / len * w, d.X / len * w);
            left.Add(p + nrm); right.Add(p - nrm);
        }
        // One edge goes out and the other comes back, which makes a closed ring; without the
        // reversal the outline would cross itself. Enumerable.Reverse is named in full because the
        // list's own Reverse works in place and returns nothing.
        var pts = new List<SKPoint>(left);
        pts.AddRange(Enumerable.Reverse(right));
        using var body = Canvas.Poly(pts.ToArray());
        using var capA = Canvas.Circle(a.X, a.Y, w0 / 2);
        using var capB = Canvas.Circle(b.X, b.Y, w1 / 2);
        // Circles round off the flat ends. If a union fails, a copy is used instead of the same
        // path, so that each variable disposes an object of its own.
        using var withA = body.Op(capA, SKPathOp.Union) ?? new SKPath(body);
        using var shape = withA.Op(capB, SKPathOp.Union) ?? new SKPath(withA);
        c.Shadow(shape, 4, 7, 5, Shade);
        c.Fill(shape, Canvas.Linear(a + new SKPoint(-w0, -w0), a + new SKPoint(w0, w0), Col.Lighten(bark, 0.2f), bark, Col.Darken(bark, 0.25f)));
        // The two edge lists match index for index, so this weighting gives a line a third of the
        // way across the limb, following its bends.
        using var grain = Canvas.SmoothOpen(left.Select((p, i) => new SKPoint((p.X * 2 + right[i].X) / 3, (p.Y * 2 + right[i].Y) / 3)).ToList());
        c.Stroke(grain, Col.Alpha(Col.Darken(bark, 0.4f), 0.45f), 1.5f);
        c.Stroke(shape, Outline, 2.5f);
    }

    /// <summary>A fallen branch with side twigs; willow carries long drooping leaf sprays, sakura pink blossom.</summary>
    static void Branch(Canvas c, string name, Rng rng)
    {
        bool sakura = Tint.Has(name, "sakura", "blossom", "cherry");
        bool willow = Tint.Has(name, "willow");
        var bark = sakura ? Col.Hex("#7a4e3a") : willow ? Col.Hex("#8c7048") : Col.Wood;
        var main = (A: new SKPoint(22, 160), C: new SKPoint(90, 92), B: new SKPoint(172, 52));
        // Each twig is a position along the main curve and a free tip. The first starts at 0.3,
        // which works out at about (64, 122), and ends at (70, 60).
        var twigs = new[] { (0.3f, new SKPoint(70, 60)), (0.52f, new SKPoint(150, 128)), (0.72f, new SKPoint(128, 30)) };
        SKPoint At(float t) { float u = 1 - t; return new SKPoint(u * u * main.A.X + 2 * u * t * main.C.X + t * t * main.B.X, u * u * main.A.Y + 2 * u * t * main.C.Y + t * t * main.B.Y); }
        foreach (var (t, end) in twigs)
        {
            // Twigs are drawn before the main limb so that it covers their joints.
            var s = At(t);
            Limb(c, s, new SKPoint((s.X + end.X) / 2 + 8, (s.Y + end.Y) / 2 - 6), end, 9, 4, bark);
        }
        Limb(c, main.A, main.C, main.B, 20, 7, bark);
        if (willow)
        {
            // Slender leaves all along the branch and its twigs, alternating sides, pointing towards the tips.
            var stems = twigs.Select(t => (From: At(t.Item1), To: t.Item2)).Append((From: main.A, To: main.B)).ToList();
            // Leaves are placed along the straight line from start to tip, not along the curve; on
            // the main limb the two are at most about 8 units apart.
            foreach (var (from, to) in stems)
            {
                var dir = new SKPoint(to.X - from.X, to.Y - from.Y);
                float len0 = MathF.Sqrt(dir.X * dir.X + dir.Y * dir.Y), ang = MathF.Atan2(dir.Y, dir.X);
                // The first leaf is held 18 units from the joint, and the extra 6 at the end lets
                // one sit at or just past the tip.
                for (float d = 18; d <= len0 + 6; d += 13)
                {
                    // The step equals the divisor, so the whole part goes up by one each time: 18
                    // gives 1, 31 gives 2, 44 gives 3. That is what makes the sides alternate, so
                    // both 13s must change together.
                    int side = ((int)(d / 13)) % 2 == 0 ? 1 : -1;
                    var root = new SKPoint(from.X + dir.X * d / len0, from.Y + dir.Y * d / len0);
                    float a = ang + side * rng.Range(0.5f, 0.8f), len = rng.Range(24, 34);
                    var tip = new SKPoint(root.X + MathF.Cos(a) * len, root.Y + MathF.Sin(a) * len);
                    var nrm = new SKPoint(-MathF.Sin(a) * 5, MathF.Cos(a) * 5);
                    var mid = new SKPoint((root.X + tip.X) / 2, (root.Y + tip.Y) / 2);
                    using var lf = new SKPath();
                    // Out along one side and back along the other. The control points lie 5 units
                    // off the axis, and a quadratic curve reaches half of that, so the leaf is
                    // about 5 wide.
                    lf.MoveTo(root); lf.QuadTo(mid + nrm, tip); lf.QuadTo(mid - nrm, root); lf.Close();
                    c.Shadow(lf, 2, 4, 3, Shade);
                    c.Fill(lf, Canvas.Linear(root, tip, Col.Leaf, Col.LeafLight));
                    c.Stroke(lf, Col.Alpha(Col.LeafDark, 0.8f), 1.3f);
                }
            }
        }
        if (sakura)
        {
            for (int i = 0; i < 16; i++)
            {
                SKPoint p;
                // The first ten flowers run along the main limb from 0.12 to 0.885; the other six
                // go round the three twig tips, two on each.
                if (i < 10) { p = At(0.12f + i * 0.085f); p.Offset(rng.Range(-10, 10), rng.Range(-10, 10)); }
                else { var end = twigs[i % 3].Item2; p = new SKPoint(end.X + rng.Range(-9, 9), end.Y + rng.Range(-9, 9)); }
                Blossom(c, p.X, p.Y, rng.Range(9, 12), i % 4 == 0 ? Col.Hex("#ffffff") : Col.Hex("#f7b8cf"), rng.Range(0, 1.2f));
            }
        }
    }

    /// <summary>A bundle of twigs crossing in a loose sheaf, tied round the middle with twine.</summary>
    static void Bundle(Canvas c, Rng rng)
    {
        for (int i = 0; i < 9; i++)
        {
            // The index is centred, so i - 4 runs from -4 to 4 and twig 4 lies in the middle. Lean
            // and sideways offset share a sign, so the thick starting ends draw together while the
            // thin tips fan out.
            float a = -0.5f + (i - 4) * 0.05f + rng.Range(-0.06f, 0.06f), len = rng.Range(70, 86), off = (i - 4) * 6.5f;
            var dir = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            // Moves the twig's midpoint at right angles to its own direction, by up to 26 units
            // either way.
            var o = new SKPoint(100 - dir.Y * off, 100 + dir.X * off);
            var s = new SKPoint(o.X - dir.X * len, o.Y - dir.Y * len);
            var e = new SKPoint(o.X + dir.X * len * rng.Range(0.85f, 1), o.Y + dir.Y * len);
            var bark = Col.Shift(Col.Wood, rng.Range(-6, 6), 1, rng.Range(0.85f, 1.1f));
            Limb(c, s, new SKPoint(o.X + rng.Range(-5, 5), o.Y + rng.Range(-5, 5)), e, rng.Range(8, 11), rng.Range(5, 7), bark);
        }
        c.Sk.Save();
        // This is the sheaf's middle angle from the loop above, so the band can be drawn upright
        // and still cross the twigs squarely. Change the two together. The band's 84 units of
        // height span the 52 units between the outer twig axes, plus their thickness.
        c.Sk.RotateRadians(-0.5f, 100, 100);
        using var twine = Canvas.RoundRect(new SKRect(90, 58, 110, 142), 8);
        c.Shadow(twine, 2, 4, 3, Shade);
        c.Fill(twine, Canvas.Linear(new SKPoint(90, 0), new SKPoint(110, 0), Col.Hex("#e9d29a"), Col.Hex("#c9a860")));
        for (float y = 64; y < 140; y += 7)
            using (var l = new SKPath()) { l.MoveTo(91, y); l.LineTo(109, y + 4); c.Stroke(l, Col.Alpha(Col.Hex("#8a6a30"), 0.7f), 1.4f); }
        c.Stroke(twine, Outline, 2.2f);
        using var knot = Canvas.Oval(100, 100, 13, 9);
        c.Fill(knot, Col.Hex("#d8bc7a")); c.Stroke(knot, Outline, 2);
        c.Sk.Restore();
    }

    /// <summary>A scattered heap of bark chips: irregular flakes with grain, each turned its own way.</summary>
    static void Chips(Canvas c, Rng rng)
    {
        for (int i = 0; i < 18; i++)
        {
            // The first chip lies at the centre and the rest wind outwards by roughly the golden
            // angle, from about 26 units to 68, with the square root keeping the spacing even.
            float a = i * 2.4f, d = i == 0 ? 0 : 12 + 58 * MathF.Sqrt(i / 18f);
            float x = 100 + MathF.Cos(a) * d, y = 100 + MathF.Sin(a) * d, w = rng.Range(15, 24), h = rng.Range(8, 12);
            c.Sk.Save();
            // The canvas is turned instead of the path, so the chip's gradient and grain turn with
            // it. The coordinates below stay in the chip's own upright frame.
            c.Sk.RotateRadians(rng.Range(0, MathF.PI), x, y);
            var pts = new List<SKPoint>();
            for (int k = 0; k < 6; k++)
            {
                float b = k * MathF.Tau / 6;
                // The points go round an ellipse in order with separate jitter for each axis,
                // which gives a ragged flake without crossing edges.
                pts.Add(new SKPoint(x + MathF.Cos(b) * w * rng.Range(0.8f, 1.1f), y + MathF.Sin(b) * h * rng.Range(0.75f, 1.1f)));
            }
            using var chip = Canvas.Smooth(pts, 0.45f);
            var col = Col.Shift(Col.Hex("#9a6436"), rng.Range(-8, 8), 1, rng.Range(0.85f, 1.15f));
            c.Shadow(chip, 3, 5, 4, Shade);
            c.Fill(chip, Canvas.Linear(new SKPoint(x, y - h), new SKPoint(x, y + h), Col.Lighten(col, 0.25f), Col.Darken(col, 0.2f)));
            for (int k = -1; k <= 1; k++)
                using (var g = new SKPath()) { g.MoveTo(x - w * 0.7f, y + k * h * 0.4f); g.QuadTo(x, y + k * h * 0.4f + rng.Range(-2, 2), x + w * 0.7f, y + k * h * 0.35f); c.Stroke(g, Col.Alpha(Col.Darken(col, 0.45f), 0.55f), 1.3f); }
            c.Stroke(chip, Outline, 2);
            c.Sk.Restore();
        }
    }
}
