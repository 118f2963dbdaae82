/*
 * Runs the whole program through WindowRun.RunHeadless for a few frames with a temporary data
 * directory, and judges it by its exit code, its output and the files it leaves.
 */
using Lotuswell.Tests.Window;

namespace Lotuswell.Tests.Core.Game;

/// <summary>The real program, headless: the end of its frames leaves the game once, and a launch link is handled.</summary>
public sealed class ProgramLeaveTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("lw-leave-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Split returns one piece more than there are matches: one match gives two pieces, so the
    /// count is 1.
    /// </summary>
    static int Count(string text, string part) => text.Split(part).Length - 1;

    [Fact]
    public void RunningOutOfFramesLeavesOnceAndTheSaveIsStored()
    {
        var (code, output) = WindowRun.RunHeadless("--headless", "--frames", "5", "--data-dir", _dir);
        Assert.Equal(0, code);
        Assert.Equal(1, Count(output, "game: leaving"));
        // With no matching file the text is empty, and the assertion below fails.
        var prefs = Directory.GetFiles(_dir).Select(File.ReadAllText).FirstOrDefault(t => t.Contains("LWGame")) ?? "";
        Assert.Contains("LWGame", prefs);
    }

    [Fact]
    public void AnActivationLinkOnTheCommandLineIsHandedOnWithoutShowingTheCode()
    {
        var (code, output) = WindowRun.RunHeadless("--headless", "--frames", "2", "--data-dir", _dir, "lotuswell://register/QX7Y9Z");
        Assert.Equal(0, code);
        Assert.Contains("deep link: activation code handed to the sync client", output);
        Assert.DoesNotContain("QX7Y9Z", output);
    }
}
