using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

// The habitat's frogs and how their happiness follows the scenery and the company they have.
public partial class TankPage
{
    /// <summary>Puts a node for every frog of the habitat on screen; the two starter frogs keep their own colours.</summary>
    public void loadFrogs()
    {
        var records = _showingFriend ? Friend.frogsForTank(_tankID) : Player.frogsForTank(_tankID);
        foreach (var f in records)
        {
            if (f.u == 3) f.dna = new LWDNA(0, 6, 0);
            else if (f.u == 4) f.dna = new LWDNA(1, 7, 0);
            addFrog(f);
        }
    }

    /// <summary>Shows a frog somewhere in the habitat, hopping and blinking.</summary>
    public void addFrog(FrogInfo fInfo)
    {
        ImageManager.instance?.loadFrogImageIfNeeded(fInfo.dna.patternId);
        var frog = new FrogNode(fInfo);
        _frogs.Add(frog);
        PlaceClearOfHud(frog);
        frog.jumpEnabled = true;
        frog.blinkEnabled = true;
        _frogLayer.AddChild(frog);
    }

    /// <summary>
    /// A random place for a new frog or egg where the overlay's bars and buttons do not hide it: the band
    /// between the lowest thing along the top and the highest along the bottom, a frog's half size in
    /// from every edge; its hops then keep it in that band. Without the overlay (or on a screen too short
    /// for the band) anywhere on screen, hopping to the screen's edges.
    /// </summary>
    void PlaceClearOfHud(FrogNode frog)
    {
        float hw = Director.HalfWidth, hh = Director.HalfHeight;
        var size = frog.shownRect;
        float mx = MathF.Min(size.Width / 2, hw - 10), my = size.Height / 2;
        float bottom = -hh, top = hh;
        foreach (var r in Hud.coveredRects)
        {
            if (r.Center.Y < 0) bottom = MathF.Max(bottom, r.YMax);
            else top = MathF.Min(top, r.Y);
        }
        float low = bottom + my, high = top - my;
        bool fits = high > low;
        if (!fits) (low, high) = (10 - hh, hh - 10);
        frog.SetPosition(EngineRandom.Range(mx - hw, hw - mx), EngineRandom.Range(low, high));
        frog.wanderBounds = fits ? new RectF(-hw, bottom, 2 * hw, top - bottom) : null;
    }

    /// <summary>Takes the first frog with that id off the screen.</summary>
    public void removeFrog(uint ufid)
    {
        var frog = _frogs.FirstOrDefault(f => f.fInfo != null && f.fInfo.u == ufid);
        if (frog == null) return;
        frog.RemoveFromContainer();
        _frogs.Remove(frog);
    }

    /// <summary>
    /// Moves every frog's happiness towards what the habitat supports (its scenery's bonuses and 10 for
    /// each other frog), 2 for every whole minute since the frog's last update.
    /// </summary>
    public void updateFrogs()
    {
        long now = VHUtils.now;
        int bonus = _scenery.Where(s => s.info is { type: not SceneryType.Background }).Sum(s => s.info!.HappyBonus);
        long target = Math.Min(bonus + 10L * (_frogs.Count - 1), 255);
        foreach (var frog in _frogs)
        {
            var f = frog.fInfo!;
            f.updateScale();
            long elapsed = now - f.l;
            if (elapsed <= 60) continue;
            long step = 2 * (elapsed / 60);
            if (f.h > target) f.h = Math.Max(f.h - step, target);
            else if (f.h < target) f.h = Math.Min(f.h + step, target);
            f.l = now;
        }
    }
}
