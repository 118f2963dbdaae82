using Lotuswell.Platform.Engine;

namespace Lotuswell.Services;

/// <summary>
/// Rewarded video and its offers. No video client exists on the desktop yet, so no video is usable unless one says so;
/// the player's choice to turn offers off is kept for the session.
/// </summary>
public static class VHAdManager
{
    /// <summary>The player turned video offers off.</summary>
    public static bool adsDisabled { get => ServiceState.Current.adsDisabled; set => ServiceState.Current.adsDisabled = value; }

    /// <summary>Whether a rewarded video can be shown now (offers on and one available); false until a video client says otherwise.</summary>
    public static bool videosUsable { get => ServiceState.Current.videosUsable; set => ServiceState.Current.videosUsable = value; }

    /// <summary>Shown in place of a video while no video client exists.</summary>
    public const string NoVideoMessage = "Videos are not available yet. Please try again later.";

    /// <summary>
    /// Plays a rewarded video for <paramref name="placement"/> and runs <paramref name="completed"/> once it was
    /// watched. There is no video client yet: the player is told so, and nothing is paid.
    /// </summary>
    public static void PlayAd(string placement, Action completed)
    {
        Log.Info("video: no video client for placement " + placement);
        ServiceState.Current.videoUnavailable?.Invoke(NoVideoMessage);
    }

    /// <summary>Raised with the message to show when a video cannot be played; the controller shows it.</summary>
    public static event Action<string>? VideoUnavailable
    {
        add => ServiceState.Current.videoUnavailable += value;
        remove => ServiceState.Current.videoUnavailable -= value;
    }
}
