using Lotuswell.ArtGen.Gui;
using SkiaSharp;

namespace Lotuswell.ArtGen.Hud;

/// <summary>The heads-up display (Atlases/Hud/...), drawn for a 640-point-wide screen: the coin bar at the
/// bottom, the stamp and potion counter and the experience bar at the top, the habitat tab, the menu and
/// close buttons, the gift and sync icons and the scenery drag targets. Label slots sit where the heads-up
/// display places its numbers.</summary>
public sealed class HudArt : ICategory, IContactExtra
{
    public string Name => "hud";

    public IEnumerable<string> WriteContactExtra(string outDir, string sheetDir) => MockScreens.Write(outDir, sheetDir);

    const string P = "Atlases/Hud/";

    static readonly SKColor Band = Col.Hex("#3f9a3c"), BandDark = Col.Hex("#276e30"), Trim = Col.Hex("#f2b94a");

    public void Draw(AssetWriter w)
    {
        w.Image(P + "hud_coin_bar", 640, 72, c => CoinBar(c, 26, 50));
        w.Image(P + "hud_coin_bar_tall", 640, 140, c => CoinBar(c, 70, 97));
        w.Image(P + "hud_menu_button", 120, 110, c => CornerButton(c, UiKit.Amber, MenuBars));
        w.Image(P + "hud_close_button", 120, 110, c => CornerButton(c, UiKit.Red, c2 => Icons.Cross(c2, 64, 60, 46, SKColors.White)));
        w.Image(P + "hud_stamp_potions", 200, 64, c => TopLeftPlate(c, true));
        w.Image(P + "hud_menu_blank", 200, 64, c => TopLeftPlate(c, false));
        w.Image(P + "hud_xp", 240, 64, XpBar);
        w.Image(P + "hud_xp_barshade", 166, 22, c => GuiArt.Shade(c, 166, 22));
        w.Image(P + "hud_tank_tab", 130, 96, TankTab);
        w.Image(P + "free-gifts", 150, 150, FreeGifts);
        w.Image(P + "sync", 128, 128, Sync);
        w.Image(P + "scenery_delete", 140, 140, c => DropTarget(c, UiKit.Red, c2 => { Icons.Coin(c2, 70, 66, 52); Icons.Cross(c2, 92, 92, 30, SKColors.White); }));
        w.Image(P + "scenery_gift", 140, 140, c => DropTarget(c, UiKit.Plum, c2 => Icons.Gift(c2, 70, 66, 66, Col.Hex("#ef5a6f"), Col.Gold)));
        w.Image(P + "scenery_move", 140, 140, c => DropTarget(c, UiKit.Green, MoveArrows));
        w.Image(P + "tooltip", 360, 120, Tooltip);
    }

    /// <summary>The bottom strip from stripTop down, with the coin and its counter well centred on labelY.</summary>
    static void CoinBar(Canvas c, float stripTop, float labelY)
    {
        float w = c.Width, h = c.Height;
        var strip = new SKRect(0, stripTop, w, h);
        UiKit.VerticalBands(c, new SKRect(0, stripTop - 10, w, stripTop), new[] { Col.Alpha(SKColors.Black, 0), Col.Alpha(SKColors.Black, 0.28f) }, new[] { 0f, 1f });
        UiKit.VerticalBands(c, strip, new[] { Col.Hex("#58b046"), Band, BandDark }, new[] { 0f, 0.45f, 1f });
        UiKit.VerticalBands(c, new SKRect(0, stripTop, w, stripTop + 6), new[] { Col.Hex("#ffe49a"), Trim, Col.Hex("#b5741e") }, new[] { 0f, 0.5f, 1f });
        // Leaf scallops along the trim keep the strip from looking like a plain box.
        for (float x = 290, k = 0; x < w - 20; x += 54, k++)
            Icons.Leaf(c, x, stripTop + 20, 16, k % 2 == 0 ? 70 : 110, Col.Alpha(Col.LeafLight, 0.35f));
        // The coin sits in a raised pocket at the left; the counter in a dark well to its right.
        using var pocket = Canvas.Circle(44, labelY - 2, 30);
        c.Shadow(pocket, 0, 2, 3, Col.Alpha(SKColors.Black, 0.35f));
        c.Fill(pocket, Canvas.Linear(new SKPoint(0, labelY - 32), new SKPoint(0, labelY + 28), Col.Hex("#ffe49a"), Col.Hex("#c98a2e")));
        c.Stroke(pocket, Col.Hex("#7a4a16"), 2.5f);
        UiKit.Well(c, new SKRect(72, labelY - 14, 250, labelY + 14), 14, Col.Alpha(Col.Hex("#123f1c"), 0.55f));
        Icons.Coin(c, 44, labelY - 2, 42);
    }

