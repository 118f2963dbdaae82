using Lotuswell.Platform.Sprites;

namespace Lotuswell.Platform.Tween;

/// <summary>Tweens and pauses run one after another; the whole chain may repeat (restart or ping-pong).</summary>
public sealed class TweenChain : TweenBase
{
    readonly List<(NodeTween? tween, double start, double length)> _items = new();
    double _length;
    int _pass = -1;
    readonly HashSet<NodeTween> _settled = new();
    Action<TweenChain>? _completed;

    /// <summary>Appends a tween (it must not be playing on its own); it runs once per pass of the chain.</summary>
    public TweenChain Append(NodeTween tween)
    {
        if (tween.IsPlaying) throw new InvalidOperationException("A playing tween cannot join a chain.");
        double len = tween.TotalDuration;
        if (double.IsInfinity(len)) throw new InvalidOperationException("An endless tween cannot join a chain.");
        if (tween.Chain != null) throw new InvalidOperationException("A tween can be in one chain only.");
        tween.Chain = this;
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
        double local = PassTime(time, forceEnd, out int pass);
        if (pass != _pass)
        {
            // A frame that crosses into the next pass first carries the last one to its end.
            if (_pass >= 0 && pass > _pass) FinishPass(Forward(_pass));
            _pass = pass;
            _settled.Clear();
        }
        bool forward = Forward(pass);
        if (forceEnd) { FinishPass(forward); return; }

        int active = -1;
        for (int i = 0; i < _items.Count; i++)
            if (_items[i].tween != null && local >= _items[i].start && local < _items[i].start + _items[i].length) active = i;

        if (forward)
        {
            // Items passed by now sit at their end (once a pass), then the running one moves.
            for (int i = 0; i < _items.Count; i++)
                if (i != active && _items[i].tween is { } t && local >= _items[i].start + _items[i].length) Settle(t, true);
        }
        else
        {
            // Backwards: items the pass has gone back past return to their start, latest first.
            for (int i = _items.Count - 1; i >= 0; i--)
                if (i != active && _items[i].tween is { } t && local < _items[i].start) Settle(t, false);
        }
        if (active < 0) return;
        var (tween, start, _) = _items[active];
        double within = local - start - tween!.StartDelay;
        if (within < 0) { if (tween.Started) tween.Apply(0, false); return; }
        tween.Apply(within, false);
    }

    bool Forward(int pass) => LoopKind != LoopKind.PingPong || (pass & 1) == 0;

    // Ends (forward) or rewinds (backward) an item once per pass; an item's own completion runs when a
    // forward pass carries it to its end.
    void Settle(NodeTween tween, bool forward)
    {
        if (!_settled.Add(tween)) return;
        if (forward)
        {
            tween.Apply(tween.PassDuration, true);
            tween.RaiseCompleted();
        }
        else if (tween.Started) tween.Apply(0, false);
    }

    void FinishPass(bool forward)
    {
        if (forward) { foreach (var (t, _, _) in _items) if (t != null) Settle(t, true); }
        else for (int i = _items.Count - 1; i >= 0; i--) if (_items[i].tween is { } t) Settle(t, false);
    }

    internal override void Release()
    {
        foreach (var (tween, _, _) in _items) tween?.Release();
    }

    internal override void ResetState()
    {
        _pass = -1;
        _settled.Clear();
        foreach (var (tween, _, _) in _items) tween?.ResetState();
    }

    internal override void RaiseCompleted() => _completed?.Invoke(this);

    internal override bool Targets(Node node) => _items.Exists(i => i.tween?.Target == node);
}
