/*
 * Follows the start of the outside services from the privacy agreement to the point where
 * SDKManager and AttributionManager are initialized, then checks the local pieces around them.
 * Tests of the start run a full GameDriver and move game time with Seconds, since the start waits
 * a limited time for a player id before it goes on. The tests of remote values, conversion data
 * and notification text use GameDriver.Rules and call the managers directly. Results are read from
 * the files in the driver's folder, from log lines or from static state, so each test keeps its
 * driver alive until its last check.
 */
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Services;
using Lotuswell.Tests.Driver;

namespace Lotuswell.Tests.Services;

/// <summary>The privacy agreement, the stepwise start it gates, the analytics gate and the local logs.</summary>
public sealed class OutsideServicesStartTests
{
    static GameDriver FirstStartWritingAnalytics(bool privacyAccepted)
    {
        // The driver is returned before it has started, so the closed gate and the file client are
        // in place when the start raises its first events.
        var d = new GameDriver(privacyAccepted: privacyAccepted);
        // The desktop's own client, gate closed, as the program starts it.
        d.Session.Services.analyticsInitState = AnalyticsInitState.Initializing;
        AnalyticsManager.Client = new JsonLinesAnalyticsClient();
        return d;
    }

    /// <summary>
    /// The file is read afresh on each call, so text taken earlier does not show later events.
    /// </summary>
    static string Analytics(GameDriver d) => File.ReadAllText(Path.Combine(d.Dir, JsonLinesAnalyticsClient.FileName));

