using Lotuswell.Game;
using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Menus;

// Confirming, the refusals, the charge and the new egg in the nursery.
public partial class BreedMenu
{
    const uint NurseryTank = 0;
    const long NewEggHappiness = 127;

    /// <summary>Asks before breeding the pair for its cost.</summary>
    public void HandleBreedButton(LWButton btn)
    {
        if (_mMate == null) return;
        int cost = Frog.breedCostsForFrogs(_mFrog.dna, _mMate.dna);
        var dlg = new LWDialog("Breed these frogs at a cost of " + FrogDetails.Coins(cost) + " coins?", "Cancel,Breed", false, false);
        dlg.SignalSelection += HandleBreedDialog;
        LWDialogQueue.addDialog(dlg, false);
    }

    /// <summary>
    /// "Breed": refused when the nursery is full, the coins fall short or the mate's level is above the
    /// player's; otherwise charges, grants the experience and lays one of the possible offspring as an egg.
    /// </summary>
    public void HandleBreedDialog(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1 || _mMate == null) return;
        if (Player.frogsForTank(NurseryTank).Count >= LWGame.maxFrogsPerTank)
        {
            LWDialogQueue.Dlg("Cannot breed frogs, your Nursery habitat is full.");
            return;
        }
        int cost = Frog.breedCostsForFrogs(_mFrog.dna, _mMate.dna);
        int mateLevel = PatternTable.patternWithID(_mMate.dna.patternId)?.level ?? 0;
        if (Player.coins < cost)
        {
            LWDialogQueue.NotEnoughMoneyDlg("You don't have the " + FrogDetails.Coins(cost) + " coins needed to breed these frogs.", "Get Coins");
            return;
        }
        if (Player.userLevel < mateLevel)
        {
            LWDialogQueue.Dlg("You must be level " + mateLevel.ToString(CultureInfo.InvariantCulture) + " to breed this frog.");
            return;
        }

        // The charge and the egg reach the disk in one write.
        using var write = Player.OneWrite();
        Player.RemoveCoins(cost, Currency.Sink.FrogBreed, FrogDetails.BreedName(_mFrog.dna));
        Player.addXP(cost);

        var mixes = Frog.possibleMixes(_mFrog.dna, _mMate.dna);
        var drawn = mixes[SpriteRandom.Int() % mixes.Count];
        long now = VHUtils.now;
        var egg = new FrogInfo { t = NurseryTank, h = NewEggHappiness, b = now, l = now, w = 1 };
        egg.dna = drawn;
        Player.AddNewFrog(egg, Frog.OriginSource.Breed);

        if (Player.viewingTank == NurseryTank && PageSlot.Current.current is TankPage tank) tank.addFrog(egg);

        int lostFound = Player.LostFoundFrogs.Count;
        Player.addLostFoundFrog();
        // The draw itself is not saved; keep a found frog from being lost to a crash.
        if (Player.LostFoundFrogs.Count != lostFound) Player.Save();

        var done = new LWDialog("A new egg has been placed in your Nursery!\n+" + FrogDetails.Coins(cost) + "xp\nFrogs in Nursery: "
            + Player.frogsForTank(NurseryTank).Count.ToString(CultureInfo.InvariantCulture), "View Nursery,Continue", false, false);
        done.SignalSelection += HandleBreedCompleteDlg;
        LWDialogQueue.addDialog(done, false);
        VHTutorial.CompleteTutorialStep(VHTutorial.Step.Nursery, true);
        VHSoundManager.PlaySound("ribbit1", 1f);
    }

    /// <summary>"View Nursery" goes to the nursery; "Continue" stays, so the pair can be bred again.</summary>
    public void HandleBreedCompleteDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx == 0) LWGame.viewTank(NurseryTank);
    }
}
