/*
 * Paints one scene onto a canvas, starting from the scene's name. For turns the words in the name
 * into a SceneRecipe; Draw then reads it and lays down ground, surface patterns, water, details,
 * set pieces, grain and vignette, later layers covering earlier ones. Pond both paints the water
 * and returns its outline, which Draw tests to decide where details may stand, so it has to run
 * before the scattering. The steps share the canvas's one random generator, so adding, removing or
 * reordering a draw changes what is picked after it. The caustic nets have their own seeds and are
 * shared between scenes.
 */
using SkiaSharp;

namespace Lotuswell.ArtGen.Scenery;

/// <summary>Background scenes, portrait and seen from above: ground, a pond of some size, scattered
/// details and a soft vignette, all chosen by the words of the scene's name.</summary>
public static class Backgrounds
{
    /// <summary>
    /// Scene size in pixels. Other measures here are fractions of it or fixed pixel counts such as
    /// tile and cell sizes, so a new size would not scale the whole picture evenly.
    /// </summary>
    public const int W = 640, H = 1136;

    /// <summary>
    /// A new kind needs a case in DrawDeco, or nothing is drawn for it. It also needs an arm in
    /// Draw's placement switch unless dry ground suits it, since that is the default.
    /// </summary>
    enum Deco { LilyPads, Pebbles, Tufts, Flowers, Leaves, Toadstools, Crystals, Stars, Snow, Petals, Reeds, Bamboo, Shoots, Hearts, Coral, Glow, Ferns, Palms }

    /// <summary>
    /// Mutable settings for one scene, created and filled by For and only read afterwards. The
    /// initial values are what a name matching no rule gets: green ground, a central pool and no
    /// scattered details.
    /// </summary>
    sealed class SceneRecipe
    {
        public SKColor GroundA = Col.Hex("#8cc35a"), GroundB = Col.Hex("#5f9f42");
        public float Water = 0.4f; // 0 none, 1 the whole scene
        public SKColor WaterLight = Col.Hex("#7fd6d6"), WaterDeep = Col.Hex("#2f8aa0");
        public SKColor Rim = Col.Sand;
        /// <summary>
        /// Drawn in list order, so later entries lie over earlier ones. A kind may be listed twice,
        /// and the counts then add up.
        /// </summary>
        public readonly List<(Deco Kind, int Count)> Decos = new();
        /// <summary>
        /// Used for petals as well as flowers, so a rule that changes the flower colours also
        /// recolours drifting petals.
        /// </summary>
        public SKColor[] FlowerColours = { Col.Hex("#ffffff"), Col.Hex("#f6cf3a"), Col.Lotus };
        public SKColor LeafColour = Col.Leaf;
        public bool Raked, Tiles, Paddy, Night, Path;
        /// <summary>
        /// Opacity of the dark edge: 0.35 gives alpha 89 at the gradient's full radius of about 704
        /// pixels. The inner 60 percent stays clear, and the scene's corners, about 652 pixels from
        /// the centre, get roughly four fifths of that darkness.
        /// </summary>
        public float Vignette = 0.35f;
        /// <summary>
        /// Shape and position of the water, whereas Water sets its size. PondShape reads both.
        /// </summary>
        public Layout Water_ = Layout.Pool;
        public bool RainbowArc;
        public bool Caustics = true; // sunlight netting the floor of clear water
    }

    enum Layout { Pool, Stream, Side, Twin }

