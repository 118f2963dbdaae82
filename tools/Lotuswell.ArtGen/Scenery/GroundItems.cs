/*
 * Draws ground items in code with SkiaSharp, using the words of an item's name both to choose a
 * drawing routine and to vary it. For asks Family for the first matching Table row and returns
 * that row's key with a delegate, which the caller then runs with a canvas, the name and a random
 * source. The design reads the name again for colour and variant, lays down shadow, fill, outline
 * and details in painter's order, and returns early or hands the work to a sibling class when a
 * word calls for another picture. The only static state is the read-only Table and Outline, so a
 * result depends on the arguments alone, including the sequence of values taken from the Rng.
 * Shapes are placed by fixed numbers around the centre (100, 100), so sizes and offsets within a
 * design depend on one another.
 */
using SkiaSharp;

namespace Lotuswell.ArtGen.Scenery;

/// <summary>Ground items seen from above, each drawn in a 200 × 200 design box (the caller scales it):
/// a library of parametrised designs picked by the words of the item's name and tinted by its colour words.</summary>
public static class GroundItems
{
    /// <summary>
    /// The name is passed in again although it has already picked the design, because each routine
    /// tests its words to choose colours, counts and variants. Nothing is returned: the result is
    /// whatever was painted on c. A new design must keep this signature to be usable in Table.
    /// </summary>
    public delegate void Design(Canvas c, string name, Rng rng);

    /// <summary>
    /// The alpha of 210 out of 255 lets a little of the fill show through the line, so outlines
    /// look softer than solid ink. Designs stroke it after filling, since a later fill would cover
    /// the inner half of the line.
    /// </summary>
    static readonly SKColor Outline = new(58, 44, 32, 210);

    /// <summary>Words that pick a design, most specific first.</summary>
    static readonly (string[] Words, Design Draw)[] Table =
    {
        (new[] { "balloon" }, Wheel),
        (new[] { "fountain", "well", "bath", "waterfall" }, Fountain),
        (new[] { "lantern", "lamp", "torch", "jar", "candle" }, Lantern),
        (new[] { "toadstool", "mushroom", "puffball", "glowcap", "fairy" }, Toadstool),
        (new[] { "crystal", "quartz", "geode", "obelisk", "amethyst" }, Crystal),
        (new[] { "pebble", "stones", "marbles", "moonstone" }, Pebbles),
        (new[] { "rock", "boulder", "slab", "stone", "fossil" }, Rock),
        (new[] { "log", "stump", "driftwood", "twig", "bark", "branch" }, Log),
        (new[] { "shell", "clam", "conch", "dollar", "starfish", "coral" }, Shell),
        (new[] { "pot", "saucer", "vase", "kettle", "can", "planter", "skep", "tea" }, Pot),
        (new[] { "statue", "idol", "gnome", "totem", "column", "unicorn" }, Statue),
        (new[] { "acorn", "chestnut", "cone", "seeds", "strawberr", "hoard", "treasure" }, Pile),
        (new[] { "leaf", "feather" }, Leaf),
        (new[] { "daisy", "buttercup", "bluebell", "violet", "forget", "tulip", "rose", "sunflower",
                 "lotus", "blossom", "sakura", "dandelion", "heather", "lavender", "petal", "bloom", "cactus" }, Flowers),
        (new[] { "moss", "clover", "grass", "fern", "reeds", "bamboo", "ivy", "vines", "bonsai", "tree",
                 "flytrap", "pitcher", "hosta", "willow", "arch" }, Plant),
        (new[] { "orb", "ball", "egg", "bell", "globe" }, Orb),
        (new[] { "pagoda", "house", "palace", "temple", "birdhouse", "gate", "steps", "bridge", "footbridge" }, Roof),
        (new[] { "blanket", "flags", "hammock" }, Cloth),
        (new[] { "chest", "box", "bench", "wheelbarrow", "signpost", "telescope", "harp" }, Crate),
        (new[] { "wheel", "dial", "astrolabe", "catcher", "pinwheel", "balloon", "cage", "crown", "nest", "boat", "throne" }, Wheel),
    };

    /// <summary>The design for an item name: the last word (the noun: "Crystal Ball" is a ball) first,
    /// then any word; a round trinket when no word matches.</summary>
    public static (string Key, Design Draw) For(string name)
    {
        // The design found here is the last resort. Finery is asked first, then Curios, and the
        // family's own routine is used only when both give null, so a name can keep the key "Orb"
        // and still be drawn by something else.
        var (key, design) = Family(name);
        // The key stays the family's (it sizes the image); a few names draw a design of their own.
        return (key, Finery.For(name) ?? Curios.For(name) ?? design);
    }

    /// <summary>
    /// Makes two passes over Table, so a match on the last word beats any match on an earlier word,
    /// whatever the row order. For "Crystal Ball" the first pass tests only "Ball", skips the
    /// Crystal row and stops at the Orb row. A single pass over the whole name would have met the
    /// Crystal row first.
    /// </summary>
    static (string Key, Design Draw) Family(string name)
    {
        // Dropping empty entries keeps a trailing space from making the last word empty. An empty
        // or all-space name has no words, so LastOrDefault gives null and the fallback turns that
        // into an empty string.
        var last = name.Split(' ', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
        // Rows are tried from the top and the first hit wins, so a word that contains another has
        // to stand in an earlier row: "balloon" comes before the row holding "ball". The key is
        // the method's own name, so renaming a design method also changes the key that callers
        // receive.
        foreach (var (words, draw) in Table)
            if (Tint.Has(last, words)) return (draw.Method.Name, draw);
        // Reached only when the last word matched no row. Here the whole name is tested and row
        // order alone decides between several matching words.
        foreach (var (words, draw) in Table)
            if (Tint.Has(name, words)) return (draw.Method.Name, draw);
        // The key is written out by hand here and has to stay equal to the method's name, so that
        // an unmatched item gets the same key as one that reached Wheel through Table.
        return ("Wheel", Wheel);
    }

    static void Ground(Canvas c, float cx, float cy, float rx, float ry)
    {
        // The oval itself is moved right and down, which is why the shadow call below passes a
        // zero offset. Giving an offset there as well would move the shadow twice.
        using var s = Canvas.Oval(cx + 6, cy + 8, rx, ry);
        c.Shadow(s, 0, 0, 10, new SKColor(20, 30, 20, 80));
    }

    /// <summary>
    /// The common recipe for a solid body: shadow, then shaded fill, then outline, so each layer
    /// covers the inner edge of the one before. light and dark set how far the gradient departs
    /// from col at its two ends, and an outline of zero or less leaves the line out.
    /// </summary>
    static void Object(Canvas c, SKPath p, SKColor col, float light = 0.35f, float dark = 0.25f, float outline = 3)
    {
        var b = p.Bounds;
        c.Shadow(p, 5, 7, 6, new SKColor(20, 30, 20, 85));
        // The gradient's centre sits 35% across and 30% down the bounds, which puts the light at
        // the upper left on every body. For a square from 34 to 166 that is about (80, 74), with a
        // radius of 119, so the far corner falls in the darkened end.
        c.Fill(p, Canvas.Radial(new SKPoint(b.Left + b.Width * 0.35f, b.Top + b.Height * 0.3f), Math.Max(b.Width, b.Height) * 0.9f,
            Col.Lighten(col, light), col, Col.Darken(col, dark)));
        if (outline > 0) c.Stroke(p, Outline, outline);
    }

    /// <summary>The soft shadow of a stroked line.</summary>
    static void LineShadow(Canvas c, SKPath line, float width)
    {
        // An open line has no area to cast a shadow from, so the shadow is the same line stroked
        // again in a translucent dark colour, blurred and shifted. Pass the width of the line that
        // will go on top, or the shadow will look too thin or too fat.
        using var p = Canvas.StrokePaint(new SKColor(20, 30, 20, 80), width);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        p.MaskFilter = blur;
        // Save and Restore confine the shift to this one draw. Without the Restore, everything
        // painted afterwards would land 4 right and 6 down.
        c.Sk.Save(); c.Sk.Translate(4, 6); c.Sk.DrawPath(line, p); c.Sk.Restore();
    }

    /// <summary>
    /// Steps the hue by 47 degrees and wraps at 360, so neighbouring indexes get clearly different
    /// colours: 0 gives 0, 1 gives 47, and 8 gives 376, which wraps to 16. As 47 and 360 share no
    /// factor, no hue repeats within 360 indexes. Callers pass indexes of zero or more.
    /// </summary>
    static SKColor Rainbow(int i) => Col.Hsv(i * 47 % 360, 0.55f, 0.98f);

    /// <summary>
    /// Works in two stages: it first chooses a place and size for every stone, then paints them
    /// sorted by height on the canvas. The split is needed because the spiral or ring order in
    /// which stones are placed isn't the order in which they should overlap.
    /// </summary>
    public static void Pebbles(Canvas c, string name, Rng rng)
    {
        var col = Tint.Of(name, Tint.Has(name, "mossy") ? Col.Hex("#a3a592") : Col.Stone);
        bool ring = Tint.Has(name, "circle", "stepping");
        bool mossy = Tint.Has(name, "mossy");
        // Marbles share this table row but are glass, not stone, so they leave before any stone is
        // placed and before this method takes a random value.
        if (Tint.Has(name, "marbles")) { Marbles(c, rng); return; }
        int n = ring ? 7 : rng.Int(5, 8);
        var stones = new List<(float X, float Y, float R, int I)>();
        for (int i = 0; i < n; i++)
        {
            // A ring spaces its stones evenly around the circle. A heap turns about 137.5 degrees
            // (the golden angle) per stone, which spreads them without lining them up in spokes.
            // The jitter of up to 0.3 radians hides the regularity in both cases.
            float a = ring ? i * MathF.Tau / n + rng.Range(-0.3f, 0.3f) : i * 2.39996f + rng.Range(-0.3f, 0.3f);
            // Stone 0 sits almost in the middle and the others move outwards with the square root
            // of their index, which keeps the spacing even as the circle widens. With 7 stones,
            // stone 1 lies about 35 out and stone 6 about 57. The cast to float matters, as
            // integer division would give 0 for each of them.
            float d = ring ? 62 : i == 0 ? 4 : 20 + 40 * MathF.Sqrt(i / (float)n);
            float r = ring ? rng.Range(16, 24) : i == 0 ? rng.Range(26, 30) : rng.Range(15, 24);
            // The index is stored with the stone because sorting loses it, and the rainbow hue and
            // the choice of mossy stones both depend on it.
            stones.Add((100 + MathF.Cos(a) * d, 100 + MathF.Sin(a) * d, r, i));
        }
        // Back to front, so nearer stones sit over the ones behind them.
        foreach (var (x, y, r, i) in stones.OrderBy(t => t.Y))
        {
            // Rainbow stones take their hue from the index and use no random values here, while
            // the others vary slightly around the shared colour. The two kinds of name therefore
            // leave the random sequence at different points for what follows.
            var shade = Tint.Rainbow(name) ? Rainbow(i) : Col.Shift(col, rng.Range(-10, 10), 1, rng.Range(0.9f, 1.08f));
            using var p = Tint.Has(name, "heart") ? Canvas.Heart(x, y, r * 1.6f) : Canvas.Blob(x, y, r * 1.15f, r, 9, 0.08f, rng, rng.Range(0, 3));
            c.Shadow(p, 4, 6, 5, new SKColor(20, 30, 20, 90));
            var bb = p.Bounds;
            c.Fill(p, Canvas.Radial(new SKPoint(bb.Left + bb.Width * 0.35f, bb.Top + bb.Height * 0.3f), Math.Max(bb.Width, bb.Height) * 0.85f,
                Col.Lighten(shade, 0.45f), shade, Col.Darken(shade, 0.3f)));
            c.Sk.Save();
            // Speckles are scattered over a square of side 2r and the foot shadow reaches past the
            // edge, so both rely on this clip to stay on the stone. The Restore must come before
            // the outline, or the outer half of that line would be cut away.
            c.Sk.ClipPath(p, SKClipOperation.Intersect, true);
            // Speckles of other minerals, and a darker foot where it meets the ground.
            for (int k = 0; k < 10; k++)
                using (var sp = Canvas.Circle(x + rng.Range(-r, r), y + rng.Range(-r, r), rng.Range(0.8f, 1.8f)))
                    c.Fill(sp, Col.Alpha(k % 2 == 0 ? Col.Darken(shade, 0.35f) : Col.Lighten(shade, 0.5f), 0.6f));
            using (var foot = Canvas.Oval(x + r * 0.2f, y + r * 0.75f, r * 1.1f, r * 0.5f))
                c.Fill(foot, Canvas.Radial(new SKPoint(x + r * 0.2f, y + r * 0.8f), r * 1.1f, Col.Alpha(Col.Darken(shade, 0.5f), 0.35f), Col.Alpha(Col.Darken(shade, 0.5f), 0)));
            c.Sk.Restore();
            c.Stroke(p, Outline, 2.5f);
            c.Highlight(p.Bounds, 0.5f);
            // Even-numbered stones, the large middle one among them, carry a cushion near their
            // upper left, leaving the odd ones bare so the stone still shows. Moss goes on after
            // the outline and highlight so that it lies over both.
            if (mossy && (i % 2 == 0 || i == 0)) Moss(c, x - r * 0.25f, y - r * 0.35f, r * 0.55f, rng);
            if (Tint.Has(name, "striped"))
                using (var band = Canvas.Oval(x, y, r * 0.95f, r * 0.16f))
                {
                    // The band is nearly as wide as the stone, and the stone's edge is irregular,
                    // so the band is clipped to it. This is a second Save and Restore pair,
                    // because the first clip has already been undone.
                    c.Sk.Save(); c.Sk.ClipPath(p, SKClipOperation.Intersect, true);
                    c.Fill(band, Col.Alpha(SKColors.White, 0.85f));
                    c.Sk.Restore();
                }
        }
        // Done after the stone loop so that these cushions overlap the stones already drawn. Their
        // angles are 0.4, 2.5 and 4.6 radians, about a third of a turn apart.
        if (mossy)
            for (int k = 0; k < 3; k++)
            {
                // Moss creeps in the gaps between the stones.
                float a = k * 2.1f + 0.4f, d = rng.Range(26, 44);
                Moss(c, 100 + MathF.Cos(a) * d, 100 + MathF.Sin(a) * d, rng.Range(7, 10), rng);
            }
    }

    /// <summary>A bumpy moss cushion: small overlapping domes lit from the top-left.</summary>
    static void Moss(Canvas c, float x, float y, float r, Rng rng, bool glowing = false)
    {
        // Three tones are needed: base fills the joined shape, while lit and mid shade the domes.
        // The glowing set only swaps colours. Any halo is the caller's job.
        SKColor baseCol = Col.Hex(glowing ? "#5fc088" : "#66953e"), lit = Col.Hex(glowing ? "#e0ffc8" : "#cde48e"), mid = Col.Hex(glowing ? "#8ef0a0" : "#88b552");
        // Holds the merged outline of all the bumps, so that the cushion gets one shadow and one
        // border and not a ring around each bump. It is rewritten while the bumps are merged and
        // disposed by hand at the end of the method.
        var cushion = new SKPath();
        var bumps = new List<(float X, float Y, float R)>();
        for (int k = 0; k < 7; k++)
        {
            // Bump 0 stays at the centre and is the largest, at 0.62 of r. The other six surround
            // it at 0.45 to 0.7 of r, close enough to overlap it, with their height squeezed by
            // 0.8 so the cushion is wider than tall.
            float a = k * MathF.Tau / 7 + rng.Range(-0.3f, 0.3f), d = k == 0 ? 0 : r * rng.Range(0.45f, 0.7f);
            bumps.Add((x + MathF.Cos(a) * d, y + MathF.Sin(a) * d * 0.8f, r * (k == 0 ? 0.62f : rng.Range(0.38f, 0.5f))));
        }
        // Adds one circle at a time to the merged outline. Op returns null when the path operation
        // fails, and then the outline simply stays as it was, while the bump still gets its dome
        // below. The result is copied into cushion because u is disposed at the end of each turn.
        foreach (var (bx, by, br) in bumps)
            using (var circ = Canvas.Circle(bx, by, br))
            using (var u = cushion.Op(circ, SKPathOp.Union))
                if (u != null) { cushion.Reset(); cushion.AddPath(u); }
        c.Shadow(cushion, 1.5f, 2.5f, 2.5f, new SKColor(20, 40, 10, 90));
        c.Fill(cushion, baseCol);
        // Each dome fades to a fully transparent base colour at its rim, so neighbouring domes
        // melt into the flat fill beneath them and show no hard circles. That is why the base fill
        // has to come first.
        foreach (var (bx, by, br) in bumps)
            using (var dome = Canvas.Circle(bx, by, br * 0.85f))
                c.Fill(dome, Canvas.Radial(new SKPoint(bx - br * 0.35f, by - br * 0.4f), br * 1.1f, lit, mid, Col.Alpha(baseCol, 0)));
        c.Stroke(cushion, Col.Alpha(Col.LeafDark, 0.85f), 1.4f);
        cushion.Dispose();
    }

    static void Marbles(Canvas c, Rng rng)
    {
        for (int i = 0; i < 9; i++)
        {
            // Uses the same spiral as the pebble heap, with the angle rounded to 2.4. Marble 0 is
            // dead centre, marble 1 about 35 out and marble 8 about 60 out.
            float a = i * 2.4f, d = i == 0 ? 0 : 22 + 40 * MathF.Sqrt(i / 9f);
            float x = 100 + MathF.Cos(a) * d, y = 100 + MathF.Sin(a) * d, r = rng.Range(14, 19);
            // Steps three hues at a time, 141 degrees, so successive marbles contrast strongly: 0,
            // 141, 282, then 423 wrapping to 63. The nine hues are all different.
            var col = Rainbow(i * 3);
            using var ball = Canvas.Circle(x, y, r);
            c.Shadow(ball, 3, 5, 4, new SKColor(20, 30, 40, 80));
            // Glass is suggested by alpha as well as colour: almost opaque white at the light
            // spot, a slightly see-through body, then a darker and denser rim. The swirl is drawn
            // over this fill and the white glint last, so the glint reads as lying on the surface.
            c.Fill(ball, Canvas.Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.3f, Col.Alpha(SKColors.White, 0.95f), Col.Alpha(col, 0.85f), Col.Alpha(Col.Darken(col, 0.35f), 0.95f)));
            using var swirl = new SKPath();
            swirl.MoveTo(x - r * 0.6f, y + r * 0.2f); swirl.QuadTo(x, y - r * 0.6f, x + r * 0.6f, y + r * 0.1f);
            c.Stroke(swirl, Col.Alpha(Col.Darken(col, 0.3f), 0.8f), r * 0.22f);
            c.Stroke(ball, Col.Alpha(Col.Darken(col, 0.5f), 0.9f), 1.8f);
            using var glint = Canvas.Circle(x - r * 0.38f, y - r * 0.4f, r * 0.22f);
            c.Fill(glint, SKColors.White);
        }
    }

