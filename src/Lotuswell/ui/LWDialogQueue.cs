using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;

namespace Lotuswell.UI;

/// <summary>
/// Shows the game's dialogs one at a time, in order, over a dimmed screen. Anyone may queue a dialog at any
/// moment; the next one shows when the shown one has left.
/// </summary>
public class LWDialogQueue : TouchContainer
{
    // The node's alpha is its colour's alpha here, so the fade-in ends at the dimming's own 0.75.
    const float DimAlpha = 0.75f;

    static List<LWDialog> _dlgs => ScreenState.Current.dialogs;
    static LWDialog? _currentDlg { get => ScreenState.Current.currentDialog; set => ScreenState.Current.currentDialog = value; }

    /// <summary>The session's queue node.</summary>
    public static LWDialogQueue? instance { get => ScreenState.Current.dialogQueue; private set => ScreenState.Current.dialogQueue = value; }

    /// <summary>Tag of "mailbox is full" dialogs, withdrawn together.</summary>
    public const int MailboxFullTag = 100;

    /// <summary>The dimming behind the shown dialog; made on the first showing.</summary>
    public Sprite? bg;

    /// <summary>The queue node; loads the dialog images.</summary>
    public LWDialogQueue()
    {
        instance = this;
        foreach (var image in new[]
        {
            "Atlases/gui/Dialog/dialog-button", "Atlases/gui/Dialog/dialog-button-video",
            "Atlases/gui/Dialog/dialog-button-video-green", "Atlases/gui/Dialog/dialog-left",
            "Atlases/gui/Dialog/dialog-right", "Atlases/gui/Dialog/dialog-middle", "Atlases/gui/Dialog/dialog",
        })
            Director.AtlasManager.LoadImage(image, "png");
    }

    /// <summary>The waiting dialogs, in showing order.</summary>
    public static IReadOnlyList<LWDialog> dialogs => _dlgs;

    /// <summary>The shown dialog, or null.</summary>
    public static LWDialog? currentDialog() => _currentDlg;

    /// <summary>Queues a dialog, first in line with <paramref name="topItem"/>; shows it when none is shown.</summary>
    public static void addDialog(LWDialog dlg, bool topItem)
    {
        if (topItem) _dlgs.Insert(0, dlg);
        else _dlgs.Add(dlg);
        if (_currentDlg == null) ShowNext();
    }

    /// <summary>Queues a one-button "Continue" dialog.</summary>
    public static LWDialog Dlg(string msg)
    {
        var d = new LWDialog(msg, "Continue", false, false);
        addDialog(d, false);
        return d;
    }

    /// <summary>Queues a dialog whose button 0 opens the pro shop (coins ran short).</summary>
    public static LWDialog NotEnoughMoneyDlg(string msg, string buttons)
    {
        var d = new LWDialog(msg, buttons, false, false);
        d.SignalSelection += dlg => { if (dlg.buttonIdx == 0) ScreenState.Current.Events.RaiseProShopForCoinsWanted(); };
        addDialog(d, false);
        return d;
    }

    /// <summary>Fades the shown dialog out, then shows the next.</summary>
    public static void removeCurrentDialog()
    {
        if (_currentDlg is { } dlg) FadeOut(dlg);
    }

    /// <summary>Drops a waiting dialog, or takes the shown one away; others are ignored.</summary>
    public static void removeDialog(LWDialog dlg)
    {
        if (_dlgs.Remove(dlg)) return;
        if (dlg != _currentDlg) return;
        if (dlg.shouldPop) FadeOut(dlg);
        else TakeOff(dlg);
    }

    /// <summary>Drops every waiting dialog with the tag; a shown one only when none was dropped and it does not pop.</summary>
    public static void removeDialogWithTag(int t)
    {
        int dropped = _dlgs.RemoveAll(d => d.Tag == t);
        if (dropped == 0 && _currentDlg is { } cur && cur.Tag == t && !cur.shouldPop) TakeOff(cur);
    }

    static void FadeOut(LWDialog dlg) =>
        // A second fade of the same dialog replaces the running one, so it leaves once.
        Tweener.To(dlg, 0.1f, new TweenConfig().Alpha(0f).OnComplete(_ => TakeOff(dlg)));

    // Acts only on the dialog it was given: a late completion must not take away a dialog shown since.
    static void TakeOff(LWDialog dlg)
    {
        if (_currentDlg != dlg) return;
        dlg.RemoveFromContainer();
        _currentDlg = null;
        ShowNext();
    }

    static void ShowNext()
    {
        var q = instance;
        // Without the queue node nothing could be seen: the dialogs wait until the node reaches the stage.
        if (q == null) return;
        if (q.bg == null)
        {
            q.bg = new Sprite("Atlases/white_pixel") { Color = new Color4(0, 0, 0, DimAlpha), Visible = false };
            q.bg.Width = Director.ScreenWidth * 2;
            q.bg.Height = Director.ScreenHeight * 2;
            q.AddChild(q.bg);
        }
        if (_dlgs.Count == 0)
        {
            if (q.bg != null) q.bg.Visible = false;
            return;
        }
        if (q.bg is { } bg)
        {
            bg.Visible = true;
            bg.Alpha = 0;
            Tweener.To(bg, 0.2f, new TweenConfig().Alpha(DimAlpha));
        }
        var dlg = _dlgs[0];
        _dlgs.RemoveAt(0);
        _currentDlg = dlg;
        if (dlg.shouldPop)
        {
            dlg.Scale = 0;
            if (dlg.titleSprite != null) dlg.titleSprite.Y = dlg.panel.SliceHeight / 2;
            VHSoundManager.PlaySound("woosh", 1f);
            // Only the dialog this pop-in belongs to, and only while it is still shown and not answered.
            Tweener.To(dlg, 0.2f, new TweenConfig().Scale(1f).OnComplete(_ =>
            {
                if (_currentDlg == dlg && !dlg._dismissed) dlg.FinishPopIn();
            }));
        }
        q.AddChild(dlg);
    }

    /// <summary>Shows the first waiting dialog once the queue is on screen (the queue itself takes no touch).</summary>
    public override void HandleAddedToStage()
    {
        base.HandleAddedToStage();
        if (instance == this && _currentDlg == null) ShowNext();
    }

    /// <summary>Takes no touch; the shown dialog itself is modal.</summary>
    public sealed override bool HandleSingleTouchBegan(Touch touch) => false;
}