    static void MenuBars(Canvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            using var bar = Canvas.RoundRect(new SKRect(44, 44 + i * 12, 84, 51 + i * 12), 3.5f);
            c.Fill(bar, SKColors.White);
            c.Stroke(bar, Col.Hex("#8a4a10"), 1.5f);
        }
    }

    /// <summary>A round button filling the bottom-right corner of its image.</summary>
    static void CornerButton(Canvas c, UiKit.Skin s, Action<Canvas> symbol)
    {
        using var leafBack = Canvas.Circle(64, 60, 50);
        c.Shadow(leafBack, 0, 3, 4, Col.Alpha(SKColors.Black, 0.45f));
        Icons.LilyPad(c, 64, 60, 50, Col.Hex("#4aa63e"), false);
        UiKit.Disc(c, 64, 60, 36, s, 3);
        symbol(c);
    }

    /// <summary>The top-left plate: flush with the screen's top and left edges, rounded at its bottom right.</summary>
    static void TopLeftPlate(Canvas c, bool counters)
    {
        using var plate = new SKPath();
        plate.AddRoundRect(new SKRoundRect(new SKRect(-30, -30, 192, 58), 26, 26));
        c.Shadow(plate, 1, 3, 4, Col.Alpha(SKColors.Black, 0.45f));
        c.Fill(plate, Canvas.Linear(new SKPoint(0, 0), new SKPoint(0, 58), Col.Hex("#5fb548"), BandDark));
        c.InnerShade(plate, 10, Col.Alpha(Col.Hex("#123f1c"), 0.45f));
        c.Stroke(plate, Trim, 3);
        if (counters)
        {
            // Number slots centred 58 and 146 points from the left edge, 3 points above the middle.
            UiKit.Well(c, new SKRect(36, 17, 80, 41), 12, Col.Alpha(Col.Hex("#0e3316"), 0.55f));
            UiKit.Well(c, new SKRect(124, 17, 168, 41), 12, Col.Alpha(Col.Hex("#0e3316"), 0.55f));
            Icons.Stamp(c, 19, 29, 30, -10);
            Icons.Potion(c, 104, 29, 36);
        }
        else
        {
            UiKit.Well(c, new SKRect(14, 15, 176, 43), 14, Col.Alpha(Col.Hex("#0e3316"), 0.5f));
            Icons.Leaf(c, 184, 12, 18, 40, Col.LeafLight);
        }
    }

    /// <summary>The experience plate at the top right: a star, the level and the bar (its fill ending 86
    /// points right of the centre, 14 above it), the figures on the line below.</summary>
    static void XpBar(Canvas c)
    {
        using var plate = new SKPath();
        plate.AddRoundRect(new SKRoundRect(new SKRect(6, -30, 270, 58), 26, 26));
        c.Shadow(plate, -1, 3, 4, Col.Alpha(SKColors.Black, 0.45f));
        c.Fill(plate, Canvas.Linear(new SKPoint(0, 0), new SKPoint(0, 58), Col.Hex("#5fb548"), BandDark));
        c.InnerShade(plate, 10, Col.Alpha(Col.Hex("#123f1c"), 0.45f));
        c.Stroke(plate, Trim, 3);
        UiKit.Well(c, new SKRect(38, 5, 208, 31), 13, Col.Alpha(Col.Hex("#0e3316"), 0.6f));
        UiKit.BarFill(c, new SKRect(40, 7, 206, 29), Col.Hex("#8ee8ff"), Col.Hex("#2b7fd0"));
        UiKit.Well(c, new SKRect(110, 33, 236, 49), 8, Col.Alpha(Col.Hex("#0e3316"), 0.4f));
        Icons.Star(c, 24, 24, 34);
    }

    static void TankTab(Canvas c)
    {
        using var tab = new SKPath();
        tab.AddRoundRect(new SKRoundRect(new SKRect(8, 10, 122, 130), 34, 34));
        c.Shadow(tab, 0, -1, 4, Col.Alpha(SKColors.Black, 0.45f));
        c.Fill(tab, Canvas.Linear(new SKPoint(0, 10), new SKPoint(0, 96), Col.Hex("#4fb3b0"), Col.Hex("#1d6b76")));
        c.InnerShade(tab, 10, Col.Alpha(Col.Hex("#0b2f36"), 0.45f));
        c.Stroke(tab, Trim, 3);
        UiKit.Gloss(c, new SKRect(8, 10, 122, 70), 30, 0.35f);
        // The habitat number is shown in the well, 2 points below the tab's middle.
        using var well = Canvas.Circle(65, 50, 27);
        c.Fill(well, Col.Alpha(Col.Hex("#0b2f36"), 0.5f));
        c.InnerShade(well, 8, Col.Alpha(SKColors.Black, 0.4f), 0, 2);
        c.Stroke(well, Col.Alpha(SKColors.White, 0.35f), 1.5f);
        Icons.Leaf(c, 28, 24, 20, -50, Col.LeafLight);
        Icons.Leaf(c, 102, 24, 20, 50, Col.LeafLight);
    }

    static void FreeGifts(Canvas c)
    {
        Icons.Glow(c, 75, 78, 72, Col.Alpha(Col.Hex("#fff2a0"), 0.85f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            using var ray = Canvas.Poly(new SKPoint(75, 78), new SKPoint(75 + MathF.Cos(a - 0.12f) * 70, 78 + MathF.Sin(a - 0.12f) * 70), new SKPoint(75 + MathF.Cos(a + 0.12f) * 70, 78 + MathF.Sin(a + 0.12f) * 70));
            c.Fill(ray, Col.Alpha(Col.Hex("#fff6c8"), 0.35f));
        }
        Icons.Gift(c, 75, 76, 108, Col.Hex("#ef5a6f"), Col.Gold);
        Icons.Sparkle(c, 28, 34, 22, SKColors.White);
        Icons.Sparkle(c, 124, 40, 16, SKColors.White);
        Icons.Sparkle(c, 120, 118, 18, Col.Hex("#fff6c8"));
    }

    static void Sync(Canvas c)
    {
        UiKit.Disc(c, 64, 64, 56, UiKit.Teal, 3.5f);
        Icons.Gift(c, 64, 60, 60, Col.Hex("#ef5a6f"), Col.Gold);
        Icons.SyncArrows(c, 64, 64, 96, Col.Hex("#ffe08a"));
    }

    static void DropTarget(Canvas c, UiKit.Skin s, Action<Canvas> symbol)
    {
        using var ring = Canvas.Circle(70, 70, 62);
        c.Fill(ring, Col.Alpha(SKColors.White, 0.25f));
        using (var dash = Canvas.StrokePaint(Col.Alpha(SKColors.White, 0.85f), 4))
        {
            dash.PathEffect = SKPathEffect.CreateDash(new[] { 12f, 8f }, 0);
            c.Sk.DrawPath(ring, dash);
        }
        UiKit.Disc(c, 70, 70, 48, s, 3);
        symbol(c);
    }

    static void MoveArrows(Canvas c)
    {
        for (int k = 0; k < 4; k++) Icons.Arrow(c, 70 + MathF.Cos(k * MathF.PI / 2) * 17, 70 + MathF.Sin(k * MathF.PI / 2) * 17, 34, SKColors.White, k * 90);
    }

    static void Tooltip(Canvas c)
    {
        // A speech bubble anchored at its bottom edge; its two lines of text sit 50 points above it.
        using var bubble = new SKPath();
        bubble.AddRoundRect(new SKRoundRect(new SKRect(8, 28, 352, 104), 24, 24));
        bubble.MoveTo(164, 102); bubble.LineTo(180, 118); bubble.LineTo(196, 102); bubble.Close();
        using var shape = bubble.Simplify() ?? new SKPath(bubble);
        c.Shadow(shape, 0, 3, 4, Col.Alpha(SKColors.Black, 0.45f));
        c.Fill(shape, Canvas.Linear(new SKPoint(0, 28), new SKPoint(0, 118), Col.Hex("#2f7f86"), Col.Hex("#17525c")));
        c.Stroke(shape, Trim, 3);
        UiKit.Gloss(c, new SKRect(8, 28, 352, 104), 24, 0.25f);
    }
}
