using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lotuswell.Bench;

/// <summary>
/// Runs the real program (the Lotuswell.dll beside the bench) in a window on an Xvfb server of its own, or
/// headless, and keeps each line it printed with the wall time since the process was started.
/// </summary>
public sealed partial class WindowRunner : IDisposable
{
    readonly Process? _server;

    /// <summary>The display the windows open on ("" when only headless runs are wanted).</summary>
    public string Display { get; } = "";

    /// <summary>Starts an Xvfb server (it picks a free display itself, so benches and tests running at once never share one).</summary>
    public WindowRunner(bool window = true)
    {
        if (!window) return;
        var xvfb = FindOnPath("Xvfb") ?? throw new InvalidOperationException("Xvfb is not installed (apt-get install xvfb)");
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1280x24", "-nolisten", "tcp", "-noreset" }) start.ArgumentList.Add(a);
        _server = Process.Start(start)!;
        _ = _server.StandardError.ReadToEndAsync();
        var line = _server.StandardOutput.ReadLineAsync();
        if (!line.Wait(60_000) || string.IsNullOrWhiteSpace(line.Result))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not start");
        }
        Display = ":" + line.Result.Trim();
    }

    static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, program)).FirstOrDefault(File.Exists);

    /// <summary>A line the program printed, and when (milliseconds after the process was started).</summary>
    public sealed record Line(double AtMs, string Text);

    /// <summary>What a run printed, and how it ended.</summary>
    public sealed record Result(int ExitCode, IReadOnlyList<Line> Lines)
    {
        /// <summary>The first line holding <paramref name="text"/>, or null.</summary>
        public Line? Find(string text) => Lines.FirstOrDefault(l => l.Text.Contains(text, StringComparison.Ordinal));

        /// <summary>The run's frame figures: "frames: N at X fps, work Y ms a frame, slowest Z ms".</summary>
        public Figures Frames()
        {
            var m = Lines.Select(l => FramesLine().Match(l.Text)).LastOrDefault(m => m.Success)
                ?? throw new InvalidOperationException("the run printed no frame figures:\n" + string.Join('\n', Lines.Select(l => l.Text)));
            double D(int g) => double.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
            return new Figures((int)D(1), D(2), D(3), D(4));
        }

        /// <summary>The milliseconds a log line of the game states ("... N ms after start").</summary>
        public double? StatedMs(string text) =>
            Find(text) is { } l && AfterStart().Match(l.Text) is { Success: true } m ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;
    }

    /// <summary>Frame figures of a run.</summary>
    public sealed record Figures(int Frames, double Fps, double WorkMs, double SlowestMs);

    [GeneratedRegex(@"frames: (\d+) at ([\d.]+) fps, work ([\d.]+) ms a frame, slowest ([\d.]+) ms")]
    private static partial Regex FramesLine();

    [GeneratedRegex(@"(\d+) ms after start")]
    private static partial Regex AfterStart();

    /// <summary>The game's entry assembly beside the bench.</summary>
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Lotuswell.dll");

    /// <summary>Runs "dotnet Lotuswell.dll ARGS" in the window (or headless when there is no display); stops it after the timeout.</summary>
    public Result Run(IEnumerable<string> args, int timeoutSeconds = 180)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(GameDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (Display.Length > 0) start.Environment["DISPLAY"] = Display;
        else start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        var lines = new List<Line>();
        var watch = new Stopwatch();
        void Take(object? _, DataReceivedEventArgs e)
        {
            // The sound library's complaints about the missing sound card are noise here.
            if (e.Data == null || e.Data.StartsWith("ALSA lib", StringComparison.Ordinal)) return;
            lock (lines) lines.Add(new Line(watch.Elapsed.TotalMilliseconds, e.Data));
        }
        using var p = new Process { StartInfo = start };
        p.OutputDataReceived += Take;
        p.ErrorDataReceived += Take;
        watch.Start();
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {timeoutSeconds} s: {string.Join(' ', args)}");
        }
        p.WaitForExit(); // lets the output readers finish
        lock (lines) return new Result(p.ExitCode, lines.ToList());
    }

    public void Dispose()
    {
        if (_server is { HasExited: false }) _server.Kill();
        _server?.Dispose();
    }
}
