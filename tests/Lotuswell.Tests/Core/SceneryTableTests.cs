/*
 * Covers reading the scenery table from text, the prices and bonuses computed from a row, and
 * look-ups in the shipped table. Parsing tests feed small texts to ParseTable, so they do not
 * depend on the shipped rows, while look-up and event tests use the loaded table. The event test
 * also moves the shared Clock and has to put it back.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Core;

public class SceneryTableTests
{
    const string Header = "sid,level,fileName,name,type,layer,purchaseLimit,priceOverride,happyBonusOverride,eventLimited\n";

    /// <summary>
    /// Single makes the helper fail if the one data line yields no row or several.
    /// </summary>
    static SceneryInfo Row(string line) => SceneryTable.ParseTable(Header + line + "\n", "Text/scenery.csv").Single();

    [Fact]
    public void ShortLineHasNoLimitNoOverridesAndIsNotEventLimited()
    {
        var row = Row("0,3,mossy_rock.png,Mossy Rock,0,2");
        Assert.Equal((3, "mossy_rock.png", "Mossy Rock", SceneryType.Ground, 2L), (row.level, row.fileName, row.name, row.type, row.layer));
        Assert.Equal((-1, -1, -1, false), (row.purchaseLimit, row.priceOverride, row.happyBonusOverride, row.eventLimited));
        // With no overrides the values come from level 3: price 180, a quarter of that for
        // selling, and four happy points per level.
        Assert.Equal((180, 45, 12), (row.BuyPrice, row.SellPrice, row.HappyBonus));
    }

    [Theory]
    [InlineData("0,4,a.png,A,0,1,x,x,x,maybe", -1, -1, -1, false)]   // unreadable values keep the defaults
    [InlineData("0,4,a.png,A,0,1,-3,-5,-7,tRUE", -1, -1, -1, true)]  // negatives too; the flag ignores case
    [InlineData("0,4,a.png,A,0,1,1,250,40,False", 1, 250, 40, false)]
    [InlineData("0,4,a.png,A,0,1, 2 ,0,0", 2, 0, 0, false)]          // an override of 0 is an override
    public void OptionalColumns(string line, int limit, int price, int bonus, bool limited)
    {
        var row = Row(line);
        Assert.Equal((limit, price, bonus, limited), (row.purchaseLimit, row.priceOverride, row.happyBonusOverride, row.eventLimited));
    }

    [Fact]
    public void OverridesReplaceTheComputedValues()
    {
        var row = Row("0,4,a.png,A,0,1,-1,250,0,False");
        // The selling price follows the override: 250 / 4 is 62.5, cut to 62. A bonus override of
        // 0 is honoured, since only negative values mean none.
        Assert.Equal((250, 62, 0), (row.BuyPrice, row.SellPrice, row.HappyBonus));
        Assert.Equal(356, Row("0,4,a.png,A,0,1,-1,x,-1").BuyPrice);
    }

    /// <summary>
    /// Up to level 8 the expected prices equal 100 plus level to the fourth power, rounded down to
    /// a multiple of 4: level 3 gives 100 + 80. Level 9 stands apart at 9999. Selling gives a
    /// quarter, rounded down, so 9999 becomes 2499.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 25, 0)]
    [InlineData(1, 100, 25, 4)]
    [InlineData(2, 116, 29, 8)]
    [InlineData(3, 180, 45, 12)]
    [InlineData(4, 356, 89, 16)]
    [InlineData(5, 724, 181, 20)]
    [InlineData(6, 1396, 349, 24)]
    [InlineData(7, 2500, 625, 28)]
    [InlineData(8, 4196, 1049, 32)]
    [InlineData(9, 9999, 2499, 36)]
    public void PricesAndBonusByLevel(int level, int buy, int sell, int bonus)
    {
        var row = new SceneryInfo { level = level };
        Assert.Equal((buy, sell, bonus), (row.BuyPrice, row.SellPrice, row.HappyBonus));
    }

    [Fact]
    public void EmptyLinesAndCarriageReturnsAreSkippedWithoutTakingAnId()
    {
        // One empty line and one of spaces sit between the rows. B must still land at index 1,
        // matching its sid.
        var rows = SceneryTable.ParseTable(Header + "0,1,a.png,A,0,1\r\n\n   \n1,2,b.jpg,B,2,0\r\n", "Text/scenery.csv");
        Assert.Equal(new[] { "A", "B" }, rows.Select(r => r.name));
        Assert.Equal(SceneryType.Background, rows[1].type);
        Assert.Equal(0L, rows[1].layer);
    }

    [Theory]
    [InlineData("0,1,a.png,A,0", 3)]       // too few columns
    [InlineData("0,one,a.png,A,0,1", 3)]   // level not a number
    [InlineData("0,1,a.png,A,ground,1", 3)]
    [InlineData("0,1,a.png,A,0,", 3)]      // layer missing
    public void MalformedLineNamesTableAndLine(string badLine, int expectedLine)
    {
        var text = Header + "\n" + badLine + "\n";
        var e = Assert.Throws<TableDataException>(() => SceneryTable.ParseTable(text, "Text/scenery.csv"));
        Assert.Equal(expectedLine, e.Line);
        Assert.Contains("Text/scenery.csv", e.Message);
    }

    [Fact]
    public void LookUpsPastEitherEndGiveNull()
    {
        Assert.NotNull(SceneryTable.sceneryInfoWithID(0));
        // Ids run from 0 to sceneryCount - 1, so the count itself is the first id past the end.
        Assert.Null(SceneryTable.sceneryInfoWithID(SceneryTable.sceneryCount));
        Assert.Null(SceneryTable.sceneryInfoWithID(-1));
    }

    [Fact]
    public void SceneryWithLevelKeepsTableOrder()
    {
        var rows = SceneryTable.sceneryWithLevel(4);
        Assert.NotEmpty(rows);
        Assert.All(rows, r => Assert.Equal(4, r.level));
        Assert.Equal(rows.OrderBy(r => r.sid).Select(r => r.sid), rows.Select(r => r.sid));
    }
}
public class SceneryEventListTests
{
    /// <summary>
    /// The end date is exclusive, as the second half of the test shows, and the ids are in
    /// ascending order so they can be compared with a sorted result.
    /// </summary>
    static readonly LWEvent Valentine = new("Valentine", new DateTime(2027, 2, 14), new DateTime(2027, 3, 14), new List<int> { 216, 217, 218, 219, 220, 221 });

    [Fact]
    public void EventRowsAreListedOnlyWhileTheEventRuns()
    {
        Clock.Reset();
        // The event's dates carry no time zone, so the zone is pinned to keep the result
        // independent of the machine.
        Clock.Zone = TimeZoneInfo.Utc;
        try
        {
            // Distinct matters: several event rows may share a level, and asking for that level
            // twice would list its rows twice.
            var eventLevels = Valentine.sceneriesIds.Select(id => SceneryTable.sceneryInfoWithID(id)!.level).Distinct().ToList();

            Clock.Set(new DateTime(2027, 2, 20, 12, 0, 0, DateTimeKind.Utc));
            var during = eventLevels.SelectMany(l => SceneryTable.LoadSceneriesWithLevelForEvent(l, Valentine)).Select(r => r.sid).OrderBy(s => s);
            // Equality also proves that no row outside the event is returned for these levels.
            Assert.Equal(Valentine.sceneriesIds, during);

            // This is the exact end instant, at which the event already counts as over.
            Clock.Set(new DateTime(2027, 3, 14, 0, 0, 0, DateTimeKind.Utc));
            Assert.All(eventLevels, l => Assert.Empty(SceneryTable.LoadSceneriesWithLevelForEvent(l, Valentine)));
        }
        finally
        {
            // Clock is static, so a failed assertion must not leave its time set for later tests.
            Clock.Reset();
        }
    }
}
