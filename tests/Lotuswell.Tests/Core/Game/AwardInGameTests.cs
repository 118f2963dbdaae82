/*
 * Grants an award with a player loaded, then presses a button of the dialog to see whether the
 * awards menu opens.
 */
using Lotuswell.Core;
using Lotuswell.Menus;

namespace Lotuswell.Tests.Core.Game;

/// <summary>An award granted in the running game: the player's state, the dialog and its "View Awards".</summary>
public sealed class AwardInGameTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer(now: GameDriver.RulesNow).TipsSeen();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData("View Awards", "awards")]
    [InlineData("Continue", null)]
    public void AGrantReachesThePlayerAndViewAwardsOpensTheAwardsList(string caption, string? menu)
    {
        var award = Awards.AwardWithID("100")!;
        long xp = Player.xp;

        Awards.GrandAwardIfNeeded("100");
        // The repeat must add no experience and queue no second dialog, which is why Waiting has
        // to be empty below.
        Awards.GrandAwardIfNeeded("100");

        Assert.Equal(xp + award.xp, Player.xp);
        Assert.True(Player.hasAward("100"));
        Assert.Equal("Congratulations!\nYou've earned the\n" + award.name + "\naward.", Shown);
        Assert.Empty(_bed.Dialog.Waiting);
        _bed.Dialog.Press(caption);
        Assert.False(_bed.Dialog.IsShown);
        // With "Continue" no AwardMenu exists and the result is null, matching the expected null;
        // SingleOrDefault throws if two were opened.
        Assert.Equal(menu, _bed.Menus.OfType<AwardMenu>().SingleOrDefault()?.Name);
    }

    static string Shown => Lotuswell.UI.LWDialogQueue.currentDialog()!.messageText;
}
