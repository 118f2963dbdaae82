/*
 * Runs a list menu whose rows are drawn from the state held in Player: row 0 is the timed free
 * present, rows 1 to 4 are tiers 0 to 3 of the current cycle. curProgCycle picks the rewards,
 * curProgRewIndex is the tier open for claiming, and nextProgCycleTime ends the countdown. The
 * constructor brings the cycle up to date before it builds the rows, and HandleUpdate repeats that
 * check while the menu is on stage. A tap reaches ClickItem, which gives the free present at once
 * or passes GiveProgReward to the ad manager as the video's callback; that method gives the
 * presents, advances the index, saves and redraws.
 */
using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>
/// The free-gifts menu: a random present every three hours, and four video tiers claimed in order; claiming the
/// first starts a six-hour countdown after which a new cycle begins, and an untouched cycle is replaced after a day.
/// </summary>
public partial class FreeGifts : LWMenu
{
    /// <summary>
    /// Durations here are in ticks of 100 ns, 10,000,000 to the second: 108,000,000,000 ticks are
    /// 10,800 seconds, or three hours.
    /// </summary>
    public const long FREEBUX_TICKS = 108000000000;
    public const long TICKS_BETWEEN_FREEGIFTS = FREEBUX_TICKS;
    /// <summary>
    /// Six hours, counted from the claim of tier 0; later claims in the same cycle leave the end
    /// time alone.
    /// </summary>
    public const long COUNTDOWN_CYCLE_DURATION = 216000000000;
    /// <summary>
    /// 24 hours, measured from nextProgCycleTime and not from the last visit.
    /// </summary>
    public const long RESET_CYCLE_DURATION = 864000000000;
    /// <summary>
    /// Passed to PlayAd and again to GivePresent, so the video and the presents it earns carry the
    /// same label.
    /// </summary>
    public const string Placement = "Progressive";
    public const string OffersOffMessage = "You have disabled Video Offers in game Settings.";
    public const string NoVideoMessage = "Unable to load video offer. Please try again later!";
    static readonly Color4 TextColor = VHUtils.ColorRGB(61, 39, 30);

    /// <summary>
    /// One entry per cycle for tier 3, cast straight to RewardType, so renumbering that enumeration
    /// changes the rewards. RewardForCycleTier wraps at 60, which must stay the length of this
    /// table.
    /// </summary>
    static readonly int[] TopTier =
    {
        7, 12, 10, 8, 12, 10, 9, 7, 11, 10, 7, 10, 7, 9, 11, 8, 12, 10, 11, 7, 11, 10, 7, 10, 7, 10, 11, 8, 12, 10,
        11, 7, 11, 7, 7, 11, 7, 10, 11, 8, 7, 10, 11, 7, 11, 12, 7, 10, 7, 10, 11, 8, 11, 12, 10, 7, 11, 10, 7, 10,
    };
    /// <summary>
    /// Tier 2 repeats every six cycles. Six divides 60, so the pattern runs on unbroken when the
    /// cycle row wraps from 59 to 0.
    /// </summary>
    static readonly RewardType[] ThirdTier =
    {
        RewardType.CoinsAndStamps, RewardType.CoinsAndPotions, RewardType.CoinsAndXP,
        RewardType.CoinsAndPotions, RewardType.CoinsAndStamps, RewardType.CoinsAndXP,
    };

    /// <summary>
    /// The constructor loads this list and HandleRemovedFromStage unloads it, except for the plain
    /// present, so a picture added here is covered by both.
    /// </summary>
    static readonly string[] Images =
    {
        "Atlases/gui/title-bg-middle", "Atlases/zuruzadu/store-bar", "Atlases/zuruzadu/store-bar-shade", "Atlases/zuruzadu/store-buy",
        "Atlases/zuruzadu/store-locked", "Atlases/zuruzadu/storebar", "Atlases/zuruzadu/store-coins", "Atlases/zuruzadu/store-potions",
        "Atlases/zuruzadu/store-free", "Atlases/zuruzadu/store-claim", "Atlases/gui/Menu/menu-present", "Atlases/zuruzadu/storebar-free",
        "Atlases/zuruzadu/gift-yellow-xp", "Atlases/zuruzadu/gift-red-xp", "Atlases/zuruzadu/gift-yellow-scenery", "Atlases/zuruzadu/gift-red-scenery",
        "Atlases/zuruzadu/gift-yellow-frog", "Atlases/zuruzadu/gift-red-frog", "Atlases/zuruzadu/gift-yellow-stamp", "Atlases/zuruzadu/gift-red-stamp",
        "Atlases/zuruzadu/gift-yellow-potion", "Atlases/zuruzadu/gift-red-potion", "Atlases/zuruzadu/gift-yellow-coin", "Atlases/zuruzadu/gift-red-coin",
    };

