/*
 * Checks how WindowInput turns successive window snapshots into input events: touches, pause and
 * resume, close, and keys. A test builds each frame from Idle, overrides what differs, and passes
 * it to Update, either directly when positions or characters matter or through Feed when the kinds
 * are enough. WindowInput remembers the touch and window state between updates, so the order of
 * calls within a test is part of what is tested. The last theory first runs keys and characters
 * through TypedKeys.Merge, then feeds the merged text in as one frame.
 */
using System.Numerics;
using Lotuswell.Platform.Backends;
using Raylib_cs;

namespace Lotuswell.Tests.Window;

public class WindowInputTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so remembered
    /// state never leaks from one to another.
    /// </summary>
    readonly WindowInput _input = new();

    /// <summary>
    /// The neutral frame has focus and the cursor inside the window; without both, a click would
    /// give no touch.
    /// </summary>
    static WindowSnapshot Idle(Vector2 mouse = default) =>
        new(false, false, true, true, mouse, false, false, false, false, 0, 0, "");

    /// <summary>
    /// The list is new on each call, so the result holds this frame's events alone, while _input
    /// carries its state on to the next call.
    /// </summary>
    List<InputEventKind> Feed(WindowSnapshot s)
    {
        var events = new List<InputEvent>();
        _input.Update(s, events, p => p / 2); // a window at half the screen's size
        return events.Select(e => e.Kind).ToList();
    }

    [Fact]
    public void TheLeftButtonIsTheSingleTouchMappedToPoints()
    {
        var events = new List<InputEvent>();
        _input.Update(Idle(new(10, 20)) with { LeftPressed = true, LeftDown = true }, events, p => p / 2);
        _input.Update(Idle(new(10, 20)) with { LeftDown = true }, events, p => p / 2); // no move, no event
        // The first real movement: (30, 40) is halved to (15, 20), and the release below reports
        // that same point.
        _input.Update(Idle(new(30, 40)) with { LeftDown = true }, events, p => p / 2);
        _input.Update(Idle(new(30, 40)) with { LeftReleased = true }, events, p => p / 2);
        Assert.Equal([
            new InputEvent(InputEventKind.TouchBegan, new(5, 10)),
            new InputEvent(InputEventKind.TouchMoved, new(15, 20)),
            new InputEvent(InputEventKind.TouchEnded, new(15, 20))], events);
    }

    [Fact]
    public void AClickInsideOneFrameIsAPressThisFrameAndAReleaseTheNext()
    {
        var events = new List<InputEvent>();
        _input.Update(Idle(new(10, 20)) with { QuickClick = true }, events, p => p / 2);
        Assert.Equal([new InputEvent(InputEventKind.TouchBegan, new(5, 10))], events);
        // Update appends to the list it is given, so the first frame's events must go before the
        // second frame is compared.
        events.Clear();
        _input.Update(Idle(new(12, 20)) with { QuickClick = true }, events, p => p / 2);
        // The release at the click's place, and the next quick click begins at once.
        Assert.Equal([new InputEvent(InputEventKind.TouchEnded, new(5, 10)), new InputEvent(InputEventKind.TouchBegan, new(6, 10))], events);
        // The second quick click is still held at this point, so an idle frame has to end it; the
        // one after has nothing left to report.
        Assert.Equal([InputEventKind.TouchEnded], Feed(Idle()));
        Assert.Empty(Feed(Idle()));
        // A press the window saw itself is not doubled, and clicks outside the window or without focus are none.
        Assert.Equal([InputEventKind.TouchBegan], Feed(Idle() with { QuickClick = true, LeftPressed = true, LeftDown = true }));
        // The press came from the button itself, so the touch lasts until the button's own release
        // instead of ending on the next frame.
        Assert.Equal([InputEventKind.TouchEnded], Feed(Idle() with { LeftReleased = true }));
        Assert.Empty(Feed(Idle() with { QuickClick = true, CursorInWindow = false }));
        Assert.Empty(Feed(Idle() with { QuickClick = true, Focused = false }));
    }

    [Theory]
    [InlineData("leave")]
    [InlineData("focus")]
    [InlineData("minimise")]
    public void LosingTheWindowCancelsTheTouchAndTheHeldButtonStartsNoNewOne(string how)
    {
        Feed(Idle() with { LeftPressed = true, LeftDown = true });
        // The button stays down in all three cases, so the cancel can come only from losing the
        // window.
        var lost = how switch
        {
            "leave" => Idle() with { LeftDown = true, CursorInWindow = false },
            "focus" => Idle() with { LeftDown = true, Focused = false },
            _ => Idle() with { LeftDown = true, Minimised = true },
        };
        // Contains rather than Equal, because minimising also reports Pause in the same frame.
        Assert.Contains(InputEventKind.TouchCanceled, Feed(lost));
        Assert.DoesNotContain(InputEventKind.TouchMoved, Feed(Idle(new(50, 50)) with { LeftDown = true }));
        Assert.DoesNotContain(InputEventKind.TouchEnded, Feed(Idle() with { LeftReleased = true }));
        // A fresh press is what makes touches work again after a cancel.
        Assert.Contains(InputEventKind.TouchBegan, Feed(Idle() with { LeftPressed = true, LeftDown = true }));
    }

    [Fact]
    public void MinimiseAndRestoreAreReportedOnChangeAndCloseOnce()
    {
        Assert.Equal([InputEventKind.Pause], Feed(Idle() with { Minimised = true }));
        Assert.Empty(Feed(Idle() with { Minimised = true }));
        Assert.Equal([InputEventKind.Resume], Feed(Idle()));
        // The request stays set on the following frame too, yet it is reported on the first one
        // only.
        Assert.Equal([InputEventKind.CloseRequested], Feed(Idle() with { CloseRequested = true }));
        Assert.Empty(Feed(Idle() with { CloseRequested = true }));
    }

    [Fact]
    public void KeysBecomeBackCharactersBackspaceAndEnter()
    {
        var events = new List<InputEvent>();
        _input.Update(Idle() with { EscapePressed = true, Typed = "hé\u0001", BackspacePresses = 1, EnterPresses = 1 }, events, p => p);
        Assert.Equal([InputEventKind.Back, InputEventKind.Char, InputEventKind.Char, InputEventKind.Backspace, InputEventKind.Enter], events.Select(e => e.Kind));
        Assert.Equal("hé", new string(events.Where(e => e.Kind == InputEventKind.Char).Select(e => e.Char).ToArray()));
    }

    /// <summary>
    /// In the second row Shift yields nothing and the space is itself a Char, so joining "H", " "
    /// and "&lt;enter&gt;" with spaces leaves three blanks between H and &lt;enter&gt;.
    /// </summary>
    [Theory]
    // Keys as the window queues them, the characters it queued apart, the events in the order typed.
    [InlineData(new[] { KeyboardKey.A, KeyboardKey.B, KeyboardKey.Backspace, KeyboardKey.C, KeyboardKey.Enter }, "abc", "a b <bs> c <enter>")]
    [InlineData(new[] { KeyboardKey.Backspace, KeyboardKey.LeftShift, KeyboardKey.H, KeyboardKey.Space, KeyboardKey.KpEnter, KeyboardKey.Kp1 }, "H 1", "<bs> H   <enter> 1")]
    // A dead key types nothing itself; what is left over comes last.
    [InlineData(new[] { KeyboardKey.Apostrophe, KeyboardKey.E, KeyboardKey.Enter }, "é", "é <enter>")]
    [InlineData(new[] { KeyboardKey.Enter }, "xy", "<enter> x y")]
    public void KeysTypedInOneFrameKeepTheirOrder(KeyboardKey[] keys, string chars, string expected)
    {
        var events = new List<InputEvent>();
        // The press counts stay 0 below, so Backspace and Enter reach Update inside the merged
        // string, which is what keeps their place among the characters.
        var typed = TypedKeys.Merge(keys.Select(k => (int)k).ToArray(), chars);
        _input.Update(Idle() with { Typed = typed }, events, p => p);
        // Any other kind appears under its own name, so an unexpected event makes the comparison
        // fail visibly.
        string Name(InputEvent e) => e.Kind switch
        {
            InputEventKind.Char => e.Char.ToString(),
            InputEventKind.Backspace => "<bs>",
            InputEventKind.Enter => "<enter>",
            _ => e.Kind.ToString(),
        };
        Assert.Equal(expected, string.Join(' ', events.Select(Name)));
    }
}
