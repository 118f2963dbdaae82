/*
 * Checks the daily shop by opening it in a simulated game, tapping its rows and comparing coins,
 * potions and shipments before and after. The stock is nine frogs drawn from the date: row 0 is
 * the promoted breed, paid in potions, and rows 1 to 8 are breeds of levels 1 to 8, paid in coins.
 * Row and stock indexes match, so a test can take a frog from the stock and tap the row of the
 * same number.
 */
using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.UI;
using static Lotuswell.Tests.Menus.MenuRows;

namespace Lotuswell.Tests.Menus;

/// <summary>The daily frog shop: the day's nine frogs, their prices, locks and purchases.</summary>
public sealed class DailyShopTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer().TipsSeen();

    public void Dispose() => _bed.Dispose();

    ZuruZadu Open() => _bed.Open(new ZuruZadu());

    /// <summary>
    /// Reduces a frog to its three ids, so that frogs from separate openings are compared by value.
    /// </summary>
    static (int, int, int) Ids(LWDNA d) => (d.baseColorId, d.patternColorId, d.patternId);

    void Buy(ZuruZadu shop, int row)
    {
        _bed.Tap(Point(Rows(shop.list)[row]));
        _bed.Dialog.Press("Buy");
    }

    [Fact]
    public void EveryOpeningOfADaySellsTheSameNineFrogs()
    {
        // Pins the seed for a known date; the number equals 2024 × 12 × 25.
        Assert.Equal(607200, ZuruZadu.SeedFor(new DateTime(2024, 12, 25)));
        var first = Open().stock.Select(Ids).ToList();
        _bed.Close();
        // An hour passes but the day does not change, so the new shop object must draw the same
        // frogs in the same order.
        _bed.Seconds(3600);
        var again = Open();
        Assert.Equal(first, again.stock.Select(Ids));
        Assert.Equal("ZuruZadu 3-2", again.titleLabel.text);

        Assert.InRange(again.stock[0].patternId, 37, 115);
        Assert.Equal(Enumerable.Range(1, 8), again.stock.Skip(1).Select(d => d.level));
        Assert.NotEqual(first, ZuruZadu.Stock(new DateTime(2026, 3, 3)).Select(Ids));
    }

    [Fact]
    public void BreedsAboveThePlayersLevelAreLockedAndNameTheLevelNeeded()
    {
        // At level 3, rows 1 to 3 can be bought and rows 4 to 8 are locked. Row 0 follows its own
        // rule and is left out.
        Player.userLevel = 3;
        var shop = Open();
        var rows = Rows(shop.list);
        Assert.All(rows.Skip(1).Take(3), r => Assert.Contains("Atlases/zuruzadu/store-buy", Images(r)));
        Assert.All(rows.Skip(4), r => Assert.Contains("Atlases/zuruzadu/store-locked", Images(r)));

        _bed.Tap(Point(rows[4]));
        Assert.Equal("You must be level 4 to unlock the " + shop.stock[4].speciesName + ".", _bed.Dialog.Message);
    }

    [Fact]
    public void ThePromotedBreedCostsPotionsAndFillsTheLostAndFound()
    {
        Player.userLevel = Frog.maxFrogLevel;
        Player.potions = 30;
        var shop = Open();
        var row = Rows(shop.list)[0];
        Assert.Contains("Atlases/zuruzadu/store-potions", Images(row));
        Assert.Contains("25", Texts(row));

        _bed.Tap(Point(row));
        Assert.Equal("Buy a\n" + shop.stock[0].name + "\nfor 25 potions?", _bed.Dialog.Message);
        _bed.Dialog.Press("Buy");
        // Of 30 potions 25 are spent, which leaves 5 and adds the 25 to the lost and found. The
        // second tap then fails because 5 is less than the price.
        Assert.Equal(5, Player.potions);
        Assert.Equal(25, Player.LostFoundPotions);
        Assert.Equal(Ids(shop.stock[0]), Ids(Player.shipments[^1].frog));

        _bed.Tap(Point(row));
        Assert.Equal("You do not have enough potions to buy this frog.", _bed.Dialog.Message);
    }

    /// <summary>
    /// The same frog takes 63 minutes normally and 31 with express delivery.
    /// </summary>
    [Theory]
    [InlineData(false, 63)]
    [InlineData(true, 31)]
    public void AStockFrogArrivesAfterItsDeliveryTimeAndTheShopStaysOpen(bool express, int minutes)
    {
        Player.userLevel = 3;
        if (express) Player.enableExpress();
        Player.coins = 100_000;
        var shop = Open();
        var code = shop.stock[3];
        int price = Frog.costForFrog(code);
        Assert.Contains(price.ToString("N0", CultureInfo.InvariantCulture), Texts(Rows(shop.list)[3]));

        long t = GameDriver.Now;
        Buy(shop, 3);
        // Buying the same row twice shows that a frog is not sold out after one purchase and that
        // the price is charged each time.
        Buy(shop, 3);

        Assert.Equal(100_000 - 2 * price, Player.coins);
        Assert.Equal(2, Player.shipments.Count);
        Assert.All(Player.shipments, s => Assert.InRange(s.a, t + minutes * 60L, t + minutes * 60L + 3));
        Assert.Same(shop, Assert.Single(_bed.Menus));
    }

    [Fact]
    public void APlayerWhoSoldEveryFrogCanBuyOneAgain()
    {
        // The frogs are copied to a list first, because removing them changes the collection being
        // walked.
        foreach (var f in Player.allFrogs().ToList()) Player.removeFrogWithId((uint)f.u);
        Assert.Empty(Player.allFrogs());
        var shop = Open();

        Buy(shop, 1);

        Assert.Equal(Ids(shop.stock[1]), Ids(Assert.Single(Player.shipments).frog));
        Assert.True(Player.coins >= 0);
    }

    [Fact]
    public void TooFewCoinsOffersThePathToMoreCoins()
    {
        Player.coins = 0;
        var shop = Open();
        _bed.Tap(Point(Rows(shop.list)[1]));
        Assert.Equal("You do not have enough coins to buy this frog.", _bed.Dialog.Message);
        // The only button leads to more coins, so the purchase cannot be confirmed.
        Assert.Equal(new[] { "Get Coins" }, _bed.Dialog.Captions);
    }

    /// <summary>
    /// Seven waiting shipments leave room for one more, eight leave none.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void AFullMailboxRefusesThePurchaseAndViewMailboxReplacesTheShop(int shipments, bool bought)
    {
        Player.coins = 100_000;
        FillMailbox(shipments);
        var shop = Open();
        Buy(shop, 1);
        Assert.Equal(shipments + (bought ? 1 : 0), Player.shipments.Count);
        if (bought)
        {
            // Taking the last place brings no notice here, unlike the clone order in the
            // catalogue.
            Assert.False(_bed.Dialog.IsShown);
            return;
        }
        Assert.Equal(100_000, Player.coins);
        Assert.Equal("Cannot order frog, your Mailbox is full.", _bed.Dialog.Message);
        _bed.Dialog.Press("View Mailbox");
        Assert.Equal("mailbox", Assert.Single(_bed.Menus).Name);
        Assert.Equal(1, _bed.Hud.CloseSubscriberCount);
    }
}
