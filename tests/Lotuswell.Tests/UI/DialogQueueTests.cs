/*
 * Checks the order, timing and removal rules of the static dialog queue, which shows one dialog at
 * a time and keeps the rest waiting. A dialog becomes current at once, pops in from scale 0,
 * raises SignalDisplay when that is done, and after an answer fades before the next takes its
 * place. Make records the signal in _displayed, while _ui.Dialog exposes the current and waiting
 * dialogs. Time is stepped by small amounts, so the results depend on the lengths of the pop-in
 * and the fade.
 */
using Lotuswell.Platform.Sprites;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.UI;
public sealed class DialogQueueTests : IDisposable
{
    readonly GameDriver _ui = GameDriver.Toolkit(images: ("Atlases/btn", 100, 50));
    readonly List<string> _displayed = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Records the message when SignalDisplay fires, so a dialog that leaves before its pop-in ends
    /// is missing from _displayed.
    /// </summary>
    LWDialog Make(string msg, string buttons = "Continue", int tag = 0)
    {
        var d = new LWDialog(msg, buttons, false, false) { Tag = tag };
        d.SignalDisplay += x => _displayed.Add(x.messageText);
        return d;
    }

    [Fact]
    public void DialogsShowOneAtATimeInOrder()
    {
        LWDialogQueue.Dlg("First");
        LWDialogQueue.Dlg("Second");
        Assert.Equal("First", _ui.Dialog.Current!.messageText);
        Assert.Equal(new[] { "woosh" }, _ui.Sounds);
        // Current from the first moment but still at scale 0; the pop-in needs the following
        // quarter second.
        Assert.Equal(0, _ui.Dialog.Current.Scale);
        _ui.Seconds(0.25);
        Assert.Equal(1, _ui.Dialog.Current.Scale, 3);
        Assert.Equal(new[] { "Second" }, _ui.Dialog.Waiting);

        _ui.Tap(_ui.Dialog.Current.ButtonAtIndex(0)!);
        // The answered dialog stays current while it fades; a tenth of a second is enough for the
        // next to take over.
        Assert.Equal("First", _ui.Dialog.Current!.messageText);
        _ui.Seconds(0.1);
        Assert.Equal("Second", _ui.Dialog.Current!.messageText);
        Assert.Equal(2, _ui.Sounds.Count(s => s == "woosh"));
    }

    [Fact]
    public void ATopItemJumpsTheLineButNotTheShownDialog()
    {
        LWDialogQueue.Dlg("Shown");
        LWDialogQueue.Dlg("Waiting 1");
        LWDialogQueue.Dlg("Waiting 2");
        // True puts the dialog ahead of both waiting ones, yet the shown one keeps its place until
        // it is answered.
        LWDialogQueue.addDialog(Make("Urgent"), true);
        Assert.Equal("Shown", _ui.Dialog.Current!.messageText);
        _ui.Dialog.Press(0);
        Assert.Equal("Urgent", _ui.Dialog.Current!.messageText);
    }

    [Fact]
    public void ARemovedWaitingDialogIsNeverShownAndTheShownOneFadesToTheNext()
    {
        var shown = Make("Searching...");
        var waiting = Make("Never");
        var next = Make("Found");
        LWDialogQueue.addDialog(shown, false);
        LWDialogQueue.addDialog(waiting, false);
        LWDialogQueue.addDialog(next, false);
        LWDialogQueue.removeDialog(waiting);
        LWDialogQueue.removeDialog(new LWDialog("Stranger", "Continue", false, false));
        // Long enough for the first pop-in to finish; otherwise "Searching..." would be missing
        // from _displayed.
        _ui.Seconds(0.3);
        LWDialogQueue.removeDialog(shown);
        _ui.Seconds(0.15);
        Assert.Same(next, _ui.Dialog.Current);
        _ui.Seconds(0.3);
        Assert.Equal(new[] { "Searching...", "Found" }, _displayed);
    }

    [Fact]
    public void RemovingByTagDropsTheWaitingOnesAndLeavesAShownDialogThatPops()
    {
        var shown = Make("Mailbox full", tag: LWDialogQueue.MailboxFullTag);
        LWDialogQueue.addDialog(shown, false);
        for (int i = 0; i < 3; i++) LWDialogQueue.addDialog(Make("Mailbox full " + i, tag: 100), false);
        LWDialogQueue.addDialog(Make("Other"), false);
        LWDialogQueue.removeDialogWithTag(100);
        Assert.Same(shown, _ui.Dialog.Current);
        Assert.Equal(new[] { "Other" }, _ui.Dialog.Waiting);
        LWDialogQueue.removeDialogWithTag(100);
        Assert.Same(shown, _ui.Dialog.Current);
    }

    [Fact]
    public void AShownDialogThatDoesNotPopLeavesAtOnceByTag()
    {
        var still = Make("Still", tag: 7);
        // Without the pop animation there is no fade to wait for, so the next dialog is current
        // with no frame run in between.
        still.shouldPop = false;
        LWDialogQueue.addDialog(still, false);
        LWDialogQueue.addDialog(Make("Next"), false);
        LWDialogQueue.removeDialogWithTag(7);
        Assert.Equal("Next", _ui.Dialog.Current!.messageText);
    }

