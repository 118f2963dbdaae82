/*
 * Covers the choice of a game for one frog: what each row asks, what it costs and which page it
 * leads to. Open raises the player's level and opens the list over the habitat; tests then set
 * coins and level as needed, because these are judged when a row is tapped. Race and search go
 * through a price question and can be refused, while the puzzle starts directly. A started game
 * shows in the coins, the closed menus, the reported events and, after a short wait, the current
 * page.
 */
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Menus;

/// <summary>The games list of a grown frog: the race and the search for coins and level, the free puzzle.</summary>
public sealed class GameListTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.InHabitat();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Looks the pattern up by level, so tests needn't know pattern numbers; it throws if no
    /// pattern has that level.
    /// </summary>
    static int PatternOfLevel(int level) =>
        Enumerable.Range(0, PatternTable.patternCount).First(p => PatternTable.patternWithID(p)!.level == level);

    (GameList list, FrogInfo frog) Open(int level = 3)
    {
        // Level 10 is above the levels used here, so the level refuses nothing until a test lowers
        // it.
        Player.userLevel = 10;
        var frog = _bed.Frog(pattern: PatternOfLevel(level));
        return (_bed.OpenFromHabitat(new GameList(frog)), frog);
    }

    void TapGame(GameList list, int row) => _bed.TapRow(list.list.ItemAtIndex(row));

    /// <summary>
    /// Gives the type of the latest activity started, or null if none was reported.
    /// </summary>
    string? Activity() =>
        _bed.AnalyticsEvents.Where(e => e.name == "activity_started").Select(e => GameDriver.Param(e, "activity_type") as string).LastOrDefault();

    [Fact]
    public void TheRowsNameTheThreeGames()
    {
        var (list, _) = Open();
        Assert.Equal("game_list", list.Name);
        Assert.Equal(new[] { "Race", "Search", "Puzzle" },
            Enumerable.Range(0, 3).Select(i => list.list.ItemAtIndex(i).Children.OfType<LWLabel>().First().text));
        // A value outside the three games gives an empty name and doesn't throw.
        Assert.Equal("", GameList.GetMinigameName((GameList.MinigameType)7));
    }

    /// <summary>
    /// The search is booked under the sink "frog_puzzle", although its page and activity are called
    /// search.
    /// </summary>
    [Theory]
    [InlineData(0, "Race this frog", "Race", "Race", "frog_race", "race")]
    [InlineData(1, "Search with this frog", "Search", "Search", "frog_puzzle", "search")]
    public void WithExactlyTheCostTheGameStartsAndIsBookedUnderItsSink(int row, string question, string caption, string activity, string sink, string page)
    {
        var (list, frog) = Open();
        int cost = Frog.raceCostForPattern(frog.dna);
        // Exactly the cost must be enough and leaves zero coins, which pins the comparison at its
        // limit.
        Player.coins = cost;
        TapGame(list, row);
        Assert.Equal(question + " at a cost of " + cost.ToString("n0", System.Globalization.CultureInfo.InvariantCulture) + " coins?", _bed.Dialog.Message);
        _bed.Dialog.Press(caption);

        Assert.Equal(0, Player.coins);
        Assert.Empty(_bed.Menus);
        Assert.Equal(activity, Activity());
        Assert.Contains(_bed.AnalyticsEvents, e => e.name == "coins_used" && (string?)GameDriver.Param(e, "resource_sink") == sink);
        // The page changes a little after the menus close, so time has to pass before it is
        // checked.
        _bed.Seconds(0.7);
        Assert.Equal(page, LWGame.currentPage!.Name);
    }

    [Theory]
    [InlineData(0, "race this frog")]
    [InlineData(1, "search with this frog")]
    public void TooFewCoinsAreNamedBeforeTheLevel(int row, string what)
    {
        var (list, frog) = Open(level: 6);
        int cost = Frog.raceCostForPattern(frog.dna);
        // Both conditions fail here, one coin short and level 1 against 6, and only the coins are
        // named. Once the coins suffice, the same tap names the level, and neither refusal takes
        // coins.
        Player.coins = cost - 1;
        Player.userLevel = 1;
        TapGame(list, row);
        Assert.Equal("You do not have the " + cost.ToString("n0", System.Globalization.CultureInfo.InvariantCulture) + " coins to " + what + ".", _bed.Dialog.Message);
        _bed.Dialog.Press("Continue");

        Player.coins = cost;
        TapGame(list, row);
        Assert.Equal("You must be level 6 to " + what + ".", _bed.Dialog.Message);
        _bed.Dialog.Press("Continue");
        Assert.Equal(cost, Player.coins);
        Assert.IsType<GameList>(_bed.TopMenu);
    }

    [Fact]
    public void AFullMailboxWarnsBeforeTheRaceAndCancelTakesNothing()
    {
        var (list, frog) = Open();
        // Fills the mailbox to its limit, so a frog won in the race would have no place.
        for (int i = 0; i < LWGame.maxShipments; i++) Player.AddShipment(new Shipment { u = Player.lifetimeShipments, frog = new LWDNA(0, 0, 0) });
        long coins = Player.coins;
        TapGame(list, 0);
        _bed.Dialog.Press("Race");
        Assert.Equal("Your MailBox is full. You will only be able to win coins.", _bed.Dialog.Message);
        // The warning comes after the price has been accepted but before it is charged, so
        // cancelling here costs nothing and leaves the list open.
        _bed.Dialog.Press("Cancel");
        Assert.Equal(coins, Player.coins);
        Assert.IsType<GameList>(_bed.TopMenu);

        TapGame(list, 0);
        _bed.Dialog.Press("Race");
        // The first press accepts the price and the second the warning; the cost is taken once.
        _bed.Dialog.Press("Race");
        Assert.Equal(coins - Frog.raceCostForPattern(frog.dna), Player.coins);
    }

    [Fact]
    public void ThePuzzleStartsAtOnceWhateverTheCoinsAndLevel()
    {
        var (list, _) = Open(level: 6);
        // With no coins and level 1 against a level 6 frog, the race would be refused on both
        // counts, but the puzzle checks neither.
        Player.coins = 0;
        Player.userLevel = 1;
        TapGame(list, 2);
        Assert.False(_bed.Dialog.IsShown);
        Assert.Empty(_bed.Menus);
        Assert.Equal("Puzzle", Activity());
        Assert.Equal(0, Player.coins);
        _bed.Seconds(0.7);
        Assert.Equal("puzzle", LWGame.currentPage!.Name);
    }

    [Fact]
    public void FrogDetailsOpensTheGamesForAGrownFrog()
    {
        var frog = _bed.Frog();
        var details = _bed.OpenFromHabitat(new FrogDetails(frog, 1, false));
        _bed.Tap(details.gamesButton!);
        // The list must hold the very frog object of the details screen, not an equal one.
        Assert.Same(frog, Assert.IsType<GameList>(_bed.TopMenu).frog);
    }
}
