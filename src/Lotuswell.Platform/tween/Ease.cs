namespace Lotuswell.Platform.Tween;

/// <summary>An easing curve: progress in [0, 1] to eased progress (may overshoot).</summary>
public delegate float EaseFunction(float t);

/// <summary>The easing curves.</summary>
public static class Ease
{
    const float Back = 1.70158f;

    /// <summary>Straight line.</summary>
    public static readonly EaseFunction Linear = t => t;
    /// <summary>Overshoots the end and settles back.</summary>
    public static readonly EaseFunction BackOut = t => { t -= 1; return t * t * ((Back + 1) * t + Back) + 1; };
    /// <summary>Pulls back before moving.</summary>
    public static readonly EaseFunction BackIn = t => t * t * ((Back + 1) * t - Back);
    /// <summary>Pulls back, then overshoots.</summary>
    public static readonly EaseFunction BackInOut = t =>
    {
        const float s = Back * 1.525f;
        t *= 2;
        if (t < 1) return 0.5f * (t * t * ((s + 1) * t - s));
        t -= 2;
        return 0.5f * (t * t * ((s + 1) * t + s) + 2);
    };
    /// <summary>Accelerates.</summary>
    public static readonly EaseFunction QuadIn = t => t * t;
    /// <summary>Decelerates.</summary>
    public static readonly EaseFunction QuadOut = t => t * (2 - t);
    /// <summary>Accelerates then decelerates.</summary>
    public static readonly EaseFunction QuadInOut = t => t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t;
    /// <summary>Gentle start and end.</summary>
    public static readonly EaseFunction SineInOut = t => -0.5f * (MathF.Cos(MathF.PI * t) - 1);
    /// <summary>Gentle end.</summary>
    public static readonly EaseFunction SineOut = t => MathF.Sin(t * MathF.PI * 0.5f);
    /// <summary>Gentle start.</summary>
    public static readonly EaseFunction SineIn = t => 1 - MathF.Cos(t * MathF.PI * 0.5f);
    /// <summary>Bounces to rest at the end.</summary>
    public static readonly EaseFunction BounceOut = t =>
    {
        if (t < 1 / 2.75f) return 7.5625f * t * t;
        if (t < 2 / 2.75f) { t -= 1.5f / 2.75f; return 7.5625f * t * t + 0.75f; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return 7.5625f * t * t + 0.9375f; }
        t -= 2.625f / 2.75f;
        return 7.5625f * t * t + 0.984375f;
    };
}
