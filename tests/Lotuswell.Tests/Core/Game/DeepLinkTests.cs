/*
 * Feeds links to LWGame.HandleUrl and checks which registration codes reach the recording sync
 * client, and that a code stays out of the log on the way.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Core.Game;
public sealed class DeepLinkTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer(now: GameDriver.RulesNow);

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Codes are joined in call order, so AB,CD means two calls. The register segment matches
    /// whatever its letter case, empty segments are skipped, and escapes pass through as they came
    /// while ? and # are escaped.
    /// </summary>
    [Theory]
    [InlineData("lotuswell://register/ABC123", "ABC123")]
    [InlineData("lotuswell://x/REGISTER/ABC", "ABC")]
    [InlineData("lotuswell://Register//K9Q2", "K9Q2")]
    [InlineData("lotuswell://register/AB/register/CD", "AB,CD")]
    [InlineData("lotuswell://register/A%20B%2FC", "A%20B%2FC")]
    [InlineData("lotuswell://register/a?b#c", "a%3Fb%23c")]
    [InlineData("lotuswell://x/register", "")]
    [InlineData("lotuswell://register/../admin", "")]
    [InlineData("lotuswell://register/.", "")]
    [InlineData("lotuswell://register/%2E%2E", "")]
    [InlineData("register/ABC", "")]
    [InlineData("lotuswell://", "")]
    [InlineData("a://b://register/ABC", "")]
    [InlineData("lotuswell://open/habitat/3", "")]
    [InlineData("", "")]
    public void CodesAfterARegisterSegmentGoToTheSyncClient(string url, string codes)
    {
        LWGame.HandleUrl(url);
        Assert.Equal(codes, string.Join(",", _bed.Sync.Codes));
    }

    [Fact]
    public void ACodeNeverReachesTheLog()
    {
        var log = new List<string>();
        Log.Written += log.Add;
        LWGame.HandleUrl("lotuswell://register/SECRET42");
        // The test logs the code itself, so the log has to mask a code it has met; leaving the
        // link unlogged is not enough.
        Log.Info("echo SECRET42");
        Assert.Equal(new[] { "SECRET42" }, _bed.Sync.Codes);
        Assert.DoesNotContain(log, l => l.Contains("SECRET42"));
    }
}
