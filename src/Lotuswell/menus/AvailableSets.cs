using Lotuswell.Core;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>The known sets not yet completed; a tap makes one the current set.</summary>
public class AvailableSets : SetListMenu
{
    /// <summary>The list of the sets on offer.</summary>
    public AvailableSets() : base("available_sets")
    {
        _list.SignalItemTap += ClickItem;
        int n = AddRows();
        completeLbl.text = ListMenuParts.Plain(n) + " Available Sets";
        addNotchBackground();
        AddSearchButton();
        Hud.tankTabVisible = false;
    }

    protected override IEnumerable<WeeklySet> Listed() =>
        Player.weeklySets.Where(s => s != null && !Player.completedSets.Contains(s.s));

    /// <summary>The tapped set becomes the current one and its screen opens.</summary>
    public void ClickItem(LWListItem row, System.Numerics.Vector2 position)
    {
        if (row.itemObj is not WeeklySet set) return;
        Player.currentSet = set.s;
        Hud.HandleClose(null);
        LWMenuContainer.aMenu(new Sets(), true);
    }
}
