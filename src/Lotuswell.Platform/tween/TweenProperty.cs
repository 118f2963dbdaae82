using Lotuswell.Platform.Sprites;

namespace Lotuswell.Platform.Tween;

/// <summary>A node property a tween can animate.</summary>
public enum TweenProperty
{
    /// <summary>"x"</summary>
    X,
    /// <summary>"y"</summary>
    Y,
    /// <summary>"scale" (both axes)</summary>
    Scale,
    /// <summary>"scaleX"</summary>
    ScaleX,
    /// <summary>"scaleY"</summary>
    ScaleY,
    /// <summary>"alpha"</summary>
    Alpha,
    /// <summary>"rotation"</summary>
    Rotation,
}

/// <summary>Reads and writes tweenable properties by name or kind.</summary>
public static class TweenProperties
{
    /// <summary>The property of a name ("x", "y", "scale", "scaleX", "scaleY", "alpha", "rotation").</summary>
    public static TweenProperty Parse(string name) => name switch
    {
        "x" => TweenProperty.X,
        "y" => TweenProperty.Y,
        "scale" => TweenProperty.Scale,
        "scaleX" => TweenProperty.ScaleX,
        "scaleY" => TweenProperty.ScaleY,
        "alpha" => TweenProperty.Alpha,
        "rotation" => TweenProperty.Rotation,
        _ => throw new ArgumentException($"No tweenable property named '{name}'", nameof(name)),
    };

    /// <summary>The current value.</summary>
    public static float Get(Node n, TweenProperty p) => p switch
    {
        TweenProperty.X => n.X,
        TweenProperty.Y => n.Y,
        TweenProperty.Scale or TweenProperty.ScaleX => n.ScaleX,
        TweenProperty.ScaleY => n.ScaleY,
        TweenProperty.Alpha => n.Alpha,
        _ => n.Rotation,
    };

    /// <summary>Writes a value.</summary>
    public static void Set(Node n, TweenProperty p, float v)
    {
        switch (p)
        {
            case TweenProperty.X: n.X = v; break;
            case TweenProperty.Y: n.Y = v; break;
            case TweenProperty.Scale: n.Scale = v; break;
            case TweenProperty.ScaleX: n.ScaleX = v; break;
            case TweenProperty.ScaleY: n.ScaleY = v; break;
            case TweenProperty.Alpha: n.Alpha = v; break;
            default: n.Rotation = v; break;
        }
    }
}
