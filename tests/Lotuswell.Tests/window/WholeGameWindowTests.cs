using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.Sync;
using Lotuswell.Tests.Driver;
using Lotuswell.Tests.Sync;
using Lotuswell.UI;
using Xunit.Abstractions;

namespace Lotuswell.Tests.Window;

/// <summary>
/// The whole game played with the mouse in the real window, from a new player's first start, as a chain of legs:
/// each leg is a program start from the previous leg's data directory that ends by closing the window, so its
/// save is read back and checked against the same leg played headless first (same seed, same save, same frames).
/// A later leg starts with the clock moved on, as a player coming back later. Each scene's picture is written
/// to docs/tour in the repository (the README's tour shows some of them).
/// </summary>
public sealed class WholeGameWindowTests(XvfbServer server, ITestOutputHelper output) : IClassFixture<XvfbServer>, IDisposable
{
    const int Seed = 4;
    // The neighbours' leg is played at the seed its own test plays it at.
    const int NeighboursSeed = 7;
    const int FirstStepFrame = 150;
    const int FramesBetweenSteps = 30;

    readonly string _dir = Directory.CreateTempSubdirectory("lw-whole-game-").FullName;
    readonly LocalSyncService _service = new();
    readonly string _tour = TourDirectory();
    string Data => Path.Combine(_dir, "data");
    string WebHost => "web.host=" + _service.Url;

    public void Dispose()
    {
        _service.Dispose();
        Directory.Delete(_dir, true);
    }

    string File(string name) => Path.Combine(_dir, name);

