namespace Lotuswell.Core;

/// <summary>
/// The vocabulary of the three currencies and of why they are gained or spent. Every value has a fixed
/// lower-case name that analytics events carry; each enumeration keeps its names in one switch beside it.
/// </summary>
public static partial class Currency
{
    // Values without a listed name go by their enumerator name in lower case.
    static string LowerName<T>(T value) where T : struct, Enum => value.ToString().ToLowerInvariant();
}
