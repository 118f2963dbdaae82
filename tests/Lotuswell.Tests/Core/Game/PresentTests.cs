/*
 * Checks what a found present is worth, what its dialog says and what happens when the player
 * accepts, refuses or backs out of it. Give calls LWGame.GivePresent, which returns the amount and
 * puts up a dialog. The tests read its text through Shown and the frog or scenery through its
 * Data, then answer it through the driver. Loops that give presents seed SpriteRandom first, so a
 * draw can be repeated, and call FreshQueue afterwards, so the next dialog is the one showing.
 * Player, the dialog queue and the screen state are static, so presents within a test act on each
 * other.
 */
using Lotuswell.Services;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;
using Kind = Lotuswell.Menus.FreeGifts.PresentType;
using Delivery = Lotuswell.Menus.FreeGifts.DeliveryType;

namespace Lotuswell.Tests.Core.Game;
public sealed class PresentTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer(now: GameDriver.RulesNow);

    public void Dispose() => _bed.Dispose();

    /// <summary>Throws every dialog away with a new, empty queue.</summary>
    void FreshQueue()
    {
        // The queue and the screen's own record of dialogs are emptied together, so Shown cannot
        // read an earlier present. The new queue goes in at index 0, the place start-up gives it
        // on the dialog stage.
        LWDialogQueue.instance?.RemoveFromContainer();
        ScreenState.Current.dialogs.Clear();
        ScreenState.Current.currentDialog = null;
        _bed.DialogStage.AddChildAtIndex(new LWDialogQueue(), 0);
    }

    /// <summary>
    /// Needs a dialog to be showing; with none the read throws and the test fails.
    /// </summary>
    static string Shown => LWDialogQueue.currentDialog()!.messageText;

    /// <summary>
    /// The defaults make a common, instant present at level 10 that no video paid for, so a test
    /// names only what it changes. GivePresent takes level and divider last, after multiplier and
    /// minCap, unlike the order here.
    /// </summary>
    static long Give(Kind kind, bool rare = false, long level = 10, float divider = 2f, int multiplier = 1, int minCap = 0,
        Delivery delivery = Delivery.Instant, bool fromAd = false) =>
        LWGame.GivePresent(Currency.Source.Gift, "test", fromAd, "Progressive", rare, kind, delivery, true, multiplier, minCap, level, divider);

    /// <summary>The amounts many presents of one kind come to, each dialog thrown away.</summary>
    List<long> Amounts(Kind kind, bool rare, long level, float divider, int multiplier = 1, int minCap = 0)
    {
        var amounts = new List<long>();
        // Sixty fixed seeds give the same amounts on each run, so the range checks do not pass or
        // fail by chance.
        for (int seed = 1; seed <= 60; seed++)
        {
            SpriteRandom.Seed(seed);
            amounts.Add(Give(kind, rare, level, divider, multiplier, minCap));
            FreshQueue();
        }
        return amounts;
    }

    /// <summary>
    /// The last two numbers are the lowest and highest amount allowed. The coin rows fit 75 a
    /// level: 750 for a rare present at level 10, and at most 750 / 2 = 375 for a common one. At
    /// level 2 with divider 5 the top is 150 / 5 = 30; a minCap of 20 lifts the bottom to 20, and a
    /// multiplier of 3 turns 1 to 30 into 3 to 90. Levels below zero and a divider of 0 still give
    /// 1, not nothing.
    /// </summary>
    [Theory]
    [InlineData(Kind.Coin, false, 10, 2f, 1, 0, 1, 375)]
    [InlineData(Kind.Coin, true, 10, 2f, 1, 0, 750, 750)]
    [InlineData(Kind.Coin, false, 2, 5f, 1, 20, 20, 30)]
    [InlineData(Kind.Coin, false, 2, 5f, 3, 0, 3, 90)]
    [InlineData(Kind.Potion, false, 10, 2f, 1, 0, 1, 5)]
    [InlineData(Kind.Potion, true, 10, 2f, 1, 0, 5, 5)]
    [InlineData(Kind.Stamp, false, 4, 2f, 2, 0, 2, 4)]
    [InlineData(Kind.Stamp, true, 10, 2f, 1, 0, 5, 5)]
    [InlineData(Kind.Coin, false, 0, 2f, 1, 0, 1, 38)]
    [InlineData(Kind.Coin, false, -4, 2f, 1, 0, 1, 1)]
    [InlineData(Kind.Potion, false, 10, 0f, 1, 0, 1, 1)]
    [InlineData(Kind.Stamp, true, -1, 2f, 1, 0, 1, 1)]
    public void CurrencyPresentsStayWithinTheirLevelsRange(Kind kind, bool rare, long level, float divider, int multiplier, int minCap, long lo, long hi)
    {
        var amounts = Amounts(kind, rare, level, divider, multiplier, minCap);
        Assert.InRange(amounts.Min(), lo, hi);
        Assert.InRange(amounts.Max(), lo, hi);
        // Rows with equal bounds have a single right amount, so only the others must show a
        // spread.
        if (lo < hi) Assert.True(amounts.Distinct().Count() > 1, "the amounts should vary");
    }

    /// <summary>
    /// Level 50 is held to the amount of level 37. The rare 13,040 is not a whole multiple of the
    /// common 4,340, so a rare amount is not the rounded common one scaled up by a whole number.
    /// </summary>
    [Theory]
    [InlineData(10, false, 1, 4340, "You have found\n4,340 XP!")]
    [InlineData(10, true, 1, 13040, "You have found\n13,040 XP!")]
    [InlineData(1, false, 1, 120, "You have found\n120 XP!")]
    [InlineData(1, true, 2, 740, "You have found\n740 XP!")]
    [InlineData(50, false, 1, 243230, "You have found\n243,230 XP!")]
    public void ExperiencePresentsAreAShareOfTheLevelsStepRoundedDownToTens(long level, bool rare, int multiplier, long amount, string text)
    {
        // The level is capped at 37 for any kind asked for by name.
        Assert.Equal(amount, Give(Kind.XP, rare, level, 2f, multiplier));
        Assert.Equal(text, Shown);
        Assert.Equal(new[] { "Accept" }, _bed.Dialog.Captions);
    }

    [Fact]
    public void ARandomPresentsKindFollowsTheDrawOutOfSixteen()
    {
        for (int seed = 0; seed < 64; seed++)
        {
            // Repeats the draw the game is expected to make first after seeding, so the kind must
            // be the first thing drawn. Of the sixteen results one gives a stamp, one a potion,
            // six coins, four scenery and four a frog.
            int r = new Random(seed).Next() % 16;
            // Arms are tried in order, so the coin arm covers 2 to 7. The line break in the
            // scenery text matters: a frog's text also starts with "You have found a", but goes on
            // with "gift".
            string expected = r switch { 0 => " stamp", 1 => " potion", <= 7 => " coin", <= 11 => "You have found a\n", _ => "gift containing a" };
            SpriteRandom.Seed(seed);
            Give(Kind.Random);
            Assert.Contains(expected, LWDialogQueue.currentDialog()!.messageText);
            FreshQueue();
        }
    }

    [Fact]
    public void ARandomPresentAboveTheFrogLevelsSizesCurrencyByTheFullLevel()
    {
        // Looks for a seed whose draw falls on coins. Level 100 then pays 75 x 100 = 7,500, where
        // the cap of 37 used for kinds asked for by name would leave 2,775.
        int seed = Enumerable.Range(0, 100).First(s => new Random(s).Next() % 16 is >= 2 and <= 7);
        SpriteRandom.Seed(seed);
        Assert.Equal(7500, Give(Kind.Random, rare: true, level: 100));
        Assert.Equal("You have found\n7,500 coins!", Shown);
        // The frog and scenery pickers bring the same level 100 down to limits of their own.
        Assert.Equal(37, LWGame.GetRandomFrogDNAForLevel(true, 100).level);
        Assert.Equal(9, LWGame.GetRandomSceneryForLevel(true, 100).info!.level);
    }

    [Fact]
    public void PickedFrogsAreStockBreedsAtOrBelowTheLevelInColoursShortOfTheLastRow()
    {
        for (int seed = 0; seed < 200; seed++)
        {
            SpriteRandom.Seed(seed);
            var code = LWGame.GetRandomFrogDNAForLevel(false, 6);
            Assert.InRange(code.level, 1, 6);
            // Ids start at 0, so count - 1 is the last row and count - 2 the highest id a pick may
            // have.
            Assert.InRange(code.baseColorId, 0, ColorTable.baseColorCount - 2);
            Assert.InRange(code.patternColorId, 0, ColorTable.patternColorCount - 2);
            // The pattern has to come from a stock row of the very level the pick reports, not
            // just from some stock frog.
            Assert.Contains(StockFrogTable.stockDNAsWithLevel(code.level), s => s.patternId == code.patternId);
        }
        Assert.Equal(1, LWGame.GetRandomFrogDNAForLevel(true, 0).level);
        Assert.Equal(1, LWGame.GetRandomFrogDNAForLevel(true, -7).level);
    }

    /// <summary>
    /// Distance decides in both directions: from 5, level 4 is one step away and 10 is five, while
    /// from 9 the nearer one is 10. Levels below the first stocked one go up to 2.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(9, 10)]
    [InlineData(1, 2)]
    [InlineData(0, 2)]
    public void ALevelWithoutRowsTakesTheNearestLevelThatHasSome(int level, int expected)
    {
        // Rows at levels 2, 4 and 10 only.
        var rows = LWGame.NearestStocked(level, 10, l => l is 2 or 4 or 10 ? new List<int> { l } : new List<int>(), "rows");
        // Each stocked list holds just its own level number, so the single entry tells which level
        // was chosen.
        Assert.Equal(expected, rows.Single());
        // With no stocked level at all the search must end in an exception, not run on or return
        // an empty list.
        Assert.Throws<InvalidOperationException>(() => LWGame.NearestStocked(3, 10, _ => new List<int>(), "rows"));
    }

    [Fact]
    public void AcceptingACurrencyPresentGivesItThenAndNotBefore()
    {
        long coins = Player.coins;
        long amount = Give(Kind.Coin);
        Assert.Equal(coins, Player.coins);
        // The sound belongs to the offer, so it is already there before Accept is pressed.
        Assert.Contains("musical_pop", _bed.Sounds);
        _bed.Dialog.Press("Accept");
        Assert.Equal(coins + amount, Player.coins);

        long stamps = Player.stamps;
        amount = Give(Kind.Stamp);
        // A currency present has nothing to refuse, so the back key gives the stamps just as
        // Accept would; on a frog present it sells instead.
        _bed.Back();
        Assert.Equal(stamps + amount, Player.stamps);
    }

    /// <summary>
    /// Both presents are accepted, but only the small one counts: level 30 leaves the experience as
    /// it was, and level 1 adds its full 120.
    /// </summary>
    [Fact]
    public void AnExperiencePresentNotBelowTheCurrentThresholdIsDropped()
    {
        long xp = Player.xp;
        Give(Kind.XP, level: 30);
        _bed.Dialog.Press("Accept");
        Assert.Equal(xp, Player.xp);

        Give(Kind.XP, level: 1);
        _bed.Dialog.Press("Accept");
        Assert.Equal(xp + 120, Player.xp);
    }

    [Fact]
    public void TheBackKeyOnAFrogPresentSellsIt()
    {
        Give(Kind.Frog, level: 3);
        // The frog is picked at random, so the expected name and sale value are taken from the one
        // the dialog carries.
        var code = (LWDNA)LWDialogQueue.currentDialog()!.Data!;
        Assert.Equal(new[] { "No Thanks", "Accept" }, _bed.Dialog.Captions);
        Assert.EndsWith("\n" + code.name + "\nWould you like it shipped to your Mailbox?", Shown);
        Assert.StartsWith("You have found a gift containing a NEW\n", Shown);
        long coins = Player.coins;
        // Cleared so that a frog_out found later can only come from this sale.
        _bed.Analytics.Events.Clear();
        _bed.Back();
        _bed.Frames(12);
        Assert.Equal(coins + code.giftValue, Player.coins);
        Assert.Empty(Player.shipments);
        Assert.Contains("frog_out", _bed.Analytics.Names);
    }

    [Theory]
    [InlineData(Delivery.Instant)]
    [InlineData(Delivery.Ship)]
    public void AnAcceptedFrogArrivesNowOrAfterItsDeliveryTime(Delivery delivery)
    {
        // Read before Accept and compared exactly, so the game clock must not move in between. A
        // shipped frog with a ship time of 5 is due at now + 5 x 60 = now + 300, an instant one at
        // now.
        long now = Lotuswell.Core.VHUtils.UtcNow;
        Give(Kind.Frog, level: 3, delivery: delivery);
        var code = (LWDNA)LWDialogQueue.currentDialog()!.Data!;
        _bed.Dialog.Press("Accept");
        var s = Player.shipments.Single();
        Assert.Equal(ShipmentType.Frog, s.shipmentType);
        Assert.Equal(code.dnaToArr(), s.f);
        Assert.Equal(delivery == Delivery.Ship ? now + Shipment.shipTimeForDNA(code) * 60L : now, s.a);
        Assert.Contains("ribbit1", _bed.Sounds);
        Assert.False(_bed.Dialog.IsShown);
    }

    [Fact]
    public void SceneryPresentsSellForTheRowsPriceOrShipTheRow()
    {
        Give(Kind.Scenery, level: 4);
        var item = (Scenery)LWDialogQueue.currentDialog()!.Data!;
        var row = item.info!;
        Assert.Equal("You have found a\n" + row.name + "\nWould you like it shipped to your Mailbox?", Shown);
        long coins = Player.coins;
        _bed.Dialog.Press("No Thanks");
        Assert.Equal(coins + row.SellPrice, Player.coins);

        long now = Lotuswell.Core.VHUtils.UtcNow;
        Give(Kind.Scenery, level: 4, delivery: Delivery.Ship);
        item = (Scenery)LWDialogQueue.currentDialog()!.Data!;
        row = item.info!;
        _bed.Dialog.Press("Accept");
        // Single also proves that the item refused earlier was sold and not shipped as well.
        var s = Player.shipments.Single();
        Assert.Equal((ShipmentType.Scenery, item.sceneryData.sid), (s.shipmentType, s.scenery.sid));
        Assert.Equal(now + Shipment.shipTimeForLevel(row.level) * 60L, s.a);
        Assert.Contains("scenery", _bed.Sounds);
    }

    [Fact]
    public void TheLastFreeSlotWarnsAndAFullMailboxRefusesShippedPresentsButNotInstantOnes()
    {
        // Seven shipments leave one free place out of the eight a player without VIP has.
        for (int i = 0; i < 7; i++) Player.AddShipment(new Shipment { u = Player.lifetimeShipments, frog = new LWDNA(0, 0, 0), a = 0 });

        Give(Kind.Frog, level: 2, delivery: Delivery.Ship);
        _bed.Dialog.Press("Accept");
        Assert.Equal(8, Player.numShipments);
        Assert.Equal("Your Mailbox is full, any shippable gifts you find cannot be accepted.", Shown);
        Assert.Equal(new[] { "View Mailbox", "Continue" }, _bed.Dialog.Captions);
        Assert.Equal(LWDialogQueue.MailboxFullTag, LWDialogQueue.currentDialog()!.Tag);
        // The warning has to be closed first, or the next Accept would look for its button on the
        // wrong dialog.
        _bed.Dialog.Press("Continue");

        Give(Kind.Scenery, level: 2, delivery: Delivery.Ship);
        _bed.Dialog.Press("Accept");
        Assert.Equal(8, Player.numShipments);
        Assert.Equal("Cannot accept gift, your Mailbox is full.", Shown);
        _bed.Dialog.Press("Continue");

        Give(Kind.Frog, level: 2, delivery: Delivery.Instant);
        _bed.Dialog.Press("Accept");
        // An instant present goes past the limit of eight and brings no notice.
        Assert.Equal(9, Player.numShipments);
        Assert.False(_bed.Dialog.IsShown);
    }

    [Fact]
    public void ViewMailboxOpensTheMailboxAndWithdrawsTheOtherFullMailboxNotices()
    {
        for (int i = 0; i < 8; i++) Player.AddShipment(new Shipment { u = Player.lifetimeShipments, frog = new LWDNA(0, 0, 0), a = 0 });
        Give(Kind.Frog, level: 2, delivery: Delivery.Ship);
        Give(Kind.Frog, level: 2, delivery: Delivery.Ship);
        _bed.Dialog.Press("Accept");
        // The first refusal waits behind the second present, so this press answers that present.
        // Afterwards one notice is showing and one is waiting.
        _bed.Dialog.Press("Accept");
        Assert.Equal("Cannot accept gift, your Mailbox is full.", Shown);
        Assert.Single(_bed.Dialog.Waiting);
        // The mailbox's own tip would follow it.
        Player.Tips[VHTutorial.GetStepTipName(VHTutorial.Step.Mailbox)] = true;
        _bed.Dialog.Press("View Mailbox");
        Assert.False(_bed.Dialog.IsShown);
        Assert.Empty(_bed.Dialog.Waiting);
        // Still eight entries: neither refused frog got in.
        Assert.Equal(8, Assert.IsType<Mailbox>(_bed.Menus.Single()).list.ItemCount());
    }

    [Fact]
    public void APresentPaidByAVideoIsReportedWithItsKindAndAmount()
    {
        // Without older events, IndexOf finds the report of this present and not an earlier one.
        _bed.Analytics.Events.Clear();
        long amount = Give(Kind.Potion, fromAd: true);
        int i = _bed.Analytics.Names.ToList().IndexOf("ad_viewed");
        Assert.Equal("potion", _bed.Analytics.Param(i, "resource_id"));
        Assert.Equal(amount, Convert.ToInt64(_bed.Analytics.Param(i, "resource_amount")));
        Assert.Equal("Progressive", _bed.Analytics.Param(i, "source"));
    }
}
