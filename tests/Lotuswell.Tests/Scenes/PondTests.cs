/*
 * Plays the pond through taps and dialogs, with a few direct changes to frogs, flies and pads to
 * bring about cases that chance would make rare. The constructor starts the game, marks the
 * tutorial tips as seen and clears the dialogs, so a test can go straight to OpenPond. From there
 * most tests follow one path: choose a pad with NearPad, tap it with TapPad and let Fly run frames
 * until the landing. The game state is static (Player, LWGame, LWDialogQueue), so the checks read
 * it directly.
 */
using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Scenes;

/// <summary>The pond in the running game: hopping, flies, taming, presents, the wild frog and leaving.</summary>
public sealed class PondTests : IDisposable
{
    readonly GameDriver _game = new();

    public PondTests()
    {
        // The game has to be running before the tips are marked, since they are kept in Player.
        // Dialogs that came up during the start are closed last.
        _game.StartAndSettle();
        foreach (VHTutorial.Step step in Enum.GetValues<VHTutorial.Step>())
            Player.Tips[VHTutorial.GetStepTipName(step)] = true;
        CloseDialogs();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Presses the first button of one dialog after another, with half a second between for the
    /// next to appear. It gives up after 20 rounds, so a dialog that keeps returning cannot hang
    /// the test.
    /// </summary>
    void CloseDialogs()
    {
        // A dialog on its way out still covers the screen, and the next one follows it.
        for (int i = 0; i < 20 && (_game.Dialog.IsShown || LWDialogQueue.dialogs.Count > 0); i++)
        {
            if (_game.Dialog.IsShown) _game.Dialog.Press(0);
            _game.Seconds(0.5);
        }
        // An award's first caption opens the awards list.
        LWMenuContainer.instance?.dismissAllMenus();
    }

    PondPage Pond => Assert.IsType<PondPage>(LWGame.currentPage);

    PondPage OpenPond(FrogInfo frog)
    {
        LWGame.viewPond(frog);
        // Time for the change of page, after which Pond also asserts that the pond is the current
        // page.
        _game.Seconds(0.7);
        return Pond;
    }

    /// <summary>A pad on screen near the frog (not its own), nearest first.</summary>
    Pad NearPad(PondPage pond, int rank = 0) => pond.pads
        .Where(p => p != pond.pad && Tappable(p))
        .OrderBy(p => Vector2.Distance(p.padPosition, pond.frog.Position))
        .Skip(rank).First();

    /// <summary>
    /// The pad's centre in screen coordinates, which is where taps are aimed and where Tappable
    /// looks for overlaps.
    /// </summary>
    static Vector2 PadPoint(Pad p) => p.padSprite.LocalToGlobal(Vector2.Zero);

    // Clear of the taming panel at the top and the heads-up buttons at the bottom.
    // and not under another pad.
    bool Tappable(Pad p)
    {
        var q = PadPoint(p);
        return MathF.Abs(q.X) < Director.HalfWidth - 40 && MathF.Abs(q.Y) < Director.HalfHeight - 130
            && !Pond.pads.Any(o => o != p && o.touchInPad(q));
    }

    void TapPad(Pad p) => _game.TapAt(PadPoint(p));

    /// <summary>Frames until the frog has landed (at most 3 seconds).</summary>
    void Fly(PondPage pond)
    {
        // targetPad is set from the tap until the landing, so its return to null marks the end of
        // the jump. 180 frames are three seconds at 60 a second.
        for (int i = 0; i < 180 && pond.targetPad != null; i++) _game.Frames(1);
        Assert.Null(pond.targetPad);
    }

    /// <summary>Puts dragonflies where the frog is, so a jump eats them on its first frame.</summary>
    static void FliesOnTheFrog(PondPage pond, int count, bool golden = false)
    {
        foreach (var fly in pond.dragonflies.Take(count))
        {
            fly.Position = pond.frog.Position;
            // Written for false as well, so a fly that happened to be golden counts as a plain
            // one.
            fly.isGolden = golden;
        }
    }

    void HopEating(PondPage pond, int flies, bool golden = false)
    {
        // The flies must be in place before the tap, because they move on by themselves and are
        // eaten only during the jump.
        FliesOnTheFrog(pond, flies, golden);
        TapPad(NearPad(pond));
        Fly(pond);
    }

    /// <summary>
    /// Finds the lowest pattern id of the given level and throws if the table has none, so tests
    /// can ask for a level without fixing an id.
    /// </summary>
    static int PatternOfLevel(int level) =>
        Enumerable.Range(0, PatternTable.patternCount).First(id => PatternTable.patternWithID(id)!.level == level);

    [Fact]
    public void ANewPlayerTamesBothStartersInThePondAndBreedsThemAtHome()
    {
        var starters = Player.frogsForTank(1);
        Assert.All(starters, f => Assert.True(f.isWild));

        // The first by eating its three flies.
        var pond = OpenPond(starters[0]);
        Assert.Equal("Flies to tame: 3", pond.fliesLeftLabel!.text);
        long xp = Player.xp;
        HopEating(pond, 3);
        Assert.False(starters[0].isWild);
        Assert.StartsWith("You have tamed this\n", _game.Dialog.Message);
        Assert.Null(pond.tamingPanel);
        // At least one point for each of the three flies plus a tenth of the frog's maxValue for
        // the taming. Other gains may come on top, hence no exact match.
        Assert.True(Player.xp >= xp + 3 + starters[0].dna.maxValue / 10);
        Assert.Contains("tame", _game.Ears.Sounds);
        CloseDialogs();

        Lotuswell.Scenes.Hud.HandleClose(null);
        _game.Dialog.Press("Leave");
        _game.Seconds(0.7);
        Assert.Equal("habitat_1", LWGame.currentPage!.Name);

        // The second for its one potion.
        pond = OpenPond(starters[1]);
        // Read just before the purchase, so the check that follows sees only the price of one
        // potion.
        long potions = Player.potions;
        Assert.Equal("or use 1 potion", pond.potionsLabel!.text);
        _game.Tap(pond.tamingPanel!);
        Assert.Equal("Tame this\n\"" + starters[1].dna.name + "\"\nfor 1 potion ?", _game.Dialog.Message);
        _game.Dialog.Press(1);
        Assert.Equal(potions - 1, Player.potions);
        Assert.False(starters[1].isWild);
        CloseDialogs();
        Lotuswell.Scenes.Hud.HandleClose(null);
        _game.Dialog.Press("Leave");
        _game.Seconds(0.7);

        // Tame is stored, and home the pair breeds an egg into the nursery.
        Assert.DoesNotContain("\"w\":1", Preferences.GetString(Player.SaveKey));
        var details = new FrogDetails(starters[0], 1, false);
        LWMenuContainer.aMenu(details, true);
        _game.Frames(1);
        _game.Tap(details.breedButton!);
        var breed = Assert.IsType<BreedMenu>(LWMenuContainer.topMenu);
        // Single also checks that the other starter is the one mate on offer; two choices or none
        // would throw.
        _game.Tap(breed.mateButtons.Single());
        _game.Tap(breed.breedButton);
        _game.Dialog.Press("Breed");
        _game.Dialog.Press("View Nursery");
        _game.Seconds(0.7);
        // Tank 0 is the nursery, so this is the egg just bred.
        Assert.Single(Player.frogsForTank(0));
        Assert.Equal("nursery", LWGame.currentPage!.Name);
    }

    [Fact]
    public void FliesThatTameTheFrogWhileThePotionQuestionIsOpenLeaveThePotions()
    {
        var frog = Player.frogsForTank(1)[0];
        var pond = OpenPond(frog);
        long potions = Player.potions;
        // The panel still takes a tap while the frog is in the air, and the flies it meets still count.
        TapPad(NearPad(pond, 3));
        _game.Tap(pond.tamingPanel!);
        Assert.StartsWith("Tame this", _game.Dialog.Message);
        // The question is still open when the flies meet the frog, and the next frame tames it.
        // The confirmation that follows therefore reaches a frog that is already tame and must not
        // charge for it.
        FliesOnTheFrog(pond, 3);
        _game.Frames(1);
        Assert.False(frog.isWild);
        _game.Dialog.Press(1);

        Assert.Equal(potions, Player.potions);
        Assert.StartsWith("You have tamed this", _game.Dialog.Message);
        // The taming message is on screen once already; a second copy in the queue would mean the
        // late answer had tamed the frog again.
        Assert.DoesNotContain(_game.Dialog.Waiting, m => m.StartsWith("You have tamed this", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three flies for each level, halved and rounded down for a VIP: level 3 needs 9, or 4 for a
    /// VIP, and level 1 needs 3, or 1 for a VIP. The potion price is one at levels 1 and 3 and two
    /// at level 4.
    /// </summary>
    [Theory]
    [InlineData(3, false, 9, "or use 1 potion")]
    [InlineData(3, true, 4, "or use 1 potion")]
    [InlineData(1, true, 1, "or use 1 potion")]
    [InlineData(4, false, 12, "or use 2 potions")]
    public void TheFliesToTameFollowThePatternLevelAndVip(int level, bool vip, int flies, string potions)
    {
        var frog = Player.frogsForTank(1)[0];
        var code = frog.dna;
        code.patternId = PatternOfLevel(level);
        // The changed dna is assigned back, so the new pattern reaches the frog whether or not the
        // getter hands out a copy.
        frog.dna = code;
        Player.isVIP = vip;

        var pond = OpenPond(frog);

        Assert.Equal(flies, pond.wildFlies);
        Assert.Equal("Flies to tame: " + flies, pond.fliesLeftLabel!.text);
        Assert.Equal(potions, pond.potionsLabel!.text);
    }

    /// <summary>
    /// A plain fly adds 4 happiness and 60 seconds of age, so 100 becomes 104, while 253 would
    /// become 257 and stops at 255. A golden fly gives 240 seconds and takes 250 to the same limit.
    /// </summary>
    [Theory]
    [InlineData(253, false, 255, 60)]
    [InlineData(250, true, 255, 240)]
    [InlineData(100, false, 104, 60)]
    public void AnEatenFlyMakesTheFrogHappierAndOlder(long happy, bool golden, long expected, long sooner)
    {
        var frog = Player.frogsForTank(1)[0];
        frog.h = happy;
        var pond = OpenPond(frog);
        long born = frog.b;
        long flies = Player.lifetimeFlies;

        HopEating(pond, 1, golden);

        Assert.Equal(expected, frog.h);
        // Age is counted from the birth time b, so making the frog older means moving b back.
        Assert.Equal(born - sooner, frog.b);
        Assert.Equal(flies + 1, Player.lifetimeFlies);
        Assert.Equal(FrogDetails.HappyText(expected), pond.happyLabel.text);
    }

    [Fact]
    public void FliesAreEatenOnlyInTheAirAndFishNever()
    {
        var pond = OpenPond(Player.frogsForTank(1)[0]);
        FliesOnTheFrog(pond, 1);
        pond.fish[0].Position = pond.frog.Position;
        long flies = Player.lifetimeFlies;

        _game.Frames(1);
        Assert.Equal(flies, Player.lifetimeFlies);

        // The flies have moved on during the frame above, so one is put back on the frog before
        // the jump.
        FliesOnTheFrog(pond, 1);
        TapPad(NearPad(pond));
        // Checked without waiting for the landing, because the fly is eaten as the jump begins.
        // The count rises by exactly one although a fish was put on the frog too.
        Assert.Equal(flies + 1, Player.lifetimeFlies);
    }

    [Fact]
    public void TapsOnTheFrogsOwnPadOrDuringAJumpDoNothing()
    {
        var pond = OpenPond(Player.frogsForTank(1)[0]);
        var home = pond.pad;
        TapPad(home);
        Assert.Null(pond.targetPad);

        var first = NearPad(pond);
        // Both pads are picked while the frog still sits, because the ranking depends on its
        // position and would shift during the jump.
        var second = NearPad(pond, 1);
        TapPad(first);
        TapPad(second);
        Assert.Same(first, pond.targetPad);
        Fly(pond);
        Assert.Same(first, pond.pad);
    }

    [Fact]
    public void AJumpThatMissesItsPadStillLandsOnIt()
    {
        var pond = OpenPond(Player.frogsForTank(1)[0]);
        var target = NearPad(pond, 2);
        TapPad(target);
        // Knocked off course: it passes the landing rectangle by.
        pond.frog.Rotation += 40;

        Fly(pond);

        Assert.Same(target, pond.pad);
        // Exact equality: the landing sets the frog on the pad's own position and does not leave
        // it where the stray path ended.
        Assert.Equal(target.padPosition, pond.frog.Position);
        Assert.False(pond.frog.isJumping);
    }

    [Fact]
    public void HoppingFarAwayKeepsPadsRoundTheFrog()
    {
        var pond = OpenPond(Player.frogsForTank(1)[0]);
        float startY = pond.frog.Y;
        for (int i = 0; i < 12; i++)
        {
            // Always as far up the screen as a tap reaches: the field must wrap to follow.
            var up = pond.pads.Where(p => p != pond.pad && Tappable(p)).OrderByDescending(p => p.padPosition.Y).First();
            TapPad(up);
            Fly(pond);
            CloseDialogs();
        }
        float W = Director.ScreenWidth, H = Director.ScreenHeight;
        // Twelve hops must cover more than one screen height, otherwise the pads would have had no
        // need to wrap and the checks below would prove little.
        Assert.True(pond.frog.Y - startY > H);
        Assert.All(pond.pads, p =>
        {
            // The field is 2.25 screens wide and high with the frog at its centre, so a pad may
            // lie at most half of that away. The extra 1 allows for rounding.
            Assert.True(MathF.Abs(p.X - pond.frog.X) <= 2.25f * W / 2 + 1);
            Assert.True(MathF.Abs(p.Y - pond.frog.Y) <= 2.25f * H / 2 + 1);
        });
        // The camera keeps the frog near the middle of the screen.
        Assert.InRange(pond.frog.LocalToGlobal(Vector2.Zero).Y, -H / 4, H / 4);
    }

    [Fact]
    public void TheSecondPresentOfAVisitGrantsItsAwardAndTwoRareOnesTheOther()
    {
        var pond = OpenPond(Player.frogsForTank(1)[0]);
        // Sets the present and its rarity by hand, so the outcome does not depend on what chance
        // put on the pad. Dialogs are closed after the landing, since they would cover the next
        // tap.
        void HopToPresent(bool rare)
        {
            var p = NearPad(pond);
            p.hasPresent = true;
            p.presentRare = rare;
            TapPad(p);
            Assert.Same(p, pond.targetPad);
            Fly(pond);
            Assert.False(p.hasPresent);
            CloseDialogs();
        }

        // The order rare, plain, rare separates the two awards: 114 comes with the second present
        // of any kind, and 156 only with the third, which is the second rare one.
        HopToPresent(true);
        Assert.Equal(1, pond.presentsFound);
        Assert.False(Player.hasAward("114"));
        HopToPresent(false);
        Assert.True(Player.hasAward("114"));
        Assert.False(Player.hasAward("156"));
        Assert.Contains(_game.LogLines, l => l.Contains("leaderboard 104: score 2", StringComparison.Ordinal));
        HopToPresent(true);
        Assert.True(Player.hasAward("156"));
    }

    [Fact]
    public void AWildFrogOfLevelTwoFleesTwiceThenStaysAndOffersBreeding()
    {
        var frog = Player.frogsForTank(1)[0];
        // The player's own frog has to be tame, or the last approach would end in a refusal
        // instead of the breeding offer.
        frog.w = 0;
        var pond = OpenPond(frog);
        var near = NearPad(pond, 1);
        // A present on the pad would open a dialog of its own at the landing and upset the checks
        // on the messages.
        near.hasPresent = false;
        pond.PrepareWildFrog(new LWDNA { patternId = PatternOfLevel(2), baseColorId = 3, patternColorId = 4 });
        pond.spawnRFrog(near);
        Assert.Same(near, pond.wildFrogPad);

        for (int flight = 0; flight < 2; flight++)
        {
            var from = pond.wildFrogPad!;
            TapPad(from);
            Assert.NotNull(pond.wildFrogTarget);
            // The wild frog flees to a pad at most half a screen height from the one it leaves.
            Assert.True(Vector2.Distance(pond.wildFrogTarget!.padPosition, from.padPosition) <= Director.ScreenHeight / 2);
            Fly(pond);
            // Fly waits only for the player's frog. The wild one has its own jump and its own
            // target, so it gets up to three more seconds.
            for (int i = 0; i < 180 && pond.wildFrogTarget != null; i++) _game.Frames(1);
            Assert.NotSame(from, pond.wildFrogPad);
            Assert.False(_game.Dialog.IsShown);
            if (!Tappable(pond.wildFrogPad!)) return; // fled out of reach of a tap
        }

        var stay = pond.wildFrogPad!;
        long coins = Player.coins;
        TapPad(stay);
        // Two flights are used up for a level-two frog, so the third tap no longer sets a target
        // for it and the player's frog lands beside it.
        Assert.Null(pond.wildFrogTarget);
        Fly(pond);
        Assert.StartsWith("Breed your\n" + frog.dna.name + "\nwith this\n", _game.Dialog.Message);
        // The wild frog is already off the pond while the question is open, so the answer has to
        // work from what the dialog carries.
        Assert.Null(pond.wildFrog);

        _game.Dialog.Press(1);
        var egg = Assert.Single(Player.frogsForTank(0));
        // An egg from a wild parent starts out wild and has still to be tamed.
        Assert.True(egg.isWild);
        Assert.True(Player.coins < coins);
        Assert.StartsWith("A new egg has been placed in your Nursery!\n+", _game.Dialog.Message);
        Assert.EndsWith("Frogs in Nursery: 1", _game.Dialog.Message);
    }

    [Theory]
    [InlineData(true, false, "Frogs must be tamed to breed")]
    [InlineData(false, true, "Frogs must be fully grown to breed.")]
    public void AFrogThatCannotBreedIsToldWhyAndTheWildFrogLeaves(bool wild, bool young, string message)
    {
        var frog = Player.frogsForTank(1)[0];
        frog.w = wild ? 1 : 0;
        // Hatched, half grown.
        if (young) frog.b = VHUtils.now - PatternTable.termLengthForPattern(frog.dna.patternId) * 30L;
        var pond = OpenPond(frog);
        var near = NearPad(pond);
        near.hasPresent = false;
        pond.PrepareWildFrog(new LWDNA { patternId = PatternOfLevel(1), baseColorId = 1, patternColorId = 1 });
        pond.spawnRFrog(near);
        // A level-one frog flees once; the second approach finds it.
        for (int i = 0; i < 3 && !_game.Dialog.IsShown; i++)
        {
            if (pond.wildFrogPad is not { } p || !Tappable(p)) return;
            for (int k = 0; k < 180 && pond.wildFrogTarget != null; k++) _game.Frames(1);
            TapPad(p);
            Fly(pond);
        }
        Assert.Equal(message, _game.Dialog.Message);
        Assert.Null(pond.wildFrog);
        // The visitor is gone, but another is ready, so a refusal does not end the wild frogs for
        // this visit.
        Assert.NotNull(pond.preparedWildFrog);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWildFrogWhosePadWrapsAwayLeavesAndIsPreparedAgainUnlessSeen(bool seen)
    {
        var pond = OpenPond(Player.frogsForTank(1)[0]);
        var far = pond.pads.OrderByDescending(p => Vector2.Distance(p.padPosition, pond.frog.Position)).First(p => !p.hasPresent);
        pond.PrepareWildFrog(new LWDNA { patternId = PatternOfLevel(1), baseColorId = 2, patternColorId = 2 });
        // Kept from before the spawn, so that the end of the test can tell whether the same frog
        // or a new one is prepared.
        var wild = pond.preparedWildFrog;
        pond.spawnRFrog(far);
        if (seen) pond.MarkWildFrogSeen();

        // Four screen widths are far beyond the pad field, which reaches little more than one
        // width to each side of the frog. The next frame therefore has to wrap the pad and drop
        // the frog on it.
        far.X += 4 * Director.ScreenWidth;
        _game.Frames(1);

        Assert.Null(pond.wildFrog);
        Assert.Null(pond.wildFrogPad);
        Assert.Null(wild!.Container);
        // An unseen frog goes back to being the prepared one. A frog the player has seen is not
        // used again.
        if (seen) Assert.NotSame(wild, pond.preparedWildFrog);
        else Assert.Same(wild, pond.preparedWildFrog);
    }

    [Fact]
    public void AFireflyOverThePondPaysOnTheTouchAndTheFrogStays()
    {
        var pond = OpenPond(Player.frogsForTank(1)[0]);
        // A timer already at the full interval makes the next firefly due at once.
        Firefly.SpawnIntervalTimer = (float)Firefly.SPAWN_INTERVAL;
        // Waits up to 600 frames, because the firefly may be visible before the point to be tapped
        // is on the screen.
        for (int i = 0; i < 600 && !(pond.firefly.IsVisible && Director.ScreenContains(pond.firefly.TapRect.Center)); i++) _game.Frames(1);
        Assert.Same(pond.flyLayer, pond.firefly.Container);

        _game.TapAt(pond.firefly.TapRect.Center);

        Assert.False(pond.firefly.IsSpawned);
        // The firefly takes the tap, so a pad beneath it must not start a hop.
        Assert.Null(pond.targetPad);
        Assert.StartsWith("You have found", _game.Dialog.Message);
    }

    [Fact]
    public void BreedingWithAFullNurseryIsRefusedBeforeAnyCoinGoes()
    {
        var frog = Player.frogsForTank(1)[0];
        frog.w = 0;
        var pond = OpenPond(frog);
        // Fills tank 0, the nursery, up to its limit with bare frogs.
        for (int i = 0; i < LWGame.maxFrogsPerTank; i++) Player.instance!.save.f.Add(new FrogInfo { t = 0, d = new List<long> { 0, 0, 0 } });
        long coins = Player.coins;
        // Stands for the offer after "Breed" was pressed: buttonIdx 1 is the second button, and
        // Data carries the dna of the wild frog. The handler is called directly with it.
        var offer = new LWDialog("", "Cancel, Breed", false, false) { buttonIdx = 1, Data = new LWDNA() };

        pond.handleBreedFrog(offer);

        Assert.Equal("Cannot breed frogs, your Nursery habitat is full.", _game.Dialog.Message);
        Assert.Equal(coins, Player.coins);
    }

    [Fact]
    public void LeavingAsksAndStayKeepsThePond()
    {
        var pond = OpenPond(Player.frogsForTank(1)[0]);
        Assert.True(Lotuswell.Scenes.Hud.closeBtnVisable);

        Lotuswell.Scenes.Hud.HandleClose(null);
        // The second close while the question is up must add nothing to the queue, or the player
        // would have to answer twice.
        Lotuswell.Scenes.Hud.HandleClose(null);
        Assert.Equal("Are you sure you want to leave the Pond?", _game.Dialog.Message);
        Assert.Empty(_game.Dialog.Waiting);
        _game.Dialog.Press("Stay");
        _game.Seconds(0.7);
        Assert.Same(pond, LWGame.currentPage);

        // A question taken away unanswered does not leave the close button dead.
        Lotuswell.Scenes.Hud.HandleClose(null);
        LWDialogQueue.removeCurrentDialog();
        _game.Seconds(0.7);
        Lotuswell.Scenes.Hud.HandleClose(null);
        _game.Dialog.Press("Leave");
        _game.Seconds(0.7);
        Assert.IsType<TankPage>(LWGame.currentPage);
    }

    [Fact]
    public void AMailboxOpenedFromThePondClosesWithoutAskingToLeave()
    {
        // The mailbox has to be full before the pond opens, because the warning appears on the way
        // in.
        Player.instance!.save.sh.AddRange(Enumerable.Range(0, LWGame.maxShipments).Select(i => new Shipment { u = i }));
        var pond = OpenPond(Player.frogsForTank(1)[0]);
        Assert.Equal("Your Mailbox is full, any shippable gifts you find cannot be accepted.", _game.Dialog.Message);
        _game.Dialog.Press("View Mailbox");
        Assert.Equal("mailbox", LWMenuContainer.topMenu!.Name);
        Assert.True(pond.MenuUp);

        // With a menu up, the close button closes the menu and leaves the pond page and its
        // question alone.
        Lotuswell.Scenes.Hud.HandleClose(null);

        Assert.Empty(LWMenuContainer.menus);
        Assert.False(_game.Dialog.IsShown);
        Assert.Same(pond, LWGame.currentPage);
    }

    [Fact]
    public void APictureAWaitingDialogShowsStaysLoadedWhenThePondGoes()
    {
        var frog = Player.frogsForTank(1)[0];
        var pond = OpenPond(frog);
        string pattern = ImageManager.FrogImagePath(frog.dna.patternId);
        // Keeps the next dialog waiting in the queue, so its picture is in use without being on
        // stage when the pond goes.
        LWDialogQueue.Dlg("in front");
        var waiting = new LWDialog("behind", "Continue", false, false);
        waiting.AddIcon(new FrogNode(frog.dna));
        LWDialogQueue.addDialog(waiting, false);

        pond.HandleCloseDlg(new LWDialog("", "Stay,Leave", false, false) { buttonIdx = 1 });
        _game.Seconds(0.7);
        Assert.IsType<TankPage>(LWGame.currentPage);

        Assert.True(Director.AtlasManager.IsAtlasLoaded(pattern));
        // The pond's own image is unloaded, which shows that the pattern image stayed because the
        // waiting dialog needs it and not because nothing was freed.
        Assert.False(Director.AtlasManager.IsAtlasLoaded("Atlases/Pond/lillypad"));
        _game.Dialog.Press(0);
        Assert.True(waiting.IsOnStage);
        Assert.All(Sprites(waiting), s => Assert.True(s.Element.Atlas.HasTexture));
    }

    /// <summary>
    /// Walks the tree from the node downwards and yields each sprite on the way. The two tests are
    /// independent, so a node that is both a sprite and a container is yielded and its children are
    /// searched as well.
    /// </summary>
    static IEnumerable<Sprite> Sprites(Node n)
    {
        if (n is Sprite s) yield return s;
        if (n is Container c) foreach (var child in c.Children) foreach (var x in Sprites(child)) yield return x;
    }
}
