/*
 * Checks how tutorial tips reach the player: Player.CheckTip puts a step's message on the dialog
 * queue, and the tests read it back through LWDialogQueue and the driver's dialog. xUnit builds
 * the class anew for each test, so each one starts with its own driver and disposes it at the end.
 */
using Lotuswell.Core;
using Lotuswell.UI;

namespace Lotuswell.Tests.Core.Game;

/// <summary>Tips on the game's own dialog queue.</summary>
public sealed class TipDialogTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer(now: GameDriver.RulesNow);

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void ATipIsShownOnceAsAContinueDialog()
    {
        Player.CheckTip(VHTutorial.Step.WeeklySets);
        Player.CheckTip(VHTutorial.Step.WeeklySets);
        _bed.SettleDialog();
        Assert.Equal("Weekly Sets:\nRedeem sets of frogs to add to your collection. A new set is available to collect every week.",
            LWDialogQueue.currentDialog()!.messageText);
        Assert.Equal(new[] { "Continue" }, _bed.Dialog.Captions);
        // The second CheckTip came before the first dialog was settled, so an empty queue shows
        // that it was dropped at once.
        Assert.Empty(_bed.Dialog.Waiting);
        _bed.Dialog.Press("Continue");
        Assert.False(_bed.Dialog.IsShown);
        Player.CheckTip(VHTutorial.Step.WeeklySets);
        Assert.False(_bed.Dialog.IsShown);
    }

    [Fact]
    public void TipsQueueBehindTheShownDialogAndStepsWithoutATipShowNothing()
    {
        Player.CheckTip(VHTutorial.Step.Mailbox);
        Player.CheckTip(VHTutorial.Step.Locked);
        Player.CheckTip(VHTutorial.Step.Tame);
        Assert.StartsWith("Mailbox:", LWDialogQueue.currentDialog()!.messageText);
        Assert.Equal(new[] { "This frog is now locked to prevent it being gifted or sold." }, _bed.Dialog.Waiting);
        // Tame adds nothing to Waiting, yet the step is still recorded as completed.
        Assert.True(Player.CompletedTutorialSteps.ContainsKey(VHTutorial.Step.Tame));
    }
}
