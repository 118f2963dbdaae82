using System.Collections;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Services;

/// <summary>
/// The outside services' stepwise start: nothing reaches the video, attribution or notification clients until the
/// privacy agreement was accepted. One run per session, resumed by the frame loop.
/// </summary>
public static class SDKManager
{
    /// <summary>The longest wait for a player id, in seconds.</summary>
    public const double maximumWaitingTime = 20;

    static ServiceState S => ServiceState.Current;

    /// <summary>True once every step has run.</summary>
    public static bool Initialized => S.sdkInitialized;

    /// <summary>Starts the routine once.</summary>
    public static void InitSDKs()
    {
        if (S.sdkInitialized || S.sdkStart != null) return;
        S.sdkStart = Routines.Start(Steps(), "outside services");
    }

    static IEnumerator Steps()
    {
        // A VIP player who is never asked stays here until a video offer or the settings record the agreement.
        yield return Wait.Until(() => VHAdManager.adsOffered);
        AnalyticsManager.LogUserStateInit();
        yield return Wait.UntilOrSeconds(() => Player.playerID != null, maximumWaitingTime);
        S.idHandover = true;
        SetPlayerIdToSDKs();
        VHAdManager.Init();
        VHAdManager.RequestConsent();
        yield return Wait.Until(() => VHAdManager.CanRequestAds || VHAdManager.ConsentError);
        AttributionManager.InitSDK();
        AnalyticsManager.SetUserProperties();
        VHNotificationManager.RequestPermissions();
        VHNotificationManager.Init();
        VHNotificationManager.CancelAllNotifications(false);
        S.sdkInitialized = true;
        Log.Info("services: outside services started");
    }

    /// <summary>Hands the player id to the outside clients; a later id (first registration) arrives here too.</summary>
    public static void SetPlayerIdToSDKs()
    {
        if (!S.idHandover) return;
        var id = Player.playerID;
        if (id == null) return;
        try
        {
            AttributionManager.CustomerUserId = id;
            AnalyticsManager.SetUserProperties();
            AnalyticsManager.LogUserStateInit();
            switch (AnalyticsManager.analyticsInitState)
            {
                case AnalyticsInitState.Success: OnAnalyticsInitSuccess(); break;
                case AnalyticsInitState.Initializing: AnalyticsInit.OnAnalyticsInitSuccess += OnAnalyticsInitSuccess; break;
            }
        }
        catch (Exception e)
        {
            Log.Error("Unable to set player id to some SDKs: " + e.Message);
        }
    }

    // The desktop has no crash-report service: the id is only noted in the log.
    static void OnAnalyticsInitSuccess() => Log.Info("services: crash reports would carry user_id " + Player.playerID);
}
