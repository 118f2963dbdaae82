namespace Lotuswell.Platform.Engine;

/// <summary>Something a routine can yield to wait on: it is resumed once <see cref="KeepWaiting"/> turns false.</summary>
public interface IRoutineWait
{
    /// <summary>Asked once a frame by the frame loop, on the main thread.</summary>
    bool KeepWaiting { get; }
}
