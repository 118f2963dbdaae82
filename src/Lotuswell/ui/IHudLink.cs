namespace Lotuswell.UI;

/// <summary>
/// What the widgets need of the heads-up display: its close signal and button, its fade, its visibility and
/// the screen metrics every menu lays itself out with.
/// </summary>
public interface IHudLink
{
    /// <summary>Raised by a press of the close button (with the button) or by code and the back key (null).</summary>
    event Action<LWButton?>? SignalClose;

    /// <summary>Raises <see cref="SignalClose"/> once for every subscriber, from a snapshot.</summary>
    void HandleClose(LWButton? btn);

    /// <summary>Stops the heads-up fade and shows the overlay.</summary>
    void disableFade();

    /// <summary>Visibility of the close button.</summary>
    bool closeBtnVisable { get; set; }

    /// <summary>Visibility of the whole overlay.</summary>
    bool hudVisable { get; set; }

    /// <summary>Refreshes every counter.</summary>
    void updateHud();

    /// <summary>Screen width / 640.</summary>
    float hudScale { get; }

    /// <summary>Height of the top bar.</summary>
    float marginTop { get; }

    /// <summary>Height of the bottom bar.</summary>
    float marginBottom { get; }

    /// <summary>Height taken by a display cut-out, 0 without one.</summary>
    float notchPad { get; }
}
