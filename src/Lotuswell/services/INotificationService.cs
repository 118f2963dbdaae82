namespace Lotuswell.Services;

/// <summary>The platform's notification service as <see cref="VHNotificationManager"/> uses it.</summary>
public interface INotificationService
{
    /// <summary>Whether the user allows the game to post.</summary>
    bool Allowed { get; }

    /// <summary>Shows a notification now.</summary>
    void Post(LocalNotification notification);

    /// <summary>Removes every notification of the game still on display.</summary>
    void CloseAll();
}
