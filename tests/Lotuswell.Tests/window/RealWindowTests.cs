namespace Lotuswell.Tests.Window;

/// <summary>
/// The real program in a real window under Xvfb: its screenshots must show the scene, and scripted
/// input must reach the game through the window backend. The runs share one Xvfb server.
/// </summary>
public sealed class RealWindowTests(XvfbServer server) : IClassFixture<XvfbServer>, IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("lw-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    string File(string name) => Path.Combine(_dir, name);

    /// <summary>Whether the art generator drew any images for the scene to show.</summary>
    static bool HasArt =>
        Lotuswell.Platform.Backends.AssetManifest.Load(Path.Combine(AppContext.BaseDirectory, "Resources", "manifest.json")).Images.Count > 0;

    WindowRun.Result Game(params string[] args)
    {
        var r = WindowRun.Run(server, ["--data-dir", File("data"), .. args]);
        Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}:\n{r.Output}");
        return r;
    }

    static void AssertNotBlank(PngImage img)
    {
        int lit = 0;
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < img.Height; y += 2)
            for (int x = 0; x < img.Width; x += 2)
            {
                var c = img[x, y];
                if (c.R + c.G + c.B > 60) lit++;
                colours.Add((c.R, c.G, c.B));
            }
        int samples = (img.Width / 2) * (img.Height / 2);
        Assert.True(lit > samples / 50, $"only {lit} of {samples} sampled pixels are lit");
        Assert.True(colours.Count > 50, $"only {colours.Count} colours: the scene's images are not drawn");
    }

    [WindowFact]
    public void TheGameStartsOnTheFirstHabitatWithTheHeadsUpDisplay()
    {
        var r = Game("--frames", "90", "--screenshot", File("game.png"));
        Assert.Matches(@"first scene ""habitat_1"" \d+ ms after start", r.Output);
        var img = PngImage.Read(File("game.png"));
        Assert.Equal((640, 1136), (img.Width, img.Height));
        AssertNotBlank(img);

        // The coin bar along the bottom and the experience bar at the top right are drawn over the scene.
        static int Lit(PngImage img, int x0, int y0, int x1, int y1)
        {
            int lit = 0;
            for (int y = y0; y < y1; y += 2)
                for (int x = x0; x < x1; x += 2)
                {
                    var c = img[x, y];
                    if (c.R + c.G + c.B > 120) lit++;
                }
            return lit;
        }
        Assert.True(Lit(img, 0, 1080, 640, 1130) > 3000, "no coin bar at the bottom");
        Assert.True(Lit(img, 420, 4, 636, 60) > 1500, "no experience bar at the top right");
    }

    [WindowFact]
    public void TheWindowShowsTheSceneAndAScriptedTapTintsIt()
    {
        System.IO.File.WriteAllText(File("tap.txt"), "# tap the big sprite\n5 tap 0 120\n");
        // On a fixed step the turning sprite has turned as far in both runs, however busy the machine.
        var plain = Game("--demo", "--fixed-step", "--frames", "12", "--window", "450x800", "--screenshot", File("plain.png"));
        var tapped = Game("--demo", "--fixed-step", "--frames", "12", "--window", "700x500", "--input", File("tap.txt"), "--screenshot", File("tapped.png"));
        Assert.Contains("screenshot:", plain.Output);
        Assert.Contains("demo: tap 1 at 0, 120", tapped.Output);

        var a = PngImage.Read(File("plain.png"));
        var b = PngImage.Read(File("tapped.png"));
        Assert.Equal((640, 1136), (a.Width, a.Height)); // the game screen, whatever the window's size
        Assert.Equal((640, 1136), (b.Width, b.Height));
        Assert.Equal(!HasArt, plain.Output.Contains("demo: 0 images"));
        if (!HasArt) return; // nothing drawn yet to look at
        AssertNotBlank(a);

        // Where the big sprite is bright untinted, the tapped picture is red (the rows stop above the
        // turning sprite's reach).
        int bright = 0, red = 0;
        for (int y = 300; y < 560; y += 3)
            for (int x = 170; x < 470; x += 3)
            {
                var c = a[x, y];
                if (c.R < 150 || c.G < 150 || c.B < 150) continue;
                bright++;
                var t = b[x, y];
                if (t.R > 2 * t.G && t.R > 2 * t.B) red++;
            }
        Assert.True(bright > 100, $"the big sprite shows only {bright} bright pixels");
        Assert.True(red > bright * 9 / 10, $"{red} of {bright} pixels turned red after the tap");

        // Below the big sprite the turning one looks the same in both pictures.
        int samples = 0, differ = 0;
        for (int y = 630; y < 880; y += 2)
            for (int x = 10; x < 330; x += 2, samples++)
                if (a[x, y] is var p && b[x, y] is var q && Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 24) differ++;
        Assert.True(differ < samples / 100, $"{differ} of {samples} pixels of the turning sprite differ between two runs on a fixed step");
    }

    [WindowFact]
    public void TabletScreenAndTheClosePathEndTheRunEarly()
    {
        System.IO.File.WriteAllText(File("close.txt"), "3 back\n4 type hi\n6 close\n");
        var r = Game("--demo", "--tablet", "--frames", "100000", "--input", File("close.txt"), "--screenshot", File("tablet.png"));
        Assert.Contains("ended after 6 frames", r.Output);
        Assert.Contains("demo: back key", r.Output);
        Assert.Contains("demo: typed hi", r.Output);
        Assert.Contains("audio:", r.Output);
        var img = PngImage.Read(File("tablet.png"));
        Assert.Equal((768, 1024), (img.Width, img.Height));
        if (HasArt) AssertNotBlank(img);
    }

    [WindowFact]
    public void WithoutASoundCardTheGameSaysSoOnceAndTheSoundLibraryPrintsNothing()
    {
        var r = Game("--demo", "--frames", "5");
        if (!r.Output.Contains("audio: no device")) return; // a machine with sound has nothing to say
        Assert.Equal(0, r.AlsaLines);
        Assert.Single(r.Output.Split('\n'), l => l.Contains("the game runs silently"));
    }

    [WindowFact]
    public void TheWindowShowsTheGamesIcon()
    {
        Assert.True(XDoTool.Installed || !WindowRun.OnCi, "xdotool is not installed; .ci/run installs it");
        if (!XDoTool.Installed || !HasArt) return;
        (int Width, int Height, int Opaque)? icon = null;
        var r = WindowRun.Run(server, waitFor =>
        {
            Assert.True(waitFor("demo:"), "the scene was never built");
            var id = XDoTool.Run(server, 60_000, "search", "--sync", "--onlyvisible", "--name", "^Lotuswell$").Split('\n')[0];
            icon = XClient.Icon(server, id);
            XClient.RequestClose(server, id);
        }, "--data-dir", File("data"), "--demo", "--frames", "1000000");
        Assert.True(r.ExitCode == 0, r.Output);
        Assert.NotNull(icon);
        Assert.Equal((256, 256), (icon.Value.Width, icon.Value.Height));
        // A drawn tile, not an empty square: most of it is opaque.
        Assert.True(icon.Value.Opaque > 256 * 256 / 2, $"only {icon.Value.Opaque} opaque pixels in the icon");
        Assert.DoesNotContain("window: no icon", r.Output);
    }

    [WindowFact]
    public void BadInputFileIsRefusedWithItsLine()
    {
        System.IO.File.WriteAllText(File("bad.txt"), "1 tap 0 0\n2 jump 5\n");
        var r = WindowRun.Run(server, "--frames", "3", "--input", File("bad.txt"));
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("bad.txt:2: unknown action 'jump'", r.Output);
    }

    [WindowFact]
    public void QuickClicksThatPressAndReleaseInsideOneFrameAreTaps()
    {
        Assert.True(XDoTool.Installed || !WindowRun.OnCi, "xdotool is not installed; .ci/run installs it");
        if (!XDoTool.Installed) return;
        var box = Lotuswell.Platform.Backends.Letterbox.Fit(700, 500, 640, 1136);
        var at = box.FromPoint(new System.Numerics.Vector2(0, 120), 640, 1136, 1f);
        var r = WindowRun.Run(server, waitFor =>
        {
            Assert.True(waitFor("demo:"), "the scene was never built");
            var id = XDoTool.Run(server, 60_000, "search", "--sync", "--onlyvisible", "--name", "^Lotuswell$").Split('\n')[0];
            string X(float v) => ((int)MathF.Round(v)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            XDoTool.Run(server, 30_000, "mousemove", "--window", id, X(at.X), X(at.Y));
            XDoTool.Run(server, 30_000, "windowfocus", "--sync", id);
            // xdotool sends the press and the release back to back, as a touchpad's tap does.
            for (int i = 1; i <= 3; i++)
            {
                XDoTool.Run(server, 30_000, "click", "1");
                Assert.True(waitFor($"demo: tap {i} at"), $"quick click {i} did not reach the game");
            }
            XClient.RequestClose(server, id);
        }, "--data-dir", File("data"), "--demo", "--frames", "1000000", "--window", "700x500");
        Assert.True(r.ExitCode == 0, r.Output);
        Assert.DoesNotContain("demo: tap 4", r.Output);
        var tap = System.Text.RegularExpressions.Regex.Match(r.Output, @"demo: tap 1 at (-?[\d.]+), (-?[\d.]+)");
        Assert.InRange(float.Parse(tap.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture), 117f, 123f);
    }

    [WindowFact]
    public void TheRealMouseAndKeyboardReachTheGameEscapeDoesNotQuitAndClosingEndsTheRun()
    {
        Assert.True(XDoTool.Installed || !WindowRun.OnCi, "xdotool is not installed; .ci/run installs it");
        if (!XDoTool.Installed) return;
        var box = Lotuswell.Platform.Backends.Letterbox.Fit(700, 500, 640, 1136);
        var at = box.FromPoint(new System.Numerics.Vector2(0, 120), 640, 1136, 1f);
        // No frame budget: a loaded machine may run few frames a second. Each step waits for the game to
        // report the one before (this is the held press and drag; quick clicks have their own test), and
        // closing the window ends the run.
        const int Budget = 1_000_000;
        var r = WindowRun.Run(server, waitFor =>
        {
            Assert.True(waitFor("demo:"), "the scene was never built");
            var id = XDoTool.Run(server, 60_000, "search", "--sync", "--onlyvisible", "--name", "^Lotuswell$").Split('\n')[0];
            string X(float v) => ((int)MathF.Round(v)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            XDoTool.Run(server, 30_000, "mousemove", "--window", id, X(at.X), X(at.Y));
            XDoTool.Run(server, 30_000, "windowfocus", "--sync", id);
            XDoTool.Run(server, 30_000, "key", "Escape");
            Assert.True(waitFor("demo: back key"), "Escape did not reach the game");
            XDoTool.Run(server, 30_000, "type", "Z");
            Assert.True(waitFor("demo: typed Z"), "a typed character did not reach the game");
            XDoTool.Run(server, 30_000, "key", "BackSpace");
            Assert.True(waitFor("<bs>"), "Backspace did not reach the game");
            XDoTool.Run(server, 30_000, "key", "Return");
            Assert.True(waitFor("<enter>"), "Enter did not reach the game");
            XDoTool.Run(server, 30_000, "mousedown", "1");
            bool began = waitFor("demo: touch began");
            XDoTool.Run(server, 30_000, "mouseup", "1");
            Assert.True(began, "the press did not reach the game");
            Assert.True(waitFor("demo: tap 1"), "the release did not reach the game");
            // Dragging out of the window cancels the touch: letting go outside is no tap.
            XDoTool.Run(server, 30_000, "mousedown", "1");
            Assert.True(waitFor("demo: touch began"), "the second press did not reach the game");
            XDoTool.Run(server, 30_000, "mousemove", "1100", "1100");
            bool canceled = waitFor("demo: touch canceled");
            XDoTool.Run(server, 30_000, "mouseup", "1");
            Assert.True(canceled, "leaving the window did not cancel the touch");
            XClient.RequestClose(server, id);
        }, "--data-dir", File("data"), "--demo", "--frames", Budget.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--window", "700x500", "--screenshot", File("mouse.png"));
        Assert.True(r.ExitCode == 0, r.Output);
        var tap = System.Text.RegularExpressions.Regex.Match(r.Output, @"demo: tap 1 at (-?[\d.]+), (-?[\d.]+)");
        Assert.True(tap.Success, "the click did not reach the game:\n" + r.Output);
        // One window pixel is 1 / 0.44 points here.
        Assert.InRange(float.Parse(tap.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), -3f, 3f);
        Assert.InRange(float.Parse(tap.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture), 117f, 123f);
        // The back key came first and the game went on; only the close request ended it.
        Assert.True(r.Output.IndexOf("demo: back key", StringComparison.Ordinal) < tap.Index, r.Output);
        var ended = System.Text.RegularExpressions.Regex.Match(r.Output, @"ended after (\d+) frames");
        Assert.True(ended.Success, r.Output);
        Assert.True(long.Parse(ended.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) < Budget, r.Output);
        Assert.Contains("screenshot:", r.Output);
        Assert.DoesNotContain("demo: tap 2", r.Output);
    }
}
