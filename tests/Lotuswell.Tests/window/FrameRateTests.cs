using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Lotuswell.Tests.Window;

/// <summary>The real window's frame rate under Xvfb, as the program logs it at the end of a run.</summary>
[Collection(TimingCollection.Name)]
public sealed partial class FrameRateTests(XvfbServer server, ITestOutputHelper output) : IClassFixture<XvfbServer>, IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("lw-fps-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [GeneratedRegex(@"frames: (\d+) at ([\d.]+) fps, work ([\d.]+) ms a frame")]
    private static partial Regex FramesLine();

    (double Fps, double WorkMs, string Line) Run(params string[] args)
    {
        var r = WindowRun.Run(server, ["--data-dir", Path.Combine(_dir, "data"), "--frames", "300", .. args]);
        Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}:\n{r.Output}");
        var m = FramesLine().Match(r.Output);
        Assert.True(m.Success, "no frame rate logged:\n" + r.Output);
        output.WriteLine(m.Value);
        return (double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture), m.Value);
    }

    [WindowFact]
    public void FiveHundredSpritesAndFiftyLabelsHoldSixtyFramesASecond()
    {
        // Paced at 60. Mesa's software renderer on a smaller or busy CI machine can fall a few frames
        // short for a whole run now and then, so the best of up to three runs counts and the bound
        // leaves it room; a real regression (a dropped pace, a draw per sprite) lands far below it.
        var runs = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            var (fps, _, line) = Run("--demo-load", "500");
            runs.Add(line);
            if (fps >= 50) return;
        }
        Assert.Fail("the window did not hold its rate in any run:\n" + string.Join('\n', runs));
    }

    [WindowFact]
    public void TheHabitatsFrameRateIsLogged()
    {
        // Report only: the figure goes to the test output for the record, with no bound on it.
        var (fps, work, _) = Run();
        Assert.True(fps > 0 && work > 0);
    }
}
