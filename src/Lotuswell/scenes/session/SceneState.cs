using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

/// <summary>The scenes' share of one game session: the heads-up display made at start, and the fireflies' run state.</summary>
public sealed class SceneState
{
    /// <summary>The scene state the game works on now.</summary>
    public static SceneState Current { get; private set; } = new();

    /// <summary>Makes a fresh state current and returns it.</summary>
    public static SceneState Begin() => Current = new SceneState();

    internal Hud? hud;
    internal Action<LWButton?>? tankTab;
    /// <summary>The firefly counters in use: the loaded save's own record.</summary>
    internal FlyingRewards? flyingRewards;
    /// <summary>Seconds since the last firefly left; it runs on across scenes.</summary>
    internal float fireflySpawnTimer;
    /// <summary>The video bonus of each reward type, for the run only.</summary>
    internal Dictionary<FreeGifts.RewardType, RewardMultiplier>? rewardMultipliers;
}
