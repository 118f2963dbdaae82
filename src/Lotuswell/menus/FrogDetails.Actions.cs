using Lotuswell.Game;
using Lotuswell.Core;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Menus;

// The six actions of an own frog, their refusals and the menus they open.
public partial class FrogDetails
{
    const float ActionRowY = -190;
    const float ActionGap = 6;

    void AddActionButtons()
    {
        _catalogBtn = ActionButton("icon-catalog", "Catalog", 0, ActionRowY, out _catalogIcon);
        _catalogBtn.SignalRelease += HandleCatalog;
        float w = _catalogBtn.width, h = _catalogBtn.height;
        float lowerRowY = ActionRowY - (h + ActionGap);

        _breedBtn = ActionButton("icon-breed", "Breed", -(w + ActionGap), ActionRowY, out _breedIcon);
        _breedBtn.SignalRelease += HandleBreed;
        _giftBtn = ActionButton("icon-gift", "Gift", 0, ActionRowY, out _giftIcon);
        _giftBtn.SignalRelease += HandleGift;
        _raceBtn = ActionButton("icon-race", "Games", w + ActionGap, ActionRowY, out _raceIcon);
        _raceBtn.SignalRelease += HandleGamesBtn;
        _moveBtn = ActionButton("icon-move", "Move", -(w + ActionGap), lowerRowY, out _moveIcon);
        _moveBtn.SignalRelease += HandleMove;
        _pondBtn = ActionButton("icon-pond", "Pond", 0, lowerRowY, out _pondIcon);
        _pondBtn.SignalRelease += HandlePond;
        _sellBtn = ActionButton("icon-sell", "Sell", w + ActionGap, lowerRowY, out _sellIcon);
        _sellBtn.SignalRelease += HandleSell;
        foreach (var b in new[] { _breedBtn, _giftBtn, _raceBtn, _moveBtn, _pondBtn, _sellBtn }) AddChild(b);

        // The dark caption colour: the light one of the buttons would read at 1.6:1 on the light tray.
        _tameLbl = Text("Tame in the pond for more options", 0.4f, 0.5f, 0, ActionRowY, CaptionColor);
        AddChild(_tameLbl);
    }

    static LWButton ActionButton(string icon, string caption, float x, float y, out Platform.Sprites.Sprite iconSprite)
    {
        var b = MenuButton(Gui + "button", true);
        b.SetPosition(x, y);
        iconSprite = new Platform.Sprites.Sprite(Gui + icon) { Y = 16 };
        b.AddChild(iconSprite);
        var label = b.AddLabel(caption, ButtonCaptionColor, false, 0.5f);
        label.Y = -40;
        return b;
    }

    static bool FullyGrown(FrogInfo f) => f.frogScale >= Frog.fullGrownScale;
    static bool Hatched(FrogInfo f) => f.frogScale >= Frog.hatchScale;

    /// <summary>Opens the breeding menu for a grown frog the player's level allows.</summary>
    public void HandleBreed(LWButton btn)
    {
        if (!FullyGrown(_frog))
        {
            LWDialogQueue.Dlg("Frogs must be fully grown to breed.");
            return;
        }
        if (Player.userLevel < _frog.level)
        {
            LWDialogQueue.Dlg("You must be level " + _frog.level.ToString(System.Globalization.CultureInfo.InvariantCulture) + " to breed this frog.");
            return;
        }
        Hud.disableFade();
        Hud.tankTabVisible = false;
        LWMenuContainer.aMenu(new BreedMenu(_frog), true);
    }

    /// <summary>Opens the recipient list for a grown, unlocked frog when gifting is possible and a stamp is at hand.</summary>
    public void HandleGift(LWButton btn)
    {
        if (!GiftAllowed()) return;
        if (Player.isVIP || Player.stamps != 0) OpenRecipientList();
        else AskForStamps();
    }

    bool GiftAllowed()
    {
        string? refusal = !FullyGrown(_frog) ? "Only fully grown frogs can be gifted."
            : _frog.isLocked ? "Locked frogs cannot be gifted."
            : string.IsNullOrEmpty(Player.playerID) ? "Gifting not available at this time."
            : null;
        if (refusal == null) return true;
        LWDialogQueue.Dlg(refusal);
        return false;
    }

