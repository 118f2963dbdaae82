using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>
/// The hub the heads-up display's menu button opens: twelve buttons in three columns, each opening a menu,
/// with live badges where something waits; the local time at the top; two pulsing links at the bottom.
/// Split by concern: the screen (here), the badges.
/// </summary>
public partial class MainMenu : LWMenu
{
    const string Menu = "Atlases/gui/Menu/";
    /// <summary>The setting holding the community chat's invitation.</summary>
    public const string CommunitySetting = "page.community";
    /// <summary>The setting holding the maker's shop page on the marketplace.</summary>
    public const string ShopSetting = "page.shop";

    readonly string[] icons =
    {
        Menu + "menu-awards", Menu + "menu-sets", Menu + "menu-supply", Menu + "menu-zuruzadu", Menu + "menu-proshop",
        "Atlases/Hud/free-gifts", Menu + "menu-shipments", Menu + "menu-neighbors", Menu + "menu-frogedex",
        Menu + "menu-catalog", Menu + "cloud", Menu + "menu-settings",
    };
    readonly string[] lbls =
    {
        "Awards", "Sets", "Supply Shop", "ZuruZadu", "Pro Shop", "Free Gifts", "Mailbox", "Neighbors", "Veroderez",
        "Lost & Found", "Cloud", "Settings",
    };

    static readonly string[] Images =
    {
        "menu-help", "menu-profile", "menu-awards", "menu-sets", "cloud", "menu-catalog", "menu-supply", "menu-proshop",
        "menu-zuruzadu", "menu-present", "menu-shipments", "menu-shipmentsexpress", "menu-neighbors", "menu-frogedex",
        "menu-awards", "menu-gc", "menu-badge", "menu-settings", "offerwall_icon", "notification_icon",
    };

    /// <summary>Column and row pitch of the grid.</summary>
    public float btnSpacingX, btnSpacingY;
    readonly LWLabel _timeLbl;
    readonly LWLabel _communityLbl, _shopLbl;
    readonly List<LWButton> _buttons = new();
    readonly List<LWLabel> _captions = new();

    /// <summary>The menu as it is at this moment: badges and clock are not updated while it is open.</summary>
    public MainMenu()
    {
        Name = "menu";
        loadImages();
        addBackground();

        _timeLbl = new LWLabel(Clock.LocalNow.ToString("h:mm tt", CultureInfo.InvariantCulture)) { Scale = 0.5f, Y = Director.HalfHeight };
        _timeLbl.SetAnchor(0.5f, 1f);
        if (VHUtils.hasNotch) _timeLbl.Y -= Hud.notchPad + _timeLbl.textHeight / 2;
        AddChild(_timeLbl);

        btnSpacingX = Director.ScreenWidth / 3;
        btnSpacingY = (Director.ScreenHeight - 0.5f * Hud.marginBottom - Hud.marginTop) / 4.5f;
        var captions = new Container();
        for (int i = 0; i < icons.Length; i++)
        {
            string image = icons[i];
            if (lbls[i] == "Mailbox" && Player.isExpress) image += "express";
            var btn = new LWButton(image, "menuClick")
            {
                hasTap = true,
                downColor = new Color4(1, 1, 1, 1),
                X = (i % 3 - 1) * btnSpacingX,
                Y = Director.HalfHeight - btnSpacingY - 10 - i / 3 * btnSpacingY,
                Scale = btnSpacingY < 200 ? 0.9f : 1f,
                Data = i,
            };
            btn.anchorY = 0;
            btn.SignalRelease += HandleMenuButton;
            AddChild(btn);
            _buttons.Add(btn);
            var caption = new LWLabel(lbls[i]) { Scale = 0.6f, X = btn.X, Y = btn.Y + 5 };
            caption.SetAnchor(0.5f, 1f);
            captions.AddChild(caption);
            _captions.Add(caption);
        }
        // Added after the buttons so that the captions are drawn over them.
        AddChild(captions);
        AddBadges();

        _communityLbl = Link("Fan Community", -140);
        _shopLbl = Link("Etsy Shop", 140);
    }

    LWLabel Link(string text, float x)
    {
        var link = new LWLabel(text) { Scale = 0.5f, X = x, Y = Hud.marginBottom - Director.HalfHeight, Alpha = 0.5f };
        link.SetAnchor(0.5f, 0.5f);
        link.color = new Color4(1, 0, 1, 1);
        AddChild(link);
        return link;
    }

