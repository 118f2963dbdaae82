using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Game;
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
/// The whole game on the headless backend, started as the program starts it (the controller made, woken
/// and started) in a private data folder, on a set clock with seeded random sources, in a fresh game session.
/// </summary>
public sealed class GameDriver : IDriverHands, IDisposable
{
    /// <summary>The clock's start unless a test gives another.</summary>
    public static readonly DateTime DefaultNow = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc);

    readonly string _dir;
    readonly bool _ownDir;
    readonly RecordingAnalytics _analytics = new();

    /// <summary>The headless backend.</summary>
    public HeadlessBackend Backend { get; }
    /// <summary>The frame loop.</summary>
    public GameHost Host { get; }
    /// <summary>What the audio device was asked to play.</summary>
    public Ears Ears { get; }
    /// <summary>The game session the driver runs.</summary>
    public GameSession Session { get; }
    /// <summary>The controller, once started.</summary>
    public LWGame Game { get; private set; } = null!;
    /// <summary>The shown dialog.</summary>
    public DialogProbe Dialog { get; }
    /// <summary>Every line the game logged.</summary>
    public List<string> LogLines { get; } = new();

    /// <summary>
    /// A fresh game that has not started yet: <paramref name="prepare"/> may write preferences (a stored
    /// save, "batterySaver") before <see cref="Start"/> runs the start step. The game keeps its data in
    /// <paramref name="dataDir"/> when given (left in place afterwards), else in a private folder; it talks to
    /// <paramref name="sync"/> when given, else to no sync service at all.
    /// </summary>
    public GameDriver(DateTime? now = null, int seed = 1, (int w, int h)? screen = null, string? dataDir = null, ISyncClient? sync = null)
    {
        _ownDir = dataDir == null;
        _dir = dataDir ?? Path.Combine(Path.GetTempPath(), "lw-game-" + Guid.NewGuid().ToString("N"));
        Log.Reset();
        Clock.Reset();
        Log.ToConsole = false;
        Log.Written += LogLines.Add;
        Clock.Set(now ?? DefaultNow);
        Clock.Zone = TimeZoneInfo.Utc;
        SpriteRandom.Seed(seed);
        EngineRandom.Seed(seed);
        Preferences.DataDirectory = _dir;

        var manifest = AssetManifest.Load(Path.Combine(Resources.Root, "manifest.json"));
        Backend = new HeadlessBackend(manifest);
        var (w, h) = screen ?? (640, 1136);
        Backend.Open(new BackendOptions { ScreenWidth = w, ScreenHeight = h });
        Host = new GameHost(Backend, 1f);
        Ears = new Ears(Backend);
        Session = GameSession.Begin();
        Session.Sync = sync ?? new OfflineSyncClient();
        FASprite.frameCountCache.Clear();
        AnalyticsManager.Client = _analytics;
        AnalyticsManager.FinishInit(true);
        Dialog = new DialogProbe(this);
    }

    /// <summary>Runs the controller's wake and start steps, as the program does, then one frame.</summary>
    public GameDriver Start()
    {
        Game = new LWGame();
        Game.Awake();
        Game.Start();
        Frames(1);
        return this;
    }

    /// <summary>Starts and waits until the loading page has built its scene.</summary>
    public GameDriver StartAndSettle()
    {
        Start();
        Seconds(0.6);
        return this;
    }

    /// <summary>Scene names reported to analytics, oldest first.</summary>
    public IReadOnlyList<string> SceneChanges =>
        _analytics.Events.Where(e => e.name == "scene_changed")
            .Select(e => (string)e.parameters.Single(p => p.Name == "current_scene").Value!).ToList();

    /// <summary>The stage of that name.</summary>
    public static Stage StageNamed(string name) => Director.StageNamed(name) ?? throw new InvalidOperationException("no stage " + name);

    /// <summary>Frame length in seconds.</summary>
    public float FrameTime => 1f / GameHost.TargetFrameRate;

    /// <summary>Runs <paramref name="n"/> frames.</summary>
    public void Frames(int n) => Host.Run(n);

    /// <summary>Runs frames for at least <paramref name="seconds"/> of game time.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / FrameTime - 1e-6));

    /// <summary>A press and release on the node, one frame each.</summary>
    public void Tap(Node node) => TapAt(UIDriver.ScreenPoint(node));

    /// <summary>A press and release at a stage point, one frame each.</summary>
    public void TapAt(Vector2 p)
    {
        Backend.Press(p.X, p.Y);
        Frames(1);
        Backend.Release(p.X, p.Y);
        Frames(1);
    }

    /// <summary>Runs frames until the shown dialog has popped in (at most a second).</summary>
    public void SettleDialog()
    {
        for (int i = 0; i < 60 && LWDialogQueue.currentDialog() is { } d && (d.Scale < 1 || Tweener.IsTweening(d)); i++) Frames(1);
    }

    /// <summary>Leaves a fresh session for the next test and removes the data folder.</summary>
    public void Dispose()
    {
        GameSession.Begin();
        Director.Reset();
        Log.Reset();
        Clock.Reset();
        Preferences.Unload();
        if (_ownDir) try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
