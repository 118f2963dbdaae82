using System.Globalization;
using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Window;

/// <summary>
/// A tap at human speed on a wild frog that hops away while the button is down (pressed where the frog
/// sat, let go a tenth of a second later) opens the frog. The moment is found by playing the same seed
/// and save headless first, frame by frame, so the frogs hop in the window as they hopped there.
/// </summary>
public sealed class HoppingFrogWindowTests(XvfbServer server) : IClassFixture<XvfbServer>, IDisposable
{
    const int Seed = 11;
    const int HoldFrames = 6;

    readonly string _dir = Directory.CreateTempSubdirectory("lw-hop-window-").FullName;
    readonly DateTime _now = DateTime.UtcNow;

    public void Dispose() => Directory.Delete(_dir, true);

    string File(string name) => Path.Combine(_dir, name);

    /// <summary>A new player who has seen every tip, with the two wild starters as they come.</summary>
    string PreparedSave()
    {
        using var game = new GameDriver(_now, Seed).StartAndSettle();
        foreach (VHTutorial.Step step in Enum.GetValues<VHTutorial.Step>())
            Player.Tips[VHTutorial.GetStepTipName(step)] = true;
        Player.Save();
        return Preferences.GetString(Player.SaveKey);
    }

    static GameDriver Started(DateTime now, string save)
    {
        var game = new GameDriver(now, Seed);
        Preferences.SetString(Player.SaveKey, save);
        game.Start();
        return game;
    }

    /// <summary>
    /// The frame a press comes down on a sitting frog that has hopped off that point by the release, in
    /// the open middle of the screen with no other frog near: (press frame, point, frog index).
    /// </summary>
    (int Frame, Vector2 At, int Frog) FindHop(string save)
    {
        using var game = Started(_now, save);
        game.Frames(150 - 1);
        var tank = Assert.IsType<TankPage>(LWGame.currentPage);
        Assert.False(game.Dialog.IsShown);
        Assert.All(tank.frogs, f => Assert.True(f.isWild));
        // rects[t][k]: where frog k stood after frame t.
        var rects = new Dictionary<long, RectF[]>();
        var jumping = new Dictionary<long, bool[]>();
        for (int i = 0; i < 1500; i++)
        {
            game.Frames(1);
            rects[game.Host.FrameCount] = tank.frogs.Select(f => f.tapRect).ToArray();
            jumping[game.Host.FrameCount] = tank.frogs.Select(f => f.isJumping).ToArray();
        }
        float hw = Director.HalfWidth - 80, hh = Director.HalfHeight - 240;
        for (long f = 152; rects.ContainsKey(f + HoldFrames); f++)
            for (int k = 0; k < tank.frogs.Count; k++)
            {
                var p = rects[f - 1][k].Center;
                if (jumping[f - 1][k] || MathF.Abs(p.X) > hw || MathF.Abs(p.Y) > hh) continue;
                if (rects[f + HoldFrames - 1][k].Expanded(20).Contains(p)) continue;
                bool alone = Enumerable.Range(0, tank.frogs.Count).Where(o => o != k)
                    .All(o => !rects[f - 1][o].Expanded(60).Contains(p) && !rects[f + HoldFrames - 1][o].Expanded(60).Contains(p));
                if (alone) return ((int)f, p, k);
            }
        throw new InvalidOperationException("no frog hopped away from a press in the open in 25 seconds");
    }

    [WindowFact]
    public void APressOnAFrogThatHopsAwayBeforeTheReleaseOpensIt()
    {
        string save = PreparedSave();
        var (frame, at, frogIndex) = FindHop(save);

        // Headless first: the same press and release open the frog that was pressed.
        using (var game = Started(_now, save))
        {
            game.Frames(frame - 1 - (int)game.Host.FrameCount);
            var tank = Assert.IsType<TankPage>(LWGame.currentPage);
            var frog = tank.frogs[frogIndex].fInfo;
            game.Backend.Press(at.X, at.Y);
            game.Frames(HoldFrames);
            Assert.False(tank.frogs[frogIndex].tapRect.Contains(at), "the frog did not hop away from the press");
            game.Backend.Release(at.X, at.Y);
            game.Frames(30);
            var details = Assert.IsType<FrogDetails>(LWMenuContainer.topMenu);
            Assert.Same(frog, details.frog);
        }

        // The window: the same story against a run without the tap.
        var inv = CultureInfo.InvariantCulture;
        System.IO.File.WriteAllText(File("tap.txt"),
            $"{frame} press {at.X.ToString("0.##", inv)} {at.Y.ToString("0.##", inv)}\n" +
            $"{frame + HoldFrames} release {at.X.ToString("0.##", inv)} {at.Y.ToString("0.##", inv)}\n");
        string frames = (frame + HoldFrames + 45).ToString(inv);
        foreach (var (name, input) in new[] { ("tapped", new[] { "--input", File("tap.txt") }), ("plain", Array.Empty<string>()) })
        {
            StoreSave(File(name), save);
            var r = WindowRun.Run(server, ["--data-dir", File(name), "--seed", Seed.ToString(inv), "--fixed-step", "--frames", frames,
                "--screenshot", File(name + ".png"), .. input]);
            Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}:\n{r.Output}");
        }
        var tapped = PngImage.Read(File("tapped.png"));
        var plain = PngImage.Read(File("plain.png"));
        int changed = 0;
        for (int y = 0; y < plain.Height; y += 2)
            for (int x = 0; x < plain.Width; x += 2)
            {
                var (a, b) = (plain[x, y], tapped[x, y]);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60) changed++;
            }
        int samples = (plain.Width / 2) * (plain.Height / 2);
        // The frog's details cover much of the screen; a missed tap changes nothing but a hop or two.
        Assert.True(changed > samples / 5, $"only {changed} of {samples} pixels changed: the frog's details did not open in the window");
    }

    static void StoreSave(string dataDir, string save)
    {
        Preferences.Unload();
        Preferences.DataDirectory = dataDir;
        Preferences.SetString(Player.SaveKey, save);
        Preferences.Unload();
    }
}
