using System.Globalization;
using System.Numerics;
using System.Text;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;
using Xunit.Abstractions;

namespace Lotuswell.Tests.Window;

/// <summary>
/// A new player in the real window: takes a wild starter to the pond and hops pads until it is tamed, tames
/// the other with a potion, goes home and breeds the two; the egg waits in the nursery. The taps are found by
/// playing the story headless first with the same seed and save, frame for frame, so the pond (its pads,
/// flies and wild frog drawn from the seeded generators) is the same pond in the window.
/// </summary>
public sealed class PondWindowTests(XvfbServer server, ITestOutputHelper output) : IClassFixture<XvfbServer>, IDisposable
{
    const int Seed = 5;
    /// <summary>Hops that look for flies before the frog is tamed with a potion instead.</summary>
    const int HopsForFlies = 14;

    readonly string _dir = Directory.CreateTempSubdirectory("lw-pond-window-").FullName;
    readonly DateTime _now = DateTime.UtcNow;

    public void Dispose() => Directory.Delete(_dir, true);

    string File(string name) => Path.Combine(_dir, name);

    /// <summary>A new player who has seen every tip; the starters are wild, as they come.</summary>
    string PreparedSave()
    {
        using var game = new GameDriver(_now, Seed).StartAndSettle();
        Assert.All(Player.frogsForTank(1), f => Assert.True(f.isWild));
        foreach (VHTutorial.Step step in Enum.GetValues<VHTutorial.Step>())
            Player.Tips[VHTutorial.GetStepTipName(step)] = true;
        Player.Save();
        return Preferences.GetString(Player.SaveKey);
    }

    /// <summary>The story, recording each tap with the frame that reads its press.</summary>
    sealed class Rehearsal(GameDriver game)
    {
        public readonly List<(long frame, Vector2 at)> Taps = new();
        public int FliesEaten;
        /// <summary>A frame in the first pond, a few hops in.</summary>
        public long PondFrame;

        public void Tap(Vector2 p)
        {
            Taps.Add((game.Host.FrameCount + 1, p));
            game.TapAt(p);
        }

        public void Wait(double seconds) => game.Seconds(seconds);

        /// <summary>Answers every dialog with its last caption ("Accept", "Continue", "No Thanks" to the invitation).</summary>
        public void AnswerDialogs()
        {
            for (int i = 0; i < 30 && (game.Dialog.IsShown || LWDialogQueue.dialogs.Count > 0); i++)
            {
                if (LWDialogQueue.currentDialog() is { } d)
                {
                    game.SettleDialog();
                    Tap(Point(d.buttons[^1]));
                }
                Wait(0.5);
            }
            Assert.False(game.Dialog.IsShown);
        }

        public void Press(string caption)
        {
            game.SettleDialog();
            var d = LWDialogQueue.currentDialog()!;
            Tap(Point(d.buttons.Single(b => b.label?.text.Trim() == caption)));
            Wait(0.5);
        }

        /// <summary>Taps a habitat frog until its details open (it may hop away between press and release).</summary>
        public FrogDetails OpenDetails(FrogInfo frog)
        {
            for (int i = 0; i < 20; i++)
            {
                var tank = Assert.IsType<TankPage>(LWGame.currentPage);
                var node = tank.frogs.Single(f => f.fInfo == frog);
                if (!node.isJumping && Director.ScreenContains(node.tapRect.Center)) Tap(node.tapRect.Center);
                Wait(0.3);
                if (LWMenuContainer.topMenu is FrogDetails details) return details;
            }
            throw new InvalidOperationException("the frog's details did not open");
        }

        public PondPage GoToPond(FrogInfo frog)
        {
            var details = OpenDetails(frog);
            Tap(Point(details.pondButton!));
            Wait(1);
            return Assert.IsType<PondPage>(LWGame.currentPage);
        }

