using Lotuswell.Platform.Engine;

namespace Lotuswell.Core;

public static partial class Frog
{
    /// <summary>Coins breeding two frogs costs: a quarter of their values together.</summary>
    public static int breedCostsForFrogs(LWDNA a, LWDNA b) => (a.maxValue + b.maxValue) / 4;

    /// <summary>Coin price in the daily frog shop: three quarters of the value.</summary>
    public static int costForFrog(LWDNA dna) => (int)(dna.maxValue * 0.75f);

    /// <summary>Race entry: the level's value without the breed's spread factor, times 0.75; 0 for an unknown pattern.</summary>
    public static int raceCostForPattern(LWDNA dna)
    {
        if (PatternTable.patternWithID(dna.patternId) is not { } pattern) return 0;
        int level = pattern.level;
        int basis = (int)MathF.Ceiling(LWDNA.valueBasis(level));
        return (int)((basis + (level >= 10 ? level * 1000 - 9000 : 0)) * 0.75);
    }

    /// <summary>Grid-search entry: the same as the race entry.</summary>
    public static int searchCostForPattern(LWDNA dna) => raceCostForPattern(dna);

    /// <summary>Year × month × day of the local date: every device promotes the same breed on one date.</summary>
    public static int dailyPromoSeed()
    {
        var today = Clock.LocalNow;
        return today.Year * today.Month * today.Day;
    }

    /// <summary>The promoted breed of the day: a promotion pattern with any colour but each table's last.</summary>
    public static LWDNA dailyPromoDNA(SubtractiveRandom? generator = null)
    {
        var gen = generator ?? new SubtractiveRandom(dailyPromoSeed());
        var dna = new LWDNA();
        dna.patternId = promoFrogPatternStart + gen.Next() % (numPatterns - promoFrogPatternStart);
        dna.patternColorId = gen.Next() % (ColorTable.patternColorCount - 1);
        dna.baseColorId = gen.Next() % (ColorTable.baseColorCount - 1);
        return dna;
    }

    /// <summary>The same draws as <see cref="dailyPromoDNA"/>; the level is not used.</summary>
    public static LWDNA dailyMartDNA(SubtractiveRandom generator, int level) => dailyPromoDNA(generator);
}
