using Lotuswell.UI;

namespace Lotuswell.Scenes;

/// <summary>The scenes' share of one game session: the heads-up display made at start.</summary>
public sealed class SceneState
{
    /// <summary>The scene state the game works on now.</summary>
    public static SceneState Current { get; private set; } = new();

    /// <summary>Makes a fresh state current and returns it.</summary>
    public static SceneState Begin() => Current = new SceneState();

    internal Hud? hud;
    internal Action<LWButton?>? tankTab;
}
