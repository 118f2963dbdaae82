using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.Scenes;

/// <summary>Loads scene art by name; a missing image is logged and reported as not loaded instead of stopping the scene.</summary>
public static class SceneArt
{
    /// <summary>Loads the image unless it is loaded already; false (and a log line) when it cannot be had.</summary>
    public static bool Load(string path, string type)
    {
        if (Director.AtlasManager.DoesContainElementWithName(path)) return true;
        try
        {
            Director.AtlasManager.LoadImage(path, type);
            return true;
        }
        catch (Exception e) when (e is ResourceNotFoundException or FrameworkException or IOException)
        {
            Log.Error($"Image {path} could not be loaded: {e.Message}");
            return false;
        }
    }
}
