using System.Diagnostics;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Xunit.Abstractions;

namespace Lotuswell.Tests.Core.Game;

/// <summary>
/// Damaged saves, tables and weekly-set lists, thousands each and seeded, so a failing case comes back the
/// same: nothing escapes, nothing hangs, and what is bad is refused with a clear word while nothing good
/// is lost or changed.
/// </summary>
public sealed class StoredTextFuzzTests(ITestOutputHelper output)
{
    static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(60);
    const string JsonAlphabet = "0123456789-.eE\"{}[],: tfnul\\x";
    const string CsvAlphabet = "0123456789-+, .\r\nXO|abz\"";

    /// <summary>Runs the cases on a thread of their own, so a case that never ends fails the test instead of the run.</summary>
    static List<string> RunBounded(Func<List<string>> cases)
    {
        List<string>? failures = null;
        Exception? escaped = null;
        var run = new Thread(() =>
        {
            try { failures = cases(); }
            catch (Exception e) { escaped = e; }
        }, 16 << 20);
        run.Start();
        if (!run.Join(HangAfter)) return ["hung"];
        if (escaped != null) return ["escaped: " + escaped];
        return failures!;
    }

    static string Fixture(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", name));

    [Fact]
    public void DamagedSavesAreReadWholeOrKeptAsideAndToldNeverHalfTaken()
    {
        const int cases = 1500;
        var golden = GameDriver.Fixture("golden-save.json");
        using var bed = GameDriver.Rules();
        int whole = 0, part = 0, afresh = 0;
        var clock = Stopwatch.StartNew();

        var failures = RunBounded(() =>
        {
            var found = new List<string>();
            var random = new Random(20261230);
            for (int i = 0; i < cases && found.Count < 5; i++)
            {
                var (kind, text) = FuzzText.Mutate(golden, random, JsonAlphabet);
                Preferences.SetString(Player.SaveKey, text);
                string? failure;
                try { failure = SaveCase(bed, text, ref whole, ref part, ref afresh); }
                catch (Exception e) { failure = "escaped: " + e.GetType().Name + ": " + e.Message; }
                if (failure != null) found.Add($"case {i} ({kind}): {failure}");
                foreach (var key in Preferences.Keys.Where(k => k.StartsWith(Player.UnreadableKeyPrefix, StringComparison.Ordinal)).ToList())
                    Preferences.DeleteKey(key);
            }
            return found;
        });

        output.WriteLine($"{cases} saves in {clock.Elapsed.TotalSeconds:F1} s: {whole} read whole, {part} read in part, {afresh} started afresh");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.True(whole > 0 && part > 0 && afresh > 0, "the damage should reach every outcome");
    }

    /// <summary>One damaged save started on; null when what became of it is right.</summary>
    static string? SaveCase(GameDriver bed, string text, ref int whole, ref int part, ref int afresh)
    {
        bed.RestartInMemory();
        var told = bed.Reported.Dialogs;
        var kept = Preferences.Keys.Where(k => k.StartsWith(Player.UnreadableKeyPrefix, StringComparison.Ordinal)).Select(k => Preferences.GetString(k)).ToList();
        kept.AddRange(Directory.GetFiles(bed.Dir, Player.UnreadableKeyPrefix + "*").Select(File.ReadAllText));
        foreach (var file in Directory.GetFiles(bed.Dir, Player.UnreadableKeyPrefix + "*")) File.Delete(file);

        if (told.Any(t => t.StartsWith("Your saved game could not be read", StringComparison.Ordinal)))
        {
            afresh++;
            if (!kept.Contains(text)) return "started afresh without keeping the old save as it was";
            if (Player.userLevel != 1 || Player.allFrogs().Count != 2) return "told of a new game but the player is not new";
        }
        else if (told.Any(t => t.StartsWith("Part of your saved game", StringComparison.Ordinal)))
        {
            part++;
            if (!kept.Contains(text)) return "read in part without keeping the old save as it was";
        }
        else
        {
            whole++;
            if (told.Count > 0) return "told something else: " + string.Join(" | ", told);
            if (kept.Count > 0) return "kept a copy aside without a word";
        }
        // What was taken plays on and saves: written, the record reads back the same.
        Player.Save();
        var saved = Preferences.GetString(Player.SaveKey);
        var again = JsonRecord.Read<PlayerSave>(saved, out var problems);
        if (problems.Count > 0 || again.FillGaps().Count > 0) return "the game's own save of it does not read back whole: " + string.Join(", ", problems);
        if (JsonRecord.Write(again) != JsonRecord.Write(Player.instance!.save)) return "the game's own save of it reads back different";
        return null;
    }

    public static TheoryData<string> Tables => new() { "Text/baseColors.csv", "Text/patternColors.csv", "Text/patternTable.csv", "Text/stockFrogs.csv", "Text/scenery.csv" };

    static int Rows(string table, string text) => table switch
    {
        "Text/baseColors.csv" or "Text/patternColors.csv" => ColorTable.parse(table, text).Count,
        "Text/patternTable.csv" => PatternTable.parse(table, text).Count,
        "Text/stockFrogs.csv" => StockFrogTable.parse(table, text).Count,
        _ => SceneryTable.ParseTable(text, table).Count,
    };

    /// <summary>
    /// A damaged table either loads with every untouched row where it was, or stops naming the table and a
    /// line at or after the first damaged one (row position is the id saves store: a row is never skipped).
    /// </summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public void DamagedTablesLoadInPlaceOrStopNamingTheDamagedLine(string table)
    {
        const int cases = 500;
        var original = Resources.LoadText(table);
        var originalLines = original.Split('\n');
        int loaded = 0, stopped = 0;

        var failures = RunBounded(() =>
        {
            var found = new List<string>();
            var random = new Random(table.Length * 7919 + 20261230);
            for (int i = 0; i < cases && found.Count < 5; i++)
            {
                var (kind, text) = FuzzText.Mutate(original, random, CsvAlphabet);
                var lines = text.Split('\n');
                int firstChanged = 1;
                while (firstChanged <= lines.Length && firstChanged <= originalLines.Length && lines[firstChanged - 1] == originalLines[firstChanged - 1]) firstChanged++;
                try
                {
                    int rows = Rows(table, text);
                    loaded++;
                    // Rows above the damage keep their ids: the header and every line before it parse as before.
                    int before = Math.Max(0, firstChanged - 2);
                    var head = string.Join('\n', originalLines.Take(firstChanged - 1));
                    if (before > 0 && Rows(table, head) > rows) found.Add($"case {i} ({kind}): rows above the damage were lost");
                    // Every filled line after the header is a row: one passed over would move the rows below it up.
                    int filled = lines.Skip(1).Count(l => l.Trim().Length > 0);
                    if (rows != filled) found.Add($"case {i} ({kind}): {rows} rows loaded from {filled} filled lines after the header");
                }
                catch (TableDataException e)
                {
                    stopped++;
                    if (e.Table != table || !e.Message.StartsWith($"{table} line {e.Line}: ", StringComparison.Ordinal))
                        found.Add($"case {i} ({kind}): the message does not name the table and line: {e.Message}");
                    else if (e.Line < firstChanged || e.Line > lines.Length)
                        found.Add($"case {i} ({kind}): line {e.Line} named, the damage starts at line {firstChanged}");
                }
                catch (Exception e) { found.Add($"case {i} ({kind}): escaped {e.GetType().Name}: {e.Message}"); }
            }
            return found;
        });

        output.WriteLine($"{table}: {cases} cases, {loaded} loaded, {stopped} stopped at a named line");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.True(stopped > 0, "the damage should stop some loads");
    }

    /// <summary>
    /// A damaged weekly-set list gives only valid sets (ids of the tables, at most the frogs a player can own) or
    /// nothing, logged; and nothing at all keeps the known list on the screen that downloaded it.
    /// </summary>
    [Fact]
    public void DamagedSetListsGiveOnlyValidSetsOrNone()
    {
        const int cases = 2500;
        var original = Fixture("sets.txt");
        int full = WeeklySet.listFromText(original)!.Count;
        using var bed = GameDriver.Rules();
        int kept = 0, refused = 0;

        var failures = RunBounded(() =>
        {
            var found = new List<string>();
            var random = new Random(20261231);
            for (int i = 0; i < cases && found.Count < 5; i++)
            {
                var (kind, text) = FuzzText.Mutate(original, random, CsvAlphabet + "\u00e9");
                int logged = bed.LogLines.Count;
                List<WeeklySet>? sets;
                try { sets = WeeklySet.listFromText(text); }
                catch (Exception e) { found.Add($"case {i} ({kind}): escaped {e.GetType().Name}: {e.Message}"); continue; }
                if (sets == null)
                {
                    refused++;
                    if (!bed.LogLines.Skip(logged).Any(l => l.Contains("sets: ", StringComparison.Ordinal))) found.Add($"case {i} ({kind}): refused without a word");
                    continue;
                }
                kept++;
                if (sets.Count > full + 1) found.Add($"case {i} ({kind}): {sets.Count} sets from a list of {full}");
                foreach (var set in sets)
                {
                    if (set.s < WeeklySet.MinSetId) found.Add($"case {i} ({kind}): set id {set.s}");
                    if (set.frogs.Count is 0 or > WeeklySet.MaxFrogs) found.Add($"case {i} ({kind}): set {set.s} has {set.frogs.Count} frogs");
                    if (set.frogs.Any(d => !d.isInTables)) found.Add($"case {i} ({kind}): set {set.s} names a frog outside the tables");
                    // What is kept is stored and read back as it is.
                    var back = JsonRecord.Read<List<WeeklySet>>(JsonRecord.Write(new List<WeeklySet> { set }));
                    if (back.Single().s != set.s || back.Single().n != set.n || back.Single().frogs.Count != set.frogs.Count)
                        found.Add($"case {i} ({kind}): set {set.s} does not read back as stored");
                }
            }
            return found;
        });

        output.WriteLine($"{cases} set lists: {kept} gave sets, {refused} refused");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.True(kept > 0 && refused > 0, "the damage should reach both outcomes");
    }
}
