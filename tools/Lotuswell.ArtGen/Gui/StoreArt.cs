using SkiaSharp;

namespace Lotuswell.ArtGen.Gui;

/// <summary>The shop screens (Atlases/zuruzadu/...): row cards, buy / locked / free / claim buttons,
/// currency marks, progress bars, product pictures and the gift boxes of the free-gift menu.</summary>
public sealed class StoreArt : ICategory
{
    public string Name => "store";

    const string P = "Atlases/zuruzadu/";

    public void Draw(AssetWriter w)
    {
        // Row card: nine-slice with insets up to 115 top, 66 bottom, 148 left, 64 right; drawn 181 high.
        w.Image(P + "storebar", 260, 213, c => StoreBar(c, UiKit.Cream, Col.Hex("#9fd6da"), Col.Hex("#2f8f9c")));
        w.Image(P + "storebar-free", 260, 213, c => StoreBar(c, new UiKit.Skin(Col.Hex("#fff6c8"), Col.Hex("#f6d77a"), Col.Hex("#a8701e"), Col.Hex("#a8701e")), Col.Hex("#fff2a0"), Col.Hex("#f0b840")));
        w.Image(P + "store-bar", 300, 30, c =>
        {
            UiKit.Well(c, new SKRect(1, 1, 299, 29), 14, Col.Hex("#3a2a1e"));
            UiKit.BarFill(c, new SKRect(3, 3, 297, 27), Col.Hex("#b6ec7a"), Col.Hex("#4fa83a"));
        });
        w.Image(P + "store-bar-shade", 292, 22, c => GuiArt.Shade(c, 292, 22));
        // A price tag in the well's shelf colour, for a price written over a picture: a nine-slice with insets 18 left and right.
        w.Image(P + "store-price", 64, 34, c =>
        {
            var r = new SKRect(2, 2, 62, 32);
            using var tag = Canvas.RoundRect(r, 15);
            c.Shadow(tag, 0, 1, 2, Col.Alpha(SKColors.Black, 0.35f));
            c.Fill(tag, Canvas.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), Col.Darken(Col.Hex("#2f8f9c"), 0.3f), Col.Darken(Col.Hex("#2f8f9c"), 0.45f)));
            c.Stroke(tag, Col.Alpha(SKColors.White, 0.3f), 1.5f);
        });
        w.Image(P + "store-buy", 140, 80, c => { UiKit.Button(c, new SKRect(4, 4, 136, 76), 26, UiKit.Green, 6); Cart(c, 70, 36, 44); });
        w.Image(P + "store-locked", 140, 80, c => { UiKit.Button(c, new SKRect(4, 4, 136, 76), 26, UiKit.Slate, 6); Icons.Lock(c, 70, 36, 40, Col.Hex("#f2c14e")); });
        w.Image(P + "store-free", 140, 80, c => { UiKit.Button(c, new SKRect(4, 4, 136, 76), 26, UiKit.Amber, 6); Icons.Gift(c, 70, 34, 46, Col.Hex("#ef5a6f"), Col.Hex("#fff3c4")); });
        w.Image(P + "store-claim", 140, 80, c => { UiKit.Button(c, new SKRect(4, 4, 136, 76), 26, UiKit.Green, 6); Icons.Video(c, 70, 36, 46); });
        w.Image(P + "store-open", 100, 80, c => { UiKit.Button(c, new SKRect(4, 4, 96, 76), 24, UiKit.Green, 6); Icons.Arrow(c, 50, 36, 40, SKColors.White, 90); });
        w.Image(P + "store-remove", 100, 80, c => { UiKit.Button(c, new SKRect(4, 4, 96, 76), 24, UiKit.Red, 6); Icons.Cross(c, 50, 36, 36, SKColors.White); });
        // The express price is written over the stamp, tilted.
        w.Image(P + "store-stamps", 80, 80, c => Icons.Stamp(c, 40, 42, 62, 14));
        w.Image(P + "store-coins", 40, 40, c => Icons.Coin(c, 20, 19, 34));
        w.Image(P + "store-potions", 40, 40, c => Icons.Potion(c, 20, 20, 36));
        w.Image(P + "store-awardstar", 80, 80, c => { Icons.Glow(c, 40, 40, 40, Col.Alpha(Col.Hex("#fff2a0"), 0.8f)); Icons.Star(c, 40, 40, 64); });
        w.Image(P + "potion_single", 160, 160, c => { Icons.Glow(c, 80, 86, 74, Col.Alpha(Col.Hex("#e7c4ff"), 0.7f)); Icons.Potion(c, 80, 82, 124); });
        w.Image(P + "stamp_single", 160, 160, c => { Icons.Glow(c, 80, 80, 74, Col.Alpha(Col.Hex("#c4f0ff"), 0.7f)); Icons.Stamp(c, 80, 80, 112); });
        w.Image(P + "com.tallowmere.lotuswell.potionsA", 160, 160, c =>
        {
            Icons.Glow(c, 80, 86, 76, Col.Alpha(Col.Hex("#e7c4ff"), 0.7f));
            Icons.Potion(c, 48, 92, 76, Col.Hex("#8f3fd0"));
            Icons.Potion(c, 112, 92, 76, Col.Hex("#c45ad8"));
            Icons.Potion(c, 80, 74, 92);
        });
        w.Image(P + "com.tallowmere.lotuswell.stampsA", 160, 160, c =>
        {
            Icons.Glow(c, 80, 80, 76, Col.Alpha(Col.Hex("#c4f0ff"), 0.7f));
            Icons.Stamp(c, 56, 88, 78, -18);
            Icons.Stamp(c, 104, 88, 78, 16);
            Icons.Stamp(c, 80, 72, 86, -2);
        });
        foreach (var (kind, draw) in Contents)
        {
            w.Image(P + "gift-yellow-" + kind, 200, 200, c => GiftBox(c, false, draw));
            w.Image(P + "gift-red-" + kind, 200, 200, c => GiftBox(c, true, draw));
        }
    }

    static readonly (string, Action<Canvas, float, float, float>)[] Contents =
    {
        ("coin", (c, x, y, s) => Icons.CoinStack(c, x, y, s)),
        ("potion", (c, x, y, s) => Icons.Potion(c, x, y, s)),
        ("stamp", (c, x, y, s) => Icons.Stamp(c, x, y, s * 0.9f)),
        ("frog", (c, x, y, s) => Icons.FrogFace(c, x, y, s, Col.Hex("#6cc24a"))),
        ("xp", (c, x, y, s) => Icons.Star(c, x, y, s)),
        ("scenery", (c, x, y, s) => Icons.Plant(c, x, y, s)),
    };

    static void StoreBar(Canvas c, UiKit.Skin card, SKColor wellLight, SKColor wellDark)
    {
        var r = new SKRect(4, 6, 256, 205);
        UiKit.Card(c, r, 30, card, 3, 5);
        // The picture well inside the left inset; the card's flat middle stretches.
        using var well = Canvas.RoundRect(new SKRect(18, 40, 132, 172), 30);
        c.Fill(well, Canvas.Radial(new SKPoint(75, 96), 80, wellLight, wellDark));
        // A darker shelf along the well's foot, where the rows write their price in white: rows 134-172 hold
        // it both when the card is squeezed to 181 and when its middle rows are cut out.
        c.Sk.Save();
        c.Sk.ClipPath(well, SKClipOperation.Intersect, true);
        UiKit.VerticalBands(c, new SKRect(18, 134, 132, 172), new[] { Col.Darken(wellDark, 0.3f), Col.Darken(wellDark, 0.45f) }, new[] { 0f, 1f });
        UiKit.VerticalBands(c, new SKRect(18, 134, 132, 136), new[] { Col.Alpha(SKColors.White, 0.28f), Col.Alpha(SKColors.White, 0.05f) }, new[] { 0f, 1f });
        c.Sk.Restore();
        c.InnerShade(well, 12, Col.Alpha(SKColors.Black, 0.3f), 0, 3);
        c.Stroke(well, Col.Alpha(Col.Darken(wellDark, 0.4f), 0.8f), 2.5f);
        UiKit.VerticalBands(c, new SKRect(150, 14, 196, 40), new[] { Col.Alpha(SKColors.White, 0.5f), Col.Alpha(SKColors.White, 0) }, new[] { 0f, 1f });
    }

    static void Cart(Canvas c, float cx, float cy, float s)
    {
        using var basket = Canvas.Poly(new SKPoint(cx - s * 0.42f, cy - s * 0.28f), new SKPoint(cx + s * 0.48f, cy - s * 0.28f),
            new SKPoint(cx + s * 0.34f, cy + s * 0.16f), new SKPoint(cx - s * 0.3f, cy + s * 0.16f));
        using var handle = new SKPath();
        handle.MoveTo(cx - s * 0.58f, cy - s * 0.44f); handle.LineTo(cx - s * 0.44f, cy - s * 0.44f); handle.LineTo(cx - s * 0.3f, cy + s * 0.16f);
        using (var p = Canvas.StrokePaint(Col.Hex("#1f5a23"), s * 0.12f)) c.Sk.DrawPath(handle, p);
        using (var p = Canvas.StrokePaint(SKColors.White, s * 0.06f)) c.Sk.DrawPath(handle, p);
        c.Fill(basket, SKColors.White);
        c.Stroke(basket, Col.Hex("#1f5a23"), s * 0.06f);
        foreach (float dx in new[] { -0.18f, 0.24f })
        {
            using var wheel = Canvas.Circle(cx + dx * s, cy + s * 0.32f, s * 0.09f);
            c.Fill(wheel, SKColors.White);
            c.Stroke(wheel, Col.Hex("#1f5a23"), s * 0.05f);
        }
        Icons.Coin(c, cx + s * 0.05f, cy - s * 0.36f, s * 0.4f);
    }

    /// <summary>A gift box (gold, or red for the special kinds) with what it holds peeking out above it.</summary>
    static void GiftBox(Canvas c, bool red, Action<Canvas, float, float, float> content)
    {
        var box = red ? Col.Hex("#e0483a") : Col.Hex("#f6c445");
        var ribbon = red ? Col.Hex("#ffd36b") : Col.Hex("#ef5a6f");
        Icons.Glow(c, 100, 104, 96, Col.Alpha(red ? Col.Hex("#ffb0a0") : Col.Hex("#fff2a0"), 0.7f));
        Icons.Gift(c, 90, 100, 150, box, ribbon);
        content(c, 146, 146, 70);
        if (red)
        {
            Icons.Sparkle(c, 36, 48, 24, SKColors.White);
            Icons.Sparkle(c, 166, 60, 18, SKColors.White);
        }
    }
}
