/*
 * Checks two menus opened over a game with a player: the lost-and-found screen and the awards
 * list. The lost-and-found tests go through their own Open, which fills the player's three stores
 * before the menu is built, then tap and compare the menu with the player. The award tests open,
 * close and reopen AwardMenu, because stars and scroll position show their behaviour only across
 * two openings.
 */
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.UI;
using static Lotuswell.Tests.Menus.MenuRows;

namespace Lotuswell.Tests.Menus;

/// <summary>The lost-and-found screen: what gathered, the waiting frogs, Reset.</summary>
public sealed class LostFoundTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer().TipsSeen();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The amounts must be set before the menu is constructed, as the tests expect it to show them
    /// at once. The first DNA value runs from 0 upwards so that the frogs differ.
    /// </summary>
    LostFound Open(int frogs, long potions = 40, long stamps = 1234)
    {
        Player.LostFoundFrogs = Enumerable.Range(0, frogs).Select(i => new LWDNA(i, 1, 0)).ToList();
        Player.LostFoundPotions = potions;
        Player.LostFoundStamps = stamps;
        return _bed.Open(new LostFound());
    }

    /// <summary>
    /// Seven is one short of maxLFFrogs. Potions and stamps are waiting too, so this also shows
    /// that they do not enable Reset by themselves.
    /// </summary>
    [Fact]
    public void SevenWaitingFrogsLeaveResetDimAndDoingNothing()
    {
        var menu = Open(7);
        Assert.Equal(64f / 255f, menu.resetButton.Alpha);
        _bed.Tap(menu.resetButton);
        Assert.False(_bed.Dialog.IsShown);
        Assert.Equal(7, Player.LostFoundFrogs.Count);
    }

    /// <summary>
    /// "Yes" clears all three stores and closes the menu, leaving no menus; "Cancel" keeps 8, 40
    /// and 1234 and the one menu open.
    /// </summary>
    [Theory]
    [InlineData("Yes", true)]
    [InlineData("Cancel", false)]
    public void WithEightFrogsResetAsksAndYesEmptiesEverythingAndCloses(string caption, bool emptied)
    {
        var menu = Open(8);
        Assert.Equal(1f, menu.resetButton.Alpha);
        _bed.Tap(menu.resetButton);
        Assert.Equal("Remove all items from the Lost & Found?", _bed.Dialog.Message);
        _bed.Dialog.Press(caption);

        Assert.Equal(emptied ? 0 : 8, Player.LostFoundFrogs.Count);
        Assert.Equal(emptied ? 0 : 40, Player.LostFoundPotions);
        Assert.Equal(emptied ? 0 : 1234, Player.LostFoundStamps);
        Assert.Equal(emptied ? 0 : 1, _bed.Menus.Count);
    }

    [Fact]
    public void EightFrogsStandInStepsOf64AndEverySecondIsUpsideDown()
    {
        var menu = Open(8);
        // Eight frogs run from x = -226 to -226 + 64 * 7 = 222.
        Assert.Equal(Enumerable.Range(0, 8).Select(i => -226f + 64 * i), menu.frogs.Select(f => f.X));
        Assert.Equal(new float[] { 50, 110, 50, 110, 50, 110, 50, 110 }, menu.frogs.Select(f => f.Y));
        Assert.Equal(new float[] { 0, 180, 0, 180, 0, 180, 0, 180 }, menu.frogs.Select(f => f.Rotation));
        Assert.Equal("1,234", menu.stampsLabel.text);
        Assert.Equal("40", menu.potionsLabel.text);

        // A tap on a frog puts that frog's name in the info label.
        _bed.Tap(menu.frogs[2]);
        Assert.Equal(menu.frogs[2].dna.name, menu.infoLabel.text);
    }

    [Fact]
    public void WithNoFrogsOnlyTheAmountsShow()
    {
        var menu = Open(0, 0, 0);
        Assert.False(menu.infoLabel.Visible);
        Assert.Empty(menu.frogs);
        Assert.Equal(100, LostFound.maxLFPotions);
        Assert.Equal(8, LostFound.maxLFFrogs);
    }
}

/// <summary>The awards list: numbering, stars, experience and the kept scroll position.</summary>
public sealed class AwardMenuTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer().TipsSeen();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Rows take their stars when the menu is built. Granting an award while the list is open
    /// therefore leaves the row as it was, and only a newly opened menu shows the star.
    /// </summary>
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
        // The list must come to rest before its position is read, or the value compared later
        // would be one it was still leaving.
        _bed.Seconds(2);
        float y = menu.list.Y;
        // Guards the test itself: if the drag had not scrolled the list, an unchanged position
        // after reopening would prove nothing.
        Assert.True(y > 100);
        _bed.Close();
        Assert.Equal(y, _bed.Open(new AwardMenu()).list.Y, 1f);
    }

    [Fact]
    public void TheDescriptionIsWrappedToTheRow()
    {
        var menu = _bed.Open(new AwardMenu());
        var desc = menu.list.ItemAtIndex(0).Children.OfType<LWLabel>().ElementAt(1);
        // textWidth is measured before scaling, so it is multiplied by the label's scale to get
        // the width on screen. The lower bound of 1 rules out an empty description.
        Assert.InRange(desc.textWidth * desc.Scale, 1, 450);
    }
}
