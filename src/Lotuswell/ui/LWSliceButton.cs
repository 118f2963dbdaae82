using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>The same button over a nine-slice background the caller makes.</summary>
public class LWSliceButton : LWButtonBase<LWSliceButton, NineSliceSprite>
{
    /// <summary>A button over <paramref name="bg"/>; a null sound plays nothing.</summary>
    public LWSliceButton(NineSliceSprite bg, string? soundName) : base(bg, soundName) { }

    /// <summary>Puts a label at scale 1 over the image, replacing any earlier one.</summary>
    public LWLabel AddLabel(string text, Color4 color, bool shadow) => PutLabel(text, color, shadow, 1f);
}
