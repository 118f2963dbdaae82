using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;

namespace Lotuswell.UI;

/// <summary>
/// A chain of tweens on one node that is built afresh and played again whenever it completes, until it is
/// stopped. Owners start it when they reach the stage and stop it when they leave, so no endless chain
/// keeps running for a node nobody sees.
/// </summary>
public sealed class TweenLoop
{
    readonly Node _target;
    readonly Func<Node, TweenChain> _build;
    TweenChain? _chain;

    /// <summary>A loop of the chain <paramref name="build"/> makes for <paramref name="target"/>.</summary>
    public TweenLoop(Node target, Func<Node, TweenChain> build)
    {
        _target = target;
        _build = build;
    }

    /// <summary>Whether a pass is running.</summary>
    public bool IsRunning => _chain is { IsDone: false };

    /// <summary>Number of passes started (tests read it).</summary>
    public int Passes { get; private set; }

    /// <summary>Starts the loop; a running one is left alone.</summary>
    public void Start()
    {
        if (IsRunning) return;
        Next();
    }

    /// <summary>Stops the loop and puts the node at the chain's end values.</summary>
    public void Stop()
    {
        var chain = _chain;
        _chain = null;
        chain?.Complete();
    }

    void Next()
    {
        var chain = _build(_target);
        _chain = chain;
        Passes++;
        chain.OnComplete(c => { if (_chain == c) Next(); });
        chain.Play();
    }
}
