using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

// Taming (by flies or potions), the mailbox offer and leaving.
public partial class PondPage
{
    /// <summary>The taming panel: potions tame the frog at once, after a question.</summary>
    public void HandleUsePotions(LWButton? btn)
    {
        int p = tamePotions;
        if (Player.potions < p)
        {
            LWDialogQueue.Dlg("You do not have enough potions to tame this frog.");
            return;
        }
        string name = FrogDetails.BreedName(_fInfo.dna);
        var dlg = new LWDialog("Tame this\n\"" + name + "\"\nfor " + p.ToString(CultureInfo.InvariantCulture) + " potion" + (p == 1 ? " ?" : "s?"),
            "Cancel, Tame", false, false) { Data = p };
        dlg.SignalSelection += HandleUsePotionsDlg;
        LWDialogQueue.addDialog(dlg, false);
    }

    /// <summary>"Tame": charged only if the frog is still wild (flies may have tamed it while the question was open) and the potions are still there.</summary>
    public void HandleUsePotionsDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1 || dlg.Data is not int p) return;
        if (!_fInfo.isWild || _wildBg == null) return;
        if (Player.potions < p)
        {
            LWDialogQueue.Dlg("You do not have enough potions to tame this frog.");
            return;
        }
        Player.RemovePotions(p, Currency.Sink.FrogTame, FrogDetails.BreedName(_fInfo.dna), true);
        _wildFlies = 0;
        Tame();
        updateFrogStats();
    }

    /// <summary>The frog is tame: it can now be bred and gifted.</summary>
    void Tame()
    {
        int xp = _fInfo.dna.maxValue / 10;
        LWDialogQueue.addDialog(new LWDialog("You have tamed this\n" + FrogDetails.BreedName(_fInfo.dna) + "\nIt can now be bred and gifted.\n\n+"
            + xp.ToString(CultureInfo.InvariantCulture) + " xp", "Continue", false, false), false);
        VHTutorial.CompleteTutorialStep(VHTutorial.Step.Tame, true);
        _fInfo.isWild = false;
        Player.addXP(xp);
        Hud.updateHud();
        VHSoundManager.PlaySound("tame");
        // Taming is worth keeping at once, not only with whatever saves next.
        Player.Save();
    }

    protected override string LeaveQuestion => "Are you sure you want to leave the Pond?";

    /// <summary>Back to the habitat being viewed, where the frog tip may follow.</summary>
    protected override void Leave()
    {
        base.Leave();
        Player.CheckTip(VHTutorial.Step.FrogIntro);
    }
}
