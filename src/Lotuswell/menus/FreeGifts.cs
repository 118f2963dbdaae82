namespace Lotuswell.Menus;

/// <summary>
/// The free-gifts menu's vocabulary of presents: what a present holds, how it is delivered, and the rewards
/// of the video tiers. The menu itself joins this class as another part.
/// </summary>
public partial class FreeGifts
{
    /// <summary>What a present holds; Random draws one.</summary>
    public enum PresentType
    {
        Random = 0,
        Coin = 1,
        Potion = 2,
        Stamp = 3,
        Frog = 4,
        Scenery = 5,
        XP = 6,
    }

    /// <summary>How a frog or scenery present reaches the mailbox.</summary>
    public enum DeliveryType
    {
        /// <summary>The shipment arrives now; the mailbox limit does not apply.</summary>
        Instant = 0,
        /// <summary>The shipment arrives after its delivery time; the mailbox limit applies.</summary>
        Ship = 1,
    }

    /// <summary>The rewards of the video tiers.</summary>
    public enum RewardType
    {
        Free = 0,
        Coins = 1,
        Potions = 2,
        Stamps = 3,
        CoinsAndXP = 4,
        CoinsAndPotions = 5,
        CoinsAndStamps = 6,
        RareFrog = 7,
        PotionsAndRareXP = 8,
        StampsAndRareXP = 9,
        RarePotions = 10,
        RareStamps = 11,
        CoinsAndRareScenery = 12,
    }

    /// <summary>The name of a present type (analytics); another value gives its number.</summary>
    public static string GetPresentTypeName(PresentType type) => type switch
    {
        PresentType.Random => "Random",
        PresentType.Coin => "Coin",
        PresentType.Potion => "Potion",
        PresentType.Stamp => "Stamp",
        PresentType.Frog => "Frog",
        PresentType.Scenery => "Scenery",
        PresentType.XP => "XP",
        _ => ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
