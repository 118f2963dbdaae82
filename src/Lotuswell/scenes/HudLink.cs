/*
 * Keeps no state, so instances are interchangeable, and metrics can be read before an overlay
 * exists: the scale then comes from the screen width and both margins are 0.
 */
using Lotuswell.Core;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

/// <summary>The heads-up display as the toolkit and the player state reach it: every call goes to <see cref="Hud"/>'s statics.</summary>
internal sealed class HudLink : IHudLink, IHudSeam
{
    public event Action<LWButton?>? SignalClose
    {
        add => Hud.SignalClose += value;
        // Removes from the HudChrome current now, so it must be the one subscribed to.
        remove => Hud.SignalClose -= value;
    }

    public void HandleClose(LWButton? btn) => Hud.HandleClose(btn);
    public void disableFade() => Hud.disableFade();
    public bool closeBtnVisable { get => Hud.closeBtnVisable; set => Hud.closeBtnVisable = value; }
    public bool hudVisable { get => Hud.hudVisable; set => Hud.hudVisable = value; }
    public void updateHud() => Hud.updateHud();
    /// <summary>
    /// An unchecked cast would wrap 3,000,000,000 to -1,294,967,296, flipping the sign; clamping
    /// passes 2,147,483,647.
    /// </summary>
    public void animateCoinDifference(long amount) => Hud.animateCoinDifference((int)Math.Clamp(amount, int.MinValue, int.MaxValue));
    public float hudScale => Hud.hudScale;
    public float marginTop => Hud.marginTop;
    public float marginBottom => Hud.marginBottom;
    public float notchPad => Hud.notchPad;
}
