/*
 * Opens the pro shop over a habitat and taps its free rows, checking the payment, the claimable
 * state and what the rows draw. Each test builds its own game, so claim times start fresh. The
 * stamp test moves the game clock to end a cooldown, while the potion test runs through the
 * sponsor break itself.
 */
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Services;
using Lotuswell.Tests.Driver;

namespace Lotuswell.Tests.Menus;

/// <summary>The pro shop's two free rows: the daily stamps and the twelve-hourly potions for a sponsor break.</summary>
public sealed class ProShopTests
{
    /// <summary>
    /// The description is the second label among the row's children, so this relies on the order in
    /// which the row adds them.
    /// </summary>
    static string Desc(Lotuswell.UI.LWListItem row) => row.Children.OfType<Lotuswell.UI.LWLabel>().ElementAt(1).text;

    [Fact]
    public void TheFreeStampsAreClaimedOnceADayAndTheRowShowsItAtTheNextFrame()
    {
        using var game = GameDriver.InHabitat();
        var shop = game.OpenFromHabitat(new ProShop(ProShop.ShopEnteredSource.NeedCoins));
        Assert.Equal("", GameDriver.Param(game.AnalyticsEvents.Single(e => e.name == "shop_entered"), "source"));
        long stamps = Player.stamps;

        game.TapRow(shop.freeStampItem);
        Assert.Equal("You've been given 2 free Stamps!", game.Dialog.Message);
        game.Continue();
        Assert.Equal(stamps + 2, Player.stamps);
        Assert.Equal("CLAIMED!", Desc(shop.freeStampItem));
        // A second tap inside the cooldown must leave the balance at the first gain of 2.
        game.TapRow(shop.freeStampItem);
        game.Frames(2);
        Assert.Equal(stamps + 2, Player.stamps);

        Clock.Advance(ProShop.freeStampCooldown);
        // The row's text is renewed by the frame update, so frames must run after the clock moves.
        game.Frames(2);
        Assert.NotEqual("CLAIMED!", Desc(shop.freeStampItem));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void TheFreePotionsArePaidOnlyForABreakWatchedToTheEnd(bool watched, int gained)
    {
        using var game = GameDriver.InHabitat();
        var shop = game.OpenFromHabitat(new ProShop(ProShop.ShopEnteredSource.Menu));
        long potions = Player.potions;

        game.TapRow(shop.freePotionItem);
        // One frame passes before the running break is read from the video provider.
        game.Frames(1);
        var showing = ((SponsorBreak)VHAdManager.Video!).Showing!;
        // An unwatched break is closed at once, yet the same time runs afterwards, which proves
        // that waiting alone pays nothing.
        if (!watched) game.Tap(showing.closeButton);
        game.Seconds(SponsorBreak.Seconds + 1);
        game.Continue();

        Assert.Equal(potions + gained, Player.potions);
        // A break closed early must not start the cooldown either, so the potions stay claimable.
        Assert.Equal(watched, !ProShop.IsFreePotionClaimable);
        Assert.Equal(watched ? 1 : 0, game.AnalyticsEvents.Count(e => e.name == "ad_viewed"));
    }

    [Fact]
    public void WithoutAVideoThePotionButtonIsDimAndATapSaysSo()
    {
        using var game = GameDriver.InHabitat();
        VHAdManager.Video = new SponsorBreak { Mode = "unavailable" };
        var shop = game.OpenFromHabitat(new ProShop(ProShop.ShopEnteredSource.Menu));
        // The button is the row's last sprite. It is dimmed through its colour, so the red channel
        // is read and not the alpha.
        Assert.Equal(0.5f, shop.freePotionItem.Children.OfType<Sprite>().Last().Color.R);
        game.TapRow(shop.freePotionItem);
        Assert.Equal(ProShop.NoVideoMessage, game.Dialog.Message);
    }

    /// <summary>Each row's icon, as the frame draws it, stays inside its own row on the phone and the tablet.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachIconIsDrawnInsideItsOwnRow(bool tablet)
    {
        // The tablet case has its own screen size and a scale of 768 / 720, about 1.07.
        using var game = tablet ? new GameDriver(screen: (768, 1024), displayScale: 768f / 720f) : new GameDriver();
        game.StartInHabitat().TipsSeen();
        var shop = game.OpenFromHabitat(new ProShop(ProShop.ShopEnteredSource.Menu));
        game.Seconds(1);
        game.Frames(1);
        var names = game.Backend.LoadedTextures;
        foreach (var (row, icon) in new[] { (shop.freeStampItem, "Atlases/zuruzadu/stamp_single"), (shop.freePotionItem, "Atlases/zuruzadu/potion_single") })
        {
            var r = row.itemRect;
            // Stage Y grows upwards and pixel Y downwards, so the corner at YMax becomes the upper
            // left limit and the one at Y the lower right.
            var a = Director.StageToPixel(row.LocalToGlobal(new(r.X, r.YMax)));
            var b = Director.StageToPixel(row.LocalToGlobal(new(r.XMax, r.Y)));
            // Quads carry only a texture id, so the icon is found through the loaded names. It
            // must be drawn exactly once, with half a pixel allowed for rounding at the edges.
            var quads = game.Backend.Quads.Where(q => names.TryGetValue(q.TextureId, out var n) && n == icon).ToList();
            Assert.Single(quads);
            foreach (var c in new[] { quads[0].TopLeft, quads[0].TopRight, quads[0].BottomRight, quads[0].BottomLeft })
                Assert.True(c.X >= a.X - 0.5f && c.X <= b.X + 0.5f && c.Y >= a.Y - 0.5f && c.Y <= b.Y + 0.5f,
                    $"{icon} has a corner at {c}, outside its row ({a} to {b})");
        }
    }
}
