namespace Lotuswell.Core;

public sealed partial class PlayerSave
{
    /// <summary>
    /// A copy of the whole record sharing nothing that changes (texts and values are shared, lists, maps and
    /// records are copied): the save's JSON is made from it off the frame while play goes on changing this one.
    /// About a tenth of the cost of the JSON itself for the largest player. A <paramref name="spare"/>, an
    /// earlier copy nothing uses any more, lends its frogs and scenery lists, which are most of what a copy
    /// would allocate: a save then leaves the frame almost no garbage to collect.
    /// </summary>
    public PlayerSave Snapshot(PlayerSave? spare = null)
    {
        var copy = (PlayerSave)MemberwiseClone();
        copy.sc = CopyLists(sc, spare?.sc)!;
        copy.f = CopyFrogs(f, spare?.f)!;
        copy.fd = Shallow(fd)!;
        copy.sh = CopyEach(sh, e => e.Copy())!;
        copy.fnds = CopyEach(fnds, e => e.Copy());
        copy.blf = Shallow(blf)!;
        copy.sets = Shallow(sets);
        copy.lff = CopyEach(lff, e => e.copy())!;
        copy.a = Shallow(a)!;
        copy.tips = tips == null ? null! : new Dictionary<string, bool>(tips);
        if (completedTutorialSteps != null)
        {
            copy.completedTutorialSteps = new();
            foreach (var (step, done) in completedTutorialSteps) copy.completedTutorialSteps.Add(step, done?.Copy()!);
        }
        copy.flyingRewards = flyingRewards?.Copy()!;
        copy.tankNames = tankNames == null ? null! : new Dictionary<long, string>(tankNames);
        copy.tankOrder = Shallow(tankOrder);
        copy.blockList = Shallow(blockList);
        return copy;
    }

    /// <summary>
    /// A list of number lists copied to the last number (null stays null, as do null entries), into
    /// <paramref name="into"/>'s lists when given.
    /// </summary>
    internal static List<List<long>>? CopyLists(List<List<long>>? lists, List<List<long>>? into = null)
    {
        if (lists == null) return null;
        var copy = into ?? new List<List<long>>(lists.Count);
        Fit(copy, lists.Count);
        for (int i = 0; i < lists.Count; i++)
        {
            var list = lists[i];
            if (list == null) { copy[i] = null!; continue; }
            if (copy[i] is not { } target) { copy[i] = new List<long>(list); continue; }
            target.Clear();
            target.AddRange(list);
        }
        return copy;
    }

    static List<FrogInfo>? CopyFrogs(List<FrogInfo>? frogs, List<FrogInfo>? into)
    {
        if (frogs == null) return null;
        if (into == null) return CopyEach(frogs, e => e.Copy());
        Fit(into, frogs.Count);
        for (int i = 0; i < frogs.Count; i++)
            into[i] = frogs[i] == null ? null! : frogs[i].CopyInto(into[i]);
        return into;
    }

    // Makes the list as long as the count, with nulls for the new places.
    static void Fit<T>(List<T> list, int count) where T : class
    {
        if (list.Count > count) list.RemoveRange(count, list.Count - count);
        while (list.Count < count) list.Add(null!);
    }

    // Lists of values or texts: a copy of the list is a copy of everything in it.
    static List<T>? Shallow<T>(List<T>? list) => list == null ? null : new List<T>(list);

    static List<T>? CopyEach<T>(List<T>? list, Func<T, T> copyOne) where T : class
    {
        if (list == null) return null;
        var copy = new List<T>(list.Count);
        foreach (var item in list) copy.Add(item == null ? null! : copyOne(item));
        return copy;
    }
}
