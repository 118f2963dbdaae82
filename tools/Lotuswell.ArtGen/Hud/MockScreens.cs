using SkiaSharp;

namespace Lotuswell.ArtGen.Hud;

/// <summary>Contact-sheet pages that put the drawn interface together the way the game's layouts place it
/// (a 640 × 1136 phone screen, origin at the centre, y up), to judge the art in place: the pond with the
/// heads-up display and a dialog, and a shop list with its title bar.</summary>
public static class MockScreens
{
    const int W = 640, H = 1136;

    public static IEnumerable<string> Write(string outDir, string sheetDir)
    {
        var files = new List<string>();
        using var sheet = new SKBitmap(W * 4 + 50, H + 20);
        using (var c = new SKCanvas(sheet))
        {
            c.Clear(new SKColor(70, 74, 80));
            var lib = new Library(outDir);
            c.Save(); c.Translate(10, 10); c.ClipRect(new SKRect(0, 0, W, H)); PondScreen(c, lib); c.Restore();
            c.Save(); c.Translate(W + 20, 10); c.ClipRect(new SKRect(0, 0, W, H)); ShopScreen(c, lib); c.Restore();
            c.Save(); c.Translate(2 * W + 30, 10); c.ClipRect(new SKRect(0, 0, W, H)); MenuScreen(c, lib); c.Restore();
            c.Save(); c.Translate(3 * W + 40, 10); c.ClipRect(new SKRect(0, 0, W, H)); FrogScreen(c, lib); c.Restore();
            lib.Dispose();
        }
        var path = Path.Combine(sheetDir, "contact-hud-screens.png");
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
        files.Add(path);
        return files;
    }

    sealed class Library(string dir) : IDisposable
    {
        readonly Dictionary<string, SKImage> _images = new();
        public SKImage this[string name]
        {
            get
            {
                if (!_images.TryGetValue(name, out var img))
                {
                    var file = Path.Combine(dir, name + ".png");
                    img = File.Exists(file) ? SKImage.FromEncodedData(file) : SKImage.Create(new SKImageInfo(1, 1));
                    _images[name] = img;
                }
                return img;
            }
        }
        public void Dispose() { foreach (var i in _images.Values) i.Dispose(); }
    }

    static SKPoint Screen(float x, float y) => new(W / 2f + x, H / 2f - y);

    /// <summary>Draws an image at a point with an anchor (0..1, y up like the game's) and scale.</summary>
    static void Sprite(SKCanvas c, SKImage img, float x, float y, float ax = 0.5f, float ay = 0.5f, float sx = 1, float sy = 1, float rot = 0, byte alpha = 255)
    {
        var p = Screen(x, y);
        c.Save();
        c.Translate(p.X, p.Y);
        c.RotateDegrees(rot);
        c.Scale(sx, sy);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        c.DrawImage(img, new SKRect(-ax * img.Width, -(1 - ay) * img.Height, (1 - ax) * img.Width, ay * img.Height), new SKSamplingOptions(SKFilterMode.Linear), paint);
        c.Restore();
    }

