using Lotuswell.Scenes;
using Lotuswell.Game;
using System.Globalization;
using Lotuswell.Core;
using Lotuswell.UI;

namespace Lotuswell.Menus;

// The race and the search started from this screen, as the games list starts them but unreported.
// Nothing on the screen leads here; the games list is the way in.
public partial class FrogDetails
{
    /// <summary>Offers the race for its cost; refused for too few coins, then for the player's level.</summary>
    public void HandleRace(LWButton? btn) =>
        OfferGame(Frog.raceCostForPattern(_frog.dna), "race this frog", "Race this frog", "Cancel,Race", HandleRaceDlg);

    /// <summary>Offers the search for its cost; refused for too few coins, then for the player's level.</summary>
    public void HandleSearch(LWButton? btn) =>
        OfferGame(Frog.searchCostForPattern(_frog.dna), "search with this frog", "Search with this frog", "Cancel,Search", HandleConfirmSearchDlg);

    void OfferGame(int cost, string what, string question, string captions, Action<LWDialog> onAnswer)
    {
        LWDialogQueue.removeCurrentDialog();
        if (Player.coins < cost)
        {
            LWDialogQueue.Dlg("You do not have the " + Coins(cost) + " coins to " + what + ".");
            return;
        }
        if (Player.userLevel < _frog.level)
        {
            LWDialogQueue.Dlg("You must be level " + _frog.level.ToString(CultureInfo.InvariantCulture) + " to " + what + ".");
            return;
        }
        var dlg = new LWDialog(question + " at a cost of " + Coins(cost) + " coins?", captions, false, false);
        dlg.SignalSelection += onAnswer;
        LWDialogQueue.addDialog(dlg, false);
    }

    /// <summary>"Race": with a full mailbox, a warning that only coins can be won comes first.</summary>
    public void HandleRaceDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1) return;
        if (Player.numShipments < LWGame.maxShipments)
        {
            HandleConfirmRaceDlg(dlg);
            return;
        }
        var warning = new LWDialog("Your MailBox is full. You will only be able to win coins.", "Cancel,Race", false, false);
        warning.SignalSelection += HandleConfirmRaceDlg;
        LWDialogQueue.addDialog(warning, false);
    }

    /// <summary>"Race": charges the race, closes the menus and loads the race.</summary>
    public void HandleConfirmRaceDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1) return;
        Player.RemoveCoins(Frog.raceCostForPattern(_frog.dna), Currency.Sink.FrogRace, BreedName(_frog.dna));
        LWMenuContainer.instance?.dismissAllMenus();
        LWGame.PushPage(LoadingPage.LoadRace(_frog), false);
    }

    /// <summary>"Search": charges the search (booked as a puzzle spend), closes the menus and loads the search.</summary>
    public void HandleConfirmSearchDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1) return;
        Player.RemoveCoins(Frog.searchCostForPattern(_frog.dna), Currency.Sink.FrogPuzzle, BreedName(_frog.dna));
        LWMenuContainer.instance?.dismissAllMenus();
        LWGame.PushPage(LoadingPage.LoadTZPuzzle(_frog), false);
    }
}
