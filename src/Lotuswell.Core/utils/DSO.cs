namespace Lotuswell.Core;

/// <summary>A text-keyed bag of values describing a list row.</summary>
public sealed class DSO : Dictionary<string, object?>
{
}
