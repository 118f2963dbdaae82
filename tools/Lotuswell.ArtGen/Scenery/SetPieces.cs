using SkiaSharp;

namespace Lotuswell.ArtGen.Scenery;

/// <summary>What makes a scene more than its ground colour: fine grain over everything, detail along the
/// shore, and for the themes that need it pieces of their own (a lava crust, crystal clusters, an aurora on
/// the water, snowy pines). Set pieces keep to the edges and stay soft, so the items placed in the middle
/// stay the brightest things on screen.</summary>
public static class SetPieces
{
    const int W = Backgrounds.W, H = Backgrounds.H;
    static readonly SKColor Shade = new(10, 20, 20, 90);

    /// <summary>Fine grain: fractal noise that lightens and darkens the picture a little, so no area is a flat gradient. The
    /// noise is rendered once into tiles that every scene repeats from its own offset (cheap, and seamless
    /// because the noise is stitched to the tile).</summary>
    public static void Grain(Canvas c, ulong seed, float strength = 0.5f)
    {
        var rng = new Rng(seed);
        // Whole-pixel offsets and no filtering: the tile is laid down as fast as a plain copy.
        var m = SKMatrix.CreateTranslation(rng.Int(0, GrainSize), rng.Int(0, GrainSize));
        using var shader = SKShader.CreateImage(GrainTile.Value, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Nearest), m);
        using var paint = new SKPaint { Shader = shader, Color = SKColors.White.WithAlpha((byte)(98 * strength)) };
        c.Sk.DrawRect(0, 0, W, H, paint);
    }

    const int GrainSize = 768;

    /// <summary>Big soft patches (a small noise tile scaled up six times) and fine grain (another scaled up twice),
    /// baked once into one seamless tile.</summary>
    static readonly Lazy<SKImage> GrainTile = new(() =>
    {
        using var mottle = NoiseTile(GrainSize / 6, 0.03f, 3, 7);
        using var fine = NoiseTile(GrainSize / 2 / 3, 0.45f, 2, 3);
        using var bmp = new SKBitmap(GrainSize, GrainSize);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        var linear = new SKSamplingOptions(SKFilterMode.Linear);
        using (var p = new SKPaint { Shader = SKShader.CreateImage(mottle, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, linear, SKMatrix.CreateScale(6, 6)), Color = SKColors.White.WithAlpha(128) })
            canvas.DrawRect(0, 0, GrainSize, GrainSize, p);
        using (var p = new SKPaint { Shader = SKShader.CreateImage(fine, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, linear, SKMatrix.CreateScale(2, 2)), Color = SKColors.White.WithAlpha(128) })
            canvas.DrawRect(0, 0, GrainSize, GrainSize, p);
        canvas.Flush();
        return SKImage.FromBitmap(bmp);
    });

    static SKImage NoiseTile(int size, float frequency, int octaves, float seed)
    {
        using var bmp = new SKBitmap(size, size);
        using var canvas = new SKCanvas(bmp);
        // Noise comes out coloured and half transparent: keep one channel as grey, fully opaque.
        float[] grey = { 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 1 };
        using var toGrey = SKColorFilter.CreateColorMatrix(grey);
        canvas.Clear(new SKColor(128, 128, 128));
        using var noise = SKShader.CreatePerlinNoiseFractalNoise(frequency, frequency, octaves, seed, new SKPointI(size, size));
        using var p = new SKPaint { Shader = noise, ColorFilter = toGrey };
        canvas.DrawRect(0, 0, size, size, p);
        canvas.Flush();
        // Above mid grey becomes white, below it black, each with alpha by the distance: laid over a scene this
        // lightens and darkens without greying its colours. Noise rarely strays far from the middle, so stretch it.
        using var signed = new SKBitmap(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float v = (bmp.GetPixel(x, y).Red - 128) / 128f * 2.5f;
                byte a = (byte)Math.Clamp(MathF.Abs(v) * 255, 0, 255);
                signed.SetPixel(x, y, v > 0 ? SKColors.White.WithAlpha(a) : SKColors.Black.WithAlpha(a));
            }
        return SKImage.FromBitmap(signed);
    }

    /// <summary>The shore: a darker wet band and a broken foam line inside the water, pebbles and grass on the bank.</summary>
    public static void Shore(Canvas c, SKPath pond, SKColor rim, SKColor waterDeep, bool warm, Rng rng)
    {
        c.Sk.Save();
        c.Sk.ClipPath(pond, SKClipOperation.Intersect, true);
        using (var wet = new SKPath(pond))
        {
            using var p = Canvas.StrokePaint(Col.Alpha(Col.Darken(waterDeep, 0.2f), 0.22f), 44);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            p.MaskFilter = blur;
            c.Sk.DrawPath(wet, p);
        }
        c.Sk.Restore();
        using var measure = new SKPathMeasure(pond, false);
        do
        {
            float len = measure.Length;
            for (float d = rng.Range(0, 30); d < len; d += rng.Range(18, 40))
            {
                if (!measure.GetPositionAndTangent(d, out var at, out var tan)) continue;
                var n = new SKPoint(-tan.Y, tan.X);
                // Which side is the water: step a little along the normal and ask the pond.
                if (!pond.Contains(at.X + n.X * 20, at.Y + n.Y * 20)) n = new SKPoint(-n.X, -n.Y);
                float kind = rng.Next();
                if (kind < 0.45f)
                {
                    // Foam: a short pale dash just inside the water.
                    var a = new SKPoint(at.X + n.X * 10, at.Y + n.Y * 10);
                    using var dash = new SKPath();
                    dash.MoveTo(a.X - tan.X * 9, a.Y - tan.Y * 9);
                    dash.QuadTo(a.X + n.X * 3, a.Y + n.Y * 3, a.X + tan.X * 9, a.Y + tan.Y * 9);
                    c.Stroke(dash, Col.Alpha(SKColors.White, 0.45f), 2.2f);
                }
                else if (kind < 0.8f)
                {
                    // A pebble sitting in the rim.
                    var q = new SKPoint(at.X - n.X * rng.Range(4, 16), at.Y - n.Y * rng.Range(4, 16));
                    float r = rng.Range(3.5f, 8);
                    using var peb = Canvas.Blob(q.X, q.Y, r * 1.2f, r, 7, 0.12f, rng, rng.Range(0, 3));
                    var col = Col.Shift(Col.Mix(rim, Col.Stone, 0.55f), rng.Range(-10, 10), 1, rng.Range(0.75f, 1.05f));
                    c.Shadow(peb, 1.5f, 2.5f, 2, Shade);
                    c.Fill(peb, Canvas.Radial(new SKPoint(q.X - r * 0.3f, q.Y - r * 0.4f), r * 1.6f, Col.Lighten(col, 0.35f), col, Col.Darken(col, 0.25f)));
                }
                else if (!warm)
                {
                    // A tuft of grass leaning over the water.
                    var q = new SKPoint(at.X - n.X * 18, at.Y - n.Y * 18);
                    for (int i = 0; i < 4; i++)
                    {
                        float ang = MathF.Atan2(n.Y, n.X) + rng.Range(-0.7f, 0.7f);
                        float l = rng.Range(10, 18);
                        using var blade = new SKPath();
                        blade.MoveTo(q.X - 2, q.Y); blade.QuadTo(q.X + MathF.Cos(ang) * l * 0.6f, q.Y + MathF.Sin(ang) * l * 0.6f - 2, q.X + MathF.Cos(ang) * l, q.Y + MathF.Sin(ang) * l);
                        blade.QuadTo(q.X + MathF.Cos(ang) * l * 0.5f, q.Y + MathF.Sin(ang) * l * 0.5f + 2, q.X + 2, q.Y);
                        c.Fill(blade, Col.Alpha(Col.Shift(Col.Leaf, rng.Range(-8, 8), 1, rng.Range(0.75f, 1)), 0.9f));
                    }
                }
            }
        } while (measure.NextContour());
    }

    /// <summary>The theme's own pieces, drawn over the decoration and under the vignette.</summary>
    public static void Draw(Canvas c, string name, SKPath pond, Rng rng)
    {
        bool H(params string[] w) => Tint.Has(name, w);
        if (H("lair", "volcanic")) Lava(c, pond, rng, H("lair"));
        if (H("crystal")) CrystalClusters(c, pond, rng);
        if (H("aurora")) { Aurora(c, pond); IceFloes(c, pond, rng); Pines(c, pond, rng, 5); }
        if (H("snowy")) { Pines(c, pond, rng, 8); Tracks(c, pond, rng); IceRim(c, pond); }
        if (H("celestial")) { Nebula(c, pond, rng); Constellations(c, pond, rng); }
        if (H("starry", "moonlit")) { MoonReflection(c, pond, rng); Fireflies(c, pond, rng); }
        if (H("golden")) GildedCorners(c, pond, rng);
    }

    /// <summary>A point on dry ground near an edge of the scene, away from the pond.</summary>
    static SKPoint Edge(SKPath pond, Rng rng, float margin)
    {
        SKPoint p = default;
        for (int t = 0; t < 40; t++)
        {
            p = rng.Chance(0.5f)
                ? new SKPoint(rng.Chance(0.5f) ? rng.Range(-10, margin) : rng.Range(W - margin, W + 10), rng.Range(0, H))
                : new SKPoint(rng.Range(0, W), rng.Chance(0.5f) ? rng.Range(-10, margin) : rng.Range(H - margin, H + 10));
            if (!pond.Contains(p.X, p.Y) && !pond.Contains(p.X + 50, p.Y) && !pond.Contains(p.X - 50, p.Y)) return p;
        }
        return p;
    }

    static void GildedCorners(Canvas c, SKPath pond, Rng rng)
    {
        // Gilded urns at the edges of the court and light catching the gold leaf here and there.
        for (int i = 0; i < 6; i++)
        {
            var p = Edge(pond, rng, 80);
            using var urn = Canvas.Circle(p.X, p.Y, 22);
            Finery.Polished(c, urn, Finery.Gold);
            using var mouth = Canvas.Circle(p.X, p.Y, 12);
            c.Fill(mouth, Canvas.Radial(new SKPoint(p.X, p.Y), 12, Col.Hex("#5a3a10"), Col.Hex("#9a6414")));
            Finery.Faceted(c, p.X + 15, p.Y + 15, 5, 6, Col.Hex("#e0304a"));
        }
        for (int i = 0; i < 14; i++)
        {
            var p = Edge(pond, rng, 220);
            Finery.Glint(c, p.X, p.Y, rng.Range(6, 12));
        }
    }

    static void Lava(Canvas c, SKPath pond, Rng rng, bool lair)
    {
        var b = pond.Bounds;
        c.Sk.Save();
        c.Sk.ClipPath(pond, SKClipOperation.Intersect, true);
        // Cooling crust plates drift on the lava, glowing at their cracks.
        for (int i = 0; i < 16; i++)
        {
            var p = new SKPoint(rng.Range(b.Left, b.Right), rng.Range(b.Top, b.Bottom));
            float r = rng.Range(18, 42);
            using var plate = Canvas.Blob(p.X, p.Y, r * 1.2f, r, 7, 0.25f, rng, rng.Range(0, 3));
            c.Glow(plate, 8, Col.Alpha(Col.Hex("#ffd060"), 0.9f));
            c.Fill(plate, Canvas.Radial(new SKPoint(p.X - r * 0.3f, p.Y - r * 0.3f), r * 1.4f, Col.Hex("#6a4a3e"), Col.Hex("#3a2622")));
            using var crack = new SKPath();
            crack.MoveTo(p.X - r * 0.6f, p.Y); crack.LineTo(p.X - r * 0.1f, p.Y + r * 0.2f); crack.LineTo(p.X + r * 0.5f, p.Y - r * 0.2f);
            c.Stroke(crack, Col.Alpha(Col.Hex("#ffb040"), 0.8f), 2);
        }
        c.Sk.Restore();
        // Basalt columns on the bank: hexagon tops, lit on one side.
        for (int i = 0; i < 9; i++)
        {
            var p = Edge(pond, rng, 110);
            for (int k = 0; k < 4; k++)
            {
                float r = rng.Range(16, 26);
                var q = new SKPoint(p.X + (k % 2) * r * 1.7f, p.Y + (k / 2) * r * 1.5f + (k % 2) * r * 0.75f);
                using var hex = Canvas.Poly(Enumerable.Range(0, 6).Select(j => new SKPoint(q.X + MathF.Cos(j * MathF.PI / 3) * r, q.Y + MathF.Sin(j * MathF.PI / 3) * r)).ToArray());
                c.Shadow(hex, 4, 7, 5, new SKColor(0, 0, 0, 120));
                c.Fill(hex, Canvas.Linear(new SKPoint(q.X - r, q.Y - r), new SKPoint(q.X + r, q.Y + r), Col.Hex("#5a5458"), Col.Hex("#2a2628")));
                c.Stroke(hex, Col.Alpha(Col.Hex("#161214"), 0.8f), 1.5f);
            }
        }
        // Glowing fissures in the ground.
        for (int i = 0; i < 7; i++)
        {
            var p = Edge(pond, rng, 200);
            using var crack = new SKPath();
            crack.MoveTo(p);
            float a = rng.Range(0, MathF.Tau);
            for (int k = 0; k < 5; k++) { a += rng.Range(-0.7f, 0.7f); p = new SKPoint(p.X + MathF.Cos(a) * 22, p.Y + MathF.Sin(a) * 22); crack.LineTo(p); }
            using (var glow = Canvas.StrokePaint(Col.Alpha(Col.Hex("#ff7a2a"), 0.55f), 9))
            using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5))
            {
                glow.MaskFilter = blur;
                c.Sk.DrawPath(crack, glow);
            }
            c.Stroke(crack, Col.Hex("#ffc060"), 2);
        }
        if (!lair) return;
        // The hoard in one corner: a heap of gold coins catching the lava light.
        var corner = Edge(pond, rng, 130);
        for (int i = 0; i < 40; i++)
        {
            float a = rng.Range(0, MathF.Tau), d = MathF.Sqrt(rng.Next()) * 60;
            var q = new SKPoint(corner.X + MathF.Cos(a) * d, corner.Y + MathF.Sin(a) * d * 0.7f);
            using var coin = Canvas.Oval(q.X, q.Y, 9, 7);
            Finery.Polished(c, coin, Finery.Gold, i % 5 == 0);
        }
        Finery.Glint(c, corner.X - 8, corner.Y - 10, 12);
        Finery.Faceted(c, corner.X + 20, corner.Y + 6, 10, 6, Col.Hex("#e0304a"));
    }

    static void CrystalClusters(Canvas c, SKPath pond, Rng rng)
    {
        for (int i = 0; i < 7; i++)
        {
            var p = Edge(pond, rng, 120);
            var col = Col.Hsv(rng.Range(180, 300), 0.45f, 1);
            Finery.Aura(c, p.X, p.Y, 90, col, 0.45f);
            for (int k = 0; k < 6; k++)
            {
                float a = rng.Range(0, MathF.Tau), len = rng.Range(34, 70), w = rng.Range(9, 15);
                var tip = new SKPoint(p.X + MathF.Cos(a) * len, p.Y + MathF.Sin(a) * len);
                var n = new SKPoint(-MathF.Sin(a) * w, MathF.Cos(a) * w);
                var mid = new SKPoint(p.X + MathF.Cos(a) * len * 0.75f, p.Y + MathF.Sin(a) * len * 0.75f);
                using var lit = Canvas.Poly(p, mid + n, tip, mid);
                using var dark = Canvas.Poly(p, mid, tip, mid - n);
                using var whole = Canvas.Poly(p, mid + n, tip, mid - n);
                c.Shadow(whole, 5, 8, 6, new SKColor(10, 0, 30, 110));
                c.Fill(lit, Canvas.Linear(p, tip, Col.Lighten(col, 0.2f), Col.Lighten(col, 0.7f)));
                c.Fill(dark, Canvas.Linear(p, tip, Col.Darken(col, 0.35f), col));
                c.Stroke(whole, Col.Alpha(Col.Darken(col, 0.55f), 0.8f), 1.5f);
            }
            Finery.Glint(c, p.X + rng.Range(-20, 20), p.Y + rng.Range(-20, 20), 10);
        }
        // Faint glowing veins across the cave floor.
        for (int i = 0; i < 6; i++)
        {
            var p = Edge(pond, rng, 220);
            using var vein = new SKPath();
            vein.MoveTo(p);
            float a = rng.Range(0, MathF.Tau);
            for (int k = 0; k < 7; k++) { a += rng.Range(-0.5f, 0.5f); p = new SKPoint(p.X + MathF.Cos(a) * 26, p.Y + MathF.Sin(a) * 26); vein.LineTo(p); }
            using var glow = Canvas.StrokePaint(Col.Alpha(Col.Hex("#b8a0ff"), 0.35f), 7);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            glow.MaskFilter = blur;
            c.Sk.DrawPath(vein, glow);
            c.Stroke(vein, Col.Alpha(Col.Hex("#e8e0ff"), 0.6f), 1.4f);
        }
    }

    static void Aurora(Canvas c, SKPath pond)
    {
        // The sky's aurora reflected on the water: soft green and violet curtains across it.
        var b = pond.Bounds;
        c.Sk.Save();
        c.Sk.ClipPath(pond, SKClipOperation.Intersect, true);
        var bands = new[] { (0.25f, Col.Hex("#6affb0")), (0.45f, Col.Hex("#a070ff")), (0.65f, Col.Hex("#50e0d0")) };
        foreach (var (t, col) in bands)
        {
            using var ribbon = new SKPath();
            float y = b.Top + b.Height * t;
            ribbon.MoveTo(b.Left - 20, y);
            for (float x = b.Left; x <= b.Right + 40; x += 40) ribbon.LineTo(x, y + 40 * MathF.Sin(x / 70f + t * 9));
            using var p = Canvas.StrokePaint(Col.Alpha(col, 0.4f), 70);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 24);
            p.MaskFilter = blur;
            c.Sk.DrawPath(ribbon, p);
            using var core = Canvas.StrokePaint(Col.Alpha(Col.Lighten(col, 0.5f), 0.35f), 10);
            using var blur2 = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            core.MaskFilter = blur2;
            c.Sk.DrawPath(ribbon, core);
        }
        c.Sk.Restore();
    }

    static void IceFloes(Canvas c, SKPath pond, Rng rng)
    {
        var b = pond.Bounds;
        for (int i = 0; i < 9; i++)
        {
            var p = new SKPoint(rng.Range(b.Left, b.Right), rng.Range(b.Top, b.Bottom));
            if (!pond.Contains(p.X, p.Y)) continue;
            float r = rng.Range(16, 34);
            var pts = Enumerable.Range(0, 6).Select(k => new SKPoint(p.X + MathF.Cos(k * 1.047f + r) * r * rng.Range(0.7f, 1.1f), p.Y + MathF.Sin(k * 1.047f + r) * r * rng.Range(0.6f, 1f))).ToArray();
            using var floe = Canvas.Poly(pts);
            c.Shadow(floe, 3, 5, 4, new SKColor(10, 30, 60, 90));
            c.Fill(floe, Canvas.Linear(pts[3], pts[0], Col.Hex("#d8ecf8"), SKColors.White));
            c.Stroke(floe, Col.Alpha(Col.Hex("#8ab8d8"), 0.8f), 1.5f);
        }
    }

    /// <summary>Snowy pines seen from above: a dark star of branches with snow lying on each tier.</summary>
    static void Pines(Canvas c, SKPath pond, Rng rng, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var p = Edge(pond, rng, 90);
            float r = rng.Range(48, 76);
            using (var shadow = Canvas.Circle(p.X + 14, p.Y + 22, r * 0.9f)) c.Shadow(shadow, 0, 0, 14, new SKColor(40, 70, 110, 110));
            for (int tier = 0; tier < 3; tier++)
            {
                float tr = r * (1 - tier * 0.3f);
                using var star = Canvas.SoftStar(p.X, p.Y, tr, tr * 0.62f, 9, rng.Range(0, 1));
                c.Fill(star, Canvas.Radial(new SKPoint(p.X - tr * 0.3f, p.Y - tr * 0.3f), tr * 1.3f, Col.Hex("#3f7a58"), Col.Hex("#1f4a38")));
                using var snow = Canvas.SoftStar(p.X - tr * 0.08f, p.Y - tr * 0.1f, tr * 0.8f, tr * 0.4f, 9, rng.Range(0, 1));
                c.Fill(snow, Col.Alpha(SKColors.White, 0.8f));
            }
        }
    }

    static void Tracks(Canvas c, SKPath pond, Rng rng)
    {
        // A hare's tracks wandering across the snow: groups of four prints.
        var p = new SKPoint(rng.Range(40, 160), H - 40);
        float a = -MathF.PI / 2 + rng.Range(-0.3f, 0.3f);
        for (int k = 0; k < 26; k++)
        {
            a += rng.Range(-0.25f, 0.25f);
            p = new SKPoint(p.X + MathF.Cos(a) * 42, p.Y + MathF.Sin(a) * 42);
            if (p.Y < -20 || pond.Contains(p.X, p.Y)) { a += 0.9f; continue; }
            foreach (var (dx, dy, r) in new[] { (-6f, 0f, 3.5f), (6f, 0f, 3.5f), (-3f, 12f, 3f), (3f, 18f, 3f) })
            {
                // Across the direction of travel by dx, back along it by dy.
                float x = p.X - MathF.Sin(a) * dx - MathF.Cos(a) * dy, y = p.Y + MathF.Cos(a) * dx - MathF.Sin(a) * dy;
                using var print = Canvas.Oval(x, y, r, r * 1.5f);
                c.Fill(print, Col.Alpha(Col.Hex("#8aa8c8"), 0.45f));
            }
        }
    }

    static void IceRim(Canvas c, SKPath pond)
    {
        // A skin of ice round the edge of the pond, with a few cracks.
        c.Sk.Save();
        c.Sk.ClipPath(pond, SKClipOperation.Intersect, true);
        using var p = Canvas.StrokePaint(Col.Alpha(Col.Hex("#f0faff"), 0.75f), 56);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        p.MaskFilter = blur;
        c.Sk.DrawPath(pond, p);
        c.Sk.Restore();
    }

    static void Nebula(Canvas c, SKPath pond, Rng rng)
    {
        // The sky lies in the water: coloured clouds of gas, a band of the galaxy and bright stars.
        var b = pond.Bounds;
        c.Sk.Save();
        c.Sk.ClipPath(pond, SKClipOperation.Intersect, true);
        foreach (var (t, col) in new[] { (0.2f, Col.Hex("#ff70c0")), (0.5f, Col.Hex("#50d0ff")), (0.8f, Col.Hex("#b070ff")), (0.35f, Col.Hex("#ffb070")) })
        {
            var p = new SKPoint(b.Left + b.Width * rng.Range(0.2f, 0.8f), b.Top + b.Height * t);
            for (int k = 0; k < 5; k++)
            {
                var q = new SKPoint(p.X + rng.Range(-90, 90), p.Y + rng.Range(-60, 60));
                float r = rng.Range(60, 130);
                using var cloud = Canvas.Circle(q.X, q.Y, r);
                c.Fill(cloud, Canvas.Radial(q, r, Col.Alpha(col, 0.22f), Col.Alpha(col, 0)));
            }
        }
        using (var band = new SKPath())
        {
            band.MoveTo(b.Left - 40, b.Bottom - b.Height * 0.2f);
            band.CubicTo(b.Left + b.Width * 0.3f, b.MidY, b.Right - b.Width * 0.3f, b.MidY - 80, b.Right + 40, b.Top + b.Height * 0.15f);
            using var p = Canvas.StrokePaint(Col.Alpha(Col.Hex("#e8e0ff"), 0.22f), 120);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30);
            p.MaskFilter = blur;
            c.Sk.DrawPath(band, p);
            using var m = new SKPathMeasure(band);
            for (int i = 0; i < 140; i++)
            {
                var q = m.GetPosition(rng.Range(0, m.Length));
                using var dust = Canvas.Circle(q.X + rng.Range(-50, 50), q.Y + rng.Range(-50, 50), rng.Range(0.6f, 1.6f));
                c.Fill(dust, Col.Alpha(SKColors.White, rng.Range(0.4f, 0.9f)));
            }
        }
        c.Sk.Restore();
        // Soft cloud banks on the dark ground at the edges.
        for (int i = 0; i < 8; i++)
        {
            var p = Edge(pond, rng, 100);
            using var cloud = new SKPath();
            for (int k = 0; k < 5; k++) cloud.AddCircle(p.X + rng.Range(-50, 50), p.Y + rng.Range(-24, 24), rng.Range(26, 44));
            using var u = cloud.Simplify() ?? new SKPath(cloud);
            c.Shadow(u, 0, 8, 12, new SKColor(10, 10, 40, 120));
            c.Fill(u, Canvas.Linear(new SKPoint(p.X, p.Y - 50), new SKPoint(p.X, p.Y + 50), Col.Hex("#e8e4ff"), Col.Hex("#a8a0d8")));
        }
    }

    static void Constellations(Canvas c, SKPath pond, Rng rng)
    {
        var b = pond.Bounds;
        for (int k = 0; k < 3; k++)
        {
            var start = new SKPoint(rng.Range(b.Left + 60, b.Right - 60), rng.Range(b.Top + 80, b.Bottom - 80));
            var pts = new List<SKPoint> { start };
            for (int i = 0; i < 5; i++) pts.Add(new SKPoint(pts[^1].X + rng.Range(-60, 60), pts[^1].Y + rng.Range(-50, 50)));
            using var line = new SKPath();
            line.MoveTo(pts[0]);
            foreach (var p in pts.Skip(1)) line.LineTo(p);
            c.Stroke(line, Col.Alpha(Col.Hex("#c8d8ff"), 0.35f), 1.5f);
            foreach (var p in pts) Finery.Glint(c, p.X, p.Y, rng.Range(6, 10));
        }
    }

    static void MoonReflection(Canvas c, SKPath pond, Rng rng)
    {
        var b = pond.Bounds;
        var m = new SKPoint(b.MidX + rng.Range(-40, 40), b.Top + b.Height * 0.32f);
        c.Sk.Save();
        c.Sk.ClipPath(pond, SKClipOperation.Intersect, true);
        Finery.Aura(c, m.X, m.Y, 170, Col.Hex("#d8e8ff"), 0.35f);
        using var moon = Canvas.Circle(m.X, m.Y, 46);
        c.Fill(moon, Canvas.Radial(new SKPoint(m.X - 12, m.Y - 12), 60, Col.Hex("#fffbe8"), Col.Hex("#e8e0c0")));
        // The reflection breaks into ripples below the moon.
        for (int i = 1; i < 8; i++)
            using (var streak = Canvas.Oval(m.X + rng.Range(-8, 8), m.Y + 40 + i * 20, 40 - i * 4, 3))
                c.Fill(streak, Col.Alpha(Col.Hex("#fffbe8"), 0.5f - i * 0.05f));
        c.Sk.Restore();
    }

    static void Fireflies(Canvas c, SKPath pond, Rng rng)
    {
        for (int i = 0; i < 24; i++)
        {
            var p = Edge(pond, rng, 160);
            Finery.Aura(c, p.X, p.Y, rng.Range(10, 18), Col.Hex("#e8ff90"), 0.85f);
            using var dot = Canvas.Circle(p.X, p.Y, 2);
            c.Fill(dot, Col.Hex("#fbffd0"));
        }
    }
}
