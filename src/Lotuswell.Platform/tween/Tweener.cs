using Lotuswell.Platform.Sprites;

namespace Lotuswell.Platform.Tween;

/// <summary>
/// Runs the playing tweens and chains once a frame. A tween that begins on a (node, property) pair takes it
/// from the tween animating it (when <see cref="TweenDefaults.ReplaceRunning"/>); one left with nothing to
/// animate stops without its completion.
/// </summary>
public static class Tweener
{
    static readonly List<TweenBase> _running = new();
    static readonly Dictionary<(Node, TweenProperty), NodeTween> _owners = new();
    static TweenBase[] _snapshot = Array.Empty<TweenBase>();

    /// <summary>Number of playing tweens and chains.</summary>
    public static int Count => _running.Count;

    /// <summary>Makes and plays a tween of a node.</summary>
    public static NodeTween To(Node target, float duration, TweenConfig config)
    {
        var t = new NodeTween(target, duration, config);
        t.Play();
        return t;
    }

    /// <summary>Makes a tween that is not playing yet (for chains).</summary>
    public static NodeTween Make(Node target, float duration, TweenConfig config) => new(target, duration, config);

    /// <summary>Whether any playing tween or chain animates the node.</summary>
    public static bool IsTweening(Node node) => _running.Exists(t => t.Targets(node));

    /// <summary>Kills every playing tween and chain of the node (no completions run).</summary>
    public static void KillTweensOf(Node node)
    {
        foreach (var t in _running.ToArray()) if (t.Targets(node)) t.Kill();
    }

    /// <summary>Advances every playing tween and chain by <paramref name="dt"/> seconds; ones played meanwhile start next frame.</summary>
    public static void Update(float dt)
    {
        int n = _running.Count;
        if (_snapshot.Length < n) _snapshot = new TweenBase[Math.Max(n, _snapshot.Length * 2)];
        _running.CopyTo(_snapshot);
        for (int i = 0; i < n; i++)
        {
            var t = _snapshot[i];
            _snapshot[i] = null!;
            if (t.IsPlaying) t.Advance(dt);
        }
    }

    /// <summary>Stops everything without completions and restores the defaults (tests).</summary>
    public static void Reset()
    {
        foreach (var t in _running.ToArray()) { t.IsPlaying = false; t.IsDone = true; }
        _running.Clear();
        _owners.Clear();
        TweenDefaults.Reset();
    }

    internal static void Start(TweenBase t)
    {
        t.IsPlaying = true;
        _running.Add(t);
    }

    internal static void Stop(TweenBase t) => _running.Remove(t);

    internal static void Claim(NodeTween tween)
    {
        foreach (var c in tween._channels.ToArray())
        {
            var key = (tween.Target, c.Property);
            // Items of one chain take turns on a property; only an outside tween replaces.
            if (_owners.TryGetValue(key, out var old) && old != tween && !old.IsDone && TweenDefaults.ReplaceRunning
                && (old.Chain == null || old.Chain != tween.Chain))
            {
                old.Drop(c.Property);
                if (old._channels.Count == 0 && old.IsPlaying) old.Kill();
            }
            _owners[key] = tween;
        }
    }

    internal static void Unclaim(NodeTween tween)
    {
        foreach (var c in tween._channels)
        {
            var key = (tween.Target, c.Property);
            if (_owners.TryGetValue(key, out var owner) && owner == tween) _owners.Remove(key);
        }
    }
}
