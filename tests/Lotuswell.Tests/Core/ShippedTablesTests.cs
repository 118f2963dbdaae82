/*
 * Holds the shipped colour, pattern and stock tables to the rules that breeding, awards and the
 * search game depend on. Raw checks the text layout, while the table classes supply parsed rows
 * for the checks on meaning. The second half models the search game's five by five board: Cells
 * turns a shape into offsets, Fits tests an origin, and Mark occupies the cells. One test tries
 * every placement of the first shape, and another repeats random placement with a fixed seed.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Core;

/// <summary>Every rule the game relies on in the four shipped frog tables.</summary>
// Reads the resource folder, which some tests point elsewhere for a while.
public class ShippedTablesTests
{
    /// <summary>
    /// Names that must exist, not the whole table: these are 21 of the 24 base colours.
    /// </summary>
    static readonly string[] BaseNames =
    {
        "Yellow", "Red", "Orange", "Green", "Blue", "Purple", "Pink", "Cocos", "Olive", "Beige", "Black", "Azure",
        "Violet", "Maroon", "White", "Emerald", "Golden", "Royal", "Lime", "Tangelo", "Marine",
    };

    static readonly string[] PatternColorNames =
    {
        "Tingo", "Albeo", "Cafea", "Bruna", "Ceres", "Picea", "Folium", "Caelus", "Pruni", "Carota", "Viola",
        "Muscus", "Aurum", "Floris", "Callaina",
    };

    /// <summary>
    /// Matched by name only, so a pattern may change its id or level without touching this list.
    /// </summary>
    static readonly string[] PatternNames =
    {
        "Anura", "Crustalli", "Velatus", "Marmorea", "Zebrae", "Clunicula", "Bovis", "Adamantis", "Viduo", "Stellata",
        "Serpentis", "Partiri", "Puncti", "Roboris", "Africanus", "Spinae", "Nasus", "Cesti", "Mixtus", "Calyx",
        "Nimbilis", "Sagitta", "Amfractus", "Ornatus", "Sol", "Lucus", "Ligo", "Corona", "Arbor", "Ocularis", "Insero",
        "Biplex", "Pingo", "Calvaria", "Floresco", "Magus", "Veru", "Lanterna", "Tribus",
    };

    /// <summary>Every breed a habitat award names.</summary>
    static readonly string[] AwardBreeds =
    {
        "Yellow Tingo Anura", "Red Albeo Anura", "Orange Albeo Anura", "Yellow Albeo Anura", "Green Albeo Anura",
        "Blue Albeo Anura", "Purple Albeo Anura", "Pink Albeo Anura", "Cocos Cafea Crustalli", "Olive Bruna Velatus",
        "Beige Ceres Velatus", "Black Albeo Velatus", "Red Tingo Crustalli", "Red Tingo Marmorea", "Red Tingo Zebrae",
        "Azure Picea Anura", "Violet Picea Anura", "Yellow Picea Anura", "Black Picea Anura", "Purple Folium Clunicula",
        "Cocos Cafea Marmorea", "Cocos Cafea Velatus", "Cocos Cafea Bovis", "Maroon Ceres Marmorea",
        "Blue Caelus Adamantis", "Blue Caelus Viduo", "Blue Caelus Stellata", "Beige Pruni Marmorea",
        "Black Picea Serpentis", "Black Picea Partiri", "Black Picea Zebrae", "White Carota Puncti", "White Viola Puncti",
        "White Caelus Puncti", "White Muscus Puncti", "Emerald Muscus Crustalli", "Emerald Muscus Puncti",
        "Emerald Muscus Roboris", "Red Picea Puncti", "Yellow Aurum Zebrae", "Yellow Aurum Crustalli", "Yellow Aurum Anura",
        "Beige Bruna Africanus", "White Picea Zebrae", "White Picea Puncti", "White Picea Roboris", "White Picea Spinae",
        "Beige Bruna Adamantis", "Golden Bruna Puncti", "Golden Bruna Crustalli", "Golden Bruna Velatus",
        "Orange Carota Partiri", "Orange Carota Zebrae", "Orange Carota Marmorea", "Golden Picea Partiri",
        "Cocos Folium Anura", "Cocos Folium Nasus", "Cocos Folium Clunicula", "Black Albeo Partiri", "White Picea Partiri",
        "Purple Viola Puncti", "Purple Viola Clunicula", "Purple Viola Bovis", "Emerald Albeo Partiri",
        "Yellow Albeo Partiri", "Red Albeo Partiri", "Orange Albeo Partiri", "Royal Floris Roboris", "Royal Floris Viduo",
        "Royal Floris Clunicula", "Green Floris Nasus", "Violet Albeo Roboris", "Golden Aurum Spinae", "Golden Aurum Cesti",
        "Golden Aurum Serpentis", "White Bruna Bovis", "White Picea Bovis", "Azure Folium Bovis", "Lime Folium Mixtus",
        "Yellow Aurum Mixtus", "Orange Carota Mixtus", "Tangelo Albeo Calyx", "Black Tingo Viduo", "Blue Albeo Stellata",
        "Maroon Albeo Partiri", "Black Aurum Stellata", "Red Aurum Stellata", "Cocos Ceres Serpentis",
        "Olive Folium Serpentis", "Black Albeo Spinae", "Blue Folium Spinae", "Azure Albeo Spinae", "Black Albeo Nimbilis",
        "Black Callaina Cesti", "Black Folium Cesti", "Black Floris Cesti", "Black Carota Cesti", "Olive Albeo Cesti",
        "Black Caelus Cesti", "Black Aurum Cesti", "Red Albeo Sagitta", "Purple Carota Amfractus", "Marine Picea Ornatus",
        "Maroon Aurum Sol", "Lime Caelus Lucus", "Black Floris Ligo", "Violet Callaina Corona", "Cocos Folium Arbor",
        "Olive Albeo Ocularis", "Violet Caelus Insero", "Black Albeo Biplex", "Blue Albeo Pingo", "Black Floris Calvaria",
        "Olive Folium Floresco", "Yellow Pruni Magus", "Green Aurum Veru", "Tangelo Aurum Lanterna", "Black Floris Tribus",
    };

    /// <summary>
    /// Returns the table's data rows as fields, after checking the layout: line feeds only, a final
    /// newline, exactly the given number of columns, and no stray spaces around a value.
    /// </summary>
    static List<string[]> Raw(string resource, int columns)
    {
        var text = Resources.LoadText(resource);
        Assert.DoesNotContain('\r', text);
        Assert.EndsWith("\n", text);
        var rows = TableText.Rows(resource, text, columns).Select(r => r.fields).ToList();
        foreach (var f in rows)
        {
            Assert.Equal(columns, f.Length);
            Assert.All(f, x => Assert.Equal(x.Trim(), x));
        }
        return rows;
    }

    [Theory]
    [InlineData(ColorTable.BaseColorsResource, 24)]
    [InlineData(ColorTable.PatternColorsResource, 16)]
    public void ColourTablesHaveTheirRowCountIdsAndByteComponents(string resource, int count)
    {
        var rows = Raw(resource, 5);
        Assert.Equal(count, rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            // Ids must equal the row's position, with no gaps or reordering, since other tables
            // refer to rows by that number.
            Assert.Equal(i, int.Parse(rows[i][0]));
            Assert.False(string.IsNullOrWhiteSpace(rows[i][1]));
            for (int c = 2; c <= 4; c++) Assert.InRange(int.Parse(rows[i][c]), 0, 255);
        }
        // Names must be unique because the awards identify a colour by name alone.
        Assert.Equal(count, rows.Select(r => r[1]).Distinct().Count());
    }

    [Fact]
    public void ColourNamesTheAwardsNeedArePresent()
    {
        var baseNames = Enumerable.Range(0, ColorTable.baseColorCount).Select(i => ColorTable.baseColorWithID(i)!.name).ToList();
        Assert.All(BaseNames, n => Assert.Contains(n, baseNames));
        Assert.Equal(24, ColorTable.baseColorCount);

        // Stops at id 14, leaving out the last colour. The names listed above number fifteen too,
        // so the first fifteen rows must be exactly those, in any order.
        var patternNames = Enumerable.Range(0, 15).Select(i => ColorTable.patternColorWithID(i).name).ToList();
        Assert.All(PatternColorNames, n => Assert.Contains(n, patternNames));
        Assert.Equal(16, ColorTable.patternColorCount);
    }

    [Fact]
    public void PatternTableHasEveryLevelAndTheNamedPatterns()
    {
        var rows = Raw(PatternTable.Resource, 4);
        Assert.Equal(116, rows.Count);
        for (int i = 0; i < rows.Count; i++) Assert.Equal(i, int.Parse(rows[i][0]));

        var patterns = Enumerable.Range(0, 116).Select(i => PatternTable.patternWithID(i)!).ToList();
        Assert.All(patterns, p => Assert.InRange(p.level, 1, Frog.maxFrogLevel));
        // Sorted distinct levels must be 1 to 37 without a gap, so each level has at least one
        // pattern.
        Assert.Equal(Enumerable.Range(1, 37), patterns.Select(p => p.level).Distinct().OrderBy(l => l));
        Assert.Equal(1, patterns[0].level);
        Assert.Equal(116, patterns.Select(p => p.name).Distinct().Count());
        Assert.All(PatternNames, n => Assert.Contains(n, patterns.Select(p => p.name)));

        // More patterns at each rarity step down than up.
        int common = patterns.Count(p => p.level <= 4), rare = patterns.Count(p => p.level is >= 5 and <= 8);
        int endangered = patterns.Count(p => p.level is >= 9 and <= 12);
        // The message carries the three counts, since a bare failed comparison would not show
        // which step is out of order.
        Assert.True(common > rare && rare > endangered, $"{common} common, {rare} rare, {endangered} endangered");
    }

    [Fact]
    public void StockTableStartsWithTheStarterFrogsAndCoversEveryLevel()
    {
        var rows = Raw(StockFrogTable.Resource, 4);
        // The first two rows are fixed in full, because the starter frogs are taken by position.
        Assert.Equal("0,0,0,6", string.Join(",", rows[0]));
        Assert.Equal("1,1,0,7", string.Join(",", rows[1]));
        for (int i = 0; i < rows.Count; i++) Assert.Equal(i, int.Parse(rows[i][0]));
        // An empty level would leave nothing in stock to offer for it, so each one up to the
        // maximum needs a row.
        for (int level = 1; level <= Frog.maxFrogLevel; level++)
            Assert.NotEmpty(StockFrogTable.stockDNAsWithLevel(level));

        for (int i = 0; i < StockFrogTable.stockCount; i++)
        {
            var d = StockFrogTable.stockDNAWithId(i)!;
            Assert.True(d.isInTables, $"stock row {i}");
            // Base colours 22 and 23, pattern colour 15 and pattern 115 are the last ids of their
            // tables, and stock frogs must not use them.
            Assert.NotEqual(22, d.baseColorId);
            Assert.NotEqual(23, d.baseColorId);
            Assert.NotEqual(15, d.patternColorId);
            Assert.NotEqual(115, d.patternId);
        }
    }

    [Fact]
    public void EveryAwardBreedCanBeBredFromStock()
    {
        var stock = Enumerable.Range(0, StockFrogTable.stockCount).Select(i => StockFrogTable.stockDNAWithId(i)!).ToList();
        // The three parts are gathered separately, because breeding can combine them: a breed
        // needs each part somewhere in stock, not all in one frog.
        var bases = stock.Select(d => ColorTable.baseColorWithID(d.baseColorId)!.name).ToHashSet();
        var colours = stock.Select(d => ColorTable.patternColorWithID(d.patternColorId).name).ToHashSet();
        // Many stock frogs share a pattern, and ToDictionary throws on a repeated key, so they are
        // grouped by name first. Pattern names are unique, so any member of a group gives the same
        // level.
        var patterns = stock.Select(d => PatternTable.patternWithID(d.patternId)!)
            .GroupBy(p => p.name).ToDictionary(g => g.Key, g => g.First().level);
        foreach (var breed in AwardBreeds)
        {
            // A breed reads base colour, pattern colour, pattern, separated by single spaces; a
            // name containing a space would shift the parts.
            var parts = breed.Split(' ');
            Assert.Contains(parts[0], bases);
            Assert.Contains(parts[1], colours);
            Assert.True(patterns.TryGetValue(parts[2], out int level), $"{breed}: pattern not in stock");
            // Breeding needs the player's level; an award should not ask for a legendary frog.
            Assert.InRange(level, 1, 12);
        }
    }

    // ---- search shapes ----

    static List<(int col, int row)> Cells(string shape)
    {
        int bar = shape.IndexOf('|');
        // Without a bar the whole text is one row.
        int rowLength = bar < 0 ? shape.Length : bar;
        var cells = new List<(int, int)>();
        int separators = 0;
        for (int i = 0; i < shape.Length; i++)
        {
            // Bars take up an index but no cell, so they are counted and subtracted from later
            // positions.
            if (shape[i] == '|') { separators++; continue; }
            if (shape[i] == 'X') cells.Add(((i - separators) % rowLength, (i - separators) / rowLength));
        }
        return cells;
    }

    /// <summary>
    /// Origins number the board row by row: 13 is row 2, column 3. Offsets are never negative, so
    /// only the right and bottom edges need a check, and it comes before the board is indexed.
    /// </summary>
    static bool Fits(List<(int col, int row)> cells, int origin, bool[,] board)
    {
        int r0 = origin / 5, c0 = origin % 5;
        foreach (var (c, r) in cells)
            if (c0 + c >= 5 || r0 + r >= 5 || board[r0 + r, c0 + c]) return false;
        return true;
    }

    /// <summary>
    /// Call only after Fits has returned true for the same origin; otherwise it could write outside
    /// the board or over another shape.
    /// </summary>
    static void Mark(List<(int col, int row)> cells, int origin, bool[,] board)
    {
        foreach (var (c, r) in cells) board[origin / 5 + r, origin % 5 + c] = true;
    }

    [Fact]
    public void SearchShapesFollowTheGrammar()
    {
        for (int i = 0; i < PatternTable.patternCount; i++)
        {
            var shape = PatternTable.patternWithID(i)!.searchPattern;
            var rows = shape.Split('|');
            Assert.True(rows.Length <= 4, $"pattern {i}: {shape}");
            // Unequal rows would make Cells compute wrong columns without any error.
            Assert.All(rows, r => Assert.Equal(rows[0].Length, r.Length));
            Assert.InRange(rows[0].Length, 1, 4);
            Assert.All(shape.Replace("|", ""), ch => Assert.True(ch is 'X' or 'O', $"pattern {i}: {shape}"));
            // Three to five cells each means two shapes cover at most ten of the 25.
            Assert.InRange(shape.Count(ch => ch == 'X'), 3, 5);
        }
    }

    [Fact]
    public void AnyTwoShapesAndAPresentFitWhereverTheFirstLands()
    {
        // Many patterns can share a shape, and Distinct keeps the pairwise loops from repeating
        // the same work.
        var shapes = Enumerable.Range(0, PatternTable.patternCount)
            .Select(i => PatternTable.patternWithID(i)!.searchPattern).Distinct().ToList();
        foreach (var a in shapes)
            foreach (var b in shapes)
            {
                var ca = Cells(a);
                var cb = Cells(b);
                for (int oa = 0; oa < 25; oa++)
                {
                    // A fresh board for each origin, so cells marked in an earlier round do not
                    // count.
                    var board = new bool[5, 5];
                    // Origins where the first shape runs off the board are skipped; the game could
                    // not have placed it there.
                    if (!Fits(ca, oa, board)) continue;
                    Mark(ca, oa, board);
                    // One free origin for the second shape is enough, but it must exist for each
                    // legal spot of the first. This rules out a placement that blocks the other
                    // shape completely.
                    Assert.True(Enumerable.Range(0, 25).Any(ob => Fits(cb, ob, board)), $"{b} has no room beside {a} at {oa}");
                    // The present needs a single free cell after both shapes are down.
                    Assert.True(ca.Count + cb.Count < 25);
                }
            }
    }

    [Fact]
    public void SeededPlacementsOfEveryPairSucceed()
    {
        // As the search game places them: up to 250 random origins per shape, then the present.
        var shapes = Enumerable.Range(0, PatternTable.patternCount)
            .Select(i => PatternTable.patternWithID(i)!.searchPattern).Distinct().ToList();
        // A fixed seed makes a failure repeatable. One generator serves all pairs, so adding,
        // removing or reordering shapes changes the draws for those that follow.
        var gen = new SubtractiveRandom(20261229);
        foreach (var a in shapes)
            foreach (var b in shapes)
                for (int round = 0; round < 4; round++)
                {
                    var board = new bool[5, 5];
                    // Order matters: the second shape must find room around the first, so both
                    // orders of each pair are tried by the two outer loops.
                    foreach (var shape in new[] { a, b })
                    {
                        var cells = Cells(shape);
                        bool placed = false;
                        for (int attempt = 0; attempt < 250 && !placed; attempt++)
                        {
                            // Origins are drawn blindly, including ones where the shape cannot
                            // fit; each miss uses up one of the 250 attempts.
                            int origin = gen.Next() % 25;
                            if (Fits(cells, origin, board)) { Mark(cells, origin, board); placed = true; }
                        }
                        Assert.True(placed, $"{a} then {b}: {shape} found no place");
                    }
                    // A false cell is a free one for the present. Cast is needed because a
                    // two-dimensional array is not a generic sequence.
                    Assert.Contains(false, board.Cast<bool>());
                }
    }
}
