using System.Globalization;
using System.Numerics;
using System.Text;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Window;

/// <summary>
/// Collecting with the mouse in the real window: buy the day's level-1 frog in the daily shop, speed its
/// shipment with stamps and place it in the first habitat, find its breed in the catalogue (search, then
/// down to its colours), and open the awards list. The steps are found by playing the same story headless
/// first, with the same seed, save, date and time zone.
/// </summary>
public sealed class CollectingWindowTests(XvfbServer server) : IClassFixture<XvfbServer>, IDisposable
{
    const int Seed = 7;
    const int FirstStepFrame = 150;
    const int FramesBetweenSteps = 60;
    /// <summary>A drag's frames, and the frames after it for the list to come to rest.</summary>
    const int DragFrames = 40, FramesAfterDrag = 140;
    /// <summary>The shop row sold to every player: the stock breed of level 1.</summary>
    const int ShopRow = 1;

    readonly string _dir = Directory.CreateTempSubdirectory("lw-collect-window-").FullName;
    readonly DateTime _now = DateTime.UtcNow;

    public void Dispose() => Directory.Delete(_dir, true);

    string File(string name) => Path.Combine(_dir, name);

    /// <summary>
    /// Tame, still starters, every tip seen, stamps enough for any express delivery, and today's level-1 breed
    /// not catalogued (it may be a starter's), so that only its delivery can catalogue it.
    /// </summary>
    string PreparedSave()
    {
        using var game = Driver();
        game.StartAndSettle();
        game.StillTameStarters();
        game.TipsSeen();
        Player.stamps = 100;
        uint bit = Player.frogedexBitForDNA(ZuruZadu.Stock(Clock.LocalNow)[ShopRow]);
        game.Save.fd[(int)(bit / 32)] &= ~(1u << (int)(bit % 32));
        Player.Save();
        return Preferences.GetString(Player.SaveKey);
    }

    // The window's program reads the shop's date in the machine's zone, so the story does too.
    GameDriver Driver()
    {
        var game = new GameDriver(_now, Seed);
        Clock.Zone = TimeZoneInfo.Local;
        return game;
    }

    /// <summary>The steps on their frames; <see cref="CloneStep"/> counts those up to the tap on the catalogued code.</summary>
    sealed record Story(List<(int Frame, string Step)> Steps, LWDNA Bought, long Price, int LastFrame, int CloneStep);

