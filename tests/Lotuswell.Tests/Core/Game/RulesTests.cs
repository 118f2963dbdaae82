/*
 * Checks the habitat and mailbox limits with and without VIP, and the days on which the seasonal
 * event is active.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Tests.Driver;

namespace Lotuswell.Tests.Core.Game;

/// <summary>The controller's game-wide limits and its seasonal event.</summary>
public sealed class RulesTests : IDisposable
{
    readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, 33, 8)]
    [InlineData(true, 66, 32)]
    public void VipRaisesTheHabitatAndMailboxLimits(bool vip, int tanks, int shipments)
    {
        _game.StartAndSettle();
        Player.isVIP = vip;
        // The limits are read after isVIP changes on a running game, so they must follow the flag
        // without a restart.
        Assert.Equal(tanks, LWGame.maxTanks);
        Assert.Equal(shipments, LWGame.maxShipments);
    }

    [Theory]
    [InlineData("2026-02-13T23:59:59", false)]
    [InlineData("2026-02-14T00:00:00", true)]
    [InlineData("2026-03-13T23:59:59", true)]
    [InlineData("2026-03-14T00:00:00", false)]
    public void ValentineRunsFromFebruaryFourteenthToMarchFourteenth(string localTime, bool active)
    {
        Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), "UTC+2", "UTC+2");
        var local = DateTime.Parse(localTime, System.Globalization.CultureInfo.InvariantCulture);
        // The clock takes UTC, two hours behind the zone set above. Local midnight on February 14
        // is 22:00 UTC on the 13th, so the event has to go by local time.
        Clock.Set(DateTime.SpecifyKind(local - TimeSpan.FromHours(2), DateTimeKind.Utc));
        LWGame.currentYear = 2026;

        var game = new LWGame();
        // Events appear only through Awake, which therefore has to run after the clock and year
        // are set.
        Assert.Empty(game.GetActiveEvents());
        game.Awake();
        var events = game.GetActiveEvents();
        Assert.Equal(active, events.Count == 1);
        if (active) Assert.Equal(new[] { 216, 217, 218, 219, 220, 221 }, events[0].sceneriesIds);
    }
}
