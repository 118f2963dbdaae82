using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Core;

/// <summary>
/// The save's JSON is made off the frame from a copy of the record: the copy must write the same text and share
/// nothing play can change, or a save could reach the disk torn between two states.
/// </summary>
public sealed class SaveSnapshotTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.Rules();

    public void Dispose()
    {
        PreferenceFile.Step = null;
        _bed.Dispose();
    }

    void LoadGolden()
    {
        // Every list, map and record of the golden save holds something, so a member the copy misses shows.
        Preferences.SetString(Player.SaveKey, GameDriver.Fixture("golden-save.json"));
        Preferences.SetString(Player.SetsKey, GameDriver.Fixture("golden-sets.json"));
        _bed.Init();
    }

    [Fact]
    public void TheCopyWritesTheSameTextAndSharesNothingThatChanges()
    {
        LoadGolden();
        var save = _bed.Save;
        // Caches a read fills in must not be shared either.
        _ = save.f[0].dna;
        _ = Player.weeklySets[0].frogs;

        var copy = save.Snapshot();
        Assert.Equal(JsonRecord.Write(save), JsonRecord.Write(copy));
        var shared = Reachable(save);
        shared.IntersectWith(Reachable(copy));
        Assert.True(shared.Count == 0, "shared with the copy: " + string.Join(", ", shared.Select(o => o.GetType().Name).Distinct()));

        var sets = Player.weeklySets;
        var setsShared = Reachable(sets);
        setsShared.IntersectWith(Reachable(sets.Select(s => s.Copy()).ToList()));
        Assert.Empty(setsShared);
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(5)]
    public void ACopyMadeIntoAnOldOneIsTheSameAsAFreshOne(int extraFrogs)
    {
        LoadGolden();
        var save = _bed.Save;
        // An old copy of another state: every frog member and every number changed, fewer or more entries.
        var spare = save.Snapshot();
        foreach (var frog in spare.f)
            foreach (var field in typeof(FrogInfo).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (field.FieldType == typeof(long)) field.SetValue(frog, -7L);
                else if (field.FieldType == typeof(float)) field.SetValue(frog, -7f);
                else if (field.FieldType == typeof(List<long>)) field.SetValue(frog, new List<long> { 9, 9, 9, 9 });
            }
        foreach (var item in spare.sc) item.Add(-7);
        for (int i = 0; i < extraFrogs; i++) { spare.f.Add(spare.f[0].Copy()); spare.sc.Add([1, 2, 3, 4]); }
        for (int i = 0; i > extraFrogs && spare.f.Count > 0; i--) { spare.f.RemoveAt(0); spare.sc.RemoveAt(0); }

        var copy = save.Snapshot(spare);
        Assert.Equal(JsonRecord.Write(save), JsonRecord.Write(copy));
        var shared = Reachable(save);
        shared.IntersectWith(Reachable(copy));
        Assert.Empty(shared);
    }

    [Fact]
    public void ChangesMadeBeforeTheWriterGetsToASaveDoNotReachIt()
    {
        LoadGolden();
        Player.Save();
        Preferences.Flush();
        // Hold the writer at the disk with another write, so the next save waits to be made.
        using var diskFree = new ManualResetEventSlim(false);
        using var writing = new ManualResetEventSlim(false);
        PreferenceFile.Step = () =>
        {
            writing.Set();
            diskFree.Wait(TimeSpan.FromSeconds(20));
        };
        Preferences.SetInt("other", 1);
        Assert.True(writing.Wait(TimeSpan.FromSeconds(20)), "the writer did not start");

        var save = _bed.Save;
        long coins = save.c;
        var code = save.f[0].d!.ToList();
        Player.Save();
        save.c += 500;
        save.f[0].d![0] = 99;
        save.f.RemoveAt(1);
        save.tips["another tip"] = true;
        save.flyingRewards.CollectedCoins += 7;

        diskFree.Set();
        PreferenceFile.Step = null;
        Preferences.Flush();
        Preferences.Unload();
        var stored = JsonRecord.Read<PlayerSave>(Preferences.GetString(Player.SaveKey));
        Assert.Equal(coins, stored.c);
        Assert.Equal(code, stored.f[0].d);
        Assert.Equal(3, stored.f.Count);
        Assert.DoesNotContain("another tip", stored.tips.Keys);
    }

    /// <summary>Every list, map and record reachable from the value, by identity; texts and values are not counted.</summary>
    static HashSet<object> Reachable(object root)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var todo = new Stack<object>();
        todo.Push(root);
        while (todo.Count > 0)
        {
            var o = todo.Pop();
            var type = o.GetType();
            if (o is string || type.IsValueType || !seen.Add(o)) continue;
            if (o is IDictionary map)
            {
                foreach (DictionaryEntry e in map) { Push(e.Key); Push(e.Value); }
            }
            else if (o is IEnumerable items)
            {
                foreach (var item in items) Push(item);
            }
            else
            {
                for (var t = type; t != null && t != typeof(object); t = t.BaseType)
                    foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                        Push(f.GetValue(o));
            }
        }
        return seen;

        void Push(object? o)
        {
            if (o != null) todo.Push(o);
        }
    }
}
