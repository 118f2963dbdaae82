/*
 * Maps an item's name to a routine that paints it, and holds those routines. For returns a
 * delegate that runs one private method on the canvas it is given. Each method paints from back to
 * front at fixed coordinates with y growing downwards, so statement order decides what covers
 * what. Plain bodies go through Soft and flat ground shadows through GroundShadow, while the
 * unqualified metal, gem and sparkle helpers come from the static import of Finery. A method that
 * takes an Rng consumes it as it goes, so adding, removing or reordering a draw changes the values
 * every later shape of that item receives. Each path is disposed by the method that declares it,
 * and each Save on c.Sk is paired with a Restore in the same method.
 */
using SkiaSharp;
using static Lotuswell.ArtGen.Scenery.Finery;

namespace Lotuswell.ArtGen.Scenery;

/// <summary>Items that used to be a stamp on a generic shape (a heart on a plinth, a star on a rock, a plank and a
/// circle) drawn as the thing their name says, in the 200 × 200 design box. Upright things (a statue, a crown,
/// a telescope, a clump of reeds) are seen from a little above the front, as the gnome is.</summary>
public static class Curios
{
    /// <summary>
    /// Shared by Soft and by the hand-drawn strokes below, so changing it alters the edge of nearly
    /// every item. The fourth value is alpha, 210 of 255, which lets a little of the fill show
    /// through the line.
    /// </summary>
    static readonly SKColor Outline = new(58, 44, 32, 210);
    static readonly SKColor Shade = new(20, 30, 20, 90);

    /// <summary>
    /// Matching is exact after lower-casing with the invariant culture: "Tea Set" finds TeaSet,
    /// while "tea  set" with two spaces falls through to null, which the caller has to handle. A
    /// null name throws before the switch. The arms hand on only what a routine needs: the
    /// delegate's middle argument is ignored by all of them, and some drop the generator too.
    /// GrassTuft, Reeds and CutStones get their variant from constants written in the arm.
    /// </summary>
    public static GroundItems.Design? For(string name) => name.ToLowerInvariant() switch
    {
        "cupid statue" => (c, _, r) => Cupid(c),
        "frog king crown" => (c, _, r) => Crown(c),
        "crown stone" => (c, _, r) => CrownStone(c, r),
        "comet stone" => (c, _, r) => CometStone(c, r),
        "opal stone" => (c, _, r) => Opal(c, r),
        "jade rock" => (c, _, r) => Jade(c, r),
        "wooden wheelbarrow" => (c, _, r) => Wheelbarrow(c),
        "honey pot" => (c, _, r) => HoneyPot(c),
        "tea set" => (c, _, r) => TeaSet(c),
        "toadstool cottage" => (c, _, r) => Cottage(c, r),
        "emerald waterfall" => (c, _, r) => Waterfall(c, r),
        "grass tuft" => (c, _, r) => GrassTuft(c, r, Col.Leaf, 22),
        "cattail reeds" => (c, _, r) => Reeds(c, r, true),
        "horsetail reeds" => (c, _, r) => Reeds(c, r, false),
        "brass telescope" => (c, _, r) => Telescope(c),
        "celestial lantern" => (c, _, r) => CelestialLantern(c, r),
        "celestial orb" => (c, _, r) => Armillary(c),
        "crystal ball" => (c, _, r) => CrystalBall(c),
        "galaxy orb" => (c, _, r) => GalaxyOrb(c, r),
        "golden toadstool" => (c, _, r) => GoldenToadstool(c),
        "carved totem" => (c, _, r) => Totem(c),
        "sapphire pebbles" => (c, _, r) => CutStones(c, r, Col.Hex("#2f5fd0")),
        "dragon egg" => (c, _, r) => DragonEgg(c),
        "bamboo shoots" => (c, _, r) => BambooShoots(c, r),
        "crystal palace" => (c, _, r) => CrystalPalace(c),
        "stone bench" => (c, _, r) => StoneBench(c, r),
        "marble column" => (c, _, r) => Column(c, r),
        "wishing well" => (c, _, r) => WishingWell(c, r),
        "temple steps" => (c, _, r) => TempleSteps(c, r),
        _ => null,
    };

    /// <summary>
    /// The common look of a solid body: a shadow, then a gradient from a lightened to a darkened
    /// version of one colour, then an edge line. The path stays owned by the caller, which may go
    /// on using it afterwards, for instance for its Bounds. Light and dark are the amounts passed
    /// to Lighten and Darken, so small values give a flatter body.
    /// </summary>
    static void Soft(Canvas c, SKPath p, SKColor col, float light = 0.35f, float dark = 0.28f, float outline = 3)
    {
        var b = p.Bounds;
        // The shadow goes down first so that the fill hides the part under the body and only the
        // strip offset to the lower right remains visible.
        c.Shadow(p, 5, 7, 6, Shade);
        // The gradient is centred at 35% of the width and 30% of the height, so light seems to
        // come from the upper left. The radius follows the longer side, which lets the dark end
        // show even on long shapes. For a box from (56, 150) to (144, 184) the centre is (86.8,
        // 160.2) and the radius 88 × 0.9 = 79.2.
        c.Fill(p, Canvas.Radial(new SKPoint(b.Left + b.Width * 0.35f, b.Top + b.Height * 0.3f), Math.Max(b.Width, b.Height) * 0.9f,
            Col.Lighten(col, light), col, Col.Darken(col, dark)));
        // Passing zero or less leaves the edge off; the stroke comes last so the fill does not
        // cover its inner half.
        if (outline > 0) c.Stroke(p, Outline, outline);
    }

    /// <summary>
    /// A flat ellipse that fades outwards to the same colour at zero alpha, so no tint appears at
    /// the rim. Call it before anything else of the item, since it would otherwise lie over the
    /// body.
    /// </summary>
    static void GroundShadow(Canvas c, float x, float y, float rx, float ry)
    {
        using var s = Canvas.Oval(x, y, rx, ry);
        // The gradient takes a single radius, the larger of the two, so it is circular even though
        // the shape is not. Transparency is reached only at the ends of the long axis: with rx 70
        // and ry 16 the upper and lower edges lie just 16/70, about 23%, of the way out.
        c.Fill(s, Canvas.Radial(new SKPoint(x, y), Math.Max(rx, ry), new SKColor(20, 30, 20, 110), new SKColor(20, 30, 20, 0)));
    }

    /// <summary>
    /// Built from the ground up: pedestal, wings, body, head, then the bow and hand in front. The
    /// body starts after the wings because it has to cover the roots where they join the back.
    /// </summary>
    static void Cupid(Canvas c)
    {
        // A marble cherub on a round pedestal: curly head, small wings, drawing a bow with a heart-tipped arrow.
        var marble = Col.Hex("#f2eee8");
        GroundShadow(c, 104, 178, 70, 16);
        using var pedestal = Canvas.RoundRect(new SKRect(56, 150, 144, 184), 10);
        Soft(c, pedestal, Col.Hex("#d8d0c4"), 0.25f, 0.25f);
        using var top = Canvas.Oval(100, 150, 46, 10); Soft(c, top, Col.Hex("#e8e2d8"), 0.2f, 0.15f, 2);
        // One set of coordinates serves both wings: x is written as 100 plus s times a distance,
        // so s = -1 mirrors the shape about the centre line x = 100. Keep new points in that form
        // or the wings stop matching.
        foreach (var s in new[] { -1f, 1f })
        {
            using var wing = new SKPath();
            wing.MoveTo(100 + s * 10, 86);
            wing.CubicTo(100 + s * 40, 50, 100 + s * 74, 60, 100 + s * 70, 84);
            wing.CubicTo(100 + s * 62, 94, 100 + s * 58, 104, 100 + s * 46, 110);
            wing.CubicTo(100 + s * 34, 112, 100 + s * 20, 104, 100 + s * 10, 96);
            wing.Close();
            Soft(c, wing, Col.Hex("#fbf8f4"), 0.15f, 0.2f, 2.5f);
            for (int k = 0; k < 3; k++)
                using (var f = new SKPath()) { f.MoveTo(100 + s * (22 + k * 10), 96 - k * 4); f.QuadTo(100 + s * (40 + k * 8), 84 - k * 6, 100 + s * (56 + k * 4), 78 - k * 4); c.Stroke(f, Col.Alpha(Col.Hex("#b8b0a4"), 0.7f), 1.5f); }
        }
        using var body = new SKPath();
        body.MoveTo(84, 148); body.CubicTo(78, 120, 84, 96, 100, 94); body.CubicTo(116, 96, 122, 120, 116, 148); body.Close();
        Soft(c, body, marble, 0.2f, 0.22f, 2.5f);
        using var head = Canvas.Circle(100, 76, 19); Soft(c, head, marble, 0.25f, 0.2f, 2.5f);
        // Seven curls run over the top of the head, as the angle goes from pi to two pi and the
        // sine is negative there, which means upwards on this canvas. The first sits at (83, 72),
        // the fourth at (100, 57) and the last at (117, 72).
        for (int i = 0; i < 7; i++)
            using (var curl = Canvas.Circle(100 + MathF.Cos(MathF.PI + i * MathF.PI / 6) * 17, 72 + MathF.Sin(MathF.PI + i * MathF.PI / 6) * 15, 6))
            { c.Fill(curl, Col.Hex("#e4ded4")); c.Stroke(curl, Col.Alpha(Outline, 0.5f), 1.2f); }
        // The control point at y 83 lies below both ends at y 80, so each eye is a shallow
        // downward curve, like a closed lid.
        foreach (var dx in new[] { -7f, 7f }) using (var eye = new SKPath()) { eye.MoveTo(100 + dx - 3, 80); eye.QuadTo(100 + dx, 83, 100 + dx + 3, 80); c.Stroke(eye, Col.Alpha(Col.Ink, 0.55f), 1.6f); }
        // The bow across the front, string drawn back, the arrow pointing up and out.
        using var bow = new SKPath(); bow.MoveTo(60, 90); bow.QuadTo(54, 124, 70, 150);
        // An outlined line is made by stroking the same path twice, the wider dark stroke first.
        // Widths 6 and 4 leave a dark edge of one unit on each side; the same pairing is used for
        // handles, legs and stems further down.
        c.Stroke(bow, Outline, 6); c.Stroke(bow, Gold.Base, 4);
        // The middle point (96, 122) is where the string is held back. The hand is centred on that
        // point and drawn last, so it covers the bend and the tail of the arrow; move them
        // together.
        using var str = new SKPath(); str.MoveTo(60, 90); str.LineTo(96, 122); str.LineTo(70, 150);
        c.Stroke(str, Col.Alpha(Col.Ink, 0.6f), 1.2f);
        using var arrow = new SKPath(); arrow.MoveTo(98, 124); arrow.LineTo(46, 100);
        c.Stroke(arrow, Col.Hex("#8a5a30"), 3);
        using var tip = Canvas.Heart(42, 98, 16); c.Fill(tip, Col.Hex("#e8406a")); c.Stroke(tip, Outline, 1.5f);
        using var hand = Canvas.Circle(96, 122, 6); Soft(c, hand, marble, 0.2f, 0.2f, 1.5f);
    }

