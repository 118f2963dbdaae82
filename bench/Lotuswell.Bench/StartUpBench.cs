using System.Globalization;

namespace Lotuswell.Bench;

/// <summary>
/// Start-up of the real program for a new player, in a window under Xvfb and headless: from starting the
/// process to its first presented frame (the loading page) and to the first habitat on screen, as the
/// program's own log lines arrive; the median of several runs.
/// <c>start-up [RUNS]</c>
/// </summary>
public static class StartUpBench
{
    const string FirstFrame = "first frame presented";
    const string FirstScene = "game: first scene";

    public static int Run(string[] args)
    {
        int runs = args.Length > 1 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 5;
        var dir = Directory.CreateTempSubdirectory("lw-start-up-").FullName;
        try
        {
            using var window = new WindowRunner();
            using var headless = new WindowRunner(window: false);
            Console.WriteLine("| run | to the first frame (bound 1 s) | of it in Main | to the first habitat frame |");
            Console.WriteLine("|---|---|---|---|");
            foreach (var (name, runner, extra) in new[] { ("window", window, Array.Empty<string>()), ("headless", headless, new[] { "--headless" }) })
            {
                var firstFrame = new List<double>();
                var inMain = new List<double>();
                var firstScene = new List<double>();
                for (int i = 0; i < runs; i++)
                {
                    // A new player each time, who accepted the privacy agreement on an earlier start.
                    string data = Path.Combine(dir, $"{name}-{i.ToString(CultureInfo.InvariantCulture)}");
                    Directory.CreateDirectory(data);
                    BenchGame.AgreedBefore(data);
                    var r = runner.Run(["--data-dir", data, "--frames", "90", .. extra]);
                    if (r.ExitCode != 0) throw new InvalidOperationException($"{name}: exit code {r.ExitCode}:\n" + string.Join('\n', r.Lines.Select(l => l.Text)));
                    var frame = r.Find(FirstFrame) ?? throw new InvalidOperationException($"{name}: no line \"{FirstFrame}\"");
                    var scene = r.Find(FirstScene) ?? throw new InvalidOperationException($"{name}: no line \"{FirstScene}\"");
                    firstFrame.Add(frame.AtMs);
                    inMain.Add(r.StatedMs(FirstFrame) ?? double.NaN);
                    firstScene.Add(scene.AtMs);
                }
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"| {name}, median of {runs} | {Median(firstFrame):0} ms ({firstFrame.Min():0} to {firstFrame.Max():0}) | {Median(inMain):0} ms | {Median(firstScene):0} ms ({firstScene.Min():0} to {firstScene.Max():0}) |"));
            }
            return 0;
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
