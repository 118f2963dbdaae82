using System.Numerics;
using Lotuswell.Platform.Backends;

namespace Lotuswell.Platform.Sprites;

/// <summary>
/// The 2D framework's entry point: the screen in points, the stages in drawing order (main stage 0 first),
/// the update signal, touch dispatch and the atlas manager.
/// </summary>
public static class Director
{
    static readonly List<Stage> _stages = new();
    static Stage _main = new("main");

    /// <summary>The backend textures come from and quads go to; null before <see cref="Init"/>.</summary>
    public static IBackend? Backend { get; private set; }
    /// <summary>Pixels per point.</summary>
    public static float DisplayScale { get; private set; } = 1f;
    /// <summary>Pixels of art per point.</summary>
    public static float ResourceScale { get; private set; } = 1f;
    /// <summary>Screen width in points.</summary>
    public static float ScreenWidth { get; private set; } = 640f;
    /// <summary>Screen height in points.</summary>
    public static float ScreenHeight { get; private set; } = 1136f;
    /// <summary>Half the screen width in points.</summary>
    public static float HalfWidth => ScreenWidth * 0.5f;
    /// <summary>Half the screen height in points.</summary>
    public static float HalfHeight => ScreenHeight * 0.5f;
    /// <summary>Screen width in pixels.</summary>
    public static int PixelWidth { get; private set; } = 640;
    /// <summary>Screen height in pixels.</summary>
    public static int PixelHeight { get; private set; } = 1136;

    /// <summary>The main stage (index 0).</summary>
    public static Stage MainStage => _main;
    /// <summary>Active stages in drawing order.</summary>
    public static IReadOnlyList<Stage> Stages => _stages;
    /// <summary>The per-frame signal.</summary>
    public static UpdateSignal Update { get; private set; } = new();
    /// <summary>Single-touch dispatch.</summary>
    public static TouchManager Touch { get; private set; } = new();
    /// <summary>Atlases, elements and fonts.</summary>
    public static AtlasManager AtlasManager { get; private set; } = new();

    /// <summary>Starts the framework on a backend: the screen is the backend's, in points of <paramref name="displayScale"/> pixels.</summary>
    public static void Init(IBackend backend, float displayScale, float resourceScale = 1f)
    {
        Reset();
        Backend = backend;
        DisplayScale = displayScale > 0 ? displayScale : 1f;
        ResourceScale = resourceScale > 0 ? resourceScale : 1f;
        PixelWidth = backend.ScreenWidth;
        PixelHeight = backend.ScreenHeight;
        ScreenWidth = PixelWidth / DisplayScale;
        ScreenHeight = PixelHeight / DisplayScale;
    }

    /// <summary>Changes the points-per-pixel ratio (the game's start step sets its own); stages stay.</summary>
    public static void SetDisplayScale(float displayScale)
    {
        DisplayScale = displayScale > 0 ? displayScale : 1f;
        ScreenWidth = PixelWidth / DisplayScale;
        ScreenHeight = PixelHeight / DisplayScale;
    }

    /// <summary>A game-screen pixel (origin top-left, y down) as a stage point (origin at the centre, y up).</summary>
    public static Vector2 PixelToStage(Vector2 pixel) =>
        new(pixel.X / DisplayScale - HalfWidth, HalfHeight - pixel.Y / DisplayScale);

    /// <summary>A stage point as a game-screen pixel.</summary>
    public static Vector2 StageToPixel(Vector2 point) =>
        new((point.X + HalfWidth) * DisplayScale, (HalfHeight - point.Y) * DisplayScale);

    /// <summary>Inserts a stage at a drawing index (clamped); index 0 is below the main stage.</summary>
    public static void AddStage(Stage stage, int index)
    {
        if (_stages.Contains(stage)) _stages.Remove(stage);
        _stages.Insert(Math.Clamp(index, 0, _stages.Count), stage);
        stage.Activate();
    }

    /// <summary>Appends a stage on top.</summary>
    public static void AddStage(Stage stage) => AddStage(stage, _stages.Count);

    /// <summary>Takes a stage out; its nodes leave the stage.</summary>
    public static void RemoveStage(Stage stage)
    {
        if (stage == _main || !_stages.Remove(stage)) return;
        stage.Deactivate();
    }

    /// <summary>A stage by name, or null.</summary>
    public static Stage? StageNamed(string name) => _stages.FirstOrDefault(s => s.Name == name);

    internal static int IndexOfStage(Stage stage) => _stages.IndexOf(stage);

    /// <summary>Whether a stage point lies on the screen (edges exclusive).</summary>
    public static bool ScreenContains(Vector2 p) => p.X > -HalfWidth && p.X < HalfWidth && p.Y > -HalfHeight && p.Y < HalfHeight;

    /// <summary>Draws every stage in order through the backend.</summary>
    public static void Render()
    {
        if (Backend == null) return;
        var ctx = new RenderContext(Backend, DisplayScale, HalfWidth, HalfHeight);
        for (int i = 0; i < _stages.Count; i++) _stages[i].RenderTree(ctx, Matrix3x2.Identity, 1f);
    }

    /// <summary>Back to a fresh framework: only an empty main stage, no handlers, targets, atlases or fonts.</summary>
    public static void Reset()
    {
        foreach (var s in _stages.ToArray()) s.Deactivate();
        _stages.Clear();
        AtlasManager.Clear();
        Update = new UpdateSignal();
        Touch = new TouchManager();
        AtlasManager = new AtlasManager();
        _main = new Stage("main");
        _stages.Add(_main);
        _main.Activate();
    }

    static Director() => Reset();
}
