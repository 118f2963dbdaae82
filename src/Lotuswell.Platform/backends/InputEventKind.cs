namespace Lotuswell.Platform.Backends;

/// <summary>What happened at the keyboard, mouse or window.</summary>
public enum InputEventKind
{
    /// <summary>Left button pressed (the touch begins) at <see cref="InputEvent.Position"/>.</summary>
    TouchBegan,
    /// <summary>Mouse moved while pressed.</summary>
    TouchMoved,
    /// <summary>Left button released.</summary>
    TouchEnded,
    /// <summary>The touch was lost (the mouse left the window, focus lost).</summary>
    TouchCanceled,
    /// <summary>The platform back key (Escape).</summary>
    Back,
    /// <summary>A typed character in <see cref="InputEvent.Char"/>.</summary>
    Char,
    /// <summary>Backspace.</summary>
    Backspace,
    /// <summary>Enter.</summary>
    Enter,
    /// <summary>The window was minimised: the game pauses.</summary>
    Pause,
    /// <summary>The window was restored: the game resumes.</summary>
    Resume,
    /// <summary>The user asked to close the window.</summary>
    CloseRequested,
}
