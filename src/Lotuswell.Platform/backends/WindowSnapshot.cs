using System.Numerics;

namespace Lotuswell.Platform.Backends;

/// <summary>
/// What the window, mouse and keyboard showed in one frame, read from the windowing library.
/// <paramref name="Typed"/>: the characters typed, with '\b' for Backspace and '\r' for Enter in their
/// places; Backspace and Enter counted apart come after them.
/// <paramref name="QuickClick"/>: a left press and its release both fell inside the frame, which the
/// button's state cannot show.
/// </summary>
public readonly record struct WindowSnapshot(
    bool CloseRequested,
    bool Minimised,
    bool Focused,
    bool CursorInWindow,
    Vector2 Mouse,
    bool LeftPressed,
    bool LeftDown,
    bool LeftReleased,
    bool EscapePressed,
    int BackspacePresses,
    int EnterPresses,
    string Typed,
    bool QuickClick = false);
