namespace Lotuswell.Platform.Tween;

/// <summary>What a tween does: target values of properties, delay, ease, repeats and completion.</summary>
public sealed class TweenConfig
{
    internal readonly List<(TweenProperty property, float value, bool relative)> Properties = new();
    internal float Delay;
    internal EaseFunction? EaseFunction;
    internal int Iterations = 1;
    internal LoopKind? Loop;
    internal Action<NodeTween>? Completed;

    /// <summary>A property by name ("x", "y", "scale", "scaleX", "scaleY", "alpha", "rotation").</summary>
    public TweenConfig Property(string name, float value, bool relative = false) => Property(TweenProperties.Parse(name), value, relative);

    /// <summary>A property to a value (or by an amount when relative).</summary>
    public TweenConfig Property(TweenProperty property, float value, bool relative = false)
    {
        Properties.RemoveAll(p => p.property == property);
        Properties.Add((property, value, relative));
        return this;
    }

    /// <summary>x to a value (or by it).</summary>
    public TweenConfig X(float value, bool relative = false) => Property(TweenProperty.X, value, relative);
    /// <summary>y to a value (or by it).</summary>
    public TweenConfig Y(float value, bool relative = false) => Property(TweenProperty.Y, value, relative);
    /// <summary>Both scales to a value (or by it).</summary>
    public TweenConfig Scale(float value, bool relative = false) => Property(TweenProperty.Scale, value, relative);
    /// <summary>Horizontal scale to a value (or by it).</summary>
    public TweenConfig ScaleX(float value, bool relative = false) => Property(TweenProperty.ScaleX, value, relative);
    /// <summary>Vertical scale to a value (or by it).</summary>
    public TweenConfig ScaleY(float value, bool relative = false) => Property(TweenProperty.ScaleY, value, relative);
    /// <summary>Alpha to a value (or by it).</summary>
    public TweenConfig Alpha(float value, bool relative = false) => Property(TweenProperty.Alpha, value, relative);
    /// <summary>Rotation to a value (or by it), degrees.</summary>
    public TweenConfig Rotation(float value, bool relative = false) => Property(TweenProperty.Rotation, value, relative);

    /// <summary>Seconds to wait before moving.</summary>
    public TweenConfig SetDelay(float seconds) { Delay = seconds; return this; }
    /// <summary>The ease (otherwise the default).</summary>
    public TweenConfig SetEase(EaseFunction ease) { EaseFunction = ease; return this; }
    /// <summary>Number of passes (−1 endless) and, optionally, how they follow each other.</summary>
    public TweenConfig SetIterations(int iterations, LoopKind? loop = null) { Iterations = iterations; Loop = loop ?? Loop; return this; }
    /// <summary>Runs when the tween completes (not when it is killed or replaced).</summary>
    public TweenConfig OnComplete(Action<NodeTween> completed) { Completed += completed; return this; }
}
