using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>
/// A row of frogs across the badge strip, alternately low and high and every second one upside down, that
/// names the frog a quick tap lands on. The weekly set and the lost-and-found show their frogs this way.
/// </summary>
internal sealed class FrogStrip
{
    /// <summary>A tap held longer than this (in 100-ns ticks, half a second) names nothing.</summary>
    const long MaxTapTicks = 4_999_999;
    static readonly Color4 Brown = ListMenuParts.Brown;

    readonly Container _menu;
    readonly List<FrogNode> _frogs = new();
    Vector2 _tchStartPos;
    long _tchStartTicks;
    bool _tchDragged;
    Sprite? _tapSpr;

    /// <summary>The "^" above the last frog named.</summary>
    public readonly LWLabel pointer;
    /// <summary>"tap frogs for info", then the last frog's name.</summary>
    public readonly LWLabel currentFrog;

    public FrogStrip(Container menu, float badgeY)
    {
        _menu = menu;
        currentFrog = ListMenuParts.Text("tap frogs for info", 0.45f, 0, badgeY + 80, Brown, 0.5f);
        menu.AddChild(currentFrog);
        pointer = ListMenuParts.Text("^", 0.75f, 0, 160, Brown, 0.5f);
        pointer.Rotation = 180;
        pointer.Visible = false;
        menu.AddChild(pointer);
    }

    /// <summary>The frogs in code order.</summary>
    public IReadOnlyList<FrogNode> frogs => _frogs;

    /// <summary>Places one frog per code: x = 30 + 64 i − 32 n, y 50 or 110, even ones upright.</summary>
    public void AddFrogs(IReadOnlyList<LWDNA> codes)
    {
        int n = codes.Count;
        for (int i = 0; i < n; i++)
        {
            ListMenuParts.LoadFrogImage(codes[i].patternId);
            bool even = i % 2 == 0;
            var frog = new FrogNode(codes[i].copy())
            {
                magScale = 0.75f,
                Rotation = even ? 0 : 180,
                X = 30 + 64 * i - 32 * n,
                Y = even ? 50 : 110,
            };
            frog.UpdateScale();
            _frogs.Add(frog);
            _menu.AddChild(frog);
        }
    }

    public void Began(Touch touch)
    {
        _tchStartPos = touch.Position;
        _tchStartTicks = Clock.LocalTicks;
        _tchDragged = false;
    }

    public void Moved(Touch touch)
    {
        if (Vector2.Distance(touch.Position, _tchStartPos) > Director.ScreenWidth / 40f) _tchDragged = true;
    }

    /// <summary>A quick, still tap on a frog (its tap rectangle less a quarter of its width each side) names it.</summary>
    public void Ended(Touch touch)
    {
        long held = Clock.LocalTicks - _tchStartTicks;
        _tchStartTicks = 0;
        if (_tchDragged || held > MaxTapTicks) return;
        var p = touch.Position;
        foreach (var frog in _frogs)
        {
            var r = frog.tapRect;
            float inset = r.Width / 4;
            if (p.X < r.X + inset || p.X >= r.X + r.Width - inset || p.Y < r.Y + inset || p.Y >= r.Y + r.Height - inset) continue;
            currentFrog.text = FrogDetails.BreedName(frog.dna);
            VHSoundManager.PlaySound("frog_land", 1f);
            pointer.X = frog.X;
            pointer.Visible = true;
            var tap = new Sprite("Atlases/gui/tap") { Scale = 2, X = frog.X, Y = frog.Y };
            _tapSpr = tap;
            _menu.AddChild(tap);
            Tweener.To(tap, 0.25f, new TweenConfig().Alpha(0f).OnComplete(_ => tap.RemoveFromContainer()));
            return;
        }
    }

    /// <summary>The tap highlight while it fades, or one already gone.</summary>
    public Sprite? tapSprite => _tapSpr;
}
