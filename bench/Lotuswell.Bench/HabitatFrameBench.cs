using BenchmarkDotNet.Attributes;

namespace Lotuswell.Bench;

/// <summary>One headless frame of the game showing a full habitat: eight grown frogs and nine scenery items.</summary>
public class HabitatFrameBench : GameBench
{
    [GlobalSetup]
    public void Setup()
    {
        StartGame();
        BenchGame.FillHabitat();
        var page = Game.ViewHabitat();
        if (page.frogs.Count != 8 || page.scenery.Count != 9) throw new InvalidOperationException("The habitat was not built full");
        Game.Frames(60);
    }

    [Benchmark]
    public void Frame() => Game.Host.Step();
}