    static void NineSlice(SKCanvas c, SKImage img, float x, float y, float w, float h, int l, int t, int r, int b)
    {
        var p = Screen(x, y);
        float[] sx = { 0, l, img.Width - r, img.Width }, sy = { 0, t, img.Height - b, img.Height };
        float[] dx = { p.X - w / 2, p.X - w / 2 + l, p.X + w / 2 - r, p.X + w / 2 };
        float[] dy = { p.Y - h / 2, p.Y - h / 2 + t, p.Y + h / 2 - b, p.Y + h / 2 };
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                if (sx[i + 1] > sx[i] && sy[j + 1] > sy[j])
                    c.DrawImage(img, new SKRect(sx[i], sy[j], sx[i + 1], sy[j + 1]), new SKRect(dx[i], dy[j], dx[i + 1], dy[j + 1]), new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>A label in the game font's face at a scale of its 38-pixel em (white, soft shadow below).</summary>
    static void Label(SKCanvas c, string text, float x, float y, float scale, float ax = 0.5f, SKColor? color = null)
    {
        using var font = Canvas.Font(38 * scale);
        float w = font.MeasureText(text);
        var p = Screen(x, y);
        float left = p.X - ax * w, baseline = p.Y - (font.Metrics.Ascent + font.Metrics.Descent) / 2;
        using var shadow = new SKPaint { Color = new SKColor(0, 0, 0, 64), IsAntialias = true };
        using var rim = new SKPaint { Color = new SKColor(24, 16, 10, 120), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 * scale };
        using var fill = new SKPaint { Color = color ?? SKColors.White, IsAntialias = true };
        c.DrawText(text, left, baseline + 1, SKTextAlign.Left, font, shadow);
        c.DrawText(text, left, baseline, SKTextAlign.Left, font, rim);
        c.DrawText(text, left, baseline, SKTextAlign.Left, font, fill);
    }

    static void Tiled(SKCanvas c, SKImage img, float sx = 1)
    {
        using var shader = img.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKMatrix.CreateScale(sx, 1));
        using var p = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, W, H, p);
    }

    static void Hud(SKCanvas c, Library lib)
    {
        const float hw = W / 2f, hh = H / 2f;
        var coin = lib["Atlases/Hud/hud_coin_bar"];
        float barY = coin.Height / 2f - hh;
        Sprite(c, coin, 0, barY);
        Label(c, "12,345", 80 - hw, barY - 14, 0.55f, 0);
        var tab = lib["Atlases/Hud/hud_tank_tab"];
        float tabY = tab.Height / 2f - hh;
        Sprite(c, tab, 0, tabY);
        Label(c, "3", 0, tabY - 2, 0.6f);
        Sprite(c, lib["Atlases/Hud/hud_close_button"], hw, -hh, 1, 0);
        var sp = lib["Atlases/Hud/hud_stamp_potions"];
        float spY = hh - sp.Height / 2f;
        Sprite(c, sp, sp.Width / 2f - hw, spY);
        Label(c, "10", 58 - hw, spY + 3, 0.45f);
        Label(c, "1,250", 146 - hw, spY + 3, 0.35f);
        var xp = lib["Atlases/Hud/hud_xp"];
        float xpX = hw - xp.Width / 2f, xpY = hh - xp.Height / 2f;
        Sprite(c, xp, xpX, xpY);
        Sprite(c, lib["Atlases/Hud/hud_xp_barshade"], xpX + 86, xpY + 14, 1, 0.5f, 0.35f);
        Label(c, "lvl 12", xpX - 76, xpY + 14, 0.45f, 0);
        Label(c, "8,560 / 12,000", hw - 4, xpY - 8, 0.4f, 1);
        var gift = lib["Atlases/Hud/free-gifts"];
        Sprite(c, gift, gift.Width / 2f * 0.65f - hw + 10, xpY - xp.Height - 10, 0.5f, 0.5f, 0.65f, 0.65f);
        var sync = lib["Atlases/Hud/sync"];
        Sprite(c, sync, hw - sync.Width / 2f * 0.5f - 10, xpY - xp.Height - 10, 0.5f, 0.5f, 0.5f, 0.5f);
    }

