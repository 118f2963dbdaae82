/*
 * Checks the scenery shop on two levels: the stock as a plain list of ids worked out from a day, a
 * player level and the running events, and the menu that shows that list and sells from it. The
 * stock tests call SupplyShop directly, while the others open the menu in a simulated game whose
 * clock is set to the same date as Day, so the rows can be compared with a stock computed in the
 * test. Player is static state, so level and coins are set before the shop is opened.
 */
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.UI;
using static Lotuswell.Tests.Menus.MenuRows;

namespace Lotuswell.Tests.Menus;

/// <summary>The daily scenery shop: the day's picks by level, the seasonal items, limits and purchases.</summary>
public sealed class SupplyShopTests : IDisposable
{
    static readonly DateTime Day = new(2026, 3, 20);
    static readonly LWEvent[] NoEvents = Array.Empty<LWEvent>();

    /// <summary>
    /// The clock has to fall on the date in Day, as the shop picks its stock from the game's clock
    /// while the tests compute theirs from Day.
    /// </summary>
    readonly GameDriver _bed = GameDriver.WithPlayer(now: new DateTime(2026, 3, 20, 10, 0, 0, DateTimeKind.Utc)).TipsSeen();

    public void Dispose() => _bed.Dispose();

    static SceneryInfo Info(int id) => SceneryTable.sceneryInfoWithID(id)!;

    [Fact]
    public void ADayOffersTwoDistinctGroundItemsAndTwoDistinctBackgroundsOfEachLevel()
    {
        var stock = SupplyShop.Stock(Day, 9, NoEvents);
        Assert.Equal(stock, SupplyShop.Stock(Day, 9, NoEvents));
        Assert.NotEqual(stock, SupplyShop.Stock(Day.AddDays(1), 9, NoEvents));
        Assert.Equal(36, stock.Count);
        for (int level = 1; level <= 9; level++)
        {
            // The stock is laid out in blocks of four per level, two ground items and then two
            // backgrounds. Level 3, for example, skips 4 * 2 = 8 ids and takes positions 8 to 11;
            // nine levels give the 36.
            var four = stock.Skip(4 * (level - 1)).Take(4).Select(Info).ToList();
            Assert.All(four, i => Assert.Equal(level, i.level));
            Assert.All(four, i => Assert.False(i.eventLimited));
            Assert.All(four.Take(2), i => Assert.NotEqual(SceneryType.Background, i.type));
            Assert.All(four.Skip(2), i => Assert.Equal(SceneryType.Background, i.type));
            Assert.NotEqual(four[0].rowId, four[1].rowId);
            Assert.NotEqual(four[2].rowId, four[3].rowId);
        }
        // The order is the same for every level of player; only the seasonal items move.
        Assert.Equal(stock, SupplyShop.Stock(Day, 3, NoEvents));
    }

    [Fact]
    public void DuringTheEventItsUnlockedItemsComeFirstAndItsLockedOnesAfterTheUnlockedRegularItems()
    {
        // The clock stands inside the event, but the day passed to Stock, 20 March, lies after its
        // end on 14 March. The seasonal items are still expected, so the day argument only steers
        // the regular picks.
        Clock.Set(new DateTime(2026, 2, 20, 10, 0, 0, DateTimeKind.Utc));
        var valentine = new LWEvent("Valentine", new DateTime(2026, 2, 14), new DateTime(2026, 3, 14), new List<int> { 216, 217, 218, 219, 220, 221 });
        var regular = SupplyShop.Stock(Day, 3, NoEvents);
        var stock = SupplyShop.Stock(Day, 3, new[] { valentine });

        // Only 216 to 218 can count as open here, and only up to level 3; the other ids fall into
        // the locked group in the event's own order. Three levels of four make 12 unlocked regular
        // items, so the sequence is open, 12 regular, locked, then the remaining 24.
        var open = new[] { 216, 217, 218 }.Where(id => Info(id).level <= 3).ToList();
        var locked = valentine.sceneriesIds.Except(open).ToList();
        Assert.Equal(open.Concat(regular.Take(12)).Concat(locked).Concat(regular.Skip(12)), stock);
    }

    [Fact]
    public void ASparseLevelGivesWhatItHasInsteadOfDrawingForever()
    {
        var rng = new SubtractiveRandom(1);
        var stock = new List<int>();
        // One candidate is added once, an empty list adds nothing and two candidates are both
        // taken. The stock therefore ends as 5 followed by 3 and 7, which are sorted for the check
        // because their order depends on the draw.
        SupplyShop.PickTwo(rng, new List<int> { 5 }, stock);
        SupplyShop.PickTwo(rng, new List<int>(), stock);
        SupplyShop.PickTwo(rng, new List<int> { 3, 7 }, stock);
        Assert.Equal(5, stock[0]);
        Assert.Equal(new[] { 3, 7 }, stock.Skip(1).OrderBy(i => i));
    }

