using System.Diagnostics;
using System.Globalization;

namespace Lotuswell.Platform.Engine;

/// <summary>
/// Wall-clock figures of a run's frames, measured with a stopwatch (the game's clock can be offset or
/// stepped): the frame rate achieved and the work a frame takes, the pacing wait left out. The first
/// frame pays for just-in-time compiling and first uploads and is not counted.
/// </summary>
public sealed class FrameStats
{
    long _firstEnd, _lastEnd;
    bool _started;
    double _workSeconds;

    /// <summary>Frames counted (all but the first).</summary>
    public int Frames { get; private set; }
    /// <summary>Frames a second from the end of the first frame to the end of the last.</summary>
    public double FramesPerSecond => Frames > 0 ? Frames / Stopwatch.GetElapsedTime(_firstEnd, _lastEnd).TotalSeconds : 0;
    /// <summary>Mean milliseconds of input, update and drawing a frame, without the pacing wait.</summary>
    public double WorkMilliseconds => Frames > 0 ? _workSeconds * 1000 / Frames : 0;
    /// <summary>The longest work of one frame, in milliseconds.</summary>
    public double SlowestMilliseconds { get; private set; }

    /// <summary>Counts one frame that began at <paramref name="start"/> (a stopwatch timestamp), ended now and waited <paramref name="waitSeconds"/> of it.</summary>
    public void Add(long start, double waitSeconds)
    {
        long end = Stopwatch.GetTimestamp();
        if (!_started)
        {
            _started = true;
            _firstEnd = _lastEnd = end;
            return;
        }
        _lastEnd = end;
        double work = Math.Max(0, Stopwatch.GetElapsedTime(start, end).TotalSeconds - waitSeconds);
        _workSeconds += work;
        SlowestMilliseconds = Math.Max(SlowestMilliseconds, work * 1000);
        Frames++;
    }

    /// <summary>Forgets what was counted: the next frame is taken as the first again.</summary>
    public void Restart()
    {
        _started = false;
        _workSeconds = 0;
        SlowestMilliseconds = 0;
        Frames = 0;
    }

    /// <summary>"N at X fps, work Y ms a frame, slowest Z ms".</summary>
    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"{Frames} at {FramesPerSecond:0.0} fps, work {WorkMilliseconds:0.00} ms a frame, slowest {SlowestMilliseconds:0.0} ms");
}
