using Lotuswell.Game;
using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

// Touches: long press and drag of scenery, swipes to the next habitat, taps on frogs.
public partial class TankPage
{
    /// <summary>Half a second in ticks of 100 ns: the long press, and the longest tap or swipe.</summary>
    const long LongPressTicks = 5_000_000;
    /// <summary>Points a press may miss a frog by and still be a tap on it.</summary>
    const float FrogTapTolerance = 12f;

    /// <summary>Takes every touch.</summary>
    public override bool HandleSingleTouchBegan(Touch touch)
    {
        _tchStartPos = touch.Position;
        _tchLastPos = touch.Position;
        _tchDragged = false;
        _tchStartTicks = Clock.LocalTicks;
        _tchFrog = FrogNear(touch.Position);
        return true;
    }

    /// <summary>
    /// The frog a press is aimed at: the one it is on, or was on a moment ago, or misses by a few points;
    /// the nearest, and of equals the one drawn on top. Frogs hop while a finger comes down and lifts.
    /// </summary>
    FrogNode? FrogNear(Vector2 point)
    {
        FrogNode? best = null;
        float bestDistance = FrogTapTolerance;
        for (int i = _frogLayer.ChildCount - 1; i >= 0; i--)
        {
            if (_frogLayer.Children[i] is not FrogNode frog || !_frogs.Contains(frog)) continue;
            float d = frog.tapDistance(point);
            if (d > bestDistance || (best != null && d == bestDistance)) continue;
            best = frog;
            bestDistance = d;
        }
        return best;
    }

    public override void HandleSingleTouchMoved(Touch touch)
    {
        _tchLastPos = touch.Position;
        if (Vector2.Distance(_tchStartPos, _tchLastPos) > Director.ScreenWidth / 40f) _tchDragged = true;
        if (_showingFriend || _draggingScenery is not { } item) return;

        var before = ((Node)item).Position;
        item.SetPosition(touch.Position.X, touch.Position.Y);
        float floor = Hud.marginBottom - Director.HalfHeight;
        if (item.Y < floor)
        {
            // Kept above the coin bar, and not turned there.
            item.Y = floor;
            return;
        }
        item.Rotation += Vector2.Distance(before, ((Node)item).Position) / 2f;
        PlaceTip(item);
    }

    public override void HandleSingleTouchEnded(Touch touch)
    {
        long ticks = Clock.LocalTicks;
        long started = _tchStartTicks;
        _tchStartTicks = 0;
        if (_draggingScenery != null) EndSceneryDrag();
        // No touch was down (it was cancelled, or a drop target took it): nothing more to do.
        if (started == 0 || ticks - started >= LongPressTicks) return;

        float dx = touch.Position.X - _tchStartPos.X, dy = touch.Position.Y - _tchStartPos.Y;
        if (MathF.Abs(dx) >= Director.ScreenWidth * 0.125f && MathF.Abs(dx) > 2 * MathF.Abs(dy))
        {
            Swipe(dx > 0 ? -1 : 1);
            return;
        }
        if (_tchDragged) return;
        if (_fireFlyReward is { IsVisible: true } firefly && firefly.TapRect.Contains(touch.Position))
        {
            _tchFrog = null;
            firefly.GiveReward();
            return;
        }
        var tapped = _tchFrog is { } aimed && _frogs.Contains(aimed) ? aimed : FrogNear(touch.Position);
        _tchFrog = null;
        if (tapped is { } frog)
        {
            Hud.disableFade();
            Hud.tankTabVisible = false;
            if (_showingFriend) _friendTankListUp = true;
            LWMenuContainer.aMenu(new FrogDetails(frog.fInfo!, _tankID, _showingFriend), true);
            return;
        }
    }

    /// <summary>The touch was taken away: nothing it began goes on (no long press without a finger).</summary>
    public override void HandleSingleTouchCanceled(Touch touch)
    {
        _tchStartTicks = 0;
        _tchFrog = null;
        _tchDragged = false;
        if (_draggingScenery != null) EndSceneryDrag();
    }

    void Swipe(int step)
    {
        var order = _showingFriend ? Friend.getTankOrder() : Player.getTankOrder();
        long target;
        int i = order.IndexOf(_tankID);
        if (i >= 0)
        {
            int j = i + step;
            if (j < 0) j = order.Count - 1;
            if (j >= order.Count) j = 0;
            target = order[j];
        }
        else
        {
            long count = _showingFriend ? Friend.numTanks : Player.numTanks;
            target = _tankID + step;
            if (target < 0) target = count - 1;
            if (target >= count) target = 0;
        }
        VHSoundManager.PlaySound("woosh", 1f);
        if (_showingFriend) LWGame.viewFriendTank((uint)target);
        else LWGame.viewTank((uint)target);
    }
}
