using System.Numerics;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.Core;

/// <summary>Helpers that measure text or place nodes on the stage.</summary>
public static partial class VHUtils
{
    /// <summary>
    /// Word wrapping for the game font: words joined by blanks, a line feed instead whenever the text
    /// measured at <paramref name="scale"/> would grow past <paramref name="width"/> − <paramref name="padding"/>.
    /// </summary>
    public static string wrapString(string text, float width, float padding, float scale)
    {
        var words = text.Split(' ');
        if (words.Length <= 1) return text;
        var label = new Label("gameFont", words[0]);
        string result = words[0];
        for (int i = 1; i < words.Length; i++)
        {
            label.Text = result + " " + words[i];
            result += label.TextWidth * scale > width - padding ? "\n" + words[i] : " " + words[i];
        }
        label.Text = result;
        return result;
    }

    /// <summary>The node's position plus that of every container above it; scales and rotations are not applied.</summary>
    public static Vector2 globalPostion(Node node)
    {
        var p = node.Position;
        for (var c = node.Container; c != null; c = c.Container) p += c.Position;
        return p;
    }

    /// <summary>Whether a point (origin at the screen centre) lies on the stage, right and top edges excluded.</summary>
    public static bool screenContainPoint(float x, float y)
    {
        float w = Director.ScreenWidth, h = Director.ScreenHeight;
        return x >= -w / 2 && x < w - w / 2 && y >= -h / 2 && y < h - h / 2;
    }
}
