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
    // Opaque sprites on a stage: any of them may hide the whole screen this frame.
    static readonly List<Sprite> _covers = new();
    static readonly List<Node> _coverPath = new();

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

    /// <summary>
    /// Draws every stage in order through the backend; what lies under an opaque sprite that hides the whole
    /// screen (see <see cref="Sprite.Opaque"/>) is not drawn at all, as nothing of it could be seen.
    /// </summary>
    public static void Render()
    {
        if (Backend == null) return;
        var ctx = new RenderContext(Backend, DisplayScale, HalfWidth, HalfHeight);
        var cover = ScreenCover;
        int first = 0;
        if (cover?.Stage is { } coverStage)
        {
            _coverPath.Clear();
            for (Node? n = cover; n != null; n = n._container) _coverPath.Add(n);
            coverStage.RenderFrom(ctx, Matrix3x2.Identity, 1f, _coverPath, _coverPath.Count - 1);
            _coverPath.Clear();
            first = coverStage.Index + 1;
        }
        for (int i = first; i < _stages.Count; i++) _stages[i].RenderTree(ctx, Matrix3x2.Identity, 1f);
    }

    /// <summary>The opaque sprite drawn last of those that hide the whole screen this frame, or null.</summary>
    public static Sprite? ScreenCover
    {
        get
        {
            Sprite? top = null;
            for (int i = 0; i < _covers.Count; i++)
            {
                var s = _covers[i];
                if (s.CoversScreen() && (top == null || DrawnAfter(s, top))) top = s;
            }
            return top;
        }
    }

    internal static void AddCover(Sprite sprite)
    {
        if (!_covers.Contains(sprite)) _covers.Add(sprite);
    }

    internal static void RemoveCover(Sprite sprite) => _covers.Remove(sprite);

    // Whether a is drawn after b: a later stage, or later in the tree of the same one.
    static bool DrawnAfter(Node a, Node b)
    {
        int sa = a.Stage?.Index ?? -1, sb = b.Stage?.Index ?? -1;
        if (sa != sb) return sa > sb;
        int da = Depth(a), db = Depth(b);
        bool deeper = da > db;
        while (da > db) { a = a._container!; da--; }
        while (db > da) { b = b._container!; db--; }
        // One inside the other: the one inside is drawn after its container.
        if (a == b) return deeper;
        while (a._container != b._container) { a = a._container!; b = b._container!; }
        var parent = a._container!;
        return parent.IndexOf(a) > parent.IndexOf(b);
    }

    static int Depth(Node n)
    {
        int d = 0;
        for (var c = n._container; c != null; c = c._container) d++;
        return d;
    }

    /// <summary>Back to a fresh framework: only an empty main stage, no handlers, targets, atlases or fonts.</summary>
    public static void Reset()
    {
        foreach (var s in _stages.ToArray()) s.Deactivate();
        _stages.Clear();
        _covers.Clear();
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
