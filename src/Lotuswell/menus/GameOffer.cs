using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>Offering a game for a frog, as the games list and frog details both do: the refusals, the question, the full-mailbox warning.</summary>
internal static class GameOffer
{
    /// <summary>Refused for too few coins, then for the player's level; else asks <paramref name="question"/> at the cost.</summary>
    public static void Offer(FrogInfo frog, int cost, string what, string question, string captions, Action<LWDialog> onAnswer)
    {
        LWDialogQueue.removeCurrentDialog();
        if (Player.coins < cost)
        {
            LWDialogQueue.Dlg("You do not have the " + Coins(cost) + " coins to " + what + ".");
            return;
        }
        if (Player.userLevel < frog.level)
        {
            LWDialogQueue.Dlg("You must be level " + frog.level.ToString(CultureInfo.InvariantCulture) + " to " + what + ".");
            return;
        }
        var dlg = new LWDialog(question + " at a cost of " + Coins(cost) + " coins?", captions, false, false);
        dlg.SignalSelection += onAnswer;
        LWDialogQueue.addDialog(dlg, false);
    }

    /// <summary>"Race": with a full mailbox, a warning that only coins can be won comes first; then <paramref name="confirm"/>.</summary>
    public static void RaceAnswered(LWDialog dlg, Action<LWDialog> confirm)
    {
        if (dlg.buttonIdx != 1) return;
        if (Player.numShipments < LWGame.maxShipments)
        {
            confirm(dlg);
            return;
        }
        var warning = new LWDialog("Your MailBox is full. You will only be able to win coins.", "Cancel,Race", false, false);
        warning.SignalSelection += confirm;
        LWDialogQueue.addDialog(warning, false);
    }

    static string Coins(long amount) => amount.ToString("n0", CultureInfo.InvariantCulture);
}
