namespace Lotuswell.Platform.Engine;

/// <summary>
/// The clipboard for text: the desktop's, through the open window, while there is one; otherwise (and
/// headless) a clipboard inside the program.
/// </summary>
public static class Clipboard
{
    static string _memory = "";

    /// <summary>When set, the desktop's clipboard is never touched.</summary>
    public static bool Headless { get; set; }

    /// <summary>The window's clipboard while a window is open (the window installs and removes it).</summary>
    public static IClipboardDevice? Device { get; set; }

    static IClipboardDevice? Desktop => Headless ? null : Device;

    /// <summary>Puts text on the clipboard.</summary>
    public static void SetText(string text)
    {
        _memory = text ?? "";
        Desktop?.SetText(_memory);
    }

    /// <summary>The clipboard's text ("" when empty).</summary>
    public static string GetText()
    {
        // An empty desktop clipboard (or one holding no text) still gives back what the game copied itself.
        var text = Desktop?.GetText();
        return string.IsNullOrEmpty(text) ? _memory : text;
    }

    /// <summary>Back to an empty in-program clipboard; used between tests.</summary>
    public static void Reset()
    {
        _memory = "";
        Headless = false;
        Device = null;
    }
}
