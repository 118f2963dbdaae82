using System.Globalization;
using System.Text.RegularExpressions;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Sync;
using Lotuswell.Tests.Sync;
using Lotuswell.UI;

namespace Lotuswell.Tests.Window;

/// <summary>
/// Two players in real windows against one local sync service, one program run per scene: B's first start;
/// A adds B by code in the neighbours menu and visits B's habitat; A gives B a frog; B's next start shows the
/// gift; B names A from the gift's dialog, accepts the frog and gives A a scenery item back; A's next start
/// shows it and A accepts it. Every run's steps are found by rehearsing it headless (see <see cref="Rehearsal"/>);
/// each stage is checked in the stored saves and the service, and leaves a screenshot in the shots folder.
/// </summary>
static partial class NeighboursLeg
{
    /// <summary>The names the players give each other.</summary>
    public const string NameOfA = "Ann", NameOfB = "Bea";

    /// <summary>What the leg left: the two ids, and a screenshot of each scene in the order played.</summary>
    public sealed record Outcome(string IdA, string IdB, IReadOnlyList<(string Scene, string File)> Shots);

    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    [GeneratedRegex("sync: player id ([0-9A-Z]+) issued")]
    private static partial Regex IdIssued();

    /// <summary>
    /// Plays the leg. <paramref name="dataA"/> holds a player registered with <paramref name="service"/> who
    /// agreed to the privacy terms, has seen every tip, keeps a stamp and a tame, grown, unlocked frog in the
    /// habitat shown at start, and has no gift waiting; <paramref name="dataB"/> is empty or missing. Both players'
    /// clocks run <paramref name="clockOffset"/> seconds ahead, as A's did when it last played.
    /// </summary>
    public static Outcome Play(XvfbServer server, LocalSyncService service, string dataA, string dataB, string shotsDir, int seed, double clockOffset = 0)
    {
        ClockOffset = clockOffset;
        try { return PlayAt(server, service, dataA, dataB, shotsDir, seed); }
        finally { ClockOffset = 0; }
    }

    /// <summary>Seconds the leg's clocks run ahead of the machine's, in the windows and their rehearsals alike.</summary>
    internal static double ClockOffset { get; private set; }

    static Outcome PlayAt(XvfbServer server, LocalSyncService service, string dataA, string dataB, string shotsDir, int seed)
    {
        Directory.CreateDirectory(shotsDir);
        var shots = new List<(string Scene, string File)>();
        string idA = Stored(dataA).playerI ?? throw new ArgumentException("player A has no id: not registered with the service", nameof(dataA));
        Assert.NotNull(service.Store.FindPlayer(idA));

        // B's first start, as a new player: an id issued, the starters in the first habitat, the save uploaded on leaving.
        var first = Window(server, service, dataB, seed, 300, null, Shot(shotsDir, shots, "b-first"), "B's first start");
        var idB = IdIssued().Match(first.Output) is { Success: true } m ? m.Groups[1].Value : throw new Xunit.Sdk.XunitException("B got no player id:\n" + first.Output);
        var b = Stored(dataB);
        Assert.Equal(idB, b.playerI);
        var cloudB = JsonRecord.Read<PlayerSave>(service.StoredSave(idB) ?? throw new Xunit.Sdk.XunitException("B's save was not uploaded:\n" + first.Output));
        Assert.Equal(b.f.Where(f => f.t == 1).Select(f => f.u).Order(), cloudB.f.Where(f => f.t == 1).Select(f => f.u).Order());
        Assert.NotEmpty(cloudB.f);
        var home = CornerButton(Picture(shots[^1].File));
        Assert.True(home.Orange > 300, $"B's habitat shows no menu button ({home.Orange.ToString(Inv)} orange samples)");

        AddNeighbour(server, service, dataA, idA, idB, seed, Shot(shotsDir, shots, "a-neighbours"));
        Visit(server, service, dataA, idA, idB, seed, Shot(shotsDir, shots, "a-visit"));
        var frog = GiveFrog(server, service, dataA, idA, idB, seed, Shot(shotsDir, shots, "a-sent"));
        ShowGift(server, service, dataB, idA, idB, idB, seed, Shot(shotsDir, shots, "b-gift"), frog.dna.giftString);
        var scenery = AcceptAndGiveBack(server, service, dataB, idA, idB, seed, Shot(shotsDir, shots, "b-sent"), frog);
        ShowGift(server, service, dataA, idA, idB, idA, seed, Shot(shotsDir, shots, "a-gift"), "scenery:" + scenery.ToString(Inv));
        AcceptScenery(server, service, dataA, idA, idB, seed, Shot(shotsDir, shots, "a-mailbox"), scenery);
        return new Outcome(idA, idB, shots);
    }

