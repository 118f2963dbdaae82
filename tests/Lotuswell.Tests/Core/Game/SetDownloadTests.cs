/*
 * Fetches the weekly-set list over real HTTP from a listener on this machine and checks that the
 * callback gets the text, or null when the fetch fails. Serve passes each request to _answer,
 * which a test sets before it starts a download. Download calls CheckForNewSet and then runs game
 * frames until the results are in. The web host setting and the request timeout are static, so
 * Dispose puts both back.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Scenes;
using Lotuswell.Platform.Engine;
using WebRequest = Lotuswell.Platform.Engine.WebRequest;

namespace Lotuswell.Tests.Core.Game;

/// <summary>The weekly-set list fetched from a small web host on this machine.</summary>
public sealed class SetDownloadTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer(now: GameDriver.RulesNow, player: false);
    readonly HttpListener _listener;
    readonly int _port;
    /// <summary>
    /// Field initialisers run before the constructor and the test, so this holds the timeout from
    /// before a test changes it.
    /// </summary>
    readonly TimeSpan _timeout = WebRequest.Timeout;
    Func<HttpListenerContext, Task> _answer = _ => Task.CompletedTask;
    readonly LWGame _game = new();

    public SetDownloadTests()
    {
        _listener = Platform.LoopbackListener.Start(out _port);
        _ = Task.Run(Serve);
        Settings.Set(LWGame.WebHostSetting, $"http://127.0.0.1:{_port}");
    }

    public void Dispose()
    {
        WebRequest.Timeout = _timeout;
        // Closing the listener makes the pending GetContextAsync throw, which ends Serve.
        _listener.Close();
        Settings.Reset();
        _bed.Dispose();
    }

    static int FreePort()
    {
        // Port 0 lets the system choose a free port; stopping the listener leaves it with nobody
        // answering.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            // Each answer runs as its own task, so one that is held back does not stop later
            // requests from being accepted.
            _ = Task.Run(async () =>
            {
                try { await _answer(ctx); }
                catch (Exception) { }
            });
        }
    }

    static Func<HttpListenerContext, Task> Answer(int status, string body, string? location = null) => async ctx =>
    {
        // Status and redirect target go out with the headers, so both are set before the first
        // byte of the body.
        ctx.Response.StatusCode = status;
        if (location != null) ctx.Response.RedirectLocation = location;
        var bytes = Encoding.UTF8.GetBytes(body);
        await ctx.Response.OutputStream.WriteAsync(bytes);
        ctx.Response.Close();
    };

    /// <summary>Runs frames until every callback of the downloads has come, at most for a few seconds of wall time.</summary>
    List<string?> Download(int downloads = 1)
    {
        var results = new List<string?>();
        for (int i = 0; i < downloads; i++) _game.CheckForNewSet(results.Add);
        var watch = Stopwatch.StartNew();
        // Callbacks arrive while frames run, and the short sleep gives the network real time.
        // After fifteen seconds the results so far are returned, so a missing callback shows up as
        // a failed comparison instead of a hang.
        while (results.Count < downloads && watch.Elapsed < TimeSpan.FromSeconds(15))
        {
            _bed.Frames(1);
            Thread.Sleep(2);
        }
        return results;
    }

    static string Fixture => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "sets.txt"));

    [Fact]
    public void ThePublishedListArrivesAsText()
    {
        string? path = null;
        _answer = ctx => { path = ctx.Request.Url!.AbsolutePath; return Answer(200, Fixture)(ctx); };
        Assert.Equal(new[] { Fixture }, Download());
        Assert.Equal("/sets.txt", path);
    }

    /// <summary>
    /// The 302 row names no target, so there is nothing to follow. An empty body counts as a
    /// failure even with status 200.
    /// </summary>
    [Theory]
    [InlineData(404, "not here", null)]
    [InlineData(500, "broken", null)]
    [InlineData(302, "moved", null)]
    [InlineData(304, "", null)]
    [InlineData(200, "", null)]
    public void AFailureOrAnEmptyFileReportsNull(int status, string body, string? location)
    {
        _answer = Answer(status, body, location);
        Assert.Equal(new string?[] { null }, Download());
    }

    [Fact]
    public void ARedirectLoopReportsNull()
    {
        // The target is the path the download itself asks for, so each redirect leads to another
        // one.
        _answer = Answer(302, "", "/sets.txt");
        Assert.Equal(new string?[] { null }, Download());
    }

    [Fact]
    public void AHostThatNeverAnswersTimesOutWithNull()
    {
        // One second is well below both the thirty seconds the answer waits and the fifteen
        // Download allows, so the null must come from the timeout.
        WebRequest.Timeout = TimeSpan.FromSeconds(1);
        _answer = _ => Task.Delay(TimeSpan.FromSeconds(30));
        Assert.Equal(new string?[] { null }, Download());
    }

    [Fact]
    public void AnUnreachableOrUnusableHostReportsNull()
    {
        Settings.Set(LWGame.WebHostSetting, $"http://127.0.0.1:{FreePort()}");
        Assert.Equal(new string?[] { null }, Download());
        // Names ending in .example are reserved, so no real host is behind this one.
        Settings.Set(LWGame.WebHostSetting, "http://sets.example");
        Assert.Equal(new string?[] { null }, Download());
    }

    [Fact]
    public void OverlappingDownloadsBothReportToTheLaterCallback()
    {
        _answer = Answer(200, Fixture);
        var first = new List<string?>();
        var second = new List<string?>();
        _game.CheckForNewSet(first.Add);
        // The second call takes over the callback while the first download is still running, so
        // both results go to second and first stays empty.
        _game.CheckForNewSet(second.Add);
        var watch = Stopwatch.StartNew();
        while (second.Count < 2 && watch.Elapsed < TimeSpan.FromSeconds(15))
        {
            _bed.Frames(1);
            Thread.Sleep(2);
        }
        Assert.Empty(first);
        Assert.Equal(new[] { Fixture, Fixture }, second);
    }

    [Fact]
    public void TheDefaultRequestTimeoutIsTwentySeconds() => Assert.Equal(TimeSpan.FromSeconds(20), _timeout);
}
