/*
 * Builds two list rows, one for stamps and one for potions, and keeps each in step with its
 * cooldown. DrawItem rebuilds a whole row and stores both its claimable flag and its countdown
 * label; HandleUpdate compares those flags with the clock, then either redraws the row or just
 * rewrites the label. Claiming only moves the last-claim time and grants the items, so the next
 * update does the redraw. The constructor loads images and subscribes to video availability,
 * staging adds the update callback, and removal from the stage undoes all three.
 */
using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>
/// The pro shop: two free stamps a day at a tap, and two free potions every twelve hours for a sponsor break.
/// Each row follows the clock while the shop is open.
/// </summary>
public partial class ProShop : LWMenu
{
    /// <summary>
    /// Each product name is at once the row's itemObj, the key into Products and the title shown,
    /// so changing the text changes all three together.
    /// </summary>
    public const string FREE_POTION = "Free Potion";
    public const string FREE_STAMP = "Free Stamp";
    public const string BUTTON_FREE = "Atlases/zuruzadu/store-free";
    public const string BUTTON_LOCKED = "Atlases/zuruzadu/store-locked";
    public const string BUTTON_AD = "Atlases/zuruzadu/store-claim";
    public const string Placement = "Pro_shop";
    public const string OffersOffMessage = "You have disabled Video Offers in game Settings.";
    public const string NoVideoMessage = "No videos available. Please try again later.";
    static readonly Color4 TextColor = VHUtils.ColorRGB(61, 39, 30);

    /// <summary>
    /// The amounts in these texts are separate from the 2 granted in ClickItem and
    /// HandleRewardedVideoCompleted; change them together.
    /// </summary>
    static readonly Dictionary<string, (string desc, string icon)> Products = new()
    {
        [FREE_POTION] = ("Increases your potion count\nby 2.", "Atlases/zuruzadu/potion_single"),
        [FREE_STAMP] = ("Increases your stamp count\nby 2.", "Atlases/zuruzadu/stamp_single"),
    };
    static readonly string[] Images =
    {
        "Atlases/gui/title-bg-middle", "Atlases/zuruzadu/storebar", BUTTON_FREE, BUTTON_LOCKED, BUTTON_AD,
        "Atlases/zuruzadu/potion_single", "Atlases/zuruzadu/stamp_single",
    };

    readonly LWList _list;
    readonly Action _update;
    /// <summary>
    /// Kept in a field because it holds a lambda: only this same delegate instance can be
    /// unsubscribed later.
    /// </summary>
    readonly Action<bool> _availability;
    /// <summary>
    /// Claimable state as last drawn, not as it is now; a difference from the clock is what
    /// triggers a redraw.
    /// </summary>
    bool _lastIsFreePotionClaimable, _lastIsFreeStampClaimable;
    LWLabel? freePotionTimeLeftLabel, freeStampTimeLeftLabel;

    /// <summary>The shop, opened for <paramref name="source"/> (reported to analytics).</summary>
    public ProShop(ShopEnteredSource source)
    {
        Name = "pro_shop";
        foreach (var image in Images) Director.AtlasManager.LoadImage(image, "png");
        addBackground();
        var bar = MenuChrome.TitleBar(out float barHeight);
        _list = new LWList { marginTop = barHeight + Hud.notchPad, marginBottom = Hud.marginBottom };
        _list.SignalItemTap += ClickItem;
        AddChild(_list);
        // Added after the list so that rows scrolled up pass beneath the bar.
        AddChild(bar);
        AddChild(MenuChrome.Title("Pro Shop", 0.5f, bar));
        foreach (var key in new[] { FREE_STAMP, FREE_POTION })
        {
            var bg = new NineSliceSprite("Atlases/zuruzadu/storebar", Director.ScreenWidth, 181, 115, 64, 66, 148);
            var row = new LWListItem(bg, key);
            row.SignalDrawItem += DrawItem;
            _list.AddItem(row);
            if (key == FREE_STAMP) freeStampItem = row; else freePotionItem = row;
        }
        // Only the potion row depends on a video, so a change in availability redraws that row
        // alone.
        _availability = _ => freePotionItem.DrawItem();
        VHAdManager.OnRewardedVideoAvailabilityChanged += _availability;
        addNotchBackground();
        VHTutorial.CompleteTutorialStep(VHTutorial.Step.ProShop, true);
        AnalyticsManager.LogShopEntered(GetSourceName(source));
        _update = HandleUpdate;
    }

