using BenchmarkDotNet.Attributes;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;

namespace Lotuswell.Bench;

/// <summary>One headless frame of the game showing a full habitat: eight grown frogs and nine scenery items.</summary>
[MemoryDiagnoser]
public class HabitatFrameBench
{
    GameHost _host = null!;
    string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _dir = Path.Combine(Path.GetTempPath(), "lw-bench-" + Guid.NewGuid().ToString("N"));
        Preferences.DataDirectory = _dir;
        var backend = new HeadlessBackend(AssetManifest.Load(Path.Combine(Resources.Root, "manifest.json")));
        backend.Open(new BackendOptions());
        _host = new GameHost(backend, 1f);
        var game = new LWGame();
        game.Awake();
        game.Start();

        // Fill habitat 1 up to its limits: the two starter frogs and three items are there already.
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

        LWGame.viewTank(1);
        for (int i = 0; i < 240 && LWGame.currentPage is not TankPage; i++) _host.Step();
        if (LWGame.currentPage is not TankPage page || page.frogs.Count != 8 || page.scenery.Count != 9)
            throw new InvalidOperationException("The habitat was not built full");
        _host.Run(60);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
