/*
 * Feeds oversized, endless or blocking input to the web client and the input script reader, and
 * expects an error or a logged message within bounded time and memory. Files and pipes are made in
 * a temporary folder for each test, and log lines are caught in _log. The body limit and the
 * routines are static, so Dispose restores them for the tests that follow.
 */
using System.Diagnostics;
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Engine;
using Lotuswell.Tests.Window;

namespace Lotuswell.Tests.Platform;

/// <summary>What comes from outside is bounded: a clear message instead of a hang or all memory.</summary>
public sealed class BoundedInputTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("lw-bounded-").FullName;
    readonly CapturedLog _log = new();

    public BoundedInputTests()
    {
        Routines.StopAll();
    }

    public void Dispose()
    {
        // 16 shifted left by 20 bits is 16,777,216 bytes, the limit to put back after a test has
        // lowered it.
        WebRequest.MaxBodyBytes = 16L << 20;
        Routines.StopAll();
        _log.Dispose();
        Directory.Delete(_dir, true);
    }

    string Fifo()
    {
        var path = Path.Combine(_dir, "fifo");
        // A pipe nobody writes to normally blocks whoever opens it for reading, which is the hang
        // being provoked. It needs the Unix mkfifo command.
        using (var mk = Process.Start("mkfifo", path)) mk.WaitForExit();
        return path;
    }

    [Theory]
    [InlineData(4000, true)]
    [InlineData(40_000, false)]
    public void AWebAnswerLargerThanTheLimitFailsInsteadOfFillingMemory(int length, bool taken)
    {
        WebRequest.MaxBodyBytes = 10_000;
        using var server = new LoopbackServer((_, _) => (200, new string('s', length), null));
        var request = WebRequest.Get(server.Url("/sets.txt"));
        var waited = Stopwatch.StartNew();
        // The request advances through the routines, so the loop has to run them itself; the 15
        // seconds keep a stuck request from hanging the test run.
        while (!request.IsDone && waited.Elapsed < TimeSpan.FromSeconds(15))
        {
            Thread.Sleep(5);
            Routines.Update();
        }

        Assert.True(request.IsDone);
        Assert.Equal(taken, request.Succeeded);
        if (!taken) Assert.Contains("larger than 10000 bytes", request.Error);
    }

    [Theory]
    [InlineData("40 drag 0 0 100 100 100000000", "at most 3600")]
    [InlineData("2000000000 tap 0 0", "not a frame number")]
    public void AScriptLineCannotAskForUnboundedEvents(string line, string message)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(line));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void AScriptFileFarTooBigIsRefused()
    {
        var path = Path.Combine(_dir, "input.txt");
        // Setting the length makes the file one byte too long without writing its contents.
        using (var f = File.OpenWrite(path)) f.SetLength(InputScript.MaxFileBytes + 1);
        Assert.Contains("larger than", Assert.Throws<FormatException>(() => InputScript.Load(path)).Message);
    }

    [Fact]
    public void AScriptOnAPipeReplaysNothingAndNeverBlocks()
    {
        var script = InputScript.Load(Fifo());
        Assert.Equal(0, script.LastFrame);
        Assert.Contains(_log, l => l.Contains("not a regular file"));
    }

    [Fact]
    public void TheWholeProgramWithItsScriptOnAPipeRunsItsFrames()
    {
        var (code, output) = WindowRun.RunHeadless("--headless", "--frames", "3", "--data-dir", _dir, "--input", Fifo());
        // The output is passed as the failure message, so a bad exit code shows what the program
        // printed.
        Assert.True(code == 0, output);
        Assert.Contains("ended after 3 frames", output);
    }
}
