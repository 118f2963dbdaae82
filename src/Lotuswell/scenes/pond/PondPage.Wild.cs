using System.Globalization;
using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

// The wild stock frog: prepared off screen, placed on a pad that wraps in, fleeing, and the breeding offer.
public partial class PondPage
{
    /// <summary>Prepares the next wild frog: a stock breed up to the player's level, in fresh colours.</summary>
    internal void cacheRFrog()
    {
        if (_cachedRFrog != null) return;
        long userLevel = Math.Max(1, Player.userLevel);
        int top = (int)Math.Min(Frog.maxFrogLevel, SpriteRandom.Int() % userLevel + 1);
        int level = SpriteRandom.Int() % top + 1;
        var stock = LWGame.NearestStocked(level, Frog.maxFrogLevel, StockFrogTable.stockDNAsWithLevel, "stock frogs");
        var pick = stock[SpriteRandom.Int() % stock.Count];
        var dna = new LWDNA
        {
            patternId = pick.patternId,
            patternColorId = SpriteRandom.Int() % Math.Max(1, ColorTable.patternColorCount - 1),
            baseColorId = SpriteRandom.Int() % Math.Max(1, ColorTable.baseColorCount - 1),
        };
        LoadWildPattern(dna.patternId);
        _cachedRFrog = new FrogNode(dna) { jumpEnabled = false };
        Log.Info("pond: cacheRFrog " + dna.name);
    }

    /// <summary>Makes a given code the next wild frog, sending any on the pond away (tests).</summary>
    internal void PrepareWildFrog(LWDNA dna)
    {
        _rFrogSeen = true;
        RFrogLeaves();
        LoadWildPattern(dna.patternId);
        _cachedRFrog = new FrogNode(dna) { jumpEnabled = false };
    }

    void LoadWildPattern(int patternId)
    {
        ImageManager.instance?.loadFrogImageIfNeeded(patternId);
        _wildPatterns.Add(ImageManager.FrogImagePath(patternId));
    }

    /// <summary>Counts the wild frog as seen (tests).</summary>
    internal void MarkWildFrogSeen() => _rFrogSeen = true;

    /// <summary>Puts the prepared wild frog on a pad without a present; it flees as often as its pattern's level.</summary>
    internal void spawnRFrog(Pad? p)
    {
        if (_cachedRFrog == null || p == null || _rFrog != null || p.hasPresent) return;
        _rFrog = _cachedRFrog;
        _cachedRFrog = null;
        _rPad = p;
        _newrPad = null;
        _rJumps = PatternTable.patternWithID(_rFrog.dna.patternId)?.level ?? 1;
        _rFrogSeen = false;
        _rFrog.jumpEnabled = false;
        _rFrog.isJumping = false;
        _rFrog.Position = p.padPosition;
        _padLayer.AddChild(_rFrog);
    }

    /// <summary>
    /// The wild frog leaves the pond (its pad wrapped away, or after the breeding offer): one never seen waits
    /// to be placed again; after one that was seen a new one is prepared. Its pads are forgotten.
    /// </summary>
    void RFrogLeaves()
    {
        if (_rFrog is not { } wild) return;
        Log.Info("pond: REMOVING RFROG FROM CONTAINER!");
        wild.RemoveFromContainer();
        wild.isJumping = false;
        if (_rFrogSeen) _cachedRFrog = null;
        else _cachedRFrog ??= wild;
        _rFrog = null;
        _rPad = null;
        _newrPad = null;
        _rFrogSeen = true;
    }

    /// <summary>The player's frog set off towards the wild frog: it jumps to another pad within half a screen, while it still has flights.</summary>
    void WildFrogFlees()
    {
        if (_rFrog is not { } wild || _rPad is not { } from) return;
        int before = _rJumps;
        _rJumps--;
        if (before <= 0) return;
        float reach = Director.ScreenHeight / 2;
        // One draw among the pads in reach: never a search that might not end.
        var near = _pads.Where(p => p != from && MathF.Truncate(Vector2.Distance(p.padPosition, from.padPosition)) <= reach).ToList();
        if (near.Count == 0) return;
        var to = near[EngineRandom.Range(0, near.Count)];
        var d = to.padPosition - wild.Position;
        wild.Rotation = -MathF.Atan2(d.Y, d.X) * (180f / MathF.PI) + 90f;
        _newrPad = to;
        _rJumpClosest = float.MaxValue;
        wild.isJumping = true;
        _padLayer.AddChild(wild);
    }

