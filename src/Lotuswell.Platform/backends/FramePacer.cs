using System.Diagnostics;

namespace Lotuswell.Platform.Backends;

/// <summary>
/// Holds a window to its frame rate. Frames are due on a steady beat, so a slightly late frame is made
/// up by the next one; a frame later than a whole beat starts the beat afresh instead of rushing.
/// </summary>
public sealed class FramePacer
{
    readonly Stopwatch _clock = Stopwatch.StartNew();
    double _due = double.NaN;

    /// <summary>Frames a second to hold.</summary>
    public int FrameRate { get; set; } = 60;

    /// <summary>No waiting: each frame follows the last at once (runs on a fixed step that need not be watched).</summary>
    public bool Unpaced { get; set; }

    /// <summary>Waits until the next frame is due; the seconds waited.</summary>
    public double Wait()
    {
        if (Unpaced) return 0;
        double now = Now, step = 1.0 / (FrameRate > 0 ? FrameRate : 60);
        if (double.IsNaN(_due))
        {
            _due = now;
            return 0;
        }
        double next = _due + step;
        if (now >= next)
        {
            _due = now - next > step ? now : next;
            return 0;
        }
        // Sleep wakes a millisecond or so late: sleep most of the way and spin the rest.
        while (next - Now > 0.002) Thread.Sleep(1);
        while (Now < next) Thread.SpinWait(50);
        _due = next;
        return Now - now;
    }

    double Now => _clock.Elapsed.TotalSeconds;
}
