using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

public partial class Hud
{
    /// <summary>Raises <see cref="SignalClose"/>: every open menu with back allowed steps back, and the scene's own handler runs.</summary>
    public static void HandleClose(LWButton? btn) => HudChrome.Current.HandleClose(btn);

    /// <summary>Raises <see cref="SignalTankTab"/>.</summary>
    public static void HandleTankTab(LWButton? btn) => SceneState.Current.tankTab?.Invoke(btn);

    /// <summary>Whether received gifts wait to be opened.</summary>
    static bool hasPendingGifts => Sync.LWSyncItems.hasPendingItems;

    /// <summary>Whether a page is the pond (or, until it is built, the page standing for it).</summary>
    static bool isPond(LWPage? page) => page?.Name == "pond";

    void HandleMenu(LWButton btn)
    {
        disableFade();
        tankTabVisible = false;
        LWMenuContainer.aMenu(new MainMenu(), true);
    }

    void HandleFreeGiftBtn(LWButton btn)
    {
        disableFade();
        tankTabVisible = false;
        LWMenuContainer.aMenu(new FreeGifts(), true);
    }

    void HandleSyncBtn(LWButton btn) => Sync.LWSyncItems.instance.proccessQueue();

    void HandleXPBarTap(LWButton btn)
    {
        if (_showingFriend || Alpha != 1f || isPond(PageSlot.Current.current)) return;
        var inv = CultureInfo.InvariantCulture;
        var msg = "XP:\n" + Player.xp.ToString("n0", inv) + "\n\nNext Level:\n" + Player.xpToLevel(Player.userLevel).ToString("n0", inv);
        LWDialogQueue.addDialog(new LWDialog(msg, "Continue", false, false), false);
    }
}