    /// <summary>
    /// The velvet is laid down first and the gold over it, so only its upper part shows above and
    /// between the points. The band and the jewels then go over the lower gold.
    /// </summary>
    static void Crown(Canvas c)
    {
        // A king's crown from a little above the front: gold band, five points with pearls, red velvet cap, jewels.
        GroundShadow(c, 102, 168, 78, 16);
        using var velvet = Canvas.Oval(100, 88, 58, 40);
        c.Fill(velvet, Canvas.Radial(new SKPoint(92, 74), 60, Col.Hex("#e04a5a"), Col.Hex("#9a1a2a")));
        using var crown = new SKPath();
        crown.MoveTo(34, 160);
        crown.LineTo(26, 84);
        // The x positions of the five points. The pearls further down repeat these numbers in
        // their own list, so a change here must be made there as well.
        float[] xs = { 26, 63, 100, 137, 174 };
        for (int i = 0; i < 4; i++)
        {
            float mx = (xs[i] + xs[i + 1]) / 2;
            // Each pass draws one dip from a point to the next. The end height alternates, giving
            // tips at y 84, 62, 84, 62, 84 from left to right. The control point at y 130 is not
            // reached: halfway between a tip at 84 and one at 62 the curve is at 21 + 65 + 15.5 =
            // 101.5.
            crown.QuadTo(mx, 130, xs[i + 1], i % 2 == 0 ? 62 : 84);
        }
        crown.LineTo(166, 160);
        crown.QuadTo(100, 176, 34, 160);
        crown.Close();
        Polished(c, crown, Gold);
        // The lower edge repeats the crown's own bottom curve, from (34, 160) to (166, 160) by way
        // of (100, 176), so the band ends flush with it.
        using var band = new SKPath(); band.MoveTo(34, 140); band.QuadTo(100, 156, 166, 140); band.LineTo(166, 160); band.QuadTo(100, 176, 34, 160); band.Close();
        Polished(c, band, Gold, false);
        foreach (var (x, y, col) in new[] { (60f, 152f, "#3060e0"), (100f, 160f, "#e0304a"), (140f, 152f, "#2fbf71") })
            Faceted(c, x, y, 9, 6, Col.Hex(col));
        // The listed y is not the centre: each pearl is drawn 6 higher with radius 8, so its
        // bottom is at y + 2. For the second point that is 60, just above the gold tip at 62.
        foreach (var (x, y) in new[] { (26f, 80f), (63f, 58f), (100f, 84f), (137f, 58f), (174f, 80f) })
        {
            using var pearl = Canvas.Circle(x, y - 6, 8);
            c.Shadow(pearl, 1, 2, 2, Shade);
            c.Fill(pearl, Canvas.Radial(new SKPoint(x - 3, y - 9), 9, SKColors.White, Col.Hex("#e8e0ec")));
            c.Stroke(pearl, Col.Alpha(Outline, 0.6f), 1.2f);
        }
        Glint(c, 52, 110, 12);
        Glint(c, 150, 100, 8);
    }

    /// <summary>
    /// Shared outline for the stone items; it takes its irregularity from the caller's generator,
    /// so it should stay the first draw in those methods if their later shapes are to keep their
    /// values. The caller owns the returned path and must dispose it.
    /// </summary>
    static SKPath Rock(float cx, float cy, float rx, float ry, Rng rng) => Canvas.Blob(cx, cy, rx, ry, 10, 0.07f, rng, 0.4f);

    static void CrownStone(Canvas c, Rng rng)
    {
        // A dark polished stone with a gold crown inlaid in its face.
        using var stone = Rock(100, 104, 78, 64, rng);
        Soft(c, stone, Col.Hex("#5a5a6a"), 0.3f, 0.35f);
        // Seven points in order from the lower left, up and down over three peaks, to the lower
        // right, mirrored about x = 100. Peaks are at y 78, 66 and 78 and the notches at y 100,
        // which leaves room below them for the gem at y 112.
        using var inlay = Canvas.Poly(new SKPoint(62, 128), new SKPoint(56, 78), new SKPoint(78, 100), new SKPoint(100, 66), new SKPoint(122, 100), new SKPoint(144, 78), new SKPoint(138, 128));
        Polished(c, inlay, Gold, false);
        Faceted(c, 100, 112, 9, 6, Col.Hex("#e0304a"));
        // Drawn after the inlay so the light falls across gold and stone alike, as if both were
        // one polished face.
        c.Highlight(stone.Bounds, 0.35f);
        Glint(c, 70, 80, 10);
    }

    /// <summary>
    /// The trail and the aura come before the rock, which then hides the blunt end of the trail and
    /// leaves the glow as a surround.
    /// </summary>
    static void CometStone(Canvas c, Rng rng)
    {
        // A pitted meteorite, still glowing blue from its fall, its trail of light fading behind it.
        using var trail = new SKPath();
        trail.MoveTo(120, 90); trail.LineTo(196, 10); trail.LineTo(150, 118); trail.Close();
        // The gradient runs along the trail and keeps the same colour at both ends, changing just
        // the alpha from 0.8 to 0, so the tip at (196, 10) dissolves without a change of hue.
        c.Fill(trail, Canvas.Linear(new SKPoint(130, 104), new SKPoint(196, 10), Col.Alpha(Col.Hex("#a0e8ff"), 0.8f), Col.Alpha(Col.Hex("#a0e8ff"), 0)));
        Aura(c, 96, 116, 80, Col.Hex("#80d0ff"), 0.55f);
        using var rock = Rock(96, 116, 54, 48, rng);
        Soft(c, rock, Col.Hex("#4a4650"), 0.3f, 0.35f);
        foreach (var (x, y, r) in new[] { (80f, 104f, 9f), (110f, 128f, 7f), (92f, 140f, 5f), (116f, 98f, 5f) })
        {
            using var pit = Canvas.Circle(x, y, r);
            // The dark centre is shifted by 0.3 of the radius to the lower right, so the side of
            // the pit towards the upper left is the palest. For the pit at (80, 104) with radius 9
            // it sits at (82.7, 106.7).
            c.Fill(pit, Canvas.Radial(new SKPoint(x + r * 0.3f, y + r * 0.3f), r, Col.Hex("#2a2630"), Col.Hex("#5a5662")));
        }
        // Sits on the side of the rock that faces the trail, and after the pits, so the pit at
        // (116, 98) is partly washed out by it.
        using var glow = Canvas.Oval(128, 100, 16, 10);
        c.Fill(glow, Canvas.Radial(new SKPoint(128, 100), 16, Col.Hex("#e0f8ff"), Col.Alpha(Col.Hex("#60c0ff"), 0)));
        Glint(c, 132, 96, 14);
    }

    static void Opal(Canvas c, Rng rng)
    {
        // A polished oval cabochon with patches of play-of-colour under a milky sheen.
        using var gem = Canvas.Oval(100, 102, 72, 56);
        c.Shadow(gem, 5, 7, 6, Shade);
        c.Fill(gem, Canvas.Radial(new SKPoint(86, 86), 80, Col.Hex("#f4f8fc"), Col.Hex("#d8e4f0")));
        // From here to Restore the drawing is limited to the gem. The flashes are placed over the
        // full bounding box and may hang over the edge, so without the clip they would spill onto
        // the background.
        c.Sk.Save();
        c.Sk.ClipPath(gem, SKClipOperation.Intersect, true);
        for (int i = 0; i < 26; i++)
        {
            var p = new SKPoint(rng.Range(30, 170), rng.Range(46, 158));
            // C# evaluates arguments from left to right before the call, so the two radii and the
            // last value are taken from the generator before Blob takes its own numbers. Moving
            // one of them into a separate statement after the call would change the whole
            // sequence.
            using var flash = Canvas.Blob(p.X, p.Y, rng.Range(8, 18), rng.Range(6, 12), 6, 0.3f, rng, rng.Range(0, 3));
            c.Fill(flash, Col.Alpha(Col.Hsv(rng.Range(0, 360), 0.7f, 1), 0.55f));
        }
        using var sheen = Canvas.Oval(90, 84, 50, 26);
        c.Fill(sheen, Canvas.Radial(new SKPoint(90, 80), 50, Col.Alpha(SKColors.White, 0.7f), Col.Alpha(SKColors.White, 0)));
        c.Sk.Restore();
        // Stroked after Restore on purpose: a stroke is centred on its path, so inside the clip
        // the outer half of the line would be cut away.
        c.Stroke(gem, Col.Alpha(Col.Hex("#8a9ab0"), 0.9f), 2.5f);
        Glint(c, 72, 76, 12);
    }

