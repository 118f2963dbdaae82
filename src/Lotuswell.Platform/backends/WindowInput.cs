using System.Numerics;

namespace Lotuswell.Platform.Backends;

/// <summary>
/// Turns frame-by-frame window snapshots into the game's input events: the left button is the single
/// touch (press, drag, release); leaving the window or losing focus cancels a touch in progress (the
/// button held on starts no new one); minimise and restore are pause and resume, reported on change.
/// </summary>
public sealed class WindowInput
{
    bool _touching, _minimised, _closeSent, _releaseDue;
    Vector2 _last;
    bool _wasFocused = true;

    /// <summary>Adds the events of this frame's snapshot; <paramref name="toPoint"/> maps window pixels to stage points.</summary>
    public void Update(in WindowSnapshot s, List<InputEvent> events, Func<Vector2, Vector2> toPoint)
    {
        if (s.Minimised != _minimised)
        {
            _minimised = s.Minimised;
            events.Add(new InputEvent(_minimised ? InputEventKind.Pause : InputEventKind.Resume));
        }

        bool lostFocus = _wasFocused && !s.Focused;
        _wasFocused = s.Focused;
        if (_touching && (lostFocus || !s.CursorInWindow || s.Minimised))
        {
            _touching = false;
            events.Add(new InputEvent(InputEventKind.TouchCanceled));
        }

        if (_releaseDue)
        {
            _releaseDue = false;
            if (_touching)
            {
                _touching = false;
                events.Add(new InputEvent(InputEventKind.TouchEnded, toPoint(_last)));
            }
        }
        if (s.QuickClick && !s.LeftPressed && !_touching && s.CursorInWindow && s.Focused && !s.Minimised)
        {
            _touching = true;
            _releaseDue = true;
            _last = s.Mouse;
            events.Add(new InputEvent(InputEventKind.TouchBegan, toPoint(s.Mouse)));
        }
        else if (s.LeftPressed && !_touching && s.CursorInWindow && !s.Minimised)
        {
            _touching = true;
            _last = s.Mouse;
            events.Add(new InputEvent(InputEventKind.TouchBegan, toPoint(s.Mouse)));
        }
        else if (_touching && s.LeftDown && s.Mouse != _last)
        {
            _last = s.Mouse;
            events.Add(new InputEvent(InputEventKind.TouchMoved, toPoint(s.Mouse)));
        }
        if (_touching && !_releaseDue && (s.LeftReleased || !s.LeftDown))
        {
            _touching = false;
            events.Add(new InputEvent(InputEventKind.TouchEnded, toPoint(s.Mouse)));
        }

        if (s.EscapePressed) events.Add(new InputEvent(InputEventKind.Back));
        foreach (var c in s.Typed)
        {
            if (c == '\b') events.Add(new InputEvent(InputEventKind.Backspace));
            else if (c == '\r') events.Add(new InputEvent(InputEventKind.Enter));
            else if (!char.IsControl(c)) events.Add(new InputEvent(InputEventKind.Char, default, c));
        }
        for (int i = 0; i < s.BackspacePresses; i++) events.Add(new InputEvent(InputEventKind.Backspace));
        for (int i = 0; i < s.EnterPresses; i++) events.Add(new InputEvent(InputEventKind.Enter));

        if (s.CloseRequested && !_closeSent)
        {
            _closeSent = true;
            events.Add(new InputEvent(InputEventKind.CloseRequested));
        }
    }
}
