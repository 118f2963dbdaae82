using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Game;

public partial class LWGame
{
    static LWGame Current => instance ?? throw new InvalidOperationException("LWGame has not started");

    /// <summary>Replaces the current page (there is no page stack); <paramref name="fade"/> changes nothing.</summary>
    public static void PushPage(LWPage page, bool fade)
    {
        _ = Current;
        PageSlot.Current.Push(page);
    }

    /// <summary>Reports a scene change when the name is not empty and differs from the last one reported.</summary>
    public static void ChangeScene(string scene) => PageSlot.Current.ChangeScene(scene);

    /// <summary>Reports the change back to the current page (menus closed by the close button).</summary>
    public static void ChangeSceneBack() => PageSlot.Current.ChangeSceneBack();

    /// <summary>Closes every menu and shows one of the player's habitats behind a loading page.</summary>
    public static void viewTank(uint tankID)
    {
        LWMenuContainer.instance?.dismissAllMenus();
        PushPage(LoadingPage.LoadTank(tankID), false);
        Player.viewingTank = tankID;
    }

    /// <summary>Closes every menu and shows the visited neighbour's habitat behind a loading page.</summary>
    public static void viewFriendTank(uint tankID)
    {
        LWMenuContainer.instance?.dismissAllMenus();
        PushPage(LoadingPage.LoadFriend(tankID), false);
        Friend.viewingTank = tankID;
    }

    /// <summary>Closes every menu and takes a frog to the pond behind a loading page.</summary>
    public static void viewPond(FrogInfo f)
    {
        LWMenuContainer.instance?.dismissAllMenus();
        PushPage(LoadingPage.LoadPond(f), false);
        AnalyticsManager.LogActivityStarted(f, "Pond");
    }

    /// <summary>Opens the free-gifts menu with back allowed (a shortcut nothing uses now).</summary>
    public static void HandleFreeAdGift() =>
        LWMenuContainer.aMenu(new FreeGifts(), true);

    /// <summary>Opens the pro shop with back allowed, entered because coins ran short.</summary>
    public static void OpenProShopForCoins() =>
        LWMenuContainer.aMenu(new ProShop(ProShop.ShopEnteredSource.NeedCoins), true);
}
