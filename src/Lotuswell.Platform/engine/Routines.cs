using System.Collections;

namespace Lotuswell.Platform.Engine;

/// <summary>
/// The running stepwise routines. A routine runs at once up to its first yield, then once a frame
/// from <see cref="Update"/>, which the frame loop calls after the clock has ticked.
/// </summary>
public static class Routines
{
    static readonly List<Routine> _running = new();
    // The frame's copy of the running list, kept between frames so a frame with routines makes no garbage.
    static readonly List<Routine> _stepping = new();
    static bool _updating;

    /// <summary>How many routines are still running.</summary>
    public static int Count => _running.Count;

    /// <summary>Starts a routine and runs it up to its first yield.</summary>
    public static Routine Start(IEnumerator steps, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(steps, name ?? steps.GetType().Name);
        _running.Add(routine);
        routine.Step();
        if (routine.IsDone) _running.Remove(routine);
        return routine;
    }

    /// <summary>Starts a routine from an iterator method's result.</summary>
    public static Routine Start(IEnumerable steps, string? name = null) => Start(steps.GetEnumerator(), name);

    /// <summary>
    /// Once a frame: hands finished web requests to the main thread, then resumes every routine that
    /// was running when the frame began (one started during this frame has already had its first step).
    /// </summary>
    public static void Update()
    {
        WebRequest.DeliverCompleted();
        if (_running.Count == 0) return;
        // A routine that runs the frame's routines itself gets a copy of its own.
        var snapshot = _updating ? new List<Routine>(_running) : _stepping;
        if (!_updating) snapshot.AddRange(_running);
        bool outer = !_updating;
        _updating = true;
        try
        {
            foreach (var routine in snapshot) routine.Step();
        }
        finally
        {
            if (outer)
            {
                _updating = false;
                _stepping.Clear();
            }
        }
        _running.RemoveAll(r => r.IsDone);
    }

    /// <summary>Stops every routine; used between tests and when the game ends.</summary>
    public static void StopAll()
    {
        foreach (var routine in _running.ToArray()) routine.Stop();
        _running.Clear();
    }
}
