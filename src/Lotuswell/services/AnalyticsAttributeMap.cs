/*
 * Ties the analytics names to the game values they report. The fields fall into two kinds: typed
 * attributes pair a name with a getter from the lower half of the class, while plain ones carry a
 * name whose value the event must supply. Building the table only stores delegates, so no player
 * data is touched until someone reads an attribute's Value, which runs the getter again each time.
 * The getters take their figures from the static Player, apart from the fixed environment text, so
 * a loaded player is needed before reading, not before the class is first used.
 */
using Lotuswell.Core;

namespace Lotuswell.Services;

/// <summary>Every analytics attribute: user properties, the player-state parameters and the names the events fill in.</summary>
public static class AnalyticsAttributeMap
{
    // User properties.
    public static readonly AnalyticsAttribute<string?> playerId = new("playerid", GetPlayerId);
    /// <summary>
    /// AnalyticsInit writes this id to the player during its start, and only if a player instance
    /// exists then; a read before that step gets whatever the player already holds.
    /// </summary>
    public static readonly AnalyticsAttribute<string?> analyticsInstanceId = new("instance_id", GetAnalyticsInstanceID);
    public static readonly AnalyticsAttribute<string?> environment = new("environment", GetEnvironment);
    /// <summary>
    /// A yes/no flag sent as a number, 1 for a VIP and 0 otherwise; it does not tell packages
    /// apart.
    /// </summary>
    public static readonly AnalyticsAttribute<long> vipPackage = new("vip_package", GetVipPackage);

    // Player state.
    public static readonly AnalyticsAttribute<long> timeInGame = new("time_in_game", GetTimeInGame);
    public static readonly AnalyticsAttribute<long> potionBalance = new("potion_balance", GetPotionBalance);
    public static readonly AnalyticsAttribute<long> stampsBalance = new("stamps_balance", GetStampsBalance);
    public static readonly AnalyticsAttribute<long> coinsBalance = new("coins_balance", GetCoinsBalance);
    public static readonly AnalyticsAttribute<long> playerLevel = new("player_level", GetPlayerLevel);
    public static readonly AnalyticsAttribute<long> playerXP = new("player_xp", GetPlayerXP);
    /// <summary>
    /// The XP figure for the level after the current one, not the XP still missing; compare it with
    /// player_xp to get the gap.
    /// </summary>
    public static readonly AnalyticsAttribute<long> playerXPNext = new("player_xp_next", GetPlayerXPNext);
    public static readonly AnalyticsAttribute<long> frogsInHabitats = new("frogs_in_habitats", GetFrogs);
    public static readonly AnalyticsAttribute<long> habitats = new("habitats", GetHabitats);
    /// <summary>
    /// Counts tank 0 alone, while frogs_in_habitats counts the whole list from Player.allFrogs.
    /// </summary>
    public static readonly AnalyticsAttribute<long> frogsInNursery = new("frogs_in_nursery", GetFrogsInNursery);
    public static readonly AnalyticsAttribute<long> veroderezCollection = new("veroderez_collection", GetVeroderezCollection);
    /// <summary>
    /// The sent name leaves out "free", but the value comes from the free-only lifetime counter, as
    /// with the stamps and coins below. Compare it with potion_balance with that in mind.
    /// </summary>
    public static readonly AnalyticsAttribute<long> potionsCollectedFree = new("potions_collected", GetTotalPotionsCollectedFree);
    public static readonly AnalyticsAttribute<long> stampsCollectedFree = new("stamps_collected", GetTotalStampsCollectedFree);
    public static readonly AnalyticsAttribute<long> coinsCollectedFree = new("coins_collected", GetTotalCoinsCollectedFree);
    public static readonly AnalyticsAttribute<long> eggsCollected = new("eggs_collected", GetTotalEggsCollected);
    /// <summary>
    /// A lifetime counter, unlike frogs_in_habitats, which is the size of the present list.
    /// </summary>
    public static readonly AnalyticsAttribute<long> frogsCollected = new("frogs_collected", GetTotalFrogsCollected);
    public static readonly AnalyticsAttribute<long> awardsCollected = new("awards_collected", GetTotalAwardsCollected);
    public static readonly AnalyticsAttribute<long> friends = new("friends", GetFriendsCount);

