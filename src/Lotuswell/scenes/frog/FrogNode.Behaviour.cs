using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

using Lotuswell.Core;

using static Lotuswell.Core.Frog;

namespace Lotuswell.Scenes;

// Hops, blinks, edge bounces and the rainbow colours, one frame at a time.
public partial class FrogNode
{
    static bool At60 => GameHost.TargetFrameRate == 60;

    /// <summary>Hop chance per frame of a frog of happiness 255.</summary>
    public static float hopChance => At60 ? 0.0025f : 0.005f;
    /// <summary>Blink chance per frame.</summary>
    public static float blinkChance => At60 ? 0.005f : 0.01f;
    /// <summary>Stage units a hop covers per frame.</summary>
    public static float baseHopSpeed => At60 ? 17.5f : 35f;
    /// <summary>Chance per frame that a happiest frog opens its eyes during a hop.</summary>
    public static float hopEyeOpenChance => At60 ? 0.05f : 0.1f;

    /// <summary>A wild frog's hop chance per frame, at either frame rate.</summary>
    const float WildHopChance = 1f / 30f;

    /// <summary>Starts a hop from here; the frog is drawn above its siblings while it hops.</summary>
    public void Jump(int direction)
    {
        _jumpStart = Position;
        _isBlinking = false;
        _isJumping = true;
        _jumpDist = 0;
        if (Container is { } c)
        {
            c.RemoveChild(this);
            c.AddChild(this);
        }
    }

    /// <summary>Ends the hop when hops are enabled.</summary>
    public void EndJump()
    {
        if (_jumpEnabled) _isJumping = false;
    }

    /// <summary>The frame update while on a stage.</summary>
    public void HandleUpdate()
    {
        if (freeze) return;
        RecordTrail();
        Animate();
        UpdateFrames();
        UpdateScale();
        // Grown from an egg placed near the band's edge, a frog can stick out under the overlay: back in.
        if (wanderBounds is { } band && !_isJumping) KeepInside(band);
        _frames++;
        if (dna.patternColorId == 15)
        {
            int t = (At60 ? _frames / 2 : _frames) % 360;
            _pattern.Color = HueColor(t);
        }
        if (dna.baseColorId == 23) _base.Color = HueColor(_frames % 360);
    }

    /// <summary>One frame of behaviour; the race runs it itself for its frogs.</summary>
    public void Animate()
    {
        if (LWMenuContainer.instance is { ChildCount: > 0 }) return;
        float happy = fInfo == null ? 0 : fInfo.h / 255f;
        if (!_isJumping)
        {
            float p = fInfo == null ? 0 : fInfo.w == 1 ? WildHopChance : happy * hopChance;
            if (_blinkEnabled && Draw() < blinkChance)
            {
                _isBlinking = true;
                return;
            }
            if (!inRace && _jumpEnabled && Draw() < p)
            {
                if (!isEgg) Rotation += EngineRandom.Range(0f, hopTurn) - hopTurn / 2;
                Jump(0);
            }
            else if (_isBlinking && fInfo != null && Draw() < (inRace ? 1 : happy) * 0.01f)
                _isBlinking = false;
            return;
        }
        if (_isBlinking)
        {
            if (fInfo != null && Draw() < (inRace ? 1 : happy) * hopEyeOpenChance) _isBlinking = false;
            return;
        }

        bool egg = isEgg;
        float hopLength = baseHopDist * Scale * (egg ? 0.1f : 1f);
        if (_jumpDist >= hopLength)
        {
            if (_jumpEnabled)
            {
                _isJumping = false;
                if (!egg) VHSoundManager.PlaySound("frog_land", Scale);
                return;
            }
            // The race ends its frogs' hops itself; an egg just stays put.
            if (egg) return;
        }
        float r = Rotation * pi180;
        float slow = egg ? 20f : 1f;
        float dx = MathF.Sin(r) * baseHopSpeed / slow;
        float dy = MathF.Cos(r) * (inRace ? baseHopSpeed * 0.75f : baseHopSpeed / slow);
        _jumpDist += MathF.Sqrt(dx * dx + dy * dy);
        X += dx;
        Y += dy;
        if (inRace || !_jumpEnabled) return;
        if (wanderBounds is { } band) BounceInside(band, dx, dy);
        else BounceOffEdges();
    }

    void BounceOffEdges()
    {
        if (StageUtils.screenContainPoint(X, Y)) return;
        float hw = Director.HalfWidth, hh = Director.HalfHeight;
        float rr = TurnBase();
        if (X <= -hw) { X = 1 - hw; Rotation = 540f - rr; }
        if (X >= hw) { X = hw - 1; Rotation = 180f - rr; }
        if (Y <= -hh) { Y = 1 - hh; Rotation = 180f - rr; }
        if (Y >= hh) { Y = hh - 1; Rotation = (rr > 180f ? 540f : 180f) - rr; }
    }

    /// <summary>
    /// As <see cref="BounceOffEdges"/>, at the band's edges with the whole body inside; a frog turns back only
    /// when it is heading out, so one still coming in keeps its heading.
    /// </summary>
    void BounceInside(RectF band, float dx, float dy)
    {
        var (left, right, bottom, top) = Inner(band);
        if (X > left && X < right && Y > bottom && Y < top) return;
        float rr = TurnBase();
        if (X <= left && dx <= 0) { X = left + 1; if (dx < 0) Rotation = 540f - rr; }
        if (X >= right && dx >= 0) { X = right - 1; if (dx > 0) Rotation = 180f - rr; }
        if (Y <= bottom && dy <= 0) { Y = bottom + 1; if (dy < 0) Rotation = 180f - rr; }
        if (Y >= top && dy >= 0) { Y = top - 1; if (dy > 0) Rotation = (rr > 180f ? 540f : 180f) - rr; }
    }

    void KeepInside(RectF band)
    {
        var (left, right, bottom, top) = Inner(band);
        X = Math.Clamp(X, left, right);
        Y = Math.Clamp(Y, bottom, top);
    }

    // Where the frog's centre may go for its whole body to stay in the band (the middle, in a band too small).
    (float left, float right, float bottom, float top) Inner(RectF band)
    {
        var size = shownRect;
        float mx = MathF.Min(size.Width / 2, band.Width / 2), my = MathF.Min(size.Height / 2, band.Height / 2);
        return (band.X + mx, band.XMax - mx, band.Y + my, band.YMax - my);
    }

    // The heading the edge turns reflect from.
    float TurnBase()
    {
        float m = Rotation % 360f;
        return Rotation >= 0 ? 360f - m : 360f - MathF.Abs(360f - m);
    }

    static float Draw() => EngineRandom.Range(0f, 1f);

    /// <summary>The fully saturated, full-value colour of a hue in degrees (red at 0, green at 120, blue at 240).</summary>
    public static Color4 HueColor(int t)
    {
        float h = ((t % 360) + 360) % 360 / 60f;
        int sector = (int)h;
        float f = h - sector;
        return sector switch
        {
            0 => new Color4(1, f, 0, 1),
            1 => new Color4(1 - f, 1, 0, 1),
            2 => new Color4(0, 1, f, 1),
            3 => new Color4(0, 1 - f, 1, 1),
            4 => new Color4(f, 0, 1, 1),
            _ => new Color4(1, 0, 1 - f, 1),
        };
    }
}