    public LWListItem freeStampItem { get; } = null!;
    public LWListItem freePotionItem { get; } = null!;

    /// <summary>Fills one row from the clock and the video state.</summary>
    public void DrawItem(LWListItem item)
    {
        if (item.itemObj is not string key) return;
        // The first child is the row's background and stays; ToList takes a copy because removing
        // children changes the collection being walked.
        foreach (var child in item.Children.Skip(1).ToList()) item.RemoveChild(child);
        float half = Director.HalfWidth;
        bool potion = key == FREE_POTION;
        bool claimable = potion ? IsFreePotionClaimable : IsFreeStampClaimable;
        if (potion) _lastIsFreePotionClaimable = claimable; else _lastIsFreeStampClaimable = claimable;
        string button = !claimable ? BUTTON_LOCKED : potion ? BUTTON_AD : BUTTON_FREE;
        // Dims the button only when the potion is due but no video is ready. The row still takes
        // taps, and ClickItem then explains why nothing plays.
        float brightness = claimable && potion && !VHAdManager.videoAdAvail ? 0.5f : 1f;

        var (desc, iconName) = Products[key];
        var icon = RowIcon(iconName, item.itemRect.Height);
        icon.X = 84 - half;
        item.AddChild(icon);
        var title = new LWLabel(key) { Scale = 0.55f, X = icon.X + 80, Y = 48 };
        title.SetAnchor(0, 0.5f);
        title.color = TextColor;
        item.AddChild(title);
        var descLbl = new LWLabel(claimable ? desc : "CLAIMED!") { Scale = 0.45f, X = title.X, Y = title.Y - title.textHeight / 2 };
        descLbl.SetAnchor(0, 1);
        descLbl.color = TextColor;
        item.AddChild(descLbl);
        var left = potion ? timeLeftForFreePotion : timeLeftForFreeStamp;
        // Created even when no time is left, only hidden, so HandleUpdate has a label to write to.
        var timeLbl = new LWLabel(VHUtils.FormatTime(left, 2)) { Scale = 0.5f, X = descLbl.X, Y = descLbl.Y - descLbl.textHeight / 2, Visible = left > TimeSpan.Zero };
        timeLbl.SetAnchor(0, 1);
        // In the row's brown: white is lost on the cream card, all the more once the row is greyed.
        timeLbl.color = TextColor;
        item.AddChild(timeLbl);
        if (potion) freePotionTimeLeftLabel = timeLbl; else freeStampTimeLeftLabel = timeLbl;
        // 181 is the card height given to the background in the constructor; the sum puts the
        // bottom of the text at -49.5, below the row's centre.
        var price = new LWLabel("FREE") { Scale = 0.45f, X = icon.X, Y = -181 / 2f + 181 - 140 };
        price.SetAnchor(0.5f, 0);
        item.AddChild(price);
        var btn = new Sprite(button) { X = half - 90, Y = 10 };
        item.AddChild(btn);

        var shade = claimable ? new Color4(1, 1, 1, 1) : new Color4(0.7f, 0.7f, 0.7f, 1);
        foreach (var child in item.Children.OfType<Sprite>()) child.Color = shade;
        if (item.Children.FirstOrDefault() is NineSliceSprite bg) bg.Color = shade;
        // Set last because the loop above has already shaded the button with the row. A locked row
        // is thus grey at 0.7 while its button keeps full brightness.
        btn.Color = new Color4(brightness, brightness, brightness, 1);
    }

