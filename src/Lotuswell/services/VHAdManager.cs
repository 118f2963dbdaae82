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
}
