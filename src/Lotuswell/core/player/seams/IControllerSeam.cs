using Lotuswell.Scenes;

namespace Lotuswell.Core;

/// <summary>What the player state asks of the controller and the scenes.</summary>
public interface IControllerSeam
{
    /// <summary>Closes every menu and shows the habitat (after a cloud save was taken over).</summary>
    void viewTank(long tankId);

    /// <summary>Hands the loaded firefly counters to their controller.</summary>
    void AssignFlyingRewards(FlyingRewards rewards);
}
