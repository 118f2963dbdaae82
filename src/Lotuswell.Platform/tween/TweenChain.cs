using Lotuswell.Platform.Sprites;

namespace Lotuswell.Platform.Tween;

/// <summary>Tweens and pauses run one after another; the whole chain may repeat (restart or ping-pong).</summary>
public sealed class TweenChain : TweenBase
{
    readonly List<(NodeTween? tween, double start, double length)> _items = new();
    double _length;
    Action<TweenChain>? _completed;

    /// <summary>Appends a tween (it must not be playing on its own); it runs once per pass of the chain.</summary>
    public TweenChain Append(NodeTween tween)
    {
        if (tween.IsPlaying) throw new InvalidOperationException("A playing tween cannot join a chain.");
        double len = tween.TotalDuration;
        if (double.IsInfinity(len)) throw new InvalidOperationException("An endless tween cannot join a chain.");
        _items.Add((tween, _length, len));
        _length += len;
        return this;
    }

    /// <summary>Appends a pause of some seconds.</summary>
    public TweenChain AppendDelay(float seconds)
    {
        double len = Math.Max(0, seconds);
        _items.Add((null, _length, len));
        _length += len;
        return this;
    }

    /// <summary>Number of passes (−1 endless) and, optionally, how they follow each other.</summary>
    public TweenChain SetIterations(int iterations, LoopKind? loop = null)
    {
        Iterations = iterations == 0 ? 1 : iterations;
        if (loop is { } l) LoopKind = l;
        return this;
    }

    /// <summary>Runs when the chain completes (not when killed).</summary>
    public TweenChain OnComplete(Action<TweenChain> completed) { _completed += completed; return this; }

    /// <summary>Seconds of one pass.</summary>
    public override double PassDuration => _length;

    internal override void Apply(double time, bool forceEnd)
    {
        double local = PassTime(time, forceEnd);
        foreach (var (tween, start, length) in _items)
        {
            if (tween == null) continue;
            if (local < start && !tween.Started) continue;
            double t = Math.Clamp(local - start, 0, length);
            // Times before the item's own delay leave it untouched until it has begun.
            if (t < tween.StartDelay && !tween.Started) continue;
            double within = Math.Max(0, t - tween.StartDelay);
            bool end = t >= length - Tolerance && length > 0 || length == 0 && local >= start;
            tween.Apply(end ? tween.PassDuration : within, end);
        }
    }

    internal override void Release()
    {
        foreach (var (tween, _, _) in _items) tween?.Release();
    }

    internal override void ResetState()
    {
        foreach (var (tween, _, _) in _items) tween?.ResetState();
    }

    internal override void RaiseCompleted() => _completed?.Invoke(this);

    internal override bool Targets(Node node) => _items.Exists(i => i.tween?.Target == node);
}
