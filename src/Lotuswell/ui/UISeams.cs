namespace Lotuswell.UI;

/// <summary>
/// Where the toolkit reaches the parts of the game built on top of it: the heads-up display, the controller
/// and the sound service. Each starts as a small in-memory stand-in that tests can read; the real
/// subsystem replaces it when it is built.
/// </summary>
public static class UISeams
{
    /// <summary>The heads-up display.</summary>
    public static IHudLink Hud { get; set; } = new StandInHud();

    /// <summary>The controller.</summary>
    public static IGameLink Game { get; set; } = new StandInGame();

    /// <summary>The sound service.</summary>
    public static ISoundLink Sound { get; set; } = new GameSound();

    /// <summary>Back to fresh stand-ins (tests).</summary>
    internal static void Reset()
    {
        Hud = new StandInHud();
        Game = new StandInGame();
        Sound = new GameSound();
    }
}
