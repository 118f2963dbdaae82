/*
 * Plays the frog search on its 25 pads through taps and reads the outcome from the page, the
 * dialogs, the sounds and the player's balances. Open pushes the loading page and waits until the
 * puzzle has taken its place. CellOf then looks under a pad without flipping it, so a test can
 * pick a shape, the present or an empty pad without knowing the layout beforehand, and TapPad taps
 * it and waits out the flip.
 */
using System.Reflection;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Scenes;

/// <summary>The grid search in the running game: shapes, taps and flips, found frogs, the present, extra taps and the refund.</summary>
public sealed class TZPuzzleTests : IDisposable
{
    readonly GameDriver _game = GameDriver.InHabitat();

    public void Dispose() => _game.Dispose();

    TZPuzzlePage Open()
    {
        var frog = _game.Frog(pattern: 20);
        LWGame.PushPage(LoadingPage.LoadTZPuzzle(frog), false);
        // The loading page needs this time to hand over to the puzzle; the sounds made on the way
        // are dropped so that later checks hear only the test's own taps.
        _game.Seconds(0.7);
        _game.ClearSounds();
        return Assert.IsType<TZPuzzlePage>(LWGame.currentPage);
    }

    /// <summary>
    /// Pads and cells count their rows from opposite ends: pad 0 is Cell(4, 0), pad 7 is Cell(3, 2)
    /// and pad 24 is Cell(0, 4).
    /// </summary>
    static char CellOf(TZPuzzlePage page, int pad) => page.Cell(4 - pad / 5, pad % 5);

    void TapPad(TZPuzzlePage page, int pad)
    {
        _game.TapAt(page.pads[pad].padSprite.GlobalPosition);
        // A tap that lands during a flip is ignored, so the flip has to finish before the next
        // one.
        _game.Seconds(0.15);
    }

    /// <summary>
    /// The numbers are column and row pairs. In "XX|OX" the bar starts row 1 and the O uses up
    /// column 0 without a cell, which leaves (0,0), (1,0) and (1,1).
    /// </summary>
    [Theory]
    [InlineData("XXX", new[] { 0, 0, 1, 0, 2, 0 })]
    [InlineData("X|X|X", new[] { 0, 0, 0, 1, 0, 2 })]
    [InlineData("XX|OX", new[] { 0, 0, 1, 0, 1, 1 })]
    [InlineData("|XX", new int[0])]
    [InlineData("", new int[0])]
    [InlineData(null, new int[0])]
    [InlineData("OOOO|OOOO", new int[0])]
    public void AShapeIsItsXCellsAndALeadingBarOrNoTextIsNoShape(string? text, int[] colRows)
    {
        var expected = Enumerable.Range(0, colRows.Length / 2).Select(i => (colRows[2 * i], colRows[2 * i + 1]));
        Assert.Equal(expected, SearchShape.Cells(text));
        Assert.Equal(colRows.Length > 0, SearchShape.HasShape(text));
    }

    [Fact]
    public void TheBoardHoldsBothShapesAndOnePresent()
    {
        var page = Open();
        Assert.Equal("search", page.Name);
        Assert.False(page.failed);
        Assert.Equal("10 Attempts Left", page.attemptsLabel!.text);
        // A cell holds '0' or '1' for the guide frog whose shape covers it, 'P' for the present
        // and '\0' for nothing. Counting the digits against the X's of each pattern shows that
        // neither shape was cut off or overwritten.
        var cells = Enumerable.Range(0, 25).Select(j => CellOf(page, j)).ToList();
        for (int g = 0; g < 2; g++)
        {
            var shape = PatternTable.patternWithID(page.guideFrogs[g].dna.patternId)!.searchPattern;
            Assert.Equal(shape.Count(c => c == 'X'), page.guideHitsRemaining[g]);
            Assert.Equal(page.guideHitsRemaining[g], cells.Count(c => c == (char)('0' + g)));
        }
        Assert.Single(cells, c => c == 'P');
        // Six cells in a row do not fit a board five wide, and a leading bar yields no cells at
        // all; both must be refused rather than placed in part.
        Assert.False(page.placePattern("XXXXXX", '2'));
        Assert.False(page.placePattern("|XX", '2'));
    }

