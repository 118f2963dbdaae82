using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

public partial class Hud
{
    /// <summary>Raises <see cref="SignalClose"/>: every open menu with back allowed steps back, and the scene's own handler runs.</summary>
    public static void HandleClose(LWButton? btn) => SignalClose?.Invoke(btn);

    /// <summary>Raises <see cref="SignalTankTab"/>.</summary>
    public static void HandleTankTab(LWButton? btn) => SignalTankTab?.Invoke(btn);

    void HandleMenu(LWButton btn)
    {
        disableFade();
        tankTabVisible = false;
        LWMenuContainer.aMenu(new PlaceholderMenu("Main Menu", "main_menu"), true);
    }

    void HandleFreeGiftBtn(LWButton btn)
    {
        disableFade();
        tankTabVisible = false;
        LWMenuContainer.aMenu(new PlaceholderMenu("Free Gifts", "free_gifts"), true);
    }

    void HandleSyncBtn(LWButton btn) => HudSeams.processGiftQueue();

    void HandleXPBarTap(LWButton btn)
    {
        if (_showingFriend || Alpha != 1f || HudSeams.isPond(LWGame.currentPage)) return;
        var inv = CultureInfo.InvariantCulture;
        var msg = "XP:\n" + Player.xp.ToString("n0", inv) + "\n\nNext Level:\n" + Player.xpToLevel(Player.userLevel).ToString("n0", inv);
        LWDialogQueue.addDialog(new LWDialog(msg, "Continue", false, false), false);
    }
}
