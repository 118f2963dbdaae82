/*
 * Turns touches on the search board into flips, present pickups, frog rewards and extra attempts.
 * A flip runs as a chain: the touch reaches Flip, whose tween ends in EdgeOn, whose tween ends in
 * FlipDone. _newPad is set for that whole chain and blocks another flip, while pad.Data stays null
 * until EdgeOn reveals the cell. Running out of attempts leads to a video or potion offer, and
 * both end in AddAttempts.
 */
using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

// Taps: the offers, the link, presents, flips and the frogs found.
public partial class TZPuzzlePage
{
    string AttemptsText => attemptsRem.ToString(CultureInfo.InvariantCulture) + " Attempts Left";

    /// <summary>Every touch is the page's; after a failed placement none does anything.</summary>
    public override bool HandleSingleTouchBegan(Touch touch)
    {
        if (_failed || _left) return true;
        var p = touch.Position;
        if (attemptsRem <= 0 && _attmptLbl != null && Within(_attmptLbl, p, 1))
        {
            offerExtraAttempts();
            return true;
        }
        if (_linkLbl != null && Within(_linkLbl, p, 2))
        {
            Browser.Open(OperatingSystem.IsAndroid() ? StoreAndroid : StoreOther);
            return true;
        }
        // Pads take no touches while one is turning, so FlipDone must clear _newPad or the board
        // stays locked.
        if (_newPad != null) return true;
        foreach (var pad in _pads)
        {
            if (!pad.touchInPad(p)) continue;
            // A revealed pad never flips again, but the loop goes on, so an unflipped pad
            // overlapping it can still take the touch.
            if (pad.Data is char c)
            {
                if (c == 'P' && pad.hasPresent) CollectPresent(pad);
                continue;
            }
            Flip(pad);
            break;
        }
        return true;
    }

    // In the label's own coordinates: within its text's scaled width, and its height times a reach.
    static bool Within(LWLabel label, System.Numerics.Vector2 point, float reach)
    {
        var local = label.GlobalToLocal(point);
        var r = label.textRect;
        return MathF.Abs(local.X) <= r.Width * label.Scale && MathF.Abs(local.Y) <= reach * r.Height * label.Scale;
    }

    void CollectPresent(Pad pad)
    {
        LWGame.GivePresent(Currency.Source.Gift, "frog_search", false, "puzzle_page", pad.presentRare, FreeGifts.PresentType.Random,
            FreeGifts.DeliveryType.Ship, true, 1, 0, 0, 2f);
        // Data stays 'P', so clearing this flag is what stops a second touch from collecting
        // again.
        pad.hasPresent = false;
        pad.showFlower(true);
        if (MailboxFull) QueueMailboxFull();
    }

    void Flip(Pad pad)
    {
        if (attemptsRem <= 0) return;
        attemptsRem--;
        // The label exists here because a failed placement, which returns before building it, also
        // makes the touch handler return early.
        _attmptLbl!.text = attemptsRem == 0 ? "0 Left. Tap for more!" : AttemptsText;
        VHSoundManager.PlaySound("splash1", 0.5f);
        _newPad = pad;
        // Unflipped pads start at ScaleX -1; shrinking to almost zero turns the pad edge-on, so
        // its content can change unseen before it widens to 1.
        _tweens.Add(Tweener.To(pad, 0.05f, new TweenConfig().ScaleX(-0.001f).SetEase(Ease.Linear).OnComplete(_ => EdgeOn(pad))));
    }

    void EdgeOn(Pad pad)
    {
        if (_left) return;
        int j = _pads.IndexOf(pad);
        // Pads are laid from the bottom row up, while board row 0 is the top: pad 7 is row 1,
        // column 2 from below, so it reads _board[3, 2].
        char c = _board[BOARDLEN - 1 - j / BOARDLEN, j % BOARDLEN];
        // Even an empty cell's '\0' is stored as a non-null value, which is how allPadsGuessed
        // counts it as flipped.
        pad.Data = c;
        int completed = -1;
        switch (c)
        {
            case '0':
            case '1':
                int g = c - '0';
                var found = new FrogNode(_guideFrogs[g].dna.copy()) { magScale = 0.8f, Rotation = 0, Y = -5 };
                found.UpdateScale();
                pad.AddChild(found);
                // The count starts at the shape's number of cells, so a three-cell frog is
                // completed by its third hit, in any order.
                if (--_guideHitsRem[g] == 0) completed = g;
                break;
            case 'P':
                pad.presentRare = false;
                pad.hasPresent = true;
                break;
            default:
                pad.showFlower(true);
                break;
        }
        _tweens.Add(Tweener.To(pad, 0.05f, new TweenConfig().ScaleX(1f).SetEase(Ease.Linear).OnComplete(_ => FlipDone(completed))));
    }

