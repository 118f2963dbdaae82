using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Bench;

/// <summary>
/// The window's frame rate in each scene: every scene is reached in the real program under Xvfb from one
/// prepared save by a scripted input found by playing the same story headless first (same seed, same save),
/// then left running for a number of frames that alone are counted. Each scene runs RUNS times, one round
/// of every scene after another, and the best run is kept: on a shared machine the other work only ever
/// slows a run down.
/// <c>window-scenes [FRAMES [RUNS]] [SCENE...]</c>
/// </summary>
public static class WindowScenesBench
{
    const int Seed = 3;
    const long Coins = 5000;

    /// <summary>A scene, and how to reach it; none for the platform's check scene, which shows at once.</summary>
    sealed record Scene(string Name, string What, Action<ScriptedStory>? Reach);

    static readonly Scene[] Scenes =
    [
        new("habitat", "a full habitat: 8 grown frogs, 9 scenery items", s => s.Wait(60)),
        new("pond", "the pond: 48 pads, dragonflies, fish, fireflies", s =>
        {
            s.Tap(OpenDetails(s).pondButton!);
            Page<PondPage>();
        }),
        new("race", "a race: 5 racers, dragonflies", s =>
        {
            OpenGame(s, 0);
            s.Press("Race");
            Page<RacePage>();
            s.Wait(180); // the countdown
        }),
        new("colour-line", "the colour-line board: 36 frogs on pads, fish", s =>
        {
            OpenGame(s, 2);
            Page<LWPuzzlePage>();
        }),
        new("grid-search", "the grid search: 36 pads, fish", s =>
        {
            OpenGame(s, 1);
            s.Press("Search");
            Page<TZPuzzlePage>();
        }),
        new("catalogue", "the catalogue, every code catalogued: 116 rows", s => OpenMenu<Frogedex>(s, "Veroderez")),
        new("supply-shop", "the supply shop over the habitat", s => OpenMenu<SupplyShop>(s, "Supply Shop")),
        new("frog-shop", "the frog shop over the habitat: 9 breeds", s => OpenMenu<ZuruZadu>(s, "ZuruZadu")),
        // The machine's own measure: what the same runs allow a scene of known cost.
        new("check", "for scale, the check scene of 500 moving sprites and 50 labels (--demo-load 500)", null),
    ];

    static T Page<T>() where T : LWPage =>
        LWGame.currentPage as T ?? throw new InvalidOperationException($"the page is {LWGame.currentPage?.GetType().Name ?? "none"}, not {typeof(T).Name}");

    static T Top<T>() where T : LWMenu =>
        LWMenuContainer.topMenu as T ?? throw new InvalidOperationException($"the menu on top is {LWMenuContainer.topMenu?.GetType().Name ?? "none"}, not {typeof(T).Name}");

    /// <summary>Taps the first starter until its details open (it may hop away between press and release).</summary>
    static FrogDetails OpenDetails(ScriptedStory s)
    {
        for (int i = 0; i < 20; i++)
        {
            var frog = Page<TankPage>().frogs[0];
            if (!frog.isJumping && Director.ScreenContains(frog.tapRect.Center)) s.Tap(frog.tapRect.Center, 20);
            else s.Wait(20);
            if (LWMenuContainer.topMenu is FrogDetails details) return details;
        }
        throw new InvalidOperationException("the frog's details did not open");
    }

    /// <summary>The first starter's details, its games button and the game's row of the list.</summary>
    static void OpenGame(ScriptedStory s, int row)
    {
        s.Tap(OpenDetails(s).gamesButton!);
        s.Tap(Top<GameList>().list.ItemAtIndex(row));
    }

    static void OpenMenu<T>(ScriptedStory s, string caption) where T : LWMenu
    {
        s.Tap(Hud.instance!.menuButton);
        // The awards for the complete catalogue come as the main menu first counts it.
        s.DismissDialogs();
        s.Tap(Top<MainMenu>().ButtonFor(caption));
        s.DismissDialogs();
        Top<T>();
    }

    /// <summary>
    /// Grown, tame and still starters in a full habitat, every tip seen, coins for any game, the top level and
    /// every code catalogued.
    /// </summary>
    static string PreparedSave(DateTime now)
    {
        using var game = new BenchGame(Seed, now).Start().TipsSeen();
        BenchGame.FillHabitat();
        BenchGame.GrowAndTameStarters();
        Player.coins = Coins;
        Player.userLevel = Frog.maxFrogLevel;
        Player.completeFrogedex();
        Player.Save();
        return Preferences.GetString(Player.SaveKey);
    }

