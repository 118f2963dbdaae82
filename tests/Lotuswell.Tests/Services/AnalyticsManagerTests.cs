/*
 * Drives AnalyticsManager against a recording client and checks what reaches that client, in which
 * order and with which values. Events raised before FinishInit wait behind a gate: success sends
 * them on, failure drops them and later ones. The constructor prepares a rules-only game and
 * begins the service state before it installs the recorder, and each test then opens the gate
 * itself. The last test swaps in the client that writes JSON lines and reads its file back. The
 * recorder numbers events apart from user properties, so an index passed to Param counts events
 * alone.
 */
using Lotuswell.UI;
using System.Text.Json;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Services;
using Lotuswell.Tests.Core;

namespace Lotuswell.Tests.Services;
public sealed class AnalyticsManagerTests : IDisposable
{
    /// <summary>
    /// The order matters as well as the names: the first eleven parameters of an event are compared
    /// with this list as a sequence.
    /// </summary>
    static readonly string[] Base =
    {
        "time_in_game", "potion_balance", "stamps_balance", "coins_balance", "player_level", "player_xp", "player_xp_next",
        "frogs_in_habitats", "habitats", "frogs_in_nursery", "veroderez_collection",
    };

    readonly GameDriver _bed = GameDriver.Rules();
    readonly RecordingAnalytics _client = new();

