/*
 * Gives damaged, odd and valid neighbour saves to FriendVisit.Load and checks the Refusal it
 * returns, that the player's save is unchanged, and that unknown frogs and scenery are left out.
 * Load reports these texts by its return value, not by throwing; after None the visit is read
 * through Friend.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Sync;
using Lotuswell.Tests.Core;

namespace Lotuswell.Tests.Sync;

/// <summary>A pulled neighbour's save is untrusted: whatever it holds, the player's own state stays as it was.</summary>
public sealed class FriendVisitTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.Rules();

    public FriendVisitTests() => Player.Init();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData("not json", FriendVisit.Refusal.Unreadable)]
    [InlineData("[1,2]", FriendVisit.Refusal.Unreadable)]
    [InlineData("""{"nt":9000000000000}""", FriendVisit.Refusal.Unreadable)]
    [InlineData("""{"nt":-1}""", FriendVisit.Refusal.Unreadable)]
    [InlineData("""{"nt":2,"v":"99.0"}""", FriendVisit.Refusal.NewerVersion)]
    [InlineData("""{"nt":2,"v":"1.x"}""", FriendVisit.Refusal.Unreadable)]
    [InlineData("", FriendVisit.Refusal.NoSave)]
    [InlineData("""{"nt":2,"v":"1.0","c":5}""", FriendVisit.Refusal.None)]
    public void AnyNeighboursTextLeavesThePlayersOwnStateAlone(string text, FriendVisit.Refusal expected)
    {
        // Both the record in memory and the stored text are compared, since a visit could disturb
        // either one.
        var before = Player.instance!.ToJson();
        var stored = Preferences.GetString(Player.SaveKey);
        Assert.Equal(expected, FriendVisit.Load(text));
        Assert.Equal(before, Player.instance!.ToJson());
        Assert.Equal(stored, Preferences.GetString(Player.SaveKey));
    }

    [Fact]
    public void FrogsAndSceneryTheTablesDoNotHoldAreNotShown()
    {
        // Only frog 1 and scenery 20 can be shown. The other frogs have an unknown number, a null
        // or short d, or 3000000000, which exceeds an int; the other rows have an unknown or
        // negative sid or are cut short.
        var text = """
            {"nt":2,"v":"1.0","f":[{"u":1,"t":1,"d":[1,2,3]},{"u":2,"t":1,"d":[99999,0,0]},{"u":3,"t":1,"d":null},{"u":4,"t":1,"d":[1,2]},{"u":5,"t":1,"d":[1,2,3000000000]}],
             "sc":[[0,1,20,1],[0,2,999999,1],[0,3,-4,1],[0,4]]}
            """;
        Assert.Equal(FriendVisit.Refusal.None, FriendVisit.Load(text));
        Assert.Equal(new long[] { 1 }, Friend.frogsForTank(1).Select(f => f.u));
        Assert.Equal(new long[] { 20 }, Friend.sceneryForTank(1).Select(s => s.sid));
    }
}