    static string Shot(string dir, List<(string Scene, string File)> shots, string scene)
    {
        var file = Path.Combine(dir, scene + ".png");
        shots.Add((scene, file));
        return file;
    }

    /// <summary>
    /// The habitat shown at start, once the messages a start may bring (a level's award, a tip) are answered with
    /// Continue; any other question stops the leg, named.
    /// </summary>
    static TankPage AtHome(Rehearsal r)
    {
        r.Ready();
        for (int i = 0; i < 10 && r.Game.Dialog.IsShown; i++)
        {
            if (!r.Game.Dialog.Captions.Contains("Continue"))
                throw new Xunit.Sdk.XunitException($"the start asks \"{r.Game.Dialog.Message}\" ({string.Join(", ", r.Game.Dialog.Captions)})");
            r.Press("Continue");
            r.Ready();
        }
        return Assert.IsType<TankPage>(r.Game.Page);
    }

    /// <summary>Opens the neighbours menu from the heads-up display's menu button.</summary>
    static FriendMenu OpenNeighbours(Rehearsal r)
    {
        AtHome(r);
        r.TapNode(Hud.instance!.menuButton);
        var main = Assert.IsType<MainMenu>(r.Game.TopMenu);
        r.TapNode(main.ButtonFor("Neighbors"));
        var menu = Assert.IsType<FriendMenu>(r.Game.TopMenu);
        Assert.Equal("Choose Neighbor", menu.titleLabel.text);
        return menu;
    }

    /// <summary>A adds B by the code B's neighbours menu shows and names them; the menu is left open on B's row.</summary>
    static void AddNeighbour(XvfbServer server, LocalSyncService service, string dataA, string idA, string idB, int seed, string shot)
    {
        string script;
        int end;
        using (var r = new Rehearsal(service, dataA, seed, idA, idB))
        {
            var game = r.Game;
            var menu = OpenNeighbours(r);
            r.TapRow(menu.Rows().ElementAt(1));
            Assert.StartsWith("Enter your friend's code", game.Dialog.Message);
            r.Type(idB);
            r.Press("OK");
            Assert.StartsWith("Give this friend a name.", game.Dialog.Message);
            r.Type(NameOfB);
            r.Press("Continue");
            menu = Assert.IsType<FriendMenu>(game.TopMenu);
            Assert.NotNull(menu.RowOf(idB));
            script = r.Script("A adds B by code");
            end = r.Next;
        }
        Window(server, service, dataA, seed, end, script, shot, "A's neighbours");
        var img = Picture(shot);
        // The title's white letters between the counters' plates (that they end before the level's plate is
        // the menu tests' to check), and B's name and code on the third row.
        int title = Count(img, 200, 25, 410, 65, White);
        Assert.True(title > 60, $"the title is not seen between the counters ({title.ToString(Inv)} white samples)");
        int row = Count(img, 20, 380, 320, 450, Dark);
        Assert.True(row > 60, $"B's row shows no text ({row.ToString(Inv)} dark samples)");
        var a = Stored(dataA);
        Assert.Contains((idB, NameOfB), a.fnds!.Select(f => (f.i, f.n)));
    }

