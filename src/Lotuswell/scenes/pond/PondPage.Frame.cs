using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

// Hopping by tap, the frame (landing, flies, the camera, the wrapping field, the firefly), presents and flies.
public partial class PondPage
{
    static bool At60 => GameHost.TargetFrameRate == 60;

    /// <summary>Takes every touch: the firefly, or a pad to hop to (not while in the air).</summary>
    public override bool HandleSingleTouchBegan(Touch touch)
    {
        if (_newPad != null) return true;
        if (_fireFlyReward.IsVisible && _fireFlyReward.TapRect.Contains(touch.Position))
        {
            _fireFlyReward.GiveReward();
            return true;
        }
        Pad? target = null;
        foreach (var p in _pads)
            if (p != _pad && p.touchInPad(touch.Position)) target = p;
        if (target == null) return true;

        var to = target.padPosition - _frog.Position;
        _frog.Rotation = -MathF.Atan2(to.Y, to.X) * (180f / MathF.PI) + 90f;
        _newPad = target;
        _jumpClosest = float.MaxValue;
        _frog.isJumping = true;
        _padLayer.AddChild(_frog);
        if (target == _rPad) WildFrogFlees();
        return true;
    }

    /// <summary>One frame: the wild frog's flight, the frog's (flies eaten, landing), the camera, the field, the firefly.</summary>
    public override void HandleUpdate()
    {
        if (_newrPad != null && _rFrog != null)
        {
            if (Arrived(_rFrog, _newrPad, ref _rJumpClosest))
            {
                _rPad = _newrPad;
                _newrPad = null;
                _rFrog.isJumping = false;
                _rFrog.Position = _rPad.padPosition;
                _rPad.ripple();
                VHSoundManager.PlaySound("splash1", 0.5f);
            }
        }
        else if (_cachedRFrog == null && _rFrogSeen) cacheRFrog();

        if (_newPad is { } target)
        {
            var visible = visibleRect;
            if (_rFrog != null && !_rFrogSeen && visible.Contains(_rFrog.Position))
            {
                _rFrogSeen = true;
                Log.Info("pond: rFrog seen!");
            }
            var frogRect = _frog.collisionRect;
            foreach (var fly in _flys)
            {
                if (!fly.collisionRect.Overlaps(frogRect)) continue;
                eatFly(fly);
                fly.respawn(visible, 80);
                VHSoundManager.PlaySound("eat");
            }
            // Touches wait while the frog flies, so the page may have been left by a dialog meanwhile.
            if (_newPad == target && Arrived(_frog, target, ref _jumpClosest)) Land(target);
        }

        float t = Clock.DeltaTime * GameHost.TargetFrameRate;
        float x = t * (_padLayer.X + _frog.X) / 12f;
        float y = -t * (_padLayer.Y + _frog.Y) / (At60 ? 12f : 10f);
        scrollPond(x, y);
        positionPads();
        _fireFlyReward.Drive(_flyLayer, _frog);
    }

    /// <summary>
    /// Whether a jumping frog has reached its pad: inside the landing rectangle, or at its closest approach
    /// (a frog that would pass the rectangle by lands anyway instead of flying on for ever).
    /// </summary>
    static bool Arrived(FrogNode jumper, Pad target, ref float closest)
    {
        if (target.collidePad(jumper.Position)) return true;
        float d = Vector2.Distance(jumper.Position, target.padPosition);
        if (d > closest) return true;
        closest = d;
        return false;
    }

    void Land(Pad target)
    {
        _pad = target;
        _newPad = null;
        _frog.isJumping = false;
        _frog.Position = target.padPosition;
        target.ripple();
        if (target.hasPresent) CollectPresent(target);
        VHSoundManager.PlaySound("splash1", 0.5f);
        if (_newrPad == null && _rFrog != null && _rPad == target) OfferBreeding();
    }

