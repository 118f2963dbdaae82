/*
 * Drives the overlay through its static switches, through changes to the player and through real
 * taps, then reads its labels and buttons. The constructor starts the game and puts a bare page
 * under the overlay, and tests that depend on the page beneath push another one. Much of the
 * overlay's state is static, so tests set the switches they rely on before they tap. Timed
 * behaviour is checked by running the game for a number of seconds on either side of a threshold.
 */
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Scenes;
using Lotuswell.Sync;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Scenes;

/// <summary>The heads-up display in the running game: counters, the floating coin change, buttons, the fade and neighbour mode.</summary>
public sealed class HudTests : IDisposable
{
    readonly GameDriver _game = new();

    // Over a bare page, so the habitat scene's own use of the overlay stays out of these stories.
    public HudTests()
    {
        _game.StartAndSettle();
        LWGame.PushPage(new LWPage { Name = "habitat_1" }, false);
        _game.Frames(1);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up afresh on each use, so it follows the current game. It is only valid once the
    /// constructor has started one.
    /// </summary>
    static Hud H => Hud.instance!;

    /// <summary>
    /// Numbers stay in full up to 99,999 and are shortened from 100,000 on. Thousands and millions
    /// keep two decimals, billions four: 1,234,567,890 becomes 1.2346B.
    /// </summary>
    [Theory]
    [InlineData(9999L, "9,999")]
    [InlineData(10000L, "10,000")]
    [InlineData(99999L, "99,999")]
    [InlineData(100000L, "100.00K")]
    [InlineData(1500000L, "1.50M")]
    [InlineData(1234567890L, "1.2346B")]
    [InlineData(-5L, "-5")]
    public void ShortNumbers(long n, string text) => Assert.Equal(text, Hud.numAbrvStrShortest(n));

    [Fact]
    public void CountersFollowThePlayer()
    {
        // These are the figures of a new player, and the sums below build on them.
        Assert.Equal("1,000", H.coinLabel.Text);
        Assert.Equal("10", H.stampLabel.Text);
        Assert.Equal("lvl 1", H.levelLabel.Text);
        Assert.Equal("1", H.tankLabel.Text);

        Player.addCoins(1250, Currency.Source.Debug, "test", true);
        Player.AddStamps(990, Currency.Source.Debug, "test", true);
        Player.AddPotions(5, Currency.Source.Debug, "test", true);

        // No frame runs after the additions, so the labels must be refreshed by the change itself:
        // 1,000 + 1,250 coins and 10 + 990 stamps.
        Assert.Equal("2,250", H.coinLabel.Text);
        Assert.Equal("1,000", H.stampLabel.Text);
        // The longer stamp text is drawn smaller (0.35) than the two-digit potion count (0.45).
        Assert.Equal(0.35f, H.stampLabel.Scale, 4);
        Assert.Equal("15", H.potionLabel.Text);
        Assert.Equal(0.45f, H.potionLabel.Scale, 4);
        Assert.Equal(Hud.numAbrvStrShortest(Player.xp) + " / " + Hud.numAbrvStrShortest(Player.xpToLevel(Player.userLevel)), H.xpLabel.Text);
    }

    /// <summary>
    /// A gain carries a plus sign, a loss its minus, and zero neither.
    /// </summary>
    [Theory]
    [InlineData(250, "+250")]
    [InlineData(0, "0")]
    [InlineData(-250, "-250")]
    [InlineData(12345, "+12,345")]
    public void ACoinChangeFloatsUpAndFades(int amount, string text)
    {
        Hud.animateCoinDifference(amount);
        var label = H.coinFloatLabel;
        Assert.True(label.Visible);
        Assert.Equal(text, label.Text);
        // Where the label starts depends on the layout, so the rise is measured from here.
        float y = label.Y;

        _game.Seconds(0.5);
        Assert.True(label.Y > y + 10, "the change rises");
        Assert.InRange(label.Alpha, 0.5f, 0.7f);

        // One and a half seconds after the start the label must be gone altogether, not merely
        // transparent.
        _game.Seconds(1);
        Assert.False(label.Visible);
    }

    /// <summary>
    /// Here the float is started by the player's coin change, not by calling the overlay directly
    /// as above.
    /// </summary>
    [Fact]
    public void APlayersCoinGainFloats()
    {
        Player.addCoins(40, Currency.Source.Debug, "test", true);
        Assert.True(H.coinFloatLabel.Visible);
        Assert.Equal("+40", H.coinFloatLabel.Text);
    }

    [Theory]
    [InlineData(-100000L)]
    [InlineData(0L)]
    [InlineData(100000000L)]
    public void TheExperienceShadeStaysWithinItsBar(long xp)
    {
        // Writing to the save bypasses the refresh that the player's own methods trigger, so the
        // overlay is updated by hand. Experience below zero or far beyond the level must still
        // give a scale between 0 and hudScale.
        Player.instance!.save.x = xp;
        Hud.updateHud();
        Assert.InRange(H.xpShade.ScaleX, 0f, Hud.hudScale);
    }

    [Fact]
    public void TheCloseButtonClosesEveryMenuAndHidesOverTheOwnHabitat()
    {
        LWGame.viewTank(1);
        _game.Seconds(0.6);
        var menus = LWGame.instance!.menuContainer!;
        // Two menus are stacked so that a single tap has to remove both.
        menus.addMenu(new BlankMenu("a"), true);
        menus.addMenu(new BlankMenu("b"), true);
        _game.Frames(1);
        Assert.True(Hud.closeBtnVisable);

        _game.Tap(H.closeButton);

        Assert.Empty(LWMenuContainer.menus);
        Assert.False(Hud.closeBtnVisable);
        // With the menus gone, the last scene reported is the habitat again.
        Assert.Equal("habitat_1", _game.SceneChanges[^1]);
    }

    [Fact]
    public void TheCloseButtonStaysOverAPageThatIsNotTheOwnHabitat()
    {
        // Same steps as over the own habitat, but with another page beneath: the menu closes and
        // the button remains.
        LWGame.PushPage(new LWPage { Name = "race" }, false);
        LWGame.instance!.menuContainer!.addMenu(new BlankMenu("a"), true);
        _game.Frames(1);
        _game.Tap(H.closeButton);
        Assert.Empty(LWMenuContainer.menus);
        Assert.True(Hud.closeBtnVisable);
    }

    [Fact]
    public void TheMenuButtonOpensTheMainMenuAndHidesTheTab()
    {
        // The bare page doesn't arrange these, so the state before the tap is set by hand.
        Hud.menuBtnVisable = true;
        Hud.closeBtnVisable = false;
        Hud.tankTabVisible = true;
        _game.Tap(H.menuButton);

        Assert.Equal("menu", Assert.IsType<MainMenu>(Assert.Single(LWMenuContainer.menus)).Name);
        Assert.False(Hud.tankTabVisible);
        Assert.True(Hud.closeBtnVisable);

        _game.Tap(H.closeButton);
        Assert.Empty(LWMenuContainer.menus);
    }

    [Fact]
    public void AHiddenOverlayTakesNoTaps()
    {
        int closes = 0;
        Hud.SignalClose += _ => closes++;
        Hud.closeBtnVisable = true;
        Hud.hudVisable = false;
        _game.Tap(H.closeButton);
        Assert.Equal(0, closes);

        // The same tap now counts, which shows that the zero above came from hiding the overlay
        // and not from a tap that missed.
        Hud.hudVisable = true;
        _game.Tap(H.closeButton);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void TheOverlayFadesFiveSecondsAfterArmingAndAnyTouchBringsItBack()
    {
        Hud.menuBtnVisable = true;
        Hud.closeBtnVisable = false;
        Hud.enableFade();
        // 4.9 seconds fall just short of the five-second delay, and the next 0.2 carry it to 5.1.
        _game.Seconds(4.9);
        Assert.False(H.isFading);
        _game.Seconds(0.2);
        Assert.True(H.isFading);
        _game.Seconds(2);
        Assert.Equal(0f, H.Alpha);

        // The first touch on a faded overlay only brings it back.
        _game.Tap(H.menuButton);
        Assert.Empty(LWMenuContainer.menus);
        Assert.Equal(1f, H.Alpha);
        Assert.False(H.isFading);

        // The touch also restarts the delay: nothing at 4.5 seconds, fading again at 5.1.
        _game.Seconds(4.5);
        Assert.False(H.isFading);
        _game.Seconds(0.6);
        Assert.True(H.isFading);

        // Called while a fade is under way, so it must both restore full opacity and keep the
        // delay from running again.
        Hud.disableFade();
        _game.Seconds(6);
        Assert.Equal(1f, H.Alpha);
    }

    [Fact]
    public void TheExperienceBarShowsTheFiguresUnlessFadingOrVisiting()
    {
        _game.Tap(H.xpBar);
        _game.SettleDialog();
        Assert.Equal("XP:\n" + Player.xp.ToString("n0", System.Globalization.CultureInfo.InvariantCulture) + "\n\nNext Level:\n2,525", _game.Dialog.Message);
        _game.Dialog.Press("Continue");

        // Partial opacity is enough to count as fading, and the bar then opens nothing.
        H.Alpha = 0.5f;
        _game.Tap(H.xpBar);
        Assert.False(_game.Dialog.IsShown);

        H.Alpha = 1f;
        LWGame.PushPage(new LWPage { Name = "pond" }, false);
        // On a page other than the habitat the bar blocks touches. The simulated tap checks that
        // it stays silent even when triggered from code.
        Assert.True(H.xpBar.preventTouchDown);
        H.xpBar.simulateTap();
        Assert.False(_game.Dialog.IsShown);
    }

    /// <summary>
    /// Despite its name, dueInTicks counts hours: it is multiplied by TicksPerHour, so -1 is a gift
    /// due an hour ago and 1 a gift due in an hour.
    /// </summary>
    [Theory]
    [InlineData(-1L, false, true)]
    [InlineData(1L, false, false)]
    [InlineData(1L, true, true)]
    public void TheFreeGiftButtonShowsWhenAGiftIsDueOrVideosAreOffered(long dueInTicks, bool videos, bool visible)
    {
        Player.nextFreeGiftTime = Clock.UtcTicks + dueInTicks * TimeSpan.TicksPerHour;
        Player.curProgRewIndex = 0;
        Lotuswell.Services.VHAdManager.Video = new Lotuswell.Menus.SponsorBreak { Mode = videos ? "on" : "unavailable" };
        // The tab is switched on only after the gift time and video mode are set, so the button is
        // judged by them. Switching it off hides the button in all three cases.
        Hud.tankTabVisible = true;
        Assert.Equal(visible, H.freeGiftButton.Visible);
        Hud.tankTabVisible = false;
        Assert.False(H.freeGiftButton.Visible);
    }

    [Fact]
    public void NeighbourModeShowsTheNeighboursFigures()
    {
        // The name on the plate comes from this entry, which is matched to the neighbour's record
        // by the id ABC123.
        Player.friends.Add(new LWFriend { i = "ABC123", n = "Pond Pal" });
        Friend.Init();
        Friend.instance!.FromJson("""{"l":3,"x":5000,"c":777,"nt":3,"t":2,"playerI":"ABC123"}""", true);
        Hud.showingFriend = true;
        LWGame.viewFriendTank(2);

        Assert.Equal(2, Friend.viewingTank);
        // No time has run since the call, so the loading page is still current, yet the overlay
        // already shows the neighbour's figures.
        Assert.Equal(PageType.Friend, Assert.IsType<LoadingPage>(LWGame.currentPage).type);
        Assert.Equal("777", H.coinLabel.Text);
        Assert.Equal("lvl 3", H.levelLabel.Text);
        Assert.Equal("5,000 / 6,100", H.xpLabel.Text);
        Assert.Equal("Pond Pal", H.friendLabel.Text);
        Assert.Equal("2", H.tankLabel.Text);
        Assert.True(H.friendLabel.Visible && H.blankPlate.Visible);
        Assert.False(H.stampLabel.Visible || H.potionLabel.Visible || H.stampPotionPlate.Visible);

        _game.Tap(H.xpBar);
        Assert.False(_game.Dialog.IsShown);

        // Changing the flag is followed by an explicit update, after which the labels read from
        // the player again.
        Hud.showingFriend = false;
        Hud.updateHud();
        Assert.Equal(Player.coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), H.coinLabel.Text);
        Assert.True(H.stampLabel.Visible);
        Assert.False(H.friendLabel.Visible);
    }

    [Fact]
    public void ADisplayCutOutMovesTheTopBarsDownAndSwapsInTheTallCoinBar()
    {
        // The screen shape is a static delegate that outlives this test, so it is put back in the
        // finally block even when an assertion fails.
        var screen = VHUtils.screenShape;
        try
        {
            // 80 pixels at the top are taken by the cut-out.
            VHUtils.screenShape = () => new ScreenShape(640, 1136, 0, 1056, 1136);
            _game.Frames(1);
            Assert.Contains(_game.LogLines, l => l.Contains("NOTCH CHANGE!"));
            Assert.Equal("Atlases/Hud/hud_coin_bar_tall", H.coinBar.Element.Name);
            // 1136 - 1056 = 80. The checks below add half a bar's height to its centre to get its
            // top edge, which must lie 80 below the top of the screen.
            Assert.Equal(80f, Hud.notchPad, 2);
            float top = Lotuswell.Platform.Sprites.Director.HalfHeight - 80;
            Assert.Equal(top, H.stampPotionPlate.Y + H.stampPotionPlate.Height / 2, 2);
            Assert.Equal(top, H.xpBar.Y + H.xpBar.height / 2, 2);
        }
        finally { VHUtils.screenShape = screen; }
        _game.Frames(1);
        Assert.Equal("Atlases/Hud/hud_coin_bar", H.coinBar.Element.Name);
        Assert.Equal(0f, Hud.notchPad);
    }
}
