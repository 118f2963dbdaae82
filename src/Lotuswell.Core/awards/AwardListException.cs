namespace Lotuswell.Core;

/// <summary>The award list resource is malformed; the message names the resource and the award.</summary>
public sealed class AwardListException(string resource, string message)
    : Exception($"{resource}: {message}")
{
    public string Resource { get; } = resource;
}
