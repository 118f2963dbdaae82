using Lotuswell.Core;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;

namespace Lotuswell.UI;

/// <summary>
/// The modal message box: a framed panel with a wrapped message, up to two caption buttons, an optional
/// Cancel button, optional icons and an optional one-line text field. Shown through <see cref="LWDialogQueue"/>.
/// It takes every touch its buttons leave, so nothing behind it can be touched.
/// </summary>
public partial class LWDialog : TouchContainer
{
    /// <summary>Index of the pressed button: 0 left or only caption (also Enter and the back key), 1 right, 2 Cancel.</summary>
    public int buttonIdx;

    /// <summary>Raised on every press, after <see cref="buttonIdx"/> is set and before the dialog leaves.</summary>
    public event Action<LWDialog>? SignalSelection;
    /// <summary>Raised when the pop-in has finished.</summary>
    public event Action<LWDialog>? SignalDisplay;
    /// <summary>Raised when the dialog leaves the stage.</summary>
    public event Action<LWDialog>? SignalRemovedFromStage;

    /// <summary>An optional sprite placed on the top edge when the dialog pops in.</summary>
    public Sprite? titleSprite;

    readonly string _msg;
    /// <summary>Slot for a particle system (nothing fills it).</summary>
    public VHParticleSystem? _particleSys;
    /// <summary>Slot for a particle definition (nothing fills it).</summary>
    public VHParticleDefinition? _pd;
    readonly NineSliceSprite _bg;
    readonly LWLabel _msgLbl;
    readonly List<LWButton> _buttons = new();
    readonly LWButton? _cancelBtn;
    readonly TweenLoop? _videoBlink;

    /// <summary>The panel height as built (and as changed by <see cref="modifyHeight"/>).</summary>
    public float bgHeight;
    /// <summary>Whether the queue pops the dialog in and fades it out.</summary>
    public bool shouldPop = true;
    /// <summary>Set by the first dismissing press; later presses are ignored. Clear it to show the dialog again.</summary>
    public bool _dismissed;
    /// <summary>When true, button 0 only raises the selection.</summary>
    public bool button0DoesntDismiss;
    /// <summary>The caption button the back key presses: 0 unless a question makes another the safe answer.</summary>
    public int backKeyButton;
    /// <summary>Scale of the message and of every button label.</summary>
    readonly float _fontScale = 0.65f;

    readonly Action _update;

    /// <summary>
    /// A dialog with <paramref name="msg"/> and the comma-separated <paramref name="buttons"/> (null for none),
    /// an extra Cancel button with <paramref name="hasCancel"/>, and a green video button on the right with
    /// <paramref name="isAd"/>.
    /// </summary>
    public LWDialog(string msg, string? buttons, bool hasCancel, bool isAd)
    {
        _msg = msg ?? "";
        _update = HandleUpdate;
        float sw = Director.ScreenWidth;

        _bg = new NineSliceSprite("Atlases/gui/Dialog/dialog", sw - 140, sw - 300, 64, 64, 64, 64);
        AddChild(_bg);
        bgHeight = _bg.SliceHeight;
        float bottomRow = -_bg.SliceHeight / 2 + 64;

        _msgLbl = new LWLabel("") { Y = 0, Scale = _fontScale };
        _msgLbl.anchorY = 0.5f;
        AddChild(_msgLbl);

        if (buttons != null)
        {
            var captions = buttons.Split(',');
            var b0 = CaptionButton("Atlases/gui/Dialog/dialog-button", captions[0], bottomRow);
            b0.SignalRelease += _ => PressButton(0);
            _msgLbl.Y = b0.height / 2;
            if (hasCancel)
            {
                b0.Y += 80;
                _msgLbl.Y += 80;
            }
            _buttons.Add(b0);
            // Only two caption places exist; a longer list still gets both (its extra captions are dropped).
            if (captions.Length >= 2)
            {
                b0.X = -b0.width / 2 + 8;
                var b1 = CaptionButton("Atlases/gui/Dialog/" + (isAd ? "dialog-button-video-green" : "dialog-button"), captions[1], b0.Y);
                b1.X = b1.width / 2 - 8;
                b1.SignalRelease += _ => PressButton(1);
                if (isAd)
                {
                    b1.label!.SetPosition(30, 0);
                    _videoBlink = new TweenLoop(b1, n => new TweenChain()
                        .AppendDelay(1f)
                        .Append(Tweener.Make(n, 0.05f, new TweenConfig().Alpha(0.85f)))
                        .AppendDelay(1f)
                        .Append(Tweener.Make(n, 0.05f, new TweenConfig().Alpha(1f))));
                }
                _buttons.Add(b1);
            }
        }

        if (hasCancel)
        {
            _cancelBtn = CaptionButton("Atlases/gui/Dialog/dialog-button", "Cancel", bottomRow);
            _cancelBtn.X = 0;
            _cancelBtn.SignalRelease += _ => PressButton(2);
        }

        WrapMessage();
    }

    LWButton CaptionButton(string element, string caption, float y)
    {
        var b = new LWButton(element, "menuClick") { Scale = 0.9f, Y = y };
        b.AddLabel(caption, new Color4(1, 1, 1, 1), true, _fontScale);
        AddChild(b);
        return b;
    }

