using System.Numerics;

namespace Lotuswell.Platform.Sprites;

/// <summary>
/// An element stretched to a size with its four borders (insets, in the element's points) kept unstretched;
/// drawn as nine quads. Scale still applies on top of the size.
/// </summary>
public class NineSliceSprite : SizedSprite
{
    /// <summary>A nine-slice sprite of an element, sized <paramref name="width"/> × <paramref name="height"/> points.</summary>
    public NineSliceSprite(string elementName, float width, float height, float insetTop, float insetRight, float insetBottom, float insetLeft)
        : base(elementName, width, height)
    {
        InsetTop = insetTop;
        InsetRight = insetRight;
        InsetBottom = insetBottom;
        InsetLeft = insetLeft;
    }

    /// <summary>Top border in points.</summary>
    public float InsetTop { get; set; }
    /// <summary>Right border in points.</summary>
    public float InsetRight { get; set; }
    /// <summary>Bottom border in points.</summary>
    public float InsetBottom { get; set; }
    /// <summary>Left border in points.</summary>
    public float InsetLeft { get; set; }

    /// <summary>The stretched width in points (before scale).</summary>
    public float SliceWidth { get => _w; set => _w = value; }
    /// <summary>The stretched height in points (before scale).</summary>
    public float SliceHeight { get => _h; set => _h = value; }

    /// <summary>Draws the nine parts.</summary>
    protected internal override void Draw(RenderContext ctx, in Matrix3x2 world, float alpha)
    {
        var src = SourcePixels;
        var rect = TextureRect;
        float rs = Element.Atlas.ResourceScale;
        float ew = src.Width / rs, eh = src.Height / rs;
        // Borders wider than the sprite shrink together so the parts never overlap.
        float l = InsetLeft, r = InsetRight, t = InsetTop, b = InsetBottom;
        float fx = l + r > _w && l + r > 0 ? _w / (l + r) : 1f, fy = t + b > _h && t + b > 0 ? _h / (t + b) : 1f;
        Span<float> lx = stackalloc float[] { 0, l * fx, _w - r * fx, _w };
        Span<float> sx = stackalloc float[] { 0, l, ew - r, ew };
        Span<float> ly = stackalloc float[] { 0, t * fy, _h - b * fy, _h };
        Span<float> sy = stackalloc float[] { 0, t, eh - b, eh };
        var tint = Tint(alpha);
        for (int row = 0; row < 3; row++)
        {
            float lh = ly[row + 1] - ly[row], sh = sy[row + 1] - sy[row];
            if (lh <= 0 || sh <= 0) continue;
            for (int col = 0; col < 3; col++)
            {
                float lw = lx[col + 1] - lx[col], sw = sx[col + 1] - sx[col];
                if (lw <= 0 || sw <= 0) continue;
                var local = new RectF(rect.X + lx[col], rect.YMax - ly[row + 1], lw, lh);
                var source = new RectF(src.X + sx[col] * rs, src.Y + sy[row] * rs, sw * rs, sh * rs);
                ctx.DrawImage(Element.Atlas, source, local, world, tint);
            }
        }
    }
}