    static void Jade(Canvas c, Rng rng)
    {
        // A smooth river rock of jade: deep translucent green, paler veins, a wet polish.
        using var rock = Rock(100, 104, 80, 62, rng);
        c.Shadow(rock, 5, 7, 6, Shade);
        // The stops are given explicitly so that the mid green falls halfway out; the array of
        // colours and the array of stops must stay the same length.
        c.Fill(rock, Canvas.Radial(new SKPoint(84, 84), 100, new[] { Col.Hex("#b8f0c8"), Col.Hex("#3fae6a"), Col.Hex("#1a6a40") }, new[] { 0f, 0.5f, 1f }));
        c.Sk.Save();
        c.Sk.ClipPath(rock, SKClipOperation.Intersect, true);
        for (int i = 0; i < 5; i++)
        {
            using var vein = new SKPath();
            // Veins are spaced 20 apart from y 60 to y 140, each moved by up to 6 either way,
            // which keeps neighbours from starting at the same height. They run from x 10 to x
            // 190, beyond the rock, and rely on the clip to trim them.
            float y = 60 + i * 20 + rng.Range(-6, 6);
            vein.MoveTo(10, y); vein.CubicTo(60, y - 20, 120, y + 24, 190, y - 6);
            c.Stroke(vein, Col.Alpha(Col.Hex("#d8ffe0"), 0.35f), rng.Range(2, 5));
        }
        c.Sk.Restore();
        c.Stroke(rock, Col.Alpha(Col.Hex("#0f3a24"), 0.9f), 2.5f);
        using var polish = Canvas.Oval(78, 76, 30, 12);
        c.Fill(polish, Col.Alpha(SKColors.White, 0.55f));
        Glint(c, 64, 74, 9);
    }

    /// <summary>
    /// Takes no generator from For, and uses a fixed seed for its one irregular shape. Handles and
    /// wheel are drawn before the tray because it has to cover their inner ends.
    /// </summary>
    static void Wheelbarrow(Canvas c)
    {
        // A wooden barrow from above: a flared tray of planks, a spoked wheel at the front, two handles and legs.
        GroundShadow(c, 104, 110, 80, 60);
        foreach (var x in new[] { 70f, 130f })
        {
            // The handles splay outwards from the centre line: the one at x 70 ends at 52 and the
            // one at x 130 ends at 148. The grip below uses the same test on x, and its box of
            // width 12 is centred on that end point.
            using var handle = new SKPath(); handle.MoveTo(x, 110); handle.LineTo(x + (x < 100 ? -18 : 18), 192);
            c.Stroke(handle, Outline, 11); c.Stroke(handle, Col.Hex("#b8844a"), 7);
            using var grip = Canvas.RoundRect(new SKRect(x + (x < 100 ? -24 : 12), 170, x + (x < 100 ? -12 : 24), 196), 5);
            Soft(c, grip, Col.Hex("#5a3a20"), 0.3f, 0.3f, 2);
        }
        using var wheel = Canvas.Circle(100, 26, 20);
        Soft(c, wheel, Col.Hex("#3a3a3a"), 0.3f, 0.3f, 2.5f);
        using var hub = Canvas.Circle(100, 26, 7); c.Fill(hub, Col.Hex("#b0b0b0"));
        using var tray = Canvas.Poly(new SKPoint(48, 44), new SKPoint(152, 44), new SKPoint(138, 146), new SKPoint(62, 146));
        Soft(c, tray, Col.Hex("#c89a5a"), 0.25f, 0.3f);
        using var floor = Canvas.Poly(new SKPoint(64, 58), new SKPoint(136, 58), new SKPoint(126, 132), new SKPoint(74, 132));
        c.Fill(floor, Canvas.Linear(new SKPoint(0, 58), new SKPoint(0, 132), Col.Hex("#9a6a3a"), Col.Hex("#b8844a")));
        // The seams follow the floor's slanting sides, which close in by 10 on each side over a
        // height of 74. At i = 1, t is 0.2 and the line goes from (66, 72.8) to (134, 72.8). The
        // loop begins at 1 and stops before 5 so that no seam falls on the floor's own edges.
        for (int i = 1; i < 5; i++)
            using (var seam = new SKPath()) { float t = i / 5f; seam.MoveTo(64 + 10 * t + 0, 58 + 74 * t); seam.LineTo(136 - 10 * t, 58 + 74 * t); c.Stroke(seam, Col.Alpha(Col.WoodDark, 0.6f), 1.5f); }
        c.Stroke(floor, Col.Alpha(Col.WoodDark, 0.8f), 2);
        foreach (var (x, y) in new[] { (52f, 48f), (148f, 48f), (136f, 142f), (64f, 142f) })
            using (var nail = Canvas.Circle(x, y, 2.5f)) c.Fill(nail, Col.Hex("#4a4a4a"));
        // Seeded by a literal, so the heap of soil does not depend on the generator the caller
        // passes to the other items.
        using var soil = Canvas.Blob(100, 96, 26, 20, 8, 0.25f, new Rng("barrow soil"));
        c.Fill(soil, Col.Hex("#6b4a30"));
        using var sprout = Canvas.Oval(104, 90, 5, 10); c.Fill(sprout, Col.Leaf);
    }

    /// <summary>
    /// The lip is drawn over the belly and the honey over the lip; the drips come after both, so
    /// that they run across the lip and down the front.
    /// </summary>
    static void HoneyPot(Canvas c)
    {
        // A round clay honey pot with honey running over the lip, a wooden dipper and a bee.
        GroundShadow(c, 104, 176, 64, 14);
        using var belly = new SKPath();
        belly.MoveTo(70, 70); belly.CubicTo(20, 90, 30, 176, 100, 176); belly.CubicTo(170, 176, 180, 90, 130, 70); belly.Close();
        Soft(c, belly, Col.Hex("#d88a48"), 0.3f, 0.3f);
        using var band = new SKPath(); band.MoveTo(40, 120); band.QuadTo(100, 136, 160, 120);
        c.Stroke(band, Col.Alpha(Col.Hex("#8a4a20"), 0.7f), 6);
        using var lip = Canvas.Oval(100, 70, 36, 11);
        Soft(c, lip, Col.Hex("#e09a58"), 0.3f, 0.3f, 2.5f);
        using var honey = Canvas.Oval(100, 70, 28, 7);
        c.Fill(honey, Canvas.Radial(new SKPoint(94, 68), 30, Col.Hex("#ffe080"), Col.Hex("#e8a020")));
        foreach (var (x, len) in new[] { (80f, 40f), (112f, 26f), (124f, 52f) })
        {
            using var drip = new SKPath();
            // Each drip has straight sides and a rounded end. The control point is 8 below the end
            // of the sides, and the curve reaches half of that, so a length of 40 ends at y 72 +
            // 40 + 4 = 116. The horizontal gradient is placed per drip, from x - 6 to x + 6, to
            // put the bright line in its middle.
            drip.MoveTo(x - 6, 72); drip.LineTo(x - 5, 72 + len); drip.QuadTo(x, 80 + len, x + 5, 72 + len); drip.LineTo(x + 6, 72); drip.Close();
            c.Fill(drip, Canvas.Linear(new SKPoint(x - 6, 0), new SKPoint(x + 6, 0), Col.Hex("#f8c040"), Col.Hex("#ffe890"), Col.Hex("#e8a020")));
        }
        using var dipper = new SKPath(); dipper.MoveTo(108, 68); dipper.LineTo(164, 16);
        c.Stroke(dipper, Outline, 9); c.Stroke(dipper, Col.Hex("#c89a5a"), 6);
        using var bee = Canvas.Oval(46, 46, 11, 8); c.Fill(bee, Col.Hex("#f6c445")); c.Stroke(bee, Outline, 1.5f);
        foreach (var dx in new[] { -3f, 3f }) using (var stripe = new SKPath()) { stripe.MoveTo(46 + dx, 39); stripe.LineTo(46 + dx, 53); c.Stroke(stripe, Col.Ink, 2.2f); }
        foreach (var dy in new[] { -7f, 7f }) using (var wing = Canvas.Oval(44, 46 + dy * 1.2f, 7, 5)) c.Fill(wing, Col.Alpha(SKColors.White, 0.75f));
        Glint(c, 78, 96, 9);
    }

    /// <summary>
    /// One cup seen from straight above, at any position and size: every part scales with r, so
    /// callers choose just centre, radius and colour. Strokes and outlines do not scale, and look
    /// heavier on a small cup.
    /// </summary>
    static void Cup(Canvas c, float x, float y, float r, SKColor china)
    {
        using var saucer = Canvas.Circle(x, y, r * 1.45f); Soft(c, saucer, china, 0.2f, 0.2f, 2);
        using var cup = Canvas.Circle(x, y, r); Soft(c, cup, china, 0.2f, 0.2f, 2);
        using var tea = Canvas.Circle(x, y, r * 0.76f); c.Fill(tea, Canvas.Radial(new SKPoint(x - 2, y - 2), r, Col.Hex("#c8824a"), Col.Hex("#8a4a20")));
        // Starting at -90 degrees and sweeping 180 draws the right half of the oval, from top to
        // bottom. It reaches 1.4 r to the right, which keeps it just inside the saucer's 1.45 r:
        // 22.4 against 23.2 for r = 16.
        using var handle = new SKPath(); handle.AddArc(new SKRect(x + r * 0.7f, y - r * 0.4f, x + r * 1.4f, y + r * 0.4f), -90, 180);
        c.Stroke(handle, Outline, 5); c.Stroke(handle, china, 3);
    }

