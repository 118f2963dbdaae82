using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Engine;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Menus;

// The published list of sets: fetched behind a loading dialog, split into records, the valid ones kept.
public partial class Sets
{
    const string ErrorText = "There was an error retrieving a new set.";

    LWDialog? _loadingDlg;
    Routine? _timeout;

    /// <summary>How long the screen waits for an answer: longer than a request may take, so only a lost answer runs out.</summary>
    public static TimeSpan AnswerTimeout => WebRequest.Timeout + TimeSpan.FromSeconds(5);

    /// <summary>The loading dialog while a download runs, else null.</summary>
    public LWDialog? loadingDialog => _loadingDlg;

    /// <summary>
    /// Shows "Getting latest set..." and fetches the list; the answer comes back to this screen, and only while
    /// this download's dialog is up. Without an answer in <see cref="AnswerTimeout"/> the screen gives up.
    /// </summary>
    void Download(bool autoChoose)
    {
        if (_loadingDlg != null) return;
        var loading = new LWDialog("Getting latest set...", null, false, false);
        _loadingDlg = loading;
        LWDialogQueue.addDialog(loading, false);
        if (GameSession.Current.Game is not { } game)
        {
            Log.Warning("sets: no controller to download the list");
            ProcessSets(null, autoChoose);
            return;
        }
        game.CheckForNewSet(text =>
        {
            if (_loadingDlg != loading)
            {
                Log.Info("sets: an answer came after the screen stopped waiting for it; ignored");
                return;
            }
            ProcessSets(text, autoChoose);
        });
        _timeout = Routines.Start(GiveUp(loading, autoChoose), "sets answer timeout");
    }

    System.Collections.IEnumerator GiveUp(LWDialog loading, bool autoChoose)
    {
        yield return Wait.Seconds(AnswerTimeout.TotalSeconds);
        if (_loadingDlg != loading) yield break;
        Log.Warning("sets: no answer from the download; giving up");
        ProcessSets(null, autoChoose);
    }

    /// <summary>The answer after a redemption: the next set becomes the current one.</summary>
    public void HandleGetSets(string? text) => ProcessSets(text, true);

    /// <summary>The answer after "Get New Set": the available sets are listed.</summary>
    public void HandleChooseNewSet(string? text) => ProcessSets(text, false);

    /// <summary>
    /// Takes the answer of this screen's download (null on failure): the loading dialog goes (that dialog, not
    /// whatever is shown), the valid sets of the text (<see cref="WeeklySet.listFromText"/>) replace the
    /// known list. Then the next set is chosen
    /// (<paramref name="autoChoose"/>) or the available sets are listed.
    /// </summary>
    public void ProcessSets(string? text, bool autoChoose)
    {
        if (_loadingDlg is not { } loading)
        {
            Log.Info("sets: no download is waiting for this answer; ignored");
            return;
        }
        LWDialogQueue.removeDialog(loading);
        _loadingDlg = null;
        _timeout?.Stop();
        _timeout = null;

        if (string.IsNullOrEmpty(text))
        {
            LWDialogQueue.Dlg(ErrorText);
            return;
        }
        // A list with nothing usable in it keeps the known sets, as one that is not a list at all does.
        if (WeeklySet.listFromText(text) is not { } kept)
        {
            LWDialogQueue.Dlg(ErrorText);
            return;
        }
        Player.weeklySets = kept;
        // Without a current set the first set is offered even when completed; completed is never new.
        if (Player.nextSet() is not { } next || Player.completedSets.Contains(next.s))
        {
            LWDialogQueue.Dlg("No new sets available.");
            return;
        }

        Hud.HandleClose(null);
        if (autoChoose)
        {
            Player.currentSet = next.s;
            LWMenuContainer.aMenu(new Sets(), true);
        }
        else LWMenuContainer.aMenu(new AvailableSets(), true);
    }
}
