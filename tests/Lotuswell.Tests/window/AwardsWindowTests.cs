/*
 * Rehearses a story headless, then replays its taps in the real program and checks the save and
 * the screenshot it leaves. PreparedSave makes the starting save, PlayHeadless plays on from it
 * and returns the tapped points, and the test turns those points into an input script for
 * WindowRun. Rehearsal and window need the same save and seed, or the points could miss the frogs
 * and buttons they were taken from. Preferences is static and shared, so the test unloads it
 * around each switch of data directory.
 */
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
/// The awards list in the real window: the tenth frog (an egg bred from the starters) earns an award, and
/// the mouse presses its "View Awards". The taps come from playing the same story headless first.
/// </summary>
public sealed class AwardsWindowTests(XvfbServer server) : IClassFixture<XvfbServer>, IDisposable
{
    const int Seed = 11;
    const int FirstTapFrame = 150;
    /// <summary>
    /// Tap in the rehearsal lets one second pass, which is 60 frames at the window's pace of 60 a
    /// second.
    /// </summary>
    const int FramesBetweenTaps = 60;

    readonly string _dir = Directory.CreateTempSubdirectory("lw-awards-window-").FullName;
    readonly DateTime _now = DateTime.UtcNow;

    public void Dispose() => Directory.Delete(_dir, true);

    string File(string name) => Path.Combine(_dir, name);

    /// <summary>Tame, still starters, seven eggs in the nursery (nine frogs in all) and every tip seen.</summary>
    string PreparedSave()
    {
        using var game = new GameDriver(_now, Seed).StartAndSettle();
        game.StillTameStarters();
        // The first LWDNA argument runs from 2 to 8, so no two of these eggs share it.
        for (int i = 0; i < 7; i++)
            Player.AddFrog(new FrogInfo { t = 0, d = new LWDNA(i + 2, 1, 0).dnaToArr(), h = 127, b = VHUtils.now, l = VHUtils.now + 86400 });
        game.TipsSeen();
        Player.Save();
        return Preferences.GetString(Player.SaveKey);
    }

    List<Vector2> PlayHeadless(string save)
    {
        var taps = new List<Vector2>();
        using var game = new GameDriver(_now, Seed);
        Preferences.SetString(Player.SaveKey, save);
        game.StartAndSettle();
        void Tap(Vector2 p)
        {
            taps.Add(p);
            game.TapAt(p);
            game.Seconds(1);
        }
        void Press(string caption)
        {
            game.SettleDialog();
            var d = LWDialogQueue.currentDialog()!;
            Tap(GameDriver.ScreenPoint(d.ButtonAtIndex(d.buttons.ToList().FindIndex(b => b.label?.text == caption))!));
        }

        var tank = Assert.IsType<TankPage>(LWGame.currentPage);
        Assert.Equal(9, Player.allFrogs().Count);
        Tap(tank.frogs[0].tapRect.Center);
        var details = Assert.IsType<FrogDetails>(LWMenuContainer.topMenu);
        Tap(GameDriver.ScreenPoint(details.breedButton!));
        var breed = Assert.IsType<BreedMenu>(LWMenuContainer.topMenu);
        // Single throws unless exactly one mate is offered, so this also checks that the seven
        // eggs add no choices.
        Tap(GameDriver.ScreenPoint(breed.mateButtons.Single()));
        Tap(GameDriver.ScreenPoint(breed.breedButton));
        Press("Breed");
        Assert.StartsWith("Congratulations!", game.Dialog.Message);
        Press("View Awards");
        Press("Continue");
        Assert.IsType<AwardMenu>(LWMenuContainer.topMenu);
        Assert.False(game.Dialog.IsShown);
        return taps;
    }

    [WindowFact]
    public void TheMousePressesViewAwardsAndTheAwardsListShowsTheNewStar()
    {
        string save = PreparedSave();
        var taps = PlayHeadless(save);
        string data = File("data");
        Preferences.Unload();
        Preferences.DataDirectory = data;
        Preferences.SetString(Player.SaveKey, save);
        Preferences.Unload();

        var script = new StringBuilder("# breed a tenth frog, then view the award it earns\n");
        int frame = FirstTapFrame;
        foreach (var p in taps)
        {
            // The invariant culture keeps the decimal point on any machine, and rounding to two
            // places moves a tap by at most about 0.005.
            script.Append(CultureInfo.InvariantCulture, $"{frame} tap {p.X:0.##} {p.Y:0.##}\n");
            frame += FramesBetweenTaps;
        }
        System.IO.File.WriteAllText(File("awards.txt"), script.ToString());
        // Seven taps fall on frames 150 to 510 and leave frame at 570, so the run lasts 630 frames
        // and the last screen has 120 to settle.
        var r = WindowRun.Run(server, ["--data-dir", data, "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--fixed-step",
            "--frames", (frame + 60).ToString(CultureInfo.InvariantCulture), "--input", File("awards.txt"), "--screenshot", File("awards.png")]);
        Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}:\n{r.Output}");

        Preferences.Unload();
        Preferences.DataDirectory = data;
        using (var doc = System.Text.Json.JsonDocument.Parse(Preferences.GetString(Player.SaveKey)))
            Assert.Contains("100", doc.RootElement.GetProperty("a").EnumerateArray().Select(a => a.GetString()));
        Preferences.Unload();

        // The list's cream rows fill the screen where the habitat's pond was.
        var keep = Environment.GetEnvironmentVariable("LW_KEEP_SHOTS");
        // The copy is made before the pixels are checked, so a picture that fails can still be
        // looked at.
        if (!string.IsNullOrEmpty(keep))
        {
            Directory.CreateDirectory(keep);
            System.IO.File.Copy(File("awards.png"), Path.Combine(keep, "awards.png"), true);
        }
        var shot = PngImage.Read(File("awards.png"));
        int cream = 0;
        // Samples the column x = 320 at y = 150, 154 and so on to 998, 213 points in all, of which
        // at least 61 must be cream.
        for (int y = 150; y < 1000; y += 4)
        {
            var c = shot[320, y];
            if (c.R > 200 && c.G > 190 && c.B > 160) cream++;
        }
        Assert.True(cream > 60, $"only {cream} cream samples: the awards list is not on screen");
    }
}
