using Lotuswell.Game;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.UI;

namespace Lotuswell.Menus;

// The potion button and the alert and lock toggles. Each change is saved at once.
public partial class FrogDetails
{
    const float ToggleScale = 0.65f;
    const float ToggleGap = 4f;

    void AddPotionAndToggles()
    {
        _potBtn = MenuButton(Gui + "button-potions", true);
        _potBtn.SetPosition(-78, -58);
        _potBtn.SignalRelease += HandlePotionsBtn;
        _potsNeeded = PotionsNeeded();
        _potLbl = _potBtn.AddLabel(PotionCaption(_potsNeeded), CaptionColor, false, 0.5f);
        _potLbl.X = 20;
        AddChild(_potBtn);

        alertBtn = MenuButton(Gui + "focus-alerts2", true);
        alertBtn.Scale = ToggleScale;
        alertBtn.SetPosition(NextTo(_potBtn.X, _potBtn.width * _potBtn.ScaleX, alertBtn), _potBtn.Y);
        alertBtn.SignalRelease += HandleAlertBtn;
        AddChild(alertBtn);

        lockBtn = MenuButton("Atlases/zuruzadu/store-locked", true);
        lockBtn.Scale = ToggleScale;
        lockBtn.SetPosition(NextTo(alertBtn.X, alertBtn.width * alertBtn.ScaleX, lockBtn), _potBtn.Y);
        lockBtn.SignalRelease += HandleLockBtn;
        AddChild(lockBtn);
    }

    static float NextTo(float previousX, float previousWidth, LWButton own) =>
        previousX + previousWidth / 2 + own.width * own.ScaleX / 2 + ToggleGap;

    /// <summary>
    /// One potion: the frog grows 4 hours older and fully happy. The spend and the changed frog reach the
    /// disk in one write, so a paid potion is never lost to a crash.
    /// </summary>
    public void HandlePotionsBtn(LWButton btn)
    {
        if (btn.Alpha != 1f) return;
        if (Player.potions <= 0)
        {
            source = ProShop.ShopEnteredSource.NeedPotions;
            var dlg = new LWDialog("You don't have any potions left. Visit the Pro Shop to get more.", "Pro Shop,Continue", false, false);
            dlg.SignalSelection += HandleProShopDlg;
            LWDialogQueue.addDialog(dlg, false);
            return;
        }
        using var write = Player.OneWrite();
        Player.RemovePotions(1, Currency.Sink.FrogGrowing, BreedName(_frog.dna), true);
        _frog.h = 255;
        _frog.b -= LWGame.potionValueSeconds;
        Player.Save();
        UpdateFrog();
    }

    /// <summary>Flips the frog's alerts and saves.</summary>
    public void HandleAlertBtn(LWButton btn)
    {
        _frog.hasAlerts = !_frog.hasAlerts;
        btn.Alpha = _frog.hasAlerts ? 1f : ToggleOffAlpha;
        Player.Save();
        Player.CheckTip(VHTutorial.Step.FrogAlert);
    }

    /// <summary>Flips the frog's lock and saves; unlocking says what that allows.</summary>
    public void HandleLockBtn(LWButton btn)
    {
        _frog.isLocked = !_frog.isLocked;
        btn.Alpha = _frog.isLocked ? 1f : ToggleOffAlpha;
        Player.Save();
        if (_frog.isLocked) Player.CheckTip(VHTutorial.Step.Locked);
        else LWDialogQueue.Dlg("This frog is now unlocked and can be gifted or sold!");
    }

    /// <summary>Caption 0 opens the pro shop from the menu; no dialog of this screen uses it.</summary>
    public void HandlePotionsDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 0) return;
        OpenProShop(ProShop.ShopEnteredSource.Menu);
    }

    /// <summary>Caption 0 ("Pro Shop") opens the pro shop for the reason last set.</summary>
    public void HandleProShopDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 0) return;
        OpenProShop(source);
    }

    /// <summary>The breed's name for analytics texts; empty when it cannot be read.</summary>
    internal static string BreedName(LWDNA code)
    {
        try
        {
            return code.name;
        }
        catch (Exception e)
        {
            Log.Error("Breed name unreadable: " + e.Message);
            return "";
        }
    }
}
