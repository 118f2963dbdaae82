/*
 * Tests the habitat list in the modes its constructor arguments select: plain browsing, placing
 * one frog, placing one scenery item, and looking at a neighbour's habitats. A test prepares the
 * static Player first, opens the list from the habitat, taps rows and answers the dialogs that
 * follow. Results are checked in up to three places, the live Player, the stored save and the
 * habitat on screen, because a move or purchase has to reach all of them. Habitats are numbered
 * from 0, the nursery, and the game starts out showing habitat 1 of two.
 */
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Tests.Menus;

/// <summary>The habitat list: the buy row and its price, browsing, moving a frog or a scenery item, and Move All.</summary>
public sealed class TankListTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.InHabitat();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The menu takes the scenery before the frog, the reverse of this helper. With both left null
    /// a tap on a row browses to that habitat instead of moving something there.
    /// </summary>
    TankList OpenList(FrogInfo? frog = null, Scenery? scenery = null, Shipment? ship = null) =>
        _bed.OpenFromHabitat(new TankList(scenery, frog, false, ship));

    [Theory]
    [InlineData(2, false, 920)]
    [InlineData(3, false, 3105)]
    [InlineData(10, false, 115000)]
    [InlineData(2, true, 460)]
    [InlineData(10, true, 57500)]
    public void AHabitatCostsItsIndexCubedTimes115HalfForAVip(long index, bool vip, int price)
    {
        Player.isVIP = vip;
        // For index 2 the price is 2 * 2 * 2 * 115 = 920, and a VIP pays 460.
        Assert.Equal(price, TankList.tankPriceForIndex(index));
    }

    /// <summary>
    /// Two bounds apply and the tighter one wins. At level 1 a regular player stops at 2 habitats
    /// and a VIP at 3; at level 40 a regular player is stopped at 33, while a VIP gets past that
    /// and is stopped at 66.
    /// </summary>
    [Theory]
    [InlineData(1, false, 2, false)]
    [InlineData(2, false, 2, true)]
    [InlineData(1, true, 2, true)]
    [InlineData(1, true, 3, false)]
    [InlineData(1, true, 4, false)]
    [InlineData(40, false, 33, false)]
    [InlineData(40, true, 33, true)]
    [InlineData(40, true, 66, false)]
    public void TheBuyRowShowsWhileTheLevelAndTheLimitAllowAnotherHabitat(long level, bool vip, long tanks, bool shown)
    {
        // Level, VIP state and habitat count are set before the list opens, so that the buy row is
        // decided from them.
        Player.userLevel = level;
        Player.isVIP = vip;
        _bed.Habitats(tanks);
        var list = OpenList();
        Assert.Equal(shown, list.buyRow != null);
        Assert.Equal(tanks + (shown ? 1 : 0), list.list.ItemCount());
    }

    [Fact]
    public void BuyingAHabitatChargesTheShownPriceAndShowsTheNewHabitat()
    {
        // With two habitats, level 2 is enough for the buy row to appear. The next habitat gets
        // index 2, hence the price of 920.
        Player.userLevel = 2;
        var list = OpenList();
        var buy = list.buyRow!;
        Assert.Equal("Buy new habitat (920c)", buy.Children.OfType<LWLabel>().Single().text);
        long coins = Player.coins;

        _bed.TapRow(buy);
        Assert.Equal("Buy a new habitat for 920 coins", _bed.Dialog.Message);
        // This caption starts with a space, unlike the supply shop's "Buy".
        _bed.Dialog.Press(" Buy");
        // Lets the change to the new habitat finish before the shown tank and the open menus are
        // read.
        _bed.Seconds(0.7);

        Assert.Equal(coins - 920, Player.coins);
        var stored = _bed.StoredSave;
        Assert.Equal(3, stored.nt);
        Assert.Equal(new long[] { 0, 1, 2 }, stored.tankOrder);
        Assert.Contains(stored.sc, s => s[2] == 43 && s[3] == 2);
        Assert.Equal(2u, _bed.Tank.tankID);
        Assert.Empty(_bed.Menus);
    }

    [Fact]
    public void ABuyThatCanNoLongerBePaidForIsRefusedWithThePrice()
    {
        Player.userLevel = 2;
        var list = OpenList();
        _bed.TapRow(list.buyRow!);
        // The coins drop to one short of the price while the question is already up, so the
        // balance has to be checked again when the button is pressed and not only when the row is
        // tapped.
        Player.coins = 919;
        _bed.Dialog.Press(" Buy");
        Assert.Equal("You don't have the 920 coins needed to buy a new habitat.", _bed.Dialog.Message);
        Assert.Equal(2, _bed.StoredSave.nt);
        Assert.Equal(919, Player.coins);
    }

    [Fact]
    public void TwoBuyQuestionsFromADoubleTapBuyOneHabitat()
    {
        Player.userLevel = 5;
        Player.coins = 100000;
        var list = OpenList();
        // Calling the handler twice puts up both questions before either is answered. The second
        // "Buy" must do nothing: the coins left would cover even the 3105 of the next habitat, so
        // a lack of money is not what stops it.
        list.itemClick(list.buyRow!, default);
        list.itemClick(list.buyRow!, default);
        _bed.Dialog.Press(" Buy");
        _bed.Dialog.Press(" Buy");
        Assert.Equal(3, Player.numTanks);
        Assert.Equal(100000 - 920, Player.coins);
    }

    [Fact]
    public void BrowsingShowsTheTappedHabitatAndTheNurseryIsMarked()
    {
        _bed.Habitats(3);
        var list = OpenList();
        var nursery = list.RowFor(0)!;
        Assert.Equal("N", nursery.Children.OfType<LWLabel>().First().text);
        Assert.Equal("2", list.RowFor(2)!.Children.OfType<LWLabel>().First().text);

        _bed.TapRow(list.RowFor(2)!);
        _bed.Seconds(0.7);
        Assert.Equal(2u, _bed.Tank.tankID);
        Assert.Equal(2, Player.viewingTank);
        Assert.Contains("woosh", _bed.Sounds);
    }

    [Fact]
    public void ARowCountsItsFrogsAndScenery()
    {
        var list = OpenList();
        // The new player's habitat: two frogs, the starter item and the background.
        Assert.Contains(list.RowFor(1)!.Children.OfType<LWLabel>(), l => l.text == "2 frogs 1 scenery");
        _bed.Frog(tank: 0);
        // The frog was added behind the open list, so the row is drawn again to pick up the new
        // count. One frog also needs the singular wording.
        list.DrawItem(list.RowFor(0)!);
        Assert.Contains(list.RowFor(0)!.Children.OfType<LWLabel>(), l => l.text == "1 frog 0 scenery");
    }

    [Fact]
    public void MovingAFrogNamesItsOwnHabitatAFullOneAndOtherwiseMovesIt()
    {
        _bed.Habitats(3);
        var frog = Player.frogsForTank(1)[0];
        var list = OpenList(frog: frog);
        Assert.NotNull(list.animFrog);
        _bed.Frames(10);
        Assert.NotEqual(0f, list.animFrog!.Rotation);
        // The carried frog swings while the list is open; the angle must have left zero but stay
        // within 15 degrees either way.
        Assert.InRange(list.animFrog.Rotation, -15f, 15f);

        _bed.TapRow(list.RowFor(1)!);
        Assert.Equal("The frog is already in that habitat.", _bed.Dialog.Message);
        _bed.Dialog.Press("Continue");

        // Eight frogs fill a habitat, so one more is turned away.
        for (int i = 0; i < 8; i++) _bed.Frog(tank: 2);
        _bed.Continue();
        _bed.TapRow(list.RowFor(2)!);
        Assert.Equal("Destination habitat is full.", _bed.Dialog.Message);
        _bed.Dialog.Press("Continue");

        _bed.TapRow(list.RowFor(0)!);
        Assert.Empty(_bed.Menus);
        // The move has to show in the save as well as on screen: the frog is stored under the
        // nursery, and its node is gone from the habitat still being shown.
        Assert.Equal(0, _bed.StoredSave.f.Single(f => f.u == frog.u).t);
        Assert.DoesNotContain(_bed.Tank.frogs, n => n.fInfo!.u == frog.u);
    }

    [Fact]
    public void MovingAnItemTakesItOffTheHabitatAndStoresItsNewHabitat()
    {
        _bed.Habitats(3);
        var item = _bed.Tank.scenery.First(s => s.info!.type == SceneryType.Ground);
        var list = OpenList(scenery: item);
        _bed.TapRow(list.RowFor(1)!);
        Assert.Equal("The scenery is already in that habitat.", _bed.Dialog.Message);
        _bed.Dialog.Press("Continue");

        _bed.TapRow(list.RowFor(2)!);
        Assert.Empty(_bed.Menus);
        Assert.DoesNotContain(item, _bed.Tank.scenery);
        // In a stored scenery entry, index 1 is matched against the item's usid and index 3
        // against its habitat.
        Assert.Equal(2, _bed.StoredSave.sc.Single(s => s[1] == item.sceneryData.usid)[3]);
    }

    [Fact]
    public void AnItemDoesNotMoveIntoAHabitatWithNineItems()
    {
        _bed.Habitats(3);
        // These eight additions are enough to make habitat 2 refuse another item.
        for (int i = 0; i < 8; i++) Player.addScenery(new SceneryData { sid = 0, tankID = 2, usid = Player.lifetimeScenery });
        var item = _bed.Tank.scenery.First(s => s.info!.type == SceneryType.Ground);
        var list = OpenList(scenery: item);
        _bed.TapRow(list.RowFor(2)!);
        Assert.Equal("Destination habitat is full.", _bed.Dialog.Message);
        // A refused move must leave the item in its old habitat exactly once, neither lost nor
        // doubled.
        Assert.Equal(1, Player.sceneryForTank(1).Count(s => s.usid == item.sceneryData.usid));
    }

    /// <summary>
    /// Habitat 1 holds two frogs and gets a third below. With 5 waiting in the target the total is
    /// 8, which fits; with 6 it would be 9, so nothing moves.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void MoveAllMovesEveryFrogWhenTheyFit(int waiting, bool moves)
    {
        _bed.Habitats(3);
        _bed.Frog(tank: 1);
        for (int i = 0; i < waiting; i++) _bed.Frog(tank: 2);
        _bed.Continue();
        var list = OpenList();
        var options = list.RowFor(1)!.Children.OfType<Lotuswell.Platform.Sprites.SpriteButton>().Single();
        _bed.Tap(options);
        _bed.SettleDialog();
        _bed.Tap(_bed.Dialog.Current!.Children.OfType<LWButton>().First(b => b.label?.text == "Move All"));
        _bed.Frames(12);
        // Choosing "Move All" only marks the source row. The next row tapped is then taken as the
        // destination instead of being browsed to.
        Assert.Same(list.RowFor(1), list.movingTank);

        _bed.TapRow(list.RowFor(2)!);
        if (moves)
        {
            Assert.Equal(3 + waiting, Player.frogsForTank(2).Count);
            Assert.Empty(Player.frogsForTank(1));
            Assert.Equal(3 + waiting, _bed.StoredSave.f.Count(f => f.t == 2));
            // After a Move All the list stays open, whereas moving a single frog or item closes
            // it.
            Assert.IsType<TankList>(Assert.Single(_bed.Menus));
            Assert.Empty(_bed.Tank.frogs);
        }
        else
        {
            Assert.Equal("Destination habitat does not have enough room.", _bed.Dialog.Message);
            // The move is all or nothing: two of the three frogs would have fitted, but none
            // leaves.
            Assert.Equal(3, Player.frogsForTank(1).Count);
        }
    }

    [Fact]
    public void TappingTheSourceHabitatCancelsMoveAll()
    {
        var list = OpenList();
        var options = list.RowFor(1)!.Children.OfType<Lotuswell.Platform.Sprites.SpriteButton>().Single();
        list.OptionsTapped(options);
        _bed.SettleDialog();
        _bed.Tap(_bed.Dialog.Current!.Children.OfType<LWButton>().First(b => b.label?.text == "Move All"));
        _bed.Frames(30);
        _bed.TapRow(list.RowFor(1)!);
        Assert.Null(list.movingTank);
        // Cancelling also has to set the row's frogs upright again, after the 30 frames spent in
        // move mode.
        Assert.All(list.RowFor(1)!.Children.OfType<FrogNode>(), n => Assert.Equal(0f, n.Rotation));
        Assert.Equal(2, Player.frogsForTank(1).Count);
    }

    [Fact]
    public void ANeighboursListHasNoBuyRowAndNoOptions()
    {
        // At this level with two habitats the player's own list would have a buy row, so its
        // absence comes from the neighbour flag.
        Player.userLevel = 10;
        Lotuswell.Core.Friend.Init();
        // The neighbour is filled from the player's own data, which gives it the same habitats
        // without a second save.
        Lotuswell.Core.Friend.instance!.FromJson(Player.instance!.ToJson(), true);
        var list = _bed.OpenFromHabitat(new TankList(null, null, true, null));
        Assert.Null(list.buyRow);
        var options = list.RowFor(1)!.Children.OfType<Lotuswell.Platform.Sprites.SpriteButton>().Single();
        // The options button is still on the row, so it is the handler that has to ignore the tap.
        list.OptionsTapped(options);
        _bed.Frames(2);
        Assert.False(_bed.Dialog.IsShown);

        _bed.TapRow(list.RowFor(0)!);
        _bed.Seconds(0.7);
        var page = _bed.Tank;
        Assert.True(page.showingFriend);
        Assert.Equal(0u, page.tankID);
        // The neighbour's viewed habitat is kept apart from the player's: browsing sets the first
        // to 0 and leaves the player's own at 1.
        Assert.Equal(0, Lotuswell.Core.Friend.viewingTank);
        Assert.Equal(1, Player.viewingTank);
    }

    [Fact]
    public void TheHabitatTabOpensTheListForBrowsing()
    {
        _bed.Tap(Hud.instance!.tankTab);
        var list = Assert.IsType<TankList>(Assert.Single(_bed.Menus));
        Assert.NotNull(list.RowFor(1)!.Children.OfType<Lotuswell.Platform.Sprites.SpriteButton>().SingleOrDefault());
        Assert.False(Hud.tankTabVisible);
        _bed.Frames(2);
        Assert.False(Hud.instance!.syncButton.Visible);
    }
}
