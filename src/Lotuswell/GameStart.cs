using Lotuswell.Game;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell;

/// <summary>
/// The one place the game begins, once the window and the frame loop exist and before the first frame:
/// the engine makes the controller, wakes it and starts it.
/// </summary>
public static class GameStart
{
    /// <summary>Builds the game (or the widget gallery, or the window check scene) on the running host.</summary>
    public static void Begin(GameHost host, ProgramOptions options)
    {
        if (options.Gallery)
        {
            UI.WidgetGallery.Show();
            return;
        }
        if (options.Demo)
        {
            DemoScene.Show(options.DemoLoad);
            return;
        }
        var game = new LWGame();
        game.Awake();
        game.Start();
    }
}