    /// <summary>
    /// Builds the recipe by running the rules from top to bottom. A name can match several: plain
    /// settings are overwritten by the later rule, while details accumulate. Moving a rule can
    /// therefore change scenes that match more than one.
    /// </summary>
    static SceneRecipe For(string name)
    {
        var s = new SceneRecipe();
        bool H(params string[] w) => Tint.Has(name, w);
        if (H("forest", "grove", "rainforest", "jungle", "floor", "glade", "leaves", "maple", "enchanted"))
        {
            // For a name that also matches the pond rule below, this water size of 0.25 gives way
            // to 0.62, but both detail lists stay, giving 30 + 24 = 54 tufts.
            s.GroundA = Col.Hex("#6f9a4a"); s.GroundB = Col.Hex("#3f6a34"); s.Water = 0.25f; s.Rim = Col.Hex("#7a6a4a");
            s.Decos.AddRange(new[] { (Deco.Leaves, 60), (Deco.Ferns, 10), (Deco.Pebbles, 14), (Deco.Tufts, 30) });
        }
        if (H("meadow", "clover", "field", "garden", "orchard", "tulip", "lavender"))
        {
            s.GroundA = Col.Hex("#9fd46a"); s.GroundB = Col.Hex("#6cae4a"); s.Water = 0.22f;
            s.Decos.AddRange(new[] { (Deco.Tufts, 50), (Deco.Flowers, 60), (Deco.Pebbles, 8) });
        }
        if (H("shore", "beach", "desert", "oasis", "zen", "sunset"))
        {
            s.GroundA = Col.Hex("#f4dfaa"); s.GroundB = Col.Hex("#dcbf82"); s.Water = H("oasis") ? 0.3f : 0.35f; s.Rim = Col.Hex("#fff0c8");
            s.Decos.AddRange(new[] { (Deco.Pebbles, 18), (Deco.Tufts, 8) });
        }
        if (H("pond", "shallows", "lagoon", "marsh", "riverbed", "falls", "spring", "paddy"))
        {
            // At 0.8 the layout check near the end turns the water into a Pool, whatever layout
            // the words ask for; 0.62 leaves the layout alone.
            s.Water = H("riverbed", "shallows") ? 0.8f : 0.62f;
            s.Decos.AddRange(new[] { (Deco.LilyPads, 14), (Deco.Reeds, 10), (Deco.Pebbles, 12), (Deco.Tufts, 24) });
        }
        if (H("cave", "ruins", "temple", "lair", "volcanic", "pebble"))
        {
            s.GroundA = Col.Hex("#b8b0a2"); s.GroundB = Col.Hex("#8a8276"); s.Water = 0.3f; s.Rim = Col.Hex("#d8d0c2");
            s.Decos.AddRange(new[] { (Deco.Pebbles, 40) });
        }
        if (H("snowy", "tundra"))
        {
            s.GroundA = Col.Hex("#f4f8fc"); s.GroundB = Col.Hex("#cddbe8"); s.Water = 0.3f; s.Rim = Col.Hex("#ffffff");
            s.WaterLight = Col.Hex("#bfe8f4"); s.WaterDeep = Col.Hex("#5f9ec0");
            s.Decos.AddRange(new[] { (Deco.Snow, 40), (Deco.Pebbles, 8) });
        }
        if (H("night", "celestial", "moonlit", "starry", "aurora", "sky"))
        {
            s.Night = true; s.Vignette = 0.5f; s.Caustics = false;
            // Darkens whatever ground the rules above chose, so it must come after them. Rules
            // further down that assign a ground colour outright replace the darkened one.
            s.GroundA = Col.Darken(s.GroundA, 0.45f); s.GroundB = Col.Darken(s.GroundB, 0.5f);
            s.WaterLight = Col.Hex("#3f6fb0"); s.WaterDeep = Col.Hex("#18285a");
            if (H("celestial", "sky")) { s.Water = 0.9f; s.WaterLight = Col.Hex("#5a4fb0"); s.WaterDeep = Col.Hex("#141a4a"); }
            s.Decos.Add((Deco.Stars, 90));
            s.Decos.Add((Deco.Glow, 20));
        }
        if (H("autumn", "maple")) { s.LeafColour = Col.Hex("#e0783a"); s.GroundA = Col.Hex("#b8a050"); s.GroundB = Col.Hex("#8a7038"); }
        if (H("cherry", "valentine", "sakura")) { s.Decos.Add((Deco.Petals, 70)); s.FlowerColours = new[] { Col.Lotus, Col.Hex("#ffffff"), Col.Hex("#f07a9a") }; }
        if (H("valentine")) s.Decos.Add((Deco.Hearts, 24));
        // Adds to the flowers of the meadow rule, which matches the same word: 60 + 120 = 180 in
        // these colours. The tulip rule works the same way and reaches 160.
        if (H("lavender")) { s.FlowerColours = new[] { Col.Hex("#a07ae0"), Col.Hex("#8a62d8"), Col.Hex("#c0a0f0") }; s.Decos.Add((Deco.Flowers, 120)); }
        if (H("tulip")) { s.FlowerColours = new[] { Col.Hex("#f05a5a"), Col.Hex("#f6cf3a"), Col.Hex("#f08ab0"), Col.Hex("#ffffff") }; s.Decos.Add((Deco.Flowers, 100)); }
        if (H("clover")) s.Decos.Add((Deco.Tufts, 60));
        if (H("mushroom")) s.Decos.Add((Deco.Toadstools, 22));
        // Blends half of the current ground with violet instead of replacing it, so the result
        // depends on the rules before it. An aurora scene has already been darkened as night, and
        // here it also swaps the night's light water colour.
        if (H("crystal", "aurora")) { s.Decos.Add((Deco.Crystals, 18)); s.GroundA = Col.Mix(s.GroundA, Col.Hex("#6a5aa0"), 0.5f); s.GroundB = Col.Mix(s.GroundB, Col.Hex("#3a3070"), 0.5f); s.WaterLight = Col.Hex("#9fe3f0"); }
        // These words also match the cave rule, so its 40 pebbles and water size of 0.3 remain
        // while its grey ground is replaced. The glowing water colours go without sunlight
        // netting.
        if (H("volcanic", "lair")) { s.GroundA = Col.Hex("#6a5a52"); s.GroundB = Col.Hex("#3a302c"); s.WaterLight = Col.Hex("#ffb04a"); s.WaterDeep = Col.Hex("#d0402a"); s.Rim = Col.Hex("#4a3a34"); s.Caustics = false; }
        if (H("coral")) { s.WaterLight = Col.Hex("#7fe8e0"); s.WaterDeep = Col.Hex("#1fa0b0"); s.Water = 0.85f; s.Decos.Add((Deco.Coral, 16)); }
        if (H("marsh", "misty")) { s.WaterLight = Col.Hex("#8fb8a0"); s.WaterDeep = Col.Hex("#3f7a6a"); s.Decos.Add((Deco.Reeds, 20)); }
        if (H("zen")) { s.Raked = true; s.Water = 0.18f; }
        if (H("ruins", "temple", "palace")) s.Tiles = true;
        if (H("palace", "garden")) s.Path = true;
        // Paddy makes Draw skip the single pond and paint a grid of fields instead, so the water
        // size set by the pond rule has no effect on the picture.
        if (H("paddy")) { s.Paddy = true; s.Decos.Add((Deco.Shoots, 160)); }
        if (H("bamboo")) s.Decos.Add((Deco.Bamboo, 26));
        if (H("oasis", "rainforest", "jungle")) s.Decos.Add((Deco.Palms, 5));
        if (H("golden")) { s.GroundA = Col.Hex("#e8c870"); s.GroundB = Col.Hex("#b8903a"); s.WaterLight = Col.Hex("#8fe0d0"); }
        // Six hues 60 degrees apart, from 0 to 300, so the circle is covered without repeating red
        // at 360.
        if (H("rainbow")) s.FlowerColours = Enumerable.Range(0, 6).Select(i => Col.Hsv(i * 60, 0.6f, 1)).ToArray();
        if (H("fairy", "enchanted")) s.Decos.Add((Deco.Glow, 36));
        if (H("emerald")) s.WaterLight = Col.Hex("#6fe0a0");
        // The first matching line wins. A name with both "forest" and "floor" gets a Stream,
        // although "floor" is listed under Side.
        s.Water_ = H("riverbed", "falls", "spring", "forest", "jungle", "ruins", "marsh", "grove") ? Layout.Stream
            : H("meadow", "field", "orchard", "garden", "glade") ? Layout.Twin
            : H("shore", "beach", "sunset", "cave", "lair", "tundra", "floor", "leaves") ? Layout.Side : Layout.Pool;
        // Water this large would swamp the other layouts. A riverbed, for example, is matched as a
        // Stream just above but has 0.8 and so ends up as a Pool.
        if (s.Water >= 0.8f) s.Water_ = Layout.Pool;
        // Runs after the other rules because it undoes them: a zen garden loses the garden's path,
        // flowers and twin pools and keeps only a few pebbles and tufts beside the raked sand.
        if (H("zen")) { s.Water_ = Layout.Side; s.Path = false; s.Decos.Clear(); s.Decos.Add((Deco.Pebbles, 12)); s.Decos.Add((Deco.Tufts, 6)); }
        // Takes out water plants that another word brought in, since the water here is coloured
        // like lava. It has to follow the rules that add them.
        if (H("volcanic", "lair")) s.Decos.RemoveAll(d => d.Kind is Deco.LilyPads or Deco.Reeds);
        s.RainbowArc = H("rainbow");
        return s;
    }

