/*
 * Checks how a stored frog record turns into growth, egg state, sale value, name and JSON. The
 * constructor stops the shared Clock at a fixed noon before each case, so a birth time counted
 * back from VHUtils.now gives an exact age. Several tests depend on the order of reads, because
 * FrogInfo keeps its computed scale and its decoded breed between calls.
 */
using System.Text.Json;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Core;
public class FrogInfoTests
{
    static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public FrogInfoTests()
    {
        Clock.Reset();
        Clock.Set(Noon);
    }

    /// <summary>A level-1 frog (30-minute term) born <paramref name="secondsAgo"/> ago.</summary>
    static FrogInfo Frog1(long secondsAgo, long happiness = 255)
    {
        var f = new FrogInfo { h = happiness, b = VHUtils.now - secondsAgo };
        f.dna = new LWDNA(0, 0, 0);
        return f;
    }

    /// <summary>
    /// Growth is elapsed / 1800, held at 1, and scale is 0.2 + 0.55 × growth. At 327 seconds the
    /// scale is 0.29992 and the frog is still an egg; at 328 it is 0.30022 and it has hatched, so
    /// 0.3 is the turning point.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0.2f, true, 328)]
    [InlineData(327, 0.18166667f, 0.29991666f, true, 1)]
    [InlineData(328, 0.18222222f, 0.30022222f, false, 0)]
    [InlineData(900, 0.5f, 0.475f, false, 0)]
    [InlineData(1800, 1f, 0.75f, false, 0)]
    [InlineData(99999, 1f, 0.75f, false, 0)]
    public void GrowsOverItsTerm(long elapsed, float grown, float scale, bool egg, long toHatch)
    {
        var f = Frog1(elapsed);
        Assert.Equal(grown, f.percentGrown, 5);
        Assert.Equal(scale, f.frogScale, 5);
        Assert.Equal(egg, f.isEgg);
        Assert.Equal(toHatch, f.secondsToHatch);
        // Unlike growth, this isn't held at zero: at 99999 seconds it is -98199.
        Assert.Equal(1800 - elapsed, f.secondsToMaturity);
    }

    [Fact]
    public void BornInTheFutureStaysAFreshEggWorthNothing()
    {
        // A negative age puts the birth an hour ahead, as after a clock set back; growth must stop
        // at 0 and not turn negative.
        var f = Frog1(-3600);
        Assert.Equal(0f, f.percentGrown);
        Assert.Equal(0.2f, f.frogScale);
        Assert.Equal(0, f.frogValue);
        Assert.True(f.isEgg);
    }

    /// <summary>
    /// Whole minutes are rounded down: at 1740 seconds exactly 60 remain, giving "1m left", while
    /// at 1741 the 59 left show as "&lt; 1m left".
    /// </summary>
    [Theory]
    [InlineData(1800, "adult")]
    [InlineData(1801, "adult")]
    [InlineData(1799, "< 1m left")]
    [InlineData(1741, "< 1m left")]
    [InlineData(1740, "1m left")]
    [InlineData(0, "30m left")]
    public void TimeToMaturity(long elapsed, string text) => Assert.Equal(text, Frog1(elapsed).timeToMaturity);