    Story PlayHeadless(string save)
    {
        var steps = new List<(int, string)>();
        using var game = Driver();
        Preferences.SetString(Player.SaveKey, save);
        game.StartAndSettle();
        int next = FirstStepFrame;
        // Each step comes on the frame the script gives it, so that the frogs' hops and blinks draw the same
        // random numbers in the window as here.
        void Step(string step, Action input, int frames = FramesBetweenSteps)
        {
            game.Frames((int)(next - 1 - game.Host.FrameCount));
            steps.Add((next, step));
            input();
            next += frames;
            game.Frames((int)(next - 1 - game.Host.FrameCount));
        }
        static Vector2 Round(Vector2 p) => new(MathF.Round(p.X, 2), MathF.Round(p.Y, 2));
        static string At(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X:0.##} {p.Y:0.##}");
        void Tap(Vector2 p)
        {
            p = Round(p);
            Step("tap " + At(p), () => game.TapAt(p));
        }
        void TapNode(Node n) => Tap(GameDriver.ScreenPoint(n));
        void Press(string caption)
        {
            game.SettleDialog();
            var d = LWDialogQueue.currentDialog()!;
            TapNode(d.ButtonAtIndex(d.buttons.ToList().FindIndex(b => b.label?.text == caption))!);
        }
        // A row is tapped once the list has it well inside the screen; until then the list is dragged up.
        void TapRow(LWListItem row)
        {
            for (int i = 0; i < 12 && GameDriver.ScreenPoint(row).Y < Hud.marginBottom - Director.HalfHeight + 100; i++)
            {
                Vector2 from = new(0, -300), to = new(0, 200);
                Step($"drag {At(from)} {At(to)} {DragFrames}", () =>
                {
                    game.Press(from);
                    for (int s = 1; s <= DragFrames; s++) game.Move(Vector2.Lerp(from, to, s / (float)DragFrames));
                    game.Release(to);
                }, DragFrames + FramesAfterDrag);
            }
            Assert.InRange(GameDriver.ScreenPoint(row).Y, Hud.marginBottom - Director.HalfHeight + 100, Director.HalfHeight - 100);
            TapNode(row);
        }
        T Top<T>() => Assert.IsType<T>(LWMenuContainer.topMenu);
        void OpenMainMenu()
        {
            TapNode(Hud.instance!.menuButton);
            Top<MainMenu>();
        }

        Assert.False(game.Dialog.IsShown);
        OpenMainMenu();
        TapNode(Top<MainMenu>().ButtonFor("ZuruZadu"));
        var shop = Top<ZuruZadu>();
        var bought = shop.stock[ShopRow].copy();
        long price = Frog.costForFrog(bought);
        long coins = Player.coins;
        Assert.False(Player.isFrogedexed(bought));
        TapNode(shop.list.ItemAtIndex(ShopRow));
        Press("Buy");
        Assert.Equal(coins - price, Player.coins);
        var shipment = Assert.Single(Player.shipments);

        // The shop closes every menu; the mailbox is in the main menu.
        TapNode(Hud.instance!.closeButton);
        Assert.Empty(LWMenuContainer.menus);
        OpenMainMenu();
        TapNode(Top<MainMenu>().ButtonFor("Mailbox"));
        var mailbox = Top<Mailbox>();
        var mailRow = mailbox.list.ItemAtIndex(0);
        TapNode(mailRow);
        Press("Use");
        Assert.True(shipment.a <= VHUtils.now);
        TapNode(mailRow.Children.Single(c => c.Tag == Mailbox.placeBtnTag));
        TapNode(Top<TankList>().RowFor(1)!);
        Assert.Empty(Player.shipments);
        Assert.Contains(Player.frogsForTank(1), f => Same(f.dna, bought));
        Assert.True(Player.isFrogedexed(bought));
        Assert.Empty(LWMenuContainer.menus);

        OpenMainMenu();
        TapNode(Top<MainMenu>().ButtonFor("Veroderez"));
        string pattern = PatternTable.patternWithID(bought.patternId)!.name;
        TapNode(Top<Frogedex>().searchButton!);
        game.SettleDialog();
        Step("type " + pattern, () => { game.Backend.Type(pattern); game.Frames(1); });
        Press("Search");
        var level1 = Top<Frogedex>();
        var patternRow = Enumerable.Range(0, level1.list.ItemCount()).Select(level1.list.ItemAtIndex)
            .First(r => r.itemObj is DSO d && (int)d["p"]! == bought.patternId);
        TapRow(patternRow);
        var level2 = Top<Frogedex>();
        Assert.Equal(2, level2.level);
        TapRow(Enumerable.Range(0, level2.list.ItemCount()).Select(level2.list.ItemAtIndex)
            .First(r => r.itemObj is DSO d && (int)d["b"]! == bought.baseColorId));
        var level3 = Top<Frogedex>();
        Assert.Equal(3, level3.level);
        var codeRow = Enumerable.Range(0, level3.list.ItemCount()).Select(level3.list.ItemAtIndex)
            .First(r => r.itemObj is DSO d && (int)d["c"]! == bought.patternColorId);
        TapRow(codeRow);
        int cloneStep = steps.Count;
        // A catalogued code offers its clone; the player declines.
        Assert.StartsWith("Order a cloned", game.Dialog.Message);
        Press("Cancel");

        // Back out of the catalogue, one level a press, to the habitat.
        for (int i = 0; i < 3; i++) TapNode(Hud.instance!.closeButton);
        Assert.Empty(LWMenuContainer.menus);
        Assert.IsType<TankPage>(LWGame.currentPage);
        OpenMainMenu();
        TapNode(Top<MainMenu>().ButtonFor("Awards"));
        Top<AwardMenu>();
        Assert.False(game.Dialog.IsShown);
        return new Story(steps, bought, price, next, cloneStep);
    }

    static bool Same(LWDNA a, LWDNA b) =>
        (a.baseColorId, a.patternColorId, a.patternId) == (b.baseColorId, b.patternColorId, b.patternId);

    static string Script(IEnumerable<(int Frame, string Step)> steps)
    {
        var sb = new StringBuilder("# buy a frog in the daily shop, place it, find it in the catalogue, open the awards\n");
        foreach (var (frame, step) in steps) sb.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(step).Append('\n');
        return sb.ToString();
    }

    [WindowFact]
    public void TheMouseBuysADailyFrogFindsItInTheCatalogueAndOpensTheAwards()
    {
        string save = PreparedSave();
        long coins, stamps;
        using (var doc = System.Text.Json.JsonDocument.Parse(save))
        {
            coins = doc.RootElement.GetProperty("c").GetInt64();
            stamps = doc.RootElement.GetProperty("s").GetInt64();
        }
        var story = PlayHeadless(save);
        string data = File("data");
        Preferences.Unload();
        Preferences.DataDirectory = data;
        Preferences.SetString(Player.SaveKey, save);
        Preferences.Unload();
        // A run that stops on the catalogued code's clone offer, for the screen there; then the whole story.
        string catalogue = File("catalogue");
        Preferences.DataDirectory = catalogue;
        Preferences.SetString(Player.SaveKey, save);
        Preferences.Unload();
        System.IO.File.WriteAllText(File("catalogue.txt"), Script(story.Steps.Take(story.CloneStep)));
        var cr = WindowRun.Run(server, ["--data-dir", catalogue, "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--fixed-step",
            "--frames", (story.Steps[story.CloneStep - 1].Frame + FramesBetweenSteps).ToString(CultureInfo.InvariantCulture),
            "--input", File("catalogue.txt"), "--screenshot", File("catalogue.png")]);
        Assert.True(cr.ExitCode == 0, $"exit code {cr.ExitCode}:\n{cr.Output}");
        System.IO.File.WriteAllText(File("story.txt"), Script(story.Steps));

        var r = WindowRun.Run(server, ["--data-dir", data, "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--fixed-step",
            "--frames", (story.LastFrame + 60).ToString(CultureInfo.InvariantCulture), "--input", File("story.txt"), "--screenshot", File("awards.png")]);
        Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}:\n{r.Output}");

        Preferences.Unload();
        Preferences.DataDirectory = data;
        var stored = JsonRecord.Read<PlayerSave>(Preferences.GetString(Player.SaveKey));
        Preferences.Unload();
        Assert.Equal(coins - story.Price, stored.c);
        Assert.True(stored.s < stamps, "no stamps were spent on the delivery");
        Assert.Empty(stored.sh);
        Assert.Contains(stored.f, f => f.t == 1 && Same(f.dna, story.Bought));
        uint bit = Player.frogedexBitForDNA(story.Bought);
        Assert.True((stored.fd[(int)(bit / 32)] & (1u << (int)(bit % 32))) != 0, "the bought breed is not catalogued");

        Keep("catalogue.png", "awards.png");
        // The clone offer's teal panel stands over the catalogue's grey rows, above and below its text: only a
        // catalogued code offers one.
        var offer = PngImage.Read(File("catalogue.png"));
        int teal = 0;
        foreach (int y in new[] { 450, 600 })
            for (int x = 110; x <= 530; x += 10)
            {
                var p = offer[x, y];
                if (p.R < 90 && p.G > 100 && p.B > 100 && p.G > p.R + 40) teal++;
            }
        Assert.True(teal > 70, $"only {teal} of 86 teal samples: no clone offer over the catalogue");
        // The awards list's cream rows fill the screen where the habitat's pond was.
        var shot = PngImage.Read(File("awards.png"));
        Assert.Equal((640, 1136), (shot.Width, shot.Height));
        int cream = 0;
        for (int y = 150; y < 1000; y += 4)
        {
            var c = shot[320, y];
            if (c.R > 200 && c.G > 190 && c.B > 160) cream++;
        }
        Assert.True(cream > 60, $"only {cream} cream samples: the awards list is not on screen");
    }

    // For looking at by eye: a copy outside the temporary folder when LW_KEEP_SHOTS names a folder.
    void Keep(params string[] names)
    {
        var keep = Environment.GetEnvironmentVariable("LW_KEEP_SHOTS");
        if (string.IsNullOrEmpty(keep)) return;
        Directory.CreateDirectory(keep);
        foreach (var n in names) System.IO.File.Copy(File(n), Path.Combine(keep, n), true);
    }
}
