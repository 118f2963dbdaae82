using System.Numerics;

namespace Lotuswell.Platform.Sprites;

/// <summary>A sprite drawn over a size of its own rather than its element's; scale still applies on top.</summary>
public abstract class SizedSprite : Sprite
{
    /// <summary>The size in points (before scale).</summary>
    private protected float _w, _h;

    /// <summary>A sprite of an element covering <paramref name="width"/> × <paramref name="height"/> points.</summary>
    protected SizedSprite(string elementName, float width, float height) : base(elementName)
    {
        _w = width;
        _h = height;
    }

    /// <summary>Sets the size.</summary>
    public void SetSize(float width, float height) { _w = width; _h = height; }

    /// <summary>The own size.</summary>
    public override Vector2 ContentSize => new(_w, _h);
}
