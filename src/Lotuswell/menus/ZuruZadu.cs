using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;
using static Lotuswell.Menus.ListMenuParts;

namespace Lotuswell.Menus;

/// <summary>
/// The daily frog shop: the day's promoted breed for potions, then one stock breed of each level 1 to 8 for
/// coins, the same nine on every device on a local date, delivered by mail.
/// </summary>
public class ZuruZadu : LWMenu
{
    const string Store = "Atlases/zuruzadu/";
    const string BuyImage = Store + "store-buy";
    const string LockedImage = Store + "store-locked";
    const string CoinsImage = Store + "store-coins";
    const string PotionsImage = Store + "store-potions";
    /// <summary>The stock breeds' levels.</summary>
    const int StockLevels = 8;

    internal static readonly string[] Images =
    {
        TitleBarImage, Store + "store-bar", Store + "store-bar-shade", BuyImage, LockedImage, StoreRowImage, CoinsImage, PotionsImage,
        PriceTagImage,
    };

    readonly LWList _list;
    readonly List<LWDNA> _itemsToLoad;
    readonly LWLabel _title;

    /// <summary>The shop with today's stock.</summary>
    public ZuruZadu()
    {
        _itemsToLoad = new List<LWDNA>();
        Name = "zuruzadu";
        loadImages();
        addBackground();

        var bar = TitleBar();
        _list = List(bar);
        _list.SignalItemTap += ClickItem;
        AddChild(_list);
        AddChild(bar);

        var today = Clock.LocalNow;
        _title = MenuChrome.Title("ZuruZadu " + Plain(today.Month) + "-" + Plain(today.Day), 0.5f, bar);
        AddChild(_title);

        _itemsToLoad.AddRange(Stock(today));
        foreach (var code in _itemsToLoad)
        {
            var row = new LWListItem(StoreRow(), code);
            row.SignalDrawItem += DrawItem;
            _list.AddItem(row);
        }

        addNotchBackground();
        Player.CheckTip(VHTutorial.Step.ZuruZadu);
    }

    /// <summary>The nine rows' codes in row order.</summary>
    public IReadOnlyList<LWDNA> stock => _itemsToLoad;
    public LWList list => _list;
    public LWLabel titleLabel => _title;

    /// <summary>The seed of a local date: year × month × day.</summary>
    public static int SeedFor(DateTime date) => date.Year * date.Month * date.Day;

    /// <summary>The day's stock from one seeded generator: the promoted breed, then a stock breed of each level 1 to 8.</summary>
    public static List<LWDNA> Stock(DateTime date)
    {
        var generator = new SubtractiveRandom(SeedFor(date));
        var codes = new List<LWDNA> { Frog.dailyPromoDNA(generator) };
        for (int level = 1; level <= StockLevels; level++) codes.Add(StockFrogTable.randomStockDNA(generator, level));
        return codes;
    }

    /// <summary>Row 0, the promoted breed, costs potions; the others coins.</summary>
    bool IsFirst(LWDNA code) => _itemsToLoad.Count > 0 && ReferenceEquals(_itemsToLoad[0], code);

    int PriceOf(LWDNA code) => IsFirst(code) ? Frog.promoFrogPotionCost : Frog.costForFrog(code);

    /// <summary>Fills one row: buy or locked, the frog, its name, rarity, delivery time, value and price.</summary>
    public void DrawItem(LWListItem row)
    {
        if (row.itemObj is not LWDNA code) return;
        float hw = Director.HalfWidth;
        int level = code.level;
        row.AddChild(new Sprite(Player.userLevel < level ? LockedImage : BuyImage) { X = hw - 90, Y = 10 });

        LoadFrogImage(code.patternId);
        var frog = new FrogNode(code.copy()) { magScale = 0.8f, Rotation = 0, X = 84 - hw, Y = 10 };
        frog.UpdateScale();
        row.AddChild(frog);

        float x = frog.X + 80;
        row.AddChild(Text(FrogDetails.BreedName(code), 0.55f, x, 48, Brown));
        row.AddChild(Text("Rarity: ", 0.45f, x, 15, Brown));
        row.AddChild(Text(Plain(level) + " (" + code.levelName + ")", 0.45f, x + 80, 15, code.levelColor));
        row.AddChild(Text("Delivery Time: " + VHUtils.secondsToString(Shipment.shipTimeForDNA(code) * 60L), 0.45f, x, -9, Brown));
        row.AddChild(Text("Max Value: " + Thousands(code.maxValue), 0.45f, x, -33, Brown));

        var currency = new Sprite(IsFirst(code) ? PotionsImage : CoinsImage) { X = 50 - hw, Y = -35 };
        row.AddChild(currency);
        row.AddChild(Text(Thousands(PriceOf(code)), 0.45f, currency.X + 18, currency.Y - 3, new Color4(1, 1, 1, 1)));
    }

    /// <summary>Refuses a locked breed or a short balance; otherwise offers the breed for its price.</summary>
    public void ClickItem(LWListItem row, System.Numerics.Vector2 position)
    {
        if (row.itemObj is not LWDNA code) return;
        int level = code.level;
        if (Player.userLevel < level)
        {
            LWDialogQueue.Dlg("You must be level " + Plain(level) + " to unlock the " + code.speciesName + ".");
            return;
        }
        bool promo = IsFirst(code);
        int price = PriceOf(code);
        if (promo && Player.potions < price)
        {
            LWDialogQueue.Dlg("You do not have enough potions to buy this frog.");
            return;
        }
        if (!promo && Player.coins < price)
        {
            LWDialogQueue.NotEnoughMoneyDlg("You do not have enough coins to buy this frog.", "Get Coins");
            return;
        }
        var offer = new LWDialog("Buy a\n" + FrogDetails.BreedName(code) + "\nfor " + Thousands(price) + (promo ? " potions?" : " coins?"), "Cancel,Buy", false, false)
        {
            Data = code,
        };
        offer.SignalSelection += HandleBuyFrogDialog;
        LWDialogQueue.addDialog(offer, false);
    }

    /// <summary>"Buy": refused while the mailbox is full; otherwise charges the price and ships the frog. The shop stays open.</summary>
    public void HandleBuyFrogDialog(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1 || dlg.Data is not LWDNA code) return;
        if (ShopOrders.MailboxFull)
        {
            var full = new LWDialog("Cannot order frog, your Mailbox is full.", "View Mailbox,Continue", false, false);
            full.SignalSelection += HandleFullMailboxDialog;
            LWDialogQueue.addDialog(full, false);
            return;
        }
        string name = FrogDetails.BreedName(code);
        if (IsFirst(code)) Player.RemovePotions(Frog.promoFrogPotionCost, Currency.Sink.ZuruZadu, name, true);
        else Player.RemoveCoins(PriceOf(code), Currency.Sink.ZuruZadu, name);
        ShopOrders.ShipFrog(code.copy(), Frog.OriginSource.ZuruZadu);
    }

    /// <summary>"View Mailbox" replaces the shop by the mailbox.</summary>
    public void HandleFullMailboxDialog(LWDialog dlg)
    {
        if (dlg.buttonIdx != 0) return;
        LWMenuContainer.instance?.removeMenu(this, true, true);
        ShopOrders.OpenMailbox();
    }

    /// <summary>Unloads the images once the shop has left the stage.</summary>
    public override void HandleRemovedFromStage()
    {
        unloadImages();
        base.HandleRemovedFromStage();
    }

    public void loadImages() => Load(Images);
    public void unloadImages() => Unload(Images);
}