    readonly LWList _list;
    /// <summary>
    /// Held in a field so that the delegate added to Director.Update on entering the stage is the
    /// one removed on leaving it.
    /// </summary>
    readonly Action _update;
    /// <summary>
    /// Starts at 0, so the first HandleUpdate passes the interval test and checks the cycle at
    /// once.
    /// </summary>
    long lastMenuUpdate;
    /// <summary>
    /// False until the constructor has added the rows; a tier row drawn before then is logged as
    /// created, and later redraws are not logged again.
    /// </summary>
    bool initialized;

    public FreeGifts()
    {
        Name = "free_gifts";
        long now = Clock.UtcTicks;
        // Zero means no time has been set yet. Using the present moment shows no countdown and
        // starts the one-day limit for an untouched cycle from this first opening.
        if (Player.nextProgCycleTime == 0) Player.nextProgCycleTime = now;
        // A cycle with at least one claim whose countdown ran out gives way to the next one here,
        // before any row shows its rewards.
        if (now >= Player.nextProgCycleTime && Player.curProgRewIndex != 0)
        {
            Player.curProgCycle += 1;
            Player.curProgRewIndex = 0;
        }
        // Runs before the list exists, which is why RedrawListItems has to accept a null _list.
        CheckForNewCycle();
        foreach (var image in Images) Director.AtlasManager.LoadImage(image, "png");
        addBackground();
        var bar = MenuChrome.TitleBar(out float barHeight);
        _list = new LWList { marginTop = barHeight + Hud.notchPad, marginBottom = Hud.marginBottom };
        _list.SignalItemTap += ClickItem;
        AddChild(_list);
        AddChild(bar);
        AddChild(MenuChrome.Title("Free Gifts", 0.45f, bar));
        for (int i = 0; i < 5; i++)
        {
            var bg = new NineSliceSprite(i == 0 ? "Atlases/zuruzadu/storebar-free" : "Atlases/zuruzadu/storebar", Director.ScreenWidth, 181, 0, 64, 0, 148);
            // The row's number is its itemObj; DrawItem and ClickItem both use it to tell the free
            // gift (0) from tier i - 1.
            var row = new LWListItem(bg, i);
            row.SignalDrawItem += DrawItem;
            _list.AddItem(row);
        }
        addNotchBackground();
        VHTutorial.CompleteTutorialStep(VHTutorial.Step.FreeGifts, true);
        initialized = true;
        _update = HandleUpdate;
    }

    /// <summary>The five rows: the free gift, then the four tiers.</summary>
    public LWList list => _list;

    /// <summary>The reward of a tier of a cycle. A damaged save's cycle still lands in the table; an unknown tier gives nothing.</summary>
    public static RewardType RewardForCycleTier(long cycle, long tier)
    {
        // The second modulo brings a negative remainder back into 0 to 59: cycle 61 gives row 1,
        // and cycle -1 gives -1 + 60 = 59. Row 1 then means Stamps for tier 1, CoinsAndPotions for
        // tier 2 and the value 12 from TopTier for tier 3.
        int row = (int)(((cycle % 60) + 60) % 60);
        return tier switch
        {
            0 => RewardType.Coins,
            1 => row % 2 == 0 ? RewardType.Potions : RewardType.Stamps,
            2 => ThirdTier[row % 6],
            3 => (RewardType)TopTier[row],
            _ => RewardType.Free,
        };
    }

