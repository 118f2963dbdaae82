using BenchmarkDotNet.Attributes;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Engine;
using Lotuswell.Scenes;

namespace Lotuswell.Bench;

/// <summary>One headless frame of the pond: 48 pads, 8 dragonflies and 5 fish, the firefly in flight and the heads-up display.</summary>
[MemoryDiagnoser]
public class PondFrameBench
{
    GameHost _host = null!;
    string _dir = "";
    PondPage _pond = null!;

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
        foreach (VHTutorial.Step step in Enum.GetValues<VHTutorial.Step>()) Player.Tips[VHTutorial.GetStepTipName(step)] = true;

        LWGame.viewPond(Player.frogsForTank(1)[0]);
        for (int i = 0; i < 240 && LWGame.currentPage is not PondPage; i++) _host.Step();
        if (LWGame.currentPage is not PondPage pond || pond.pads.Count != 48 || pond.dragonflies.Count + pond.fish.Count != 13)
            throw new InvalidOperationException("The pond was not built");
        _pond = pond;
        Firefly.SpawnIntervalTimer = (float)Firefly.SPAWN_INTERVAL;
        _host.Run(60);
        if (!_pond.firefly.IsSpawned) throw new InvalidOperationException("No firefly over the pond");
    }

    [Benchmark]
    public void Frame()
    {
        // A firefly that has crossed comes straight back, so every frame carries one.
        if (!_pond.firefly.IsSpawned) Firefly.SpawnIntervalTimer = (float)Firefly.SPAWN_INTERVAL;
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