    static void PondScreen(SKCanvas c, Library lib)
    {
        Tiled(c, lib["Atlases/Pond/bed_tile"]);
        var rng = new Rng("mock pond");
        for (int i = 0; i < 3; i++) Sprite(c, lib["Atlases/Pond/fish" + i * 3], rng.Range(-250, 250), rng.Range(-400, 400), rot: rng.Range(0, 360), alpha: 200);
        for (int i = 0; i < 9; i++)
        {
            float x = -220 + (i % 3) * 220 + rng.Range(-40, 40), y = -300 + (i / 3) * 260 + rng.Range(-40, 40), s = rng.Range(0.5f, 0.75f), r = rng.Range(0, 360);
            Sprite(c, lib["Atlases/Pond/pad_shadow"], x + 20 * s, y - 20 * s, sx: s, sy: s, rot: r);
            Sprite(c, lib["Atlases/Pond/lillypad"], x, y, sx: s, sy: s, rot: r);
            if (i % 3 == 0) Sprite(c, lib["Atlases/Pond/pond-lotus"], x + 2.5f, y - 2, sx: s, sy: s);
            if (i == 4) Sprite(c, lib["Atlases/Pond/present"], x, y, sx: 1.5f * s, sy: 1.5f * s);
            if (i == 7) Sprite(c, lib["Atlases/Pond/ripple"], x, y, sx: 1.3f * s, sy: 1.3f * s, alpha: 150);
        }
        Sprite(c, lib["Atlases/Pond/fly_shadow0"], 130, 190, rot: 40);
        Sprite(c, lib["Atlases/Pond/fly0"], 120, 200, rot: 40);
        Sprite(c, lib["Atlases/FlyingReward/firefly_glow"], -160, 120);
        Sprite(c, lib["Atlases/FlyingReward/firefly_shadow1"], -172, 108, rot: -30);
        Sprite(c, lib["Atlases/FlyingReward/firefly1"], -160, 120, rot: -30);
        var wild = lib["Atlases/Pond/wild-bg"];
        float wy = H / 2f - wild.Height / 2f - 110;
        Sprite(c, wild, 0, wy);
        Label(c, "Flies to tame: 9", 0, wy + 14, 0.55f);
        Label(c, "or use 1 potion", 0, wy - 10, 0.36f);
        var coinBar = lib["Atlases/Hud/hud_coin_bar"];
        float barY = coinBar.Height - H / 2f;
        Sprite(c, lib["Atlases/Pond/pond-barbg"], 0, barY);
        Sprite(c, lib["Atlases/Pond/pond-bar-shade"], 90, barY + 32, 1, 0.5f, 0.3f);
        Sprite(c, lib["Atlases/Pond/pond-bar-shade"], 90, barY + 2, 1, 0.5f, 0.55f);
        Label(c, "adult", 96, barY + 32, 0.45f, 0);
        Label(c, "45% happy", 96, barY + 2, 0.45f, 0);
        Hud(c, lib);
        // A two-button dialog as the queue shows it.
        using (var dim = new SKPaint { Color = new SKColor(0, 0, 0, 110) }) c.DrawRect(0, 0, W, H, dim);
        float pw = W - 140, ph = W - 300;
        NineSlice(c, lib["Atlases/gui/Dialog/dialog"], 0, 80, pw, ph, 64, 64, 64, 64);
        var btn = lib["Atlases/gui/Dialog/dialog-button"];
        float by = 80 - ph / 2 + 64;
        Label(c, "A new egg has been placed in", 0, 80 + btn.Height / 2f + 40, 0.65f);
        Label(c, "your Nursery! +250 xp", 0, 80 + btn.Height / 2f, 0.65f);
        Sprite(c, btn, -btn.Width / 2f + 8, by, sx: 0.9f, sy: 0.9f);
        Sprite(c, lib["Atlases/gui/Dialog/dialog-button-video-green"], btn.Width / 2f - 8, by, sx: 0.9f, sy: 0.9f);
        Label(c, "View Nursery", -btn.Width / 2f + 8, by, 0.65f * 0.9f);
        Label(c, "Watch", btn.Width / 2f - 8 + 30 * 0.9f, by, 0.65f * 0.9f);
    }

