/*
 * Builds the text of a BMFont description for the 95 characters from space to tilde, which
 * UIDriver parses into "gameFont" when no font file exists.
 */
using System.Globalization;
using System.Text;

namespace Lotuswell.Tests.Driver;

/// <summary>A fixed-pitch BMFont for printable ASCII, used when the drawn "gameFont" is not there.</summary>
internal static class TestFont
{
    public const int Advance = 20, LineHeight = 40;

    public static string Text()
    {
        var sb = new StringBuilder();
        sb.Append("info face=\"Test\" size=32\n");
        sb.Append(CultureInfo.InvariantCulture, $"common lineHeight={LineHeight} base=32 scaleW=512 scaleH=512 pages=1\n");
        sb.Append("page id=0 file=\"gameFont.png\"\nchars count=95\n");
        for (int c = 32; c <= 126; c++)
        {
            // Cells are 24 by 40, sixteen to a row: 'A' (65) gives i = 33, so x = 24 and y = 80.
            int i = c - 32, x = i % 16 * 24, y = i / 16 * 40;
            // The space draws nothing but still advances.
            int w = c == 32 ? 0 : 18;
            sb.Append(CultureInfo.InvariantCulture,
                $"char id={c} x={x} y={y} width={w} height=34 xoffset=1 yoffset=3 xadvance={Advance} page=0 chnl=15\n");
        }
        sb.Append("kernings count=0\n");
        return sb.ToString();
    }
}
