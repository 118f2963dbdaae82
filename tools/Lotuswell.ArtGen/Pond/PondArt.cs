/*
 * Queues the pond and firefly pictures on the writer as drawing jobs that run later, possibly in
 * parallel, so a job works only with its own canvas and the values it captured. The helpers draw
 * at fixed pixel positions that fit the image sizes given in Draw, so a size and its helper must
 * change together. The floor tile is built from wrapped shapes plus a wrapped light pattern. The
 * insects use one wing outline for both the coloured picture and its shadow, which keeps the two
 * aligned frame by frame.
 */
using Lotuswell.ArtGen.Gui;
using SkiaSharp;

namespace Lotuswell.ArtGen.Pond;

/// <summary>The pond (Atlases/Pond/...): the seamless pond floor, lily pads with their shadow, ripple,
/// lotus and present, dragonflies and koi seen from above (heads up, frames from 0), the bottom stat bar,
/// its shade and the taming panel; and the firefly of the flying reward (Atlases/FlyingReward/...).</summary>
public sealed class PondArt : ICategory
{
    public string Name => "pond";

    const string P = "Atlases/Pond/";
    const string F = "Atlases/FlyingReward/";

    public void Draw(AssetWriter w)
    {
        w.Image(P + "bed_tile", 512, 512, true, Bed);
        w.Image(P + "moon_anim", 256, 256, Moon);
        w.Image(P + "lillypad", 160, 160, c => Icons.LilyPad(c, 80, 80, 72, Col.Leaf, false));
        // Centred on (80, 80) like pad_shadow below, so the two images line up when laid over each
        // other at the same position.
        w.Image(P + "pad_shadow", 160, 160, c =>
        {
            using var pad = Icons.PadShape(80, 80, 70);
            c.Glow(pad, 5, Col.Alpha(Col.Hex("#06242c"), 0.45f));
        });
        w.Image(P + "ripple", 192, 192, c =>
        {
            using var r1 = Canvas.Circle(96, 96, 88);
            c.Glow(r1, 0.1f, SKColors.Transparent);
            c.Stroke(r1, Col.Alpha(SKColors.White, 0.85f), 5);
            using var r2 = Canvas.Circle(96, 96, 74);
            c.Stroke(r2, Col.Alpha(SKColors.White, 0.4f), 3);
            using var r3 = Canvas.Circle(96, 96, 60);
            c.Stroke(r3, Col.Alpha(SKColors.White, 0.18f), 2);
        });
        w.Image(P + "pond-lotus", 96, 96, c => Icons.Lotus(c, 48, 50, 84));
        w.Image(P + "present", 64, 64, c => Icons.Gift(c, 32, 30, 56, Col.Hex("#ef5a6f"), Col.Gold));
        for (int i = 0; i < 2; i++)
        {
            // The job runs after the loop has moved on, so it needs its own copy of the index.
            // Capturing i would hand both frames the final value 2.
            int frame = i;
            w.Image(P + "fly" + frame, 64, 64, c => DragonFly(c, frame, false));
            w.Image(P + "fly_shadow" + frame, 64, 64, c => DragonFly(c, frame, true));
        }
        for (int i = 0; i < 10; i++)
        {
            int frame = i;
            // Ten frames give phases 0, 0.1 up to 0.9. Phase 1 would look the same as phase 0, so
            // it is left out and the cycle repeats without a doubled frame.
            w.Image(P + "fish" + frame, 64, 128, c => Koi(c, frame / 10f));
        }
        w.Image(P + "pond-barbg", 600, 110, c => StatBar(c, 55, new[] { 23f, 53f }));
        // The same 220 by 22 as a bar fill in StatBar (left to right, y - 11 to y + 11); change
        // them together or the shade no longer covers the bar.
        w.Image(P + "pond-bar-shade", 220, 22, c => GuiArt.Shade(c, 220, 22));
        w.Image(P + "wild-bg", 420, 90, WildPanel);
        // Firefly: two wing frames numbered from 1, their shadows, and the glow.
        for (int i = 1; i <= 2; i++)
        {
            int frame = i;
            w.Image(F + "firefly" + frame, 64, 64, c => Firefly(c, frame, false));
            w.Image(F + "firefly_shadow" + frame, 64, 64, c => Firefly(c, frame, true));
        }
        w.Image(F + "firefly_glow", 128, 128, c => Icons.Glow(c, 64, 64, 64, Col.Alpha(Col.Hex("#fff27a"), 0.85f)));
    }