    static void TeaSet(Canvas c)
    {
        // A teapot with lid, spout and handle among two cups on saucers, on a round tray.
        var china = Col.Hex("#f4f6fa");
        using var tray = Canvas.Circle(100, 104, 86);
        Polished(c, tray, Silver);
        using var inner = Canvas.Circle(100, 104, 74); c.Stroke(inner, Col.Alpha(Silver.Dark, 0.6f), 2);
        // Starts at (110, 84), inside the pot's circle of radius 36 about (86, 86). The pot is
        // painted later and hides that blunt end, so the spout seems to grow from its side.
        using var spout = new SKPath(); spout.MoveTo(110, 84); spout.CubicTo(136, 80, 146, 60, 160, 50);
        c.Stroke(spout, Outline, 14); c.Stroke(spout, china, 10);
        using var grip = new SKPath(); grip.AddArc(new SKRect(38, 62, 72, 104), 100, 160);
        c.Stroke(grip, Outline, 10); c.Stroke(grip, china, 6);
        using var pot = Canvas.Circle(86, 86, 36);
        Soft(c, pot, china, 0.15f, 0.2f, 2.5f);
        // The step 0.785 is close to a quarter of pi, so eight dots make one full turn. At
        // distance 28 with radius 4 they span 24 to 32 from the centre, clear of the lid at 17 and
        // of the pot's edge at 36.
        for (int i = 0; i < 8; i++) using (var dot = Canvas.Circle(86 + MathF.Cos(i * 0.785f) * 28, 86 + MathF.Sin(i * 0.785f) * 28, 4)) c.Fill(dot, Col.Hex("#3f7ad0"));
        using var lid = Canvas.Circle(86, 86, 17); Soft(c, lid, china, 0.15f, 0.2f, 2);
        using var knob = Canvas.Circle(86, 86, 6); c.Fill(knob, Col.Hex("#3f7ad0")); c.Stroke(knob, Outline, 1.5f);
        Cup(c, 140, 130, 16, china);
        Cup(c, 74, 146, 14, china);
        Glint(c, 72, 70, 9);
    }

    /// <summary>
    /// Wall, door, window and chimney are drawn first and the cap over them, which hides the top of
    /// the wall and the foot of the chimney. Anything meant to show on the roof has to follow the
    /// cap.
    /// </summary>
    static void Cottage(Canvas c, Rng rng)
    {
        // A toadstool house from a little above the front: a spotted red cap roof over a cream stem wall, round
        // door and window, a chimney with smoke and a path of stepping stones.
        GroundShadow(c, 104, 176, 74, 16);
        foreach (var (x, y) in new[] { (92f, 190f), (110f, 178f) })
            using (var st = Canvas.Oval(x, y, 9, 5)) { c.Fill(st, Col.Hex("#c8c0b0")); c.Stroke(st, Col.Alpha(Outline, 0.5f), 1); }
        using var wall = new SKPath();
        wall.MoveTo(58, 176); wall.CubicTo(54, 140, 62, 110, 70, 96); wall.LineTo(130, 96); wall.CubicTo(138, 110, 146, 140, 142, 176); wall.Close();
        Soft(c, wall, Col.Hex("#f4e8cc"), 0.2f, 0.22f);
        using var door = new SKPath(); door.AddRoundRect(new SKRect(88, 134, 112, 176), 12, 12);
        Soft(c, door, Col.Hex("#8a5a30"), 0.25f, 0.3f, 2);
        using var knob = Canvas.Circle(106, 156, 2.5f); c.Fill(knob, Gold.Base);
        using var window = Canvas.Circle(70, 130, 10);
        c.Fill(window, Canvas.Radial(new SKPoint(70, 130), 10, Col.Hex("#fff4b0"), Col.Hex("#f0b040")));
        c.Stroke(window, Outline, 2.5f);
        using var cross = new SKPath(); cross.MoveTo(60, 130); cross.LineTo(80, 130); cross.MoveTo(70, 120); cross.LineTo(70, 140);
        c.Stroke(cross, Col.Hex("#8a5a30"), 2);
        using var chimney = Canvas.RoundRect(new SKRect(126, 28, 142, 60), 3);
        Soft(c, chimney, Col.Hex("#b8a898"), 0.25f, 0.3f, 2);
        // Each puff moves 8 to the right and 9 up, grows by 2 and loses 0.15 of opacity, so the
        // smoke widens and thins as it drifts: radius 6 at 0.7, then 8 at 0.55, then 10 at 0.4.
        for (int i = 0; i < 3; i++)
            using (var puff = Canvas.Circle(138 + i * 8, 20 - i * 9, 6 + i * 2)) c.Fill(puff, Col.Alpha(SKColors.White, 0.7f - i * 0.15f));
        using var cap = new SKPath();
        cap.MoveTo(16, 104); cap.CubicTo(20, 30, 180, 30, 184, 104); cap.QuadTo(100, 120, 16, 104); cap.Close();
        // Shadow, fill and stroke are written out here, not left to Soft, because the roof uses
        // three chosen reds and Soft derives its shades from a single colour.
        c.Shadow(cap, 4, 8, 7, Shade);
        c.Fill(cap, Canvas.Radial(new SKPoint(80, 50), 120, Col.Hex("#ff7a6a"), Col.Hex("#d83a30"), Col.Hex("#9a2020")));
        c.Stroke(cap, Outline, 3);
        foreach (var (x, y, r) in new[] { (56f, 70f, 10f), (96f, 52f, 12f), (136f, 66f, 10f), (80f, 92f, 7f), (160f, 92f, 6f), (34f, 94f, 6f), (120f, 94f, 7f) })
            using (var spot = Canvas.Oval(x, y, r, r * 0.8f)) c.Fill(spot, Col.Hex("#fff6e8"));
        c.Highlight(cap.Bounds, 0.4f);
    }