    /// <summary>The analytics name of a reward type; Free and unknown values give the enumeration's own text.</summary>
    public static string GetRewardTypeName(RewardType type) => type switch
    {
        RewardType.Coins => "coins",
        RewardType.Potions => "potions",
        RewardType.Stamps => "stamps",
        RewardType.CoinsAndXP => "coins_and_xp",
        RewardType.CoinsAndPotions => "coins_and_potions",
        RewardType.CoinsAndStamps => "coins_and_stamps",
        RewardType.RareFrog => "rare_frog",
        RewardType.PotionsAndRareXP => "potions_and_rare_xp",
        RewardType.StampsAndRareXP => "stamps_and_rare_xp",
        RewardType.RarePotions => "rare_potions",
        RewardType.RareStamps => "rare_stamps",
        RewardType.CoinsAndRareScenery => "coins_and_rare_scenery",
        _ => type.ToString(),
    };

    static (string title, string desc) RewardText(RewardType type) => type switch
    {
        RewardType.Coins => ("Coin Gift", "Contains coins."),
        RewardType.Potions => ("Potion Gift", "Contains potions."),
        RewardType.Stamps => ("Stamp Gift", "Contains stamps."),
        RewardType.CoinsAndXP => ("Coin & XP Gifts", "Contains coins and XP."),
        RewardType.CoinsAndPotions => ("Coin & Potion Gifts", "Contains coins and potions."),
        RewardType.CoinsAndStamps => ("Coin & Stamp Gifts", "Contains coins and stamps."),
        RewardType.RareFrog => ("Special Frog Gift", "Contains high-level frog."),
        RewardType.PotionsAndRareXP => ("Potion & Special XP Gifts", "Contains potions and XP."),
        RewardType.StampsAndRareXP => ("Stamp & Special XP Gifts", "Contains stamps and XP."),
        RewardType.RarePotions => ("Special Potion Gift", "Contains potions."),
        RewardType.RareStamps => ("Special Stamp Gift", "Contains stamps."),
        RewardType.CoinsAndRareScenery => ("Coin & Special Scenery Gifts", "Coins & a high-level scenery."),
        _ => ("", ""),
    };

    /// <summary>The presents of a reward type, in order: (kind, rare, with sound).</summary>
    static (PresentType kind, bool rare, bool sound)[] Presents(RewardType type) => type switch
    {
        RewardType.Coins => new[] { (PresentType.Coin, false, true) },
        RewardType.Potions => new[] { (PresentType.Potion, false, true) },
        RewardType.Stamps => new[] { (PresentType.Stamp, false, true) },
        RewardType.CoinsAndXP => new[] { (PresentType.XP, false, false), (PresentType.Coin, false, true) },
        RewardType.CoinsAndPotions => new[] { (PresentType.Potion, false, false), (PresentType.Coin, false, true) },
        RewardType.CoinsAndStamps => new[] { (PresentType.Stamp, false, false), (PresentType.Coin, false, true) },
        RewardType.RareFrog => new[] { (PresentType.Frog, true, true) },
        RewardType.PotionsAndRareXP => new[] { (PresentType.XP, true, false), (PresentType.Potion, false, true) },
        RewardType.StampsAndRareXP => new[] { (PresentType.XP, true, false), (PresentType.Stamp, false, true) },
        RewardType.RarePotions => new[] { (PresentType.Potion, true, true) },
        RewardType.RareStamps => new[] { (PresentType.Stamp, true, true) },
        RewardType.CoinsAndRareScenery => new[] { (PresentType.Scenery, true, false), (PresentType.Coin, false, true) },
        _ => Array.Empty<(PresentType, bool, bool)>(),
    };

    /// <summary>Starts a new cycle when the countdown has ended or an untouched cycle is more than a day old.</summary>
    public void CheckForNewCycle()
    {
        long now = Clock.UtcTicks, next = Player.nextProgCycleTime;
        // With a claim made, the cycle ends as soon as the countdown does, even if tiers are left.
        // With none made, it ends only when more than a day has passed since next. A running
        // countdown makes now - next negative, so the second test cannot cut it short.
        bool renew = (Player.curProgRewIndex != 0 && now >= next) || (next != 0 && now - next > RESET_CYCLE_DURATION);
        if (!renew) return;
        Player.curProgCycle += 1;
        Player.curProgRewIndex = 0;
        // Restarts the one-day limit from now; with the index back at 0, the next check finds
        // nothing to renew.
        Player.nextProgCycleTime = now;
        Player.Save();
        RedrawListItems();
    }

