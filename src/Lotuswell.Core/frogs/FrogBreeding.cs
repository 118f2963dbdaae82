namespace Lotuswell.Core;

public static partial class Frog
{
    /// <summary>Base colour a child rarely turns into: see-through.</summary>
    public const int SeeThroughBaseColor = 22;
    /// <summary>Pattern colour a child rarely turns into: rainbow.</summary>
    public const int RainbowPatternColor = 15;

    /// <summary>
    /// Every child two codes can have, mutations applied, without repeats, in first-seen order.
    /// Each child's mutations come from its own seed, so the same parents always give the same list.
    /// </summary>
    public static List<LWDNA> possibleMixes(LWDNA p1, LWDNA p2)
    {
        var result = new List<LWDNA>();
        LWDNA[] parents = { p1, p2 };
        foreach (var bp in parents)
            foreach (var cp in parents)
                foreach (var pp in parents)
                {
                    var child = new LWDNA(bp.baseColorId, cp.patternColorId, pp.patternId);
                    int seed = unchecked(
                        (p1.patternColorId + p2.patternColorId + child.patternColorId) * 1132
                        + (p1.baseColorId + p2.baseColorId + child.baseColorId) * 142
                        + (p1.patternId + p2.patternId) * 4243
                        + child.patternId + 4243);
                    var gen = new SubtractiveRandom(seed);
                    if (gen.Next() % 501 == 42) child.baseColorId = SeeThroughBaseColor;
                    if (gen.Next() % 1001 == 42) child.patternColorId = RainbowPatternColor;
                    if (!result.Exists(d => d.baseColorId == child.baseColorId
                            && d.patternColorId == child.patternColorId && d.patternId == child.patternId))
                        result.Add(child);
                }
        return result;
    }
}
