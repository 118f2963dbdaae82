namespace Lotuswell.Platform.Sprites;

/// <summary>The 2D framework's random generator: non-negative int, double in [0, 1), float range, coin toss.</summary>
public static class SpriteRandom
{
    static Random _random = new();

    /// <summary>Reseeds (tests, --seed).</summary>
    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>Draws from <paramref name="random"/> from now on (tests script the draws with it).</summary>
    public static void Use(Random random) => _random = random;

    /// <summary>A non-negative 32-bit integer.</summary>
    public static int Int() => _random.Next();

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A double in [0, 1).</summary>
    public static double Double() => _random.NextDouble();

    /// <summary>A float in [0, 1).</summary>
    public static float Float() => _random.NextSingle();

    /// <summary>A float in [min, max).</summary>
    public static float Range(float min, float max) => min + (max - min) * _random.NextSingle();

    /// <summary>A coin toss.</summary>
    public static bool Bool() => _random.Next(2) == 0;
}