    /// <summary>A visits B from the neighbours menu: B's first habitat with B's name and coins on the heads-up display.</summary>
    static void Visit(XvfbServer server, LocalSyncService service, string dataA, string idA, string idB, int seed, string shot)
    {
        string script;
        int end, frogs;
        using (var r = new Rehearsal(service, dataA, seed, idA, idB))
        {
            var game = r.Game;
            var menu = OpenNeighbours(r);
            // The answer is waited for from the tap's release on.
            r.TapRow(menu.RowOf(idB) ?? throw new Xunit.Sdk.XunitException("B is not listed"), 2);
            r.Await(() => game.Page is TankPage { showingFriend: true } && !game.Dialog.IsShown, "B's habitat");
            Assert.Equal(idB, Friend.playerID);
            Assert.Equal(NameOfB, Hud.instance!.friendLabel.Text);
            frogs = Friend.frogsForTank(1).Count;
            Assert.Equal(frogs, game.Tank.frogs.Count);
            script = r.Script("A visits B's habitat");
            end = r.Next;
        }
        var run = Window(server, service, dataA, seed, end, script, shot, "A's visit");
        Assert.Contains($"sync: visiting {idB}'s habitats ({frogs.ToString(Inv)} frogs in the first)", run.Output);
        // A neighbour's habitat is left by the close button, where the menu button is at home.
        var corner = CornerButton(Picture(shot));
        Assert.True(corner.Red > 300 && corner.Orange < 50, $"the visit shows no close button ({corner.Red.ToString(Inv)} red, {corner.Orange.ToString(Inv)} orange samples)");
    }

    /// <summary>A gives B the first grown, tame, unlocked frog of the habitat shown at start, from its details; the frog it sent.</summary>
    static FrogInfo GiveFrog(XvfbServer server, LocalSyncService service, string dataA, string idA, string idB, int seed, string shot)
    {
        string script;
        int end;
        FrogInfo sent;
        long stamps;
        using (var r = new Rehearsal(service, dataA, seed, idA, idB))
        {
            var game = r.Game;
            var tank = AtHome(r);
            var node = tank.frogs.First(f => f.fInfo is { isWild: false, isLocked: false } info && info.frogScale >= Frog.fullGrownScale);
            sent = node.fInfo!;
            stamps = Player.stamps;
            r.Tap(node.tapRect.Center);
            var details = Assert.IsType<FrogDetails>(game.TopMenu);
            Assert.Same(sent, details.frog);
            r.TapNode(details.giftButton!);
            var pick = Assert.IsType<FriendMenu>(game.TopMenu);
            Assert.Equal("Choose Recipient", pick.titleLabel.text);
            r.TapRow(pick.RowOf(idB) ?? throw new Xunit.Sdk.XunitException("B is not among the recipients"));
            Assert.StartsWith("Send this \n", game.Dialog.Message);
            r.Press("Send", 2);
            r.Await(() => game.Dialog.IsShown && game.Dialog.Message == "Your gift has been sent!", "the send");
            Assert.Single(r.Twin.Store.PendingItems(idB, 10));
            // A stamp a gift, none for a VIP.
            Assert.Equal(Player.isVIP ? stamps : stamps - 1, Player.stamps);
            stamps = Player.stamps;
            script = r.Script("A gives B a frog from its details");
            end = r.Next;
        }
        Window(server, service, dataA, seed, end, script, shot, "A's gift");
        DialogShown(shot, twoCaptions: false);
        var item = Assert.Single(service.Store.PendingItems(idB, 10));
        Assert.Equal((idA, "Gift", sent.dna.giftString), (item.From, item.Type, item.Text));
        var a = Stored(dataA);
        Assert.DoesNotContain(a.f, f => f.u == sent.u);
        Assert.Equal(stamps, a.s);
        return sent;
    }

