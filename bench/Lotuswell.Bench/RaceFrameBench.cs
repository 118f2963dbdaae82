using BenchmarkDotNet.Attributes;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Engine;
using Lotuswell.Scenes;

namespace Lotuswell.Bench;

/// <summary>One headless frame of a running race: five racers hopping, eight dragonflies and the heads-up display.</summary>
[MemoryDiagnoser]
public class RaceFrameBench
{
    GameHost _host = null!;
    string _dir = "";
    RacePage _race = null!;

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

        LWGame.PushPage(LoadingPage.LoadRace(Player.frogsForTank(1)[0]), false);
        for (int i = 0; i < 240 && LWGame.currentPage is not RacePage; i++) _host.Step();
        if (LWGame.currentPage is not RacePage race || race.racers.Count != 5)
            throw new InvalidOperationException("The race was not built");
        _race = race;
        _host.Run(180);
        if (!_race.countDownDone) throw new InvalidOperationException("The countdown did not end");
    }

    [Benchmark]
    public void Frame()
    {
        // Racers that reached the line start again, so every frame has five still running.
        foreach (var r in _race.racers)
        {
            if (r.Y < _race.finishY) continue;
            r.Y = -70;
            r.raceFinished = false;
        }
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