    /// <summary>
    /// Paints one stone and then adds marks on top of it, each tested on its own, so a name can
    /// collect several, such as moss and a fossil together. The facet and the crack appear on every
    /// rock, whatever its name.
    /// </summary>
    public static void Rock(Canvas c, string name, Rng rng)
    {
        var col = Tint.Of(name, Col.Stone);
        bool slab = Tint.Has(name, "slab");
        // A slab is a fixed rounded rectangle and takes no random values. Other rocks get an
        // irregular blob, so two of them differ in outline.
        using var p = slab ? Canvas.RoundRect(new SKRect(30, 50, 170, 150), 18) : Canvas.Blob(100, 100, 72, 60, 11, 0.1f, rng);
        Object(c, p, col, 0.35f, 0.3f, 3.5f);
        // Facets and cracks.
        using (var f = Canvas.Blob(85, 82, 36, 26, 7, 0.2f, rng)) c.Fill(f, Col.Alpha(SKColors.White, 0.25f));
        using (var crack = new SKPath())
        {
            crack.MoveTo(110, 60); crack.LineTo(118, 90); crack.LineTo(108, 112);
            c.Stroke(crack, Col.Alpha(Col.Darken(col, 0.5f), 0.5f), 2.5f);
        }
        if (Tint.Has(name, "mossy"))
        { Moss(c, 80, 72, 30, rng); Moss(c, 112, 64, 14, rng); }
        if (Tint.Has(name, "fossil"))
            using (var s = new SKPath())
            {
                // Traces a spiral whose radius grows as 2.6 times the angle, reaching about 31
                // after nearly two turns, well inside the stone. The comparison with 0 is exact
                // because t starts as that very value, and it makes the first point a move, so
                // that no line is drawn in from the origin.
                for (float t = 0; t < 12; t += 0.3f) { var pt = new SKPoint(100 + MathF.Cos(t) * t * 2.6f, 100 + MathF.Sin(t) * t * 2.6f); if (t == 0) s.MoveTo(pt); else s.LineTo(pt); }
                c.Stroke(s, Col.Alpha(Col.Darken(col, 0.45f), 0.7f), 3);
            }
        if (Tint.Has(name, "comet", "crown", "opal", "jade"))
            using (var star = Canvas.SoftStar(100, 100, 22, 10, Tint.Has(name, "crown") ? 3 : 5))
                c.Fill(star, Col.Alpha(Col.Gold, 0.9f));
    }

    /// <summary>
    /// Has two separate pictures: a geode, which is drawn completely inside the first branch and
    /// returns, and otherwise a burst of seven prisms spreading from the centre.
    /// </summary>
    public static void Crystal(Canvas c, string name, Rng rng)
    {
        var col = Tint.Of(name, Col.Hex("#9fe3f0"));
        bool geode = Tint.Has(name, "geode");
        if (geode)
        {
            // A split stone: a rough rind, a pale band of agate, and a cavity lined with small crystal points
            // all growing in towards the middle, where the light catches them.
            using var shell = Canvas.Blob(100, 100, 78, 68, 12, 0.1f, rng);
            // The geode is built from the outside in, with blobs of 78 by 68, 62 by 54 and 52 by
            // 44. Each covers the middle of the last, so the rind and the agate band are just the
            // parts left showing.
            Object(c, shell, Col.Hex("#8b8178"));
            using var agate = Canvas.Blob(100, 100, 62, 54, 12, 0.08f, rng);
            c.Fill(agate, Canvas.Radial(new SKPoint(100, 100), 64, Col.Lighten(col, 0.6f), Col.Hex("#e8e2d8")));
            c.Stroke(agate, Col.Alpha(Col.Darken(col, 0.2f), 0.6f), 2);
            using var cavity = Canvas.Blob(100, 100, 52, 44, 12, 0.1f, rng);
            c.Fill(cavity, Canvas.Radial(new SKPoint(100, 100), 54, Col.Darken(col, 0.6f), Col.Darken(col, 0.3f)));
            c.Sk.Save();
            // The crystal roots lie 40 to 56 from the centre, around or beyond the cavity wall.
            // The clip hides the part outside, so the points seem to grow out of the wall. It is
            // lifted before the cavity's outline is stroked, so that line keeps its full width.
            c.Sk.ClipPath(cavity, SKClipOperation.Intersect, true);
            for (int i = 0; i < 46; i++)
            {
                // Turning by the golden angle spreads 46 points around the wall without visible
                // rows. A root at least 40 out and a length of at most 24 keep each tip 16 or more
                // from the middle before the vertical squeeze, leaving a dark hollow there.
                float a = i * 2.39996f, r0 = rng.Range(40, 56), len = rng.Range(12, 24), w = rng.Range(4, 7);
                var root = new SKPoint(100 + MathF.Cos(a) * r0, 100 + MathF.Sin(a) * r0 * 0.85f);
                var tip = new SKPoint(100 + MathF.Cos(a) * (r0 - len), 100 + MathF.Sin(a) * (r0 - len) * 0.85f);
                // A vector at right angles to the crystal's axis, w long. Adding it to the root
                // gives one base corner and subtracting it gives the other.
                var nrm = new SKPoint(-MathF.Sin(a) * w, MathF.Cos(a) * w);
                var shade = Tint.Rainbow(name) ? Rainbow(i) : Col.Shift(col, rng.Range(-14, 14), 1, rng.Range(0.8f, 1.15f));
                // Each crystal is two thin triangles sharing the line from root to tip. Filling
                // one lighter and the other darker makes that shared line read as a ridge, with no
                // stroke needed.
                using var lit = Canvas.Poly(root + nrm, tip, root);
                using var dark = Canvas.Poly(root, tip, root - nrm);
                c.Fill(lit, Col.Lighten(shade, 0.45f));
                c.Fill(dark, Col.Darken(shade, 0.15f));
            }
            c.Sk.Restore();
            c.Stroke(cavity, Col.Alpha(Col.Darken(col, 0.7f), 0.8f), 2);
            Finery.Aura(c, 100, 100, 40, Col.Lighten(col, 0.5f), 0.5f);
            Finery.Glint(c, 84, 86, 12);
            Finery.Glint(c, 120, 112, 8);
            return;
        }
        Ground(c, 100, 104, 60, 50);
        const int n = 7;
        for (int i = 0; i < n; i++)
        {
            // The prisms are a seventh of a turn apart, give or take 0.2 radians, so they can't
            // swap places. The minimum length of 40 leaves room for the shoulders, which are set
            // 10 back from the tip.
            float a = i * MathF.Tau / n + rng.Range(-0.2f, 0.2f), len = rng.Range(40, 74);
            var basePt = new SKPoint(100, 100);
            var tip = new SKPoint(100 + MathF.Cos(a) * len, 100 + MathF.Sin(a) * len);
            var nrm = new SKPoint(-MathF.Sin(a) * 11, MathF.Cos(a) * 11);
            var shade = Tint.Rainbow(name) ? Rainbow(i) : Col.Shift(col, rng.Range(-12, 12));
            // Five corners: two at the base, two shoulders and the tip. With an angle of 0 and a
            // length of 60, the base corners are (100, 111) and (100, 89), the shoulders (150,
            // 108.8) and (150, 91.2), and the tip (160, 100). The sides narrow to 0.8 of the base
            // width before the point begins.
            using var prism = Canvas.Poly(basePt + nrm, new SKPoint(tip.X + nrm.X * 0.8f - MathF.Cos(a) * 10, tip.Y + nrm.Y * 0.8f - MathF.Sin(a) * 10), tip,
                new SKPoint(tip.X - nrm.X * 0.8f - MathF.Cos(a) * 10, tip.Y - nrm.Y * 0.8f - MathF.Sin(a) * 10), basePt - nrm);
            c.Shadow(prism, 4, 6, 5, new SKColor(20, 30, 40, 70));
            // The gradient runs across the prism from one base corner to the other, not along it,
            // so one long side is bright and the other dark whichever way the prism points.
            c.Fill(prism, Canvas.Linear(basePt - nrm, basePt + nrm, Col.Lighten(shade, 0.6f), shade, Col.Darken(shade, 0.2f)));
            c.Stroke(prism, Col.Alpha(Col.Darken(shade, 0.55f), 0.9f), 2);
            using var ridge = new SKPath();
            ridge.MoveTo(basePt); ridge.LineTo(tip);
            c.Stroke(ridge, Col.Alpha(SKColors.White, 0.7f), 1.6f);
        }
        // Drawn after all the prisms to cover the spot where their bases cross, which would
        // otherwise show as a tangle of outlines.
        using var gl = Canvas.Circle(100, 100, 16);
        c.Glow(gl, 10, Col.Alpha(SKColors.White, 0.6f));
        Finery.Glint(c, 100 + rng.Range(-30, 30), 100 + rng.Range(-30, 30), 12);
        Finery.Glint(c, 100 + rng.Range(-40, 40), 100 + rng.Range(-40, 40), 7);
        if (Tint.Has(name, "star"))
            using (var st = Canvas.SoftStar(100, 100, 26, 12, 5)) { c.Fill(st, Col.Gold); c.Stroke(st, Outline, 2); }
    }

