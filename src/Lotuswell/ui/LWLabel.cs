using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>Text in "gameFont" with a one-point drop shadow drawn under it.</summary>
public class LWLabel : Container
{
    /// <summary>The shadow, added first so it is drawn under the main label.</summary>
    public readonly Label shadowLabel;

    /// <summary>The text itself.</summary>
    public readonly Label mainLabel;

    /// <summary>White text over a black shadow at alpha 0.25, one point lower.</summary>
    public LWLabel(string text) : this(text, new Color4(1, 1, 1, 1), new Color4(0, 0, 0, 0.25f), true) { }

    /// <summary>Both labels tinted and the shadow placed below (<paramref name="shadowDown"/>) or above.</summary>
    public LWLabel(string text, Color4 mainColor, Color4 shadowColor, bool shadowDown)
    {
        shadowLabel = new Label("gameFont", text) { Color = shadowColor };
        mainLabel = new Label("gameFont", text) { Color = mainColor };
        AddChild(shadowLabel);
        AddChild(mainLabel);
        setShadowBelow(shadowDown);
    }

    float _fitWidth, _fullScale = 1f;

    /// <summary>Writes both labels (shadow first); reads the main one. A fitted label shrinks to fit again.</summary>
    public string text
    {
        get => mainLabel.Text;
        set { shadowLabel.Text = value; mainLabel.Text = value; Fit(); }
    }

    /// <summary>
    /// The widest the text may be drawn, in the container's points (0: as wide as it comes). Set after
    /// the scale: that scale is the largest, and a text too long for the width (a long breed name on its
    /// badge) is drawn smaller until it fits.
    /// </summary>
    public float fitWidth
    {
        get => _fitWidth;
        set
        {
            if (_fitWidth <= 0) _fullScale = Scale;
            _fitWidth = value;
            if (value <= 0) Scale = _fullScale;
            Fit();
        }
    }

    void Fit()
    {
        if (_fitWidth <= 0) return;
        float w = textWidth;
        Scale = w * _fullScale > _fitWidth ? _fitWidth / w : _fullScale;
    }

    /// <summary>The main label's colour; the shadow keeps its own.</summary>
    public Color4 color
    {
        get => mainLabel.Color;
        set => mainLabel.Color = value;
    }

    /// <summary>Horizontal anchor of both labels.</summary>
    public float anchorX
    {
        get => mainLabel.AnchorX;
        set { shadowLabel.AnchorX = value; mainLabel.AnchorX = value; }
    }

    /// <summary>Vertical anchor of both labels.</summary>
    public float anchorY
    {
        get => mainLabel.AnchorY;
        set { shadowLabel.AnchorY = value; mainLabel.AnchorY = value; }
    }

    /// <summary>Sets both anchors of both labels.</summary>
    public void SetAnchor(float anchorX, float anchorY)
    {
        shadowLabel.SetAnchor(anchorX, anchorY);
        mainLabel.SetAnchor(anchorX, anchorY);
    }

    /// <summary>Moves the shadow one point below (true) or above (false) the text.</summary>
    public void setShadowBelow(bool shadowDown) => shadowLabel.Y = shadowDown ? -1 : 1;

    /// <summary>The main label's text rectangle, without this node's scale.</summary>
    public RectF textRect => mainLabel.TextRect;

    /// <summary>The main label's text width, without this node's scale.</summary>
    public float textWidth => mainLabel.TextWidth;

    /// <summary>The main label's text height, without this node's scale.</summary>
    public float textHeight => mainLabel.TextHeight;
}
