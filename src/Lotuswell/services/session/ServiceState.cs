using Lotuswell.Platform.Engine;

namespace Lotuswell.Services;

/// <summary>
/// The outside services' share of one game session: the analytics gate and its queue, the start-up's steps, the
/// video offers and the notifications waiting for their time. The clients at the edge of the process are set per session.
/// </summary>
public sealed class ServiceState
{
    /// <summary>The service state the game works on now.</summary>
    public static ServiceState Current { get; private set; } = new();

    /// <summary>Makes a fresh state current and returns it.</summary>
    public static ServiceState Begin() => Current = new ServiceState();

    /// <summary>The analytics client; the desktop's appends JSON lines to analytics.jsonl.</summary>
    public IAnalyticsClient Analytics { get; set; } = new JsonLinesAnalyticsClient();

    /// <summary>The desktop's notification service.</summary>
    public INotificationService Notifications { get; set; } = new FreedesktopNotifications();

    /// <summary>The rewarded-video client; the game gives the sponsor break at start unless one is set.</summary>
    public IRewardedVideo? Video { get; set; }

    /// <summary>What the services ask of the screen.</summary>
    public ServiceEvents Events { get; } = new();

    internal AnalyticsInitState analyticsInitState = AnalyticsInitState.Initializing;
    internal Action? analyticsQueue;
    internal readonly List<LocalNotification> scheduled = new();
    internal Routine? delivery;

    internal bool? adsDisabled;
    internal bool adsInitialized;
    internal Action? onAdCompleted;
    internal int videoShows;
    internal bool errorShown;
    internal bool consentError;
    internal Action<bool>? availabilityChanged;

    internal Routine? sdkStart;
    internal bool sdkInitialized;
    internal bool idHandover;
    internal bool analyticsStarted;
    internal Action? onAnalyticsInitSuccess;

    internal AttributionState attribution = new();
    internal RemoteConfigValues? remoteConfig;
}