    /// <summary>
    /// A row's icon, anchored at its bottom, scaled to half the row's height (a large icon a little more) and
    /// lowered by a tenth of its height when tall, so that it stands in its own row and not over the one above.
    /// </summary>
    static Sprite RowIcon(string image, float rowHeight)
    {
        var icon = new Sprite(image);
        icon.SetAnchor(0.5f, 0);
        float h = icon.Height * 0.85f;
        // From h = 94.5 up, h cancels out and the scale is fixed at rowHeight * 0.5 / 135, about
        // 0.67 for a row of 181. Below that the 0.7 floor applies and small icons are enlarged: h
        // = 50 gives 90.5 / 50 * 0.7, about 1.27.
        icon.Scale = rowHeight * 0.5f / h * MathF.Max(h / 135f, 0.7f);
        // An h of 150 gives -25, while 120 or less gives -10.
        icon.Y = -10 - (h > 120 ? h / 10 : 0);
        return icon;
    }

    /// <summary>A tap on a claimable row claims it: the stamps at once, the potions after a watched video.</summary>
    public void ClickItem(LWListItem item, Vector2 pos)
    {
        if (item.itemObj is not string key) return;
        if (key == FREE_STAMP)
        {
            if (!IsFreeStampClaimable) return;
            // Restarts the 24-hour cooldown, which also makes a second tap return at the check
            // above.
            Player.LastFreeStampClaimDateTime = Clock.UtcNow;
            Player.AddStamps(2, Currency.Source.ProShop, "free_stamp", true);
            LWDialogQueue.Dlg("You've been given 2 free " + FreeGifts.GetPresentTypeName(FreeGifts.PresentType.Stamp) + "s!");
            return;
        }
        if (!IsFreePotionClaimable) return;
        // Nothing is recorded on these paths: the potion cooldown starts only when the video
        // completes, so a refused tap costs the player nothing.
        if (VHAdManager.adsDisabled) LWDialogQueue.Dlg(OffersOffMessage);
        else if (!VHAdManager.videoAdAvail) LWDialogQueue.Dlg(NoVideoMessage);
        else VHAdManager.PlayAd(Placement, HandleRewardedVideoCompleted);
    }

    /// <summary>The potion video paid out.</summary>
    public void HandleRewardedVideoCompleted()
    {
        Player.LastFreePotionClaimDateTime = Clock.UtcNow;
        Player.AddPotions(2, Currency.Source.RewardedVideo, "pro_shop", true);
        LWDialogQueue.Dlg("You've been given 2 free " + FreeGifts.GetPresentTypeName(FreeGifts.PresentType.Potion) + "s!");
        AnalyticsManager.LogAdViewed("rewarded_video", Placement, FreeGifts.GetPresentTypeName(FreeGifts.PresentType.Potion), 2);
    }

    void HandleUpdate()
    {
        // Catches both directions, a claim just made and a cooldown just run out. Otherwise only
        // the countdown text changes, which spares rebuilding the row on each update.
        if (IsFreePotionClaimable != _lastIsFreePotionClaimable) freePotionItem.DrawItem();
        else if (!_lastIsFreePotionClaimable && freePotionTimeLeftLabel != null)
        {
            freePotionTimeLeftLabel.Visible = true;
            freePotionTimeLeftLabel.text = VHUtils.FormatTime(timeLeftForFreePotion, 2);
        }
        if (IsFreeStampClaimable != _lastIsFreeStampClaimable) freeStampItem.DrawItem();
        else if (!_lastIsFreeStampClaimable && freeStampTimeLeftLabel != null)
        {
            freeStampTimeLeftLabel.Visible = true;
            freeStampTimeLeftLabel.text = VHUtils.FormatTime(timeLeftForFreeStamp, 2);
        }
    }

    public override void HandleAddedToStage()
    {
        base.HandleAddedToStage();
        Director.Update.Add(_update);
    }

    public override void HandleRemovedFromStage()
    {
        Director.Update.Remove(_update);
        // The event belongs to the ad manager's type, not to this menu; left subscribed, it would
        // keep the closed menu alive and go on redrawing its row.
        VHAdManager.OnRewardedVideoAvailabilityChanged -= _availability;
        base.HandleRemovedFromStage();
        // Comes after both callbacks are detached, so neither can redraw a row with images already
        // released. Balances the loads made in the constructor.
        foreach (var image in Images) Director.AtlasManager.UnloadImage(image);
    }
}