    static void ShopScreen(SKCanvas c, Library lib)
    {
        using (var bg = new SKPaint { Color = SKColors.Black }) c.DrawRect(0, 0, W, H, bg);
        var title = lib["Atlases/gui/title-bg-middle"];
        float top = H / 2f - title.Height / 2f;
        float y = H / 2f - title.Height;
        string[] names = { "Sunset Spotted Tree Frog", "Mossy Glass Frog", "Golden Dart Frog", "Ribbon Reed Frog", "Pearl Lily Frog" };
        for (int i = 0; i < names.Length; i++)
        {
            float rowY = y - 181 / 2f - i * 181;
            NineSlice(c, lib["Atlases/zuruzadu/storebar"], 0, rowY, W, 181, 148, 0, 64, 0);
            Sprite(c, lib[i == 2 ? "Atlases/zuruzadu/store-locked" : "Atlases/zuruzadu/store-buy"], W / 2f - 90, rowY + 10);
            Sprite(c, lib[i == 0 ? "Atlases/zuruzadu/store-potions" : "Atlases/zuruzadu/store-coins"], 50 - W / 2f, rowY - 35);
            Label(c, i == 0 ? "12" : "4,500", 68 - W / 2f, rowY - 38, 0.45f, 0);
            Label(c, names[i], 150 - W / 2f, rowY + 30, 0.5f, 0, new SKColor(61, 39, 30));
            Label(c, "Level " + (i + 3) + "  Ships in 2h", 150 - W / 2f, rowY - 5, 0.4f, 0, new SKColor(61, 39, 30));
            var gift = lib[i % 2 == 0 ? "Atlases/zuruzadu/gift-yellow-frog" : "Atlases/zuruzadu/gift-red-coin"];
            Sprite(c, gift, 75 - W / 2f, rowY + 15, sx: 0.5f, sy: 0.5f);
        }
        Sprite(c, title, 0, top, sx: W / (float)title.Width);
        Label(c, "ZuruZadu 3-7", 0, top + 10, 0.5f);
        Hud(c, lib);
    }

    static void MenuScreen(SKCanvas c, Library lib)
    {
        using (var bg = new SKPaint { Color = new SKColor(0, 0, 0, 255) }) c.DrawRect(0, 0, W, H, bg);
        string[] icons = { "menu-awards", "menu-sets", "menu-supply", "menu-zuruzadu", "menu-proshop", "free-gifts", "menu-shipments", "menu-neighbors", "menu-frogedex", "menu-catalog", "cloud", "menu-settings" };
        string[] labels = { "Awards", "Sets", "Supply Shop", "ZuruZadu", "Pro Shop", "Free Gifts", "Mailbox", "Neighbors", "Veroderez", "Lost & Found", "Cloud", "Settings" };
        float spacingX = W / 3f, spacingY = (H - 0.5f * 72 - 64) / 4.5f;
        for (int i = 0; i < icons.Length; i++)
        {
            var img = lib[(i == 5 ? "Atlases/Hud/" : "Atlases/gui/Menu/") + icons[i]];
            float x = (i % 3 - 1) * spacingX, y = H / 2f - spacingY - 10 - (i / 3) * spacingY;
            Sprite(c, img, x, y, 0.5f, 0);
            Label(c, labels[i], x, y + 5 - 13, 0.6f);
            if (i == 0 || i == 8) Label(c, "42%", x, y + img.Height / 1.8f, 0.4f, 0.5f, new SKColor(31, 31, 31));
            if (i == 6) Label(c, "3", x - 5, y + img.Height / 2.22f, 0.9f, 0.5f, new SKColor(182, 23, 0));
            if (i == 9) Label(c, "35%", x + 4.5f, y + 70, 0.45f);
        }
        Sprite(c, lib["Atlases/gui/Menu/notification_icon"], 50 - spacingX, H / 2f - 2 * spacingY - 10 + 80, sx: 1.5f, sy: 1.5f);
        Label(c, "10:42 AM", 0, H / 2f - 14, 0.5f);
        Hud(c, lib);
    }

    static void ThreePart(SKCanvas c, Library lib, string prefix, float y, float middleWidth, float extraHeight = 0)
    {
        var l = lib[prefix + "-left"]; var m = lib[prefix + "-middle"]; var r = lib[prefix + "-right"];
        Sprite(c, m, 0, y, sx: middleWidth / m.Width, sy: (l.Height + extraHeight) / m.Height);
        Sprite(c, l, -(middleWidth / 2 + l.Width / 2f) + 0.5f, y);
        Sprite(c, r, middleWidth / 2 + r.Width / 2f - 0.5f, y);
    }