        public void Leave()
        {
            Tap(Point(Lotuswell.Scenes.Hud.instance!.closeButton));
            Press("Leave");
            Wait(1);
            Assert.IsType<TankPage>(LWGame.currentPage);
            AnswerDialogs();
        }

        /// <summary>Hops towards whichever pad's path passes nearest a dragonfly, until the flies tame the frog.</summary>
        public void HopForFlies(PondPage pond, int hops)
        {
            for (int i = 0; i < hops && pond.frogInfo.isWild; i++)
            {
                var from = pond.frog.Position;
                var pad = pond.pads.Where(p => p != pond.pad && Tappable(pond, p))
                    .OrderBy(p => pond.dragonflies.Min(f => DistanceToSegment(f.Position, from, p.padPosition)))
                    .First();
                long flies = Player.lifetimeFlies;
                Tap(pad.padSprite.LocalToGlobal(Vector2.Zero));
                for (int k = 0; k < 180 && pond.targetPad != null; k++) game.Frames(1);
                FliesEaten += (int)(Player.lifetimeFlies - flies);
                Wait(0.2);
                if (i == 2) PondFrame = game.Host.FrameCount;
                AnswerDialogs();
            }
        }

        static bool Tappable(PondPage pond, Pad p)
        {
            var q = p.padSprite.LocalToGlobal(Vector2.Zero);
            return MathF.Abs(q.X) < Director.HalfWidth - 40 && MathF.Abs(q.Y) < Director.HalfHeight - 150
                && !pond.pads.Any(o => o != p && o.touchInPad(q));
        }

