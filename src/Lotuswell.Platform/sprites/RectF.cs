using System.Numerics;

namespace Lotuswell.Platform.Sprites;

/// <summary>An axis-aligned rectangle: (X, Y) is the corner with the smallest coordinates.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    /// <summary>X + Width.</summary>
    public float XMax => X + Width;
    /// <summary>Y + Height.</summary>
    public float YMax => Y + Height;
    /// <summary>The centre point.</summary>
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Lower edges inclusive, upper edges exclusive.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    /// <summary>Lower edges inclusive, upper edges exclusive.</summary>
    public bool Contains(float x, float y) => Contains(new Vector2(x, y));

    /// <summary>The rectangle grown by <paramref name="amount"/> on every side.</summary>
    public RectF Expanded(float amount) => new(X - amount, Y - amount, Width + 2 * amount, Height + 2 * amount);

    /// <summary>Whether the two rectangles overlap (touching edges do not).</summary>
    public bool Overlaps(RectF o) => X < o.XMax && o.X < XMax && Y < o.YMax && o.Y < YMax;
}
