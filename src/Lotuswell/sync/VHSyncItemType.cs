namespace Lotuswell.Sync;

/// <summary>Kinds of exchanged item; the game sends only <see cref="Gift"/>.</summary>
public enum VHSyncItemType
{
    None = 0,
    Play = 1,
    Gift = 2,
}
