using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Menus;

// The small live marks on the grid that tell the player where something waits.
public partial class MainMenu
{
    static readonly Color4 PercentColor = VHUtils.ColorRGB(31, 31, 31);

    /// <summary>The badge labels by caption (tests and the layout read them).</summary>
    public readonly Dictionary<string, LWLabel> badges = new();

    void AddBadges()
    {
        var catalogue = ButtonFor("Veroderez");
        Percent(catalogue, CataloguePercent());
        GrantCatalogueAwards();
        Percent(ButtonFor("Awards"), AwardPercent());
        MailboxCount(ButtonFor("Mailbox"));
        LostAndFound(ButtonFor("Lost & Found"));
        PromotedFrog(ButtonFor("ZuruZadu"));

        if (ProShop.IsFreePotionClaimable || ProShop.IsFreeStampClaimable) addNotificationIconToButton(ButtonFor("Pro Shop"));

        var gifts = ButtonFor("Free Gifts");
        gifts.Y += 6;
        long now = Clock.UtcTicks;
        if (now > Player.nextFreeGiftTime) addNotificationIconToButton(gifts);
        else if (VHAdManager.adsDisabled || (Player.curProgRewIndex > 3 && now <= Player.nextProgCycleTime)) gifts.Alpha = 0.5f;
        else addNotificationIconToButton(gifts);

        ButtonFor("Sets").Y += 12;
        var cloud = ButtonFor("Cloud");
        cloud.Alpha = 1;
        _captions[Array.IndexOf(lbls, "Cloud")].Alpha = 1;
        cloud.Y -= 14;
    }

    /// <summary>Catalogued breeds as a whole percentage of every breed the tables allow.</summary>
    public static long CataloguePercent()
    {
        long all = (long)PatternTable.patternCount * ColorTable.baseColorCount * ColorTable.patternColorCount;
        return all == 0 ? 0 : Player.frogsInFrogedex() * 100L / all;
    }

    /// <summary>Awards held as a percentage of the award list, rounded up; 0 for an empty list.</summary>
    public static long AwardPercent()
    {
        int all = Awards.AwardData.Count;
        return all == 0 ? 0 : (long)Math.Ceiling(Player.awardCount / (double)all * 100);
    }

    static void GrantCatalogueAwards()
    {
        int n = Player.frogsInFrogedex();
        if (n >= 250) Awards.GrandAwardIfNeeded("169");
        if (n >= 500) Awards.GrandAwardIfNeeded("170");
        if (n >= 1000) Awards.GrandAwardIfNeeded("171");
        if (n >= 5000) Awards.GrandAwardIfNeeded("172");
    }

    void Percent(LWButton btn, long percent)
    {
        var label = new LWLabel(percent.ToString("n0", CultureInfo.InvariantCulture) + "%") { Scale = 0.4f, Y = btn.height / 1.8f };
        label.SetAnchor(0.5f, 0.5f);
        label.color = PercentColor;
        btn.AddChild(label);
        badges[lbls[(int)btn.Data!]] = label;
    }

    void MailboxCount(LWButton btn)
    {
        long n = Player.numShipments;
        var label = new LWLabel(n.ToString("n0", CultureInfo.InvariantCulture)) { X = -5, Y = btn.height / 2.22f, Scale = n > 9 ? 0.5f : 0.9f };
        label.SetAnchor(0.5f, 0.5f);
        label.color = n == 0 ? VHUtils.ColorRGB(61, 39, 30) : VHUtils.ColorRGB(182, 23, 0);
        btn.AddChild(label);
        badges["Mailbox"] = label;
    }

    /// <summary>The lost-and-found badge: how full the potion and stamp stores are, "Full" once the frogs are too.</summary>
    public static string LostAndFoundText()
    {
        float filled = (Player.LostFoundPotions + Player.LostFoundStamps) / (float)(LostFoundLimits.maxLFPotions + LostFoundLimits.maxLFStamps);
        int p = (int)MathF.Ceiling(filled * 100f);
        if (p < 100) return p.ToString(CultureInfo.InvariantCulture) + "%";
        return Player.LostFoundFrogs.Count < LostFoundLimits.maxLFFrogs ? "99%" : "Full";
    }

    void LostAndFound(LWButton btn)
    {
        string text = LostAndFoundText();
        var label = new LWLabel(text) { X = 4.5f, Y = 70, Scale = 0.45f };
        label.SetAnchor(0.5f, 0.5f);
        label.color = text == "Full" ? new Color4(0, 1, 0, 1) : new Color4(1, 1, 1, 1);
        btn.AddChild(label);
        badges["Lost & Found"] = label;
    }

    static void PromotedFrog(LWButton btn)
    {
        var code = Frog.dailyPromoDNA();
        ImageManager.instance?.loadTempFrogImageIfNeeded(code.patternId);
        var frog = new FrogNode(code) { Rotation = 0, magScale = 0.83f, jumpEnabled = false, X = 9, Y = 38 };
        frog.UpdateScale();
        btn.AddChild(frog);
    }

    /// <summary>The mark that something waits behind a button; none while video offers are off.</summary>
    public void addNotificationIconToButton(LWButton btn)
    {
        if (VHAdManager.adsDisabled) return;
        var mark = new Sprite(Menu + "notification_icon") { Scale = 1.5f, Alpha = 1, X = 50, Y = 80, Tag = NotificationTag };
        btn.AddChild(mark);
    }

    /// <summary>Tag of the notification mark on a button.</summary>
    public const int NotificationTag = 77;

    /// <summary>Whether a button carries the notification mark.</summary>
    public static bool HasNotification(LWButton btn) => btn.Children.Any(c => c.Tag == NotificationTag);
}
