using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using M = Lotuswell.Services.AnalyticsAttributeMap;

namespace Lotuswell.Services;

/// <summary>
/// The one door for analytics: every event opens with the player-state base parameters, takes its values when
/// raised, and passes one gate that sends at once, queues until the client is ready, or drops after a failed start.
/// </summary>
public static class AnalyticsManager
{
    /// <summary>The longest text parameter the manager allows; no event reaches it.</summary>
    public const int ANALYTICS_MAX_PARAM_LENGTH = 100;

    /// <summary>Initializing until the analytics start reports; then Success or Error for the run.</summary>
    public static AnalyticsInitState analyticsInitState { get => ServiceState.Current.analyticsInitState; private set => ServiceState.Current.analyticsInitState = value; }

    static Action? queue { get => ServiceState.Current.analyticsQueue; set => ServiceState.Current.analyticsQueue = value; }

    /// <summary>The session's analytics client.</summary>
    public static IAnalyticsClient Client { get => ServiceState.Current.Analytics; set => ServiceState.Current.Analytics = value; }

    /// <summary>
    /// The analytics start's report: on success the state opens first and the queued events and properties are
    /// sent once each in the order raised; on failure they are dropped. Either way nothing is queued again.
    /// </summary>
    public static void FinishInit(bool success)
    {
        if (analyticsInitState != AnalyticsInitState.Initializing) return;
        var pending = queue;
        queue = null;
        analyticsInitState = success ? AnalyticsInitState.Success : AnalyticsInitState.Error;
        if (success) pending?.Invoke();
    }

    public static void LogEventSafe(string name, AnalyticsParameter[] parameters)
    {
        switch (analyticsInitState)
        {
            case AnalyticsInitState.Error:
                Log.Error($"analytics: event {name} cannot be logged because analytics failed to initialise");
                return;
            case AnalyticsInitState.Success:
                Client.LogEvent(name, parameters);
                return;
            default:
                queue += () => Client.LogEvent(name, parameters);
                return;
        }
    }

    public static void SetUserPropertySafe(string name, string? value)
    {
        switch (analyticsInitState)
        {
            case AnalyticsInitState.Error:
                Log.Error($"analytics: user property {name} cannot be set because analytics failed to initialise");
                return;
            case AnalyticsInitState.Success:
                Client.SetUserProperty(name, value);
                return;
            default:
                queue += () => Client.SetUserProperty(name, value);
                return;
        }
    }

    /// <summary>A builder holding the eleven base parameters, read now.</summary>
    public static AnalyticsParameterBuilder GetBaseParams() => new AnalyticsParameterBuilder()
        .AddAttribute(M.timeInGame)
        .AddAttribute(M.potionBalance)
        .AddAttribute(M.stampsBalance)
        .AddAttribute(M.coinsBalance)
        .AddAttribute(M.playerLevel)
        .AddAttribute(M.playerXP)
        .AddAttribute(M.playerXPNext)
        .AddAttribute(M.frogsInHabitats)
        .AddAttribute(M.habitats)
        .AddAttribute(M.frogsInNursery)
        .AddAttribute(M.veroderezCollection);

    public static void SetUserProperties()
    {
        SetUserPropertySafe(M.playerId.Name, M.playerId.Value);
        SetUserPropertySafe(M.analyticsInstanceId.Name, M.analyticsInstanceId.Value);
        SetUserPropertySafe(M.environment.Name, M.environment.Value);
        SetUserPropertySafe(M.vipPackage.Name, M.vipPackage.Value.ToString(CultureInfo.InvariantCulture));
    }

    static void Send(string name, AnalyticsParameterBuilder b) => LogEventSafe(name, b.GetParameters());

    public static void LogUserStateInit() => Send("user_state_init", GetBaseParams()
        .AddAttribute(M.potionsCollectedFree)
        .AddAttribute(M.stampsCollectedFree)
        .AddAttribute(M.coinsCollectedFree)
        .AddAttribute(M.eggsCollected)
        .AddAttribute(M.frogsCollected)
        .AddAttribute(M.awardsCollected)
        .AddAttribute(M.friends));

    public static void LogFrogOut(LWDNA? frog, Frog.SinkSource source) =>
        Send("frog_out", AddFrog(GetBaseParams(), frog).AddAttribute(M.frogSource, Frog.GetSinkSourceName(source)));

    public static void LogFrogIn(LWDNA? frog, Frog.OriginSource source) =>
        Send("frog_in", AddFrog(GetBaseParams(), frog).AddAttribute(M.frogSource, Frog.GetOriginSourceName(source).ToLowerInvariant()));

    static AnalyticsParameterBuilder AddFrog(AnalyticsParameterBuilder b, LWDNA? frog) => b
        .AddAttribute(M.frogBreed, frog?.speciesName)
        .AddAttribute(M.frogColor, frog == null ? null : ColorText(frog.levelColor))
        .AddAttribute(M.frogRarity, frog?.levelName);

