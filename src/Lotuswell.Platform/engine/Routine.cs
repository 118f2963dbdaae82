using System.Collections;

namespace Lotuswell.Platform.Engine;

/// <summary>
/// One stepwise routine (a C# iterator) resumed by the frame loop. It can itself be yielded to wait
/// until it has finished. A step that throws ends the routine with a log line; the game goes on.
/// </summary>
public sealed class Routine : IRoutineWait
{
    readonly Stack<IEnumerator> _stack = new();
    IRoutineWait? _wait;
    bool _stepping;

    internal Routine(IEnumerator steps, string name)
    {
        _stack.Push(steps);
        Name = name;
    }

    /// <summary>Shown in log lines about the routine.</summary>
    public string Name { get; }

    /// <summary>True once the iterator has run to its end, thrown or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The exception that ended the routine, if one did.</summary>
    public Exception? Failure { get; private set; }

    bool IRoutineWait.KeepWaiting => !IsDone;

    /// <summary>Ends the routine; it is not resumed again. Safe to call from inside it.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _wait = null;
        // An iterator cannot be disposed while its own step runs; Step disposes it afterwards.
        if (!_stepping) DisposeAll();
    }

    void DisposeAll()
    {
        while (_stack.Count > 0) (_stack.Pop() as IDisposable)?.Dispose();
    }

    /// <summary>Runs until the next yield, unless the current wait still holds.</summary>
    internal void Step()
    {
        if (IsDone) return;
        if (_wait != null)
        {
            bool keep;
            try { keep = _wait.KeepWaiting; }
            catch (Exception e) { Fail(e); return; }
            if (keep) return;
            _wait = null;
        }
        while (!IsDone)
        {
            var top = _stack.Peek();
            bool moved;
            _stepping = true;
            try { moved = top.MoveNext(); }
            catch (Exception e) { _stepping = false; Fail(e); return; }
            finally { _stepping = false; }
            if (IsDone) { DisposeAll(); return; } // stopped from inside its own step
            if (!moved)
            {
                _stack.Pop();
                (top as IDisposable)?.Dispose();
                if (_stack.Count == 0) IsDone = true;
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case IRoutineWait wait:
                    _wait = wait;
                    return;
                case IEnumerator inner:
                    _stack.Push(inner);
                    continue;
                case IEnumerable sequence and not string:
                    _stack.Push(sequence.GetEnumerator());
                    continue;
                default:
                    Log.Warning($"routine {Name}: yielded {top.Current.GetType().Name}, which is not a wait; waiting one frame");
                    return;
            }
        }
    }

    void Fail(Exception e)
    {
        Failure = e;
        Log.Error($"routine {Name} failed: {e}");
        Stop();
    }
}
