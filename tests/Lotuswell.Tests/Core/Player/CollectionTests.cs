/*
 * Checks the bookkeeping behind the player's collection: frogs, scenery, shipments, habitat order
 * and names, and the catalogue of breeds. The tests call the static Player methods and then
 * compare lists, counters, awards and analytics events, at times reading the raw save through the
 * driver. Running counters hand out ids and are kept apart from the number of items owned, so many
 * tests check both. The constructor initialises the game first and then clears the events, so that
 * only the test's own calls are seen.
 */
using Lotuswell.Platform.Sprites;
using Lotuswell.Tests.Driver;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Core;
public sealed class CollectionTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.Rules();

    public CollectionTests()
    {
        _bed.Init();
        _bed.Analytics.Events.Clear();
        SpriteRandom.Use(new ScriptedRandom(1));
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Leaves u unset, since the add and move calls assign the id themselves.
    /// </summary>
    static FrogInfo Egg(long tank, int b = 0, int c = 0, int p = 0) =>
        new() { t = tank, d = new LWDNA(b, c, p).dnaToArr(), h = 127, b = GameDriver.RulesNowUnix, l = GameDriver.RulesNowUnix, w = 1 };

    [Fact]
    public void ANewFrogGetsTheNextIdIsCataloguedCountedAndReported()
    {
        var egg = Egg(0, 5, 6, 7);
        // With the key gone, finding it again below proves that the add itself saved.
        Preferences.DeleteKey(Player.SaveKey);
        Player.AddNewFrog(egg, Frog.OriginSource.Breed);
        // The new id equals the frog counter after the add, whereas a scenery item takes the
        // counter's value from before its add.
        Assert.Equal(5, egg.u);
        Assert.Equal(5, Player.lifetimeFrogs);
        Assert.Equal(1, Player.LifetimeEggs);
        Assert.True(Player.isFrogedexed(new LWDNA(5, 6, 7)));
        Assert.True(Preferences.HasKey(Player.SaveKey));
        Assert.Equal("frog_in", _bed.Analytics.Names.Single());
        Assert.Equal("breed", _bed.Analytics.Param(0, "source"));
        Assert.Single(Player.frogsForTank(0));
    }

    [Fact]
    public void CollectionAwardsComeWithTheFrogCounts()
    {
        var awarded = new List<(int frogs, string id)>();
        for (int owned = Player.allFrogs().Count + 1; owned <= 64; owned++)
        {
            // Copied because the award list changes during the add; Except then leaves just the
            // ids this frog brought, paired with the number of frogs owned after it.
            var before = _bed.Save.a.ToList();
            Player.AddFrog(Egg(1));
            awarded.AddRange(_bed.Save.a.Except(before).Select(id => (owned, id)));
        }
        Assert.Equal(new[] { (10, "100"), (24, "101"), (32, "112"), (64, "155") }, awarded);
        Assert.Contains("award_gained", _bed.Analytics.Names);

        // Sold frogs still count toward the frogs ever added.
        while (Player.allFrogs().Count > 0) Player.removeFrogWithId((uint)Player.allFrogs()[0].u);
        while (Player.lifetimeFrogs < 99) Player.AddFrog(Egg(1));
        // 99 frogs ever added are one too few; the next makes 100 and brings the award, although
        // the earlier ones were all removed.
        Assert.False(Player.hasAward("113"));
        Player.AddFrog(Egg(1));
        Assert.True(Player.hasAward("113"));
    }

    [Fact]
    public void AMovedFrogGetsANewIdButIsNeitherAnEggNorReported()
    {
        var frog = Egg(1);
        // A stale id, set to show that the move overwrites it.
        frog.u = 99;
        Player.MoveFrog(frog);
        Assert.Equal(5, frog.u);
        Assert.Equal(0, Player.LifetimeEggs);
        Assert.Empty(_bed.Analytics.Events);
    }

    [Fact]
    public void RemovingAFrogAddsExperienceAndAMissingIdStillSaves()
    {
        long x = Player.xp;
        Player.removeFrogWithId(3);
        Assert.Single(Player.allFrogs());
        Assert.Equal(x + 1, Player.xp);
        // Removed so that only the call with the unknown id can bring the key back.
        Preferences.DeleteKey(Player.SaveKey);
        Player.removeFrogWithId(12345);
        Assert.Single(Player.allFrogs());
        Assert.True(Preferences.HasKey(Player.SaveKey));
    }

    [Fact]
    public void SceneryItemsAreAddedUpdatedCountedAndRemovedById()
    {
        long x = Player.xp;
        // The caller takes the id from the counter before adding: 4 here, after which the counter
        // stands at 5.
        var item = new SceneryData { usid = Player.lifetimeScenery, sid = 43, tankID = 1 };
        Player.addScenery(item);
        Assert.Equal(5, Player.lifetimeScenery);
        Assert.Equal(x + 1, Player.xp);
        Assert.Equal(3, Player.sceneryForTank(1).Count);
        Player.AddShipment(new Shipment { u = Player.lifetimeShipments, t = 1, s = SceneryData.toArr(new SceneryData { sid = 43 }) });
        Assert.Equal(3, Player.SceneryCount(43));

        Player.updateScenery(4, new SceneryData { usid = 4, sid = 43, tankID = 1, newPosition = true, pX = 10, pY = -20, pR = 90000 });
        // The stored row has usid 4, sid 43 and tankID 1 after its leading entry, followed by pX,
        // pY and pR unchanged.
        Assert.Equal(new List<long> { 0, 4, 43, 1, 10, -20, 90000 }, _bed.Save.sc.Last());

        Player.removeSceneryWithId(4);
        Player.removeSceneryWithId(4);
        Assert.Equal(2, Player.sceneryForTank(1).Count);
        // This is a running counter and not the length of the list: it reads -1 while habitat 1
        // still holds two items.
        Assert.Equal(-1, Player.numScenery);
    }

    [Fact]
    public void AHabitatWithoutBackgroundGetsExactlyOne()
    {
        Player.numTanks = 3;
        // This getter also writes: habitat 2 has no background yet, so the first call creates one
        // with id 4 and raises the counter to 5. Later calls must find that item again and not add
        // another.
        var first = Player.backgroundDataForTank(2);
        Assert.Equal((75L, 4L, 2L), (first.sid, first.usid, first.tankID));
        Assert.Equal(5, Player.lifetimeScenery);
        var again = Player.backgroundDataForTank(2);
        Assert.Equal(first.usid, again.usid);
        Assert.Equal(4, Player.AllSceneries().Count);
        Assert.Equal(1, Player.backgroundDataForTank(0).usid);
        Assert.Equal(43, Player.backgroundDataForTank(1).sid);
        Assert.Equal(first.usid, Player.backgroundDataForTank(2).usid);
    }

    [Fact]
    public void ShipmentsFollowTheListAndTakeIdsFromTheCounter()
    {
        var a = new Shipment { u = Player.lifetimeShipments, t = 0, f = new List<long> { 1, 2, 3 } };
        Player.AddShipment(a, Frog.OriginSource.ZuruZadu);
        var b = new Shipment { u = Player.lifetimeShipments, t = 1, s = new List<long> { 0, 9, 43, 0 } };
        Player.AddShipment(b, Frog.OriginSource.Gift);
        Assert.Equal((0L, 1L), (a.u, b.u));
        Assert.Equal((2L, 2L), (Player.lifetimeShipments, Player.numShipments));
        Assert.Equal("zuruzadu", _bed.Analytics.Param(0, "source"));
        // Only the shipment carrying a frog is reported; the scenery shipment leaves no event.
        Assert.Single(_bed.Analytics.Events);
        Player.removeShipment(a);
        // A repeated removal must not lower numShipments again. The lifetime counter stays at 2
        // because new ids come from it and must not repeat.
        Player.removeShipment(a);
        Assert.Equal(1, Player.numShipments);
        Assert.Equal(2, Player.lifetimeShipments);
    }

    /// <summary>
    /// Habitats are numbered from 1 with habitat 0 skipped: in the order 1, 0, 2 habitat 2 is the
    /// second one and gets 2. A habitat missing from the order gives 0 if the order contains
    /// habitat 0 and -1 if it does not, so there is no single value for "not found".
    /// </summary>
    [Theory]
    [InlineData(new long[] { 1, 0, 2 }, 1, 1)]
    [InlineData(new long[] { 1, 0, 2 }, 2, 2)]
    [InlineData(new long[] { 0, 1, 2 }, 1, 1)]
    [InlineData(new long[] { 0, 1, 2 }, 2, 2)]
    [InlineData(new long[] { 0, 1, 2 }, 7, 0)]
    [InlineData(new long[] { 1, 2 }, 7, -1)]
    public void HabitatNumbersLeaveTheNurseryOut(long[] order, long tank, int expected)
    {
        _bed.Save.tankOrder = order.ToList();
        Assert.Equal(expected, Player.TankIndexInOrder(tank, false));
    }

    [Fact]
    public void HabitatNamesAreSetAndRemoved()
    {
        Player.setTankName(2, "Reeds");
        Assert.Equal("Reeds", Player.getTankName(2));
        // An empty name and a null one both delete the entry, and reading a missing name gives
        // null.
        Player.setTankName(2, "");
        Assert.Null(Player.getTankName(2));
        Player.setTankName(2, "x");
        Player.setTankName(2, null);
        Assert.Null(Player.getTankName(2));
    }

    [Fact]
    public void CatalogueBitsCountAndCodesOutsideTheTablesAreNeverCatalogued()
    {
        var fd = _bed.Save.fd;
        // Cleared so that the counts below come from the two marked breeds alone.
        for (int i = 0; i < fd.Count; i++) fd[i] = 0;
        Player.markFrogedex(new LWDNA(0, 15, 1));     // bit 1*384 + 15 = 399: word 12, bit 15
        // The bit index is pattern * 384 + base * 16 + pattern colour, since 24 bases times 16
        // colours make 384 breeds per pattern. Here that is 0 + 16 + 15 = 31.
        Player.markFrogedex(new LWDNA(1, 15, 0));     // bit 31 of word 0
        Assert.Equal(0x80000000u, fd[0]);
        Assert.Equal(2, Player.frogsInFrogedex());
        Assert.True(Player.isPatternFrogedexed(1));
        Assert.Equal(1, Player.frogsInFrogedexWithPatternAndBase(0, 1));
        Assert.Equal(1, Player.frogsInFrogedexWithPattern(1));
        Assert.False(Player.isPatternFrogedexed(2));

        // Each code lies just outside one table: 24 bases, 16 pattern colours, 116 patterns.
        // Without a range check the index would hit another breed's bit: (0, 16, 0) gives 16,
        // which belongs to (1, 0, 0).
        foreach (var bad in new[] { new LWDNA(-1, 0, 0), new LWDNA(0, 16, 0), new LWDNA(24, 0, 0), new LWDNA(0, 0, 116), new LWDNA(0, -1, 5) })
        {
            Player.markFrogedex(bad);
            Assert.False(Player.isFrogedexed(bad));
        }
        Assert.Equal(2, Player.frogsInFrogedex());

        // Ten words hold 320 bits, while pattern 100 starts at bit 38400. Marking or reading past
        // a short list must do nothing and not throw.
        fd.RemoveRange(10, fd.Count - 10);
        Player.markFrogedex(new LWDNA(0, 0, 100));
        Assert.False(Player.isFrogedexed(new LWDNA(0, 0, 100)));
    }

    [Fact]
    public void TheCompleteCatalogueHoldsEveryBreed()
    {
        Player.completeFrogedex();
        Assert.Equal(ColorTable.baseColorCount * ColorTable.patternColorCount * PatternTable.patternCount, Player.frogsInFrogedex());
        // A catalogued breed's name must not contain this mark.
        Assert.DoesNotContain(" *", new LWDNA(3, 12, 40).name);
    }
}
