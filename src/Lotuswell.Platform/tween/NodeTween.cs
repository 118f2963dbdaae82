using Lotuswell.Platform.Sprites;

namespace Lotuswell.Platform.Tween;

/// <summary>A tween of one node's properties from their values at its start to targets (absolute or relative).</summary>
public sealed class NodeTween : TweenBase
{
    internal readonly List<Channel> _channels = new();
    readonly float _duration, _delay;
    readonly EaseFunction _ease;
    readonly Action<NodeTween>? _completed;
    bool _started;

    internal sealed class Channel(TweenProperty property, float value, bool relative)
    {
        public readonly TweenProperty Property = property;
        public readonly float Value = value;
        public readonly bool Relative = relative;
        public float Start, End;
    }

    /// <summary>A tween (not yet playing) of <paramref name="target"/> over <paramref name="duration"/> seconds.</summary>
    public NodeTween(Node target, float duration, TweenConfig config)
    {
        Target = target;
        _duration = Math.Max(0, duration);
        _delay = Math.Max(0, config.Delay);
        _ease = config.EaseFunction ?? TweenDefaults.Ease;
        Iterations = config.Iterations == 0 ? 1 : config.Iterations;
        LoopKind = config.Loop ?? TweenDefaults.LoopKind;
        _completed = config.Completed;
        foreach (var (p, v, r) in config.Properties) _channels.Add(new Channel(p, v, r));
    }

    /// <summary>The node animated.</summary>
    public Node Target { get; }
    /// <summary>Seconds of one pass.</summary>
    public override double PassDuration => _duration;
    /// <summary>Seconds waited before the first pass.</summary>
    public override double StartDelay => _delay;
    /// <summary>Whether it still animates a property (replacement takes them away one by one).</summary>
    public bool Animates(TweenProperty property) => _channels.Exists(c => c.Property == property);

    internal override void Apply(double time, bool forceEnd)
    {
        if (!_started) Begin();
        double local = PassTime(time, forceEnd);
        float p = _duration <= 0 ? 1f : Math.Clamp((float)(local / _duration), 0f, 1f);
        float e = _ease(p);
        foreach (var c in _channels) TweenProperties.Set(Target, c.Property, c.Start + (c.End - c.Start) * e);
    }

    void Begin()
    {
        _started = true;
        foreach (var c in _channels)
        {
            c.Start = TweenProperties.Get(Target, c.Property);
            c.End = c.Relative ? c.Start + c.Value : c.Value;
        }
        Tweener.Claim(this);
    }

    internal void Drop(TweenProperty property) => _channels.RemoveAll(c => c.Property == property);

    internal override void Release() => Tweener.Unclaim(this);

    internal override void ResetState() => _started = false;

    internal override void RaiseCompleted() => _completed?.Invoke(this);

    internal override bool Targets(Node node) => Target == node;

    internal bool Started => _started;

    /// <summary>The chain this tween belongs to, if any.</summary>
    internal TweenChain? Chain { get; set; }
}
