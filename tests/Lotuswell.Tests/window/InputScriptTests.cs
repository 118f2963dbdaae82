/*
 * Checks the input scripts that drive a run: lines of "FRAME ACTION ..." become events, figures
 * steps and screenshots tied to frame numbers. Some tests only parse and ask for the events of
 * single frames. Others attach the script to a toolkit GameDriver and step its frames, because
 * counting and screenshots show only while a host runs. Parse must come before Attach, and the
 * frames are stepped after both.
 */
using System.Numerics;
using Lotuswell.Platform.Backends;
using Lotuswell.Tests.Driver;

namespace Lotuswell.Tests.Window;

public class InputScriptTests
{
    /// <summary>
    /// AppendFrame adds to the list it is given, so a fresh list holds just this frame's events, in
    /// script order, and stays empty when there are none.
    /// </summary>
    static List<InputEvent> At(InputScript s, int frame)
    {
        var list = new List<InputEvent>();
        s.AppendFrame(frame, list);
        return list;
    }

    [Fact]
    public void StepsBecomeTimedEvents()
    {
        // A # starts a comment on its own line or after a drag, but belongs to the text in a type
        // step, as "a #b" shows.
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
        // The drag covers 200 units in 4 frames, 50 a frame: pressed at -100 on frame 20, at -50
        // on 21, at 100 on 24, and let go on 25.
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
        // 100 frames have run by now, and 50 to 100 with both ends counted makes 51.
        Assert.Equal(51, d.Host.Stats.Frames);
        Assert.Contains(d.LogLines, l => l.Contains("frames: counted from frame 50 on", StringComparison.Ordinal));
    }

    /// <summary>
    /// Frames count from 1, so 0 is refused like a word. NaN has a case of its own because .NET's
    /// float parsing accepts it as a number.
    /// </summary>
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
    [InlineData("5 screenshot", "FILE ending in .png")]
    [InlineData("5 screenshot shot.jpg", "FILE ending in .png")]
    public void BadLinesNameTheirLine(string line, string message)
    {
        // The bad line is the third, after a good one and a blank one, so the expected ":3:" also
        // proves that blank lines are counted.
        var e = Assert.Throws<FormatException>(() => InputScript.Parse("1 back\n\n" + line + "\n", "script.txt"));
        Assert.StartsWith("script.txt:3: ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void ScreenshotsAreTakenOnceTheirFrameIsDrawnAndAFailureIsLoggedNotFatal()
    {
        var s = InputScript.Parse("""
            3 screenshot shots/my habitat.png
            3 screenshot b.png   # two on one frame, in order
            6 screenshot fails.png
            """);
        Assert.Equal([(3, "shots/my habitat.png"), (3, "b.png"), (6, "fails.png")], s.Screenshots);
        Assert.Equal(6, s.LastFrame);
        // Screenshots are kept apart from the input events, yet they do count towards LastFrame.
        Assert.Empty(At(s, 3));

        using var game = GameDriver.Toolkit();
        var taken = new List<(string path, long frame, int drawnFrames)>();
        int drawn = 0;
        // Hooked up before Attach, so this count goes up ahead of any AfterUpdate handler added
        // later. A shot taken before frame 3 was through would record 2.
        game.Host.AfterUpdate += () => drawn++;
        s.Attach(game.Host, game.Backend.Inject, path =>
        {
            taken.Add((path, game.Host.FrameCount, drawn));
            // False reports a failed shot; the run still goes on to frame 8 and only the log tells
            // of it.
            return path != "fails.png";
        });
        game.Frames(8);
        // Each after its own frame has been updated and drawn, not before.
        Assert.Equal([("shots/my habitat.png", 3L, 3), ("b.png", 3L, 3), ("fails.png", 6L, 6)], taken);
        Assert.Contains(game.LogLines, l => l.Contains("no screenshot written to fails.png on frame", StringComparison.Ordinal));
    }
}
