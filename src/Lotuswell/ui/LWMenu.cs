using Lotuswell.Core;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>The base of every full-screen menu: swallows the touches its own buttons do not take.</summary>
public class LWMenu : TouchContainer
{
    /// <summary>The scene name reported to analytics when the menu opens.</summary>
    public string Name = "";

    /// <summary>Not called by the menu stack.</summary>
    public virtual void Start() { }
    /// <summary>Not called by the menu stack.</summary>
    public virtual void Update() { }
    /// <summary>Not called by the menu stack.</summary>
    public virtual void GameClosing() { }
    /// <summary>Not called by the menu stack.</summary>
    public virtual void goBack() { }

    /// <summary>
    /// A black sprite 1.1 times the screen, centred. It is solid, so while it covers the screen what lies
    /// under the menu (the habitat) is not drawn; it still runs.
    /// </summary>
    public void addBackground()
    {
        var bg = new Sprite("Atlases/white_pixel") { Color = new Color4(0, 0, 0, 1), Opaque = true };
        bg.Width = Director.ScreenWidth * 1.1f;
        bg.Height = Director.ScreenHeight * 1.1f;
        AddChild(bg);
    }

    /// <summary>On a display with a notch, a black band whose top edge meets the top of the screen.</summary>
    public void addNotchBackground()
    {
        if (!VHUtils.hasNotch) return;
        var bg = new Sprite("Atlases/white_pixel") { Color = new Color4(0, 0, 0, 1) };
        bg.Width = Director.ScreenWidth * 1.1f;
        bg.Height = VHUtils.NotchHeight;
        bg.Y = Director.HalfHeight - bg.Height / 2;
        AddChild(bg);
    }
}
