/*
 * Drives whole game sessions against an in-process sync service, so that registration, uploads,
 * gifts, visits and cloud pulls are checked with client and server together. The constructor puts
 * the service's address in the settings before a test builds a game; Game then starts a session
 * over a data folder, and Until pumps frames until an awaited answer has had its effect. Player,
 * Friend and Hud are reached through static members, so the games of the first test run one after
 * the other, each closed before the next opens. What carries over between them is the data folder
 * and the service's store.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Sync;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Sync;

/// <summary>Two games with their own data folders and one local sync service, all on loopback, headless.</summary>
public sealed class SyncEndToEndTests : IDisposable
{
    readonly LocalSyncService _service = new();
    readonly string _dirA = Path.Combine(Path.GetTempPath(), "lw-a-" + Guid.NewGuid().ToString("N"));
    readonly string _dirB = Path.Combine(Path.GetTempPath(), "lw-b-" + Guid.NewGuid().ToString("N"));

    public SyncEndToEndTests() => Settings.Set(VHSync.HostSetting, _service.Url);

    public void Dispose()
    {
        Settings.Reset();
        _service.Dispose();
        // A test that starts only one game leaves the other folder uncreated; the
        // DirectoryNotFoundException this raises is an IOException, so it is swallowed here too.
        foreach (var dir in new[] { _dirA, _dirB }) try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>Runs frames (the answers arrive on them) until the condition holds, for at most ten seconds of wall time.</summary>
    static void Until(GameDriver game, Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        // The condition is tested before the clock, so one that already holds costs no frame. The
        // short sleep gives the socket work time between frames.
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10)) throw new TimeoutException("waited in vain for " + what);
            game.Frames(1);
            Thread.Sleep(2);
        }
    }

    static GameDriver Game(string dir) => new GameDriver(dataDir: dir, sync: new VHSync(new WebSyncTransport())).StartAndSettle();

    static string Registered(GameDriver game)
    {
        Until(game, () => Player.playerID != null, "a player id");
        return Player.playerID!;
    }

    /// <summary>
    /// Leaving only starts the upload; the log line shows that it ended. Use it once per game,
    /// since an earlier matching line would satisfy the wait at once.
    /// </summary>
    static void LeaveAndUpload(GameDriver game)
    {
        game.Game.leaveGame();
        Until(game, () => game.LogLines.Any(l => l.Contains("save uploaded", StringComparison.Ordinal)), "the upload");
    }

    [Fact]
    public void TwoPlayersRegisterSendAFrogAcceptItAndVisitEachOther()
    {
        string idA, idB;
        long coinsA;
        using (var a = Game(_dirA))
        {
            idA = Registered(a);
            coinsA = Player.coins;
            LeaveAndUpload(a);
        }

        LWDNA sent;
        using (var b = Game(_dirB))
        {
            idB = Registered(b);
            Assert.NotEqual(idA, idB);
            // The gift is built from the first three numbers of B's own first frog, so the name,
            // value and gift string expected later are computed, not fixed.
            var frog = Player.instance!.ToPlayerSave().f[0].d!;
            sent = new LWDNA((int)frog[0], (int)frog[1], (int)frog[2]);
            bool? delivered = null;
            VHSyncItems.instance!.sendSyncItem(new VHSyncItem { itemTo = idA, itemType = VHSyncItemType.Gift, itemStr = sent.giftString }, ok => delivered = ok);
            Until(b, () => delivered != null, "the send");
            Assert.True(delivered);

            // This visit needs the save A uploaded in the first block. The stored copy has lost
            // its salt and email, hence the two nulls expected in Friend.
            FriendVisit.Refusal? visit = null;
            FriendVisit.Visit(VHSync.instance!, idA, r => visit = r);
            Until(b, () => visit != null, "A's save");
            Assert.Equal(FriendVisit.Refusal.None, visit);
            Assert.Equal((coinsA, (string?)null, (string?)null), (Friend.coins, Friend.playerSalt, Friend.playerEmail));
            b.Seconds(0.6);
            Assert.True(PageSlot.Current.current is TankPage { showingFriend: true });
            Assert.Equal(idB, Player.playerID);
            LeaveAndUpload(b);
        }

        using (var a = Game(_dirA))
        {
            // There is no wait for registration here: the id has to come back from the data folder
            // of the first session.
            Assert.Equal(idA, Player.playerID);
            Until(a, () => Hud.instance!.syncButton.Visible, "the gift fetch and the heads-up display's gift button");
            long shipments = Player.numShipments;
            a.Tap(Hud.instance!.syncButton);
            a.SettleDialog();
            Assert.Equal(new[] { "1 " + sent.name, "has been sent to you by", idB }, a.Dialog.Lines);
            Assert.Equal(new[] { "Sell (" + sent.giftValue + "c)", "Accept" }, a.Dialog.Captions.Take(2));
            a.Dialog.Press("Accept");
            Assert.Equal(shipments + 1, Player.numShipments);
            var shipment = Player.instance!.ToPlayerSave().sh.Last();
            Assert.Equal((idB, sent.giftString), (shipment.fr, shipment.frog.giftString));
            // Accepting empties the local queue at once, while the service learns of it by a
            // request, so the store is polled afterwards.
            Assert.False(LWSyncItems.hasPendingItems);
            Assert.False(Hud.instance!.syncButton.Visible);
            Until(a, () => _service.Store.PendingItems(idA, 10).Count == 0, "the acknowledgement");

            FriendVisit.Refusal? visit = null;
            FriendVisit.Visit(VHSync.instance!, idB, r => visit = r);
            Until(a, () => visit != null, "B's save");
            Assert.Equal(FriendVisit.Refusal.None, visit);
            Assert.Equal(idB, Friend.playerID);
        }
    }

    [Fact]
    public void ATakenOverAccountPullsTheCloudSaveAndAServiceThatHangsDelaysNothingPastTheBound()
    {
        using var game = Game(_dirA);
        var id = Registered(game);

        // A registered player whose cloud copy has more experience takes it over on return.
        var player = _service.Store.FindPlayer(id)!;
        // The registration is set on both sides, in the store and in the running game.
        _service.Store.SetRegistered(id, "a@example.org");
        Player.playerRegistered = true;
        // The replacement relies on the fresh save holding 1000 coins in exactly this spelling;
        // otherwise the text stays unchanged and the wait for 4321 times out.
        var cloud = Player.instance!.ToJson().Replace("\"c\":1000,", "\"c\":4321,", StringComparison.Ordinal);
        cloud = System.Text.RegularExpressions.Regex.Replace(cloud, "\"x\":[0-9]+", "\"x\":999999");
        Assert.Equal(200, _service.Push((id, player.Salt), cloud));
        game.Game.returnGame();
        Until(game, () => Player.coins == 4321, "the cloud save");
        // The pulled copy was stored without a salt, so the one held locally must survive the
        // pull.
        Assert.Equal(player.Salt, Player.playerSalt);
        Assert.Equal(1, VHSync.saveVersion);

        // A listener that takes connections and never answers.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var clients = new List<TcpClient>();
        // The loop ends when Stop makes the pending accept throw. Accepted clients are kept in the
        // list so that their connections stay open and the upload hangs instead of failing early.
        var accepting = Task.Run(async () => { try { while (true) clients.Add(await silent.AcceptTcpClientAsync()); } catch (Exception e) when (e is SocketException or ObjectDisposedException) { } });
        Settings.Set(VHSync.HostSetting, "http://127.0.0.1:" + ((IPEndPoint)silent.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var watch = Stopwatch.StartNew();
        game.Game.leaveGame();
        bool finished = GameSession.Current.Sync.WaitForUploads(TimeSpan.FromMilliseconds(300));
        // False means the 300 ms ran out with the upload unfinished. The range shows that the call
        // really waited, with some slack for the timer, and that leaving did not block for long.
        Assert.False(finished);
        Assert.InRange(watch.ElapsedMilliseconds, 250, 2000);
        silent.Stop();
        foreach (var c in clients) c.Dispose();
    }
}