    void FlipDone(int completed)
    {
        if (_left) return;
        _newPad = null;
        // When the last attempt also completes a frog, its offer is queued before the one for more
        // attempts.
        if (completed >= 0) OfferFound(_guideFrogs[completed].dna.copy());
        if (attemptsRem <= 0) offerExtraAttempts();
    }

    void OfferFound(LWDNA code)
    {
        VHSoundManager.PlaySound("musical_pop");
        string value = Hud.numAbrvStrShortest(code.giftValue);
        var dlg = MailboxFull
            ? new LWDialog("Mailbox full, sell this\n\"" + code.name + "\"\nfor " + value + " coins.", "Sell", false, false)
            : new LWDialog("Send this\n\"" + code.name + "\"\nto your mailbox or sell for " + value + " coins?", "Sell,Send", false, false);
        dlg.SignalSelection += d =>
        {
            // Index 1 exists only in the two-button dialog; with a full mailbox the single "Sell"
            // button is index 0 and lands in the other branch.
            if (d.buttonIdx == 1) Send(code);
            else Sell(code);
        };
        LWDialogQueue.addDialog(dlg, false);
    }

    static void Sell(LWDNA code)
    {
        Player.addCoins(code.giftValue, Currency.Source.SellFrog, FrogDetails.BreedName(code), true);
        AnalyticsManager.LogFrogOut(code, Frog.SinkSource.Sell);
    }

    void Send(LWDNA code)
    {
        var shipment = new Shipment
        {
            u = Player.lifetimeShipments,
            t = (long)ShipmentType.Frog,
            frog = code,
            a = VHUtils.now + Shipment.shipTimeForDNA(code) * 60L,
        };
        VHSoundManager.PlaySound("bellring");
        Player.AddShipment(shipment, Frog.OriginSource.Puzzle);
        // This shipment may have taken the last free place, so the mailbox is checked again after
        // adding it.
        if (MailboxFull && !_left) QueueMailboxFull();
    }

    /// <summary>More taps: a video pack when one can play and none was taken here (on a coin flip), else potions.</summary>
    public void offerExtraAttempts()
    {
        // Ten attempts and three packs of five cover all 25 pads, after which more attempts would
        // have nothing to flip.
        if (allPadsGuessed()) return;
        if (!_adWatched && SpriteRandom.Int() % 2 == 0 && VHAdManager.videosUsable)
        {
            var dlg = new LWDialog(string.Format(CultureInfo.InvariantCulture,
                "Out of attempts!\n\nWould you like {0} more attempts for watching an ad?", EXTRA_ATTEMPS), "No,Watch", false, true);
            dlg.SignalSelection += d =>
            {
                if (d.buttonIdx != 1)
                {
                    ShowOutOfAttemptsDialog();
                    return;
                }
                VHAdManager.PlayAd("Puzzle", () =>
                {
                    // Set only in the ad's callback, so declining the video leaves it available
                    // for a later offer.
                    _adWatched = true;
                    AddAttempts();
                });
            };
            LWDialogQueue.addDialog(dlg, false);
            return;
        }
        ShowOutOfAttemptsDialog();
    }

    /// <summary>The potion pack: one potion more than the packs already taken.</summary>
    public void ShowOutOfAttemptsDialog()
    {
        // Video packs count too: after one video the first potion pack costs 2. The price is fixed
        // when the dialog is made, so the amount shown is the amount charged.
        int cost = extrasAccepted + 1;
        var dlg = new LWDialog("Out of attempts!\n\nWould you like " + EXTRA_ATTEMPS.ToString(CultureInfo.InvariantCulture) + " more attempts for "
            + cost.ToString(CultureInfo.InvariantCulture) + " potions?", "No,Yes", false, false);
        dlg.SignalSelection += d =>
        {
            // An answer given after leaving must not spend potions on a board that is gone.
            if (d.buttonIdx != 1 || _left) return;
            if (Player.potions < cost)
            {
                LWDialogQueue.Dlg("You do not have enough potions!");
                return;
            }
            Player.RemovePotions(cost, Currency.Sink.FrogSearch, "frog_search", false);
            AddAttempts();
        };
        LWDialogQueue.addDialog(dlg, false);
    }

    void AddAttempts()
    {
        attemptsRem += EXTRA_ATTEMPS;
        extrasAccepted++;
        if (_attmptLbl != null) _attmptLbl.text = AttemptsText;
    }
}
