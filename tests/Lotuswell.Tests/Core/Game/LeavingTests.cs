/*
 * Runs the started game through its ways out: back key, quit dialog, window close and minimise.
 * Each test acts through the backend or the shown dialog, runs frames so the game can respond,
 * then reads the results from the log, the stored save and the recorded sync calls. The rule
 * behind most of them is that one departure saves and pushes once, however many signals announce
 * it. Only a return to the game makes a further leave count.
 */
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Tests.Core.Game;

/// <summary>The back key, pause and return, and leaving, in the running game.</summary>
public sealed class LeavingTests : IDisposable
{
    readonly GameDriver _run = new GameDriver().StartRun();

    // The habitat scene hides the close button when it is shown; the run's first page stands in for it.
    public LeavingTests() => Hud.closeBtnVisable = false;

    public void Dispose() => _run.Dispose();

    static string? Shown => LWDialogQueue.currentDialog()?.messageText;

    /// <summary>
    /// The starting state the back key cases build on: no dialog, no menu, and no leave counted
    /// during startup.
    /// </summary>
    [Fact]
    public void TheGameStartsWithNothingInTheWayOfTheBackKey()
    {
        Assert.Null(Shown);
        Assert.Empty(LWMenuContainer.menus);
        Assert.Equal(0, _run.Leaves);
    }

    /// <summary>What is on screen before the back key, and what a player sees after it.</summary>
    [Theory]
    [InlineData("dialog", "first caption pressed")]
    [InlineData("dialog and menu", "first caption pressed")]
    [InlineData("menu", "menu closed")]
    [InlineData("nothing", "quit asked")]
    [InlineData("quit dialog", "quit cancelled")]
    public void TheBackKeyGoesToTheDialogThenTheCloseButtonThenAsksToQuit(string before, string after)
    {
        var pressed = new List<int>();
        // True for both "menu" and "dialog and menu", so the dialog of the second case is put over
        // an open menu.
        if (before.Contains("menu"))
        {
            LWMenuContainer.aMenu(new BlankMenu("mailbox"), true);
            _run.Frames(2);
            Assert.True(Hud.closeBtnVisable);
        }
        // StartsWith, because "quit dialog" also contains the word and must not get this dialog as
        // well.
        if (before.StartsWith("dialog"))
        {
            var dlg = new LWDialog("Keep it?", "No,Yes", false, false);
            dlg.SignalSelection += d => pressed.Add(d.buttonIdx);
            LWDialogQueue.addDialog(dlg, false);
            _run.Frames(15);
        }
        // With nothing else open, this first press raises the quit dialog, so the press below is
        // the second one and lands on it.
        if (before == "quit dialog") { _run.Back(); _run.Frames(14); }

        _run.Back();
        _run.Frames(14);

        switch (after)
        {
            case "first caption pressed":
                // Index 0 is "No", the first caption: the back key gives the declining answer.
                Assert.Equal(new[] { 0 }, pressed);
                Assert.Null(Shown);
                // One press does one thing: with both open, the dialog takes it and the menu
                // stays.
                Assert.Equal(before.Contains("menu") ? 1 : 0, LWMenuContainer.menus.Count);
                break;
            case "menu closed":
                Assert.Empty(LWMenuContainer.menus);
                Assert.Null(Shown);
                break;
            case "quit asked":
                Assert.Equal("Would you like to quit?", Shown);
                Assert.Equal(new[] { "Cancel", "Quit" }, LWDialogQueue.currentDialog()!.buttons.Select(b => b.label!.text));
                break;
            case "quit cancelled":
                // A second press goes to the quit dialog on screen (its "Cancel"); it does not queue another.
                Assert.Null(Shown);
                Assert.Empty(LWDialogQueue.dialogs);
                Assert.False(Lifecycle.QuitRequested);
                break;
        }
        // Holds for all the cases: closing, asking and cancelling do not run the leave path.
        Assert.Equal(0, _run.Leaves);
    }

