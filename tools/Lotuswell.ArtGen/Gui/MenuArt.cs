/*
 * Draws the main menu's button pictures from vector shapes and hands them to an AssetWriter. Draw
 * goes through a fixed list of entries; each passes a name, a colour skin and a drawing callback
 * to Tile, which paints the shared button first and the callback's picture over it. Badge and
 * Mailbox are helpers that the callbacks call on the same canvas. The notification icon is the
 * exception: it goes straight to the writer at its own size, with no button behind it. Paint order
 * is call order throughout, so moving a call changes what covers what.
 */
using SkiaSharp;

namespace Lotuswell.ArtGen.Gui;

/// <summary>The main menu's grid buttons (Atlases/gui/Menu/...): a rounded tile per entry with its picture.
/// Tiles are bottom-aligned under their captions; the catalogue and awards tiles keep a light badge at
/// 0.55 of their height for the percentage, the mailbox a light plate for its count.</summary>
public sealed class MenuArt : ICategory
{
    public string Name => "menu";

    const string P = "Atlases/gui/Menu/";
    /// <summary>
    /// Side of the square tile. The pictures use literal coordinates laid out for 170 (85 is the
    /// centre), so changing this resizes the button and shifts the badge and mailbox door but
    /// leaves the pictures where they are.
    /// </summary>
    const int S = 170;

    /// <summary>
    /// Each skin is shared by at least two tiles, so editing a colour here changes all the tiles
    /// that use it.
    /// </summary>
    static readonly UiKit.Skin TileTeal = new(Col.Hex("#7fd0cc"), Col.Hex("#2c8a93"), Col.Hex("#15505a"), Col.Hex("#1a5d67"));
    static readonly UiKit.Skin TileLeaf = new(Col.Hex("#b8ea86"), Col.Hex("#4fa83a"), Col.Hex("#24612a"), Col.Hex("#2e6f30"));
    static readonly UiKit.Skin TileSun = new(Col.Hex("#ffe08a"), Col.Hex("#f0a838"), Col.Hex("#8f5614"), Col.Hex("#a8661a"));
    static readonly UiKit.Skin TileRose = new(Col.Hex("#ffc4d2"), Col.Hex("#e8708e"), Col.Hex("#8a2a45"), Col.Hex("#9a3350"));
    static readonly UiKit.Skin TileSky = new(Col.Hex("#c4e6ff"), Col.Hex("#5a9ad8"), Col.Hex("#24507a"), Col.Hex("#2c5d8a"));
    static readonly UiKit.Skin TilePlum = new(Col.Hex("#e6c2f2"), Col.Hex("#9b5fc0"), Col.Hex("#4e2470"), Col.Hex("#5c2c80"));

