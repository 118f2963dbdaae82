namespace Lotuswell.Services;

/// <summary>
/// Rewarded video and its offers. No video client exists on the desktop yet, so offers are never
/// turned off and no video is ever usable.
/// </summary>
public static class VHAdManager
{
    /// <summary>The player turned video offers off.</summary>
    public static bool adsDisabled => false;

    /// <summary>Whether a rewarded video can be shown now (offers on and one available).</summary>
    public static bool videosUsable => false;
}
