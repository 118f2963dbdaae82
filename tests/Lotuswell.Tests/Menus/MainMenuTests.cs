/*
 * Drives the main menu through a headless habitat, with one driver built and disposed around each
 * test case. A test first sets the static player, video offer or browser state, then opens the
 * menu by tapping the HUD's button, and reads captions, badges, marks and alpha from the menu it
 * gets back. Where state changes between two checks, the menu is closed and opened anew before the
 * second one.
 */
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Tests.Menus;

/// <summary>The main menu: every button's menu, the badges, the two links.</summary>
public sealed class MainMenuTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.InHabitat();

    public MainMenuTests()
    {
        // Browser state is static, so it is cleared here and again in Dispose. The headless flag
        // is set after the reset, so the reset cannot undo it.
        Browser.Reset();
        Browser.Headless = true;
    }

    public void Dispose()
    {
        Browser.Reset();
        _bed.Dispose();
    }

    /// <summary>
    /// Goes through the real HUD button and checks the type of the top menu, so a menu that fails
    /// to open stops the test here.
    /// </summary>
    MainMenu Open()
    {
        _bed.Tap(Hud.instance!.menuButton);
        return Assert.IsType<MainMenu>(_bed.TopMenu);
    }

    [Theory]
    [InlineData("Awards", "awards")]
    [InlineData("Sets", "sets")]
    [InlineData("Supply Shop", "supply_shop")]
    [InlineData("ZuruZadu", "zuruzadu")]
    [InlineData("Pro Shop", "pro_shop")]
    [InlineData("Free Gifts", "free_gifts")]
    [InlineData("Mailbox", "mailbox")]
    [InlineData("Lost & Found", "lost_and_found")]
    [InlineData("Cloud", "cloud")]
    [InlineData("Settings", "settings")]
    public void EachButtonOpensItsMenuOverTheMainMenuAndOneCloseShutsBoth(string caption, string name)
    {
        var menu = Open();
        _bed.Tap(menu.ButtonFor(caption));
        Assert.Equal(name, _bed.TopMenu!.Name);
        // The main menu stays at index 0 beneath the new one, and the single tap on close below
        // must empty the whole stack.
        Assert.Equal(2, _bed.Menus.Count);
        Assert.Same(menu, _bed.Menus[0]);
        _bed.Tap(Hud.instance!.closeButton);
        Assert.Empty(_bed.Menus);
        Assert.True(Hud.tankTabVisible);
    }

    [Fact]
    public void TheCatalogueReplacesTheMainMenu()
    {
        var menu = Open();
        _bed.Tap(menu.ButtonFor("Veroderez"));
        // Single is the point: the main menu must be gone, where the other buttons leave a stack
        // of two.
        Assert.Equal("veroderez", Assert.Single(_bed.Menus).Name);
        _bed.Tap(Hud.instance!.closeButton);
        Assert.Empty(_bed.Menus);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("ABCD1234", true)]
    public void TheNeighboursNeedAPlayerId(string? id, bool opens)
    {
        // The id is set before the button is tapped; null and an empty id must both end in the
        // dialog.
        Player.instance!.save.playerI = id;
        _bed.Tap(Open().ButtonFor("Neighbors"));
        if (opens) Assert.Equal("neighbors", _bed.TopMenu!.Name);
        else Assert.Equal("Neighbors unavailble at this time.", _bed.Dialog.Message);
    }

    /// <summary>
    /// No shipments gives red 61, one or more gives 182. The two-digit count 12 is drawn at scale
    /// 0.5 where one digit gets 0.9.
    /// </summary>
    [Theory]
    [InlineData(0, "0", 61, 0.9f)]
    [InlineData(1, "1", 182, 0.9f)]
    [InlineData(12, "12", 182, 0.5f)]
    public void TheMailboxBadgeCountsTheShipments(int count, string text, int red, float scale)
    {
        for (int i = 0; i < count; i++) Player.instance!.save.sh.Add(new Shipment { u = i, frog = new LWDNA(0, 0, 0) });
        Player.instance!.save.nsh = count;
        var badge = Open().badges["Mailbox"];
        Assert.Equal(text, badge.text);
        Assert.Equal(red / 255f, badge.color.R, 3);
        Assert.Equal(scale, badge.Scale);
    }

    /// <summary>
    /// With 100 potions and 99 stamps, the eighth frog alone turns 99% into Full. Eight frogs
    /// beside 50 and 50 still read 50%, so frogs alone do not fill the stores, and a single stamp
    /// already shows as 1%.
    /// </summary>
    [Theory]
    [InlineData(100, 99, 7, "99%", false)]
    [InlineData(100, 99, 8, "Full", true)]
    [InlineData(50, 50, 8, "50%", false)]
    [InlineData(0, 1, 0, "1%", false)]
    public void TheLostAndFoundBadgeShowsHowFullTheStoresAre(long potions, long stamps, int frogs, string text, bool green)
    {
        Player.LostFoundPotions = potions;
        Player.LostFoundStamps = stamps;
        Player.LostFoundFrogs = Enumerable.Range(0, frogs).Select(_ => new LWDNA(0, 0, 0)).ToList();
        var badge = Open().badges["Lost & Found"];
        Assert.Equal(text, badge.text);
        // The red channel tells the colours apart: 0 for the green of a full store, 1 otherwise.
        Assert.Equal(green ? 0f : 1f, badge.color.R);
    }

    [Fact]
    public void TheAwardsBadgeRoundsUpAndAnEmptyListGivesNothing()
    {
        int all = Awards.AwardData.Count;
        Player.grantAward("100");
        // One award is expected to count, so the player must start with none. With a list of 150,
        // for example, 100 / 150 = 0.67 would round up to 1.
        Assert.Equal((long)Math.Ceiling(100.0 / all), MainMenu.AwardPercent());
        Assert.Equal(MainMenu.AwardPercent().ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", Open().badges["Awards"].text);

        // The award list is shared static data, so it is copied first and put back in a finally
        // block; otherwise a failed assertion would leave it empty for later tests.
        var kept = Awards.AwardData.ToList();
        try
        {
            Awards.AwardData.Clear();
            Assert.Equal(0, MainMenu.AwardPercent());
        }
        finally
        {
            Awards.AwardData.AddRange(kept);
        }
    }

    [Fact]
    public void TheCatalogueAwardIsGrantedOnceAt250Breeds()
    {
        // Builds 249 different breeds: i = 248 gives (8, 10, 0). The last number stays 0 below i =
        // 384, so (0, 0, 5) further down is surely new and makes 250.
        for (int i = 0; i < 249; i++) Player.markFrogedex(new LWDNA(i % 24, i / 24 % 16, i / 384));
        Assert.Equal(249, Player.frogsInFrogedex());
        Open();
        Assert.False(Player.hasAward("169"));
        // The award is checked as the menu opens, so the menu must be closed and opened again
        // after the next breed is marked.
        _bed.Tap(Hud.instance!.closeButton);

        Player.markFrogedex(new LWDNA(0, 0, 5));
        Open();
        Assert.True(Player.hasAward("169"));
        Assert.Equal("Congratulations!\nYou've earned the\n" + Awards.AwardWithID("169")!.name + "\naward.", _bed.Dialog.Message);
        // The dialog is answered before the menu is reopened, so any dialog then on screen would
        // mean a second grant.
        _bed.Continue();
        _bed.Tap(Hud.instance!.closeButton);
        Open();
        Assert.False(_bed.Dialog.IsShown);
        Assert.Equal("0%", ((MainMenu)_bed.TopMenu!).badges["Veroderez"].text);
    }

    /// <summary>
    /// The mark follows the video offers and not the gift: a gift that is due with offers off gets
    /// no mark, and one not yet due with offers on keeps it. All three rows expect full alpha.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void TheFreeGiftsMarkShowsUnlessVideoOffersAreOff(bool adsDisabled, bool giftDue, bool marked)
    {
        VHAdManager.adsDisabled = adsDisabled;
        Player.nextFreeGiftTime = giftDue ? 0 : Clock.UtcTicks + TimeSpan.TicksPerHour;
        var gifts = Open().ButtonFor("Free Gifts");
        Assert.Equal(marked, MainMenu.HasNotification(gifts));
        Assert.Equal(adsDisabled && !giftDue ? 0.5f : 1f, gifts.Alpha);
    }

    [Fact]
    public void AllFourVideoTiersClaimedDimTheFreeGifts()
    {
        // The daily gift is an hour off, the tier index is at 4 and the next cycle is an hour off,
        // so nothing is left to claim. A gift that is not due does not dim the button by itself,
        // as the test above shows.
        Player.nextFreeGiftTime = Clock.UtcTicks + TimeSpan.TicksPerHour;
        Player.curProgRewIndex = 4;
        Player.nextProgCycleTime = Clock.UtcTicks + TimeSpan.TicksPerHour;
        var gifts = Open().ButtonFor("Free Gifts");
        Assert.Equal(0.5f, gifts.Alpha);
        Assert.False(MainMenu.HasNotification(gifts));
    }

    [Fact]
    public void TheProShopIsMarkedWhileAFreeStampOrPotionWaits()
    {
        Assert.True(MainMenu.HasNotification(Open().ButtonFor("Pro Shop")));
        _bed.Tap(Hud.instance!.closeButton);
        // Both claim times are set, since either free item still waiting is enough for the mark.
        Player.LastFreePotionClaimDateTime = Clock.UtcNow;
        Player.LastFreeStampClaimDateTime = Clock.UtcNow;
        Assert.False(MainMenu.HasNotification(Open().ButtonFor("Pro Shop")));
    }

    [Fact]
    public void TheLinksPulseInOppositePhaseAndOpenTheirPages()
    {
        var menu = Open();
        // Some frames move the pulse along. Opposite phases between 0.5 and 1 always add up to
        // 1.5, such as 0.6 with 0.9.
        _bed.Frames(20);
        Assert.InRange(menu.communityLink.Alpha, 0.5f, 1f);
        Assert.Equal(1.5f, menu.communityLink.Alpha + menu.shopLink.Alpha, 3);

        _bed.Tap(menu.communityLink);
        Assert.StartsWith(Settings.GetAddress(MainMenu.CommunitySetting), Browser.LastOpened);
        _bed.Tap(menu.shopLink);
        Assert.StartsWith(Settings.GetAddress(MainMenu.ShopSetting), Browser.LastOpened);
    }

    [Fact]
    public void TheClockShowsTheLocalTimeAndTheGridStaysOnScreen()
    {
        var menu = Open();
        Assert.Equal("10:00 AM", menu.timeLabel.text);
        foreach (var b in menu.buttons)
        {
            // Maps a point at half the button's height to the stage. The allowed range leaves out
            // the whole bottom margin but only half of the top one.
            var p = b.LocalToGlobal(new System.Numerics.Vector2(0, b.height / 2));
            Assert.InRange(p.X, -Director.HalfWidth, Director.HalfWidth);
            Assert.InRange(p.Y, Hud.marginBottom - Director.HalfHeight, Director.HalfHeight - Hud.marginTop / 2);
        }
        Assert.Equal(menu.ButtonFor("Mailbox").Y, menu.ButtonFor("Neighbors").Y);
    }
}