    public static void Toadstool(Canvas c, string name, Rng rng)
    {
        // The tests are chained, so the first matching word sets the default cap colour, and
        // Tint.Of receives that default along with the name.
        var cap = Tint.Of(name, Tint.Has(name, "brown") ? Col.Hex("#a0683c") : Tint.Has(name, "puffball") ? Col.Hex("#efe6d2") : Tint.Has(name, "glowcap") ? Col.Hex("#5fd0e0") : Col.Hex("#e0453a"));
        bool glow = Tint.Has(name, "glow", "jeweled", "fairy");
        bool ring = Tint.Has(name, "ring");
        bool cottage = Tint.Has(name, "cottage", "house");
        // The order settles names with several of these words: ring wins over cottage, and cottage
        // over the groups. A count of 1 also switches the layout below to a single large cap in
        // the centre.
        int n = ring ? 8 : cottage ? 1 : Tint.Has(name, "mushrooms", "puffball") ? 4 : Tint.Has(name, "forest") ? 5 : 1;
        for (int i = 0; i < n; i++)
        {
            // A single cap has no offset, a ring puts its caps exactly 64 out, and a group
            // scatters them 28 to 50 out. The count is tested first, so a lone cap uses no random
            // value for its distance.
            float a = i * MathF.Tau / n, d = n == 1 ? 0 : ring ? 64 : rng.Range(28, 50);
            float x = 100 + MathF.Cos(a) * d, y = 100 + MathF.Sin(a) * d, r = n == 1 ? (cottage ? 78 : 62) : ring ? 20 : rng.Range(24, 34);
            var col = Tint.Rainbow(name) ? Rainbow(i) : Col.Shift(cap, rng.Range(-8, 8));
            using var p = Canvas.Blob(x, y, r, r * 0.95f, 10, 0.04f, rng);
            if (glow) c.Glow(p, 14, Col.Alpha(Col.Lighten(col, 0.5f), 0.8f));
            c.Shadow(p, 6, 8, 7, new SKColor(20, 30, 20, 90));
            c.Fill(p, Canvas.Radial(new SKPoint(x - r * 0.3f, y - r * 0.35f), r * 1.5f, Col.Lighten(col, 0.35f), col, Col.Darken(col, 0.3f)));
            c.Stroke(p, Outline, 3);
            if (Tint.Has(name, "jeweled"))
            {
                // Cut gems set in the cap where spots would be.
                for (int k = 0; k < 3; k++)
                {
                    float sa = k * 2.1f + i, sd = 0.45f * r;
                    // The three gems sit 2.1 radians apart at 0.45 of the cap's radius. Adding i
                    // turns the set a little further on each cap of a group, so they don't all
                    // look alike.
                    Finery.Faceted(c, x + MathF.Cos(sa) * sd, y + MathF.Sin(sa) * sd, r * 0.2f, 6, k == 0 ? Col.Hex("#3060e0") : k == 1 ? Col.Hex("#2fbf71") : Col.Hex("#f6c445"), sa);
                }
            }
            else if (!Tint.Has(name, "puffball", "brown"))
                for (int k = 0; k < (n == 1 ? 9 : 4); k++)
                {
                    // A spot's centre is at most 0.7 of r out and its radius at most 0.17 of r.
                    // Together that is 0.87 of r, inside the cap's shorter radius of 0.95, so
                    // spots stay on the cap without a clip.
                    float sa = rng.Range(0, MathF.Tau), sd = rng.Range(0.15f, 0.7f) * r, sr = rng.Range(0.09f, 0.17f) * r;
                    using var spot = Canvas.Blob(x + MathF.Cos(sa) * sd, y + MathF.Sin(sa) * sd, sr, sr * 0.9f, 7, 0.1f, rng);
                    c.Fill(spot, glow ? Col.Hex("#fff8c0") : Col.Cream);
                }
            if (Tint.Has(name, "brown"))
                for (int k = 0; k < 14; k++)
                {
                    // Brown caps skip the round spots above and get these small flat flecks in
                    // their place, scattered in the same way but up to 0.75 of r out.
                    float sa = rng.Range(0, MathF.Tau), sd = rng.Range(0.1f, 0.75f) * r;
                    using var fleck = Canvas.Oval(x + MathF.Cos(sa) * sd, y + MathF.Sin(sa) * sd, r * 0.05f, r * 0.035f);
                    c.Fill(fleck, Col.Alpha(Col.Cream, 0.75f));
                }
            // Rings of colour are used only on a lone cap. In a group, each cap already has its
            // own rainbow hue. The radii fall from 0.9 to 0.22 of r in steps of 0.17, and the 0.09
            // stroke width leaves gaps where the cap's own colour shows.
            if (n == 1 && Tint.Rainbow(name))
                for (int k = 0; k < 5; k++)
                    using (var band = Canvas.Circle(x, y, r * (0.9f - k * 0.17f)))
                        c.Stroke(band, Col.Alpha(Rainbow(k * 2 + 1), 0.85f), r * 0.09f);
            c.Highlight(p.Bounds, 0.4f);
            if (cottage)
            {
                using var chimney = Canvas.RoundRect(new SKRect(x + 20, y - 40, x + 40, y - 20), 4);
                Object(c, chimney, Col.Hex("#b0a49a"));
                using var win = Canvas.Circle(x - 30, y + 10, 10);
                c.Fill(win, Col.Hex("#ffe27a")); c.Stroke(win, Outline, 2.5f);
            }
        }
    }

    public static void Lantern(Canvas c, string name, Rng rng)
    {
        // These lanterns have shapes of their own in Lamps, so nothing here is painted for them.
        // The test has to stay ahead of the glow, which would otherwise end up underneath the
        // other drawing.
        if (Tint.Has(name, "stone", "pagoda", "tiki", "stained", "jar")) { Lamps.Draw(c, name, rng); return; }
        var col = Tint.Of(name, Tint.Has(name, "paper", "sweetheart") ? Col.Hex("#f0645a") : Tint.Has(name, "stone", "pagoda") ? Col.Stone : Col.Hex("#d9a441"));
        var light = Tint.Has(name, "moon", "star", "crystal", "celestial", "firefly") ? Col.Hex("#e8f6ff") : Col.Hex("#ffe27a");
        using var glow = Canvas.Circle(100, 100, 88);
        // The halo fades to zero alpha at its edge so that it blends into whatever ground lies
        // behind it. It is painted first, and the globe then covers its brightest part.
        c.Fill(glow, Canvas.Radial(new SKPoint(100, 100), 90, Col.Alpha(light, 0.75f), Col.Alpha(light, 0.25f), Col.Alpha(light, 0)));
        using var body = Canvas.Circle(100, 100, 54);
        // A paper or glass globe lit from inside: bright in the middle, the lantern's colour at the rim.
        c.Shadow(body, 5, 7, 6, new SKColor(20, 30, 20, 70));
        // The stops are given explicitly to hold the white core within the first third and reach
        // the lantern's full colour at 0.8, leaving a narrow darker rim. The gradient radius of 56
        // is slightly larger than the globe's 54, so the last stop falls just outside the edge.
        c.Fill(body, Canvas.Radial(new SKPoint(100, 100), 56, new[] { SKColors.White, Col.Mix(light, col, 0.35f), col, Col.Darken(col, 0.25f) }, new[] { 0f, 0.35f, 0.8f, 1f }));
        c.Stroke(body, Outline, 3);
        for (int i = 0; i < 6; i++)
            using (var rib = new SKPath())
            {
                // Six ribs, 60 degrees apart. The middle control point is turned by a further 0.25
                // radians, which bows each rib, and the end at 53 stops just inside the globe's
                // radius of 54.
                float a = i * MathF.PI / 3;
                rib.MoveTo(100 + MathF.Cos(a) * 14, 100 + MathF.Sin(a) * 14);
                rib.QuadTo(100 + MathF.Cos(a + 0.25f) * 36, 100 + MathF.Sin(a + 0.25f) * 36, 100 + MathF.Cos(a) * 53, 100 + MathF.Sin(a) * 53);
                c.Stroke(rib, Col.Alpha(Col.Darken(col, 0.35f), 0.45f), 2);
            }
        using var cap = Canvas.Circle(100, 100, 12);
        Object(c, cap, Col.Darken(col, 0.15f), 0.4f, 0.3f, 2.5f);
        if (Tint.Has(name, "heart", "sweetheart"))
            using (var h = Canvas.Heart(100, 102, 26)) c.Fill(h, Col.Alpha(Col.Hex("#f0648a"), 0.85f));
        if (Tint.Has(name, "moon"))
        {
            // Cuts a crescent by excluding a circle offset to the upper right and then painting a
            // full disc, so only the part outside the bite appears. The Restore is needed because
            // a name may also ask for the star below, which would otherwise have the same bite
            // taken out.
            c.Sk.Save();
            using (var bite = Canvas.Circle(108, 95, 14)) c.Sk.ClipPath(bite, SKClipOperation.Difference, true);
            using (var m = Canvas.Circle(100, 100, 16)) c.Fill(m, Col.Hex("#fff3b0"));
            c.Sk.Restore();
        }
        if (Tint.Has(name, "star", "celestial"))
            using (var st = Canvas.SoftStar(100, 100, 18, 8, 5)) c.Fill(st, Col.Hex("#fff3b0"));
    }

    public static void Log(Canvas c, string name, Rng rng)
    {
        // A coral branch can arrive here because "branch" belongs to the Log row. Shell draws it,
        // but the key that Family returned is still "Log".
        if (Tint.Has(name, "coral")) { Shell(c, name, rng); return; }
        var bark = Tint.Has(name, "birch") ? Col.Hex("#efe9dc") : Tint.Has(name, "driftwood") ? Col.Hex("#c7b8a0") : Col.Wood;
        // A stump is a view down onto the cut face, so it shares only the bark colour with the
        // lying log and returns once its rings and moss are drawn.
        if (Tint.Has(name, "stump"))
        {
            using var st = Canvas.Blob(100, 100, 66, 62, 12, 0.06f, rng);
            Object(c, st, bark);
            using var top = Canvas.Circle(100, 98, 50);
            c.Fill(top, Canvas.Radial(new SKPoint(100, 98), 50, Col.Hex("#f1d29a"), Col.Hex("#d9aa68")));
            // Growth rings at radii 10, 19, 28, 37 and 46. Each centre moves right by a twentieth
            // of its radius, so the rings are slightly off centre, as in real wood.
            for (int r = 10; r < 50; r += 9)
                using (var ring = Canvas.Circle(100 + r * 0.05f, 98, r)) c.Stroke(ring, Col.Alpha(Col.Hex("#a8703f"), 0.6f), 2);
            c.Stroke(top, Outline, 2.5f);
            if (Tint.Has(name, "mossy"))
            { Moss(c, 72, 72, 24, rng); Moss(c, 52, 100, 12, rng); }
            return;
        }
        // Tested after stump, so a name with both words is still drawn as a stump. Twigs, bark and
        // branches are handed over whole to Woodland.
        if (Tint.Has(name, "twig", "bark", "branch")) { Woodland.Wood(c, name, rng); return; }
        using var body = Canvas.RoundRect(new SKRect(16, 62, 184, 138), 36);
        Object(c, body, bark, 0.3f, 0.3f, 3.5f);
        for (int i = 0; i < 7; i++)
            using (var line = new SKPath())
            {
                // Bark lines are 9 apart with a wobble of up to 2, which is too little for
                // neighbours to cross at their ends. They run to x = 150, under the spot where the
                // end face is painted next, so their right ends are hidden.
                float y = 72 + i * 9 + rng.Range(-2, 2);
                line.MoveTo(40, y); line.CubicTo(80, y + rng.Range(-4, 4), 120, y + rng.Range(-4, 4), 150, y);
                c.Stroke(line, Col.Alpha(Tint.Has(name, "birch") ? SKColors.Black : Col.Darken(bark, 0.5f), 0.35f), 2);
            }
        using var end = Canvas.Oval(160, 100, 22, 36);
        c.Fill(end, Canvas.Radial(new SKPoint(160, 100), 36, Col.Hex("#f1d29a"), Col.Hex("#d39c5a")));
        // The rings are ovals 0.6 as wide as they are tall, which matches the 22 by 36 end face to
        // within a hair and makes them look seen at the same slant. The hollow is painted after
        // them so that it blots out the inner ones.
        for (int r = 6; r < 30; r += 8) using (var ring = Canvas.Oval(160, 100, r * 0.6f, r)) c.Stroke(ring, Col.Alpha(Col.Hex("#a8703f"), 0.6f), 1.8f);
        if (Tint.Has(name, "hollow")) using (var hole = Canvas.Oval(160, 100, 13, 24)) c.Fill(hole, Col.Hex("#3b2616"));
        c.Stroke(end, Outline, 2.5f);
        if (Tint.Has(name, "split")) using (var split = Canvas.RoundRect(new SKRect(30, 92, 150, 108), 6)) c.Fill(split, Col.Hex("#e8c58a"));
    }

