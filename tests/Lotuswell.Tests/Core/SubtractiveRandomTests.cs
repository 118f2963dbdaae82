/*
 * Pins SubtractiveRandom to fixed values and to the runtime's seeded Random, so a seed keeps
 * giving the same draws. It also holds the FirstDouble shortcut to the full generator and covers
 * extreme seeds and bounds. Draws advance a generator's state, so comparisons start from newly
 * built ones.
 */
using Lotuswell.Core;

namespace Lotuswell.Tests.Core;

public class SubtractiveRandomTests
{
    [Fact]
    public void SeedZeroGivesTheKnownSequence()
    {
        // NextDouble is the first integer draw scaled by int.MaxValue: 1559595546 / 2147483647 is
        // about 0.72624.
        Assert.Equal(0.7262432699679598, new SubtractiveRandom(0).NextDouble(), 15);
        var gen = new SubtractiveRandom(0);
        Assert.Equal(1559595546, gen.Next());
        Assert.Equal(1755192844, gen.Next());
        Assert.Equal(534011718, new SubtractiveRandom(1).Next());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(-42)]
    [InlineData(int.MaxValue)]
    [InlineData(56672)]
    public void MatchesTheClassicSubtractiveSequence(int seed)
    {
        // The runtime's seeded Random implements the same classic algorithm; compare a long run.
#pragma warning disable CA5394
        var reference = new Random(seed);
#pragma warning restore CA5394
        var gen = new SubtractiveRandom(seed);
        for (int i = 0; i < 200; i++) Assert.Equal(reference.Next(), gen.Next());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-42)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(56672)]
    [InlineData(1_234_567)]
    public void TheFirstDrawMadeOnTheStackIsTheGeneratorsFirstDraw(int seed) =>
        Assert.Equal(new SubtractiveRandom(seed).NextDouble(), SubtractiveRandom.FirstDouble(seed));

    [Fact]
    public void MostNegativeSeedActsAsMostPositive()
    {
        // int.MinValue has no positive counterpart in an int, so its magnitude cannot be used as
        // the seed; int.MaxValue stands in.
        var a = new SubtractiveRandom(int.MinValue);
        var b = new SubtractiveRandom(int.MaxValue);
        for (int i = 0; i < 20; i++) Assert.Equal(b.Next(), a.Next());
    }

    [Fact]
    public void BoundedDrawStaysBelowItsBound()
    {
        var gen = new SubtractiveRandom(7);
        for (int i = 0; i < 1000; i++) Assert.InRange(gen.Next(10), 0, 9);
        // A bound of 0 gives 0 and does not throw.
        Assert.Equal(0, new SubtractiveRandom(7).Next(0));
    }
}
