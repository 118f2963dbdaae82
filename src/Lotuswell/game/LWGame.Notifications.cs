using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Services;

namespace Lotuswell.Game;

// The local notifications scheduled when the game is left.
public partial class LWGame
{
    const string NotificationTitle = "Lotuswell";
    const string NotificationAction = "open Lotuswell";
    const int NotificationBadge = 1;

    /// <summary>
    /// Schedules hatching and growth of frogs with alerts, arrivals of flagged shipments, the free gift and
    /// (while video offers are on) new gift offers. Times already past are skipped.
    /// </summary>
    public static void ScheduleNotifications()
    {
        var utcNow = Clock.UtcNow;
        // One damaged entry costs its own notification, never the rest (the free gift comes last).
        foreach (var frog in Player.allFrogs())
        {
            if (!frog.hasAlerts) continue;
            Each("frog " + frog.u.ToString(System.Globalization.CultureInfo.InvariantCulture), () =>
            {
                var name = frog.dna.name;
                if (frog.isEgg) Notify(utcNow.AddSeconds(frog.secondsToHatch), "Your " + name + " has hatched!");
                if (frog.percentGrown < 1f) Notify(utcNow.AddSeconds(frog.secondsToMaturity), "Your " + name + " is fully grown!");
            });
        }

        long unixNow = VHUtils.UtcNow;
        foreach (var s in Player.shipments)
        {
            if (!s.hasNotifications || unixNow >= s.a) continue;
            Each("shipment " + s.u.ToString(System.Globalization.CultureInfo.InvariantCulture), () =>
            {
                var name = s.shipmentType == ShipmentType.Scenery
                    ? SceneryTable.sceneryInfoWithID((int)s.scenery.sid)?.name ?? ""
                    : s.frog.name;
                // Handed over in UTC: the manager shows it in local time, and an hour that a clock change repeats stays exact.
                Notify(DateTimeOffset.FromUnixTimeSeconds(s.a).UtcDateTime, "Your " + name + " has arrived!");
            });
        }

        long ticks = Clock.UtcTicks;
        if (ticks < Player.nextFreeGiftTime && Player.nextFreeGiftTime <= DateTime.MaxValue.Ticks)
            Notify(new DateTime(Player.nextFreeGiftTime, DateTimeKind.Utc), "Your FREE Gift is ready!");
        if (!VHAdManager.adsDisabled && ticks < Player.nextProgCycleTime && Player.nextProgCycleTime <= DateTime.MaxValue.Ticks)
            Notify(new DateTime(Player.nextProgCycleTime, DateTimeKind.Utc), "NEW Gift Offers are available!");
    }

    static void Each(string what, Action schedule)
    {
        try { schedule(); }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            Log.Error($"notifications: the {what} could not be scheduled ({e.Message}); the others are");
        }
    }

    static void Notify(DateTime at, string body) =>
        VHNotificationManager.ScheduleNotification(at, NotificationTitle, body, NotificationAction, NotificationBadge);
}
