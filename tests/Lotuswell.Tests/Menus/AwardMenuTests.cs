/*
 * Opens the awards menu on a game bed with a player and reads its rows back through the MenuRows
 * helpers, as texts and image names. The tests compare those rows with the award table, then close
 * and reopen the menu to see what a new instance picks up: a newly earned star and the earlier
 * scroll position.
 */
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.UI;
using static Lotuswell.Tests.Menus.MenuRows;

namespace Lotuswell.Tests.Menus;

/// <summary>The awards list: numbering, stars, experience and the kept scroll position.</summary>
public sealed class AwardMenuTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer().TipsSeen();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void EveryAwardIsNumberedInTableOrderAndAnEarnedOneIsStarredAtTheNextOpening()
    {
        var awards = Awards.AwardData;
        var menu = _bed.Open(new AwardMenu());
        var rows = Rows(menu.list);
        Assert.Equal(awards.Count, rows.Count);
        Assert.Equal("1. " + awards[0].name, Texts(rows[0])[0]);
        Assert.Equal(awards.Count + ". " + awards[^1].name, Texts(rows[^1])[0]);
        Assert.Contains(awards[0].xp.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " xp", Texts(rows[0]));
        Assert.DoesNotContain("Atlases/zuruzadu/store-awardstar", Images(rows[1]));

        Player.grantAward(awards[1].id);
        // Granting does not touch the rows already built; the star is looked for only in the menu
        // opened afterwards.
        Assert.DoesNotContain("Atlases/zuruzadu/store-awardstar", Images(rows[1]));
        _bed.Close();
        var again = _bed.Open(new AwardMenu());
        Assert.Contains("Atlases/zuruzadu/store-awardstar", Images(Rows(again.list)[1]));
    }

    [Fact]
    public void ClosingAndReopeningKeepsTheScrollPosition()
    {
        var menu = _bed.Open(new AwardMenu());
        _bed.DragFrom(new System.Numerics.Vector2(0, -200), 0, 700, 10);
        // Lets the list come to rest, so that the position read next is the one it keeps.
        _bed.Seconds(2);
        float y = menu.list.Y;
        Assert.True(y > 100);
        _bed.Close();
        Assert.Equal(y, _bed.Open(new AwardMenu()).list.Y, 1f);
    }

    [Fact]
    public void TheDescriptionIsWrappedToTheRow()
    {
        var menu = _bed.Open(new AwardMenu());
        // The description is the row's second label; its width is measured unscaled, so the scale
        // is applied before comparing.
        var desc = menu.list.ItemAtIndex(0).Children.OfType<LWLabel>().ElementAt(1);
        Assert.InRange(desc.textWidth * desc.Scale, 1, 450);
    }
}