    [Fact]
    public void QuitFromTheDialogLeavesOnceAndEndsTheRun()
    {
        Player.addCoins(5, Currency.Source.Debug, "test", false);
        _run.Back();
        _run.Frames(29);
        // The captions are "Cancel,Quit", so index 1 is "Quit".
        LWDialogQueue.currentDialog()!.PressButton(1);
        _run.Frames(15);
        Assert.True(Lifecycle.QuitRequested);
        Assert.True(_run.Host.QuitRequested);
        Lifecycle.Quit(); // the program's own end of run
        Assert.Equal(1, _run.Leaves);
        var stored = Preferences.GetString(Player.SaveKey);
        // The pushed text must equal the stored one, and there must be one push only, even after
        // the second Quit call.
        Assert.Equal(new[] { stored }, _run.Sync.Pushed);
        Assert.Contains("\"c\":" + Player.coins.ToString(System.Globalization.CultureInfo.InvariantCulture), stored);
    }

    [Fact]
    public void ClosingTheWindowLeavesOnce()
    {
        _run.Backend.RequestClose();
        _run.Frames(1);
        // A second end-of-run signal after the close; the count must stay at one.
        Lifecycle.Quit();
        Assert.Equal(1, _run.Leaves);
        Assert.Single(_run.Sync.Pushed);
    }

    /// <summary>
    /// Minimising already runs the leave path, so the close that follows must neither save nor push
    /// again.
    /// </summary>
    [Fact]
    public void ClosingWhileMinimisedLeavesOnce()
    {
        _run.Backend.Minimise();
        _run.Frames(1);
        _run.Backend.RequestClose();
        _run.Frames(1);
        Assert.Equal(1, _run.Leaves);
        Assert.Single(_run.Sync.Pushed);
    }

    [Fact]
    public void MinimisingSchedulesAndSavesAndRestoringCancelsAndLooksForANewerSave()
    {
        var egg = new FrogInfo { dna = new LWDNA(1, 1, 1), b = VHUtils.UtcNow, hasAlerts = true };
        Player.allFrogs().Add(egg);
        _run.Backend.Minimise();
        _run.Frames(1);
        // Two for one egg: a frog just begun has both its hatching and its full growth ahead.
        Assert.Equal(2, VHNotificationManager.Scheduled.Count);
        Assert.Contains("\"a\":1", Preferences.GetString(Player.SaveKey));
        // Cleared so that the list compared below holds only what the return itself asks for.
        _run.Sync.Calls.Clear();

        _run.Backend.Restore();
        _run.Frames(1);
        Assert.Empty(VHNotificationManager.Scheduled);
        Assert.Equal(1, _run.Notifications.Closes);
        Assert.Equal(new[] { "getSaveIfNeeded" }, _run.Sync.Calls);

        _run.Backend.Minimise();
        _run.Frames(1);
        // The return armed the leave path again, so this minimise counts as a second leave and
        // schedules both notices anew.
        Assert.Equal(2, _run.Leaves);
        Assert.Equal(2, VHNotificationManager.Scheduled.Count);
    }

    [Fact]
    public void AFailingNotificationServiceCannotStopTheSaveOrTheReturn()
    {
        // From here the permission check, posting and closing all throw, so both the leaving and
        // the returning side meet the failure. Each must log it and carry on with its remaining
        // steps.
        _run.Notifications.Failure = new InvalidOperationException("no bus");
        Player.allFrogs().Add(new FrogInfo { dna = new LWDNA(1, 1, 1), b = VHUtils.UtcNow, hasAlerts = true });
        Player.addCoins(7, Currency.Source.Debug, "test", false);
        _run.Backend.Minimise();
        _run.Frames(1);
        Assert.Contains("\"c\":" + Player.coins.ToString(System.Globalization.CultureInfo.InvariantCulture), Preferences.GetString(Player.SaveKey));
        Assert.Single(_run.Sync.Pushed);
        _run.Backend.Restore();
        _run.Frames(1);
        Assert.Contains("getSaveIfNeeded", _run.Sync.Calls);
        Assert.Contains(_run.LogLines, l => l.Contains("the notifications step failed"));
    }
}
