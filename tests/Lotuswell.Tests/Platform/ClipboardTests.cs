using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Platform;
public sealed class ClipboardTests : IDisposable
{
    public ClipboardTests() => Clipboard.Reset();
    public void Dispose() => Clipboard.Reset();

    [Theory]
    [InlineData(null, ":1", "xclip xsel", "xclip")]
    [InlineData(null, ":1", "xsel", "xsel")]
    [InlineData("wayland-0", ":1", "wl-copy wl-paste xclip", "wl-copy")]
    [InlineData("wayland-0", ":1", "xclip", "xclip")]
    [InlineData(null, ":1", "", null)]
    [InlineData(null, null, "xclip xsel", null)]
    public void PicksTheToolOfTheRunningDesktop(string? wayland, string? display, string installed, string? expected)
    {
        var programs = installed.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        Clipboard.HasProgram = programs.Contains;
        Clipboard.Environment = name => name == "WAYLAND_DISPLAY" ? wayland : name == "DISPLAY" ? display : null;
        Assert.Equal(expected, Clipboard.Tool()?.Copy[0]);
    }

    [Fact]
    public void WithoutAToolTheTextStaysInsideTheGame()
    {
        Clipboard.Headless = true;
        Assert.Equal("", Clipboard.GetText());
        Clipboard.SetText("1:2:3:4,1:0:7:0 ünïcode");
        Assert.Equal("1:2:3:4,1:0:7:0 ünïcode", Clipboard.GetText());
    }

    [Fact]
    public void AToolThatFailsFallsBackToTheGamesCopy()
    {
        Clipboard.HasProgram = p => p == "xclip";
        Clipboard.Environment = name => name == "DISPLAY" ? ":lotuswell-no-such-display" : null;
        Clipboard.SetText("kept");
        Assert.Equal("kept", Clipboard.GetText());
    }
}