    /// <summary>
    /// Paints the whole scene. The order of the steps is the stacking order: the pond covers parts
    /// of the sand lines, tiles and path, and the grain and vignette lie over everything.
    /// </summary>
    public static void Draw(Canvas c, string name)
    {
        var s = For(name);
        var rng = c.Rng;
        var sk = c.Sk;
        using (var bg = new SKPaint { Shader = Canvas.Linear(new SKPoint(0, 0), new SKPoint(W * 0.3f, H), s.GroundA, s.GroundB) })
            sk.DrawRect(0, 0, W, H, bg);
        // Big soft patches break up the ground.
        for (int i = 0; i < 14; i++)
        {
            var p = new SKPoint(rng.Range(0, W), rng.Range(0, H));
            // A radius of 120 to 260 with colour fading to alpha 0 at the rim leaves no visible
            // outline, even where patches overlap or run off the scene.
            float r = rng.Range(120, 260);
            var col = rng.Chance(0.5f) ? Col.Lighten(s.GroundA, 0.25f) : Col.Darken(s.GroundB, 0.15f);
            using var blob = Canvas.Circle(p.X, p.Y, r);
            c.Fill(blob, Canvas.Radial(p, r, Col.Alpha(col, 0.45f), Col.Alpha(col, 0)));
        }
        if (s.Raked) Raked(c, rng);
        if (s.Tiles) Tiles(c, rng, s);
        if (s.Path) GardenPath(c, rng);
        if (s.Paddy) Paddy(c, s);

        // Draw owns the path and disposes of it at the end. Without a pond it is empty and
        // contains no point, so the tests below treat the whole scene as dry ground.
        using var pond = s.Water > 0 && !s.Paddy ? Pond(c, s, rng) : new SKPath();

        foreach (var (kind, count) in s.Decos)
            for (int i = 0; i < count; i++)
            {
                // Lily pads float on the pond, reeds stand at its edge, the rest keeps to dry ground.
                var where = kind switch
                {
                    // Codes for the test below: 0 is anywhere, 1 is open water away from the
                    // shore, 2 is close to the shoreline on either side, and 3 is outside the
                    // water.
                    Deco.LilyPads or Deco.Coral => 1,
                    Deco.Reeds => 2,
                    Deco.Stars or Deco.Glow or Deco.Petals or Deco.Hearts or Deco.Shoots => 0,
                    _ => 3,
                };
                SKPoint p = default;
                // Up to 30 random points are tried and the first fitting one is kept. If none
                // fits, the last one is used, so the count in the recipe is always drawn in full
                // and the loop cannot hang on a scene with no suitable place.
                for (int tries = 0; tries < 30; tries++)
                {
                    // Reaching 20 pixels past the edges lets details be cut off by the border
                    // instead of stopping short of it.
                    p = new SKPoint(rng.Range(-20, W + 20), rng.Range(-20, H + 20));
                    bool inside = pond.Contains(p.X, p.Y);
                    // Probes 40 pixels to the right, to the left and below. If one of them differs
                    // from the point itself, as water against land, the shoreline lies between
                    // them and the point counts as near the edge.
                    bool nearEdge = inside != pond.Contains(p.X + 40, p.Y) || inside != pond.Contains(p.X - 40, p.Y) || inside != pond.Contains(p.X, p.Y + 40);
                    if (where == 0 || (where == 1 && inside && !nearEdge) || (where == 2 && nearEdge) || (where == 3 && !inside)) break;
                }
                DrawDeco(c, kind, p, s, rng);
            }
        SetPieces.Draw(c, name, pond, rng);
        if (s.RainbowArc)
            for (int i = 0; i < 6; i++)
                using (var arc = new SKPath())
                {
                    // Radii run from 520 down to 410. The step of 22 equals the stroke width, so
                    // the six bands touch without gaps or overlap.
                    float r = 520 - i * 22;
                    // Angles run clockwise from the right because y points down, so 190 plus a
                    // sweep of 160 ends at 350 and passes over the top at 270. That makes an arch
                    // whose feet lie beyond the left and right edges.
                    arc.AddArc(new SKRect(W / 2f - r, H * 0.55f - r, W / 2f + r, H * 0.55f + r), 190, 160);
                    c.Stroke(arc, Col.Alpha(Col.Hsv(i * 50, 0.6f, 1), 0.35f), 22);
                }
        SetPieces.Grain(c, rng.NextULong(), s.Night ? 0.35f : 0.5f);
        // Vignette keeps the eye on the middle, where frogs sit.
        using (var v = new SKPaint { Shader = Canvas.Radial(new SKPoint(W / 2f, H / 2f), H * 0.62f,
                   new[] { SKColors.Transparent, SKColors.Transparent, new SKColor(10, 20, 20, (byte)(255 * s.Vignette)) }, new[] { 0f, 0.6f, 1f }) })
            sk.DrawRect(0, 0, W, H, v);
    }