    void AskForStamps()
    {
        source = ProShop.ShopEnteredSource.NeedStamps;
        var dlg = new LWDialog("You need at least 1 stamp to send a gift.", "Pro Shop,Continue", false, false);
        dlg.SignalSelection += HandleProShopDlg;
        LWDialogQueue.addDialog(dlg, false);
    }

    // The neighbours menu in its frog-gift form charges the stamp when the gift is sent.
    void OpenRecipientList() =>
        LWMenuContainer.aMenu(new FriendMenu(_frog), true);

    /// <summary>Caption 1 applies the gift checks and opens the recipient list; nothing on this screen asks it.</summary>
    public void HandleSendGift(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1) return;
        if (!GiftAllowed()) return;
        if (Player.isVIP || Player.stamps != 0) OpenRecipientList();
        else AskForStamps();
    }

    /// <summary>Opens the games list for a grown frog.</summary>
    public void HandleGamesBtn(LWButton btn)
    {
        if (!FullyGrown(_frog))
        {
            LWDialogQueue.Dlg("Frogs must be fully grown to play games.");
            return;
        }
        LWMenuContainer.aMenu(new GameList(_frog), true);
    }

    /// <summary>Opens the habitat list to move the frog; an egg needs the babyproof kit (or VIP).</summary>
    public void HandleMove(LWButton btn)
    {
        if (!Player.isBabyproof && _frog.frogScale < Frog.hatchScale)
        {
            source = ProShop.ShopEnteredSource.NeedVIP;
            var dlg = new LWDialog("Eggs can only be moved out of the Nursery with the VIP package. Visit the Pro Shop to get it.",
                "Pro Shop,Continue", false, false);
            dlg.SignalSelection += HandleProShopDlg;
            LWDialogQueue.addDialog(dlg, false);
            return;
        }
        Hud.disableFade();
        Hud.tankTabVisible = false;
        LWMenuContainer.aMenu(new TankList(null, _frog, false, null), true);
    }

    /// <summary>Takes a hatched frog to the pond.</summary>
    public void HandlePond(LWButton btn)
    {
        if (!Hatched(_frog))
        {
            LWDialogQueue.Dlg("Frogs must be hatched to visit the pond.");
            return;
        }
        LWGame.viewPond(_frog);
    }

    /// <summary>Asks before selling an unlocked frog for its value.</summary>
    public void HandleSell(LWButton btn)
    {
        if (_frog.isLocked)
        {
            LWDialogQueue.Dlg("Locked frogs cannot be sold.");
            return;
        }
        string name = _frog.frogScale > Frog.hatchScale ? _frog.speciesName : "unidentified egg";
        var dlg = new LWDialog("Sell this " + name + " for " + Coins(SaleValue(_frog)) + " coins?", "Cancel,Sell", false, false)
        {
            Data = _frog,
        };
        dlg.SignalSelection += HandleFrogSellDlg;
        LWDialogQueue.addDialog(dlg, false);
    }

    // A sale never takes coins, whatever the clock says.
    static int SaleValue(FrogInfo f) => Math.Max(0, f.frogValue);

    /// <summary>
    /// "Sell": the frog leaves the habitat and the save and its value is paid; a frog no longer in the save
    /// (sold or moved since the question) is not paid for again.
    /// </summary>
    public void HandleFrogSellDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1) return;
        if (dlg.Data is not FrogInfo sold || !Player.allFrogs().Contains(sold)) return;
        int amount = SaleValue(sold);
        if (PageSlot.Current.current is TankPage tank) tank.removeFrog((uint)sold.u);
        Player.removeFrogWithId((uint)sold.u);
        Player.addCoins(amount, Currency.Source.SellFrog, BreedName(sold.dna), true);
        AnalyticsManager.LogFrogOut(sold.dna, Frog.SinkSource.Sell);
        Hud.HandleClose(null);
    }

    /// <summary>Does nothing: the catalogue button is never on screen.</summary>
    public void HandleCatalog(LWButton btn) { }

    /// <summary>Does nothing.</summary>
    public void HandleLink(LWButton btn) { }

    void OpenProShop(ProShop.ShopEnteredSource reason) =>
        LWMenuContainer.aMenu(new ProShop(reason), true);
}