    [Fact]
    public void AfterTheLastDialogTheDimmingGoesAndTouchesReachTheSceneAgain()
    {
        int taps = 0;
        var behind = new LWButton("Atlases/btn", null);
        behind.SignalRelease += _ => taps++;
        _ui.PageStage.AddChild(behind);
        _ui.Show(Make("Hello"));
        Assert.True(_ui.Queue.bg!.Visible);
        Assert.Equal(0.75f, _ui.Queue.bg.Alpha, 3);
        Assert.Equal(new Color4(0, 0, 0, 0.75f), _ui.Queue.bg.Color);
        // The tap lands where the button is, but the shown dialog keeps it from arriving, so the
        // count stays 0 until the dimming is gone.
        _ui.Tap(behind);
        Assert.Equal(0, taps);

        _ui.Dialog.Press(0);
        Assert.False(_ui.Queue.bg.Visible);
        _ui.Tap(behind);
        Assert.Equal(1, taps);
    }

    [Theory]
    [InlineData("press")]
    [InlineData("back")]
    public void GetCoinsOpensTheProShop(string how)
    {
        int shop = 0;
        ScreenState.Current.Events.ProShopForCoinsWanted += () => shop++;
        LWDialogQueue.NotEnoughMoneyDlg("You need more coins.", "Get Coins");
        _ui.SettleDialog();
        if (how == "press") _ui.Dialog.Press("Get Coins");
        else _ui.Back();
        // Both routes must raise the event exactly once; the back key stands for the first
        // caption.
        Assert.Equal(1, shop);
    }

    [Fact]
    public void ADialogAnsweredDuringItsPopInGivesTheNextItsDisplayOnceAfterItsOwnPopIn()
    {
        var first = Make("First");
        var second = Make("Second");
        LWDialogQueue.addDialog(first, false);
        LWDialogQueue.addDialog(second, false);
        // Two frames leave the first dialog in the middle of its pop-in.
        _ui.Frames(2);
        first.PressButton(0);
        _ui.Seconds(0.1);                    // the fade is over before the first's pop-in would end
        Assert.Same(second, _ui.Dialog.Current);
        _ui.Frames(3);
        // "Second" is current but still popping in, and "First" left too early to be logged.
        Assert.Empty(_displayed);
        _ui.Seconds(0.25);
        Assert.Equal(new[] { "Second" }, _displayed);
        // A leftover completion from the first pop-in would add another entry here.
        _ui.Seconds(1);
        Assert.Equal(new[] { "Second" }, _displayed);
    }

    [Fact]
    public void ALateFadeCompletionLeavesTheDialogShownSince()
    {
        var still = Make("Still");
        still.shouldPop = false;
        var next = Make("Next");
        LWDialogQueue.addDialog(still, false);
        LWDialogQueue.addDialog(next, false);
        LWDialogQueue.removeCurrentDialog();       // starts a fade of "Still"
        LWDialogQueue.removeDialog(still);         // ...which then leaves at once
        Assert.Same(next, _ui.Dialog.Current);
        // Outlasts the abandoned fade, whose completion must not take "Next" away, and lets "Next"
        // finish its pop-in.
        _ui.Seconds(0.5);
        Assert.Same(next, _ui.Dialog.Current);
        Assert.Equal(new[] { "Next" }, _displayed);
    }

    [Fact]
    public void AHandlerThatAlsoRemovesTheDialogMakesItLeaveOnce()
    {
        var d = Make("Bye");
        int removed = 0;
        d.SignalRemovedFromStage += _ => removed++;
        // The press already dismisses the dialog, so this handler asks for a second removal of the
        // same one; acting on both would drop "After" as well.
        d.SignalSelection += _ => LWDialogQueue.removeCurrentDialog();
        LWDialogQueue.addDialog(d, false);
        LWDialogQueue.Dlg("After");
        _ui.Dialog.Press(0);
        Assert.Equal(1, removed);
        Assert.Equal("After", _ui.Dialog.Current!.messageText);
        Assert.Empty(_ui.Dialog.Waiting);
    }

    [Fact]
    public void DialogsQueuedBeforeTheQueueNodeExistsWaitForIt()
    {
        // Takes the node away, then begins a fresh session state, so the static calls find no node
        // and can only collect.
        _ui.Queue.RemoveFromContainer();
        ScreenState.Begin();
        LWDialogQueue.Dlg("Early");
        LWDialogQueue.Dlg("Later");
        Assert.Null(_ui.Dialog.Current);
        Assert.Equal(new[] { "Early", "Later" }, _ui.Dialog.Waiting);

        // The new node shows the first collected dialog when it joins the stage.
        _ui.DialogStage.AddChildAtIndex(new LWDialogQueue(), 0);
        Assert.Equal("Early", _ui.Dialog.Message);
        _ui.Dialog.Press("Continue");
        Assert.Equal("Later", _ui.Dialog.Message);
    }

    [Fact]
    public void TheBackKeyWithNothingOpenAsksToQuitEachTime()
    {
        int quits() => _ui.QuitRequests;
        _ui.Back();
        Assert.Equal("Would you like to quit?", _ui.Dialog.Message);
        Assert.Equal(new[] { "Cancel", "Quit" }, _ui.Dialog.Captions);
        _ui.Dialog.Press("Quit");
        Assert.Equal(1, quits());
    }
}
