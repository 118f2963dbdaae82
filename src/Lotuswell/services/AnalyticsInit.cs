using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Services;

/// <summary>
/// Starts analytics on its own, apart from the stepwise start: records the first-open time, gives the player an
/// installation id, opens the gate (the queued events go out once, in order) and hands over the remote defaults.
/// </summary>
public static class AnalyticsInit
{
    public const string FirstOpenKey = "custom_first_open_time";
    public const string InstallationIdKey = "analytics_installation_id";

    /// <summary>Run once, after the gate opened, then cleared.</summary>
    public static event Action? OnAnalyticsInitSuccess
    {
        add => ServiceState.Current.onAnalyticsInitSuccess += value;
        remove => ServiceState.Current.onAnalyticsInitSuccess -= value;
    }

    /// <summary>The first-open time (UTC Unix seconds as text), written on the first start only.</summary>
    public static string SetCustomFirstOpenTimeUserProperty()
    {
        var first = Preferences.GetString(FirstOpenKey, "");
        if (first.Length == 0)
        {
            first = VHUtils.UtcNowTimestamp.ToString(CultureInfo.InvariantCulture);
            Preferences.SetString(FirstOpenKey, first);
        }
        return first;
    }

    /// <summary>Starts analytics once per session. The desktop's client is a local file, so it is ready at once.</summary>
    public static void Start()
    {
        var s = ServiceState.Current;
        if (s.analyticsStarted) return;
        s.analyticsStarted = true;
        Initialize(SetCustomFirstOpenTimeUserProperty());
    }

    static void Initialize(string first)
    {
        SetAnalyticsInstanceId();
        AnalyticsManager.FinishInit(true);
        AnalyticsManager.SetUserPropertySafe(FirstOpenKey, first);
        RemoteConfigManager.SetRemoteConfigDefaults();
        var s = ServiceState.Current;
        var done = s.onAnalyticsInitSuccess;
        s.onAnalyticsInitSuccess = null;
        done?.Invoke();
    }

    /// <summary>The desktop's installation id: made once per data directory and kept.</summary>
    static void SetAnalyticsInstanceId()
    {
        var id = Preferences.GetString(InstallationIdKey, "");
        if (id.Length == 0)
        {
            id = Guid.NewGuid().ToString("N");
            Preferences.SetString(InstallationIdKey, id);
        }
        if (Player.instance != null) Player.analyticsInstanceID = id;
    }
}
