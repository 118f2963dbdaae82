using System.Collections;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.Services;

/// <summary>
/// Sharing. The desktop has no share sheet: the text goes to the clipboard, and a screenshot share writes the drawn
/// screen to share.png in the data directory first. A screenshot that cannot be written is logged and told.
/// </summary>
public static class VHShareManager
{
    public const string FileName = "share.png";
    public const string ScreenshotFailedMessage = "The screenshot could not be saved, so only the text was copied.";

    /// <summary>Shares the text; a rectangle of all zeros shares it alone, any other adds a screenshot (the whole drawn screen on a desktop).</summary>
    public static void Share(string msg, RectF rect, Action? onComplete)
    {
        if (rect.X == 0 && rect.Y == 0 && rect.Width == 0 && rect.Height == 0)
        {
            ImageShare.Share(null, msg, "Lotuswell");
            return;
        }
        Routines.Start(DoTakeScreenshot(msg, onComplete), "share screenshot");
    }

    static IEnumerator DoTakeScreenshot(string msg, Action? onComplete)
    {
        // The next frame is drawn in full before the routine resumes.
        yield return null;
        var path = Path.Combine(Preferences.DataDirectory, FileName);
        bool written = false;
        try
        {
            Directory.CreateDirectory(Preferences.DataDirectory);
            written = GameHost.Current?.Backend.SaveScreenshot(path) == true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("share: " + FileName + " cannot be written: " + e.Message);
        }
        if (!written)
        {
            Log.Warning("share: no screenshot in " + path);
            ServiceState.Current.Events.RaiseQuestion(ScreenshotFailedMessage, "Continue", _ => { });
        }
        onComplete?.Invoke();
        ImageShare.Share(written ? path : null, msg, "Lotuswell");
    }
}

/// <summary>The desktop's share sheet: the message on the clipboard, the image's path in the log.</summary>
public static class ImageShare
{
    public static void Share(string? imagePath, string message, string title)
    {
        Clipboard.SetText(message);
        Log.Info("share: \"" + title + "\" text copied to the clipboard" + (imagePath != null ? ", picture at " + imagePath : ""));
    }
}
