/*
 * Tests the lost-and-found screen by filling the player's frogs, potions and stamps, opening the
 * menu over them and comparing both after taps. Open does the filling and must be the way in,
 * since the menu is expected to reflect the stores from the moment it appears. Eight waiting frogs
 * are the point at which Reset comes alive.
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
    /// Default potions and stamps are non-zero, so a reset that skipped either store would be
    /// noticed.
    /// </summary>
    LostFound Open(int frogs, long potions = 40, long stamps = 1234)
    {
        Player.LostFoundFrogs = Enumerable.Range(0, frogs).Select(i => new LWDNA(i, 1, 0)).ToList();
        Player.LostFoundPotions = potions;
        Player.LostFoundStamps = stamps;
        return _bed.Open(new LostFound());
    }

    [Fact]
    public void SevenWaitingFrogsLeaveResetDimAndDoingNothing()
    {
        // At 64/255, about a quarter of full alpha, the button is still on screen but a tap on it
        // raises no question.
        var menu = Open(7);
        Assert.Equal(64f / 255f, menu.resetButton.Alpha);
        _bed.Tap(menu.resetButton);
        Assert.False(_bed.Dialog.IsShown);
        Assert.Equal(7, Player.LostFoundFrogs.Count);
    }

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
        // Confirming also closes the screen, so the menu count drops to 0.
        Assert.Equal(emptied ? 0 : 1, _bed.Menus.Count);
    }

    [Fact]
    public void EightFrogsStandInStepsOf64AndEverySecondIsUpsideDown()
    {
        var menu = Open(8);
        Assert.Equal(Enumerable.Range(0, 8).Select(i => -226f + 64 * i), menu.frogs.Select(f => f.X));
        // Height and rotation alternate together: even positions stand upright at 50, odd ones
        // hang turned by 180 degrees at 110.
        Assert.Equal(new float[] { 50, 110, 50, 110, 50, 110, 50, 110 }, menu.frogs.Select(f => f.Y));
        Assert.Equal(new float[] { 0, 180, 0, 180, 0, 180, 0, 180 }, menu.frogs.Select(f => f.Rotation));
        Assert.Equal("1,234", menu.stampsLabel.text);
        Assert.Equal("40", menu.potionsLabel.text);

        _bed.Tap(menu.frogs[2]);
        Assert.Equal(menu.frogs[2].dna.name, menu.infoLabel.text);
    }

    [Fact]
    public void WithNoFrogsOnlyTheAmountsShow()
    {
        var menu = Open(0, 0, 0);
        // The info label describes a frog, so it is hidden when none waits.
        Assert.False(menu.infoLabel.Visible);
        Assert.Empty(menu.frogs);
        Assert.Equal(100, LostFound.maxLFPotions);
        Assert.Equal(8, LostFound.maxLFFrogs);
    }
}
