using Lotuswell.Platform.Engine;
using Raylib_cs;

namespace Lotuswell.Platform.Backends;

/// <summary>The desktop's clipboard through the window (X11 selections or Wayland, as the window runs on).</summary>
public sealed class RaylibClipboard : IClipboardDevice
{
    public void SetText(string text) => Raylib.SetClipboardText(text);

    public string? GetText() => Raylib.GetClipboardText_();
}
