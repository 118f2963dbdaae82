using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Platform;
public sealed class ClipboardTests : IDisposable
{
    public ClipboardTests() => Clipboard.Reset();
    public void Dispose() => Clipboard.Reset();

    /// <summary>The desktop's clipboard as a window would give it.</summary>
    sealed class DesktopClipboard : IClipboardDevice
    {
        public string? Text;
        public int Sets;
        public void SetText(string text) { Text = text; Sets++; }
        public string? GetText() => Text;
    }

    [Fact]
    public void WithoutAWindowTheTextStaysInsideTheGame()
    {
        Assert.Equal("", Clipboard.GetText());
        Clipboard.SetText("1:2:3:4,1:0:7:0 ünïcode");
        Assert.Equal("1:2:3:4,1:0:7:0 ünïcode", Clipboard.GetText());
    }

    [Fact]
    public void WithAWindowTheDesktopsClipboardIsUsedBothWays()
    {
        var desktop = new DesktopClipboard();
        Clipboard.Device = desktop;
        Clipboard.SetText("1:2:3:4");
        Assert.Equal("1:2:3:4", desktop.Text);
        // Copied in another program, pasted in the game.
        desktop.Text = "from the browser";
        Assert.Equal("from the browser", Clipboard.GetText());
        // A clipboard holding no text (an image, or nothing) gives back what the game copied itself.
        desktop.Text = null;
        Assert.Equal("1:2:3:4", Clipboard.GetText());
    }

    [Fact]
    public void HeadlessTheDesktopIsNeverTouched()
    {
        var desktop = new DesktopClipboard { Text = "theirs" };
        Clipboard.Device = desktop;
        Clipboard.Headless = true;
        Clipboard.SetText("ours");
        Assert.Equal("ours", Clipboard.GetText());
        Assert.Equal((0, "theirs"), (desktop.Sets, desktop.Text));
    }
}
