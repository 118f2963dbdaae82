using System.Numerics;

namespace Lotuswell.Platform.Sprites;

/// <summary>
/// A node showing one atlas element, placed by its anchor (0.5, 0.5 centres it on the position). An optional
/// source rectangle shows only part of the element (one frame of a sheet).
/// </summary>
public class Sprite : Node
{
    AtlasElement _element;
    RectF? _source;
    float _anchorX = 0.5f, _anchorY = 0.5f;
    bool _opaque;

    /// <summary>A sprite of the loaded element of that name.</summary>
    public Sprite(string elementName) : this(Director.AtlasManager.GetElementWithName(elementName)) { }

    /// <summary>A sprite of an element.</summary>
    public Sprite(AtlasElement element) => _element = element;

    /// <summary>The element shown.</summary>
    public AtlasElement Element
    {
        get => _element;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == _element) return;
            if (IsOnStage) { value.Atlas.AddUser(); _element.Atlas.RemoveUser(); }
            _element = value;
        }
    }

    /// <summary>Shows another loaded element by name.</summary>
    public void SetElementByName(string elementName) => Element = Director.AtlasManager.GetElementWithName(elementName);

    /// <summary>Part of the element shown, in its pixels (origin top-left); null shows all of it.</summary>
    public RectF? SourceRect { get => _source; set => _source = value; }

    /// <summary>Anchor across the image (0 left edge, 1 right edge).</summary>
    public float AnchorX { get => _anchorX; set => _anchorX = value; }
    /// <summary>Anchor up the image (0 bottom edge, 1 top edge).</summary>
    public float AnchorY { get => _anchorY; set => _anchorY = value; }
    /// <summary>Sets both anchors.</summary>
    public void SetAnchor(float x, float y) { _anchorX = x; _anchorY = y; }

    /// <summary>Unscaled size in points of what is shown.</summary>
    public virtual Vector2 ContentSize
    {
        get
        {
            float rs = _element.Atlas.ResourceScale;
            return _source is { } s ? new Vector2(s.Width / rs, s.Height / rs) : new Vector2(_element.Width, _element.Height);
        }
    }

    /// <summary>The local rectangle of the image (unscaled), placed by the anchor: used for hit tests.</summary>
    public RectF TextureRect
    {
        get
        {
            var size = ContentSize;
            return new RectF(-_anchorX * size.X, -_anchorY * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width with the sprite's own scale; setting it changes the scale.</summary>
    public float Width
    {
        get => ContentSize.X * ScaleX;
        set { float w = ContentSize.X; ScaleX = w != 0 ? value / w : 0; }
    }

    /// <summary>Height with the sprite's own scale; setting it changes the scale.</summary>
    public float Height
    {
        get => ContentSize.Y * ScaleY;
        set { float h = ContentSize.Y; ScaleY = h != 0 ? value / h : 0; }
    }

    /// <summary>
    /// Whether every pixel of what the sprite shows is solid, as its maker knows. Such a sprite, drawn at
    /// full alpha over the whole screen, hides everything drawn before it, which is then not drawn at all.
    /// </summary>
    public bool Opaque
    {
        get => _opaque;
        set
        {
            if (value == _opaque) return;
            _opaque = value;
            if (!IsOnStage) return;
            if (value) Director.AddCover(this);
            else Director.RemoveCover(this);
        }
    }

    /// <summary>Whether the sprite is opaque, drawn at full alpha and its image covers the whole screen.</summary>
    public bool CoversScreen()
    {
        if (!_opaque || !IsOnStage || !_element.Atlas.HasTexture || !IsVisibleInTree || ConcatenatedAlpha < 1f) return false;
        // A rectangle the size of the screen exactly still covers it, whatever the rounding on the way.
        var r = TextureRect.Expanded(0.01f);
        float hw = Director.HalfWidth, hh = Director.HalfHeight;
        return Inside(-hw, -hh) && Inside(hw, -hh) && Inside(hw, hh) && Inside(-hw, hh);
        bool Inside(float x, float y) => r.Contains(GlobalToLocal(new Vector2(x, y)));
    }

    private protected override void TrackUse(bool onStage)
    {
        if (onStage) _element.Atlas.AddUser();
        else _element.Atlas.RemoveUser();
        if (!_opaque) return;
        if (onStage) Director.AddCover(this);
        else Director.RemoveCover(this);
    }

    /// <summary>The element's pixel rectangle of what is shown.</summary>
    protected RectF SourcePixels
    {
        get
        {
            var r = _element.PixelRect;
            return _source is { } s ? new RectF(r.X + s.X, r.Y + s.Y, s.Width, s.Height) : r;
        }
    }

    /// <summary>Draws the image as one quad.</summary>
    protected internal override void Draw(RenderContext ctx, in Matrix3x2 world, float alpha) =>
        ctx.DrawImage(_element.Atlas, SourcePixels, TextureRect, world, Tint(alpha));
}
