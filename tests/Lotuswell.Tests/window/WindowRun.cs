using System.Diagnostics;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Window;

/// <summary>
/// An Xvfb server of the tests' own. Xvfb picks a free display number itself (-displayfd), so test
/// runs on one machine at the same time never race for a number, as "xvfb-run -a" can.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    readonly Process? _server;

    public XvfbServer()
    {
        if (WindowRun.WhyUnavailable() != null) return;
        var start = new ProcessStartInfo(WindowRun.FindOnPath("Xvfb")!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1280x24", "-nolisten", "tcp", "-noreset" }) start.ArgumentList.Add(a);
        _server = Process.Start(start)!;
        _ = _server.StandardError.ReadToEndAsync();
        var line = _server.StandardOutput.ReadLineAsync();
        if (!line.Wait(60_000) || string.IsNullOrWhiteSpace(line.Result))
        {
            Dispose();
            StartFailure = "Xvfb did not start";
            return;
        }
        Display = ":" + line.Result.Trim();
    }

    /// <summary>The display to run windows on ("" when none).</summary>
    public string Display { get; } = "";

    /// <summary>Why the server could not be started, when it could not.</summary>
    public string? StartFailure { get; }

    public void Dispose()
    {
        if (_server is { HasExited: false }) _server.Kill();
        _server?.Dispose();
    }
}

/// <summary>Runs the real program in a window on the tests' Xvfb server and collects what it printed.</summary>
static class WindowRun
{
    /// <summary>True where CI runs: there a missing display is a failure, never a skip.</summary>
    public static bool OnCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>Null when windows can be run here; otherwise why not.</summary>
    public static string? WhyUnavailable()
    {
        if (!OperatingSystem.IsLinux()) return "window tests run on Linux only";
        if (FindOnPath("Xvfb") == null) return "Xvfb is not installed (apt-get install xvfb); .ci/run installs it";
        return null;
    }

    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, program)).FirstOrDefault(File.Exists);

    /// <summary>The game's entry assembly beside the tests.</summary>
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Lotuswell.dll");

    /// <summary>What a run left: its exit code, its output without the sound library's ALSA lines, and how many of those there were.</summary>
    public sealed record Result(int ExitCode, string Output)
    {
        public int AlsaLines { get; init; }
    }

    /// <summary>The option that leaves the privacy agreement to the player, as on a real first start.</summary>
    public const string AskPrivacy = "--ask-privacy";

    /// <summary>
    /// Most runs play a player who accepted the privacy agreement on an earlier start: it is recorded in the data
    /// directory unless the arguments hold <see cref="AskPrivacy"/> (taken out before the game sees them).
    /// </summary>
    static void AgreedBefore(string[] args)
    {
        int at = Array.IndexOf(args, "--data-dir");
        if (at < 0 || at + 1 >= args.Length || args.Contains(AskPrivacy)) return;
        var before = Preferences.DataDirectory;
        Preferences.DataDirectory = args[at + 1];
        if (!Preferences.HasKey(Lotuswell.Services.VHAdManager.AdsOfferedKey)) Preferences.SetInt(Lotuswell.Services.VHAdManager.AdsOfferedKey, 1);
        Preferences.DataDirectory = before;
    }

    static IEnumerable<string> GameArgs(string[] args) => args.Where(a => a != AskPrivacy);

    /// <summary>
    /// A scripted run on the fixed step reaches the same state however fast its frames come, so it need not wait for
    /// the 60 fps beat, unless something outside answers in real time: the sync service, or a test acting on the
    /// display while the game runs.
    /// </summary>
    static bool MayRunUnpaced(string[] args, bool actsWhileRunning) =>
        !actsWhileRunning && args.Contains("--fixed-step") && !args.Contains("--unpaced")
        && !args.Any(a => a.StartsWith("sync.host=", StringComparison.Ordinal) && a != "sync.host=off");

    /// <summary>Runs "dotnet Lotuswell.dll ARGS" with no display and no session bus; fails the test after a minute.</summary>
    public static Result RunHeadless(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(GameDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "the program did not end");
        return new Result(p.ExitCode, output.Result + error.Result);
    }

    /// <summary>Runs "dotnet Lotuswell.dll ARGS" on the server's display; fails the test after the timeout.</summary>
    public static Result Run(XvfbServer server, params string[] args) => Run(server, null, args);

    /// <summary>
    /// As <see cref="Run(XvfbServer, string[])"/>, with <paramref name="whileRunning"/> acting on the display
    /// meanwhile; it is given a wait for a text to appear in the program's output after what the
    /// previous wait found.
    /// </summary>
    public static Result Run(XvfbServer server, Action<Func<string, bool>>? whileRunning, params string[] args)
    {
        if (WhyUnavailable() is { } why) throw new InvalidOperationException(why);
        AgreedBefore(args);
        if (server.StartFailure is { } failure) throw new InvalidOperationException(failure);
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(GameDll);
        foreach (var a in GameArgs(args)) start.ArgumentList.Add(a);
        if (MayRunUnpaced(args, whileRunning != null)) start.ArgumentList.Add("--unpaced");
        start.Environment["DISPLAY"] = server.Display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        var lines = new List<string>();
        int alsa = 0;
        void Take(object? _, DataReceivedEventArgs e)
        {
            // The sound library's complaints about the missing sound card are noise here, counted apart.
            if (e.Data == null) return;
            lock (lines)
            {
                if (e.Data.StartsWith("ALSA lib", StringComparison.Ordinal)) alsa++;
                else lines.Add(e.Data);
            }
        }
        int seen = 0;
        bool WaitFor(string text)
        {
            // Only output after the line the previous wait found counts, so each wait is for the next step.
            var waited = Stopwatch.StartNew();
            while (waited.Elapsed < TimeSpan.FromSeconds(60))
            {
                lock (lines)
                    for (int i = seen; i < lines.Count; i++)
                        if (lines[i].Contains(text, StringComparison.Ordinal))
                        {
                            seen = i + 1;
                            return true;
                        }
                Thread.Sleep(20);
            }
            return false;
        }
        using var p = new Process { StartInfo = start };
        p.OutputDataReceived += Take;
        p.ErrorDataReceived += Take;
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        try { whileRunning?.Invoke(WaitFor); }
        catch
        {
            // A failed step must not leave the game running on the shared server.
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            throw;
        }
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not finish within 120 s: " + string.Join(' ', args));
        }
        p.WaitForExit(); // lets the output readers finish
        lock (lines) return new Result(p.ExitCode, string.Join('\n', lines)) { AlsaLines = alsa };
    }
}

/// <summary>xdotool on the tests' display: the real mouse and keyboard of the X server.</summary>
static class XDoTool
{
    public static bool Installed => WindowRun.FindOnPath("xdotool") != null;

    /// <summary>Runs one xdotool command; its output, or a failure after the timeout.</summary>
    public static string Run(XvfbServer server, int timeoutMs, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = server.Display;
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill();
            throw new TimeoutException("xdotool " + string.Join(' ', args) + " did not finish");
        }
        return output.Result.Trim();
    }
}

/// <summary>A fact that needs a real window: skipped with the reason where none can be had, except on CI.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowRun.WhyUnavailable() is { } why && !WindowRun.OnCi) Skip = "no window here: " + why;
    }
}
