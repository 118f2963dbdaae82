using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Menus;

// The options of one habitat: Move All, Sell All, Gift All, Lock or Unlock All, Rename, Reorder and the
// frog line for the clipboard; and the habitat's happiness brought up to date from the save.
public partial class TankList
{
    const string VipOnly = "This feature is only available to VIPs.";

    /// <summary>The options dialog of a row; nothing while a mode is set, Move All is armed, or for a neighbour.</summary>
    public void OptionsTapped(SpriteButton btn)
    {
        if (PickingOne || _movingTank != null || _showingFriend) return;
        if (btn.Data is not LWListItem { itemObj: long h } row) return;
        var frogs = Player.frogsForTank((uint)h);
        bool anyUnlocked = frogs.Any(f => !f.isLocked);

        var dlg = new LWDialog("Habitat Options\n \n \n \n \n \n ", "Cancel", false, false) { Data = h };
        dlg.modifyHeight(350);
        // Room above the first button for the heading: the panel grows upward and the heading stands at its top.
        const float headroom = 70;
        dlg.panel.SliceHeight += headroom;
        dlg.panel.Y += headroom / 2;
        dlg.messageLabel.anchorY = 1;
        dlg.messageLabel.Y = dlg.panel.Y + dlg.panel.SliceHeight / 2 - 20;
        float drop = VHUtils.isTablet ? 50 : 0;
        var buttons = new (string caption, float y, Action<LWButton> tapped, object data)[]
        {
            ("Move All", 280, MoveAllTapped, row),
            ("Sell All", 190, SellAllTapped, h),
            ("Gift All", 100, GiftAllTapped, h),
            anyUnlocked ? ("Lock All", 10, LockAllTapped, h) : ("Unlock All", 10, UnlockAllTapped, h),
            ("Rename", -80, RenameTankTapped, h),
            ("Reorder", -170, ReorderTankTapped, h),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var (caption, y, tapped, target) = buttons[i];
            var b = new LWButton("Atlases/gui/Dialog/dialog-button", "menuClick") { Scale = 0.9f, Y = y - drop, Data = target };
            b.AddLabel(caption, new Color4(1, 1, 1, 1), false, 0.65f);
            // The four that act on frogs do nothing for an empty habitat.
            if (i < 4 && frogs.Count == 0) b.Alpha = 0.3f;
            else b.SignalRelease += tapped;
            dlg.AddChild(b);
        }
        var dataBtn = new LWButton(SettingsIcon, "menuClick") { Scale = 0.5f, Alpha = 0.25f, X = -200, Y = 320 - (VHUtils.isTablet ? 70 : 0), Data = h };
        dataBtn.color = new Color4(0, 0, 0, 1);
        dataBtn.SignalRelease += TankDataTapped;
        dlg.AddChild(dataBtn);
        LWDialogQueue.addDialog(dlg, false);
    }

    /// <summary>
    /// Closes the options dialog a button belongs to. False when it was closed already: a second tap on a
    /// plain button, before the fade-out ends, must not act twice.
    /// </summary>
    static bool CloseOptions(LWButton btn)
    {
        if (btn.Container is not LWDialog dlg || dlg._dismissed) return false;
        dlg._dismissed = true;
        LWDialogQueue.removeDialog(dlg);
        return true;
    }

    /// <summary>Locks every frog of the habitat.</summary>
    public void LockAllTapped(LWButton btn) => SetLocks(btn, true);

    /// <summary>Unlocks every frog of the habitat.</summary>
    public void UnlockAllTapped(LWButton btn) => SetLocks(btn, false);

    static void SetLocks(LWButton btn, bool locked)
    {
        if (btn.Data is not long h || btn.Container is not LWDialog { _dismissed: false }) return;
        foreach (var f in Player.frogsForTank((uint)h)) f.isLocked = locked;
        CloseOptions(btn);
        Player.Save();
    }

    /// <summary>Arms Move All: the row's frogs wiggle and the next habitat tapped receives them. Eggs need the babyproof kit.</summary>
    public void MoveAllTapped(LWButton btn)
    {
        if (btn.Data is not LWListItem { itemObj: long h } row || !CloseOptions(btn)) return;
        if (!Player.isBabyproof && Player.frogsForTank((uint)h).Any(f => f.isEgg))
        {
            var dlg = new LWDialog("Eggs can only be moved out of the Nursery with the VIP package. Visit the Pro Shop to get it.", "Pro Shop,Continue", false, false);
            dlg.SignalSelection += HandleProShopDlg;
            LWDialogQueue.addDialog(dlg, false);
            return;
        }
        _movingTank = row;
    }

