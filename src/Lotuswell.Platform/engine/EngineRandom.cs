namespace Lotuswell.Platform.Engine;

/// <summary>The engine's random generator: integer range with the upper bound excluded, float range with it included.</summary>
public static class EngineRandom
{
    static Random _random = new();

    /// <summary>Reseeds (tests, --seed).</summary>
    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max] (both bounds included).</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        // Draw over 2^24 + 1 steps so that max itself can come out.
        int step = _random.Next(0, (1 << 24) + 1);
        return min + (max - min) * (step / (float)(1 << 24));
    }
}
