namespace Lotuswell.Core;

/// <summary>What a scenery row is: an item placed on the habitat floor, or the habitat's whole background.</summary>
public enum SceneryType
{
    Ground = 0,
    // There is no value 1.
    Background = 2,
}
