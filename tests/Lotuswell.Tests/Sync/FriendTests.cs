/*
 * Loads JSON saves into the static Friend record and checks what its accessors return, in places
 * beside Player's own rules. The constructor begins a session before Friend.Init, and Dispose
 * begins another so that a loaded neighbour is not carried on.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Sync;

namespace Lotuswell.Tests.Sync;

/// <summary>The visited neighbour's save: read into memory, asked about, never mixed with the player's own.</summary>
public sealed class FriendTests : IDisposable
{
    public FriendTests()
    {
        GameSession.Begin();
        Friend.Init();
    }

    public void Dispose() => GameSession.Begin();

    /// <summary>
    /// The curves agree at levels 0 and 2 but part at the odd ones: level 1 ends at 2,500 against
    /// 2,525, level 3 at 6,100 against 6,525. Friend therefore cannot borrow Player.xpToLevel.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L, 0L)]
    [InlineData(1L, 2500L, 2525L)]
    [InlineData(2L, 3900L, 3900L)]
    [InlineData(3L, 6100L, 6525L)]
    [InlineData(5L, 20900L, 22125L)]
    public void ANeighboursOddLevelsEndLowerThanThePlayers(long level, long friend, long player)
    {
        Assert.Equal(friend, Friend.xpToLevel(level));
        Assert.Equal(player, Player.xpToLevel(level));
    }

    [Fact]
    public void ASaveWithoutHabitatOrderShowsItsHabitatsInIdOrder()
    {
        Friend.instance!.FromJson("""{"nt":4,"t":2,"f":[{"u":1,"t":2,"d":[1,2,3]},{"u":2,"t":1,"d":[0,0,0]},{"u":3,"t":2,"d":[4,5,6]}]}""", true);
        // With no order in the text, the count nt of 4 gives the ids 0 to 3.
        Assert.Equal(new long[] { 0, 1, 2, 3 }, Friend.getTankOrder());
        Assert.Equal(new long[] { 1, 3 }, Friend.frogsForTank(2).Select(f => f.u));
        Assert.Equal(2, Player.TankIndexInOrder(2, true));
    }

    [Fact]
    public void TextThatIsNotASaveKeepsTheLastVisitAsItWas()
    {
        Friend.instance!.FromJson("""{"c":777,"l":3}""", true);
        // The read has to fail before it touches the record, so 777 coins and level 3 survive.
        Assert.Throws<JsonRecordException>(() => Friend.instance!.FromJson("not a save", true));
        Assert.Equal(777, Friend.coins);
        Assert.Equal(3, Friend.userLevel);
    }

    [Fact]
    public void AHabitatWithoutABackgroundShowsRow75AndTheRecordGainsNothing()
    {
        // Habitat 1 has a background (row 20) after a ground item; habitat 2 only a ground item.
        Friend.instance!.FromJson("""{"nt":3,"ns":3,"sc":[[0,1,0,1],[0,2,20,1],[0,3,0,2]]}""", true);

        // The third number of a row is the sid and the fourth the habitat, so the lookup must pass
        // over sid 0 to reach 20.
        Assert.Equal(20, Friend.backgroundDataForTank(1).sid);
        var made = Friend.backgroundDataForTank(2);
        Assert.Equal((75L, 2L), (made.sid, made.tankID));
        Assert.Equal(SceneryType.Background, SceneryTable.sceneryInfoWithID((int)made.sid)!.type);
        // The fallback background is made for the caller only; the three rows from the text stay
        // three.
        Assert.Equal(3, Friend.instance!.save.sc.Count);
        Assert.Equal(3, Friend.numScenery);
    }

    [Fact]
    public void TheRecordReadsThroughItsAccessors()
    {
        Friend.instance!.FromJson("""{"playerR":"1","playerS":"salt","playerE":"a@b.c","lf":7,"ls":5,"lfl":4,"lsh":3,"nsh":1,"nf":6,"fnds":null,"blf":null}""", true);
        Assert.True(Friend.playerRegistered);
        Assert.Equal(("salt", "a@b.c"), (Friend.playerSalt, Friend.playerEmail));
        Assert.Equal((7L, 5L, 4L, 3L, 1L, 6L), (Friend.liftimeFrogs, Friend.lifetimeScenery, Friend.lifetimeFlies, Friend.lifetimeShipments, Friend.numShipments, Friend.numFrogs));
        // A JSON null for either list reads as an empty list.
        Assert.Empty(Friend.friends);
        Assert.Empty(Friend.friendsBlacklist);

        Friend.instance!.FromJson("""{"playerR":"0"}""", true);
        Assert.False(Friend.playerRegistered);
    }
}