    /// <summary>"RGBA(r, g, b, a)" with three decimals each.</summary>
    internal static string ColorText(Lotuswell.Platform.Sprites.Color4 c) => string.Create(CultureInfo.InvariantCulture, $"RGBA({c.R:F3}, {c.G:F3}, {c.B:F3}, {c.A:F3})");

    public static void LogAwardGained(string rewardName, double xpGained) =>
        Send("award_gained", GetBaseParams().AddAttribute(M.rewardName, rewardName).AddAttribute(M.xpGained, xpGained));

    /// <summary>The pro shop was opened; <paramref name="sourceName"/> is the shop's name of why (ProShop.GetSourceName).</summary>
    public static void LogShopEntered(string sourceName) =>
        Send("shop_entered", GetBaseParams().AddAttribute(M.shopEnteredSource, sourceName));

    public static void LogAdStarted(string adType, string source) =>
        Send("ad_started", GetBaseParams().AddAttribute(M.adType, adType).AddAttribute(M.adSource, source));

    /// <summary>A video was watched; <paramref name="presentTypeName"/> is the present type's name (FreeGifts.GetPresentTypeName), sent in lower case.</summary>
    public static void LogAdViewed(string adType, string source, string presentTypeName, long resourceAmount) =>
        Send("ad_viewed", GetBaseParams()
            .AddAttribute(M.adType, adType)
            .AddAttribute(M.adSource, source)
            .AddAttribute(M.adResourceId, presentTypeName.ToLowerInvariant())
            .AddAttribute(M.adResourceAmount, resourceAmount));

    /// <summary>A free-gift tier row was drawn; <paramref name="rewardTypeName"/> is FreeGifts.GetRewardTypeName of its reward.</summary>
    public static void LogAdMenuCreated(int adTier, string rewardTypeName, long rewardAmount) =>
        Send("ad_menu_created", AdMenu(adTier, rewardTypeName, rewardAmount));

    public static void LogAdMenuClaimed(int adTier, string rewardTypeName, long rewardAmount) =>
        Send("ad_menu_claimed", AdMenu(adTier, rewardTypeName, rewardAmount));

    static AnalyticsParameterBuilder AdMenu(int adTier, string rewardTypeName, long rewardAmount) => GetBaseParams()
        .AddAttribute(M.adTier, (long)adTier)
        .AddAttribute(M.adRewardType, rewardTypeName)
        .AddAttribute(M.adRewardAmount, rewardAmount);

    public static void LogCurrencyReceived(Currency.Type currencyType, long amount, Currency.Source source, string? sourceId) =>
        Send(Currency.GetName(currencyType) + "_received", GetBaseParams()
            .AddAttribute(M.currencySource, Currency.GetName(source))
            .AddAttribute(M.currencyAmount, amount)
            .AddAttribute(M.currencySourceId, sourceId));

    public static void LogCurrencyUsed(Currency.Type currencyType, long amount, Currency.Sink sink, string? sinkId) =>
        Send(Currency.GetName(currencyType) + "_used", GetBaseParams()
            .AddAttribute(M.currencySink, Currency.GetName(sink))
            .AddAttribute(M.currencyAmount, amount)
            .AddAttribute(M.currencySinkId, sinkId));

    /// <summary>An ad impression; <paramref name="mediationNetwork"/> names the ad-mediation service.</summary>
    public static void LogAdRevenue(string monetizationNetwork, string mediationNetwork, double eventRevenue, string revenueCurrency,
        IEnumerable<KeyValuePair<string, string>>? additionalParameters) =>
        Send("ad_revenue", GetBaseParams()
            .AddAttribute(M.monetizationNetwork, monetizationNetwork)
            .AddAttribute(M.mediationNetwork, mediationNetwork)
            .AddAttribute(M.eventRevenue, eventRevenue)
            .AddAttribute(M.revenueCurrency, revenueCurrency)
            .AddAttribute(additionalParameters ?? []));

    public static void LogTutorialStep(VHTutorial.TutorialStep step) =>
        Send("tutorial_step", GetBaseParams()
            .AddAttribute(M.tutorialStepName, VHTutorial.GetTutorialStepName(step.Step))
            .AddAttribute(M.tutorialStepNumber, (long)step.Number)
            .AddAttribute(M.tutorialStepDuration, step.Duration));

    /// <summary>A game started with a frog; <paramref name="activityName"/> is GameList.GetMinigameName ("Pond", "Race", "Search", "Puzzle").</summary>
    public static void LogActivityStarted(FrogInfo frog, string activityName) =>
        Send("activity_started", GetBaseParams()
            .AddAttribute(M.activityType, activityName)
            .AddAttribute(M.frogType, frog.speciesName));

    public static void LogSceneChanged(string? current, string? previous) =>
        Send("scene_changed", GetBaseParams().AddAttribute(M.currentScene, current).AddAttribute(M.previousScene, previous));

    public static void LogPrivacyAccepted() => Send("privacy_accepted", GetBaseParams());

    /// <summary>A cloud-menu interaction; <paramref name="interactionName"/> is Cloud.GetInteractionName.</summary>
    public static void LogCloud(string interactionName) => Send("cloud", GetBaseParams().AddAttribute(M.cloud, interactionName));
}
