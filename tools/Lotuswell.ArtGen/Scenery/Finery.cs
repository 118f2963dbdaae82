/*
 * Matches a lower-cased item name against a fixed list and hands back a drawing delegate, or null
 * when the name is not listed. The delegate paints one picture on the canvas it is given, in fixed
 * coordinates around (100, 100). Paint goes on back to front, so the order of statements decides
 * what hides what: glow or shadow, large shapes, then details and glints. The designs share a few
 * shading helpers: Soft for matt surfaces, Polished for metal, Faceted for gems, Aura and Glint
 * for light. No state is kept between calls; the static fields are fixed colours.
 */
using SkiaSharp;

namespace Lotuswell.ArtGen.Scenery;

/// <summary>Designs of their own for items whose family design made them twins (three spiral shells, a row
/// of round lanterns, fountains in different stone), and the materials premium names ask for: metal with a
/// sharp highlight band, cut facets, glints and glow. Drawn in the same 200 × 200 design box.</summary>
public static class Finery
{
    /// <summary>
    /// Alpha 210 of 255 lets about a fifth of the paint beneath show through, so the same outline
    /// looks slightly different over light and dark parts.
    /// </summary>
    static readonly SKColor Outline = new(58, 44, 32, 210);
    static readonly SKColor Shade = new(20, 30, 20, 90);

    /// <summary>The design for a name, or null when its family design already makes it unique.</summary>
    public static GroundItems.Design? For(string name) => name.ToLowerInvariant() switch
    {
        "snail shell" => (c, _, r) => SnailShell(c),
        "conch shell" => (c, _, r) => ConchShell(c),
        "mermaid shell" => (c, _, r) => MermaidShell(c),
        "pearl clam" => (c, _, r) => PearlClam(c),
        "lily pad planter" => (c, _, r) => LilyPadPlanter(c, r),
        "swan planter" => (c, _, r) => SwanPlanter(c, r),
        "ceramic vase" => (c, _, r) => CeramicVase(c),
        "garden arch" => (c, _, r) => GardenArch(c, r),
        "copper lantern" => (c, _, r) => CopperLantern(c),
        "sweetheart lantern" => (c, _, r) => SweetheartLantern(c),
        "crystal lantern" => (c, _, r) => CrystalLantern(c),
        "starlight lantern" => (c, _, r) => StarLantern(c),
        "moon lantern" => (c, _, r) => MoonLantern(c),
        "watering can" => (c, _, r) => WateringCan(c),
        "copper kettle" => (c, _, r) => Kettle(c),
        "glowing lotus" => (c, _, r) => GlowingLotus(c, r),
        "golden lotus" => (c, _, r) => GoldenLotus(c),
        "phoenix feather" => (c, _, r) => PhoenixFeather(c),
        "golden frog statue" => (c, _, r) => MetalFrog(c, Gold, coins: true),
        "legendary frog idol" => (c, _, r) => LegendaryIdol(c),
        "emerald idol" => (c, _, r) => GemFrog(c, Col.Hex("#2fbf71")),
        "ancient statue" => (c, _, r) => AncientHead(c, r),
        "silver fountain" => (c, _, r) => TieredFountain(c, Silver),
        "royal fountain" => (c, _, r) => RoyalFountain(c),
        "marble fountain" => (c, _, r) => MarbleFountain(c, r),
        "stone bird bath" => (c, _, r) => BirdBath(c),
        "silver bell" => (c, _, r) => Bell(c, Silver, false),
        "platinum bell" => (c, _, r) => Bell(c, Platinum, true),
        "jade pagoda" => (c, _, r) => RoundPagoda(c),
        "golden pagoda" => (c, _, r) => GoldenPagoda(c),
        "crystal harp" => (c, _, r) => Harp(c, true),
        "golden harp" => (c, _, r) => Harp(c, false),
        "sun dial" => (c, _, r) => SunDial(c),
        "astrolabe" => (c, _, r) => Astrolabe(c),
        "driftwood" => (c, _, r) => Driftwood(c, r),
        "potted orchid" => (c, _, r) => PottedOrchid(c),
        _ => null,
    };

    // ---- Materials ----

    /// <summary>Dark, base and light tones of a metal; the highlight band is always near white.</summary>
    public readonly record struct Metal(SKColor Dark, SKColor Base, SKColor Light);
    public static readonly Metal Gold = new(Col.Hex("#9a6414"), Col.Hex("#e8b23a"), Col.Hex("#fff0a8"));
    public static readonly Metal Silver = new(Col.Hex("#6d7680"), Col.Hex("#c4cbd3"), Col.Hex("#f4f8fc"));
    /// <summary>
    /// Light is pure white here, the same as the highlight band, so the contrast on platinum comes
    /// mostly from Dark.
    /// </summary>
    public static readonly Metal Platinum = new(Col.Hex("#767c8e"), Col.Hex("#dde0ea"), Col.Hex("#ffffff"));
    public static readonly Metal Copper = new(Col.Hex("#7a3418"), Col.Hex("#cf7a40"), Col.Hex("#ffc89a"));

    /// <summary>Polished metal: a diagonal sweep dark to light with one sharp bright band, and a rim.</summary>
    public static void Polished(Canvas c, SKPath p, Metal m, bool shadow = true)
    {
        // The gradient is laid over the bounds of this one path, so a small part carries a
        // complete sweep and its own bright band instead of continuing the sweep of the part below
        // it.
        var b = p.Bounds;
        // Callers pass false for parts that lie on metal already shadowed, such as a lid on a
        // kettle; otherwise the part would seem to float above it.
        if (shadow) c.Shadow(p, 5, 7, 6, Shade);
        // The sweep starts light at the top-left corner and is darkest at 0.85, then recovers a
        // little at the far corner like reflected light. White sits at 0.44 between close
        // neighbours at 0.4 and 0.5, which keeps the band narrow. For a circle of radius 62 at
        // (100, 108) it crosses the diagonal near (92.6, 100.6). The two arrays pair up by index,
        // so a colour added to one needs a stop in the other.
        c.Fill(p, Canvas.Linear(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            new[] { m.Light, m.Base, Col.Lighten(m.Base, 0.2f), SKColors.White, m.Base, m.Dark, Col.Mix(m.Dark, m.Base, 0.5f) },
            new[] { 0f, 0.3f, 0.4f, 0.44f, 0.5f, 0.85f, 1f }));
        c.Stroke(p, Col.Alpha(Col.Darken(m.Dark, 0.35f), 0.9f), 2.5f);
    }

    /// <summary>A four-pointed glint with a soft halo.</summary>
    public static void Glint(Canvas c, float x, float y, float r)
    {
        // The halo's circle and its gradient share one radius, so the white has faded to nothing
        // at the edge and no disc shows. For r = 10 the halo reaches 11 and the star's inner
        // corners lie 1.6 from the centre.
        using var halo = Canvas.Circle(x, y, r * 1.1f);
        c.Fill(halo, Canvas.Radial(new SKPoint(x, y), r * 1.1f, Col.Alpha(SKColors.White, 0.55f), Col.Alpha(SKColors.White, 0)));
        using var star = Canvas.Star(x, y, r, r * 0.16f, 4, 0);
        c.Fill(star, SKColors.White);
    }

    /// <summary>
    /// Paints a round glow that is strongest in the middle: 45% of alpha is left at 0.55 of the
    /// radius and none at the rim. With the default 0.7 that is 0.7, 0.315 and 0. Call it before
    /// the object to put light behind it, or after to lay light over it, as the pearl clam and the
    /// glowing lotus do.
    /// </summary>
    public static void Aura(Canvas c, float x, float y, float r, SKColor col, float alpha = 0.7f)
    {
        using var g = Canvas.Circle(x, y, r);
        c.Fill(g, Canvas.Radial(new SKPoint(x, y), r, new[] { Col.Alpha(col, alpha), Col.Alpha(col, alpha * 0.45f), Col.Alpha(col, 0) }, new[] { 0f, 0.55f, 1f }));
    }

    /// <summary>A cut gem of n sides seen from above: a table in the middle and facets lit from the top-left.</summary>
    public static void Faceted(Canvas c, float x, float y, float r, int n, SKColor col, float rot = 0)
    {
        // Corner i lies at rot + i·τ/n, running clockwise on screen because y points down. The
        // table below keeps the same indexes, which is what lets facet i join rim and table
        // corners i and i + 1.
        var rim = Enumerable.Range(0, n).Select(i => new SKPoint(x + MathF.Cos(rot + i * MathF.Tau / n) * r, y + MathF.Sin(rot + i * MathF.Tau / n) * r)).ToArray();
        // Pulling the rim corners to 0.52 of their distance from the centre gives a smaller
        // polygon with the same angles, so the facets come out as even trapezoids.
        var table = rim.Select(q => new SKPoint(x + (q.X - x) * 0.52f, y + (q.Y - y) * 0.52f)).ToArray();
        using var outline = Canvas.Poly(rim);
        c.Shadow(outline, 3, 5, 4, Shade);
        for (int i = 0; i < n; i++)
        {
            // The remainder wraps the last facet back to corner 0 and closes the ring.
            var a = rim[i]; var b = rim[(i + 1) % n];
            // The angle of the facet's midpoint plus 135° goes through a cosine, so a facet facing
            // top-left (-135°) gets 1 and one facing bottom-right (45°) gets -1. Positive values
            // lighten by up to 0.5 and negative ones darken by up to 0.4. The light stays put on
            // screen whatever rot is.
            float lit = MathF.Cos(MathF.Atan2((a.Y + b.Y) / 2 - y, (a.X + b.X) / 2 - x) + MathF.PI * 0.75f);
            using var facet = Canvas.Poly(a, b, table[(i + 1) % n], table[i]);
            c.Fill(facet, lit > 0 ? Col.Lighten(col, lit * 0.5f) : Col.Darken(col, -lit * 0.4f));
        }
        using var top = Canvas.Poly(table);
        // Runs from corner 0 to the one half-way round, which is exactly opposite when n is even;
        // for n = 5 it is corner 2.
        c.Fill(top, Canvas.Linear(table[0], table[n / 2], Col.Lighten(col, 0.45f), col));
        c.Stroke(top, Col.Alpha(Col.Lighten(col, 0.7f), 0.8f), 1.2f);
        c.Stroke(outline, Col.Alpha(Col.Darken(col, 0.5f), 0.9f), 2);
        // Integer arithmetic picks a corner about five eighths of the way round, which falls on
        // the left or upper left when rot is 0: n = 8 gives corner 5 at 225°, n = 6 gives corner 3
        // at 180°, n = 5 gives corner 3 at 216°.
        Glint(c, table[n * 5 / 8 % n].X, table[n * 5 / 8 % n].Y, r * 0.35f);
    }

