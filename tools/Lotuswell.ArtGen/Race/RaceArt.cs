using Lotuswell.ArtGen.Gui;
using Lotuswell.ArtGen.Pond;
using SkiaSharp;

namespace Lotuswell.ArtGen.Race;

/// <summary>The race (Atlases/race/...): the seamless course of five water lanes (512 wide, stretched to
/// the screen), distance and finish lines, the bottom bar, the rank marker, the boost button and the star
/// over lanes of uncatalogued frogs.</summary>
public sealed class RaceArt : ICategory
{
    public string Name => "race";

    const string P = "Atlases/race/";

    public void Draw(AssetWriter w)
    {
        w.Image(P + "race_tile", 512, 512, true, Course);
        w.Image(P + "race-line", 512, 16, c =>
        {
            UiKit.VerticalBands(c, new SKRect(0, 0, 512, 16), new[] { Col.Alpha(SKColors.Black, 0), Col.Alpha(SKColors.Black, 0.25f), Col.Alpha(SKColors.Black, 0) }, new[] { 0f, 0.6f, 1f });
            for (float x = 4; x < 512; x += 32)
            {
                using var dash = Canvas.RoundRect(new SKRect(x, 4, x + 22, 10), 3);
                c.Fill(dash, Col.Alpha(Col.Hex("#fff6df"), 0.9f));
            }
        });
        w.Image(P + "race-finish", 512, 64, true, Finish);
        w.Image(P + "race-barbg", 600, 100, c => PondArt.StatBar(c, 50, new[] { 30f }));
        w.Image(P + "race-arrow", 80, 90, RankMarker);
        w.Image(P + "race-boost", 120, 120, c =>
        {
            Icons.Glow(c, 60, 60, 60, Col.Alpha(Col.Hex("#e7c4ff"), 0.6f));
            UiKit.Disc(c, 60, 58, 46, UiKit.Plum, 3.5f);
            Icons.Potion(c, 52, 58, 58);
            Icons.Bolt(c, 82, 70, 40, Col.Hex("#ffe04a"));
        });
        w.Image(P + "race-star", 48, 48, c => Icons.Star(c, 24, 24, 42, Col.Hex("#ffd84a")));
    }

    /// <summary>Lane centres of a 640-point screen mapped onto the 512-pixel tile.</summary>
    static readonly float[] Dividers = { 112, 208, 304, 400 };

    static void Course(Canvas c)
    {
        c.Sk.Clear(Col.Hex("#2f94a2"));
        var rng = c.Rng;
        // Grassy banks on both sides.
        foreach (var (x0, x1) in new[] { (0f, 18f), (494f, 512f) })
        {
            using var bank = new SKPath();
            bank.AddRect(new SKRect(x0, 0, x1, 512));
            c.Fill(bank, Canvas.Linear(new SKPoint(x0, 0), new SKPoint(x1, 0), x0 == 0 ? Col.Hex("#4f9a3c") : Col.Hex("#3f8a35"), x0 == 0 ? Col.Hex("#3f8a35") : Col.Hex("#4f9a3c")));
        }
        for (int i = 0; i < 40; i++)
        {
            float y = i * 12.8f + rng.Range(0, 6);
            foreach (float x in new[] { rng.Range(4, 20), 512 - rng.Range(4, 20) })
            {
                foreach (float wy in new[] { y - 512, y, y + 512 })
                {
                    using var tuft = Canvas.Oval(x, wy, 6, 4);
                    c.Fill(tuft, Col.Alpha(Col.LeafLight, 0.45f));
                }
            }
        }
        // Sunlight through the water, seamless like the pond floor.
        using (var net = PondArt.Caustics(512, 512, 36, rng))
        using (var img = SKImage.FromBitmap(net))
        using (var paint = new SKPaint { Color = SKColors.White.WithAlpha(170) })
            c.Sk.DrawImage(img, 0, 0, paint);
        // Lane ropes with red and white floats every 32 pixels.
        foreach (var x in Dividers)
        {
            using var rope = new SKPath();
            rope.MoveTo(x, 0); rope.LineTo(x, 512);
            c.Stroke(rope, Col.Alpha(Col.Hex("#0d4a55"), 0.6f), 3);
            for (int k = 0; k < 16; k++)
            {
                float y = k * 32 + 16;
                using var fl = Canvas.Oval(x, y, 6, 10);
                c.Shadow(fl, 2, 2, 2, Col.Alpha(Col.Hex("#06242c"), 0.4f));
                c.Fill(fl, Canvas.Linear(new SKPoint(x - 6, 0), new SKPoint(x + 6, 0), k % 2 == 0 ? Col.Hex("#ff8a7a") : Col.Hex("#ffffff"), k % 2 == 0 ? Col.Hex("#c7382c") : Col.Hex("#d8d8d8")));
                c.Stroke(fl, Col.Alpha(Col.Hex("#3a1a10"), 0.6f), 1);
            }
        }
    }

    static void Finish(Canvas c)
    {
        float cell = 16;
        for (int i = 0; i < 32; i++)
            for (int j = 0; j < 4; j++)
            {
                using var sq = new SKPath();
                sq.AddRect(new SKRect(i * cell, j * cell, (i + 1) * cell, (j + 1) * cell));
                c.Fill(sq, (i + j) % 2 == 0 ? Col.Hex("#fffaf0") : Col.Hex("#2b2b2b"));
            }
        UiKit.VerticalBands(c, new SKRect(0, 0, 512, 64), new[] { Col.Alpha(SKColors.White, 0.25f), Col.Alpha(SKColors.White, 0), Col.Alpha(SKColors.Black, 0.25f) }, new[] { 0f, 0.5f, 1f });
    }

    /// <summary>The rank marker: a gold badge whose point is at the top (the game turns it to point down);
    /// the place number is written in black on its light face.</summary>
    static void RankMarker(Canvas c)
    {
        using var shape = new SKPath();
        shape.MoveTo(40, 4);
        shape.LineTo(66, 28);
        shape.LineTo(66, 70);
        shape.QuadTo(66, 84, 52, 84);
        shape.LineTo(28, 84);
        shape.QuadTo(14, 84, 14, 70);
        shape.LineTo(14, 28);
        shape.Close();
        c.Shadow(shape, 0, 3, 3, Col.Alpha(SKColors.Black, 0.4f));
        c.Fill(shape, Canvas.Linear(new SKPoint(0, 4), new SKPoint(0, 84), Col.Hex("#fff0a0"), Col.Hex("#f2b22e")));
        c.Stroke(shape, Col.Hex("#8a5a0c"), 3);
        using var face = Canvas.Circle(40, 54, 20);
        c.Fill(face, Col.Hex("#fffaf0"));
        c.Stroke(face, Col.Hex("#c98a2e"), 2);
    }
}
