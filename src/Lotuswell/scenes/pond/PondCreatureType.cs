namespace Lotuswell.Scenes;

/// <summary>What a pond creature is.</summary>
public enum PondCreatureType
{
    None = 0,
    dragonfly = 1,
    fish = 2,
}
