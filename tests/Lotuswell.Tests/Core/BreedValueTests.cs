/*
 * Pins the numbers and names that LWDNA derives from its three ids: base colour, pattern colour
 * and pattern. Value, speed and stamina come from seeded draws and the pattern's level, so the
 * same ids must give the same figures on every run, and the expected ones are written out. Other
 * tests cover ids outside the tables, the list and JSON forms, and the name, which also depends on
 * the player's catalogue.
 */
using System.Text.Json;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Core;

public class BreedValueTests
{
    [Fact]
    public void CodeZeroHasTheWorkedValues()
    {
        var dna = new LWDNA(0, 0, 0);
        Assert.Equal(1, dna.level);
        Assert.Equal(56, dna.maxValue);
        Assert.Equal(7, dna.speed);
        Assert.Equal(7, dna.stamina);
        // Both prices follow from maxValue: 56 × 10 to clone, 56 / 2 as a gift.
        Assert.Equal(560, dna.cloneCost);
        Assert.Equal(28, dna.giftValue);
    }

    [Theory]
    [InlineData(1, 56)]
    [InlineData(4, 195)]
    [InlineData(9, 3632)]
    [InlineData(10, 4632)]
    public void ValueByLevelWithTheSeedZeroFactor(int level, int expected)
    {
        float f = LWDNA.spreadFactor(0);
        Assert.Equal(1.0904974f, f);
        Assert.Equal(expected, LWDNA.valueFor(level, f));
    }

    [Fact]
    public void LevelNineAndTenDifferByExactlyAThousand()
    {
        // The multiplier spreads the fifty seeds out, so the gap is tested under many factors. The
        // spread factor must not scale the last step: with seed 0 the values are 3632 and 4632.
        for (int seed = 0; seed < 50; seed++)
        {
            float f = LWDNA.spreadFactor(seed * 7919);
            Assert.Equal(1000, LWDNA.valueFor(10, f) - LWDNA.valueFor(9, f));
        }
    }

    // Worked out apart from the game: value seed b×100 + c×10 + p×42, speed b×3210 + c×123 + p×42,
    // stamina c×5647 + b×707 + p×42, each the first draw of the classic subtractive generator.
    [Theory]
    [InlineData(3, 12, 40, 4, 201, 24, 22)]
    [InlineData(7, 2, 12, 5, 316, 30, 33)]
    public void EachValueHasItsOwnWeightedSeed(int b, int c, int p, int level, int value, int speed, int stamina)
    {
        // For (3, 12, 40) the seeds are 300 + 120 + 1680 = 2100 for value, 9630 + 1476 + 1680 =
        // 12786 for speed and 67764 + 2121 + 1680 = 71565 for stamina. Swapping two weights would
        // change the draws.
        var dna = new LWDNA(b, c, p);
        Assert.Equal(level, dna.level);
        Assert.Equal((value, speed, stamina), (dna.maxValue, dna.speed, dna.stamina));
        // Integer division drops the half: 201 gives 100.
        Assert.Equal(value / 2, dna.giftValue);
    }

    [Fact]
    public void ValuesAreStableAndUseThreeSeeds()
    {
        var a = new LWDNA(3, 12, 40);
        var b = LWDNA.dnaFromArr(new long[] { 3, 12, 40 });
        Assert.Equal(a.maxValue, b.maxValue);
        Assert.Equal(a.speed, b.speed);
        Assert.Equal(a.stamina, b.stamina);
        Assert.Equal("frog:3:12:40", b.giftString);
        Assert.Equal(new long[] { 3, 12, 40 }, b.dnaToArr());
    }

    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(0, 0, 116)]
    [InlineData(0, 0, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue, int.MinValue)]
    public void CodesOutsideTheTablesNeverCrash(int b, int c, int p)
    {
        var dna = new LWDNA(b, c, p);
        Assert.Equal("Missing Frog", dna.name);
        _ = dna.maxValue;
        _ = dna.speed;
        _ = dna.levelName;
        // Only a pattern id outside 0 to 115 forces the figures to zero. With a bad base colour
        // alone, as in (-1, 0, 0), the reads above just have to return without throwing.
        if (p < 0 || p >= 116)
        {
            Assert.Equal(0, dna.maxValue);
            Assert.Equal(0, dna.speed);
            Assert.Equal(0, dna.stamina);
            Assert.Equal(0, dna.level);
        }
    }

    [Fact]
    public void ListFormNarrowsAndIgnoresExtraElements()
    {
        var dna = LWDNA.dnaFromArr(new long[] { 1, 2, 3, 99 });
        Assert.Equal((1, 2, 3), (dna.baseColorId, dna.patternColorId, dna.patternId));
        // Narrowing to int keeps the low 32 bits, so 2^32 + 5 becomes 5 and doesn't throw.
        var wrapped = LWDNA.dnaFromArr(new long[] { (1L << 32) + 5, 0, 0 });
        Assert.Equal(5, wrapped.baseColorId);
    }

    [Theory]
    [InlineData(1, "common")]
    [InlineData(4, "common")]
    [InlineData(5, "rare")]
    [InlineData(8, "rare")]
    [InlineData(9, "endangered")]
    [InlineData(12, "endangered")]
    [InlineData(13, "legendary")]
    public void RarityFollowsTheLevel(int level, string word)
    {
        // Takes the first pattern of the wanted level; First throws if the table has none, so a
        // level missing from the table fails the test.
        int pid = Enumerable.Range(0, PatternTable.patternCount).First(i => PatternTable.patternWithID(i)!.level == level);
        Assert.Equal(word, new LWDNA(0, 0, pid).levelName);
    }

    [Fact]
    public void StoredObjectFormHoldsOnlyTheThreeIds()
    {
        var json = JsonRecord.Write(new LWDNA(3, 12, 40));
        using (var doc = JsonDocument.Parse(json))
            Assert.Equal(new[] { "baseColorId", "patternColorId", "patternId" },
                doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray());
        var back = JsonRecord.Read<LWDNA>(json);
        Assert.Equal((3, 12, 40), (back.baseColorId, back.patternColorId, back.patternId));
    }
}
public class BreedNameTests
{
    [Fact]
    public void NameMarksBreedsMissingFromTheCatalogue()
    {
        using var bed = GameDriver.Rules();
        bed.Init();
        // Marks pattern 0 only. The same colours with pattern 1 stay unmarked and get the " *"
        // ending, while pattern 116 is outside the table and gets no star.
        Player.markFrogedex(new LWDNA(0, 6, 0));
        {
            string plain = ColorTable.baseColorWithID(0)!.name + " " + ColorTable.patternColorWithID(6).name + " "
                + PatternTable.patternWithID(0)!.name;
            Assert.Equal(plain, new LWDNA(0, 6, 0).name);
            Assert.EndsWith(" *", new LWDNA(0, 6, 1).name);
            Assert.Equal("Missing Frog", new LWDNA(0, 6, 116).name);
        }
    }
}
