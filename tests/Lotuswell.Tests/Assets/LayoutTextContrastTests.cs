using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Sprites;
using Xunit.Abstractions;

namespace Lotuswell.Tests.Assets;

/// <summary>Text colours the layouts set, each against the art it is written on: every pixel of the box the
/// text covers must give 4.5:1 (text with its own plaque or shadow is measured without them).</summary>
public class LayoutTextContrastTests(ITestOutputHelper output)
{
    static readonly string Root = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The box (image pixels) of a list row's text block on the store row: left of the buttons,
    /// between the first and last line (the row is 181 points high, the art 213 pixels).</summary>
    const int RowX0 = 148, RowY0 = 36, RowX1 = 196, RowY1 = 160;

    static readonly Color4 Plain = Color4.White, Red = new(1, 0, 0, 1), Green = new(0, 1, 0, 1);

    // What, text colour, image, the image's tint (buttons tinted by the screens), the box.
    public static TheoryData<string, Color4, string, Color4, int[]> Pairs => new()
    {
        { "rarity, common", LWDNA.LevelColor(1), ListMenuParts.StoreRowImage, Plain, RowBox },
        { "rarity, rare", LWDNA.LevelColor(5), ListMenuParts.StoreRowImage, Plain, RowBox },
        { "rarity, endangered", LWDNA.LevelColor(9), ListMenuParts.StoreRowImage, Plain, RowBox },
        { "rarity, legendary", LWDNA.LevelColor(13), ListMenuParts.StoreRowImage, Plain, RowBox },
        { "row text", ListMenuParts.Brown, ListMenuParts.StoreRowImage, Plain, RowBox },
        // White captions sit on the plaque of their button.
        { "dialog caption", Color4.White, "Atlases/gui/Dialog/dialog-button", Plain, [30, 22, 202, 57] },
        { "dialog caption, block sender", Color4.White, "Atlases/gui/Dialog/dialog-button", Red, [30, 22, 202, 57] },
        { "dialog caption, add friend", Color4.White, "Atlases/gui/Dialog/dialog-button", Green, [30, 22, 202, 57] },
        { "video caption", Color4.White, "Atlases/gui/Dialog/dialog-button-video", Plain, [72, 22, 202, 57] },
        { "video caption, green", Color4.White, "Atlases/gui/Dialog/dialog-button-video-green", Plain, [72, 22, 202, 57] },
        { "breed caption", Color4.White, "Atlases/gui/breed-button", Plain, [86, 26, 270, 64] },
        { "set button caption", Color4.White, ListMenuParts.SetButtonImage, Plain, [38, 20, 282, 54] },
        { "set button caption, redeem", Color4.White, ListMenuParts.SetButtonImage, Green, [38, 20, 282, 54] },
        { "set button caption, new set", Color4.White, ListMenuParts.SetButtonImage, Red, [38, 20, 282, 54] },
    };

    static readonly int[] RowBox = [RowX0, RowY0, RowX1, RowY1];

    [Theory]
    [MemberData(nameof(Pairs))]
    public void LayoutTextReachesItsContrast(string what, Color4 colour, string image, Color4 tint, int[] box)
    {
        var img = PngImage.Read(Path.Combine(Root, image + ".png"));
        static byte B(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
        var text = (B(colour.R), B(colour.G), B(colour.B));
        double worst = double.MaxValue;
        for (int y = box[1]; y < box[3]; y++)
            for (int x = box[0]; x < box[2]; x++)
            {
                var p = img[x, y];
                Assert.True(p.A == 255, $"{image}: the text box is see-through at ({x}, {y})");
                var under = (B(p.R / 255f * tint.R), B(p.G / 255f * tint.G), B(p.B / 255f * tint.B));
                worst = Math.Min(worst, InterfaceAssetTests.Contrast(text, under));
            }
        output.WriteLine($"{what} {text} on {image}: {worst:F2}:1");
        Assert.True(worst >= 4.5, $"{what} {text} on {image} reaches only {worst:F2}:1");
    }
}
