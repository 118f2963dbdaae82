namespace Lotuswell.Platform.Tween;

/// <summary>
/// Something that runs over time once played: a tween or a chain. Iterations −1 repeat without end;
/// it completes on the frame its time is reached (with a small tolerance for float rounding).
/// </summary>
public abstract class TweenBase
{
    internal const double Tolerance = 1e-4;
    internal double _elapsed;

    /// <summary>Number of passes; −1 repeats without end.</summary>
    public int Iterations { get; set; } = 1;
    /// <summary>How passes follow each other.</summary>
    public LoopKind LoopKind { get; set; } = TweenDefaults.LoopKind;
    /// <summary>Whether it is running in the tweener.</summary>
    public bool IsPlaying { get; internal set; }
    /// <summary>Whether it completed or was killed.</summary>
    public bool IsDone { get; internal set; }
    /// <summary>Seconds run since it was played.</summary>
    public double Elapsed => _elapsed;

    /// <summary>Seconds of one pass.</summary>
    public abstract double PassDuration { get; }

    /// <summary>Seconds waited once before the first pass.</summary>
    public virtual double StartDelay => 0;

    /// <summary>Total seconds; infinity for an endless one.</summary>
    public double TotalDuration => Iterations < 0 ? double.PositiveInfinity : StartDelay + PassDuration * Math.Max(1, Iterations);

    /// <summary>Starts it (again, from the beginning, when it had finished).</summary>
    public void Play()
    {
        if (IsPlaying) return;
        if (IsDone) { IsDone = false; _elapsed = 0; ResetState(); }
        Tweener.Start(this);
    }

    /// <summary>Jumps to the end at once and runs the completion.</summary>
    public void Complete()
    {
        if (IsDone) return;
        _elapsed = Iterations < 0 ? StartDelay + PassDuration : TotalDuration;
        Apply(PassDuration, forceEnd: true);
        Finish(true);
    }

    /// <summary>Stops it where it is; the completion does not run.</summary>
    public void Kill()
    {
        if (IsDone) return;
        Finish(false);
    }

    internal void Advance(float dt)
    {
        _elapsed += dt;
        double total = TotalDuration;
        if (_elapsed >= total - Tolerance)
        {
            _elapsed = total;
            Apply(PassDuration, forceEnd: true);
            Finish(true);
        }
        else if (_elapsed >= StartDelay) Apply(_elapsed - StartDelay, forceEnd: false);
    }

    void Finish(bool complete)
    {
        IsDone = true;
        bool wasPlaying = IsPlaying;
        IsPlaying = false;
        if (wasPlaying) Tweener.Stop(this);
        Release();
        if (complete) RaiseCompleted();
    }

    /// <summary>
    /// The time within the pass that <paramref name="time"/> (seconds after the delay) falls in, mirrored on
    /// the backward passes of a ping-pong; at the forced end, the end of the last pass (the first for an endless one).
    /// </summary>
    internal double PassTime(double time, bool forceEnd) => PassTime(time, forceEnd, out _);

    /// <summary>As <see cref="PassTime(double, bool)"/>, also giving the pass index.</summary>
    internal double PassTime(double time, bool forceEnd, out int index)
    {
        double pass = PassDuration;
        int passes = Iterations < 0 ? int.MaxValue : Math.Max(1, Iterations);
        double local;
        if (forceEnd) { index = Iterations < 0 ? 0 : passes - 1; local = pass; }
        else if (pass <= 0) { index = 0; local = 0; }
        else
        {
            index = (int)Math.Min(Math.Floor(time / pass), passes - 1);
            local = Math.Clamp(time - index * pass, 0, pass);
        }
        bool reversed = LoopKind == LoopKind.PingPong && (index & 1) == 1;
        return reversed ? pass - local : local;
    }

    /// <summary>Shows the state at <paramref name="time"/> seconds after the delay.</summary>
    internal abstract void Apply(double time, bool forceEnd);
    internal abstract void Release();
    internal abstract void ResetState();
    internal abstract void RaiseCompleted();
    internal abstract bool Targets(Sprites.Node node);
}