    [Fact]
    public void NamesFollowTheComputedScale()
    {
        var fresh = Frog1(0);
        Assert.True(fresh.isEgg);
        Assert.Equal("Unidentified Egg", fresh.speciesName);

        var grown = Frog1(5000);
        // Read for its side effect: it computes and keeps the scale that speciesName looks at.
        // Without it the grown frog would still be named as an egg.
        _ = grown.frogScale;
        Assert.Equal(grown.dna.name, grown.speciesName);

        // Just read back: the name sees the uncomputed scale, the egg test computes it.
        var read = JsonRecord.Read<FrogInfo>(JsonRecord.Write(Frog1(5000)));
        // This has to be read before isEgg, which would compute the scale and change the name.
        Assert.Equal("Unidentified Egg", read.speciesName);
        Assert.False(read.isEgg);
    }

    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(24, 0, 0)]
    [InlineData(0, 16, 0)]
    [InlineData(0, 0, 116)]
    [InlineData(0, -1, 0)]
    public void IdsOutsideTheTablesShowAsMissing(int b, int c, int p)
    {
        var f = new FrogInfo { b = VHUtils.now - 100000 };
        f.dna = new LWDNA(b, c, p);
        // No scale has been computed yet, so a missing breed must be recognised before the egg
        // name is considered.
        Assert.Equal("Missing Frog", f.speciesName);
        _ = f.frogValue;
        _ = f.timeToMaturity;
    }

    [Fact]
    public void DamagedCodeListShowsAsMissing()
    {
        // A breed needs three ids; a list of two, or a record whose list was never set, must give
        // the missing name and not throw.
        var f = new FrogInfo { d = new List<long> { 1, 2 } };
        Assert.Equal("Missing Frog", f.speciesName);
        Assert.Equal("Missing Frog", new FrogInfo().speciesName);
    }

    /// <summary>
    /// Full happiness, 255, pays the grown share of 56 in full, and happiness 0 pays 80% of it.
    /// Fractions round up, so 44.8 sells for 45.
    /// </summary>
    [Theory]
    [InlineData(0, 255, 0)]
    [InlineData(1800, 255, 56)]
    [InlineData(1800, 0, 45)]     // ceil(0.8 × 56)
    [InlineData(900, 255, 28)]    // half of 56
    [InlineData(900, 0, 23)]      // ceil(0.4 × 56 = 22.4)
    public void SaleValue(long elapsed, long happiness, int value)
        => Assert.Equal(value, Frog1(elapsed, happiness).frogValue);

    [Fact]
    public void HalfGrownHappyFrogIsWorthHalfRoundedUpForEveryBreed()
    {
        foreach (var pid in new[] { 0, 12, 20, 36, 60, 100, 114 })
            for (int bc = 0; bc < 22; bc++)
                for (int pc = 0; pc < 15; pc += 3)
                {
                    var code = new LWDNA(bc, pc, pid);
                    long term = PatternTable.termLengthForPattern(pid) * 60L;
                    var f = new FrogInfo { h = 255, b = VHUtils.now - term / 2 };
                    f.dna = code;
                    if (term % 2 != 0) continue;
                    // Adding 1 before the integer division rounds the half up: a value of 201
                    // gives 101, and 56 gives 28.
                    Assert.Equal((code.maxValue + 1) / 2, f.frogValue);
                }
    }

    [Fact]
    public void StoredFormHasExactlyTheRecordKeysAndKeepsAlerts()
    {
        var f = Frog1(10);
        // The alert flag is stored twice, as "a" and as "hasAlerts"; setting the property must
        // also bring "a" to 1. The longer names read back below, such as ufid and tankId, are
        // views of these short fields.
        f.u = 7; f.t = 3; f.l = 5; f.w = 1; f.lk = 0; f.hasAlerts = true;
        var json = JsonRecord.Write(f);
        using (var doc = JsonDocument.Parse(json))
            Assert.Equal(new[] { "u", "t", "d", "h", "b", "l", "w", "lk", "a", "hasAlerts" },
                doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray());
        var back = JsonRecord.Read<FrogInfo>(json);
        Assert.Equal(1, back.a);
        Assert.True(back.hasAlerts);
        Assert.Equal(new long[] { 0, 0, 0 }, back.d);
        Assert.Equal((7L, 3L, 5L), (back.ufid, back.tankId, back.lastUpdate));
        Assert.True(back.isWild);

        // "hasAlerts" comes after "a" and wins.
        var mixed = JsonRecord.Read<FrogInfo>("{\"a\":1,\"hasAlerts\":false}");
        Assert.Equal(0, mixed.a);
    }

    [Fact]
    public void CodeCacheIsBuiltOnce()
    {
        var f = new FrogInfo { d = new List<long> { 1, 2, 3 } };
        Assert.Equal(3, f.dna.patternId);
        // The breed was decoded at the first read of dna, so replacing the list goes unnoticed.
        // Code that changes the breed must assign dna, which renews both the kept breed and the
        // list.
        f.d = new List<long> { 4, 5, 6 };
        Assert.Equal(3, f.dna.patternId);
        f.dna = new LWDNA(4, 5, 6);
        Assert.Equal(new long[] { 4, 5, 6 }, f.d);
    }
}
