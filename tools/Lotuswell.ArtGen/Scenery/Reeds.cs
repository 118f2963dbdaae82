/*
 * Paints one top-down picture per call: Draw picks a scene from keywords in the name, and the
 * scene builds it around (100, 100) in painter's order, so whatever is drawn later lies on top.
 * Scenes space their parts by angle around that centre, place them with Along, and hand jointed
 * tubes to Stalk and leaves to Blade. Angles are in radians and, with y pointing down, grow
 * clockwise on screen. All variation comes from the one Rng passed in, so adding or reordering its
 * calls changes the values that later parts receive.
 */
using SkiaSharp;

namespace Lotuswell.ArtGen.Scenery;

/// <summary>Tall jointed plants seen from above, leaning out from their clump: bamboo, lucky bamboo in
/// its dish, horsetail, cattails and a bamboo wind chime (the 200 × 200 design box of <see cref="GroundItems"/>).</summary>
public static class Reeds
{
    static readonly SKColor Outline = new(58, 44, 32, 210);
    static readonly SKColor Shade = new(20, 30, 20, 85);

    /// <summary>
    /// The first matching keyword wins and ends the call. A name holding both "lucky" and "bamboo"
    /// therefore gets the dish, and a name with none of the keywords falls through to Bamboo.
    /// </summary>
    public static void Draw(Canvas c, string name, Rng rng)
    {
        if (Tint.Has(name, "chime")) { Chime(c, rng); return; }
        if (Tint.Has(name, "lucky")) { Lucky(c, rng); return; }
        if (Tint.Has(name, "horsetail")) { Horsetail(c, rng); return; }
        if (Tint.Has(name, "cattail", "reeds")) { Cattails(c, rng); return; }
        Bamboo(c, rng);
    }

    /// <summary>A jointed stalk from base to tip along +x after rotating: a rounded tube lit on one side
    /// with a node ring every <paramref name="seg"/>.</summary>
    static void Stalk(Canvas c, SKPoint from, float angle, float len, float w, float seg, SKColor col)
    {
        // From here to Restore the stalk lies along +x with its base at the origin, so the
        // gradient and nodes need no trigonometry. Without the matching Restore, every later shape
        // would inherit this shift and turn.
        c.Sk.Save();
        c.Sk.Translate(from.X, from.Y);
        c.Sk.RotateRadians(angle);
        using var tube = Canvas.RoundRect(new SKRect(0, -w / 2, len, w / 2), w / 2);
        c.Shadow(tube, 3, 5, 4, Shade);
        c.Fill(tube, Canvas.Linear(new SKPoint(0, -w / 2), new SKPoint(0, w / 2), Col.Lighten(col, 0.4f), col, Col.Darken(col, 0.3f)));
        // The first node sits one segment up, and nodes stop short of the rounded tip: len 60, w
        // 11, seg 16 gives rings at 16, 32 and 48, as the limit is 55.6. A seg longer than the
        // stalk gives a plain tube, which Cattails and Chime use by passing 100. It must be above
        // zero or the loop never ends.
        for (float x = seg; x < len - w * 0.4f; x += seg)
        {
            using var node = new SKPath(); node.MoveTo(x, -w / 2 + 1); node.LineTo(x, w / 2 - 1);
            c.Stroke(node, Col.Alpha(Col.Darken(col, 0.45f), 0.9f), Math.Max(1.5f, w * 0.16f));
            // A pale line just tipward of the dark one makes the joint read as a raised ring.
            using var lit = new SKPath(); lit.MoveTo(x + w * 0.18f, -w / 2 + 1.5f); lit.LineTo(x + w * 0.18f, w / 2 - 1.5f);
            c.Stroke(lit, Col.Alpha(Col.Lighten(col, 0.55f), 0.7f), Math.Max(1, w * 0.1f));
        }
        // Outlined after the nodes so that the edge stays unbroken where they meet it.
        c.Stroke(tube, Outline, 2);
        c.Sk.Restore();
    }

