using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;
using static Lotuswell.Menus.ListMenuParts;

namespace Lotuswell.Menus;

/// <summary>
/// The daily scenery shop: two ground items and two backgrounds of each level 1 to 9, the same on every
/// device on a local date, plus a running event's items; unlocked levels first. Purchases come by mail.
/// </summary>
public class SupplyShop : LWMenu
{
    const string Store = "Atlases/zuruzadu/";
    const string BuyImage = Store + "store-buy";
    const string LockedImage = Store + "store-locked";
    const string CoinsImage = Store + "store-coins";
    const int Levels = 9;
    /// <summary>Draws of a second pick before the first other item of the level is taken instead; a shipped level never needs many.</summary>
    const int MaxRedraws = 1000;

    readonly LWList _list;
    readonly List<int> _itemsToLoad;
    readonly LWLabel _title;

    /// <summary>The shop with today's stock.</summary>
    public SupplyShop()
    {
        _itemsToLoad = new List<int>();
        Name = "supply_shop";
        loadImages();
        addBackground();

        var bar = TitleBar();
        _list = List(bar);
        _list.SignalItemTap += ClickItem;
        AddChild(_list);
        AddChild(bar);

        var today = Clock.LocalNow;
        _title = MenuChrome.Title("SupplyShop " + Plain(today.Month) + "-" + Plain(today.Day), 0.5f, bar);
        AddChild(_title);

        var events = GameSession.Current.Game?.GetActiveEvents() ?? new List<LWEvent>();
        _itemsToLoad.AddRange(Stock(today, Player.userLevel, events));
        foreach (int id in _itemsToLoad)
        {
            var row = new LWListItem(StoreRow(), id);
            row.SignalDrawItem += DrawItem;
            _list.AddItem(row);
        }

        addNotchBackground();
        Player.CheckTip(VHTutorial.Step.SupplyShop);
    }

    /// <summary>The rows' scenery ids in row order.</summary>
    public IReadOnlyList<int> stock => _itemsToLoad;
    public LWList list => _list;
    public LWLabel titleLabel => _title;

    /// <summary>
    /// The stock of a local date for a player of <paramref name="playerLevel"/>: per level 1 to 9 two distinct
    /// ground items and two distinct backgrounds (never event-limited) from one seeded generator, the unlocked
    /// levels' first; each running event's items of unlocked levels go in front, its locked ones after the
    /// unlocked regular items. Ids are table rows.
    /// </summary>
    public static List<int> Stock(DateTime date, long playerLevel, IReadOnlyList<LWEvent> events)
    {
        var generator = new SubtractiveRandom(ZuruZadu.SeedFor(date));
        var stock = new List<int>();
        int unlocked = 0;
        for (int level = 1; level <= Levels; level++)
        {
            var rows = SceneryTable.sceneryWithLevel(level).Where(s => !s.eventLimited).ToList();
            var ground = rows.Where(s => s.type != SceneryType.Background).Select(s => s.rowId).ToList();
            var backgrounds = rows.Where(s => s.type == SceneryType.Background).Select(s => s.rowId).ToList();
            PickTwo(generator, ground, stock);
            PickTwo(generator, backgrounds, stock);
            if (playerLevel >= level) unlocked = stock.Count;
        }
        foreach (var ev in events)
        {
            var open = new List<int>();
            var locked = new List<int>();
            for (int level = 1; level <= Levels; level++)
                foreach (var info in SceneryTable.LoadSceneriesWithLevelForEvent(level, ev))
                    (playerLevel >= level ? open : locked).Add(info.rowId);
            stock.InsertRange(0, open);
            stock.InsertRange(open.Count + unlocked, locked);
        }
        return stock;
    }

    /// <summary>
    /// Two distinct items of a level: a draw, then draws until another item comes. A level with one item gives
    /// one and an empty level none, so a sparse table cannot hold the shop in an endless draw.
    /// </summary>
    internal static void PickTwo(SubtractiveRandom generator, List<int> ids, List<int> stock)
    {
        if (ids.Count == 0) return;
        int first = ids[generator.Next() % ids.Count];
        stock.Add(first);
        if (!ids.Any(id => id != first)) return;
        for (int i = 0; i < MaxRedraws; i++)
        {
            int second = ids[generator.Next() % ids.Count];
            if (second == first) continue;
            stock.Add(second);
            return;
        }
        stock.Add(ids.First(id => id != first));
    }

