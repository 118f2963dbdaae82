using BenchmarkDotNet.Attributes;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Scenes;

namespace Lotuswell.Bench;

/// <summary>
/// One headless frame of each puzzle: the colour-line board (36 pads with a frog each, 5 fish) and the grid
/// search (its pads, the guide frogs' shapes, fish), with the heads-up display.
/// </summary>
public class PuzzleFrameBench : GameBench
{
    [Params("colour-line", "grid-search")]
    public string Puzzle { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        StartGame();
        var frog = Player.frogsForTank(1)[0];
        var before = LWGame.currentPage;
        if (Puzzle == "colour-line")
        {
            LWGame.PushPage(LoadingPage.LoadLWPuzzle(frog), false);
            var board = Game.WaitFor<LWPuzzlePage>(before);
            if (board.boardFrogs.Count != LWPuzzlePage.BOARDLEN * LWPuzzlePage.BOARDLEN) throw new InvalidOperationException("The board was not dealt");
        }
        else
        {
            LWGame.PushPage(LoadingPage.LoadTZPuzzle(frog), false);
            var search = Game.WaitFor<TZPuzzlePage>(before);
            if (search.pads.Count != TZPuzzlePage.BOARDLEN * TZPuzzlePage.BOARDLEN) throw new InvalidOperationException("The search was not laid out");
        }
        Game.Frames(120);
    }

    [Benchmark]
    public void Frame() => Game.Host.Step();
}