    /// <summary>Moves the field and its creatures, and the floor more slowly beneath them.</summary>
    public void scrollPond(float x, float y)
    {
        foreach (var layer in _layers)
        {
            layer.X -= x;
            layer.Y += y;
        }
        float k = At60 ? 4f : 2f;
        _bed.ScrollX += x / k;
        // The tile's rows count downwards: a larger scroll moves the floor up, with the pads.
        _bed.ScrollY += y / k;
    }

    /// <summary>The screen-sized rectangle centred on the frog, in the field's coordinates.</summary>
    RectF visibleRect
    {
        get
        {
            float W = Director.ScreenWidth, H = Director.ScreenHeight;
            _visFrogRect = new RectF(_frog.X - W / 2, _frog.Y - H / 2, W, H);
            return _visFrogRect;
        }
    }

    /// <summary>The visible rectangle grown by 500 on every side.</summary>
    RectF safeScreenRect => _safeScreenRect = visibleRect.Expanded(_safeScreenPad);

    /// <summary>The frog's body rectangle centred on it (nothing reads it).</summary>
    public RectF frogRect
    {
        get
        {
            var b = _frog.bodyRect;
            _frogRect = new RectF(_frog.X - b.Width / 2, _frog.Y - b.Height / 2, b.Width, b.Height);
            return _frogRect;
        }
    }

    /// <summary>Creatures that strayed come back from the edge of the view; pads too far from the frog wrap to its other side, rolled anew.</summary>
    void positionPads()
    {
        var safe = safeScreenRect;
        var visible = visibleRect;
        foreach (var c in _flys) if (!c.bodyRect.Overlaps(safe)) c.respawn(visible, 200);
        foreach (var c in _fish) if (!c.bodyRect.Overlaps(safe)) c.respawn(visible, 200);

        float W = Director.ScreenWidth, H = Director.ScreenHeight;
        float spanX = _fieldScale * W, spanY = _fieldScale * H;
        foreach (var p in _pads)
        {
            float dx = MathF.Truncate(p.X - _frog.X), dy = MathF.Truncate(p.Y - _frog.Y);
            bool moved = false;
            if (MathF.Abs(dx) > spanX / 2) { p.X += dx > 0 ? -spanX : spanX; moved = true; }
            if (MathF.Abs(dy) > spanY / 2) { p.Y += dy > 0 ? -spanY : spanY; moved = true; }
            if (!moved) continue;
            p.hasPresent = false;
            p.showFlower(EngineRandom.Range(1, 4) == 3);
            RollPresent(p);
            p.randomScale();
            p.rotate();
            if (p == _rPad || p == _newrPad) RFrogLeaves();
            if (_cachedRFrog != null && _rFrog == null && SpriteRandom.Int() % 17 == 7 && !p.hasPresent) spawnRFrog(p);
        }
    }

    /// <summary>About one pad in 206 carries a present, one in five of those a rare one.</summary>
    void RollPresent(Pad p)
    {
        if (SpriteRandom.Int() % _giftChance != 42) return;
        p.showFlower(false);
        p.hasPresent = true;
        p.presentRare = SpriteRandom.Int() % 5 == 0;
    }

    void CollectPresent(Pad p)
    {
        bool rare = p.presentRare;
        LWGame.GivePresent(Currency.Source.Gift, "pond_gift", false, "pond_page", rare, FreeGifts.PresentType.Random,
            FreeGifts.DeliveryType.Ship, true, 1, 0, 0, 2f);
        _presentsFound++;
        if (rare) _rarePresentsFound++;
        if (_presentsFound >= 2) Awards.GrandAwardIfNeeded("114");
        if (_rarePresentsFound >= 2) Awards.GrandAwardIfNeeded("156");
        p.hasPresent = false;
        VHSocial.SubmitScore(_presentsFound, "104");
    }

    /// <summary>A fly eaten: experience, happiness and a minute's growth (more for a golden one); one fewer to tame.</summary>
    void eatFly(PondCreature fly)
    {
        Player.addXP(1);
        if (_wildFlies > 0) _wildFlies--;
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
        if (_wildBg != null && _wildFlies <= 0) Tame();
        updateFrogStats();
    }
}