    /// <summary>
    /// Painted as basin, water, ripples, ledge, falling sheet, then foam. The sheet has to follow
    /// both the ledge it spills over and the pool it lands in.
    /// </summary>
    static void Waterfall(Canvas c, Rng rng)
    {
        // Water spilling over an emerald-studded ledge into a green pool, spray and sparkle where it lands.
        using var pool = Canvas.Oval(100, 140, 86, 54);
        Soft(c, pool, Col.Hex("#7a8a80"), 0.25f, 0.3f);
        using var water = Canvas.Oval(100, 142, 72, 42);
        c.Fill(water, Canvas.Radial(new SKPoint(100, 136), 80, Col.Hex("#b0ffd8"), Col.Hex("#30c080"), Col.Hex("#0f6a48")));
        // Gives ripples of radius 14, 28, 42 and 56, each half as high as it is wide to match the
        // slanted view of the pool.
        for (int r = 14; r < 60; r += 14) using (var ring = Canvas.Oval(100, 130, r, r * 0.5f)) c.Stroke(ring, Col.Alpha(SKColors.White, 0.35f), 2);
        using var ledge = Canvas.Blob(100, 44, 86, 34, 10, 0.1f, rng);
        Soft(c, ledge, Col.Hex("#8a8a84"), 0.3f, 0.35f);
        using var fall = new SKPath();
        fall.MoveTo(70, 56); fall.CubicTo(68, 90, 72, 110, 66, 128); fall.LineTo(134, 128); fall.CubicTo(128, 110, 132, 90, 130, 56); fall.Close();
        // The bands of light and dark are laid across the sheet, from x 70 to x 130, so they read
        // as vertical strands of water. Each of the five colours needs its own stop in the second
        // array.
        c.Fill(fall, Canvas.Linear(new SKPoint(70, 0), new SKPoint(130, 0), new[] { Col.Hex("#a0f0d0"), SKColors.White, Col.Hex("#60d8a8"), SKColors.White, Col.Hex("#80e8c0") }, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }));
        for (int i = 0; i < 7; i++) using (var streak = new SKPath()) { float x = 74 + i * 9; streak.MoveTo(x, 60); streak.LineTo(x - 2, 126); c.Stroke(streak, Col.Alpha(SKColors.White, 0.5f), 1.5f); }
        // Nine foam circles from x 68 to x 132 cover the straight lower edge of the sheet at y
        // 128. Each takes its height from the generator first and its radius second.
        for (int i = 0; i < 9; i++) using (var foam = Canvas.Circle(68 + i * 8, 128 + rng.Range(-4, 4), rng.Range(5, 9))) c.Fill(foam, Col.Alpha(SKColors.White, 0.85f));
        // The x coordinate is passed again as Faceted's last argument, which gives each of the
        // four gems a different value without using up a draw.
        foreach (var (x, y) in new[] { (30f, 40f), (170f, 46f), (46f, 24f), (152f, 22f) }) Faceted(c, x, y, 12, 6, Col.Hex("#2fbf71"), x);
        Glint(c, 100, 140, 12); Glint(c, 140, 160, 8);
    }

    /// <summary>A clump of grass blades rising and bending from one root, seen a little from the front.</summary>
    static void GrassTuft(Canvas c, Rng rng, SKColor col, int blades)
    {
        // Also called by Reeds, with fewer blades and another green, so a change to the clump's
        // shape or to the number of draws per blade reaches the cattail and horsetail items too.
        GroundShadow(c, 104, 168, 60, 14);
        for (int i = 0; i < blades; i++)
        {
            // Here t goes from 0 at the left blade to 1 at the right one. The division by blades -
            // 1 means at least two blades are needed; with one, 0 / 0 gives NaN and the
            // coordinates built on it become NaN as well. The callers pass 22 and 10.
            float t = i / (float)(blades - 1), x0 = 70 + t * 60 + rng.Range(-4, 4);
            // Outer blades lean away and are short, middle ones stand tall. Leaving out the random
            // part, t = 0 gives lean -60 and height 80, so the tip is at (10, 90); t = 0.5 gives
            // lean 0 and height 140, with the tip at (100, 30).
            float lean = (t - 0.5f) * 120 + rng.Range(-16, 16), h = 80 + 60 * MathF.Sin(MathF.PI * t) + rng.Range(-14, 14);
            var tip = new SKPoint(x0 + lean, 170 - h);
            using var blade = new SKPath();
            blade.MoveTo(x0 - 5, 170);
            // The path climbs the left edge to the tip and comes back down the right one. The
            // control points move with only 0.2 and 0.3 of the lean, so the blade leaves the
            // ground nearly upright and bends further up.
            blade.QuadTo(x0 - 2 + lean * 0.2f, 170 - h * 0.6f, tip.X, tip.Y);
            blade.QuadTo(x0 + 4 + lean * 0.3f, 170 - h * 0.55f, x0 + 5, 170);
            blade.Close();
            var bc = Col.Shift(col, rng.Range(-10, 10), 1, rng.Range(0.75f, 1.1f));
            c.Fill(blade, Canvas.Linear(new SKPoint(0, 170), tip, Col.Darken(bc, 0.3f), Col.Lighten(bc, 0.35f)));
            c.Stroke(blade, Col.Alpha(Col.LeafDark, 0.7f), 1.2f);
        }
    }

    /// <summary>
    /// Draws two plants with one layout; cattail selects the number of stems, their widths and
    /// colours, and whether they carry heads or joints. The clump of grass takes its numbers from
    /// the same generator before the stems do.
    /// </summary>
    static void Reeds(Canvas c, Rng rng, bool cattail)
    {
        // Tall reeds at the water's edge: a few stems, long leaves, and the brown cattail heads or horsetail joints.
        using var water = Canvas.Oval(100, 172, 76, 18);
        c.Fill(water, Canvas.Radial(new SKPoint(100, 172), 76, Col.Alpha(Col.Water, 0.7f), Col.Alpha(Col.Water, 0)));
        GrassTuft(c, rng, Col.Hex("#6aa84a"), 10);
        int stems = cattail ? 5 : 7;
        for (int i = 0; i < stems; i++)
        {
            // Stems are spread evenly over 48 units from x 76 and fan out from the middle one.
            // With five stems the spacing is 12 and the lean runs from -20 to 20; with seven it is
            // 8, and -30 to 30. The top lies between y 14 and y 44, a smaller y being a taller
            // stem.
            float x0 = 76 + i * 48f / (stems - 1) + rng.Range(-3, 3), lean = (i - (stems - 1) / 2f) * 10, top = 14 + rng.Range(0, 30);
            using var stem = new SKPath(); stem.MoveTo(x0, 172); stem.QuadTo(x0 + lean * 0.3f, 100, x0 + lean, top);
            c.Stroke(stem, Col.Alpha(Col.LeafDark, 0.9f), cattail ? 4.5f : 6);
            c.Stroke(stem, cattail ? Col.Hex("#7ab050") : Col.Hex("#8ac060"), cattail ? 2.5f : 4);
            if (cattail)
            {
                // The head hangs a little below the tip, from top + 8 to top + 40, and is shifted
                // by 0.9 of the lean to stay on the bent stem, whose bare end shows above it.
                using var head = Canvas.RoundRect(new SKRect(x0 + lean * 0.9f - 6, top + 8, x0 + lean * 0.9f + 6, top + 40), 6);
                c.Shadow(head, 2, 3, 3, Shade);
                c.Fill(head, Canvas.Linear(new SKPoint(x0 - 6, 0), new SKPoint(x0 + 6, 0), Col.Hex("#a06a3c"), Col.Hex("#6a3e1c")));
                c.Stroke(head, Col.Alpha(Col.Ink, 0.6f), 1.2f);
            }
            else
                for (float y = top + 10; y < 170; y += 18)
                {
                    // Places the joint on the straight line from the foot at y 172 to the tip, an
                    // approximation of the curved stem. With top 32, lean 30 and y 102 the
                    // fraction is 1 - 70/140 = 0.5, so the joint is at x0 + 15.
                    float x = x0 + lean * (1 - (y - top) / (172 - top));
                    using var joint = new SKPath(); joint.MoveTo(x - 5, y); joint.LineTo(x + 5, y);
                    c.Stroke(joint, Col.Hex("#3a5a2a"), 2.2f);
                    // Side twigs are left off from y 140 downwards, where the stems stand in the
                    // grass. The two passes with s mirror one twig to the other side.
                    if (y < 140) foreach (var s in new[] { -1, 1 }) using (var whorl = new SKPath()) { whorl.MoveTo(x, y); whorl.LineTo(x + s * 16, y + 10); c.Stroke(whorl, Col.Alpha(Col.Hex("#6aa04a"), 0.9f), 1.4f); }
                }
        }
    }

    /// <summary>
    /// The tripod is drawn upright, the barrel in a turned coordinate system, and the mount upright
    /// again over both.
    /// </summary>
    static void Telescope(Canvas c)
    {
        // A brass telescope on a wooden tripod, tilted to the sky: drawn tubes, rings and a glinting lens.
        GroundShadow(c, 100, 178, 70, 14);
        foreach (var (x0, x1) in new[] { (100f, 56f), (100f, 146f), (100f, 104f) })
        {
            using var leg = new SKPath(); leg.MoveTo(x0, 110); leg.LineTo(x1, 186);
            c.Stroke(leg, Outline, 8); c.Stroke(leg, Col.Hex("#8a5a30"), 5);
        }
        c.Sk.Save();
        // Turns the canvas about (100, 100) so the barrel can be written as level boxes centred on
        // y 100. A negative angle raises the right-hand end, where the lens is. Restore must come
        // before the mount and the glint, which use unturned coordinates.
        c.Sk.RotateDegrees(-28, 100, 100);
        // Each entry is left end, right end and half height. Neighbouring tubes overlap by 4
        // units, and as the wider one is painted later it covers the end of the narrower one,
        // which looks like a drawn-out telescope.
        foreach (var (x0, x1, r) in new[] { (24f, 80f, 10f), (76f, 134f, 13f), (130f, 182f, 17f) })
        {
            using var tube = Canvas.RoundRect(new SKRect(x0, 100 - r, x1, 100 + r), 3);
            Polished(c, tube, Gold, x0 < 30);
            using var ring = Canvas.RoundRect(new SKRect(x1 - 6, 100 - r - 2, x1, 100 + r + 2), 2);
            Polished(c, ring, Copper, false);
        }
        using var lens = Canvas.Oval(184, 100, 5, 16);
        c.Fill(lens, Canvas.Linear(new SKPoint(184, 84), new SKPoint(184, 116), Col.Hex("#e0f8ff"), Col.Hex("#4a90c0")));
        c.Sk.Restore();
        // Covers the point (100, 110) where the three legs meet under the barrel.
        using var mount = Canvas.Circle(100, 106, 9); Polished(c, mount, Copper, false);
        Glint(c, 172, 48, 12);
    }

    static void CelestialLantern(Canvas c, Rng rng)
    {
        // A glass globe of night sky caged in gold filigree, stars glowing inside, a soft violet aura.
        Aura(c, 100, 104, 96, Col.Hex("#a890ff"), 0.7f);
        using var globe = Canvas.Circle(100, 108, 58);
        c.Shadow(globe, 4, 7, 6, Shade);
        // The gradient centre is up and left of the globe's own centre at (100, 108), so the paler
        // violet lies to the upper left and the darkest tone to the lower right.
        c.Fill(globe, Canvas.Radial(new SKPoint(88, 92), 70, Col.Hex("#6a58d0"), Col.Hex("#2a1a70"), Col.Hex("#120a40")));
        c.Sk.Save();
        c.Sk.ClipPath(globe, SKClipOperation.Intersect, true);
        // The stars are scattered over nearly the whole box around the globe, corners included, so
        // the clip set above is what keeps them inside the glass.
        for (int i = 0; i < 22; i++) using (var st = Canvas.Star(rng.Range(46, 154), rng.Range(54, 162), rng.Range(2, 5), 0.9f, 4, 0)) c.Fill(st, Col.Alpha(SKColors.White, rng.Range(0.6f, 1f)));
        using (var moon = Canvas.Circle(118, 96, 12))
        using (var bite = Canvas.Circle(124, 92, 10))
        using (var crescent = moon.Op(bite, SKPathOp.Difference)) c.Fill(crescent!, Col.Hex("#fff3b0"));
        c.Sk.Restore();
        for (int i = 0; i < 4; i++)
        {
            using var rib = new SKPath();
            // Two half ovals in the same box, this one the right half and rib2 the left, make one
            // complete rib. The box loses 20 on each side per step while its height stays that of
            // the globe, so the half widths go 58, 38, 18 and the ribs look like meridians meeting
            // at the poles.
            rib.AddArc(new SKRect(100 - 58 + i * 20, 50, 100 + 58 - i * 20, 166), -90, 180);
            using var rib2 = new SKPath(); rib2.AddArc(new SKRect(100 - 58 + i * 20, 50, 100 + 58 - i * 20, 166), 90, 180);
            c.Stroke(rib, Gold.Base, 2.5f); c.Stroke(rib2, Gold.Base, 2.5f);
        }
        c.Stroke(globe, Gold.Dark, 3);
        using var cap = Canvas.RoundRect(new SKRect(80, 40, 120, 56), 6); Polished(c, cap, Gold, false);
        using var ring = Canvas.Circle(100, 30, 10); c.Stroke(ring, Gold.Dark, 5); c.Stroke(ring, Gold.Base, 3);
        using var shine = Canvas.Oval(80, 84, 16, 10); c.Fill(shine, Col.Alpha(SKColors.White, 0.45f));
    }

    /// <summary>
    /// A flared foot shared by the two globe items. Its y is the top of the neck, and the whole
    /// reaches down to y + 38. Callers draw it before the sphere and let the sphere overlap the
    /// neck, so it seems to rest in the stand.
    /// </summary>
    static void Stand(Canvas c, float y, Metal m)
    {
        using var foot = Canvas.Oval(100, y + 26, 46, 12); Polished(c, foot, m);
        using var neck = Canvas.Poly(new SKPoint(78, y), new SKPoint(122, y), new SKPoint(112, y + 24), new SKPoint(88, y + 24)); Polished(c, neck, m, false);
    }

    static void Armillary(Canvas c)
    {
        // An armillary sphere: a blue globe inside crossing gold rings, on a gold stand.
        GroundShadow(c, 100, 182, 60, 12);
        Stand(c, 146, Gold);
        using var globe = Canvas.Circle(100, 90, 36);
        c.Shadow(globe, 3, 5, 5, Shade);
        c.Fill(globe, Canvas.Radial(new SKPoint(88, 78), 46, Col.Hex("#8fd0ff"), Col.Hex("#2a60c0"), Col.Hex("#10286a")));
        // Each entry is half width, half height and angle. The turn is made about (100, 90), the
        // globe's centre, so every ring stays centred on it whatever its angle. Restore ends each
        // pass; otherwise the angles would add up from ring to ring.
        foreach (var (rx, ry, rot) in new[] { (64f, 20f, -20f), (64f, 64f, 0f), (20f, 64f, 30f), (64f, 30f, 35f) })
        {
            c.Sk.Save(); c.Sk.RotateDegrees(rot, 100, 90);
            using var ring = Canvas.Oval(100, 90, rx, ry);
            // Three strokes on one path, each narrower than the last, make a round-looking rod:
            // dark edge, gold body, thin light line.
            c.Stroke(ring, Gold.Dark, 6); c.Stroke(ring, Gold.Base, 4); c.Stroke(ring, Col.Alpha(Gold.Light, 0.8f), 1.2f);
            c.Sk.Restore();
        }
        using var shine = Canvas.Oval(88, 76, 12, 8); c.Fill(shine, Col.Alpha(SKColors.White, 0.6f));
        Glint(c, 46, 70, 10); Glint(c, 150, 110, 7);
    }

    static void CrystalBall(Canvas c)
    {
        // A clear glass ball on a silver claw stand: the garden seen upside down inside, a hard window highlight.
        GroundShadow(c, 100, 182, 60, 12);
        Stand(c, 140, Silver);
        using var ball = Canvas.Circle(100, 86, 58);
        c.Shadow(ball, 3, 6, 6, Shade);
        // The pale colours fill 70% of the radius and the change to the darker blue is squeezed
        // into the rest, which gives the glass its thick-looking edge.
        c.Fill(ball, Canvas.Radial(new SKPoint(100, 90), 60, new[] { Col.Hex("#f4fbff"), Col.Hex("#d0ecf8"), Col.Hex("#8ab8d0") }, new[] { 0f, 0.7f, 1f }));
        c.Sk.Save();
        c.Sk.ClipPath(ball, SKClipOperation.Intersect, true);
        // The world flipped in the glass: green below the sky becomes green above it.
        using (var grass = Canvas.Oval(100, 44, 70, 30)) c.Fill(grass, Col.Alpha(Col.Leaf, 0.45f));
        using (var sky = Canvas.Oval(100, 128, 60, 26)) c.Fill(sky, Col.Alpha(Col.Hex("#9fd8ff"), 0.5f));
        c.Sk.Restore();
        c.Stroke(ball, Col.Alpha(Col.Hex("#5a8aa0"), 0.9f), 2.5f);
        using var window = Canvas.RoundRect(new SKRect(66, 52, 90, 68), 4);
        c.Fill(window, Col.Alpha(SKColors.White, 0.9f));
        // The box is centred on the ball with radius 52, six units inside the glass. The arc runs
        // from 20 to 90 degrees, clockwise from the right, so it lights the lower right, across
        // from the window.
        using var rim = new SKPath(); rim.AddArc(new SKRect(48, 34, 152, 138), 20, 70);
        c.Stroke(rim, Col.Alpha(SKColors.White, 0.7f), 3);
        // The claws follow the ball because they grip it from the front: each starts at y 144, the
        // lowest point of the glass, and curls up its side to y 120.
        foreach (var s in new[] { -1, 1 }) using (var claw = new SKPath()) { claw.MoveTo(100 + s * 20, 144); claw.QuadTo(100 + s * 42, 138, 100 + s * 44, 120); c.Stroke(claw, Silver.Dark, 5); c.Stroke(claw, Silver.Base, 3); }
    }

    static void GalaxyOrb(Canvas c, Rng rng)
    {
        // A dark glass orb holding a spiral galaxy, hovering over a ring of light.
        using var halo = Canvas.Oval(100, 168, 56, 12);
        c.Fill(halo, Canvas.Radial(new SKPoint(100, 168), 56, Col.Alpha(Col.Hex("#c0a0ff"), 0.8f), Col.Alpha(Col.Hex("#c0a0ff"), 0)));
        Aura(c, 100, 94, 90, Col.Hex("#7050ff"), 0.5f);
        using var orb = Canvas.Circle(100, 94, 60);
        // This shadow falls straight down with no sideways offset, which together with the
        // separate halo underneath makes the orb appear to float.
        c.Shadow(orb, 0, 10, 10, new SKColor(20, 10, 50, 120));
        c.Fill(orb, Canvas.Radial(new SKPoint(100, 94), 62, Col.Hex("#2a1a60"), Col.Hex("#0a0620")));
        c.Sk.Save();
        c.Sk.ClipPath(orb, SKClipOperation.Intersect, true);
        for (int arm = 0; arm < 2; arm++)
            for (int i = 0; i < 90; i++)
            {
                // The two arms are half a turn apart. Along an arm t rises from 0 to almost 1,
                // turning by up to 5.5 radians while the distance grows from 4 to about 55, so the
                // stars follow a spiral that ends within the orb's radius of 60.
                float t = i / 90f, a = arm * MathF.PI + t * 5.5f, r = 4 + t * 52;
                // The factor 0.6 flattens the spiral so that it looks tilted. Without the scatter,
                // arm 0 at t = 0.5 has angle 2.75 and distance 30, which puts the star near (72.3,
                // 100.9).
                var p = new SKPoint(100 + MathF.Cos(a) * r + rng.Range(-4, 4), 94 + MathF.Sin(a) * r * 0.6f + rng.Range(-3, 3));
                // Stars shrink along the arm, by a factor that falls from 1.2 at the core to about
                // 0.6 at the end, while the next line shifts their colour from warm to blue.
                using var star = Canvas.Circle(p.X, p.Y, rng.Range(0.8f, 2.2f) * (1.2f - t * 0.6f));
                c.Fill(star, Col.Alpha(Col.Mix(Col.Hex("#fff0c0"), Col.Hex("#a0c0ff"), t), rng.Range(0.5f, 1f)));
            }
        using (var core = Canvas.Oval(100, 94, 14, 9)) c.Fill(core, Canvas.Radial(new SKPoint(100, 94), 14, Col.Hex("#fff8e0"), Col.Alpha(Col.Hex("#ffd080"), 0)));
        c.Sk.Restore();
        c.Stroke(orb, Col.Alpha(Col.Hex("#b8a8ff"), 0.8f), 2.5f);
        using var shine = Canvas.Oval(76, 64, 18, 10); c.Fill(shine, Col.Alpha(SKColors.White, 0.5f));
    }

    static void GoldenToadstool(Canvas c)
    {
        // A toadstool wrought in gold: a polished cap with raised pearl spots, a pale stem, glints.
        GroundShadow(c, 104, 170, 60, 14);
        using var stem = new SKPath(); stem.MoveTo(84, 170); stem.CubicTo(82, 130, 88, 110, 90, 100); stem.LineTo(110, 100); stem.CubicTo(112, 110, 118, 130, 116, 170); stem.Close();
        Soft(c, stem, Col.Hex("#f4ead0"), 0.2f, 0.25f, 2.5f);
        // The lower edge sags to y 119 in the middle, so the cap covers the stem's flat top at y
        // 100. The stem therefore has to be painted first.
        using var cap = new SKPath(); cap.MoveTo(20, 110); cap.CubicTo(24, 30, 176, 30, 180, 110); cap.QuadTo(100, 128, 20, 110); cap.Close();
        Polished(c, cap, Gold);
        foreach (var (x, y, r) in new[] { (62f, 74f, 9f), (100f, 56f, 11f), (138f, 74f, 9f), (80f, 100f, 6f), (122f, 100f, 6f) })
        {
            using var pearl = Canvas.Circle(x, y, r);
            c.Fill(pearl, Canvas.Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r, SKColors.White, Col.Hex("#f0e6d8")));
            c.Stroke(pearl, Col.Alpha(Gold.Dark, 0.8f), 1.5f);
        }
        Glint(c, 50, 60, 13); Glint(c, 150, 92, 8);
    }

    /// <summary>
    /// Built upwards from plinth to capital, with the scrolls over the capital's ends. The shaft
    /// gets its own horizontal gradient, since the round highlight used by Soft would make it look
    /// like a ball and not a cylinder.
    /// </summary>
    static void Column(Canvas c, Rng rng)
    {
        // A fallen-temple column still standing: square plinth, fluted white marble shaft, a scrolled capital.
        GroundShadow(c, 104, 182, 56, 12);
        using var plinth = Canvas.RoundRect(new SKRect(60, 160, 140, 184), 3); Soft(c, plinth, Col.Hex("#e4e0d8"), 0.2f, 0.25f, 2.5f);
        using var shaft = Canvas.Poly(new SKPoint(74, 160), new SKPoint(78, 44), new SKPoint(122, 44), new SKPoint(126, 160));
        c.Shadow(shaft, 4, 6, 5, Shade);
        c.Fill(shaft, Canvas.Linear(new SKPoint(74, 0), new SKPoint(126, 0), new[] { Col.Hex("#c8c2b8"), Col.Hex("#fbf8f2"), Col.Hex("#e8e2d8"), Col.Hex("#b8b2a8") }, new[] { 0f, 0.35f, 0.6f, 1f }));
        // The grooves divide foot and head into the same six parts, so they converge with the
        // tapering shaft: the first goes from x 82.7 below to 85.3 above, the third stays at 100.
        // They stop 2 units short of both ends.
        for (int i = 1; i < 6; i++)
            using (var flute = new SKPath()) { float t = i / 6f; flute.MoveTo(74 + 52 * t + (1 - t) * 0, 158); flute.LineTo(78 + 44 * t, 46); c.Stroke(flute, Col.Alpha(Col.Hex("#9a948a"), 0.55f), 1.6f); }
        c.Stroke(shaft, Col.Alpha(Outline, 0.8f), 2.5f);
        using var vein = new SKPath(); vein.MoveTo(90, 70); vein.CubicTo(100, 90, 86, 110, 104, 140);
        c.Stroke(vein, Col.Alpha(Col.Hex("#8a8a9a"), 0.35f), 1.2f);
        using var capital = Canvas.RoundRect(new SKRect(62, 28, 138, 46), 4); Soft(c, capital, Col.Hex("#eeeae2"), 0.2f, 0.25f, 2.5f);
        foreach (var x in new[] { 62f, 138f })
        {
            using var scroll = Canvas.Circle(x, 38, 10); Soft(c, scroll, Col.Hex("#eeeae2"), 0.2f, 0.25f, 2);
            using var curl = Canvas.Circle(x, 38, 4); c.Stroke(curl, Col.Alpha(Col.Hex("#9a948a"), 0.8f), 1.5f);
        }
        using var ivy = Canvas.Blob(92, 150, 14, 8, 8, 0.3f, rng); c.Fill(ivy, Canvas.Radial(new SKPoint(88, 148), 14, Col.LeafLight, Col.Leaf));
    }

    /// <summary>
    /// The well itself is seen from above and the roof from the front, so the layers run wall,
    /// stones, water, coins, posts, roof, rope and bucket, the bucket hanging over the water.
    /// </summary>
    static void WishingWell(Canvas c, Rng rng)
    {
        // A round stone well under a little pitched roof, a bucket on its rope and coins glinting in the water.
        using var wall = Canvas.Circle(100, 110, 70); Soft(c, wall, Col.Hex("#b0a898"), 0.3f, 0.3f);
        for (int i = 0; i < 14; i++)
        {
            // Fourteen stones share a full turn evenly, on a circle of radius 62 between the
            // wall's edge at 70 and the water's at 50. The water is painted afterwards and trims
            // whatever reaches past its rim.
            float a = i * MathF.Tau / 14;
            using var stone = Canvas.Blob(100 + MathF.Cos(a) * 62, 110 + MathF.Sin(a) * 62, 12, 9, 7, 0.12f, rng, a);
            c.Fill(stone, Col.Shift(Col.Hex("#c8c0b0"), rng.Range(-8, 8), 1, rng.Range(0.9f, 1.05f)));
            c.Stroke(stone, Col.Alpha(Outline, 0.5f), 1.2f);
        }
        using var water = Canvas.Circle(100, 110, 50);
        c.Fill(water, Canvas.Radial(new SKPoint(100, 110), 52, Col.Hex("#1a4a5a"), Col.Water));
        foreach (var (x, y) in new[] { (86f, 118f), (112f, 100f), (104f, 130f) })
            using (var coin = Canvas.Oval(x, y, 6, 4)) Polished(c, coin, Gold, false);
        Glint(c, 112, 100, 8);
        foreach (var x in new[] { 30f, 170f })
        {
            using var post = Canvas.RoundRect(new SKRect(x - 6, 40, x + 6, 120), 3); Soft(c, post, Col.Wood, 0.3f, 0.3f, 2);
        }
        // The first three points follow the upper edge of the roof from left to right and the last
        // three return along the lower one, leaving a bent strip with open space under the ridge
        // for the rope.
        using var roof = Canvas.Poly(new SKPoint(16, 54), new SKPoint(100, 14), new SKPoint(184, 54), new SKPoint(170, 66), new SKPoint(100, 30), new SKPoint(30, 66));
        Soft(c, roof, Col.Hex("#c0504a"), 0.3f, 0.3f, 2.5f);
        using var rope = new SKPath(); rope.MoveTo(100, 40); rope.LineTo(100, 88);
        c.Stroke(rope, Col.Hex("#c8a070"), 2.5f);
        using var bucket = Canvas.RoundRect(new SKRect(88, 86, 112, 106), 4); Soft(c, bucket, Col.Hex("#8a5a30"), 0.3f, 0.3f, 2);
        using var band = new SKPath(); band.MoveTo(88, 96); band.LineTo(112, 96); c.Stroke(band, Col.Hex("#4a4a4a"), 2);
    }

    /// <summary>
    /// Order gives the bench its depth: legs, then the front face over their tops, then the seat
    /// over the front face. The seat ends at y 100 and the front at y 118, so 18 units of thickness
    /// stay visible.
    /// </summary>
    static void StoneBench(Canvas c, Rng rng)
    {
        // A garden bench of dressed stone from a little above: a thick seat slab on two carved legs, worn smooth.
        GroundShadow(c, 104, 150, 90, 22);
        foreach (var x in new[] { 44f, 156f })
        {
            using var leg = new SKPath();
            // The leg narrows from 32 wide at the top to 24 at the foot. The curve back between
            // the feet rises to y 151 in the middle, cutting a shallow arch.
            leg.MoveTo(x - 16, 110); leg.LineTo(x + 16, 110); leg.LineTo(x + 12, 156); leg.QuadTo(x, 146, x - 12, 156); leg.Close();
            Soft(c, leg, Col.Hex("#9a948a"), 0.2f, 0.35f, 2.5f);
        }
        using var front = Canvas.RoundRect(new SKRect(16, 92, 184, 118), 8);
        Soft(c, front, Col.Hex("#a8a298"), 0.15f, 0.35f, 2.5f);
        using var seat = Canvas.RoundRect(new SKRect(16, 60, 184, 100), 12);
        Soft(c, seat, Col.Hex("#cfc9bf"), 0.3f, 0.2f, 3);
        using var bevel = Canvas.RoundRect(new SKRect(26, 66, 174, 92), 8);
        c.Stroke(bevel, Col.Alpha(SKColors.White, 0.45f), 2);
        using var crack = new SKPath(); crack.MoveTo(120, 62); crack.LineTo(126, 74); crack.LineTo(122, 86);
        c.Stroke(crack, Col.Alpha(Col.Ink, 0.45f), 1.5f);
        using var moss = Canvas.Blob(40, 70, 16, 8, 8, 0.3f, rng); c.Fill(moss, Canvas.Radial(new SKPoint(36, 68), 16, Col.LeafLight, Col.Leaf));
    }

    static void TempleSteps(Canvas c, Rng rng)
    {
        // A flight of temple steps seen from above and in front: each higher step narrower, lighter and set back.
        GroundShadow(c, 104, 176, 90, 18);
        // Goes from the lowest step to the highest, and the order matters: the riser of the next
        // step ends at this step's top + 4 and covers the back of its tread, leaving about 4 units
        // in front.
        for (int i = 0; i < 6; i++)
        {
            // Each step is 9 narrower on either side and 22 higher. The first is 172 wide at y
            // 150, the last 82 wide at y 40.
            float inset = i * 9, top = 150 - i * 22;
            using var riser = Canvas.RoundRect(new SKRect(14 + inset, top + 6, 186 - inset, top + 26), 3);
            Soft(c, riser, Col.Darken(Col.Hex("#c8bfae"), 0.25f - i * 0.02f), 0.1f, 0.3f, 2);
            using var tread = Canvas.RoundRect(new SKRect(14 + inset, top - 4, 186 - inset, top + 8), 3);
            c.Fill(tread, Canvas.Linear(new SKPoint(0, top - 4), new SKPoint(0, top + 8), Col.Lighten(Col.Hex("#d8d0c0"), i * 0.04f), Col.Hex("#c0b8a6")));
            c.Stroke(tread, Col.Alpha(Outline, 0.6f), 1.5f);
        }
        foreach (var (x, y) in new[] { (40f, 152f), (150f, 110f), (70f, 66f) })
            using (var moss = Canvas.Blob(x, y, 12, 5, 7, 0.3f, rng)) c.Fill(moss, Col.Alpha(Col.Leaf, 0.85f));
        foreach (var x in new[] { 30f, 170f })
        {
            using var lamp = Canvas.Circle(x, 150, 9); Soft(c, lamp, Col.Hex("#b8b0a0"), 0.3f, 0.3f, 2);
            // The aura is laid over the lamp, not behind it, so the stone ball itself looks lit.
            Aura(c, x, 150, 14, Col.Hex("#ffe27a"), 0.8f);
        }
    }

    static void CrystalPalace(Canvas c)
    {
        // A palace of glass from above: a cut-crystal dome in a walled court, four faceted towers, all glowing.
        var ice = Col.Hex("#a8e4f8");
        Aura(c, 100, 100, 100, Col.Hex("#c8f4ff"), 0.6f);
        using var court = Canvas.RoundRect(new SKRect(30, 30, 170, 170), 14);
        c.Shadow(court, 5, 8, 7, Shade);
        c.Fill(court, Canvas.Linear(new SKPoint(30, 30), new SKPoint(170, 170), Col.Hex("#e8f8ff"), Col.Hex("#b8dcec")));
        c.Stroke(court, Col.Alpha(Col.Hex("#5a9ab8"), 0.9f), 3);
        using var wall = Canvas.RoundRect(new SKRect(40, 40, 160, 160), 10);
        c.Stroke(wall, Col.Alpha(SKColors.White, 0.8f), 3);
        // The towers stand close to the corners of the court, which spans 30 to 170, and so stick
        // out past its walls. The last argument comes from x, so the left pair get 0.85 and the
        // right pair 4.15.
        foreach (var (x, y) in new[] { (34f, 34f), (166f, 34f), (166f, 166f), (34f, 166f) }) Faceted(c, x, y, 20, 6, ice, x / 40);
        // The dome is two cut shapes on one centre, the smaller painted over the larger. Their
        // last arguments differ by pi/8, half of an eighth of a turn, to suit the eight given for
        // both.
        Faceted(c, 100, 100, 46, 8, Col.Hex("#bfeeff"), MathF.PI / 8);
        Faceted(c, 100, 100, 20, 8, Col.Hex("#e0f8ff"), 0);
        using var gate = Canvas.RoundRect(new SKRect(88, 156, 112, 174), 6);
        c.Fill(gate, Gold.Base); c.Stroke(gate, Outline, 1.5f);
        Glint(c, 72, 70, 13); Glint(c, 150, 40, 9);
    }

    static void BambooShoots(Canvas c, Rng rng)
    {
        // Young canes rising from a mound, jointed at the nodes, the tallest already putting out leaves.
        GroundShadow(c, 104, 176, 66, 16);
        using var mound = Canvas.Oval(100, 172, 60, 16);
        c.Fill(mound, Canvas.Radial(new SKPoint(96, 168), 60, Col.Hex("#8a6a48"), Col.Hex("#5a4028")));
        // Each entry is foot position, height and lean, the lean being how far the tip is shifted
        // sideways.
        var canes = new[] { (70f, 80f, -6f), (88f, 150f, -2f), (108f, 118f, 3f), (126f, 64f, 8f), (140f, 96f, 10f) };
        // Sorted by height so the shorter canes are painted first and the tallest, 150, ends up in
        // front. The list itself is free to stay in order of position.
        foreach (var (x, h, lean) in canes.OrderBy(k => k.Item2))
        {
            // A taller cane is also thicker: height 150 gives top 22 and half width 11.5, height
            // 64 gives top 108 and half width 8.92.
            float top = 172 - h, w = 7 + h * 0.03f;
            using var cane = Canvas.Poly(new SKPoint(x - w, 172), new SKPoint(x + lean - w * 0.7f, top + 8), new SKPoint(x + lean, top), new SKPoint(x + lean + w * 0.7f, top + 8), new SKPoint(x + w, 172));
            c.Shadow(cane, 3, 4, 3, Shade);
            c.Fill(cane, Canvas.Linear(new SKPoint(x - w, 0), new SKPoint(x + w, 0), Col.Hex("#5a9a30"), Col.Hex("#b8e070"), Col.Hex("#4a8a28")));
            c.Stroke(cane, Col.Alpha(Col.LeafDark, 0.8f), 1.5f);
            // Nodes start at y 160 and go up every 22 units, stopping 16 short of the tip to leave
            // the pointed end plain. The cane of height 150 gets six, at 160, 138, 116, 94, 72 and
            // 50; the one of height 64 gets two.
            for (float y = 160; y > top + 16; y -= 22)
            {
                // Here t is the height above the ground as a share of the cane, used to follow
                // both lean and taper. For the tallest cane at y 94, t is 0.52, so the node is
                // centred near x 86.96 with a half width of about 9.7.
                float t = (172 - y) / h, cx = x + lean * t, hw = w * (1 - t * 0.3f);
                using var node = new SKPath(); node.MoveTo(cx - hw, y); node.QuadTo(cx, y + 3, cx + hw, y);
                c.Stroke(node, Col.Alpha(Col.Hex("#2f5a1a"), 0.8f), 2);
            }
            // Only the canes of height 118 and 150 pass this test and carry a pair of leaves,
            // mirrored by s.
            if (h > 110)
                foreach (var s in new[] { -1f, 1f })
                {
                    using var leaf = new SKPath();
                    var at = new SKPoint(x + lean * 0.9f, top + 20);
                    leaf.MoveTo(at); leaf.QuadTo(at.X + s * 20, at.Y - 14, at.X + s * 40, at.Y - 4); leaf.QuadTo(at.X + s * 22, at.Y + 2, at.X, at.Y + 4); leaf.Close();
                    c.Fill(leaf, Canvas.Linear(at, new SKPoint(at.X + s * 40, at.Y), Col.Hex("#6ab040"), Col.Hex("#b8e070")));
                    c.Stroke(leaf, Col.Alpha(Col.LeafDark, 0.7f), 1.2f);
                }
        }
    }

    static void DragonEgg(Canvas c)
    {
        // An egg armoured in overlapping scales that shift green to teal, nested in warm ash.
        using var ash = Canvas.Oval(100, 150, 66, 24);
        c.Fill(ash, Canvas.Radial(new SKPoint(100, 150), 66, Col.Alpha(Col.Hex("#ff8a30"), 0.6f), Col.Alpha(Col.Hex("#5a4a40"), 0.5f), Col.Alpha(Col.Hex("#5a4a40"), 0)));
        using var egg = new SKPath();
        egg.MoveTo(100, 24); egg.CubicTo(146, 24, 160, 110, 150, 136); egg.CubicTo(140, 166, 60, 166, 50, 136); egg.CubicTo(40, 110, 54, 24, 100, 24); egg.Close();
        c.Shadow(egg, 4, 7, 6, Shade);
        c.Fill(egg, Canvas.Linear(new SKPoint(50, 30), new SKPoint(150, 160), Col.Hex("#7ae0a0"), Col.Hex("#2a9a78"), Col.Hex("#1a5a60")));
        c.Sk.Save();
        c.Sk.ClipPath(egg, SKClipOperation.Intersect, true);
        for (int row = 0; row < 10; row++)
            for (int k = 0; k < 8; k++)
            {
                // Odd rows are moved by 8, half the spacing of 16, so each scale hangs below the
                // gap between two scales of the row above. The grid covers more than the egg's
                // outline, and the clip trims it to shape.
                float x = 44 + k * 16 + (row % 2) * 8, y = 30 + row * 14;
                using var scale = new SKPath();
                // The curve dips 8 below its ends, half of the control point's 16, while rows are
                // 14 apart, so the arcs of neighbouring rows do not run into each other.
                scale.MoveTo(x - 8, y); scale.QuadTo(x, y + 16, x + 8, y);
                c.Stroke(scale, Col.Alpha(Col.Hex("#0f3a3a"), 0.55f), 2);
                using var lit = new SKPath(); lit.MoveTo(x - 5, y + 3); lit.QuadTo(x - 2, y + 8, x, y + 9);
                c.Stroke(lit, Col.Alpha(Col.Hex("#c8ffe0"), 0.45f), 1.4f);
            }
        c.Sk.Restore();
        c.Stroke(egg, Col.Alpha(Col.Hex("#0f3a3a"), 0.9f), 2.5f);
        using var sheen = Canvas.Oval(80, 60, 14, 24); c.Fill(sheen, Col.Alpha(SKColors.White, 0.4f));
        Glint(c, 78, 52, 10);
    }

    static void CutStones(Canvas c, Rng rng, SKColor col)
    {
        // Loose cut gems in a little heap: round, oval and cushion cuts, each with its table and glint.
        for (int i = 0; i < 8; i++)
        {
            // The step of 2.39996 radians, about 137.5 degrees, is the golden angle, which keeps
            // successive stones from lining up. The first lies in the centre; the others start at
            // 26 + 30 × 0.354 = 36.6 and reach about 54 for the last.
            float a = i * 2.39996f, d = i == 0 ? 0 : 26 + 30 * MathF.Sqrt(i / 8f);
            // The central stone has a fixed size of 30 and so uses one draw fewer than the rest.
            // Stones 0, 3 and 6 get eight as Faceted's fifth value, the others six. Later stones
            // may overlap earlier ones, which makes the heap.
            Faceted(c, 100 + MathF.Cos(a) * d, 100 + MathF.Sin(a) * d, i == 0 ? 30 : rng.Range(14, 22), i % 3 == 0 ? 8 : 6, Col.Shift(col, rng.Range(-12, 12), 1, rng.Range(0.85f, 1.15f)), rng.Range(0, 1));
        }
    }

    static void Totem(Canvas c)
    {
        // A carved pole from a little above the front: three stacked faces in painted wood, wings at the top.
        GroundShadow(c, 104, 186, 44, 10);
        var woods = new[] { Col.Hex("#b8844a"), Col.Hex("#a8703f"), Col.Hex("#c8945a") };
        var paints = new[] { Col.Hex("#e0453a"), Col.Hex("#3f8fc0"), Col.Hex("#f6c445") };
        // Counts down so the lowest block is painted first and each upper one covers the top of
        // the one beneath it. Blocks are 44 high but only 42 apart, at y 60, 102 and 144, so they
        // overlap by 2 and no gap shows.
        for (int i = 2; i >= 0; i--)
        {
            float top = 60 + i * 42;
            using var block = Canvas.RoundRect(new SKRect(70, top, 130, top + 44), 8);
            Soft(c, block, woods[i], 0.3f, 0.3f, 2.5f);
            foreach (var dx in new[] { -12f, 12f })
            {
                using var eye = Canvas.Oval(100 + dx, top + 14, 8, 6); c.Fill(eye, SKColors.White); c.Stroke(eye, Outline, 1.5f);
                using var pupil = Canvas.Circle(100 + dx, top + 14, 3); c.Fill(pupil, Col.Ink);
            }
            using var mouth = Canvas.RoundRect(new SKRect(88, top + 26, 112, top + 36), 4);
            c.Fill(mouth, paints[i]); c.Stroke(mouth, Outline, 1.5f);
            using var brow = new SKPath(); brow.MoveTo(80, top + 6); brow.LineTo(120, top + 6);
            // Takes the next paint in the list, wrapping round at the end, so brow and mouth of
            // one face never share a colour: for i = 2 the mouth uses entry 2 and the brow entry
            // 0.
            c.Stroke(brow, paints[(i + 1) % 3], 4);
        }
        foreach (var s in new[] { -1f, 1f })
        {
            // The wing begins 28 from the centre line, just inside the block's edge at 30, so the
            // two join without a gap. It is painted after the blocks and overlaps that edge.
            using var wing = Canvas.Poly(new SKPoint(100 + s * 28, 64), new SKPoint(100 + s * 84, 40), new SKPoint(100 + s * 76, 66), new SKPoint(100 + s * 86, 84), new SKPoint(100 + s * 28, 92));
            Soft(c, wing, Col.Hex("#3f8fc0"), 0.3f, 0.3f, 2.5f);
            for (int k = 1; k < 3; k++) using (var f = new SKPath()) { f.MoveTo(100 + s * 30, 70 + k * 6); f.LineTo(100 + s * (80 - k * 4), 44 + k * 16); c.Stroke(f, Col.Alpha(Col.Hex("#1f5a80"), 0.8f), 2); }
        }
        using var beak = Canvas.Poly(new SKPoint(84, 60), new SKPoint(116, 60), new SKPoint(100, 40));
        Soft(c, beak, Col.Hex("#f6c445"), 0.3f, 0.3f, 2);
    }
}