    static void FrogScreen(SKCanvas c, Library lib)
    {
        using (var bg = new SKPaint { Color = SKColors.Black }) c.DrawRect(0, 0, W, H, bg);
        const string F = "Atlases/gui/FrogFocus/";
        Sprite(c, lib["Atlases/gui/focus-pad"], 8, 300);
        Sprite(c, lib["Atlases/frogs/frog_base_256"], 0, 300, sx: 1, sy: 1);
        var padL = lib[F + "button-pad-left"];
        ThreePart(c, lib, F + "button-pad", -250, W - 170 - 2 * padL.Width + 1);
        var badgeL = lib[F + "badge-left"];
        ThreePart(c, lib, F + "badge", 58, W - 56 - 2 * badgeL.Width, 0.5f);
        Sprite(c, lib[F + "badge-label"], 40, 195);
        Label(c, "Breed:", -180, 195, 0.5f, 1, new SKColor(82, 90, 41));
        Label(c, "Mossy Glass Frog", 40, 195, 0.6f, 0.5f, SKColors.Black);
        var ink = new SKColor(61, 39, 30);
        Label(c, "Rarity:", -150, 140, 0.6f, 1, ink); Label(c, "7 (rare)", -130, 140, 0.6f, 0, new SKColor(40, 90, 200));
        var bars = lib[F + "bars"];
        Sprite(c, bars, -130, 80, 0);
        Label(c, "Maturity:", -150, 100, 0.6f, 1, ink);
        Sprite(c, lib[F + "focus-bar-shade"], -130 + bars.Width - 4, 96, 1, 0.5f, 0.3f);
        Label(c, "2h 10m", 100, 96, 0.5f, 0, ink);
        Label(c, "Happy:", -150, 70, 0.6f, 1, ink);
        Sprite(c, lib[F + "focus-bar-shade"], -130 + bars.Width - 4, 64, 1, 0.5f, 0.5f);
        Label(c, "50% happy", 100, 64, 0.5f, 0, ink);
        Label(c, "Value:", -150, 30, 0.6f, 1, ink);
        Sprite(c, lib[F + "coins-small"], -130, 30, 0);
        Label(c, "1,200 (max 2,400)", -90, 30, 0.6f, 0, ink);
        Label(c, "Speed:", -150, -10, 0.6f, 1, ink);
        Label(c, "12  Stamina:  9", -130, -10, 0.6f, 0, ink);
        var pot = lib[F + "button-potions"];
        Sprite(c, pot, -78, -58);
        Label(c, "Use potion (2 max)", -78 + 20, -58, 0.5f);
        var al = lib[F + "focus-alerts2"]; var lk = lib["Atlases/zuruzadu/store-locked"];
        float ax = -78 + pot.Width / 2f + al.Width * 0.65f / 2 + 4;
        Sprite(c, al, ax, -58, sx: 0.65f, sy: 0.65f);
        Sprite(c, lk, ax + al.Width * 0.65f / 2 + lk.Width * 0.65f / 2 + 4, -58, sx: 0.65f, sy: 0.65f, alpha: 51);
        var btn = lib[F + "button"];
        string[] icons = { "icon-breed", "icon-gift", "icon-race", "icon-move", "icon-pond", "icon-sell" };
        string[] caps = { "Breed", "Gift", "Games", "Move", "Pond", "Sell" };
        for (int i = 0; i < 6; i++)
        {
            float x = (i % 3 - 1) * (btn.Width + 6), y = -190 - (i / 3) * (btn.Height + 6);
            Sprite(c, btn, x, y);
            Sprite(c, lib[F + icons[i]], x, y + 16);
            Label(c, caps[i], x, y - 40, 0.5f, 0.5f, new SKColor(184, 138, 97));
        }
        Sprite(c, lib[F + "icon-move"], 200, 300);
        Sprite(c, lib[F + "icon-move"], -200, 300, sx: -1);
        Hud(c, lib);
    }
}
