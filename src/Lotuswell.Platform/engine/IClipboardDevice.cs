namespace Lotuswell.Platform.Engine;

/// <summary>A clipboard outside the program: the open window's (the desktop's) clipboard.</summary>
public interface IClipboardDevice
{
    /// <summary>Puts text on the clipboard.</summary>
    void SetText(string text);

    /// <summary>The clipboard's text, or null when it holds none.</summary>
    string? GetText();
}