    /// <summary>
    /// Matt counterpart of Polished: shadow, then a radial fill from light to dark, then an
    /// outline. The light centre lies 35% across and 30% down the bounds and the radius is 0.9 of
    /// the longer side. A circle of radius 70 at (100, 100) is thus lit from (79, 72) with radius
    /// 126. An outline of 0 or less leaves the stroke out.
    /// </summary>
    static void Soft(Canvas c, SKPath p, SKColor col, float light = 0.35f, float dark = 0.28f, float outline = 3)
    {
        var b = p.Bounds;
        c.Shadow(p, 5, 7, 6, Shade);
        c.Fill(p, Canvas.Radial(new SKPoint(b.Left + b.Width * 0.35f, b.Top + b.Height * 0.3f), Math.Max(b.Width, b.Height) * 0.9f,
            Col.Lighten(col, light), col, Col.Darken(col, dark)));
        if (outline > 0) c.Stroke(p, Outline, outline);
    }

    /// <summary>
    /// Draws n overlapping leaves round a point. A leaf runs from 0.12r behind the centre to 1.12r
    /// in front of it, so r is slightly less than the real reach.
    /// </summary>
    static void Leaves(Canvas c, float x, float y, float r, int n, float rot, SKColor col)
    {
        for (int i = 0; i < n; i++)
        {
            using var l = Canvas.Oval(0, 0, r * 0.28f, r * 0.62f);
            // The order matters: the oval is built at the origin, pushed up by half of r, turned
            // about the origin, and then carried to (x, y). Moving it to (x, y) before turning
            // would swing it round the canvas corner instead of its own stalk.
            l.Transform(SKMatrix.CreateTranslation(0, -r * 0.5f).PostConcat(SKMatrix.CreateRotation(rot + i * MathF.Tau / n)).PostConcat(SKMatrix.CreateTranslation(x, y)));
            // The gradient is given in canvas coordinates after the path has been transformed, so
            // the light comes from above for leaves at any angle.
            c.Fill(l, Canvas.Linear(new SKPoint(x, y - r), new SKPoint(x, y + r), Col.Lighten(col, 0.3f), Col.Darken(col, 0.25f)));
            c.Stroke(l, Col.Alpha(Col.Darken(col, 0.45f), 0.8f), 1.5f);
        }
    }

    /// <summary>
    /// Petals reach 1.1r out and 0.1r back across the centre, where the yellow eye of radius 0.25r,
    /// painted last, hides the overlap. A later petal lies over its earlier neighbour.
    /// </summary>
    static void Blossom(Canvas c, float x, float y, float r, SKColor col, int petals = 5)
    {
        for (int i = 0; i < petals; i++)
        {
            using var p = Canvas.Oval(0, 0, r * 0.42f, r * 0.6f);
            p.Transform(SKMatrix.CreateTranslation(0, -r * 0.5f).PostConcat(SKMatrix.CreateRotation(i * MathF.Tau / petals)).PostConcat(SKMatrix.CreateTranslation(x, y)));
            // The gradient is centred on the flower, not the petal, so the petals darken together
            // towards the heart and need no shading per angle.
            c.Fill(p, Canvas.Radial(new SKPoint(x, y), r, Col.Darken(col, 0.12f), Col.Lighten(col, 0.3f)));
            c.Stroke(p, Col.Alpha(Col.Darken(col, 0.45f), 0.7f), 1.2f);
        }
        using var eye = Canvas.Circle(x, y, r * 0.25f);
        c.Fill(eye, Col.Hex("#ffd84a"));
    }

    // ---- Shells ----

    static void SnailShell(Canvas c)
    {
        // A round coiled shell: whorls that widen outward in banded brown, and the opening at the rim.
        using var body = Canvas.Circle(96, 100, 70);
        Soft(c, body, Col.Hex("#e8c08a"));
        c.Sk.Save();
        // The clip trims the spiral to the shell: its line runs out to a radius of about 70 and is
        // up to 7 wide, so its last whorl would otherwise spill over the edge.
        c.Sk.ClipPath(body, SKClipOperation.Intersect, true);
        // The point depends on t alone, so the four bands follow one and the same spiral, and band
        // just moves the start outwards, to radii 0, 5.55, 11.1 and 16.65. Wide dark strokes
        // alternate with narrow light ones, which leaves a light line running inside a dark band.
        // Whorls lie about 23 apart (τ · 3.7).
        for (int band = 0; band < 4; band++)
        {
            using var s = new SKPath();
            for (float t = band * 1.5f; t < 19; t += 0.15f)
            {
                var p = new SKPoint(96 + MathF.Cos(t) * t * 3.7f, 100 + MathF.Sin(t) * t * 3.7f);
                // The first t equals band * 1.5f exactly, so the test holds once and starts the
                // path; later steps extend it.
                if (t <= band * 1.5f) s.MoveTo(p); else s.LineTo(p);
            }
            c.Stroke(s, Col.Alpha(band % 2 == 0 ? Col.Hex("#8a4a22") : Col.Hex("#c98a4a"), 0.75f), band % 2 == 0 ? 7 : 3);
        }
        // The clip has to end here because the mouth reaches past the shell's circle on the right.
        c.Sk.Restore();
        using var mouth = Canvas.Oval(150, 128, 20, 26);
        c.Fill(mouth, Canvas.Radial(new SKPoint(150, 128), 26, Col.Hex("#5a2e16"), Col.Hex("#f2c9a8")));
        c.Stroke(mouth, Outline, 2.5f);
        c.Highlight(body.Bounds, 0.5f);
    }

    /// <summary>
    /// The body is painted first; lip, knobs and ridges are laid over it without a clip, so their
    /// coordinates have to follow the body's curve by hand.
    /// </summary>
    static void ConchShell(Canvas c)
    {
        // A long spindle: a knobbed spire at one end and a wide pink flared lip down one side.
        using var body = new SKPath();
        body.MoveTo(40, 36);
        body.CubicTo(90, 30, 160, 70, 174, 150);
        body.CubicTo(150, 178, 100, 176, 70, 150);
        body.CubicTo(44, 120, 30, 70, 40, 36);
        body.Close();
        Soft(c, body, Col.Hex("#f2d6b8"));
        using var lip = new SKPath();
        lip.MoveTo(100, 80); lip.CubicTo(150, 90, 176, 130, 170, 156); lip.CubicTo(140, 168, 104, 160, 90, 130); lip.Close();
        c.Fill(lip, Canvas.Radial(new SKPoint(140, 132), 50, Col.Hex("#fff0f0"), Col.Hex("#f7a5b0"), Col.Hex("#e07080")));
        c.Stroke(lip, Col.Alpha(Outline, 0.6f), 2);
        for (int i = 0; i < 6; i++)
        {
            // Dividing by 5f makes t run from 0 to 1 over six knobs, from (46, 44) to (102, 84),
            // while the peaks shrink from 14 to 10 above the line.
            float t = i / 5f;
            var k = new SKPoint(46 + t * 56, 44 + t * 40);
            using var knob = Canvas.Poly(new SKPoint(k.X - 7, k.Y + 4), new SKPoint(k.X - 2, k.Y - 14 + t * 4), new SKPoint(k.X + 7, k.Y + 2));
            c.Fill(knob, Col.Hex("#e2b890"));
            c.Stroke(knob, Col.Alpha(Outline, 0.7f), 1.6f);
        }
        // The ridges come after the lip and partly cross it; they are half transparent, so the
        // pink still shows through.
        for (int i = 0; i < 4; i++)
            using (var ridge = new SKPath()) { ridge.MoveTo(52 + i * 12, 70 + i * 14); ridge.QuadTo(70 + i * 10, 110 + i * 8, 80 + i * 14, 150); c.Stroke(ridge, Col.Alpha(Col.Hex("#b07850"), 0.5f), 2); }
        c.Highlight(body.Bounds, 0.45f);
    }

    static void MermaidShell(Canvas c)
    {
        // An open oyster: a wavy rim round mother-of-pearl that shifts teal to pink, a pearl in the cup.
        using var rim = new SKPath();
        // Goes to 24 inclusive so that the last point lands on the first. This needs an even
        // count: point 24 then has the same outer radius as point 0.
        for (int i = 0; i <= 24; i++)
        {
            // The radius alternates between 84 and 74, which makes the wavy edge; the 0.82 on y
            // flattens it into an oval.
            float a = i * MathF.Tau / 24, r = 78 + (i % 2 == 0 ? 6 : -4);
            var p = new SKPoint(100 + MathF.Cos(a) * r, 104 + MathF.Sin(a) * r * 0.82f);
            if (i == 0) rim.MoveTo(p); else rim.LineTo(p);
        }
        rim.Close();
        Soft(c, rim, Col.Hex("#7a8a9a"), 0.3f, 0.3f);
        // Half-widths of 64 and 52 stay inside the rim's smallest ones, 74 and about 61, so a grey
        // edge of shell is left all round.
        using var nacre = Canvas.Oval(100, 104, 64, 52);
        c.Fill(nacre, Canvas.Linear(new SKPoint(40, 60), new SKPoint(160, 150),
            new[] { Col.Hex("#c8f4f0"), Col.Hex("#f8e8ff"), Col.Hex("#ffd0e0"), Col.Hex("#d0e8ff"), Col.Hex("#b8f0e0") }, new[] { 0f, 0.3f, 0.5f, 0.75f, 1f }));
        c.Stroke(nacre, Col.Alpha(SKColors.White, 0.8f), 2);
        // Rings of 20, 32, 44 and 56 sit 8 lower than the mother-of-pearl, which makes the cup
        // look deeper towards the bottom.
        for (int r = 20; r < 60; r += 12) using (var ring = Canvas.Oval(100, 112, r, r * 0.8f)) c.Stroke(ring, Col.Alpha(SKColors.White, 0.3f), 2);
        using var pearl = Canvas.Circle(104, 110, 20);
        c.Shadow(pearl, 2, 4, 4, Shade);
        // The gradient's centre is shifted up and left of the pearl's own (104, 110), and that
        // offset is what makes a flat circle look like a ball.
        c.Fill(pearl, Canvas.Radial(new SKPoint(98, 103), 22, SKColors.White, Col.Hex("#f3ecf6"), Col.Hex("#c9bcd6")));
        Glint(c, 97, 102, 10);
        Glint(c, 62, 82, 8);
    }

