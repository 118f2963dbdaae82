namespace Lotuswell.ArtGen;

/// <summary>Small seeded generator (xorshift64*) so every drawing is the same on every run.</summary>
public sealed class Rng
{
    ulong _s;

    public Rng(ulong seed) => _s = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>Seeded by a stable hash of the text (string.GetHashCode changes per process).</summary>
    public Rng(string seed) : this(Hash(seed)) { }

    public static ulong Hash(string s)
    {
        ulong h = 14695981039346656037UL;
        foreach (var c in s) { h ^= c; h *= 1099511628211UL; }
        return h;
    }

    public ulong NextULong()
    {
        _s ^= _s >> 12; _s ^= _s << 25; _s ^= _s >> 27;
        return _s * 2685821657736338717UL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => (NextULong() >> 40) / (float)(1UL << 24);

    /// <summary>Uniform in [a, b).</summary>
    public float Range(float a, float b) => a + (b - a) * Next();

    /// <summary>Uniform integer in [a, b).</summary>
    public int Int(int a, int b) => a + (int)(NextULong() % (ulong)Math.Max(1, b - a));

    public bool Chance(float p) => Next() < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count)];
}
