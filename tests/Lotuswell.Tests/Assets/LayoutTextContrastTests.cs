using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;
using Xunit.Abstractions;

namespace Lotuswell.Tests.Assets;

/// <summary>Text colours the layouts set, each against the art it is written on: every pixel of the box the
/// text covers must give 4.5:1 (text with its own plaque or shadow is measured without them).</summary>
public class LayoutTextContrastTests(ITestOutputHelper output)
{
    static readonly string Root = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The box (image pixels) of a list row's text block on the store row: left of the buttons,
    /// between the first and last line (the row is 181 points high, the art 213 pixels).</summary>
    const int RowX0 = 148, RowY0 = 36, RowX1 = 196, RowY1 = 160;

    static readonly Color4 Plain = Color4.White, Red = new(1, 0, 0, 1), Green = new(0, 1, 0, 1);

    // What, text colour, image, the image's tint (buttons tinted by the screens), the box.
    public static TheoryData<string, Color4, string, Color4, int[]> Pairs => new()
    {
        { "rarity, common", LWDNA.LevelColor(1), ListMenuParts.StoreRowImage, Plain, RowBox },
        { "rarity, rare", LWDNA.LevelColor(5), ListMenuParts.StoreRowImage, Plain, RowBox },
        { "rarity, endangered", LWDNA.LevelColor(9), ListMenuParts.StoreRowImage, Plain, RowBox },
        { "rarity, legendary", LWDNA.LevelColor(13), ListMenuParts.StoreRowImage, Plain, RowBox },
        { "row text", ListMenuParts.Brown, ListMenuParts.StoreRowImage, Plain, RowBox },
        // White captions sit on the plaque of their button.
        { "dialog caption", Color4.White, "Atlases/gui/Dialog/dialog-button", Plain, [30, 22, 202, 57] },
        { "dialog caption, block sender", Color4.White, "Atlases/gui/Dialog/dialog-button", Red, [30, 22, 202, 57] },
        { "dialog caption, add friend", Color4.White, "Atlases/gui/Dialog/dialog-button", Green, [30, 22, 202, 57] },
        { "video caption", Color4.White, "Atlases/gui/Dialog/dialog-button-video", Plain, [72, 22, 202, 57] },
        { "video caption, green", Color4.White, "Atlases/gui/Dialog/dialog-button-video-green", Plain, [72, 22, 202, 57] },
        { "breed caption", Color4.White, "Atlases/gui/breed-button", Plain, [86, 26, 270, 64] },
        { "set button caption", Color4.White, ListMenuParts.SetButtonImage, Plain, [38, 20, 282, 54] },
        { "set button caption, redeem", Color4.White, ListMenuParts.SetButtonImage, Green, [38, 20, 282, 54] },
        { "set button caption, new set", Color4.White, ListMenuParts.SetButtonImage, Red, [38, 20, 282, 54] },
    };

    static readonly int[] RowBox = [RowX0, RowY0, RowX1, RowY1];