    [Fact]
    public void AFirstStartAsksForTheAgreementAndOnlyItsAcceptanceStartsTheOtherServices()
    {
        using var d = FirstStartWritingAnalytics(privacyAccepted: false).StartAndSettle();

        Assert.Equal(PrivacyPolicy.AGREEMENT, d.Dialog.Message);
        Assert.Equal(new[] { "Yes" }, d.Dialog.Captions);
        // Analytics opens on its own: what was raised before the gate is in the file, with the first-open time.
        Assert.Contains("\"scene_changed\"", Analytics(d));
        Assert.Contains("\"custom_first_open_time\"", Analytics(d));
        // Twenty-five seconds is longer than the wait for a player id, so it is the missing
        // agreement and not the wait that holds the services back.
        d.Seconds(25);
        Assert.False(SDKManager.Initialized);
        Assert.False(AttributionManager.initialized);
        Assert.DoesNotContain("\"user_state_init\"", Analytics(d));

        d.Dialog.Press("Yes");
        // No player id comes from the recording sync client: the start waits its 20 seconds and goes on.
        d.Seconds(SDKManager.maximumWaitingTime - 1);
        Assert.False(SDKManager.Initialized);
        d.Seconds(2);

        Assert.True(VHAdManager.adsOffered);
        Assert.False(VHAdManager.adsDisabled);
        Assert.True(SDKManager.Initialized);
        Assert.True(AttributionManager.initialized);
        var text = Analytics(d);
        Assert.Contains("\"privacy_accepted\"", text);
        Assert.Contains("\"user_state_init\"", text);
        Assert.Contains(d.LogLines, l => l.Contains("notifications: channel com.vornhale.lotuswell", StringComparison.Ordinal));
        // File.GetUnixFileMode is not supported on Windows, so the permissions are checked
        // elsewhere.
        if (!OperatingSystem.IsWindows())
        {
            // Both logs carry the player id: the owner's only.
            foreach (var name in new[] { JsonLinesAnalyticsClient.FileName, AttributionManager.FileName })
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(d.Dir, name)));
        }
    }

    [Fact]
    public void AnAgreementAcceptedBeforeIsNotAskedAgainAndTheFirstOpenTimeStays()
    {
        // Both drivers share this folder, one after the other. A driver must leave a folder it was
        // given in place: the second reads the first one's data from it, and the delete at the end
        // expects it to exist.
        var dir = Path.Combine(Path.GetTempPath(), "lw-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            string first;
            using (var d = new GameDriver(dataDir: dir).StartAndSettle())
            {
                Assert.False(d.Dialog.IsShown && d.Dialog.Message == PrivacyPolicy.AGREEMENT);
                d.Seconds(SDKManager.maximumWaitingTime + 1);
                Assert.True(SDKManager.Initialized);
                first = Preferences.GetString(AnalyticsInit.FirstOpenKey);
                // The stored value is the start time in Unix seconds, as text, even though the
                // game has since run past the waiting limit.
                Assert.Equal(new DateTimeOffset(GameDriver.DefaultNow).ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture), first);
            }
            // Two days later the same key must still hold the first run's value, so an existing
            // time is not overwritten.
            using (var later = new GameDriver(now: GameDriver.DefaultNow.AddDays(2), dataDir: dir).StartAndSettle())
                Assert.Equal(first, Preferences.GetString(AnalyticsInit.FirstOpenKey));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void APlayerIdThatArrivesLaterReachesTheClientsAndTheUserPropertiesAgain()
    {
        using var d = new GameDriver().StartAndSettle();
        d.Seconds(SDKManager.maximumWaitingTime + 1);
        Assert.True(SDKManager.Initialized);
        // The start may already have sent the property, so the test compares with the count so far
        // and expects one more.
        int before = d.Analytics.Properties.Count(p => p.name == "playerid");

        // The assignment alone has to pass the id on; no further game time runs before the checks.
        Player.playerID = "LATE01";

        Assert.Equal("LATE01", AttributionManager.CustomerUserId);
        Assert.Equal(before + 1, d.Analytics.Properties.Count(p => p.name == "playerid"));
    }

    [Theory]
    [InlineData("{\"INTERSTITIAL_AD_DELAY_HOURS_BY_REWARDED_VIDEO\": 6}", 6.0, false)]
    [InlineData("{\"INTERSTITIAL_AD_DELAY_HOURS_BY_REWARDED_VIDEO\": \"six\"}", 24.0, true)]
    [InlineData("{ not json", 24.0, true)]
    [InlineData(null, 24.0, false)]
    public void RemoteValuesAreTheDefaultsUnlessTheOverrideFileGivesGoodOnes(string? file, double hours, bool warned)
    {
        using var d = GameDriver.Rules();
        if (file != null) File.WriteAllText(Path.Combine(d.Dir, RemoteConfigManager.FileName), file);

        RemoteConfigManager.SetRemoteConfigDefaults();

        Assert.Equal(hours, RemoteConfigManager.InterstitialAdDelayHoursByRewardedVideo);
        // No row overrides this value, so it must stay at its default even when the file is bad.
        Assert.Equal(2.0, RemoteConfigManager.InterstitialAdIntervalMinutes);
        Assert.Equal(warned, d.LogLines.Any(l => l.Contains("remote config", StringComparison.Ordinal)));
    }

    [Fact]
    public void ConversionDataSendsOneLoginPerFiveMinutesWithEveryKey()
    {
        using var d = GameDriver.Rules();
        AttributionManager.onConversionDataSuccess("{\"af_status\":\"Organic\",\"is_first_launch\":true,\"campaign\":null}");
        // At exactly 300 seconds the second call is still held back; one second later a login goes
        // out. The empty text and the empty object both arrive at 301 seconds, and just one of
        // them is sent, which makes two logins in all.
        Clock.Advance(TimeSpan.FromSeconds(300));
        AttributionManager.onConversionDataSuccess("{\"af_status\":\"Organic\"}");
        Clock.Advance(TimeSpan.FromSeconds(1));
        AttributionManager.onConversionDataSuccess("");
        AttributionManager.onConversionDataSuccess("{}");

        var logins = AttributionManager.ReadAll().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(l => l.Contains("\"af_login\"", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, logins.Count);
        // Each key is written even when the data lacks it: null and missing values become empty
        // strings, and the boolean becomes the text "true".
        Assert.Contains("\"values\":{\"af_status\":\"Organic\",\"media_source\":\"\",\"campaign\":\"\",\"is_first_launch\":\"true\",\"install_time\":\"\"}", logins[0]);
        Assert.Contains("\"af_status\":\"\"", logins[1]);
    }

    [Fact]
    public void NotificationTextIsEscapedForTheDesktopsMarkupAfterTheBoldMarkersAreGone()
    {
        using var d = GameDriver.Rules();
        VHNotificationManager.ScheduleNotification(Clock.UtcNow.AddHours(1), "Lotuswell", "<b>Rana & Co</b> <3 hatched", "", 1);
        var body = Assert.Single(VHNotificationManager.Scheduled).Body;
        // The scheduled body is plain text: the bold markers go, but the other "<" and the "&"
        // stay. Escaping is a separate step, so the stored text must not be escaped already.
        Assert.Equal("Rana & Co <3 hatched", body);
        Assert.Equal("Rana &amp; Co &lt;3 hatched", FreedesktopNotifications.EscapeMarkup(body));
    }
}
