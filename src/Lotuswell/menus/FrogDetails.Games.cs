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

    void OfferGame(int cost, string what, string question, string captions, Action<LWDialog> onAnswer) =>
        GameOffer.Offer(_frog, cost, what, question, captions, onAnswer);

    /// <summary>"Race": with a full mailbox, a warning that only coins can be won comes first.</summary>
    public void HandleRaceDlg(LWDialog dlg) => GameOffer.RaceAnswered(dlg, HandleConfirmRaceDlg);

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
