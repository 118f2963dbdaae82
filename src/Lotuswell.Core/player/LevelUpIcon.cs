namespace Lotuswell.Core;

/// <summary>One breed icon of the level-up dialog: the code to draw (rotation 0) and its x in the centred row.</summary>
public sealed record LevelUpIcon(LWDNA Dna, float X);
