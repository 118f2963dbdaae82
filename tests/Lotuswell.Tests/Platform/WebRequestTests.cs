/*
 * Sends WebRequest calls to a LoopbackServer inside the test process and checks results, refusals
 * and timeouts. A request works in the background, but its outcome appears only when
 * Routines.Update runs, so the tests pump that call themselves, through RunUntilDone or a loop of
 * their own. WebRequest.Timeout is static: the constructor shortens it and Dispose puts it back to
 * 20 seconds. Routines are stopped on both sides so that no leftover request reaches the next
 * test.
 */
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Platform;
public sealed class WebRequestTests : IDisposable
{
    readonly CapturedLog _log = new();

    public WebRequestTests()
    {
        Routines.StopAll();
        WebRequest.Timeout = TimeSpan.FromSeconds(10);
    }

    public void Dispose()
    {
        WebRequest.Timeout = TimeSpan.FromSeconds(20);
        Routines.StopAll();
        _log.Dispose();
    }

    /// <summary>Runs frames until the request is done, as the game's frame loop would.</summary>
    static void RunUntilDone(WebRequest request)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The 15 s limit is longer than the 10 s request timeout, so a stalled request fails by
        // itself before this loop gives up.
        while (!request.IsDone && waited.Elapsed < TimeSpan.FromSeconds(15))
        {
            Thread.Sleep(5);
            Routines.Update();
        }
        Assert.True(request.IsDone, "request never finished");
    }

    [Fact]
    public void GetHandsTheAnswerToTheMainThreadOnce()
    {
        using var server = new LoopbackServer((req, _) => (200, "sets for " + req.Url!.AbsolutePath, null));
        int mainThread = Environment.CurrentManagedThreadId;
        int calls = 0, handlerThread = -1;
        var request = WebRequest.Get(server.Url("/sets.txt"));
        request.Completed += r => { calls++; handlerThread = Environment.CurrentManagedThreadId; };
        // This gives the server ample time to answer, so the request is unfinished only because no
        // frame has run yet.
        Thread.Sleep(300);
        Assert.False(request.IsDone); // nothing changes until the frame loop picks it up
        RunUntilDone(request);
        // One extra frame would expose a second call of the Completed handler.
        Routines.Update();

        Assert.True(request.Succeeded);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("sets for /sets.txt", request.Text);
        Assert.Equal(1, calls);
        Assert.Equal(mainThread, handlerThread);
    }

    /// <summary>
    /// The 302 row sends no target address, so there is nothing to follow and the status itself is
    /// reported as the failure.
    /// </summary>
    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    [InlineData(302)]
    public void NonSuccessStatusIsAFailure(int status)
    {
        using var server = new LoopbackServer((_, _) => (status, "{\"error\":\"no\"}", null));
        var request = WebRequest.Get(server.Url("/x"));
        RunUntilDone(request);
        Assert.False(request.Succeeded);
        Assert.Equal(status, request.StatusCode);
        Assert.Contains(status.ToString(), request.Error);
    }

    [Fact]
    public void PostSendsFormFieldsEncodedInOrder()
    {
        string? received = null, contentType = null;
        using var server = new LoopbackServer((req, body) => { received = body; contentType = req.ContentType; return (200, "ok", null); });
        var request = WebRequest.Post(server.Url("/send_item/"), ("itemStr", "frog:1:2:3 & more=yes"), ("h", "ü"));
        RunUntilDone(request);
        Assert.True(request.Succeeded);
        Assert.Equal("application/x-www-form-urlencoded", contentType);
        // A space becomes a plus sign, and the ampersand and equals sign inside the value are
        // escaped so they cannot start a new field. The ü is sent as its two UTF-8 bytes, C3 BC.
        Assert.Equal("itemStr=frog%3A1%3A2%3A3+%26+more%3Dyes&h=%C3%BC", received);
    }

    [Theory]
    [InlineData("http://example.com/sets.txt", "plain http")]
    [InlineData("http://10.0.0.1/x", "plain http")]
    [InlineData("ftp://127.0.0.1/x", "scheme")]
    [InlineData("file:///etc/passwd", "scheme")]
    [InlineData("/relative/path", "refused")] // a file address on Unix
    [InlineData("", "absolute")]
    public void UnsafeAddressesAreRefusedBeforeSending(string url, string reason)
    {
        var request = WebRequest.Get(url);
        // Even a refusal is not reported at once: it waits for the next frame like any answer, so
        // the caller has time to attach a handler.
        Assert.False(request.IsDone);
        RunUntilDone(request);
        Assert.False(request.Succeeded);
        // Status 0 shows that no server answered.
        Assert.Equal(0, request.StatusCode);
        Assert.StartsWith("refused", request.Error);
        Assert.Contains(reason, request.Error);
    }

    /// <summary>
    /// Refusal only judges the address and returns null when it is allowed. Nothing is sent, so no
    /// server is needed on port 1.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:1/x")]
    [InlineData("http://localhost:1/x")]
    [InlineData("http://[::1]:1/x")]
    [InlineData("https://example.com/")]
    public void LoopbackHttpAndHttpsAreAllowed(string url) => Assert.Null(WebRequest.Refusal(url));

    [Fact]
    public void RedirectToPlainHttpElsewhereIsRefused()
    {
        // The third value is the redirect target. The first address is loopback and allowed, so
        // the refusal can only come from checking the target as well.
        using var server = new LoopbackServer((_, _) => (302, "", "http://example.com/elsewhere"));
        var request = WebRequest.Get(server.Url("/moved"));
        RunUntilDone(request);
        Assert.False(request.Succeeded);
        Assert.Contains("redirect refused", request.Error);
    }

    [Fact]
    public void SlowAnswerFailsAfterTheTimeout()
    {
        // The server sleeps ten times as long as the 300 ms limit, so the timeout wins clearly
        // even on a slow machine.
        using var server = new LoopbackServer((_, _) => { Thread.Sleep(3000); return (200, "late", null); });
        WebRequest.Timeout = TimeSpan.FromMilliseconds(300);
        var request = WebRequest.Get(server.Url("/slow"));
        RunUntilDone(request);
        Assert.False(request.Succeeded);
        Assert.Contains("no answer within", request.Error);
    }

    [Fact]
    public void ARoutineWaitsForTheRequest()
    {
        using var server = new LoopbackServer((_, _) => (200, "42", null));
        string? seen = null;
        System.Collections.IEnumerator Fetch()
        {
            var r = WebRequest.Get(server.Url("/n"));
            // Yielding the request suspends the routine until it is done; resuming earlier would
            // read Text before the answer is there.
            yield return r;
            seen = r.Text;
        }
        var routine = Routines.Start(Fetch());
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The same Update call delivers the answer and resumes the routine, so this one loop
        // drives both.
        while (!routine.IsDone && waited.Elapsed < TimeSpan.FromSeconds(15)) { Thread.Sleep(5); Routines.Update(); }
        Assert.Equal("42", seen);
    }
}
