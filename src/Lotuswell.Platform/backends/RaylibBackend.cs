using System.Numerics;
using Lotuswell.Platform.Engine;
using Raylib_cs;

namespace Lotuswell.Platform.Backends;

/// <summary>
/// The desktop window through Raylib. The game draws into a render texture of the game screen's pixel
/// size, which is scaled to fit the (resizable) window with bars; the mouse is mapped back into points.
/// Escape is the back key and never closes the window; closing the window is a close request that the
/// frame loop turns into the leave path. Minimising pauses, restoring resumes.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    readonly Dictionary<int, Texture2D> _textures = new();
    readonly Queue<InputEvent> _injected = new();
    readonly WindowInput _input = new();
    readonly FramePacer _pacer = new();
    RawButtonListener? _rawButtons;
    RenderTexture2D _screen;
    IAudioDevice _audio = new SilentAudioDevice();
    int _nextTexture = 1;
    bool _open, _audioOpen, _drawnFrame;

    public bool IsHeadless => false;
    public int ScreenWidth { get; private set; } = 640;
    public int ScreenHeight { get; private set; } = 1136;
    public int WindowWidth => _open ? Raylib.GetScreenWidth() : 0;
    public int WindowHeight => _open ? Raylib.GetScreenHeight() : 0;
    public float DisplayScale { get; private set; } = 1f;
    public IAudioDevice AudioDevice => _audio;
    public double LastWaitSeconds { get; private set; }

    /// <summary>Where the game screen sits in the window now.</summary>
    public Letterbox Box => Letterbox.Fit(WindowWidth, WindowHeight, ScreenWidth, ScreenHeight);

    /// <summary>Opens the window, the game screen's render texture and the audio device.</summary>
    public void Open(BackendOptions options)
    {
        if (_open) throw new InvalidOperationException("the window is already open");
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        DisplayScale = options.DisplayScale > 0 ? options.DisplayScale : 1f;

        if (DisplayProbe.WhyNoDisplay() is { } why) throw new WindowUnavailableException(why);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("no window could be opened (is there a display?)");
        _open = true;
        _rawButtons = new RawButtonListener();
        SetIcon();
        Clipboard.Device = new RaylibClipboard();
        // Escape is the game's back key; only the window's close button ends the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(90, 160);
        // We pace frames ourselves, so the wait can be told apart from the frame's work.
        Raylib.SetTargetFPS(0);
        SetTargetFrameRate(options.TargetFrameRate);
        _pacer.Unpaced = options.Unpaced;

        _screen = Raylib.LoadRenderTexture(ScreenWidth, ScreenHeight);
        Raylib.SetTextureFilter(_screen.Texture, TextureFilter.Bilinear);

        AlsaErrors.Silence();
        Raylib.InitAudioDevice();
        _audioOpen = Raylib.IsAudioDeviceReady();
        if (_audioOpen) _audio = new RaylibAudioDevice();
        else Log.Warning("audio: no device, the game runs silently");
    }

    /// <summary>The image the window shows as its icon (drawn by the art generator).</summary>
    public const string IconImage = "Atlases/window_icon";

    // A missing icon leaves the window manager's own, and is said once.
    static void SetIcon()
    {
        var path = Resources.PathOf(IconImage + ".png");
        if (path == null || !File.Exists(path))
        {
            Log.Warning($"window: no icon ({IconImage}.png is missing)");
            return;
        }
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image))
        {
            Log.Warning($"window: the icon {path} could not be decoded");
            return;
        }
        // The window takes its icon as 32-bit RGBA.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    public void SetTargetFrameRate(int fps) => _pacer.FrameRate = fps > 0 ? fps : 60;

    /// <summary>
    /// Loads an image with its colours premultiplied by alpha (no dark fringes where filtering meets
    /// transparent pixels) and mipmaps for the small sizes sprites are drawn at.
    /// </summary>
    public TextureInfo LoadTexture(string imageName, string imageType = "png")
    {
        var path = Resources.PathOf(imageName + ".png");
        if ((path == null || !File.Exists(path)) && imageType == "jpg") path = Resources.PathOf(imageName + ".jpg");
        if (path == null || !File.Exists(path)) throw new ResourceNotFoundException(imageName, path ?? imageName);
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image)) throw new InvalidDataException($"image '{imageName}' ({path}) could not be decoded");
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(texture)) throw new InvalidDataException($"image '{imageName}' could not be made a texture");
        // No mipmaps: a nine-slice strip squeezed far below its source would sample a blurred level and smear.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        int id = _nextTexture++;
        _textures[id] = texture;
        return new TextureInfo(id, texture.Width, texture.Height);
    }

    public void UnloadTexture(int textureId)
    {
        if (_textures.Remove(textureId, out var t)) Raylib.UnloadTexture(t);
    }

    public void BeginFrame()
    {
        Raylib.BeginTextureMode(_screen);
        Raylib.ClearBackground(Color.Black);
        // Mirrored nodes (negative scale) turn a quad's winding around; nothing may be culled.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>One affine textured quad through rlgl, tint clamped and premultiplied like the textures.</summary>
    public void DrawQuad(in Quad quad)
    {
        if (!_textures.TryGetValue(quad.TextureId, out var texture)) return;
        var c = quad.Tint.Clamped();
        if (c.A <= 0) return;
        byte a = ToByte(c.A);
        byte r = ToByte(c.R * c.A), g = ToByte(c.G * c.A), b = ToByte(c.B * c.A);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(quad.U0, quad.V0); Rlgl.Vertex2f(quad.TopLeft.X, quad.TopLeft.Y);
        Rlgl.TexCoord2f(quad.U0, quad.V1); Rlgl.Vertex2f(quad.BottomLeft.X, quad.BottomLeft.Y);
        Rlgl.TexCoord2f(quad.U1, quad.V1); Rlgl.Vertex2f(quad.BottomRight.X, quad.BottomRight.Y);
        Rlgl.TexCoord2f(quad.U1, quad.V0); Rlgl.Vertex2f(quad.TopRight.X, quad.TopRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Shows the game screen scaled into the window, bars black; waits for the frame time.</summary>
    public void EndFrame()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        _drawnFrame = true;
        var box = Box;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        if (box.Scale > 0)
        {
            // Render textures are stored upside down: the source rectangle flips them back.
            var source = new Rectangle(0, 0, ScreenWidth, -ScreenHeight);
            var dest = new Rectangle(box.X, box.Y, box.Width, box.Height);
            Raylib.DrawTexturePro(_screen.Texture, source, dest, Vector2.Zero, 0, Color.White);
        }
        Raylib.EndDrawing();
        LastWaitSeconds = _pacer.Wait();
    }

    /// <summary>Window, mouse and keyboard events since the last poll, then any injected ones.</summary>
    public void PollInput(List<InputEvent> events)
    {
        int from = events.Count;
        _input.Update(ReadWindow(_rawButtons), events, ToPoint);
        while (_injected.Count > 0) events.Add(_injected.Dequeue());
        // Nothing sounds while the window is minimised, as a phone silences a game in the background.
        for (int i = from; i < events.Count; i++)
        {
            if (events[i].Kind == InputEventKind.Pause) Audio.Paused = true;
            else if (events[i].Kind == InputEventKind.Resume) Audio.Paused = false;
        }
    }

    static WindowSnapshot ReadWindow(RawButtonListener? rawButtons)
    {
        var chars = new System.Text.StringBuilder();
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
            if (cp is > 0 and <= 0x10FFFF && !(cp is >= 0xD800 and <= 0xDFFF)) chars.Append(char.ConvertFromUtf32(cp));
        // The queue of pressed keys keeps a press even when the key was let go within the same frame.
        bool escape = false;
        var keys = new List<int>();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            if ((KeyboardKey)k == KeyboardKey.Escape) escape = true;
            else keys.Add(k);
        }
        var typed = TypedKeys.Merge(keys, chars.ToString());
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) typed += "\b";
        return new WindowSnapshot(
            CloseRequested: Raylib.WindowShouldClose(),
            Minimised: Raylib.IsWindowMinimized(),
            Focused: Raylib.IsWindowFocused(),
            CursorInWindow: Raylib.IsCursorOnScreen(),
            Mouse: Raylib.GetMousePosition(),
            LeftPressed: Raylib.IsMouseButtonPressed(MouseButton.Left),
            LeftDown: Raylib.IsMouseButtonDown(MouseButton.Left),
            LeftReleased: Raylib.IsMouseButtonReleased(MouseButton.Left),
            EscapePressed: escape,
            BackspacePresses: 0,
            EnterPresses: 0,
            Typed: typed,
            QuickClick: rawButtons?.ReadQuickClick() ?? false);
    }

    /// <summary>Adds an event as if it came from the window (scripted input).</summary>
    public void Inject(InputEvent e) => _injected.Enqueue(e);

    /// <summary>Maps a window pixel to a stage point.</summary>
    public Vector2 ToPoint(Vector2 windowPixel) => Box.ToPoint(windowPixel, ScreenWidth, ScreenHeight, DisplayScale);

    /// <summary>Writes the last drawn game screen (not the window with its bars) as an opaque PNG.</summary>
    public bool SaveScreenshot(string path)
    {
        if (!_open || !_drawnFrame) return false;
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            Log.Warning($"screenshot: {path} must end in .png");
            return false;
        }
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (dir != null) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromTexture(_screen.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"screenshot: {full}");
        else Log.Warning($"screenshot: could not write {full}");
        return ok;
    }

    public void Dispose()
    {
        if (!_open) return;
        _rawButtons?.Dispose();
        _rawButtons = null;
        if (Clipboard.Device is RaylibClipboard) Clipboard.Device = null;
        _audio.Close();
        if (_audioOpen) Raylib.CloseAudioDevice();
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
        Raylib.UnloadRenderTexture(_screen);
        Raylib.CloseWindow();
        _open = false;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
