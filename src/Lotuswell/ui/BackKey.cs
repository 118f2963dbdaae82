namespace Lotuswell.UI;

/// <summary>The platform back key, the same for the game and the widget gallery.</summary>
public static class BackKey
{
    /// <summary>
    /// One press: the shown dialog takes it; else it acts as the close button when that is visible; else it
    /// asks whether to quit, handing the answer to <paramref name="quitSelection"/>.
    /// </summary>
    public static void Press(Action<LWDialog> quitSelection)
    {
        if (LWDialogQueue.currentDialog() is { } dlg)
        {
            dlg.HandleBackBtn();
            return;
        }
        if (HudChrome.Current.closeBtnVisable)
        {
            HudChrome.Current.HandleClose(null);
            return;
        }
        var quit = new LWDialog("Would you like to quit?", "Cancel,Quit", false, false);
        quit.SignalSelection += quitSelection;
        LWDialogQueue.addDialog(quit, false);
    }
}
