using Lotuswell.UI;

namespace Lotuswell.Scenes;

/// <summary>
/// What the heads-up display asks of subsystems built after it: the gift inbox, rewarded video and the
/// pond scene. Each starts with the answer the game gives while that subsystem is absent.
/// </summary>
public static class HudSeams
{
    /// <summary>Whether received gifts wait to be opened.</summary>
    public static Func<bool> hasPendingGifts { get; set; } = () => false;

    /// <summary>Opens one dialog per waiting gift.</summary>
    public static Action processGiftQueue { get; set; } = () => { };

    /// <summary>Whether rewarded videos are usable (not disabled and one available).</summary>
    public static Func<bool> videosUsable { get; set; } = () => false;

    /// <summary>Whether a page is the pond.</summary>
    public static Func<LWPage?, bool> isPond { get; set; } = _ => false;

    /// <summary>Back to the defaults (tests).</summary>
    internal static void Reset()
    {
        hasPendingGifts = () => false;
        processGiftQueue = () => { };
        videosUsable = () => false;
        isPond = _ => false;
    }
}
