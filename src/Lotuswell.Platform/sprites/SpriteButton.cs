namespace Lotuswell.Platform.Sprites;

/// <summary>
/// The framework's plain button: an image (optionally another one while pressed) that takes touches while on
/// a stage. A press must start on the image; it completes within <see cref="ExpansionAmount"/> points of it.
/// </summary>
public class SpriteButton : TouchContainer
{
    readonly AtlasElement _up;
    readonly AtlasElement? _down;

    /// <summary>A button of an element, showing <paramref name="downElementName"/> (when given) while pressed.</summary>
    public SpriteButton(string upElementName, string? downElementName = null)
    {
        _up = Director.AtlasManager.GetElementWithName(upElementName);
        _down = downElementName == null ? null : Director.AtlasManager.GetElementWithName(downElementName);
        Background = new Sprite(_up);
        AddChild(Background);
    }

    /// <summary>The image.</summary>
    public Sprite Background { get; }
    /// <summary>The text over the image, once added.</summary>
    public Label? Label { get; private set; }
    /// <summary>Points the hit area grows by on every side while a press moves or ends.</summary>
    public float ExpansionAmount { get; set; } = 10f;
    /// <summary>Tint while pressed (when there is no pressed image).</summary>
    public Color4 DownColor { get; set; } = new(0.7f, 0.7f, 0.7f, 1f);
    /// <summary>Tint when not pressed.</summary>
    public Color4 UpColor { get; set; } = Color4.White;
    /// <summary>Whether it takes presses.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>A press began on the button.</summary>
    public event Action<SpriteButton>? SignalPress;
    /// <summary>A press ended on (or near) the button.</summary>
    public event Action<SpriteButton>? SignalRelease;
    /// <summary>A press ended away from the button or was cancelled.</summary>
    public event Action<SpriteButton>? SignalReleaseOutside;

    /// <summary>Width of the image with its scale.</summary>
    public float Width => Background.Width;
    /// <summary>Height of the image with its scale.</summary>
    public float Height => Background.Height;

    /// <summary>Puts a label of a loaded font over the image, replacing an earlier one.</summary>
    public Label AddLabel(string fontName, string text, Color4 color)
    {
        Label?.RemoveFromContainer();
        Label = new Label(fontName, text) { Color = color };
        AddChild(Label);
        return Label;
    }

    /// <summary>Claims a touch that starts on the image.</summary>
    public override bool HandleSingleTouchBegan(Touch touch)
    {
        if (!IsEnabled || !IsVisibleInTree || !Hit(touch, 0)) return false;
        ShowPressed(true);
        SignalPress?.Invoke(this);
        return true;
    }

    /// <summary>Shows pressed while the touch stays near the image.</summary>
    public override void HandleSingleTouchMoved(Touch touch) => ShowPressed(Hit(touch, ExpansionAmount));

    /// <summary>Completes the press near the image, else reports it ended outside.</summary>
    public override void HandleSingleTouchEnded(Touch touch)
    {
        ShowPressed(false);
        if (Hit(touch, ExpansionAmount)) SignalRelease?.Invoke(this);
        else SignalReleaseOutside?.Invoke(this);
    }

    /// <summary>Reports the press as ended outside.</summary>
    public override void HandleSingleTouchCanceled(Touch touch)
    {
        ShowPressed(false);
        SignalReleaseOutside?.Invoke(this);
    }

    bool Hit(Touch touch, float grow) =>
        Background.TextureRect.Expanded(grow).Contains(Background.GlobalToLocal(touch.Position));

    void ShowPressed(bool pressed)
    {
        if (_down != null) Background.Element = pressed ? _down : _up;
        else Background.Color = pressed ? DownColor : UpColor;
    }
}
