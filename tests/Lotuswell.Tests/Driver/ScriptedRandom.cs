namespace Lotuswell.Tests.Driver;

/// <summary>A generator whose every draw is set by the test: the same integer each time, and a fixed coin toss.</summary>
internal sealed class ScriptedRandom(int next, bool coin = false) : Random
{
    public override int Next() => next;
    // Next(2) is the coin toss: 0 is heads.
    public override int Next(int maxValue) => maxValue == 2 ? (coin ? 0 : 1) : next % Math.Max(1, maxValue);
    public override int Next(int minValue, int maxValue) => minValue + Next(maxValue - minValue);
}
