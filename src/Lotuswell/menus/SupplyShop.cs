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
public class SupplyShop : DailyShop<int>
{
    const int Levels = 9;
    /// <summary>Draws of a second pick before the first other item of the level is taken instead; a shipped level never needs many.</summary>
    const int MaxRedraws = 1000;

    /// <summary>The shop with today's stock.</summary>
    public SupplyShop()
        : base("supply_shop", "SupplyShop", today => Stock(today, Player.userLevel, GameSession.Current.Game?.GetActiveEvents() ?? new List<LWEvent>()),
            VHTutorial.Step.SupplyShop) { }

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
    public override void DrawItem(LWListItem row)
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

        AddPrice(row, CoinsImage, info.BuyPrice, tagged: info.type == SceneryType.Background);
    }

    /// <summary>Refuses a locked item, a short balance or a reached purchase limit; otherwise offers the item.</summary>
    public override void ClickItem(LWListItem row, System.Numerics.Vector2 position)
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
        if (RefusedForFullMailbox("scenery")) return;
        Player.RemoveCoins(info.BuyPrice, Currency.Sink.SupplyShop, info.name);
        ShopOrders.ShipScenery(info.rowId, info.level);
    }
}
