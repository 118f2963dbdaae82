/*
 * Checks the scenery rows and the award list that come from the resource folder. The first test
 * reads the raw scenery text, where separators, line ends and column counts can still be seen; the
 * later ones go through SceneryTable and Awards and judge the parsed values. Scenery ids double as
 * row positions, and several tests lean on that. A failing assertion here points at the data as
 * often as at the code that loads it.
 */
using System.Text.RegularExpressions;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Core;

/// <summary>The shipped scenery table and award list keep every rule the game relies on.</summary>
// Reads the resource folder, which some tests point elsewhere for a while.
public class ShippedWorldTablesTests
{
    /// <summary>
    /// Index in the list equals scenery id, because the lookup runs over 0 to sceneryCount - 1 in
    /// order. The list is built again on every access, so tests that index it repeatedly keep it in
    /// a local.
    /// </summary>
    static List<SceneryInfo> Rows => Enumerable.Range(0, SceneryTable.sceneryCount).Select(i => SceneryTable.sceneryInfoWithID(i)!).ToList();

    [Fact]
    public void SceneryFileIsCleanCommaSeparatedText()
    {
        var text = Resources.LoadText(SceneryTable.ResourceName);
        Assert.DoesNotContain('\r', text);
        Assert.EndsWith("\n", text);
        // The final newline is cut off before splitting; otherwise the last element would be empty
        // and fail the column count.
        var lines = text[..^1].Split('\n');
        Assert.Equal("sid,level,fileName,name,type,layer,purchaseLimit,priceOverride,happyBonusOverride,eventLimited", lines[0]);
        for (int i = 1; i < lines.Length; i++)
        {
            var cols = lines[i].Split(',');
            // A row may end after layer (6 columns) or fill in the remaining four (10). Anything
            // between is refused.
            Assert.True(cols.Length is 6 or 10, $"line {i + 1} has {cols.Length} columns");
            // Ids run from 0 without gaps in file order: the line after the header must start with
            // "0".
            Assert.Equal((i - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), cols[0]);
        }
    }

    [Fact]
    public void SceneryRowsHaveLevelsTypesAndLayersTheGameKnows()
    {
        var rows = Rows;
        Assert.True(rows.Count >= 222, $"only {rows.Count} rows");
        Assert.All(rows, r =>
        {
            Assert.InRange(r.level, 0, 9);
            Assert.True(r.type is SceneryType.Ground or SceneryType.Background, $"{r.name}: type {r.type}");
            if (r.type == SceneryType.Ground) Assert.True(r.layer is 1 or 2, $"{r.name}: layer {r.layer}");
            Assert.False(string.IsNullOrWhiteSpace(r.name));
        });
        Assert.Equal(rows.Count, rows.Select(r => r.name).Distinct().Count());
    }

    [Fact]
    public void StarterAndDefaultRows()
    {
        Assert.Equal(SceneryType.Ground, SceneryTable.sceneryInfoWithID(0)!.type);
        Assert.Equal(SceneryType.Background, SceneryTable.sceneryInfoWithID(43)!.type);
        Assert.Equal(SceneryType.Background, SceneryTable.sceneryInfoWithID(75)!.type);
    }

    [Fact]
    public void OnlyTheSeasonalRowsAreEventLimited()
    {
        var rows = Rows;
        for (int id = 0; id < rows.Count; id++)
        {
            // Six ids, 216 to 221. The comparison works both ways: a seasonal row without the flag
            // fails, and so does a flagged row outside the range.
            bool seasonal = id is >= 216 and <= 221;
            Assert.True(seasonal == rows[id].eventLimited, $"row {id} eventLimited {rows[id].eventLimited}");
            // Level 0 is accepted for other rows but not for these.
            if (seasonal) Assert.InRange(rows[id].level, 1, 9);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void DailyShopFindsTwoOfEachKindAtEveryLevel(int level)
    {
        // Event-limited rows are left out of the count, so the level must offer two of each kind
        // without them.
        var regular = SceneryTable.sceneryWithLevel(level).Where(r => !r.eventLimited).ToList();
        Assert.True(regular.Count(r => r.type != SceneryType.Background) >= 2);
        Assert.True(regular.Count(r => r.type == SceneryType.Background) >= 2);
    }

    [Fact]
    public void SceneryFileNamesGiveDistinctStillImageStems()
    {
        var stems = new HashSet<string>();
        foreach (var r in Rows)
        {
            var m = Regex.Match(r.fileName, @"^([a-z][a-z0-9_]*)\.(png|jpg)$");
            Assert.True(m.Success, $"{r.name}: file name '{r.fileName}'");
            var stem = m.Groups[1].Value;
            Assert.Equal(stem, r.ImageStem);
            Assert.False(char.IsDigit(stem[^1]), $"{stem} ends in a digit (read as an animation frame)");
            Assert.False(stem.EndsWith("_t"), $"{stem} looks like a thumbnail");
            Assert.NotEqual("canopy", stem);
            // Add returns false for a repeat. Because the extension is not part of the stem,
            // "pond.png" and "pond.jpg" would collide here.
            Assert.True(stems.Add(stem), $"{stem} used twice");
        }
    }

    [Fact]
    public void AwardListHoldsEveryGrantedIdOnce()
    {
        var awards = Awards.AwardData;
        // Compares as a sequence, so the ids must be 100 to 172 in ascending order, not merely
        // present.
        Assert.Equal(Enumerable.Range(100, 73).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), awards.Select(a => a.id));
        Assert.Equal(awards.Count, awards.Select(a => a.name).Distinct().Count());
    }

    [Fact]
    public void AwardsHaveARewardANameAndAShortDescription()
    {
        Assert.All(Awards.AwardData, a =>
        {
            Assert.True(a.xp > 0, $"{a.id}: xp {a.xp}");
            Assert.False(string.IsNullOrWhiteSpace(a.name));
            Assert.InRange(a.name.Length, 1, 24);
            // Wrapped to at most three lines in the awards list.
            Assert.InRange(a.desc.Length, 10, 90);
            Assert.DoesNotContain('\n', a.desc);
        });
    }
}