    public AnalyticsManagerTests()
    {
        _bed.Init();
        ServiceState.Begin();
        // The recorder goes in after ServiceState.Begin. The JSON lines test keeps the same order
        // when it replaces it.
        AnalyticsManager.Client = _client;
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void EventsWaitForTheGateWithTheValuesTheyHadAndKeepTheirOrder()
    {
        Player.coins = 5;
        AnalyticsManager.LogPrivacyAccepted();
        AnalyticsManager.SetUserProperties();
        // Coins change between the two events while both are still waiting. The first must arrive
        // with 5 and the second with 9, which shows that values are read when an event is raised
        // and not when it is sent.
        Player.coins = 9;
        AnalyticsManager.LogSceneChanged("pond", "tank");
        Assert.Empty(_client.Order);

        AnalyticsManager.FinishInit(true);
        Assert.Equal(new[] { "privacy_accepted", "property:playerid", "property:instance_id", "property:environment", "property:vip_package", "scene_changed" }, _client.Order);
        Assert.Equal(5L, _client.Param(0, "coins_balance"));
        Assert.Equal(9L, _client.Param(1, "coins_balance"));

        AnalyticsManager.LogPrivacyAccepted();
        // Two events came out of the queue, so a count of three means this one went straight
        // through the open gate.
        Assert.Equal(3, _client.Events.Count);
    }

    [Fact]
    public void AfterAFailedStartEventsAreDroppedWithALogLine()
    {
        AnalyticsManager.LogPrivacyAccepted();
        AnalyticsManager.FinishInit(false);
        AnalyticsManager.LogPrivacyAccepted();
        AnalyticsManager.SetUserPropertySafe("x", "y");
        // A later success does not undo the failure: the state stays Error, and the event queued
        // before the failure is not sent either.
        AnalyticsManager.FinishInit(true);
        Assert.Empty(_client.Order);
        Assert.Equal(AnalyticsInitState.Error, AnalyticsManager.analyticsInitState);
        Assert.Equal(2, _bed.LogLines.Count(l => l.StartsWith("error: analytics:")));
    }

    [Fact]
    public void EveryEventOpensWithTheElevenBaseParameters()
    {
        AnalyticsManager.FinishInit(true);
        var frog = new LWDNA(0, 0, 0);
        // Each call below adds one event, and the indexes used later follow this order: 0 is
        // privacy_accepted, 1 the user state, 3 the award, 5 the ad revenue. A call inserted in
        // between shifts them.
        AnalyticsManager.LogPrivacyAccepted();
        AnalyticsManager.LogUserStateInit();
        AnalyticsManager.LogFrogOut(frog, Frog.SinkSource.Sell);
        AnalyticsManager.LogAwardGained("Collector", 50);
        AnalyticsManager.LogCloud("register");
        AnalyticsManager.LogAdRevenue("net", "mediator", 0.25, "USD", new Dictionary<string, string> { ["placement"] = "Pro_shop", ["ad_unit"] = "u1" });
        foreach (var (_, parameters) in _client.Events)
            Assert.Equal(Base, parameters.Take(11).Select(p => p.Name));

        // The privacy event adds nothing of its own, so its length is exactly the base list.
        Assert.Equal(11, _client.Events[0].parameters.Length);
        Assert.Equal(new[] { "potions_collected", "stamps_collected", "coins_collected", "eggs_collected", "frogs_collected", "awards_collected", "friends" },
            _client.Events[1].parameters.Skip(11).Select(p => p.Name));
        // The entries of the caller's dictionary come after the four fixed revenue parameters.
        Assert.Equal(new[] { "monetization_network", "mediation_network", "event_revenue", "revenue_currency", "placement", "ad_unit" },
            _client.Events[5].parameters.Skip(11).Select(p => p.Name));
        Assert.Equal(AnalyticsParameterKind.Real, _client.Events[3].parameters.Single(p => p.Name == "xp_gained").Kind);
        // Values as the game reads them: the new player.
        Assert.Equal(1000L, _client.Param(0, "coins_balance"));
        Assert.Equal(2L, _client.Param(0, "frogs_in_habitats"));
        Assert.Equal(0L, _client.Param(0, "frogs_in_nursery"));
        // For the new player the next threshold is the one for level 2.
        Assert.Equal(Player.xpToLevel(2), _client.Param(0, "player_xp_next"));
        Assert.Equal(2L, _client.Param(0, "veroderez_collection"));
    }

    [Fact]
    public void FrogEventsNameTheBreedAndTheirSource()
    {
        AnalyticsManager.FinishInit(true);
        var frog = new LWDNA(1, 2, 3);
        AnalyticsManager.LogFrogOut(frog, Frog.SinkSource.Sell);
        AnalyticsManager.LogFrogIn(frog, Frog.OriginSource.GiftFromPlayer);
        // A frog without DNA still produces an event, with breed and color present as null values.
        AnalyticsManager.LogFrogIn(null, Frog.OriginSource.Pond);
        Assert.Equal("sell", _client.Param(0, "source"));
        Assert.Equal("gift_from_player", _client.Param(1, "source"));
        Assert.Equal(frog.speciesName, _client.Param(0, "breed"));
        Assert.Equal(frog.levelName, _client.Param(0, "rarity"));
        // The three colour channels vary with the frog, but alpha is always written as 1.000.
        Assert.Matches(@"^RGBA\(\d\.\d{3}, \d\.\d{3}, \d\.\d{3}, 1\.000\)$", (string)_client.Param(0, "color")!);
        Assert.Null(_client.Param(2, "breed"));
        Assert.Null(_client.Param(2, "color"));
    }

    [Fact]
    public void ColourTextHasThreeDecimalsWithAPoint()
    {
        // Channels are written in the order red, green, blue, alpha and padded to three places, so
        // 0.5 becomes 0.500.
        Assert.Equal("RGBA(1.000, 0.500, 0.000, 1.000)", AnalyticsManager.ColorText(new Lotuswell.Platform.Sprites.Color4(1f, 0.5f, 0f, 1f)));
    }

    [Theory]
    [InlineData(true, "1")]
    [InlineData(false, "0")]
    public void VipPackageIsSentAsText(bool vip, string text)
    {
        AnalyticsManager.FinishInit(true);
        Player.isVIP = vip;
        Player.playerID = "PID";
        AnalyticsManager.SetUserProperties();
        // The whole list is compared, so a property added, dropped or moved in SetUserProperties
        // fails here too.
        Assert.Equal(new (string, string?)[] { ("playerid", "PID"), ("instance_id", ""), ("environment", "PROD"), ("vip_package", text) }, _client.Properties);
    }

    [Fact]
    public void TheDesktopClientAppendsOneJsonLinePerEvent()
    {
        var client = new JsonLinesAnalyticsClient();
        ServiceState.Begin();
        AnalyticsManager.Client = client;
        AnalyticsManager.FinishInit(true);
        AnalyticsManager.LogAdStarted("rewarded_video", "Pro_shop");
        // A user property takes a line in the same file, which is why two lines are expected after
        // a single event.
        AnalyticsManager.SetUserPropertySafe("environment", "PROD");

        var lines = File.ReadAllLines(Path.Combine(Preferences.DataDirectory, "analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("ad_started", first.RootElement.GetProperty("event").GetString());
        // The time is the game clock's, in UTC with milliseconds, so it can be compared exactly.
        Assert.Equal("2026-03-01T12:00:00.000Z", first.RootElement.GetProperty("time").GetString());
        var p = first.RootElement.GetProperty("params");
        Assert.Equal(1000, p.GetProperty("coins_balance").GetInt64());
        Assert.Equal("Pro_shop", p.GetProperty("source").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("PROD", second.RootElement.GetProperty("value").GetString());
        // The player's salt must not appear in the log. The fallback text gives the search
        // something to look for when no salt is set.
        Assert.DoesNotContain(Player.playerSalt ?? "no-salt-set", File.ReadAllText(Path.Combine(Preferences.DataDirectory, "analytics.jsonl")));
    }
}