    /// <summary>The panel.</summary>
    public NineSliceSprite panel => _bg;
    /// <summary>The message label.</summary>
    public LWLabel messageLabel => _msgLbl;
    /// <summary>The caption buttons, then those made by <see cref="AddButton"/>; the Cancel button is not among them.</summary>
    public IReadOnlyList<LWButton> buttons => _buttons;
    /// <summary>The Cancel button, or null.</summary>
    public LWButton? cancelButton => _cancelBtn;
    /// <summary>The message passed to the constructor.</summary>
    public string messageText => _msg;
    /// <summary>Whether the video button's blink is running.</summary>
    public bool isBlinking => _videoBlink?.IsRunning ?? false;

    /// <summary>The button of <see cref="buttons"/> at an index, or null.</summary>
    public LWButton? ButtonAtIndex(int index) => index >= 0 && index < _buttons.Count ? _buttons[index] : null;

    /// <summary>The same as <see cref="ButtonAtIndex"/>.</summary>
    public LWButton? ButtonWithIndex(int idx) => ButtonAtIndex(idx);

    /// <summary>Adds a node centred on the panel's top edge as built.</summary>
    public Node AddIcon(Node icn)
    {
        icn.Y = bgHeight * 0.5f;
        AddChild(icn);
        return icn;
    }

    /// <summary>A further button whose press dismisses with <paramref name="btnIdx"/>.</summary>
    public LWButton AddButton(string label, int btnIdx, float btnX, float btnY, float btnScale, Color4? btnColor, float btnAlpha)
    {
        var b = new LWButton("Atlases/gui/Dialog/dialog-button", "menuClick") { X = btnX, Y = btnY, Scale = btnScale, Alpha = btnAlpha };
        if (btnColor is { } c) b.color = c;
        b.AddLabel(label, new Color4(1, 1, 1, 1), true, _fontScale);
        b.SignalRelease += _ => PressButton(btnIdx);
        AddChild(b);
        _buttons.Add(b);
        return b;
    }

    /// <summary>Grows the panel by <paramref name="amount"/>; the message moves up and the buttons down by half.</summary>
    public void modifyHeight(float amount)
    {
        _bg.SliceHeight += amount;
        bgHeight = _bg.SliceHeight;
        _msgLbl.Y += amount / 2;
        foreach (var b in _buttons) b.Y -= amount / 2;
    }

    /// <summary>The back key: a press of <see cref="backKeyButton"/> (button 0 when there is no such button), or nothing when there are no caption buttons.</summary>
    public void HandleBackBtn()
    {
        if (_buttons.Count > 0) PressButton(backKeyButton > 0 && backKeyButton < _buttons.Count ? backKeyButton : 0);
    }

    /// <summary>Takes the particle system away.</summary>
    public void RemoveParticles() => _particleSys?.RemoveFromContainer();

    /// <summary>A press of the button with that index, as its release would do it.</summary>
    internal void PressButton(int idx)
    {
        if (idx == 0 && button0DoesntDismiss)
        {
            buttonIdx = 0;
            SignalSelection?.Invoke(this);
            return;
        }
        if (_dismissed) return;
        VHSoundManager.PlaySound("frog_land", 3f);
        buttonIdx = idx;
        _dismissed = true;
        SignalSelection?.Invoke(this);
        if (LWDialogQueue.currentDialog() == this) LWDialogQueue.removeCurrentDialog();
        else LWDialogQueue.removeDialog(this);
    }

    /// <summary>Runs when the queue's pop-in of this dialog has finished.</summary>
    internal void FinishPopIn()
    {
        // The desktop has no on-screen keyboard to open here.
        SignalDisplay?.Invoke(this);
    }

    void WrapMessage()
    {
        var words = _msg.Split(' ');
        if (words.Length < 2)
        {
            _msgLbl.text = _msg;
            return;
        }
        var scratch = new Label("gameFont", words[0]);
        string text = words[0];
        int breaks = 0;
        float limit = _bg.SliceWidth - 64;
        for (int i = 1; i < words.Length; i++)
        {
            scratch.Text = text + " " + words[i];
            if (scratch.TextWidth * _fontScale > limit && breaks < 20)
            {
                text += "\n" + words[i];
                breaks++;
            }
            else text = scratch.Text;
        }
        _msgLbl.text = text;
        float shortfall = _bg.SliceHeight - 44 - _msgLbl.textHeight;
        if (shortfall < 0)
        {
            _bg.SliceHeight += -shortfall;
            _bg.Y += -shortfall / 2;
            _msgLbl.Y += -shortfall / 2;
        }
    }

    /// <inheritdoc/>
    public override void HandleAddedToStage()
    {
        base.HandleAddedToStage();
        Director.Update.Add(_update);
        _videoBlink?.Start();
        _cursorBlink?.Start();
    }

    /// <inheritdoc/>
    public override void HandleRemovedFromStage()
    {
        // Endless chains stop with the dialog and start again if it is shown again.
        _cursorBlink?.Stop();
        _videoBlink?.Stop();
        Director.Update.Remove(_update);
        base.HandleRemovedFromStage();
        SignalRemovedFromStage?.Invoke(this);
    }
}
