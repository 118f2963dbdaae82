using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Sync;

namespace Lotuswell.Tests.Sync;

/// <summary>The visited neighbour's save: read into memory, asked about, never mixed with the player's own.</summary>
[Collection("Globals")]
public sealed class FriendTests : IDisposable
{
    public FriendTests()
    {
        Friend.ResetForTests();
        Friend.Init();
    }

    public void Dispose() => Friend.ResetForTests();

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
        Assert.Equal(new long[] { 0, 1, 2, 3 }, Friend.getTankOrder());
        Assert.Equal(new long[] { 1, 3 }, Friend.frogsForTank(2).Select(f => f.u));
        Assert.Equal(2, Player.TankIndexInOrder(2, true));
    }

    [Fact]
    public void TextThatIsNotASaveKeepsTheLastVisitAsItWas()
    {
        Friend.instance!.FromJson("""{"c":777,"l":3}""", true);
        Assert.Throws<JsonRecordException>(() => Friend.instance!.FromJson("not a save", true));
        Assert.Equal(777, Friend.coins);
        Assert.Equal(3, Friend.userLevel);
    }
}
