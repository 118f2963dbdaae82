using System.Numerics;

namespace Lotuswell.Platform.Sprites;

/// <summary>An element repeated over a size, with a scroll offset of the pattern; drawn as one quad per tile part.</summary>
public class TiledSprite : SizedSprite
{
    /// <summary>A tiled sprite of an element covering <paramref name="width"/> × <paramref name="height"/> points.</summary>
    public TiledSprite(string elementName, float width, float height) : base(elementName, width, height) { }

    /// <summary>Horizontal offset of the pattern in points.</summary>
    public float ScrollX { get; set; }
    /// <summary>Vertical offset of the pattern in points.</summary>
    public float ScrollY { get; set; }

    /// <summary>The covered width in points (before scale).</summary>
    public float TiledWidth { get => _w; set => _w = value; }
    /// <summary>The covered height in points (before scale).</summary>
    public float TiledHeight { get => _h; set => _h = value; }

    /// <summary>Draws the visible tile parts.</summary>
    protected internal override void Draw(RenderContext ctx, in Matrix3x2 world, float alpha)
    {
        var src = SourcePixels;
        float rs = Element.Atlas.ResourceScale;
        float tw = src.Width / rs, th = src.Height / rs;
        if (tw <= 0 || th <= 0 || _w <= 0 || _h <= 0) return;
        var rect = TextureRect;
        var tint = Tint(alpha);
        float oy = Mod(ScrollY, th);
        for (float py = 0, sy = oy; py < _h; sy = 0)
        {
            float hh = MathF.Min(th - sy, _h - py);
            float ox = Mod(ScrollX, tw);
            for (float px = 0, sx = ox; px < _w; sx = 0)
            {
                float ww = MathF.Min(tw - sx, _w - px);
                var local = new RectF(rect.X + px, rect.YMax - py - hh, ww, hh);
                var source = new RectF(src.X + sx * rs, src.Y + sy * rs, ww * rs, hh * rs);
                ctx.DrawImage(Element.Atlas, source, local, world, tint);
                px += ww;
            }
            py += hh;
        }
    }

    static float Mod(float v, float m)
    {
        float r = v % m;
        if (r < 0) r += m;
        return r >= m || float.IsNaN(r) ? 0 : r;
    }
}