        static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
        {
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-6f), 0, 1);
            return Vector2.Distance(p, a + t * ab);
        }
    }

    List<(long frame, Vector2 at)> PlayHeadless(string save, out long framesRun, out int fliesEaten, out long pondFrame)
    {
        using var game = new GameDriver(_now, Seed);
        Preferences.SetString(Player.SaveKey, save);
        game.StartAndSettle();
        var story = new Rehearsal(game);
        story.AnswerDialogs();
        var starters = Player.frogsForTank(1);

        var pond = story.GoToPond(starters[0]);
        story.AnswerDialogs();
        story.HopForFlies(pond, HopsForFlies);
        if (starters[0].isWild)
        {
            story.Tap(Point(pond.tamingPanel!));
            story.Press("Tame");
            story.AnswerDialogs();
        }
        Assert.False(starters[0].isWild);
        story.Leave();

        pond = story.GoToPond(starters[1]);
        story.AnswerDialogs();
        story.Tap(Point(pond.tamingPanel!));
        story.Press("Tame");
        story.AnswerDialogs();
        Assert.False(starters[1].isWild);
        story.Leave();

        var details = story.OpenDetails(starters[0]);
        story.Tap(Point(details.breedButton!));
        story.Wait(0.5);
        var breed = Assert.IsType<BreedMenu>(LWMenuContainer.topMenu);
        story.Tap(Point(breed.mateButtons.Single()));
        story.Wait(0.5);
        story.Tap(Point(breed.breedButton));
        story.Wait(0.5);
        story.Press("Breed");
        story.Press("View Nursery");
        story.Wait(1);
        Assert.Equal("nursery", LWGame.currentPage!.Name);
        Assert.Single(Player.frogsForTank(0));
        framesRun = game.Host.FrameCount;
        fliesEaten = story.FliesEaten;
        pondFrame = story.PondFrame;
        Assert.True(pondFrame > 0);
        return story.Taps;
    }

    /// <summary>Where a tap lands on a button or a sprite: the middle of its picture.</summary>
    static Vector2 Point(Node node) => node switch
    {
        LWButton b => b.sprite.LocalToGlobal(b.sprite.TextureRect.Center),
        Sprite s => s.LocalToGlobal(s.TextureRect.Center),
        _ => node.LocalToGlobal(Vector2.Zero),
    };

    static string Script(IEnumerable<(long frame, Vector2 at)> taps)
    {
        var sb = new StringBuilder("# tame both starters in the pond, breed them and view the nursery\n");
        foreach (var (frame, p) in taps) sb.Append(CultureInfo.InvariantCulture, $"{frame} tap {p.X:0.###} {p.Y:0.###}\n");
        return sb.ToString();
    }

    [WindowFact]
    public void ANewPlayerTamesTheStartersInThePondAndBreedsThem()
    {
        string save = PreparedSave();
        var taps = PlayHeadless(save, out long frames, out int flies, out long pondFrame);
        Assert.True(flies > 0, "no fly was eaten on the way");

        // A first run stops in the pond, three hops in: the picture is water and lily pads.
        string early = File("early");
        StoreSave(early, save);
        System.IO.File.WriteAllText(File("pond-early.txt"), Script(taps.Where(t => t.frame < pondFrame)));
        Game(early, pondFrame, File("pond-early.txt"), File("pond.png"));
        var pondShot = PngImage.Read(File("pond.png"));
        var (r0, g0, b0) = MeanColour(pondShot, 100, 300, 540, 836);
        Assert.True(b0 > r0 && g0 > r0, $"the pond's middle is not water and leaves: mean colour {r0}, {g0}, {b0}");

        string data = File("data");
        StoreSave(data, save);
        System.IO.File.WriteAllText(File("pond.txt"), Script(taps));
        Game(data, frames + 30, File("pond.txt"), File("nursery.png"));

        Preferences.Unload();
        Preferences.DataDirectory = data;
        using (var doc = System.Text.Json.JsonDocument.Parse(Preferences.GetString(Player.SaveKey)))
        {
            var root = doc.RootElement;
            var frogs = root.GetProperty("f").EnumerateArray().ToList();
            Assert.Single(frogs, f => f.GetProperty("t").GetInt64() == 0);
            Assert.All(frogs.Where(f => f.GetProperty("t").GetInt64() == 1), f => Assert.Equal(0, f.GetProperty("w").GetInt64()));
            Assert.True(root.GetProperty("lfl").GetInt64() >= flies);
            Assert.Equal(0, root.GetProperty("t").GetInt64());
        }
        Preferences.Unload();
        var shot = PngImage.Read(File("nursery.png"));
        Assert.Equal((640, 1136), (shot.Width, shot.Height));
        Keep("pond.png", "nursery.png");
    }

    static void StoreSave(string dataDir, string save)
    {
        Preferences.Unload();
        Preferences.DataDirectory = dataDir;
        Preferences.SetString(Player.SaveKey, save);
        Preferences.Unload();
    }

    void Game(string dataDir, long frames, string input, string screenshot)
    {
        // A fixed step keeps the window's frames in time with the headless rehearsal on a busy machine.
        var r = WindowRun.Run(server, ["--data-dir", dataDir, "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--fixed-step",
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--input", input, "--screenshot", screenshot]);
        Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}:\n{r.Output}");
        // For the record: the run's frame rate and work a frame, as the program logs them.
        foreach (var line in r.Output.Split('\n').Where(l => l.Contains("frames: ", StringComparison.Ordinal))) output.WriteLine(line.Trim());
    }

    static (double r, double g, double b) MeanColour(PngImage image, int x0, int y0, int x1, int y1)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = y0; y < y1; y += 4)
            for (int x = x0; x < x1; x += 4)
            {
                var c = image[x, y];
                r += c.R; g += c.G; b += c.B; n++;
            }
        return (r / n, g / n, b / n);
    }

    // For looking at by eye: a copy outside the temporary folder when LW_KEEP_SHOTS names a folder.
    void Keep(params string[] names)
    {
        var keep = Environment.GetEnvironmentVariable("LW_KEEP_SHOTS");
        if (string.IsNullOrEmpty(keep)) return;
        Directory.CreateDirectory(keep);
        foreach (var n in names) System.IO.File.Copy(File(n), Path.Combine(keep, n), true);
    }
}
