using System.Numerics;

namespace Lotuswell.Platform.Sprites;

/// <summary>
/// Offers each new touch to the registered targets front to back: higher stages first; within a stage later
/// siblings before earlier ones and children before their container. The first to claim gets the rest of it.
/// </summary>
public sealed class TouchManager
{
    readonly HashSet<Node> _targets = new();
    readonly List<Node> _order = new();
    Node? _claimant;
    Vector2 _last;
    int _nextId = 1, _currentId;
    bool _down;

    /// <summary>Number of registered targets.</summary>
    public int TargetCount => _targets.Count;

    /// <summary>Whether a touch is down.</summary>
    public bool IsTouchDown => _down;

    /// <summary>The target that owns the current touch, or null.</summary>
    public ISingleTouchTarget? Claimant => _claimant as ISingleTouchTarget;

    /// <summary>Registers a target (a node); registering twice changes nothing.</summary>
    public void AddSingleTouchTarget(ISingleTouchTarget target)
    {
        if (target is not Node node) throw new FrameworkException("A touch target must be a node.");
        _targets.Add(node);
    }

    /// <summary>Unregisters a target; it gets no further events of the current touch.</summary>
    public void RemoveSingleTouchTarget(ISingleTouchTarget target)
    {
        if (target is not Node node) return;
        _targets.Remove(node);
        if (_claimant == node) _claimant = null;
    }

    /// <summary>Whether the target is registered.</summary>
    public bool HasTarget(ISingleTouchTarget target) => target is Node n && _targets.Contains(n);

    /// <summary>A finger went down at a stage point; a touch still down is cancelled first.</summary>
    public void Began(Vector2 position)
    {
        if (_down) Canceled();
        _down = true;
        _currentId = _nextId++;
        _last = position;
        _claimant = null;
        var touch = new Touch(_currentId, position, TouchPhase.Began);
        CollectFrontToBack();
        // Offered from a snapshot: targets registered during the dispatch wait for the next touch.
        var order = _order.ToArray();
        foreach (var node in order)
        {
            if (!_targets.Contains(node) || !node.IsOnStage) continue;
            if (((ISingleTouchTarget)node).HandleSingleTouchBegan(touch))
            {
                // A claimant that left the stage or unregistered inside its own handler owns nothing.
                if (_targets.Contains(node) && node.IsOnStage) _claimant = node;
                break;
            }
            if (!_down || _currentId != touch.Id) return;
        }
    }

    /// <summary>The finger moved to a stage point.</summary>
    public void Moved(Vector2 position)
    {
        if (!_down) return;
        _last = position;
        if (Owner() is { } t) t.HandleSingleTouchMoved(new Touch(_currentId, position, TouchPhase.Moved));
    }

    /// <summary>The finger was lifted at a stage point.</summary>
    public void Ended(Vector2 position)
    {
        if (!_down) return;
        _down = false;
        _last = position;
        var owner = Owner();
        _claimant = null;
        owner?.HandleSingleTouchEnded(new Touch(_currentId, position, TouchPhase.Ended));
    }

    /// <summary>The touch was taken away; the owner hears it at the last known point.</summary>
    public void Canceled()
    {
        if (!_down) return;
        _down = false;
        var owner = Owner();
        _claimant = null;
        owner?.HandleSingleTouchCanceled(new Touch(_currentId, _last, TouchPhase.Canceled));
    }

    /// <summary>Forgets every target and the current touch.</summary>
    public void Reset()
    {
        _targets.Clear();
        _order.Clear();
        _claimant = null;
        _down = false;
    }

    ISingleTouchTarget? Owner()
    {
        if (_claimant == null) return null;
        if (!_claimant.IsOnStage || !_targets.Contains(_claimant)) { _claimant = null; return null; }
        return (ISingleTouchTarget)_claimant;
    }

    void CollectFrontToBack()
    {
        _order.Clear();
        if (_targets.Count == 0) return;
        var stages = Director.Stages;
        for (int i = stages.Count - 1; i >= 0; i--) Collect(stages[i]);
    }

    void Collect(Node node)
    {
        if (node is Container c)
            for (int i = c.ChildCount - 1; i >= 0; i--) Collect(c.GetChildAt(i));
        if (node is ISingleTouchTarget && _targets.Contains(node)) _order.Add(node);
    }
}
