/*
 * Drives the habitat page in a running game and checks what it shows, what touches do to it and
 * what ends up in the save. Tests change the player's data first and then call Rebuild, because
 * the page reads its frogs and scenery when it is built. The drag tests share a chain of helpers:
 * LongPress lifts the ground item and leaves the finger down, DragOnto moves it to a target, and
 * DropOn adds the hold and the release. Time passes only as the driver runs frames or seconds, so
 * the waits decide which gesture is recognised.
 */
using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;
using Lotuswell.Menus;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Scenes;
public sealed class TankPageTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with its own
    /// new player and Dispose ends that game.
    /// </summary>
    GameDriver _g = new GameDriver().StartInHabitat();

    public void Dispose() => _g.Dispose();

    /// <summary>
    /// Opens the habitat anew, even if it is the one on view, and returns the new page. A page
    /// obtained earlier is off the stage afterwards, so callers have to go on with the result.
    /// </summary>
    TankPage Rebuild(uint tank = 1)
    {
        LWGame.viewTank(tank);
        _g.Frames(1);
        return _g.WaitForHabitat();
    }

    static Vector2 At(Node n) => n.GlobalPosition;

    /// <summary>
    /// The page holds only items whose row exists, so info is set here; First throws if the habitat
    /// has no item but its background.
    /// </summary>
    Scenery GroundItem(TankPage page) => page.scenery.First(s => s.info!.type != SceneryType.Background);

    /// <summary>
    /// Writes to the player's data only; the item appears after the next Rebuild. The id is read
    /// before the item is added and returned so that a test can find it in the save. Positions are
    /// thousandths of the half screen.
    /// </summary>
    long AddGround(long tank, long sid, long pX, long pY)
    {
        long usid = Player.lifetimeScenery;
        Player.addScenery(new SceneryData { usid = usid, sid = sid, tankID = tank, newPosition = true, pX = pX, pY = pY });
        return usid;
    }

    [Fact]
    public void TheNewPlayersHabitatShowsItsBackgroundItemAndTwoLivelyFrogsUnderTheCanopy()
    {
        var page = _g.Tank;
        Assert.Equal("habitat_1", page.Name);
        // Compared as a sequence, so a layer in the wrong order fails as well as a missing one.
        Assert.Equal(new Node[] { page.backgroundLayer, page.bottomLayer, page.frogLayer, page.middleLayer, page.topLayer }, page.Children);
        Assert.Single(page.backgroundLayer.Children);
        // The item may lie in either layer, so only the sum is fixed.
        Assert.Equal(1, page.bottomLayer.ChildCount + page.middleLayer.ChildCount);
        Assert.Equal(2, page.frogs.Count);
        Assert.All(page.frogs, f => Assert.True(f.jumpEnabled && f.blinkEnabled && f.IsOnStage));
        var bg = page.scenery.Single(s => s.info!.type == SceneryType.Background);
        // The background must cover the screen in both directions; the hundredth allows for float
        // rounding.
        Assert.True(bg.image!.Width * bg.Scale >= Director.ScreenWidth - 0.01f && bg.image.Height * bg.Scale >= Director.ScreenHeight - 0.01f);
        Assert.Equal(new Node[] { page.canopy, page.dragTip, page.sellTarget, page.moveTarget, page.giftTarget }, page.topLayer.Children);
        Assert.Equal(0.275f, page.canopy.Alpha, 3);
        Assert.True(Hud.tankTabVisible);
        Assert.False(Hud.closeBtnVisable);
        Assert.Equal(LoopKind.PingPong, TweenDefaults.LoopKind);
        Assert.Equal(Ease.Linear, TweenDefaults.Ease);
    }

    [Fact]
    public void TheCanopyDriftsEndlesslyUntilTheHabitatLeaves()
    {
        var page = _g.Tank;
        // The canopy gets 100 points beyond the screen size, which matches a drift of 50 to either
        // side.
        Assert.Equal(((Director.ScreenWidth + 100) / 512f, (Director.ScreenHeight + 100) / 512f), (page.canopy.ScaleX, page.canopy.ScaleY));
        // Linear from (50, 50) to (-50, -50) over 8 s, then back again.
        foreach (var (seconds, at) in new[] { (4.0, 0f), (4.0, -50f), (4.0, 0f), (4.0, 50f), (2.0, 25f) })
        {
            // The waits add up: 0 after 4 s, -50 after 8, 0 after 12, 50 after 16 and 25 after 18.
            // At 12.5 points per second the tolerance of 3 is about a quarter of a second.
            _g.Seconds(seconds);
            Assert.InRange(page.canopy.X, at - 3f, at + 3f);
            Assert.InRange(page.canopy.Y, at - 3f, at + 3f);
        }
        Assert.True(Tweener.IsTweening(page.canopy));
        // Leaving must also end the endless tween, or it would go on moving a canopy that is no
        // longer on the stage.
        Rebuild(0);
        Assert.Null(page.Container);
        Assert.False(Tweener.IsTweening(page.canopy));
        Assert.True(page.canopyTween!.IsDone);
    }

    // A lone frog in a bare habitat drifts to 0; others by the scenery bonus and company (cap 255).
    [Theory]
    [InlineData(100, 119, 0, 0, 98)]      // 2 per whole minute, seconds past it lost
    [InlineData(100, 60, 0, 0, 100)]      // a minute or less: untouched
    [InlineData(5, 600, 0, 0, 0)]         // never below the target
    [InlineData(100, 3600, 3, 0, 36)]     // three level-3 items and one frog: target 36
    [InlineData(30, 3600, 3, 0, 36)]      // rising stops at the target
    [InlineData(250, 36000, 0, 7, 70)]    // eight frogs: 10 for each other one
    public void HappinessDriftsTowardsWhatTheHabitatSupports(long h, long ago, int level3Items, int otherFrogs, long expected)
    {
        var save = _g.Save;
        // Empties habitat 2 and makes it part of the order, so only the frogs and items added
        // below count.
        save.f.RemoveAll(f => f.t == 2);
        save.nt = 3;
        save.tankOrder = new List<long> { 0, 1, 2 };
        long now = VHUtils.now;
        // The frog's last update lies ago seconds back. For 119 s that is one whole minute, so 100
        // falls by 2 to 98; for 600 s the fall would be 20, but 5 stops at 0.
        var frog = new FrogInfo { t = 2, d = new LWDNA(0, 6, 0).dnaToArr(), h = h, b = now - 999999, l = now - ago };
        Player.AddFrog(frog);
        for (int i = 0; i < otherFrogs; i++)
            Player.AddFrog(new FrogInfo { t = 2, d = new LWDNA(0, 6, 0).dnaToArr(), h = 200, b = now - 999999, l = now });
        // Picks a ground row of level 3 without a bonus override, so the bonus follows from the
        // level: three items give the target 36, 12 each.
        int row = Enumerable.Range(0, SceneryTable.sceneryCount).First(r => SceneryTable.sceneryInfoWithID(r) is { level: 3, type: SceneryType.Ground, happyBonusOverride: < 0 });
        for (int i = 0; i < level3Items; i++) AddGround(2, row, 100 * i, 0);
        var page = Rebuild(2);
        Assert.Equal(expected, frog.h);
        // The time stamp moves only when more than a minute has passed; otherwise it stays, so
        // that short visits add up instead of being lost.
        Assert.Equal(ago > 60 ? now : now - ago, frog.l);
        Assert.Equal(1 + otherFrogs, page.frogs.Count);
    }

    [Fact]
    public void HappinessIsUpdatedEveryNineHundredFrames()
    {
        var page = _g.Tank;
        var frog = page.frogs[0].fInfo!;
        frog.h = 200;
        frog.l = VHUtils.now - 600;
        // 850 frames leave room for those already run while the habitat opened; the further 60
        // bring the count past 900. Ten minutes are owed by then, so the value has to fall.
        _g.Frames(850);
        Assert.Equal(200, frog.h);
        _g.Frames(60);
        Assert.True(frog.h < 200);
    }

    [Fact]
    public void ANinthGroundItemAndASecondBackgroundAreDroppedFromSceneAndSave()
    {
        // With the item the habitat starts with, these make nine on the ground. Eight of them and
        // one background remain, which gives the 9 expected both on the page and in the save.
        for (int i = 0; i < 8; i++) AddGround(1, 0, -800 + 200 * i, 0);
        long extraBg = Player.lifetimeScenery;
        Player.addScenery(new SceneryData { usid = extraBg, sid = 75, tankID = 1 });
        var page = Rebuild(1);
        Assert.Equal(8, page.bottomLayer.ChildCount + page.middleLayer.ChildCount);
        Assert.Single(page.backgroundLayer.Children);
        Assert.Equal(9, page.scenery.Count);
        Assert.Equal(9, Player.sceneryForTank(1).Count);
        Assert.DoesNotContain(Player.sceneryForTank(1), s => s.usid == extraBg);
        Assert.Contains(_g.LogLines, l => l.Contains("Scenery count too high, removing!"));
    }

    [Fact]
    public void AnItemOfARowThatNoLongerExistsIsSkippedAndKept()
    {
        long usid = Player.lifetimeScenery;
        Player.addScenery(new SceneryData { usid = usid, sid = 99999, tankID = 1 });
        var page = Rebuild(1);
        // The page leaves the item out, but the player still owns it, so unlike surplus items it
        // must stay in the save.
        Assert.DoesNotContain(page.scenery, s => s.sceneryData.usid == usid);
        Assert.Contains(_g.Save.sc, a => a[1] == usid);
    }

    Scenery LongPress(TankPage page, out Vector2 at)
    {
        var item = GroundItem(page);
        // The place is read at the time of the press, so an item moved by an earlier drag is found
        // again. The 0.6 s exceed the long-press time, and the finger stays down: the caller has
        // to release it.
        at = item.tapRect.Center;
        _g.Press(at);
        _g.Seconds(0.6);
        return item;
    }

    // Drags the held item in ten steps onto the target; returns where the finger ends.
    Vector2 DragOnto(Vector2 from, Node target)
    {
        // The target is located only now, after the long press has made it visible.
        var to = At(target);
        for (int i = 1; i <= 10; i++) _g.Move(Vector2.Lerp(from, to, i / 10f));
        return to;
    }

    // Lifts the ground item, holds it over the target until the target fires, and lets go there.
    Scenery DropOn(TankPage page, Node target)
    {
        var item = LongPress(page, out var at);
        var to = DragOnto(at, target);
        // Ninety frames over a target are enough to fire it; thirty are not, as the test that lets
        // go early relies on.
        _g.Frames(90);
        _g.Release(to);
        return item;
    }

    [Fact]
    public void DraggingAnItemOntoTheSellTargetSellsItForAQuarterOfItsPrice()
    {
        var page = _g.Tank;
        long coins = Player.coins;
        var item = LongPress(page, out var at);
        Assert.Same(item, page.draggingScenery);
        Assert.True(page.sellTarget.Visible && page.dragTip.Visible);
        Assert.False(Hud.hudVisable);
        Assert.All(page.frogs, f => Assert.True(f.freeze));
        Assert.Equal("+" + item.info!.HappyBonus + " happiness\nDrag and hold over options.", page.tipLabel.text);

        var target = DragOnto(at, page.sellTarget);
        _g.Frames(90);
        // The target fires while the finger is still down, and the drag ends there. The release
        // further down must not start or drop anything again.
        Assert.Null(page.draggingScenery);
        Assert.True(Hud.hudVisable);
        var dlg = _g.Dialog.Current!;
        int price = item.info.SellPrice;
        // Formatted with the invariant culture, so the thousands separator does not depend on the
        // machine running the test.
        Assert.Equal("Sell this " + item.info.name + " for " + price.ToString("n0", System.Globalization.CultureInfo.InvariantCulture) + " coins?", dlg.messageText);
        _g.Release(target);
        Assert.Null(page.draggingScenery);

        // Button 1 confirms the sale; button 0 cancels it, as the next test does.
        _g.PressDialog(1);
        Assert.Equal(coins + price, Player.coins);
        Assert.DoesNotContain(page.scenery, s => s == item);
        Assert.Null(item.Container);
        // Looks at the save as written to storage, not the one in memory, so a sale that was never
        // stored would fail here.
        var stored = _g.StoredSave;
        Assert.Equal(coins + price, stored.c);
        Assert.DoesNotContain(stored.sc, a => a[1] == item.sceneryData.usid);
    }

    [Fact]
    public void CancellingTheSaleLeavesTheItemWhereItWasDroppedWithItsPlacementSaved()
    {
        var page = _g.Tank;
        long coins = Player.coins;
        var item = DropOn(page, page.sellTarget);
        _g.PressDialog(0);
        Assert.Equal(coins, Player.coins);
        Assert.Contains(page.scenery, s => s == item);
        var list = _g.Save.sc.Single(a => a[1] == item.sceneryData.usid);
        Assert.Equal(7, list.Count);
        // The saved value is X in thousandths of the half width: an item halfway between the
        // centre and the right edge is stored as 500.
        Assert.Equal((long)MathF.Round(item.X / Director.HalfWidth * 1000), list[4]);
    }

    [Fact]
    public void ASaleConfirmedAfterTheItemLeftTheSavePaysNothing()
    {
        var page = _g.Tank;
        long coins = Player.coins;
        var item = DropOn(page, page.sellTarget);
        // The item disappears between the question and the answer. The sale has to look it up
        // again on confirmation, or the player would be paid for something no longer owned.
        Player.removeSceneryWithId((uint)item.sceneryData.usid);
        _g.PressDialog(1);
        Assert.Equal(coins, Player.coins);
    }

    [Fact]
    public void LettingGoBeforeTheTargetFiresPutsTheItemDownAndTheTargetShrinksBack()
    {
        var page = _g.Tank;
        var item = LongPress(page, out var at);
        var target = DragOnto(at, page.moveTarget);
        // Long enough for the target to grow visibly, too short for it to fire. After the release
        // both the target and the item must be back at scale 1, with no dialog.
        _g.Frames(30);
        Assert.True(page.moveTarget.Scale > 1.05f);
        _g.Release(target);
        Assert.Null(page.draggingScenery);
        Assert.False(page.moveTarget.Visible);
        Assert.Equal(1f, page.moveTarget.Scale);
        Assert.Null(_g.Dialog.Current);
        Assert.Equal(1f, item.Scale);
    }

    [Fact]
    public void TheMoveAndGiftTargetsOpenTheirMenus()
    {
        var page = _g.Tank;
        // The item stays where it is let go, on the target, and the next DropOn lifts it from
        // there. It survives all three drops because none of the menus is carried through.
        DropOn(page, page.moveTarget);
        Assert.Equal("habitats_list", Assert.IsType<TankList>(Assert.Single(_g.Menus)).Name);
        Assert.False(Hud.tankTabVisible);
        _g.Close();
        Assert.Empty(_g.Menus);
        Assert.True(Hud.tankTabVisible);

        // Without a player id gifting is refused.
        DropOn(page, page.giftTarget);
        Assert.Equal("Gifting not available at this time.", _g.Dialog.Current!.messageText);
        _g.Continue();

        // With an id and a stamp the neighbours menu picks who receives the item.
        Player.playerID = "MYC0D9";
        Player.stamps = 1;
        DropOn(page, page.giftTarget);
        Assert.NotNull(Assert.IsType<Lotuswell.Menus.FriendMenu>(Assert.Single(_g.Menus)).sendingScenery);
    }

    [Fact]
    public void DraggingBelowTheCoinBarClampsTheItemWithoutTurningIt()
    {
        var page = _g.Tank;
        var item = LongPress(page, out var at);
        float rotation = item.Rotation;
        // Two points above the lower edge is within the bar, so Y is held at the margin. The item
        // keeps its angle there; only the later move, sideways and back up, turns it.
        _g.Move(new Vector2(at.X, -Director.HalfHeight + 2));
        Assert.Equal(Hud.marginBottom - Director.HalfHeight, item.Y, 3);
        Assert.Equal(rotation, item.Rotation);
        _g.Move(new Vector2(at.X + 40, 0));
        Assert.True(item.Rotation > rotation);
        _g.Release(new Vector2(at.X + 40, 0));
    }

    [Fact]
    public void ALongPressOnTheBackgroundOrEmptyWaterStartsNoDrag()
    {
        var page = _g.Tank;
        var item = GroundItem(page);
        // A point on the other side of the screen from the item, checked to be outside its tap
        // area. The background lies beneath it, and one second is well past the long-press time.
        var empty = new Vector2(item.tapRect.Center.X > 0 ? -250 : 250, 300);
        Assert.False(item.tapRect.Contains(empty));
        _g.Press(empty);
        _g.Seconds(1);
        Assert.Null(page.draggingScenery);
        _g.Release(empty);
        Assert.Empty(_g.Menus);
    }

    [Fact]
    public void ACancelledTouchPutsTheItemDownAndLeavesNoLongPressBehind()
    {
        var page = _g.Tank;
        var item = LongPress(page, out var at);
        Assert.NotNull(page.draggingScenery);
        // The cancellation is taken up in the next frame, so one has to run before the page is
        // checked.
        _g.Backend.CancelTouch();
        _g.Frames(1);
        Assert.Null(page.draggingScenery);
        Assert.False(page.sellTarget.Visible);

        // A touch cancelled before its long press fires never becomes one.
        _g.Press(item.tapRect.Center);
        _g.Backend.CancelTouch();
        _g.Seconds(1);
        Assert.Null(page.draggingScenery);
    }

    [Fact]
    public void HoldingOnAfterATargetFiredStartsNothingMore()
    {
        var page = _g.Tank;
        var item = LongPress(page, out var at);
        // Put the item on the sell target's spot, so the finger stays still over it.
        var target = DragOnto(at, page.sellTarget);
        _g.Frames(90);
        // A finger resting this long would count as another long press or fire the target again.
        // One dialog, an empty queue and no menu show that the touch was used up by the first
        // firing.
        _g.Seconds(1);
        Assert.Null(page.draggingScenery);
        _g.Release(target);
        Assert.NotNull(_g.Dialog.Current);
        Assert.Empty(LWDialogQueue.dialogs);
        Assert.Empty(_g.Menus);
    }

    [Theory]
    [InlineData(1u, -300f, 0u)]   // leftwards: the next habitat; past the last, the first
    [InlineData(0u, 300f, 1u)]    // rightwards from the first: the last
    [InlineData(1u, 300f, 0u)]
    public void SwipesWrapThroughTheHabitatOrder(uint from, float dx, uint expected)
    {
        // Marks the nursery's tip as seen, so that it does not come up when a swipe starts or ends
        // there.
        Player.Tips[VHTutorial.GetStepTipName(VHTutorial.Step.NurseryOpen)] = true;
        // The new player has two habitats, 0 and 1, so a swipe either way leads to the other one
        // and the ends wrap round.
        var page = from == 1 ? _g.Tank : Rebuild(from);
        Assert.Equal(from, page.tankID);
        _g.Swipe(new Vector2(0, 100), dx, 20);
        Assert.Contains("woosh", _g.Sounds);
        Assert.Equal(expected, _g.WaitForHabitat().tankID);
        Assert.Equal(expected, (uint)Player.viewingTank);
    }

    [Fact]
    public void ATouchHeldHalfASecondIsNeitherASwipeNorATap()
    {
        var page = _g.Tank;
        var frog = page.frogs[0];
        // Keeps the frog under the finger; if it hopped away, the missing menu would prove
        // nothing.
        frog.freeze = true;
        var p = frog.tapRect.Center;
        _g.Press(p);
        _g.Seconds(0.55);
        _g.Move(p + new Vector2(-300, 0));
        _g.Release(p + new Vector2(-300, 0));
        // Gives a page change or a menu time to appear before their absence is checked.
        _g.Frames(40);
        Assert.Same(page, _g.Page);
        Assert.Empty(_g.Menus);
    }

    [Fact]
    public void ATapOnAFrogOpensItsDetails()
    {
        var page = _g.Tank;
        var frog = page.frogs[0];
        // All frogs are frozen, so none can leave the spot or hop in front of it between reading
        // the place and tapping.
        foreach (var f in page.frogs) f.freeze = true;
        _g.Tap(frog.tapRect.Center);
        Assert.IsType<FrogDetails>(Assert.Single(_g.Menus));
        Assert.False(Hud.tankTabVisible);
    }

    /// <summary>
    /// A value of -1 switches that part of the case off: no hop, or a tap on the centre instead of
    /// beside the edge.
    /// </summary>
    [Theory]
    [InlineData(3, -1f, true)]     // it hopped away a moment ago
    [InlineData(30, -1f, false)]   // it left half a second ago
    [InlineData(-1, 8f, true)]     // a few points off its edge
    [InlineData(-1, 30f, false)]   // well beside it
    public void ATapFindsTheFrogWhereItJustWasOrAFewPointsOff(int framesSinceHop, float offEdge, bool opens)
    {
        var page = _g.Tank;
        // Without jumps of their own the frogs move only where this test puts them, and the others
        // stand far from the tap.
        foreach (var f in page.frogs) f.jumpEnabled = false;
        var frog = page.frogs[0];
        frog.SetPosition(-150, 0);
        foreach (var other in page.frogs.Skip(1)) other.SetPosition(150, 350);
        _g.Frames(20);
        // Taken before the hop, so the tap goes to the old place. A frog moved by 200 is found
        // there 3 frames later but not 30; without a hop, 8 points left of the edge still count
        // and 30 do not.
        var rect = frog.tapRect;
        var at = offEdge < 0 ? rect.Center : new Vector2(rect.X - offEdge, rect.Center.Y);
        if (framesSinceHop >= 0)
        {
            frog.X += 200;
            _g.Frames(framesSinceHop);
        }
        _g.Tap(at);
        if (opens) Assert.Same(frog.fInfo, Assert.IsType<FrogDetails>(Assert.Single(_g.Menus)).frog);
        else Assert.Empty(_g.Menus);
    }

    [Fact]
    public void TheHabitatTabOpensTheHabitatList()
    {
        Hud.HandleTankTab(null);
        _g.Frames(1);
        Assert.Equal("habitats_list", Assert.Single(_g.Menus).Name);
        Assert.False(Hud.tankTabVisible);
    }

    [Fact]
    public void TheMenusAddAndRemoveFrogsAndSceneryWithoutARebuild()
    {
        var page = _g.Tank;
        // Born this very second, so the page has to show it as an egg.
        var record = new FrogInfo { u = 77, t = 1, d = new LWDNA(2, 3, 4).dnaToArr(), h = 100, b = VHUtils.now, l = VHUtils.now };
        page.addFrog(record);
        Assert.Equal(3, page.frogs.Count);
        Assert.True(page.frogs[^1].isEgg);
        page.removeFrog(77);
        // An id that no frog has must leave the list as it is, so two frogs remain and not one.
        page.removeFrog(12345);
        Assert.Equal(2, page.frogs.Count);
        var item = GroundItem(page);
        page.removeSceneryWithID((uint)item.sceneryData.usid);
        Assert.Null(item.Container);
        // A new node around the same record; adding it must bring the item back to both the page
        // and the save.
        page.addScenery(new Scenery(item.sceneryData));
        Assert.Contains(page.scenery, s => s.sceneryData.usid == item.sceneryData.usid);
        Assert.Contains(_g.Save.sc, a => a[1] == item.sceneryData.usid);
    }

    [Fact]
    public void TheStarterFrogsOfIdsThreeAndFourKeepTheirColours()
    {
        var save = _g.Save;
        Assert.Equal(new long[] { 3, 4 }, save.f.Select(f => f.u));
        // Gives both frogs other colours, so the values after the rebuild can only come from the
        // page, which goes by the ids 3 and 4.
        foreach (var f in save.f) f.dna = new LWDNA(5, 5, 5);
        Rebuild(1);
        Assert.Equal(new long[] { 0, 6, 0 }, save.f.Single(f => f.u == 3).d);
        Assert.Equal(new long[] { 1, 7, 0 }, save.f.Single(f => f.u == 4).d);
    }

    [Fact]
    public void TheNurseryIsNamedSoAndShowsItsTip()
    {
        var page = Rebuild(0);
        Assert.Equal("nursery", page.Name);
        Assert.True(Player.Tips.ContainsKey(VHTutorial.GetStepTipName(VHTutorial.Step.NurseryOpen)));
    }

    [Fact]
    public void TheCommunityInvitationComesOnceFromLevelTwo()
    {
        Assert.Null(_g.Dialog.Current);
        _g.Save.l = 2;
        Rebuild(1);
        _g.Frames(20);
        var dlg = _g.Dialog.Current!;
        Assert.Equal("Join the community of Lotuswell fans on Discord for help, strategies and news!", dlg.messageText);
        // The first button accepts and opens the browser. The preference set along with it is what
        // keeps the invitation from returning on the next build.
        _g.PressDialog(0);
        Assert.Equal("https://community.lotuswell.example/invite", Browser.LastOpened);
        Assert.Equal(1, Preferences.GetInt("discord_popup0"));
        Rebuild(1);
        _g.Frames(20);
        // Another dialog may well be up, so only the invitation itself is ruled out.
        Assert.True(_g.Dialog.Current == null || !_g.Dialog.Current.messageText.Contains("Discord"));
    }

    [Fact]
    public void MissingArtIsLoggedAndShowsNothing()
    {
        var row = SceneryTable.sceneryInfoWithID(1)!;
        Assert.Equal(SceneryType.Ground, row.type);
        // The table row is shared by all tests, so the name is kept and put back in the finally
        // block even if an assertion fails.
        string fileName = row.fileName;
        AddGround(0, 1, 0, 0);
        try
        {
            row.fileName = "no_such_art.png";
            var page = Rebuild(0);
            var item = GroundItem(page);
            Assert.Null(item.image);
            // The node stays on the stage without an image, so missing art costs the picture but
            // neither the item nor the page.
            Assert.True(item.IsOnStage);
            Assert.Contains(_g.LogLines, l => l.Contains("no_such_art"));
            Assert.Same(page, _g.Page);
        }
        finally { row.fileName = fileName; }
    }

    [Fact]
    public void AnEggInTheNurseryHatchesOnScreenAndItsFrogsHopAndBlink()
    {
        Player.Tips[VHTutorial.GetStepTipName(VHTutorial.Step.NurseryOpen)] = true;
        var dna = new LWDNA(2, 3, 1);
        // The term is in minutes, hence the 60: a term of 10 gives 600 s, and the clock then jumps
        // by 360 s, enough for the egg to hatch with the page open.
        long term = PatternTable.termLengthForPattern(dna.patternId) * 60L;
        Player.AddNewFrog(new FrogInfo { t = 0, d = dna.dnaToArr(), h = 255, b = VHUtils.now, l = VHUtils.now }, Frog.OriginSource.Breed);
        var page = Rebuild(0);
        var egg = Assert.Single(page.frogs);
        Assert.True(egg.isEgg);

        Clock.Advance(TimeSpan.FromSeconds(term * 0.6));
        _g.Frames(1);
        Assert.False(egg.isEgg);
        Assert.Equal(egg.fInfo!.frogScale, egg.Scale, 4);

        bool hopped = false, blinked = false;
        // Hops and blinks come at no fixed moment, so each frame is sampled until both were seen.
        // The limit of 3000 frames keeps a frog that does neither from hanging the test.
        for (int i = 0; i < 3000 && !(hopped && blinked); i++)
        {
            _g.Frames(1);
            hopped |= egg.isJumping;
            blinked |= egg.isBlinking;
        }
        Assert.True(hopped && blinked);
    }
}