    /// <summary>A lance-shaped leaf from a root point.</summary>
    static void Blade(Canvas c, SKPoint root, float angle, float len, float w, SKColor col)
    {
        var tip = new SKPoint(root.X + MathF.Cos(angle) * len, root.Y + MathF.Sin(angle) * len);
        // Perpendicular to the leaf and w long. A quadratic curve reaches only half its control
        // point's offset, so the leaf is about w across in total: w 6 bulges 3 to each side, a
        // little nearer the root than the tip.
        var nrm = new SKPoint(-MathF.Sin(angle) * w, MathF.Cos(angle) * w);
        var mid = new SKPoint(root.X + (tip.X - root.X) * 0.4f, root.Y + (tip.Y - root.Y) * 0.4f);
        using var lf = new SKPath();
        lf.MoveTo(root); lf.QuadTo(mid + nrm, tip); lf.QuadTo(mid - nrm, root); lf.Close();
        c.Shadow(lf, 2, 4, 3, Shade);
        c.Fill(lf, Canvas.Linear(root, tip, col, Col.Lighten(col, 0.3f)));
        using var vein = new SKPath(); vein.MoveTo(root); vein.LineTo(tip);
        c.Stroke(vein, Col.Alpha(Col.Darken(col, 0.35f), 0.6f), 1.1f);
        c.Stroke(lf, Col.Alpha(Col.LeafDark, 0.85f), 1.3f);
    }

    /// <summary>
    /// Steps d from a point in the given direction; a negative d steps backwards, as Chime does.
    /// </summary>
    static SKPoint Along(SKPoint from, float angle, float d) => new(from.X + MathF.Cos(angle) * d, from.Y + MathF.Sin(angle) * d);

    static void Bamboo(Canvas c, Rng rng)
    {
        using (var ground = Canvas.Oval(104, 106, 40, 34)) c.Shadow(ground, 0, 0, 12, Shade);
        var stalk = Col.Hex("#9ccf5a");
        int n = 7;
        // Tips are kept until all stalks are down; leaves drawn inside the stalk loop would be
        // covered by the next stalk.
        var tips = new List<(SKPoint P, float A)>();
        for (int i = 0; i < n; i++)
        {
            // Stalks 2 and 5 of the seven are short. Slots are about 0.9 apart and the jitter at
            // most 0.35 each way, so neighbours never swap places. The longest stalk with its leaf
            // ends about 94 from the centre, inside the 200-wide box.
            float a = i * MathF.Tau / n + rng.Range(-0.35f, 0.35f) - 0.4f, len = i % 3 == 2 ? rng.Range(34, 42) : rng.Range(50, 62);
            var from = Along(new SKPoint(100, 100), a, rng.Range(4, 12));
            Stalk(c, from, a, len, rng.Range(12, 15), rng.Range(17, 21), Col.Shift(stalk, rng.Range(-8, 8), 1, rng.Range(0.9f, 1.05f)));
            tips.Add((Along(from, a, len - 8), a));
        }
        // Leaf sprays at the tips, the parts nearest the eye.
        foreach (var (p, a) in tips)
            for (int k = -1; k <= 1; k++)
                Blade(c, p, a + k * 0.6f + rng.Range(-0.1f, 0.1f), rng.Range(22, 28), 6, Col.Shift(Col.Leaf, rng.Range(-8, 8)));
        // Goes on last to cover the middle, where the stalk bases crowd together.
        using var shoot = Canvas.SoftStar(100, 100, 14, 7, 5, rng.Range(0, 1));
        c.Fill(shoot, Canvas.Radial(new SKPoint(98, 98), 14, Col.Hex("#e8e0a0"), Col.Hex("#b8a860")));
        c.Stroke(shoot, Outline, 2);
    }