    public void Draw(AssetWriter w)
    {
        // Badge comes last so that its plate lies over the trophy and the percentage stays
        // readable.
        Tile(w, "menu-awards", TileSun, c => { Icons.Trophy(c, 85, 70, 96); Badge(c); });
        Tile(w, "menu-sets", TileLeaf, c =>
        {
            // The i % 2 term drops the middle frog: centres are (48, 62), (85, 84) and (122, 62),
            // with hues 95, 155 and 215.
            for (int i = 0; i < 3; i++) Icons.FrogFace(c, 48 + i * 37, 62 + (i % 2) * 22, 44, Col.Hsv(95 + i * 60, 0.55f, 0.8f));
            Icons.Check(c, 122, 112, 34, Col.Hex("#ffffff"));
        });
        Tile(w, "menu-supply", TileSun, c => { Icons.Plant(c, 66, 76, 74); Icons.Gift(c, 114, 92, 56, Col.Hex("#4aa3df"), Col.Hex("#fff3c4")); });
        Tile(w, "menu-zuruzadu", TileLeaf, c =>
        {
            // The daily frog stall: a striped awning over a frog.
            using var awning = new SKPath();
            awning.AddRoundRect(new SKRect(28, 28, 142, 58), 10, 10);
            c.Fill(awning, Col.Hex("#fffaf0"));
            // The clip keeps the square-cornered stripes inside the awning's rounded corners. It
            // must be restored before the outline is stroked, or the outer half of that line would
            // be cut off.
            c.Sk.Save(); c.Sk.ClipPath(awning, SKClipOperation.Intersect, true);
            // The awning is 114 wide, six bands of 19. Stepping by two paints bands 0, 2 and 4 red
            // (x 28–47, 66–85, 104–123), and the cream fill shows through as the others.
            for (int i = 0; i < 6; i += 2) { using var st = new SKPath(); st.AddRect(new SKRect(28 + i * 19, 28, 47 + i * 19, 58)); c.Fill(st, Col.Hex("#e0483a")); }
            c.Sk.Restore();
            c.Stroke(awning, Col.Hex("#6b2a1a"), 3);
            Icons.FrogFace(c, 85, 100, 78, Col.Hex("#6cc24a"));
        });
        Tile(w, "menu-proshop", TilePlum, c => { Icons.Potion(c, 62, 78, 70); Icons.Stamp(c, 110, 82, 56, 10); Icons.Sparkle(c, 130, 42, 20, SKColors.White); });
        Tile(w, "menu-present", TileRose, c => Icons.Gift(c, 85, 78, 104, Col.Hex("#f6c445"), Col.Hex("#ef5a6f")));
        Tile(w, "menu-shipments", TileSky, c => Mailbox(c, false));
        Tile(w, "menu-shipmentsexpress", TileSky, c => Mailbox(c, true));
        Tile(w, "menu-neighbors", TileTeal, c =>
        {
            Icons.FrogFace(c, 60, 82, 62, Col.Hex("#7acb4f"));
            Icons.FrogFace(c, 112, 90, 56, Col.Hex("#e0b84a"));
            Icons.Heart(c, 86, 44, 30);
        });
        Tile(w, "menu-frogedex", TileSky, c => { Icons.Book(c, 85, 82, 112, Col.Hex("#4f9a3c")); Icons.FrogFace(c, 58, 74, 34, Col.Hex("#6cc24a")); Badge(c); });
        Tile(w, "menu-catalog", TileSun, c =>
        {
            // Lost and found: a basket of odds and ends under a magnifying glass.
            Icons.Gift(c, 72, 96, 70, Col.Hex("#a8703f"), Col.Hex("#f6c445"));
            Icons.Magnifier(c, 100, 72, 86);
        });
        Tile(w, "cloud", TileSky, c => { Icons.Cloud(c, 85, 78, 112, Col.Hex("#d8ecff")); Icons.SyncArrows(c, 85, 86, 46, Col.Hex("#4aa3df")); });
        Tile(w, "menu-settings", TileTeal, c => Icons.Gear(c, 85, 80, 96, Col.Hex("#e8eef0")));
        Tile(w, "menu-help", TileLeaf, c => { UiKit.Disc(c, 85, 80, 44, UiKit.Cream, 3); Icons.Question(c, 85, 76, 60, Col.Hex("#4fa83a")); });
        Tile(w, "menu-profile", TileRose, c => { Icons.Person(c, 85, 84, 92, Col.Hex("#4aa3df")); });
        Tile(w, "menu-gc", TileSky, c => { Icons.Trophy(c, 66, 80, 68); Icons.Star(c, 114, 96, 46); Icons.Star(c, 112, 50, 30); });
        Tile(w, "menu-badge", TileSun, c =>
        {
            // Both ribbon tails are filled before the medal, whose disc (radius 42 around y 74)
            // hides their upper ends. The tails meet at (85, 146).
            using var ribbon = Canvas.Poly(new SKPoint(66, 96), new SKPoint(56, 142), new SKPoint(72, 132), new SKPoint(85, 146), new SKPoint(92, 104));
            c.Fill(ribbon, Col.Hex("#e0483a"));
            using var ribbon2 = Canvas.Poly(new SKPoint(104, 96), new SKPoint(114, 142), new SKPoint(98, 132), new SKPoint(85, 146), new SKPoint(78, 104));
            c.Fill(ribbon2, Col.Hex("#c7382c"));
            UiKit.Disc(c, 85, 74, 42, new UiKit.Skin(Col.Hex("#fff0a0"), Col.Hex("#f2b22e"), Col.Hex("#8a5a0c"), Col.Hex("#8a5a0c")), 3);
            Icons.Lotus(c, 85, 72, 56);
        });
        Tile(w, "offerwall_icon", TilePlum, c => { Icons.Video(c, 85, 72, 90); Icons.CoinStack(c, 118, 112, 44); });
        w.Image(P + "notification_icon", 32, 32, c =>
        {
            UiKit.Disc(c, 16, 16, 13, UiKit.Red, 2);
            // The exclamation mark's bar is 3.6 wide and centred on x 16; a radius of 1.8 rounds
            // its ends fully. It stops at 17.5 and the dot starts at 19.5, leaving a gap of 2.
            using var bar = Canvas.RoundRect(new SKRect(14.2f, 8, 17.8f, 17.5f), 1.8f);
            c.Fill(bar, SKColors.White);
            using var dot = Canvas.Circle(16, 21.5f, 2);
            c.Fill(dot, SKColors.White);
        });
    }

