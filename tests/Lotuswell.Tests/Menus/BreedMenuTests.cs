/*
 * Drives the breeding menu from the choice of a mate to the dialogs that follow the Breed button.
 * Most tests add frogs straight to a habitat, open the menu on the first of them and tap a mate,
 * which fills in the offspring previews, the price and the button. Pressing "Breed" in the dialog
 * then either refuses, leaving the save as it was, or charges the coins and puts an egg in tank 0,
 * the Nursery. Results are checked in the menu, in the player's state and in the stored save.
 */
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.UI;

namespace Lotuswell.Tests.Menus;
public sealed class BreedMenuTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer().TipsSeen();

    public void Dispose() => _bed.Dispose();

    BreedMenu Open(FrogInfo first) => _bed.Open(new BreedMenu(first));

    [Fact]
    public void OnlyTheOtherTameGrownFrogsOfTheHabitatAreOffered()
    {
        var first = _bed.Add(0, tank: 3);
        var tame = _bed.Add(1, tank: 3);
        // Each of the next four frogs breaks one condition: wild, age 0, age 600 (still too young)
        // and another tank.
        _bed.Add(0, tank: 3, wild: true);
        _bed.Add(0, tank: 3, age: 0);
        _bed.Add(0, tank: 3, age: 600);
        _bed.Add(0, tank: 4);
        var later = _bed.Add(2, tank: 3);

        var menu = Open(first);

        // The order counts too: mates appear in the order they were added, without the first frog
        // itself.
        Assert.Equal(new[] { tame, later }, menu.mateButtons.Select(b => ((FrogNode)b.Data!).fInfo));
        Assert.False(menu.breedButton.Visible);
        Assert.Empty(menu.offspring);
    }

    [Fact]
    public void SevenMatesFillFourButtonsInTheFirstRowAndThreeInTheSecond()
    {
        var first = _bed.Add(0, tank: 3);
        for (int i = 0; i < 7; i++) _bed.Add(0, tank: 3, baseColor: i + 1);

        var menu = Open(first);

        // Columns stand 105 apart from -160, and the fifth mate starts again at -160, one row
        // (105) lower.
        Assert.Equal(new float[] { -160, -55, 50, 155, -160, -55, 50 }, menu.mateButtons.Select(b => b.X));
        Assert.Equal(new float[] { -130, -130, -130, -130, -235, -235, -235 }, menu.mateButtons.Select(b => b.Y));
    }

    [Fact]
    public void ChoosingAMateShowsEveryPossibleOffspringGrowingInAndTheCost()
    {
        var first = _bed.Add(0, tank: 3, baseColor: 2, patternColor: 3);
        var mate = _bed.Add(1, tank: 3, baseColor: 5, patternColor: 6);
        var menu = Open(first);

        _bed.Tap(menu.mateButtons[0]);

        var mixes = Frog.possibleMixes(first.dna, mate.dna);
        // Compared by code and in order, so a missing, extra or misplaced preview fails.
        Assert.Equal(mixes.Select(Code), menu.offspring.Select(o => Code(o.dna)));
        int cost = Frog.breedCostsForFrogs(first.dna, mate.dna);
        Assert.Equal("Breed (" + cost.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + "c)", menu.breedLabel.text);
        Assert.True(menu.breedButton.Visible);
        Assert.Same(mate, menu.mate!.fInfo);
        Assert.Equal("Atlases/gui/breed-frog-button-hilight", menu.mateButtons[0].sprite.Element.Name);

        _bed.Seconds(1);
        // The previews grow in over time, so their final scale is only there after the wait.
        Assert.All(menu.offspring, o => Assert.Equal(0.75f, o.magScale));

        _bed.Tap(menu.offspring[0]);
        Assert.Equal(mixes[0].name, menu.offspringName.text);
        Assert.Equal("^", menu.offspringMarker.text);
        // The marker moves under the tapped preview by taking its X.
        Assert.Equal(menu.offspring[0].X, menu.offspringMarker.X);
    }

    [Fact]
    public void TheFrogsFitTheirButtonsAndThePreviewsOfARowStandApart()
    {
        var first = _bed.Add(0, tank: 3, baseColor: 2, patternColor: 3);
        _bed.Add(1, tank: 3, baseColor: 5, patternColor: 6);
        var menu = Open(first);
        var button = menu.mateButtons[0];
        var candidate = (FrogNode)button.Data!;
        // The sprite's width is unscaled, so the node's scale is needed to get the width drawn on
        // the button.
        Assert.InRange(candidate.baseSprite.Width * candidate.Scale, 1, button.width);

        _bed.Tap(button);
        _bed.Seconds(1);

        var o = menu.offspring;
        // With fewer than three previews the loop below would compare nothing and pass.
        Assert.True(o.Count >= 3, $"{o.Count} previews");
        // Every other preview shares a row, 128 apart; neighbours alternate between the rows, 60 apart.
        for (int i = 0; i + 2 < o.Count; i++)
            Assert.InRange(o[i].baseSprite.Width * o[i].Scale, 1, o[i + 2].X - o[i].X);
    }

    /// <summary>
    /// Makes a breed comparable as text, such as "5/6/1" for base colour 5, pattern colour 6 and
    /// pattern 1.
    /// </summary>
    static string Code(LWDNA d) => d.baseColorId + "/" + d.patternColorId + "/" + d.patternId;

    /// <summary>
    /// Each row holds the case name, the expected message and the dialog's captions. The test
    /// builds its setup by looking for phrases in the case name, so renaming a case changes what is
    /// tested; {cost} is filled in from the pair's real price.
    /// </summary>
    public static TheoryData<string, string, string[]> Refusals => new()
    {
        { "nursery full", "Cannot breed frogs, your Nursery habitat is full.", new[] { "Continue" } },
        { "coins short", "You don't have the {cost} coins needed to breed these frogs.", new[] { "Get Coins" } },
        { "mate level", "You must be level 2 to breed this frog.", new[] { "Continue" } },
        { "coins short, mate level", "You don't have the {cost} coins needed to breed these frogs.", new[] { "Get Coins" } },
    };

    /// <summary>
    /// Where two reasons apply at once, the message shows which check comes first: the Nursery
    /// before the coins, and the coins before the mate's level.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void RefusalsComeInOrderAndChangeNothing(string why, string message, string[] captions)
    {
        var first = _bed.Add(0, tank: 3);
        // Pattern 3 is what brings the level refusal; pattern 1 breeds without it.
        var mate = why.Contains("mate level") ? _bed.Add(3, tank: 3) : _bed.Add(1, tank: 3);
        int cost = Frog.breedCostsForFrogs(first.dna, mate.dna);
        // One coin short is the nearest failing amount, and the exact cost is enough to get past
        // the coin check.
        Player.coins = why.Contains("coins short") ? cost - 1 : cost;
        if (why == "nursery full")
        {
            Player.coins = 0; // the nursery is looked at before the coins
            // Eight eggs fill the Nursery. Dialogs raised on the way are dismissed, so the one
            // read later comes from the breeding.
            for (int i = 0; i < 8; i++) _bed.Add(0, tank: 0, age: 0);
            _bed.DismissDialogs();
        }
        // Stores the coins set above, so that the text compared at the end does not differ merely
        // because of this setup.
        Player.Save();
        var menu = Open(first);
        _bed.Tap(menu.mateButtons[0]);
        string before = _bed.StoredSaveText;
        long coins = Player.coins, xp = Player.xp;

        _bed.Tap(menu.breedButton);
        _bed.Dialog.Press("Breed");

        Assert.Equal(message.Replace("{cost}", cost.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)), _bed.Dialog.Message);
        Assert.Equal(captions, _bed.Dialog.Captions);
        Assert.Equal((coins, xp), (Player.coins, Player.xp));
        // The whole stored text is compared, which also catches a change to a field the test does
        // not name.
        Assert.Equal(before, _bed.StoredSaveText);
    }

    [Fact]
    public void TheNewPlayersTamedStartersBreedFromFrogDetailsIntoANurseryEgg()
    {
        var starters = _bed.TameStarters();
        int cost = Frog.breedCostsForFrogs(starters[0].dna, starters[1].dna);
        // Exactly the price, so a balance of 0 afterwards proves both that the amount suffices and
        // that it is charged once.
        Player.coins = cost;
        long xp = Player.xp;
        long lifetime = Player.lifetimeFrogs;
        var details = _bed.Open(new FrogDetails(starters[0], 1, false));

        _bed.Tap(details.breedButton!);
        var menu = Assert.IsType<BreedMenu>(LWMenuContainer.topMenu);
        _bed.Tap(menu.mateButtons.Single());
        _bed.Tap(menu.breedButton);
        Assert.Equal("Breed these frogs at a cost of " + cost + " coins?", _bed.Dialog.Message);
        _bed.Dialog.Press("Breed");

        Assert.Equal(0, Player.coins);
        // A lower bound: the breeding gives at least the cost as xp, and anything gained beyond
        // that is allowed.
        Assert.True(Player.xp >= xp + cost);
        var egg = Assert.Single(Player.frogsForTank(0));
        // The egg's u is one more than the lifetime count before breeding.
        Assert.Equal((lifetime + 1, 127L, 1L, GameDriver.Now), (egg.u, egg.h, egg.w, egg.b));
        Assert.Contains(Code(egg.dna), Frog.possibleMixes(starters[0].dna, starters[1].dna).Select(Code));
        Assert.True(Player.isFrogedexed(egg.dna));
        // Looks the egg up in the stored save as well, since the checks above see only the state
        // in memory.
        Assert.Equal(0, _bed.Stored(egg.u)!.Value.GetProperty("t").GetInt64());
        Assert.Equal(0, _bed.StoredField("c"));
        Assert.Equal("A new egg has been placed in your Nursery!\n+" + cost + "xp\nFrogs in Nursery: 1", _bed.Dialog.Message);
        Assert.Equal(new[] { "View Nursery", "Continue" }, _bed.Dialog.Captions);
        Assert.Contains("ribbit1", _bed.Sounds);

        _bed.Dialog.Press("Continue");
        // "Continue" leaves the same breeding menu on top, not a new one, so its chosen mate is
        // still there.
        Assert.Same(menu, LWMenuContainer.topMenu);
    }

    [Fact]
    public void ContinueLetsThePairBreedAgainAndTheCountIncludesTheNewEgg()
    {
        var first = _bed.Add(0, tank: 3);
        _bed.Add(1, tank: 3);
        // One egg is there from the start, so the two rounds report 2 and then 3 frogs.
        _bed.Add(0, tank: 0, age: 0);
        Player.coins = 100000;
        var menu = Open(first);
        _bed.Tap(menu.mateButtons[0]);

        for (int i = 0; i < 2; i++)
        {
            // No mate is tapped again: the choice made before the loop has to survive the first
            // breeding.
            _bed.Tap(menu.breedButton);
            _bed.Dialog.Press("Breed");
            Assert.EndsWith("Frogs in Nursery: " + (i + 2), _bed.Dialog.Message);
            _bed.Dialog.Press("Continue");
        }
        Assert.Equal(3, Player.frogsForTank(0).Count);
    }

    [Fact]
    public void CancelBreedsNothing()
    {
        var first = _bed.Add(0, tank: 3);
        _bed.Add(1, tank: 3);
        var menu = Open(first);
        _bed.Tap(menu.mateButtons[0]);
        long coins = Player.coins;

        _bed.Tap(menu.breedButton);
        _bed.Dialog.Press("Cancel");

        Assert.Equal(coins, Player.coins);
        Assert.Empty(Player.frogsForTank(0));
    }
}
