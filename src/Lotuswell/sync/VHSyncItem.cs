namespace Lotuswell.Sync;

/// <summary>One exchanged item as the game handles it.</summary>
public sealed class VHSyncItem
{
    public string? itemTo;
    /// <summary>The sender's player id; "1" is the maker.</summary>
    public string? itemFrom;
    public VHSyncItemType itemType;
    /// <summary>The gift string.</summary>
    public string? itemStr;
    /// <summary>The service's id of the item.</summary>
    public string? itemID;
    public string? itemMsg;

    public static VHSyncItem itemWithValues(string? to, string? from, VHSyncItemType type, string? str, string? id) =>
        new() { itemTo = to, itemFrom = from, itemType = type, itemStr = str, itemID = id };

    /// <summary>The item of a gift whose hash checks out against this request's nonce and whose type is a name of one; else null.</summary>
    public static VHSyncItem? itemFromGift(VHSyncItemsGift? gift, string nonce, string playerId, string salt)
    {
        if (gift == null || string.IsNullOrEmpty(gift.gift_id) || string.IsNullOrEmpty(gift.gift_from) || gift.gift_str == null) return null;
        if (!VHSync.Verified(gift.h, gift.gift_id + gift.gift_to + gift.gift_from + gift.gift_type + gift.gift_str + nonce + salt)) return null;
        // Another player's item has no business in this list, signed or not.
        if (gift.gift_to != playerId) return null;
        // By name only: a number such as "2" names no type.
        var name = Enum.GetNames<VHSyncItemType>().FirstOrDefault(n => string.Equals(n, gift.gift_type, StringComparison.OrdinalIgnoreCase));
        if (name == null) return null;
        return itemWithValues(gift.gift_to, gift.gift_from, Enum.Parse<VHSyncItemType>(name), gift.gift_str, gift.gift_id);
    }

    /// <summary>The items of the gifts that pass, in answer order.</summary>
    public static List<VHSyncItem> getGifts(IEnumerable<VHSyncItemsGift?> gifts, string nonce, string playerId, string salt) =>
        gifts.Select(g => itemFromGift(g, nonce, playerId, salt)).OfType<VHSyncItem>().ToList();
}
