using BenchmarkDotNet.Attributes;

namespace Lotuswell.Bench;

/// <summary>A bench on the whole game started headless; each subclass brings it to its scene in its set-up.</summary>
[MemoryDiagnoser]
public abstract class GameBench
{
    /// <summary>The game, started in the set-up.</summary>
    protected BenchGame Game { get; set; } = null!;

    /// <summary>A started game with every tip seen, on habitat 1.</summary>
    protected BenchGame StartGame()
    {
        Game = new BenchGame().Start().TipsSeen();
        return Game;
    }

    [GlobalCleanup]
    public void Cleanup() => Game.Dispose();
}
