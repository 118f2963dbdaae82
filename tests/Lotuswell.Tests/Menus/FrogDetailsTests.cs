/*
 * Opens the details screen for one frog and checks its labels, its buttons and what each action
 * does to the player and the save. Most tests add a frog with a chosen age, happiness or tank,
 * open the screen, tap a button and answer the dialog that follows. Results are read from the
 * player in memory, from the stored save or from the menu on top, depending on whether the point
 * is the change, its storage or the way onward. The last test shows a neighbour's frog through the
 * same screen, where controls are left out.
 */
using Lotuswell.Services;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Sync;
using Lotuswell.UI;

namespace Lotuswell.Tests.Menus;
/// <summary>
/// Player and the frog objects show what is in memory, while StoredField, Stored and StoredSaveText
/// show what was written. A test that expects something to be stored at once has to look at the
/// latter.
/// </summary>
public sealed class FrogDetailsTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer().TipsSeen();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The flag is false for the player's own frog and true for a neighbour's; the number before it
    /// is the tank the frog is in.
    /// </summary>
    FrogDetails Open(FrogInfo frog) => _bed.Open(new FrogDetails(frog, (uint)frog.t, false));

    // Level 6 grows for 560 minutes, long enough for several potions.
    const int SlowPattern = 15;

    /// <summary>
    /// A potion is worth four hours, 14400 seconds. With 18600 to go, one leaves 4200, so a second
    /// is needed and the count is 2. A grown frog needs one only while its happiness is below 255.
    /// </summary>
    [Theory]
    [InlineData(0, -1L, 255, 0)]          // grown and happy: nothing left to do
    [InlineData(0, -1L, 200, 1)]          // grown but unhappy: one potion still helps
    [InlineData(SlowPattern, 18600L, 255, 2)] // 5 h 10 min to go
    public void ThePotionCountIsWhatStillHasAnEffect(int pattern, long secondsLeft, long happiness, int expected)
    {
        // A negative secondsLeft stands for a fully grown frog, whose age is exactly the pattern's
        // term; otherwise the age is the term less the time still to go.
        long age = secondsLeft < 0 ? GameDriver.Term(pattern) : GameDriver.Term(pattern) - secondsLeft;
        var menu = Open(_bed.Add(pattern, age: age, happiness: happiness));

        Assert.Equal(expected, menu.potsNeeded);
        Assert.Equal("Use potion (" + expected + " max)", menu.potionLabel!.text);
        // At a count of zero the button is dimmed but stays on the screen, so it can still be
        // tapped.
        Assert.Equal(expected == 0 ? 0.64f : 1f, menu.potionButton!.Alpha);
    }

    [Fact]
    public void ADimmedPotionButtonSpendsNothing()
    {
        var frog = _bed.Add(0);
        var menu = Open(frog);
        long potions = Player.potions, birth = frog.b;

        // The tap is ignored outright: it spends no potion, doesn't move the birth time and opens
        // no dialog.
        _bed.Tap(menu.potionButton!);

        Assert.Equal(potions, Player.potions);
        Assert.Equal(birth, frog.b);
        Assert.False(_bed.Dialog.IsShown);
    }

    [Fact]
    public void APotionAgesTheFrogFourHoursAndBothTheSpendAndTheFrogAreStoredAtOnce()
    {
        // With 18600 seconds to go the frog needs two potions, so one is still needed after the
        // first.
        var frog = _bed.Add(SlowPattern, age: GameDriver.Term(SlowPattern) - 18600, happiness: 100);
        var menu = Open(frog);
        long potions = Player.potions, birth = frog.b;

        _bed.Tap(menu.potionButton!);

        Assert.Equal(1, menu.potsNeeded);
        Assert.Equal(potions - 1, _bed.StoredField("p"));
        var stored = _bed.Stored(frog.u)!.Value;
        // Ageing works by moving the birth time back: four hours are 14400 seconds. The same
        // potion lifts happiness from 100 to the full 255, shown as 100%.
        Assert.Equal(birth - 14400, stored.GetProperty("b").GetInt64());
        Assert.Equal(255, stored.GetProperty("h").GetInt64());
        Assert.Equal("100% happy", menu.happyLabel.text);
    }

    [Fact]
    public void WithoutPotionsThePotionButtonOffersTheProShop()
    {
        Player.potions = 0;
        // Happiness 10 keeps the button active, since a potion would help; a happy grown frog
        // would have it dimmed and no offer would appear.
        var menu = Open(_bed.Add(0, happiness: 10));

        _bed.Tap(menu.potionButton!);
        Assert.Equal("You don't have any potions left. Visit the Pro Shop to get more.", _bed.Dialog.Message);
        Assert.Equal(new[] { "Pro Shop", "Continue" }, _bed.Dialog.Captions);
        _bed.Dialog.Press("Pro Shop");

        var shop = Assert.IsType<ProShop>(LWMenuContainer.topMenu);
        Assert.Equal("pro_shop", shop.Name);
        // The shop reports where the player came from, so the entry from this dialog can be told
        // from others by its source.
        var entered = Assert.Single(_bed.AnalyticsEvents, e => e.name == "shop_entered");
        Assert.Equal("need_potions_dialog", GameDriver.Param(entered, "source"));
    }

    [Fact]
    public void TheTogglesFlipTheirFlagsAndAreStoredAtOnce()
    {
        var frog = _bed.Add(0);
        var menu = Open(frog);
        // A toggle is drawn at 0.2 alpha while its flag is off and at full alpha while it is on.
        Assert.Equal(0.2f, menu.alertButton!.Alpha);

        _bed.Tap(menu.alertButton);
        _bed.Tap(menu.lockButton!);

        Assert.Equal(1f, menu.alertButton.Alpha);
        Assert.Equal(1f, menu.lockButton!.Alpha);
        var stored = _bed.Stored(frog.u)!.Value;
        Assert.Equal(1, stored.GetProperty("a").GetInt64());
        Assert.Equal(1, stored.GetProperty("lk").GetInt64());

        _bed.Tap(menu.lockButton);
        Assert.Equal("This frog is now unlocked and can be gifted or sold!", _bed.Dialog.Message);
        // Unlocking clears the flag in the save as well, not only on the button.
        Assert.Equal(0, _bed.Stored(frog.u)!.Value.GetProperty("lk").GetInt64());
    }

    /// <summary>
    /// The step wraps by the number of frogs: from index 0 of 3, previous gives 2, and next from 2
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true, 0)]   // next on the last shows the first
    [InlineData(3, 0, false, 2)]  // previous on the first shows the last
    [InlineData(3, 1, true, 2)]
    [InlineData(1, 0, true, 0)]   // a lone frog stays
    public void PreviousAndNextWrapAroundTheHabitat(int count, int shown, bool next, int expected)
    {
        // ToList makes the lazy query add the frogs now, before the menu opens. The expected
        // indexes hold only if tank 3 has just these frogs, in the order they were added.
        var frogs = Enumerable.Range(0, count).Select(_ => _bed.Add(0, tank: 3)).ToList();
        var menu = Open(frogs[shown]);

        _bed.Tap(next ? menu.nextButton : menu.prevButton);

        Assert.Same(frogs[expected], menu.frog);
        // The picture has to follow the frog, or the actions would apply to a frog other than the
        // one shown.
        Assert.Same(frogs[expected], menu.frogImage.fInfo);
    }

    [Fact]
    public void AWildFrogShowsItsNameInRedAndOnlyTheTameHint()
    {
        var menu = Open(_bed.Add(0, wild: true));

        Assert.Equal(VHUtils.ColorRGB(179, 17, 3), menu.breedNameLabel.color);
        Assert.True(menu.tameLabel!.Visible);
        // The three are joined with "or", so a single visible button among them fails the check.
        Assert.False(menu.breedButton!.Visible || menu.giftButton!.Visible || menu.gamesButton!.Visible);
        Assert.True(menu.moveButton!.Visible && menu.pondButton!.Visible && menu.sellButton!.Visible);
        Assert.False(menu.catalogButton!.IsOnStage);
    }

    [Fact]
    public void AGrownFrogShowsItsValuesAsThePlayerReadsThem()
    {
        var frog = _bed.Add(0, happiness: 128);
        var menu = Open(frog);

        Assert.Equal("1 (" + frog.levelName + ")", menu.rarityLabel.text);
        Assert.Equal("adult(30m)", menu.maturityLabel.text);
        // Happiness runs to 255, so 128 is 50.2 percent and is shown as 50.
        Assert.Equal("50% happy", menu.happyLabel.text);
        Assert.Equal(frog.frogValue.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)
            + " (max " + frog.dna.maxValue.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + ")", menu.valueLabel.text);
        Assert.Equal(frog.dna.speed + "  Stamina:  " + frog.dna.stamina, menu.speedLabel.text);
        // The shade stands for growth still to come, so a grown frog has none.
        Assert.Equal(0f, menu.maturityShade.ScaleX);
    }

    /// <summary>
    /// Each setup spoils one condition of a frog that would otherwise pass. The level case also
    /// sets a birth time a full term of pattern 3 ago, or the frog would be refused as too young.
    /// The stamp case sets a player code, as a missing one has its own refusal. The lambdas run
    /// inside the test, so the clock is read then.
    /// </summary>
    public static TheoryData<string, string, Action<FrogInfo>> Refusals => new()
    {
        { "breed", "Frogs must be fully grown to breed.", f => f.b = GameDriver.Now - 60 },
        { "breed", "You must be level 2 to breed this frog.", f => { f.dna = new LWDNA(0, 0, 3); f.b = GameDriver.Now - GameDriver.Term(3); } },
        { "gift", "Only fully grown frogs can be gifted.", f => f.b = GameDriver.Now - 60 },
        { "gift", "Locked frogs cannot be gifted.", f => f.lk = 1 },
        { "gift", "Gifting not available at this time.", f => Player.playerID = null },
        { "gift", "You need at least 1 stamp to send a gift.", f => { Player.playerID = "ABC"; Player.stamps = 0; } },
        { "games", "Frogs must be fully grown to play games.", f => f.b = GameDriver.Now - 60 },
        { "pond", "Frogs must be hatched to visit the pond.", f => f.b = GameDriver.Now },
        { "sell", "Locked frogs cannot be sold.", f => f.lk = 1 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void EachActionExplainsItsRefusalAndChangesNothing(string action, string message, Action<FrogInfo> setup)
    {
        var frog = _bed.Add(0);
        setup(frog);
        // The setup writes birth time and pattern directly, so the scale is brought up to date
        // before the menu shows the frog.
        frog.updateScale();
        var menu = Open(frog);
        // Taken once the menu is open, so a difference afterwards can come only from the tap.
        string before = _bed.StoredSaveText;

        _bed.Tap(action switch
        {
            "breed" => menu.breedButton!,
            "gift" => menu.giftButton!,
            "games" => menu.gamesButton!,
            "pond" => menu.pondButton!,
            _ => menu.sellButton!,
        });

        Assert.Equal(message, _bed.Dialog.Message);
        Assert.Same(menu, LWMenuContainer.topMenu);
        Assert.Equal(before, _bed.StoredSaveText);
    }

    [Fact]
    public void MovingAnEggNeedsTheBabyproofKit()
    {
        // Age zero makes this an unhatched egg, which can't be moved until the kit is enabled.
        var egg = _bed.Add(0, tank: 0, age: 0);
        var menu = Open(egg);

        _bed.Tap(menu.moveButton!);
        Assert.Equal(new[] { "Pro Shop", "Continue" }, _bed.Dialog.Captions);
        _bed.Dialog.Press("Continue");
        Assert.Same(menu, LWMenuContainer.topMenu);

        Player.enableBabyproof();
        // The same open menu is tapped again: whether the kit is enabled is asked at the tap, not
        // when the menu opens.
        _bed.Tap(menu.moveButton!);
        Assert.Equal("habitats_list", LWMenuContainer.topMenu!.Name);
    }

    [Fact]
    public void AVipGiftGoesStraightToTheRecipientsWithoutStamps()
    {
        Player.playerID = "ABC";
        // Zero stamps would stop another player with a dialog, so reaching the recipients without
        // one shows that VIP status skips the stamp check.
        Player.stamps = 0;
        Player.isVIP = true;
        var menu = Open(_bed.Add(0));

        _bed.Tap(menu.giftButton!);

        Assert.False(_bed.Dialog.IsShown);
        Assert.Same(menu.frog, Assert.IsType<FriendMenu>(LWMenuContainer.topMenu).sendingFrog);
    }

    [Fact]
    public void SellingAnEggNamesItUnidentifiedAndPaysItsValue()
    {
        var egg = _bed.Add(0, tank: 0, age: 30);
        var menu = Open(egg);
        long coins = Player.coins;
        int value = egg.frogValue;
        // Without a value of at least one, the coin check below would also pass if nothing were
        // paid.
        Assert.True(value >= 1);

        _bed.Tap(menu.sellButton!);
        Assert.Equal("Sell this unidentified egg for " + value + " coins?", _bed.Dialog.Message);
        _bed.Dialog.Press("Sell");

        Assert.Equal(coins + value, _bed.StoredField("c"));
        Assert.Null(_bed.Stored(egg.u));
        Assert.Empty(LWMenuContainer.menus);
    }

    [Fact]
    public void AFrogBornAheadOfTheClockSellsForNothingAndTakesNoCoins()
    {
        // The birth time lies an hour in the future, so the age is negative. The value stops at 0
        // and doesn't go below it, which would take coins away, yet the frog is still sold and
        // leaves the save.
        var frog = _bed.Add(0, age: -3600);
        var menu = Open(frog);
        long coins = Player.coins;

        _bed.Tap(menu.sellButton!);
        Assert.Equal("Sell this unidentified egg for 0 coins?", _bed.Dialog.Message);
        _bed.Dialog.Press("Sell");

        Assert.Equal(coins, Player.coins);
        Assert.Null(_bed.Stored(frog.u));
    }

    [Fact]
    public void ASaleConfirmedAfterTheFrogLeftTheSavePaysNothing()
    {
        var frog = _bed.Add(0);
        var menu = Open(frog);
        _bed.Tap(menu.sellButton!);
        // The frog is removed while the question is still open, so the sale has to look for it
        // again on confirmation and not rely on what was true when the dialog appeared.
        Player.removeFrogWithId((uint)frog.u);
        Player.Save();
        long coins = Player.coins;

        _bed.Dialog.Press("Sell");

        Assert.Equal(coins, Player.coins);
        Assert.Equal(coins, _bed.StoredField("c"));
    }

    [Fact]
    public void BreedOpensTheBreedingMenuForThisFrog()
    {
        var frog = _bed.TameStarters()[0];
        var menu = Open(frog);

        _bed.Tap(menu.breedButton!);

        var breed = Assert.IsType<BreedMenu>(LWMenuContainer.topMenu);
        Assert.Same(frog, breed.firstFrog.fInfo);
    }

    [Fact]
    public void AGrownFrogStandsOnItsPadClearOfTheArrowsAndTheBreedBadge()
    {
        var menu = Open(_bed.Add(0));
        var frog = menu.frogImage;
        float half = frog.baseSprite.Height * frog.Scale / 2;
        // The badge is centred at height 195, so its top edge is half its height above that.
        float badgeTop = 195 + Lotuswell.Platform.Sprites.Director.AtlasManager.GetElementWithName("Atlases/gui/FrogFocus/badge-label").Height / 2;

        Assert.Equal(0.75f * 1.5f, frog.Scale, 3);
        // Half the scaled sprite is added to the frog's X and must end before the left edge of the
        // next arrow; below, its lower edge must stay above the badge.
        Assert.True(frog.X + half < menu.nextButton.X - menu.nextButton.width / 2, $"the frog reaches {frog.X + half}");
        Assert.True(frog.Y - half > badgeTop, $"the frog reaches down to {frog.Y - half}");
    }

    [Fact]
    public void TheFirstOpeningShowsTheFrogDetailsTip()
    {
        // The fixture marks the tips as seen to keep them out of the other tests, so they are
        // cleared here, before the menu opens.
        Player.Tips.Clear();
        Open(_bed.Add(0));
        Assert.StartsWith("Frog Details:", _bed.Dialog.Message);
    }

    [Fact]
    public void ANeighboursFrogShowsItsValuesAndStepsThroughTheirHabitatWithNoControls()
    {
        _bed.Add(0, tank: 1);
        Friend.Init();
        // The player's own save is loaded as the neighbour's, which gives them a tank 1 with at
        // least the frog just added.
        Friend.instance!.FromJson(_bed.StoredSaveText, true);
        var theirs = Friend.frogsForTank(1);
        try
        {
            var menu = _bed.Open(new FrogDetails(theirs[0], 1, true));

            // For a neighbour's frog these buttons are never created, so they are null and not
            // merely hidden.
            Assert.Null(menu.potionButton);
            Assert.Null(menu.lockButton);
            Assert.Null(menu.sellButton);
            Assert.EndsWith("% happy", menu.happyLabel.text);
            _bed.Tap(menu.prevButton);
            // Previous on the first frog wraps to the last of the neighbour's tank, not of the
            // player's.
            Assert.Same(theirs[^1], menu.frog);
        }
        finally
        {
            // The visited friend is held in shared state, so it is cleared even when a check
            // fails, or it would carry over into later tests.
            RulesState.Current.friend = null;
        }
    }
}
