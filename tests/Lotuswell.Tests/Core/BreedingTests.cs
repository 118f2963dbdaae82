/*
 * Covers what two frogs can produce and what frogs cost, then the daily promotion breed and the
 * random breed of the loading page. Children are compared as id triples through Ids. The promotion
 * tests set the shared Clock and reset it afterwards, and the random tests use fixed seeds, so
 * their results repeat.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Core;

public class BreedingTests
{
    static (int, int, int) Ids(LWDNA d) => (d.baseColorId, d.patternColorId, d.patternId);

    [Fact]
    public void WorkedPairGivesFourChildrenOneMutated()
    {
        // The parents share pattern 2, so two base colours times two pattern colours make four
        // children. Plain mixing would end with (1, 2, 2); the mutation puts pattern colour 15 in
        // place of 2. Nothing is seeded here, so the mutation has to come out the same on every
        // run.
        var mixes = Frog.possibleMixes(new LWDNA(0, 1, 2), new LWDNA(1, 2, 2));
        Assert.Equal(new[] { (0, 1, 2), (0, 2, 2), (1, 1, 2), (1, 15, 2) }, mixes.Select(Ids));
    }

    [Fact]
    public void IdenticalParentsGiveOneChild()
    {
        for (int p = 0; p < 30; p++)
        {
            // All eight combinations of equal ids are the same triple, and duplicates must
            // collapse into one child.
            var mixes = Frog.possibleMixes(new LWDNA(3, 4, p), new LWDNA(3, 4, p));
            Assert.Single(mixes);
        }
    }

    [Fact]
    public void SwappingParentsKeepsTheSameChildren()
    {
        var a = new LWDNA(5, 9, 17);
        var b = new LWDNA(11, 2, 40);
        var ab = Frog.possibleMixes(a, b).Select(Ids).ToHashSet();
        var ba = Frog.possibleMixes(b, a).Select(Ids).ToHashSet();
        // The parents differ in all three ids, giving 2 × 2 × 2 = 8 children. Sets are compared
        // because swapping the parents may change the order.
        Assert.Equal(8, ab.Count);
        Assert.Equal(ab, ba);
    }

    [Fact]
    public void MutationsAppearAtAboutTheirRates()
    {
        int children = 0, seeThrough = 0, rainbow = 0;
        for (int i = 0; i < 3000; i++)
        {
            // The remainders keep parents' base colours at 20 or below and pattern colours at 13
            // or below. No parent carries base 22 or pattern colour 15, so each one counted below
            // is a mutation.
            var mixes = Frog.possibleMixes(new LWDNA(i % 20, i % 13, i % 90), new LWDNA((i / 20) % 21, (i / 13) % 14, (i / 90) % 100));
            children += mixes.Count;
            seeThrough += mixes.Count(m => m.baseColorId == 22);
            rainbow += mixes.Count(m => m.patternColorId == 15);
        }
        // The result is the observed rate over the expected one: 1.0 means exactly one see-through
        // child in 501. The limits are wide because few such children turn up.
        Assert.InRange(seeThrough * 501.0 / children, 0.5, 1.6);
        Assert.InRange(rainbow * 1001.0 / children, 0.4, 1.8);
    }

    [Theory]
    [InlineData(1, 38)]
    [InlineData(2, 43)]
    [InlineData(3, 68)]
    [InlineData(4, 133)]
    [InlineData(5, 272)]
    [InlineData(6, 523)]
    [InlineData(7, 938)]
    [InlineData(8, 1573)]
    [InlineData(9, 2498)]
    [InlineData(10, 3248)]
    [InlineData(20, 10748)]
    public void RaceAndSearchCostByLevel(int level, int cost)
    {
        int pid = Enumerable.Range(0, PatternTable.patternCount).First(i => PatternTable.patternWithID(i)!.level == level);
        // Race and search use different colours with the same pattern and must cost the same, so
        // colour plays no part in the price.
        Assert.Equal(cost, Frog.raceCostForPattern(new LWDNA(4, 4, pid)));
        Assert.Equal(cost, Frog.searchCostForPattern(new LWDNA(9, 1, pid)));
    }

    [Theory]
    [InlineData(116)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void UnknownPatternCostsNothing(int pid)
    {
        Assert.Equal(0, Frog.raceCostForPattern(new LWDNA(0, 0, pid)));
        Assert.Equal(0, Frog.searchCostForPattern(new LWDNA(0, 0, pid)));
    }

    [Fact]
    public void BreedingCostsAQuarterOfBothValues()
    {
        var a = new LWDNA(0, 0, 0);
        Assert.Equal(56 * 2 / 4, Frog.breedCostsForFrogs(a, a));
        Assert.Equal(42, Frog.costForFrog(a));  // 56 × 0.75
    }

    [Fact]
    public void OriginAndSinkNames()
    {
        Assert.Equal(
            new[] { "default", "breed", "pond", "gift", "gift_from_player", "lost_and_found", "zuruzadu", "race", "clone", "puzzle" },
            Enumerable.Range(0, 10).Select(i => Frog.GetOriginSourceName((Frog.OriginSource)i)));
        Assert.Equal(new[] { "gift", "sell", "remove" },
            Enumerable.Range(0, 3).Select(i => Frog.GetSinkSourceName((Frog.SinkSource)i)));
        Assert.Equal("", Frog.GetOriginSourceName((Frog.OriginSource)10));
        Assert.Equal("", Frog.GetSinkSourceName((Frog.SinkSource)(-1)));
    }
}
public class DailyPromoTests
{
    [Fact]
    public void SeedIsTheDateProductAndPicksAPromotionBreed()
    {
        Clock.Reset();
        Clock.Zone = TimeZoneInfo.Utc;
        Clock.Set(new DateTime(2024, 2, 14, 10, 0, 0, DateTimeKind.Utc));
        // 2024 × 2 × 14 and 2024 × 1 × 28 are both 56672, so 14 February and 28 January share a
        // seed and must share a breed.
        Assert.Equal(56672, Frog.dailyPromoSeed());
        var valentine = Frog.dailyPromoDNA();
        Clock.Set(new DateTime(2024, 1, 28, 10, 0, 0, DateTimeKind.Utc));
        Assert.Equal(56672, Frog.dailyPromoSeed());
        var january = Frog.dailyPromoDNA();
        Assert.Equal((valentine.baseColorId, valentine.patternColorId, valentine.patternId),
            (january.baseColorId, january.patternColorId, january.patternId));
        Clock.Reset();

        for (int seed = 0; seed < 2000; seed++)
        {
            var d = Frog.dailyPromoDNA(new SubtractiveRandom(seed));
            Assert.InRange(d.patternId, 37, 115);
            // InRange includes both ends, so Count - 2 as the upper limit shuts out the last
            // colour of each table.
            Assert.InRange(d.patternColorId, 0, ColorTable.patternColorCount - 2);
            Assert.InRange(d.baseColorId, 0, ColorTable.baseColorCount - 2);
        }
    }

    [Fact]
    public void LoadingPageCodeNeverUsesTheLastPattern()
    {
        EngineRandom.Seed(5);
        for (int i = 0; i < 3000; i++)
        {
            var d = LWDNA.randomDNA();
            // The last pattern id is 115, so 114 is the highest allowed here, unlike the promotion
            // breeds, which may reach 115.
            Assert.InRange(d.patternId, 0, 114);
            Assert.InRange(d.baseColorId, 0, 23);
            Assert.InRange(d.patternColorId, 0, 15);
        }
    }
}
