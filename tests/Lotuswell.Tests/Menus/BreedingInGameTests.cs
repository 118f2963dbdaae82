/*
 * Runs the whole game and checks what the frog menus do to the scene behind them: which page is
 * shown, which frogs are on it and which menus stay open. The constructor starts the game and
 * clears the tutorial and the start-up dialogs, so each test begins with nothing in the way. Menus
 * are opened either directly on the game's container or by tapping a frog in the tank. Breeding,
 * selling, racing and searching then go through the real buttons, handlers and dialogs.
 */
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Menus;

/// <summary>The frog menus in the running game: the controller, the heads-up display and the scenes behind them.</summary>
public sealed class BreedingInGameTests : IDisposable
{
    readonly GameDriver _game = new();

    public BreedingInGameTests()
    {
        _game.StartAndSettle();
        // Every tutorial step is marked as seen before the dialogs are dismissed, so that no tip
        // appears over a menu later. The loop then presses the first button until no dialog is
        // shown.
        foreach (VHTutorial.Step step in Enum.GetValues<VHTutorial.Step>())
            Player.Tips[VHTutorial.GetStepTipName(step)] = true;
        while (_game.Dialog.IsShown) _game.Dialog.Press(0);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Sets w to 0 on the frogs of tank 1, which makes them tame enough to be offered as mates.
    /// These are the live objects, so callers hold the same frogs the game does.
    /// </summary>
    List<FrogInfo> TameStarters()
    {
        var starters = Player.frogsForTank(1);
        foreach (var f in starters) f.w = 0;
        Player.Save();
        return starters;
    }

    FrogDetails OpenDetails(FrogInfo frog)
    {
        var menu = new FrogDetails(frog, (uint)frog.t, false);
        // Goes past the frog on screen and adds the menu straight to the running game's container;
        // the frame lets it settle before anything is tapped.
        LWGame.instance!.menuContainer!.addMenu(menu, true);
        _game.Frames(1);
        return menu;
    }

    // From the details, picks the one mate the breeding menu offers and confirms the price.
    void BreedWithTheOnlyMate(FrogDetails details)
    {
        _game.Tap(details.breedButton!);
        var breed = Assert.IsType<BreedMenu>(LWMenuContainer.topMenu);
        // Single fails unless exactly one mate is offered, so callers need a habitat with just two
        // frogs that can breed.
        _game.Tap(breed.mateButtons.Single());
        _game.Tap(breed.breedButton);
        _game.Dialog.Press("Breed");
    }

    [Fact]
    public void ViewNurseryClosesTheMenusAndGoesToTheNursery()
    {
        var starters = TameStarters();
        var details = OpenDetails(starters[0]);
        BreedWithTheOnlyMate(details);

        _game.Dialog.Press("View Nursery");
        // Gives the change of habitat time to finish before the page is read.
        _game.Seconds(0.6);

        Assert.Empty(LWMenuContainer.menus);
        Assert.Equal(0, Player.viewingTank);
        Assert.Equal("nursery", LWGame.currentPage!.Name);
    }

    [Fact]
    public void TheCloseButtonClosesBreedingAndDetailsTogether()
    {
        var details = OpenDetails(TameStarters()[0]);
        _game.Tap(details.breedButton!);

        // One call to the close handler has to remove both stacked menus, not only the top one.
        Lotuswell.Scenes.Hud.HandleClose(null);

        Assert.Empty(LWMenuContainer.menus);
    }

    [Fact]
    public void PondTakesAHatchedFrogToThePond()
    {
        var details = OpenDetails(Player.frogsForTank(1)[0]);

        // Only the start of the trip is checked: the loading page is up and the menus are gone.
        _game.Tap(details.pondButton!);

        Assert.Empty(LWMenuContainer.menus);
        Assert.IsType<LoadingPage>(LWGame.currentPage);
    }

    /// <summary>
    /// Looks up the current page at each use, so it follows a change of habitat, and fails while a
    /// loading page is shown.
    /// </summary>
    TankPage Tank => Assert.IsType<TankPage>(LWGame.currentPage);

    void TapFrog(FrogInfo info)
    {
        // Frozen so that it cannot hop away between press and release.
        foreach (var f in Tank.frogs) f.freeze = true;
        // Matches by the FrogInfo object itself, then taps the middle of the area the frog reacts
        // to.
        _game.TapAt(Tank.frogs.Single(f => f.fInfo == info).tapRect.Center);
    }

    [Fact]
    public void ATappedStarterBreedsWithTheOtherAndTheEggWaitsInTheNursery()
    {
        var starters = TameStarters();
        int cost = Frog.breedCostsForFrogs(starters[0].dna, starters[1].dna);
        long coins = Player.coins;

        TapFrog(starters[0]);
        var details = Assert.IsType<FrogDetails>(LWMenuContainer.topMenu);
        BreedWithTheOnlyMate(details);
        _game.Dialog.Press("View Nursery");
        _game.Seconds(0.6);

        Assert.Equal(coins - cost, Player.coins);
        var egg = Assert.Single(Player.frogsForTank(0));
        Assert.Equal("nursery", Tank.Name);
        var node = Assert.Single(Tank.frogs);
        // The node on screen carries the same object as the player's list, not an equal copy.
        Assert.Same(egg, node.fInfo);
        Assert.True(node.isEgg);
        Assert.Contains(Player.SaveKey, Lotuswell.Platform.Engine.Preferences.Keys);
        Assert.Contains("\"t\":0", Lotuswell.Platform.Engine.Preferences.GetString(Player.SaveKey));
    }

    [Fact]
    public void BreedingWhileTheNurseryIsShownPutsTheEggOnScreenAtOnce()
    {
        // t is the frog's tank, so this moves both starters into the Nursery, where they can still
        // breed.
        foreach (var f in TameStarters()) f.t = 0;
        Player.Save();
        LWGame.viewTank(0);
        _game.Seconds(0.6);
        Assert.Equal(2, Tank.frogs.Count);

        TapFrog(Player.frogsForTank(0)[0]);
        var details = Assert.IsType<FrogDetails>(LWMenuContainer.topMenu);
        BreedWithTheOnlyMate(details);

        // No extra time is run after the confirmation: the third frog must be on the page while
        // the dialog is still open.
        Assert.Equal(3, Tank.frogs.Count);
        Assert.EndsWith("Frogs in Nursery: 3", _game.Dialog.Message);
    }

    [Fact]
    public void ASoldFrogLeavesTheHabitatOnScreen()
    {
        var frog = Player.frogsForTank(1)[0];
        TapFrog(frog);
        var details = Assert.IsType<FrogDetails>(LWMenuContainer.topMenu);

        _game.Tap(details.sellButton!);
        _game.Dialog.Press("Sell");

        // The page must drop the frog's node itself, without the habitat being opened again.
        Assert.DoesNotContain(Tank.frogs, f => f.fInfo == frog);
        Assert.Empty(LWMenuContainer.menus);
    }

    [Fact]
    public void GetCoinsOpensTheProShopOverTheBreedingMenu()
    {
        var starters = TameStarters();
        Player.coins = 0;
        var details = OpenDetails(starters[0]);
        BreedWithTheOnlyMate(details);

        // With 0 coins the confirmation led to the refusal dialog, whose button opens the shop
        // above the menus.
        _game.Dialog.Press("Get Coins");

        Assert.Equal("pro_shop", LWMenuContainer.topMenu!.Name);
        Assert.Empty(Player.frogsForTank(0));
    }

    /// <summary>
    /// The second value is how many coins are missing: 0 leaves exactly the price and reaches the
    /// question, 1 brings the refusal.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "Race this frog at a cost of {cost} coins?")]
    [InlineData(false, 0, "Search with this frog at a cost of {cost} coins?")]
    [InlineData(true, 1, "You do not have the {cost} coins to race this frog.")]
    public void TheUnlinkedRaceAndSearchChargeAndLoadTheirScene(bool race, int missing, string question)
    {
        var frog = Player.frogsForTank(1)[0];
        var details = OpenDetails(frog);
        int cost = Frog.raceCostForPattern(frog.dna);
        Player.coins = cost - missing;

        // The handlers are called directly instead of through a button; the frame after them lets
        // the dialog come up.
        if (race) details.HandleRace(null); else details.HandleSearch(null);
        _game.Frames(1);

        Assert.Equal(question.Replace("{cost}", cost.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)), _game.Dialog.Message);
        // The refused case ends with its message, as there is nothing to confirm.
        if (missing > 0) return;
        // Button 1 is the confirming one; its index is used because race and search share this
        // line.
        _game.Dialog.Press(1);
        Assert.Equal(0, Player.coins);
        Assert.Empty(LWMenuContainer.menus);
        Assert.IsType<LoadingPage>(LWGame.currentPage);
    }

    [Fact]
    public void AFullMailboxWarnsBeforeTheRaceAndCancelTakesNothing()
    {
        var frog = Player.frogsForTank(1)[0];
        var details = OpenDetails(frog);
        // Sets the shipment count to its limit, which is what makes the mailbox full.
        Player.instance!.save.nsh = LWGame.maxShipments;
        long coins = Player.coins;

        details.HandleRace(null);
        _game.Frames(1);
        _game.Dialog.Press("Race");
        Assert.Equal("Your MailBox is full. You will only be able to win coins.", _game.Dialog.Message);
        _game.Dialog.Press("Cancel");

        // The warning comes after "Race" was pressed, so the coins must not be taken before it is
        // answered, and the details stay open.
        Assert.Equal(coins, Player.coins);
        Assert.Same(details, LWMenuContainer.topMenu);
    }
}