    /// <summary>
    /// Starfish, sand dollar and coral are complete drawings that return on their own. What remains
    /// is one shell body, either a coiled oval or a ribbed fan, with an optional pearl.
    /// </summary>
    public static void Shell(Canvas c, string name, Rng rng)
    {
        var col = Tint.Of(name, Tint.Has(name, "coral") ? Col.Coral : Col.Hex("#f3d7c0"));
        if (Tint.Has(name, "starfish"))
        {
            using var st = Canvas.SoftStar(100, 100, 78, 30, 5);
            Object(c, st, Tint.Of(name, Col.Hex("#f08a50")));
            for (int i = 0; i < 20; i++) using (var d = Canvas.Circle(100 + rng.Range(-40, 40), 100 + rng.Range(-40, 40), 3)) c.Fill(d, Col.Alpha(Col.Cream, 0.8f));
            return;
        }
        if (Tint.Has(name, "dollar"))
        {
            using var d = Canvas.Circle(100, 100, 64);
            Object(c, d, Col.Hex("#efe2c8"));
            // Five marks 72 degrees apart (1.2566 radians). Subtracting 1.57 starts the first one
            // at the top, because an angle of 0 points right and y grows downwards.
            for (int i = 0; i < 5; i++) using (var petal = Canvas.Oval(100 + MathF.Cos(i * 1.2566f - 1.57f) * 28, 100 + MathF.Sin(i * 1.2566f - 1.57f) * 28, 6, 14)) c.Fill(petal, Col.Alpha(Col.Wood, 0.45f));
            return;
        }
        if (Tint.Has(name, "coral"))
        {
            for (int i = 0; i < 7; i++)
                using (var br = new SKPath())
                {
                    float a = i * 0.9f;
                    // All seven branches leave the same foot at (100, 150) and fan out by the
                    // cosine of their angle, so they spread left and right while the sine moves
                    // their tips up or down by at most 30.
                    br.MoveTo(100, 150); br.QuadTo(100 + MathF.Cos(a) * 40, 100, 100 + MathF.Cos(a) * 70, 60 + MathF.Sin(a) * 30);
                    LineShadow(c, br, 16);
                    // The same line is stroked twice, 16 wide in a darker shade and then 11 wide
                    // in the main colour, which leaves a border of 2.5 on each side. As each
                    // branch is finished before the next begins, later ones cast their shadow on
                    // earlier ones.
                    c.Stroke(br, Col.Darken(col, 0.2f), 16); c.Stroke(br, col, 11);
                }
            return;
        }
        bool spiral = Tint.Has(name, "snail", "conch", "mermaid");
        // A using variable can't be reassigned, so the fan starts as an empty path that the next
        // block fills in, while the coiled shell is complete at once. Either way p is the body
        // that is shaded below and disposed at the end.
        using var p = spiral ? Canvas.Oval(100, 100, 60, 72) : new SKPath();
        if (!spiral)
        {
            // Two mirrored curves run from the hinge at the bottom (100, 160) up to the top (100,
            // 36) and back, giving a fan with a pointed foot.
            p.MoveTo(100, 160);
            p.CubicTo(10, 130, 20, 40, 100, 36);
            p.CubicTo(180, 40, 190, 130, 100, 160);
            p.Close();
        }
        Object(c, p, col);
        if (spiral)
        {
            using var s = new SKPath();
            // The spiral makes about two and a half turns. Its horizontal and vertical growth
            // differ, 3.6 against 4.2, so it ends near 57 across and 67 down and follows the 60 by
            // 72 oval without leaving it.
            for (float t = 0; t < 16; t += 0.2f) { var pt = new SKPoint(100 + MathF.Cos(t) * t * 3.6f, 100 + MathF.Sin(t) * t * 4.2f); if (t == 0) s.MoveTo(pt); else s.LineTo(pt); }
            c.Stroke(s, Col.Alpha(Col.Darken(col, 0.45f), 0.8f), 3);
        }
        else
            for (int i = -3; i <= 3; i++)
                using (var rib = new SKPath()) { rib.MoveTo(100, 156); rib.LineTo(100 + i * 22, 46 + MathF.Abs(i) * 9); c.Stroke(rib, Col.Alpha(Col.Darken(col, 0.35f), 0.6f), 2.5f); }
        if (Tint.Has(name, "pearl")) using (var pearl = Canvas.Circle(100, 110, 18)) { Object(c, pearl, Col.Hex("#f6f0f4"), 0.6f); c.Highlight(pearl.Bounds, 0.8f); }
        c.Highlight(p.Bounds);
    }

