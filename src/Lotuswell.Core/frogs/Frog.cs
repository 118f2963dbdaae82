namespace Lotuswell.Core;

/// <summary>
/// The frog's rules: constants, offspring, prices, the daily promoted breed, and where frogs come from
/// and go. The frog on screen is <c>FrogNode</c>, which reads these.
/// </summary>
public static partial class Frog
{
    /// <summary>Highest breed level presents, the lost-and-found and level rewards draw.</summary>
    public static readonly int maxFrogLevel = 37;
    /// <summary>Pattern rows; ids from here on are treated as no pattern.</summary>
    public static readonly int numPatterns = 116;
    /// <summary>First pattern of the promotion range sold for potions.</summary>
    public static readonly int promoFrogPatternStart = 37;
    public static readonly int promoFrogPotionCost = 25;

    public static readonly float minFrogScale = 0.2f;
    public static readonly float hatchScale = 0.3f;
    public static readonly float fullGrownScale = 0.75f;
    /// <summary>Share of the growth term spent as an egg: 2/11.</summary>
    public static readonly float hatchTermFraction = 0.18181819f;

    public static readonly float hopTurn = 100f;
    public static readonly float baseHopDist = 200f;
    public static readonly float pi180 = 0.017453292f;
    internal static readonly float _oneThird = 1f / 3f;
    internal static readonly float _twoThirds = 2f / 3f;
    public static int hungerAttrition = 2;
    public static int happyAttrition = 2;
}