    /// <summary>Frames go by until a gift waits behind the heads-up display's gift button; a gift that never comes is told with what the game showed.</summary>
    static void AwaitGift(Rehearsal r)
    {
        try { r.Await(() => LWSyncItems.hasPendingItems && Hud.instance!.syncButton.Visible, "the gift's arrival"); }
        catch (TimeoutException e)
        {
            var game = r.Game;
            throw new TimeoutException(e.Message + " (pending " + LWSyncItems.hasPendingItems + ", page " + LWGame.currentPage?.Name
                + ", dialog " + (game.Dialog.IsShown ? game.Dialog.Message : "none") + ", menus " + LWMenuContainer.menus.Count
                + ", gift button " + Hud.instance!.syncButton.Visible + ", log " + string.Join(" | ", game.LogLines.TakeLast(12)) + ")", e);
        }
    }

    /// <summary>The receiver's next start: the heads-up display's gift button shows the gift's dialog, left unanswered.</summary>
    static void ShowGift(XvfbServer server, LocalSyncService service, string data, string idA, string idB, string receiver, int seed, string shot, string gift)
    {
        string script;
        int end;
        using (var r = new Rehearsal(service, data, seed, idA, idB))
        {
            var game = r.Game;
            AtHome(r);
            AwaitGift(r);
            r.TapNode(Hud.instance!.syncButton);
            var dialog = Assert.IsType<LWGiftDialog>(game.Dialog.Current);
            Assert.Equal(gift, dialog.Item.itemStr);
            script = r.Script("the gift button shows the waiting gift");
            end = r.Next;
        }
        var run = Window(server, service, data, seed, end, script, shot, "the gift's dialog");
        Assert.Contains("sync: 1 of 1 waiting gifts shown", run.Output);
        DialogShown(shot, twoCaptions: true);
        // Unanswered, the gift is still waiting and nothing was granted.
        var item = Assert.Single(service.Store.PendingItems(receiver, 10));
        Assert.Equal(gift, item.Text);
        string sender = receiver == idA ? idB : idA;
        Assert.DoesNotContain(Stored(data).sh, s => s.fr == sender);
    }

    /// <summary>B names A from the gift's dialog, accepts the frog, and gives A the ground scenery item; the item's scenery id.</summary>
    static long AcceptAndGiveBack(XvfbServer server, LocalSyncService service, string dataB, string idA, string idB, int seed, string shot, FrogInfo frog)
    {
        string script;
        int end;
        long sid, usid, stamps;
        using (var r = new Rehearsal(service, dataB, seed, idA, idB))
        {
            var game = r.Game;
            stamps = Player.stamps;
            AtHome(r);
            AwaitGift(r);
            r.TapNode(Hud.instance!.syncButton);
            Assert.Contains("has been sent to you by\n" + idA, game.Dialog.Message);
            r.Press("Add Friend");
            Assert.StartsWith("Give this friend a name.", game.Dialog.Message);
            r.Type(NameOfA);
            r.Press("Continue");
            Assert.Contains("has been sent to you by\n" + NameOfA, game.Dialog.Message);
            r.Press("Accept");
            Assert.False(game.Dialog.IsShown, "a dialog followed the acceptance");
            r.Ready();
            var tank = Assert.IsType<TankPage>(game.Page);
            var item = tank.scenery.First(s => s.info!.type != SceneryType.Background);
            (sid, usid) = (item.sceneryData.sid, item.sceneryData.usid);
            var from = item.tapRect.Center;
            var to = StageUtils.globalPostion(tank.giftTarget);
            // Lifted by a long press, carried over the gift target and held there until it fires.
            r.PressAndCarry(from, to, 40, 10, 120);
            var pick = Assert.IsType<FriendMenu>(game.TopMenu);
            Assert.Equal("Choose Recipient", pick.titleLabel.text);
            r.Release(to);
            r.TapRow(pick.RowOf(idA) ?? throw new Xunit.Sdk.XunitException("A is not among the recipients"));
            Assert.StartsWith("Gift this ", game.Dialog.Message);
            r.Press("Gift", 2);
            r.Await(() => game.Dialog.IsShown && game.Dialog.Message == "Your gift has been sent!", "the send");
            script = r.Script("B names A, accepts the frog and gives A a scenery item");
            end = r.Next;
        }
        Window(server, service, dataB, seed, end, script, shot, "B's gift back");
        DialogShown(shot, twoCaptions: false);
        Assert.Empty(service.Store.PendingItems(idB, 10));
        var back = Assert.Single(service.Store.PendingItems(idA, 10));
        Assert.Equal((idB, "scenery:" + sid.ToString(Inv)), (back.From, back.Text));
        var b = Stored(dataB);
        Assert.Contains(b.fnds!, f => f.i == idA && f.n == NameOfA);
        var shipped = Assert.Single(b.sh, s => s.fr == idA);
        Assert.Equal(frog.dna.giftString, shipped.frog.giftString);
        Assert.DoesNotContain(b.sc, s => s[1] == usid);
        Assert.Equal(stamps - 1, b.s);
        return sid;
    }

