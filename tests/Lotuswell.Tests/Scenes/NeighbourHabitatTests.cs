/*
 * Runs the game and visits a neighbour whose save is a reworked copy of the player's own. Visit
 * builds that save, loads it through Friend as JSON, opens the requested tank and keeps the page
 * in _page, so each test calls it first. Friend holds the neighbour in a static instance, and the
 * tests compare it with the player's own save in _g to show that a visit changes neither wrongly.
 */
using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Scenes;
using Lotuswell.Sync;
using Lotuswell.Tests.Driver;

namespace Lotuswell.Tests.Scenes;
public sealed class NeighbourHabitatTests : IDisposable
{
    readonly GameDriver _g = new GameDriver().StartInHabitat();
    TankPage _page = null!;
    PlayerSave _neighbour = null!;

    public void Dispose() => _g.Dispose();

    /// <summary>
    /// The JSON round trip gives a separate save, so changes made here stay out of _g.Save. edit
    /// runs last and can override the three tanks, the missing order and the added row.
    /// </summary>
    TankPage Visit(uint tank, Action<PlayerSave>? edit = null)
    {
        var save = JsonRecord.Read<PlayerSave>(JsonRecord.Write(_g.Save));
        save.nt = 3;
        save.tankOrder = null;
        save.sc.Add(new List<long> { 400400000, 50, 0, 2 });
        edit?.Invoke(save);
        Friend.Init();
        Friend.instance!.FromJson(JsonRecord.Write(save), true);
        _neighbour = Friend.instance.save;
        LWGame.viewFriendTank(tank);
        _g.Frames(1);
        return _page = _g.WaitForHabitat();
    }

    [Fact]
    public void ANeighboursHabitatShowsTheirFrogsWithTheCloseButtonAndNoMenuButton()
    {
        var page = Visit(1);
        Assert.True(page.showingFriend);
        Assert.Equal("habitat_1", page.Name);
        Assert.Equal(2, page.frogs.Count);
        Assert.True(Hud.closeBtnVisable);
        Assert.False(Hud.menuBtnVisable);
        Assert.True(Hud.showingFriend);
    }

    [Fact]
    public void HappinessDriftsOnlyWhenBuiltAndNeverReachesTheNeighboursStorage()
    {
        var page = Visit(1, s => { foreach (var f in s.f) { f.h = 200; f.l -= 600; } });
        var frog = page.frogs[0].fInfo!;
        long after = frog.h;
        Assert.True(after < 200);
        // A further 600 falls due while the page is already open. If running frames applied the
        // drift, h would drop below the value read after building.
        frog.l -= 600;
        _g.Frames(1900);
        Assert.Equal(after, frog.h);
        Assert.All(_g.Save.f, f => Assert.Equal(128, f.h));
    }

    [Fact]
    public void ScenerySitsStillUnderALongPress()
    {
        var page = Visit(1);
        var item = page.scenery.First(s => s.info!.type != SceneryType.Background);
        var at = item.tapRect.Center;
        _g.Press(at);
        _g.Seconds(1);
        Assert.Null(page.draggingScenery);
        _g.Move(at + new Vector2(30, 30));
        _g.Release(at + new Vector2(30, 30));
        Assert.Equal(at, item.tapRect.Center);
    }

    [Fact]
    public void SwipesFollowTheNeighboursOrderRebuiltInIdOrder()
    {
        Visit(2);
        Assert.Equal(new long[] { 0, 1, 2 }, Friend.getTankOrder());
        // Tank 2 is last in the order 0, 1, 2, so a swipe to the left has to wrap round to tank 0.
        _g.Swipe(new Vector2(0, 100), -300, 0);
        var page = _g.WaitForHabitat();
        Assert.True(page.showingFriend);
        Assert.Equal(0u, page.tankID);
        Assert.Equal(0, Friend.viewingTank);
    }

    [Fact]
    public void CloseEndsTheVisitUnlessAMenuOpenedHereIsUp()
    {
        Visit(1);
        // The visit is to tank 1 and the player's own tank is 0, so the page reached at the end
        // shows which of the two the close goes back to.
        Player.viewingTank = 0;
        Hud.HandleTankTab(null);
        _g.Frames(1);
        Assert.Single(_g.Menus);
        _g.Close();
        Assert.Empty(_g.Menus);
        Assert.True(_page.showingFriend);
        Assert.Same(_page, _g.Page);

        _g.Close();
        var own = _g.WaitForHabitat();
        Assert.False(own.showingFriend);
        Assert.Equal(0u, own.tankID);
        Assert.False(Hud.showingFriend);
    }

    [Theory]
    [InlineData(67)]
    [InlineData(-1)]
    [InlineData(4000000000000)]
    public void ANeighbourSaveClaimingImpossiblyManyHabitatsIsRefusedAndTheLastOneKept(long claimed)
    {
        Visit(1);
        var kept = Friend.instance!.save;
        var forged = JsonRecord.Read<PlayerSave>(JsonRecord.Write(_g.Save));
        forged.nt = claimed;
        forged.tankOrder = null;
        // The throw has to come before the instance takes the new save, or the visit in progress
        // would lose the one it shows.
        Assert.Throws<JsonRecordException>(() => Friend.instance.FromJson(JsonRecord.Write(forged), true));
        Assert.Same(kept, Friend.instance.save);
    }
}