    static void PearlClam(Canvas c)
    {
        // A clam opened wide: two ribbed valves hinged at the bottom, a glowing pearl on the lower one.
        foreach (var (rot, col) in new[] { (-32f, Col.Hex("#efd8e4")), (32f, Col.Hex("#f6e4ec")) })
        {
            // Both valves use the same upright coordinates and are turned about the hinge at (100,
            // 170). The save and restore keep the second turn from adding to the first. The
            // right-hand valve is painted second and lies over the left one.
            c.Sk.Save();
            c.Sk.RotateDegrees(rot, 100, 170);
            using var valve = new SKPath();
            valve.MoveTo(100, 170);
            valve.CubicTo(40, 160, 44, 60, 100, 52);
            valve.CubicTo(156, 60, 160, 160, 100, 170);
            valve.Close();
            Soft(c, valve, col, 0.3f, 0.25f);
            using var nacre = Canvas.Oval(100, 116, 34, 44);
            c.Fill(nacre, Canvas.Linear(new SKPoint(70, 80), new SKPoint(130, 160), Col.Hex("#e8f8ff"), Col.Hex("#ffe8f4"), Col.Hex("#e0f0ff")));
            // Seven ribs fan out from the hinge; the outer ones end lower (60 at the middle, 84 at
            // i = ±3) to follow the rounded top.
            for (int i = -3; i <= 3; i++)
                using (var rib = new SKPath()) { rib.MoveTo(100, 166); rib.LineTo(100 + i * 16, 60 + MathF.Abs(i) * 8); c.Stroke(rib, Col.Alpha(Col.Hex("#b08898"), 0.35f), 2); }
            c.Sk.Restore();
        }
        // Painted after both valves and before the pearl, so the light falls on the shell and the
        // pearl stays crisp.
        Aura(c, 100, 134, 34, SKColors.White, 0.8f);
        using var pearl = Canvas.Circle(100, 136, 17);
        c.Shadow(pearl, 2, 4, 4, Shade);
        c.Fill(pearl, Canvas.Radial(new SKPoint(94, 130), 20, SKColors.White, Col.Hex("#f3ecf6"), Col.Hex("#c9bcd6")));
        Glint(c, 94, 130, 9);
    }

    // ---- Planters, vases, pots ----

    static void LilyPadPlanter(Canvas c, Rng rng)
    {
        // A planter shaped like a lily pad with its notch, water lilies opening out of it.
        using var pad = Canvas.Circle(100, 100, 80);
        // The apex is the pad's centre and the two other corners lie about 103 from it, beyond the
        // radius of 80, so the cut is open right through the edge.
        using var notch = Canvas.Poly(new SKPoint(100, 100), new SKPoint(150, 190), new SKPoint(190, 150));
        using var shape = pad.Op(notch, SKPathOp.Difference)!;
        Soft(c, shape, Col.Hex("#4ea84a"));
        // Veins that would run into the notch are skipped. The notch covers about 0.51 to 1.06
        // radians; the test drops angles within 0.4 of 0.88, which takes out i = 1 (0.72) and i =
        // 2 (1.25). Changing the notch means changing these numbers too.
        for (int i = 0; i < 12; i++)
            using (var v = new SKPath()) { float a = i * MathF.Tau / 12 + 0.2f; if (MathF.Abs(a - 0.88f) < 0.4f) continue; v.MoveTo(100, 100); v.LineTo(100 + MathF.Cos(a) * 74, 100 + MathF.Sin(a) * 74); c.Stroke(v, Col.Alpha(Col.LeafDark, 0.45f), 2); }
        // The soil hides the point where the veins meet, leaving their outer parts visible on the
        // rim.
        using var soil = Canvas.Circle(100, 96, 48);
        c.Fill(soil, Canvas.Radial(new SKPoint(96, 92), 50, Col.Hex("#7a5638"), Col.Hex("#4a3020")));
        Blossom(c, 84, 84, 26, Col.Hex("#fbd0e0"), 8);
        Blossom(c, 118, 106, 22, Col.Hex("#ffffff"), 8);
        Blossom(c, 92, 120, 16, Col.Hex("#f7a6c8"), 6);
    }

    /// <summary>
    /// Body, wing, soil and flowers go down first. Neck and head come last because they pass in
    /// front of the body, and the head covers the open end of the neck.
    /// </summary>
    static void SwanPlanter(Canvas c, Rng rng)
    {
        // A white swan body hollowed as a planter, neck curving up over the front, flowers in its back.
        using var body = new SKPath();
        body.MoveTo(40, 120); body.CubicTo(40, 60, 150, 50, 172, 92); body.CubicTo(184, 120, 150, 160, 100, 160); body.CubicTo(60, 160, 40, 140, 40, 120); body.Close();
        Soft(c, body, Col.Hex("#f6f4f0"), 0.3f, 0.2f);
        using var wing = new SKPath();
        wing.MoveTo(70, 140); wing.CubicTo(100, 150, 150, 140, 166, 110); wing.CubicTo(140, 124, 110, 130, 70, 140); wing.Close();
        c.Fill(wing, Col.Hex("#e4e0da")); c.Stroke(wing, Col.Alpha(Outline, 0.5f), 1.5f);
        using var soil = Canvas.Oval(112, 100, 40, 26);
        c.Fill(soil, Col.Hex("#5a3a24"));
        Blossom(c, 100, 94, 16, Col.Hex("#f7a6c8"));
        Blossom(c, 128, 102, 14, Col.Hex("#ffd84a"));
        Leaves(c, 114, 98, 30, 3, 0.6f, Col.Leaf);
        using var neck = new SKPath();
        neck.MoveTo(58, 110); neck.CubicTo(20, 80, 30, 30, 62, 28);
        // Two strokes along one path make an outlined tube: 17 wide in the outline colour, then 13
        // in white, which leaves 2 showing on either side. Spouts, handles and the kettle's bail
        // are built the same way, so the wide stroke has to come first.
        c.Stroke(neck, Outline, 17); c.Stroke(neck, Col.Hex("#f6f4f0"), 13);
        using var head = Canvas.Oval(66, 28, 12, 10); Soft(c, head, Col.Hex("#f6f4f0"), 0.3f, 0.2f, 2.5f);
        using var beak = Canvas.Poly(new SKPoint(74, 24), new SKPoint(92, 30), new SKPoint(74, 34)); c.Fill(beak, Col.Hex("#f08a30")); c.Stroke(beak, Outline, 1.5f);
        using var eye = Canvas.Circle(66, 26, 2.5f); c.Fill(eye, Col.Ink);
    }

