namespace Lotuswell.Platform.Engine;

/// <summary>
/// The steps a routine yields. Yielding null waits one frame; yielding a <see cref="WebRequest"/>
/// waits until it is done; yielding another routine (or an iterator) waits until it has finished.
/// </summary>
public static class Wait
{
    /// <summary>Waits one frame (the same as yielding null).</summary>
    public static IRoutineWait? Frame => null;

    /// <summary>Waits until this many seconds of frame time have passed (the clock's time since start).</summary>
    public static IRoutineWait Seconds(double seconds) => new SecondsWait(seconds);

    /// <summary>Waits until the condition holds; it is asked once a frame.</summary>
    public static IRoutineWait Until(Func<bool> condition) => new ConditionWait(condition);

    /// <summary>Waits until the condition holds or the seconds have passed, whichever comes first.</summary>
    public static IRoutineWait UntilOrSeconds(Func<bool> condition, double seconds) => new ConditionWait(condition, seconds);

    // Waits count from when they are made, which is when the routine yields them.
    sealed class SecondsWait(double seconds) : IRoutineWait
    {
        readonly double _end = Clock.SinceStart + seconds;

        public bool KeepWaiting => Clock.SinceStart < _end;
    }

    sealed class ConditionWait(Func<bool> condition, double? seconds = null) : IRoutineWait
    {
        readonly double? _end = Clock.SinceStart + seconds;

        public bool KeepWaiting => (_end == null || Clock.SinceStart < _end.Value) && !condition();
    }
}
