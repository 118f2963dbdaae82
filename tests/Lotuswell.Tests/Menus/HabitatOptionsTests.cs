/*
 * Drives the options dialog of a habitat row in a running game and checks what the player sees
 * against what the save holds. A test first arranges the player's state, then calls Open, which
 * puts a TankList on screen and keeps it in _list, then Options, which opens the dialog from a row
 * of that list. Choose and Option work on the dialog now showing, so they need Options before
 * them. Outcomes are read from the dialog, the live tank and StoredSave, the last showing that a
 * change was written and not just held in memory.
 */
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Tests.Menus;

/// <summary>The options of a habitat's row: the six buttons, the frog line for the clipboard, and the happiness update they run.</summary>
public sealed class HabitatOptionsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a test starts with its own
    /// game and Dispose tears it down.
    /// </summary>
    readonly GameDriver _bed = GameDriver.InHabitat();
    /// <summary>
    /// Null until Open runs; Options and the row lookups in the tests depend on it.
    /// </summary>
    TankList _list = null!;

    public void Dispose() => _bed.Dispose();

    TankList Open()
    {
        _list = _bed.OpenFromHabitat(new TankList(null, null, false, null));
        return _list;
    }

    /// <summary>
    /// Single demands exactly one sprite button on the row, so a second one there would make this
    /// throw. The dialog must settle before its message is read; the assertion stops a test early
    /// if something else came up.
    /// </summary>
    void Options(long h)
    {
        _bed.Tap(_list.RowFor(h)!.Children.OfType<SpriteButton>().Single());
        _bed.SettleDialog();
        Assert.StartsWith("Habitat Options", _bed.Dialog.Message);
    }

    /// <summary>
    /// Looks only in the current dialog and throws unless exactly one button carries the caption,
    /// so a call also proves the option exists. The data button has no label, is passed over by the
    /// null check, and has to be found by that missing label instead.
    /// </summary>
    LWButton Option(string caption) =>
        _bed.Dialog.Current!.Children.OfType<LWButton>().Single(b => b.label?.text == caption);

    /// <summary>
    /// The frames after the tap let the old dialog go and the next one appear, so callers can read
    /// the new message straight away.
    /// </summary>
    void Choose(string caption)
    {
        _bed.Tap(Option(caption));
        _bed.Frames(12);
    }

    /// <summary>
    /// With no frog in the habitat the lock option reads "Unlock All", the same caption as when all
    /// its frogs are locked. The four frog options are dimmed to 0.3, while Rename stays at full
    /// alpha because it needs no frogs.
    /// </summary>
    [Fact]
    public void AnEmptyHabitatDimsTheFrogButtonsAndOffersUnlockAll()
    {
        _bed.Habitats(3);
        Open();
        Options(2);
        string[] all = { "Move All", "Sell All", "Gift All", "Unlock All", "Rename", "Reorder" };
        Assert.Equal(all, _bed.Dialog.Current!.Children.OfType<LWButton>().Where(b => b.label != null && b.label.text != "Cancel").Select(b => b.label!.text));
        foreach (var caption in all[..4]) Assert.Equal(0.3f, Option(caption).Alpha);
        Assert.Equal(1f, Option("Rename").Alpha);

        // A tap on a dimmed option must leave the options dialog standing instead of asking about
        // a sale.
        _bed.Tap(Option("Sell All"));
        Assert.StartsWith("Habitat Options", _bed.Dialog.Message);

        // The data button copies an empty line and still says so.
        Clipboard.SetText("old");
        _bed.Tap(_bed.Dialog.Current!.Children.OfType<LWButton>().Single(b => b.label == null));
        _bed.Frames(12);
        Assert.Equal("Set data copied to clipboard.", _bed.Dialog.Message);
        Assert.Equal("", Clipboard.GetText());
    }

    /// <summary>
    /// The two starter frogs of habitat 1 give two groups of colon-separated numbers, joined by a
    /// comma in one line.
    /// </summary>
    [Fact]
    public void TheDataButtonCopiesTheFrogsAsASetLine()
    {
        Open();
        Options(1);
        _bed.Tap(_bed.Dialog.Current!.Children.OfType<LWButton>().Single(b => b.label == null));
        _bed.Frames(12);
        Assert.Equal("1:0:6:0,1:1:7:0", Clipboard.GetText());
    }

    /// <summary>
    /// The caption follows the state of the frogs: the starters begin unlocked, so "Lock All" is
    /// offered first, and once they are locked a newly opened dialog offers "Unlock All". Flags are
    /// read from the stored save, so a change made only in memory would fail.
    /// </summary>
    [Fact]
    public void LockAllAndUnlockAllSwitchEveryFrogAndStoreIt()
    {
        Open();
        Options(1);
        Choose("Lock All");
        Assert.All(_bed.StoredSave.f.Where(f => f.t == 1), f => Assert.Equal(1, f.lk));
        Assert.False(_bed.Dialog.IsShown);

        Options(1);
        Choose("Unlock All");
        Assert.All(_bed.StoredSave.f.Where(f => f.t == 1), f => Assert.Equal(0, f.lk));
    }

    [Fact]
    public void SellAllSellsTheUnlockedFrogsOnceEvenForADoubleTap()
    {
        // Locked, so it has to outlive the sale and be the one frog left in the habitat.
        var keep = _bed.Frog(tank: 1, locked: true);
        Open();
        // The frogs, their total value and the coins are taken before the sale, since afterwards
        // the sold frogs can no longer be looked up through the player.
        var sold = Player.frogsForTank(1).Where(f => !f.isLocked).ToList();
        long value = sold.Sum(f => (long)f.frogValue);
        long coins = Player.coins;
        Options(1);
        // The button is looked up once and tapped twice by screen position, with no call to Option
        // in between, which would search whatever dialog is current by then. The empty waiting
        // queue then shows that the second tap did not line up another question.
        var sell = Option("Sell All");
        _bed.TapAt(UIDriverPoint(sell));
        _bed.TapAt(UIDriverPoint(sell));
        _bed.Frames(12);
        Assert.Equal("Sell all the frogs in this habitat for " + value.ToString("n0", System.Globalization.CultureInfo.InvariantCulture) + " coins?", _bed.Dialog.Message);
        Assert.Empty(_bed.Dialog.Waiting);

        _bed.Dialog.Press("Sell All");
        Assert.Equal(coins + value, Player.coins);
        Assert.Equal(new[] { keep.u }, _bed.StoredSave.f.Where(f => f.t == 1).Select(f => f.u));
        Assert.Equal(coins + value, _bed.StoredSave.c);
        // The sold frogs must leave the running tank too, not just the save.
        Assert.DoesNotContain(_bed.Tank.frogs, n => sold.Any(f => f.u == n.fInfo!.u));
        Assert.IsType<TankList>(Assert.Single(_bed.Menus));
        Assert.Contains("coins", _bed.Sounds);
    }

    static System.Numerics.Vector2 UIDriverPoint(LWButton b) => Driver.GameDriver.ScreenPoint(b);

    [Fact]
    public void SellAllOfLockedFrogsAsksAboutNoCoinsAndStillSavesAndReopens()
    {
        // Locked before the list opens, so nothing can be sold: the question names 0 coins and
        // both starters remain after confirming. The list is still replaced by a new instance,
        // which is why _list is no longer the top menu.
        foreach (var f in Player.frogsForTank(1)) f.isLocked = true;
        Open();
        Options(1);
        Assert.NotNull(Option("Unlock All"));
        Choose("Sell All");
        Assert.Equal("Sell all the frogs in this habitat for 0 coins?", _bed.Dialog.Message);
        _bed.Dialog.Press("Sell All");
        Assert.Equal(2, Player.frogsForTank(1).Count);
        Assert.IsType<TankList>(Assert.Single(_bed.Menus));
        Assert.NotSame(_list, _bed.TopMenu);
    }

    /// <summary>
    /// One eligible frog costs 1 stamp, or 0 for a VIP. The price is asked in either case, and a
    /// lack of stamps is reported only after "Gift All" is pressed, so the second case sees the
    /// same question as the first before the refusal.
    /// </summary>
    [Theory]
    [InlineData(false, 10, "Gift the frogs in this habitat for 1 stamps?", null)]
    [InlineData(false, 0, "Gift the frogs in this habitat for 1 stamps?", "You don't have enough Stamps for that.")]
    [InlineData(true, 0, "Gift the frogs in this habitat for 0 stamps?", null)]
    public void GiftAllCountsOnlyTameUnlockedGrownFrogs(bool vip, long stamps, string question, string? refusal)
    {
        // The starters are wild; of these only the first is eligible.
        _bed.Frog(tank: 1);
        // One frog fails for being locked, the next for being too young, so each rule is tested
        // apart from the other.
        _bed.Frog(tank: 1, locked: true);
        _bed.Frog(tank: 1, age: 60);
        Player.isVIP = vip;
        Player.stamps = stamps;
        Open();
        Options(1);
        Choose("Gift All");
        Assert.Equal(question, _bed.Dialog.Message);
        _bed.Dialog.Press("Gift All");
        if (refusal != null) Assert.Equal(refusal, _bed.Dialog.Message);
        else Assert.Single(Assert.IsType<FriendMenu>(_bed.TopMenu).sendingFrogs!);
    }

    /// <summary>
    /// The habitat holds just the two wild starters, so the count of eligible frogs is zero and a
    /// notice replaces the price question.
    /// </summary>
    [Fact]
    public void GiftAllWithoutEligibleFrogsSaysSo()
    {
        Open();
        Options(1);
        Choose("Gift All");
        Assert.Equal("There are no eligible frogs to gift in this habitat.", _bed.Dialog.Message);
    }

    [Fact]
    public void MoveAllOfEggsNeedsTheBabyproofKit()
    {
        // Age 0 makes it an egg, and tank 0 is the nursery.
        _bed.Frog(tank: 0, age: 0);
        Open();
        Options(0);
        Choose("Move All");
        Assert.Equal("Pro Shop,Continue", string.Join(",", _bed.Dialog.Captions));
        _bed.Dialog.Press("Pro Shop");
        Assert.Equal("pro_shop", _bed.TopMenu!.Name);
        // Going to the shop must not leave a move half begun on the list.
        Assert.Null(_list.movingTank);
    }

    /// <summary>
    /// Relies on the driver's player not being a VIP by default.
    /// </summary>
    [Theory]
    [InlineData("Rename")]
    [InlineData("Reorder")]
    public void RenameAndReorderAreForVips(string caption)
    {
        Open();
        Options(1);
        Choose(caption);
        Assert.Equal("This feature is only available to VIPs.", _bed.Dialog.Message);
    }

    [Fact]
    public void RenamingKeepsSixteenTypableCharactersAndAnEmptyNameRemovesIt()
    {
        Player.isVIP = true;
        Open();
        Options(1);
        Choose("Rename");
        Assert.Equal("Give this habitat a name.\n ", _bed.Dialog.Message);
        // The comma and brackets are dropped and do not count towards the limit: "Lily Pond of the
        // north" is cut after 16 characters to "Lily Pond of the".
        _bed.Backend.Type("Lily, [Pond] of the north");
        _bed.Frames(1);
        _bed.Dialog.Press("Save");
        Assert.Equal("Lily Pond of the", _bed.StoredSave.tankNames[1]);
        Assert.Contains(_list.RowFor(1)!.Children.OfType<LWLabel>(), l => l.text == "Lily Pond of the");

        Options(1);
        Choose("Rename");
        Assert.Equal("Lily Pond of the", _bed.Dialog.Current!.inputText);
        // The field opens with the stored name, so 16 backspaces empty it exactly. Saving then
        // removes the key instead of storing an empty name.
        for (int i = 0; i < 16; i++) _bed.Backend.PressBackspace();
        _bed.Frames(1);
        _bed.Dialog.Press("Save");
        Assert.False(_bed.StoredSave.tankNames.ContainsKey(1));
        Assert.DoesNotContain(_list.RowFor(1)!.Children.OfType<LWLabel>(), l => l.text.StartsWith("Lily", StringComparison.Ordinal));
    }

    [Fact]
    public void ANameFromElsewhereIsShownSafely()
    {
        // Set directly on the player, so the typing filter is bypassed and display has to do the
        // cleaning. The control character and the accented letter go, then 16 characters are kept,
        // ending at the "v" of "very".
        Player.setTankName(1, "Bad\u0007name\u00e9 with a very long tail [x]");
        Open();
        var name = _list.RowFor(1)!.Children.OfType<LWLabel>().Last();
        Assert.Equal("Badname with a v", name.text);
        Assert.Equal("Badname with a v", TankList.DisplayName(Player.getTankName(1)));
    }

    [Fact]
    public void ReorderingSwapsNeighboursInTheStoredOrderWithinTheHabitatRows()
    {
        Player.isVIP = true;
        Player.userLevel = 2;
        _bed.Habitats(3);
        Open();
        Assert.NotNull(_list.buyRow);
        Options(0);
        Choose("Reorder");
        Assert.Same(_list.RowFor(0), _list.reorderingTankItem);
        Assert.Equal(0.9f, _list.RowFor(0)!.Scale);
        // The arrow buttons are told apart by rotation: 270 points up, 90 points down.
        var up = _bed.Dialog.Current!.Children.OfType<LWButton>().Single(b => b.Rotation == 270);
        var down = _bed.Dialog.Current!.Children.OfType<LWButton>().Single(b => b.Rotation == 90);

        // Habitat 0 is already first, so moving up changes nothing. The first move down gives 1,
        // 0, 2.
        _bed.Tap(up);
        Assert.Equal(new long[] { 0, 1, 2 }, _bed.StoredSave.tankOrder);
        _bed.Tap(down);
        Assert.Equal(new long[] { 1, 0, 2 }, _bed.StoredSave.tankOrder);
        Assert.Same(_list.RowFor(0), _list.list.ItemAtIndex(1));
        Assert.True(_list.RowFor(0)!.Y < _list.RowFor(1)!.Y);
        // The first tap gives 1, 2, 0; the second finds habitat 0 last among the habitats and must
        // not swap it with the buy row, which stays at index 3.
        _bed.Tap(down);
        _bed.Tap(down);
        Assert.Equal(new long[] { 1, 2, 0 }, _bed.StoredSave.tankOrder);
        Assert.Same(_list.buyRow, _list.list.ItemAtIndex(3));
        // The numbers follow the order; the nursery keeps its "N".
        Assert.Equal("1", _list.RowFor(1)!.Children.OfType<LWLabel>().First().text);

        _bed.Dialog.Press("Done");
        Assert.Null(_list.reorderingTankItem);
        Assert.Equal(1f, _list.RowFor(0)!.Scale);
    }

    [Fact]
    public void HappinessMovesTwoAMinuteTowardsWhatTheHabitatSupportsAndIsStored()
    {
        _bed.Habitats(3);
        // Scenery worth 4 + 8 and two frogs: the target is 22.
        foreach (var sid in new[] { Level(1), Level(2) }) Player.addScenery(new SceneryData { sid = sid, tankID = 2, usid = Player.lifetimeScenery });
        // Ten minutes at two a minute take 200 to 180, still well above the target of 22. The
        // other frog's 59 seconds are less than a whole minute, so its happiness does not move.
        var stale = _bed.Frog(tank: 2, happiness: 200);
        var fresh = _bed.Frog(tank: 2, happiness: 200);
        stale.l = GameDriver.Now - 600;
        fresh.l = GameDriver.Now - 59;

        TankList.UpdateTankFrogs(2);

        Assert.Equal(180, stale.h);
        Assert.Equal(GameDriver.Now, stale.l);
        Assert.Equal(200, fresh.h);
        Assert.Equal(180, _bed.StoredSave.f.Single(f => f.u == stale.u).h);
    }

    /// <summary>
    /// Takes the first ground item of the level whose bonus override is negative, so that its worth
    /// follows from the level, as the sum in the happiness test needs. First throws if the table
    /// has no such item.
    /// </summary>
    static long Level(int level) =>
        Enumerable.Range(0, SceneryTable.sceneryCount).First(i => SceneryTable.sceneryInfoWithID(i) is { type: SceneryType.Ground, happyBonusOverride: < 0 } info && info.level == level);
}
