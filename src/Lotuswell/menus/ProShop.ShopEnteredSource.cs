namespace Lotuswell.Menus;

// Why the pro shop was opened; the shop itself reports it to analytics.
public partial class ProShop
{
    /// <summary>Why the pro shop was opened.</summary>
    public enum ShopEnteredSource
    {
        Menu,
        NeedStamps,
        NeedPotions,
        NeedVIP,
        NeedCoins,
    }

    /// <summary>The analytics name of an entry reason; empty text for coins and anything else.</summary>
    public static string GetSourceName(ShopEnteredSource source) => source switch
    {
        ShopEnteredSource.Menu => "menu",
        ShopEnteredSource.NeedStamps => "need_stamps_dialog",
        ShopEnteredSource.NeedPotions => "need_potions_dialog",
        ShopEnteredSource.NeedVIP => "need_vip_dialog",
        _ => "",
    };
}
