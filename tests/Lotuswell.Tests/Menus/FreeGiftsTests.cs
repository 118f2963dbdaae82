/*
 * Checks the gift table directly and the gifts menu through a simulated game. Row 0 of the menu is
 * the timed free gift, and the rows after it are the video tiers, so row n stands for tier n - 1.
 * Tiers open one after another: a claim raises the reward index, and the cycle clock later sets it
 * back to zero.
 */
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Services;
using Lotuswell.Tests.Driver;

namespace Lotuswell.Tests.Menus;

/// <summary>The free-gifts menu: the three-hourly gift, the video tiers in order and the cycle clock.</summary>
public sealed class FreeGiftsTests
{
    /// <summary>
    /// The cycle is wrapped into rows 0 to 59, negative values included: 60 becomes row 0, and both
    /// -1 and -61 become row 59. Tiers run from 0 to 3, so 4 and -1 give Free.
    /// </summary>
    [Theory]
    [InlineData(0, 0, FreeGifts.RewardType.Coins)]
    [InlineData(1, 1, FreeGifts.RewardType.Stamps)]
    [InlineData(60, 3, FreeGifts.RewardType.RareFrog)]
    [InlineData(-1, 3, FreeGifts.RewardType.Potions + 8)]   // a damaged save's cycle -1 is row 59
    [InlineData(-61, 1, FreeGifts.RewardType.Stamps)]
    [InlineData(2, 4, FreeGifts.RewardType.Free)]
    [InlineData(2, -1, FreeGifts.RewardType.Free)]
    public void TheTableWrapsEveryCycleIntoItsSixtyRowsAndAnUnknownTierGivesNothing(long cycle, long tier, FreeGifts.RewardType expected) =>
        Assert.Equal(expected, FreeGifts.RewardForCycleTier(cycle, tier));

    [Fact]
    public void TheFreeGiftIsClaimedOnceInThreeHoursAndTheTiersOpenInOrderThroughASponsorBreak()
    {
        using var game = GameDriver.InHabitat();
        var menu = game.OpenFromHabitat(new FreeGifts());
        Assert.Equal(4, game.AnalyticsEvents.Count(e => e.name == "ad_menu_created"));
        long cycle = Player.curProgCycle;

        game.TapRow(menu.list.ItemAtIndex(0));
        Assert.True(game.Dialog.IsShown);
        game.Continue();
        // The margin of 600,000,000 ticks is one minute, for the time the game has run since the
        // claim.
        Assert.InRange(Player.nextFreeGiftTime - Clock.UtcTicks, FreeGifts.FREEBUX_TICKS - 600_000_000, FreeGifts.FREEBUX_TICKS);
        // Read after the free gift, so that the later rise in coins can only come from the tier.
        long coins = Player.coins;
        game.TapRow(menu.list.ItemAtIndex(0));
        game.Frames(2);
        Assert.False(game.Dialog.IsShown);

        // The second tier is not open yet: nothing.
        game.TapRow(menu.list.ItemAtIndex(2));
        // Waits longer than a whole sponsor break, so that a break started by mistake would have
        // ended and shown its reward.
        game.Seconds(SponsorBreak.Seconds + 1);
        Assert.Equal(0, Player.curProgRewIndex);

        game.TapRow(menu.list.ItemAtIndex(1));
        game.Seconds(SponsorBreak.Seconds + 1);
        game.Continue();
        Assert.Equal(1, Player.curProgRewIndex);
        Assert.True(Player.coins > coins);
        Assert.InRange(Player.nextProgCycleTime - Clock.UtcTicks, FreeGifts.COUNTDOWN_CYCLE_DURATION - 600_000_000, FreeGifts.COUNTDOWN_CYCLE_DURATION);
        Assert.Single(game.AnalyticsEvents, e => e.name == "ad_menu_claimed");
        // Claiming a tier must not record the creation of the four offers again.
        Assert.Equal(4, game.AnalyticsEvents.Count(e => e.name == "ad_menu_created"));

        // Six hours on, the open menu starts the next cycle.
        Clock.Advance(TimeSpan.FromHours(6));
        // The menu stays open, so it has to notice the passed cycle time by itself while frames
        // run.
        game.Frames(30);
        Assert.Equal((cycle + 1, 0L), (Player.curProgCycle, Player.curProgRewIndex));
    }

    /// <summary>
    /// Offers switched off and a missing video are told apart by their messages, but neither may
    /// raise the reward index.
    /// </summary>
    [Theory]
    [InlineData(true, FreeGifts.OffersOffMessage)]
    [InlineData(false, FreeGifts.NoVideoMessage)]
    public void ATierWithoutAVideoSaysWhyAndGivesNothing(bool offersOff, string message)
    {
        using var game = GameDriver.InHabitat();
        if (offersOff) VHAdManager.adsDisabled = true;
        else VHAdManager.Video = new SponsorBreak { Mode = "unavailable" };
        var menu = game.OpenFromHabitat(new FreeGifts());
        game.TapRow(menu.list.ItemAtIndex(1));
        Assert.Equal(message, game.Dialog.Message);
        Assert.Equal(0, Player.curProgRewIndex);
    }
}
