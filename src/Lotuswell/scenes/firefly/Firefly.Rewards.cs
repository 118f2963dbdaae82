/*
 * Turns a tap on the firefly into a present. GiveReward takes the firefly off screen, draws a
 * reward type and either offers a video or pays at once; both routes pay through RewardPlayer, the
 * video one only from the ad's callback. Presents, coins, cooldowns and the ad chance are counted
 * in the saved record, which CanSpawn reads before another firefly may set off, while the bonus
 * ladders last only for the run.
 */
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

// The tap: a present at once, or now and then the chance of a bigger one for watching a video.
public partial class Firefly
{
    /// <summary>What the firefly gives for a tap: coins, potions, stamps or (at most hourly) a rare frog, or a video offer for more.</summary>
    public void GiveReward()
    {
        // Restarts the 30-second spawn wait at the tap, so even a declined offer costs the player
        // that wait.
        Remove();
        var candidates = new List<FreeGifts.RewardType> { FreeGifts.RewardType.Coins, FreeGifts.RewardType.Potions, FreeGifts.RewardType.Stamps };
        if (_nextAvailableFrogDatetime <= Clock.UtcNow) candidates.Add(FreeGifts.RewardType.RareFrog);
        var reward = candidates[EngineRandom.Range(0, candidates.Count)];

        if (!VHAdManager.adsDisabled && VHAdManager.videosUsable)
        {
            float r = EngineRandom.Range(0f, 1f);
            long minutes = VHUtils.GetCurrentMinutesTick();
            // At index 0 the chance is 0.25, so a draw of 0.3 pays directly and lifts the index to
            // 1, where 0.35 would let the same draw through.
            if (r <= CumulativeAdChance && minutes - _lastAdServedTimeMinuteTicks >= ADS_COOLDOWN_MINUTES)
            {
                // Reset when the offer is made, not when the video is watched, so declining also
                // restarts the chance and the cooldown.
                ResetCumulativeAdChance();
                SetLastAdServedTimeMinuteTicks(minutes);
                OfferVideo(reward);
                return;
            }
        }
        // Also reached when ads are off or still cooling down, so each direct present raises the
        // chance.
        IncreaseCumulativeAdChance();
        RewardPlayer(reward, Currency.Source.Gift, "flying_reward", false, "");
    }

    static void OfferVideo(FreeGifts.RewardType reward)
    {
        var dlg = new LWDialog("You found a chance to \ncollect " + RewardName(reward) + "! Continue to view an ad and collect reward.",
            "No thanks,Watch", false, true);
        var icon = FreeGifts.GetRewardTypeIcon(reward);
        icon.Scale = 0.5f;
        dlg.AddIcon(icon);
        dlg.SignalSelection += d =>
        {
            if (d.buttonIdx == 1)
            {
                VHAdManager.PlayAd("Flying_reward", () =>
                {
                    // Must come before the reset, because RewardPlayer reads the ladder: after two
                    // declined coin offers it pays at 4, then the ladder returns to 2.
                    RewardPlayer(reward, Currency.Source.RewardedVideo, "flying_reward", true, "Flying_reward");
                    RewardsMultipliers[reward].ResetMultiplier();
                });
            }
            else if (RewardsMultipliers.TryGetValue(reward, out var ladder)) ladder.IncreaseMultiplier();
        };
        LWDialogQueue.addDialog(dlg, false);
    }

    static string RewardName(FreeGifts.RewardType reward) => reward switch
    {
        FreeGifts.RewardType.Coins => "Coin Gift",
        FreeGifts.RewardType.Potions => "Potion Gift",
        FreeGifts.RewardType.Stamps => "Stamp Gift",
        _ => "Special Frog Gift",
    };

    /// <summary>
    /// Gives the present of a reward type at once (a video's bonus when it paid for one) and counts it against
    /// the window; when the window's caps are reached, it starts three hours from now.
    /// </summary>
    public static void RewardPlayer(FreeGifts.RewardType reward, Currency.Source source, string sourceId, bool fromAd, string placement)
    {
        int m = fromAd && RewardsMultipliers.TryGetValue(reward, out var ladder) ? ladder.CurrentMultiplier : 1;
        var instant = FreeGifts.DeliveryType.Instant;
        switch (reward)
        {
            case FreeGifts.RewardType.Coins:
                long coins = LWGame.GivePresent(source, sourceId, fromAd, placement, false, FreeGifts.PresentType.Coin, instant, true, m, MIN_COINS_VALUE, 2, 5f);
                // Coins count by the amount returned; the other types count as one present
                // whatever the multiplier.
                AddCollectedCoins(coins);
                break;
            case FreeGifts.RewardType.Potions:
                LWGame.GivePresent(source, sourceId, fromAd, placement, false, FreeGifts.PresentType.Potion, instant, true, m, 0, 4, 2f);
                AddCollectedRewards(1);
                break;
            case FreeGifts.RewardType.Stamps:
                LWGame.GivePresent(source, sourceId, fromAd, placement, false, FreeGifts.PresentType.Stamp, instant, true, m, 0, 4, 2f);
                AddCollectedRewards(1);
                break;
            case FreeGifts.RewardType.RareFrog:
                SetNextAvailableFrogDatetime(Clock.UtcNow.AddMinutes(FROG_COOLDOWN_MINUTES));
                LWGame.GivePresent(source, sourceId, fromAd, placement, true, FreeGifts.PresentType.Frog, instant, true, m, 0, 0, 2f);
                AddCollectedRewards(1);
                break;
            default:
                return;
        }
        // At level 4 the coin cap is 2000, so a window at 1990 still allows a present that
        // overshoots it. Once capped, the counters stay until CanSpawn finds this new date passed.
        if (!CanGiveReward) SetRewardsWindowDatetime(Clock.UtcNow.AddMinutes(REWARD_WINDOW_MINUTES));
    }
}
