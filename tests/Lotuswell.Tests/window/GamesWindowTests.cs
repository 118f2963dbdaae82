using System.Globalization;
using System.Numerics;
using System.Text;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Window;

/// <summary>
/// The games in the real window, started with the mouse from a starter's details and the games list: a race
/// run to its result and paid, three swaps on the colour-line board, three flips of the grid search. The steps are found by playing the same story headless first, with the same
/// seed and save.
/// </summary>
public sealed class GamesWindowTests(XvfbServer server) : IClassFixture<XvfbServer>, IDisposable
{
    const int Seed = 3;
    const int FirstStepFrame = 150;
    const int FramesBetweenSteps = 60;
    const long StartCoins = 5000;

    readonly string _dir = Directory.CreateTempSubdirectory("lw-games-window-").FullName;
    readonly DateTime _now = DateTime.UtcNow;

    public void Dispose() => Directory.Delete(_dir, true);

    string File(string name) => Path.Combine(_dir, name);

    /// <summary>Grown, tame, still starters, every tip seen, and coins enough for any game.</summary>
    string PreparedSave()
    {
        using var game = new GameDriver(_now, Seed).StartAndSettle();
        game.StillTameStarters(grown: true);
        game.TipsSeen();
        Player.coins = StartCoins;
        Player.Save();
        return Preferences.GetString(Player.SaveKey);
    }

    /// <summary>Taps the first starter, its games button and the game's row of the list.</summary>
    static FrogInfo OpenGame(WindowStory story, int row)
    {
        var tank = Assert.IsType<TankPage>(LWGame.currentPage);
        var frog = tank.frogs[0];
        story.Tap(frog.tapRect.Center);
        var details = Assert.IsType<FrogDetails>(LWMenuContainer.topMenu);
        story.TapNode(details.gamesButton!);
        var list = Assert.IsType<GameList>(LWMenuContainer.topMenu);
        story.TapNode(list.list.ItemAtIndex(row));
        return frog.fInfo!;
    }