    /// <summary>"Pro Shop": the shop, entered for the VIP package.</summary>
    public void HandleProShopDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx == 0) LWMenuContainer.aMenu(new ProShop(ProShop.ShopEnteredSource.NeedVIP), true);
    }

    static List<FrogInfo> Sellable(long h) => Player.frogsForTank((uint)h).Where(f => !f.isLocked).ToList();

    static List<FrogInfo> Giftable(long h) =>
        Player.frogsForTank((uint)h).Where(f => !f.isLocked && !f.isWild && f.frogScale >= Frog.fullGrownScale).ToList();

    /// <summary>Asks before selling every unlocked frog of the habitat for their value.</summary>
    public void SellAllTapped(LWButton btn)
    {
        if (btn.Data is not long h || !CloseOptions(btn)) return;
        UpdateTankFrogs((uint)h);
        var sell = Sellable(h);
        long total = sell.Sum(f => (long)f.frogValue);
        var dlg = new LWDialog("Sell all the frogs in this habitat for " + Coins(total) + " coins?", "Cancel,Sell All", false, false) { Data = h };
        ShowFrogs(dlg, sell);
        dlg.SignalSelection += HandleSellAllDlg;
        LWDialogQueue.addDialog(dlg, false);
    }

    static void ShowFrogs(LWDialog dlg, List<FrogInfo> frogs)
    {
        for (int i = 0; i < frogs.Count; i++)
        {
            if (frogs[i].dna.isInTables) ImageManager.instance?.loadFrogImageIfNeeded(frogs[i].dna.patternId);
            var node = new FrogNode(frogs[i]) { Rotation = 0, magScale = 1, X = -(frogs.Count - 1) * 25 + i * 50, Y = 150 };
            node.UpdateScale();
            dlg.AddChild(node);
        }
    }

    /// <summary>"Sell All": every unlocked frog still in the habitat is sold; one save, then the list again.</summary>
    public void HandleSellAllDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1 || dlg.Data is not long h) return;
        long total = 0;
        var page = PageSlot.Current.current as TankPage;
        foreach (var f in Sellable(h))
        {
            int value = f.frogValue;
            total += value;
            page?.removeFrog((uint)f.u);
            Player.removeFrogWithId((uint)f.u);
            Player.addCoins(value, Currency.Source.SellFrog, f.dna.isInTables ? f.dna.name : "", false);
            AnalyticsManager.LogFrogOut(f.dna, Frog.SinkSource.Sell);
        }
        Hud.updateHud();
        Hud.animateCoinDifference((int)Math.Min(total, int.MaxValue));
        VHSoundManager.PlaySound("coins");
        Player.Save();
        Hud.HandleClose(null);
        Hud.offerIconsVisible = false;
        LWMenuContainer.instance?.addMenu(new TankList(null, null, _showingFriend, null), true);
    }

    /// <summary>Asks before gifting the habitat's tame, unlocked, grown frogs, one stamp each unless VIP.</summary>
    public void GiftAllTapped(LWButton btn)
    {
        if (btn.Data is not long h || !CloseOptions(btn)) return;
        UpdateTankFrogs((uint)h);
        var gift = Giftable(h);
        if (gift.Count == 0)
        {
            LWDialogQueue.Dlg("There are no eligible frogs to gift in this habitat.");
            return;
        }
        string stamps = Player.isVIP ? "0 stamps?" : gift.Count.ToString(CultureInfo.InvariantCulture) + " stamps?";
        var dlg = new LWDialog("Gift the frogs in this habitat for " + stamps, "Cancel,Gift All", false, false) { Data = h };
        ShowFrogs(dlg, gift);
        dlg.SignalSelection += HandleGiftAllDlg;
        LWDialogQueue.addDialog(dlg, false);
    }

    /// <summary>"Gift All": the recipient list for the frogs, when the stamps suffice.</summary>
    public void HandleGiftAllDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1 || dlg.Data is not long h) return;
        var gift = Giftable(h);
        if (gift.Count == 0) return;
        if (!Player.isVIP && Player.stamps < gift.Count)
        {
            LWDialogQueue.Dlg("You don't have enough Stamps for that.");
            return;
        }
        // The neighbours menu picks the recipient and charges the stamps.
        LWMenuContainer.instance?.addMenu(new FriendMenu(gift), true);
    }

    /// <summary>Asks a VIP for the habitat's name.</summary>
    public void RenameTankTapped(LWButton btn)
    {
        if (btn.Data is not long h || !CloseOptions(btn)) return;
        if (!Player.isVIP)
        {
            LWDialogQueue.Dlg(VipOnly);
            return;
        }
        var dlg = new LWDialog("Give this habitat a name.\n ", "Save,Cancel", false, false) { Data = h };
        dlg.AddTextInput(null, "", NameLimit, false, 0);
        dlg.inputText = DisplayName(Player.getTankName(h));
        dlg.SignalSelection += HandleRenameTankDlg;
        LWDialogQueue.addDialog(dlg, false);
    }

    /// <summary>"Save": stores the typed name (an empty one removes it) and redraws the rows.</summary>
    public void HandleRenameTankDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 0 || dlg.Data is not long h) return;
        Player.setTankName(h, DisplayName(dlg.inputText));
        Player.Save();
        RedrawRows();
    }

    void RedrawRows()
    {
        for (int i = 0; i < _list.ItemCount(); i++) _list.ItemAtIndex(i).DrawItem();
    }

    /// <summary>For a VIP: the row shrinks and two arrows move it up and down until "Done".</summary>
    public void ReorderTankTapped(LWButton btn)
    {
        if (btn.Data is not long h || !CloseOptions(btn)) return;
        if (!Player.isVIP)
        {
            LWDialogQueue.Dlg(VipOnly);
            return;
        }
        _reorderingTankItem = RowFor(h);
        RedrawRows();
        var dlg = new LWDialog("", "Done", false, false);
        dlg.modifyHeight(-100);
        dlg.Y = 200 - Director.HalfHeight;
        if (dlg.ButtonAtIndex(0) is { } done) done.Y = 0;
        var up = new LWButton(MoveIcon, "menuClick") { Scale = 1.2f, X = -175, Rotation = 270 };
        up.SignalRelease += UpButtonTapped;
        var down = new LWButton(MoveIcon, "menuClick") { Scale = 1.2f, X = 175, Rotation = 90 };
        down.SignalRelease += DownButtonTapped;
        dlg.AddChild(up);
        dlg.AddChild(down);
        dlg.SignalSelection += _ =>
        {
            _reorderingTankItem = null;
            RedrawRows();
        };
        LWDialogQueue.addDialog(dlg, false);
    }

    /// <summary>The reordered habitat one place up.</summary>
    public void UpButtonTapped(LWButton btn) => MoveReordering(-1);

    /// <summary>The reordered habitat one place down; the buy row never takes part.</summary>
    public void DownButtonTapped(LWButton btn) => MoveReordering(1);

    void MoveReordering(int step)
    {
        if (_reorderingTankItem is not { } row) return;
        int i = _list.IndexOfItem(row), j = i + step;
        if (i < 0 || j < 0 || j >= _habitatRows) return;
        var other = _list.ItemAtIndex(j);
        _list.SwapItems(i, j);
        // The moved row comes to the screen's centre and the list settles there at once.
        _list.Y = -row.Y;
        for (int k = 0; k < 60; k++) _list.HandleUpdate();
        var order = Player.getTankOrder();
        if (i < order.Count && j < order.Count)
        {
            order[i] = (long)other.itemObj!;
            order[j] = (long)row.itemObj!;
        }
        VHSoundManager.PlaySound("woosh");
        RedrawRows();
        Player.Save();
    }

    /// <summary>Copies the habitat's frogs to the clipboard as a weekly set's frog line, and says so.</summary>
    public void TankDataTapped(LWButton btn)
    {
        if (btn.Data is not long h || !CloseOptions(btn)) return;
        Clipboard.SetText(FrogLine(h));
        LWDialogQueue.Dlg("Set data copied to clipboard.");
    }

    /// <summary>"1:base:patternColour:pattern" for each frog of the habitat, in save order, joined by ",".</summary>
    public static string FrogLine(long h) =>
        string.Join(",", Player.frogsForTank((uint)h).Select(f =>
            string.Create(CultureInfo.InvariantCulture, $"1:{f.dna.baseColorId}:{f.dna.patternColorId}:{f.dna.patternId}")));

    /// <summary>
    /// Brings the habitat's saved frogs' happiness up to date, as the habitat scene does with its nodes:
    /// 2 a whole minute towards what its scenery and company support. Stored at once.
    /// </summary>
    public static void UpdateTankFrogs(uint tankID)
    {
        long now = VHUtils.now;
        var frogs = Player.frogsForTank(tankID);
        int bonus = Player.sceneryForTank(tankID)
            .Select(s => SceneryTable.sceneryInfoWithID((int)s.sid))
            .Where(info => info is { type: not SceneryType.Background })
            .Sum(info => info!.HappyBonus);
        long target = Math.Min(bonus + 10L * frogs.Count - 10, 255);
        bool changed = false;
        foreach (var f in frogs)
        {
            if (now - f.l <= 60) continue;
            long step = 2 * ((now - f.l) / 60);
            if (f.h > target) f.h = Math.Max(f.h - step, target);
            else if (f.h < target) f.h = Math.Min(f.h + step, target);
            f.l = now;
            changed = true;
        }
        if (changed) Player.Save();
    }
}