    /// <summary>The grid's buttons, in index order.</summary>
    public IReadOnlyList<LWButton> buttons => _buttons;
    /// <summary>The grid's captions, in index order.</summary>
    public IReadOnlyList<LWLabel> captions => _captions;
    /// <summary>The clock.</summary>
    public LWLabel timeLabel => _timeLbl;
    /// <summary>The two links.</summary>
    public LWLabel communityLink => _communityLbl;
    public LWLabel shopLink => _shopLbl;

    /// <summary>The button with that caption.</summary>
    public LWButton ButtonFor(string caption) => _buttons[Array.IndexOf(lbls, caption)];

    /// <summary>A grid button's release: opens the menu its caption names.</summary>
    public void HandleMenuButton(LWButton btn)
    {
        if (btn.Data is not int i || i < 0 || i >= lbls.Length) return;
        switch (lbls[i])
        {
            case "Veroderez":
                // The catalogue replaces the main menu; it opens without a close subscription and finds its own way back.
                LWMenuContainer.instance?.removeMenu(this, false, true);
                LWMenuContainer.aMenu(new Frogedex(null), false);
                break;
            case "Mailbox":
                LWMenuContainer.aMenu(new Mailbox(), true);
                break;
            case "ZuruZadu":
                LWMenuContainer.aMenu(new ZuruZadu(), true);
                break;
            case "Supply Shop":
                LWMenuContainer.aMenu(new SupplyShop(), true);
                break;
            case "Pro Shop":
                LWMenuContainer.aMenu(new ProShop(ProShop.ShopEnteredSource.Menu), true);
                break;
            case "Free Gifts":
                LWMenuContainer.aMenu(new FreeGifts(), true);
                break;
            case "Neighbors":
                // An empty id is as good as none: the service would not know the player.
                if (string.IsNullOrEmpty(Player.playerID)) LWDialogQueue.addDialog(new LWDialog("Neighbors unavailble at this time.", "Continue", false, false), false);
                else LWMenuContainer.aMenu(new FriendMenu(), true);
                break;
            case "Sets":
                LWMenuContainer.aMenu(new Sets(), true);
                break;
            case "Settings":
                LWMenuContainer.aMenu(new SettingsMenu(), true);
                break;
            case "Cloud":
                LWMenuContainer.aMenu(new Cloud(), true);
                break;
            case "Lost & Found":
                LWMenuContainer.aMenu(new LostFound(), true);
                break;
            case "Awards":
                LWMenuContainer.aMenu(new AwardMenu(), true);
                break;
        }
    }

    /// <summary>Per frame: the two links pulse in opposite phase, a period of π seconds.</summary>
    public void HandleUpdate()
    {
        double t = Clock.SinceStart;
        _communityLbl.Alpha = 0.75f + 0.25f * (float)Math.Sin(2 * t + Math.PI);
        _shopLbl.Alpha = 0.75f + 0.25f * (float)Math.Sin(2 * t);
    }

    /// <summary>The menu takes every touch its buttons leave.</summary>
    public override bool HandleSingleTouchBegan(Touch touch) => true;

    /// <summary>A touch that ends on a link's text opens its page in the browser.</summary>
    public override void HandleSingleTouchEnded(Touch touch)
    {
        if (OnText(_communityLbl, touch)) Browser.Open(Settings.GetAddress(CommunitySetting));
        else if (OnText(_shopLbl, touch)) Browser.Open(Settings.GetAddress(ShopSetting));
    }

    static bool OnText(LWLabel label, Touch touch) =>
        label.textRect.Contains(label.mainLabel.GlobalToLocal(touch.Position));

    /// <summary>Whether the daily gift stored under "LWDG" was last given on another local day; nothing calls it.</summary>
    public static bool DailyGiftAvailable()
    {
        long given = Preferences.GetInt("LWDG", 0);
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTimeOffset.FromUnixTimeSeconds(given).UtcDateTime, Clock.Zone);
        return local.Date != Clock.LocalNow.Date;
    }

    /// <inheritdoc/>
    public override void HandleAddedToStage()
    {
        UpdateWhileOnStage(HandleUpdate);
        base.HandleAddedToStage();
    }

    /// <summary>Loads the menu's images; it never unloads them.</summary>
    public void loadImages()
    {
        foreach (var image in Images) Director.AtlasManager.LoadImage(Menu + image, "png");
        Director.AtlasManager.LoadImage("Atlases/Hud/free-gifts", "png");
    }
}