    /// <summary>Fills one row: buy or locked, the thumbnail, name, bonus, delivery time and price.</summary>
    public void DrawItem(LWListItem row)
    {
        if (row.itemObj is not int id || SceneryTable.sceneryInfoWithID(id) is not { } info) return;
        float hw = Director.HalfWidth;
        row.AddChild(new Sprite(Player.userLevel < info.level ? LockedImage : BuyImage) { X = hw - 90, Y = 10 });

        var thumb = new Lotuswell.Scenes.Scenery(new SceneryData { sid = id });
        try
        {
            ImageManager.startInstanceIfNeeded();
            ImageManager.instance!.loadSceneryImageIfNeeded(info.fileName, true);
            thumb.AddThumbnail();
        }
        catch (Exception e) when (e is ArgumentException or FrameworkException or IOException)
        {
            // A row without its picture still sells the item.
            Log.Warning("supply shop: no thumbnail for scenery " + Plain(id) + ": " + e.Message);
        }
        thumb.SetPosition(84 - hw, 19);
        thumb.Scale = 0.95f;
        row.AddChild(thumb);

        float x = thumb.X + 80;
        row.AddChild(Text(info.name, 0.55f, x, 48, Brown));
        row.AddChild(Text(info.type == SceneryType.Background ? "Replacement background." : "+" + Plain(info.HappyBonus) + " happiness", 0.45f, x, 15, Brown));
        row.AddChild(Text("Delivery Time: " + VHUtils.secondsToString(Shipment.shipTimeForLevel(info.level) * 60L), 0.45f, x, -9, Brown));

        var coins = new Sprite(CoinsImage) { X = 50 - hw, Y = -35 };
        var price = Text(Thousands(info.BuyPrice), 0.45f, coins.X + 18, coins.Y - 3, new Color4(1, 1, 1, 1));
        // A background's picture covers the well's dark shelf, so its price gets a tag of its own.
        if (info.type == SceneryType.Background) row.AddChild(PriceTag(coins, price));
        row.AddChild(coins);
        row.AddChild(price);
    }

    /// <summary>Refuses a locked item, a short balance or a reached purchase limit; otherwise offers the item.</summary>
    public void ClickItem(LWListItem row, System.Numerics.Vector2 position)
    {
        if (row.itemObj is not int id || SceneryTable.sceneryInfoWithID(id) is not { } info) return;
        if (Player.userLevel < info.level)
        {
            LWDialogQueue.Dlg("You must be level " + Plain(info.level) + " to unlock the " + info.name + ".");
            return;
        }
        if (Player.coins < info.BuyPrice)
        {
            LWDialogQueue.NotEnoughMoneyDlg("You do not have enough coins to buy this scenery.", "Get Coins");
            return;
        }
        if (info.purchaseLimit > 0 && Player.SceneryCount(id) >= info.purchaseLimit)
        {
            LWDialogQueue.Dlg("You already own maximum amount of this item ({0}).".Replace("{0}", Plain(info.purchaseLimit), StringComparison.Ordinal));
            return;
        }
        var offer = new LWDialog("Buy a\n" + info.name + "\nfor " + Thousands(info.BuyPrice) + " coins?", "Cancel,Buy", false, false) { Data = info };
        offer.SignalSelection += HandleBuySceneryDialog;
        LWDialogQueue.addDialog(offer, false);
    }

    /// <summary>"Buy": refused while the mailbox is full; otherwise charges the price and ships the item. The shop stays open.</summary>
    public void HandleBuySceneryDialog(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1 || dlg.Data is not SceneryInfo info) return;
        if (ShopOrders.MailboxFull)
        {
            var full = new LWDialog("Cannot order scenery, your Mailbox is full.", "View Mailbox,Continue", false, false);
            full.SignalSelection += HandleFullMailboxDialog;
            LWDialogQueue.addDialog(full, false);
            return;
        }
        Player.RemoveCoins(info.BuyPrice, Currency.Sink.SupplyShop, info.name);
        ShopOrders.ShipScenery(info.rowId, info.level);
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

    public void loadImages() => Load(ZuruZadu.Images);
    public void unloadImages() => Unload(ZuruZadu.Images);
}