    /// <summary>
    /// The beehive and the tea set are finished pictures that return early. The rest share one
    /// round vessel, seen from above as a rim with contents inside it, to which spout, leaves or
    /// dipper are added by name.
    /// </summary>
    public static void Pot(Canvas c, string name, Rng rng)
    {
        var col = Tint.Of(name, Tint.Has(name, "honey") ? Col.Hex("#e0a050") : Tint.Has(name, "kettle") ? Col.Hex("#cf7a40") : Tint.Has(name, "vase", "tea") ? Col.Hex("#7fb6e0") : Col.Hex("#d0764a"));
        if (Tint.Has(name, "skep"))
        {
            using var sk = Canvas.Circle(100, 100, 66);
            Object(c, sk, Col.Hex("#e2b35c"));
            // Rings at radii 14 to 58, 11 apart, suggest coils of straw. The entrance hole at the
            // centre has a radius of 9, so it lies inside the first ring.
            for (int r = 14; r < 64; r += 11) using (var ring = Canvas.Circle(100, 100, r)) c.Stroke(ring, Col.Alpha(Col.Hex("#a8703f"), 0.7f), 3);
            using var hole = Canvas.Circle(100, 100, 9); c.Fill(hole, Col.Hex("#3b2616"));
            return;
        }
        float cx = 100, cy = 100;
        if (Tint.Has(name, "tea"))
        {
            using var tray = Canvas.Circle(100, 100, 80); Object(c, tray, Col.Hex("#c99a5a"));
            // One large vessel and two small ones are placed by hand so that they don't touch and
            // all lie on the tray of radius 80. Each gets its own liquid disc at 0.7 of its
            // radius.
            foreach (var (x, y, r) in new[] { (80f, 88f, 30f), (136f, 120f, 16f), (120f, 62f, 16f) })
            {
                using var cup = Canvas.Circle(x, y, r); Object(c, cup, col);
                using var tea = Canvas.Circle(x, y, r * 0.7f); c.Fill(tea, Col.Hex("#b5723a"));
            }
            return;
        }
        // A saucer is only a wider version of the same pair of circles. Rim and inside both grow
        // by 10, so the wall stays 14 thick in either case.
        using var rim = Canvas.Circle(cx, cy, Tint.Has(name, "saucer") ? 72 : 62);
        Object(c, rim, col, 0.35f, 0.3f, 3.5f);
        using var inside = Canvas.Circle(cx, cy, Tint.Has(name, "saucer") ? 58 : 48);
        var fill = Tint.Has(name, "honey") ? Col.Hex("#f4b43a") : Tint.Has(name, "saucer", "can", "kettle", "vase", "planter") ? Col.Water : Col.Hex("#6b4a30");
        c.Fill(inside, Canvas.Radial(new SKPoint(cx - 10, cy - 10), 60, Col.Lighten(fill, 0.3f), fill, Col.Darken(fill, 0.3f)));
        c.Stroke(inside, Col.Alpha(Col.Darken(col, 0.4f), 0.8f), 2);
        if (Tint.Has(name, "can", "kettle"))
        {
            using var spout = new SKPath(); spout.MoveTo(150, 90); spout.LineTo(188, 60);
            // Stroking in the outline colour at 16 and then in the pot's colour at 11 gives an
            // open line an even border. The handle below uses the same trick with 10 and 6.
            c.Stroke(spout, Outline, 16); c.Stroke(spout, col, 11);
            using var handle = new SKPath(); handle.AddArc(new SKRect(50, 20, 150, 120), 200, 140);
            c.Stroke(handle, Outline, 10); c.Stroke(handle, Col.Darken(col, 0.1f), 6);
        }
        // Honey is excluded because a honey pot also matches "pot", and it should show honey and a
        // dipper where other pots show leaves.
        if (Tint.Has(name, "pot", "planter", "orchid", "vase") && !Tint.Has(name, "honey"))
        {
            var leaf = Tint.Has(name, "lily") ? Col.Leaf : Col.LeafLight;
            for (int i = 0; i < 6; i++)
                using (var l = Canvas.Oval(0, 0, 12, 30))
                {
                    // The order of the matrices matters. The oval is built at the origin, pushed
                    // 22 up, turned around the origin to its place in the circle, and only then
                    // moved to the pot's centre. Turning it after the last move would swing it
                    // around the canvas corner. The leaf ends up reaching from 8 behind the centre
                    // to 52 in front.
                    l.Transform(SKMatrix.CreateTranslation(0, -22).PostConcat(SKMatrix.CreateRotation(i * MathF.Tau / 6 + 0.3f)).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
                    c.Fill(l, Canvas.Linear(new SKPoint(cx, cy - 50), new SKPoint(cx, cy + 50), Col.LeafLight, Col.LeafDark));
                    c.Stroke(l, Col.Alpha(Col.LeafDark, 0.8f), 1.5f);
                }
            // Three blooms lie over the leaves at (78, 92), (100, 106) and (122, 92): the middle
            // one is lower because only i = 1 gives a remainder.
            if (Tint.Has(name, "orchid"))
                for (int i = 0; i < 3; i++) Flower(c, cx + (i - 1) * 22, cy - 8 + (i % 2) * 14, 13, Col.Hex("#e58ad8"), rng);
        }
        if (Tint.Has(name, "honey")) using (var dip = new SKPath()) { dip.MoveTo(100, 100); dip.LineTo(170, 40); c.Stroke(dip, Outline, 10); c.Stroke(dip, Col.Wood, 6); }
        c.Highlight(rim.Bounds, 0.35f);
    }

    /// <summary>
    /// Basin and water are common to the whole family. A well then adds its beam and returns, a
    /// bath stops at the plain water, and only the remaining names get the central pillar and
    /// spray.
    /// </summary>
    public static void Fountain(Canvas c, string name, Rng rng)
    {
        var stone = Tint.Of(name, Tint.Has(name, "well") ? Col.Hex("#a89a88") : Col.Hex("#d8d2c8"));
        using var basin = Tint.Has(name, "heart") ? Canvas.Heart(100, 110, 170) : Canvas.Circle(100, 100, 84);
        Object(c, basin, stone, 0.35f, 0.3f, 3.5f);
        // Basin and water are tested for the heart separately but have to agree, since the stone
        // rim is just the gap between the two shapes.
        using var water = Tint.Has(name, "heart") ? Canvas.Heart(100, 110, 130) : Canvas.Circle(100, 100, 66);
        c.Fill(water, Canvas.Radial(new SKPoint(100, 100), 70, Col.WaterLight, Col.Water, Col.WaterDeep));
        c.Stroke(water, Col.Alpha(Col.Darken(stone, 0.4f), 0.8f), 2.5f);
        for (int r = 20; r < 60; r += 14) using (var ripple = Canvas.Circle(100, 100, r)) c.Stroke(ripple, Col.Alpha(SKColors.White, 0.35f), 2);
        if (Tint.Has(name, "well"))
        {
            using var beam = Canvas.RoundRect(new SKRect(14, 92, 186, 108), 5);
            Object(c, beam, Col.Wood, 0.3f, 0.3f, 2.5f);
            // The shape is prepared for every well but painted only for a wishing well. It goes on
            // after the beam and so covers part of the wood.
            using var roofL = Canvas.RoundRect(new SKRect(40, 40, 160, 70), 8);
            if (Tint.Has(name, "wishing")) Object(c, roofL, Col.Hex("#c0504a"), 0.3f, 0.3f, 2.5f);
            if (Tint.Has(name, "mossy")) { Moss(c, 58, 58, 22, rng); Moss(c, 150, 146, 14, rng); }
            return;
        }
        if (Tint.Has(name, "bath")) return;
        using var pillar = Canvas.Circle(100, 100, 22);
        Object(c, pillar, Col.Lighten(stone, 0.1f), 0.4f, 0.3f, 2.5f);
        if (Tint.Has(name, "koi"))
            for (int i = 0; i < 2; i++)
            {
                // The two fish are half a turn apart. Turning each by its own angle sets its long
                // axis across the line to the centre, so they appear to circle the pillar. At 44
                // out and 8 to each side they span 36 to 52, between the pillar at 22 and the
                // water's edge at 66.
                float a = i * MathF.PI + 0.6f;
                using var koi = Canvas.Oval(0, 0, 8, 18);
                koi.Transform(SKMatrix.CreateRotation(a).PostConcat(SKMatrix.CreateTranslation(100 + MathF.Cos(a) * 44, 100 + MathF.Sin(a) * 44)));
                c.Fill(koi, i == 0 ? Col.Hex("#f07a30") : SKColors.White);
            }
        using var spray = Canvas.Circle(100, 100, 12);
        c.Fill(spray, Canvas.Radial(new SKPoint(100, 100), 14, SKColors.White, Col.WaterLight));
        if (Tint.Has(name, "royal", "golden", "emerald")) using (var crown = Canvas.SoftStar(100, 100, 14, 7, 5)) c.Fill(crown, Col.Gold);
    }

    /// <summary>
    /// Apart from the gnome, each figure stands on the same square plinth, drawn first. The tests
    /// after it run in order and each returns, so the first matching word decides: a name with both
    /// "ancient" and "totem" becomes a totem.
    /// </summary>
    public static void Statue(Canvas c, string name, Rng rng)
    {
        var col = Tint.Of(name, Tint.Has(name, "gnome") ? Col.Hex("#e0453a") : Col.Hex("#bdb7ad"));
        if (Tint.Has(name, "gnome")) { Novelties.Gnome(c, col, rng); return; }
        using var plinth = Canvas.RoundRect(new SKRect(34, 34, 166, 166), 20);
        Object(c, plinth, Col.Hex("#a9a49a"), 0.3f, 0.3f, 3);
        using var top = Canvas.RoundRect(new SKRect(48, 48, 152, 152), 14);
        c.Fill(top, Canvas.Linear(new SKPoint(0, 48), new SKPoint(0, 152), Col.Hex("#d4cfc6"), Col.Hex("#b8b2a8")));
        if (Tint.Has(name, "column"))
        {
            using var col2 = Canvas.Circle(100, 100, 44); Object(c, col2, col);
            // Twelve flutes run from 20 to 42 from the centre, inside the column's radius of 44,
            // so they stop short of its outline.
            for (int i = 0; i < 12; i++) using (var f = new SKPath()) { float a = i * MathF.Tau / 12; f.MoveTo(100 + MathF.Cos(a) * 20, 100 + MathF.Sin(a) * 20); f.LineTo(100 + MathF.Cos(a) * 42, 100 + MathF.Sin(a) * 42); c.Stroke(f, Col.Alpha(Col.Darken(col, 0.3f), 0.6f), 2); }
            return;
        }
        if (Tint.Has(name, "totem"))
        {
            // The top of a carved pole: rings of carving, painted wings either side.
            foreach (var side in new[] { -1f, 1f })
                using (var wing = Canvas.Poly(new SKPoint(100 + side * 30, 84), new SKPoint(100 + side * 72, 70), new SKPoint(100 + side * 62, 100), new SKPoint(100 + side * 72, 128), new SKPoint(100 + side * 30, 116)))
                    Object(c, wing, Col.Hex("#3f8fc0"), 0.3f, 0.3f, 2.5f);
            // Painted after the wings so that it covers their inner ends: the wings start 30 from
            // the centre and the pole reaches 38, which makes them look fixed behind it.
            using var pole = Canvas.Circle(100, 100, 38); Object(c, pole, Col.Wood);
            // Each wedge starts every 30 degrees (0.5236 radians) but is only 0.2 radians wide, so
            // bare wood shows between them. Even ones are red and odd ones gold.
            for (int i = 0; i < 12; i++) using (var notch = Canvas.Poly(new SKPoint(100, 100), new SKPoint(100 + MathF.Cos(i * 0.5236f) * 30, 100 + MathF.Sin(i * 0.5236f) * 30), new SKPoint(100 + MathF.Cos(i * 0.5236f + 0.2f) * 30, 100 + MathF.Sin(i * 0.5236f + 0.2f) * 30))) c.Fill(notch, Col.Alpha(i % 2 == 0 ? Col.Hex("#e0453a") : Col.Gold, 0.8f));
            using var cap = Canvas.Circle(100, 100, 12); Object(c, cap, Col.WoodDark, 0.3f, 0.3f, 2);
            return;
        }
        if (Tint.Has(name, "frog", "idol", "ancient"))
        {
            // A little frog figure, seen from above like the real ones.
            using var body = Canvas.Oval(100, 108, 34, 40);
            using var head = Canvas.Oval(100, 76, 30, 22);
            // The legs come before the body, and the body before the head, so each part tucks
            // under the next. Changing the order would put the leg outlines across the frog's
            // back.
            foreach (var dx in new[] { -26f, 26f }) using (var leg = Canvas.Oval(100 + dx, 124, 16, 22)) Object(c, leg, col, 0.35f, 0.3f, 2.5f);
            Object(c, body, col, 0.35f, 0.3f, 2.5f);
            Object(c, head, col, 0.35f, 0.3f, 2.5f);
            foreach (var dx in new[] { -18f, 18f }) using (var eye = Canvas.Circle(100 + dx, 68, 9)) { Object(c, eye, Col.Lighten(col, 0.2f), 0.4f, 0.2f, 2); }
            if (Tint.Has(name, "legendary", "king", "golden")) using (var crown = Canvas.SoftStar(100, 104, 14, 7, 5)) c.Fill(crown, Col.Lighten(Col.Gold, 0.3f));
            if (Tint.Has(name, "ancient"))
                for (int i = 0; i < 5; i++) using (var moss = Canvas.Blob(100 + rng.Range(-30, 30), 100 + rng.Range(-30, 40), 10, 7, 7, 0.3f, rng)) c.Fill(moss, Col.Alpha(Col.Leaf, 0.8f));
            return;
        }
        if (Tint.Has(name, "unicorn", "dragon"))
        {
            Novelties.Creature(c, Tint.Has(name, "dragon") ? Col.Hex("#5fb56a") : Col.Hex("#f4f0f8"), Tint.Has(name, "dragon"), rng);
            return;
        }
        if (Tint.Has(name, "cupid")) { using var h = Canvas.Heart(100, 104, 70); Object(c, h, Col.Hex("#f7a7c0")); return; }
        // Totem or ancient statue: a carved round head with a face.
        using var face = Canvas.Circle(100, 100, 42); Object(c, face, Tint.Has(name, "totem") ? Col.Wood : col);
        foreach (var dx in new[] { -14f, 14f }) using (var e = Canvas.Circle(100 + dx, 94, 6)) c.Fill(e, Col.Alpha(Col.Ink, 0.7f));
        using var m = new SKPath(); m.MoveTo(86, 114); m.QuadTo(100, 122, 114, 114); c.Stroke(m, Col.Alpha(Col.Ink, 0.7f), 3);
    }

    public static void Pile(Canvas c, string name, Rng rng)
    {
        bool gold = Tint.Has(name, "hoard", "treasure");
        // A name may arrive here because its last word is "treasure" although it also speaks of a
        // chest, and then the chest is drawn. Chestnuts are ruled out because "chest" is part of
        // that word.
        if (Tint.Has(name, "chest") && !Tint.Has(name, "chestnut")) { Crate(c, name, rng); return; }
        // The hoard needs many coins to look heaped, a cone is one large object, and the other
        // piles use seven pieces. A count of 1 also forces the distance below to 0, which centres
        // the cone.
        int n = gold ? 24 : Tint.Has(name, "cone") ? 1 : 7;
        for (int i = 0; i < n; i++)
        {
            // Coins fall anywhere from 0 to 60 out, so they heap up in the middle. Nuts and fruit
            // follow the golden spiral from 16 out to about 51, which keeps the seven pieces
            // apart.
            float a = i * 2.4f + rng.Range(-0.3f, 0.3f), d = n == 1 ? 0 : gold ? rng.Range(0, 60) : 16 + 38 * MathF.Sqrt(i / (float)n);
            float x = 100 + MathF.Cos(a) * d, y = 100 + MathF.Sin(a) * d;
            if (gold)
            {
                // Polished coins, each tilted a little, with cut gems among them.
                using var coin = Canvas.Oval(x, y, 14, rng.Range(10, 14));
                Finery.Polished(c, coin, Finery.Gold, i < 8);
                using var inner = Canvas.Oval(x, y, 9, 7); c.Stroke(inner, Col.Alpha(Finery.Gold.Dark, 0.8f), 1.5f);
                // Coins 0, 6, 12 and 18 carry a gem, with hues 0, 282, 204 and 126. As later coins
                // are painted on top, an early gem may end up partly buried.
                if (i % 6 == 0) Finery.Faceted(c, x, y, 10, 6, Rainbow(i), a);
                // The glints wait for the last coin because anything painted earlier could be
                // covered by the coins that follow.
                if (i == n - 1) { Finery.Glint(c, 84, 80, 13); Finery.Glint(c, 128, 118, 9); }
            }
            else if (Tint.Has(name, "cone"))
            {
                // Lying on its side: rows of overlapping scales from the stalk to the tip.
                c.Sk.Save();
                // Turns the canvas around the centre so that the whole cone can be laid out
                // upright and still appear tilted. The Restore after the stalk ends the turn.
                c.Sk.RotateDegrees(-35, 100, 100);
                using (var body = Canvas.Oval(100, 100, 42, 74)) Object(c, body, Col.Hex("#7a4a2a"), 0.2f, 0.3f, 3);
                for (int row = 0; row < 8; row++)
                {
                    // The half width follows a sine arch, so the cone is narrow at both ends and
                    // widest near the middle: about 9.6 in row 0, 37 in row 3 and 12 in row 7. The
                    // offsets 0.7 and 8.6 keep the end rows from shrinking to nothing.
                    float yy = 40 + row * 16, half = 38 * MathF.Sin(MathF.PI * (row + 0.7f) / 8.6f);
                    // Allows about one scale for each 11 units of half width and never fewer than
                    // two. Row 0 computes 1 and is raised to 2, while row 3 gets 4.
                    int count = Math.Max(2, (int)(half / 11) + 1);
                    for (int k = 0; k < count; k++)
                    {
                        // Divides the row into equal slots and centres a scale in each. A scale's
                        // half width is 0.6 of a slot, so neighbours overlap. Rows are 16 apart
                        // and scales 20 tall, so each row also covers the lower edge of the one
                        // above.
                        float xx = 100 - half + (k + 0.5f) * 2 * half / count;
                        using var scale = Canvas.Oval(xx, yy, 2 * half / count * 0.6f, 10);
                        Object(c, scale, Col.Shift(Col.Hex("#b07040"), rng.Range(-6, 6)), 0.35f, 0.3f, 1.6f);
                    }
                }
                using (var stalk = Canvas.RoundRect(new SKRect(94, 170, 106, 186), 3)) c.Fill(stalk, Col.WoodDark);
                c.Sk.Restore();
            }
            else if (Tint.Has(name, "strawberr"))
            {
                using var berry = Canvas.Heart(x, y, 34); Object(c, berry, Col.Hex("#e8343a"), 0.35f, 0.25f, 2);
                for (int k = 0; k < 5; k++) using (var s = Canvas.Circle(x + rng.Range(-8, 8), y + rng.Range(-6, 8), 1.4f)) c.Fill(s, Col.Hex("#ffe27a"));
                using var cap = Canvas.SoftStar(x, y - 9, 9, 4, 5); c.Fill(cap, Col.Leaf);
            }
            else if (Tint.Has(name, "maple"))
            {
                using var seed = Canvas.Oval(x, y, 9, 7); Object(c, seed, Col.Hex("#b07a40"), 0.3f, 0.3f, 1.5f);
                using var wing = Canvas.Oval(0, 0, 9, 26);
                // The wing is moved up by its own half length before it is turned, so its root is
                // at the seed's centre and it swings around that point. The angle is the one that
                // placed the seed, which makes the wings point in different directions.
                wing.Transform(SKMatrix.CreateTranslation(0, -26).PostConcat(SKMatrix.CreateRotation(a)).PostConcat(SKMatrix.CreateTranslation(x, y)));
                c.Fill(wing, Col.Alpha(Col.Hex("#d8a860"), 0.85f)); c.Stroke(wing, Col.Alpha(Outline, 0.6f), 1.5f);
            }
            else
            {
                var nut = Tint.Has(name, "chestnut") ? Col.Hex("#8a4a2a") : Col.Hex("#b07a40");
                using var body = Canvas.Oval(x, y, 22, 25); Object(c, body, nut, 0.4f, 0.3f, 2);
                // Everything that isn't a chestnut gets a cup over its upper part, so the acorn is
                // also the picture for names that match none of the earlier cases.
                if (!Tint.Has(name, "chestnut")) using (var cap = Canvas.Oval(x, y - 12, 23, 13)) { Object(c, cap, Col.Hex("#7a5030"), 0.2f, 0.3f, 2); }
                c.Highlight(body.Bounds, 0.5f);
            }
        }
    }



    public static void Leaf(Canvas c, string name, Rng rng)
    {
        bool feather = Tint.Has(name, "feather");
        var col = Tint.Of(name, feather ? Col.Hex("#5a9ae0") : Tint.Has(name, "oak", "autumn") ? Col.Hex("#d08a3a") : Col.Leaf);
        // Set after the tint has been worked out, so that a phoenix feather or leaf is always this
        // orange, whatever colour words the name holds.
        if (Tint.Has(name, "phoenix")) col = Col.Hex("#f26a2a");
        c.Sk.Save();
        // Leaf, veins and highlight are all drawn as if upright and leaned 30 degrees
        // anticlockwise together. Save and Restore keep the turn from reaching anything painted
        // later.
        c.Sk.RotateDegrees(-30, 100, 100);
        using var leaf = new SKPath();
        float w = feather ? 26 : Tint.Has(name, "banana") ? 44 : 52;
        leaf.MoveTo(100, 12);
        // The second curve mirrors the first around x = 100, so the leaf is symmetrical and w
        // alone sets how wide it is. The curve bends towards its control points without reaching
        // them, so the blade stays narrower than 1.4 times w on each side.
        leaf.CubicTo(100 + w * 1.4f, 50, 100 + w, 150, 100, 180);
        leaf.CubicTo(100 - w, 150, 100 - w * 1.4f, 50, 100, 12);
        leaf.Close();
        Object(c, leaf, col, 0.35f, 0.3f, 3);
        // The midrib runs on to y = 192, past the blade's end at 180, and the extra 12 forms the
        // stalk.
        using var vein = new SKPath(); vein.MoveTo(100, 20); vein.LineTo(100, 192);
        c.Stroke(vein, Col.Alpha(Col.Darken(col, 0.4f), 0.8f), feather ? 3 : 2.5f);
        for (int i = 0; i < 6; i++)
            foreach (var s in new[] { -1f, 1f })
                using (var v = new SKPath()) { float y = 50 + i * 20; v.MoveTo(100, y); v.LineTo(100 + s * w * 0.7f, y - 14); c.Stroke(v, Col.Alpha(Col.Darken(col, feather ? 0.15f : 0.3f), 0.6f), 1.6f); }
        c.Highlight(leaf.Bounds, 0.3f);
        c.Sk.Restore();
    }

    /// <summary>
    /// The petals are drawn around (x, y) one after another, each overlapping the last, and the eye
    /// then hides the place where they meet. A petal's centre is 0.55 of r out and its half length
    /// 0.7, so the flower really reaches 1.25 times r: asking for 50 gives about 62.
    /// </summary>
    static void Flower(Canvas c, float x, float y, float r, SKColor col, Rng rng, int petals = 5)
    {
        for (int i = 0; i < petals; i++)
        {
            using var p = Canvas.Oval(0, 0, r * 0.45f, r * 0.7f);
            p.Transform(SKMatrix.CreateTranslation(0, -r * 0.55f).PostConcat(SKMatrix.CreateRotation(i * MathF.Tau / petals)).PostConcat(SKMatrix.CreateTranslation(x, y)));
            c.Fill(p, Canvas.Radial(new SKPoint(x, y), r * 1.2f, Col.Darken(col, 0.1f), col, Col.Lighten(col, 0.35f)));
            c.Stroke(p, Col.Alpha(Col.Darken(col, 0.45f), 0.7f), 1.4f);
        }
        using var eye = Canvas.Circle(x, y, r * 0.3f);
        c.Fill(eye, Canvas.Radial(new SKPoint(x - 1, y - 1), r * 0.3f, Col.Hex("#ffe27a"), Col.Hex("#e0a020")));
    }

    /// <summary>
    /// Petal trails, lotus and glowing flowers are complete pictures that return early. The others
    /// start with a ring of leaves and then place either one large bloom or a scattered group over
    /// it.
    /// </summary>
    public static void Flowers(Canvas c, string name, Rng rng)
    {
        var col = Tint.Of(name, Tint.Has(name, "daisy") ? Col.Hex("#ffffff") : Tint.Has(name, "buttercup", "sunflower", "dandelion") ? Col.Hex("#f6cf3a")
            : Tint.Has(name, "forget", "bluebell") ? Col.Hex("#7aa8f0") : Tint.Has(name, "tulip") ? Col.Hex("#f06a6a") : Tint.Has(name, "lotus", "blossom", "sakura", "rose", "petal") ? Col.Lotus
            : Tint.Has(name, "heather", "lavender", "violet") ? Col.Hex("#a07ae0") : Col.Hex("#f0a0c0"));
        bool single = Tint.Has(name, "sunflower", "lotus", "bloom", "cactus");
        if (Tint.Has(name, "petal", "trail"))
        {
            // Sixteen petals step 9 to the right each time, from x = 30 to 165, while a sine wave
            // of height 40 and a random shift of up to 10 make the trail wander.
            for (int i = 0; i < 16; i++)
                using (var p = Canvas.Heart(30 + i * 9 + rng.Range(-8, 8), 100 + MathF.Sin(i * 0.7f) * 40 + rng.Range(-10, 10), 18)) Object(c, p, Col.Shift(col, rng.Range(-10, 10)), 0.3f, 0.2f, 1.5f);
            return;
        }
        if (Tint.Has(name, "lotus", "glowing"))
        {
            if (Tint.Has(name, "glowing", "golden")) using (var g = Canvas.Circle(100, 100, 90)) c.Fill(g, Canvas.Radial(new SKPoint(100, 100), 90, Col.Alpha(Col.Hex("#fff2a0"), 0.8f), Col.Alpha(Col.Hex("#fff2a0"), 0)));
            using var pad = Canvas.Circle(100, 100, 80);
            // Takes a wedge out of the pad towards the lower right, giving the slit of a
            // water-lily leaf. The cut is made on the path itself, so shadow and outline follow
            // the slit too.
            using (var notch = Canvas.Poly(new SKPoint(100, 100), new SKPoint(170, 190), new SKPoint(200, 150))) { using var padCut = pad.Op(notch, SKPathOp.Difference); Object(c, padCut!, Col.Leaf); }
            for (int layer = 0; layer < 2; layer++)
                for (int i = 0; i < 8; i++)
                {
                    using var p = Canvas.Oval(0, 0, 14 - layer * 3, 34 - layer * 9);
                    // Two layers of eight petals. The inner one is shorter and nearer the centre,
                    // and its turn of 0.4 radians is about half the 0.785 between petals, so its
                    // petals show in the gaps of the outer layer.
                    p.Transform(SKMatrix.CreateTranslation(0, -26 + layer * 8).PostConcat(SKMatrix.CreateRotation(i * MathF.Tau / 8 + layer * 0.4f)).PostConcat(SKMatrix.CreateTranslation(100, 100)));
                    var pc = Tint.Has(name, "golden") ? Col.Gold : col;
                    c.Fill(p, Canvas.Radial(new SKPoint(100, 100), 60, Col.Lighten(pc, 0.5f), pc));
                    c.Stroke(p, Col.Alpha(Col.Darken(pc, 0.4f), 0.7f), 1.5f);
                }
            using var center = Canvas.Circle(100, 100, 10); c.Fill(center, Col.Hex("#f6c445"));
            return;
        }
        // Leaves under the flowers.
        int leaves = single ? 8 : 10;
        for (int i = 0; i < leaves; i++)
        {
            using var l = Canvas.Oval(0, 0, 13, 36);
            // The leaf is pushed 40 out before it is turned, so with a half length of 36 it starts
            // just off the centre, which the blooms then cover. The random turn keeps the ring
            // from looking mechanical.
            l.Transform(SKMatrix.CreateTranslation(0, -40).PostConcat(SKMatrix.CreateRotation(i * MathF.Tau / leaves + rng.Range(-0.2f, 0.2f))).PostConcat(SKMatrix.CreateTranslation(100, 100)));
            c.Shadow(l, 3, 5, 4, new SKColor(20, 30, 20, 70));
            c.Fill(l, Canvas.Linear(new SKPoint(100, 40), new SKPoint(100, 160), Col.LeafLight, Col.LeafDark));
            c.Stroke(l, Col.Alpha(Col.LeafDark, 0.8f), 1.5f);
        }
        if (single)
        {
            // A cactus is a ball with eight ribs, 45 degrees apart, and a single six-petalled
            // flower on top, so it returns before the large bloom is drawn.
            if (Tint.Has(name, "cactus")) { using var cb = Canvas.Circle(100, 100, 44); Object(c, cb, Col.Hex("#5aa058")); for (int i = 0; i < 8; i++) using (var sp = new SKPath()) { float a = i * 0.785f; sp.MoveTo(100 + MathF.Cos(a) * 10, 100 + MathF.Sin(a) * 10); sp.LineTo(100 + MathF.Cos(a) * 42, 100 + MathF.Sin(a) * 42); c.Stroke(sp, Col.Alpha(Col.LeafDark, 0.7f), 2); } Flower(c, 100, 100, 22, Col.Hex("#f070a0"), rng, 6); return; }
            Flower(c, 100, 100, 50, col, rng, 14);
            // The brown disc of radius 22 covers the yellow eye that Flower has just painted,
            // which is only 15 across its radius here.
            using var seeds = Canvas.Circle(100, 100, 22); c.Fill(seeds, Canvas.Radial(new SKPoint(96, 96), 24, Col.Hex("#8a5a2a"), Col.Hex("#4a2e14")));
            return;
        }
        int n = Tint.Has(name, "bed", "garden", "bush") ? 9 : 6;
        for (int i = 0; i < n; i++)
        {
            float a = rng.Range(0, MathF.Tau), d = rng.Range(0, 54);
            var fc = Tint.Has(name, "tulip", "bed") ? Rainbow(i * 3) : Col.Shift(col, rng.Range(-8, 8));
            // Dandelions use their own drawing for each position and then continue, so Flower is
            // never called for them. Their distance is cut to 0.6, at most about 32, because the
            // puffs are much larger than ordinary blooms.
            if (Tint.Has(name, "dandelion"))
            {
                // Seed clocks: a pale sphere of fine spokes, each seed ending in a little parachute.
                float x = 100 + MathF.Cos(a) * d * 0.6f, y = 100 + MathF.Sin(a) * d * 0.6f, pr = i == 0 ? 30 : 24;
                using var puff = Canvas.Circle(x, y, pr);
                c.Shadow(puff, 4, 6, 6, new SKColor(20, 30, 20, 60));
                c.Fill(puff, Canvas.Radial(new SKPoint(x - pr * 0.25f, y - pr * 0.25f), pr * 1.1f, Col.Alpha(SKColors.White, 0.9f), Col.Alpha(Col.Hex("#e8eef0"), 0.6f), Col.Alpha(Col.Hex("#c8d4d8"), 0.35f)));
                for (int k = 0; k < 28; k++)
                {
                    // Twenty-eight spokes are spread evenly with a slight wobble. Their length of
                    // 0.82 to 0.98 of the radius puts each parachute just inside the edge of the
                    // pale sphere.
                    float b = k * MathF.Tau / 28 + rng.Range(-0.05f, 0.05f), len = pr * rng.Range(0.82f, 0.98f);
                    var tip = new SKPoint(x + MathF.Cos(b) * len, y + MathF.Sin(b) * len);
                    using var sp = new SKPath(); sp.MoveTo(x, y); sp.LineTo(tip);
                    c.Stroke(sp, Col.Alpha(Col.Hex("#a8b4b8"), 0.7f), 0.9f);
                    using var chute = Canvas.Star(tip.X, tip.Y, 3.2f, 0.8f, 5, b);
                    c.Fill(chute, SKColors.White);
                    c.Stroke(chute, Col.Alpha(Col.Hex("#8a9aa0"), 0.6f), 0.6f);
                }
                using var core = Canvas.Circle(x, y, 4.5f);
                c.Fill(core, Col.Hex("#c8b070")); c.Stroke(core, Col.Alpha(Outline, 0.6f), 1);
                // The third puff also draws the loose seeds and then ends the loop, so there are
                // three seed clocks however large n is. Doing this last keeps the seeds on top of
                // the puffs.
                if (i >= 2)
                {
                    // A couple of seeds already blown loose.
                    foreach (var (sx, sy) in new[] { (150f, 42f), (164f, 60f) })
                    {
                        using var stalk = new SKPath(); stalk.MoveTo(sx, sy); stalk.LineTo(sx - 6, sy + 10);
                        c.Stroke(stalk, Col.Alpha(Col.Hex("#8a9aa0"), 0.8f), 1);
                        using var chute = Canvas.Star(sx, sy, 5, 1.2f, 6, 0);
                        c.Fill(chute, SKColors.White); c.Stroke(chute, Col.Alpha(Col.Hex("#8a9aa0"), 0.7f), 0.7f);
                    }
                    break;
                }
                continue;
            }
            Flower(c, 100 + MathF.Cos(a) * d, 100 + MathF.Sin(a) * d, rng.Range(15, 21), fc, rng, Tint.Has(name, "daisy") ? 10 : Tint.Has(name, "bluebell", "forget") ? 5 : 6);
        }
    }

    public static void Plant(Canvas c, string name, Rng rng)
    {
        // Sets only the leaf colour. The shape is chosen by the tests that follow, so words such
        // as "frost" recolour a plant without changing its form.
        var col = Tint.Has(name, "frost") ? Col.Hex("#a8dcef") : Tint.Has(name, "glowing") ? Col.Hex("#8ef0a0") : Tint.Has(name, "lavender", "heather") ? Col.Hex("#8a9a60") : Col.Leaf;
        // Runs before the tests for other plants, so a name with "moss", "clover" or "glowing"
        // ends in this block even if it also mentions a fern or grass.
        if (Tint.Has(name, "moss", "clover", "glowing"))
        {
            if (Tint.Has(name, "glowing")) using (var g = Canvas.Circle(100, 100, 86)) c.Fill(g, Canvas.Radial(new SKPoint(100, 100), 86, Col.Alpha(Col.Hex("#c0ffb0"), 0.7f), Col.Alpha(Col.Hex("#c0ffb0"), 0)));
            if (!Tint.Has(name, "clover"))
            {
                // A cushion of moss: one big mound ringed by smaller ones, tiny spore stalks on top.
                bool glowing = Tint.Has(name, "glowing");
                for (int i = 0; i < 7; i++)
                {
                    float a = i * MathF.Tau / 7 + rng.Range(-0.2f, 0.2f);
                    Moss(c, 100 + MathF.Cos(a) * 44, 100 + MathF.Sin(a) * 38, rng.Range(22, 28), rng, glowing);
                }
                // The large mound comes after its ring of seven so that it overlaps their inner
                // edges and looks like the highest part of the cushion. The spores follow, because
                // they have to lie on top of it.
                Moss(c, 98, 96, 44, rng, glowing);
                for (int i = 0; i < 14; i++)
                {
                    float a = rng.Range(0, MathF.Tau), d = rng.Range(0, 56);
                    using var spore = Canvas.Circle(100 + MathF.Cos(a) * d, 100 + MathF.Sin(a) * d, rng.Range(1.8f, 3));
                    if (glowing) c.Glow(spore, 4, Col.Alpha(Col.Hex("#f8ffb0"), 0.9f));
                    c.Fill(spore, glowing ? Col.Hex("#fffbe0") : Col.Hex("#c89a50"));
                }
                return;
            }
            using var mound = Canvas.Blob(100, 100, 70, 60, 14, 0.12f, rng);
            Object(c, mound, Col.Shift(col, 0, 1, 0.92f), 0.3f, 0.3f, 3);
            for (int i = 0; i < 26; i++)
            {
                float a = rng.Range(0, MathF.Tau), d = rng.Range(0, 52);
                float x = 100 + MathF.Cos(a) * d, y = 100 + MathF.Sin(a) * d;
                // Each clover leaf is three hearts a third of a turn apart (2.094 radians), pushed
                // 6 off the centre so that their points meet. The angle that placed the plant also
                // turns it, so the 26 plants face different ways.
                if (Tint.Has(name, "clover")) { for (int k = 0; k < 3; k++) using (var h = Canvas.Heart(0, 0, 14)) { h.Transform(SKMatrix.CreateTranslation(0, -6).PostConcat(SKMatrix.CreateRotation(k * 2.094f + a)).PostConcat(SKMatrix.CreateTranslation(x, y))); c.Fill(h, Col.Lighten(col, 0.25f)); c.Stroke(h, Col.Alpha(Col.LeafDark, 0.6f), 1); } }
                else using (var tuft = Canvas.Circle(x, y, rng.Range(5, 9))) c.Fill(tuft, Col.Alpha(Col.Lighten(col, rng.Range(0.1f, 0.4f)), 0.9f));
            }
            return;
        }
        if (Tint.Has(name, "bamboo", "reeds", "cattail", "horsetail")) { Reeds.Draw(c, name, rng); return; }
        if (Tint.Has(name, "vines")) { Vines.Draw(c, name, rng); return; }
        if (Tint.Has(name, "tree", "bonsai", "arch", "willow"))
        {
            // The arch is the upper half of a circle of radius 76 around (100, 116), stroked wide
            // for the shadow, then 30 and 22 for a dark edge. Fourteen tufts divide the half turn
            // into 13 steps, which puts one at each foot, and each third tuft is a blossom.
            if (Tint.Has(name, "arch")) { using var arc = new SKPath(); arc.AddArc(new SKRect(24, 40, 176, 192), 180, 180); c.Sk.Save(); c.Sk.Translate(4, 7); c.Stroke(arc, new SKColor(20, 30, 20, 60), 32); c.Sk.Restore(); c.Stroke(arc, Col.LeafDark, 30); c.Stroke(arc, Col.Leaf, 22); for (int i = 0; i < 14; i++) { float a = MathF.PI + i * MathF.PI / 13; using var l = Canvas.Circle(100 + MathF.Cos(a) * 76, 116 + MathF.Sin(a) * 76, 9); c.Fill(l, i % 3 == 0 ? Col.Lotus : Col.LeafLight); } return; }
            Woodland.Tree(c, name, rng);
            return;
        }
        // Leafy clump: ferns, grass, ivy, hosta, vines, flytrap, pitcher plant.
        bool fern = Tint.Has(name, "fern");
        int n = Tint.Has(name, "grass") ? 16 : fern ? 7 : 8;
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n + rng.Range(-0.15f, 0.15f), len = rng.Range(58, 80);
            // The width depends on the kind of plant, while the length range is the same for all.
            // Grass makes up for its thin blades with twice as many of them.
            float w = Tint.Has(name, "grass") ? 6 : Tint.Has(name, "hosta", "banana") ? 26 : fern ? 16 : 18;
            using var leaf = new SKPath();
            // The leaf is built with its root at the origin and its tip straight up, so the next
            // line can turn it around its root before moving it to the centre.
            leaf.MoveTo(0, 0); leaf.CubicTo(w, -len * 0.3f, w * 0.8f, -len * 0.8f, 0, -len); leaf.CubicTo(-w * 0.8f, -len * 0.8f, -w, -len * 0.3f, 0, 0); leaf.Close();
            leaf.Transform(SKMatrix.CreateRotation(a).PostConcat(SKMatrix.CreateTranslation(100, 100)));
            c.Shadow(leaf, 3, 5, 4, new SKColor(20, 30, 20, 70));
            c.Fill(leaf, Canvas.Radial(new SKPoint(100, 100), len, Col.Darken(col, 0.2f), Col.Lighten(col, 0.25f)));
            c.Stroke(leaf, Col.Alpha(Col.LeafDark, 0.85f), 1.6f);
            if (fern)
                for (int k = 1; k < 8; k++)
                    using (var lf = new SKPath())
                    {
                        // The same turn and move as the blade, applied point by point because
                        // these lines are computed in the leaf's own upright coordinates. The
                        // seven chevrons stand at eighths of the length, with their sides 4 nearer
                        // the root, so they point towards the tip.
                        var m = SKMatrix.CreateRotation(a).PostConcat(SKMatrix.CreateTranslation(100, 100));
                        lf.MoveTo(m.MapPoint(new SKPoint(-w * 0.7f, -len * k / 8f + 4))); lf.LineTo(m.MapPoint(new SKPoint(0, -len * k / 8f))); lf.LineTo(m.MapPoint(new SKPoint(w * 0.7f, -len * k / 8f + 4)));
                        c.Stroke(lf, Col.Alpha(Col.LeafDark, 0.6f), 1.4f);
                    }
        }
        if (Tint.Has(name, "flytrap"))
            for (int i = 0; i < 3; i++) { float a = i * 2.1f; using var trap = Canvas.Oval(100 + MathF.Cos(a) * 36, 100 + MathF.Sin(a) * 36, 16, 12); Object(c, trap, Col.Hex("#d0504a"), 0.3f, 0.3f, 2); }
        if (Tint.Has(name, "pitcher"))
            for (int i = 0; i < 3; i++) { float a = i * 2.1f + 0.5f; using var cup = Canvas.Circle(100 + MathF.Cos(a) * 34, 100 + MathF.Sin(a) * 34, 15); Object(c, cup, Col.Hex("#b0508a"), 0.3f, 0.3f, 2); using var hole = Canvas.Circle(100 + MathF.Cos(a) * 34, 100 + MathF.Sin(a) * 34, 8); c.Fill(hole, Col.Hex("#402030")); }
        // Covers the centre, where the roots of all the leaves cross, and so has to come after
        // them.
        using var heart = Canvas.Circle(100, 100, 10);
        c.Fill(heart, Col.Darken(col, 0.3f));
    }

