namespace Lotuswell.Core;

/// <summary>
/// Knuth's subtractive generator. Breed values, mutations and the daily shops come from it, so the
/// same seed must give the same numbers on every device; never swap it for the runtime's generator.
/// </summary>
public sealed class SubtractiveRandom
{
    const int MBIG = int.MaxValue;
    const int MSEED = 161803398;

    readonly int[] _state = new int[56];
    int _inext;
    int _inextp;

    public SubtractiveRandom(int seed)
    {
        Seed(_state, seed);
        _inext = 0;
        _inextp = 21;
    }

    /// <summary>
    /// The first <see cref="NextDouble"/> of a generator with this seed, made on the stack: breed values and
    /// race attributes ask for it many times a frame.
    /// </summary>
    public static double FirstDouble(int seed)
    {
        Span<int> state = stackalloc int[56];
        Seed(state, seed);
        unchecked
        {
            int r = state[1] - state[22];
            if (r == MBIG) r--;
            if (r < 0) r += MBIG;
            return r * (1.0 / MBIG);
        }
    }

    static void Seed(Span<int> state, int seed)
    {
        unchecked
        {
            int d = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
            int mj = MSEED - d;
            state[55] = mj;
            int mk = 1;
            for (int i = 1; i < 55; i++)
            {
                int ii = 21 * i % 55;
                state[ii] = mk;
                mk = mj - mk;
                if (mk < 0) mk += MBIG;
                mj = state[ii];
            }
            for (int round = 0; round < 4; round++)
                for (int i = 1; i < 56; i++)
                {
                    state[i] -= state[1 + (i + 30) % 55];
                    if (state[i] < 0) state[i] += MBIG;
                }
        }
    }

    /// <summary>One step: 0 to 2147483646.</summary>
    public int Next()
    {
        unchecked
        {
            if (++_inext >= 56) _inext = 1;
            if (++_inextp >= 56) _inextp = 1;
            int r = _state[_inext] - _state[_inextp];
            if (r == MBIG) r--;
            if (r < 0) r += MBIG;
            _state[_inext] = r;
            return r;
        }
    }

    /// <summary>One step scaled into [0, 1).</summary>
    public double NextDouble() => Next() * (1.0 / MBIG);

    /// <summary>0 to n − 1 for n above 0 (0 for n = 0).</summary>
    public int Next(int n)
    {
        if (n < 0) throw new ArgumentOutOfRangeException(nameof(n), n, "must not be negative");
        return (int)(NextDouble() * n);
    }
}
