/*
 * Covers delivery times, the Shipment record's typed views over its stored fields, and its JSON
 * form. Delivery time depends on a level, given directly for scenery and found through the pattern
 * for frogs, and express halves it. The mailbox tests sit in a class of their own because they
 * need a started game, where the player's state decides whether express applies.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Core;

public class ShipmentTests
{
    /// <summary>
    /// Express is half the normal time, rounded down: 63 minutes become 31.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 15)]
    [InlineData(1, 30, 15)]
    [InlineData(2, 36, 18)]
    [InlineData(3, 63, 31)]
    [InlineData(4, 134, 67)]
    [InlineData(5, 286, 143)]
    [InlineData(6, 560, 280)]
    [InlineData(7, 1013, 506)]
    [InlineData(8, 1707, 853)]
    [InlineData(9, 2717, 1358)]
    public void SceneryDeliveryMinutesByLevel(int level, int normal, int express)
    {
        Assert.Equal(normal, Shipment.shipTimeForLevel(level, express: false));
        Assert.Equal(express, Shipment.shipTimeForLevel(level, express: true));
    }

    [Fact]
    public void SceneryLevelsAreNotCappedButFrogLevelsAre()
    {
        Assert.True(Shipment.shipTimeForLevel(10, false) > 2717);
        // Any pattern of level 10 or more will do, since frog deliveries are held at the level 9
        // time of 2717 minutes.
        var high = PatternWithLevelAtLeast(10);
        Assert.Equal(2717, Shipment.shipTimeForDNA(new LWDNA(0, 0, high), false));
    }

    [Fact]
    public void FrogDeliveryFollowsThePatternLevel()
    {
        int level3 = PatternWithLevel(3);
        Assert.Equal(63, Shipment.shipTimeForDNA(new LWDNA(1, 2, level3), false));
        Assert.Equal(31, Shipment.shipTimeForDNA(new LWDNA(1, 2, level3), true));
    }

    /// <summary>
    /// Pattern ids end at 115, so 116 is the first one without a level to compute from, and the
    /// time is 0 instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(116)]
    [InlineData(500)]
    public void FrogsPastTheLastPatternArriveAtOnce(int pattern)
    {
        Assert.Equal(0, Shipment.shipTimeForDNA(new LWDNA(0, 0, pattern), false));
    }

    [Fact]
    public void FrogAndSceneryAreFreshCopiesOnEveryRead()
    {
        var ship = new Shipment { frog = new LWDNA(3, 12, 40) };
        var a = ship.frog;
        var b = ship.frog;
        Assert.NotSame(a, b);
        Assert.Equal((3, 12, 40), (b.baseColorId, b.patternColorId, b.patternId));

        // Changing a copy does not reach the shipment. To alter its frog or scenery, change the
        // copy and assign it back.
        a.patternId = 1;
        Assert.Equal(40, ship.frog.patternId);

        ship.scenery = new SceneryData { sid = 9 };
        var s = ship.scenery;
        s.sid = 10;
        Assert.Equal(9, ship.scenery.sid);
    }

    [Fact]
    public void TypeAndNotificationFlagViewTheirFields()
    {
        var ship = new Shipment { shipmentType = ShipmentType.Scenery, hasNotifications = true };
        Assert.Equal((1L, 1L), (ship.t, ship.n));
        // Only 1 reads as true; the flag is not a test for non-zero.
        ship.n = 2;
        Assert.False(ship.hasNotifications);
    }

    [Theory]
    [InlineData(false, "[5,6,120,2]")]
    [InlineData(true, "[5,6,120,2,100,-250,45000]")]
    public void ScenerySavedAndReadBackKeepsNullFrogAndItsList(bool placed, string expectedList)
    {
        // The newer placement values are filled in for both cases, so the unplaced one shows that
        // they are left out of the list when newPosition is false.
        var item = new SceneryData { position = 5, usid = 6, sid = 120, tankID = 2, newPosition = placed, pX = 100, pY = -250, pR = 45000 };
        var ship = new Shipment { u = 4, shipmentType = ShipmentType.Scenery, a = 1_800_000_000, scenery = item };

        var json = JsonRecord.Write(ship);
        // Field order and the explicit nulls are part of the expected text, so reordering or
        // omitting fields fails here.
        Assert.Equal($"{{\"u\":4,\"t\":1,\"a\":1800000000,\"f\":null,\"s\":{expectedList},\"n\":0,\"fr\":null}}", json);

        var back = JsonRecord.Read<Shipment>(json);
        Assert.Null(back.f);
        Assert.Equal(SceneryData.toArr(item), back.s);
        Assert.Equal(placed, back.scenery.newPosition);
    }

    /// <summary>
    /// First throws when no pattern has the level, so a table lacking it fails the test loudly.
    /// </summary>
    static int PatternWithLevel(int level) =>
        Enumerable.Range(0, PatternTable.patternCount).First(p => new LWDNA(0, 0, p).level == level);

    static int PatternWithLevelAtLeast(int level) =>
        Enumerable.Range(0, 115).First(p => new LWDNA(0, 0, p).level >= level);
}
public sealed class ExpressMailboxTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.Rules();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void TheExpressMailboxHalvesThisPlayersDeliveries()
    {
        _bed.Init();
        var level9 = new LWDNA(0, 0, Enumerable.Range(0, 115).First(p => new LWDNA(0, 0, p).level == 9));
        Assert.Equal((63, 2717), (Shipment.shipTimeForLevel(3), Shipment.shipTimeForDNA(level9)));
        // The overloads without an express argument read this player setting on each call, so the
        // same two calls now give half: 2717 becomes 1358.
        Player.enableExpress();
        Assert.Equal((31, 1358), (Shipment.shipTimeForLevel(3), Shipment.shipTimeForDNA(level9)));
    }
}
