using System.Globalization;
using System.Numerics;
using System.Text;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Window;

/// <summary>
/// The habitat list with the mouse in the real window: open the main menu and close it, buy a second
/// habitat from the list, move a starter into it through frog details and the list, and name it. The taps
/// are found by playing the same story headless first with the same seed and save.
/// </summary>
public sealed class HabitatListWindowTests(XvfbServer server) : IClassFixture<XvfbServer>, IDisposable
{
    const int Seed = 5;
    const int FirstStepFrame = 150;
    const int FramesBetweenSteps = 60;
    const string Name = "Lily Hollow";
    /// <summary>The step that taps the frog to move.</summary>
    const int FrogTapStep = 7;

    readonly string _dir = Directory.CreateTempSubdirectory("lw-list-window-").FullName;
    readonly DateTime _now = DateTime.UtcNow;

    public void Dispose() => Directory.Delete(_dir, true);

    string File(string name) => Path.Combine(_dir, name);

    /// <summary>A VIP (renaming is theirs) whose starters are tame and sit still, and who has seen every tip.</summary>
    string PreparedSave()
    {
        using var game = new GameDriver(_now, Seed).StartAndSettle();
        Player.isVIP = true;
        game.StillTameStarters();
        game.TipsSeen();
        Player.Save();
        return Preferences.GetString(Player.SaveKey);
    }

    /// <summary>The story played headless; returns its steps ("tap X Y", "type TEXT", "enter"), in order.</summary>
    List<string> PlayHeadless(string save, out long movedFrog)
    {
        var steps = new List<string>();
        using var game = new GameDriver(_now, Seed);
        Preferences.SetString(Player.SaveKey, save);
        game.StartAndSettle();
        // Each step comes on the frame the script will give it, so that the frogs' random hops and blinks
        // draw the same numbers in the window as here.
        void Step(string step, Action input)
        {
            long target = FirstStepFrame + steps.Count * FramesBetweenSteps;
            game.Frames((int)(target - 1 - game.Host.FrameCount));
            steps.Add(step);
            input();
            game.Frames((int)(target + FramesBetweenSteps - 1 - game.Host.FrameCount));
        }
        void Tap(Vector2 p) => Step(string.Create(CultureInfo.InvariantCulture, $"tap {p.X:0.##} {p.Y:0.##}"), () => game.TapAt(p));
        void Press(string caption)
        {
            game.SettleDialog();
            var d = LWDialogQueue.currentDialog()!;
            Tap(GameDriver.ScreenPoint(d.ButtonAtIndex(d.buttons.ToList().FindIndex(b => b.label?.text == caption))!));
        }
        TankList List() => Assert.IsType<TankList>(LWMenuContainer.topMenu);

        Assert.False(game.Dialog.IsShown);
        Tap(GameDriver.ScreenPoint(Hud.instance!.menuButton));
        Assert.IsType<MainMenu>(LWMenuContainer.topMenu);
        Tap(GameDriver.ScreenPoint(Hud.instance!.closeButton));
        Assert.Empty(LWMenuContainer.menus);

        Tap(GameDriver.ScreenPoint(Hud.instance!.tankTab));
        Tap(GameDriver.ScreenPoint(List().buyRow!));
        Press(" Buy");
        Assert.Equal(2u, Assert.IsType<TankPage>(LWGame.currentPage).tankID);

        Tap(GameDriver.ScreenPoint(Hud.instance!.tankTab));
        Tap(GameDriver.ScreenPoint(List().RowFor(1)!));
        var tank = Assert.IsType<TankPage>(LWGame.currentPage);
        Assert.Equal(1u, tank.tankID);
        var frog = tank.frogs[0];
        movedFrog = frog.fInfo!.u;
        Assert.Equal(FrogTapStep, steps.Count);
        Tap(frog.tapRect.Center);
        var details = Assert.IsType<FrogDetails>(LWMenuContainer.topMenu);
        Tap(GameDriver.ScreenPoint(details.moveButton!));
        Tap(GameDriver.ScreenPoint(List().RowFor(2)!));
        Assert.Empty(LWMenuContainer.menus);
        Assert.Equal(2, Player.frogsForTank(1).Count + Player.frogsForTank(2).Count);

        Tap(GameDriver.ScreenPoint(Hud.instance!.tankTab));
        Tap(GameDriver.ScreenPoint(List().RowFor(2)!.Children.OfType<Lotuswell.Platform.Sprites.SpriteButton>().Single()));
        Tap(GameDriver.ScreenPoint(LWDialogQueue.currentDialog()!.Children.OfType<LWButton>().Single(b => b.label?.text == "Rename")));
        Step("type " + Name, () => { game.Backend.Type(Name); game.Frames(1); });
        Step("enter", () => { game.Backend.PressEnter(); game.Frames(1); });
        Assert.Equal(Name, Player.getTankName(2));
        Assert.Contains(List().RowFor(2)!.Children.OfType<LWLabel>(), l => l.text == Name);
        return steps;
    }

    static string Script(IEnumerable<string> steps)
    {
        var sb = new StringBuilder("# buy a habitat, move a frog into it, name it\n");
        int frame = FirstStepFrame;
        foreach (var step in steps)
        {
            sb.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(step).Append('\n');
            frame += FramesBetweenSteps;
        }
        return sb.ToString();
    }

    [WindowFact]
    public void TheMouseBuysAHabitatMovesAFrogIntoItAndNamesIt()
    {
        string save = PreparedSave();
        var steps = PlayHeadless(save, out long moved);
        string data = File("data");
        Preferences.Unload();
        Preferences.DataDirectory = data;
        Preferences.SetString(Player.SaveKey, save);
        Preferences.Unload();
        // A run that stops on the frog details, for looking at; then the whole story.
        string details = File("details");
        Preferences.DataDirectory = details;
        Preferences.SetString(Player.SaveKey, save);
        Preferences.Unload();
        System.IO.File.WriteAllText(File("details.txt"), Script(steps.Take(FrogTapStep + 1)));
        var d = WindowRun.Run(server, ["--data-dir", details, "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--fixed-step",
            "--frames", (FirstStepFrame + (FrogTapStep + 1) * FramesBetweenSteps + 30).ToString(CultureInfo.InvariantCulture),
            "--input", File("details.txt"), "--screenshot", File("details.png")]);
        Assert.True(d.ExitCode == 0, $"exit code {d.ExitCode}:\n{d.Output}");
        System.IO.File.WriteAllText(File("story.txt"), Script(steps));

        int frames = FirstStepFrame + steps.Count * FramesBetweenSteps + 60;
        var r = WindowRun.Run(server, ["--data-dir", data, "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--fixed-step",
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--input", File("story.txt"), "--screenshot", File("list.png")]);
        Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}:\n{r.Output}");

        Preferences.Unload();
        Preferences.DataDirectory = data;
        using (var doc = System.Text.Json.JsonDocument.Parse(Preferences.GetString(Player.SaveKey)))
        {
            var root = doc.RootElement;
            Assert.Equal(3, root.GetProperty("nt").GetInt64());
            Assert.Equal(1000 - 460, root.GetProperty("c").GetInt64());
            var frog = root.GetProperty("f").EnumerateArray().Single(f => f.GetProperty("u").GetInt64() == moved);
            Assert.Equal(2, frog.GetProperty("t").GetInt64());
            Assert.Equal(Name, root.GetProperty("tankNames").GetProperty("2").GetString());
        }
        Preferences.Unload();

        var shot = PngImage.Read(File("list.png"));
        Assert.Equal((640, 1136), (shot.Width, shot.Height));
        Keep("details.png", "list.png");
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
