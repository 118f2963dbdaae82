/*
 * Checks how the program treats links that are almost right, and that its help text claims no log
 * files. One test calls ProgramOptions.Parse directly; the others run the program through
 * WindowRun.RunHeadless, with a temporary folder as the data directory that Dispose removes after
 * each test.
 */
namespace Lotuswell.Tests.Window;

/// <summary>Mistyped links and what the help promises: a code on the command line is never printed back.</summary>
public sealed class CommandLineDamageTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("lw-cli-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData("lotuswell:/register/QX7Y9Z")]
    [InlineData("lotuswell:register/QX7Y9Z")]
    [InlineData("LOTUSWELL//register/QX7Y9Z")]
    [InlineData("lotuswel://register/QX7Y9Z")]
    [InlineData("register/QX7Y9Z")]
    public void ANearMissLinkIsRefusedWithoutShowingItsCode(string link)
    {
        var e = Assert.Throws<ArgumentException>(() => ProgramOptions.Parse(["--headless", link]));
        Assert.DoesNotContain("QX7Y9Z", e.Message);
        // The refusal still has to show the right start of a link, so the user can correct the
        // mistake.
        Assert.Contains("lotuswell://", e.Message);
    }

    [Fact]
    public void TheWholeProgramRefusesANearMissLinkWithoutShowingItsCode()
    {
        var (code, output) = WindowRun.RunHeadless("--headless", "--frames", "2", "--data-dir", _dir, "lotuswell:/register/QX7Y9Z");
        // Exit code 2 marks the refusal; the same run without the link ends with 0 in the test
        // below.
        Assert.Equal(2, code);
        Assert.DoesNotContain("QX7Y9Z", output);
    }

    [Fact]
    public void TheHelpPromisesNoLogFileTheGameDoesNotWrite()
    {
        var (code, output) = WindowRun.RunHeadless("--headless", "--frames", "2", "--data-dir", _dir);
        Assert.Equal(0, code);
        Assert.DoesNotContain(Directory.GetFiles(_dir), f => f.EndsWith(".log", StringComparison.Ordinal));
        Assert.DoesNotContain("logs in DIR", ProgramOptions.HelpText);
        Assert.DoesNotContain("and logs", ProgramOptions.HelpText);
        Assert.NotEmpty(output);
    }
}
