using System.Diagnostics;

namespace Lotuswell.Tests.Window;

/// <summary>The real program without a window: what the command line does before and after the frames.</summary>
public sealed class HeadlessProgramTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("lw-headless-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    (int Code, string Output) Game(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(WindowRun.GameDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment.Remove("DISPLAY");
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "the program did not end");
        return (p.ExitCode, output.Result + error.Result);
    }

    [Fact]
    public void SecretSettingsNeverReachTheOutput()
    {
        File.WriteAllText(Path.Combine(_dir, "settings.json"), """{ "attribution.devKey": "from-the-file-1234" }""");
        var (code, output) = Game("--headless", "--frames", "2", "--data-dir", _dir, "--set", "sync.secret=from-the-line-5678", "--set", "sync.host=https://sync.example");
        Assert.Equal(0, code);
        Assert.Contains("sync.host='https://sync.example'", output);
        Assert.Contains("sync.secret=****", output);
        Assert.DoesNotContain("from-the-file-1234", output);
        Assert.DoesNotContain("from-the-line-5678", output);
        Assert.Contains("ended after 2 frames", output);
    }

    [Theory]
    [InlineData("--headless needs --frames", "--headless")]
    [InlineData("--set expects key=value", "--headless", "--frames", "1", "--set", "oops")]
    [InlineData("unknown argument '--fast'", "--fast")]
    public void UsageErrorsExitWithTwoAndSayWhy(string message, params string[] args)
    {
        var (code, output) = Game([.. args, "--data-dir", _dir]);
        Assert.Equal(2, code);
        Assert.Contains(message, output);
    }

    [Fact]
    public void WithoutADisplayTheWindowIsRefusedWithAReason()
    {
        var (code, output) = Game("--frames", "1", "--data-dir", _dir);
        Assert.Equal(1, code);
        Assert.Contains("no display (DISPLAY is not set); --headless runs without one", output);
    }

    [Fact]
    public void HelpListsTheOptions()
    {
        var (code, output) = Game("--help");
        Assert.Equal(0, code);
        Assert.Contains("--clock-offset SECONDS", output);
    }
}
