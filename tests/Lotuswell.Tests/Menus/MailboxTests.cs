/*
 * Follows shipments through the mailbox, from countdown to delivery or removal, inside a running
 * habitat scene. Ship puts a shipment into the player's mail, Open shows the Mailbox over the
 * habitat, and Row and Tagged reach into its rows for taps and checks. Shipments have to be added
 * before Open so that the rows include them. Delivery goes on through a TankList in which the
 * player picks the destination, and results are checked in the stored save and, where something
 * was placed, in the live tank as well.
 */
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Tests.Menus;

/// <summary>The mailbox: its rows and countdowns, express delivery for stamps, delivery into a habitat, removal.</summary>
public sealed class MailboxTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.InHabitat();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Read anew on each use, so it follows a clock that a test has moved.
    /// </summary>
    static long Now => GameDriver.Now;

    /// <summary>
    /// Builds one shipment arriving arrivesIn seconds from now; 0 means it is already there. A
    /// scenery row wins over raw values, and raw values over a frog. The raw list skips LWDNA,
    /// which lets a test store numbers outside the tables.
    /// </summary>
    static Shipment Ship(LWDNA? frog = null, long arrivesIn = 0, long? sceneryRow = null, List<long>? raw = null, string? from = null)
    {
        var s = new Shipment { u = Player.lifetimeShipments, a = Now + arrivesIn, fr = from };
        if (sceneryRow is { } sid) { s.shipmentType = ShipmentType.Scenery; s.s = new List<long> { 0, 0, sid, 0 }; }
        else if (raw != null) { s.shipmentType = ShipmentType.Frog; s.f = raw; }
        else s.frog = frog ?? new LWDNA(2, 3, 1);
        Player.AddShipment(s);
        return s;
    }

    Mailbox Open() => _bed.OpenFromHabitat(new Mailbox());

    static LWListItem Row(Mailbox m, int i) => m.list.ItemAtIndex(i);
    /// <summary>
    /// Finds a row's button by its tag; First throws if the row has none, and the cast throws if
    /// the node is of another type.
    /// </summary>
    static T Tagged<T>(LWListItem row, int tag) where T : Node => (T)row.Children.First(c => c.Tag == tag);
    static IEnumerable<string> Texts(LWListItem row) => row.Children.OfType<LWLabel>().Select(l => l.text);

    /// <summary>
    /// The capacity is 8 shipments, or 32 for a VIP.
    /// </summary>
    [Theory]
    [InlineData(false, "Mailbox (0/8)")]
    [InlineData(true, "Mailbox (0/32)")]
    public void AnEmptyMailboxShowsItsCapacity(bool vip, string title)
    {
        Player.isVIP = vip;
        var box = Open();
        Assert.Equal(title, box.title.text);
        Assert.Equal(0, box.list.ItemCount());
    }

    [Fact]
    public void ARowShowsWhatIsComingFromWhomAndItsCountdownUntilItArrives()
    {
        // The sender is stored by the friend's i value, and the row shows the n value of the
        // matching friend.
        Player.friends.Add(new LWFriend { i = "ABC", n = "Tansy" });
        var code = new LWDNA(2, 3, 1);
        Ship(code, arrivesIn: 90 * 60, from: "ABC");
        var row = Row(Open(), 0);
        Assert.Contains(code.name, Texts(row));
        Assert.Contains("From: Tansy", Texts(row));
        Assert.Contains("Arrives in 1h 30m", Texts(row));
        Assert.True(Tagged<Sprite>(row, Mailbox.stampBtnTag).Visible);
        Assert.False(Tagged<Sprite>(row, Mailbox.removeBtnTag).Visible);

        // Moving the clock does not redraw the row, so the game has to run on for a while before
        // the open row turns to "Delivered". The same row object is checked, so it must change in
        // place.
        Lotuswell.Platform.Engine.Clock.Set(Lotuswell.Platform.Engine.Clock.UtcNow.AddMinutes(91));
        _bed.Seconds(5.1);
        Assert.Contains("Delivered", Texts(row));
        Assert.True(Tagged<Sprite>(row, Mailbox.removeBtnTag).Visible);
        Assert.False(Tagged<Sprite>(row, Mailbox.alertBtnTag).Visible);
    }

    /// <summary>
    /// The price rounds up in steps of 14400 seconds: 3 h 59 min is 14340 seconds and costs 1
    /// stamp, 4 h 1 min is 14460 seconds and costs 2. The last case asks StampPrice directly and
    /// never taps the row.
    /// </summary>
    [Theory]
    [InlineData(3 * 3600 + 59 * 60, "Use 1 stamp to instantly deliver this shipment?", 1)]
    [InlineData(4 * 3600 + 60, "Use 2 stamps to instantly deliver this shipment?", 2)]
    [InlineData(0, null, 0)]
    public void ExpressDeliveryCostsAStampPerStartedFourHoursAndIsStoredAtOnce(long arrivesIn, string? question, int price)
    {
        var s = Ship(arrivesIn: arrivesIn);
        var box = Open();
        long stamps = Player.stamps;
        if (question == null)
        {
            // Ran out but not refreshed yet: still offered, for nothing.
            Lotuswell.Platform.Engine.Clock.Set(Lotuswell.Platform.Engine.Clock.UtcNow.AddSeconds(1));
            Assert.Equal(0, Mailbox.StampPrice(s));
            return;
        }
        _bed.TapRow(Row(box, 0));
        Assert.Equal(question, _bed.Dialog.Message);
        _bed.Dialog.Press("Use");
        Assert.Equal(stamps - price, Player.stamps);
        // Express delivery works by moving the arrival time to now, and both that and the lower
        // stamp count must already be in the save.
        Assert.Equal(Now, _bed.StoredSave.sh.Single().a);
        Assert.Equal(stamps - price, _bed.StoredSave.s);
        Assert.Contains("Delivered", Texts(Row(box, 0)));
    }

    [Fact]
    public void WithoutTheStampsTheProShopIsOffered()
    {
        // Ten hours start a third block of four, so the price is 3 stamps against the 2 the player
        // has, which must stay untouched.
        Ship(arrivesIn: 10 * 3600);
        Player.stamps = 2;
        _bed.TapRow(Row(Open(), 0));
        Assert.Equal("You don't have enough stamps to instantly deliver this item.", _bed.Dialog.Message);
        _bed.Dialog.Press("Pro Shop");
        Assert.Equal("pro_shop", _bed.TopMenu!.Name);
        Assert.Equal(2, Player.stamps);
    }

    [Fact]
    public void TheAlertToggleChangesOnlyItsFlag()
    {
        var s = Ship(arrivesIn: 3600);
        var row = Row(Open(), 0);
        var alert = Tagged<Sprite>(row, Mailbox.alertBtnTag);
        Assert.Equal(0.2f, alert.Alpha);
        // The toggle sits on a row that itself reacts to taps. The tap must not reach the row as
        // well, hence the checks that no dialog opens and the arrival time stays the same.
        _bed.Tap(alert);
        Assert.True(s.hasNotifications);
        Assert.Equal(1f, alert.Alpha);
        Assert.Equal(Now + 3600, s.a);
        Assert.False(_bed.Dialog.IsShown);
        Assert.Equal(1, _bed.StoredSave.sh.Single().n);
    }

    [Fact]
    public void TheBackKeyKeepsAShipmentThatRemoveWouldLoseForGood()
    {
        Ship();
        Ship(new LWDNA(1, 1, 1));
        var row = Row(Open(), 0);
        // First round: the back key counts as "Keep", so both shipments are still stored.
        _bed.Tap(Tagged<Sprite>(row, Mailbox.removeBtnTag));
        _bed.SettleDialog();
        Assert.Equal("Remove Item,Keep", string.Join(",", _bed.Dialog.Captions));
        _bed.BackAndWait();
        Assert.False(_bed.Dialog.IsShown);
        Assert.Equal(2, _bed.StoredSave.sh.Count);

        _bed.Tap(Tagged<Sprite>(row, Mailbox.removeBtnTag));
        _bed.Dialog.Press("Remove Item");
        Assert.Single(_bed.StoredSave.sh);
        // The mailbox is shown again with the rest, over the old one.
        Assert.Equal(2, _bed.Menus.Count);
        var again = Assert.IsType<Mailbox>(_bed.TopMenu);
        Assert.Equal("Mailbox (1/8)", again.title.text);

        // Removing the last shipment closes the menus altogether instead of showing an empty
        // mailbox, including the older one left underneath.
        _bed.Tap(Tagged<Sprite>(Row(again, 0), Mailbox.removeBtnTag));
        _bed.Dialog.Press("Remove Item");
        Assert.Empty(_bed.StoredSave.sh);
        Assert.Empty(_bed.Menus);
        Assert.Contains(_bed.AnalyticsEvents, e => e.name == "frog_out");
    }

    [Fact]
    public void ADeliveredFrogGoesIntoTheChosenHabitatGrownWildAndHalfHappy()
    {
        // The 5 as third DNA value is how the delivered frog is picked out from the starters
        // below.
        var code = new LWDNA(2, 3, 5);
        Ship(code);
        var box = Open();
        var row = Row(box, 0);
        _bed.Tap(Tagged<Sprite>(row, Mailbox.placeBtnTag));
        var list = Assert.IsType<TankList>(_bed.TopMenu);
        // When the list serves to choose a destination, its rows carry no options button, so a tap
        // can only mean the habitat.
        Assert.Empty(list.RowFor(1)!.Children.OfType<SpriteButton>());
        _bed.TapRow(list.RowFor(1)!);

        Assert.Empty(_bed.Menus);
        Assert.Empty(_bed.StoredSave.sh);
        var frog = _bed.StoredSave.f.Single(f => f.t == 1 && f.d![2] == 5);
        Assert.Equal(127, frog.h);
        Assert.Equal(1, frog.w);
        Assert.True(frog.frogScale >= Frog.fullGrownScale);
        // The frog must also appear in the running tank, not just in the save.
        Assert.Contains(_bed.Tank.frogs, n => n.fInfo!.u == frog.u);
    }

    [Fact]
    public void AFrogIsNotDeliveredIntoAFullHabitat()
    {
        // Six frogs join the two starters, which makes eight and fills the habitat.
        for (int i = 0; i < 6; i++) _bed.Frog(tank: 1);
        _bed.Continue();
        Ship();
        _bed.TapRow(Row(Open(), 0));
        _bed.TapRow(((TankList)_bed.TopMenu!).RowFor(1)!);
        Assert.Equal("Destination habitat is full.", _bed.Dialog.Message);
        // A refused delivery keeps the shipment, so the frog is not lost.
        Assert.Single(_bed.StoredSave.sh);
    }

    /// <summary>
    /// Finds the first scenery table row of the type and level, leaving out event-limited items;
    /// the parameter types set it apart from the Row that fetches a mailbox row.
    /// </summary>
    static long Row(SceneryType type, int level) =>
        Enumerable.Range(0, SceneryTable.sceneryCount).First(i => SceneryTable.sceneryInfoWithID(i) is { } info && info.type == type && info.level == level && !info.eventLimited);

    /// <summary>
    /// Seven more items fill the habitat just as in the ground item test, yet a background still
    /// goes in because it takes the place of the old one. Exactly one background may remain, in the
    /// save and in the tank.
    /// </summary>
    [Fact]
    public void ADeliveredBackgroundReplacesTheOldOneEvenInAFullHabitat()
    {
        for (int i = 0; i < 7; i++) Player.addScenery(new SceneryData { sid = 0, tankID = 1, usid = Player.lifetimeScenery, position = 400400000 });
        long sid = Row(SceneryType.Background, 2);
        Ship(sceneryRow: sid);
        var row = Row(Open(), 0);
        Assert.Contains("Background", Texts(row));
        _bed.TapRow(row);
        _bed.TapRow(((TankList)_bed.TopMenu!).RowFor(1)!);

        Assert.Empty(_bed.Menus);
        var backgrounds = Player.sceneryForTank(1).Where(d => SceneryTable.sceneryInfoWithID((int)d.sid)!.type == SceneryType.Background).ToList();
        Assert.Equal(sid, Assert.Single(backgrounds).sid);
        Assert.Equal(sid, Assert.Single(_bed.Tank.scenery, s => s.info!.type == SceneryType.Background).sceneryData.sid);
    }

    [Fact]
    public void AGroundItemIsNotDeliveredIntoAHabitatWithNineItems()
    {
        // Seven items on top of the two the habitat starts with make nine, which leaves no room
        // for a ground item.
        for (int i = 0; i < 7; i++) Player.addScenery(new SceneryData { sid = 0, tankID = 1, usid = Player.lifetimeScenery });
        long sid = Row(SceneryType.Ground, 3);
        Ship(sceneryRow: sid);
        var row = Row(Open(), 0);
        Assert.Contains("+" + SceneryTable.sceneryInfoWithID((int)sid)!.HappyBonus + " happiness", Texts(row));
        _bed.TapRow(row);
        _bed.TapRow(((TankList)_bed.TopMenu!).RowFor(1)!);
        Assert.Equal("Destination habitat is full.", _bed.Dialog.Message);
        Assert.Single(_bed.StoredSave.sh);
    }

    [Fact]
    public void ShipmentsOutsideTheTablesShowAsMissingAndStayRemovable()
    {
        // Three kinds of damage: a frog value beyond the tables, a scenery row beyond the table,
        // and a frog shipment with no data. The last is broken after it was added, which works
        // because the player holds the same object. Rows keep this order.
        Ship(raw: new List<long> { 999, 0, 1 });
        Ship(sceneryRow: 99999);
        var damaged = Ship();
        damaged.f = null;
        var box = Open();
        Assert.Equal(3, box.list.ItemCount());
        Assert.Contains("Missing Frog", Texts(Row(box, 0)));
        Assert.Contains("Missing Frog", Texts(Row(box, 2)));

        // Tapping the damaged scenery explains the problem and returns to the mailbox instead of
        // opening the habitat list.
        _bed.TapRow(Row(box, 1));
        Assert.Equal("This item can no longer be delivered. You can remove it from your Mailbox.", _bed.Dialog.Message);
        _bed.Dialog.Press("Continue");
        Assert.IsType<Mailbox>(_bed.TopMenu);

        _bed.Tap(Tagged<Sprite>(Row(box, 0), Mailbox.removeBtnTag));
        Assert.Equal("Remove this\nMissing Frog\n from your Mailbox?\n\nYou will permanently lose this item!", _bed.Dialog.Message);
        _bed.Dialog.Press("Remove Item");
        Assert.Equal(2, _bed.StoredSave.sh.Count);
        // The list pattern does not match null, so the shipment without data can stay in the list
        // without breaking this check.
        Assert.DoesNotContain(_bed.StoredSave.sh, s => s.f is [999, ..]);
    }

    /// <summary>
    /// Opened from the main menu, the mailbox lies on top of it, giving two menus, and the close
    /// button dismisses both at once.
    /// </summary>
    [Fact]
    public void TheMainMenuOpensTheMailboxOverItself()
    {
        Ship();
        _bed.Tap(Hud.instance!.menuButton);
        var menu = Assert.IsType<MainMenu>(_bed.TopMenu);
        _bed.Tap(menu.ButtonFor("Mailbox"));
        Assert.IsType<Mailbox>(_bed.TopMenu);
        Assert.Equal(2, _bed.Menus.Count);
        _bed.Tap(Hud.instance!.closeButton);
        Assert.Empty(_bed.Menus);
    }
}