    /// <summary>
    /// Bell, egg and ball share one shaded body and differ in its size and in what lies under or
    /// over it. The order is halo, stand, body, markings and finally the highlight, so that the
    /// shine lies over stars, scales and rings.
    /// </summary>
    public static void Orb(Canvas c, string name, Rng rng)
    {
        var col = Tint.Of(name, Tint.Has(name, "bell") ? Col.Hex("#d9a441") : Tint.Has(name, "egg") ? Col.Hex("#6fb05a") : Col.Hex("#8fb8f0"));
        bool bell = Tint.Has(name, "bell");
        using var glow = Canvas.Circle(100, 100, 84);
        if (Tint.Has(name, "celestial", "galaxy", "crystal")) c.Fill(glow, Canvas.Radial(new SKPoint(100, 100), 86, Col.Alpha(col, 0.6f), Col.Alpha(col, 0)));
        using var stand = Canvas.Circle(100, 100, 62);
        // The stand is wider than the ball, 62 against 48, so a wooden ring 14 wide is left
        // showing. Bells and eggs have none: the bell is itself 62 and would hide it.
        if (!bell && !Tint.Has(name, "egg")) Object(c, stand, Col.Hex("#b0804a"), 0.3f, 0.3f, 3);
        using var ball = Tint.Has(name, "egg") ? Canvas.Oval(100, 100, 44, 54) : Canvas.Circle(100, 100, bell ? 62 : 48);
        Object(c, ball, col, 0.55f, 0.35f, 3);
        // Stars fall within 32 of the centre on each axis. The farthest corner is about 45 away,
        // inside the ball's radius of 48, so each star's centre lies on the ball without a clip.
        if (Tint.Has(name, "galaxy", "celestial"))
            for (int i = 0; i < 14; i++) using (var st = Canvas.Star(100 + rng.Range(-32, 32), 100 + rng.Range(-32, 32), rng.Range(2, 5), 1, 4, 0)) c.Fill(st, SKColors.White);
        if (Tint.Has(name, "dragon"))
            for (int i = 0; i < 10; i++) using (var sc = Canvas.Oval(100 + rng.Range(-28, 28), 100 + rng.Range(-36, 36), 7, 5)) c.Fill(sc, Col.Alpha(Col.Darken(col, 0.3f), 0.6f));
        if (bell) { using var clap = Canvas.Circle(100, 100, 14); Object(c, clap, Col.Darken(col, 0.3f), 0.3f, 0.3f, 2); for (int r = 30; r < 60; r += 14) using (var ring = Canvas.Circle(100, 100, r)) c.Stroke(ring, Col.Alpha(Col.Darken(col, 0.35f), 0.5f), 2); }
        c.Highlight(ball.Bounds, 0.7f);
    }