    /// <summary>The frog landed beside the wild frog: the breeding offer, or why not; either way the wild frog then leaves.</summary>
    void OfferBreeding()
    {
        var wild = _rFrog!;
        int ownLevel = PatternTable.patternWithID(_fInfo.dna.patternId)?.level ?? 0;
        if (_fInfo.isWild) LWDialogQueue.Dlg("Frogs must be tamed to breed");
        else if (_fInfo.frogScale < Frog.fullGrownScale) LWDialogQueue.Dlg("Frogs must be fully grown to breed.");
        else if (Player.userLevel < ownLevel)
            LWDialogQueue.Dlg("You must be level " + ownLevel.ToString(CultureInfo.InvariantCulture) + " to breed this frog.");
        else
        {
            int cost = Frog.breedCostsForFrogs(_fInfo.dna, wild.dna);
            var dlg = new LWDialog("Breed your\n" + FrogDetails.BreedName(_fInfo.dna) + "\nwith this\n" + FrogDetails.BreedName(wild.dna)
                + "\nat a cost of " + FrogDetails.Coins(cost) + " coins?", "Cancel, Breed", false, false) { Data = wild.dna };
            dlg.SignalSelection += handleBreedFrog;
            LWDialogQueue.addDialog(dlg, false);
            VHTutorial.CompleteTutorialStep(VHTutorial.Step.Breed, true);
        }
        RFrogLeaves();
        cacheRFrog();
    }

    /// <summary>"Breed": refused when the nursery is full or the coins fall short; else charged, and one possible offspring is laid in the nursery.</summary>
    public void handleBreedFrog(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1 || dlg.Data is not LWDNA mate) return;
        if (Player.frogsForTank(0).Count >= LWGame.maxFrogsPerTank)
        {
            LWDialogQueue.Dlg("Cannot breed frogs, your Nursery habitat is full.");
            return;
        }
        int cost = Frog.breedCostsForFrogs(_fInfo.dna, mate);
        if (Player.coins < cost)
        {
            LWDialogQueue.Dlg("You don't have the " + FrogDetails.Coins(cost) + " coins needed to breed these frogs.");
            return;
        }
        string name = FrogDetails.BreedName(_fInfo.dna);
        Player.RemoveCoins(cost, Currency.Sink.FrogBreed, name);
        Player.addXP(cost);

        var mixes = Frog.possibleMixes(_fInfo.dna, mate);
        var drawn = mixes[SpriteRandom.Int() % mixes.Count];
        long now = VHUtils.now;
        var egg = new FrogInfo { t = 0, h = 127, b = now, l = now, w = 1, u = Player.lifetimeFrogs };
        egg.dna = drawn;
        Player.AddNewFrog(egg, Frog.OriginSource.Pond);

        var done = new LWDialog("A new egg has been placed in your Nursery!\n+" + FrogDetails.Coins(cost) + " xp\nFrogs in Nursery: "
            + Player.frogsForTank(0).Count.ToString(CultureInfo.InvariantCulture), "View Nursery,Continue", false, false);
        done.SignalSelection += HandleBreedCompleteDlg;
        LWDialogQueue.addDialog(done, false);
        VHTutorial.CompleteTutorialStep(VHTutorial.Step.Nursery, true);
        Player.addLostFoundFrog();
        VHSoundManager.PlaySound("ribbit1");
    }

    /// <summary>"View Nursery" leaves the pond for the nursery.</summary>
    public void HandleBreedCompleteDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx == 0 && LWGame.currentPage == this) LWGame.viewTank(0);
    }
}
