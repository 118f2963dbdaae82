using Lotuswell.Menus;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.Sync;
using Lotuswell.UI;

namespace Lotuswell.Core;

public partial class LWGame
{
    static LWGame Current => instance ?? throw new InvalidOperationException("LWGame has not started");

    /// <summary>Replaces the current page (there is no page stack); <paramref name="fade"/> changes nothing.</summary>
    public static void PushPage(LWPage page, bool fade)
    {
        var game = Current;
        game._pages.Push(page);
        Hud.updateHud();
        game.NoteFirstScene(page);
    }

    /// <summary>Reports a scene change when the name is not empty and differs from the last one reported.</summary>
    public static void ChangeScene(string scene) => Current._pages.ChangeScene(scene);

    /// <summary>Reports the change back to the current page (menus closed by the close button).</summary>
    public static void ChangeSceneBack() => ChangeScene(currentPage?.Name ?? "");

    /// <summary>Closes every menu and shows one of the player's habitats behind a loading page.</summary>
    public static void viewTank(uint tankID)
    {
        Current.menuContainer?.dismissAllMenus();
        PushPage(LoadingPage.LoadTank(tankID), false);
        Player.viewingTank = tankID;
    }

    /// <summary>Closes every menu and shows the visited neighbour's habitat behind a loading page.</summary>
    public static void viewFriendTank(uint tankID)
    {
        Current.menuContainer?.dismissAllMenus();
        PushPage(LoadingPage.LoadFriend(tankID), false);
        Friend.viewingTank = tankID;
    }

    /// <summary>Closes every menu and takes a frog to the pond behind a loading page.</summary>
    public static void viewPond(FrogInfo f)
    {
        Current.menuContainer?.dismissAllMenus();
        PushPage(LoadingPage.LoadPond(f), false);
        AnalyticsManager.LogActivityStarted(f, "Pond");
    }

    /// <summary>The scene a loading page stands for; a scene not built yet says so and leads back.</summary>
    internal static LWPage? BuildScene(PageType type, uint tankID, FrogInfo? frogInfo) => type switch
    {
        PageType.Tank => new TankPage(tankID, false),
        PageType.Friend => new TankPage(tankID, true),
        _ => UnbuiltScenePage.For(type),
    };

    /// <summary>The frog shown on the loading page, a little enlarged.</summary>
    internal static Node? MakeLoadingFrog(LWDNA dna)
    {
        var frog = new Frog(dna) { magScale = 1.15f };
        frog.UpdateScale();
        return frog;
    }

    /// <summary>Whether a page shows one of the player's own habitats (the nursery or a numbered one), not a neighbour's.</summary>
    internal static bool ShowsOwnHabitat(LWPage page) => page is TankPage { showingFriend: false };

    /// <summary>Opens the free-gifts menu with back allowed (a shortcut nothing uses now).</summary>
    public static void HandleFreeAdGift() =>
        Current.menuContainer?.addMenu(new PlaceholderMenu("Free Gifts", "free_gifts"), true);

    /// <summary>Opens the pro shop with back allowed, entered because coins ran short.</summary>
    internal static void OpenProShopForCoins() =>
        Current.menuContainer?.addMenu(new PlaceholderMenu("Pro Shop", "pro_shop"), true);
}
