/*
 * Follows shipments whose item is missing or malformed through three stages: loading a save,
 * scheduling notifications from memory, and a headless run of the whole program. Each time a sound
 * neighbour, another shipment or the free gift, must come through unharmed.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Services;
using Lotuswell.Tests.Window;

namespace Lotuswell.Tests.Core.Game;

/// <summary>A shipment stored without the item it carries: left out at load, and never in the way of the other notifications.</summary>
public sealed class DamagedShipmentTests
{
    /// <summary>
    /// Type 1 carries its item in "s" and type 0 in "f". The cases try null, a list of the wrong
    /// length and, for type 1, no key at all; a frog needs three ids, as in the good second
    /// shipment.
    /// </summary>
    [Theory]
    [InlineData("{\"u\":1,\"t\":1,\"a\":1,\"s\":null,\"n\":1}")]
    [InlineData("{\"u\":1,\"t\":1,\"a\":1,\"s\":[5,2],\"n\":1}")]
    [InlineData("{\"u\":1,\"t\":1,\"a\":1,\"n\":1}")]
    [InlineData("{\"u\":1,\"t\":0,\"a\":1,\"f\":null,\"n\":1}")]
    [InlineData("{\"u\":1,\"t\":0,\"a\":1,\"f\":[1],\"n\":1}")]
    public void AShipmentWithoutItsItemIsLeftOutAtLoadAndTheSaveKeptAside(string shipment)
    {
        using var bed = GameDriver.Rules();
        var stored = "{\"nt\":2,\"c\":555,\"sh\":[" + shipment + ",{\"u\":2,\"t\":0,\"a\":1,\"f\":[0,0,5],\"n\":0}]}";
        // The save has to be in place before Init, which loads it.
        Preferences.SetString(Player.SaveKey, stored);
        bed.Init();

        Assert.Equal(2, Assert.Single(Player.shipments).u);
        Assert.Equal(555, Player.coins);
        Assert.StartsWith("Part of your saved game", bed.Reported.Dialogs.Single());
        // The stored text must survive unchanged under another key, so nothing is lost when the
        // bad entry is dropped.
        Assert.Contains(Preferences.Keys, k => k.StartsWith(Player.UnreadableKeyPrefix, StringComparison.Ordinal) && Preferences.GetString(k) == stored);
    }

    [Fact]
    public void ADamagedEntryCostsOnlyItsOwnNotification()
    {
        using var bed = GameDriver.WithPlayer(now: GameDriver.RulesNow);
        long now = VHUtils.UtcNow;
        // Added straight to the list, so the check at load can't remove it. It comes first, so an
        // error that escaped here would also cost the frog and the gift their notices.
        Player.shipments.Add(new Shipment { u = 1, t = (long)ShipmentType.Scenery, s = new List<long> { 1 }, a = now + 60, n = 1 });
        Player.shipments.Add(new Shipment { u = 2, shipmentType = ShipmentType.Frog, frog = new LWDNA(0, 0, 5), a = now + 600, hasNotifications = true });
        Player.nextFreeGiftTime = Clock.UtcTicks + TimeSpan.TicksPerHour;

        LWGame.ScheduleNotifications();

        var bodies = VHNotificationManager.Scheduled.Select(n => n.Body).ToList();
        Assert.Contains("Your FREE Gift is ready!", bodies);
        Assert.Contains(bodies, b => b.EndsWith(" has arrived!", StringComparison.Ordinal));
        Assert.Contains(bed.LogLines, l => l.Contains("the shipment 1 could not be scheduled"));
    }

    [Fact]
    public void TheWholeProgramLeavesWithTheFreeGiftAnnouncedDespiteADamagedShipment()
    {
        var dir = Directory.CreateTempSubdirectory("lw-shipment-").FullName;
        try
        {
            // Both times lie ahead of the system clock but in different units: the arrival is in
            // Unix seconds, the gift in .NET ticks.
            long arrival = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 3600;
            long gift = DateTime.UtcNow.AddHours(2).Ticks;
            var save = "{\"l\":1,\"c\":1000,\"nt\":2,\"t\":1,\"lf\":5,\"ls\":1,\"tankOrder\":[0,1],\"nextFreeGiftTime\":" + gift
                + ",\"sh\":[{\"u\":1,\"t\":1,\"a\":" + arrival + ",\"s\":null,\"n\":1}]}";
            // The save is JSON held as a string inside the preferences JSON, so the serializer is
            // left to escape its quotes.
            File.WriteAllText(Path.Combine(dir, "preferences.json"),
                System.Text.Json.JsonSerializer.Serialize(new { ints = new { }, texts = new Dictionary<string, string> { ["LWGame"] = save } }));

            var (code, output) = WindowRun.RunHeadless("--headless", "--frames", "5", "--data-dir", dir);

            // The output is passed as the failure message, so a bad exit code shows what the
            // program printed.
            Assert.True(code == 0, output);
            Assert.Contains("Your FREE Gift is ready!", output);
            Assert.DoesNotContain("notifications step failed", output);
        }
        finally { Directory.Delete(dir, true); }
    }
}
