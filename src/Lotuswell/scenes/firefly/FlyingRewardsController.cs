using Lotuswell.Core;

namespace Lotuswell.Scenes;

/// <summary>
/// Holds the one firefly record in use. A loaded save hands over its own record, so what the fireflies
/// count is what the next save writes.
/// </summary>
public static class FlyingRewardsController
{
    /// <summary>The record in use; a fresh one (both dates now, counters 0) when none was handed over.</summary>
    public static FlyingRewards Instance => SceneState.Current.flyingRewards ??= new FlyingRewards();

    /// <summary>Makes the save's record the one in use (a save was loaded or taken over).</summary>
    public static void Assign(FlyingRewards record) => SceneState.Current.flyingRewards = record;
}
