using System.Numerics;
using Lotuswell.Platform.Backends;

namespace Lotuswell.Platform.Sprites;

/// <summary>Turns local rectangles of nodes into screen-pixel quads for the backend.</summary>
public readonly struct RenderContext
{
    readonly IBackend _backend;
    readonly float _scale, _halfW, _halfH;

    internal RenderContext(IBackend backend, float displayScale, float halfWidth, float halfHeight)
    {
        _backend = backend;
        _scale = displayScale;
        _halfW = halfWidth;
        _halfH = halfHeight;
    }

    /// <summary>A stage point in screen pixels (origin top-left, y down).</summary>
    public Vector2 ToPixels(Vector2 stagePoint) =>
        new((stagePoint.X + _halfW) * _scale, (_halfH - stagePoint.Y) * _scale);

    /// <summary>
    /// Draws the part <paramref name="source"/> (texture pixels, origin top-left) of an atlas over the local
    /// rectangle <paramref name="local"/> (points, y up) under the node's stage matrix.
    /// </summary>
    public void DrawImage(Atlas atlas, RectF source, RectF local, in Matrix3x2 world, Color4 tint)
    {
        if (!atlas.HasTexture || atlas.Width <= 0 || atlas.Height <= 0) return;
        var tl = ToPixels(Vector2.Transform(new Vector2(local.X, local.YMax), world));
        var tr = ToPixels(Vector2.Transform(new Vector2(local.XMax, local.YMax), world));
        var br = ToPixels(Vector2.Transform(new Vector2(local.XMax, local.Y), world));
        var bl = ToPixels(Vector2.Transform(new Vector2(local.X, local.Y), world));
        float iw = 1f / atlas.Width, ih = 1f / atlas.Height;
        _backend.DrawQuad(new Quad(atlas.Texture.Id, tl, tr, br, bl,
            source.X * iw, source.Y * ih, source.XMax * iw, source.YMax * ih, tint));
    }
}
