/*
 * Checks the sets screen against a set placed straight into the player's list. Show makes that set
 * current and opens the screen, which compares it with the player's frogs; frogs and completed ids
 * must therefore be in place before Show, and a test that adds a frog closes the screen and shows
 * it again. Redeeming is checked through the balances, the stored save and the button's look.
 */
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.UI;
using static Lotuswell.Tests.Menus.MenuRows;

namespace Lotuswell.Tests.Menus;

/// <summary>The current weekly set: its frogs, the found slots, the reward and the redemption.</summary>
public sealed class SetScreenTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer().TipsSeen();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Builds the three lines of the published form. Each entry in the last one is count, base
    /// colour, pattern colour and pattern, so 2:3:4:5 asks for two equal frogs.
    /// </summary>
    static WeeklySet Set(int id, string name, string line) => WeeklySet.setFromString($"{id}\n{name}\n{line}")!;

    Sets Show(WeeklySet set)
    {
        Player.weeklySets = new List<WeeklySet> { set };
        Player.currentSet = set.s;
        return _bed.Open(new Sets());
    }

    [Fact]
    public void FiveFrogsStandAlternatelyLowAndHighTheSecondAndFourthUpsideDown()
    {
        var menu = Show(Set(202610, "Five", "1:0:0:0,1:1:0:0,1:2:0:0,1:3:0:0,1:4:0:0"));
        // The frogs stand 64 apart from -130, so the fifth is at -130 + 4 * 64 = 126.
        Assert.Equal(new float[] { -130, -66, -2, 62, 126 }, menu.frogs.Select(f => f.X));
        Assert.Equal(new float[] { 50, 110, 50, 110, 50 }, menu.frogs.Select(f => f.Y));
        Assert.Equal(new float[] { 0, 180, 0, 180, 0 }, menu.frogs.Select(f => f.Rotation));
        // The id splits into year and week: 202610 is week 10 of 2026.
        Assert.Equal("Week 10, 2026", menu.titleLabel.text);
        Assert.Equal("Five", menu.nameLabel!.text);
    }

    [Fact]
    public void OnlyAFrogGrownPastItsTermFillsASlotAndOneFrogFillsOne()
    {
        int term = (int)GameDriver.Term(5);
        // An age of exactly the term does not count as grown; one second more, as added further
        // down, does.
        _bed.Add(5, baseColor: 3, patternColor: 4, age: term);
        _bed.Add(5, baseColor: 3, patternColor: 4, age: 0);
        var menu = Show(Set(202610, "Twins", "2:3:4:5"));
        Assert.Equal(new[] { false, false }, menu.found);
        _bed.Close();

        _bed.Add(5, baseColor: 3, patternColor: 4, age: term + 1);
        menu = Show(Set(202610, "Twins", "2:3:4:5"));
        // One grown frog fills one of the two equal slots and is not counted twice.
        Assert.Equal(new[] { true, false }, menu.found);
        Assert.Equal(new[] { "Atlases/gui/BreedMenu/breed-radio-on", "Atlases/gui/BreedMenu/breed-radio-off" }, menu.marks.Select(m => m.Element.Name));
        Assert.Equal(64f / 255f, menu.redeemButton.Alpha);
        int stamps = (int)Player.stamps;
        // The button is dim while a slot is open, and a tap on it must neither pay nor record the
        // set.
        _bed.Tap(menu.redeemButton);
        Assert.Equal(stamps, Player.stamps);
        Assert.Empty(Player.completedSets);
        _bed.Close();

        _bed.Add(5, baseColor: 3, patternColor: 4, age: term + 1);
        Assert.Equal(new[] { true, true }, Show(Set(202610, "Twins", "2:3:4:5")).found);
    }

    [Theory]
    [InlineData(1, "reward: 1 stamp & 1 potion")]
    [InlineData(2, "reward: 2 stamps & 2 potions")]
    [InlineData(6, "reward: 6 stamps & 6 potions")]
    public void TheRewardTakesSingularWordsForOne(int r, string text) => Assert.Equal(text, Sets.RewardText(r));

    [Fact]
    public void WithoutACurrentSetTheScreenSaysSoAndRedeemStaysDim()
    {
        Player.currentSet = -1;
        var menu = _bed.Open(new Sets());
        Assert.Equal("No Active Set", menu.titleLabel.text);
        Assert.Empty(menu.frogs);
        Assert.Equal(64f / 255f, menu.redeemButton.Alpha);
    }

    [Fact]
    public void AQuickStillTapNamesAFrogAndAHeldOrDraggedOneDoesNot()
    {
        var menu = Show(Set(202610, "Pair", "1:3:4:5,1:0:0:0"));
        var frog = menu.frogs[1];

        // A press of 0.6 seconds is too long for a tap and a drag of 20 too far, so both leave the
        // hint in place.
        _bed.Hold(frog, 0.6);
        Assert.Equal("tap frogs for info", menu.infoLabel.text);
        _bed.Drag(frog, 20, 0, 4);
        Assert.Equal("tap frogs for info", menu.infoLabel.text);

        // Earlier sounds are cleared, so the landing sound checked below must come from this tap.
        _bed.ClearSounds();
        _bed.Tap(frog);
        Assert.Equal(frog.dna.name, menu.infoLabel.text);
        Assert.True(menu.pointer.Visible);
        Assert.Equal(frog.X, menu.pointer.X);
        Assert.Contains("frog_land", _bed.Sounds);
    }

    [Fact]
    public void RedeemingRecordsTheSetCompletedAndStoredBeforeTheRewardIsPaid()
    {
        int term = (int)GameDriver.Term(5);
        _bed.Add(5, baseColor: 3, patternColor: 4, age: term + 1);
        var set = Set(202610, "One", "1:3:4:5");
        var menu = Show(set);
        Assert.Equal(1f, menu.redeemButton.Alpha);
        var storedAtPayment = new List<bool>();
        // Reads the stored save at the moment of each payment. Stamps and potions are paid
        // separately, hence two entries, and both must already find the set stored. If payment
        // came first, a stop before the save would leave the set open to be redeemed again.
        _bed.Session.Rules.Events.CurrencyReceived += (_, _, _, _) =>
            storedAtPayment.Add(_bed.StoredSave.sets!.Contains(set.s));
        long stamps = Player.stamps, potions = Player.potions;

        _bed.Tap(menu.redeemButton);

        Assert.Equal(new[] { true, true }, storedAtPayment);
        Assert.Equal(stamps + set.rewardCount, Player.stamps);
        Assert.Equal(potions + set.rewardCount, Player.potions);
        Assert.Equal("Set Redeemed", menu.redeemButton.label!.text);
        Assert.Equal(64f / 255f, menu.redeemButton.Alpha);
        Assert.Contains("award", _bed.Sounds);
    }

    [Fact]
    public void ARedeemedSetThatIsStillCurrentPaysNothingAgain()
    {
        int term = (int)GameDriver.Term(5);
        _bed.Add(5, baseColor: 3, patternColor: 4, age: term + 1);
        var set = Set(202610, "One", "1:3:4:5");
        // The grown frog still matches the set, so the completed id is what has to stop a second
        // reward.
        Player.completedSets.Add(set.s);
        var menu = Show(set);
        long stamps = Player.stamps;

        _bed.Tap(menu.redeemButton);

        Assert.Equal("This set has already been completed.", _bed.Dialog.Message);
        Assert.Equal(stamps, Player.stamps);
    }

    [Fact]
    public void CompletedSetsListsTheKnownCompletedSetsAndCountsEveryId()
    {
        Player.weeklySets = new List<WeeklySet> { Set(202601, "A", "1:0:0:0"), Set(202602, "B", "1:0:0:1") };
        // 201999 has no entry among the known sets, so it counts towards the title's 2 but gets no
        // row.
        Player.completedSets.AddRange(new[] { 202602, 201999 });
        var menu = _bed.Open(new Sets());
        _bed.Tap(menu.completedButton);
        var list = Assert.IsType<CompletedSets>(_bed.Menus[^1]);
        Assert.Equal("2 Completed Sets", list.titleLabel.text);
        Assert.Equal(new[] { 202602 }, Rows(list.list).Select(r => ((WeeklySet)r.itemObj!).s));
        // The row splits the id into year and a two-digit number, so 202602 reads as 2026 set 02.
        Assert.Contains("2026 set 02, \"B\"", Texts(Rows(list.list)[0]));
    }
}
