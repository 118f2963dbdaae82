namespace Lotuswell.Services;

/// <summary>
/// The rewarded-video client at the edge of the process. The desktop's is the sponsor-break overlay; tests give their own.
/// Its answers come back on the main thread, through the handlers given to <see cref="Show"/>.
/// </summary>
public interface IRewardedVideo
{
    /// <summary>Whether a video is ready to be shown.</summary>
    bool Ready { get; }

    /// <summary>Raised when <see cref="Ready"/> changes.</summary>
    event Action<bool>? AvailabilityChanged;

    /// <summary>Starts the client for the player (the id may still be empty).</summary>
    void Start(string? userId);

    /// <summary>Shows one video: <paramref name="rewarded"/> when watched to the end, then <paramref name="closed"/>; <paramref name="failed"/> when it cannot be shown.</summary>
    void Show(string placement, Action rewarded, Action closed, Action<string> failed);
}
