/*
 * Passes argument arrays straight to ProgramOptions.Parse and checks the object it returns, or the
 * ArgumentException it throws for input it can't accept. Valid input covers values, defaults, the
 * derived screen sizes and the requests answered with text. The tests share no state, so they can
 * run in any order.
 */
namespace Lotuswell.Tests.Window;

public class ProgramOptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        // The awkward values are deliberate: "x=1=2" has a second equals sign and must stay whole,
        // and "-7" and "-86400.5" start with a dash yet must be read as values, not options.
        var o = ProgramOptions.Parse([
            "--data-dir", "/tmp/lw", "--window", "300x600", "--tablet", "--headless", "--frames", "12", "--fixed-step", "--unpaced",
            "--screenshot", "shot.png", "--input", "in.txt", "--set", "sync.host=https://a.example", "--set", "x=1=2",
            "--seed", "-7", "--clock-offset", "-86400.5", "lotuswell://register/CODE1"]);
        Assert.Equal("/tmp/lw", o.DataDir);
        Assert.Equal((300, 600), o.WindowSize);
        Assert.True(o.Tablet && o.Headless);
        Assert.Equal(12, o.Frames);
        Assert.True(o.FixedStep && o.Unpaced);
        // With no arguments both flags must be off, so the true results above come from the
        // switches and not from a default.
        Assert.False(ProgramOptions.Parse([]).FixedStep || ProgramOptions.Parse([]).Unpaced);
        Assert.Equal("shot.png", o.Screenshot);
        Assert.Equal("in.txt", o.InputFile);
        Assert.Equal(["sync.host=https://a.example", "x=1=2"], o.Settings);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(-86400.5, o.ClockOffsetSeconds);
        Assert.Equal("lotuswell://register/CODE1", o.Link);
        // A load count turns the demo on without --demo. The var pattern only names the parsed
        // result so that both properties can be read from one call.
        Assert.Equal((true, 500), ProgramOptions.Parse(["--demo-load", "500"]) is var d ? (d.Demo, d.DemoLoad) : default);
    }

    [Theory]
    [InlineData(false, 640, 1136, 1f, 450, 800)]
    [InlineData(true, 768, 1024, 768 / 720f, 600, 800)]
    public void PhoneAndTabletScreens(bool tablet, int w, int h, float scale, int ww, int wh)
    {
        var o = ProgramOptions.Parse(tablet ? ["--tablet"] : []);
        Assert.Equal((w, h), o.ScreenSize);
        Assert.Equal(scale, o.DisplayScale, 5);
        Assert.Equal((ww, wh), o.WindowSize);
        // Pixels divided by scale give the width in points: 768 / (768 / 720) = 720 on the tablet,
        // 640 / 1 = 640 on the phone.
        Assert.Equal(tablet ? 720f : 640f, o.ScreenSize.Width / o.DisplayScale, 3);
    }

    /// <summary>
    /// A null value means the argument is passed alone, which covers an option missing its value,
    /// an unknown option and a link with another scheme. In the "--data-dir", "--headless" row, the
    /// second option must not be swallowed as the folder's name.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--demo-load", "0")]
    [InlineData("--window", "450")]
    [InlineData("--window", "0x800")]
    [InlineData("--window", "450x800x2")]
    [InlineData("--seed", "1.5")]
    [InlineData("--clock-offset", "soon")]
    [InlineData("--clock-offset", "NaN")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--bogus", null)]
    [InlineData("http://not-a-link", null)]
    [InlineData("--screenshot", null)]
    public void BadArgumentsGiveAMessageNamingThem(string option, string? value)
    {
        var args = value == null ? new[] { option } : new[] { option, value };
        var e = Assert.Throws<ArgumentException>(() => ProgramOptions.Parse(args));
        Assert.Contains(option, e.Message);
    }

    [Fact]
    public void ARepeatedSettingTakesOneValueEachAndLeavesTheLink()
    {
        // The link sits between the two settings, so a --set that took more than one value would
        // swallow it.
        var o = ProgramOptions.Parse(["--set", "a=1", "lotuswell://register/X", "--set", "b=2"]);
        Assert.Equal(["a=1", "b=2"], o.Settings);
        Assert.Equal("lotuswell://register/X", o.Link);
        Assert.Null(o.Answer);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--version")]
    public void HelpAndTheVersionAreAnsweredInsteadOfRunningTheGame(string arg)
    {
        var o = ProgramOptions.Parse([arg]);
        Assert.NotNull(o.Answer);
        // The version also fills Answer, but only the two help spellings set Help.
        Assert.Equal(arg != "--version", o.Help);
    }

    [Fact]
    public void HelpNamesEveryOption()
    {
        Assert.True(ProgramOptions.Parse(["--help"]).Help);
        // This list is kept by hand: a new option's help is checked only once its name is added
        // here.
        foreach (var name in new[] { "--help", "--data-dir", "--window", "--tablet", "--headless", "--frames", "--screenshot", "--input", "--set", "--seed", "--clock-offset", "--demo-load", "lotuswell://" })
            Assert.Contains(name, ProgramOptions.HelpText);
    }
}
