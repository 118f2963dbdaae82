using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>The title bar the list menus share: stretched across the top, clear of a display notch.</summary>
internal static class MenuChrome
{
    public const string TitleBarImage = "Atlases/gui/title-bg-middle";

    /// <summary>The bar (loaded by the caller), its top at the screen's top edge; <paramref name="height"/> is its drawn height.</summary>
    public static Sprite TitleBar(out float height)
    {
        var bar = new Sprite(TitleBarImage);
        float w = bar.Element.Width;
        bar.ScaleX = w > 0 ? Director.ScreenWidth / w : 1f;
        bar.ScaleY = Hud.hudScale;
        height = bar.Height;
        bar.Y = Director.HalfHeight - height / 2 - Hud.notchPad;
        return bar;
    }

    /// <summary>
    /// A white title 10 points above the bar's centre. One too long for the strip centred between the top panels is
    /// centred in the whole gap between them instead, and drawn smaller only if it still does not fit.
    /// </summary>
    public static LWLabel Title(string text, float scale, Sprite bar, float above = 10)
    {
        var title = new LWLabel(text) { Scale = scale, Y = bar.Y + above };
        title.SetAnchor(0.5f, 0.5f);
        if (title.textWidth * scale <= Hud.titleRoom)
        {
            title.fitWidth = Hud.titleRoom;
            return title;
        }
        var (left, right) = Hud.titleGap;
        title.X = (left + right) / 2;
        title.fitWidth = right - left;
        return title;
    }
}