    /// <summary>Calls draw at every wrap-around offset, so what crosses an edge comes back on the other side.</summary>
    static void Wrapped(Canvas c, Action draw)
    {
        // Nine copies are drawn, shifted by -1, 0 or 1 tile each way. A shape at x 500 with radius
        // 60 reaches 560; the copy shifted left by 512 fills the missing -12 to 48. This works
        // while a shape reaches less than one tile past an edge. The action must draw the same
        // thing on all nine calls, so random values are picked before it.
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
            {
                c.Sk.Save();
                c.Sk.Translate(dx * c.Width, dy * c.Height);
                draw();
                c.Sk.Restore();
            }
    }

    static void Bed(Canvas c)
    {
        c.Sk.Clear(Col.Hex("#2a8a98"));
        // The layers are painted from the bottom up and share this one random sequence, so adding
        // or removing a draw changes everything that is placed after it.
        var rng = c.Rng;
        // Depth: broad soft patches of deeper and lighter water.
        for (int i = 0; i < 14; i++)
        {
            float x = rng.Range(0, 512), y = rng.Range(0, 512), r = rng.Range(60, 140);
            var col = rng.Chance(0.5f) ? Col.Alpha(Col.Hex("#1b6a7c"), 0.45f) : Col.Alpha(Col.Hex("#4fb8b8"), 0.35f);
            Wrapped(c, () => { using var p = Canvas.Oval(x, y, r, r * 0.8f); c.Glow(p, r * 0.45f, col); });
        }
        // Pebbles and sand on the floor.
        for (int i = 0; i < 46; i++)
        {
            float x = rng.Range(0, 512), y = rng.Range(0, 512), r = rng.Range(4, 13);
            var stone = Col.Mix(Col.Hex("#6f8f86"), Col.Hex("#c9bf9a"), rng.Next());
            float rot = rng.Range(0, 6.28f);
            var blobRng = new Rng((ulong)(i + 1) * 7919UL);
            Wrapped(c, () =>
            {
                // A new generator with the same seed in each copy gives the pebble the same
                // outline all nine times. A shared one would move on between copies, and the two
                // halves of a pebble at the tile's edge would not match.
                using var p = Canvas.Blob(x, y, r, r * 0.75f, 7, 0.15f, new Rng((ulong)(i + 1) * 7919UL), rot);
                c.Shadow(p, 1.5f, 2, 2, Col.Alpha(Col.Hex("#0d3b45"), 0.4f));
                c.Fill(p, Canvas.Linear(new SKPoint(x, y - r), new SKPoint(x, y + r), Col.Alpha(Col.Lighten(stone, 0.2f), 0.75f), Col.Alpha(Col.Darken(stone, 0.2f), 0.75f)));
            });
        }
        // Caustics: the bright net of sunlight focused by the ripples, at the edges of wrapped cells.
        using (var net = Caustics(512, 512, 42, rng))
        using (var img = SKImage.FromBitmap(net))
            c.Sk.DrawImage(img, 0, 0);
        // A few sunken leaves.
        for (int i = 0; i < 5; i++)
        {
            float x = rng.Range(0, 512), y = rng.Range(0, 512), r = rng.Range(0, 360), sz = rng.Range(22, 34);
            Wrapped(c, () => Icons.Leaf(c, x, y, sz, r, Col.Alpha(Col.Hex("#6f8a3a"), 0.45f)));
        }
    }