    // Names only; the events give the values.
    public static readonly AnalyticsAttribute frogBreed = new("breed");
    public static readonly AnalyticsAttribute frogColor = new("color");
    public static readonly AnalyticsAttribute frogRarity = new("rarity");
    /// <summary>
    /// The key "source" is shared with shopEnteredSource and adSource. The three are separate
    /// objects with equal names, so a receiver can tell them apart only by the event, and one event
    /// should carry just one of them.
    /// </summary>
    public static readonly AnalyticsAttribute frogSource = new("source");
    public static readonly AnalyticsAttribute rewardName = new("reward_name");
    public static readonly AnalyticsAttribute xpGained = new("xp_gained");
    public static readonly AnalyticsAttribute shopEnteredSource = new("source");
    public static readonly AnalyticsAttribute adType = new("ad_type");
    public static readonly AnalyticsAttribute adSource = new("source");
    public static readonly AnalyticsAttribute adResourceId = new("resource_id");
    public static readonly AnalyticsAttribute adResourceAmount = new("resource_amount");
    public static readonly AnalyticsAttribute adTier = new("ad_tier");
    public static readonly AnalyticsAttribute adRewardType = new("reward_type");
    public static readonly AnalyticsAttribute adRewardAmount = new("reward_amount");
    /// <summary>
    /// Currency events use "resource_source" rather than the bare "source", so this key does not
    /// collide with the three fields above that share that one.
    /// </summary>
    public static readonly AnalyticsAttribute currencySource = new("resource_source");
    public static readonly AnalyticsAttribute currencyAmount = new("amount");
    public static readonly AnalyticsAttribute currencySourceId = new("resource_source_id");
    public static readonly AnalyticsAttribute currencySink = new("resource_sink");
    public static readonly AnalyticsAttribute currencySinkId = new("resource_sink_id");
    public static readonly AnalyticsAttribute monetizationNetwork = new("monetization_network");
    public static readonly AnalyticsAttribute mediationNetwork = new("mediation_network");
    public static readonly AnalyticsAttribute eventRevenue = new("event_revenue");
    public static readonly AnalyticsAttribute revenueCurrency = new("revenue_currency");
    public static readonly AnalyticsAttribute tutorialStepName = new("step_name");
    public static readonly AnalyticsAttribute tutorialStepNumber = new("step_number");
    public static readonly AnalyticsAttribute tutorialStepDuration = new("step_duration");
    public static readonly AnalyticsAttribute activityType = new("activity_type");
    public static readonly AnalyticsAttribute frogType = new("frog_type");
    public static readonly AnalyticsAttribute currentScene = new("current_scene");
    public static readonly AnalyticsAttribute previousScene = new("previous_scene");
    public static readonly AnalyticsAttribute cloud = new("cloud");

    public static string? GetPlayerId() => Player.playerID;
    public static string? GetAnalyticsInstanceID() => Player.analyticsInstanceID;
    /// <summary>
    /// A constant, so each build and each player reports the same environment.
    /// </summary>
    public static string? GetEnvironment() => "PROD";
    public static long GetVipPackage() => Player.isVIP ? 1 : 0;
    public static long GetTimeInGame() => Player.TimeInGame;
    public static long GetPotionBalance() => Player.potions;
    public static long GetStampsBalance() => Player.stamps;
    public static long GetCoinsBalance() => Player.coins;
    public static long GetPlayerLevel() => Player.userLevel;
    public static long GetPlayerXP() => Player.xp;
    /// <summary>
    /// Asks for the level above the current one: at level 7 it calls xpToLevel(8). No upper limit
    /// is applied here, so at the highest level the argument still goes one past it.
    /// </summary>
    public static long GetPlayerXPNext() => Player.xpToLevel(GetPlayerLevel() + 1);
    public static long GetFrogs() => Player.allFrogs().Count;
    public static long GetHabitats() => Player.numTanks;
    /// <summary>
    /// The nursery is addressed as tank number 0.
    /// </summary>
    public static long GetFrogsInNursery() => Player.frogsForTank(0).Count;
    public static long GetVeroderezCollection() => Player.frogsInFrogedex();
    public static long GetTotalPotionsCollectedFree() => Player.LifetimePotionsFree;
    public static long GetTotalStampsCollectedFree() => Player.LifetimeStampsFree;
    public static long GetTotalCoinsCollectedFree() => Player.LifetimeCoinsFree;
    public static long GetTotalEggsCollected() => Player.LifetimeEggs;
    public static long GetTotalFrogsCollected() => Player.lifetimeFrogs;
    public static long GetTotalAwardsCollected() => Player.awardCount;
    public static long GetFriendsCount() => Player.friends.Count;
}