    /// <summary>
    /// Bridges and steps, gates, pagodas and fairy houses are tested in that order and return.
    /// Other buildings become one square pitched roof. The order decides mixed names: temple steps
    /// are drawn as steps, not as a temple.
    /// </summary>
    public static void Roof(Canvas c, string name, Rng rng)
    {
        var col = Tint.Of(name, Tint.Has(name, "pagoda", "temple") ? Col.Hex("#c0504a") : Tint.Has(name, "bridge", "footbridge", "steps") ? Col.Wood : Col.Hex("#e07a5a"));
        if (Tint.Has(name, "bridge", "footbridge", "steps"))
        {
            if (Tint.Has(name, "rainbow")) { Novelties.RainbowBridge(c, rng); return; }
            // Seven planks 18 deep at a pitch of 22 leave gaps of 4. For a temple they turn to
            // stone and lose the side rails, so the same shapes serve as a flight of steps.
            for (int i = 0; i < 7; i++)
                using (var plank = Canvas.RoundRect(new SKRect(40, 24 + i * 22, 160, 42 + i * 22), 4))
                    Object(c, plank, Tint.Has(name, "temple") ? Col.Stone : Col.Shift(col, rng.Range(-6, 6)), 0.3f, 0.25f, 2);
            if (!Tint.Has(name, "temple")) foreach (var x in new[] { 36f, 164f }) using (var rail = Canvas.RoundRect(new SKRect(x - 6, 18, x + 6, 182), 5)) Object(c, rail, Col.WoodDark, 0.3f, 0.3f, 2);
            return;
        }
        if (Tint.Has(name, "gate")) { Novelties.MoonGate(c, rng); return; }
        if (Tint.Has(name, "pagoda"))
        {
            // Tiered eaves sweeping up at the corners, each storey smaller, a gilded finial on top.
            foreach (var tier in new[] { 80f, 56f, 34f }) Lamps.Eaves(c, 100, 100, tier, Col.Lighten(col, (80 - tier) / 300f));
            using var spire = Canvas.Circle(100, 100, 11);
            c.Shadow(spire, 2, 3, 3, new SKColor(20, 30, 20, 90));
            c.Fill(spire, Canvas.Radial(new SKPoint(96, 96), 12, Col.Lighten(Col.Gold, 0.5f), Col.Gold, Col.Darken(Col.Gold, 0.2f)));
            c.Stroke(spire, Outline, 2);
            if (Tint.Has(name, "jade", "golden"))
                foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
                    using (var bell = Canvas.Circle(100 + dx * 74, 100 + dy * 74, 6)) { c.Fill(bell, Col.Gold); c.Stroke(bell, Outline, 1.5f); }
            return;
        }
        if (Tint.Has(name, "fairy")) { Novelties.FairyHouse(c, Col.Hex("#a98ae0"), rng); return; }
        // A square roof seen from above: four sloped faces, ridge lines and a finial.
        float s = Tint.Has(name, "house", "birdhouse") ? 64 : 76;
        using var roof = Canvas.RoundRect(new SKRect(100 - s, 100 - s, 100 + s, 100 + s), 14);
        c.Shadow(roof, 6, 8, 8, new SKColor(20, 30, 20, 90));
        // Each pair holds a side, counted clockwise from the top, and its brightness. The top and
        // left are lightened and the right and bottom darkened, which fits light from the upper
        // left. A negative number means darken by that amount.
        var faces = new[] { (0, 0.15f), (1, -0.1f), (2, -0.3f), (3, 0.05f) };
        foreach (var (i, light) in faces)
        {
            var corners = new[] { new SKPoint(100 - s, 100 - s), new SKPoint(100 + s, 100 - s), new SKPoint(100 + s, 100 + s), new SKPoint(100 - s, 100 + s) };
            // A face is the triangle between two neighbouring corners and the centre. The
            // remainder by 4 joins corner 3 back to corner 0 for the left side.
            using var face = Canvas.Poly(corners[i], corners[(i + 1) % 4], new SKPoint(100, 100));
            c.Fill(face, light > 0 ? Col.Lighten(col, light) : Col.Darken(col, -light));
        }
        // Squares at one to four fifths of the roof's size stand for rows of tiles. They run over
        // all four faces at once, so the rows meet at the ridges.
        for (int k = 1; k < 5; k++) using (var tile = Canvas.RoundRect(new SKRect(100 - s * k / 5, 100 - s * k / 5, 100 + s * k / 5, 100 + s * k / 5), 4)) c.Stroke(tile, Col.Alpha(Col.Darken(col, 0.4f), 0.5f), 1.6f);
        c.Stroke(roof, Outline, 3);
        using var fin = Canvas.Circle(100, 100, 10);
        Object(c, fin, Tint.Has(name, "golden", "jade", "crystal") ? Tint.Of(name, Col.Gold) : Col.Gold, 0.4f, 0.3f, 2);
        if (Tint.Has(name, "palace", "crystal")) foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) }) using (var t = Canvas.Circle(100 + dx * s, 100 + dy * s, 16)) Object(c, t, Col.Hex("#bfe8f4"), 0.5f, 0.2f, 2);
    }

    public static void Cloth(Canvas c, string name, Rng rng)
    {
        if (Tint.Has(name, "flags"))
        {
            using var rope = new SKPath(); rope.MoveTo(10, 60); rope.QuadTo(100, 120, 190, 60);
            c.Stroke(rope, Col.WoodDark, 3);
            for (int i = 0; i < 7; i++)
            {
                // This is the rope's own curve worked out for the flag's position, so the flags
                // hang exactly from it: the middle flag has t = 0.5 and gets x = 100, y = 90, the
                // rope's lowest point. If the rope's points change, these numbers must change with
                // them.
                float t = (i + 0.5f) / 7, x = 10 + 180 * t, y = 60 + 120 * t * (1 - t);
                using var flag = Canvas.Poly(new SKPoint(x - 11, y), new SKPoint(x + 11, y), new SKPoint(x + 11, y + 34), new SKPoint(x - 11, y + 34));
                Object(c, flag, Rainbow(i * 2), 0.25f, 0.2f, 2);
            }
            return;
        }
        var col = Tint.Has(name, "hammock") ? Col.Hex("#e8c070") : Col.Hex("#e0453a");
        using var cloth = Canvas.RoundRect(new SKRect(20, 36, 180, 164), 10);
        c.Shadow(cloth, 5, 7, 7, new SKColor(20, 30, 20, 80));
        c.Fill(cloth, Col.Cream);
        // The stripes are plain rectangles that run into the cloth's rounded corners, so they are
        // clipped to it. The border is stroked after the Restore, which keeps its full width.
        c.Sk.Save(); c.Sk.ClipPath(cloth, SKClipOperation.Intersect, true);
        for (int i = 0; i < 8; i++)
        {
            // Both sets of stripes are translucent over cream. Where they cross, the colour is
            // laid on twice and looks darker, which gives the woven check without computing the
            // squares.
            using var v = Canvas.RoundRect(new SKRect(20 + i * 20, 36, 30 + i * 20, 164), 0); c.Fill(v, Col.Alpha(col, 0.55f));
            using var h = Canvas.RoundRect(new SKRect(20, 36 + i * 16, 180, 44 + i * 16), 0); c.Fill(h, Col.Alpha(col, 0.55f));
        }
        c.Sk.Restore();
        c.Stroke(cloth, Outline, 3);
        if (Tint.Has(name, "hammock")) foreach (var x in new[] { 14f, 186f }) using (var post = Canvas.Circle(x, 100, 12)) Object(c, post, Col.Wood);
    }

    /// <summary>
    /// Telescope, harp and music box are separate pictures that return early. The others share one
    /// planked box, long and low for a bench, wheelbarrow or signpost, and add their own parts on
    /// top.
    /// </summary>
    public static void Crate(Canvas c, string name, Rng rng)
    {
        var col = Tint.Has(name, "telescope", "harp") ? Tint.Of(name, Col.Hex("#d9a441")) : Col.Wood;
        if (Tint.Has(name, "telescope"))
        {
            using var tube = Canvas.RoundRect(new SKRect(30, 84, 170, 116), 14); Object(c, tube, col);
            using var lens = Canvas.Oval(166, 100, 10, 18); c.Fill(lens, Col.WaterLight); c.Stroke(lens, Outline, 2);
            foreach (var x in new[] { 70f, 120f }) using (var band = Canvas.RoundRect(new SKRect(x, 82, x + 8, 118), 2)) c.Fill(band, Col.Darken(col, 0.3f));
            return;
        }
        if (Tint.Has(name, "harp", "chime"))
        {
            using var frame = new SKPath(); frame.MoveTo(50, 170); frame.QuadTo(40, 40, 160, 30); frame.LineTo(150, 170); frame.Close();
            c.Shadow(frame, 5, 7, 6, new SKColor(20, 30, 20, 80));
            c.Stroke(frame, Outline, 12); c.Stroke(frame, Tint.Has(name, "crystal") ? Col.Hex("#bfe8f4") : col, 8);
            // Seven strings 13 apart. Each starts 3 higher than the one before, so they get longer
            // to the right, where the curved frame rises.
            for (int i = 0; i < 7; i++) using (var s = new SKPath()) { float x = 62 + i * 13; s.MoveTo(x, 166); s.LineTo(x, 60 - i * 3); c.Stroke(s, Col.Alpha(SKColors.White, 0.9f), 1.6f); }
            return;
        }
        if (Tint.Has(name, "music")) { Novelties.MusicBox(c, rng); return; }
        bool bench = Tint.Has(name, "bench", "wheelbarrow", "signpost");
        var wood = Tint.Has(name, "stone") ? Col.Stone : col;
        using var box = bench ? Canvas.RoundRect(new SKRect(18, 66, 182, 134), 10) : Canvas.RoundRect(new SKRect(36, 50, 164, 150), 12);
        Object(c, box, wood, 0.3f, 0.3f, 3.5f);
        var b = box.Bounds;
        // Plank lines start 16 below the top and repeat each 17, stopping 6 short of the bottom so
        // that none touches the outline. The box of height 100 gets five lines and the low bench
        // shape three.
        for (float y = b.Top + 16; y < b.Bottom - 6; y += 17) using (var l = new SKPath()) { l.MoveTo(b.Left + 6, y); l.LineTo(b.Right - 6, y); c.Stroke(l, Col.Alpha(Col.Darken(wood, 0.45f), 0.55f), 2); }
        if (Tint.Has(name, "chest", "music"))
        {
            // The bands are 8 wide, so subtracting 28 on the right leaves the same margin of 20 to
            // the edge as on the left.
            foreach (var x in new[] { b.Left + 20, b.Right - 28 }) using (var band = Canvas.RoundRect(new SKRect(x, b.Top, x + 8, b.Bottom), 2)) Finery.Polished(c, band, Finery.Gold, false);
            using var lk = Canvas.RoundRect(new SKRect(90, 86, 110, 110), 3); Finery.Polished(c, lk, Finery.Gold);
            using var keyhole = Canvas.Circle(100, 96, 3); c.Fill(keyhole, Col.Ink);
            if (Tint.Has(name, "treasure"))
            {
                // The lid will not shut: gold and a jewel spill over the front edge.
                foreach (var (x, y) in new[] { (60f, 150f), (76f, 156f), (130f, 152f), (146f, 148f), (112f, 158f) })
                    using (var coin = Canvas.Oval(x, y, 10, 7)) Finery.Polished(c, coin, Finery.Gold);
                Finery.Faceted(c, 96, 154, 9, 6, Col.Hex("#e0304a"));
                Finery.Glint(c, 96, 94, 10);
            }
        }
        if (Tint.Has(name, "wheelbarrow")) using (var wheel = Canvas.Circle(182, 100, 18)) Object(c, wheel, Col.Hex("#5a5a5a"));
        if (Tint.Has(name, "signpost")) using (var arrow = Canvas.Poly(new SKPoint(30, 80), new SKPoint(150, 80), new SKPoint(176, 100), new SKPoint(150, 120), new SKPoint(30, 120))) Object(c, arrow, Col.Lighten(Col.Wood, 0.15f));
    }

    /// <summary>
    /// Serves spoked things as well as crowns, nests and several novelties, and is also the
    /// fallback for names that match nothing in Table. Such a name passes through all the tests and
    /// comes out as a plain wooden wheel with eight spokes and a gold hub.
    /// </summary>
    public static void Wheel(Canvas c, string name, Rng rng)
    {
        var col = Tint.Of(name, Tint.Has(name, "crown", "astrolabe", "dial", "cage") ? Col.Gold : Tint.Has(name, "balloon") ? Col.Coral : Col.Wood);
        if (Tint.Has(name, "crown"))
        {
            using var ring = Canvas.Circle(100, 100, 62); using var hole = Canvas.Circle(100, 100, 40);
            // Cuts the inner circle out of the outer one, so the ground shows through the crown
            // and both edges get an outline and shadow.
            using var band = ring.Op(hole, SKPathOp.Difference)!; Object(c, band, col, 0.45f, 0.3f, 3);
            // Six knobs sit on the rim at 62. The gems are turned by 0.52 radians, half the step
            // between knobs, and lie at 51, the middle of a band that runs from 40 to 62.
            for (int i = 0; i < 6; i++) { float a = i * MathF.Tau / 6; using var pt = Canvas.Circle(100 + MathF.Cos(a) * 62, 100 + MathF.Sin(a) * 62, 11); Object(c, pt, col, 0.5f, 0.3f, 2.5f); using var gem = Canvas.Circle(100 + MathF.Cos(a + 0.52f) * 51, 100 + MathF.Sin(a + 0.52f) * 51, 6); c.Fill(gem, Rainbow(i * 2)); }
            return;
        }
        if (Tint.Has(name, "nest"))
        {
            using var nest = Canvas.Circle(100, 100, 70); Object(c, nest, Col.Hex("#a87a48"));
            // Each twig is a short chord between two points half a radian apart at the same
            // distance. Forty of them at random distances and angles look woven, and the bowl
            // painted next covers the parts that cut inside radius 40.
            for (int i = 0; i < 40; i++) using (var tw = new SKPath()) { float a = rng.Range(0, MathF.Tau), r = rng.Range(40, 68); tw.MoveTo(100 + MathF.Cos(a) * r, 100 + MathF.Sin(a) * r); tw.LineTo(100 + MathF.Cos(a + 0.5f) * r, 100 + MathF.Sin(a + 0.5f) * r); c.Stroke(tw, Col.Alpha(Col.WoodDark, 0.6f), 2); }
            using var bowl = Canvas.Circle(100, 100, 40); c.Fill(bowl, Col.Hex("#6b4a30"));
            bool phoenix = Tint.Has(name, "phoenix");
            if (phoenix)
                // The nest smoulders: embers among the twigs and a warm glow in the bowl.
                for (int i = 0; i < 18; i++)
                {
                    float a = rng.Range(0, MathF.Tau), r = rng.Range(42, 66);
                    // The embers lie 42 to 66 out, between the bowl and the nest's edge, and the
                    // warm glow follows in the bowl. Both come before the eggs, which therefore
                    // remain clear of the haze.
                    Finery.Aura(c, 100 + MathF.Cos(a) * r, 100 + MathF.Sin(a) * r, rng.Range(5, 9), Col.Hex("#ffb040"), 0.9f);
                }
            if (phoenix) Finery.Aura(c, 100, 100, 46, Col.Hex("#ff9a30"), 0.8f);
            foreach (var (dx, dy) in new[] { (-12f, -6f), (12f, -4f), (0f, 14f) })
                using (var egg = Canvas.Oval(100 + dx, 100 + dy, 13, 16))
                {
                    Object(c, egg, phoenix ? Col.Hex("#f27a30") : Col.Cream, 0.5f, 0.2f, 2);
                    if (phoenix)
                        using (var flame = Canvas.Poly(new SKPoint(100 + dx, 100 + dy - 12), new SKPoint(100 + dx + 6, 100 + dy + 2), new SKPoint(100 + dx, 100 + dy + 10), new SKPoint(100 + dx - 6, 100 + dy + 2)))
                            c.Fill(flame, Col.Alpha(Col.Hex("#ffe070"), 0.8f));
                }
            if (phoenix) Finery.Glint(c, 90, 88, 9);
            return;
        }
        if (Tint.Has(name, "boat")) { Novelties.SwanBoat(c, rng); return; }
        if (Tint.Has(name, "throne")) { Novelties.LilyThrone(c, rng); return; }
        if (Tint.Has(name, "balloon")) { Novelties.Balloon(c, rng); return; }
        if (Tint.Has(name, "pinwheel")) { Novelties.Pinwheel(c, rng); return; }
        // Round things with spokes: wheels, dials, astrolabes, dream catchers, cages.
        bool web = Tint.Has(name, "catcher", "cage");
        using var rim = Canvas.Circle(100, 100, 70);
        // A solid wheel gets a filled disc, but a dream catcher or cage must stay open, so only
        // its rim is stroked, wide in the outline colour and then narrower in its own.
        if (!web) { Object(c, rim, Tint.Has(name, "dial") ? Col.Stone : col, 0.3f, 0.3f, 3); }
        else { c.Shadow(rim, 5, 7, 6, new SKColor(20, 30, 20, 80)); c.Stroke(rim, Outline, 10); c.Stroke(rim, col, 6); }
        if (Tint.Has(name, "cage"))
        {
            // A perch across the middle and its songbird, seen between the bars.
            using var perch = new SKPath(); perch.MoveTo(42, 112); perch.LineTo(158, 112);
            c.Stroke(perch, Outline, 7); c.Stroke(perch, Col.Wood, 4);
            // Drawn before the spokes, so that the bars pass in front of the bird.
            Novelties.Bird(c, 100, 102, 38, Col.Hex("#f6cf3a"));
        }
        int spokes = Tint.Has(name, "pinwheel") ? 4 : 8;
        for (int i = 0; i < spokes; i++)
        {
            float a = i * MathF.Tau / spokes;
            if (Tint.Has(name, "pinwheel")) { using var blade = Canvas.Poly(new SKPoint(100, 100), new SKPoint(100 + MathF.Cos(a) * 68, 100 + MathF.Sin(a) * 68), new SKPoint(100 + MathF.Cos(a + 0.9f) * 48, 100 + MathF.Sin(a + 0.9f) * 48)); Object(c, blade, Rainbow(i * 3), 0.3f, 0.2f, 2); continue; }
            using var s = new SKPath(); s.MoveTo(100, 100); s.LineTo(100 + MathF.Cos(a) * 66, 100 + MathF.Sin(a) * 66);
            c.Stroke(s, web ? Col.Alpha(SKColors.White, 0.85f) : Col.Darken(col, 0.35f), web ? 1.5f : 4);
        }
        // Paddles are centred at 74, across the rim at 70, and reach from 64 to 84. Turning each
        // by its own angle points its long side outwards.
        if (Tint.Has(name, "water")) for (int i = 0; i < 8; i++) { float a = i * MathF.Tau / 8; using var p = Canvas.RoundRect(new SKRect(-10, -6, 10, 6), 2); p.Transform(SKMatrix.CreateRotation(a).PostConcat(SKMatrix.CreateTranslation(100 + MathF.Cos(a) * 74, 100 + MathF.Sin(a) * 74))); Object(c, p, Col.Wood, 0.3f, 0.3f, 1.5f); }
        if (Tint.Has(name, "dial")) using (var g = Canvas.Poly(new SKPoint(100, 40), new SKPoint(108, 100), new SKPoint(92, 100))) Object(c, g, Col.Hex("#8a8a8a"));
        // The angles lie around 1.57 radians, which is straight down because y grows downwards.
        // The middle feather is centred at y = 186 with a half height of 14, so it ends exactly at
        // 200, the edge of the design box.
        if (Tint.Has(name, "catcher")) foreach (var a in new[] { 1.2f, 1.57f, 1.94f }) using (var f = Canvas.Oval(100 + MathF.Cos(a) * 86, 100 + MathF.Sin(a) * 86, 6, 14)) c.Fill(f, Col.Hex("#f0c0d0"));
        if (Tint.Has(name, "music")) { }
        // Comes last to cover the centre, where all the spokes start.
        using var hub = Canvas.Circle(100, 100, 12);
        Object(c, hub, Col.Gold, 0.4f, 0.3f, 2);
    }
}
