/*
 * Exercises LWSave, a backup download that runs only when forced, against a loopback server that
 * records each requested path and gives a fixed answer. The constructor points the host setting at
 * that server, and Dispose resets settings and routines so nothing carries over to the next test.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Tests.Platform;

namespace Lotuswell.Tests.Core;
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class LegacySaveTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.Rules();
    readonly List<string> _paths = new();
    readonly LoopbackServer _server;

    public LegacySaveTests()
    {
        _bed.Init();
        _server = new LoopbackServer((req, _) =>
        {
            lock (_paths) _paths.Add(req.RawUrl ?? "");
            return (200, "{\"x\":999999}", null);
        });
        Settings.Reset();
        Settings.Set(LWSave.HostSetting, _server.Url(""));
    }

    public void Dispose()
    {
        _server.Dispose();
        Settings.Reset();
        Routines.StopAll();
        _bed.Dispose();
    }

    /// <summary>
    /// Steps the routine by hand, sleeping between updates so the server can answer. After ten
    /// seconds the assertion fails instead of the test hanging.
    /// </summary>
    static void RunUntilDone(Routine r)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!r.IsDone && DateTime.UtcNow < until)
        {
            Routines.Update();
            Thread.Sleep(5);
        }
        Assert.True(r.IsDone);
    }

    [Fact]
    public void ItIsInertUnlessForcedAndNeverOffersARestore()
    {
        Assert.Null(LWSave.pullFromS3("abc", false));
        Assert.NotNull(LWSave.instance);
        Assert.Null(LWSave.saveString());
        Assert.False(LWSave.shouldCheckS3("abc"));

        // The slash and the space are escaped, which keeps the id a single path segment. The
        // download only reaches a local file: coins stay at 1000, not 999999.
        RunUntilDone(LWSave.pullFromS3("a/b c", true)!);
        Assert.Equal(new[] { "/lotuswell/a%2Fb%20c.data" }, _paths);
        var local = Path.Combine(Preferences.DataDirectory, LWSave.LocalFileName);
        Assert.Equal("{\"x\":999999}", File.ReadAllText(local));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(local));
        Assert.Empty(_bed.Reported.Dialogs);
        Assert.Equal(1000, Player.coins);
        Assert.False(Preferences.HasKey("GCSaveCheck" + "a/b c"));
    }

    [Fact]
    public void CheckedIdsAreRemembered()
    {
        LWSave.didCheckS3("G:1");
        Assert.Equal(1, Preferences.GetInt("GCSaveCheckG:1"));
    }

    [Fact]
    public void TheHostDefaultsToLoopback()
    {
        Settings.Reset();
        Assert.StartsWith("http://127.0.0.1", LWSave.BackupAddress("x"));
    }
}
