/*
 * Paints whimsical garden ornaments onto a canvas, one public method per ornament; the methods do
 * not call one another. Bird works from a given point and size, while the others use fixed
 * coordinates in a 200 by 200 space with y growing downwards. Nothing stores depth, so the order
 * of calls stacks the shapes: lower parts come first and later parts hide their edges. Outline,
 * Shade and Rainbow are shared to keep the pieces alike. Clips and translations sit between Save
 * and Restore on the shared canvas, so a step moved out of its pair is drawn uncut or unshifted.
 */
using SkiaSharp;

namespace Lotuswell.ArtGen.Scenery;

/// <summary>Whimsical pieces seen from above: a swan boat, a garden gnome, a hot air balloon drifting over
/// its shadow and a rainbow bridge (the 200 × 200 design box of <see cref="GroundItems"/>).</summary>
public static class Novelties
{
    static readonly SKColor Outline = new(58, 44, 32, 210);
    static readonly SKColor Shade = new(20, 30, 20, 90);

    /// <summary>
    /// The product is taken before the remainder, so the hue advances 47 degrees per index and
    /// wraps at 360. Callers that pass i * 2 get 0, 94, 188, 282, then 376 - 360 = 16, so
    /// neighbours contrast strongly and do not follow the order of a spectrum. Pass indexes of zero
    /// or more, as the remainder of a negative product is negative.
    /// </summary>
    static SKColor Rainbow(int i) => Col.Hsv(i * 47 % 360, 0.55f, 0.98f);