    [Theory]
    [MemberData(nameof(Pairs))]
    public void LayoutTextReachesItsContrast(string what, Color4 colour, string image, Color4 tint, int[] box)
    {
        var img = PngImage.Read(Path.Combine(Root, image + ".png"));
        static byte B(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
        var text = (B(colour.R), B(colour.G), B(colour.B));
        double worst = double.MaxValue;
        for (int y = box[1]; y < box[3]; y++)
            for (int x = box[0]; x < box[2]; x++)
            {
                var p = img[x, y];
                Assert.True(p.A == 255, $"{image}: the text box is see-through at ({x}, {y})");
                var under = (B(p.R / 255f * tint.R), B(p.G / 255f * tint.G), B(p.B / 255f * tint.B));
                worst = Math.Min(worst, InterfaceAssetTests.Contrast(text, under));
            }
        output.WriteLine($"{what} {text} on {image}: {worst:F2}:1");
        Assert.True(worst >= 4.5, $"{what} {text} on {image} reaches only {worst:F2}:1");
    }

    // ---- text on the live screens, where the box is placed by the layout and the art under it is the frame's

    /// <summary>The menus the main menu opens by their button, and the others with a title bar.</summary>
    public static TheoryData<string> TitledMenus => new()
    {
        "Awards", "Sets", "Supply Shop", "ZuruZadu", "Pro Shop", "Free Gifts", "Mailbox", "Lost & Found", "Cloud",
        "Settings", "Veroderez", "Neighbors", "Games", "Set Editor", "Choose Recipient", "Found Sets", "Puzzle",
    };

    /// <summary>
    /// Every label standing on a title bar, white on the deep green, reaches 4.5:1 on every pixel it covers, fits
    /// the screen and is not run over by the heads-up display's panels. The supply shop is opened on the 28th of
    /// December, the widest date its title shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(TitledMenus))]
    public void TitlesOnTheTitleBarReachTheirContrast(string menu) => CheckTitles(menu, false);

    /// <summary>The same titles on the tablet's wider, shorter screen.</summary>
    [Theory]
    [MemberData(nameof(TitledMenus))]
    public void TitlesOnTheTabletsTitleBarReachTheirContrast(string menu) => CheckTitles(menu, true);

    void CheckTitles(string menu, bool tablet)
    {
        using var game = InHabitat(menu == "Supply Shop" ? new DateTime(2026, 12, 28, 10, 0, 0, DateTimeKind.Utc) : null, tablet);
        Container screen = OpenTitled(game, menu);
        var bar = Descendants(screen).OfType<Sprite>().First(s => s.Element.Name == MenuChrome.TitleBarImage);
        float top = bar.LocalToGlobal(new(0, bar.TextureRect.YMax)).Y, bottom = bar.LocalToGlobal(new(0, bar.TextureRect.Y)).Y;
        // The labels whose text block is centred on the bar.
        var titles = Descendants(screen).OfType<LWLabel>().Where(l => l.IsVisibleInTree && l.text.Trim() != "")
            .Where(l => l.mainLabel.LocalToGlobal(l.textRect.Center).Y is var y && y < top && y > bottom).ToList();
        Assert.NotEmpty(titles);
        foreach (var title in titles) Check(game, title, menu + " title");
    }

    /// <summary>The screens with a hand-placed label on their art, and the labels measured there.</summary>
    public static TheoryData<string> PlacedTexts => new()
    {
        "habitat options", "frog details, common", "frog details, rare", "frog details, endangered", "frog details, legendary",
        "free gift row", "free gift row, claimed", "pro shop rows", "pro shop rows, claimed", "supply shop rows", "zuruzadu rows",
        "catalogue rows", "breeding",
    };

    /// <summary>Labels placed by hand on rows, buttons and panels reach 4.5:1 against what the frame draws under them.</summary>
    [Theory]
    [MemberData(nameof(PlacedTexts))]
    public void PlacedTextsReachTheirContrast(string what)
    {
        using var game = InHabitat();
        foreach (var label in OpenPlaced(game, what)) Check(game, label, what);
    }

    /// <summary>The same labels on the tablet's wider, shorter screen.</summary>
    [Theory]
    [MemberData(nameof(PlacedTexts))]
    public void PlacedTextsOnTheTabletReachTheirContrast(string what)
    {
        using var game = InHabitat(tablet: true);
        foreach (var label in OpenPlaced(game, what)) Check(game, label, what);
    }

    static GameDriver InHabitat(DateTime? now = null, bool tablet = false)
    {
        var game = (tablet ? new GameDriver(now, screen: (768, 1024), displayScale: 768f / 720f) : new GameDriver(now)).StartInHabitat().TipsSeen();
        Browser.Reset();
        Browser.Headless = true;
        game.Frames(1);
        return game;
    }

    static Container OpenTitled(GameDriver game, string menu)
    {
        switch (menu)
        {
            case "Games": return game.OpenFromHabitat(new GameList(game.TameStarters()[0]));
            case "Set Editor": return game.OpenFromHabitat(new MakeSet());
            case "Choose Recipient": return game.OpenFromHabitat(new FriendMenu(game.Add(0)));
            case "Found Sets": return game.OpenFromHabitat(new CompletedSets());
            case "Puzzle":
                var page = game.Push(new LWPuzzlePage(game.TameStarters()[0]));
                game.Seconds(1);
                return page;
        }
        Player.instance!.save.playerI = "ABCD1234";
        game.Tap(Hud.instance!.menuButton);
        game.Tap(Assert.IsType<MainMenu>(game.TopMenu).ButtonFor(menu));
        game.Seconds(1.5);
        return Assert.IsAssignableFrom<LWMenu>(game.TopMenu);
    }

    static IEnumerable<LWLabel> OpenPlaced(GameDriver game, string what)
    {
        switch (what)
        {
            case "habitat options":
            {
                var list = game.OpenFromHabitat(new TankList(null, null, false, null));
                game.Tap(list.RowFor(1)!.Children.OfType<SpriteButton>().Single());
                game.SettleDialog();
                return Descendants(game.Dialog.Current!).OfType<LWLabel>().Where(l => l.IsVisibleInTree && l.text.Trim() != "");
            }
            case var _ when what.StartsWith("frog details, "):
            {
                string rarity = what["frog details, ".Length..];
                int pattern = Enumerable.Range(0, 116).First(p => new LWDNA(0, 0, p).levelName == rarity);
                var menu = game.OpenFromHabitat(new FrogDetails(game.Add(pattern), 1, false));
                game.Seconds(1);
                return [menu.rarityLabel];
            }
            case "free gift row" or "free gift row, claimed":
            {
                if (what.EndsWith("claimed")) Player.nextFreeGiftTime = Clock.UtcTicks + FreeGifts.FREEBUX_TICKS;
                var menu = game.OpenFromHabitat(new FreeGifts());
                game.Seconds(1);
                return Descendants(menu.list.ItemAtIndex(0)).OfType<LWLabel>().Where(l => l.IsVisibleInTree && l.text.Trim() != "");
            }
            case "catalogue rows":
            {
                // Some patterns partly collected, so their shares show in the progress green.
                for (int p = 0; p < 3; p++) Player.markFrogedex(new LWDNA(1, 2, p));
                var list = game.OpenFromHabitat(new Frogedex(null)).list;
                game.Seconds(1);
                var shown = Enumerable.Range(0, list.ItemCount()).Select(list.ItemAtIndex)
                    .Where(r => Math.Abs(GameDriver.ScreenPoint(r).Y) < Director.HalfHeight - 200);
                return shown.SelectMany(r => Descendants(r)).OfType<LWLabel>().Where(l => l.IsVisibleInTree && l.text.Trim() != "");
            }
            case "breeding":
            {
                var starters = game.TameStarters();
                var menu = game.OpenFromHabitat(new BreedMenu(starters[0]));
                game.Tap(menu.mateButtons.Single());
                game.Seconds(1);
                return Descendants(menu).OfType<LWLabel>().Where(l => l.IsVisibleInTree && l.text.Trim() != "");
            }
            case "supply shop rows" or "zuruzadu rows":
            {
                LWList list = what.StartsWith("supply") ? game.OpenFromHabitat(new SupplyShop()).list : game.OpenFromHabitat(new ZuruZadu()).list;
                game.Seconds(1);
                // The rows the screen shows, clear of the heads-up display's bars.
                var shown = Enumerable.Range(0, list.ItemCount()).Select(list.ItemAtIndex)
                    .Where(r => Math.Abs(GameDriver.ScreenPoint(r).Y) < Director.HalfHeight - 200);
                return shown.SelectMany(r => Descendants(r)).OfType<LWLabel>().Where(l => l.IsVisibleInTree && l.text.Trim() != "");
            }
            default:
            {
                if (what.EndsWith("claimed"))
                {
                    Player.LastFreeStampClaimDateTime = Clock.UtcNow;
                    Player.LastFreePotionClaimDateTime = Clock.UtcNow;
                }
                var menu = game.OpenFromHabitat(new ProShop(ProShop.ShopEnteredSource.Menu));
                game.Seconds(1);
                return new[] { menu.freeStampItem, menu.freePotionItem }
                    .SelectMany(r => Descendants(r).OfType<LWLabel>()).Where(l => l.IsVisibleInTree && l.text.Trim() != "");
            }
        }
    }

    void Check(GameDriver game, LWLabel label, string where)
    {
        var m = TextOnScreen.Measure(game, label);
        string what = $"{where}: \"{label.text.Replace("\n", " / ")}\" {m.Colour}";
        output.WriteLine($"{what}: {m.Worst:F2}:1 (least on {m.WorstUnder} at {m.WorstAt})");
        Assert.True(m.Opaque, what + " is drawn see-through");
        Assert.True(m.Bounds.X0 >= 0 && m.Bounds.X1 <= Director.PixelWidth, $"{what} runs off the screen: {m.Bounds}");
        Assert.True(m.CoveredBy == null, $"{what} lies under {m.CoveredBy}");
        Assert.True(m.Worst >= 4.5, $"{what} reaches only {m.Worst:F2}:1 on {m.WorstUnder} at {m.WorstAt}");
    }

    static IEnumerable<Node> Descendants(Node node)
    {
        yield return node;
        if (node is not Container c) yield break;
        foreach (var child in c.Children.ToList())
            foreach (var d in Descendants(child)) yield return d;
    }
}
