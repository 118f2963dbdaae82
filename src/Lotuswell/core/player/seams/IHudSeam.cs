namespace Lotuswell.Core;

/// <summary>What the player state asks of the heads-up display (refresh the counters, animate a coin change).</summary>
public interface IHudSeam
{
    void updateHud();
    void animateCoinDifference(long amount);
}
