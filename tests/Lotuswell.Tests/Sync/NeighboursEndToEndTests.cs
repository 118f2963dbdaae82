/*
 * Plays the Neighbors and Cloud menus in whole games against a sync service on a loopback port.
 * The constructor points VHSync at that service by a setting, so this is done before Game creates
 * a driver. Answers come over real HTTP, so the tests wait with Until, which runs frames until a
 * condition holds. Player and Friend are static and follow the running game, so one game is
 * disposed before the next starts, and opening a data folder again brings its player back.
 */
using System.Diagnostics;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Sync;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Sync;

/// <summary>The neighbours and cloud menus played by two games against one local sync service, headless.</summary>
public sealed class NeighboursEndToEndTests : IDisposable
{
    readonly LocalSyncService _service = new();
    readonly List<string> _dirs = new();

    /// <summary>
    /// The field initializer has already started the service, so Url holds the port it was really
    /// given.
    /// </summary>
    public NeighboursEndToEndTests() => Settings.Set(VHSync.HostSetting, _service.Url);

    /// <summary>
    /// The service stops before the game folders are deleted. An IOException there is ignored, so a
    /// file still held open does not fail a test.
    /// </summary>
    public void Dispose()
    {
        Settings.Reset();
        _service.Dispose();
        foreach (var dir in _dirs) try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    string NewDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "lw-n-" + Guid.NewGuid().ToString("N"));
        // Folders are kept in order of creation, which lets a test reopen the first player as
        // _dirs[0].
        _dirs.Add(dir);
        return dir;
    }

    /// <summary>
    /// Runs a frame and sleeps 2 ms in turn, so the game keeps updating while an answer travels. A
    /// condition that never holds ends in a TimeoutException after 10 seconds, not in a hang.
    /// </summary>
    static void Until(GameDriver game, Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10)) throw new TimeoutException("waited in vain for " + what);
            game.Frames(1);
            Thread.Sleep(2);
        }
    }

    static GameDriver Game(string dir)
    {
        var game = new GameDriver(dataDir: dir, sync: new VHSync(new WebSyncTransport())).StartInHabitat().TipsSeen();
        // A new folder has no player id until the service has registered it, and the menus and
        // uploads below depend on one.
        Until(game, () => Player.playerID != null, "a player id");
        return game;
    }

    static void LeaveAndUpload(GameDriver game)
    {
        game.Game.leaveGame();
        // Disposing the game before this line is logged could leave the service without the save
        // that another game is about to fetch.
        Until(game, () => game.LogLines.Any(l => l.Contains("save uploaded", StringComparison.Ordinal)), "the upload");
    }

    /// <summary>Answers the shown dialog, typing into its field first.</summary>
    static void Answer(GameDriver game, string caption, string? typed = null)
    {
        game.SettleDialog();
        if (typed != null) game.Type(typed);
        game.Dialog.Press(caption);
        game.Frames(2);
    }

    static FriendMenu OpenNeighbours(GameDriver game)
    {
        var main = game.OpenFromHabitat(new MainMenu());
        game.Tap(main.ButtonFor("Neighbors"));
        game.Frames(2);
        return Assert.IsType<FriendMenu>(game.TopMenu);
    }

    static Cloud OpenCloud(GameDriver game)
    {
        var main = game.OpenFromHabitat(new MainMenu());
        game.Tap(main.ButtonFor("Cloud"));
        game.Frames(2);
        return Assert.IsType<Cloud>(game.TopMenu);
    }

    /// <summary>The code the service wrote for that player, read from its file.</summary>
    string CodeFor(string id) => _service.CodeLines().Last(l => l.Contains(" player " + id + " ", StringComparison.Ordinal)).Split(' ').Last();

    [Fact]
    public void OneGameAddsTheOtherByCodeVisitsItSendsItAFrogAndTheAccountIsRestoredElsewhere()
    {
        // Kept outside the using block because Player will describe the next game once it starts.
        string idA;
        long coinsA;
        using (var a = Game(NewDir()))
        {
            idA = Player.playerID!;
            coinsA = Player.coins;
            LeaveAndUpload(a);
        }

        string idB;
        using (var b = Game(NewDir()))
        {
            idB = Player.playerID!;
            var menu = OpenNeighbours(b);
            Assert.Contains("Your Friend Code: " + idB, Texts(menu.Rows().First()));

            // Typed in lower case with a space and the letter O where the code has a zero: still A's code.
            b.TapRow(menu.Rows().ElementAt(1));
            // For example, AB0C would be typed as "ab oc".
            var typed = idA.ToLowerInvariant().Replace('0', 'o').Insert(2, " ");
            Answer(b, "OK", typed);
            Answer(b, "Continue", "Ann");
            menu = Assert.IsType<FriendMenu>(b.TopMenu);
            var row = menu.RowOf(idA);
            Assert.NotNull(row);
            Assert.Equal(new[] { "Ann", idA }, Texts(row!));

            b.TapRow(row!);
            // This progress dialog is checked straight after the tap, before further frames let
            // the fetched save replace it.
            Assert.Equal("Finding Frogs...", b.Dialog.Message);
            Until(b, () => b.Page is TankPage { showingFriend: true }, "A's habitat");
            Assert.Empty(b.Menus);
            Assert.False(b.Dialog.IsShown);
            // A's uploaded save is now in Friend, while Player is still B.
            Assert.Equal((idA, coinsA), (Friend.playerID, Friend.coins));
            Assert.Equal(idB, Player.playerID);

            // Home again, a frog goes to Ann from its details.
            b.View(1);
            // The starters are wild, and wild frogs are not given away.
            var frog = b.Add(0);
            long stamps = Player.stamps;
            var details = b.OpenFromHabitat(new FrogDetails(frog, 1, false));
            b.Tap(details.giftButton!);
            b.Frames(2);
            var pick = Assert.IsType<FriendMenu>(b.TopMenu);
            // The same menu serves as the recipient picker when it has a sendingFrog: the title
            // changes, and tapping a row asks to send instead of starting a visit.
            Assert.Same(frog, pick.sendingFrog);
            Assert.Equal("Choose Recipient", pick.titleLabel.text);
            b.TapRow(pick.RowOf(idA)!);
            Assert.StartsWith("Send this \n", b.Dialog.Message);
            Answer(b, "Send");
            Until(b, () => b.Dialog.IsShown && b.Dialog.Message == "Your gift has been sent!", "the send");
            Assert.Empty(b.Menus);
            // By the time success is reported, the frog has left the habitat, one stamp is spent,
            // and the gift waits at the service for A.
            Assert.Null(Player.frogsForTank(1).FirstOrDefault(f => f.u == frog.u));
            Assert.Equal(stamps - 1, Player.stamps);
            var item = Assert.Single(_service.Store.PendingItems(idA, 10));
            Assert.Equal((idB, frog.dna.giftString), (item.From, item.Text));
            b.Continue();
        }

        // A turns on cloud sync by e-mail and code.
        using (var a = Game(_dirs[0]))
        {
            // The same id shows that the player was read back from the folder and not registered
            // anew.
            Assert.Equal(idA, Player.playerID);
            var cloud = OpenCloud(a);
            Assert.Equal("Set-up", cloud.syncLabel);
            a.Tap(cloud.syncButton);
            Answer(a, "I am 16+");
            Answer(a, "Continue", "ann@example.org");
            Until(a, () => a.Dialog.IsShown && a.Dialog.Message.StartsWith("An activation email", StringComparison.Ordinal), "the e-mail");
            // The label follows the state of the registration, from "Set-up" through "Enter Code"
            // to "Enabled" with the address, while the same button carries out the next step.
            Assert.Equal("Enter Code", cloud.syncLabel);
            a.Continue();

            a.Tap(cloud.syncButton);
            Assert.StartsWith("Enter the activation code", a.Dialog.Message);
            // The spaces around the code are deliberate: activation has to accept them.
            Answer(a, "Continue", "  " + CodeFor(idA) + " ");
            Until(a, () => a.Dialog.IsShown && a.Dialog.Message.StartsWith("Registration Complete", StringComparison.Ordinal), "the activation");
            Assert.Equal("Enabled - ann@example.org", cloud.syncLabel);
            Assert.True(Player.playerRegistered);
            a.Continue();
            Assert.Empty(a.Menus);
            // Played on, so the cloud copy is the newer one.
            Player.addXP(500);
            // A recognisable amount, which the restored game below waits for.
            Player.coins = 4321;
            Player.Save();
            LeaveAndUpload(a);
        }

        // A new device restores A's account with the same address and a fresh code.
        using (var c = Game(NewDir()))
        {
            var idC = Player.playerID!;
            Assert.NotEqual(idA, idC);
            var cloud = OpenCloud(c);
            c.Tap(cloud.syncButton);
            Answer(c, "I am 16+");
            Answer(c, "Continue", "ann@example.org");
            Until(c, () => c.Dialog.IsShown && c.Dialog.Message.StartsWith("An activation email", StringComparison.Ordinal), "the e-mail");
            c.Continue();
            c.Tap(cloud.syncButton);
            // The code is looked up under C's id, because C asked for it, although the address
            // belongs to A's account.
            Answer(c, "Continue", CodeFor(idC));
            // The address is already tied to another account, so the game asks first; only Sync
            // replaces C's player with A's.
            Until(c, () => c.Dialog.IsShown && c.Dialog.Message.StartsWith("This email address has been used", StringComparison.Ordinal), "the other device's account");
            Assert.Equal(new[] { "Cancel", "Sync" }, c.Dialog.Captions.Take(2));
            Answer(c, "Sync");
            Assert.Equal("Activation Complete. Enjoy device syncing and game backups!", c.Dialog.Message);
            // The completion message can be up before the cloud save has arrived, so both the id
            // and the coins are awaited.
            Until(c, () => Player.playerID == idA && Player.coins == 4321, "A's cloud save");
            Assert.True(Player.playerRegistered);
            Assert.Equal("ann@example.org", Player.playerEmail);
            c.Continue();
            Assert.Empty(c.Menus);
        }
    }

    /// <summary>
    /// A null save means a neighbour who registered but never uploaded, which has its own message.
    /// The other two are stored by the service with status 200, so the game itself has to refuse
    /// them.
    /// </summary>
    [Theory]
    [InlineData("""{"nt":-1}""", "Your neighbor's habitats could not be read, so the visit did not start. Ask them to open their game once more, then try again.")]
    [InlineData("""{"nt":9000000000000}""", "Your neighbor's habitats could not be read, so the visit did not start. Ask them to open their game once more, then try again.")]
    [InlineData(null, "There was a problem visiting your neighbor :(")]
    public void VisitingANeighbourWhoseSaveCannotBeReadLeavesThePlayerAtHome(string? save, string message)
    {
        var other = _service.Register();
        if (save != null) Assert.Equal(200, _service.Push(other, save));
        using var game = Game(NewDir());
        // Put straight into the list to skip the dialogs for adding by code.
        Player.friends.Add(new LWFriend { i = other.Id, n = "Odd" });
        var menu = OpenNeighbours(game);
        var home = game.Page;
        // Taken after the friend is added, so the comparison at the end sees only what the visit
        // did.
        var before = Player.instance!.ToJson();

        game.TapRow(menu.RowOf(other.Id)!);
        // The progress message is itself a dialog, so IsShown alone would end the wait too early.
        Until(game, () => game.Dialog.IsShown && game.Dialog.Message != "Finding Frogs...", "the answer");
        Assert.Equal(message, game.Dialog.Message);
        Assert.Same(home, game.Page);
        Assert.Same(menu, game.TopMenu);
        Assert.Equal(before, Player.instance!.ToJson());
    }

    static string[] Texts(LWListItem row) => row.Children.OfType<LWLabel>().Select(l => l.text).ToArray();
}