    [Fact]
    public void ATapFlipsOnePadAndATapDuringAFlipOrOnAFlippedPadCostsNothing()
    {
        var page = Open();
        int empty = Enumerable.Range(0, 25).First(j => CellOf(page, j) == '\0');
        _game.TapAt(page.pads[empty].padSprite.GlobalPosition);
        Assert.True(page.flipping);
        int other = Enumerable.Range(0, 25).First(j => j != empty);
        // Sent with no time in between, while the first pad is still turning; it must neither flip
        // this pad nor use up an attempt.
        _game.TapAt(page.pads[other].padSprite.GlobalPosition);
        _game.Seconds(0.15);
        Assert.False(page.flipping);
        Assert.Equal(9, page.attemptsRemaining);
        Assert.Equal("9 Attempts Left", page.attemptsLabel!.text);
        // Data tells the two states apart: null is a pad not yet flipped, '\0' a flipped one with
        // nothing beneath.
        Assert.Equal('\0', page.pads[empty].Data);
        Assert.Null(page.pads[other].Data);
        Assert.True(page.pads[empty].flowerShown);
        Assert.Single(_game.Sounds, s => s == "splash1");

        TapPad(page, empty);
        Assert.Equal(9, page.attemptsRemaining);
    }

    [Theory]
    [InlineData(false, "Send", "Sell,Send")]
    [InlineData(false, "Sell", "Sell,Send")]
    [InlineData(true, "Sell", "Sell")]
    public void UncoveringAWholeShapeWinsItsFrogToSendOrSell(bool fullMailbox, string choice, string captions)
    {
        // Fills the mailbox to its limit before the page opens, which takes away the Send choice
        // and changes the message.
        if (fullMailbox)
            while (Player.numShipments < LWGame.maxShipments)
                Player.AddShipment(new Shipment { u = Player.lifetimeShipments, t = (long)ShipmentType.Frog, frog = new LWDNA(0, 0, 0), a = GameDriver.Now + 600 });
        var page = Open();
        _game.DismissDialogs();
        var code = page.guideFrogs[0].dna;
        // Taps only the cells of guide frog 0, so its remaining hits reach zero while the other
        // shape stays covered.
        foreach (int j in Enumerable.Range(0, 25).Where(j => CellOf(page, j) == '0')) TapPad(page, j);
        Assert.Equal(0, page.guideHitsRemaining[0]);
        Assert.Contains("musical_pop", _game.Sounds);
        string value = Lotuswell.Scenes.Hud.numAbrvStrShortest(code.giftValue);
        Assert.Equal(fullMailbox
            ? "Mailbox full, sell this\n\"" + code.name + "\"\nfor " + value + " coins."
            : "Send this\n\"" + code.name + "\"\nto your mailbox or sell for " + value + " coins?", _game.Dialog.Message);
        Assert.Equal(captions.Split(','), _game.Dialog.Captions);

        // Read after the win but before the choice, so the difference comes from the button alone.
        long coins = Player.coins, shipments = Player.numShipments;
        _game.Dialog.Press(choice);
        if (choice == "Send")
        {
            Assert.Equal(shipments + 1, Player.numShipments);
            Assert.Equal(code.patternId, Player.shipments.Last().frog!.patternId);
            Assert.Contains("bellring", _game.Sounds);
        }
        else Assert.Equal(coins + code.giftValue, Player.coins);
    }

    [Fact]
    public void ARevealedPresentIsGivenOnlyWhenTappedAgain()
    {
        var page = Open();
        int p = Enumerable.Range(0, 25).First(j => CellOf(page, j) == 'P');
        // The first tap uncovers the present and costs an attempt, 10 to 9; the second hands it
        // over for free, so the count is still 9 at the end.
        TapPad(page, p);
        Assert.True(page.pads[p].hasPresent);
        Assert.DoesNotContain("musical_pop", _game.Sounds);
        TapPad(page, p);
        Assert.Contains("musical_pop", _game.Sounds);
        Assert.StartsWith("You have found", _game.Dialog.Message);
        Assert.False(page.pads[p].hasPresent);
        Assert.Equal(9, page.attemptsRemaining);
    }

