using System.Numerics;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Platform.Backends;

/// <summary>
/// A backend without window, GPU or audio: it records the quads of each frame and (through its silent audio
/// device) the sounds played, knows
/// image sizes from the asset manifest (or the file headers), and takes injected input for tests.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    readonly AssetManifest _manifest;
    readonly Queue<InputEvent> _input = new();
    readonly Dictionary<int, string> _textures = new();
    int _nextTexture = 1;

    /// <summary>A headless backend reading Resources/manifest.json, or the manifest given.</summary>
    public HeadlessBackend(AssetManifest? manifest = null)
    {
        _manifest = manifest ?? AssetManifest.Load(Path.Combine(Resources.Root, "manifest.json"));
    }

    /// <summary>The silent device, which records what was played.</summary>
    public SilentAudioDevice AudioDevice { get; } = new();
    IAudioDevice IBackend.AudioDevice => AudioDevice;

    /// <summary>The manifest read at start.</summary>
    public AssetManifest Manifest => _manifest;

    /// <summary>Always true.</summary>
    public bool IsHeadless => true;
    /// <summary>Game screen width in pixels.</summary>
    public int ScreenWidth { get; private set; } = 640;
    /// <summary>Game screen height in pixels.</summary>
    public int ScreenHeight { get; private set; } = 1136;
    /// <summary>The pretend window's width.</summary>
    public int WindowWidth { get; private set; } = 640;
    /// <summary>The pretend window's height.</summary>
    public int WindowHeight { get; private set; } = 1136;
    /// <summary>Pixels per point.</summary>
    public float DisplayScale { get; private set; } = 1f;
    /// <summary>The frame rate asked for.</summary>
    public int TargetFrameRate { get; private set; } = 60;

    /// <summary>Quads drawn in the current (or last finished) frame.</summary>
    public List<Quad> Quads { get; } = new();
    /// <summary>Frames ended so far.</summary>
    public int FrameCount { get; private set; }
    /// <summary>Textures loaded and not unloaded, by id.</summary>
    public IReadOnlyDictionary<int, string> LoadedTextures => _textures;
    /// <summary>How many textures were loaded in all.</summary>
    public int TextureLoads { get; private set; }
    /// <summary>Screenshot paths asked for.</summary>
    public List<string> Screenshots { get; } = new();

    /// <summary>Takes the screen size and frame rate.</summary>
    public void Open(BackendOptions options)
    {
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        WindowWidth = options.WindowWidth;
        WindowHeight = options.WindowHeight;
        DisplayScale = options.DisplayScale > 0 ? options.DisplayScale : 1f;
        TargetFrameRate = options.TargetFrameRate;
    }

    /// <summary>Records the frame rate.</summary>
    public void SetTargetFrameRate(int fps) => TargetFrameRate = fps;

    /// <summary>A texture id with the image's pixel size from the manifest or the file's header.</summary>
    public TextureInfo LoadTexture(string imageName, string imageType = "png")
    {
        (int w, int h) size;
        if (_manifest.Images.TryGetValue(imageName, out var known)) size = known;
        else
        {
            string? path = Resources.PathOf(imageName + ".png");
            var read = path != null ? ImageSize.Read(path) : null;
            if (read == null && imageType == "jpg" && Resources.PathOf(imageName + ".jpg") is { } jpg) read = ImageSize.Read(jpg);
            size = read ?? throw new ResourceNotFoundException(imageName, path ?? imageName);
        }
        int id = _nextTexture++;
        _textures[id] = imageName;
        TextureLoads++;
        return new TextureInfo(id, size.w, size.h);
    }

    /// <summary>Forgets a texture.</summary>
    public void UnloadTexture(int textureId) => _textures.Remove(textureId);

    /// <summary>Clears the recorded quads.</summary>
    public void BeginFrame() => Quads.Clear();
    /// <summary>Records a quad.</summary>
    public void DrawQuad(in Quad quad) => Quads.Add(quad);
    /// <summary>Counts the frame.</summary>
    public void EndFrame() => FrameCount++;

    /// <summary>Hands over the injected events.</summary>
    public void PollInput(List<InputEvent> events)
    {
        while (_input.Count > 0) events.Add(_input.Dequeue());
    }

    /// <summary>Injects any event.</summary>
    public void Inject(InputEvent e) => _input.Enqueue(e);
    /// <summary>Injects a press at a stage point (points, origin at the centre, y up).</summary>
    public void Press(float x, float y) => Inject(new InputEvent(InputEventKind.TouchBegan, new Vector2(x, y)));
    /// <summary>Injects a drag to a stage point.</summary>
    public void Move(float x, float y) => Inject(new InputEvent(InputEventKind.TouchMoved, new Vector2(x, y)));
    /// <summary>Injects a release at a stage point.</summary>
    public void Release(float x, float y) => Inject(new InputEvent(InputEventKind.TouchEnded, new Vector2(x, y)));
    /// <summary>Injects a lost touch.</summary>
    public void CancelTouch() => Inject(new InputEvent(InputEventKind.TouchCanceled));
    /// <summary>Injects the back key.</summary>
    public void PressBack() => Inject(new InputEvent(InputEventKind.Back));
    /// <summary>Injects typed characters.</summary>
    public void Type(string text) { foreach (var c in text) Inject(new InputEvent(InputEventKind.Char, default, c)); }
    /// <summary>Injects Backspace.</summary>
    public void PressBackspace() => Inject(new InputEvent(InputEventKind.Backspace));
    /// <summary>Injects Enter.</summary>
    public void PressEnter() => Inject(new InputEvent(InputEventKind.Enter));
    /// <summary>Injects a minimise (pause).</summary>
    public void Minimise() => Inject(new InputEvent(InputEventKind.Pause));
    /// <summary>Injects a restore (resume).</summary>
    public void Restore() => Inject(new InputEvent(InputEventKind.Resume));
    /// <summary>Injects a close request.</summary>
    public void RequestClose() => Inject(new InputEvent(InputEventKind.CloseRequested));

    /// <summary>Nothing to capture: notes the request in the log.</summary>
    public bool SaveScreenshot(string path)
    {
        Screenshots.Add(path);
        Log.Info($"headless: no screenshot written to {path}");
        return false;
    }

    /// <summary>Nothing to release.</summary>
    public void Dispose() { }
}
