/*
 * Checks the player's identity rules, the choice of the next weekly set and the counting of play
 * time. The constructor starts a player on the bed before each test and Dispose ends it, because
 * xUnit builds a new instance for every test case. Tests act through the static Player members and
 * read the outcome from Player or from the record in _bed.Save, so Init has to come before any of
 * those calls.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Sync;

namespace Lotuswell.Tests.Core;
public sealed class IdentityAndSetsTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.Rules();

    public IdentityAndSetsTests() => _bed.Init();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void TheMakersIdIsAlwaysVornhale()
    {
        // A friend is deliberately stored under id "1" with another name, and the fixed name still
        // wins over the list. An id nobody has comes back as its own text, and lookup is
        // case-sensitive, so "k7" does not find "K7".
        Player.friends.Add(new LWFriend { i = "1", n = "Impostor" });
        Player.friends.Add(new LWFriend { i = "K7", n = "Marta" });
        Assert.Equal("Vornhale", Player.friendNameFromID("1"));
        Assert.Equal("Marta", Player.friendNameFromID("K7"));
        Assert.Equal("ZZ9", Player.friendNameFromID("ZZ9"));
        Assert.Null(Player.friendFromID("k7"));
    }

    [Fact]
    public void BlockingStoresTheUpperCaseIdOnceAndDropsTheExactNeighbour()
    {
        Player.friends.Add(new LWFriend { i = "ABC1", n = "upper" });
        Player.friends.Add(new LWFriend { i = "abc1", n = "lower" });
        // The id is upper-cased first and friends are then matched exactly: blocking "abc1" stores
        // "ABC1" and removes the friend "ABC1", while the friend "abc1" stays. Unblocking accepts
        // lower case too.
        Player.blockPlayer("abc1");
        Player.blockPlayer("abc1");
        Player.blockPlayer("ABC1");
        Assert.Equal(new[] { "ABC1" }, Player.blockList);
        Assert.Equal(new[] { "lower" }, Player.friends.Select(f => f.n));
        Player.unblockPlayer("abc1");
        Assert.Empty(Player.blockList);
    }

    [Fact]
    public void NullListsBecomeEmptyOnFirstUseAndStay()
    {
        // The additions must land in the save itself. A getter that handed out a new empty list on
        // each read would lose them.
        _bed.Save.fnds = null;
        _bed.Save.blockList = null;
        _bed.Save.sets = null;
        Player.friends.Add(new LWFriend { i = "X" });
        Player.blockList.Add("Y");
        Player.completedSets.Add(5);
        Assert.Equal(("X", "Y", 5), (_bed.Save.fnds!.Single().i, _bed.Save.blockList!.Single(), _bed.Save.sets!.Single()));
    }

    static WeeklySet Set(int id) => new() { s = id, n = "S" + id, f = new() { new() { 0, 0, 0 } } };

    [Theory]
    [InlineData(2, new[] { 2, 3 }, 1)]        // current B, B and C done: A
    [InlineData(2, new[] { 1, 2, 3 }, null)]  // all done
    [InlineData(3, new int[0], 1)]            // current C: wraps to A
    [InlineData(-1, new int[0], 1)]           // none current: the first
    [InlineData(1, new[] { 2, 3 }, 1)]        // only the current one left: it comes last
    [InlineData(2, new int[0], 3)]
    [InlineData(9, new int[0], null)]         // a current set not in the list
    public void TheNextSetWalksTheRingAfterTheCurrentOne(int current, int[] done, int? expected)
    {
        // The walk starts after the current set and ends on it. With current 2 and nothing done it
        // stops at 3; with 2 and 3 done it passes 3, wraps and stops at 1.
        Player.weeklySets = new List<WeeklySet> { Set(1), Set(2), Set(3) };
        Player.currentSet = current;
        Player.completedSets.AddRange(done);
        Assert.Equal(expected, Player.nextSet()?.s);
    }

    [Fact]
    public void NoSetsNoNextSet()
    {
        Player.weeklySets = new List<WeeklySet>();
        Assert.Null(Player.nextSet());
        Player.weeklySets = new List<WeeklySet> { Set(1), Set(2) };
        Player.currentSet = 1;
        Player.completedSets.Add(2);
        Assert.Equal(1, Player.nextSet()!.s);
    }

    [Fact]
    public void AwardsAreHeldOnce()
    {
        Player.grantAward("100");
        Player.grantAward("100");
        Assert.True(Player.hasAward("100"));
        Assert.Equal(1, Player.awardCount);
    }

    [Fact]
    public void StoringAPlayerIdTellsItsSubscribers()
    {
        int calls = 0;
        Player.OnPlayerIdSet += () => calls++;
        // The count is read straight after the assignment, so the setter must raise the event
        // before it returns.
        Player.playerID = "Q2W3";
        Assert.Equal(("Q2W3", 1), (Player.playerID, calls));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("yes", false)]
    public void OnlyTheText1MeansRegistered(string? stored, bool registered)
    {
        // Writing the value back normalises the text: null and "yes" read as false and are stored
        // as "0".
        _bed.Save.playerR = stored;
        Assert.Equal(registered, Player.playerRegistered);
        Player.playerRegistered = registered;
        Assert.Equal(registered ? "1" : "0", _bed.Save.playerR);
    }

    [Fact]
    public void VipImpliesBothUpgradesAndTheSwitchesSave()
    {
        Assert.False(Player.isBabyproof || Player.isExpress);
        Player.isVIP = true;
        Assert.True(Player.isBabyproof && Player.isExpress);
        Player.isVIP = false;
        // The key is deleted so that finding it again proves enableExpress saved by itself.
        Preferences.DeleteKey(Player.SaveKey);
        Player.enableExpress();
        Assert.True(Preferences.HasKey(Player.SaveKey));
        Assert.Equal((false, true), (Player.isBabyproof, Player.isExpress));
        Player.enableBabyproof();
        // One number holds both switches: 0 for a new player, 3 once both are on.
        Assert.Equal(3, _bed.Save.n1);
    }

    [Fact]
    public void PlayTimeCountsOnlyTimeInTheGameAndNeverGoesBack()
    {
        Clock.Advance(TimeSpan.FromSeconds(100));
        Assert.Equal(100, Player.TimeInGame);
        Assert.Equal(100, Player.TimeInGame);
        Player.Leave();
        Clock.Advance(TimeSpan.FromHours(5));
        Player.Return();
        Clock.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(130, Player.TimeInGame);
        // A clock set back adds nothing, but counting resumes from the new, earlier time, so the
        // next ten seconds give 130 + 10 = 140.
        Clock.Advance(TimeSpan.FromDays(-2));
        Assert.Equal(130, Player.TimeInGame);
        Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(140, Player.TimeInGame);
    }
}
