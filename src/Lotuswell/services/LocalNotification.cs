namespace Lotuswell.Services;

/// <summary>One notification handed to the desktop: what it says, its icon, its channel and when it is due (UTC).</summary>
public sealed record LocalNotification(string Title, string Body, string SmallIcon, string Channel, DateTime FireTimeUtc);
