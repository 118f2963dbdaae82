using System.Globalization;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Services;

/// <summary>
/// The interstitial unit's bookkeeping: the day's count and the last time one counted as shown, which a watched
/// rewarded video pushes forward. The game never shows an interstitial, and a desktop has no interstitial client,
/// so nothing is loaded and none is ever ready.
/// </summary>
public static class VHInterstitialManager
{
    public const double InterstitialAdDelayHoursByRewardedVideoDefault = 24.0;
    public const double InterstitialAdIntervalMinutesDefault = 2.0;
    public const double InterstitialAdLimitPerSessionDefault = 4.0;
    public const string INTERSTITIAL_AD_COUNT_IN_SESSION_KEY = "SessionInterstitialCountKey";
    public const string LAST_INTERSTITIAL_SHOWN_KEY = "LastInterstitialShownKey";

    /// <summary>Interstitials counted today (stored; missing is 0).</summary>
    public static int InterstitialAdCount
    {
        get => Preferences.GetInt(INTERSTITIAL_AD_COUNT_IN_SESSION_KEY, 0);
        set => Preferences.SetInt(INTERSTITIAL_AD_COUNT_IN_SESSION_KEY, value);
    }

    /// <summary>
    /// The local time an interstitial last counted as shown, stored as ISO 8601 with seven fractional digits and the
    /// offset ("2026-01-31T18:05:00.0000000+01:00"); the minimum date when missing or unreadable.
    /// </summary>
    public static DateTimeOffset LastInterstitialShown
    {
        get => DateTimeOffset.TryParseExact(Preferences.GetString(LAST_INTERSTITIAL_SHOWN_KEY), "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out var t)
            ? t : DateTimeOffset.MinValue;
        set => Preferences.SetString(LAST_INTERSTITIAL_SHOWN_KEY, value.ToString("o", CultureInfo.InvariantCulture));
    }

    /// <summary>Now on the player's clock, with the local offset.</summary>
    public static DateTimeOffset LocalNow => new(Clock.LocalNow.Ticks, Clock.Zone.GetUtcOffset(Clock.UtcNow));

    /// <summary>Started with the video client: a desktop has no interstitial unit to start or load, so only the day's counters are kept.</summary>
    public static void InitAndLoad(string adID)
    {
        Log.Info("video: no interstitial client on this desktop; none is loaded");
        ResetCounterPropertiesIfNewDay();
    }

    /// <summary>On another calendar day than the last one counted, the count starts again from now.</summary>
    public static void ResetCounterPropertiesIfNewDay()
    {
        var now = LocalNow;
        if (LastInterstitialShown.Date == now.Date) return;
        LastInterstitialShown = now;
        InterstitialAdCount = 0;
    }

    /// <summary>After a watched video no interstitial is due for the remote delay (24 hours by default).</summary>
    public static void DelayAfterRewardedVideo(double hours) => LastInterstitialShown = LocalNow.AddHours(hours);

    /// <summary>No interstitial client, so never ready.</summary>
    public static bool IsInterstitialReady => false;

    /// <summary>Shows one when ready (never, here) and says whether it was.</summary>
    public static bool ShowInterstitialAdIfReady() => IsInterstitialReady;
}