    /// <summary>A seamless caustic pattern: brightness where the distances to the nearest two of n seeded
    /// points (measured around the tile) are nearly equal.</summary>
    internal static SKBitmap Caustics(int w, int h, int n, Rng rng)
    {
        // The points and wave phases are all drawn before the parallel loop, so the order in which
        // threads run cannot change the picture.
        var px = new float[n];
        var py = new float[n];
        for (int i = 0; i < n; i++) { px[i] = rng.Range(0, w); py[i] = rng.Range(0, h); }
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var pixels = new byte[w * h * 4];
        float p1 = rng.Range(0, 6.28f), p2 = rng.Range(0, 6.28f), p3 = rng.Range(0, 6.28f), p4 = rng.Range(0, 6.28f);
        // Rows can run in parallel because a row writes only its own bytes, from y * w * 4 on, and
        // the point arrays are only read.
        Parallel.For(0, h, y =>
        {
            for (int x = 0; x < w; x++)
            {
                // Warp the plane with waves of whole periods across the tile, so edges wobble and still wrap.
                float u = x / (float)w * MathF.Tau, v = y / (float)h * MathF.Tau;
                float wx = x + 13 * MathF.Sin(3 * v + p1) + 7 * MathF.Sin(5 * u + 4 * v + p2);
                float wy = y + 13 * MathF.Sin(3 * u + p3) + 7 * MathF.Sin(4 * u - 5 * v + p4);
                // The remainder of a negative number is negative in C#, so w is added and the
                // remainder taken again: -5 becomes 507 in a tile 512 wide. The distance step
                // below needs positions inside the tile.
                wx = ((wx % w) + w) % w; wy = ((wy % h) + h) % h;
                float d1 = float.MaxValue, d2 = float.MaxValue;
                for (int i = 0; i < n; i++)
                {
                    float dx = Math.Abs(wx - px[i]), dy = Math.Abs(wy - py[i]);
                    // Takes the shorter way round the tile. From x 10 to a point at 500 the direct
                    // distance is 490, but across the edge it is 22.
                    dx = Math.Min(dx, w - dx); dy = Math.Min(dy, h - dy);
                    float d = MathF.Sqrt(dx * dx + dy * dy);
                    // A new nearest distance pushes the old one down to second place. With fewer
                    // than two points, d2 is never a real distance, so n should be at least 2.
                    if (d < d1) { d2 = d1; d1 = d; } else if (d < d2) d2 = d;
                }
                // Equal distances give 1, and a gap of 4 pixels between them gives about 0.37, so
                // the lines fade out softly on both sides.
                float edge = MathF.Exp(-(d2 - d1) / 4f);
                float a = 0.24f * edge;
                int o = (y * w + x) * 4;
                // The brightest lines get alpha 61 of 255 (0.24 * 255, cut to a whole number). The
                // colour bytes are scaled from this value and never exceed it, as premultiplied
                // pixels require.
                byte al = (byte)(a * 255);
                // Premultiplied pale cyan.
                pixels[o] = (byte)(al * 0.85f); pixels[o + 1] = al; pixels[o + 2] = (byte)(al * 0.95f); pixels[o + 3] = al;
            }
        });
        // One block copy is enough because a row of this four-byte format takes exactly w * 4
        // bytes, with no padding between rows.
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bmp.GetPixels(), pixels.Length);
        // The caller owns the bitmap and must dispose it; Bed does so once it has been drawn.
        return bmp;
    }

    static void Moon(Canvas c)
    {
        Icons.Glow(c, 128, 128, 120, Col.Alpha(Col.Hex("#fff8d8"), 0.55f));
        using var disc = Canvas.Circle(128, 128, 46);
        c.Glow(disc, 6, Col.Alpha(Col.Hex("#fffbe8"), 0.9f));
        var rng = c.Rng;
        for (int i = 0; i < 12; i++)
        {
            // The streaks are widest in the middle and shorten by 7 a step on each side: before
            // the random change, half is 60 at i 6, 18 at i 0 and 25 at i 11.
            float y = 70 + i * 10 + rng.Range(-3, 3), half = 60 - Math.Abs(i - 6) * 7 + rng.Range(-6, 6);
            using var streak = Canvas.RoundRect(new SKRect(128 - half, y - 1.5f, 128 + half, y + 1.5f), 1.5f);
            c.Fill(streak, Col.Alpha(SKColors.White, 0.35f));
        }
    }

    static void DragonFly(Canvas c, int frame, bool shadow)
    {
        // Head at the top (rotation 0 flies up the screen); the wings sweep forward or back by frame.
        var body = shadow ? Col.Alpha(SKColors.Black, 0.5f) : Col.Hex("#2fa8c8");
        var wing = shadow ? Col.Alpha(SKColors.Black, 0.3f) : Col.Alpha(Col.Hex("#e8fbff"), 0.55f);
        // A negative sweep turns the wing tips toward the head and a positive one toward the tail.
        // Any frame other than 0 gets the second pose.
        float sweep = frame == 0 ? -14 : 16;
        if (shadow)
        {
            // Wings and body go into one path, so their overlap is painted once and does not come
            // out darker than the rest.
            using var sil = new SKPath();
            AddWings(sil, sweep);
            sil.AddRoundRect(new SKRect(29, 10, 35, 60), 3, 3);
            c.Glow(sil, 2.5f, Col.Alpha(Col.Hex("#062a30"), 0.45f));
            return;
        }
        using (var wings = new SKPath())
        {
            AddWings(wings, sweep);
            c.Fill(wings, wing);
            c.Stroke(wings, Col.Alpha(Col.Hex("#5a8fa0"), 0.9f), 1);
        }
        // Tail, thorax and head are painted after the wings to cover the wing roots.
        using var tail = Canvas.RoundRect(new SKRect(30, 24, 34, 61), 2);
        c.Fill(tail, Canvas.Linear(new SKPoint(0, 24), new SKPoint(0, 61), body, Col.Hex("#1d5f8a")));
        c.Stroke(tail, Col.Hex("#123a50"), 1);
        for (int k = 0; k < 5; k++) { using var band = new SKPath(); band.MoveTo(30, 30 + k * 6); band.LineTo(34, 30 + k * 6); c.Stroke(band, Col.Alpha(Col.Hex("#123a50"), 0.6f), 1); }
        using var thorax = Canvas.Oval(32, 20, 4.5f, 7);
        c.Fill(thorax, Col.Hex("#3fc0a8"));
        c.Stroke(thorax, Col.Hex("#123a50"), 1);
        using var head = Canvas.Oval(32, 10, 5, 4);
        c.Fill(head, Col.Hex("#2f7fa8"));
        c.Stroke(head, Col.Hex("#123a50"), 1);
        foreach (int side in new[] { -1, 1 })
        {
            using var eye = Canvas.Circle(32 + side * 3, 9, 2.2f);
            c.Fill(eye, Col.Hex("#7a2a4a"));
        }
    }

    static void AddWings(SKPath p, float sweep)
    {
        foreach (int side in new[] { -1, 1 })
            foreach (var (y, len, w) in new[] { (17f, 26f, 5.5f), (22f, 23f, 5f) })
            {
                // The oval's centre lies half a wing length from x 32, so its inner tip sits on
                // the body's axis. The turn below is about that tip, which keeps the wing
                // attached.
                using var wing = Canvas.Oval(32 + side * len / 2, y, len / 2, w);
                // Multiplying by side mirrors the turn. The front pair (y 17) takes the full sweep
                // and the rear pair a weaker one plus 8 degrees: -14 gives -0.4 and 16 gives 17.6.
                var m = SKMatrix.CreateRotationDegrees(side * (y < 20 ? sweep : sweep * 0.6f + 8), 32, y);
                wing.Transform(m);
                p.AddPath(wing);
            }
    }

    /// <summary>A koi from above, head up; phase 0..1 is the tail's swish through one cycle.</summary>
    static void Koi(Canvas c, float phase)
    {
        float bend = MathF.Sin(phase * MathF.Tau);
        SKPoint Spine(float t) // t 0 at the nose, 1 at the tail root
        {
            float y = 14 + t * 84;
            // The squared t keeps the head almost still while the tail swings: at full bend the
            // shift is 0.8 pixels at t 0.3 and 9 at the tail root.
            float x = 32 + 9 * bend * t * t;
            return new SKPoint(x, y);
        }
        // Half the body's width: 9 at the nose, 15 at t 0.3, then down to 3.3 at the tail root.
        // Both formulas give 15 at 0.3, so the outline has no step there.
        float Width(float t) => t < 0.3f ? 9 + t / 0.3f * 6 : 15 * (1 - (t - 0.3f) / 0.7f * 0.78f);
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        for (int i = 0; i <= 12; i++)
        {
            float t = i / 12f;
            var s = Spine(t);
            var s2 = Spine(Math.Min(1, t + 0.01f));
            // At the last point t is capped at 1, so both spine points coincide. The small
            // addition keeps the length above zero, and the normal then points straight sideways
            // instead of dividing by zero.
            var d = new SKPoint(s2.X - s.X, s2.Y - s.Y + 0.0001f);
            float len = MathF.Sqrt(d.X * d.X + d.Y * d.Y);
            var nrm = new SKPoint(-d.Y / len, d.X / len);
            float wdt = Width(t);
            left.Add(new SKPoint(s.X + nrm.X * wdt, s.Y + nrm.Y * wdt));
            right.Add(new SKPoint(s.X - nrm.X * wdt, s.Y - nrm.Y * wdt));
        }
        // Tail fan.
        var root = Spine(1);
        // The fan trails the body's bend by 0.8 radians. At phase 0 the spine is straight while
        // the swing is still about -11.5.
        float tailSwing = 16 * MathF.Sin(phase * MathF.Tau - 0.8f);
        using var tail = new SKPath();
        tail.MoveTo(root.X - 3, root.Y - 2);
        // The fan's tips move by the full swing, the control points near the root by half and the
        // root not at all, so the tail curves instead of sliding sideways.
        tail.CubicTo(root.X - 14 + tailSwing * 0.5f, root.Y + 8, root.X - 12 + tailSwing, root.Y + 22, root.X - 6 + tailSwing, root.Y + 26);
        tail.QuadTo(root.X + tailSwing * 0.9f, root.Y + 16, root.X + 6 + tailSwing, root.Y + 26);
        tail.CubicTo(root.X + 12 + tailSwing, root.Y + 22, root.X + 14 + tailSwing * 0.5f, root.Y + 8, root.X + 3, root.Y - 2);
        tail.Close();
        var outline = Col.Hex("#8a3a14");
        c.Fill(tail, Col.Alpha(Col.Hex("#ffb37a"), 0.85f));
        c.Stroke(tail, Col.Alpha(outline, 0.7f), 1.2f);
        // Pectoral fins.
        foreach (int side in new[] { -1, 1 })
        {
            var at = Spine(0.3f);
            // A fin spans 9 to 25 pixels from the spine before it is turned, while the body is 15
            // wide there. The body is painted later and hides the inner end.
            using var fin = Canvas.Oval(at.X + side * 17, at.Y + 4, 8, 4);
            fin.Transform(SKMatrix.CreateRotationDegrees(side * 35, at.X + side * 17, at.Y + 4));
            c.Fill(fin, Col.Alpha(Col.Hex("#ffd2a8"), 0.85f));
            c.Stroke(fin, Col.Alpha(outline, 0.6f), 1);
        }
        // The left side runs from nose to tail, so the right side must run back from tail to nose.
        // Otherwise the outline would jump from the tail to the nose and cross itself.
        right.Reverse();
        var outlinePts = new List<SKPoint>(left);
        outlinePts.AddRange(right);
        using var body = Canvas.SmoothOpen(outlinePts);
        body.Close();
        c.Shadow(body, 2, 3, 3, Col.Alpha(Col.Hex("#06242c"), 0.35f));
        c.Fill(body, Canvas.Linear(new SKPoint(20, 0), new SKPoint(44, 0), Col.Hex("#fff6ee"), Col.Hex("#ffffff"), Col.Hex("#f1e2d6")));
        // Patches may reach past the skin: the one at t 0.42 extends 15 to the left, where the
        // body is only 13 wide. The clip is lifted before the outline is stroked, or the outer
        // half of that line would be cut off.
        c.Sk.Save();
        c.Sk.ClipPath(body, SKClipOperation.Intersect, true);
        // Orange patches on the white koi.
        foreach (var (t, dx, r) in new[] { (0.08f, 0f, 9f), (0.42f, -5f, 10f), (0.62f, 5f, 8f), (0.85f, -2f, 6f) })
        {
            var s = Spine(t);
            using var spot = Canvas.Oval(s.X + dx, s.Y, r, r * 1.2f);
            c.Fill(spot, Col.Hex("#f2702a"));
        }
        c.Sk.Restore();
        c.Stroke(body, outline, 1.3f);
        foreach (int side in new[] { -1, 1 })
        {
            var s = Spine(0.06f);
            using var eye = Canvas.Circle(s.X + side * 6, s.Y + 1, 1.8f);
            c.Fill(eye, Col.Hex("#2a1d14"));
        }
    }

    /// <summary>The bottom stat panel: a sprout for growth and a heart for happiness beside bar tracks that
    /// end 90 points right of the centre, at the given heights; the shade covers what is not yet filled.</summary>
    internal static void StatBar(Canvas c, float cy, float[] rows)
    {
        var r = new SKRect(10, 4, c.Width - 10, c.Height - 2);
        UiKit.Card(c, r, 28, UiKit.Teal, 3, 4);
        using (var trimPath = Canvas.RoundRect(SKRect.Inflate(r, -5, -5), 24)) c.Stroke(trimPath, Col.Alpha(Col.Gold, 0.5f), 2);
        // On the 600 wide panel the bars run from 170 to 390.
        float right = c.Width / 2f + 90, left = right - 220;
        for (int i = 0; i < rows.Length; i++)
        {
            float y = rows[i];
            UiKit.Well(c, new SKRect(left - 2, y - 13, right + 2, y + 13), 13, Col.Alpha(Col.Hex("#0b2f36"), 0.7f));
            // Only the first of several rows is the green growth bar with a leaf. A single row is
            // drawn as the pink happiness bar with a heart.
            if (i == 0 && rows.Length > 1) UiKit.BarFill(c, new SKRect(left, y - 11, right, y + 11), Col.Hex("#b6ec7a"), Col.Hex("#4fa83a"));
            else UiKit.BarFill(c, new SKRect(left, y - 11, right, y + 11), Col.Hex("#ffb3c4"), Col.Hex("#e0577a"));
            if (i == 0 && rows.Length > 1) Icons.Leaf(c, left - 26, y, 24, 20, Col.LeafLight);
            else Icons.Heart(c, left - 26, y - 1, 26);
        }
    }

    static void WildPanel(Canvas c)
    {
        UiKit.Button(c, new SKRect(6, 4, 414, 86), 30, UiKit.Teal, 6);
        Icons.Potion(c, 44, 42, 46);
        c.Sk.Save();
        // DragonFly draws in its own 64 by 64 square, so moving the origin places it at x 344 to
        // 408 and y 10 to 74, inside the button.
        c.Sk.Translate(344, 10);
        DragonFly(c, 1, false);
        c.Sk.Restore();
    }

    static void Firefly(Canvas c, int frame, bool shadow)
    {
        // Everything below is enlarged about the centre, line widths included: x 48 lands at 57.6
        // and a line of 1 becomes 1.6.
        c.Sk.Scale(1.6f, 1.6f, 32, 32);
        // Head up; a glowing tail at the bottom; wings up (frame 1) or folded back (frame 2).
        float spread = frame == 1 ? 44 : -6;
        using var wings = new SKPath();
        foreach (int side in new[] { -1, 1 })
        {
            using var wing = Canvas.Oval(32 + side * 9, 26, 10, 5.5f);
            // The turn from straight out is 90 - spread: 46 degrees in frame 1 and 96 in frame 2,
            // which lays the wings along the body. The pivot is 2 pixels from the axis, near the
            // wing's root.
            wing.Transform(SKMatrix.CreateRotationDegrees(side * (90 - spread), 32 + side * 2, 24));
            wings.AddPath(wing);
        }
        if (shadow)
        {
            using var sil = new SKPath(wings);
            sil.AddOval(new SKRect(26, 14, 38, 48));
            c.Glow(sil, 2.5f, Col.Alpha(Col.Hex("#061a10"), 0.45f));
            return;
        }
        Icons.Glow(c, 32, 42, 18, Col.Alpha(Col.Hex("#fff27a"), 0.9f));
        using var tailLight = Canvas.Oval(32, 41, 6.5f, 8);
        c.Fill(tailLight, Canvas.Radial(new SKPoint(32, 40), 8, Col.Hex("#ffffe0"), Col.Hex("#f6e04a")));
        c.Stroke(tailLight, Col.Hex("#a8901e"), 1);
        using var body = Canvas.Oval(32, 27, 5, 8);
        c.Fill(body, Col.Hex("#5a3a24"));
        c.Stroke(body, Col.Hex("#2a1a10"), 1);
        // The wings go over the body here, and at 0.6 alpha they let it show through.
        c.Fill(wings, Col.Alpha(Col.Hex("#fffdf0"), 0.6f));
        c.Stroke(wings, Col.Alpha(Col.Hex("#8a7a5a"), 0.9f), 1);
        using var head = Canvas.Circle(32, 17, 4);
        c.Fill(head, Col.Hex("#e0483a"));
        c.Stroke(head, Col.Hex("#2a1a10"), 1);
        using var antennae = new SKPath();
        antennae.MoveTo(30, 14); antennae.QuadTo(26, 8, 24, 6);
        antennae.MoveTo(34, 14); antennae.QuadTo(38, 8, 40, 6);
        c.Stroke(antennae, Col.Hex("#2a1a10"), 1.2f);
    }
}
