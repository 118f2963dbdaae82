using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.Scenes;

public partial class Hud
{
    /// <summary>Arms the fade: the overlay fades out 5 seconds from now unless touched.</summary>
    public static void enableFade()
    {
        if (instance is not { } h) return;
        h._fadeStart = Clock.LocalNow;
        h._fadeEnabled = true;
    }

    /// <summary>Turns the fade off and shows the overlay.</summary>
    public static void disableFade()
    {
        if (instance is not { } h) return;
        h._fadeEnabled = false;
        revealHud();
    }

    /// <summary>Starts fading out.</summary>
    public static void fadeHud()
    {
        if (instance is { } h) h._isFading = true;
    }

    /// <summary>Shows the overlay at once; its menu button and habitat tab take presses again.</summary>
    public static void revealHud()
    {
        if (instance is not { } h) return;
        h._isFading = false;
        h.Alpha = 1;
        h._menuButton.preventTouchDown = false;
        h._tankTab.preventTouchDown = false;
    }

    void UpdateFade()
    {
        if (_isFading)
        {
            Alpha -= 0.01f;
            if (Alpha <= 0)
            {
                Alpha = 0;
                _menuButton.preventTouchDown = true;
                _tankTab.preventTouchDown = true;
            }
        }
        else if (_fadeEnabled && (Clock.LocalNow - _fadeStart).Seconds >= _secToFade)
        {
            fadeHud();
        }
    }

    /// <summary>Any touch brings the overlay back and restarts the wait; the touch goes on to the scene.</summary>
    public override bool HandleSingleTouchBegan(Touch touch)
    {
        _fadeStart = Clock.LocalNow;
        revealHud();
        return false;
    }
}
