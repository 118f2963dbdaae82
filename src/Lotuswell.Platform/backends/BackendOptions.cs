namespace Lotuswell.Platform.Backends;

/// <summary>How to open a backend: the game screen in pixels, the starting window size, the title and frame rate.</summary>
public sealed record BackendOptions
{
    /// <summary>Width of the game screen (the render texture) in pixels.</summary>
    public int ScreenWidth { get; init; } = 640;
    /// <summary>Height of the game screen in pixels.</summary>
    public int ScreenHeight { get; init; } = 1136;
    /// <summary>Starting window width in pixels.</summary>
    public int WindowWidth { get; init; } = 450;
    /// <summary>Starting window height in pixels.</summary>
    public int WindowHeight { get; init; } = 800;
    /// <summary>Pixels per point of the game screen.</summary>
    public float DisplayScale { get; init; } = 1f;
    /// <summary>Window title.</summary>
    public string Title { get; init; } = "Lotuswell";
    /// <summary>Target frames per second.</summary>
    public int TargetFrameRate { get; init; } = 60;
    /// <summary>Frames as fast as they can be drawn, without the wait for the frame rate.</summary>
    public bool Unpaced { get; init; }
}
