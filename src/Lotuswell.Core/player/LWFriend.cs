namespace Lotuswell.Core;

/// <summary>One neighbour as the save stores it; all four members are written, null ones as null.</summary>
public sealed class LWFriend
{
    /// <summary>The neighbour's player id (friend code).</summary>
    public string? i;
    /// <summary>The name the player gave.</summary>
    public string? n;
    /// <summary>A game-services id; nothing sets it, it is kept as read.</summary>
    public string? c;
    /// <summary>Nothing sets or reads it; kept as read.</summary>
    public string? p;

    /// <summary>A copy (its members are texts, so a shallow one shares nothing that changes).</summary>
    public LWFriend Copy() => (LWFriend)MemberwiseClone();

    [System.Text.Json.Serialization.JsonIgnore]
    public string? playerID { get => i; set => i = value; }

    [System.Text.Json.Serialization.JsonIgnore]
    public string? name { get => n; set => n = value; }

    [System.Text.Json.Serialization.JsonIgnore]
    public string? gcID { get => c; set => c = value; }
}
