namespace Lotuswell.Platform.Engine;

/// <summary>
/// The one source of time for the whole program. Nothing else reads DateTime.Now, so tests can
/// set the time (<see cref="Set"/>, <see cref="Advance"/>) and get the same results every run.
/// </summary>
public static class Clock
{
    static DateTime? _fixedUtc;
    static TimeSpan _offset;
    static TimeZoneInfo _zone = TimeZoneInfo.Local;
    static readonly DateTime _startUtc = DateTime.UtcNow;
    static double _sinceStart;

    /// <summary>Current time in UTC.</summary>
    public static DateTime UtcNow => (_fixedUtc ?? DateTime.UtcNow) + _offset;

    /// <summary>Current local time of the clock's time zone (kind Local).</summary>
    public static DateTime LocalNow => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, _zone), DateTimeKind.Local);

    /// <summary>Whole Unix seconds, UTC.</summary>
    public static long UnixSeconds => new DateTimeOffset(UtcNow).ToUnixTimeSeconds();

    /// <summary>100-ns ticks of the local time (as free-gift timers count them).</summary>
    public static long LocalTicks => LocalNow.Ticks;

    /// <summary>100-ns ticks of UTC now.</summary>
    public static long UtcTicks => UtcNow.Ticks;

    /// <summary>Seconds since the program (or the test's reset) started, advanced by the frame loop.</summary>
    public static double SinceStart => _sinceStart;

    /// <summary>Length of the last frame in seconds (already capped by the frame loop).</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Time zone used for local time; tests set a fixed one.</summary>
    public static TimeZoneInfo Zone { get => _zone; set => _zone = value; }

    /// <summary>Stops the wall clock at <paramref name="utc"/>; time then moves only by <see cref="Advance"/> and frames.</summary>
    public static void Set(DateTime utc)
    {
        _fixedUtc = utc.Kind == DateTimeKind.Utc ? utc : DateTime.SpecifyKind(utc.ToUniversalTime(), DateTimeKind.Utc);
        _offset = TimeSpan.Zero;
    }

    /// <summary>Moves the clock on (or back, for a negative span).</summary>
    public static void Advance(TimeSpan span) => _offset += span;

    /// <summary>Shifts the wall clock by a fixed amount (the command line's clock offset).</summary>
    public static void SetOffset(TimeSpan offset) => _offset = offset;

    /// <summary>Called by the frame loop once a frame.</summary>
    public static void Tick(float delta)
    {
        DeltaTime = delta;
        _sinceStart += delta;
        if (_fixedUtc != null) _offset += TimeSpan.FromSeconds(delta);
    }

    /// <summary>Back to the real wall clock in the machine's zone; used between tests.</summary>
    public static void Reset()
    {
        _fixedUtc = null;
        _offset = TimeSpan.Zero;
        _zone = TimeZoneInfo.Local;
        _sinceStart = 0;
        DeltaTime = 0;
        _ = _startUtc;
    }
}
