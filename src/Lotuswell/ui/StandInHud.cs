using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>
/// A heads-up display kept in memory, for the widget gallery and the toolkit's tests (the game uses the real
/// one): a close signal, the two visibility flags and the phone layout's metrics, with counts of the calls.
/// </summary>
public sealed class StandInHud : IHudLink
{
    /// <inheritdoc/>
    public event Action<LWButton?>? SignalClose;

    /// <summary>Number of <see cref="disableFade"/> calls (tests read it).</summary>
    public int FadeDisabledCount { get; private set; }

    /// <summary>Number of <see cref="updateHud"/> calls.</summary>
    public int UpdateCount { get; private set; }

    /// <summary>Number of subscribers of the close signal.</summary>
    public int CloseSubscriberCount => SignalClose?.GetInvocationList().Length ?? 0;

    /// <inheritdoc/>
    public void HandleClose(LWButton? btn) => SignalClose?.Invoke(btn);

    /// <inheritdoc/>
    public void disableFade() => FadeDisabledCount++;

    /// <inheritdoc/>
    public bool closeBtnVisable { get; set; }

    /// <inheritdoc/>
    public bool hudVisable { get; set; } = true;

    /// <inheritdoc/>
    public void updateHud() => UpdateCount++;

    /// <inheritdoc/>
    public float hudScale => Director.ScreenWidth / 640f;

    /// <inheritdoc/>
    public float marginTop { get; set; }

    /// <inheritdoc/>
    public float marginBottom { get; set; }

    /// <inheritdoc/>
    public float notchPad { get; set; }
}
