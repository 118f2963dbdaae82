using System.Numerics;
using Lotuswell.Platform.Backends;
using Lotuswell.Tests.Driver;

namespace Lotuswell.Tests.Window;

public class InputScriptTests
{
    static List<InputEvent> At(InputScript s, int frame)
    {
        var list = new List<InputEvent>();
        s.AppendFrame(frame, list);
        return list;
    }

    [Fact]
    public void StepsBecomeTimedEvents()
    {
        var s = InputScript.Parse("""
            # a comment
            10 tap -20.5 300
            20 drag 0 -100 0 100 4   # along the middle
            30 type a #b
            31 backspace
            31 enter
            40 back
            50 pause
            51 resume
            60 close
            """);
        Assert.Equal([new InputEvent(InputEventKind.TouchBegan, new Vector2(-20.5f, 300))], At(s, 10));
        Assert.Equal([new InputEvent(InputEventKind.TouchEnded, new Vector2(-20.5f, 300))], At(s, 11));
        Assert.Equal(InputEventKind.TouchBegan, At(s, 20).Single().Kind);
        Assert.Equal(new Vector2(0, -50), At(s, 21).Single().Position);
        Assert.Equal(new Vector2(0, 100), At(s, 24).Single().Position);
        Assert.Equal(new InputEvent(InputEventKind.TouchEnded, new Vector2(0, 100)), At(s, 25).Single());
        Assert.Equal("a #b", new string(At(s, 30).Select(e => e.Char).ToArray()));
        Assert.Equal([InputEventKind.Backspace, InputEventKind.Enter], At(s, 31).Select(e => e.Kind));
        Assert.Equal(InputEventKind.Back, At(s, 40).Single().Kind);
        Assert.Equal(InputEventKind.CloseRequested, At(s, 60).Single().Kind);
        Assert.Equal(60, s.LastFrame);
        Assert.Empty(At(s, 12));
    }

    [Fact]
    public void AFiguresStepCountsTheRunsFramesFromItsFrameOn()
    {
        using var d = GameDriver.Toolkit();
        InputScript.Parse("50 figures\n").Attach(d.Host, d.Backend.Inject);
        d.Frames(48);
        Assert.Equal(47, d.Host.Stats.Frames);
        d.Frames(52);
        Assert.Equal(51, d.Host.Stats.Frames);
        Assert.Contains(d.LogLines, l => l.Contains("frames: counted from frame 50 on", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("0 tap 1 1", "not a frame number")]
    [InlineData("x tap 1 1", "not a frame number")]
    [InlineData("5 tap 1", "expected 2 numbers")]
    [InlineData("5 tap 1 y", "'y' is not a number")]
    [InlineData("5 tap 1 NaN", "not a number")]
    [InlineData("5 drag 0 0 1 1 0", "1 or more frames")]
    [InlineData("5 back now", "no arguments")]
    [InlineData("5 figures 3", "no arguments")]
    [InlineData("5 jump", "unknown action 'jump'")]
    [InlineData("5", "expected FRAME ACTION")]
    [InlineData("5 type", "type needs text")]
    public void BadLinesNameTheirLine(string line, string message)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse("1 back\n\n" + line + "\n", "script.txt"));
        Assert.StartsWith("script.txt:3: ", e.Message);
        Assert.Contains(message, e.Message);
    }
}