    /// <summary>
    /// The name is appended to the menu folder prefix to form the asset path. The button is inset
    /// by 8 at the left, top and right but by 6 at the bottom, covering (8, 8) to (162, 164).
    /// </summary>
    static void Tile(AssetWriter w, string name, UiKit.Skin skin, Action<Canvas> picture) =>
        w.Image(P + name, S, S, c =>
        {
            UiKit.Button(c, new SKRect(8, 8, S - 8, S - 6), 36, skin, 8);
            picture(c);
        });

    /// <summary>The light round badge at 0.55 of the height (from the bottom) where a percentage is written.</summary>
    static void Badge(Canvas c)
    {
        // Canvas y grows downwards, so the height from the bottom is subtracted: 170 − 170 / 1.8 ≈
        // 75.6. The plate then spans about 60.6 to 90.6, and a radius of half its height of 30
        // gives it round ends.
        float y = S - S / 1.8f;
        using var b = Canvas.RoundRect(new SKRect(56, y - 15, 114, y + 15), 15);
        c.Shadow(b, 0, 2, 2, Col.Alpha(SKColors.Black, 0.35f));
        c.Fill(b, Col.Alpha(Col.Cream, 0.92f));
        c.Stroke(b, Col.Hex("#8a6a44"), 2);
    }

    static void Mailbox(Canvas c, bool express)
    {
        // The shipment count is written at (−5, 0.45 of the height) on the light door.
        using var post = Canvas.RoundRect(new SKRect(78, 110, 92, 150), 3);
        c.Fill(post, Col.Hex("#8a5a30"));
        c.Stroke(post, Col.Hex("#4a2f1c"), 2);
        var body = new SKRect(30, 40, 138, 116);
        using var box = new SKPath();
        box.AddRoundRect(new SKRoundRect(body, 36, 30));
        c.Shadow(box, 0, 3, 4, Col.Alpha(SKColors.Black, 0.35f));
        // The gradient runs from the body's top edge to its bottom; express only swaps blue for
        // orange here and adds the bolt at the end.
        c.Fill(box, Canvas.Linear(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), express ? Col.Hex("#ffcf5a") : Col.Hex("#6fb8f0"), express ? Col.Hex("#e08a1c") : Col.Hex("#2e6fb8")));
        c.Stroke(box, Col.Hex("#1f3a5a"), 3);
        // 1 / 2.22 is about 0.45, so the door's centre is 170 − 76.6 ≈ 93.4 and it spans roughly
        // 71.4 to 115.4, just inside the body's lower edge. Its x centre is 80, which is 5 left of
        // the tile's middle. Move the door and the written count together.
        float cy = S - S / 2.22f;
        using var door = Canvas.RoundRect(new SKRect(48, cy - 22, 112, cy + 22), 14);
        c.Fill(door, Col.Hex("#fffaf0"));
        c.Stroke(door, Col.Hex("#1f3a5a"), 2.5f);
        using var flagPole = new SKPath();
        flagPole.MoveTo(128, 84); flagPole.LineTo(128, 34);
        c.Stroke(flagPole, Col.Hex("#4a2f1c"), 4);
        // The flag's left edge sits on the pole's centre line at x 128, and being drawn later it
        // covers the pole's right half there.
        using var flag = Canvas.RoundRect(new SKRect(128, 32, 152, 48), 3);
        c.Fill(flag, Col.Hex("#e0483a"));
        c.Stroke(flag, Col.Hex("#6e1a12"), 2);
        if (express) Icons.Bolt(c, 40, 44, 40, Col.Hex("#fff06a"));
    }
}
