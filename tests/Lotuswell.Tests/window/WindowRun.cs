using System.Diagnostics;

namespace Lotuswell.Tests.Window;

/// <summary>Runs the real program in a window under Xvfb (xvfb-run -a) and collects what it printed.</summary>
static class WindowRun
{
    /// <summary>True where CI runs: there a missing display is a failure, never a skip.</summary>
    public static bool OnCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>Null when windows can be run here; otherwise why not.</summary>
    public static string? WhyUnavailable()
    {
        if (!OperatingSystem.IsLinux()) return "window tests run on Linux only";
        if (FindOnPath("xvfb-run") == null) return "xvfb-run is not installed (apt-get install xvfb xauth); .ci/run installs it";
        return null;
    }

    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, program)).FirstOrDefault(File.Exists);

    /// <summary>The game's entry assembly beside the tests.</summary>
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Lotuswell.dll");

    public sealed record Result(int ExitCode, string Output);

    /// <summary>Runs "dotnet Lotuswell.dll ARGS" under a new Xvfb server; fails the test after the timeout.</summary>
    public static Result Run(params string[] args)
    {
        if (WhyUnavailable() is { } why) throw new InvalidOperationException(why);
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1280x24 -nolisten tcp", "dotnet", GameDll }) start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not finish within 120 s: " + string.Join(' ', args));
        }
        var output = stdout.Result + stderr.Result;
        // The sound library's complaints about the missing sound card are noise here.
        output = string.Join('\n', output.Split('\n').Where(l => !l.StartsWith("ALSA lib", StringComparison.Ordinal)));
        return new Result(p.ExitCode, output);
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