    [Fact]
    public void AThreeLevelPlayerSeesTheUnlockedTwelveFirstAndTheRestLocked()
    {
        Player.userLevel = 3;
        var shop = _bed.Open(new SupplyShop());
        var rows = Rows(shop.list);
        Assert.Equal(SupplyShop.Stock(Day, 3, NoEvents), shop.stock);
        // Level 3 unlocks three blocks of four, so the buy image belongs on rows 0 to 11 and the
        // lock on the rest.
        Assert.All(rows.Take(12), r => Assert.Contains("Atlases/zuruzadu/store-buy", Images(r)));
        Assert.All(rows.Skip(12), r => Assert.Contains("Atlases/zuruzadu/store-locked", Images(r)));
        Assert.Equal("SupplyShop 3-20", shop.titleLabel.text);

        // Each row carries its scenery id as a boxed int in itemObj, which is how a row is traced
        // back to its table entry.
        var background = rows.First(r => Info((int)r.itemObj!).type == SceneryType.Background);
        Assert.Contains("Replacement background.", Texts(background));
        var ground = rows.First(r => Info((int)r.itemObj!).type != SceneryType.Background);
        Assert.Contains("+" + Info((int)ground.itemObj!).HappyBonus + " happiness", Texts(ground));
    }

    [Fact]
    public void BuyingShipsTheItemOfTheRowAfterItsLevelsDeliveryTime()
    {
        Player.userLevel = 9;
        Player.coins = 100_000;
        var shop = _bed.Open(new SupplyShop());
        var row = Rows(shop.list)[0];
        var info = Info((int)row.itemObj!);

        long t = GameDriver.Now;
        _bed.Tap(Point(row));
        Assert.Equal("Buy a\n" + info.name + "\nfor " + info.BuyPrice.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " coins?", _bed.Dialog.Message);
        _bed.Dialog.Press("Buy");

        var shipment = Assert.Single(Player.shipments);
        Assert.Equal(ShipmentType.Scenery, shipment.shipmentType);
        Assert.Equal(info.rowId, shipment.scenery.sid);
        // The delivery time is multiplied by 60 and added to the clock value read before the tap.
        // The extra 3 leaves room for the game clock moving on while the dialog is worked.
        Assert.InRange(shipment.a, t + Shipment.shipTimeForLevel(info.level) * 60L, t + Shipment.shipTimeForLevel(info.level) * 60L + 3);
        Assert.Equal(100_000 - info.BuyPrice, Player.coins);
    }

    [Fact]
    public void ALevelNineItemCosts9999AndTakesDaysToArrive()
    {
        // Passes over items with a price override of zero or more, so that 9999 is the price that
        // follows from the level itself.
        var nine = SceneryTable.sceneryWithLevel(9).First(i => i.priceOverride < 0);
        Assert.Equal(9999, nine.BuyPrice);
        Assert.Equal(2717, Shipment.shipTimeForLevel(9, false));
        // Half of 2717 is 1358.5, and the fraction is dropped.
        Assert.Equal(1358, Shipment.shipTimeForLevel(9, true));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnItemAtItsPurchaseLimitIsRefusedWhetherOwnedOrInTheMailbox(bool inMailbox)
    {
        var limited = SceneryTable.sceneryWithLevel(9).First(i => i.purchaseLimit == 1);
        Player.userLevel = 9;
        Player.coins = 100_000;
        if (inMailbox) Player.AddShipment(new Shipment { u = Player.lifetimeShipments, t = 1, scenery = new SceneryData { sid = limited.rowId }, a = GameDriver.Now });
        else Player.addScenery(new SceneryData { sid = limited.rowId, usid = Player.lifetimeScenery, tankID = 1 });
        var shop = _bed.Open(new SupplyShop());

        // Calls the click handler with a made-up row, so the test does not depend on the limited
        // item being among the day's picks. The rectangle is arbitrary; the id is what matters.
        shop.ClickItem(new LWListItem(new Lotuswell.Platform.Sprites.RectF(0, 0, 10, 10), limited.rowId), default);
        _bed.SettleDialog();
        Assert.Equal("You already own maximum amount of this item (1).", _bed.Dialog.Message);
    }

    [Fact]
    public void TheTablesRowPositionIsTheItemsIdEvenWhereTheSidColumnSaysOtherwise()
    {
        // The sid column says 7 and 3, yet the ids expected are 0 and 1, the positions of the
        // rows. Reordering rows in a table would thus change which item a saved id points to.
        var rows = SceneryTable.ParseTable("sid,level,fileName,name,type,layer\n7,1,a.png,A,0,1\n3,1,b.png,B,2,0\n", "test");
        Assert.Equal(new[] { 0, 1 }, rows.Select(r => r.rowId));
    }
}