    /// <summary>A swan-shaped pedal boat: rounded hull, folded feathered wings along the sides,
    /// a curved neck and head at the bow, a pink bench seat.</summary>
    public static void SwanBoat(Canvas c, Rng rng)
    {
        using var hull = new SKPath();
        // The outline starts at the bow, at the top, and runs down the right side and back up the
        // left. The two sides mirror each other about x = 100 (150 and 50, 160 and 40, 140 and
        // 60), so a change to one side needs its twin.
        hull.MoveTo(100, 40);
        hull.CubicTo(150, 42, 160, 120, 140, 164);
        hull.CubicTo(124, 186, 76, 186, 60, 164);
        hull.CubicTo(40, 120, 50, 42, 100, 40);
        hull.Close();
        c.Shadow(hull, 6, 9, 8, Shade);
        c.Fill(hull, Canvas.Radial(new SKPoint(88, 90), 110, SKColors.White, Col.Hex("#f2f4f6"), Col.Hex("#c8d0d8")));
        c.Stroke(hull, Outline, 3);
        // Wings folded along each side: overlapping feather scallops.
        foreach (var side in new[] { -1f, 1f })
            for (int k = 0; k < 5; k++)
            {
                // The row of five feathers bulges in the middle: the distance from the centre line
                // is 35, 37.5, 40, 37.5 and 35 as k goes from 0 to 4, which follows the hull's
                // rounded side. A larger k lies nearer the stern and is painted later, so it
                // overlaps the feather before it.
                float y = 82 + k * 17, x = 100 + side * (40 - MathF.Abs(k - 2) * 2.5f);
                using var f = Canvas.Oval(0, 0, 13, 22);
                // The feather is built around the origin, turned, and then moved into place. With
                // the two steps swapped, the turn would swing it about the canvas corner. The
                // angle is in radians and grows from 0.35 to 0.75, and side flips its sign so that
                // the lower ends lean towards the middle on both sides.
                f.Transform(SKMatrix.CreateRotation(side * (0.35f + k * 0.1f)).PostConcat(SKMatrix.CreateTranslation(x, y)));
                c.Fill(f, Canvas.Linear(new SKPoint(x, y - 22), new SKPoint(x, y + 22), SKColors.White, Col.Hex("#d8e0e8")));
                c.Stroke(f, Col.Alpha(Col.Hex("#8898a8"), 0.8f), 1.6f);
            }
        using var seat = Canvas.RoundRect(new SKRect(72, 104, 128, 140), 12);
        c.Fill(seat, Canvas.Linear(new SKPoint(0, 104), new SKPoint(0, 140), Col.Hex("#f7b8cf"), Col.Hex("#e07aa0")));
        c.Stroke(seat, Outline, 2.5f);
        using (var seam = new SKPath()) { seam.MoveTo(100, 108); seam.LineTo(100, 136); c.Stroke(seam, Col.Alpha(Col.Hex("#b0506e"), 0.6f), 1.6f); }
        // Tail feathers at the stern.
        foreach (var dx in new[] { -12f, 0f, 12f })
            using (var t = Canvas.Oval(100 + dx, 176, 7, 12)) { c.Fill(t, SKColors.White); c.Stroke(t, Col.Alpha(Col.Hex("#8898a8"), 0.8f), 1.5f); }
        // The neck rises from the bow and curls back: from above, a thick S-curve ending in the head.
        using var neck = new SKPath();
        neck.MoveTo(100, 84); neck.CubicTo(86, 62, 116, 44, 104, 24);
        // The neck is an open line that gets its body from stroke width, so its shadow is a wide
        // blurred stroke of the same path, shifted by (6, 10). Restore has to come before the
        // neck's own strokes, or they would shift as well.
        c.Sk.Save(); c.Sk.Translate(6, 10);
        using (var sp = Canvas.StrokePaint(new SKColor(20, 30, 20, 70), 20)) { using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5); sp.MaskFilter = blur; c.Sk.DrawPath(neck, sp); }
        c.Sk.Restore();
        // The outline is a wider stroke laid under the white one: 19 against 14 leaves 2.5 units
        // of dark edge on either side.
        c.Stroke(neck, Outline, 19);
        c.Stroke(neck, SKColors.White, 14);
        using var head = Canvas.Oval(104, 22, 13, 11);
        c.Fill(head, Canvas.Radial(new SKPoint(100, 18), 16, SKColors.White, Col.Hex("#e0e6ec")));
        c.Stroke(head, Outline, 2.5f);
        // Painted after the head so that the beak's base, which lies inside the head's edge at x =
        // 117, sits on top of it.
        using var beak = Canvas.Poly(new SKPoint(110, 14), new SKPoint(124, 6), new SKPoint(116, 22));
        c.Fill(beak, Col.Hex("#f08a30")); c.Stroke(beak, Outline, 1.8f);
        foreach (var dx in new[] { -6f, 8f }) using (var eye = Canvas.Circle(104 + dx, 20, 2.2f)) c.Fill(eye, Col.Ink);
        using var crown = Canvas.SoftStar(100, 152, 9, 4.5f, 5);
        c.Fill(crown, Col.Gold); c.Stroke(crown, Outline, 1.5f);
    }

    /// <summary>A garden gnome from above: tall red hat with its tip flopped over, white beard and
    /// shoulders, mitten hands and boots poking out in front.</summary>
    public static void Gnome(Canvas c, SKColor hat, Rng rng)
    {
        using var ground = Canvas.Oval(104, 110, 56, 50);
        // The oval is not filled; it just lends its shape to a wide, soft shadow without offset
        // that grounds the whole figure.
        c.Shadow(ground, 0, 0, 12, Shade);
        // The boots come before the body so that it covers their upper part. They span y 149 to
        // 171 and the body ends at y 156, which leaves about 15 units poking out.
        foreach (var dx in new[] { -20f, 20f })
            using (var boot = Canvas.Oval(100 + dx, 160, 14, 11)) { c.Fill(boot, Canvas.Linear(new SKPoint(0, 150), new SKPoint(0, 172), Col.Hex("#8a5a34"), Col.Hex("#5a3418"))); c.Stroke(boot, Outline, 2); }
        using var body = Canvas.Oval(100, 112, 50, 44);
        c.Shadow(body, 4, 7, 6, Shade);
        c.Fill(body, Canvas.Radial(new SKPoint(86, 100), 62, Col.Hex("#6fa8e8"), Col.Hex("#3f72c0"), Col.Hex("#2a508a")));
        c.Stroke(body, Outline, 3);
        using var belt = Canvas.RoundRect(new SKRect(54, 128, 146, 140), 5);
        // The belt is a plain rectangle, wider than the body at its lower edge: there the body
        // spans about x 61 to 139 while the belt spans 54 to 146. The clip cuts it to the body's
        // curve, and Restore lifts the clip before the hands are drawn over the sides.
        c.Sk.Save(); c.Sk.ClipPath(body, SKClipOperation.Intersect, true); c.Fill(belt, Col.Hex("#3a2616")); c.Sk.Restore();
        using var buckle = Canvas.RoundRect(new SKRect(92, 127, 108, 141), 3);
        c.Stroke(buckle, Col.Gold, 3);
        // The gradient's centre moves with dx, so both hands carry their own highlight towards the
        // top-left instead of sharing one across the figure.
        foreach (var dx in new[] { -44f, 44f })
            using (var mitt = Canvas.Circle(100 + dx, 128, 11)) { c.Fill(mitt, Canvas.Radial(new SKPoint(97 + dx, 124), 12, Col.Hex("#ffe0c0"), Col.Hex("#e0a880"))); c.Stroke(mitt, Outline, 2); }
        // Beard falls forward over the chest.
        using var beard = new SKPath();
        beard.MoveTo(72, 100); beard.CubicTo(70, 130, 90, 150, 100, 156); beard.CubicTo(110, 150, 130, 130, 128, 100); beard.Close();
        c.Fill(beard, Canvas.Linear(new SKPoint(0, 100), new SKPoint(0, 156), SKColors.White, Col.Hex("#dcdcdc")));
        c.Stroke(beard, Outline, 2.5f);
        for (int i = 0; i < 4; i++) using (var curl = new SKPath()) { float x = 84 + i * 10; curl.MoveTo(x, 112); curl.QuadTo(x + 3, 126, x + 1, 138); c.Stroke(curl, Col.Alpha(Col.Hex("#a0a0a0"), 0.7f), 1.4f); }
        using var nose = Canvas.Circle(100, 100, 8);
        c.Fill(nose, Canvas.Radial(new SKPoint(98, 97), 9, Col.Hex("#ffc0a8"), Col.Hex("#f08870"))); c.Stroke(nose, Outline, 1.8f);
        // Hat: a wide round brim seen from above with the cone's tip leaning back.
        using var brim = Canvas.Oval(100, 84, 40, 34);
        // The brim reaches down to y 118 in the middle, so it covers the beard's straight top edge
        // at y 100. Painting the hat before the beard would leave that edge in view.
        c.Shadow(brim, 3, 6, 5, Shade);
        c.Fill(brim, Canvas.Radial(new SKPoint(88, 72), 52, Col.Lighten(hat, 0.3f), hat, Col.Darken(hat, 0.3f)));
        c.Stroke(brim, Outline, 3);
        using var cone = new SKPath();
        cone.MoveTo(72, 88); cone.CubicTo(76, 58, 96, 46, 118, 30); cone.CubicTo(116, 50, 126, 70, 128, 86); cone.QuadTo(100, 96, 72, 88); cone.Close();
        // The gradient follows the cone from its base to its tip at (118, 30), darker below and
        // lighter above, which makes the tip seem nearer to the viewer.
        c.Fill(cone, Canvas.Linear(new SKPoint(80, 90), new SKPoint(118, 30), Col.Darken(hat, 0.1f), Col.Lighten(hat, 0.25f)));
        c.Stroke(cone, Outline, 2.5f);
        using var fold = new SKPath(); fold.MoveTo(84, 78); fold.QuadTo(100, 60, 114, 40);
        c.Stroke(fold, Col.Alpha(Col.Darken(hat, 0.45f), 0.7f), 2);
    }

    /// <summary>A hot air balloon seen from above, floating: its shadow far below on the ground, coloured
    /// gores curving over a round envelope lit on one side, the crown vent and the basket ropes at the rim.</summary>
    public static void Balloon(Canvas c, Rng rng)
    {
        // The distance between shadow and balloon is what reads as height. The shadow sits 36
        // units right of and 46 below the envelope's centre and is smaller than it, while pieces
        // that stand on the ground use offsets of a few units.
        using (var shadow = Canvas.Oval(132, 140, 50, 44)) c.Shadow(shadow, 0, 0, 12, new SKColor(20, 30, 20, 75));
        float cx = 96, cy = 94, r = 74;
        using var env = Canvas.Circle(cx, cy, r);
        c.Sk.Save();
        c.Sk.ClipPath(env, SKClipOperation.Intersect, true);
        int n = 10;
        for (int i = 0; i < n; i++)
        {
            // Gores bow out like meridians on a globe seen from above the pole.
            float a0 = i * MathF.Tau / n, a1 = a0 + MathF.Tau / n;
            // The gore overshoots to 1.1 times the radius because its outer side is a straight
            // line. With ten gores the middle of that line lies at 1.1 × cos 18° ≈ 1.05 radii,
            // still outside the circle, so the clip yields a round edge. Ending at the radius
            // itself would leave slivers at about 0.95.
            using var gore = new SKPath();
            gore.MoveTo(cx, cy);
            gore.QuadTo(cx + MathF.Cos(a0 - 0.25f) * r * 0.6f, cy + MathF.Sin(a0 - 0.25f) * r * 0.6f, cx + MathF.Cos(a0) * r * 1.1f, cy + MathF.Sin(a0) * r * 1.1f);
            gore.LineTo(cx + MathF.Cos(a1) * r * 1.1f, cy + MathF.Sin(a1) * r * 1.1f);
            // This edge uses the same formula with a1 that the next gore uses with its a0, so
            // neighbours share one curve and no gap opens between them. A change to the bend of
            // 0.25 or the reach of 0.6 must be made in both curves.
            gore.QuadTo(cx + MathF.Cos(a1 - 0.25f) * r * 0.6f, cy + MathF.Sin(a1 - 0.25f) * r * 0.6f, cx, cy);
            gore.Close();
            // Colour and cream alternate, which needs an even number of gores: gore 9 is cream and
            // meets the coloured gore 0. An odd n would put two coloured gores side by side at the
            // seam.
            c.Fill(gore, i % 2 == 0 ? Rainbow(i * 2) : Col.Cream);
            c.Stroke(gore, Col.Alpha(Col.Darken(Rainbow(i * 2), 0.4f), 0.5f), 1.6f);
        }
        // Round shading: light on the top-left, dusk on the far side.
        c.Fill(env, Canvas.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.7f,
            new[] { Col.Alpha(SKColors.White, 0.55f), Col.Alpha(SKColors.White, 0), Col.Alpha(new SKColor(30, 20, 40), 0.4f) }, new[] { 0f, 0.45f, 1f }));
        c.Sk.Restore();
        c.Stroke(env, Outline, 3);
        // Hides the point where the gores meet, where their outlines crowd together.
        using var vent = Canvas.Circle(cx, cy, 13);
        c.Fill(vent, Canvas.Radial(new SKPoint(cx - 3, cy - 3), 14, Col.Lighten(Col.Gold, 0.4f), Col.Hex("#c8902a")));
        c.Stroke(vent, Outline, 2.2f);
    }

    /// <summary>A rainbow bridge from above: an arched deck whose bands run its length in rainbow colours,
    /// handrails with posts on both sides, its ends resting on puffs of cloud.</summary>
    public static void RainbowBridge(Canvas c, Rng rng)
    {
        foreach (var y in new[] { 22f, 178f })
            for (int k = 0; k < 5; k++)
            {
                // Odd puffs are smaller and pushed 8 units outwards, up at the far end and down at
                // the near one, which gives the clouds a bumpy edge. They still fit the 200-unit
                // space: the topmost begins at 14 - 13 = 1 and the lowest ends at 186 + 13 = 199.
                float px = 34 + k * 33, py = y + (k % 2 == 0 ? 0 : (y < 100 ? -8 : 8)), pr = k % 2 == 0 ? 15 : 13;
                using var puff = Canvas.Circle(px, py, pr);
                c.Shadow(puff, 3, 5, 4, Shade);
                c.Fill(puff, Canvas.Radial(new SKPoint(px - 5, py - 6), pr * 1.4f, SKColors.White, Col.Hex("#e4eef6")));
                c.Stroke(puff, Col.Alpha(Col.Hex("#8aa0b8"), 0.7f), 1.8f);
            }
        using var deck = new SKPath();
        // The sides bow inwards: a control point at x 52 pulls the left edge from 40 to 46 at
        // mid-length, and the right edge goes from 160 to 154. The handrails further down repeat
        // these numbers, so change them together.
        deck.MoveTo(40, 20); deck.QuadTo(52, 100, 40, 180); deck.LineTo(160, 180); deck.QuadTo(148, 100, 160, 20); deck.Close();
        c.Shadow(deck, 8, 12, 9, Shade);
        c.Sk.Save();
        c.Sk.ClipPath(deck, SKClipOperation.Intersect, true);
        for (int i = 0; i < 6; i++)
        {
            float x0 = 40 + i * 20;
            using var band = new SKPath();
            // The band's left edge bends by 12 - 4.8i, from 12 to the right for the first band to
            // 12 to the left for the last, so the bands narrow with the deck's waist. The right
            // edge takes the next band's bend and lies one unit beyond its start, and that overlap
            // hides the joins. The ends at y 10 and 190 overshoot the deck and are clipped.
            band.MoveTo(x0, 10); band.QuadTo(x0 + 12 - i * 4.8f, 100, x0, 190); band.LineTo(x0 + 21, 190); band.QuadTo(x0 + 21 + 12 - (i + 1) * 4.8f, 100, x0 + 21, 10); band.Close();
            // Darkening both ends and lightening the middle is what makes the flat deck look
            // arched.
            c.Fill(band, Canvas.Linear(new SKPoint(0, 20), new SKPoint(0, 180), new[] { Col.Darken(Rainbow(i * 2), 0.25f), Col.Lighten(Rainbow(i * 2), 0.3f), Col.Darken(Rainbow(i * 2), 0.25f) }, new[] { 0f, 0.5f, 1f }));
        }
        // Plank seams across the deck, and the light catching the top of the arch.
        for (float y = 30; y < 180; y += 13)
            using (var seam = new SKPath()) { seam.MoveTo(30, y); seam.LineTo(170, y); c.Stroke(seam, Col.Alpha(new SKColor(60, 40, 60), 0.28f), 1.6f); }
        using (var sheen = Canvas.Oval(100, 100, 70, 26))
            c.Fill(sheen, Canvas.Radial(new SKPoint(100, 100), 70, Col.Alpha(SKColors.White, 0.45f), Col.Alpha(SKColors.White, 0)));
        c.Sk.Restore();
        c.Stroke(deck, Outline, 3);
        foreach (var side in new[] { 0, 1 })
        {
            // The bow of 12 or -12 matches the deck's side curves, so the rail runs along the
            // deck's edge.
            float x = side == 0 ? 40 : 160, bow = side == 0 ? 12 : -12;
            using var rail = new SKPath(); rail.MoveTo(x, 20); rail.QuadTo(x + bow, 100, x, 180);
            c.Stroke(rail, Outline, 9); c.Stroke(rail, Col.Hex("#fff6df"), 5);
            for (int k = 0; k <= 6; k++)
            {
                float t = k / 6f, u = 1 - t;
                // Evaluates the rail's quadratic curve at t, which places the posts exactly on it.
                // For the left rail at k = 3, t is 0.5 and the post lands at x = 10 + 26 + 10 =
                // 46, y = 5 + 50 + 45 = 100. If the rail's points change, this formula must change
                // too.
                float px = u * u * x + 2 * u * t * (x + bow) + t * t * x, py = u * u * 20 + 2 * u * t * 100 + t * t * 180;
                using var post = Canvas.Circle(px, py, 4.5f);
                c.Fill(post, Col.Gold); c.Stroke(post, Outline, 1.8f);
            }
        }
    }

    /// <summary>A moon gate: a ring of cut stone blocks with a keystone crescent, cobbles paving the round
    /// threshold and tufts of grass at its foot.</summary>
    public static void MoonGate(Canvas c, Rng rng)
    {
        // This circle gives the gate its shadow now and its outer line later; the stone between it
        // and the floor comes from the blocks.
        using var outer = Canvas.Circle(100, 100, 80);
        c.Shadow(outer, 6, 9, 8, Shade);
        using var floor = Canvas.Circle(100, 100, 54);
        c.Fill(floor, Canvas.Radial(new SKPoint(92, 90), 64, Col.Hex("#efe6d2"), Col.Hex("#cfc2a8")));
        c.Sk.Save();
        c.Sk.ClipPath(floor, SKClipOperation.Intersect, true);
        for (int i = 0; i < 22; i++)
        {
            // The cobbles spiral outwards by about 137.5 degrees per step, and the square root
            // keeps their spacing even as the circle widens. The distance goes from 6 to about
            // 52.9, so the outer cobbles cross the floor's edge at 54 and the clip trims them.
            float a = i * 2.39996f, d = 6 + 48 * MathF.Sqrt(i / 22f);
            using var cob = Canvas.Blob(100 + MathF.Cos(a) * d, 100 + MathF.Sin(a) * d, 9, 8, 7, 0.12f, rng, a);
            // The shape and the tint both take values from rng in turn, so adding, removing or
            // reordering a draw changes the stones that follow for the same generator state.
            c.Fill(cob, Col.Shift(Col.Hex("#d8ccb4"), rng.Range(-8, 8), 1, rng.Range(0.9f, 1.05f)));
            c.Stroke(cob, Col.Alpha(Col.Hex("#8a7a60"), 0.6f), 1.3f);
        }
        using (var light = Canvas.Circle(100, 100, 54))
            c.Fill(light, Canvas.Radial(new SKPoint(100, 100), 54, Col.Alpha(Col.Hex("#fff3b0"), 0.35f), Col.Alpha(Col.Hex("#fff3b0"), 0)));
        c.Sk.Restore();
        int n = 16;
        for (int i = 0; i < n; i++)
        {
            // Trimming 0.02 radians from both ends leaves a joint of 0.04 between blocks, which is
            // about 3.2 units wide at radius 80 and 2.2 at radius 54.
            float a0 = i * MathF.Tau / n + 0.02f, a1 = (i + 1) * MathF.Tau / n - 0.02f;
            using var block = new SKPath();
            block.ArcTo(new SKRect(20, 20, 180, 180), a0 * 180 / MathF.PI, (a1 - a0) * 180 / MathF.PI, true);
            // The first arc starts a new contour; this one joins on with a straight side and runs
            // backwards, hence the negative sweep, to form a curved block. ArcTo takes degrees, so
            // the radians are converted.
            block.ArcTo(new SKRect(46, 46, 154, 154), a1 * 180 / MathF.PI, -(a1 - a0) * 180 / MathF.PI, false);
            block.Close();
            var stone = Col.Shift(Col.Hex("#e2dcd2"), rng.Range(-6, 6), 1, rng.Range(0.92f, 1.04f));
            float am = (a0 + a1) / 2;
            // Puts the highlight on the block's own middle angle and then shifts it up and left,
            // so the whole ring seems lit from one direction.
            var lit = new SKPoint(100 + MathF.Cos(am) * 60, 100 + MathF.Sin(am) * 60);
            c.Fill(block, Canvas.Radial(new SKPoint(lit.X - 10, lit.Y - 10), 40, Col.Lighten(stone, 0.35f), stone, Col.Darken(stone, 0.18f)));
            c.Stroke(block, Col.Alpha(Col.Hex("#7a6e60"), 0.9f), 2);
        }
        c.Stroke(outer, Outline, 3);
        using var inner = Canvas.Circle(100, 100, 54);
        c.Stroke(inner, Outline, 2.5f);
        // Keystone at the top with a crescent moon.
        using var key = Canvas.RoundRect(new SKRect(86, 14, 114, 44), 6);
        c.Shadow(key, 2, 4, 3, Shade);
        c.Fill(key, Canvas.Linear(new SKPoint(0, 14), new SKPoint(0, 44), Col.Hex("#f4f0e8"), Col.Hex("#c8c0b4")));
        c.Stroke(key, Outline, 2.2f);
        c.Sk.Save();
        // The crescent is a full disc drawn with a bite clipped away. The bite lies up and to the
        // right of the moon's centre, so the thick part remains at the lower left. The clip must
        // be in place before the moon is filled, and Restore ends it before the grass is drawn.
        using (var bite = Canvas.Circle(104, 26, 8)) c.Sk.ClipPath(bite, SKClipOperation.Difference, true);
        using (var moon = Canvas.Circle(100, 29, 9)) c.Fill(moon, Col.Gold);
        c.Sk.Restore();
        foreach (var (x, y) in new[] { (30f, 150f), (170f, 152f), (40f, 44f) })
            for (int k = 0; k < 5; k++)
            {
                using var blade = Canvas.Oval(0, 0, 3, 11);
                // The order of the steps makes the fan. Lifting the blade by 9 brings its lower
                // end close to the origin, the turn from -0.9 to 0.9 radians then pivots it about
                // that foot, and the last step moves the foot to its tuft.
                blade.Transform(SKMatrix.CreateTranslation(0, -9).PostConcat(SKMatrix.CreateRotation(-0.9f + k * 0.45f)).PostConcat(SKMatrix.CreateTranslation(x, y)));
                c.Fill(blade, Col.Leaf); c.Stroke(blade, Col.Alpha(Col.LeafDark, 0.7f), 1);
            }
    }

    /// <summary>A lily pad throne: a broad pad with its notch and veins, a gilded seat back curving round
    /// a rose cushion, jewels along the rim and a little crown on the back.</summary>
    public static void LilyThrone(Canvas c, Rng rng)
    {
        using var disc = Canvas.Circle(100, 104, 82);
        // The two far corners lie outside the disc's radius of 82, so the wedge cuts right through
        // the rim.
        using var notch = Canvas.Poly(new SKPoint(100, 104), new SKPoint(150, 200), new SKPoint(190, 170));
        // Op returns null if the path operation fails; the pad is then a copy of the whole disc,
        // without the notch. Copying gives the pad its own path to dispose, separate from disc.
        using var pad = disc.Op(notch, SKPathOp.Difference) ?? new SKPath(disc);
        c.Shadow(pad, 6, 9, 8, Shade);
        c.Fill(pad, Canvas.Radial(new SKPoint(80, 80), 110, Col.LeafLight, Col.Leaf, Col.LeafDark));
        // The angles run from 1.5 to 6.46 radians, the last being about 0.18 past a full turn. The
        // notch covers roughly 0.63 to 1.09, so no vein crosses it. Changing the count, step or
        // start can push a vein into the gap.
        for (int i = 0; i < 9; i++)
            using (var v = new SKPath()) { float a = i * 0.62f + 1.5f; v.MoveTo(100, 104); v.LineTo(100 + MathF.Cos(a) * 76, 104 + MathF.Sin(a) * 76); c.Stroke(v, Col.Alpha(Col.LeafDark, 0.4f), 1.8f); }
        c.InnerShade(pad, 12, Col.Alpha(Col.LeafLight, 0.6f), -2, -2);
        c.Stroke(pad, Col.Alpha(Col.Darken(Col.LeafDark, 0.2f), 0.95f), 3);
        // Seat back: a thick gold arc behind (above) the cushion.
        using var back = new SKPath();
        // The arc starts at 160 degrees and sweeps 220 over the top to 20 degrees, which leaves
        // the front of the seat open. Its box puts the centre at (100, 100) with a radius of 48.
        back.AddArc(new SKRect(52, 52, 148, 148), 160, 220);
        c.Sk.Save(); c.Sk.Translate(3, 6);
        using (var sp = Canvas.StrokePaint(Shade, 22)) { using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4); sp.MaskFilter = blur; c.Sk.DrawPath(back, sp); }
        c.Sk.Restore();
        c.Stroke(back, Outline, 22);
        using (var gold = Canvas.StrokePaint(SKColors.White, 17))
        {
            // The shader supplies the colour, and the paint's opaque white leaves it at full
            // strength. The gold needs a paint of its own because it is a gradient along a stroke,
            // 17 wide over the 22 of the outline.
            gold.Shader = Canvas.Linear(new SKPoint(52, 52), new SKPoint(148, 148), Col.Lighten(Col.Gold, 0.5f), Col.Gold, Col.Hex("#c8902a"));
            c.Sk.DrawPath(back, gold);
        }
        using var cushion = Canvas.RoundRect(new SKRect(66, 76, 134, 140), 20);
        c.Shadow(cushion, 3, 5, 4, Shade);
        c.Fill(cushion, Canvas.Radial(new SKPoint(88, 94), 60, Col.Hex("#f07a9a"), Col.Hex("#c0406a"), Col.Hex("#8a2a4a")));
        c.Stroke(cushion, Outline, 2.5f);
        foreach (var (x, y) in new[] { (80f, 96f), (120f, 96f), (80f, 122f), (120f, 122f), (100f, 109f) })
            using (var tuft = Canvas.Circle(x, y, 2.5f)) c.Fill(tuft, Col.Hex("#7a1a3a"));
        for (int i = 0; i < 5; i++)
        {
            // Spaces the gems 44 degrees apart from 182 to 358, which leaves 22 degrees free at
            // both ends of the seat back and puts the middle one at the top. The radius of 48 has
            // to match the arc's.
            float a = (160 + 22 + i * 44) * MathF.PI / 180;
            using var gem = Canvas.Circle(100 + MathF.Cos(a) * 48, 100 + MathF.Sin(a) * 48, 5);
            c.Fill(gem, Rainbow(i * 3)); c.Stroke(gem, Outline, 1.4f);
        }
        using var crown = Canvas.SoftStar(100, 44, 12, 6, 5);
        c.Shadow(crown, 2, 3, 3, Shade);
        c.Fill(crown, Col.Gold); c.Stroke(crown, Outline, 1.8f);
    }

    /// <summary>A statue of a creature lying curled on its plinth, seen from above: body and folded legs,
    /// the head at the top, a tail curling round; a unicorn gets a spiral gold horn and a rainbow mane,
    /// a dragon spread wings, back spines and little horns.</summary>
    public static void Creature(Canvas c, SKColor col, bool dragon, Rng rng)
    {
        var dark = Col.Darken(col, 0.35f);
        // The dragon's wings come first so that the body, painted later, hides their inner
        // corners: the wing ends 18 units from the centre line at y 112, where the body is about
        // 32 wide on either side.
        if (dragon)
            foreach (var side in new[] { -1f, 1f })
            {
                // Wings: a membrane between finger bones, spread either side of the shoulders.
                var root = new SKPoint(100 + side * 14, 82);
                var tips = new[] { new SKPoint(100 + side * 86, 44), new SKPoint(100 + side * 90, 92), new SKPoint(100 + side * 70, 130) };
                using var wing = new SKPath();
                wing.MoveTo(root); wing.LineTo(tips[0]);
                // The control points lie closer to the body than the tips on either side of them,
                // so the edge sags between the tips. The bones below run to the same three tips,
                // which keeps them meeting the points of the membrane.
                wing.QuadTo(100 + side * 74, 74, tips[1].X, tips[1].Y);
                wing.QuadTo(100 + side * 66, 108, tips[2].X, tips[2].Y);
                wing.QuadTo(100 + side * 40, 116, 100 + side * 18, 112);
                wing.Close();
                c.Shadow(wing, 5, 8, 6, Shade);
                c.Fill(wing, Canvas.Linear(root, tips[1], Col.Lighten(col, 0.25f), Col.Darken(col, 0.15f)));
                foreach (var t in tips) using (var bone = new SKPath()) { bone.MoveTo(root); bone.LineTo(t); c.Stroke(bone, Col.Alpha(dark, 0.9f), 2.5f); }
                c.Stroke(wing, Outline, 2.2f);
            }
        // Tail curling round the right side to the front.
        using var tail = new SKPath();
        tail.MoveTo(104, 138); tail.CubicTo(150, 160, 168, 110, 140, 96);
        // The tail starts inside the area that the body covers later, so its blunt end does not
        // show.
        c.Stroke(tail, Outline, 16); c.Stroke(tail, col, 11);
        if (dragon) using (var tip = Canvas.Poly(new SKPoint(134, 90), new SKPoint(150, 84), new SKPoint(144, 102))) { c.Fill(tip, dark); c.Stroke(tip, Outline, 1.6f); }
        else for (int k = 0; k < 5; k++) using (var tuft = Canvas.Oval(140 + k * 2, 92 - k * 3, 5, 10)) { c.Fill(tuft, Rainbow(k * 2)); c.Stroke(tuft, Col.Alpha(Outline, 0.6f), 1); }
        // Folded legs peeking out under the body.
        foreach (var (x, y) in new[] { (72f, 96f), (128f, 96f), (74f, 138f), (124f, 140f) })
            using (var leg = Canvas.Oval(x, y, 12, 9)) { c.Fill(leg, Col.Darken(col, 0.1f)); c.Stroke(leg, Outline, 2); if (!dragon) using (var hoof = Canvas.Oval(x + (x < 100 ? -8 : 8), y, 4, 6)) c.Fill(hoof, Col.Gold); }
        // Covers the inner part of the legs. The left foreleg spans x 60 to 84 and the body's edge
        // at that height is near 73, so about 13 units stay visible.
        using var body = Canvas.Oval(100, 116, 32, 36);
        c.Shadow(body, 4, 7, 6, Shade);
        c.Fill(body, Canvas.Radial(new SKPoint(90, 102), 50, Col.Lighten(col, 0.4f), col, Col.Darken(col, 0.25f)));
        c.Stroke(body, Outline, 2.5f);
        // The dragon gets five spines, 8 units high and 11 apart, the first starting at y 88 where
        // the head ends. The unicorn gets six mane strands, centred on the neck by k - 2.5, whose
        // roots at y 70 are hidden by the head painted next.
        if (dragon)
            for (int k = 0; k < 5; k++)
                using (var spine = Canvas.Poly(new SKPoint(94, 96 + k * 11), new SKPoint(100, 88 + k * 11), new SKPoint(106, 96 + k * 11)))
                { c.Fill(spine, Col.Gold); c.Stroke(spine, Outline, 1.4f); }
        else
            for (int k = 0; k < 6; k++)
                using (var strand = new SKPath()) { strand.MoveTo(100 + (k - 2.5f) * 3, 70); strand.QuadTo(100 + (k - 2.5f) * 7, 90, 96 + (k - 2.5f) * 5, 108); c.Stroke(strand, Outline, 6); c.Stroke(strand, Rainbow(k * 2), 4); }
        using var head = Canvas.Oval(100, 64, 20, 24);
        c.Shadow(head, 3, 5, 4, Shade);
        c.Fill(head, Canvas.Radial(new SKPoint(94, 56), 30, Col.Lighten(col, 0.45f), col, Col.Darken(col, 0.2f)));
        c.Stroke(head, Outline, 2.5f);
        // Reaches up to y 36, 4 units past the head's top edge, so the face points to the top of
        // the picture.
        using var snout = Canvas.Oval(100, 46, 12, 10);
        c.Fill(snout, Col.Lighten(col, dragon ? 0.1f : 0.3f)); c.Stroke(snout, Outline, 2);
        foreach (var dx in new[] { -4f, 4f }) using (var nostril = Canvas.Oval(100 + dx, 42, 1.6f, 2.4f)) c.Fill(nostril, Col.Alpha(Col.Ink, 0.7f));
        // One shape serves both creatures: gold makes it a pair of small horns on the dragon, and
        // a shade near the body colour makes it ears on the unicorn. Multiplying dx by 1.6 sends
        // the tips outwards on both sides.
        foreach (var dx in new[] { -11f, 11f })
        {
            using var ear = Canvas.Poly(new SKPoint(100 + dx - 5, 70), new SKPoint(100 + dx * 1.6f, 80), new SKPoint(100 + dx + 5, 72));
            c.Fill(ear, dragon ? Col.Gold : Col.Darken(col, 0.05f)); c.Stroke(ear, Outline, 1.6f);
        }
        if (!dragon)
        {
            using var horn = Canvas.Poly(new SKPoint(95, 58), new SKPoint(100, 20), new SKPoint(105, 58));
            c.Shadow(horn, 2, 4, 3, Shade);
            c.Fill(horn, Canvas.Linear(new SKPoint(95, 0), new SKPoint(105, 0), Col.Lighten(Col.Gold, 0.5f), Col.Hex("#c8902a")));
            // The rings narrow as they climb, from a half-width of 4.5 at y 52 to 1.5 at y 25, to
            // follow the taper, and their slant suggests a spiral. The horn's outline is stroked
            // afterwards to tidy the ends.
            for (int k = 0; k < 4; k++) using (var ring = new SKPath()) { float y = 52 - k * 9, w = 4.5f - k; ring.MoveTo(100 - w, y); ring.LineTo(100 + w, y - 3); c.Stroke(ring, Col.Alpha(Col.Hex("#8a6020"), 0.8f), 1.3f); }
            c.Stroke(horn, Outline, 1.8f);
        }
    }

    /// <summary>A small songbird seen from above, perched: round body, folded wings, tail and beak.</summary>
    public static void Bird(Canvas c, float x, float y, float size, SKColor col)
    {
        // Positions and radii are multiples of size, so the bird reaches from y - 0.95 size at the
        // beak to y + 1.15 size at the tail: for size 20, 19 units up and 23 down. Line widths and
        // the shadow are fixed, so they look heavier on a small bird.
        using var tail = Canvas.Poly(new SKPoint(x - size * 0.25f, y + size * 0.5f), new SKPoint(x, y + size * 1.15f), new SKPoint(x + size * 0.25f, y + size * 0.5f));
        c.Fill(tail, Col.Darken(col, 0.25f)); c.Stroke(tail, Outline, 1.5f);
        using var body = Canvas.Oval(x, y + size * 0.15f, size * 0.45f, size * 0.6f);
        c.Shadow(body, 2, 3, 2.5f, Shade);
        c.Fill(body, Canvas.Radial(new SKPoint(x - size * 0.15f, y - size * 0.1f), size * 0.8f, Col.Lighten(col, 0.4f), col, Col.Darken(col, 0.2f)));
        c.Stroke(body, Outline, 1.8f);
        foreach (var side in new[] { -1f, 1f })
            using (var wing = Canvas.Oval(0, 0, size * 0.2f, size * 0.42f))
            {
                // Turned about its own centre first and then moved, with side mirroring both the
                // angle and the offset.
                wing.Transform(SKMatrix.CreateRotation(side * 0.25f).PostConcat(SKMatrix.CreateTranslation(x + side * size * 0.3f, y + size * 0.3f)));
                c.Fill(wing, Col.Darken(col, 0.15f)); c.Stroke(wing, Col.Alpha(Outline, 0.7f), 1.2f);
            }
        using var head = Canvas.Circle(x, y - size * 0.45f, size * 0.3f);
        c.Fill(head, Canvas.Radial(new SKPoint(x - size * 0.1f, y - size * 0.55f), size * 0.4f, Col.Lighten(col, 0.45f), col));
        c.Stroke(head, Outline, 1.6f);
        using var beak = Canvas.Poly(new SKPoint(x - size * 0.1f, y - size * 0.7f), new SKPoint(x, y - size * 0.95f), new SKPoint(x + size * 0.1f, y - size * 0.7f));
        c.Fill(beak, Col.Hex("#f08a30")); c.Stroke(beak, Outline, 1.2f);
    }

    /// <summary>A fairy house from above: a round roof of overlapping petal shingles in rings, a crooked
    /// chimney, a lit dormer window, a star on the peak and flowers at the door.</summary>
    public static void FairyHouse(Canvas c, SKColor col, Rng rng)
    {
        using var roof = Canvas.Circle(100, 96, 74);
        c.Shadow(roof, 7, 10, 8, Shade);
        c.Fill(roof, Col.Darken(col, 0.3f));
        for (int ring = 0; ring < 4; ring++)
        {
            float r = 66 - ring * 16;
            // Goes from the eaves inwards with 14, 11, 8 and 5 shingles at radii 66, 50, 34 and
            // 18. Painting the outer ring first lets the higher rows overlap the lower ones, as on
            // a real roof.
            int n = 14 - ring * 3;
            var rc = Col.Lighten(col, ring * 0.1f);
            for (int i = 0; i < n; i++)
            {
                float a = i * MathF.Tau / n + ring * 0.35f;
                // Half of a shingle's share of the circle is πr / n, and the extra 3 makes
                // neighbours overlap: in the outer ring 14.8 + 3 = 17.8. The depth of 24 against a
                // ring step of 16 does the same between rows.
                using var shingle = Canvas.Oval(0, 0, MathF.PI * r / n + 3, 12);
                // Adding a quarter turn lays the long side along the ring instead of pointing it
                // at the peak.
                shingle.Transform(SKMatrix.CreateRotation(a + MathF.PI / 2).PostConcat(SKMatrix.CreateTranslation(100 + MathF.Cos(a) * r, 96 + MathF.Sin(a) * r)));
                c.Fill(shingle, Canvas.Radial(new SKPoint(100 + MathF.Cos(a) * r - 4, 96 + MathF.Sin(a) * r - 4), 20, Col.Lighten(rc, 0.3f), rc, Col.Darken(rc, 0.2f)));
                c.Stroke(shingle, Col.Alpha(Col.Darken(col, 0.5f), 0.8f), 1.4f);
            }
        }
        c.Stroke(roof, Outline, 3);
        // Covers the small opening at the top, as the innermost shingles stop about 6 units from
        // the centre.
        using var peak = Canvas.SoftStar(100, 96, 13, 6, 5);
        c.Shadow(peak, 2, 3, 3, Shade);
        c.Fill(peak, Col.Gold); c.Stroke(peak, Outline, 1.8f);
        using var chimney = Canvas.RoundRect(new SKRect(130, 40, 152, 62), 5);
        c.Shadow(chimney, 3, 5, 4, Shade);
        c.Fill(chimney, Canvas.Linear(new SKPoint(0, 40), new SKPoint(0, 62), Col.Hex("#d8b8a0"), Col.Hex("#a88068")));
        c.Stroke(chimney, Outline, 2);
        using (var flue = Canvas.Circle(141, 51, 5)) c.Fill(flue, Col.Hex("#3a2616"));
        // The second puff is smaller, fainter and further up and right, so the smoke seems to
        // drift off and thin out.
        using (var smoke = Canvas.Circle(150, 32, 8)) c.Fill(smoke, Col.Alpha(SKColors.White, 0.6f));
        using (var smoke2 = Canvas.Circle(160, 20, 6)) c.Fill(smoke2, Col.Alpha(SKColors.White, 0.45f));
        using var dormer = Canvas.RoundRect(new SKRect(60, 122, 84, 142), 9);
        c.Fill(dormer, Canvas.Radial(new SKPoint(72, 132), 16, SKColors.White, Col.Hex("#ffe27a"), Col.Hex("#f0a030")));
        c.Stroke(dormer, Outline, 2);
        using (var bar = new SKPath()) { bar.MoveTo(72, 122); bar.LineTo(72, 142); bar.MoveTo(60, 132); bar.LineTo(84, 132); c.Stroke(bar, Col.Alpha(Col.WoodDark, 0.8f), 1.6f); }
        foreach (var (x, y, fc) in new[] { (98f, 176f, "#f6cf3a"), (118f, 180f, "#f4a6c0"), (136f, 170f, "#ffffff") })
        {
            // The step of 1.2566 radians is a fifth of a turn. Petals of radius 3.6 set 4.5 from
            // the middle overlap one another, and the eye is added afterwards to cover where they
            // meet.
            for (int k = 0; k < 5; k++)
                using (var petal = Canvas.Circle(x + MathF.Cos(k * 1.2566f) * 4.5f, y + MathF.Sin(k * 1.2566f) * 4.5f, 3.6f)) { c.Fill(petal, Col.Hex(fc)); c.Stroke(petal, Col.Alpha(Outline, 0.5f), 0.8f); }
            using var eye = Canvas.Circle(x, y, 2.2f); c.Fill(eye, Col.Hex("#f0a030"));
        }
    }

    /// <summary>An open music box from above: the lid folded back with its mirror, a velvet lining, the
    /// brass comb and pinned drum, a little ballerina and the winding key at the side.</summary>
    public static void MusicBox(Canvas c, Rng rng)
    {
        using var lid = Canvas.RoundRect(new SKRect(38, 20, 162, 70), 8);
        c.Shadow(lid, 4, 6, 5, Shade);
        c.Fill(lid, Canvas.Linear(new SKPoint(0, 20), new SKPoint(0, 70), Col.Hex("#b8804a"), Col.Hex("#8a5a30")));
        c.Stroke(lid, Outline, 2.5f);
        using var mirror = Canvas.RoundRect(new SKRect(52, 28, 148, 62), 6);
        c.Fill(mirror, Canvas.Linear(new SKPoint(52, 28), new SKPoint(148, 62), Col.Hex("#e8f6ff"), Col.Hex("#9fc8e0"), Col.Hex("#e8f6ff")));
        c.Stroke(mirror, Col.Gold, 2.5f);
        // The box starts at y 68 and the lid ends at y 70, so they overlap by 2 units and no
        // ground shows at the hinge.
        using var box = Canvas.RoundRect(new SKRect(34, 68, 166, 172), 10);
        c.Shadow(box, 5, 8, 7, Shade);
        c.Fill(box, Canvas.Linear(new SKPoint(0, 68), new SKPoint(0, 172), Col.Hex("#c48a50"), Col.Hex("#8a5a30")));
        c.Stroke(box, Outline, 3);
        using var lining = Canvas.RoundRect(new SKRect(46, 78, 154, 162), 6);
        c.Fill(lining, Canvas.Radial(new SKPoint(90, 110), 80, Col.Hex("#e06a8a"), Col.Hex("#a03a5a")));
        c.Stroke(lining, Col.Alpha(Col.Gold, 0.9f), 2.5f);
        // Drum and comb in the near half.
        using var drum = Canvas.RoundRect(new SKRect(58, 128, 142, 146), 9);
        c.Fill(drum, Canvas.Linear(new SKPoint(0, 128), new SKPoint(0, 146), Col.Hex("#fff0b0"), Col.Gold, Col.Hex("#b88020")));
        c.Stroke(drum, Outline, 1.8f);
        // The remainder of i * 5 by 3 goes 0, 2, 1 and repeats, so the pins sit at y 131, 141 and
        // 136 in turn. That scatters them over three rows inside the drum, which spans 128 to 146.
        for (int i = 0; i < 12; i++) using (var pin = Canvas.Circle(62 + i * 7, 131 + (i * 5 % 3) * 5, 1.4f)) c.Fill(pin, Col.Hex("#6a4a10"));
        for (int i = 0; i < 10; i++) using (var tooth = Canvas.RoundRect(new SKRect(60 + i * 8, 148, 65 + i * 8, 158), 1.5f)) { c.Fill(tooth, Col.Hex("#d8d8e0")); c.Stroke(tooth, Col.Alpha(Outline, 0.6f), 1); }
        // Ballerina on her spindle, skirt spread like a flower.
        using (var skirt = Canvas.SoftStar(100, 104, 20, 14, 8)) { c.Shadow(skirt, 2, 3, 3, Shade); c.Fill(skirt, Canvas.Radial(new SKPoint(100, 104), 20, SKColors.White, Col.Hex("#f7c8d8"))); c.Stroke(skirt, Col.Alpha(Outline, 0.7f), 1.4f); }
        foreach (var s in new[] { -1f, 1f }) using (var arm = new SKPath()) { arm.MoveTo(100, 102); arm.QuadTo(100 + s * 10, 88, 100 + s * 4, 84); c.Stroke(arm, Col.Hex("#f0c8a8"), 3); }
        // Drawn after the arms because they start at the head's centre; the head hides that start
        // and leaves the raised hands in view.
        using (var head = Canvas.Circle(100, 102, 7)) { c.Fill(head, Col.Hex("#6a4020")); c.Stroke(head, Outline, 1.4f); }
        using (var bun = Canvas.Circle(100, 99, 3.5f)) c.Fill(bun, Col.Hex("#8a5a30"));
        using var key = new SKPath(); key.MoveTo(166, 120); key.LineTo(184, 120);
        c.Stroke(key, Outline, 7); c.Stroke(key, Col.Gold, 4);
        foreach (var dy in new[] { -9f, 9f }) using (var wing = Canvas.Oval(188, 120 + dy, 6, 8)) { c.Fill(wing, Col.Gold); c.Stroke(wing, Outline, 1.6f); }
    }

    /// <summary>A garden pinwheel from above: four sails each folded to the centre pin, the fold showing the
    /// paper's paler back, on a stick whose shadow falls across the ground.</summary>
    public static void Pinwheel(Canvas c, Rng rng)
    {
        // The stick's shadow is the same line shifted by (8, 10) inside Save and Restore. The
        // stick is painted first, so the sails and the pin cover its upper end.
        using (var stick = new SKPath()) { stick.MoveTo(100, 100); stick.LineTo(150, 190); c.Sk.Save(); c.Sk.Translate(8, 10); c.Stroke(stick, new SKColor(20, 30, 20, 60), 8); c.Sk.Restore(); c.Stroke(stick, Outline, 8); c.Stroke(stick, Col.Hex("#e8c890"), 5); }
        var cols = new[] { Col.Hex("#f0645a"), Col.Hex("#f6c445"), Col.Hex("#5fb548"), Col.Hex("#4a8fe0") };
        for (int i = 0; i < 4; i++)
        {
            // Puts the sail corners on the diagonals, at -45, 45, 135 and 225 degrees.
            float a = i * MathF.PI / 2 - MathF.PI / 4;
            // Converts an angle in radians and a distance into a point around the pin; angles grow
            // clockwise because y points down.
            SKPoint P(float ang, float d) => new(100 + MathF.Cos(ang) * d, 100 + MathF.Sin(ang) * d);
            var corner = P(a, 78); var side = P(a + MathF.PI / 4, 56);
            using var sail = new SKPath();
            // The curved edge back to the pin bulges past the corner's angle by up to 0.3 radians,
            // so some sail lies beneath the flap and no gap shows along the fold.
            sail.MoveTo(100, 100); sail.LineTo(P(a - MathF.PI / 4, 56)); sail.LineTo(corner); sail.QuadTo(P(a + 0.3f, 40), new SKPoint(100, 100)); sail.Close();
            c.Shadow(sail, 4, 6, 5, Shade);
            c.Fill(sail, Canvas.Linear(new SKPoint(100, 100), corner, Col.Darken(cols[i], 0.15f), Col.Lighten(cols[i], 0.2f)));
            c.Stroke(sail, Outline, 2.2f);
            // The folded-over flap: the paper's back, curling to the pin.
            using var flap = new SKPath();
            flap.MoveTo(100, 100); flap.LineTo(corner); flap.QuadTo(side, new SKPoint(100, 100)); flap.Close();
            // The flap is the sail's own colour lightened by 0.65 at the corner and 0.35 at the
            // pin, against 0.2 at most on the sail, which keeps the two faces apart.
            c.Fill(flap, Canvas.Linear(corner, new SKPoint(100, 100), Col.Lighten(cols[i], 0.65f), Col.Lighten(cols[i], 0.35f)));
            c.Stroke(flap, Outline, 2);
        }
        // Hides the centre, where the four sails and four flaps start and end.
        using var pin = Canvas.Circle(100, 100, 9);
        c.Fill(pin, Canvas.Radial(new SKPoint(97, 97), 10, SKColors.White, Col.Gold, Col.Hex("#b88020")));
        c.Stroke(pin, Outline, 2);
    }
}
