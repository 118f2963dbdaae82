namespace Lotuswell.SyncService;

/// <summary>One player as the service keeps it.</summary>
public sealed record PlayerRecord(string Id, string Salt, string? Email, bool Registered, bool Blacklisted, int SaveVersion);

/// <summary>One item waiting for its receiver.</summary>
public sealed record ItemRecord(long Id, string To, string From, string Type, string Text);

/// <summary>
/// Everything the service keeps. Instances hold no state of their own beyond the connection settings, so
/// several services may share one store.
/// </summary>
public interface ISyncStore : IDisposable
{
    /// <summary>Makes the tables when missing.</summary>
    void Prepare();

    /// <summary>Adds a player; false when the id is taken.</summary>
    bool AddPlayer(string id, string salt);

    PlayerRecord? FindPlayer(string id);

    /// <summary>The registered player holding this address, if any.</summary>
    PlayerRecord? FindRegisteredByEmail(string email);

    /// <summary>Records a nonce of a player (or of registration); false when it was seen already.</summary>
    bool UseNonce(string scope, string nonce, DateTimeOffset now);

    /// <summary>Stores a new version of the player's save and returns its number (1 for the first).</summary>
    int PutSave(string playerId, string data);

    /// <summary>The newest save, or null when none was stored.</summary>
    (int Version, string Data)? LatestSave(string playerId);

    /// <summary>One stored version, or null when it is not kept.</summary>
    string? SaveVersion(string playerId, int version);

    /// <summary>Keeps an activation code for the player and address until it expires or is used.</summary>
    void AddCode(string playerId, string code, string email, DateTimeOffset expires);

    /// <summary>Uses a code of this player: its address when it was valid, else null. A code is used at most once.</summary>
    string? TakeCode(string playerId, string code, DateTimeOffset now);

    /// <summary>Counts a wrong code; returns the failures so far inside the window.</summary>
    int CountCodeFailure(string playerId, DateTimeOffset now, TimeSpan window);

    /// <summary>Drops every code of the player.</summary>
    void DropCodes(string playerId);

    /// <summary>Marks the player registered with the address.</summary>
    void SetRegistered(string playerId, string email);

    /// <summary>Adds an item and returns its id.</summary>
    long AddItem(string to, string from, string type, string text);

    /// <summary>Items not yet acknowledged by the receiver, oldest first.</summary>
    IReadOnlyList<ItemRecord> PendingItems(string to, int limit);

    /// <summary>Acknowledges an item; true only when it is the receiver's.</summary>
    bool AcknowledgeItem(string to, long itemId);
}