    /// <summary>Draws every row again.</summary>
    public void RedrawListItems()
    {
        if (_list == null) return;
        for (int i = 0; i < _list.ItemCount(); i++) _list.ItemAtIndex(i).DrawItem();
    }

    void HandleUpdate()
    {
        long now = Clock.UtcTicks;
        // Runs the check at most about four times a second: 2,500,000 ticks are 0.25 seconds.
        if (now - lastMenuUpdate <= 2500000) return;
        lastMenuUpdate = now;
        CheckForNewCycle();
    }

    /// <summary>Fills one row from the current state.</summary>
    public void DrawItem(LWListItem item)
    {
        if (item.itemObj is not int i) return;
        // Keeps child 0, the row's background, and drops what an earlier draw added, so redrawing
        // does not stack labels. ToList copies the children first because the loop removes from
        // the collection it reads.
        foreach (var child in item.Children.Skip(1).ToList()) item.RemoveChild(child);
        long now = Clock.UtcTicks;
        float half = Director.HalfWidth;
        string title, desc, button;
        Container icon;
        string? countdown = null;
        bool claimable;
        if (i == 0)
        {
            bool claimed = now < Player.nextFreeGiftTime;
            title = "Free Gift!";
            desc = claimed ? "CLAIMED!" : "Random contents.";
            button = claimed ? "Atlases/zuruzadu/store-locked" : "Atlases/zuruzadu/store-free";
            // Ticks become whole seconds, with the fraction dropped.
            if (claimed) countdown = VHUtils.secondsToString((Player.nextFreeGiftTime - now) / 10000000);
            icon = GetRewardTypeIcon(RewardType.Free);
            icon.Rotation = 0.15f;
            icon.Scale = 0.9f;
            claimable = !claimed;
        }
        else
        {
            int t = i - 1;
            long index = Player.curProgRewIndex;
            var type = RewardForCycleTier(Player.curProgCycle, t);
            (title, var typeDesc) = RewardText(type);
            // Tiers below the index are claimed, those above are locked, and the one equal to it
            // is open. At index 4 all four read as claimed until a new cycle starts.
            desc = t < index ? "CLAIMED!" : t > index ? "Claim above gifts to unlock!" : typeDesc;
            button = t == index ? "Atlases/zuruzadu/store-claim" : "Atlases/zuruzadu/store-locked";
            icon = GetRewardTypeIcon(type);
            icon.Scale = 0.4f + 0.05f * t;
            if (!initialized) AnalyticsManager.LogAdMenuCreated(t, GetRewardTypeName(type), 1);
            // The end time lies ahead once tier 0 has been claimed, and then every tier row shows
            // the countdown, claimed or not.
            if (now < Player.nextProgCycleTime) countdown = VHUtils.secondsToString((Player.nextProgCycleTime - now) / 10000000);
            claimable = t == index;
        }
        icon.SetPosition(84 - half, 8);
        item.AddChild(icon);
        // Titles over 26 characters are drawn smaller to save width: "Coin & Special Scenery
        // Gifts" has 28 and shrinks, "Potion & Special XP Gifts" has 25 and does not.
        var titleLbl = new LWLabel(title) { Scale = title.Length > 26 ? 0.5f : 0.55f, X = icon.X + 80, Y = 48 };
        titleLbl.SetAnchor(0, 0.5f);
        titleLbl.color = TextColor;
        item.AddChild(titleLbl);
        var descLbl = new LWLabel(desc) { Scale = 0.45f, X = titleLbl.X, Y = 25 };
        descLbl.SetAnchor(0, 1);
        descLbl.color = TextColor;
        item.AddChild(descLbl);
        if (countdown != null)
        {
            // The factor 0.45 repeats descLbl's Scale to place the time under the description, so
            // change the two together.
            var timeLbl = new LWLabel(countdown) { Scale = 0.5f, X = descLbl.X + 1.5f, Y = descLbl.Y - descLbl.textHeight * 0.45f - 4 };
            timeLbl.SetAnchor(0, 1);
            // In the row's brown: white is lost on the cream card, all the more once the row is greyed.
            timeLbl.color = TextColor;
            item.AddChild(timeLbl);
        }
        var btn = new Sprite(button) { X = half - 90, Y = 10 };
        item.AddChild(btn);
        var shade = claimable ? new Color4(1, 1, 1, 1) : new Color4(0.7f, 0.7f, 0.7f, 1);
        foreach (var child in item.Children.OfType<Sprite>()) child.Color = shade;
        if (item.Children.FirstOrDefault() is NineSliceSprite bgSprite) bgSprite.Color = shade;
        float b = i > 0 && claimable && !VHAdManager.videoAdAvail ? 0.5f : 1f;
        // Must follow the shading loop, whose colour it replaces on the button: a locked row keeps
        // a full-bright button, and an open tier gets a half-bright one while no video is
        // available.
        btn.Color = new Color4(b, b, b, 1);
    }

