using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Sync;
using Lotuswell.Tests.Driver;
using Lotuswell.Tests.Sync;

namespace Lotuswell.Tests.Window;

/// <summary>
/// Neighbours in real windows against the local sync service: a visit by friend code and a gift each way
/// between two players, each stage checked in both saves and in the service.
/// </summary>
public sealed class NeighboursWindowTests(XvfbServer server) : IClassFixture<XvfbServer>, IDisposable
{
    const int Seed = 7;

    readonly string _dir = Directory.CreateTempSubdirectory("lw-neighbours-window-").FullName;
    readonly LocalSyncService _service = new();

    public void Dispose()
    {
        _service.Dispose();
        Directory.Delete(_dir, true);
    }

    string Dir(string name) => Path.Combine(_dir, name);

    /// <summary>A new player registered with the service, the starters grown and tame, every tip seen.</summary>
    void PrepareA(string data)
    {
        Settings.Set(VHSync.HostSetting, _service.Url);
        try
        {
            using var game = new GameDriver(DateTime.UtcNow, Seed, dataDir: data, sync: new VHSync(new WebSyncTransport())).StartInHabitat().TipsSeen();
            for (int i = 0; i < 600 && Player.playerID == null; i++)
            {
                game.Frames(1);
                Thread.Sleep(5);
            }
            Assert.NotNull(Player.playerID);
            foreach (var f in Player.frogsForTank(1))
            {
                f.w = 0;
                f.b = VHUtils.now - 60L * 86400;
                f.l = VHUtils.now + 86400;
                f.updateScale();
            }
            Player.Save();
        }
        finally { Settings.Reset(); }
    }

    /// <summary>The folder under the README's tour directory where the neighbours' pictures go.</summary>
    const string ShotFolder = "neighbours";

    [WindowFact]
    public void TwoPlayersVisitByCodeAndSendEachOtherAGift()
    {
        PrepareA(Dir("a"));
        var shots = Path.Combine(WholeGameWindowTests.TourDirectory(), ShotFolder);
        if (Directory.Exists(shots)) Directory.Delete(shots, true);
        var outcome = NeighboursLeg.Play(server, _service, Dir("a"), Dir("b"), shots, Seed);
        Assert.NotEqual(outcome.IdA, outcome.IdB);
        // A picture of every scene, for the README's tour.
        Assert.Equal(["b-first", "a-neighbours", "a-visit", "a-sent", "b-gift", "b-sent", "a-gift", "a-mailbox"], outcome.Shots.Select(s => s.Scene));
        Assert.All(outcome.Shots, s => Assert.True(File.Exists(s.File), s.File));
    }
}
