/*
 * Runs races in the started game and checks the course, the hop arithmetic, the results and what
 * the player gains or loses. Open pushes the race through its loading page, CountDown passes the
 * wait, and RaceTo arranges a chosen place and runs on to the result dialog. In racers the
 * player's frog comes first and the opponents follow from index 1. Coins, shipments and potions
 * are static in Player, so a test reads them before the step it measures.
 */
using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Scenes;

/// <summary>The race in the running game: the course, the countdown, the hop rule, places and payouts, the opponent prize, the boost and leaving.</summary>
public sealed class RaceTests : IDisposable
{
    readonly GameDriver _game = GameDriver.InHabitat();

    public void Dispose() => _game.Dispose();

    static int PatternOfLevel(int level) =>
        Enumerable.Range(0, PatternTable.patternCount).First(p => PatternTable.patternWithID(p)!.level == level);

    RacePage Race => Assert.IsType<RacePage>(LWGame.currentPage);

    RacePage Open(int level = 1, long happiness = 200, FrogInfo? frog = null)
    {
        frog ??= _game.Frog(pattern: PatternOfLevel(level), happiness: happiness);
        LWGame.PushPage(LoadingPage.LoadRace(frog), false);
        // Long enough for the race page to be current, yet still within the first count, so a test
        // can watch the countdown.
        _game.Seconds(0.7);
        return Race;
    }

    // Past the fade and the three counts.
    void CountDown() => _game.Seconds(2.4);

    /// <summary>Puts <paramref name="ahead"/> opponents over the line and the player's frog one hop from it, then runs to the result.</summary>
    RacePage RaceTo(int ahead)
    {
        var race = Open();
        CountDown();
        // Opponents over the line take the places in front, so the player finishes at ahead + 1.
        for (int i = 1; i <= ahead; i++) race.racers[i].Y = race.finishY + 10;
        race.frog.Y = race.finishY - 1;
        // Hops depend on chance, so the race runs until it is done. The limit only stops a race
        // that never ends.
        for (int i = 0; i < 20000 && !race.raceDone; i++) _game.Frames(1);
        Assert.True(race.raceDone);
        return race;
    }

    static string N0(int n) => n.ToString("n0", CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(1, 4000)]
    [InlineData(5, 8000)]
    public void TheCourseIsAThousandPerLevelAndThreeMoreWithLinesCountingDown(int level, int length)
    {
        var race = Open(level);
        Assert.Equal("race", race.Name);
        Assert.Contains("crowd", _game.Music);
        // Level plus three, in thousands: level 1 gives 4000 and level 5 gives 8000.
        Assert.Equal(length, race.raceLength);
        Assert.Equal(length + 32, race.finishY);
        var lines = race.padLayer.Children.OfType<LWLabel>().Select(l => l.text).ToList();
        // One label for each thousand, counting down in the order of the layer's children: 4m, 3m,
        // 2m, 1m for a course of 4000.
        Assert.Equal(Enumerable.Range(1, length / 1000).Reverse().Select(n => n + "m"), lines);
        Assert.Equal(5, race.racers.Count);
        Assert.All(race.racers.Skip(1), r => Assert.Equal(level, r.dna.level));
        // As the last child, the player's frog is drawn over the pads, the lines and the other
        // racers.
        Assert.Same(race.frog, race.padLayer.Children.Last());
        Assert.Equal(0, race.frog.X);
    }

    [Fact]
    public void ARunningRaceMakesNoGarbageAFrame()
    {
        var race = Open();
        CountDown();
        // The headless sound device keeps a growing list of what played, for tests: effects are muted here.
        VHSoundManager.isSFXMuted = true;
        // Past the first frames of each text and the outside services' start, some seconds into the game.
        RunRace(race, 1500);
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunRace(race, 300);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        // A few hundred bytes leave room for one-off moments (the player's frog crossing the line is logged).
        Assert.InRange(made, 0, 1024);
    }

