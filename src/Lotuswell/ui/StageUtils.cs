using System.Numerics;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>Helpers that measure text or place nodes on the stage (the rules' own helpers are <c>VHUtils</c>).</summary>
public static class StageUtils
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
        return wrapWords(words, candidate => { label.Text = candidate; return label.TextWidth * scale; }, width - padding);
    }

    /// <summary>Wraps as <see cref="wrapString"/>, measured at the label's own scale against the line width, and shows the result in the label.</summary>
    public static void WrapTxt(LWLabel label, string text, int lineWidth)
    {
        var words = text.Split(' ');
        if (words.Length <= 1)
        {
            label.text = text;
            return;
        }
        var measure = new LWLabel(words[0]);
        label.text = wrapWords(words, candidate => { measure.text = candidate; return measure.textWidth * label.Scale; }, lineWidth);
    }

    static string wrapWords(string[] words, Func<string, float> measuredWidth, float limit)
    {
        string result = words[0];
        for (int i = 1; i < words.Length; i++)
            result += measuredWidth(result + " " + words[i]) > limit ? "\n" + words[i] : " " + words[i];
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

    /// <summary>The highest pressure among the current touches: the mouse and touch input the game reads carry none, so 0.</summary>
    public static float currentMaxTouchPresure => 0f;
}
