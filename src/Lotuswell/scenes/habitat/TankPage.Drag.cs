using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

// A scenery item lifted by a long press, carried, and dropped on the sell, move or gift target.
public partial class TankPage
{
    /// <summary>Lifts an item: frogs freeze, the heads-up display hides, the tip and the targets show.</summary>
    public void BeginSceneryDrag(Scenery s)
    {
        if (_showingFriend) return;
        _draggingScenery = s;
        // Carried above the targets it is dropped on, under its tip.
        s.RemoveFromContainer();
        _topLayer.AddChild(s);
        _topLayer.AddChild(_dragTip);
        foreach (var frog in _frogs) frog.freeze = true;
        Hud.hudVisable = false;
        _tipLbl.text = "+" + (s.info?.HappyBonus ?? 0).ToString(CultureInfo.InvariantCulture) + " happiness\nDrag and hold over options.";
        PlaceTip(s);
        _dragTip.ScaleX = 0.1f;
        _dragTip.Alpha = 0.1f;
        _dragTip.Visible = true;
        foreach (var target in Targets) target.Visible = true;
    }

    /// <summary>Puts the item down where it is and stores its placement in its record.</summary>
    public void EndSceneryDrag()
    {
        if (_showingFriend || _draggingScenery is not { } s) return;
        s.Scale = 1f;
        s.RemoveFromContainer();
        (s.info?.layer == 1 ? _bottomLayer : _middleLayer).AddChild(s);
        s.SavePosition();
        _draggingScenery = null;
        foreach (var frog in _frogs) frog.freeze = false;
        _dragTip.Visible = false;
        Hud.hudVisable = true;
        foreach (var target in Targets)
        {
            target.Visible = false;
            target.Scale = 1f;
        }
    }

    Sprite[] Targets => new[] { _scnSell, _scnMove, _scnGift };

    /// <summary>The tip over the item, moved in where it would leave the screen (over the sell and gift targets).</summary>
    void PlaceTip(Scenery s)
    {
        var art = _dragTip.Background;
        float half = MathF.Max(art.Width, _tipLbl.textWidth * _tipLbl.Scale) / 2f;
        float hw = Director.HalfWidth, hh = Director.HalfHeight;
        float x = half < hw ? Math.Clamp(s.X, half - hw, hw - half) : 0;
        float y = MathF.Min(s.Y + s.tapRect.Height / 2f, hh - art.Height);
        _dragTip.SetPosition(x, y);
    }

    /// <summary>A target held under the item grows for about 84 frames and then fires; let go, it shrinks back.</summary>
    public void checkSceneryBucket(Sprite target)
    {
        if (_showingFriend || _draggingScenery is not { } item) return;
        bool over = TapRectOf(target).Contains(_tchLastPos) && target.Alpha == 1f;
        if (over && target.Scale < 1.25f) target.Scale += 0.003f;
        else if (over) Fire(target, item);
        else if (target.Scale > 1f)
        {
            target.Scale -= 0.01f;
            if (target.Scale < 1f) target.Scale = 1f;
        }
    }

    static RectF TapRectOf(Sprite s)
    {
        var p = StageUtils.globalPostion(s);
        float w = s.Width, h = s.Height;
        return new RectF(p.X - w / 2, p.Y - h / 2, w, h);
    }

    void Fire(Sprite target, Scenery item)
    {
        EndSceneryDrag();
        // The finger is still down, but this touch is spent: its end and a long hold start nothing.
        _tchStartTicks = 0;
        if (target == _scnGift) Gift(item, true);
        else if (target == _scnMove)
        {
            Hud.disableFade();
            Hud.tankTabVisible = false;
            LWMenuContainer.aMenu(new TankList(item, null, false, null), true);
        }
        else if (target == _scnSell && item.info != null) OfferSale(item);
    }

    void Gift(Scenery item, bool hideHud)
    {
        if (string.IsNullOrEmpty(Player.playerID))
        {
            LWDialogQueue.addDialog(new LWDialog("Gifting not available at this time.", "Continue", false, false), false);
            return;
        }
        if (Player.isVIP || Player.stamps != 0)
        {
            if (hideHud)
            {
                Hud.disableFade();
                Hud.tankTabVisible = false;
            }
            LWMenuContainer.aMenu(new FriendMenu(item.sceneryData), true);
            return;
        }
        var dlg = new LWDialog("You need at least 1 stamp to send a gift.", "Pro Shop,Continue", false, false);
        dlg.SignalSelection += HandleNeedStamps;
        LWDialogQueue.addDialog(dlg, false);
    }
}