    /// <summary>
    /// Returns the outline of the water as a new path that the caller must dispose of. The number
    /// of random draws differs by layout, so changing a scene's layout also shifts its later
    /// details.
    /// </summary>
    static SKPath PondShape(SceneRecipe s, Rng rng)
    {
        // Half-width and half-height of the water. At 0.4 they are 288 and 409; at 0.8 they are
        // 416 and 613, more than half the scene's 640 by 1136, so ground is left mainly towards
        // the corners.
        float rx = W * (0.25f + 0.5f * s.Water), ry = H * (0.18f + 0.45f * s.Water);
        switch (s.Water_)
        {
            case Layout.Stream:
            {
                // A brook winding from the top edge to the bottom one.
                var pts = new List<SKPoint>();
                float x0 = rng.Range(0.3f, 0.7f) * W;
                // Seven points about 216 pixels apart, from 80 above the scene to 80 below it, so
                // the rounded ends of the stroke stay out of sight. The sine swings the brook up
                // to 141 pixels to either side of x0.
                for (int i = 0; i <= 6; i++)
                    pts.Add(new SKPoint(x0 + MathF.Sin(i * 1.1f + rng.Range(0, 0.6f)) * W * 0.22f, -80 + i * (H + 160) / 6f));
                using var centre = Canvas.SmoothOpen(pts);
                // The stroke width is the width of the brook: 190 pixels for water of 0.25, about
                // 249 for 0.62.
                using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 150 + s.Water * 160, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
                var band = new SKPath();
                // Turns the stroked centre line into a closed outline, because the callers need an
                // area to fill, clip to and test points against.
                paint.GetFillPath(centre, band);
                // Merges the overlaps that tight bends leave in the outline; otherwise they would
                // show as inner lines when the shore is stroked. A null result means it failed,
                // and the raw band is used.
                using var simple = band.Simplify();
                // Returns a copy because simple is disposed of on leaving this block. The replaced
                // band is released here, as nobody else holds it.
                if (simple != null) { band.Dispose(); return new SKPath(simple); }
                return band;
            }
            case Layout.Side:
            {
                bool left = rng.Chance(0.5f);
                // The centre lies 32 pixels inside the left or right edge, so roughly half of the
                // blob falls outside the scene and the rest reads as a shore.
                return Canvas.Blob(left ? W * 0.05f : W * 0.95f, H * rng.Range(0.35f, 0.65f), rx * 1.1f, ry * 1.3f, 12, 0.1f, rng);
            }
            case Layout.Twin:
            {
                // Mirrored or not, higher or lower, by the scene's seed, so the many garden scenes differ.
                bool flip = rng.Chance(0.5f);
                float ya = rng.Range(0.24f, 0.34f), yb = rng.Range(0.66f, 0.76f), sa = rng.Range(0.65f, 0.85f), sb = rng.Range(0.7f, 0.9f);
                // The upper and lower pools sit on opposite sides: 0.32 and 0.68 of the width, or
                // the reverse when flipped.
                float xa = flip ? 0.68f : 0.32f, xb = 1 - xa;
                // Dividing by 0.75, the middle of sa's range, keeps the proportions while the size
                // varies: sa of 0.75 gives a height factor of 0.6, and 0.85 gives 0.68. The second
                // pool does the same around 0.8.
                using var a = Canvas.Blob(W * xa, H * ya, rx * sa, ry * 0.6f * sa / 0.75f, 10, 0.12f, rng, rng.Range(0, 1));
                using var b = Canvas.Blob(W * xb, H * yb, rx * sb, ry * 0.65f * sb / 0.8f, 10, 0.12f, rng, rng.Range(0, 1));
                // One path may hold separate pools, and filling, clipping and point tests work on
                // them together. If the union fails, the first pool alone is used.
                var twin = a.Op(b, SKPathOp.Union) ?? new SKPath(a);
                if (!rng.Chance(0.4f)) return twin;
                // A third, smaller pool in the free corner.
                using var third = Canvas.Blob(W * (flip ? 0.17f : 0.83f), H * (ya + 0.01f), rx * 0.3f, ry * 0.2f, 9, 0.12f, rng);
                // If this union fails, the two pools are returned as they are. Otherwise twin is
                // released and a copy is returned, since three is disposed of on leaving.
                using var three = twin.Op(third, SKPathOp.Union);
                if (three == null) return twin;
                twin.Dispose();
                return new SKPath(three);
            }
            default:
                return Canvas.Blob(W / 2f + rng.Range(-40, 40), H * 0.5f + rng.Range(-60, 60), rx, ry, 12, 0.1f, rng);
        }
    }

    /// <summary>
    /// Each net is made on first use and kept for the rest of the run. Its seed is a fixed text
    /// with its index, not the scene's generator, so a net looks the same whichever scene asks for
    /// it first.
    /// </summary>
    static readonly Lazy<SKImage>[] CausticNets = Enumerable.Range(0, 4).Select(i => new Lazy<SKImage>(() =>
    {
        using var net = global::Lotuswell.ArtGen.Pond.PondArt.Caustics(512, 512, 30, new Rng($"scene caustics {i}"));
        return SKImage.FromBitmap(net);
    })).ToArray();

