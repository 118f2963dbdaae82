namespace Lotuswell.Platform.Engine;

/// <summary>
/// The application's pause, resume and quit notices, and links opened from outside. The backend
/// reports them (minimise, restore, close); the game subscribes. A handler that throws is logged and
/// the others still run, so one failing step cannot stop the leave path from saving.
/// </summary>
public static class Lifecycle
{
    /// <summary>The application went to the background (window minimised).</summary>
    public static event Action? Paused;

    /// <summary>The application came back (window restored).</summary>
    public static event Action? Resumed;

    /// <summary>The application is about to end; raised once, before the frame loop stops.</summary>
    public static event Action? Quitting;

    /// <summary>A link was opened while the game runs.</summary>
    public static event Action<string>? LinkOpened;

    public static bool IsPaused { get; private set; }

    /// <summary>True once <see cref="Quit"/> ran; the frame loop ends after the current frame.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>The link the program was started with ("" when none).</summary>
    public static string LaunchLink { get; set; } = "";

    /// <summary>Reports the pause once; repeated calls while paused do nothing.</summary>
    public static void Pause()
    {
        if (IsPaused || QuitRequested) return;
        IsPaused = true;
        Raise(Paused, "pause");
    }

    /// <summary>Reports the return once; does nothing when not paused.</summary>
    public static void Resume()
    {
        if (!IsPaused || QuitRequested) return;
        IsPaused = false;
        Raise(Resumed, "resume");
    }

    /// <summary>Runs the leave path once and asks the frame loop to stop.</summary>
    public static void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Raise(Quitting, "quit");
    }

    /// <summary>Hands a link to the game.</summary>
    public static void OpenLink(string link)
    {
        if (string.IsNullOrEmpty(link)) return;
        var handlers = LinkOpened;
        if (handlers == null) return;
        foreach (var h in handlers.GetInvocationList().Cast<Action<string>>())
        {
            try { h(link); }
            catch (Exception e) { Log.Error($"lifecycle: a link handler failed: {e}"); }
        }
    }

    /// <summary>No subscribers, not paused, not quitting; used between tests.</summary>
    public static void Reset()
    {
        Paused = Resumed = Quitting = null;
        LinkOpened = null;
        IsPaused = QuitRequested = false;
        LaunchLink = "";
    }

    static void Raise(Action? handlers, string what)
    {
        if (handlers == null) return;
        foreach (var h in handlers.GetInvocationList().Cast<Action>())
        {
            try { h(); }
            catch (Exception e) { Log.Error($"lifecycle: a {what} handler failed: {e}"); }
        }
    }
}