    /// <summary>Lucky bamboo: a few stalks, one curled, tied with a red ribbon in a round dish of water and pebbles.</summary>
    static void Lucky(Canvas c, Rng rng)
    {
        using var dish = Canvas.Circle(100, 104, 60);
        c.Shadow(dish, 5, 8, 7, Shade);
        c.Fill(dish, Canvas.Radial(new SKPoint(86, 88), 80, Col.Hex("#f4f0e8"), Col.Hex("#cfc8bc")));
        c.Stroke(dish, Outline, 3);
        using var water = Canvas.Circle(100, 104, 48);
        c.Fill(water, Canvas.Radial(new SKPoint(92, 96), 54, Col.WaterLight, Col.Water));
        c.Stroke(water, Col.Alpha(Col.Darken(Col.Stone, 0.4f), 0.7f), 2);
        for (int i = 0; i < 9; i++)
        {
            // Turning by 2.4 each time, close to the golden angle, with a square-root radius
            // scatters the pebbles evenly without rows. Centres run from 16 to about 38.6 out,
            // which keeps 8-wide radii within the water's 48.
            float a = i * 2.4f, d = 16 + 24 * MathF.Sqrt(i / 9f);
            using var peb = Canvas.Blob(100 + MathF.Cos(a) * d, 104 + MathF.Sin(a) * d, 8, 6.5f, 7, 0.1f, rng, a);
            c.Fill(peb, Col.Shift(Col.Hex("#e8e2d6"), rng.Range(-10, 10), 1, rng.Range(0.85f, 1)));
            c.Stroke(peb, Col.Alpha(Outline, 0.5f), 1.2f);
        }
        var stalk = Col.Hex("#8ccf4a");
        var angles = new[] { -2.2f, -1.2f, -0.3f, 0.7f, 2.4f };
        foreach (var a in angles)
        {
            var from = Along(new SKPoint(100, 104), a, 5);
            float len = rng.Range(54, 70);
            Stalk(c, from, a, len, 11, 16, stalk);
            var tip = Along(from, a, len - 6);
            // Stepping by 2 skips zero, leaving a pair of leaves that fork around the tip.
            for (int k = -1; k <= 1; k += 2) Blade(c, tip, a + k * 0.55f, rng.Range(24, 30), 6, Col.Leaf);
        }
        using var ribbon = Canvas.Circle(100, 104, 12);
        // The narrower bright stroke leaves a dark rim of 1.25 on both edges of the band.
        c.Stroke(ribbon, Col.Hex("#b02830"), 7); c.Stroke(ribbon, Col.Hex("#e0453a"), 4.5f);
        foreach (var s in new[] { -1f, 1f })
        {
            using var tail = Canvas.Poly(new SKPoint(100 + s * 8, 114), new SKPoint(100 + s * 22, 140), new SKPoint(100 + s * 12, 138), new SKPoint(100 + s * 4, 116));
            c.Fill(tail, Col.Hex("#e0453a")); c.Stroke(tail, Col.Alpha(Outline, 0.8f), 1.5f);
        }
    }

