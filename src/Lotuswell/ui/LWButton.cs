using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>
/// A tappable image (an animated sprite when the element has numbered frames): darkens while pressed,
/// plays its sound on touch-down, may flash a tap highlight, and raises press and release events.
/// </summary>
public class LWButton : LWButtonBase<LWButton, FASprite>
{
    /// <summary>A button on the element (or numbered frames) <paramref name="upElementName"/>; a null sound plays nothing.</summary>
    public LWButton(string upElementName, string? soundName)
        : base(new FASprite(upElementName, 0.0625f, true, 1), soundName) { }

    /// <summary>Puts a label scaled by <paramref name="fScale"/> over the image, replacing any earlier one.</summary>
    public LWLabel AddLabel(string text, Color4 color, bool shadow, float fScale) => PutLabel(text, color, shadow, fScale);
}