    public static int Run(string[] args)
    {
        var numbers = args.Skip(1).Select(a => int.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0).TakeWhile(n => n > 0).ToList();
        int frames = numbers.Count > 0 ? numbers[0] : 600;
        int runs = numbers.Count > 1 ? numbers[1] : 1;
        var wanted = args.Skip(1 + numbers.Count).ToHashSet();
        var scenes = Scenes.Where(s => wanted.Count == 0 || wanted.Contains(s.Name)).ToList();
        if (scenes.Count == 0)
        {
            Console.Error.WriteLine("window-scenes: no such scene; the scenes are " + string.Join(", ", Scenes.Select(s => s.Name)));
            return 2;
        }
        var dir = Directory.CreateTempSubdirectory("lw-window-scenes-").FullName;
        try
        {
            var now = DateTime.UtcNow;
            string save = PreparedSave(now);
            using var runner = new WindowRunner();
            var prepared = new List<(Scene Scene, string Input, int Mark)>();
            foreach (var scene in scenes)
            {
                if (scene.Reach == null)
                {
                    prepared.Add((scene, "", 1));
                    continue;
                }
                using var game = new BenchGame(Seed, now, save).Start();
                var story = new ScriptedStory(game);
                // The community invitation a habitat offers once from level 2 is declined first.
                story.DismissDialogs();
                scene.Reach(story);
                story.Wait(60);
                int mark = story.MarkFigures();
                string input = Path.Combine(dir, scene.Name + ".txt");
                File.WriteAllText(input, story.Script("reach " + scene.What + ", then count its frames"));
                prepared.Add((scene, input, mark));
            }
            var best = new Dictionary<Scene, WindowRunner.Figures>();
            // Run after run goes through every scene, so that a busy spell of the machine falls on all of them alike.
            for (int run = 0; run < runs; run++)
                foreach (var (scene, input, mark) in prepared)
                {
                    // Every run starts from the prepared save in a folder of its own, not from what the run before left.
                    string data = Path.Combine(dir, scene.Name + "-" + run.ToString(CultureInfo.InvariantCulture));
                    Directory.CreateDirectory(data);
                    BenchGame.AgreedBefore(data);
                    Preferences.Unload();
                    Preferences.DataDirectory = data;
                    Preferences.SetString(Player.SaveKey, save);
                    Preferences.Unload();
                    string shot = Path.Combine(dir, scene.Name + ".png");
                    string[] show = scene.Reach == null ? ["--demo-load", "500"] : ["--input", input];
                    var r = runner.Run(["--data-dir", data, "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--fixed-step",
                        "--frames", (mark + frames).ToString(CultureInfo.InvariantCulture), "--screenshot", shot, .. show]);
                    if (r.ExitCode != 0) throw new InvalidOperationException($"{scene.Name}: exit code {r.ExitCode}:\n" + string.Join('\n', r.Lines.Select(l => l.Text)));
                    var figures = r.Frames();
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"{scene.Name}: {figures.Frames} frames from frame {mark} at {figures.Fps:0.0} fps, work {figures.WorkMs:0.00} ms a frame, slowest {figures.SlowestMs:0.0} ms ({shot})"));
                    if (!best.TryGetValue(scene, out var b) || figures.Fps > b.Fps || (figures.Fps == b.Fps && figures.WorkMs < b.WorkMs)) best[scene] = figures;
                }
            var rows = prepared.Select(p => (p.Scene, Figures: best[p.Scene])).ToList();
            Console.WriteLine();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frames} frames in each scene, the best of {runs} run(s):"));
            Console.WriteLine("| scene | window fps (bound 60) | work a frame | slowest frame |");
            Console.WriteLine("|---|---|---|---|");
            foreach (var (scene, fig) in rows)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {scene.What} | {fig.Fps:0.0} | {fig.WorkMs:0.00} ms | {fig.SlowestMs:0.0} ms |"));
            return 0;
        }
        finally
        {
            if (Environment.GetEnvironmentVariable("LOTUSWELL_BENCH_KEEP") == null) Directory.Delete(dir, true);
            else Console.WriteLine("kept " + dir);
        }
    }
}
