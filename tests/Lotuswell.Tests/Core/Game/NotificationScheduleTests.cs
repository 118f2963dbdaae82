/*
 * Checks which notifications the game plans when it is left, and how the manager filters,
 * converts, posts and cancels them. The first tests set up frogs, shipments or gift times, call
 * LWGame.ScheduleNotifications and compare the manager's pending list. The later ones call the
 * manager directly and move the clock to see what is posted. Times are exact because the driver
 * starts each case at the same set moment.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Services;

namespace Lotuswell.Tests.Core.Game;
public sealed class NotificationScheduleTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer(now: GameDriver.RulesNow);

    public void Dispose() => _bed.Dispose();

    static DateTime Now => Clock.UtcNow;

    /// <summary>
    /// Sets the frog's start back by a share of its growing time. The term is in minutes, hence the
    /// 60: a term of 10 gives 600 seconds, and a share of 0.5 starts the frog 300 seconds ago.
    /// </summary>
    static FrogInfo AddFrog(double grownShare, bool alerts)
    {
        var dna = new LWDNA(1, 2, 3);
        long term = PatternTable.termLengthForPattern(dna.patternId) * 60L;
        var frog = new FrogInfo { dna = dna, b = VHUtils.UtcNow - (long)(term * grownShare), hasAlerts = alerts };
        Player.allFrogs().Add(frog);
        return frog;
    }

    /// <summary>
    /// Sorted by body, so the tests using it do not depend on the order of scheduling.
    /// </summary>
    static List<(DateTime at, string body)> Scheduled() =>
        VHNotificationManager.Scheduled.Select(n => (n.FireTimeUtc, n.Body)).OrderBy(n => n.Item2, StringComparer.Ordinal).ToList();

    /// <summary>
    /// At share 0 both events lie ahead; at 0.5 hatching is past and only growth remains; at 1.1
    /// both are past. Without alerts nothing is planned, even for a new egg.
    /// </summary>
    [Theory]
    [InlineData(0.0, true, "hatched,grown")]
    [InlineData(0.5, true, "grown")]
    [InlineData(1.1, true, "")]
    [InlineData(0.0, false, "")]
    public void FrogsWithAlertsAreAnnouncedWhenTheyHatchAndWhenTheyAreGrown(double grownShare, bool alerts, string expected)
    {
        var frog = AddFrog(grownShare, alerts);
        var name = frog.dna.name;
        // Read while the set clock stands still, so these seconds match the ones the scheduler
        // works from.
        long toHatch = frog.secondsToHatch, toGrow = frog.secondsToMaturity;
        LWGame.ScheduleNotifications();

        var want = new List<(DateTime, string)>();
        if (expected.Contains("grown")) want.Add((Now.AddSeconds(toGrow), "Your " + name + " is fully grown!"));
        if (expected.Contains("hatched")) want.Add((Now.AddSeconds(toHatch), "Your " + name + " has hatched!"));
        Assert.Equal(want.OrderBy(w => w.Item2, StringComparer.Ordinal), Scheduled());
        Assert.All(VHNotificationManager.Scheduled, n =>
        {
            Assert.Equal("Lotuswell", n.Title);
            Assert.Equal("com.vornhale.lotuswell", n.Channel);
        });
    }

    [Fact]
    public void OnlyFlaggedShipmentsStillOnTheirWayAreAnnounced()
    {
        var frogDna = new LWDNA(0, 0, 5);
        var row = SceneryTable.sceneryInfoWithID(SceneryTable.sceneryWithLevel(1)[0].sid)!;
        long now = VHUtils.UtcNow;
        // Of the four, the third has already arrived and the fourth carries no flag, so only the
        // first two may be announced.
        Player.shipments.Add(new Shipment { u = 1, shipmentType = ShipmentType.Frog, frog = frogDna, a = now + 600, hasNotifications = true });
        Player.shipments.Add(new Shipment { u = 2, shipmentType = ShipmentType.Scenery, scenery = new SceneryData { sid = row.sid }, a = now + 60, hasNotifications = true });
        Player.shipments.Add(new Shipment { u = 3, shipmentType = ShipmentType.Frog, frog = frogDna, a = now - 1, hasNotifications = true });
        Player.shipments.Add(new Shipment { u = 4, shipmentType = ShipmentType.Frog, frog = frogDna, a = now + 900, hasNotifications = false });
        LWGame.ScheduleNotifications();

        // Compared unsorted: the shipment due in 60 seconds comes first although it was added
        // second, so the list must run by time.
        Assert.Equal(new[]
        {
            (Now.AddSeconds(60), "Your " + row.name + " has arrived!"),
            (Now.AddSeconds(600), "Your " + frogDna.name + " has arrived!"),
        }, VHNotificationManager.Scheduled.Select(n => (n.FireTimeUtc, n.Body)));
    }

    [Theory]
    [InlineData(false, "NEW Gift Offers are available!,Your FREE Gift is ready!")]
    [InlineData(true, "Your FREE Gift is ready!")]
    public void TheFreeGiftIsAnnouncedAndGiftOffersOnlyWhileVideoOffersAreOn(bool adsDisabled, string expected)
    {
        VHAdManager.adsDisabled = adsDisabled;
        // The free gift falls due in two hours and the offers in three, so both are ahead and only
        // the ads switch decides whether the offers are announced.
        Player.nextFreeGiftTime = Clock.UtcTicks + TimeSpan.FromHours(2).Ticks;
        Player.nextProgCycleTime = Clock.UtcTicks + TimeSpan.FromHours(3).Ticks;
        LWGame.ScheduleNotifications();
        Assert.Equal(expected, string.Join(",", Scheduled().Select(s => s.body)));
        Assert.Equal(Now.AddHours(2), VHNotificationManager.Scheduled.Single(n => n.Body.Contains("FREE")).FireTimeUtc);
    }

    [Fact]
    public void GiftTimesAlreadyPastOrBeyondTheCalendarAreSkipped()
    {
        Player.nextFreeGiftTime = Clock.UtcTicks - 1;
        // More ticks than a DateTime can hold, so turning it into a date would throw; the
        // scheduler has to skip it before that.
        Player.nextProgCycleTime = long.MaxValue;
        LWGame.ScheduleNotifications();
        Assert.Empty(VHNotificationManager.Scheduled);
    }

    /// <summary>
    /// The limit lies between 4 and 5 seconds: exactly 5 is kept, while 4 and a time already past
    /// are dropped.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(-30, false)]
    public void NotificationsDueFourSecondsAheadOrLessAreDropped(int seconds, bool kept)
    {
        VHNotificationManager.ScheduleNotification(Now.AddSeconds(seconds), "Lotuswell", "x", "open Lotuswell", 1);
        Assert.Equal(kept, VHNotificationManager.Scheduled.Count == 1);
    }

    [Fact]
    public void BoldMarkersAreStrippedAndTheNotificationIsPostedWhenDue()
    {
        var log = new List<string>();
        Log.Written += log.Add;
        VHNotificationManager.ScheduleNotification(Now.AddSeconds(10), "Lotuswell", "Your <b>Spotted</b> frog!", "open Lotuswell", 1);
        _bed.Seconds(9);
        Assert.Empty(_bed.Notifications.Posted);
        // Brings the total to 10.1 seconds, just past the due time of 10.
        _bed.Seconds(1.1);
        Assert.Equal("Your Spotted frog!", _bed.Notifications.Posted.Single().Body);
        // The log line keeps the bold markers; only the posted body loses them.
        Assert.Contains("info: ScheduleNotification: 2026-03-01 12:00:10, Your <b>Spotted</b> frog!, 1", log);
    }

    [Fact]
    public void LocalTimesAreReadInTheClocksZone()
    {
        Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("plus2", TimeSpan.FromHours(2), "plus2", "plus2");
        // The kind is set to Local because that is what makes the manager convert. The clock reads
        // two hours ahead of UTC, so a result five minutes from now shows that Clock.Zone was
        // used, not the machine's zone.
        var local = DateTime.SpecifyKind(Clock.LocalNow.AddMinutes(5), DateTimeKind.Local);
        VHNotificationManager.ScheduleNotification(local, "Lotuswell", "x", "", 1);
        Assert.Equal(Now.AddMinutes(5), VHNotificationManager.Scheduled.Single().FireTimeUtc);
    }

    [Fact]
    public void WithoutPermissionNothingIsScheduled()
    {
        // Permission is checked when scheduling, so a refused notification is not even held as
        // pending.
        _bed.Notifications.Allowed = false;
        VHNotificationManager.ScheduleNotification(Now.AddMinutes(5), "Lotuswell", "x", "", 1);
        Assert.Empty(VHNotificationManager.Scheduled);
    }

    [Fact]
    public void CancellingRemovesPendingAndShownNotifications()
    {
        VHNotificationManager.ScheduleNotification(Now.AddSeconds(5), "Lotuswell", "soon", "", 1);
        VHNotificationManager.ScheduleNotification(Now.AddHours(1), "Lotuswell", "later", "", 1);
        // After 6 seconds "soon" has been posted and "later" still waits, so the cancel meets one
        // of each kind.
        _bed.Seconds(6);
        VHNotificationManager.CancelAllNotifications(true);
        Assert.Empty(VHNotificationManager.Scheduled);
        Assert.Equal(1, _bed.Notifications.Closes);
        // Goes past the hour at which "later" was due; it would be posted now if cancelling had
        // only hidden it. "soon" stays listed because Posted is a record of what was sent.
        Clock.Advance(TimeSpan.FromHours(2));
        _bed.Frames(2);
        Assert.Equal(new[] { "soon" }, _bed.Notifications.Posted.Select(n => n.Body));
    }
}
