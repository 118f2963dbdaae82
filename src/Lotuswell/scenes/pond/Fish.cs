using Lotuswell.Platform.Engine;

namespace Lotuswell.Scenes;

/// <summary>The fish's settings: a slow glide on one heading, never resting.</summary>
public static class Fish
{
    public static string prefix = "Atlases/Pond/fish";
    public static int frames = 10;
    public static float frameSpeed = 0.09f;
    public static float minMove = 5f, maxMove = 10f;
    public static float minPause = 0f, maxPause = 0f;
    /// <summary>No shadow images: the body drawn again, half transparent.</summary>
    public static bool shadow = false;
    /// <summary>Keeps its heading.</summary>
    public static bool rotate = false;
    /// <summary>Stage units per frame at the target frame rate: 24 a second at either rate.</summary>
    public static float speed => GameHost.TargetFrameRate == 60 ? 0.4f : 0.8f;
}
