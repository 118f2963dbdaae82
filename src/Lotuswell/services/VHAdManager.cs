using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Services;

/// <summary>
/// Rewarded video and advertising consent. The callers keep their own rewards and hand them over as the completion
/// action; it runs at most once per <see cref="PlayAd"/>, and only when the video was watched to the end.
/// </summary>
public static class VHAdManager
{
    public const string AdsDisabledKey = "VHAdManager_AdsDisabled";
    public const string AdsOfferedKey = "VHAdManager_AdsOffered";
    public const string ErrorMessage = "There was a problem playing your video, please check back later!";
    public const string OffersOnMessage = "Video offers are now available, thanks!";

    /// <summary>The setting that says what the desktop's consent client answers: "not required" (default), "obtained" or "required".</summary>
    public const string ConsentSetting = "video.consent";

    /// <summary>The setting that holds the ad-mediation application key (eight hexadecimal digits).</summary>
    public const string AdIdSetting = "video.appKey";
    const string DefaultAdId = "4c7e19a2";

    /// <summary>The ad-mediation application key handed to the video and interstitial clients.</summary>
    public static string adID => Settings.Find(AdIdSetting) ?? DefaultAdId;

    static ServiceState S => ServiceState.Current;

    /// <summary>The session's video client; none means no video is ever ready.</summary>
    public static IRewardedVideo? Video { get => S.Video; set => S.Video = value; }

    /// <summary>The player turned video offers off (stored).</summary>
    public static bool adsDisabled
    {
        get => S.adsDisabled ??= Preferences.GetInt(AdsDisabledKey, 0) == 1;
        set
        {
            S.adsDisabled = value;
            Preferences.SetInt(AdsDisabledKey, value ? 1 : 0);
            if (!value) initAds();
        }
    }

    /// <summary>The privacy agreement was accepted (stored; only the value 1 counts).</summary>
    public static bool adsOffered
    {
        get => Preferences.GetInt(AdsOfferedKey, 0) == 1;
        set => Preferences.SetInt(AdsOfferedKey, value ? 1 : 0);
    }

    /// <summary>A video is ready (whatever the player's switch says).</summary>
    public static bool videoAdAvail => S.Video?.Ready == true;

    /// <summary>Whether a video can be offered now: offers on and one ready.</summary>
    public static bool videosUsable => !adsDisabled && videoAdAvail;

    /// <summary>Raised when a video becomes ready or stops being ready.</summary>
    public static event Action<bool>? OnRewardedVideoAvailabilityChanged
    {
        add => S.availabilityChanged += value;
        remove => S.availabilityChanged -= value;
    }

    /// <summary>True when the last consent request failed; the start-up then goes on without consent.</summary>
    public static bool ConsentError { get => S.consentError; private set => S.consentError = value; }

    /// <summary>The consent client's answer to whether a privacy-options form exists.</summary>
    public static string PrivacyOptionsRequirementStatusValue => Settings.Find(ConsentSetting) ?? "not required";

    /// <summary>Whether ads may be requested: consent is not required or was given.</summary>
    public static bool CanRequestAds => PrivacyOptionsRequirementStatusValue is "not required" or "obtained";

    /// <summary>Starts the video client once, unless the player turned offers off.</summary>
    public static void Init()
    {
        if (!adsDisabled) initAds();
    }

    static void initAds()
    {
        if (S.adsInitialized) return;
        S.adsInitialized = true;
        if (S.Video is { } video)
        {
            video.AvailabilityChanged += available => S.availabilityChanged?.Invoke(available);
            video.Start(Player.playerID);
        }
        else Log.Warning("video: no video client in this session");
        VHInterstitialManager.InitAndLoad(adID);
    }

    /// <summary>Plays one rewarded video for <paramref name="placement"/>; <paramref name="completionCallback"/> runs when it was watched to the end.</summary>
    public static void PlayAd(string placement, Action completionCallback)
    {
        if (adsDisabled)
        {
            S.Events.RaiseQuestion(PrivacyPolicy.AGREEMENT, "No,Yes", idx =>
            {
                if (idx != 1) return;
                adsDisabled = false;
                adsOffered = true;
                S.Events.RaiseQuestion(OffersOnMessage, "Continue", _ => PlayAd(placement, completionCallback));
            });
            return;
        }
        S.onAdCompleted = completionCallback;
        if (!videoAdAvail)
        {
            ShowError();
            return;
        }
        AnalyticsManager.LogAdStarted("rewarded_video", placement);
        // Each show answers for itself: a late answer of an earlier video must not pay this one.
        int show = ++S.videoShows;
        S.Video!.Show(placement,
            rewarded: () => { if (show == S.videoShows) OnRewarded(placement); },
            closed: () => { },
            failed: reason =>
            {
                Log.Warning("video: " + placement + " failed: " + reason);
                if (show == S.videoShows) ShowError();
            });
    }

    static void OnRewarded(string placement)
    {
        VHInterstitialManager.DelayAfterRewardedVideo(RemoteConfigManager.InterstitialAdDelayHoursByRewardedVideo);
        var done = S.onAdCompleted;
        S.onAdCompleted = null;
        done?.Invoke();
        AttributionManager.SendEvent("af_ad_view", new Dictionary<string, string> { ["af_adrev_ad_type"] = "video", ["af_ad_place"] = placement });
    }

    /// <summary>The one error dialog: never a second while the first is still up; the pending reward is dropped.</summary>
    static void ShowError()
    {
        if (S.errorShown) return;
        S.onAdCompleted = null;
        S.errorShown = true;
        S.Events.RaiseQuestion(ErrorMessage, "Continue", _ => S.errorShown = false);
    }

    /// <summary>Asks the consent client for the consent state; the desktop's has no form, so a required consent fails.</summary>
    public static void RequestConsent()
    {
        ConsentError = false;
        if (CanRequestAds) return;
        Log.Warning("Consent gathering failed: no consent form on this desktop");
        ConsentError = true;
    }

    /// <summary>The privacy-options form; the desktop has none to show.</summary>
    public static void ShowPrivacyOptionsForm()
    {
        Log.Warning("Consent: no privacy-options form on this desktop");
        S.Events.RaiseQuestion("Unable to load privacy options form. Try again later.", "Continue", _ => { });
    }
}