    long Run(WindowStory story, string name, string save, string title)
    {
        string data = File(name);
        Preferences.Unload();
        Preferences.DataDirectory = data;
        Preferences.SetString(Player.SaveKey, save);
        Preferences.Unload();
        System.IO.File.WriteAllText(File(name + ".txt"), story.Script(title));
        var r = WindowRun.Run(server, ["--data-dir", data, "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--fixed-step",
            "--frames", (story.Next + 60).ToString(CultureInfo.InvariantCulture), "--input", File(name + ".txt"), "--screenshot", File(name + ".png")]);
        Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}:\n{r.Output}");
        _lastOutput = r.Output;
        Preferences.Unload();
        Preferences.DataDirectory = data;
        var stored = JsonRecord.Read<PlayerSave>(Preferences.GetString(Player.SaveKey));
        Preferences.Unload();
        return stored.c;
    }

    string _lastOutput = "";

    [WindowFact]
    public void TheMouseEntersARaceThatRunsToItsResultAndPays()
    {
        string save = PreparedSave();
        long expected;
        int rank;
        WindowStory story;
        using (var game = new GameDriver(_now, Seed))
        {
            Preferences.SetString(Player.SaveKey, save);
            game.StartAndSettle();
            story = new WindowStory(game, FirstStepFrame, FramesBetweenSteps);
            var frog = OpenGame(story, 0);
            int cost = Frog.raceCostForPattern(frog.dna);
            story.Press("Race");
            var race = Assert.IsType<RacePage>(LWGame.currentPage);
            for (int i = 0; i < 200 && !race.raceDone; i++) story.Wait(60);
            Assert.True(race.raceDone, "the race did not end in 200 seconds");
            rank = race.playerRank;
            Assert.Equal(1, game.Dialog.Captions.Count(c => c is "Continue" or "Take Coins"));
            story.Press(rank == 1 ? "Take Coins" : "Continue");
            double factor = rank switch { 1 => 1.75, 2 => 1.25, 3 => 0.75, _ => 0 };
            expected = StartCoins - cost + (int)(factor * cost);
            Assert.Equal(expected, Player.coins);
            Assert.IsType<TankPage>(LWGame.currentPage);
        }
        long coins = Run(story, "race", save, "enter a race from the games list and run it to its result");
        Assert.Contains("race: result " + rank.ToString(CultureInfo.InvariantCulture), _lastOutput);
        Assert.Equal(expected, coins);
        var shot = PngImage.Read(File("race.png"));
        Assert.Equal((640, 1136), (shot.Width, shot.Height));
    }
    /// <summary>
    /// The lit pads after swapping neighbours <paramref name="a"/> and <paramref name="b"/> (b right of or below
    /// a): the pair turns to face each other, as the page turns them, and runs of three of one colour and facing light.
    /// </summary>
    internal static int LitAfterSwap(LWPuzzlePage puzzle, int a, int b)
    {
        const int n = LWPuzzlePage.BOARDLEN;
        var colour = puzzle.boardFrogs.Select(f => f.dna.baseColorId).ToArray();
        var turn = puzzle.boardFrogs.Select(f => f.Rotation).ToArray();
        var d = Vector2.Normalize(puzzle.boardFrogs[b].Position - puzzle.boardFrogs[a].Position);
        (float sel, float other) = d.Y > 0.5f ? (0f, 180f) : d.Y < -0.5f ? (180f, 0f) : d.X > 0.5f ? (90f, 270f) : (270f, 90f);
        (colour[a], colour[b]) = (colour[b], colour[a]);
        turn[b] = sel;
        turn[a] = other;
        var lit = new bool[n * n];
        void Runs(Func<int, int> index)
        {
            int start = 0;
            for (int k = 1; k <= n; k++)
            {
                if (k < n && colour[index(k - 1)] == colour[index(k)] && turn[index(k - 1)] == turn[index(k)]) continue;
                if (k - start >= 3) for (int m = start; m < k; m++) lit[index(m)] = true;
                start = k;
            }
        }
        for (int r = 0; r < n; r++) Runs(c => r * n + c);
        for (int c = 0; c < n; c++) Runs(r => r * n + c);
        return lit.Count(l => l);
    }

    [WindowFact]
    public void TheMouseSwapsFrogsOnTheColourLineBoardAndTheirScoreCheersTheFrog()
    {
        string save = PreparedSave();
        WindowStory story;
        long happiness, frogId;
        int percent;
        var padPoints = new List<Vector2>();
        using (var game = new GameDriver(_now, Seed))
        {
            Preferences.SetString(Player.SaveKey, save);
            game.StartAndSettle();
            story = new WindowStory(game, FirstStepFrame, FramesBetweenSteps);
            var frog = OpenGame(story, 2);
            frogId = frog.u;
            story.Wait(60);
            var puzzle = Assert.IsType<LWPuzzlePage>(LWGame.currentPage);
            const int n = LWPuzzlePage.BOARDLEN;
            // Three swaps, each the one of all neighbour pairs that lights the most pads.
            for (int move = 0; move < 3; move++)
            {
                var pairs = Enumerable.Range(0, n * n).SelectMany(j => new[] { (j, j + 1), (j, j + n) })
                    .Where(p => p.Item2 < n * n && (p.Item2 == p.Item1 + n || p.Item1 % n < n - 1));
                var (a, b) = pairs.MaxBy(p => LitAfterSwap(puzzle, p.Item1, p.Item2));
                int lit = LitAfterSwap(puzzle, a, b);
                story.Tap(GameDriver.ScreenPoint(puzzle.pads[a].padSprite));
                Assert.Same(puzzle.boardFrogs[a], puzzle.selectedFrog);
                story.Tap(GameDriver.ScreenPoint(puzzle.pads[b].padSprite));
                Assert.Null(puzzle.selectedFrog);
                Assert.Equal((int)(lit / 36f * 100f), puzzle.percent);
            }
            percent = puzzle.percent;
            Assert.InRange(percent, 1, 99);
            padPoints.AddRange(puzzle.pads.Select(pad => GameDriver.ScreenPoint(pad.padSprite)));
            happiness = frog.h;
            Assert.Equal((long)Math.Ceiling(percent * 255 / 100.0), happiness);
        }
        Run(story, "puzzle", save, "swap frogs three times on the colour-line board");
        Preferences.DataDirectory = File("puzzle");
        var stored = JsonRecord.Read<PlayerSave>(Preferences.GetString(Player.SaveKey));
        Preferences.Unload();
        Assert.Equal(happiness, stored.f.Single(f => f.u == frogId).h);
        var shot = PngImage.Read(File("puzzle.png"));
        Assert.Equal((640, 1136), (shot.Width, shot.Height));
        // Lit pads are drawn at full colour, the rest greyed: the leaf's rim, past the frog, is brighter on a lit pad.
        // A frog sits on each of the 36 pads: their centres show frogs, not the pond's teal water.
        int onBoard = padPoints.Count(p =>
        {
            var c = shot[(int)(shot.Width / 2 + p.X), (int)(shot.Height / 2 - p.Y)];
            return !(c.R < 80 && c.G > 80 && c.B > 90 && c.B > c.R + 40);
        });
        Assert.True(onBoard >= 32, $"only {onBoard} of 36 pads show a frog: the board is not on screen");
    }

    [WindowFact]
    public void TheMouseFlipsThreePadsOfTheGridSearchAndFindsTheGuideFrog()
    {
        string save = PreparedSave();
        WindowStory story;
        long coins;
        using (var game = new GameDriver(_now, Seed))
        {
            Preferences.SetString(Player.SaveKey, save);
            game.StartAndSettle();
            story = new WindowStory(game, FirstStepFrame, FramesBetweenSteps);
            var frog = OpenGame(story, 1);
            int cost = Frog.searchCostForPattern(frog.dna);
            story.Press("Search");
            story.Wait(60);
            var search = Assert.IsType<TZPuzzlePage>(LWGame.currentPage);
            Assert.Equal(StartCoins - cost, Player.coins);
            const int n = TZPuzzlePage.BOARDLEN;
            // The pads under the first guide frog's shape first, then the others.
            char Under(int j) => search.Cell(n - 1 - j / n, j % n);
            var order = Enumerable.Range(0, n * n).OrderBy(j => Under(j) == '0' ? 0 : 1).Take(3).ToList();
            int attempts = search.attemptsRemaining;
            foreach (int j in order)
            {
                story.Tap(GameDriver.ScreenPoint(search.pads[j].padSprite));
                Assert.Equal(Under(j), search.pads[j].Data);
                // A shape found in full offers its frog: sold for coins.
                if (game.Dialog.IsShown) story.Press("Sell");
            }
            Assert.Equal(attempts - 3, search.attemptsRemaining);
            Assert.Contains(order, j => Under(j) == '0');
            coins = Player.coins;
        }
        Assert.Equal(coins, Run(story, "search", save, "flip three pads of the grid search"));
        var shot = PngImage.Read(File("search.png"));
        Assert.Equal((640, 1136), (shot.Width, shot.Height));
    }
}