    static void CeramicVase(Canvas c)
    {
        // Blue-and-white porcelain from above: a round belly, a narrow neck and a painted band of petals.
        using var belly = Canvas.Circle(100, 100, 70);
        Soft(c, belly, Col.Hex("#f4f6fa"), 0.2f, 0.2f);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10;
            using var petal = Canvas.Oval(0, 0, 9, 18);
            // The petals are centred 48 out with a half-length of 18, so they run from 30 to 66
            // inside the belly's radius of 70. The blue band drawn next at radius 30 tidies their
            // inner ends.
            petal.Transform(SKMatrix.CreateTranslation(0, -48).PostConcat(SKMatrix.CreateRotation(a)).PostConcat(SKMatrix.CreateTranslation(100, 100)));
            c.Fill(petal, Col.Hex("#2f5fb0"));
        }
        using var band = Canvas.Circle(100, 100, 30); c.Stroke(band, Col.Hex("#2f5fb0"), 4);
        using var neck = Canvas.Circle(100, 100, 22);
        Soft(c, neck, Col.Hex("#e8ecf4"), 0.2f, 0.2f, 2);
        using var mouth = Canvas.Circle(100, 100, 13);
        c.Fill(mouth, Canvas.Radial(new SKPoint(100, 100), 13, Col.Hex("#10202a"), Col.Hex("#3a5060")));
        c.Highlight(belly.Bounds, 0.6f);
    }

    static void PottedOrchid(Canvas c)
    {
        // A tall arching spray: two broad leaves at the foot and a curved stem of blooms reaching out.
        using var pot = Canvas.Circle(70, 130, 44);
        Soft(c, pot, Col.Hex("#eae4f0"), 0.2f, 0.2f);
        using var soil = Canvas.Circle(70, 130, 34); c.Fill(soil, Col.Hex("#6b4a30"));
        // The two angles are about 172° apart, so the leaves point almost opposite ways. They
        // reach 70 from the pot's centre, well past its radius of 44.
        foreach (var a in new[] { -0.4f, 2.6f })
        {
            using var leaf = Canvas.Oval(0, 0, 14, 40);
            leaf.Transform(SKMatrix.CreateTranslation(0, -30).PostConcat(SKMatrix.CreateRotation(a)).PostConcat(SKMatrix.CreateTranslation(70, 130)));
            c.Fill(leaf, Canvas.Linear(new SKPoint(40, 90), new SKPoint(100, 170), Col.LeafLight, Col.LeafDark));
            c.Stroke(leaf, Col.Alpha(Col.LeafDark, 0.8f), 1.5f);
        }
        using var stem = new SKPath();
        stem.MoveTo(74, 124); stem.CubicTo(90, 60, 140, 30, 180, 60);
        c.Stroke(stem, Col.Hex("#4a7a30"), 4);
        // Measures the finished stem, so blooms can be placed by distance along the curve and stay
        // on it if the curve changes.
        using var m = new SKPathMeasure(stem);
        for (int i = 1; i <= 5; i++)
        {
            // Blooms sit at 0.44, 0.58, 0.72, 0.86 and 1.0 of the length, the last on the stem's
            // tip, and shrink from 16 to 12 along the way. A sixth at this spacing would fall past
            // the end.
            var p = m.GetPosition(m.Length * (0.3f + i * 0.14f));
            Orchid(c, p.X, p.Y, 17 - i);
        }
    }

    /// <summary>
    /// Five petals, the first two broader than the rest, with white at the heart turning to pink.
    /// The petals reach 1.25r, so r = 16 covers about 20 around the point. The dark lip goes on
    /// last and slightly below the centre.
    /// </summary>
    static void Orchid(Canvas c, float x, float y, float r)
    {
        var col = Col.Hex("#e58ad8");
        for (int i = 0; i < 5; i++)
        {
            using var p = Canvas.Oval(0, 0, r * (i < 2 ? 0.5f : 0.4f), r * 0.7f);
            p.Transform(SKMatrix.CreateTranslation(0, -r * 0.55f).PostConcat(SKMatrix.CreateRotation(i * MathF.Tau / 5)).PostConcat(SKMatrix.CreateTranslation(x, y)));
            c.Fill(p, Canvas.Radial(new SKPoint(x, y), r, SKColors.White, col));
            c.Stroke(p, Col.Alpha(Col.Darken(col, 0.4f), 0.7f), 1.2f);
        }
        using var lip = Canvas.Oval(x, y + r * 0.2f, r * 0.3f, r * 0.4f); c.Fill(lip, Col.Hex("#b03a8a"));
    }

    static void GardenArch(Canvas c, Rng rng)
    {
        // A white painted trellis arch: two posts joined by a lattice band, a climbing rose along it.
        using var arc = new SKPath();
        // The rectangle gives a circle of radius 72 round (100, 116), and the sweep from 180° runs
        // clockwise over the top from left to right. The rungs and roses below use the same
        // centre.
        arc.AddArc(new SKRect(28, 44, 172, 188), 180, 180);
        // The arc is an open line, so its shadow is the same stroke shifted by (4, 7); the restore
        // keeps that shift away from the rest.
        c.Sk.Save(); c.Sk.Translate(4, 7); c.Stroke(arc, new SKColor(20, 30, 20, 60), 30); c.Sk.Restore();
        c.Stroke(arc, Outline, 30);
        c.Stroke(arc, Col.Hex("#f4f1ea"), 26);
        using var inner = new SKPath();
        inner.AddArc(new SKRect(40, 56, 160, 176), 180, 180);
        c.Stroke(inner, Col.Hex("#c8c2b4"), 3);
        for (int i = 0; i <= 16; i++)
        {
            // Seventeen rungs span the half circle from radius 60 to 84, which stays within the
            // white band (59 to 85). The 0.1 radians added at the outer end slant them.
            float a = MathF.PI + i * MathF.PI / 16;
            using var rung = new SKPath();
            rung.MoveTo(100 + MathF.Cos(a) * 60, 116 + MathF.Sin(a) * 60);
            rung.LineTo(100 + MathF.Cos(a + 0.1f) * 84, 116 + MathF.Sin(a + 0.1f) * 84);
            c.Stroke(rung, Col.Hex("#b8b2a4"), 2.5f);
        }
        // The posts are painted after the band to cover its two cut ends at y = 116 and the rungs
        // that finish there.
        foreach (var x in new[] { 28f, 172f })
        {
            using var post = Canvas.RoundRect(new SKRect(x - 14, 108, x + 14, 134), 4);
            Soft(c, post, Col.Hex("#f4f1ea"), 0.2f, 0.2f, 2.5f);
        }
        for (int i = 0; i < 7; i++)
        {
            // Seven roses spread from 1.1π to 1.9π, which keeps them clear of the posts, at radius
            // 72 along the middle of the band.
            float a = MathF.PI * 1.1f + i * MathF.PI * 0.8f / 6;
            Blossom(c, 100 + MathF.Cos(a) * 72, 116 + MathF.Sin(a) * 72, 11, Col.Hex("#e8406a"), 6);
        }
    }

    // ---- Lanterns ----

    static void LanternGlow(Canvas c, SKColor light, float r = 90) => Aura(c, 100, 100, r, light, 0.75f);

    /// <summary>
    /// Built from the hexagon's corners: the copper plate is painted whole, and the glass is laid
    /// on top as six trapezoids between 0.88 and 0.5 of the corner distance. What stays uncovered
    /// outside 0.88 is the frame; there is no separate path for it.
    /// </summary>
    static void CopperLantern(Canvas c)
    {
        // A hexagonal metal lantern: copper frame, warm glass panes, a domed cap with a ring.
        LanternGlow(c, Col.Hex("#ffd070"));
        var hex = Enumerable.Range(0, 6).Select(i => new SKPoint(100 + MathF.Cos(i * MathF.PI / 3) * 62, 100 + MathF.Sin(i * MathF.PI / 3) * 62)).ToArray();
        using var frame = Canvas.Poly(hex);
        Polished(c, frame, Copper);
        for (int i = 0; i < 6; i++)
        {
            var a = hex[i]; var b = hex[(i + 1) % 6];
            using var pane = Canvas.Poly(new SKPoint(100 + (a.X - 100) * 0.88f, 100 + (a.Y - 100) * 0.88f), new SKPoint(100 + (b.X - 100) * 0.88f, 100 + (b.Y - 100) * 0.88f),
                new SKPoint(100 + (b.X - 100) * 0.5f, 100 + (b.Y - 100) * 0.5f), new SKPoint(100 + (a.X - 100) * 0.5f, 100 + (a.Y - 100) * 0.5f));
            // The panes share one gradient centred on the lantern, so together they read as light
            // from a single flame.
            c.Fill(pane, Canvas.Radial(new SKPoint(100, 100), 60, SKColors.White, Col.Hex("#ffd070"), Col.Hex("#f09a30")));
        }
        // Radius 28 reaches past the sides of the panes' inner hexagon (about 27 from the centre),
        // which hides most of the bare copper in the middle.
        using var cap = Canvas.Circle(100, 100, 28);
        Polished(c, cap, Copper, false);
        using var ring = Canvas.Circle(100, 100, 9);
        c.Stroke(ring, Col.Darken(Copper.Dark, 0.2f), 4);
        Glint(c, 84, 86, 9);
    }

    static void SweetheartLantern(Canvas c)
    {
        // A heart-shaped paper lantern glowing pink, with a gold tassel.
        LanternGlow(c, Col.Hex("#ff9ab8"));
        using var heart = Canvas.Heart(100, 108, 128);
        c.Shadow(heart, 5, 7, 6, Shade);
        // Filled directly instead of through Soft, because the light has to come from a white core
        // inside the heart and not from a lamp at the top left.
        c.Fill(heart, Canvas.Radial(new SKPoint(100, 96), 70, new[] { SKColors.White, Col.Hex("#ffb0c8"), Col.Hex("#f0507a"), Col.Hex("#b02a50") }, new[] { 0f, 0.3f, 0.8f, 1f }));
        c.Stroke(heart, Outline, 3);
        // The ribs bulge from the middle outwards. A quadratic curve passes half-way to its
        // control point, so the rib for i = 2 is 12 from the axis at the top, 31 in the middle and
        // 8 at the bottom, and the one for 0 is straight.
        for (int i = -2; i <= 2; i++)
            using (var rib = new SKPath()) { rib.MoveTo(100 + i * 6, 60); rib.QuadTo(100 + i * 26, 110, 100 + i * 4, 156); c.Stroke(rib, Col.Alpha(Col.Hex("#a02a4a"), 0.35f), 2); }
        using var knot = Canvas.Circle(100, 66, 8); Polished(c, knot, Gold, false);
        using var tassel = Canvas.RoundRect(new SKRect(96, 160, 104, 190), 3); c.Fill(tassel, Gold.Base);
    }

    static void CrystalLantern(Canvas c)
    {
        // A cut crystal prism holding a cold light: facets, a bright core and glints.
        Aura(c, 100, 100, 94, Col.Hex("#bfefff"), 0.85f);
        // The eighth-turn offset of π/8 puts flat sides, not corners, at the top and bottom. The
        // gem covers the middle of the aura, so the core is added afterwards to bring the light
        // back.
        Faceted(c, 100, 100, 66, 8, Col.Hex("#9fdcf4"), MathF.PI / 8);
        using var core = Canvas.Circle(100, 100, 16);
        c.Fill(core, Canvas.Radial(new SKPoint(100, 100), 18, SKColors.White, Col.Alpha(Col.Hex("#e8fbff"), 0)));
        Glint(c, 132, 74, 14);
        Glint(c, 70, 134, 9);
    }

    /// <summary>
    /// The paper runs from white through pale yellow to amber. Five faint ridges start at the
    /// star's centre (100, 104), the first straight up, and stop at 78, short of the star's radius
    /// of 84.
    /// </summary>
    static void StarLantern(Canvas c)
    {
        // A five-pointed paper star lit from inside, deep blue with pricked-out holes.
        Aura(c, 100, 100, 92, Col.Hex("#fff4b0"), 0.7f);
        using var star = Canvas.SoftStar(100, 104, 84, 40, 5);
        c.Shadow(star, 5, 7, 6, Shade);
        c.Fill(star, Canvas.Radial(new SKPoint(100, 100), 84, new[] { SKColors.White, Col.Hex("#fff0a0"), Col.Hex("#f0b030") }, new[] { 0f, 0.35f, 1f }));
        c.Stroke(star, Outline, 3);
        for (int i = 0; i < 5; i++)
            using (var ridge = new SKPath()) { float a = -MathF.PI / 2 + i * MathF.Tau / 5; ridge.MoveTo(100, 104); ridge.LineTo(100 + MathF.Cos(a) * 78, 104 + MathF.Sin(a) * 78); c.Stroke(ridge, Col.Alpha(Col.Hex("#c08020"), 0.5f), 2); }
        Glint(c, 100, 104, 16);
    }

    /// <summary>
    /// The crescent is one circle minus another. The bite's centre is about 40 from the moon's, so
    /// the thickest part, at the lower left, is 70 + 40 - 58 = 52, and at the upper right the bite
    /// runs past the edge and leaves the shape open. Change a centre or radius with that sum in
    /// mind.
    /// </summary>
    static void MoonLantern(Canvas c)
    {
        // A crescent moon lantern, pale and cool, hanging from a short bar.
        Aura(c, 100, 100, 90, Col.Hex("#dff0ff"), 0.7f);
        using var moon = Canvas.Circle(94, 104, 70);
        using var bite = Canvas.Circle(130, 86, 58);
        using var crescent = moon.Op(bite, SKPathOp.Difference)!;
        c.Shadow(crescent, 5, 7, 6, Shade);
        c.Fill(crescent, Canvas.Radial(new SKPoint(70, 120), 80, new[] { SKColors.White, Col.Hex("#fff6c8"), Col.Hex("#e8c860") }, new[] { 0f, 0.5f, 1f }));
        c.Stroke(crescent, Outline, 3);
        // Nothing clips the craters, so their positions are picked to lie wholly inside the
        // crescent.
        foreach (var (x, y, r) in new[] { (56f, 110f, 8f), (76f, 150f, 6f), (50f, 80f, 5f) })
            using (var crater = Canvas.Circle(x, y, r)) c.Fill(crater, Col.Alpha(Col.Hex("#d0a840"), 0.5f));
        Glint(c, 150, 150, 10);
        Glint(c, 160, 60, 7);
    }

    // ---- Water and tea ----

    static void WateringCan(Canvas c)
    {
        // An oval green can: a long thin spout ending in a round rose, a bow handle over the top.
        using var spout = new SKPath(); spout.MoveTo(130, 96); spout.LineTo(186, 44);
        // The spout is drawn before the body, which covers its lower end.
        c.Stroke(spout, Outline, 12); c.Stroke(spout, Col.Hex("#4aa878"), 8);
        using var rose = Canvas.Circle(186, 42, 13);
        Soft(c, rose, Col.Hex("#4aa878"), 0.3f, 0.3f, 2);
        // Steps of 0.9 radians are close to a seventh of a turn (0.898), so seven holes make a
        // practically even ring.
        for (int i = 0; i < 7; i++) using (var hole = Canvas.Circle(186 + MathF.Cos(i * 0.9f) * 6, 42 + MathF.Sin(i * 0.9f) * 6, 1.5f)) c.Fill(hole, Col.Ink);
        using var body = Canvas.Oval(90, 112, 58, 46);
        Soft(c, body, Col.Hex("#4aa878"));
        // Painted in water colours, so this oval reads as the filled opening of the can.
        using var lid = Canvas.Oval(80, 104, 26, 20);
        c.Fill(lid, Canvas.Radial(new SKPoint(80, 104), 26, Col.Water, Col.WaterDeep));
        c.Stroke(lid, Outline, 2.5f);
        using var handle = new SKPath(); handle.MoveTo(40, 100); handle.CubicTo(40, 40, 130, 40, 130, 100);
        // The handle comes last because it passes over both the body and the opening.
        c.Stroke(handle, Outline, 11); c.Stroke(handle, Col.Hex("#3a8a60"), 7);
    }

    static void Kettle(Canvas c)
    {
        // A round polished copper kettle: a domed lid with a knob, a short S spout, a bail handle.
        using var spout = new SKPath(); spout.MoveTo(150, 110); spout.CubicTo(170, 112, 176, 90, 190, 84);
        // Drawn before the body so that the round belly hides the spout's root at (150, 110).
        c.Stroke(spout, Outline, 18); c.Stroke(spout, Copper.Base, 13);
        using var body = Canvas.Circle(100, 108, 62);
        Polished(c, body, Copper);
        using var lid = Canvas.Circle(100, 108, 30);
        Polished(c, lid, Copper, false);
        using var knob = Canvas.Circle(100, 108, 9);
        c.Fill(knob, Col.Hex("#2a1a10"));
        // From 200° through 140° to 340° is symmetrical about the top (270°), so the bail stands
        // level over the kettle.
        using var bail = new SKPath(); bail.AddArc(new SKRect(44, 24, 156, 136), 200, 140);
        c.Stroke(bail, Outline, 8); c.Stroke(bail, Col.Hex("#3a2a1e"), 5);
        Glint(c, 70, 80, 12);
    }

    // ---- Lotus and feather ----

    static void GlowingLotus(Canvas c, Rng rng)
    {
        // Pale petals on open water, lit from within, in three tiers with a glowing heart and fireflies.
        Aura(c, 100, 100, 96, Col.Hex("#b8fff0"), 0.9f);
        // Larger petals first, so each tier lies on the one before. Half-lengths of 42, 32 and 22
        // go with offsets of 34, 24 and 14, which gives reaches of 76, 56 and 36 and the same
        // overlap of 8 across the centre.
        for (int layer = 0; layer < 3; layer++)
            for (int i = 0; i < 10; i++)
            {
                using var p = Canvas.Oval(0, 0, 15 - layer * 3, 42 - layer * 10);
                // A turn of 0.31 per tier is about half the spacing of ten petals (0.63), so the
                // petals of one tier fill the gaps of the tier below.
                p.Transform(SKMatrix.CreateTranslation(0, -34 + layer * 10).PostConcat(SKMatrix.CreateRotation(i * MathF.Tau / 10 + layer * 0.31f)).PostConcat(SKMatrix.CreateTranslation(100, 100)));
                c.Fill(p, Canvas.Radial(new SKPoint(100, 100), 80, SKColors.White, Col.Hex("#c8f8ff"), Col.Hex("#70d8e8")));
                c.Stroke(p, Col.Alpha(Col.Hex("#40a0b8"), 0.6f), 1.2f);
            }
        // A second, small glow on top of the petals lights the heart; the large one at the start
        // is mostly covered by them.
        Aura(c, 100, 100, 26, SKColors.White, 1);
        // The fireflies' places are computed, not random: 1.1 radians apart on an oval of 84 by
        // 80.
        for (int i = 0; i < 6; i++) using (var f = Canvas.Circle(100 + MathF.Cos(i * 1.1f) * 84, 100 + MathF.Sin(i * 1.1f) * 80, 3.5f)) c.Fill(f, Col.Hex("#f8ffb0"));
    }

    static void GoldenLotus(Canvas c)
    {
        // A lotus wrought in gold: pointed metal petals with a bright edge, a jewel at the heart.
        for (int layer = 0; layer < 3; layer++)
            for (int i = 0; i < 8; i++)
            {
                // The angle is measured clockwise from straight up, hence sine for x and minus
                // cosine for y. Tiers have lengths 80, 60 and 40 and are turned by 0.39, half of
                // the 0.785 between petals.
                float a = i * MathF.Tau / 8 + layer * 0.39f, len = 80 - layer * 20;
                var tip = new SKPoint(100 + MathF.Sin(a) * len, 100 - MathF.Cos(a) * len);
                var l = new SKPoint(100 + MathF.Sin(a - 0.35f) * len * 0.5f, 100 - MathF.Cos(a - 0.35f) * len * 0.5f);
                var r = new SKPoint(100 + MathF.Sin(a + 0.35f) * len * 0.5f, 100 - MathF.Cos(a + 0.35f) * len * 0.5f);
                // The points go round the petal: centre, left side, tip, right side. In another
                // order the outline would cross itself.
                using var petal = Canvas.Smooth(new[] { new SKPoint(100, 100), l, tip, r }, 0.5f);
                // The lowest tier alone casts a shadow; shadows from the upper ones would dirty
                // the gold beneath them.
                Polished(c, petal, Gold, layer == 0);
            }
        // The jewel goes on after the petals and hides the point where they all meet.
        Faceted(c, 100, 100, 16, 6, Col.Hex("#e0304a"));
        Glint(c, 64, 56, 12);
        Glint(c, 146, 130, 8);
    }

    static void PhoenixFeather(Canvas c)
    {
        // A curved fire-coloured plume: flame barbs that curl at their ends, an eye near the tip, a glow.
        Aura(c, 110, 90, 96, Col.Hex("#ffb040"), 0.55f);
        using var shaft = new SKPath(); shaft.MoveTo(40, 180); shaft.CubicTo(60, 110, 110, 50, 170, 24);
        // Position and direction along the shaft come from this measure, so the barbs follow the
        // curve if the shaft is reshaped.
        using var m = new SKPathMeasure(shaft);
        // Starting at 2 of 26 leaves a bare quill at the foot, and stopping at 25 avoids a barb on
        // the very tip.
        for (int i = 2; i < 26; i++)
        {
            float t = i / 26f;
            var p = m.GetPosition(m.Length * t);
            var d = m.GetTangent(m.Length * t);
            // The sine makes the plume narrow at both ends: about 11 at i = 2, 46 in the middle at
            // i = 13, and 5.5 at i = 25.
            float w = 46 * MathF.Sin(MathF.PI * t);
            foreach (var s in new[] { -1f, 1f })
            {
                // The tangent turned by a quarter, with s choosing the side, so one formula draws
                // the barbs on both sides of the shaft.
                var n = new SKPoint(-d.Y * s, d.X * s);
                using var barb = new SKPath();
                barb.MoveTo(p);
                // The control point is 0.7w out and 10 forward, the end w out and 22 forward, so a
                // barb leaves sideways and bends towards the tip.
                barb.QuadTo(p.X + n.X * w * 0.7f + d.X * 10, p.Y + n.Y * w * 0.7f + d.Y * 10, p.X + n.X * w + d.X * 22, p.Y + n.Y * w + d.Y * 22);
                var col = Col.Mix(Col.Hex("#d02818"), Col.Hex("#ffd040"), t);
                // The darker and wider stroke beneath leaves an edge of 1.25 on either side, which
                // separates barbs that overlap.
                c.Stroke(barb, Col.Darken(col, 0.25f), 6);
                c.Stroke(barb, col, 3.5f);
            }
        }
        // Drawn after the barbs to cover the points where they start.
        c.Stroke(shaft, Col.Hex("#fff0c0"), 3);
        var e = m.GetPosition(m.Length * 0.8f);
        using var eye = Canvas.Oval(e.X, e.Y, 14, 11); c.Fill(eye, Col.Hex("#2a60c0")); c.Stroke(eye, Col.Hex("#ffd040"), 4);
        Glint(c, e.X - 3, e.Y - 3, 6);
    }

    // ---- Statues ----

    static void FrogShape(Canvas c, SKColor col, Action<SKPath> paint)
    {
        // A sitting frog seen from above: folded back legs, front feet, a round head with two eye domes.
        foreach (var dx in new[] { -1f, 1f })
        {
            // Gives shapes and order, while the callback decides the material. It is called eight
            // times, back to front: a leg and a foot per side, body, head, two eyes. A path is
            // disposed soon after its callback returns, so the callback must use it at once and
            // not keep it.
            using var leg = new SKPath();
            // dx is -1 or 1 and multiplies the distances from x = 100, so one set of numbers draws
            // a mirrored pair.
            leg.MoveTo(100 + dx * 20, 120); leg.CubicTo(100 + dx * 64, 110, 100 + dx * 66, 160, 100 + dx * 30, 160); leg.Close();
            paint(leg);
            using var foot = Canvas.Oval(100 + dx * 36, 70, 9, 12); paint(foot);
        }
        using var body = Canvas.Oval(100, 110, 38, 44); paint(body);
        using var head = Canvas.Oval(100, 72, 34, 24); paint(head);
        foreach (var dx in new[] { -20f, 20f }) using (var eye = Canvas.Circle(100 + dx, 62, 11)) paint(eye);
    }

    static void MetalFrog(Canvas c, Metal m, bool coins)
    {
        // The coins are painted before the frog, so the frog covers any that reach under it.
        if (coins)
            foreach (var (x, y) in new[] { (40f, 160f), (160f, 164f), (150f, 40f), (34f, 52f), (178f, 110f) })
                using (var coin = Canvas.Circle(x, y, 11)) { Polished(c, coin, m); using var inner = Canvas.Circle(x, y, 6); c.Stroke(inner, Col.Alpha(m.Dark, 0.7f), 1.5f); }
        // Parts are polished one at a time, and that gives body, head and eyes a bright band of
        // their own and makes them look rounded.
        FrogShape(c, m.Base, p => Polished(c, p, m));
        Glint(c, 84, 58, 10);
        Glint(c, 120, 100, 7);
    }

    static void LegendaryIdol(Canvas c)
    {
        // A jade frog on a round gold dais, a crown on its head, rubies set round the dais.
        using var dais = Canvas.Circle(100, 104, 88);
        Polished(c, dais, Gold);
        using var inner = Canvas.Circle(100, 104, 74);
        c.Fill(inner, Canvas.Radial(new SKPoint(90, 90), 80, Col.Hex("#8a2a3a"), Col.Hex("#5a1020")));
        // The gold ring left between radii 74 and 88 is 14 wide, so gems of radius 7 centred at 81
        // just fill it. Keep these three radii in step.
        for (int i = 0; i < 8; i++) Faceted(c, 100 + MathF.Cos(i * MathF.PI / 4) * 81, 104 + MathF.Sin(i * MathF.PI / 4) * 81, 7, 6, Col.Hex("#e0304a"));
        FrogShape(c, Col.Hex("#5fc090"), p => Soft(c, p, Col.Hex("#5fc090"), 0.4f, 0.3f, 2.5f));
        // Painted after the frog so that it sits on the head; the glint below marks its middle
        // point at (100, 58).
        using var crown = Canvas.Poly(new SKPoint(84, 80), new SKPoint(84, 64), new SKPoint(92, 72), new SKPoint(100, 58), new SKPoint(108, 72), new SKPoint(116, 64), new SKPoint(116, 80));
        Polished(c, crown, Gold);
        Glint(c, 100, 58, 9);
    }

    /// <summary>
    /// Does not use FrogShape, because Faceted builds its own polygon and takes no path. Each stone
    /// brings its shadow, outline and glint with it, so the order legs, body, head, eyes decides
    /// which stones lie on top.
    /// </summary>
    static void GemFrog(Canvas c, SKColor col)
    {
        // A frog cut from one emerald: every part faceted, with a green glow round it.
        Aura(c, 100, 108, 96, col, 0.5f);
        foreach (var dx in new[] { -1f, 1f })
        {
            Faceted(c, 100 + dx * 42, 138, 24, 5, Col.Darken(col, 0.1f), dx * 0.6f);
            Faceted(c, 100 + dx * 36, 70, 10, 5, col);
        }
        Faceted(c, 100, 112, 44, 8, col, MathF.PI / 8);
        Faceted(c, 100, 70, 28, 6, Col.Lighten(col, 0.1f), MathF.PI / 6);
        foreach (var dx in new[] { -20f, 20f }) Faceted(c, 100 + dx, 58, 10, 6, Col.Lighten(col, 0.25f));
        Glint(c, 150, 62, 12);
    }

    static void AncientHead(Canvas c, Rng rng)
    {
        // A weathered stone head half sunk in the ground: heavy brow, closed eyes, cracks and moss.
        using var ground = Canvas.Oval(100, 150, 86, 30);
        // Fades to nothing at the edge, so the earth blends into whatever is beneath the picture.
        c.Fill(ground, Canvas.Radial(new SKPoint(100, 150), 86, Col.Alpha(Col.Hex("#6a5a40"), 0.6f), Col.Alpha(Col.Hex("#6a5a40"), 0)));
        using var head = new SKPath();
        head.MoveTo(50, 150); head.CubicTo(40, 80, 60, 30, 100, 28); head.CubicTo(140, 30, 160, 80, 150, 150); head.Close();
        // The face is a single shaded shape; brow, lids, nose, mouth and crack are strokes over it
        // and must follow if the head's outline moves.
        Soft(c, head, Col.Hex("#a8a090"), 0.3f, 0.35f);
        using var brow = new SKPath(); brow.MoveTo(62, 80); brow.QuadTo(100, 66, 138, 80);
        c.Stroke(brow, Col.Alpha(Col.Darken(Col.Stone, 0.5f), 0.7f), 6);
        foreach (var dx in new[] { -20f, 20f })
            using (var lid = new SKPath()) { lid.MoveTo(100 + dx - 12, 92); lid.QuadTo(100 + dx, 100, 100 + dx + 12, 92); c.Stroke(lid, Col.Alpha(Col.Ink, 0.6f), 3); }
        using var nose = new SKPath(); nose.MoveTo(100, 90); nose.LineTo(94, 118); nose.LineTo(106, 118);
        c.Stroke(nose, Col.Alpha(Col.Darken(Col.Stone, 0.45f), 0.7f), 3);
        using var mouth = new SKPath(); mouth.MoveTo(84, 134); mouth.LineTo(116, 134);
        c.Stroke(mouth, Col.Alpha(Col.Ink, 0.6f), 3.5f);
        using var crack = new SKPath(); crack.MoveTo(124, 34); crack.LineTo(116, 56); crack.LineTo(126, 70); crack.LineTo(118, 92);
        c.Stroke(crack, Col.Alpha(Col.Ink, 0.55f), 2);
        // The moss outlines take their irregular shape from rng, while places and sizes are fixed.
        // The patches draw from it in this order, so adding or moving one changes the shape of
        // those after it.
        foreach (var (x, y, r) in new[] { (70f, 46f, 16f), (140f, 124f, 12f), (58f, 130f, 10f) })
            using (var moss = Canvas.Blob(x, y, r, r * 0.7f, 8, 0.3f, rng)) c.Fill(moss, Canvas.Radial(new SKPoint(x - 3, y - 3), r, Col.LeafLight, Col.Leaf));
    }

    // ---- Fountains ----

    static void Water(Canvas c, SKPath p)
    {
        // Works from the bounds of any path, so it serves circles, an octagon and a four-lobed
        // basin alike. Nothing is clipped, and the ripples are ovals fitted to the bounds, not to
        // the outline.
        var b = p.Bounds;
        c.Fill(p, Canvas.Radial(new SKPoint(b.MidX, b.MidY), Math.Max(b.Width, b.Height) * 0.55f, Col.WaterLight, Col.Water, Col.WaterDeep));
        // Gives ripples at 0.3, 0.55 and 0.8 of the half-size; the next step, 1.05, would lie
        // outside.
        for (float r = 0.3f; r < 0.95f; r += 0.25f)
            using (var ripple = Canvas.Oval(b.MidX, b.MidY, b.Width / 2 * r, b.Height / 2 * r)) c.Stroke(ripple, Col.Alpha(SKColors.White, 0.35f), 2);
    }

    /// <summary>
    /// Each pair holds the radii of bowl and water. A bowl has to be smaller than the water before
    /// it (54 inside 70, 28 inside 42) or it would hide the lower tier. The white fall line at w +
    /// 4 lies on the metal rim, and the test r &gt; 80 gives a shadow to the largest bowl alone.
    /// </summary>
    static void TieredFountain(Canvas c, Metal m)
    {
        // Three polished tiers, each a smaller bowl, water falling from rim to rim.
        foreach (var (r, w) in new[] { (86f, 70f), (54f, 42f), (28f, 18f) })
        {
            using var bowl = Canvas.Circle(100, 100, r);
            Polished(c, bowl, m, r > 80);
            using var water = Canvas.Circle(100, 100, w);
            Water(c, water);
            using var fall = Canvas.Circle(100, 100, w + 4);
            c.Stroke(fall, Col.Alpha(SKColors.White, 0.7f), 3);
        }
        using var jet = Canvas.Circle(100, 100, 8);
        c.Fill(jet, SKColors.White);
        Glint(c, 46, 52, 12);
    }

    static void RoyalFountain(Canvas c)
    {
        // A quatrefoil basin with gold trim and a crowned centre piece.
        using var basin = new SKPath();
        // Four circles of radius 50 set 40 from the centre overlap in the middle and reach 90 out,
        // so the basin has no hole and fits the box.
        foreach (var (dx, dy) in new[] { (0, -40), (40, 0), (0, 40), (-40, 0) }) basin.AddCircle(100 + dx, 100 + dy, 50);
        // Merges the circles into one outline. Without this the strokes below would also trace the
        // arcs inside the basin.
        using var shape = basin.Simplify()!;
        c.Shadow(shape, 5, 7, 7, Shade);
        c.Fill(shape, Canvas.Radial(new SKPoint(80, 80), 120, Col.Hex("#f4eee8"), Col.Hex("#c8bcb0")));
        c.Stroke(shape, Gold.Base, 5);
        // The narrower dark line goes on top of the gold one, the reverse of the usual order, so
        // it runs down the middle of the trim.
        c.Stroke(shape, Outline, 1.5f);
        using var water = new SKPath();
        // The same lobes, drawn in to a reach of 72, which leaves a stone rim 18 wide at their
        // outermost points.
        foreach (var (dx, dy) in new[] { (0, -34), (34, 0), (0, 34), (-34, 0) }) water.AddCircle(100 + dx, 100 + dy, 38);
        using var w = water.Simplify()!;
        Water(c, w);
        using var crown = Canvas.Poly(new SKPoint(78, 112), new SKPoint(76, 84), new SKPoint(89, 98), new SKPoint(100, 78), new SKPoint(111, 98), new SKPoint(124, 84), new SKPoint(122, 112));
        Polished(c, crown, Gold);
        // Sets a gem on each of the crown's three tips; the middle one is at y = 78 and the outer
        // two at 84, matching the polygon above.
        foreach (var x in new[] { 76f, 100f, 124f }) Faceted(c, x, x == 100 ? 78 : 84, 5, 6, Col.Hex("#3060e0"));
        Glint(c, 58, 46, 10);
    }

    static void MarbleFountain(Canvas c, Rng rng)
    {
        // An octagonal basin of veined white marble with a fluted column in the middle.
        var oct = Enumerable.Range(0, 8).Select(i => new SKPoint(100 + MathF.Cos(i * MathF.PI / 4 + MathF.PI / 8) * 88, 100 + MathF.Sin(i * MathF.PI / 4 + MathF.PI / 8) * 88)).ToArray();
        using var basin = Canvas.Poly(oct);
        Soft(c, basin, Col.Hex("#f2eeea"), 0.2f, 0.18f);
        c.Sk.Save();
        // A vein starts within 10 to 190 and takes four steps of up to 30 on each axis, so it can
        // wander off the marble; the clip cuts it at the basin's edge.
        c.Sk.ClipPath(basin, SKClipOperation.Intersect, true);
        for (int i = 0; i < 7; i++)
        {
            using var vein = new SKPath();
            // Each vein takes ten values from rng, x before y. Changing the number or order of
            // these calls changes the veins that follow.
            float x = rng.Range(10, 190), y = rng.Range(10, 190);
            vein.MoveTo(x, y);
            for (int k = 0; k < 4; k++) { x += rng.Range(-30, 30); y += rng.Range(-30, 30); vein.LineTo(x, y); }
            c.Stroke(vein, Col.Alpha(Col.Hex("#8a8a9a"), 0.45f), 1.5f);
        }
        c.Sk.Restore();
        // Shrinking the octagon to 0.78 keeps its sides parallel to the basin's. The water then
        // covers the veins in the middle, so they show on the rim.
        var inner = oct.Select(p => new SKPoint(100 + (p.X - 100) * 0.78f, 100 + (p.Y - 100) * 0.78f)).ToArray();
        using var water = Canvas.Poly(inner);
        Water(c, water);
        using var column = Canvas.Circle(100, 100, 24);
        Soft(c, column, Col.Hex("#f6f2ee"), 0.2f, 0.2f, 2.5f);
        // Twelve flutes run from radius 10 to 22, inside the column's 24.
        for (int i = 0; i < 12; i++) using (var flute = new SKPath()) { float a = i * MathF.Tau / 12; flute.MoveTo(100 + MathF.Cos(a) * 10, 100 + MathF.Sin(a) * 10); flute.LineTo(100 + MathF.Cos(a) * 22, 100 + MathF.Sin(a) * 22); c.Stroke(flute, Col.Alpha(Col.Hex("#b8b0a8"), 0.7f), 1.6f); }
    }

    /// <summary>
    /// The water's radius of 60 inside the dish's 76 leaves a rim 16 wide. The bird's point (150,
    /// 56) is about 72 from the dish's centre, so it sits on that rim, and it is painted after the
    /// water.
    /// </summary>
    static void BirdBath(Canvas c)
    {
        // A shallow stone dish on a pedestal with a small bird drinking at its edge.
        using var dish = Canvas.Circle(96, 104, 76);
        Soft(c, dish, Col.Hex("#b8b0a4"), 0.3f, 0.3f);
        using var water = Canvas.Circle(96, 104, 60);
        c.Fill(water, Canvas.Radial(new SKPoint(90, 98), 62, Col.WaterLight, Col.Water));
        c.Stroke(water, Col.Alpha(Col.Darken(Col.Stone, 0.4f), 0.8f), 2.5f);
        Novelties.Bird(c, 150, 56, 26, Col.Hex("#6a90d0"));
        using var leaf = Canvas.Oval(70, 120, 8, 14); c.Fill(leaf, Col.Alpha(Col.Hex("#d08a3a"), 0.9f));
    }

    // ---- Bells, pagodas, harps, instruments ----

    static void Bell(Canvas c, Metal m, bool hand)
    {
        // A bell lying on its side: flared mouth, waist, crown loop; the hand bell has a long turned handle.
        c.Sk.Save();
        // The bell is drawn upright and the canvas is tilted about the middle, so the numbers
        // below can be read as a standing bell.
        c.Sk.RotateDegrees(hand ? -30 : 20, 100, 100);
        using var bell = new SKPath();
        // The hand bell starts lower, at 70 instead of 40, which makes room above for the handle.
        float top = hand ? 70 : 40;
        bell.MoveTo(100 - 20, top);
        // Left side down, across the mouth, and up the right side with mirrored numbers; change
        // both curves together to keep the bell even.
        bell.CubicTo(100 - 26, top + 40, 100 - 40, 140, 100 - 64, 160);
        bell.LineTo(100 + 64, 160);
        bell.CubicTo(100 + 40, 140, 100 + 26, top + 40, 100 + 20, top);
        bell.Close();
        Polished(c, bell, m);
        // Covers the bell's lower edge at y = 160; the clapper follows and overlaps the lip from
        // below.
        using var lip = Canvas.RoundRect(new SKRect(100 - 68, 152, 100 + 68, 168), 8);
        Polished(c, lip, m, false);
        using var clapper = Canvas.Circle(100, 172, 9); Polished(c, clapper, m, false);
        if (hand)
        {
            // Ends 4 below the top of the bell, so no gap shows between handle and metal.
            using var handle = Canvas.RoundRect(new SKRect(92, 10, 108, top + 4), 7);
            c.Shadow(handle, 4, 6, 5, Shade);
            // Dark, light, dark across the width makes the flat strip look like a round rod, and
            // the gradient tilts with the canvas.
            c.Fill(handle, Canvas.Linear(new SKPoint(92, 0), new SKPoint(108, 0), Col.Hex("#5a3420"), Col.Hex("#a86a3a"), Col.Hex("#5a3420")));
            c.Stroke(handle, Outline, 2);
        }
        else
        {
            using var loop = Canvas.Circle(100, top - 10, 12);
            c.Stroke(loop, m.Dark, 6);
            using var bow = Canvas.Poly(new SKPoint(100, top - 6), new SKPoint(60, top - 26), new SKPoint(64, top + 6));
            c.Fill(bow, Col.Hex("#d03040"));
            using var bow2 = Canvas.Poly(new SKPoint(100, top - 6), new SKPoint(140, top - 26), new SKPoint(136, top + 6));
            c.Fill(bow2, Col.Hex("#d03040"));
        }
        c.Sk.Restore();
        // Placed after the restore, so the glint stands upright and its position is in untilted
        // coordinates.
        Glint(c, hand ? 110 : 80, hand ? 96 : 90, 12);
    }

    /// <summary>
    /// Roofs go from large to small, and k lightens each a little more, from 0 to 0.24, so the top
    /// looks nearest.
    /// </summary>
    static void RoundPagoda(Canvas c)
    {
        // A round jade pagoda: stacked circular roofs in polished green with ribbed tiles.
        var jade = Col.Hex("#3fae7a");
        foreach (var (r, k) in new[] { (86f, 0f), (62f, 0.08f), (40f, 0.16f), (20f, 0.24f) })
        {
            using var roof = new SKPath();
            for (int i = 0; i <= 48; i++)
            {
                // Every sixth of the 48 points is pushed out by 6%, which makes eight upturned
                // corners; on the largest roof they reach 91 instead of 86. Because 48 divides by
                // 6, the last point meets the first exactly.
                float a = i * MathF.Tau / 48, rr = r * (i % 6 == 0 ? 1.06f : 1);
                var p = new SKPoint(100 + MathF.Cos(a) * rr, 100 + MathF.Sin(a) * rr);
                if (i == 0) roof.MoveTo(p); else roof.LineTo(p);
            }
            roof.Close();
            c.Shadow(roof, 4, 6, 6, Shade);
            var col = Col.Lighten(jade, k);
            c.Fill(roof, Canvas.Radial(new SKPoint(100 - r * 0.4f, 100 - r * 0.4f), r * 1.5f, Col.Lighten(col, 0.45f), col, Col.Darken(col, 0.35f)));
            // Ribs run from 0.55r to the edge. On the largest roof they start at 47, under the
            // next roof of radius 62, so their inner ends are hidden.
            for (int i = 0; i < 16; i++)
                using (var rib = new SKPath()) { float a = i * MathF.Tau / 16; rib.MoveTo(100 + MathF.Cos(a) * r * 0.55f, 100 + MathF.Sin(a) * r * 0.55f); rib.LineTo(100 + MathF.Cos(a) * r, 100 + MathF.Sin(a) * r); c.Stroke(rib, Col.Alpha(Col.Darken(col, 0.4f), 0.5f), 1.5f); }
            c.Stroke(roof, Col.Alpha(Col.Darken(jade, 0.5f), 0.9f), 2.5f);
        }
        using var pearl = Canvas.Circle(100, 100, 8);
        c.Fill(pearl, Canvas.Radial(new SKPoint(97, 97), 9, SKColors.White, Col.Hex("#e0f0e8")));
        Glint(c, 62, 60, 11);
    }

    static void GoldenPagoda(Canvas c)
    {
        // A square pagoda turned corner-on, its eaves in polished gold, with bells on the points.
        c.Sk.Save();
        // The tiers are plain squares; this turn makes them diamonds whose corners reach about 88
        // from the centre. It also turns the metal's diagonal sweep, so the gold is lightest at
        // the top and darkens straight down.
        c.Sk.RotateDegrees(45, 100, 100);
        foreach (var s in new[] { 62f, 42f, 24f })
        {
            using var tier = Canvas.RoundRect(new SKRect(100 - s, 100 - s, 100 + s, 100 + s), 6);
            Polished(c, tier, Gold);
            using var inner = Canvas.RoundRect(new SKRect(100 - s * 0.8f, 100 - s * 0.8f, 100 + s * 0.8f, 100 + s * 0.8f), 4);
            c.Stroke(inner, Col.Alpha(Gold.Dark, 0.6f), 1.5f);
        }
        // At 64 on both axes the bells lie about 90 from the centre, just beyond the largest
        // tier's corners, and the turn brings them to top, right, bottom and left.
        foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            using (var bell = Canvas.Circle(100 + dx * 64, 100 + dy * 64, 7)) { c.Fill(bell, Col.Hex("#e0304a")); c.Stroke(bell, Outline, 1.5f); }
        c.Sk.Restore();
        // Drawn after the restore so that the gem's facets are lit from the top left like those
        // elsewhere.
        Faceted(c, 100, 100, 12, 6, Col.Hex("#e0304a"));
        Glint(c, 70, 50, 12);
    }

    /// <summary>
    /// The flag changes the instrument as well as its material: crystal gives a lyre of open
    /// strokes, gold gives a closed frame. In both, the strings are drawn before the frame, which
    /// covers their ends.
    /// </summary>
    static void Harp(Canvas c, bool crystal)
    {
        // A harp lying down: the curved neck and pillar as a frame, strings across it.
        var frameCol = crystal ? Col.Hex("#b8ecff") : Gold.Base;
        using var frame = new SKPath();
        if (crystal)
        {
            // A lyre: two horns rising from a round sound box, a crossbar between their tips.
            frame.MoveTo(60, 160); frame.CubicTo(20, 120, 40, 60, 60, 30);
            // The second horn mirrors the first about x = 100. MoveTo starts a new open line, so
            // the path holds three separate strokes and must not be filled.
            frame.MoveTo(140, 160); frame.CubicTo(180, 120, 160, 60, 140, 30);
            frame.MoveTo(52, 40); frame.LineTo(148, 40);
        }
        else
        {
            frame.MoveTo(50, 170); frame.LineTo(50, 34); frame.CubicTo(90, 20, 120, 60, 170, 60); frame.LineTo(150, 170); frame.Close();
        }
        if (crystal)
        {
            Aura(c, 100, 100, 96, Col.Hex("#c8f4ff"), 0.6f);
            Faceted(c, 100, 160, 34, 6, frameCol);
            // Six strings run from 12 apart at the crossbar to 8 apart at the sound box, so they
            // draw together downwards.
            for (int i = 0; i < 6; i++) using (var s = new SKPath()) { s.MoveTo(70 + i * 12, 40); s.LineTo(80 + i * 8, 156); c.Stroke(s, Col.Alpha(SKColors.White, 0.9f), 1.6f); }
            // Three strokes of 12, 8 and 2.5 on the same path give a blue edge, a pale body and a
            // bright core, which reads as a glass rod.
            c.Stroke(frame, Col.Alpha(Col.Hex("#3a80b0"), 0.8f), 12);
            c.Stroke(frame, frameCol, 8);
            c.Stroke(frame, Col.Alpha(SKColors.White, 0.9f), 2.5f);
            Glint(c, 60, 30, 12); Glint(c, 140, 30, 9);
        }
        else
        {
            // Each string starts 3 lower than the one before, to follow the falling line of the
            // neck.
            for (int i = 0; i < 9; i++) using (var s = new SKPath()) { float x = 60 + i * 11; s.MoveTo(x, 40 + i * 3); s.LineTo(x, 166); c.Stroke(s, Col.Alpha(Col.Hex("#fff4d0"), 0.95f), 1.6f); }
            using var thick = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
            // Polished fills what it is given, so the 14-wide stroke is first turned into an
            // outline path. Passing the closed frame itself would cover the strings with solid
            // gold.
            using var outlinePath = thick.GetFillPath(frame);
            Polished(c, outlinePath, Gold);
            Glint(c, 56, 40, 12);
        }
    }

    static void SunDial(Canvas c)
    {
        // A round stone dial: hour marks, numerals as dots, a triangular bronze gnomon casting a shadow.
        using var plate = Canvas.Circle(100, 100, 82);
        Soft(c, plate, Col.Hex("#c8c0b0"), 0.3f, 0.3f);
        using var face = Canvas.Circle(100, 100, 68);
        c.Stroke(face, Col.Alpha(Col.Ink, 0.5f), 2);
        for (int i = 0; i < 12; i++)
        {
            // Starts at -90° so that mark 0 is at the top. Marks 0, 3, 6 and 9 are drawn twice as
            // wide as the others.
            float a = -MathF.PI / 2 + i * MathF.Tau / 12;
            using var mark = new SKPath(); mark.MoveTo(100 + MathF.Cos(a) * 56, 100 + MathF.Sin(a) * 56); mark.LineTo(100 + MathF.Cos(a) * 68, 100 + MathF.Sin(a) * 68);
            c.Stroke(mark, Col.Alpha(Col.Ink, 0.7f), i % 3 == 0 ? 4 : 2);
        }
        // The shadow goes down before the gnomon, which covers the corner they share, and falls to
        // the lower right, in keeping with light from the top left.
        using var shadow = Canvas.Poly(new SKPoint(100, 100), new SKPoint(168, 132), new SKPoint(160, 146));
        c.Fill(shadow, Col.Alpha(Col.Ink, 0.3f));
        using var gnomon = Canvas.Poly(new SKPoint(96, 100), new SKPoint(104, 100), new SKPoint(104, 30), new SKPoint(96, 44));
        Polished(c, gnomon, Copper);
    }

    static void Astrolabe(Canvas c)
    {
        // A brass astrolabe: a ring with a degree scale, a pierced star net, a pointer and a hanging loop.
        using var body = Canvas.Circle(100, 108, 76);
        Polished(c, body, Gold);
        using var face = Canvas.Circle(100, 108, 60);
        // A radius of 60 on a plate of 76 leaves a brass ring 16 wide, and the ticks from 62
        // outwards stay on it.
        c.Fill(face, Canvas.Radial(new SKPoint(90, 96), 70, Col.Hex("#3a4a7a"), Col.Hex("#1a2040")));
        for (int i = 0; i < 36; i++)
        {
            float a = i * MathF.Tau / 36;
            // Thirty-six ticks are 10° apart, and every third is longer, 10 instead of 6, which
            // marks each 30°.
            using var tick = new SKPath(); tick.MoveTo(100 + MathF.Cos(a) * 62, 108 + MathF.Sin(a) * 62); tick.LineTo(100 + MathF.Cos(a) * (i % 3 == 0 ? 72 : 68), 108 + MathF.Sin(a) * (i % 3 == 0 ? 72 : 68));
            c.Stroke(tick, Gold.Dark, 1.6f);
        }
        // Circles and cross lines are gathered in one path and stroked once. The lines are 60 long
        // from the centre, so they end at the edge of the dark face.
        using var net = new SKPath();
        net.AddCircle(100, 108, 36); net.AddCircle(112, 100, 24);
        net.MoveTo(40, 108); net.LineTo(160, 108); net.MoveTo(100, 48); net.LineTo(100, 168);
        c.Stroke(net, Gold.Base, 2.5f);
        using var pointer = Canvas.Poly(new SKPoint(100, 104), new SKPoint(154, 72), new SKPoint(104, 112));
        Polished(c, pointer, Gold, false);
        foreach (var (x, y) in new[] { (72f, 86f), (128f, 136f), (80f, 140f) }) Glint(c, x, y, 6);
        // The loop spans y = 12 to 36 and the plate begins at 32, so they overlap and the loop,
        // drawn last, lies over the rim.
        using var loop = Canvas.Circle(100, 24, 12);
        c.Stroke(loop, Gold.Dark, 6); c.Stroke(loop, Gold.Base, 3);
    }

    static void Driftwood(Canvas c, Rng rng)
    {
        // A bleached, twisted branch: tapering, forked, smoothed by water, with pale grain.
        var col = Col.Hex("#d8ccb6");
        // The first limb is the trunk; the other two begin on or close to its line, so they read
        // as forks. Limbs and widths are matched by index and must stay the same length.
        var limbs = new[]
        {
            new[] { new SKPoint(20, 150), new SKPoint(70, 120), new SKPoint(120, 110), new SKPoint(182, 60) },
            new[] { new SKPoint(96, 114), new SKPoint(120, 140), new SKPoint(160, 150) },
            new[] { new SKPoint(60, 126), new SKPoint(56, 90), new SKPoint(76, 60) },
        };
        float[] widths = { 26, 13, 11 };
        // The shadows get a pass of their own, so no limb's shadow falls on a limb already
        // painted.
        for (int i = 0; i < limbs.Length; i++)
        {
            using var path = Canvas.SmoothOpen(limbs[i]);
            using var shadow = Canvas.StrokePaint(Shade, widths[i]);
            c.Sk.Save(); c.Sk.Translate(5, 7); c.Sk.DrawPath(path, shadow); c.Sk.Restore();
        }
        for (int i = 0; i < limbs.Length; i++)
        {
            using var path = Canvas.SmoothOpen(limbs[i]);
            // A stroke 3 wider leaves an edge of 1.5, then comes the wood, then a pale grain at
            // 0.3 of the width. A limb is finished before the next begins, so the forks lie on top
            // of the trunk.
            c.Stroke(path, Outline, widths[i] + 3);
            c.Stroke(path, col, widths[i]);
            c.Stroke(path, Col.Lighten(col, 0.5f), widths[i] * 0.3f);
        }
        // The knots climb 20 for every 34 across, from (50, 136) to (152, 76), roughly along the
        // trunk.
        for (int k = 0; k < 4; k++)
            using (var knot = Canvas.Oval(50 + k * 34, 136 - k * 20, 4, 2.5f)) c.Fill(knot, Col.Alpha(Col.Hex("#7a6a50"), 0.7f));
    }
}
