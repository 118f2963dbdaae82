namespace Lotuswell.Core;

public sealed partial class PlayerSave
{
    /// <summary>
    /// A copy of the whole record sharing nothing that changes (texts and values are shared, lists, maps and
    /// records are copied): the save's JSON is made from it off the frame while play goes on changing this one.
    /// About a tenth of the cost of the JSON itself for the largest player.
    /// </summary>
    public PlayerSave Snapshot()
    {
        var copy = (PlayerSave)MemberwiseClone();
        copy.sc = CopyLists(sc)!;
        copy.f = CopyEach(f, e => e.Copy())!;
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

    /// <summary>A list of number lists copied to the last number (null stays null, as do null entries).</summary>
    internal static List<List<long>>? CopyLists(List<List<long>>? lists)
    {
        if (lists == null) return null;
        var copy = new List<List<long>>(lists.Count);
        foreach (var list in lists) copy.Add(list == null ? null! : new List<long>(list));
        return copy;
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