    /// <summary>A opens the scenery gift, accepts it and finds it in the mailbox, on its way from B.</summary>
    static void AcceptScenery(XvfbServer server, LocalSyncService service, string dataA, string idA, string idB, int seed, string shot, long sid)
    {
        string script;
        int end;
        using (var r = new Rehearsal(service, dataA, seed, idA, idB))
        {
            var game = r.Game;
            AtHome(r);
            AwaitGift(r);
            r.TapNode(Hud.instance!.syncButton);
            Assert.Contains("has been sent to you by\n" + NameOfB, game.Dialog.Message);
            r.Press("Accept");
            Assert.False(game.Dialog.IsShown, "a dialog followed the acceptance");
            // The heads-up display has faded meanwhile; a touch on open water brings it back.
            r.Ready();
            var tank = Assert.IsType<TankPage>(game.Page);
            r.Tap(OpenWater(tank));
            Assert.Null(game.TopMenu);
            r.TapNode(Hud.instance!.menuButton);
            var main = Assert.IsType<MainMenu>(game.TopMenu);
            r.TapNode(main.ButtonFor("Mailbox"));
            var mailbox = Assert.IsType<Mailbox>(game.TopMenu);
            Assert.Contains(Enumerable.Range(0, mailbox.list.ItemCount()).Select(i => mailbox.list.ItemAtIndex(i).itemObj),
                o => o is Shipment { fr: var from } sh && from == idB && sh.scenery.sid == sid);
            script = r.Script("A accepts B's scenery item and opens the mailbox");
            end = r.Next;
        }
        Window(server, service, dataA, seed, end, script, shot, "A's acceptance");
        int row = Count(Picture(shot), 155, 135, 340, 260, Dark);
        Assert.True(row > 60, $"the mailbox shows no row for the item ({row.ToString(Inv)} dark samples)");
        Assert.Empty(service.Store.PendingItems(idA, 10));
        var shipped = Assert.Single(Stored(dataA).sh, s => s.fr == idB);
        Assert.Equal(sid, shipped.scenery.sid);
    }

    /// <summary>A point of the habitat clear of its frogs, its scenery on the ground and the heads-up display.</summary>
    static System.Numerics.Vector2 OpenWater(TankPage tank)
    {
        var taken = tank.frogs.Select(f => f.tapRect).Concat(tank.scenery.Where(s => s.info?.type != SceneryType.Background).Select(s => s.tapRect)).Concat(Hud.coveredRects).ToList();
        for (float y = 300; y >= -300; y -= 60)
            for (float x = -200; x <= 200; x += 50)
            {
                var p = new System.Numerics.Vector2(x, y);
                if (taken.All(t => !new RectF(t.X - 40, t.Y - 40, t.Width + 80, t.Height + 80).Contains(p))) return p;
            }
        throw new Xunit.Sdk.XunitException("no open water in the habitat");
    }

