namespace Lotuswell.UI;

/// <summary>
/// The heads-up display as the widgets see it: its close signal, its two visibility flags and its fade.
/// The display itself (a scene, above the toolkit) follows these flags and raises the close signal.
/// </summary>
public sealed class HudChrome
{
    bool _closeVisible, _visible = true;

    /// <summary>The session's chrome.</summary>
    public static HudChrome Current => ScreenState.Current.Chrome;

    /// <summary>Raised by a press of the close button (with the button) or by code and the back key (null).</summary>
    public event Action<LWButton?>? SignalClose;

    /// <summary>A flag or the fade changed: the display applies it.</summary>
    public event Action? Changed;

    /// <summary>Someone asked the display to stop fading and show itself.</summary>
    public event Action? FadeStopped;

    /// <summary>Someone asked the display to refresh its counters.</summary>
    public event Action? RefreshWanted;

    /// <summary>Raises <see cref="SignalClose"/> once for every subscriber, from a snapshot (a handler may unsubscribe others).</summary>
    public void HandleClose(LWButton? btn)
    {
        if (SignalClose is not { } signal) return;
        foreach (var handler in signal.GetInvocationList()) ((Action<LWButton?>)handler)(btn);
    }

    /// <summary>Number of subscribers of the close signal.</summary>
    public int CloseSubscriberCount => SignalClose?.GetInvocationList().Length ?? 0;

    /// <summary>Stops the fade and shows the overlay.</summary>
    public void disableFade() => FadeStopped?.Invoke();

    /// <summary>Refreshes every counter.</summary>
    public void updateHud() => RefreshWanted?.Invoke();

    /// <summary>Visibility of the close button.</summary>
    public bool closeBtnVisable
    {
        get => _closeVisible;
        set { _closeVisible = value; Changed?.Invoke(); }
    }

    /// <summary>Visibility of the whole overlay.</summary>
    public bool hudVisable
    {
        get => _visible;
        set { _visible = value; Changed?.Invoke(); }
    }
}