    /// <summary>docs/tour beside the solution the tests were built from, else a folder in the temporary directory.</summary>
    internal static string TourDirectory()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (System.IO.File.Exists(Path.Combine(d.FullName, "Lotuswell.sln"))) return Path.Combine(d.FullName, "docs", "tour");
        return Path.Combine(Path.GetTempPath(), "lotuswell-tour");
    }

    /// <summary>What a leg left: the save as the rehearsal ended it and as the window stored it, and the window's output.</summary>
    sealed record LegResult(PlayerSave Expected, PlayerSave Stored, string Output, List<string> Shots);

    /// <summary>
    /// Plays a leg headless on a copy of the data directory, then the same steps in the window on the data
    /// directory itself; <paramref name="clockOffset"/> seconds later than now for both.
    /// </summary>
    LegResult Leg(string name, Action<WindowStory, Func<string, string>> play, double clockOffset = 0, bool firstStart = false,
        IReadOnlyList<VHSyncItem>? gifts = null)
    {
        string rehearsal = File(name + "-rehearsal");
        if (Directory.Exists(Data)) CopyDirectory(Data, rehearsal);
        var shots = new List<string>();
        string Shot(string scene)
        {
            shots.Add(scene);
            return Path.Combine(_tour, scene + ".png");
        }
        PlayerSave expected;
        string script;
        Preferences.Unload();
        using (var game = new GameDriver(DateTime.UtcNow.AddSeconds(clockOffset), Seed, dataDir: rehearsal, privacyAccepted: !firstStart))
        {
            // The window reads dates (the daily shops, the clock) in the machine's zone, so the rehearsal does too.
            Clock.Zone = TimeZoneInfo.Local;
            // The weekly sets come from the local service in both.
            Settings.Load(rehearsal, [WebHost]);
            game.Start();
            // The window fetches the waiting gifts from the service as it starts; here they are handed over as it starts.
            if (gifts != null) LWSyncItems.instance.HandleSyncItems(gifts);
            var story = new WindowStory(game, FirstStepFrame, FramesBetweenSteps);
            play(story, Shot);
            story.Close();
            expected = JsonRecord.Read<PlayerSave>(JsonRecord.Write(game.Save));
            script = story.Script(name);
        }
        Settings.Reset();
        Preferences.Unload();
        System.IO.File.WriteAllText(File(name + ".txt"), script);
        int frames = script.Split('\n').Where(l => l.Length > 0 && char.IsDigit(l[0])).Max(l => int.Parse(l.Split(' ')[0], CultureInfo.InvariantCulture)) + 60;
        var args = new List<string>
        {
            "--data-dir", Data, "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--fixed-step", "--unpaced", "--set", "sync.host=" + _service.Url, "--set", WebHost,
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--input", File(name + ".txt"),
        };
        if (clockOffset != 0) args.AddRange(["--clock-offset", clockOffset.ToString(CultureInfo.InvariantCulture)]);
        if (firstStart) args.Add(WindowRun.AskPrivacy);
        var r = WindowRun.Run(server, [.. args]);
        Assert.True(r.ExitCode == 0, $"{name}: exit code {r.ExitCode}:\n{r.Output}");
        foreach (var line in r.Output.Split('\n').Where(l => l.Contains("frames: ", StringComparison.Ordinal))) output.WriteLine($"{name}: {line.Trim()}");
        Preferences.Unload();
        Preferences.DataDirectory = Data;
        var stored = JsonRecord.Read<PlayerSave>(Preferences.GetString(Player.SaveKey));
        Preferences.Unload();
        foreach (var scene in shots)
        {
            var path = Path.Combine(_tour, scene + ".png");
            Assert.True(System.IO.File.Exists(path), $"{name}: no picture of {scene}:\n{r.Output}");
            var png = PngImage.Read(path);
            Assert.Equal((640, 1136), (png.Width, png.Height));
        }
        return new LegResult(expected, stored, r.Output, shots);
    }

    static void CopyDirectory(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) System.IO.File.Copy(f, Path.Combine(to, Path.GetFileName(f)), true);
    }

    /// <summary>The parts of a save a player notices, to compare the window's with the rehearsal's.</summary>
    static object Summary(PlayerSave s) => new
    {
        coins = s.c, stamps = s.s, potions = s.p, tanks = s.nt, level = s.l,
        frogs = string.Join(" ", s.f.OrderBy(f => f.u).Select(f => $"{f.u}@{f.t}{(f.w != 0 ? "w" : "")}")),
        shipments = s.sh.Count, catalogue = string.Join(",", s.fd),
    };

    static void SameState(LegResult leg) => Assert.Equal(Summary(leg.Expected), Summary(leg.Stored));

    static T Top<T>() => Assert.IsType<T>(LWMenuContainer.topMenu);

    // ---- the legs

    /// <summary>First start: the agreement, the habitat, a starter's details, the pond until it is tamed, breeding, the nursery.</summary>
    void FirstStart(WindowStory story, Func<string, string> shot)
    {
        var game = story.Game;
        story.Wait(0);
        Assert.Equal(PrivacyPolicy.AGREEMENT, game.Dialog.Message);
        story.Screenshot(shot("01-agreement"));
        var said = story.AnswerDialogs();
        output.WriteLine("first start: " + string.Join(" | ", said));
        Assert.True(VHAdManager.adsOffered);
        story.Screenshot(shot("02-habitat"));
        var starters = Player.frogsForTank(1);
        Assert.Equal(2, starters.Count);
        Assert.All(starters, f => Assert.True(f.isWild));

        var details = story.OpenDetails(starters[0]);
        story.AnswerDialogs();
        story.Screenshot(shot("03-frog-details"));
        story.TapNode(details.pondButton!, 60);
        var pond = Assert.IsType<PondPage>(LWGame.currentPage);
        story.AnswerDialogs();
        HopForFlies(story, pond, 16);
        story.Screenshot(shot("04-pond"));
        if (starters[0].isWild)
        {
            story.TapNode(pond.tamingPanel!);
            story.Press("Tame");
        }
        story.AnswerDialogs();
        Assert.False(starters[0].isWild);
        LeavePond(story);

        // The other starter is tamed with a potion, so the two can breed.
        details = story.OpenDetails(starters[1]);
        story.TapNode(details.pondButton!, 60);
        pond = Assert.IsType<PondPage>(LWGame.currentPage);
        story.AnswerDialogs();
        story.TapNode(pond.tamingPanel!);
        story.Press("Tame");
        story.AnswerDialogs();
        Assert.False(starters[1].isWild);
        LeavePond(story);

        details = story.OpenDetails(starters[0]);
        story.TapNode(details.breedButton!);
        var breed = Top<BreedMenu>();
        story.AnswerDialogs();
        story.TapNode(breed.mateButtons.Single());
        story.Screenshot(shot("05-breeding"));
        story.TapNode(breed.breedButton);
        story.Press("Breed");
        story.Press("View Nursery", 60);
        story.AnswerDialogs();
        Assert.Equal("nursery", LWGame.currentPage!.Name);
        Assert.Single(Player.frogsForTank(0));
        story.Screenshot(shot("06-nursery"));
    }

    /// <summary>An hour later: the egg has hatched; the first habitat, the main menu and the menus the later legs do not use.</summary>
    void Hatched(WindowStory story, Func<string, string> shot)
    {
        var game = story.Game;
        story.Wait(0);
        story.AnswerDialogs();
        Assert.Equal("nursery", LWGame.currentPage!.Name);
        var baby = Assert.Single(Player.frogsForTank(0));
        Assert.False(baby.isEgg, "the egg has not hatched an hour later");
        story.Screenshot(shot("07-hatched"));
        ViewHabitat(story, 1);

        story.TapNode(Hud.instance!.menuButton);
        story.AnswerDialogs();
        Top<MainMenu>();
        story.Screenshot(shot("08-main-menu"));
        foreach (var (caption, scene) in new[]
        {
            // The shops, the sets, the gifts, the mailbox, settings and the catalogue are used in the later legs.
            ("Awards", "awards"), ("Lost & Found", "lost-and-found"), ("Cloud", "cloud"),
        })
        {
            if (LWMenuContainer.topMenu is not MainMenu)
            {
                story.TapNode(Hud.instance!.menuButton);
                story.AnswerDialogs();
            }
            story.TapNode(Top<MainMenu>().ButtonFor(caption), 60);
            story.AnswerDialogs();
            Assert.IsNotType<MainMenu>(LWMenuContainer.topMenu);
            output.WriteLine($"{caption}: {LWMenuContainer.topMenu?.GetType().Name}");
            story.Screenshot(shot("menu-" + scene));
            // Closing goes back one menu at a time; some close every menu at once.
            for (int i = 0; i < 4 && LWMenuContainer.topMenu is { } m && m is not MainMenu; i++)
            {
                story.TapNode(Hud.instance!.closeButton);
                story.AnswerDialogs();
            }
        }
        for (int i = 0; i < 3 && LWMenuContainer.menus.Count > 0; i++) story.TapNode(Hud.instance!.closeButton);
        Assert.Empty(LWMenuContainer.menus);
        Assert.IsType<TankPage>(LWGame.currentPage);
    }

    /// <summary>Each game of the games list to its end: a race to its result, the colour-line board, the grid search out of attempts.</summary>
    void Games(WindowStory story, Func<string, string> shot)
    {
        var game = story.Game;
        story.Wait(0);
        story.AnswerDialogs();
        Assert.Equal(1u, Assert.IsType<TankPage>(LWGame.currentPage).tankID);

        var frog = OpenGame(story, 0, shot("09-games-list"));
        long coins = Player.coins;
        int cost = Frog.raceCostForPattern(frog.dna);
        story.Press("Race");
        var race = WaitForPage<RacePage>(story);
        story.AnswerDialogs();
        story.Wait(240);
        story.Screenshot(shot("10-race"));
        for (int i = 0; i < 200 && !race.raceDone; i++) story.Wait(30);
        Assert.True(race.raceDone, "the race did not end in 100 seconds");
        int rank = race.playerRank;
        story.Wait(30);
        story.Screenshot(shot("11-race-result"));
        story.Press(rank == 1 ? "Take Coins" : "Continue", 60);
        story.AnswerDialogs();
        double factor = rank switch { 1 => 1.75, 2 => 1.25, 3 => 0.75, _ => 0 };
        Assert.Equal(coins - cost + (int)(factor * cost), Player.coins);
        Assert.IsType<TankPage>(LWGame.currentPage);
        output.WriteLine($"race: rank {rank}, cost {cost}");

        frog = OpenGame(story, 2, null);
        long happiness = frog.h;
        var puzzle = WaitForPage<LWPuzzlePage>(story);
        story.AnswerDialogs();
        const int n = LWPuzzlePage.BOARDLEN;
        // Each swap the one of all neighbour pairs that lights the most pads, until the board is lit or no swap lights more.
        int moves = 0;
        for (; moves < 12 && puzzle.percent < 100; moves++)
        {
            var pairs = Enumerable.Range(0, n * n).SelectMany(j => new[] { (j, j + 1), (j, j + n) })
                .Where(p => p.Item2 < n * n && (p.Item2 == p.Item1 + n || p.Item1 % n < n - 1));
            var (a, b) = pairs.MaxBy(p => GamesWindowTests.LitAfterSwap(puzzle, p.Item1, p.Item2));
            if (GamesWindowTests.LitAfterSwap(puzzle, a, b) * 100 / 36 <= puzzle.percent && moves > 0) break;
            story.TapNode(puzzle.pads[a].padSprite);
            story.TapNode(puzzle.pads[b].padSprite);
            story.AnswerDialogs();
        }
        story.Screenshot(shot("12-colour-line-board"));
        Assert.True(puzzle.percent > 0, "no pad was lit");
        Assert.True(frog.h >= happiness, "the board did not cheer the frog");
        output.WriteLine($"colour-line board: {puzzle.percent}% after {moves} swaps");
        LeaveGame(story);

        frog = OpenGame(story, 1, null);
        cost = Frog.searchCostForPattern(frog.dna);
        coins = Player.coins;
        story.Press("Search");
        var search = WaitForPage<TZPuzzlePage>(story);
        story.AnswerDialogs();
        Assert.Equal(coins - cost, Player.coins);
        const int m = TZPuzzlePage.BOARDLEN;
        char Under(int j) => search.Cell(m - 1 - j / m, j % m);
        // The pads with something under them first: the guide frogs' shapes and the prizes.
        var order = new Queue<int>(Enumerable.Range(0, m * m).OrderBy(j => Under(j) == '\0' ? 1 : 0));
        int flips = 0;
        while (search.attemptsRemaining > 0 && order.Count > 0)
        {
            story.TapNode(search.pads[order.Dequeue()].padSprite);
            flips++;
            // A shape found in full offers its frog: sold for coins.
            while (game.Dialog.IsShown && game.Dialog.Captions.Contains("Sell")) story.Press("Sell");
            story.AnswerDialogs();
            if (flips == 6) story.Screenshot(shot("13-grid-search"));
        }
        Assert.Equal(0, search.attemptsRemaining);
        output.WriteLine($"grid search: {flips} flips, coins {coins - cost} -> {Player.coins}");
        LeaveGame(story);
    }

    /// <summary>
    /// Leaves a game for the habitat: no to more attempts (for a video or potions), the close button, "Leave".
    /// </summary>
    static void LeaveGame(WindowStory story)
    {
        var game = story.Game;
        for (int i = 0; i < 10 && LWGame.currentPage is not TankPage; i++)
        {
            story.Wait(20);
            game.SettleDialog();
            if (!game.Dialog.IsShown) story.TapNode(Hud.instance!.closeButton);
            else if (game.Dialog.Captions.Contains("Leave")) story.Press("Leave", 60);
            else if (game.Dialog.Captions.Contains("No")) story.Press("No");
            else story.AnswerDialogs();
        }
        story.AnswerDialogs();
        Assert.IsType<TankPage>(LWGame.currentPage);
    }

    /// <summary>
    /// The maker's gifts (VIP, which allows a second habitat at level 1, and coins) taken from the gift button; a frog
    /// ordered in the daily frog shop and scenery in the supply shop, both shipped to the mailbox; a weekly set; the free
    /// stamps of the pro shop; a sponsor break watched for a free gift; sounds switched off in settings; a second
    /// habitat bought.
    /// </summary>
    void Shopping(WindowStory story, Func<string, string> shot)
    {
        var game = story.Game;
        story.Wait(0);
        story.AnswerDialogs();
        Assert.True(Hud.instance!.syncButton.Visible, "the maker's gifts are not waiting");
        story.TapNode(Hud.instance!.syncButton);
        story.Screenshot(shot("14-gift"));
        story.AnswerDialogs();
        Assert.True(Player.isVIP);

        OpenFromMainMenu(story, "ZuruZadu");
        var shop = Top<ZuruZadu>();
        story.Screenshot(shot("15-frog-shop"));
        _ordered = shop.stock[1].copy();
        story.TapNode(shop.list.ItemAtIndex(1));
        story.Press("Buy");
        story.AnswerDialogs();
        Assert.Single(Player.shipments);
        CloseMenus(story);

        OpenFromMainMenu(story, "Supply Shop");
        var supply = Top<SupplyShop>();
        int row = Enumerable.Range(0, supply.list.ItemCount()).First(i =>
            supply.list.ItemAtIndex(i).itemObj is int id && SceneryTable.sceneryInfoWithID(id) is { } info && info.level <= Player.userLevel
            && info.BuyPrice <= Player.coins && info.BuyPrice > 0);
        story.TapRow(supply.list.ItemAtIndex(row));
        story.Press("Buy");
        story.Screenshot(shot("16-supply-shop"));
        story.AnswerDialogs();
        Assert.Equal(2, Player.shipments.Count);
        CloseMenus(story);

        OpenFromMainMenu(story, "Sets");
        var sets = Top<Sets>();
        story.TapNode(sets.getSetButton);
        // The list comes from the service: real time goes by here as in the window.
        for (int i = 0; i < 200 && sets.loadingDialog != null; i++)
        {
            Thread.Sleep(20);
            story.Wait(2);
        }
        story.Wait(30);
        story.AnswerDialogs();
        // With no set yet the player chooses one of the week's.
        var chooser = Top<AvailableSets>();
        story.Screenshot(shot("17-weekly-sets"));
        story.TapRow(chooser.list.ItemAtIndex(0), 45);
        story.AnswerDialogs();
        Assert.NotNull(Top<Sets>().currentSet);
        story.Screenshot(shot("17-weekly-set-chosen"));
        CloseMenus(story);

        OpenFromMainMenu(story, "Pro Shop");
        var pro = Top<ProShop>();
        long stamps = Player.stamps;
        story.TapNode(pro.freeStampItem);
        story.AnswerDialogs();
        Assert.True(Player.stamps > stamps, "no free stamps in the pro shop");
        story.Screenshot(shot("18-pro-shop"));
        CloseMenus(story);

        story.TapNode(Hud.instance!.freeGiftButton);
        story.AnswerDialogs();
        var gifts = Top<FreeGifts>();
        story.Screenshot(shot("19-free-gifts"));
        story.TapRow(gifts.list.ItemAtIndex(1), (int)(SponsorBreak.Seconds * 60) + 120);
        story.AnswerDialogs();
        Assert.Equal(1, Player.curProgRewIndex);
        CloseMenus(story);

        OpenFromMainMenu(story, "Settings");
        var settings = Top<SettingsMenu>();
        story.TapNode(settings.soundsButton);
        story.AnswerDialogs();
        Assert.True(VHSoundManager.isSFXMuted);
        story.Screenshot(shot("20-settings"));
        CloseMenus(story);

        story.TapNode(Hud.instance!.tankTab);
        story.AnswerDialogs();
        story.TapNode(Top<TankList>().buyRow!);
        story.Press("Buy", 60);
        story.AnswerDialogs();
        Assert.Equal(2u, Assert.IsType<TankPage>(LWGame.currentPage).tankID);
        story.Screenshot(shot("21-new-habitat"));
        _arrival = Player.shipments.Max(sh => sh.a);
    }

    LWDNA? _ordered;
    long _arrival;

    /// <summary>Later: the shipments have arrived; both placed from the mailbox into the new habitat; the frog found in the catalogue.</summary>
    void Deliveries(WindowStory story, Func<string, string> shot)
    {
        story.Wait(0);
        story.AnswerDialogs();
        OpenFromMainMenu(story, "Mailbox");
        story.Screenshot(shot("22-mailbox"));
        for (int i = 0; i < 2; i++)
        {
            var mailbox = Top<Mailbox>();
            var row = mailbox.list.ItemAtIndex(0);
            Assert.True(Player.shipments[0].a <= VHUtils.now, "the shipment has not arrived");
            story.TapNode(row.Children.Single(c => c.Tag == Mailbox.placeBtnTag));
            story.AnswerDialogs();
            story.TapNode(Top<TankList>().RowFor(2)!, 60);
            story.AnswerDialogs();
            if (Player.shipments.Count > 0) OpenFromMainMenu(story, "Mailbox");
        }
        Assert.Empty(Player.shipments);
        Assert.Contains(Player.frogsForTank(2), f => (f.dna.baseColorId, f.dna.patternColorId, f.dna.patternId) == (_ordered!.baseColorId, _ordered.patternColorId, _ordered.patternId));
        CloseMenus(story);
        if (LWGame.currentPage is not TankPage { tankID: 2 }) ViewHabitat(story, 2);
        story.Screenshot(shot("23-delivered"));
        Assert.True(Player.isFrogedexed(_ordered!));

        OpenFromMainMenu(story, "Veroderez");
        story.Screenshot(shot("24-catalogue"));
        CloseMenus(story);
        // Home to the starters, grown and tame, where the next start opens.
        ViewHabitat(story, 1);
        Assert.Contains(Player.frogsForTank(1), f => !f.isWild && f.frogScale >= Frog.fullGrownScale);
    }

    static void OpenFromMainMenu(WindowStory story, string caption)
    {
        if (LWMenuContainer.topMenu is not Lotuswell.Menus.MainMenu)
        {
            story.TapNode(Hud.instance!.menuButton);
            story.AnswerDialogs();
        }
        story.TapNode(Top<MainMenu>().ButtonFor(caption), 45);
        story.AnswerDialogs();
    }

    static void CloseMenus(WindowStory story)
    {
        for (int i = 0; i < 6 && LWMenuContainer.menus.Count > 0; i++)
        {
            story.TapNode(Hud.instance!.closeButton);
            story.AnswerDialogs();
        }
        Assert.Empty(LWMenuContainer.menus);
    }

    /// <summary>Lets the loading page build the scene.</summary>
    static T WaitForPage<T>(WindowStory story)
    {
        for (int i = 0; i < 60 && LWGame.currentPage is not T; i++) story.Wait(10);
        story.Wait(20);
        return Assert.IsType<T>(LWGame.currentPage);
    }

    /// <summary>Taps the first habitat frog until its details open, its games button and the game's row of the list.</summary>
    FrogInfo OpenGame(WindowStory story, int row, string? listShot)
    {
        var tank = Assert.IsType<TankPage>(LWGame.currentPage);
        var frog = tank.frogs.First(f => f.fInfo is { isWild: false, isEgg: false }).fInfo!;
        var details = story.OpenDetails(frog);
        story.AnswerDialogs();
        story.TapNode(details.gamesButton!);
        story.AnswerDialogs();
        var list = Top<GameList>();
        if (listShot != null) story.Screenshot(listShot);
        story.TapNode(list.list.ItemAtIndex(row));
        return frog;
    }

    static void ViewHabitat(WindowStory story, long tank)
    {
        story.TapNode(Hud.instance!.tankTab);
        story.AnswerDialogs();
        story.TapNode(Top<TankList>().RowFor(tank)!, 60);
        story.AnswerDialogs();
        Assert.Equal((uint)tank, Assert.IsType<TankPage>(LWGame.currentPage).tankID);
    }

    static void LeavePond(WindowStory story)
    {
        story.TapNode(Hud.instance!.closeButton);
        story.Press("Leave", 60);
        Assert.IsType<TankPage>(LWGame.currentPage);
        story.AnswerDialogs();
    }

    /// <summary>Hops towards whichever pad's path passes nearest a dragonfly, until the flies tame the frog.</summary>
    static void HopForFlies(WindowStory story, PondPage pond, int hops)
    {
        for (int i = 0; i < hops && pond.frogInfo.isWild; i++)
        {
            var from = pond.frog.Position;
            var pad = pond.pads.Where(p => p != pond.pad && Tappable(pond, p))
                .OrderBy(p => pond.dragonflies.Min(f => DistanceToSegment(f.Position, from, p.padPosition)))
                .First();
            story.Tap(pad.padSprite.LocalToGlobal(Vector2.Zero), 2);
            for (int k = 0; k < 60 && pond.targetPad != null; k++) story.Wait(3);
            story.Wait(10);
            story.AnswerDialogs();
        }
    }

    static bool Tappable(PondPage pond, Pad p)
    {
        var q = p.padSprite.LocalToGlobal(Vector2.Zero);
        return MathF.Abs(q.X) < Director.HalfWidth - 40 && MathF.Abs(q.Y) < Director.HalfHeight - 150
            && !pond.pads.Any(o => o != p && o.touchInPad(q));
    }

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-6f), 0, 1);
        return Vector2.Distance(p, a + t * ab);
    }

    [WindowFact]
    public void WholeGameIsPlayedInTheWindowFromAFirstStart()
    {
        // The pictures are the run's own: none is left from an earlier run (the neighbours' folder is theirs).
        Directory.CreateDirectory(_tour);
        foreach (var old in Directory.GetFiles(_tour, "*.png")) System.IO.File.Delete(old);
        var first = Leg("first-start", FirstStart, firstStart: true);
        Assert.Matches(new Regex("sync: player id [0-9A-Z]+ issued"), first.Output);
        SameState(first);
        Assert.All(first.Stored.f.Where(f => f.t == 1), f => Assert.Equal(0, f.w));
        Assert.True(first.Stored.lfl > 0, "no fly was eaten in the pond");
        var egg = Assert.Single(first.Stored.f, f => f.t == 0);

        var hatched = Leg("hatched", Hatched, clockOffset: 3600);
        SameState(hatched);
        Assert.Contains(hatched.Stored.f, f => f.u == egg.u);

        var games = Leg("games", Games, clockOffset: 3700);
        SameState(games);

        string id = first.Stored.playerI!;
        var gifts = new[] { "vip", "coins:3000" }.Select(g =>
            VHSyncItem.itemWithValues(id, "1", VHSyncItemType.Gift, g, _service.Store.AddItem(id, "1", "Gift", g).ToString(CultureInfo.InvariantCulture))).ToList();
        var shopping = Leg("shopping", Shopping, clockOffset: 3800, gifts: gifts);
        SameState(shopping);
        Assert.Equal(3, shopping.Stored.nt);
        Assert.Equal(2, shopping.Stored.sh.Count);
        Assert.True(shopping.Stored.cs > 0, "no weekly set taken");
        Assert.True(shopping.Stored.pV, "the maker's VIP gift was not taken");
        Assert.Equal(1, shopping.Stored.curProgRewIndex);
        Assert.Contains("sync: 2 of 2 waiting gifts shown", shopping.Output);
        Preferences.DataDirectory = Data;
        Assert.Equal(1, Preferences.GetInt(VHSoundManager.SfxMutedKey, 0));
        Preferences.Unload();

        // Back when the later of the two shipments has arrived.
        double later = _arrival - DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 600;
        double deliveredAt = Math.Max(later, 3900);
        var deliveries = Leg("deliveries", Deliveries, clockOffset: deliveredAt);
        SameState(deliveries);
        Assert.Empty(deliveries.Stored.sh);
        Assert.Single(deliveries.Stored.f, f => f.t == 2);

        // Last, a neighbour: a second player of the same service, visited by code, and a gift each way.
        var neighbours = NeighboursLeg.Play(server, _service, Data, File("neighbour"), Path.Combine(_tour, "neighbours"), NeighboursSeed, deliveredAt + 60);
        Assert.NotEqual(neighbours.IdA, neighbours.IdB);
    }
}
