using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>The game's rectangles of framework sprites on the stage.</summary>
public static class FSpriteExtension
{
    extension(Sprite sprite)
    {
        /// <summary>
        /// The sprite's scaled size centred on its stage position (<see cref="UIGeometry.globalPostion"/>),
        /// whatever its anchor.
        /// </summary>
        public RectF tapRect
        {
            get
            {
                var g = UIGeometry.globalPostion(sprite);
                float w = sprite.Width, h = sprite.Height;
                return new RectF(g.X - w / 2, g.Y - h / 2, w, h);
            }
        }
    }

    /// <summary>
    /// The unscaled texture size centred on the stage position, moved a further half width left when the
    /// sprite is anchored at its right edge.
    /// </summary>
    public static RectF GlobalRect(Sprite sprite)
    {
        var g = UIGeometry.globalPostion(sprite);
        var t = sprite.TextureRect;
        float x = g.X - t.Width / 2;
        if (sprite.AnchorX == 1f) x -= t.Width / 2;
        return new RectF(x, g.Y - t.Height / 2, t.Width, t.Height);
    }
}
