/*
 * Drives the catalogue menu through a simulated game and checks what its lists, dialogs and player
 * state look like afterwards. One menu class serves three levels, chosen by the path it is opened
 * with: null lists patterns, "p" lists the base colours of that pattern, and "p" with "b" lists
 * its pattern colours. Tests usually set up the static Player first, then open the menu, then read
 * its rows through the shared row helpers. That order matters where levels, coins or catalogued
 * codes are meant to shape the list. The helpers below wrap opening, reading ids, filling the
 * catalogue and searching.
 */
using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.UI;
using static Lotuswell.Tests.Menus.MenuRows;

namespace Lotuswell.Tests.Menus;

/// <summary>The catalogue's three levels, its shares, the clone order and the search.</summary>
public sealed class CatalogueTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of this class for each test case, so each case gets
    /// its own driver with a player and the tips already seen, and Dispose ends it.
    /// </summary>
    readonly GameDriver _bed = GameDriver.WithPlayer().TipsSeen();

    public void Dispose() => _bed.Dispose();

    Frogedex Open(DSO? path = null) => _bed.Open(new Frogedex(path), false);

    /// <summary>
    /// Reads the ids in row order from the data object attached to each row. The key must fit the
    /// level: "p" at level one, "b" at level two, "c" at level three. A row without the key makes
    /// the test throw.
    /// </summary>
    static List<int> Ids(Frogedex menu, string key) => Rows(menu.list).Select(r => (int)((DSO)r.itemObj!)[key]!).ToList();

    /// <summary>
    /// Gives the lowest pattern id whose level is strictly above the given one, and throws if there
    /// is none.
    /// </summary>
    static int PatternAbove(long level) => Enumerable.Range(0, PatternTable.patternCount).First(p => PatternTable.patternWithID(p)!.level > level);

    /// <summary>
    /// Catalogues the codes of one pattern: 24 base colours times 16 pattern colours, 384 in all,
    /// or just the 16 of a single base colour when onlyBase is given.
    /// </summary>
    static void MarkAll(int pattern, int? onlyBase = null)
    {
        for (int b = 0; b < ColorTable.baseColorCount; b++)
            for (int c = 0; c < ColorTable.patternColorCount; c++)
                if (onlyBase == null || onlyBase == b) Player.markFrogedex(new LWDNA(b, c, pattern));
    }

    [Fact]
    public void AtTheTopLevelEveryPatternStandsInTheDisplayOrder()
    {
        // At the highest frog level no pattern is held back by its level, so the whole display
        // order can be compared.
        Player.userLevel = Frog.maxFrogLevel;
        var ids = Ids(Open(), "p");
        Assert.Equal(PatternTable.patternCount, ids.Distinct().Count());
        // The display order is not the id order: pattern 1, for instance, stands fourteenth, after
        // 40. Checking both ends together with the distinct count catches a lost or misplaced
        // pattern without listing them all.
        Assert.Equal(new[] { 0, 2, 3, 4, 5, 9, 37, 38, 39, 10, 14, 15, 40, 1 }, ids.Take(14));
        Assert.Equal(new[] { 109, 111, 114, 112 }, ids.TakeLast(4));
    }

    [Fact]
    public void APatternAboveThePlayersLevelShowsOnlyOnceOneOfItsCodesIsCatalogued()
    {
        int high = PatternAbove(Player.userLevel);
        Assert.DoesNotContain(high, Ids(Open(), "p"));
        // The menu is closed and opened again so that the second list is built after the code has
        // been marked.
        _bed.Close();

        // One code out of the pattern's 384 is enough to make it appear, although the player's
        // level is still too low.
        Player.markFrogedex(new LWDNA(5, 5, high));
        var menu = Open();
        Assert.Contains(high, Ids(menu, "p"));
        Assert.All(Ids(menu, "p"), p => Assert.True(Player.isPatternFrogedexed(p) || PatternTable.patternWithID(p)!.level <= Player.userLevel));
    }

    [Fact]
    public void TheLowerLevelsListEveryColourInTheirDisplayOrder()
    {
        // The pattern is above level 1 and nothing of it has been marked here, yet both lower
        // levels must still list their colours in full.
        int high = PatternAbove(1);
        var level2 = Open(new DSO { ["p"] = high });
        // The rainbow body, which the display order does not name, comes last.
        Assert.Equal(new[] { 18, 4, 9, 3, 13, 10, 5, 0, 8, 21, 20, 11, 6, 15, 12, 14, 16, 7, 19, 2, 1, 17, 22, 23 }, Ids(level2, "b"));
        var level3 = Open(new DSO { ["p"] = high, ["b"] = 4 });
        Assert.Equal(new[] { 11, 4, 5, 6, 9, 0, 2, 8, 13, 10, 12, 3, 7, 14, 1, 15 }, Ids(level3, "c"));
    }

    [Fact]
    public void SharesAndCountsReadTheSameOnAGermanDesktop()
    {
        // The current culture outlives the test body unless it is put back, so it is kept here and
        // restored in the finally block even when an assertion fails.
        var culture = CultureInfo.CurrentCulture;
        // A German desktop's numbers (the test host runs without culture data, so it is made by hand).
        var german = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // The clone is writable, unlike the invariant culture itself. With these separators a
        // culture-dependent format would give "44.544" and "12,50", so the expected texts below
        // fail if the menu formats by the current culture.
        german.NumberFormat.NumberDecimalSeparator = ",";
        german.NumberFormat.NumberGroupSeparator = ".";
        german.NumberFormat.PercentDecimalSeparator = ",";
        german.NumberFormat.PercentGroupSeparator = ".";
        CultureInfo.CurrentCulture = german;
        try
        {
            // 48 of a pattern's 384 codes: 12.5 %.
            for (int b = 0; b < 3; b++)
                for (int c = 0; c < ColorTable.patternColorCount; c++)
                    Player.markFrogedex(new LWDNA(b, c, 2));
            var menu = Open();
            // The total is 116 patterns times 384 codes, which makes 44,544.
            Assert.StartsWith("Veroderez\n" + Player.frogsInFrogedex() + " / 44,544", menu.titleLabel.text);
            var row = Rows(menu.list).Single(r => (int)((DSO)r.itemObj!)["p"]! == 2);
            Assert.Contains("12.50%", Texts(row));
            Assert.Contains("48 of 384", Texts(row));
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void ACompletePatternShows100PercentInGreenAndGrantsItsAwardOnce()
    {
        Player.userLevel = Frog.maxFrogLevel;
        // Marks all 384 codes, so the share is exactly one and is written "100%", without the two
        // decimals that other shares carry.
        MarkAll(2);
        var menu = Open();
        var row = Rows(menu.list).Single(r => (int)((DSO)r.itemObj!)["p"]! == 2);
        var percent = Label(row, "100%");
        Assert.Equal(VHUtils.ColorRGB(145, 219, 89), percent.color);
        Assert.True(Player.hasAward("168"));
        // The experience is read after the first opening, when the award is already held. If the
        // second opening granted it again, the two values would differ.
        long xp = Player.xp;
        _bed.Close();
        // Clears the dialogs still waiting from the first opening, so that they do not stand in
        // front of the next menu.
        _bed.DismissDialogs();
        menu = Open();
        Assert.Equal(xp, Player.xp);

        // An untouched pattern: nothing, in dark text, and its frog in black.
        var empty = Rows(menu.list).Single(r => (int)((DSO)r.itemObj!)["p"]! == 3);
        Assert.Equal(VHUtils.ColorRGB(31, 31, 31), Label(empty, "0.00%").color);
        Assert.True(empty.Children.OfType<FrogNode>().Single().freeze);
    }

    [Fact]
    public void AtLevelTwoACompleteBaseColourShows100PercentWithoutTheAward()
    {
        // Sixteen codes complete base colour 4 but are only 16 of the pattern's 384, so the row
        // reads 100% while the award for the whole pattern stays away.
        MarkAll(2, onlyBase: 4);
        var menu = Open(new DSO { ["p"] = 2 });
        var row = Rows(menu.list).Single(r => (int)((DSO)r.itemObj!)["b"]! == 4);
        Assert.Contains("100%", Texts(row));
        Assert.False(Player.hasAward("168"));
    }

    [Fact]
    public void AnUncataloguedCodeOfASeenPatternShowsInColourHalfNamedAndCannotBeOrdered()
    {
        // Base colour 18 and pattern colour 11 come first in their display orders. The catalogued
        // code is therefore row 0 at level three, and row 1 is pattern colour 4, which has not
        // been catalogued.
        Player.markFrogedex(new LWDNA(18, 11, 2));
        var menu = Open(new DSO { ["p"] = 2, ["b"] = 18 });
        var missing = Rows(menu.list)[1];
        var frog = missing.Children.OfType<FrogNode>().Single();
        // An unfrozen frog is drawn in its colours; the half-transparent label and the absent
        // clone picture are what set this row apart from a catalogued one.
        Assert.False(frog.freeze);
        Assert.Equal(0.5f, missing.Children.OfType<LWLabel>().Single().Alpha);
        Assert.DoesNotContain("Atlases/gui/Frogedex/frogedex-clone", Images(missing));

        _bed.Tap(Point(missing));
        Assert.False(_bed.Dialog.IsShown);
    }

    /// <summary>
    /// The mailbox holds eight shipments. With none waiting the order goes through silently, with
    /// seven it goes through as the eighth and brings a warning, and with eight it is refused.
    /// </summary>
    [Theory]
    [InlineData(0, true, null)]
    [InlineData(7, true, "Your Mailbox is full, any shippable gifts you find cannot be accepted.")]
    [InlineData(8, false, "Cannot clone frog, your Mailbox is full.")]
    public void OrderingACloneChargesItsPriceAndShipsItUnlessTheMailboxIsFull(int shipments, bool ordered, string? notice)
    {
        var code = new LWDNA(18, 11, 2);
        Player.markFrogedex(code);
        Player.coins = 1_000_000;
        FillMailbox(shipments);
        var menu = Open(new DSO { ["p"] = 2, ["b"] = 18 });

        // The time is taken before the purchase, so the arrival can only be equal to or slightly
        // later than this time plus the shipping time.
        long t = GameDriver.Now;
        _bed.Tap(Point(Rows(menu.list)[0]));
        Assert.Equal("Order a cloned\n" + ColorTable.baseColorWithID(18)!.name + " " + ColorTable.patternColorWithID(11).name + "  "
            + PatternTable.patternWithID(2)!.name + "\nfor " + code.cloneCost.ToString("N0", CultureInfo.InvariantCulture) + " coins", _bed.Dialog.Message);
        _bed.Dialog.Press("Buy");

        // A refused order must leave the coins untouched as well as the shipments, even though the
        // player has already pressed Buy.
        Assert.Equal(ordered ? 1_000_000 - code.cloneCost : 1_000_000, Player.coins);
        Assert.Equal(shipments + (ordered ? 1 : 0), Player.shipments.Count);
        if (ordered)
        {
            // A new shipment is added at the end of the list. Its arrival is in seconds while the
            // shipping time is in minutes, hence the factor 60; three seconds are allowed for the
            // frames that pass.
            var s = Player.shipments[^1];
            Assert.Equal((2, 18, 11), (s.frog.patternId, s.frog.baseColorId, s.frog.patternColorId));
            Assert.InRange(s.a, t + Shipment.shipTimeForDNA(code) * 60L, t + Shipment.shipTimeForDNA(code) * 60L + 3);
        }
        if (notice == null) Assert.False(_bed.Dialog.IsShown);
        else Assert.Equal(notice, _bed.Dialog.Message);
    }

    [Fact]
    public void TooFewCoinsForACloneIsRefused()
    {
        Player.markFrogedex(new LWDNA(18, 11, 2));
        Player.coins = 0;
        var menu = Open(new DSO { ["p"] = 2, ["b"] = 18 });
        _bed.Tap(Point(Rows(menu.list)[0]));
        Assert.Equal("You do not have enough coins to buy a clone of this frog.", _bed.Dialog.Message);
        // The lone Continue caption shows that Buy is not offered at all.
        Assert.Equal(new[] { "Continue" }, _bed.Dialog.Captions);
    }

    [Fact]
    public void ViewMailboxClosesEveryLevelAndOpensTheMailbox()
    {
        Player.markFrogedex(new LWDNA(18, 11, 2));
        Player.coins = 1_000_000;
        FillMailbox(8);
        // The lower levels are reached by tapping, not by opening them with a path, so that three
        // menus really lie on top of each other. Row 0 leads to base colour 18 and then to pattern
        // colour 11, the code marked above.
        var top = Open();
        _bed.Tap(Point(Rows(top.list).First(r => (int)((DSO)r.itemObj!)["p"]! == 2)));
        var level2 = (Frogedex)_bed.Menus[^1];
        _bed.Tap(Point(Rows(level2.list)[0]));
        var level3 = (Frogedex)_bed.Menus[^1];
        Assert.Equal(3, level3.level);
        _bed.Tap(Point(Rows(level3.list)[0]));
        _bed.Dialog.Press("Buy");
        _bed.Dialog.Press("View Mailbox");

        Assert.Equal("mailbox", Assert.Single(_bed.Menus).Name);
        // One close listener may remain, the mailbox's own. A catalogue level that closed without
        // unsubscribing would raise the count.
        Assert.Equal(1, _bed.Hud.CloseSubscriberCount);
    }

    [Fact]
    public void TheCloseButtonStepsBackOneLevelAtATimeAndLevelOneKeepsItsScrollForThisRun()
    {
        Player.userLevel = Frog.maxFrogLevel;
        var top = Open();
        _bed.DragFrom(new System.Numerics.Vector2(0, -200), 0, 600, 10);
        // Gives the list time to come to rest, so that the position read next is the one it keeps.
        _bed.Seconds(2);
        float scrolled = top.list.Y;
        Assert.True(scrolled > 100);
        // After the scroll the first rows may lie outside the view, so the tap goes to a row that
        // is visible and still attached to the list.
        _bed.Tap(Point(Rows(top.list).First(r => r.Visible && r.Container != null)));
        Assert.Equal(2, _bed.Menus.Count);

        _bed.Close();
        Assert.Same(top, Assert.Single(_bed.Menus));
        _bed.Close();
        Assert.Empty(_bed.Menus);
        Assert.Equal(0, _bed.Hud.CloseSubscriberCount);
        Assert.False(_bed.Hud.closeBtnVisable);

        // This is a new menu object, so the position must have been kept outside the closed one.
        Assert.Equal(scrolled, Open().list.Y, 1f);

        // A new game starts the catalogue at its top.
        using var restarted = GameDriver.WithPlayer().TipsSeen();
        Assert.Equal(0f, restarted.Open(new Frogedex(null), false).list.Y);
    }

    [Fact]
    public void ASearchMatchesPatternNamesInAnyCaseAndRebuildsTheListFromTheTop()
    {
        Player.userLevel = Frog.maxFrogLevel;
        var menu = Open();
        _bed.DragFrom(new System.Numerics.Vector2(0, -200), 0, 600, 10);
        _bed.Seconds(2);
        string name = PatternTable.patternWithID(40)!.name;
        // The name is cut to at most three letters, with a guard for shorter names, and put in
        // capitals to test that case is ignored.
        string term = name[..Math.Min(3, name.Length)].ToUpperInvariant();

        Search(menu, term);
        var expected = Enumerable.Range(0, PatternTable.patternCount)
            .Where(p => PatternTable.patternWithID(p)!.name.Contains(term, StringComparison.OrdinalIgnoreCase)).OrderBy(p => p).ToList();
        // Both sides are sorted by id, because the menu shows its matches in display order.
        Assert.Equal(expected, Ids(menu, "p").OrderBy(p => p).ToList());
        Assert.Equal(0f, menu.list.Y, 1f);
        var first = Rows(menu.list)[0];
        Assert.True(first.Visible);
        // The list had been scrolled before the search, so the first match must be back at the top
        // edge, marginTop below the upper end of the screen.
        Assert.Equal(Lotuswell.Platform.Sprites.Director.HalfHeight - menu.list.marginTop, first.GlobalRect().YMax, 1f);

        Search(menu, term.ToLowerInvariant());
        Assert.Equal(expected.Count, menu.list.ItemCount());

        // Typing a term and then cancelling must keep the earlier filter and its number of rows.
        _bed.Tap(menu.searchButton!);
        _bed.Type("zz");
        _bed.Dialog.Press("Cancel");
        Assert.Equal(expected.Count, menu.list.ItemCount());

        // An empty term removes the filter. The full count is right here only because the player
        // has the highest level.
        Search(menu, "");
        Assert.Equal(PatternTable.patternCount, menu.list.ItemCount());
    }

    [Fact]
    public void ASearchNeverFindsAPatternThePlayerCannotSee()
    {
        int high = PatternAbove(1);
        var menu = Open();
        // The complete name is typed, so the pattern would certainly match if the search did not
        // also respect what the player may see.
        Search(menu, PatternTable.patternWithID(high)!.name);
        Assert.DoesNotContain(high, Ids(menu, "p"));
    }

    /// <summary>
    /// Searches as a player would, through the button and the dialog, then lets two frames pass
    /// before the caller reads the list.
    /// </summary>
    void Search(Frogedex menu, string term)
    {
        _bed.Tap(menu.searchButton!);
        _bed.Type(term);
        _bed.Dialog.Press("Search");
        _bed.Frames(2);
    }

    [Fact]
    public void InTheGameTheSearchButtonStandsOnTheLowerBarWhereItCanBeSeenAndTapped()
    {
        // Uses a game started in the habitat, so that the button is measured and tapped in the
        // running scene.
        using var game = new GameDriver().StartInHabitat().TipsSeen();
        var menu = game.Open(new Frogedex(null), false);
        var button = menu.searchButton!.Background;
        var rect = button.TextureRect;
        // Both edges of the button's picture are converted to screen coordinates, where zero is
        // the middle and minus HalfHeight the lower end. The button must stand above the bottom
        // margin, give or take one unit, stay in the lower half and have some height.
        var bottom = button.LocalToGlobal(new System.Numerics.Vector2(rect.X, rect.Y)).Y;
        var top = button.LocalToGlobal(new System.Numerics.Vector2(rect.X, rect.YMax)).Y;
        Assert.InRange(bottom, Lotuswell.Platform.Sprites.Director.HalfHeight * -1 + Lotuswell.Scenes.Hud.marginBottom - 1, 0);
        Assert.InRange(top, bottom + 1, 0);

        game.Tap(menu.searchButton);
        Assert.StartsWith("Search Patterns", game.Dialog.Message);
    }
}
