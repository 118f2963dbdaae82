namespace Lotuswell.Platform.Tween;

/// <summary>Settings used by tweens and chains that set none of their own; the game changes them at start-up.</summary>
public static class TweenDefaults
{
    /// <summary>Ease of new tweens.</summary>
    public static EaseFunction Ease { get; set; } = global::Lotuswell.Platform.Tween.Ease.Linear;
    /// <summary>Loop kind of new tweens and chains.</summary>
    public static LoopKind LoopKind { get; set; } = LoopKind.Restart;
    /// <summary>Whether a tween starting on a (node, property) pair takes it from the running one (whose completion then never runs).</summary>
    public static bool ReplaceRunning { get; set; } = true;

    /// <summary>Back to linear, restart, replace.</summary>
    public static void Reset()
    {
        Ease = global::Lotuswell.Platform.Tween.Ease.Linear;
        LoopKind = LoopKind.Restart;
        ReplaceRunning = true;
    }
}
