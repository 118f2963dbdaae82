/*
 * Starts the program through WindowRun.RunHeadless and judges it by its exit code and printed
 * output. The tests cover a run that ends well or prints its help (0), a refused command line (2)
 * and a start that finds no display (1). Where a test needs settings, a save or an input script,
 * it writes them into the temporary folder first and then passes that folder as --data-dir. xUnit
 * makes a new instance for each case, so no case sees another's files.
 */
namespace Lotuswell.Tests.Window;

/// <summary>The real program without a window: what the command line does before and after the frames.</summary>
public sealed class HeadlessProgramTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("lw-headless-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void SecretSettingsNeverReachTheOutput()
    {
        File.WriteAllText(Path.Combine(_dir, "settings.json"), """{ "attribution.devKey": "from-the-file-1234" }""");
        // One secret comes from settings.json and one from --set, so both ways in are covered; the
        // host is no secret and is printed as given.
        var (code, output) = WindowRun.RunHeadless("--headless", "--frames", "2", "--data-dir", _dir, "--set", "sync.secret=from-the-line-5678", "--set", "sync.host=https://sync.example");
        Assert.Equal(0, code);
        Assert.Contains("sync.host='https://sync.example'", output);
        Assert.Contains("sync.secret=****", output);
        Assert.DoesNotContain("from-the-file-1234", output);
        Assert.DoesNotContain("from-the-line-5678", output);
        Assert.Contains("ended after 2 frames", output);
    }

    [Fact]
    public void OnAFixedStepTheTimeOfDayMovesWithTheFrames()
    {
        // An egg with an alert, laid long ago; the clock is put 10 s before it hatches (328 s after laying).
        const long laid = 1_000_000_000;
        var save = "{\"l\":1,\"c\":1000,\"nt\":2,\"t\":1,\"lf\":5,\"ls\":1,\"tankOrder\":[0,1],"
            + "\"f\":[{\"u\":5,\"t\":0,\"d\":[1,6,0],\"h\":127,\"b\":" + laid + ",\"l\":" + laid + ",\"w\":1,\"hasAlerts\":true}]}";
        // The save is itself JSON held as a string under LWGame, so the serializer has to escape
        // its quotes.
        File.WriteAllText(Path.Combine(_dir, "preferences.json"),
            System.Text.Json.JsonSerializer.Serialize(new { ints = new { }, texts = new Dictionary<string, string> { ["LWGame"] = save } }));
        // Added to the real time, this starts the game's clock at laid + 318. Hatching at laid +
        // 328 then comes about 600 frames in, well after the pause at frame 40, so the egg is
        // still waiting when the game is left.
        long offset = laid + 318 - DateTimeOffset.UtcNow.ToUnixTimeSeconds();

        // 1800 frames are 30 s of game time, run in a fraction of that: the hatching falls due in them.
        var (code, output) = WindowRun.RunHeadless("--headless", "--frames", "1800", "--data-dir", _dir, "--input", Script("40 pause"),
            "--clock-offset", offset.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(0, code);
        Assert.Contains("ScheduleNotification:", output);
        Assert.Contains("notification: Lotuswell: Your ", output);
    }

    string Script(string text)
    {
        var path = Path.Combine(_dir, "input.txt");
        File.WriteAllText(path, text + "\n");
        return path;
    }

    [Theory]
    [InlineData("--headless needs --frames", "--headless")]
    [InlineData("--set expects key=value", "--headless", "--frames", "1", "--set", "oops")]
    [InlineData("unknown argument '--fast'", "--fast")]
    public void UsageErrorsExitWithTwoAndSayWhy(string message, params string[] args)
    {
        // The case's arguments come first and the folder last. "--fast" is given without
        // --headless and still ends with 2, not the 1 of a missing display.
        var (code, output) = WindowRun.RunHeadless([.. args, "--data-dir", _dir]);
        Assert.Equal(2, code);
        Assert.Contains(message, output);
    }

    [Fact]
    public void WithoutADisplayTheWindowIsRefusedWithAReason()
    {
        // No --headless is passed here, in spite of the helper's name, so the program tries for a
        // window.
        var (code, output) = WindowRun.RunHeadless("--frames", "1", "--data-dir", _dir);
        Assert.Equal(1, code);
        Assert.Contains("no display (DISPLAY is not set); --headless runs without one", output);
    }

    [Fact]
    public void HelpListsTheOptions()
    {
        var (code, output) = WindowRun.RunHeadless("--help");
        Assert.Equal(0, code);
        Assert.Contains("--clock-offset <SECONDS>", output);
    }
}
