/*
 * Plays the puzzle page inside a running game. Most tests open it through its loading page, write
 * a known layout over the random deal and have analyzePads score it, then check lit pads,
 * percentage, sounds, happiness or the prize. Swaps go through taps on the pads, and leaving goes
 * through the overlay's close handler. Pads are numbered 0 to 35 row by row, six to a row, and
 * boardFrogs uses the same numbering.
 */
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Scenes;

/// <summary>The colour-line puzzle in the running game: dealing, lines, swapping, the score, happiness and the prize.</summary>
public sealed class LWPuzzleTests : IDisposable
{
    readonly GameDriver _game = GameDriver.InHabitat();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Adds a frog with the given happiness, pushes the loading page and runs the game until the
    /// puzzle has replaced it. The type check fails if 0.7 seconds weren't enough.
    /// </summary>
    LWPuzzlePage Open(long happiness = 0)
    {
        var frog = _game.Frog(happiness: happiness);
        LWGame.PushPage(LoadingPage.LoadLWPuzzle(frog), false);
        _game.Seconds(0.7);
        return Assert.IsType<LWPuzzlePage>(LWGame.currentPage);
    }

    /// <summary>
    /// Colours come from the game's own first three combos. The layouts rely on these having three
    /// different base colours.
    /// </summary>
    static readonly int[] Checker = { LWPuzzlePage.combos[0].baseColor, LWPuzzlePage.combos[1].baseColor };
    static int Third => LWPuzzlePage.combos[2].baseColor;

    /// <summary>A board with no line (two colours in a checkerboard, all facing up), then the given pads in the third colour.</summary>
    static void Board(LWPuzzlePage puzzle, int[] third, float[]? turns = null)
    {
        for (int j = 0; j < 36; j++)
        {
            var f = puzzle.boardFrogs[j];
            // Row plus column decides the colour, so pads side by side or one above the other
            // differ. Pad 7 is row 1, column 1: the sum 2 is even and gives the first colour.
            f.dna.baseColorId = Checker[(j / 6 + j % 6) % 2];
            f.Rotation = 0;
        }
        for (int k = 0; k < third.Length; k++)
        {
            puzzle.boardFrogs[third[k]].dna.baseColorId = Third;
            // Turns run parallel to the pads in third, so both arrays need the same length.
            if (turns != null) puzzle.boardFrogs[third[k]].Rotation = turns[k];
        }
        // The frogs were changed behind the page's back, so it has to score the board again. This
        // also sets off the sounds, the happiness gain and the prize.
        puzzle.analyzePads();
    }

    /// <summary>
    /// A lit pad is recognised by its full white tint.
    /// </summary>
    static int LitPads(LWPuzzlePage puzzle) => puzzle.pads.Count(p => p.tint == new Color4(1, 1, 1, 1));

    void TapPad(LWPuzzlePage puzzle, int j) => _game.TapAt(puzzle.pads[j].padSprite.GlobalPosition);

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void EveryColouringIsDealtAtLeastThreeTimes(int seed)
    {
        // A second game is started because the seed has to be given when the driver is created.
        using var game = new GameDriver(seed: seed).StartInHabitat().TipsSeen();
        var frog = game.Frog();
        LWGame.PushPage(LoadingPage.LoadLWPuzzle(frog), false);
        game.Seconds(0.7);
        var puzzle = Assert.IsType<LWPuzzlePage>(LWGame.currentPage);
        Assert.Equal("puzzle", puzzle.Name);
        Assert.Equal(36, puzzle.boardFrogs.Count);
        // Three is the length of the shortest line, so each colouring can form one.
        Assert.All(puzzle.dealtPerCombo, n => Assert.True(n >= 3));
        Assert.All(puzzle.boardFrogs, f => Assert.Equal(frog.dna.patternId, f.dna.patternId));
        Assert.All(puzzle.boardFrogs, f => Assert.Equal(0, f.Rotation % 90));
    }

    /// <summary>
    /// The percentage is the share of the 36 pads that are lit, rounded down: 3 give 8, 4 give 11
    /// and 5 give 13 (13.9). One frog facing another way, or a gap as in 0, 1, 3, leaves the whole
    /// run dark.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, null, 3, 8)]
    [InlineData(new[] { 0, 1, 2 }, new[] { 0f, 0f, 90f }, 0, 0)]
    [InlineData(new[] { 0, 6, 12, 18 }, null, 4, 11)]
    // A row run and a column run through one frog light five pads, not six.
    [InlineData(new[] { 13, 14, 15, 8, 20 }, null, 5, 13)]
    [InlineData(new[] { 0, 1, 3 }, null, 0, 0)]
    public void LinesOfThreeOfOneColourAndFacingLightTheirPads(int[] pads, float[]? turns, int lit, int percent)
    {
        var puzzle = Open();
        Board(puzzle, pads, turns);
        Assert.Equal(lit, LitPads(puzzle));
        Assert.Equal(percent, puzzle.percent);
        Assert.Equal(percent + "% Complete", puzzle.titleLabel.text);
    }

