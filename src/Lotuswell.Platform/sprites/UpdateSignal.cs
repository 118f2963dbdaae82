namespace Lotuswell.Platform.Sprites;

/// <summary>
/// The per-frame signal. Dispatch runs over a snapshot, so handlers may add or remove themselves and others
/// mid-frame; a handler is subscribed at most once however often it is added.
/// </summary>
public sealed class UpdateSignal
{
    readonly List<Action> _handlers = new();
    Action[] _snapshot = Array.Empty<Action>();
    bool _dirty;
    bool _dispatching;

    /// <summary>Number of subscribed handlers.</summary>
    public int Count => _handlers.Count;

    /// <summary>Subscribes a handler (again adding one already there changes nothing).</summary>
    public void Add(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (_handlers.Contains(handler)) return;
        _handlers.Add(handler);
        _dirty = true;
    }

    /// <summary>Unsubscribes a handler; one not there is ignored.</summary>
    public void Remove(Action handler)
    {
        if (_handlers.Remove(handler)) _dirty = true;
    }

    /// <summary>Whether the handler is subscribed.</summary>
    public bool Contains(Action handler) => _handlers.Contains(handler);

    /// <summary>Calls every handler subscribed when the dispatch began, in subscription order.</summary>
    public void Dispatch()
    {
        if (_dirty)
        {
            // A node that moves to the front leaves and rejoins: same count, so the copy is refilled in place
            // (never while a dispatch is still going through it).
            if (_dispatching || _snapshot.Length != _handlers.Count) _snapshot = _handlers.ToArray();
            else _handlers.CopyTo(_snapshot);
            _dirty = false;
        }
        var snapshot = _snapshot;
        bool outer = !_dispatching;
        _dispatching = true;
        try
        {
            for (int i = 0; i < snapshot.Length; i++) snapshot[i]();
        }
        finally
        {
            if (outer) _dispatching = false;
        }
    }

    /// <summary>Drops every handler.</summary>
    public void Clear()
    {
        _handlers.Clear();
        _dirty = true;
    }
}
