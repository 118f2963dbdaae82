using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

// The frame (hops, places, flies, the camera), the result and the choice of an opponent.
public partial class RacePage
{
    /// <summary>Whether a racer of happiness <paramref name="h"/> and speed <paramref name="speed"/> starts a hop on the draw <paramref name="r"/>.</summary>
    public static bool HopStarts(uint r, long h, long speed) => r < (512L * h + speed * speed) * 2500L + 128_000_000L;

    /// <summary>Happiness one hop costs: whole-number 255 / stamina, a stamina below 1 counted as 1.</summary>
    public static long HopCost(int stamina) => 255 / Math.Max(1, stamina);

    /// <summary>One frame after the countdown: every racer's hop, the player's place, flies, bar, camera, and the result once all are in.</summary>
    public override void HandleUpdate()
    {
        if (!_countDownDone) return;
        bool over = true;
        foreach (var racer in _frogs)
        {
            racer.Animate();
            if (racer.isJumping)
            {
                racer.Tag--;
                if (racer.Tag <= 0) racer.EndJump();
            }
            else if (racer.Y < _finishY)
            {
                if (HopStarts(VHUtils.rUInt(), racer.fInfo!.h, racer.dna.speed))
                {
                    int frames = (int)(VHUtils.rUInt() % 3) + 7;
                    racer.Tag = GameHost.TargetFrameRate == 60 ? frames * 2 : frames;
                    racer.Jump(0);
                    racer.fInfo.h = Math.Max(0, racer.fInfo.h - HopCost(racer.dna.stamina));
                }
            }
            else racer.raceFinished = true;
            if (racer.isJumping || racer.Y < _finishY) over = false;

            if (racer == _frog && !_playerFinish)
            {
                int place = 1 + CountAhead();
                _playerRank = place;
                _positionLbl.text = place.ToString(CultureInfo.InvariantCulture);
                if (_frog.Y > _finishY)
                {
                    _playerFinish = true;
                    _boostBtn?.RemoveFromContainer();
                    _boostBtn = null;
                    Log.Info("race: finished " + place.ToString(CultureInfo.InvariantCulture));
                }
            }
        }

        if (_frog.isJumping)
        {
            var frogRect = _frog.collisionRect;
            foreach (var fly in _flys)
            {
                if (!fly.collisionRect.Overlaps(frogRect)) continue;
                eatFly(fly);
                fly.respawn(visibleRect, 80);
                VHSoundManager.PlaySound("eat");
            }
        }
        UpdateHappiness();
        scrollPond((_padLayer.X + _frog.X) / 10f, -(_padLayer.Y + _frog.Y) / 10f);

        if (over && !_raceDone)
        {
            _raceDone = true;
            ShowResult();
        }
    }

    // A loop, not a query: it runs every frame.
    int CountAhead()
    {
        int ahead = 0;
        foreach (var f in _frogs)
            if (f.Y > _frog.Y || f.raceFinished) ahead++;
        return ahead;
    }

    RectF visibleRect
    {
        get
        {
            float W = Director.ScreenWidth, H = Director.ScreenHeight;
            return new RectF(_frog.X - W / 2, _frog.Y - H / 2, W, H);
        }
    }

    /// <summary>Moves the racers and flies against the frog's offset and the floor with them.</summary>
    public void scrollPond(float x, float y)
    {
        _padLayer.X -= x;
        _padLayer.Y += y;
        _flyLayer.X -= x;
        _flyLayer.Y += y;
        _bed.ScrollX += x;
        // The tile's rows count downwards, as in the pond: the floor moves with the lines.
        _bed.ScrollY += y;
    }

    /// <summary>A fly eaten mid-hop: happiness and a minute's growth (four for a golden one, with experience).</summary>
    void eatFly(PondCreature fly)
    {
        if (fly.isGolden)
        {
            Player.addXP(10);
            _fInfo.h = Math.Min(_fInfo.h + 16, 255);
            _fInfo.b -= 240;
        }
        else
        {
            _fInfo.h = Math.Min(_fInfo.h + 4, 255);
            _fInfo.b -= 60;
        }
        Player.lifetimeFlies += 1;
        _fInfo.l = VHUtils.now;
    }

