namespace Lotuswell.Core;

/// <summary>What a text input keeps of what is typed (<see cref="VHUtils.filterString"/>).</summary>
public enum VHStringFilterType
{
    None = 0,
    FriendStr = 1,
    GroupStr = 2,
    AlphaNumeric = 3,
    BlockSafe = 4,
}
