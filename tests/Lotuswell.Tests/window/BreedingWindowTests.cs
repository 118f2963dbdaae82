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
/// Breeding with the mouse in the real window: tap a starter, Breed, pick the other starter, confirm and
/// view the nursery; an hour later the egg has hatched. The taps are found by playing the same story
/// headless first with the same seed and save, so the frogs stand where they will stand in the window.
/// </summary>
public sealed class BreedingWindowTests(XvfbServer server) : IClassFixture<XvfbServer>, IDisposable
{
    const int Seed = 11;
    const int FirstTapFrame = 150;
    const int FramesBetweenTaps = 60;

    readonly string _dir = Directory.CreateTempSubdirectory("lw-breed-window-").FullName;
    readonly DateTime _now = DateTime.UtcNow;

    public void Dispose() => Directory.Delete(_dir, true);

    string File(string name) => Path.Combine(_dir, name);

    /// <summary>
    /// A new player whose starters are tamed (wild frogs cannot breed), sit still (no happiness, no
    /// happiness update due during the run) and have seen every tip.
    /// </summary>
    string PreparedSave()
    {
        using var game = new GameDriver(_now, Seed).StartAndSettle();
        game.StillTameStarters();
        game.TipsSeen();
        Player.Save();
        return Preferences.GetString(Player.SaveKey);
    }

    /// <summary>The story played headless; returns the points tapped, in order.</summary>
    List<Vector2> PlayHeadless(string save, out long coinsAfter)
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
        Assert.False(game.Dialog.IsShown);
        var first = tank.frogs[0];
        Tap(first.tapRect.Center);
        var details = Assert.IsType<FrogDetails>(LWMenuContainer.topMenu);
        Tap(GameDriver.ScreenPoint(details.breedButton!));
        var breed = Assert.IsType<BreedMenu>(LWMenuContainer.topMenu);
        Tap(GameDriver.ScreenPoint(breed.mateButtons.Single()));
        Tap(GameDriver.ScreenPoint(breed.breedButton));
        Press("Breed");
        Press("View Nursery");
        game.Seconds(1);
        Assert.Equal("nursery", LWGame.currentPage!.Name);
        Assert.Single(Player.frogsForTank(0));
        coinsAfter = Player.coins;
        return taps;
    }

    static string Script(IEnumerable<Vector2> taps, int count)
    {
        var sb = new StringBuilder("# breed the starters and view the nursery\n");
        int frame = FirstTapFrame;
        foreach (var p in taps.Take(count))
        {
            sb.Append(CultureInfo.InvariantCulture, $"{frame} tap {p.X:0.##} {p.Y:0.##}\n");
            frame += FramesBetweenTaps;
        }
        return sb.ToString();
    }

    static int FramesFor(int taps) => FirstTapFrame + taps * FramesBetweenTaps + 60;

    void StoreSave(string dataDir, string save)
    {
        Preferences.Unload();
        Preferences.DataDirectory = dataDir;
        Preferences.SetString(Player.SaveKey, save);
        Preferences.Unload();
    }

    WindowRun.Result Game(string dataDir, params string[] args)
    {
        // A fixed step keeps the window's frames in time with the headless rehearsal on a busy machine.
        var r = WindowRun.Run(server, ["--data-dir", dataDir, "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--fixed-step", .. args]);
        Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}:\n{r.Output}");
        return r;
    }

    [WindowFact]
    public void TheMouseBreedsTheStartersAndAnHourLaterTheEggHasHatched()
    {
        string save = PreparedSave();
        var taps = PlayHeadless(save, out long coinsAfter);
        string data = File("data");
        StoreSave(data, save);

        // Runs that stop on the frog details and on the breeding menu with the mate chosen, then the whole story.
        foreach (var (name, count) in new[] { ("details", 1), ("breed-menu", 3) })
        {
            StoreSave(File(name), save);
            System.IO.File.WriteAllText(File(name + ".txt"), Script(taps, count));
            Game(File(name), "--frames", FramesFor(count).ToString(CultureInfo.InvariantCulture), "--input", File(name + ".txt"),
                "--screenshot", File(name + ".png"));
        }

        System.IO.File.WriteAllText(File("breed.txt"), Script(taps, taps.Count));
        Game(data, "--frames", FramesFor(taps.Count).ToString(CultureInfo.InvariantCulture), "--input", File("breed.txt"), "--screenshot", File("nursery.png"));

        Preferences.Unload();
        Preferences.DataDirectory = data;
        using (var doc = System.Text.Json.JsonDocument.Parse(Preferences.GetString(Player.SaveKey)))
        {
            var root = doc.RootElement;
            var eggs = root.GetProperty("f").EnumerateArray().Where(f => f.GetProperty("t").GetInt64() == 0).ToList();
            Assert.Single(eggs);
            Assert.Equal(0, root.GetProperty("t").GetInt64());
            Assert.Equal(coinsAfter, root.GetProperty("c").GetInt64());
        }
        Preferences.Unload();

        Game(data, "--frames", "150", "--clock-offset", "3600", "--screenshot", File("hatched.png"));

        Keep("details.png", "breed-menu.png", "nursery.png", "hatched.png");
        var egg = PngImage.Read(File("nursery.png"));
        var hatched = PngImage.Read(File("hatched.png"));
        Assert.Equal((640, 1136), (egg.Width, egg.Height));
        Assert.Equal((640, 1136), (hatched.Width, hatched.Height));
        // The egg is small; the hatched frog an hour later is a full-grown one (about 96 points across, on
        // the whole screen wherever it has hopped), so the pictures differ by far more than the egg's area.
        int changed = 0;
        for (int y = 0; y < 1136; y++)
            for (int x = 0; x < 640; x++)
            {
                var (a, b) = (egg[x, y], hatched[x, y]);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 90) changed++;
            }
        Assert.True(changed > 1500, $"only {changed} pixels changed between the egg and an hour later");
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