    static string N0(long n) => n.ToString("n0", CultureInfo.InvariantCulture);

    void ShowResult()
    {
        int cost = Frog.raceCostForPattern(_fInfo.dna);
        int p = _playerRank;
        string place = p.ToString(CultureInfo.InvariantCulture);
        Log.Info("race: result " + place);
        if (p > 3)
        {
            VHSoundManager.PlaySound("lose");
            Ask("Your frog finished " + place + "th.\nBetter luck next time!", "Continue", _ => Close());
            return;
        }
        if (p > 1)
        {
            VHSoundManager.PlaySound("win");
            int amount = (int)((p == 2 ? 1.25 : 0.75) * cost);
            Player.addCoins(amount, Currency.Source.FrogRace, place, true);
            Ask("Your frog finished " + place + (p == 2 ? "nd" : "rd") + "!\nYou win " + N0(amount) + " coins!", "Continue", _ => Close());
            return;
        }
        VHSoundManager.PlaySound("award");
        int winnings = (int)(1.75 * cost);
        if (!MailboxHasRoom)
        {
            Player.addCoins(winnings, Currency.Source.FrogRace, place, true);
            Ask("Your frog won the race!\nYou win " + N0(winnings) + " coins!", "Continue", _ => Close());
            return;
        }
        Ask("Your frog won the race!\nWould you like a " + N0(winnings) + " coin prize, or have one of the opponent frogs mailed to you?",
            "Take Coins,Take Frog", d =>
            {
                if (d.buttonIdx == 1)
                {
                    _choosing = true;
                    LWDialogQueue.Dlg("Select your frog!\nLanes with frogs missing from your Veroderez are marked with a \"?\"");
                    return;
                }
                Player.addCoins(winnings, Currency.Source.FrogRace, place, true);
                Close();
            });
    }

    static bool MailboxHasRoom => Player.numShipments < LWGame.maxShipments;

    LWDialog Ask(string text, string captions, Action<LWDialog> chosen)
    {
        var dlg = new LWDialog(text, captions, false, false);
        dlg.SignalSelection += d =>
        {
            if (!_left) chosen(d);
        };
        LWDialogQueue.addDialog(dlg, false);
        return dlg;
    }

    /// <summary>Touches are the page's only once the result is shown.</summary>
    public override bool HandleSingleTouchBegan(Touch touch) => _raceDone;

    /// <summary>After "Take Frog": the first opponent within 50 of the touch's x is offered for the mailbox.</summary>
    public override void HandleSingleTouchEnded(Touch touch)
    {
        if (!_choosing || _left) return;
        if (_sendDlg is { } open && (LWDialogQueue.currentDialog() == open || LWDialogQueue.dialogs.Contains(open))) return;
        Log.Info("race: tap at " + touch.Position.X.ToString("0", CultureInfo.InvariantCulture));
        foreach (var racer in _frogs)
        {
            if (racer == _frog) continue;
            if (MathF.Abs(racer.GlobalPosition.X - touch.Position.X) > 50) continue;
            var code = racer.dna;
            _sendDlg = Ask("Send this\n\"" + code.name + "\"\nto your mailbox?", "No,Yes", d =>
            {
                _sendDlg = null;
                if (d.buttonIdx == 1) SendToMailbox(code);
            });
            return;
        }
    }

    // The room is counted again at "Yes": the mailbox may have filled while the question waited.
    void SendToMailbox(LWDNA code)
    {
        if (!MailboxHasRoom)
        {
            int winnings = (int)(1.75 * Frog.raceCostForPattern(_fInfo.dna));
            Player.addCoins(winnings, Currency.Source.FrogRace, "1", true);
            _choosing = false;
            Ask("Your mailbox is full.\nYou win " + N0(winnings) + " coins instead!", "Continue", _ => Close());
            return;
        }
        var shipment = new Shipment
        {
            u = Player.lifetimeShipments,
            t = (long)ShipmentType.Frog,
            frog = code,
            a = VHUtils.now + Shipment.shipTimeForDNA(code) * 60L,
        };
        VHSoundManager.PlaySound("bellring");
        Player.AddShipment(shipment, Frog.OriginSource.Race);
        _choosing = false;
        Close();
    }
}
