using Lotuswell.Platform.Engine;

namespace Lotuswell.Services;

/// <summary>
/// The outside services' share of one game session: the analytics gate and its queue, and the
/// notifications waiting for their time. The clients at the edge of the process are set per session.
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

    internal AnalyticsInitState analyticsInitState = AnalyticsInitState.Initializing;
    internal Action? analyticsQueue;
    internal readonly List<LocalNotification> scheduled = new();
    internal Routine? delivery;
    internal bool adsDisabled;
    internal bool videosUsable;
    internal Action<string>? videoUnavailable;
}
