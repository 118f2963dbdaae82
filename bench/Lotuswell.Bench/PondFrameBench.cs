using BenchmarkDotNet.Attributes;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Scenes;

namespace Lotuswell.Bench;

/// <summary>One headless frame of the pond: 48 pads, 8 dragonflies and 5 fish, the firefly in flight and the heads-up display.</summary>
public class PondFrameBench : GameBench
{
    PondPage _pond = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartGame();
        var before = LWGame.currentPage;
        LWGame.viewPond(Player.frogsForTank(1)[0]);
        _pond = Game.WaitFor<PondPage>(before);
        if (_pond.pads.Count != 48 || _pond.dragonflies.Count + _pond.fish.Count != 13) throw new InvalidOperationException("The pond was not built");
        Firefly.SpawnIntervalTimer = (float)Firefly.SPAWN_INTERVAL;
        Game.Frames(60);
        if (!_pond.firefly.IsSpawned) throw new InvalidOperationException("No firefly over the pond");
    }

    [Benchmark]
    public void Frame()
    {
        // A firefly that has crossed comes straight back, so every frame carries one.
        if (!_pond.firefly.IsSpawned) Firefly.SpawnIntervalTimer = (float)Firefly.SPAWN_INTERVAL;
        Game.Host.Step();
    }
}
