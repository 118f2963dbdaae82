/*
 * Checks how Browser.Open hands an address to the desktop's opener, which addresses it turns down,
 * and what happens when headless or when the opener cannot start. The constructor swaps the static
 * Browser.Launch for a recorder, so a launch ends up in _launched instead of starting a process.
 * Refusals and failures are read from the captured log. Browser's state is static, hence the reset
 * before and after a test.
 */
using System.Diagnostics;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Platform;
public sealed class BrowserTests : IDisposable
{
    readonly CapturedLog _log = new();
    readonly List<ProcessStartInfo> _launched = new();

    public BrowserTests()
    {
        Browser.Reset();
        Browser.Launch = s => { _launched.Add(s); return true; };
    }

    public void Dispose()
    {
        Browser.Reset();
        _log.Dispose();
    }

    /// <summary>
    /// The space becomes %20 while ; and $(id) stay as they are: with UseShellExecute false and a
    /// single ArgumentList entry, no shell splits or expands them.
    /// </summary>
    [Theory]
    [InlineData("https://lotuswell.example/moregames.php?platform=Linux", "https://lotuswell.example/moregames.php?platform=Linux")]
    [InlineData("https://x.example/a b;rm -rf ~ $(id)", "https://x.example/a%20b;rm%20-rf%20~%20$(id)")]
    [InlineData("http://127.0.0.1:5180/LotuswellPrivacyPolicy.html", "http://127.0.0.1:5180/LotuswellPrivacyPolicy.html")]
    public void OpensWithTheAddressAsOneEscapedArgument(string url, string expected)
    {
        Assert.True(Browser.Open(url));
        var start = Assert.Single(_launched);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([expected], start.ArgumentList);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("--help")]
    [InlineData("moregames.php")]
    [InlineData("")]
    public void RefusesAnythingButHttpAndHttps(string url)
    {
        Assert.False(Browser.Open(url));
        Assert.Empty(_launched);
        Assert.Contains(_log, l => l.StartsWith("warn: browser: refused"));
    }

    [Fact]
    public void HeadlessOnlyLogs()
    {
        Browser.Headless = true;
        Assert.True(Browser.Open("https://lotuswell.example/guide"));
        Assert.Empty(_launched);
        Assert.Equal("https://lotuswell.example/guide", Browser.LastOpened);
        Assert.Contains("info: browser: would open https://lotuswell.example/guide", _log);
    }

    [Fact]
    public void MissingOpenerIsReportedNotThrown()
    {
        // Drops the recording Launch, so a real start of a path that does not exist is attempted.
        Browser.Reset();
        Browser.Opener = "/nonexistent/lotuswell-opener";
        Assert.False(Browser.Open("https://lotuswell.example/"));
        Assert.Contains(_log, l => l.StartsWith("warn: browser: could not start"));
    }
}
