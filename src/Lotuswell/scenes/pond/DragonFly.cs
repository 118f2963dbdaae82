using Lotuswell.Platform.Engine;

namespace Lotuswell.Scenes;

/// <summary>The dragonfly's settings: quick darts in a fresh direction, then a rest.</summary>
public static class DragonFly
{
    public static string prefix = "Atlases/Pond/fly";
    public static int frames = 2;
    public static float frameSpeed = 0.03f;
    public static float minMove = 0.5f, maxMove = 1.5f;
    public static float minPause = 1f, maxPause = 4f;
    /// <summary>Separate shadow images.</summary>
    public static bool shadow = true;
    /// <summary>Turns at each new dart.</summary>
    public static bool rotate = true;
    /// <summary>Stage units per frame at the target frame rate: 600 a second at either rate.</summary>
    public static float speed => GameHost.TargetFrameRate == 60 ? 10f : 20f;
}
