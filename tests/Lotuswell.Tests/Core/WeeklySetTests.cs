/*
 * Tests WeeklySet from its text form to its stored form. A set text has an id line, a name line
 * and a breed line; frogsFromStr covers the breed line alone, and a line it refuses makes
 * setFromString give null as well. IsValid is a later check on a set that did parse, so a non-null
 * set can still be unusable. The last tests cover the JSON form, the link between frogs and the
 * stored list f, and a file of sample sets.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Core;

public class WeeklySetTests
{
    /// <summary>
    /// Turns a code into a tuple so that assertions compare the three ids by value.
    /// </summary>
    static (int, int, int) Ids(LWDNA d) => (d.baseColorId, d.patternColorId, d.patternId);

    [Fact]
    public void BreedLineGivesCopiesInLineOrder()
    {
        // An item reads count:base colour:pattern colour:pattern, so 2:3:12:40 gives two frogs of
        // (3, 12, 40).
        var codes = WeeklySet.frogsFromStr("2:3:12:40,1:0:0:5")!;
        Assert.Equal(new[] { (3, 12, 40), (3, 12, 40), (0, 0, 5) }, codes.Select(Ids));
    }

    /// <summary>
    /// One item that parses is enough for a list, even an empty one; null is kept for lines where
    /// no item parses or the total is too large.
    /// </summary>
    [Theory]
    [InlineData(" 1 : 2 :3: 4 :extra,x:1:1:1,1:2:3", 1)]  // white space and extra parts accepted; bad items skipped
    [InlineData("0:1:1:1,-2:1:1:1,1:1:1:1", 1)]            // counts of 0 or less add nothing
    [InlineData("0:1:1:1", 0)]                             // parses, but adds nothing
    public void BreedLineItemsThatDoNotParseAreSkipped(string line, int expected)
    {
        Assert.Equal(expected, WeeklySet.frogsFromStr(line)!.Count);
    }

    [Theory]
    [InlineData("1:2:3,4:5:6")]
    [InlineData("a:b:c:d")]
    [InlineData("")]
    [InlineData("1000000000:0:0:0")]           // refused before anything is made
    [InlineData("500:0:0:0,29:0:0:1")]         // 529 frogs in total, one more than a player can own
    public void BreedLineWithoutUsableItemsIsNull(string line)
    {
        Assert.Null(WeeklySet.frogsFromStr(line));
        Assert.Null(WeeklySet.setFromString("202407\nName\n" + line));
    }

    /// <summary>
    /// The first text lacks its breed line, the second has an id that is not a number.
    /// </summary>
    [Theory]
    [InlineData("202407\nSpring Greens")]
    [InlineData("week\nSpring Greens\n1:0:0:0")]
    public void MalformedSetTextIsRejected(string text)
    {
        Assert.Null(WeeklySet.setFromString(text));
    }

    [Fact]
    public void SetTextNamesAndFurtherLinesIgnored()
    {
        // Windows line endings are accepted, and the fourth line has no effect.
        var set = WeeklySet.setFromString("202407\r\nSpring Greens\r\n1:3:6:0,1:18:6:0\r\nignored")!;
        Assert.Equal(202407, set.setID);
        Assert.Equal("Spring Greens", set.name);
        // The last two digits of the id are the week and the digits before them the year: 202407
        // is week 07 of 2024.
        Assert.Equal("Week 07, 2024", set.weekName);
        Assert.Equal("2024 set 07, \"Spring Greens\"", set.completeName);
        Assert.Equal(2, set.frogs.Count);
        Assert.True(set.IsValid);
    }

    [Fact]
    public void RewardCountRoundsUpAnEighthOfTheLevels()
    {
        // Pattern ids are looked up by level so the sum does not depend on row order: 4 × 5 + 2 ×
        // 12 = 44 levels.
        int p5 = PatternWithLevel(5), p12 = PatternWithLevel(12);
        var set = WeeklySet.setFromString($"202407\nMix\n4:0:0:{p5},2:1:1:{p12}")!;
        Assert.Equal(10, set.rewardCount);   // 44 × 0.125 = 5.5 → 6, plus 4
    }

    /// <summary>
    /// Every text here parses to a set; what differs is IsValid. It requires frogs, ids inside
    /// their tables and a set id of the right form, and one bad value is enough to fail.
    /// </summary>
    [Theory]
    [InlineData("202407\nA\n1:0:0:0", true)]
    [InlineData("202407\nA\n1:0:16:0", false)]     // pattern colour equal to the row count
    [InlineData("202407\nA\n1:24:0:0", false)]
    [InlineData("202407\nA\n1:0:0:116", false)]
    [InlineData("202407\nA\n1:-1:0:0", false)]
    [InlineData("202407\nA\n1:0:-1:0", false)]
    [InlineData("202407\nA\n1:0:0:-5", false)]
    [InlineData("99999\nA\n1:0:0:0", false)]       // too short for its week and year
    [InlineData("-202407\nA\n1:0:0:0", false)]
    [InlineData("202407\nA\n0:0:0:0", false)]      // no frogs at all
    public void Validity(string text, bool valid)
    {
        Assert.Equal(valid, WeeklySet.setFromString(text)!.IsValid);
    }

    [Fact]
    public void JsonKeepsTheCodesAndNotTheCache()
    {
        var set = WeeklySet.setFromString("202652\nWinter\n2:3:12:40,1:0:0:5")!;
        // Reading frogs first fills the cache, so a cached list that leaked into the JSON would
        // show up below.
        _ = set.frogs;
        var json = JsonRecord.Write(set);
        Assert.Equal("{\"s\":202652,\"n\":\"Winter\",\"f\":[[3,12,40],[3,12,40],[0,0,5]]}", json);
        var back = JsonRecord.Read<WeeklySet>(json);
        Assert.Equal(set.frogs.Select(Ids), back.frogs.Select(Ids));
    }

    [Fact]
    public void SettingFrogsRebuildsTheStoredList()
    {
        var set = new WeeklySet { frogs = new List<LWDNA> { new(1, 2, 3) } };
        Assert.Equal(new long[] { 1, 2, 3 }, set.f.Single());
        // Assigning null is ignored: the stored list keeps its entry and frogs still returns it.
        set.frogs = null!;
        Assert.Equal(new long[] { 1, 2, 3 }, set.f.Single());
        Assert.Equal((1, 2, 3), Ids(set.frogs.Single()));
    }

    [Fact]
    public void SampleListSplitsIntoValidSets()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "sets.txt"));
        var pieces = text.Split('\n').Where(p => p.Length > 0).ToList();
        // The division below rounds down and would silently drop left-over lines, so the count
        // must be a multiple of three.
        Assert.Equal(0, pieces.Count % 3);
        var sets = Enumerable.Range(0, pieces.Count / 3)
            .Select(i => WeeklySet.setFromString(string.Join("\n", pieces.Skip(3 * i).Take(3))))
            .ToList();
        Assert.All(sets, s => Assert.True(s is { IsValid: true }));
        Assert.Equal(sets.Count, sets.Select(s => s!.setID).Distinct().Count());
        Assert.All(sets, s => Assert.InRange(s!.setID % 100, 1, 53));   // year then week
        Assert.All(sets, s => Assert.InRange(s!.setID / 100, 2000, 2099));
    }

    /// <summary>
    /// Gives the lowest pattern id of that level. First throws if there is none, so a table without
    /// such a level fails here and not in the sum.
    /// </summary>
    static int PatternWithLevel(int level) =>
        Enumerable.Range(0, PatternTable.patternCount).First(p => new LWDNA(0, 0, p).level == level);
}
