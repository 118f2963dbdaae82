using System.Collections;
using System.Globalization;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Services;

/// <summary>
/// The game's door to local notifications. The desktop service has no schedule of its own, so the schedule is
/// kept here and each notification is handed over when it falls due, for as long as the game runs (minimised
/// included); what is still pending when the game ends is not shown.
/// </summary>
public static class VHNotificationManager
{
    public const string ANDROID_CHANNEL_ID = "com.vornhale.lotuswell";
    public const string ANDROID_CHANNEL_NAME = "Gameplay";
    public const string ANDROID_CHANNEL_DESCRIPTION = "Gameplay notifications";
    public const string SmallIcon = "notification_icon_small";
    public static readonly TimeSpan MinimumNotificationTime = TimeSpan.FromSeconds(4);

    static List<LocalNotification> _scheduled => ServiceState.Current.scheduled;
    static Routine? _delivery { get => ServiceState.Current.delivery; set => ServiceState.Current.delivery = value; }

    /// <summary>The session's notification service.</summary>
    public static INotificationService Service { get => ServiceState.Current.Notifications; set => ServiceState.Current.Notifications = value; }

    /// <summary>Whether the user allowed posting.</summary>
    public static bool NotificationsEnabled => Service.Allowed;

    /// <summary>The notifications waiting for their time, soonest first.</summary>
    public static IReadOnlyList<LocalNotification> Scheduled => _scheduled;

    /// <summary>
    /// Schedules one notification. The action text and badge only reach the log. Bold markers are stripped;
    /// without permission, or due <see cref="MinimumNotificationTime"/> or less from now, it is dropped.
    /// </summary>
    public static void ScheduleNotification(DateTime fireDate, string title, string body, string action, int badge)
    {
        DateTime utc;
        if (fireDate.Kind == DateTimeKind.Utc) utc = fireDate;
        else
        {
            var local = DateTime.SpecifyKind(fireDate, DateTimeKind.Unspecified);
            // A local time that a clock change skips does not exist; it is read as the hour after.
            if (Clock.Zone.IsInvalidTime(local)) local = local.AddHours(1);
            utc = TimeZoneInfo.ConvertTimeToUtc(local, Clock.Zone);
        }
        var shown = TimeZoneInfo.ConvertTimeFromUtc(utc, Clock.Zone);
        Log.Info("ScheduleNotification: " + shown.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + ", " + body
            + ", " + badge.ToString(CultureInfo.InvariantCulture));
        var cleaned = body.Replace("<b>", "", StringComparison.Ordinal).Replace("</b>", "", StringComparison.Ordinal);
        if (!NotificationsEnabled || utc - Clock.UtcNow <= MinimumNotificationTime) return;

        var note = new LocalNotification(title, cleaned, SmallIcon, ANDROID_CHANNEL_ID, utc);
        int at = _scheduled.FindIndex(n => n.FireTimeUtc > utc);
        if (at < 0) _scheduled.Add(note);
        else _scheduled.Insert(at, note);
        if (_delivery is not { IsDone: false }) _delivery = Routines.Start(Deliver(), "notifications");
    }

    /// <summary>The permission request: the desktop's service asks nobody, so it answers at once.</summary>
    public static void RequestPermissions() =>
        Log.Info("notifications: permission " + (NotificationsEnabled ? "granted" : "refused") + " by the desktop");

    /// <summary>Registers the game's one channel; the desktop has channels only as a hint on each notification.</summary>
    public static void Init() =>
        Log.Info("notifications: channel " + ANDROID_CHANNEL_ID + " (" + ANDROID_CHANNEL_NAME + ", " + ANDROID_CHANNEL_DESCRIPTION + ", importance 3)");

    /// <summary>Removes every scheduled notification and every one on display; the argument is not used.</summary>
    public static void CancelAllNotifications(bool shouldRegister)
    {
        _scheduled.Clear();
        _delivery?.Stop();
        _delivery = null;
        try { Service.CloseAll(); }
        catch (Exception e) { Log.Warning($"notifications: could not remove the shown ones: {e.Message}"); }
    }

    /// <summary>Hands over every notification whose time has come; runs once a frame while any wait.</summary>
    static IEnumerator Deliver()
    {
        while (_scheduled.Count > 0)
        {
            while (_scheduled.Count > 0 && _scheduled[0].FireTimeUtc <= Clock.UtcNow)
            {
                var note = _scheduled[0];
                _scheduled.RemoveAt(0);
                try { Service.Post(note); }
                catch (Exception e) { Log.Warning($"notifications: could not post one: {e.Message}"); }
            }
            yield return null;
        }
        _delivery = null;
    }
}
