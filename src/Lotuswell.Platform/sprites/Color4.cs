namespace Lotuswell.Platform.Sprites;

/// <summary>An RGBA colour with components in [0, 1] (values outside are kept; the renderer clamps).</summary>
public readonly record struct Color4(float R, float G, float B, float A = 1f)
{
    /// <summary>Opaque white.</summary>
    public static readonly Color4 White = new(1, 1, 1, 1);
    /// <summary>Opaque black.</summary>
    public static readonly Color4 Black = new(0, 0, 0, 1);
    /// <summary>Fully transparent black.</summary>
    public static readonly Color4 Clear = new(0, 0, 0, 0);

    /// <summary>The same colour with another alpha.</summary>
    public Color4 WithAlpha(float a) => new(R, G, B, a);

    /// <summary>Component-wise product (tinting).</summary>
    public static Color4 operator *(Color4 a, Color4 b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Each component clamped to [0, 1].</summary>
    public Color4 Clamped() => new(Math.Clamp(R, 0f, 1f), Math.Clamp(G, 0f, 1f), Math.Clamp(B, 0f, 1f), Math.Clamp(A, 0f, 1f));
}