    [Fact]
    public void TheTenthTapOffersPotionPacksThatCostOneMoreEachTime()
    {
        // Without a video to offer, the potion pack is the only offer.
        VHAdManager.Video = new Lotuswell.Menus.SponsorBreak { Mode = "unavailable" };
        var page = Open();
        // Only empty pads are tapped, so no won frog or present puts its own dialog in the way.
        // Ten use up the attempts and an eleventh is needed for the tap that must do nothing.
        var empties = Enumerable.Range(0, 25).Where(j => CellOf(page, j) == '\0').ToList();
        Assert.True(empties.Count >= 12);
        for (int i = 0; i < 10; i++) TapPad(page, empties[i]);
        Assert.Equal("0 Left. Tap for more!", page.attemptsLabel!.text);
        Assert.Equal("Out of attempts!\n\nWould you like 5 more attempts for 1 potions?", _game.Dialog.Message);

        // With no potions, Yes is refused and no pack is counted, which is why extras is 1 and not
        // 2 at the end.
        Player.potions = 0;
        _game.Dialog.Press("Yes");
        Assert.Equal("You do not have enough potions!", _game.Dialog.Message);
        _game.DismissDialogs();

        // Out of taps, the label itself offers again; a tap on a pad flips nothing.
        TapPad(page, empties[10]);
        Assert.Null(page.pads[empties[10]].Data);
        Player.potions = 3;
        _game.Tap(page.attemptsLabel);
        _game.Dialog.Press("Yes");
        // The first pack costs one potion, 3 to 2, and adds five attempts to the zero left.
        Assert.Equal(2, Player.potions);
        Assert.Equal(5, page.attemptsRemaining);
        Assert.Equal("5 Attempts Left", page.attemptsLabel.text);
        Assert.Equal(1, page.extras);
    }

    [Fact]
    public void AVideoPackWhoseVideoFailsGivesNoAttempts()
    {
        VHAdManager.Video = new Lotuswell.Menus.SponsorBreak { Mode = "failing" };
        var page = Open();
        // The video or the potion offer, by a coin flip: ask until the video one comes.
        for (int i = 0; i < 20; i++)
        {
            // With a fair coin, twenty offers without a video come about once in a million runs.
            // Each unwanted offer is dismissed before the next, and asking costs no attempts.
            page.offerExtraAttempts();
            _game.Frames(1);
            if (_game.Dialog.Captions.Contains("Watch")) break;
            _game.DismissDialogs();
        }
        Assert.Contains("Watch", _game.Dialog.Captions);
        _game.Dialog.Press("Watch");
        _game.Seconds(1);
        Assert.True(_game.Dialog.IsShown, "a failed video is told");
        // Still the ten the page opened with: the failed video added nothing.
        Assert.Equal(10, page.attemptsRemaining);
    }

    [Theory]
    [InlineData("XXXXXX")]
    [InlineData("|XX")]
    [InlineData("OOO")]
    public void AShapeThatCannotBePlacedRefundsTheSearchAndLeavesThePageInert(string shape)
    {
        // The pattern list is private and static, so it is replaced by reflection before the page
        // is built. Every row keeps its id, name and level and gets the shape under test, so
        // whichever patterns are drawn, none can be placed.
        var field = typeof(PatternTable).GetField("_patterns", BindingFlags.NonPublic | BindingFlags.Static)!;
        var shipped = Enumerable.Range(0, PatternTable.patternCount).Select(i => PatternTable.patternWithID(i)!).ToList();
        field.SetValue(null, shipped.Select(p => new LWPattern(p.pid, p.name, p.level, shape)).ToList());
        try
        {
            long coins = Player.coins;
            var frog = _game.Frog(pattern: 20);
            LWGame.PushPage(LoadingPage.LoadTZPuzzle(frog), false);
            _game.Seconds(0.7);
            var page = Assert.IsType<TZPuzzlePage>(LWGame.currentPage);
            Assert.True(page.failed);
            // The page is pushed directly and no search is paid for here, so the refund shows up
            // as a gain of the full cost.
            Assert.Equal(coins + Frog.searchCostForPattern(frog.dna), Player.coins);
            Assert.Equal("There was a problem getting the frogs to cooperate! Your coins have been returned.", _game.Dialog.Message);
            _game.DismissDialogs();
            _game.ClearSounds();
            // Pad 12 is the middle one; no data and no sound show that the tap never reached the
            // board.
            TapPad(page, 12);
            Assert.Null(page.pads[12].Data);
            Assert.Empty(_game.Sounds);
            // Closing still asks for confirmation on a failed page, and Leave has to lead back to
            // the habitat.
            Lotuswell.Scenes.Hud.HandleClose(null);
            _game.Dialog.Press("Leave");
            _game.Seconds(0.7);
            Assert.IsType<TankPage>(LWGame.currentPage);
        }
        finally
        {
            // The field is shared by the whole process, so the substituted shapes must not outlive
            // this test, even when an assertion fails.
            field.SetValue(null, null);
        }
    }
}
