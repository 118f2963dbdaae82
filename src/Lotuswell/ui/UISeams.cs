namespace Lotuswell.UI;

/// <summary>
/// Where the toolkit reaches the parts of the game built on top of it: the heads-up display, the controller
/// and the sound service. Each is the real thing; tests put their own recording ones in its place.
/// </summary>
public static class UISeams
{
    /// <summary>The heads-up display.</summary>
    public static IHudLink Hud { get; set; } = new Lotuswell.Scenes.HudLink();

    /// <summary>The controller.</summary>
    public static IGameLink Game { get; set; } = new Lotuswell.Core.GameLink();

    /// <summary>The sound service.</summary>
    public static ISoundLink Sound { get; set; } = new GameSound();

    /// <summary>Back to the real links (tests).</summary>
    internal static void Reset()
    {
        Hud = new Lotuswell.Scenes.HudLink();
        Game = new Lotuswell.Core.GameLink();
        Sound = new GameSound();
    }
}
