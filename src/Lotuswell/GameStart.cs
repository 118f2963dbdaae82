using Lotuswell.Platform.Engine;

namespace Lotuswell;

/// <summary>
/// The one place the game begins, once the window and the frame loop exist and before the first frame.
/// The game controller takes over here; until then a small scene shows that drawing and input work.
/// </summary>
public static class GameStart
{
    /// <summary>Builds the game on the running host.</summary>
    public static void Begin(GameHost host, ProgramOptions options)
    {
        if (options.Gallery) UI.WidgetGallery.Show();
        else DemoScene.Show();
    }
}
