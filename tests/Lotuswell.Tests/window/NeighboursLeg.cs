using System.Globalization;
using System.Text.RegularExpressions;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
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

    /// <summary>What the leg left: the two ids, and the screenshots by scene.</summary>
    public sealed record Outcome(string IdA, string IdB, IReadOnlyDictionary<string, string> Shots);

    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    [GeneratedRegex("sync: player id ([0-9A-Z]+) issued")]
    private static partial Regex IdIssued();

    /// <summary>
    /// Plays the leg. <paramref name="dataA"/> holds a player registered with <paramref name="service"/> who
    /// agreed to the privacy terms and keeps tame, grown frogs and a stamp in the first habitat, no tip
    /// left to show; <paramref name="dataB"/> is empty or missing.
    /// </summary>
    public static Outcome Play(XvfbServer server, LocalSyncService service, string dataA, string dataB, string shotsDir, int seed)
    {
        Directory.CreateDirectory(shotsDir);
        var shots = new Dictionary<string, string>();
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

        AddNeighbour(server, service, dataA, idA, idB, seed, Shot(shotsDir, shots, "a-neighbours"));
        Visit(server, service, dataA, idA, idB, seed, Shot(shotsDir, shots, "a-visit"));
        var frog = GiveFrog(server, service, dataA, idA, idB, seed, Shot(shotsDir, shots, "a-sent"));
        ShowGift(server, service, dataB, idB, idA, idB, seed, Shot(shotsDir, shots, "b-gift"), frog.dna.giftString);
        var scenery = AcceptAndGiveBack(server, service, dataB, idA, idB, seed, Shot(shotsDir, shots, "b-sent"), frog);
        ShowGift(server, service, dataA, idA, idB, idA, seed, Shot(shotsDir, shots, "a-gift"), "scenery:" + scenery.ToString(Inv));
        AcceptScenery(server, service, dataA, idA, idB, seed, Shot(shotsDir, shots, "a-accept"), scenery);
        return new Outcome(idA, idB, shots);
    }

    static string Shot(string dir, Dictionary<string, string> shots, string scene) => shots[scene] = Path.Combine(dir, scene + ".png");

    /// <summary>Opens the neighbours menu from the heads-up display's menu button.</summary>
    static FriendMenu OpenNeighbours(Rehearsal r)
    {
        r.Ready();
        Assert.IsType<TankPage>(r.Game.Page);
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
        var a = Stored(dataA);
        Assert.Equal((idB, NameOfB), a.fnds!.Select(f => (f.i, f.n)).Single());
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
    }

    /// <summary>A gives B the first grown frog of the first habitat from its details; the frog it sent.</summary>
    static FrogInfo GiveFrog(XvfbServer server, LocalSyncService service, string dataA, string idA, string idB, int seed, string shot)
    {
        string script;
        int end;
        FrogInfo sent;
        long stamps;
        using (var r = new Rehearsal(service, dataA, seed, idA, idB))
        {
            var game = r.Game;
            r.Ready();
            var tank = Assert.IsType<TankPage>(game.Page);
            var node = tank.frogs[0];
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
            script = r.Script("A gives B a frog from its details");
            end = r.Next;
        }
        Window(server, service, dataA, seed, end, script, shot, "A's gift");
        var item = Assert.Single(service.Store.PendingItems(idB, 10));
        Assert.Equal((idA, "Gift", sent.dna.giftString), (item.From, item.Type, item.Text));
        var a = Stored(dataA);
        Assert.DoesNotContain(a.f, f => f.u == sent.u);
        Assert.Equal(stamps - 1, a.s);
        return sent;
    }

    /// <summary>The receiver's next start: the heads-up display's gift button shows the gift's dialog, left unanswered.</summary>
    static void ShowGift(XvfbServer server, LocalSyncService service, string data, string idA, string idB, string receiver, int seed, string shot, string gift)
    {
        string script;
        int end;
        using (var r = new Rehearsal(service, data, seed, idA, idB))
        {
            var game = r.Game;
            r.Await(() => LWSyncItems.hasPendingItems && Hud.instance!.syncButton.Visible, "the gift's arrival");
            r.TapNode(Hud.instance!.syncButton);
            var dialog = Assert.IsType<LWGiftDialog>(game.Dialog.Current);
            Assert.Equal(gift, dialog.Item.itemStr);
            script = r.Script("the gift button shows the waiting gift");
            end = r.Next;
        }
        var run = Window(server, service, data, seed, end, script, shot, "the gift's dialog");
        Assert.Contains("sync: 1 of 1 waiting gifts shown", run.Output);
        // Unanswered, the gift is still waiting and nothing was granted.
        var item = Assert.Single(service.Store.PendingItems(receiver, 10));
        Assert.Equal(gift, item.Text);
        Assert.DoesNotContain(Stored(data).sh, s => s.fr != null && s.fr != "1");
    }

    /// <summary>B names A from the gift's dialog, accepts the frog, and gives A the ground scenery item; the item's scenery id.</summary>
    static long AcceptAndGiveBack(XvfbServer server, LocalSyncService service, string dataB, string idA, string idB, int seed, string shot, FrogInfo frog)
    {
        string script;
        int end;
        long sid, stamps;
        using (var r = new Rehearsal(service, dataB, seed, idA, idB))
        {
            var game = r.Game;
            stamps = Player.stamps;
            r.Await(() => LWSyncItems.hasPendingItems && Hud.instance!.syncButton.Visible, "the gift's arrival");
            r.TapNode(Hud.instance!.syncButton);
            Assert.Contains("has been sent to you by\n" + idA, game.Dialog.Message);
            r.Press("Add Friend");
            Assert.StartsWith("Give this friend a name.", game.Dialog.Message);
            r.Type(NameOfA);
            r.Press("Continue");
            Assert.Contains("has been sent to you by\n" + NameOfA, game.Dialog.Message);
            r.Press("Accept");
            while (game.Dialog.IsShown) r.Press(game.Dialog.Captions[^1]);

            r.Ready();
            var tank = Assert.IsType<TankPage>(game.Page);
            var item = tank.scenery.First(s => s.info!.type != SceneryType.Background);
            sid = item.sceneryData.sid;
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
        Assert.Empty(service.Store.PendingItems(idB, 10));
        var back = Assert.Single(service.Store.PendingItems(idA, 10));
        Assert.Equal((idB, "scenery:" + sid.ToString(Inv)), (back.From, back.Text));
        var b = Stored(dataB);
        Assert.Contains(b.fnds!, f => f.i == idA && f.n == NameOfA);
        var shipped = Assert.Single(b.sh, s => s.fr == idA);
        Assert.Equal(frog.dna.giftString, shipped.frog.giftString);
        Assert.DoesNotContain(b.sc, s => s[2] == sid);
        Assert.Equal(stamps - 1, b.s);
        return sid;
    }

    /// <summary>A opens the scenery gift and accepts it: a shipment from B, the service's item acknowledged.</summary>
    static void AcceptScenery(XvfbServer server, LocalSyncService service, string dataA, string idA, string idB, int seed, string shot, long sid)
    {
        string script;
        int end;
        using (var r = new Rehearsal(service, dataA, seed, idA, idB))
        {
            var game = r.Game;
            r.Await(() => LWSyncItems.hasPendingItems && Hud.instance!.syncButton.Visible, "the gift's arrival");
            r.TapNode(Hud.instance!.syncButton);
            Assert.Contains("has been sent to you by\n" + NameOfB, game.Dialog.Message);
            r.Press("Accept");
            while (game.Dialog.IsShown) r.Press(game.Dialog.Captions[^1]);
            script = r.Script("A accepts B's scenery item");
            end = r.Next;
        }
        Window(server, service, dataA, seed, end, script, shot, "A's acceptance");
        Assert.Empty(service.Store.PendingItems(idA, 10));
        var shipped = Assert.Single(Stored(dataA).sh, s => s.fr == idB);
        Assert.Equal(sid, shipped.scenery.sid);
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
        var r = WindowRun.Run(server, args.ToArray());
        Assert.True(r.ExitCode == 0, $"{what}: exit code {r.ExitCode.ToString(Inv)}:\n{r.Output}");
        Assert.True(File.Exists(shot), $"{what}: no screenshot:\n{r.Output}");
        return r;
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