    /// <summary>Horsetail: thin jointed stems with dark collars and whorls of needle-fine branches.</summary>
    static void Horsetail(Canvas c, Rng rng)
    {
        using (var ground = Canvas.Oval(104, 106, 36, 30)) c.Shadow(ground, 0, 0, 12, Shade);
        var stem = Col.Hex("#7fb04a");
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9 + rng.Range(-0.2f, 0.2f), len = rng.Range(56, 80);
            var from = Along(new SKPoint(100, 100), a, 6);
            // Whorls first, so the stem lies over their roots.
            for (float d = 16; d < len; d += 14)
            {
                var p = Along(from, a, d);
                for (int k = 0; k < 8; k++)
                {
                    // Needles 0 to 3 fan out on one side at 0.7 to 1.45 from the stem, and 4 to 7
                    // mirror them. Their length shrinks towards the tip, from about 12 at d 16 to
                    // 8.7 at d 72.
                    float b = a + (k < 4 ? 1 : -1) * (0.7f + (k % 4) * 0.25f);
                    using var needle = new SKPath(); needle.MoveTo(p); needle.LineTo(Along(p, b, 13 - d * 0.06f));
                    c.Stroke(needle, Col.Alpha(Col.Hex("#9ccf5a"), 0.95f), 1.6f);
                }
            }
            Stalk(c, from, a, len, 7, 14, stem);
            using var cone = Canvas.Oval(0, 0, 7, 4.5f);
            // The cone is built at the origin, so it must turn first and move second; the other
            // order would swing it around the canvas corner.
            cone.Transform(SKMatrix.CreateRotation(a).PostConcat(SKMatrix.CreateTranslation(Along(from, a, len + 3).X, Along(from, a, len + 3).Y)));
            c.Fill(cone, Col.Hex("#b89a5a")); c.Stroke(cone, Outline, 1.4f);
        }
    }

    /// <summary>Cattails: long arching blades from a wet clump and velvety brown heads on slim stalks.</summary>
    static void Cattails(Canvas c, Rng rng)
    {
        using (var mud = Canvas.Blob(100, 102, 38, 32, 9, 0.15f, rng))
        {
            c.Shadow(mud, 0, 0, 10, Shade);
            c.Fill(mud, Canvas.Radial(new SKPoint(96, 96), 40, Col.Hex("#5fa7a8"), Col.Alpha(Col.WaterDeep, 0.7f)));
        }
        // Blades come before the stalks so that the brown heads stay in front.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12 + rng.Range(-0.2f, 0.2f);
            Blade(c, Along(new SKPoint(100, 100), a, 6), a, rng.Range(60, 86), 7, Col.Shift(Col.Leaf, rng.Range(-10, 10), 1, rng.Range(0.85f, 1.05f)));
        }
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5 + 0.5f + rng.Range(-0.2f, 0.2f), len = rng.Range(44, 60);
            var from = Along(new SKPoint(100, 100), a, 4);
            Stalk(c, from, a, len, 5, 100, Col.Hex("#8aa850"));
            c.Sk.Save();
            // The head is 28 long and centred 14 short of the tip, so it ends exactly where the
            // stalk does and the spike shows 10 beyond.
            var head = Along(from, a, len - 14);
            c.Sk.Translate(head.X, head.Y);
            c.Sk.RotateRadians(a);
            using var body = Canvas.RoundRect(new SKRect(-14, -7, 14, 7), 7);
            c.Shadow(body, 3, 5, 4, Shade);
            c.Fill(body, Canvas.Linear(new SKPoint(0, -7), new SKPoint(0, 7), Col.Hex("#a06a3c"), Col.Hex("#6a3e20"), Col.Hex("#4a2a14")));
            c.Stroke(body, Outline, 2);
            using var spike = new SKPath(); spike.MoveTo(14, 0); spike.LineTo(24, 0);
            c.Stroke(spike, Col.Hex("#8aa850"), 2.5f);
            c.Sk.Restore();
        }
    }

    /// <summary>A wind chime from above: a round wooden top with bamboo tubes hanging in a ring on strings.</summary>
    static void Chime(Canvas c, Rng rng)
    {
        int n = 6;
        var tube = Col.Hex("#c8b060");
        for (int i = 0; i < n; i++)
        {
            // The quarter turn back puts the first tube at the top of the picture.
            float a = i * MathF.Tau / n - MathF.PI / 2;
            var p = Along(new SKPoint(100, 100), a, 62);
            // Strings start at 30, under the disk of radius 34 painted later, which hides their
            // inner ends.
            using var str = new SKPath(); str.MoveTo(Along(new SKPoint(100, 100), a, 30)); str.LineTo(p);
            c.Stroke(str, Col.Alpha(Col.Ink, 0.6f), 1.5f);
            // Seen end-on from above with a little lean: a short tube and its open top.
            Stalk(c, Along(p, a, -6), a, 22, 20, 100, Col.Shift(tube, rng.Range(-6, 6)));
            using var top = Canvas.Circle(p.X - MathF.Cos(a) * 4, p.Y - MathF.Sin(a) * 4, 9);
            c.Fill(top, Col.Hex("#e8d690")); c.Stroke(top, Outline, 2);
            using var hole = Canvas.Circle(p.X - MathF.Cos(a) * 4, p.Y - MathF.Sin(a) * 4, 5.5f);
            c.Fill(hole, Col.Hex("#5a4020"));
        }
        using var disk = Canvas.Circle(100, 100, 34);
        c.Shadow(disk, 5, 8, 6, Shade);
        c.Fill(disk, Canvas.Radial(new SKPoint(90, 90), 44, Col.Lighten(Col.Wood, 0.3f), Col.Wood, Col.Darken(Col.Wood, 0.25f)));
        // Grain rings fall at 8, 16 and 24; 32 is left out, as it would crowd the rim.
        for (int r = 8; r < 32; r += 8) using (var ring = Canvas.Circle(100, 100, r)) c.Stroke(ring, Col.Alpha(Col.WoodDark, 0.4f), 1.5f);
        c.Stroke(disk, Outline, 3);
        using var hook = Canvas.Circle(100, 100, 7);
        c.Stroke(hook, Col.Hex("#8a8a8a"), 3);
    }
}
