using System.Numerics;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;

namespace Lotuswell.UI;

/// <summary>
/// What every button of the game does over its background: darkens while pressed, plays its sound on
/// touch-down, may flash a tap highlight, and raises press, release and release-outside events.
/// </summary>
public abstract class LWButtonBase<TSelf, TBg> : TouchContainer
    where TSelf : LWButtonBase<TSelf, TBg>
    where TBg : Sprite
{
    readonly TBg _bg;
    string? _soundName;
    LWLabel? _label;
    Color4 _downColor = new(0.5f, 0.5f, 0.5f, 1f);
    Color4 _upColor = new(1f, 1f, 1f, 1f);

    /// <summary>Raised on touch-down.</summary>
    public event Action<TSelf>? SignalPress;
    /// <summary>Raised on a completed tap.</summary>
    public event Action<TSelf>? SignalRelease;
    /// <summary>Raised on a touch that ends outside or is cancelled.</summary>
    public event Action<TSelf>? SignalReleaseOutside;

    float _anchorX = 0.5f, _anchorY = 0.5f;

    /// <summary>Points by which the hit rectangle grows on every side while a touch moves or ends.</summary>
    public float expansionAmount = 10f;

    /// <summary>When true the button refuses new touches (it stays visible).</summary>
    public bool preventTouchDown;

    /// <summary>When true a touch-down flashes the tap highlight.</summary>
    public bool hasTap;

    Sprite? _tapSpr;

    /// <summary>A button over <paramref name="bg"/>; a null sound plays nothing.</summary>
    protected LWButtonBase(TBg bg, string? soundName)
    {
        _bg = bg;
        _bg.SetAnchor(_anchorX, _anchorY);
        _bg.Color = _upColor;
        AddChild(_bg);
        _soundName = soundName;
    }

    /// <summary>The normal tint; setting it tints the background at once.</summary>
    public Color4 color
    {
        get => _upColor;
        set { _upColor = value; _bg.Color = value; }
    }

    /// <summary>The pressed tint (applied at the next touch).</summary>
    public Color4 downColor { get => _downColor; set => _downColor = value; }

    /// <summary>The background.</summary>
    public TBg sprite => _bg;

    /// <summary>The label put over the image, or null.</summary>
    public LWLabel? label => _label;

    /// <summary>The sound played on touch-down.</summary>
    public string? soundName => _soundName;

    /// <summary>The tap highlight while it shows.</summary>
    public Sprite? tapSprite => _tapSpr;

    /// <summary>The background's horizontal anchor; a label is re-centred on the image.</summary>
    public float anchorX
    {
        get => _anchorX;
        set { _anchorX = value; _bg.AnchorX = value; CentreLabel(); }
    }

    /// <summary>The background's vertical anchor; a label is re-centred on the image.</summary>
    public float anchorY
    {
        get => _anchorY;
        set { _anchorY = value; _bg.AnchorY = value; CentreLabel(); }
    }

    /// <summary>The background's width (its own scale included, the button's not).</summary>
    public float width => _bg.Width;

    /// <summary>The background's height (its own scale included, the button's not).</summary>
    public float height => _bg.Height;

    /// <summary>Puts a label over the image, replacing any earlier one.</summary>
    protected LWLabel PutLabel(string text, Color4 color, bool shadow, float fScale)
    {
        if (_label != null) RemoveChild(_label);
        var l = new LWLabel(text) { Scale = fScale };
        AddChild(l);
        l.color = color;
        if (!shadow) l.shadowLabel.Color = new Color4(0, 0, 0, 0);
        l.setShadowBelow(false);
        l.SetAnchor(0.5f, 0.5f);
        _label = l;
        CentreLabel();
        return l;
    }

    /// <summary>Raises <see cref="SignalRelease"/> as a completed tap would, silently.</summary>
    public void simulateTap() => SignalRelease?.Invoke((TSelf)this);

    void CentreLabel()
    {
        if (_label == null) return;
        float w = _bg.Width, h = _bg.Height;
        _label.X = w * 0.5f - _anchorX * w;
        _label.Y = h * 0.5f - _anchorY * h;
    }

    // Hidden anywhere up the tree counts as hidden: a button inside a hidden menu must not take touches.
    bool Shown => IsVisibleInTree;

    bool Inside(Vector2 stagePoint, float grow)
    {
        var local = _bg.GlobalToLocal(stagePoint);
        var rect = _bg.TextureRect;
        return (grow == 0 ? rect : rect.Expanded(grow)).Contains(local);
    }

    /// <inheritdoc/>
    public override bool HandleSingleTouchBegan(Touch touch)
    {
        if (!Shown || preventTouchDown) return false;
        if (!Inside(touch.Position, 0)) return false;
        if (hasTap && _tapSpr == null) ShowTap();
        _bg.Color = _downColor;
        if (_soundName != null) VHSoundManager.PlaySound(_soundName, 1f);
        SignalPress?.Invoke((TSelf)this);
        return true;
    }

    /// <inheritdoc/>
    public override void HandleSingleTouchMoved(Touch touch)
    {
        if (!Shown) return;
        _bg.Color = Inside(touch.Position, expansionAmount) ? _downColor : _upColor;
    }

    /// <inheritdoc/>
    public override void HandleSingleTouchEnded(Touch touch)
    {
        if (!Shown) return;
        _bg.Color = _upColor;
        if (touch == null || Inside(touch.Position, expansionAmount)) SignalRelease?.Invoke((TSelf)this);
        else SignalReleaseOutside?.Invoke((TSelf)this);
    }

    /// <inheritdoc/>
    public override void HandleSingleTouchCanceled(Touch touch)
    {
        if (!Shown) return;
        _bg.Color = _upColor;
        SignalReleaseOutside?.Invoke((TSelf)this);
    }

    void ShowTap()
    {
        var tap = new Sprite("Atlases/gui/tap") { Scale = 2f };
        tap.SetAnchor(_bg.AnchorX, _bg.AnchorY);
        AddChildAtIndex(tap, IndexOf(_bg) + 1);
        _tapSpr = tap;
        Tweener.To(tap, 0.25f, new TweenConfig().Alpha(0f).OnComplete(_ =>
        {
            tap.RemoveFromContainer();
            if (_tapSpr == tap) _tapSpr = null;
        }));
    }
}