    /// <summary>
    /// Paints the water with its shore and returns the outline, which the caller then owns. It is
    /// drawn from the outside in: rim, water, light on the water, shoreline.
    /// </summary>
    static SKPath Pond(Canvas c, SceneRecipe s, Rng rng)
    {
        var pond = PondShape(s, rng);
        var b = pond.Bounds;
        // Strokes are centred on the outline, so half their width falls inside and is covered by
        // the water fill that follows. What remains outside is 12 pixels of rim and a darker band
        // of 6 around it.
        using (var rim = new SKPath(pond)) { c.Stroke(rim, Col.Alpha(Col.Darken(s.Rim, 0.15f), 0.9f), 36); c.Stroke(rim, s.Rim, 24); }
        // Deep in the middle and light at the edge. The gradient is centred on the bounds of the
        // whole outline, so twin pools share one gradient instead of having a deep spot each.
        c.Fill(pond, Canvas.Radial(new SKPoint(b.MidX, b.MidY), Math.Max(b.Width, b.Height) * 0.6f, s.WaterDeep, Col.Mix(s.WaterDeep, s.WaterLight, 0.6f), s.WaterLight));
        c.InnerShade(pond, 40, Col.Alpha(s.WaterLight, 0.8f));
        c.Sk.Save();
        // Confines the netting, ripples and pebbles to the water. They are placed by rectangle, so
        // without the clip they would spill onto the ground; the matching Restore must come before
        // the shoreline is drawn.
        c.Sk.ClipPath(pond, SKClipOperation.Intersect, true);
        if (s.Caustics)
        {
            // One of a few seamless nets made once for all scenes, from the scene's own offset.
            var img = CausticNets[rng.Int(0, CausticNets.Length)].Value;
            // Repeats the 512-pixel net over the larger scene. The offsets are whole pixels, so
            // nearest sampling copies the net exactly and the joins stay seamless without blur.
            using var shader = SKShader.CreateImage(img, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Nearest),
                SKMatrix.CreateTranslation(rng.Int(0, 512), rng.Int(0, 512)));
            using var paint = new SKPaint { Shader = shader, Color = SKColors.White.WithAlpha(200) };
            c.Sk.DrawRect(0, 0, W, H, paint);
        }
        // Sunlight ripples.
        for (int i = 0; i < 16; i++)
        {
            var p = new SKPoint(rng.Range(b.Left, b.Right), rng.Range(b.Top, b.Bottom));
            using var ripple = Canvas.Oval(p.X, p.Y, rng.Range(30, 70), rng.Range(8, 16));
            c.Stroke(ripple, Col.Alpha(SKColors.White, 0.22f), 3);
        }
        for (int i = 0; i < 10; i++)
        {
            var p = new SKPoint(rng.Range(b.Left, b.Right), rng.Range(b.Top, b.Bottom));
            using var pebble = Canvas.Blob(p.X, p.Y, rng.Range(10, 22), rng.Range(8, 16), 7, 0.1f, rng);
            c.Fill(pebble, Col.Alpha(s.WaterDeep, 0.35f));
        }
        c.Sk.Restore();
        using (var edge = new SKPath(pond)) c.Stroke(edge, Col.Alpha(SKColors.White, 0.4f), 3);
        // The hue is used to pass true for ground outside the greens, 70 to 170. The default grass
        // has a hue of about 91 and gives false, the beach sand about 43 and gives true.
        s.GroundA.ToHsv(out var hue, out _, out _);
        SetPieces.Shore(c, pond, s.Rim, s.WaterDeep, hue is < 70 or > 170, rng);
        return pond;
    }

    static void Raked(Canvas c, Rng rng)
    {
        for (float y = 10; y < H; y += 18)
            using (var line = new SKPath())
            {
                line.MoveTo(0, y);
                // The phase also depends on y, so neighbouring lines shift slightly against each
                // other instead of being exact copies.
                for (float x = 0; x <= W; x += 40) line.LineTo(x, y + 6 * MathF.Sin(x / 90f + y / 200f));
                c.Stroke(line, Col.Alpha(Col.Hex("#c8a870"), 0.55f), 3);
                // The same line is drawn again in white 3 pixels lower, which makes the darker one
                // look like a groove with a lit edge. Save and Restore keep the shift from
                // reaching the next line.
                c.Sk.Save(); c.Sk.Translate(0, 3);
                c.Stroke(line, Col.Alpha(SKColors.White, 0.35f), 2);
                c.Sk.Restore();
            }
        // Three stones at fixed places, with only their outline random. Rings at 18, 36 and 54
        // pixels beyond the radius are drawn first, so the stone lies on top of them.
        foreach (var (x, y, r) in new[] { (150f, 260f, 60f), (480f, 820f, 80f), (500f, 300f, 40f) })
        {
            for (int k = 1; k <= 3; k++) using (var ring = Canvas.Circle(x, y, r + k * 18)) { c.Stroke(ring, Col.Alpha(Col.Hex("#c8a870"), 0.6f), 3); }
            using var rock = Canvas.Blob(x, y, r, r * 0.85f, 9, 0.12f, rng);
            c.Shape(rock, Col.Hex("#b8b4aa"), Col.Hex("#7a766e"), Col.Alpha(Col.Ink, 0.7f), 3, 8, 8);
            c.Highlight(rock.Bounds, 0.35f);
        }
    }

    static void Tiles(Canvas c, Rng rng, SceneRecipe s)
    {
        float t = 80;
        for (float y = 0; y < H; y += t)
            for (float x = (y / t % 2) * t / 2 - t / 2; x < W; x += t)
            {
                // Leaves out about a quarter of the tiles so that the ground shows through. Moss
                // then grows on about a fifth of those that remain.
                if (rng.Chance(0.25f)) continue;
                using var tile = Canvas.RoundRect(new SKRect(x + 4, y + 4, x + t - 4, y + t - 4), 10);
                var col = Col.Shift(Col.Lighten(s.GroundA, 0.12f), rng.Range(-8, 8), 1, rng.Range(0.92f, 1.05f));
                c.Fill(tile, Col.Alpha(col, 0.85f));
                c.Stroke(tile, Col.Alpha(Col.Darken(s.GroundB, 0.3f), 0.35f), 2);
                if (rng.Chance(0.2f)) using (var moss = Canvas.Blob(x + t / 2, y + t / 2, 26, 16, 8, 0.3f, rng)) c.Fill(moss, Col.Alpha(Col.Leaf, 0.6f));
            }
    }

    static void GardenPath(Canvas c, Rng rng)
    {
        using var path = new SKPath();
        path.MoveTo(W * 0.3f, -20);
        path.CubicTo(W * 0.9f, H * 0.3f, W * 0.1f, H * 0.7f, W * 0.7f, H + 20);
        // The wider, darker stroke goes first, and the narrower one leaves 10 pixels of it on each
        // side as a border.
        c.Stroke(path, Col.Alpha(Col.Hex("#c8b89a"), 0.9f), 110);
        c.Stroke(path, Col.Alpha(Col.Hex("#e8dcc2"), 0.9f), 90);
        using var measure = new SKPathMeasure(path);
        // Walks the curve by its length, so the stones are an even 46 pixels apart even where it
        // bends; only their sideways offset is random.
        for (float d = 0; d < measure.Length; d += 46)
            if (measure.GetPosition(d, out var p))
                using (var st = Canvas.Blob(p.X + rng.Range(-20, 20), p.Y, 18, 14, 7, 0.1f, rng)) c.Fill(st, Col.Alpha(Col.Hex("#b8a88a"), 0.6f));
    }

    static void Paddy(Canvas c, SceneRecipe s)
    {
        float cell = 212;
        for (float y = -40; y < H; y += cell)
            for (float x = -40; x < W; x += cell)
            {
                // An inset of 14 on each side leaves banks 28 pixels wide between the fields.
                // Starting at -40 with cells of 212 gives four columns and six rows, with the
                // outer ones cut off by the scene's edge.
                using var field = Canvas.RoundRect(new SKRect(x + 14, y + 14, x + cell - 14, y + cell - 14), 30);
                c.Fill(field, Canvas.Linear(new SKPoint(x, y), new SKPoint(x + cell, y + cell), s.WaterLight, s.WaterDeep));
                c.Stroke(field, Col.Alpha(Col.Hex("#8a7a4a"), 0.7f), 6);
            }
    }

    /// <summary>
    /// Draws one detail at p, which is its centre or, for growing things, its root. Shapes with a
    /// direction are built around the origin and then moved, and shadows come before fills so that
    /// they stay underneath.
    /// </summary>
    static void DrawDeco(Canvas c, Deco kind, SKPoint p, SceneRecipe s, Rng rng)
    {
        var ink = Col.Alpha(Col.Ink, 0.6f);
        switch (kind)
        {
            case Deco.LilyPads:
            {
                float r = rng.Range(26, 48);
                using var pad = Canvas.Circle(p.X, p.Y, r);
                // A wedge from the centre to 1.5 times the radius, so its far side lies outside
                // the pad and the cut goes right through the rim. Its opening is about 23 degrees.
                using var notch = Canvas.Poly(p, new SKPoint(p.X + r * 1.5f, p.Y - r * 0.3f), new SKPoint(p.X + r * 1.5f, p.Y + r * 0.3f));
                var m = SKMatrix.CreateRotation(rng.Range(0, MathF.Tau), p.X, p.Y);
                notch.Transform(m);
                // If the cut fails, a copy of the whole round pad is used, so shape can be
                // disposed of apart from pad.
                using var shape = pad.Op(notch, SKPathOp.Difference) ?? new SKPath(pad);
                var padCol = Col.Shift(Col.Leaf, rng.Range(-12, 12), rng.Range(0.85f, 1.1f), rng.Range(0.88f, 1.05f));
                c.Shadow(shape, 4, 6, 5, new SKColor(10, 40, 40, 80));
                c.Fill(shape, Canvas.Radial(new SKPoint(p.X - r * 0.3f, p.Y - r * 0.3f), r * 1.4f, Col.Lighten(padCol, 0.35f), padCol, Col.Darken(padCol, 0.35f)));
                // The rim curls up a little: a lit edge on the sunny side.
                c.InnerShade(shape, r * 0.16f, Col.Alpha(Col.Lighten(padCol, 0.5f), 0.55f), -r * 0.05f, -r * 0.05f);
                c.Stroke(shape, Col.Alpha(Col.Darken(padCol, 0.5f), 0.9f), 2);
                for (int i = 0; i < 6; i++) using (var vein = new SKPath()) { float a = i * 1.05f; vein.MoveTo(p); vein.LineTo(p.X + MathF.Cos(a) * r * 0.8f, p.Y + MathF.Sin(a) * r * 0.8f); c.Stroke(vein, Col.Alpha(Col.LeafDark, 0.35f), 1.5f); }
                if (rng.Chance(0.25f))
                    for (int i = 0; i < 8; i++)
                    {
                        using var petal = Canvas.Oval(0, 0, 6, 13);
                        // The steps apply in this order: push the petal up 10, turn it around the
                        // origin, then move it to the pad. Pushing first is what makes the eight
                        // petals fan out; turning first would stack them all at one spot.
                        petal.Transform(SKMatrix.CreateTranslation(0, -10).PostConcat(SKMatrix.CreateRotation(i * MathF.Tau / 8)).PostConcat(SKMatrix.CreateTranslation(p.X, p.Y)));
                        c.Fill(petal, Canvas.Radial(p, 24, Col.Hex("#fff0f4"), Col.Lotus));
                        c.Stroke(petal, Col.Alpha(Col.Hex("#c0607a"), 0.6f), 1.2f);
                    }
                break;
            }
            case Deco.Pebbles:
            {
                float r = rng.Range(8, 20);
                using var peb = Canvas.Blob(p.X, p.Y, r * 1.2f, r, 8, 0.12f, rng);
                var col = Col.Shift(Col.Mix(Col.Stone, s.GroundA, 0.25f), rng.Range(-10, 10), 1, rng.Range(0.85f, 1.1f));
                c.Shadow(peb, 3, 4, 3, new SKColor(10, 20, 10, 80));
                c.Fill(peb, Canvas.Radial(new SKPoint(p.X - r * 0.3f, p.Y - r * 0.4f), r * 1.6f, Col.Lighten(col, 0.35f), col, Col.Darken(col, 0.25f)));
                c.Stroke(peb, ink, 1.5f);
                break;
            }
            case Deco.Tufts:
            {
                // A clump of blades rising and bending from one root, like the grass items: never a radial star.
                var col = Col.Mix(Col.LeafLight, s.GroundA, 0.4f);
                // Gives 6 to 9 blades, as the upper bound is excluded. It must stay above 1
                // because the next step divides by n - 1.
                int n = rng.Int(6, 10);
                float h = rng.Range(14, 26);
                using (var foot = Canvas.Oval(p.X, p.Y, h * 0.7f, h * 0.22f)) c.Fill(foot, new SKColor(10, 20, 10, 40));
                for (int i = 0; i < n; i++)
                {
                    // t runs from 0 at the left blade to 1 at the right. The angle starts from
                    // straight up, -PI/2 as y points down, and leans up to 1.1 radians to either
                    // side; the length goes from 0.6h at the sides to 1.1h in the middle.
                    float t = i / (float)(n - 1), a = -MathF.PI / 2 + (t - 0.5f) * 2.2f + rng.Range(-0.15f, 0.15f), len = h * (0.6f + 0.5f * MathF.Sin(MathF.PI * t));
                    var b = new SKPoint(p.X + (t - 0.5f) * h * 0.5f, p.Y);
                    var tip = new SKPoint(b.X + MathF.Cos(a) * len, b.Y + MathF.Sin(a) * len);
                    // Turning the control point by 0.25 radians off the blade's own direction bows
                    // the blade. The turn has the same sign throughout, so the clump bends one
                    // way, as if in a breeze.
                    var mid = new SKPoint(b.X + MathF.Cos(a + 0.25f) * len * 0.5f, b.Y + MathF.Sin(a + 0.25f) * len * 0.5f);
                    using var blade = new SKPath();
                    blade.MoveTo(b.X - 2, b.Y); blade.QuadTo(mid.X - 1, mid.Y, tip.X, tip.Y); blade.QuadTo(mid.X + 1.5f, mid.Y, b.X + 2, b.Y); blade.Close();
                    var bc = Col.Shift(col, rng.Range(-6, 6), 1, rng.Range(0.75f, 1.05f));
                    c.Fill(blade, Canvas.Linear(b, tip, Col.Darken(bc, 0.25f), Col.Lighten(bc, 0.2f)));
                }
                break;
            }
            case Deco.Ferns:
            {
                const int n = 6;
                float len = rng.Range(30, 44);
                var col = Col.Mix(Col.LeafLight, s.GroundA, 0.4f);
                for (int i = 0; i < n; i++)
                {
                    using var blade = Canvas.Oval(0, 0, 7, len);
                    // Moving the oval up by its own half-length puts its lower end on the root, so
                    // the turn swings it around that end.
                    blade.Transform(SKMatrix.CreateTranslation(0, -len).PostConcat(SKMatrix.CreateRotation(i * MathF.Tau / n + rng.Range(-0.3f, 0.3f))).PostConcat(SKMatrix.CreateTranslation(p.X, p.Y)));
                    c.Fill(blade, Col.Alpha(Col.Shift(col, rng.Range(-6, 6), 1, rng.Range(0.8f, 1.05f)), 0.95f));
                    c.Stroke(blade, Col.Alpha(Col.LeafDark, 0.35f), 1);
                }
                break;
            }
            case Deco.Flowers:
            {
                var col = rng.Pick(s.FlowerColours);
                float r = rng.Range(6, 10);
                // 1.2566 radians is a fifth of a full turn, which spaces the five petals evenly.
                for (int i = 0; i < 5; i++)
                    using (var petal = Canvas.Circle(p.X + MathF.Cos(i * 1.2566f) * r * 0.8f, p.Y + MathF.Sin(i * 1.2566f) * r * 0.8f, r * 0.6f))
                        c.Fill(petal, col);
                using var eye = Canvas.Circle(p.X, p.Y, r * 0.4f);
                c.Fill(eye, Col.Hex("#f6b830"));
                break;
            }
            case Deco.Leaves:
            {
                var col = Col.Shift(s.LeafColour, rng.Range(-20, 20), 1, rng.Range(0.8f, 1.1f));
                using var leaf = Canvas.Oval(0, 0, rng.Range(7, 11), rng.Range(14, 20));
                leaf.Transform(SKMatrix.CreateRotation(rng.Range(0, MathF.Tau)).PostConcat(SKMatrix.CreateTranslation(p.X, p.Y)));
                c.Shadow(leaf, 2, 3, 2, new SKColor(10, 20, 10, 60));
                c.Fill(leaf, Col.Alpha(col, 0.95f));
                c.Stroke(leaf, Col.Alpha(Col.Darken(col, 0.4f), 0.6f), 1.2f);
                break;
            }
            case Deco.Toadstools:
            {
                float r = rng.Range(12, 24);
                using var cap = Canvas.Circle(p.X, p.Y, r);
                c.Shadow(cap, 3, 5, 4, new SKColor(10, 20, 10, 90));
                c.Fill(cap, Canvas.Radial(new SKPoint(p.X - r * 0.3f, p.Y - r * 0.3f), r * 1.4f, Col.Hex("#ff8a7a"), Col.Hex("#d0403a")));
                c.Stroke(cap, ink, 1.5f);
                // Offsets reach 0.55r along each axis, so the farthest spot centre is about 0.78r
                // out. With its own radius of 0.15r it still lies within the cap.
                for (int i = 0; i < 4; i++) using (var d = Canvas.Circle(p.X + rng.Range(-r, r) * 0.55f, p.Y + rng.Range(-r, r) * 0.55f, r * 0.15f)) c.Fill(d, Col.Cream);
                break;
            }
            case Deco.Crystals:
            {
                var col = Col.Hsv(rng.Range(170, 290), 0.45f, 1);
                for (int i = 0; i < 4; i++)
                {
                    float a = rng.Range(0, MathF.Tau), len = rng.Range(16, 34);
                    var tip = new SKPoint(p.X + MathF.Cos(a) * len, p.Y + MathF.Sin(a) * len);
                    // A vector at right angles to the crystal's direction and 6 long. Adding and
                    // subtracting it gives the two base corners, 12 pixels apart.
                    var n = new SKPoint(-MathF.Sin(a) * 6, MathF.Cos(a) * 6);
                    using var prism = Canvas.Poly(p + n, tip, p - n);
                    c.Glow(prism, 6, Col.Alpha(col, 0.6f));
                    c.Fill(prism, Canvas.Linear(p - n, p + n, Col.Lighten(col, 0.5f), col));
                    c.Stroke(prism, Col.Alpha(Col.Darken(col, 0.5f), 0.7f), 1.2f);
                }
                break;
            }
            case Deco.Stars:
            {
                float r = rng.Range(1.5f, 4.5f);
                using var st = Canvas.Star(p.X, p.Y, r * 2, r * 0.5f, 4, 0);
                c.Fill(st, Col.Alpha(Col.Hex("#fff6c8"), rng.Range(0.5f, 0.95f)));
                break;
            }
            case Deco.Glow:
            {
                float r = rng.Range(10, 22);
                using var g = Canvas.Circle(p.X, p.Y, r);
                // Fades to the same colour at alpha 0, so the light has no visible rim.
                c.Fill(g, Canvas.Radial(p, r, Col.Alpha(Col.Hex("#f8ffb0"), 0.85f), Col.Alpha(Col.Hex("#f8ffb0"), 0)));
                break;
            }
            case Deco.Snow:
            {
                using var drift = Canvas.Blob(p.X, p.Y, rng.Range(30, 70), rng.Range(16, 30), 9, 0.2f, rng);
                c.Shadow(drift, 0, 4, 5, new SKColor(80, 110, 140, 70));
                c.Fill(drift, Col.Alpha(SKColors.White, 0.9f));
                break;
            }
            case Deco.Petals:
            {
                using var petal = Canvas.Heart(0, 0, rng.Range(9, 14));
                petal.Transform(SKMatrix.CreateRotation(rng.Range(0, MathF.Tau)).PostConcat(SKMatrix.CreateTranslation(p.X, p.Y)));
                c.Fill(petal, Col.Alpha(rng.Pick(s.FlowerColours), 0.9f));
                break;
            }
            case Deco.Hearts:
            {
                using var h = Canvas.Heart(p.X, p.Y, rng.Range(16, 26));
                c.Shadow(h, 2, 3, 3, new SKColor(60, 10, 20, 70));
                c.Fill(h, Canvas.Radial(new SKPoint(p.X - 4, p.Y - 4), 20, Col.Hex("#ff9ab0"), Col.Hex("#e0406a")));
                break;
            }
            case Deco.Reeds:
            {
                // A clump of long blades fanning from the bank, a few velvety cattail heads among them.
                var col = Col.Mix(Col.Leaf, s.GroundB, 0.2f);
                int n = rng.Int(7, 11);
                for (int i = 0; i < n; i++)
                {
                    // Leans up to 1.5 radians from straight up, which is nearly flat, so the clump
                    // spreads wide over the bank.
                    float a = -MathF.PI / 2 + rng.Range(-1.5f, 1.5f), len = rng.Range(26, 46), w = rng.Range(3.5f, 5.5f);
                    var tip = new SKPoint(p.X + MathF.Cos(a) * len, p.Y + MathF.Sin(a) * len);
                    var bend = new SKPoint(p.X + MathF.Cos(a + 0.25f) * len * 0.55f, p.Y + MathF.Sin(a + 0.25f) * len * 0.55f);
                    var nrm = new SKPoint(-MathF.Sin(a) * w, MathF.Cos(a) * w);
                    using var blade = new SKPath();
                    blade.MoveTo(p + nrm); blade.QuadTo(bend + nrm, tip); blade.QuadTo(bend - nrm, p - nrm); blade.Close();
                    c.Shadow(blade, 3, 5, 3, new SKColor(10, 20, 10, 70));
                    var bc = Col.Shift(col, rng.Range(-8, 8), 1, rng.Range(0.85f, 1.1f));
                    c.Fill(blade, Canvas.Linear(p, tip, Col.Darken(bc, 0.15f), Col.Lighten(bc, 0.3f)));
                    c.Stroke(blade, Col.Alpha(Col.LeafDark, 0.7f), 1.1f);
                    // Picks blades 1, 5 and 9, so clumps of 7 to 9 blades carry two cattail heads
                    // and clumps of 10 carry three.
                    if (i % 4 == 1)
                    {
                        var head = new SKPoint(p.X + MathF.Cos(a) * len * 0.8f, p.Y + MathF.Sin(a) * len * 0.8f);
                        using var cat = Canvas.Oval(0, 0, 4, 9);
                        // The head is built upright, while an upright blade has the angle -PI/2.
                        // Adding PI/2 makes that a turn of 0 and lines the head up with any other
                        // lean.
                        cat.Transform(SKMatrix.CreateRotation(a + MathF.PI / 2).PostConcat(SKMatrix.CreateTranslation(head.X, head.Y)));
                        c.Fill(cat, Canvas.Linear(new SKPoint(head.X - 4, head.Y), new SKPoint(head.X + 4, head.Y), Col.Hex("#a06a3c"), Col.Hex("#5a3418")));
                        c.Stroke(cat, Col.Alpha(Col.Ink, 0.6f), 1);
                    }
                }
                break;
            }
            case Deco.Bamboo:
            {
                float r = rng.Range(14, 22);
                using var stem = Canvas.Circle(p.X, p.Y, r);
                c.Shadow(stem, 8, 12, 8, new SKColor(10, 20, 10, 100));
                c.Fill(stem, Canvas.Radial(new SKPoint(p.X - r * 0.3f, p.Y - r * 0.3f), r * 1.3f, Col.Hex("#c8e87a"), Col.Hex("#6fa83a")));
                c.Stroke(stem, ink, 2);
                using var inner = Canvas.Circle(p.X, p.Y, r * 0.6f);
                c.Stroke(inner, Col.Alpha(Col.LeafDark, 0.6f), 2);
                break;
            }
            case Deco.Shoots:
            {
                for (int i = 0; i < 3; i++)
                {
                    using var blade = Canvas.Oval(0, 0, 2.5f, 12);
                    // Steps of 2.1 radians, about 120 degrees, spread the three blades around the
                    // root, and the random part keeps clumps from looking alike.
                    blade.Transform(SKMatrix.CreateTranslation(0, -10).PostConcat(SKMatrix.CreateRotation(i * 2.1f + rng.Range(0, 1))).PostConcat(SKMatrix.CreateTranslation(p.X, p.Y)));
                    c.Fill(blade, Col.LeafLight);
                }
                break;
            }
            case Deco.Coral:
            {
                var col = Col.Hsv(rng.Range(330, 400), 0.55f, 1);
                for (int i = 0; i < 5; i++)
                    using (var br = new SKPath())
                    {
                        float a = rng.Range(0, MathF.Tau);
                        br.MoveTo(p); br.QuadTo(p.X + MathF.Cos(a) * 14, p.Y + MathF.Sin(a + 0.5f) * 14, p.X + MathF.Cos(a) * 30, p.Y + MathF.Sin(a) * 30);
                        // The wider dark stroke leaves an outline of 1.5 pixels on each side of
                        // the branch.
                        c.Stroke(br, Col.Darken(col, 0.2f), 9); c.Stroke(br, col, 6);
                    }
                break;
            }
            case Deco.Palms:
            {
                for (int i = 0; i < 7; i++)
                {
                    using var frond = Canvas.Oval(0, 0, 16, 70);
                    // The oval's half-length is 70 but it moves up only 62, so the fronds overlap
                    // by 8 pixels past the root and leave no hole in the middle.
                    frond.Transform(SKMatrix.CreateTranslation(0, -62).PostConcat(SKMatrix.CreateRotation(i * MathF.Tau / 7 + rng.Range(-0.2f, 0.2f))).PostConcat(SKMatrix.CreateTranslation(p.X, p.Y)));
                    c.Shadow(frond, 12, 18, 10, new SKColor(10, 20, 10, 90));
                    c.Fill(frond, Canvas.Linear(new SKPoint(p.X, p.Y - 70), new SKPoint(p.X, p.Y + 70), Col.LeafLight, Col.LeafDark));
                    c.Stroke(frond, Col.Alpha(Col.LeafDark, 0.8f), 2);
                }
                // Drawn after the fronds so that it covers the place where they cross.
                using var top = Canvas.Circle(p.X, p.Y, 12);
                c.Fill(top, Col.Wood);
                break;
            }
        }
    }
}
