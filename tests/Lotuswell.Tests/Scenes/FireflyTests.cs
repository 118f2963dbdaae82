/*
 * Plays the habitat through a GameDriver and follows the firefly from its spawn to the dialog and
 * the reward record. The constructor gets tutorial tips and opening dialogs out of the way; each
 * test then waits for a firefly or sets the static counters directly, and reads the outcome from
 * Player, the dialog and FlyingRewardsController. Time moves by driver frames or by advancing
 * Clock, so the waits are simulated.
 */
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Scenes;

/// <summary>The firefly over the player's habitat: when it comes, what a tap gives, the caps and the video offer.</summary>
public sealed class FireflyTests : IDisposable
{
    readonly GameDriver _game = new();

    public FireflyTests()
    {
        _game.StartAndSettle();
        // Tips marked as seen keep tutorial steps from covering the habitat, and the loop closes
        // whatever dialogs the start brought up.
        foreach (VHTutorial.Step step in Enum.GetValues<VHTutorial.Step>())
            Player.Tips[VHTutorial.GetStepTipName(step)] = true;
        while (_game.Dialog.IsShown) _game.Dialog.Press(0);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up afresh at each use, failing if the current page is not the tank. As the property
    /// shares its type's name, Firefly.X reaches static and instance members alike.
    /// </summary>
    Firefly Firefly => Assert.IsType<TankPage>(LWGame.currentPage).firefly!;

    void WaitForFirefly()
    {
        // Allows 2400 frames, 40 seconds at 60 a second, and stops at the first frame that shows
        // the firefly, so tests go on from its arrival.
        for (int i = 0; i < 60 * 40 && !Firefly.IsVisible; i++) _game.Frames(1);
        Assert.True(Firefly.IsVisible);
    }

    [Fact]
    public void NoneComesInTheFirstHalfMinuteThenATapGivesAPresentAndTheNextWaitsAgain()
    {
        // No video ready, so the tap gives the present itself rather than a chance to watch for it.
        VHAdManager.Video = new SponsorBreak { Mode = "unavailable" };
        // One second short of the half minute, to catch a firefly that comes early.
        _game.Seconds(29);
        Assert.False(Firefly.IsSpawned);
        WaitForFirefly();
        Assert.True(Firefly.glowAnimation.IsRunning);

        _game.TapAt(Firefly.TapRect.Center);

        Assert.False(Firefly.IsSpawned);
        Assert.StartsWith("You have found\n", _game.Dialog.Message);
        var record = FlyingRewardsController.Instance;
        // The present is drawn at random, and coins are counted apart from other rewards, so
        // either counter may have moved.
        Assert.True(record.CollectedRewards == 1 || record.CollectedCoins > 0);
        _game.Dialog.Press(0);
        _game.Seconds(29);
        Assert.False(Firefly.IsSpawned);
    }

    [Fact]
    public void AFireflyThatLeavesStopsItsGlowForGood()
    {
        WaitForFirefly();
        // Taken before Remove so that the same animation can be watched afterwards; a pass count
        // that stands still for five seconds shows it is no longer being stepped.
        var glow = Firefly.glowAnimation;
        Firefly.Remove();
        int passes = glow.Passes;

        _game.Seconds(5);

        Assert.False(glow.IsRunning);
        Assert.Equal(passes, glow.Passes);
        Assert.False(Tweener.IsTweening(Firefly.glow));
    }

    [Fact]
    public void TenPresentsInAWindowKeepFirefliesAwayUntilItEnds()
    {
        Firefly.SetCollectedRewards(Firefly.COLLECTED_REWARDS_CAP);
        Firefly.SetRewardsWindowDatetime(Clock.UtcNow.AddMinutes(Firefly.REWARD_WINDOW_MINUTES));
        // Runs well past the half-minute wait, so it is the cap that keeps the firefly away.
        _game.Seconds(40);
        Assert.False(Firefly.IsSpawned);

        // Reaches the window's end exactly; a single frame must then both spawn a firefly and
        // clear the count.
        Clock.Advance(TimeSpan.FromMinutes(Firefly.REWARD_WINDOW_MINUTES));
        _game.Frames(1);

        Assert.True(Firefly.IsSpawned);
        Assert.Equal(0, FlyingRewardsController.Instance.CollectedRewards);
    }

    [Fact]
    public void AVideoOfferDeclinedGivesNothingAndRaisesTheBonus()
    {
        // With the index at 10 the next present turns into a video offer, and making the offer
        // sets it back to 0.
        Firefly.SetCumulativeAdChanceIndex(10);
        long coins = Player.coins, potions = Player.potions, stamps = Player.stamps;
        WaitForFirefly();

        Firefly.GiveReward();

        Assert.StartsWith("You found a chance to \ncollect ", _game.Dialog.Message);
        Assert.Equal(new[] { "No thanks", "Watch" }, _game.Dialog.Captions);
        Assert.Equal(0, FlyingRewardsController.Instance.CumulativeAdChanceIndex);
        // The offered kind is random, so it is read back from the message; Single throws unless
        // exactly one name fits.
        var offered = new[] { ("Coin Gift", FreeGifts.RewardType.Coins), ("Potion Gift", FreeGifts.RewardType.Potions),
            ("Stamp Gift", FreeGifts.RewardType.Stamps), ("Special Frog Gift", FreeGifts.RewardType.RareFrog) }
            .Single(o => _game.Dialog.Message.Contains("collect " + o.Item1 + "!", StringComparison.Ordinal)).Item2;
        _game.Dialog.Press("No thanks");
        Assert.Equal((coins, potions, stamps), (Player.coins, Player.potions, Player.stamps));
        // Declining lifts the multiplier from 1 to 3, except for the rare frog, which stays at 1.
        Assert.Equal(offered == FreeGifts.RewardType.RareFrog ? 1 : 3, Firefly.RewardsMultipliers[offered].CurrentMultiplier);

        // Within the minute no second offer: the present comes at once.
        Firefly.SetCumulativeAdChanceIndex(10);
        Firefly.GiveReward();
        _game.Frames(1);
        Assert.StartsWith("You ", _game.Dialog.Message);
        Assert.DoesNotContain("chance", _game.Dialog.Message);
    }

    [Fact]
    public void AVideoThatFailsSaysSoAndPaysNothing()
    {
        // This mode still lets the offer appear, so the failure comes after Watch is pressed.
        VHAdManager.Video = new SponsorBreak { Mode = "failing" };
        Firefly.SetCumulativeAdChanceIndex(10);
        long coins = Player.coins;
        WaitForFirefly();
        Firefly.GiveReward();

        _game.Dialog.Press("Watch");
        _game.Seconds(0.5);

        Assert.Equal(VHAdManager.ErrorMessage, _game.Dialog.Message);
        Assert.Equal(coins, Player.coins);
    }

    [Theory]
    [InlineData(false, 15)]
    [InlineData(true, 50)]
    public void ThreeDeclinedCoinOffersMakeTheNextWatchedOneWorthFiveTimes(bool watched, int coins)
    {
        // Three raises bring the coin multiplier to 5, which counts for a watched video: 10 × 5 =
        // 50. The plain gift leaves it out, and its 10 is lifted to the minimum of 15.
        var ladder = Firefly.RewardsMultipliers[FreeGifts.RewardType.Coins];
        for (int i = 0; i < 3; i++) ladder.IncreaseMultiplier();
        // Every draw 9: 10 coins of the 30 a level-1 firefly may give, before the bonus and the least present of 15.
        SpriteRandom.Use(new ScriptedRandom(9));

        Firefly.RewardPlayer(FreeGifts.RewardType.Coins, watched ? Currency.Source.RewardedVideo : Currency.Source.Gift, "flying_reward", watched, watched ? "Flying_reward" : "");

        Assert.Equal("You have found\n" + coins + " coins!", _game.Dialog.Message);
        Assert.Equal(coins, FlyingRewardsController.Instance.CollectedCoins);
    }

    [Fact]
    public void ASaveWithoutFireflyCountersGetsARecordThatIsWrittenBack()
    {
        string json = Player.instance!.ToJson();
        int start = json.IndexOf("\"flyingRewards\":{", StringComparison.Ordinal);
        // The first closing brace ends the record as long as it holds no nested object. A renamed
        // key would make start -1 and this call throw.
        int end = json.IndexOf('}', start);
        Player.instance.FromJson(json[..start] + "\"flyingRewards\":null" + json[(end + 1)..], false);

        var record = FlyingRewardsController.Instance;
        // The record made on demand must be the very object the save holds; a detached one would
        // count rewards that Save never writes.
        Assert.Same(Player.instance.ToPlayerSave().flyingRewards, record);
        Firefly.RewardPlayer(FreeGifts.RewardType.Potions, Currency.Source.Gift, "flying_reward", false, "");
        Player.Save();

        Assert.Contains("\"collectedRewards\":1", Preferences.GetString(Player.SaveKey));
    }
}