    /// <summary>
    /// One run of the real program in a window with the service's address, seeded and on a fixed step, for
    /// <paramref name="frames"/> frames and half a second more.
    /// </summary>
    static WindowRun.Result Window(XvfbServer server, LocalSyncService service, string data, int seed, int frames, string? script, string shot, string what)
    {
        var args = new List<string> { "--data-dir", data, "--set", "sync.host=" + service.Url, "--seed", seed.ToString(Inv), "--fixed-step", "--screenshot", shot };
        if (script != null)
        {
            var file = Path.ChangeExtension(shot, ".txt");
            File.WriteAllText(file, script);
            args.AddRange(["--input", file]);
        }
        args.AddRange(["--frames", (frames + 30).ToString(Inv)]);
        if (ClockOffset != 0) args.AddRange(["--clock-offset", ClockOffset.ToString(Inv)]);
        var r = WindowRun.Run(server, args.ToArray());
        Assert.True(r.ExitCode == 0, $"{what}: exit code {r.ExitCode.ToString(Inv)}:\n{r.Output}");
        Assert.True(File.Exists(shot), $"{what}: no screenshot:\n{r.Output}");
        return r;
    }

    // --- what the screenshots show (pixels of the 640 x 1136 screen, y down)

    static int Count(PngImage img, int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B, byte A), bool> what)
    {
        int n = 0;
        for (int y = y0; y < y1; y += 2)
            for (int x = x0; x < x1; x += 2)
                if (what(img[x, y])) n++;
        return n;
    }

    static bool White((byte R, byte G, byte B, byte A) c) => c is { R: > 220, G: > 220, B: > 220 };
    static bool Orange((byte R, byte G, byte B, byte A) c) => c is { R: > 200, G: > 100 and < 210, B: < 120 };
    // The menu button's orange and the close button's coral red, told apart by how much green is in them.
    static bool Amber((byte R, byte G, byte B, byte A) c) => c.R > 200 && c.G > 0.6 * c.R && c.G < 0.9 * c.R && c.B < 0.5 * c.R;
    static bool Red((byte R, byte G, byte B, byte A) c) => c.R > 150 && c.G < 0.52 * c.R && c.B < 0.52 * c.R;
    static bool Dark((byte R, byte G, byte B, byte A) c) => c is { R: < 60, G: < 60, B: < 60 };

    static PngImage Picture(string shot)
    {
        var img = PngImage.Read(shot);
        Assert.Equal((640, 1136), (img.Width, img.Height));
        return img;
    }

    /// <summary>The round button at the bottom right: the orange menu button at home, the red close button elsewhere.</summary>
    static (int Orange, int Red) CornerButton(PngImage img) =>
        (Count(img, 545, 1045, 625, 1125, Amber), Count(img, 545, 1045, 625, 1125, Red));

    /// <summary>A dialog's white message across the middle and its orange captions below: one centred, or two side by side.</summary>
    static void DialogShown(string shot, bool twoCaptions)
    {
        var img = Picture(shot);
        string name = Path.GetFileName(shot);
        int white = Count(img, 120, 480, 520, 570, White);
        Assert.True(white > 150, $"{name}: no message drawn ({white.ToString(Inv)} white samples)");
        int middle = Count(img, 250, 645, 390, 705, Orange), left = Count(img, 130, 645, 190, 705, Orange), right = Count(img, 450, 645, 510, 705, Orange);
        Assert.True(middle > 100, $"{name}: no caption button drawn ({middle.ToString(Inv)} orange samples)");
        // A single caption leaves the panel's sides bare; two reach out to them.
        if (twoCaptions) Assert.True(left > 40 && right > 40, $"{name}: not two captions ({left.ToString(Inv)} and {right.ToString(Inv)} orange samples at the sides)");
        else Assert.True(left < 10 && right < 10, $"{name}: not one caption ({left.ToString(Inv)} and {right.ToString(Inv)} orange samples at the sides)");
    }

    /// <summary>The save stored in a data directory.</summary>
    public static PlayerSave Stored(string data)
    {
        Preferences.Unload();
        Preferences.DataDirectory = data;
        try { return JsonRecord.Read<PlayerSave>(Preferences.GetString(Player.SaveKey)); }
        finally { Preferences.Unload(); }
    }
}
