using Lotuswell.Core;

namespace Lotuswell.Menus;

/// <summary>The completed sets that are still known.</summary>
public class CompletedSets : SetListMenu
{
    /// <summary>The list of completed sets; the count includes sets no longer known.</summary>
    public CompletedSets() : base("completed_sets")
    {
        AddSearchButton();
        AddRows();
        completeLbl.text = ListMenuParts.Plain(Player.completedSets.Count) + " Completed Sets";
    }

    protected override IEnumerable<WeeklySet> Listed()
    {
        foreach (int id in Player.completedSets)
            if (Player.getSetWithID(id) is { } set) yield return set;
    }
}
