/*
 * Grants awards through Awards.GrandAwardIfNeeded and checks what follows: experience, the held
 * flag, the sound, the analytics event and the dialog. The first class initialises a driver from
 * GameDriver.Rules() and reads the dialog as a recorded question, whose button callback it calls
 * itself. The second lets frames pass and presses the buttons of the dialog on show. xUnit builds
 * a new instance for each test case, so each has its own driver, disposed after it.
 */
using Lotuswell.Core;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Core;

public sealed class AwardGrantTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.Rules();

    public AwardGrantTests() => _bed.Init();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void GrantingTwiceShowsOneDialogAndAddsTheExperienceOnce()
    {
        var award = Awards.AwardWithID("102")!;
        long xp = Player.xp;
        Awards.GrandAwardIfNeeded("102");
        Awards.GrandAwardIfNeeded("102");

        var dialog = Assert.Single(_bed.Reported.Questions);
        Assert.Equal("Congratulations!\nYou've earned the\n" + award.name + "\naward.", dialog.message);
        Assert.Equal("View Awards,Continue", dialog.captions);
        Assert.Equal(xp + award.xp, Player.xp);
        // Only names that begin with "award" are compared, so other events don't matter; the
        // single entry shows that the second call logged nothing.
        Assert.Equal(new[] { "award_gained" }, _bed.Analytics.Names.Where(n => n.StartsWith("award", StringComparison.Ordinal)));
        Assert.True(Player.hasAward("102"));
        Assert.Equal(new[] { "award" }, _bed.Reported.Sounds);
    }

    [Fact]
    public void AnAwardAlreadyHeldDoesNothing()
    {
        // Granted straight through Player, which leaves no question or sound behind, so the empty
        // lists below judge the call to Awards alone.
        Player.grantAward("169");
        long xp = Player.xp;
        Awards.GrandAwardIfNeeded("169");
        Assert.Empty(_bed.Reported.Questions);
        Assert.Equal(xp, Player.xp);
        Assert.Empty(_bed.Reported.Sounds);
    }

    [Fact]
    public void AnIdMissingFromTheListIsNotGranted()
    {
        Awards.GrandAwardIfNeeded("999");
        Assert.Empty(_bed.Reported.Questions);
        Assert.False(Player.hasAward("999"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void OnlyViewAwardsAsksForTheAwardsList(int button, int opened)
    {
        Awards.GrandAwardIfNeeded("101");
        // Buttons count from 0 in caption order: 0 is "View Awards", 1 is "Continue".
        Assert.Single(_bed.Reported.Questions).onButton(button);
        Assert.Equal(opened, _bed.Reported.AwardsListOpened);
    }
}

public sealed class AwardDialogTests : IDisposable
{
    readonly GameDriver _driver = GameDriver.WithPlayer().TipsSeen();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void TheAwardDialogWaitsBehindDialogsAlreadyQueuedAndViewAwardsOpensTheList()
    {
        var ui = _driver;
        LWDialogQueue.Dlg("First things first.");
        Awards.GrandAwardIfNeeded("100");
        // Thirty frames give the award dialog its chance to push in; the earlier message must
        // still be current until its button is pressed.
        ui.Frames(30);
        Assert.Equal("First things first.", ui.Dialog.Current!.messageText);

        ui.Dialog.Press("Continue");
        Assert.Equal("Congratulations!\nYou've earned the\n" + Awards.AwardWithID("100")!.name + "\naward.", ui.Dialog.Current!.messageText);
        Assert.Equal(new[] { "View Awards", "Continue" }, ui.Dialog.Captions);
        Assert.Contains("award", ui.Sounds);

        ui.Dialog.Press("View Awards");
        Assert.False(ui.Dialog.IsShown);
        Assert.Equal("awards", Assert.Single(ui.Menus).Name);
    }
}
