/*
 * Shares text with and without a picture area, runs three frames so that the request can finish,
 * and looks at the clipboard, the dialog and the completion callback.
 */
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Services;
using Lotuswell.Tests.Driver;

namespace Lotuswell.Tests.Services;

/// <summary>Sharing on the desktop: the clipboard, and a screenshot that may not be written.</summary>
public sealed class ShareTests
{
    [Fact]
    public void TextAloneGoesToTheClipboardWithNoPictureAndNoCompletion()
    {
        using var game = GameDriver.InHabitat();
        bool completed = false;
        // A rectangle of zero size asks for text alone, and the callback is then not called.
        VHShareManager.Share("My friend code is ABC123", new RectF(0, 0, 0, 0), () => completed = true);
        game.Frames(3);
        Assert.Equal("My friend code is ABC123", Clipboard.GetText());
        Assert.False(completed);
        Assert.False(File.Exists(Path.Combine(game.Dir, VHShareManager.FileName)));
    }

    [Fact]
    public void AScreenshotThatCannotBeWrittenIsToldAndTheTextStillShared()
    {
        // The headless screen writes no picture, as a full disk would not.
        using var game = GameDriver.InHabitat();
        bool completed = false;
        VHShareManager.Share("Look at my pond", new RectF(0, 0, 640, 1136), () => completed = true);
        game.Frames(3);
        // A failed picture still completes the share, so a caller that waits for the callback is
        // not left hanging; the player learns of the failure through the dialog.
        Assert.True(completed);
        Assert.Equal("Look at my pond", Clipboard.GetText());
        Assert.Equal(VHShareManager.ScreenshotFailedMessage, game.Dialog.Message);
        Assert.Contains(game.LogLines, l => l.Contains("share: no screenshot", StringComparison.Ordinal));
    }
}
