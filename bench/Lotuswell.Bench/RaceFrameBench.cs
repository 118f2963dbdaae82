using BenchmarkDotNet.Attributes;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Scenes;

namespace Lotuswell.Bench;

/// <summary>One headless frame of a running race: five racers hopping, eight dragonflies and the heads-up display.</summary>
public class RaceFrameBench : GameBench
{
    RacePage _race = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartGame();
        var before = LWGame.currentPage;
        LWGame.PushPage(LoadingPage.LoadRace(Player.frogsForTank(1)[0]), false);
        _race = Game.WaitFor<RacePage>(before);
        if (_race.racers.Count != 5) throw new InvalidOperationException("The race was not built");
        Game.Frames(180);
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
        Game.Host.Step();
    }
}