    /// <summary>A tap on a row: the free gift when due, the open tier through a video.</summary>
    public void ClickItem(LWListItem item, Vector2 pos)
    {
        if (item.itemObj is not int i) return;
        long now = Clock.UtcTicks;
        if (i == 0)
        {
            if (now < Player.nextFreeGiftTime) return;
            // Set before the present is given, so a further tap meets the time check above and
            // returns.
            Player.nextFreeGiftTime = now + FREEBUX_TICKS;
            LWGame.GivePresent(Currency.Source.Gift, "ad_menu", false, "", false, PresentType.Random, DeliveryType.Instant, true, 1, 0, 0, 2.0f);
            item.DrawItem();
            return;
        }
        // Only the open tier answers a tap. After the fourth claim the index is 4 and no row
        // matches, since i - 1 goes no higher than 3.
        if (i - 1 != Player.curProgRewIndex) return;
        // The player's own setting is tested first, so someone who turned offers off is told that
        // and not that loading failed.
        if (VHAdManager.adsDisabled) LWDialogQueue.Dlg(OffersOffMessage);
        else if (!VHAdManager.videoAdAvail) LWDialogQueue.Dlg(NoVideoMessage);
        else VHAdManager.PlayAd(Placement, GiveProgReward);
    }

    /// <summary>The completion of a tier's video: its presents, then the next tier opens.</summary>
    public void GiveProgReward()
    {
        // Reads cycle and index when the video completes, not when the row was tapped.
        var type = RewardForCycleTier(Player.curProgCycle, Player.curProgRewIndex);
        AnalyticsManager.LogAdMenuClaimed((int)Player.curProgRewIndex, GetRewardTypeName(type), 1);
        // Needs the index before it is raised below. Without a new end time, index 1 with a past
        // nextProgCycleTime would make the next check replace the cycle right after its first
        // claim.
        if (Player.curProgRewIndex == 0) Player.nextProgCycleTime = Clock.UtcTicks + COUNTDOWN_CYCLE_DURATION;
        // A double reward arrives as two presents, and only the last has sound: CoinsAndXP gives
        // XP silently, then coins with sound.
        foreach (var (kind, rare, sound) in Presents(type))
            LWGame.GivePresent(Currency.Source.RewardedVideo, "ad_menu", true, Placement, rare, kind, DeliveryType.Instant, sound, 1, 0, 0, 2.0f);
        Player.curProgRewIndex += 1;
        Player.Save();
        RedrawListItems();
    }

    public override void HandleAddedToStage()
    {
        base.HandleAddedToStage();
        // The periodic check runs only between this call and the matching Remove in
        // HandleRemovedFromStage.
        Director.Update.Add(_update);
    }

    public override void HandleRemovedFromStage()
    {
        Director.Update.Remove(_update);
        base.HandleRemovedFromStage();
        // The plain present stays: the heads-up display shows it too.
        foreach (var image in Images) if (image != "Atlases/gui/Menu/menu-present") Director.AtlasManager.UnloadImage(image);
    }
}
