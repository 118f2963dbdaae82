using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

/// <summary>
/// What the pages played on the water share (the pond, the race and both puzzles): the water bed under its fish,
/// pad and fly layers, the close button that first clears a menu the page opened and otherwise asks before
/// leaving, the mailbox opened over the page, and the frame and close subscriptions while on stage.
/// </summary>
public abstract class WaterGamePage : LWPage, IMenuUpScene
{
    protected const string Pond = "Atlases/Pond/";

    readonly Action _update;
    readonly Action<LWButton?> _onClose;
    LWDialog? _leaveDlg;

    // Set once the page has left the stage: a late tween or dialog callback must not act on a page gone.
    protected bool _left;

    /// <summary>A menu opened from the page is up: the next close press only clears this.</summary>
    public bool MenuUp { get; set; }

    protected WaterGamePage(string name)
    {
        Name = name;
        _update = HandleUpdate;
        _onClose = HandleClose;
    }

    /// <summary>The question the close button asks before leaving.</summary>
    protected abstract string LeaveQuestion { get; }

    /// <summary>Whether the page runs <see cref="HandleUpdate"/> every frame while on stage.</summary>
    protected virtual bool UpdatesEachFrame => true;

    /// <summary>True when the close button leaves at once (a game already won).</summary>
    protected virtual bool LeavesWithoutAsking => false;

    /// <summary>The page's work each frame.</summary>
    public virtual void HandleUpdate() { }

    /// <summary>Saves and goes back to the viewed habitat; called only while the page is the current one.</summary>
    protected virtual void Leave()
    {
        Player.Save();
        LWGame.viewTank((uint)Player.viewingTank);
    }

    /// <summary>Stops what the page still runs once it left the stage.</summary>
    protected virtual void OnLeftStage() { }

    /// <summary>The water's layers, bottom up, added to the page.</summary>
    protected (Container fish, Container pads, Container flies) AddWater(TiledSprite bed)
    {
        var fish = new Container();
        var pads = new Container();
        var flies = new Container();
        AddChild(bed);
        AddChild(fish);
        AddChild(pads);
        AddChild(flies);
        return (fish, pads, flies);
    }

    /// <summary>Fish swimming anywhere in a field twice the screen each way.</summary>
    protected static void AddFish(int count, List<PondCreature> into, Container layer)
    {
        float W = Director.ScreenWidth, H = Director.ScreenHeight;
        for (int i = 0; i < count; i++)
        {
            var fish = new PondCreature(PondCreatureType.fish, 1f);
            fish.SetPosition(SpriteRandom.Range(-2 * W, 2 * W), SpriteRandom.Range(-2 * H, 2 * H));
            into.Add(fish);
            layer.AddChild(fish);
        }
    }

    /// <summary>Dragonflies of random sizes anywhere in a field twice the screen each way.</summary>
    protected static void AddDragonflies(int count, List<PondCreature> into, Container layer)
    {
        float W = Director.ScreenWidth, H = Director.ScreenHeight;
        for (int i = 0; i < count; i++)
        {
            var fly = new PondCreature(PondCreatureType.dragonfly, SpriteRandom.Range(0.5f, 1f));
            fly.SetPosition(SpriteRandom.Range(-2 * W, 2 * W), SpriteRandom.Range(-2 * H, 2 * H));
            into.Add(fly);
            layer.AddChild(fly);
        }
    }

    /// <summary>With a menu up the press only clears it; otherwise the player is asked, one question at a time.</summary>
    public void HandleClose(LWButton? btn)
    {
        if (MenuUp)
        {
            MenuUp = false;
            return;
        }
        if (LeavesWithoutAsking)
        {
            if (LWGame.currentPage == this) Leave();
            return;
        }
        // One taken away unanswered does not stop the next press from asking.
        if (_leaveDlg is { } asked && (LWDialogQueue.currentDialog() == asked || LWDialogQueue.dialogs.Contains(asked))) return;
        var dlg = new LWDialog(LeaveQuestion, "Stay,Leave", false, false);
        dlg.SignalSelection += HandleCloseDlg;
        _leaveDlg = dlg;
        LWDialogQueue.addDialog(dlg, false);
    }

    /// <summary>"Leave" goes back to the habitat being viewed.</summary>
    public void HandleCloseDlg(LWDialog dlg)
    {
        if (dlg == _leaveDlg) _leaveDlg = null;
        if (dlg.buttonIdx != 1 || LWGame.currentPage != this) return;
        Leave();
    }

    /// <summary>"View Mailbox" opens the mailbox over the page; the next close press only closes it.</summary>
    public void HandleMailboxDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 0 || _left || LWGame.currentPage != this) return;
        MenuUp = true;
        LWMenuContainer.aMenu(new Mailbox(), true);
    }

    /// <summary>Subscribes the frame and the close button; the page is left by the close button, whatever the scene before it showed.</summary>
    public override void HandleAddedToStage()
    {
        _left = false;
        if (UpdatesEachFrame) Director.Update.Add(_update);
        Hud.SignalClose += _onClose;
        Hud.closeBtnVisable = true;
        Hud.tankTabVisible = false;
        base.HandleAddedToStage();
    }

    /// <summary>Unsubscribes, then stops what the page still runs.</summary>
    public override void HandleRemovedFromStage()
    {
        _left = true;
        if (UpdatesEachFrame) Director.Update.Remove(_update);
        Hud.SignalClose -= _onClose;
        base.HandleRemovedFromStage();
        OnLeftStage();
    }
}
