using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Bench;

/// <summary>
/// The whole game started headless for a bench, in a data folder of its own: the same start as the
/// program's, on a set clock and seeded random sources, so a window run with the same seed and save
/// reaches the same state.
/// </summary>
public sealed class BenchGame : IDisposable
{
    readonly bool _ownDir;

    /// <summary>The data folder.</summary>
    public string Dir { get; }
    /// <summary>The headless backend (input is pressed through it).</summary>
    public HeadlessBackend Backend { get; }
    /// <summary>The frame loop.</summary>
    public GameHost Host { get; }

    /// <summary>
    /// A game on <paramref name="now"/> with <paramref name="seed"/>; <paramref name="save"/>, when given, is
    /// the stored save it starts from. It is not started yet (<see cref="Start"/>).
    /// </summary>
    public BenchGame(int seed = 1, DateTime? now = null, string? save = null, string? dataDir = null)
    {
        _ownDir = dataDir == null;
        Dir = dataDir ?? Path.Combine(Path.GetTempPath(), "lw-bench-" + Guid.NewGuid().ToString("N"));
        Log.ToConsole = false;
        Clock.Reset();
        Clock.Set(now ?? DateTime.UtcNow);
        SpriteRandom.Seed(seed);
        EngineRandom.Seed(seed);
        VHUtils.SeedRandom(seed);
        Directory.CreateDirectory(Dir);
        Preferences.Unload();
        Preferences.DataDirectory = Dir;
        AgreedBefore(Dir);
        if (save != null) Preferences.SetString(Player.SaveKey, save);
        Browser.Headless = true;
        Backend = new HeadlessBackend(AssetManifest.Load(Path.Combine(Resources.Root, "manifest.json")));
        Backend.Open(new BackendOptions());
        Host = new GameHost(Backend, 1f);
        GameSession.Begin();
    }

    /// <summary>
    /// A player who accepted the privacy agreement on an earlier start, as most players are: written into
    /// <paramref name="dataDir"/> unless there already.
    /// </summary>
    public static void AgreedBefore(string dataDir)
    {
        var before = Preferences.DataDirectory;
        Preferences.Unload();
        Preferences.DataDirectory = dataDir;
        if (!Preferences.HasKey(VHAdManager.AdsOfferedKey)) Preferences.SetInt(VHAdManager.AdsOfferedKey, 1);
        Preferences.Unload();
        Preferences.DataDirectory = before;
    }

    /// <summary>Runs the controller's wake and start steps and one frame, then waits for the first habitat.</summary>
    public BenchGame Start()
    {
        var game = new LWGame();
        game.Awake();
        game.Start();
        Host.Step();
        WaitFor<TankPage>();
        return this;
    }

    /// <summary>Every tutorial tip counts as seen, so no tip covers the scene.</summary>
    public BenchGame TipsSeen()
    {
        foreach (VHTutorial.Step step in Enum.GetValues<VHTutorial.Step>()) Player.Tips[VHTutorial.GetStepTipName(step)] = true;
        return this;
    }

    /// <summary>
    /// Runs frames until the page is a <typeparamref name="T"/> other than <paramref name="before"/> (at most
    /// four seconds); fails otherwise.
    /// </summary>
    public T WaitFor<T>(LWPage? before = null, int frames = 240) where T : LWPage
    {
        bool Arrived() => LWGame.currentPage is T && LWGame.currentPage != before;
        for (int i = 0; i < frames && !Arrived(); i++) Host.Step();
        return Arrived() ? (T)LWGame.currentPage! : throw new InvalidOperationException($"the page is {LWGame.currentPage?.GetType().Name ?? "none"}, not a new {typeof(T).Name}");
    }

    /// <summary>
    /// Fills habitat 1 up to its limits: eight grown frogs of four breeds (the two starters among them) and nine
    /// scenery items (the starters' three and six ground items).
    /// </summary>
    public static void FillHabitat()
    {
        long now = VHUtils.now;
        var breeds = new[] { new LWDNA(2, 3, 5), new LWDNA(23, 15, 12), new LWDNA(22, 4, 115), new LWDNA(7, 9, 30) };
        for (int i = 0; i < 6; i++)
        {
            var dna = breeds[i % breeds.Length];
            Player.AddFrog(new FrogInfo { t = 1, d = dna.dnaToArr(), h = 255, b = now - PatternTable.termLengthForPattern(dna.patternId) * 60L, l = now });
        }
        int[] rows = Enumerable.Range(1, SceneryTable.sceneryCount - 1)
            .Where(r => SceneryTable.sceneryInfoWithID(r) is { type: SceneryType.Ground }).Take(7).ToArray();
        for (int i = 0; i < rows.Length; i++)
            Player.addScenery(new SceneryData { usid = Player.lifetimeScenery, sid = rows[i], tankID = 1, newPosition = true, pX = -750 + 250 * (i % 7), pY = -600 + 180 * i });
    }

    /// <summary>The starters grown, tame and still (no hop timer pending), so the games and the pond take them.</summary>
    public static void GrowAndTameStarters()
    {
        foreach (var f in Player.frogsForTank(1).Take(2))
        {
            f.w = 0;
            f.h = 0;
            f.l = VHUtils.now + 86400;
            f.b = VHUtils.now - 60L * 86400;
            f.updateScale();
        }
    }

    /// <summary>Views habitat 1 again (after its frogs or scenery changed) and waits until it is built.</summary>
    public TankPage ViewHabitat()
    {
        var before = LWGame.currentPage;
        LWGame.viewTank(1);
        return WaitFor<TankPage>(before);
    }

    /// <summary>Runs <paramref name="n"/> frames.</summary>
    public void Frames(int n) => Host.Run(n);

    /// <summary>A press and release at a stage point, one frame each.</summary>
    public void TapAt(Vector2 p)
    {
        Backend.Press(p.X, p.Y);
        Host.Step();
        Backend.Release(p.X, p.Y);
        Host.Step();
    }

    /// <summary>Where a node is on the screen: the centre of its image or row, else its origin.</summary>
    public static Vector2 ScreenPoint(Node node) => node switch
    {
        LWButton b => b.sprite.LocalToGlobal(b.sprite.TextureRect.Center),
        LWListItem i => i.LocalToGlobal(i.itemRect.Center),
        Sprite s => s.LocalToGlobal(s.TextureRect.Center),
        _ => node.GlobalPosition,
    };

    /// <summary>Leaves a fresh session and removes the data folder when it is the game's own.</summary>
    public void Dispose()
    {
        Routines.StopAll();
        GameSession.Begin();
        Director.Reset();
        Clock.Reset();
        Preferences.Unload();
        if (_ownDir && Directory.Exists(Dir)) Directory.Delete(Dir, true);
    }
}
