using System.Numerics;

namespace Lotuswell.Platform.Sprites;

/// <summary>
/// Text in a bitmap font: "\n" breaks lines; the block is placed by its anchor and shorter lines sit across
/// it by the same anchor (left, centred, right). Sizes are measured from the font's metrics, so they need no GPU.
/// </summary>
public class Label : Node
{
    readonly BitmapFont _font;
    string _text = "";
    float _anchorX = 0.5f, _anchorY = 0.5f;
    float _width, _height;
    float _layoutKerning = float.NaN, _layoutLineOffset = float.NaN;
    readonly List<(FontGlyph glyph, float x, float y, int line)> _glyphs = new();
    readonly List<float> _lineWidths = new();
    bool _dirty = true;

    /// <summary>A label of a loaded font.</summary>
    public Label(string fontName, string text) : this(Director.AtlasManager.GetFontWithName(fontName), text) { }

    /// <summary>A label of a font.</summary>
    public Label(BitmapFont font, string text)
    {
        _font = font;
        Text = text;
    }

    /// <summary>The font.</summary>
    public BitmapFont Font => _font;

    /// <summary>The text; null reads as empty.</summary>
    public string Text
    {
        get => _text;
        set { value ??= ""; if (value != _text) { _text = value; _dirty = true; } }
    }

    /// <summary>Anchor across the text block (0 left, 1 right).</summary>
    public float AnchorX { get => _anchorX; set => _anchorX = value; }
    /// <summary>Anchor up the text block (0 bottom, 1 top).</summary>
    public float AnchorY { get => _anchorY; set => _anchorY = value; }
    /// <summary>Sets both anchors.</summary>
    public void SetAnchor(float x, float y) { _anchorX = x; _anchorY = y; }

    /// <summary>Width of the widest line in points (unscaled).</summary>
    public float TextWidth { get { Layout(); return _width; } }
    /// <summary>Height of all lines in points (unscaled).</summary>
    public float TextHeight { get { Layout(); return _height; } }

    /// <summary>The text block in local coordinates (unscaled), placed by the anchor.</summary>
    public RectF TextRect
    {
        get
        {
            Layout();
            return new RectF(-_anchorX * _width, -_anchorY * _height, _width, _height);
        }
    }

    private protected override void TrackUse(bool onStage)
    {
        if (onStage) _font.Element.Atlas.AddUser();
        else _font.Element.Atlas.RemoveUser();
    }

    void Layout()
    {
        if (!_dirty && _layoutKerning == _font.KerningOffset && _layoutLineOffset == _font.LineHeightOffset) return;
        _dirty = false;
        _layoutKerning = _font.KerningOffset;
        _layoutLineOffset = _font.LineHeightOffset;
        _glyphs.Clear();
        _lineWidths.Clear();
        float rs = _font.Element.Atlas.ResourceScale;
        float lineStep = _font.LineHeight + _font.LineHeightOffset;
        float maxW = 0, pen = 0;
        int li = 0, prev = -1;
        bool any = false;
        // Line by line through the text itself: a counter that changes every frame lays out without garbage.
        for (int i = 0; i <= _text.Length; i++)
        {
            if (i == _text.Length || _text[i] == '\n')
            {
                float width = any ? pen - _font.KerningOffset : 0;
                _lineWidths.Add(width);
                maxW = MathF.Max(maxW, width);
                li++;
                pen = 0;
                prev = -1;
                any = false;
                continue;
            }
            char c = _text[i];
            if (c == '\r') continue;
            if (!_font.TryGetGlyph(c, out var g) && !_font.TryGetGlyph('?', out g)) continue;
            if (prev >= 0) pen += _font.Kerning(prev, c);
            _glyphs.Add((g, pen + g.OffsetX / rs, li * lineStep + g.OffsetY / rs, li));
            pen += g.Advance / rs + _font.KerningOffset;
            prev = c;
            any = true;
        }
        int lines = _lineWidths.Count;
        _width = maxW;
        _height = lines * _font.LineHeight + (lines - 1) * _font.LineHeightOffset;
    }

    /// <summary>Draws one quad per glyph.</summary>
    protected internal override void Draw(RenderContext ctx, in Matrix3x2 world, float alpha)
    {
        Layout();
        var rect = TextRect;
        var atlas = _font.Element.Atlas;
        var page = _font.Element.PixelRect;
        float rs = atlas.ResourceScale;
        float top = rect.YMax + _font.OffsetY;
        var tint = Tint(alpha);
        foreach (var (g, x0, y, line) in _glyphs)
        {
            float x = x0 + (_width - _lineWidths[line]) * _anchorX;
            if (g.Width <= 0 || g.Height <= 0) continue;
            float w = g.Width / rs, h = g.Height / rs;
            var local = new RectF(rect.X + x + _font.OffsetX, top - y - h, w, h);
            ctx.DrawImage(atlas, new RectF(page.X + g.X, page.Y + g.Y, g.Width, g.Height), local, world, tint);
        }
    }
}
