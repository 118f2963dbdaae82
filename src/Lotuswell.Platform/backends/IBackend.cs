using Lotuswell.Platform.Engine;

namespace Lotuswell.Platform.Backends;

/// <summary>
/// What the game needs of a window, GPU, input and audio. The Raylib backend draws; the Headless backend
/// records. Images are named as the game names them ("Atlases/gui/tap" is Resources/Atlases/gui/tap.png).
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>True when nothing is shown (tests, benchmarks): the host then runs on a fixed-step clock.</summary>
    bool IsHeadless { get; }

    /// <summary>Opens the window (or its stand-in) with a game screen of the given pixel size.</summary>
    void Open(BackendOptions options);

    /// <summary>Game screen width in pixels.</summary>
    int ScreenWidth { get; }
    /// <summary>Game screen height in pixels.</summary>
    int ScreenHeight { get; }
    /// <summary>Current window width in pixels.</summary>
    int WindowWidth { get; }
    /// <summary>Current window height in pixels.</summary>
    int WindowHeight { get; }
    /// <summary>Pixels per point of the game screen as opened (the framework's <see cref="Sprites.Director.DisplayScale"/> is the one in force).</summary>
    float DisplayScale { get; }
    /// <summary>Game screen width in points.</summary>
    float ScreenWidthPoints => ScreenWidth / DisplayScale;
    /// <summary>Game screen height in points.</summary>
    float ScreenHeightPoints => ScreenHeight / DisplayScale;

    /// <summary>Sets the frame rate the backend paces to (ignored when headless).</summary>
    void SetTargetFrameRate(int fps);

    /// <summary>Loads Resources/<paramref name="imageName"/>.png (or .jpg when the type asks and it exists).</summary>
    TextureInfo LoadTexture(string imageName, string imageType = "png");
    /// <summary>Frees a texture loaded before.</summary>
    void UnloadTexture(int textureId);

    /// <summary>Starts a frame (clears the screen).</summary>
    void BeginFrame();
    /// <summary>Draws one textured quad; alpha and colour are clamped to [0, 1].</summary>
    void DrawQuad(in Quad quad);
    /// <summary>Ends the frame and presents it.</summary>
    void EndFrame();
    /// <summary>Seconds the last <see cref="EndFrame"/> waited to hold the frame rate (none headless).</summary>
    double LastWaitSeconds => 0;

    /// <summary>Appends what happened since the last poll, in order; touch positions are stage points (see <see cref="Sprites.Director.PixelToStage"/>).</summary>
    void PollInput(List<InputEvent> events);

    /// <summary>The sound output; the host installs it as <see cref="Audio.Device"/> and calls <see cref="Audio.Update"/> once a frame.</summary>
    IAudioDevice AudioDevice { get; }

    /// <summary>Writes the last drawn frame as a PNG; false when it cannot.</summary>
    bool SaveScreenshot(string path);
}
