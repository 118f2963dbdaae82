using System.Text;

namespace Lotuswell.Platform.Engine;

/// <summary>
/// The keyboard as the game reads it each frame: the back key and the characters typed since the last
/// frame, Backspace as '\b' and Enter as '\n'. Filled by the frame loop before the update signal.
/// </summary>
public static class Input
{
    static readonly StringBuilder _typed = new();
    static string _inputString = "";

    /// <summary>Whether the platform back key (Escape) was pressed this frame.</summary>
    public static bool BackPressed { get; private set; }

    /// <summary>Characters typed this frame, in order ('\b' Backspace, '\n' Enter).</summary>
    public static string InputString => _inputString;

    internal static void BeginFrame()
    {
        BackPressed = false;
        _typed.Clear();
    }

    internal static void Back() => BackPressed = true;
    internal static void Typed(char c) => _typed.Append(c);
    internal static void EndCollect() => _inputString = _typed.Length == 0 ? "" : _typed.ToString();

    /// <summary>Clears the state (tests).</summary>
    public static void Reset()
    {
        BackPressed = false;
        _typed.Clear();
        _inputString = "";
    }
}
