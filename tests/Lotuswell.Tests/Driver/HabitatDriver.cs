using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.Sync;
using Lotuswell.Tests.Core;
using Lotuswell.UI;

namespace Lotuswell.Tests.Driver;

/// <summary>
/// The whole game on the headless backend, started as the engine starts it, with a player made by
/// <paramref name="prepare"/> (or a new one), a set clock, seeded random sources, a private data folder and
/// sounds recorded. The player's hands press, move and release at stage points. Tests using it are in "Globals".
/// </summary>
public sealed class HabitatDriver : IDisposable
{
    public readonly string Dir = Path.Combine(Path.GetTempPath(), "lw-game-" + Guid.NewGuid().ToString("N"));
    public readonly List<string> LogLines = new();
    readonly RecordingSound _sound = new();

    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }
    public LWGame Game { get; }

    /// <summary>
    /// Starts the game; <paramref name="save"/> (when given) is stored first as the player's save, and the
    /// first habitat is built before the constructor returns.
    /// </summary>
    public HabitatDriver(PlayerSave? save = null, int seed = 1, DateTime? now = null, int fps = 60, Action? beforeStart = null, params string[] missingArt)
    {
        ResetStatics();
        Log.ToConsole = false;
        Log.Written += LogLines.Add;
        Clock.Set(now ?? UIDriver.DefaultNow);
        Clock.Zone = TimeZoneInfo.Utc;
        SpriteRandom.Seed(seed);
        EngineRandom.Seed(seed);
        VHUtils.SeedRandom(seed);
        Preferences.DataDirectory = Dir;
        if (fps != 60) Preferences.SetInt("batterySaver", 1);
        if (save != null) Preferences.SetString(Player.SaveKey, JsonRecord.Write(save));
        AnalyticsManager.ResetForTests(new RecordingAnalytics());
        AnalyticsManager.FinishInit(true);

        var manifest = AssetManifest.Load(Path.Combine(Resources.Root, "manifest.json"));
        foreach (var name in missingArt) manifest.Images.Remove(name);
        Backend = new HeadlessBackend(manifest);
        Backend.Open(new BackendOptions());
        Host = new GameHost(Backend, 1f);
        Host.SetTargetFrameRate(60);
        UISeams.Sound = _sound;
        beforeStart?.Invoke();

        Game = new LWGame();
        Game.Awake();
        Game.Start();
        UISeams.Sound = _sound;
        // The loading page waits half a second, then builds the habitat.
        WaitForHabitat();
    }

    /// <summary>The page on the page stage.</summary>
    public LWPage? Page => LWGame.currentPage;

    /// <summary>The habitat on screen.</summary>
    public TankPage Tank => Page as TankPage ?? throw new InvalidOperationException($"The page is {Page?.GetType().Name ?? "none"}, not a habitat.");

    /// <summary>The player's record.</summary>
    public PlayerSave Save => Player.instance!.save;

    /// <summary>The save as stored under "LWGame".</summary>
    public PlayerSave StoredSave => JsonRecord.Read<PlayerSave>(Preferences.GetString(Player.SaveKey));

    public IReadOnlyList<string> Sounds => _sound.Effects.Select(e => e.name).ToList();
    public IReadOnlyList<LWMenu> Menus => LWMenuContainer.menus;
    public LWDialog? Dialog => LWDialogQueue.currentDialog();

    public void Frames(int n) => Host.Run(n);

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * GameHost.TargetFrameRate - 1e-6));

    /// <summary>Runs frames until a habitat (not a loading page) is the current page, at most two seconds.</summary>
    public TankPage WaitForHabitat()
    {
        for (int i = 0; i < 240 && Page is not TankPage; i++) Frames(1);
        return Tank;
    }

    public void Press(Vector2 p) { Backend.Press(p.X, p.Y); Frames(1); }
    public void Move(Vector2 p) { Backend.Move(p.X, p.Y); Frames(1); }
    public void Release(Vector2 p) { Backend.Release(p.X, p.Y); Frames(1); }

    public void Tap(Vector2 p) { Press(p); Release(p); }

    /// <summary>A press moved by (dx, dy) over <paramref name="steps"/> frames, then released there.</summary>
    public void Swipe(Vector2 from, float dx, float dy, int steps = 5)
    {
        Press(from);
        for (int i = 1; i <= steps; i++) Move(from + new Vector2(dx * i / steps, dy * i / steps));
        Release(from + new Vector2(dx, dy));
    }

    /// <summary>Presses a caption of the shown dialog once it has popped in, then lets it leave.</summary>
    public void PressDialog(int index)
    {
        var d = Dialog ?? throw new InvalidOperationException("No dialog is shown.");
        for (int i = 0; i < 60 && (d.Scale < 1 || Tweener.IsTweening(d)); i++) Frames(1);
        var button = d.ButtonAtIndex(index) ?? throw new InvalidOperationException($"The dialog \"{d.messageText}\" has no button {index}.");
        Tap(UIDriver.ScreenPoint(button));
        Frames(12);
    }

    /// <summary>Presses the close button's signal, as the button does.</summary>
    public void Close() { Hud.HandleClose(null); Frames(1); }

    static void ResetStatics()
    {
        Log.Reset();
        Clock.Reset();
        Tweener.Reset();
        Input.Reset();
        Lifecycle.Reset();
        Audio.Reset();
        Director.Reset();
        UISeams.Reset();
        LWMenuContainer.ResetStack();
        LWDialogQueue.ResetQueue();
        FASprite.frameCountCache.Clear();
        ImageManager.Reset();
        VHSoundManager.Reset();
        Hud.ResetForTests();
        HudSeams.Reset();
        Friend.ResetForTests();
        LWGame.ResetForTests();
        Player.ResetForTests();
        PlayerSeams.Reset();
        Awards.link = new QueuedAwardLink();
        Settings.Reset();
        Browser.Reset();
        Browser.Headless = true;
    }

    public void Dispose()
    {
        ResetStatics();
        AnalyticsManager.ResetForTests(new JsonLinesAnalyticsClient());
        Preferences.DataDirectory = Path.Combine(Dir, "gone");
        if (Directory.Exists(Dir)) Directory.Delete(Dir, true);
    }
}
