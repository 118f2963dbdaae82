/*
 * Tests the table loaders in two ways: parse is given small texts written here, while the lookups,
 * growth terms and stock picks use the game's loaded tables. Those tables are static and shared
 * between callers, which is why one test changes the rows it is handed and then asks for them
 * again. The random stock pick is checked against a second generator with the same seed, so the
 * number of draws counts as well as the result.
 */
using Lotuswell.Platform.Sprites;
using Lotuswell.Core;

namespace Lotuswell.Tests.Core;

public class TableLoadingTests
{
    /// <summary>
    /// The second row carries the edge cases: 256 does not fit a byte, and the last value has
    /// spaces around it.
    /// </summary>
    const string Colours = "cid,name,red,green,blue\n0,Moss,10,20,30\n1,Wrap,256,255, 0 \n";

    [Fact]
    public void ColourComponentsWrapAtAByte()
    {
        var rows = ColorTable.parse("Text/test.csv", Colours);
        Assert.Equal(2, rows.Count);
        Assert.Equal(new Color4(10 / 255f, 20 / 255f, 30 / 255f, 1f), rows[0].color);
        // 256 wraps to 0, 255 becomes 1, and " 0 " is read despite its spaces. Alpha is 1 because
        // the text has no column for it.
        Assert.Equal(new Color4(0f, 1f, 0f, 1f), rows[1].color);
        Assert.Equal("Wrap", rows[1].name);
    }

    [Theory]
    [InlineData("\r\n")]
    [InlineData("\n")]
    public void LineEndingsAndTrailingEmptyLinesAddNoRows(string eol)
    {
        // Colours already ends in a line break, so the two extra ones leave empty lines at the
        // end. Empty lines are tolerated there but not between rows, as the next test shows.
        var text = Colours.Replace("\n", eol) + eol + eol;
        var rows = ColorTable.parse("Text/test.csv", text);
        Assert.Equal(new[] { "Moss", "Wrap" }, rows.Select(r => r.name));
    }

    [Theory]
    [InlineData("pid,name,level,searchPattern\n0,A,1,XXX\n\n2,C,3,XXX\n", 3)]
    [InlineData("pid,name,level,searchPattern\n0,A,1,XXX\n1,B,one,XXX\n", 3)]
    [InlineData("pid,name,level,searchPattern\n0,A,1\n", 2)]
    public void AMalformedLineStopsTheLoadNamingTableAndLine(string text, int line)
    {
        var e = Assert.Throws<TableDataException>(() => PatternTable.parse("Text/patternTable.csv", text));
        Assert.Equal("Text/patternTable.csv", e.Table);
        Assert.Equal(line, e.Line);
        Assert.Contains("Text/patternTable.csv line " + line, e.Message);
    }

    [Fact]
    public void StockLinesListThePatternBeforeItsColour()
    {
        var rows = StockFrogTable.parse("Text/stockFrogs.csv", "id,base,pattern,patternColour\n5,2,7,3\n");
        var d = Assert.Single(rows);
        // The file order 2,7,3 means pattern 7 in colour 3. Reading the columns in LWDNA's order
        // would give (2, 7, 3) instead.
        Assert.Equal((2, 3, 7), (d.baseColorId, d.patternColorId, d.patternId));
    }

    [Fact]
    public void LookupsPastTheEnd()
    {
        Assert.Null(ColorTable.baseColorWithID(ColorTable.baseColorCount));
        Assert.Null(ColorTable.baseColorWithID(-1));
        // Pattern colours differ from the other lookups: an id outside the table, on either side,
        // gives row 0 and not null.
        Assert.Same(ColorTable.patternColorWithID(0), ColorTable.patternColorWithID(ColorTable.patternColorCount));
        Assert.Same(ColorTable.patternColorWithID(0), ColorTable.patternColorWithID(-3));
        Assert.Null(PatternTable.patternWithID(PatternTable.patternCount));
        Assert.Null(PatternTable.patternWithID(int.MinValue));
        Assert.Null(StockFrogTable.stockDNAWithId(StockFrogTable.stockCount));
        Assert.Null(StockFrogTable.stockDNAWithId(-1));
    }

    /// <summary>
    /// Level 0 shares level 1's 30 minutes, and levels above 9 stay at 2717.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 36)]
    [InlineData(3, 63)]
    [InlineData(4, 134)]
    [InlineData(5, 286)]
    [InlineData(6, 560)]
    [InlineData(7, 1013)]
    [InlineData(8, 1707)]
    [InlineData(9, 2717)]
    [InlineData(12, 2717)]
    [InlineData(37, 2717)]
    [InlineData(0, 30)]
    public void GrowthTermByLevel(int level, int minutes) => Assert.Equal(minutes, PatternTable.termLengthForLevel(level));

    [Fact]
    public void UnknownPatternGrowsAsLevelZero() => Assert.Equal(30, PatternTable.termLengthForPattern(500));

    [Fact]
    public void StockRowsHandedOutAreCopies()
    {
        var first = StockFrogTable.stockDNAWithId(0)!;
        first.patternColorId = 15;
        // The list by level is tried as well as the lookup by id, since either could leak the
        // shared row.
        StockFrogTable.stockDNAsWithLevel(1)[0].baseColorId = 22;
        Assert.Equal((0, 6, 0), (StockFrogTable.stockDNAWithId(0)!.baseColorId, StockFrogTable.stockDNAWithId(0)!.patternColorId, StockFrogTable.stockDNAWithId(0)!.patternId));
        Assert.Equal(0, StockFrogTable.stockDNAsWithLevel(1)[0].baseColorId);
        Assert.Empty(StockFrogTable.stockDNAsWithLevel(38));
    }

    [Fact]
    public void SeededStockPickDrawsOnceAndPicksFromItsLevel()
    {
        var gen = new SubtractiveRandom(99);
        // The mirror stays in step only while randomStockDNA takes one draw per call; a second
        // draw would shift later picks.
        var mirror = new SubtractiveRandom(99);
        var level3 = StockFrogTable.stockDNAsWithLevel(3);
        for (int i = 0; i < 50; i++)
        {
            var pick = StockFrogTable.randomStockDNA(gen, 3);
            var expected = level3[mirror.Next() % level3.Count];
            Assert.Equal((expected.baseColorId, expected.patternColorId, expected.patternId),
                (pick.baseColorId, pick.patternColorId, pick.patternId));
        }
        // A level without rows still draws exactly once and gives some stock frog.
        var a = new SubtractiveRandom(5);
        var b = new SubtractiveRandom(5);
        Assert.NotNull(StockFrogTable.randomStockDNA(a, 99));
        // Skips the one draw that a has spent. The next values agree only if the fallback used
        // exactly one.
        b.Next();
        Assert.Equal(b.Next(), a.Next());
        // Any level.
        Assert.InRange(StockFrogTable.randomStockDNA(new SubtractiveRandom(1), -1).patternId, 0, 114);
    }
}