    // Frames of a race that never ends: racers over the line start again, as in the frame bench.
    void RunRace(RacePage race, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            for (int r = 0; r < race.racers.Count; r++)
            {
                var racer = race.racers[r];
                if (racer.Y < race.finishY) continue;
                // Back to the starting position, with the finished flag cleared, before the race
                // can count the racer as home. Otherwise the result would come up and the frames
                // measured would no longer be those of a running race.
                racer.Y = -70;
                racer.raceFinished = false;
            }
            _game.Host.Step();
        }
    }

    /// <summary>
    /// Each pair lies on both sides of a threshold, and the comparison is strict: 127,999,999 hops
    /// and 128,000,000 does not. Full happiness and speed raise the threshold to 616,962,500.
    /// </summary>
    [Theory]
    [InlineData(127_999_999u, 0, 0, true)]
    [InlineData(128_000_000u, 0, 0, false)]
    [InlineData(616_962_499u, 255, 255, true)]
    [InlineData(616_962_500u, 255, 255, false)]
    public void AHopStartsBelowTheThresholdComputedWithoutOverflow(uint r, long h, long speed, bool hops) =>
        Assert.Equal(hops, RacePage.HopStarts(r, h, speed));

    /// <summary>
    /// The costs agree with 255 divided by the stamina and rounded down: 100 gives 2, while 128 and
    /// 255 give 1. Stamina 0 costs the full 255 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(100, 2)]
    [InlineData(128, 1)]
    [InlineData(255, 1)]
    [InlineData(0, 255)]
    public void AHopCostsWholeTwoFiftyFifthsOfStamina(int stamina, long cost) => Assert.Equal(cost, RacePage.HopCost(stamina));

    [Fact]
    public void NothingMovesUntilTheCountdownEndsWithTheWhistle()
    {
        var race = Open();
        var start = race.racers.Select(r => r.Y).ToList();
        Assert.Equal("3", race.countDownText);
        // Open has already used 0.7 seconds, so this is 1.5 seconds after the page was pushed and
        // the second count is showing.
        _game.Seconds(0.8);
        Assert.Equal("2", race.countDownText);
        Assert.Equal(start, race.racers.Select(r => r.Y));
        Assert.DoesNotContain("whistle", _game.Sounds);
        _game.Seconds(1.6);
        Assert.True(race.countDownDone);
        Assert.Contains("whistle", _game.Sounds);
        _game.Seconds(3);
        // Racers start at Y -70, and any larger value means that at least one has hopped.
        Assert.Contains(race.racers, r => r.Y > -70);
    }

    [Fact]
    public void LeavingDuringTheCountdownGivesNothingBackAndNoWhistleFollows()
    {
        long coins = Player.coins;
        Open();
        Lotuswell.Scenes.Hud.HandleClose(null);
        Assert.Equal("Are you sure you want to leave the Race?", _game.Dialog.Message);
        _game.Dialog.Press("Leave");
        // Longer than the rest of the countdown, so a whistle still pending from the abandoned
        // race would be heard by now.
        _game.Seconds(3);
        Assert.IsType<TankPage>(LWGame.currentPage);
        Assert.Equal(coins, Player.coins);
        Assert.DoesNotContain("whistle", _game.Sounds);
        Assert.Contains("ambient_loop", _game.Music);
    }

    [Theory]
    [InlineData(1, 2, "nd", 1.25)]
    [InlineData(2, 3, "rd", 0.75)]
    public void SecondAndThirdArePaidByTheEntryCost(int ahead, int place, string suffix, double factor)
    {
        long coins = Player.coins;
        var race = RaceTo(ahead);
        // The cast cuts off the fraction: an entry cost of 101 would pay 126 for second place
        // (126.25) and 75 for third (75.75).
        int amount = (int)(factor * Frog.raceCostForPattern(race.frogInfo.dna));
        Assert.Equal(place, race.playerRank);
        Assert.Equal("Your frog finished " + place + suffix + "!\nYou win " + N0(amount) + " coins!", _game.Dialog.Message);
        Assert.Equal(coins + amount, Player.coins);
        Assert.Contains("win", _game.Sounds);
        _game.Dialog.Press("Continue");
        _game.Seconds(0.7);
        Assert.IsType<TankPage>(LWGame.currentPage);
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    public void FourthAndFifthWinNothing(int ahead, int place)
    {
        long coins = Player.coins;
        RaceTo(ahead);
        Assert.Equal("Your frog finished " + place + "th.\nBetter luck next time!", _game.Dialog.Message);
        Assert.Equal(coins, Player.coins);
        Assert.Contains("lose", _game.Sounds);
    }

    [Fact]
    public void TheWinnerTakesATappedOpponentIntoTheMailbox()
    {
        var race = RaceTo(0);
        Assert.Equal(1, race.playerRank);
        // First place is worth 1.75 times the entry cost, again rounded down. It is offered here
        // as the alternative to a frog.
        int winnings = (int)(1.75 * Frog.raceCostForPattern(race.frogInfo.dna));
        Assert.Equal("Your frog won the race!\nWould you like a " + N0(winnings) + " coin prize, or have one of the opponent frogs mailed to you?", _game.Dialog.Message);
        Assert.Contains("award", _game.Sounds);

        // Lane taps count only after "Take Frog".
        var lane = race.racers[1];
        _game.Dialog.Press("Take Frog");
        Assert.StartsWith("Select your frog!\n", _game.Dialog.Message);
        _game.Dialog.Press(0);
        _game.Seconds(0.5);

        // The player's own lane is more than 50 from every opponent's.
        _game.TapAt(new System.Numerics.Vector2(race.frog.GlobalPosition.X, 0));
        Assert.False(_game.Dialog.IsShown);

        // Read after the frog was chosen over the coins, so the later check shows that the winner
        // does not get both.
        long coins = Player.coins, shipments = Player.numShipments;
        // 30 to the side of the lane's centre still counts as that lane, as the limit is 50.
        _game.TapAt(new System.Numerics.Vector2(lane.GlobalPosition.X + 30, 0));
        Assert.Equal("Send this\n\"" + lane.dna.name + "\"\nto your mailbox?", _game.Dialog.Message);
        _game.Dialog.Press("Yes");
        _game.Seconds(0.7);
        Assert.Equal(shipments + 1, Player.numShipments);
        Assert.Equal(lane.dna.patternId, Player.shipments.Last().frog!.patternId);
        Assert.Equal(coins, Player.coins);
        Assert.Contains("bellring", _game.Sounds);
        Assert.IsType<TankPage>(LWGame.currentPage);
    }

    void FillMailbox()
    {
        // Adds frog shipments due 600 seconds from now until the limit is reached, so it works
        // from any starting number.
        while (Player.numShipments < LWGame.maxShipments)
            Player.AddShipment(new Shipment { u = Player.lifetimeShipments, t = (long)ShipmentType.Frog, frog = new LWDNA(0, 0, 0), a = GameDriver.Now + 600 });
    }

    [Fact]
    public void AFullMailboxPaysTheWinnerAtOnce()
    {
        // Full before the race ends, so the result pays coins and never offers a frog that could
        // not be delivered.
        FillMailbox();
        long coins = Player.coins;
        var race = RaceTo(0);
        int winnings = (int)(1.75 * Frog.raceCostForPattern(race.frogInfo.dna));
        Assert.Equal("Your frog won the race!\nYou win " + N0(winnings) + " coins!", _game.Dialog.Message);
        Assert.Equal(coins + winnings, Player.coins);
    }

    [Fact]
    public void AMailboxThatFilledWhileAskingPaysCoinsInsteadOfOverfilling()
    {
        var race = RaceTo(0);
        _game.Dialog.Press("Take Frog");
        _game.Dialog.Press(0);
        _game.Seconds(0.5);
        _game.TapAt(new System.Numerics.Vector2(race.racers[4].GlobalPosition.X, 0));
        // Filled between the question and the answer, so the room must be checked again when "Yes"
        // is pressed and not only when the frog was offered.
        FillMailbox();
        long coins = Player.coins;
        _game.Dialog.Press("Yes");
        // Exactly at the limit: the won frog was not added on top.
        Assert.Equal(LWGame.maxShipments, Player.numShipments);
        Assert.True(Player.coins > coins);
        Assert.StartsWith("Your mailbox is full.\n", _game.Dialog.Message);
    }

    [Fact]
    public void ATapDuringTheRaceDoesNothing()
    {
        var race = Open();
        CountDown();
        _game.TapAt(new System.Numerics.Vector2(race.racers[1].GlobalPosition.X, 0));
        Assert.False(_game.Dialog.IsShown);
        Assert.False(race.raceDone);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void TheBoostSpendsOnePotionForFullHappiness(long potions, bool shown)
    {
        // Set before the race opens, because the boost button is there only if the player has a
        // potion at that time.
        Player.potions = potions;
        var race = Open(happiness: 10);
        Assert.Equal(shown, race.boostButton != null);
        if (!shown) return;
        CountDown();
        _game.Tap(race.boostButton!);
        Assert.Equal(potions - 1, Player.potions);
        // The button goes after one use, so the second potion cannot be spent in the same race.
        Assert.Null(race.boostButton);
        Assert.Equal("100% happy", race.happyLabel.text);
    }

    [Fact]
    public void HoppingCostsTheFrogHappinessButNeverBelowZero()
    {
        var race = Open(happiness: 3);
        CountDown();
        _game.Seconds(20);
        // Each hop costs at least 1, so a happiness of 3 is gone after three hops at the latest,
        // and the rest of the 20 seconds must leave it at 0.
        Assert.Equal(0, race.frogInfo.h);
        Assert.True(race.frog.Y > -70);
    }
}