    [Fact]
    public void SwappingNeighboursTurnsThemToFaceEachOtherAndScores()
    {
        var puzzle = Open();
        // Row 0: third, third, checker, third: swapping pads 2 and 3 makes a line of three.
        Board(puzzle, new[] { 0, 1, 3 }, new[] { 270f, 270f, 0f });
        // Both frogs are held from before the swap, so the checks can follow the objects and not
        // just the pad numbers.
        var left = puzzle.boardFrogs[2];
        var right = puzzle.boardFrogs[3];
        TapPad(puzzle, 2);
        Assert.Same(left, puzzle.selectedFrog);

        // Two pads away: nothing, and the selection stays.
        TapPad(puzzle, 4);
        Assert.Same(left, puzzle.selectedFrog);
        Assert.False(puzzle.swapping);

        _game.ClearSounds();
        TapPad(puzzle, 3);
        _game.Seconds(0.3);
        Assert.Same(right, puzzle.boardFrogs[2]);
        Assert.Same(left, puzzle.boardFrogs[3]);
        // The turn is what completes the line: the frog arriving at pad 2 had faced 0 and now
        // faces 270, like those on pads 0 and 1.
        Assert.Equal(90, left.Rotation);
        Assert.Equal(270, right.Rotation);
        Assert.Equal(puzzle.pads[3].padPosition, left.Position);
        Assert.Null(puzzle.selectedFrog);
        Assert.Contains("splash1", _game.Sounds);
        // Pads 0, 1 and 2 now hold the third colour facing left.
        Assert.Equal(3, LitPads(puzzle));
        Assert.Contains("ribbit1", _game.Sounds);
    }

    [Fact]
    public void HappinessRisesToTheScoreButNeverFalls()
    {
        var puzzle = Open(happiness: 0);
        // A full row is 6 of 36 pads, or 16 percent. 16 * 255 / 100 = 40.8, which rounds up to a
        // happiness of 41.
        Board(puzzle, new[] { 0, 1, 2, 3, 4, 5 });
        Assert.Equal(16, puzzle.percent);
        Assert.Equal((long)Math.Ceiling(16 * 255 / 100.0), puzzle.frogInfo.h);
        long h = puzzle.frogInfo.h;
        _game.ClearSounds();
        // The score falls back to zero with its own sound, while the happiness already earned
        // stays.
        Board(puzzle, Array.Empty<int>());
        Assert.Equal(0, puzzle.percent);
        Assert.Contains("ribbit2", _game.Sounds);
        Assert.Equal(h, puzzle.frogInfo.h);
    }

    [Fact]
    public void AFullBoardGivesOnePresentIgnoresTouchesAndLeavesWithoutAsking()
    {
        var puzzle = Open();
        _game.ClearSounds();
        Board(puzzle, Enumerable.Range(0, 36).ToArray());
        Assert.Equal(100, puzzle.percent);
        Assert.Equal(255, puzzle.frogInfo.h);
        // Scoring the finished board a second time must not hand out another present, so the prize
        // sound is counted once.
        puzzle.analyzePads();
        Assert.Single(_game.Sounds, s => s == "musical_pop");
        Assert.StartsWith("You have found", _game.Dialog.Message);
        _game.Dialog.Press("Accept");
        _game.Seconds(0.5);

        TapPad(puzzle, 0);
        Assert.Null(puzzle.selectedFrog);
        // On a finished board the close handler goes straight back to the habitat, with no
        // question to answer.
        Lotuswell.Scenes.Hud.HandleClose(null);
        _game.Seconds(0.7);
        Assert.IsType<TankPage>(LWGame.currentPage);
    }

    [Fact]
    public void LeavingABoardUnfinishedAsks()
    {
        var puzzle = Open();
        Lotuswell.Scenes.Hud.HandleClose(null);
        Assert.Equal("Are you sure you want to leave the game?", _game.Dialog.Message);
        _game.Dialog.Press("Stay");
        _game.Seconds(0.5);
        // Staying must keep the very same page, and so the board, rather than deal a new one.
        Assert.Same(puzzle, LWGame.currentPage);
        Lotuswell.Scenes.Hud.HandleClose(null);
        _game.Dialog.Press("Leave");
        _game.Seconds(0.7);
        Assert.IsType<TankPage>(LWGame.currentPage);
    }

    [Fact]
    public void ASwapCutShortByLeavingNeverFinishes()
    {
        var puzzle = Open();
        Board(puzzle, Array.Empty<int>());
        TapPad(puzzle, 0);
        TapPad(puzzle, 1);
        Assert.True(puzzle.swapping);
        _game.ClearSounds();
        LWGame.viewTank(1);
        // Longer than the 0.3 seconds in which a swap finishes in the test above, so the missing
        // splash means that it was stopped, not that it is still to come.
        _game.Seconds(0.7);
        Assert.IsType<TankPage>(LWGame.currentPage);
        Assert.DoesNotContain("splash1", _game.Sounds);
        // The flag is cleared only when a swap completes, so on the abandoned page it stays set.
        Assert.True(puzzle.swapping);
    }

    [Fact]
    public void AMailboxOpenedFromAPresentDialogMakesTheNextCloseOnlyCloseIt()
    {
        var puzzle = Open();
        // Button 0 is the first caption, "View Mailbox". The handler is called directly, as if
        // that button had been pressed.
        LWGame.HandleMailboxDlg(new LWDialog("full", "View Mailbox,Continue", false, false) { buttonIdx = 0 });
        Assert.True(puzzle.MenuUp);
        // The close is used up by the mailbox: the puzzle stays, and the question about leaving
        // isn't asked.
        Lotuswell.Scenes.Hud.HandleClose(null);
        Assert.False(puzzle.MenuUp);
        Assert.False(_game.Dialog.IsShown);
        Assert.Same(puzzle, LWGame.currentPage);
    }
}
