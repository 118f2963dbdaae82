using Lotuswell.Services;
using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

/// <summary>
/// The heads-up overlay drawn over every scene and menu and under the dialogs: coins at the bottom, stamps,
/// potions and experience at the top, the habitat tab, the menu and close buttons, the free-gift and sync
/// icons. It also holds the screen metrics every menu lays itself out with. Split by concern: layout
/// (here), counters, fade, buttons.
/// </summary>
public partial class Hud : LWPage
{
    const string Path = "Atlases/Hud/";
    const string ClickSound = "menuClick";

    /// <summary>The session's overlay; null until it is made.</summary>
    public static Hud? instance { get => SceneState.Current.hud; private set => SceneState.Current.hud = value; }

    /// <summary>Raised by the close button (with it), by code and by the back key (null).</summary>
    public static event Action<LWButton?>? SignalClose
    {
        add => HudChrome.Current.SignalClose += value;
        remove => HudChrome.Current.SignalClose -= value;
    }

    /// <summary>Raised by the habitat tab (with it) or by code (null).</summary>
    public static event Action<LWButton?>? SignalTankTab
    {
        add => SceneState.Current.tankTab += value;
        remove => SceneState.Current.tankTab -= value;
    }

    LWButton _menuButton, _closeButton;
    Sprite _coinBar, _stampPotions, _blankMenu;
    LWButton _xpBar, _tankTab, _vidOfferBtn, _syncBtn;
    bool _fadeEnabled;
    DateTime _fadeStart;
    bool _isFading;
    int _secToFade = 5;
    Label _stampLbl, _potLbl, _coinLbl, _coinFloatLbl, _xpLbl, _lvlLbl, _tankLbl;
    Sprite _xpShade;
    Label _friendLbl;
    float _hudScale;
    bool _showingFriend;
    bool _notched;

    /// <summary>Builds the overlay, becomes <see cref="instance"/> and shows the player's counters.</summary>
    public Hud()
    {
        UpdateWhileOnStage(HandleUpdate);
        float s = _hudScale = Director.ScreenWidth / 640f;
        float hw = Director.HalfWidth;
        bool notch = VHUtils.hasNotch;

        _coinBar = Image(notch ? "hud_coin_bar_tall" : "hud_coin_bar");
        _coinBar.Scale = s;
        AddChild(_coinBar);

        _coinLbl = Text("0", 0.55f * s, 80 * s - hw, 0f);
        _coinFloatLbl = Text("0", 0.55f * s, 80 * s - hw, 0f);
        _coinFloatLbl.Visible = false;

        _menuButton = Button("hud_menu_button", notch ? s * 1.25f : s, hw, HandleMenu);
        _menuButton.anchorX = 1;
        _menuButton.anchorY = 0;
        _closeButton = Button("hud_close_button", notch ? s * 1.25f : s, hw, HandleClose);
        _closeButton.anchorX = 1;
        _closeButton.anchorY = 0;

        _stampPotions = Image("hud_stamp_potions");
        _stampPotions.Scale = s;
        _stampPotions.X = _stampPotions.Width / 2 - hw;
        AddChild(_stampPotions);

        _blankMenu = Image("hud_menu_blank");
        _blankMenu.Scale = s;
        _blankMenu.X = _stampPotions.X;
        _blankMenu.Visible = false;
        AddChild(_blankMenu);

        _friendLbl = Text("1", 0.5f, _stampPotions.X, 0.5f);
        _friendLbl.Visible = false;
        _stampLbl = Text("0", 0.45f * s, 58 * s - hw, 0.5f);
        _potLbl = Text("0", 0.45f * s, 146 * s - hw, 0.5f);

        _xpBar = Button("hud_xp", s, 0, HandleXPBarTap);
        _xpBar.X = hw - _xpBar.width / 2;
        // The shade goes under the level text, which it would otherwise darken while the bar is empty.
        _xpShade = Image("hud_xp_barshade");
        _xpShade.Scale = s;
        _xpShade.AnchorX = 1;
        _xpShade.X = _xpBar.X + 86 * s;
        AddChild(_xpShade);
        _lvlLbl = Text("lvl 0", 0.45f * s, _xpBar.X - 76 * s, 0f);
        _xpLbl = Text("0", 0.4f * s, hw - 4, 1f);

        _tankTab = Button("hud_tank_tab", s, 0, HandleTankTab);
        _tankLbl = Text("0", 0.6f * s, _tankTab.X, 0.5f);

        _vidOfferBtn = Button("free-gifts", 0.65f, 0, HandleFreeGiftBtn);
        _vidOfferBtn.X = _vidOfferBtn.width / 2 * 0.65f - hw + 10;
        _syncBtn = Button("sync", 0.5f, 0, HandleSyncBtn);
        _syncBtn.X = hw - _syncBtn.width / 2 * 0.5f - 10;

        PlaceVertically();
        instance = this;

        // The toolkit's flags start as the overlay is built; from now on the overlay follows them.
        var chrome = HudChrome.Current;
        chrome.closeBtnVisable = _closeButton.Visible;
        chrome.hudVisable = Visible;
        chrome.Changed += ApplyChrome;
        chrome.FadeStopped += disableFade;
        chrome.RefreshWanted += updateHud;
        Log.Info("hud: scale " + s.ToString("0.###", CultureInfo.InvariantCulture));
        updateHud();
        _notched = notch;
    }

    static Sprite Image(string name)
    {
        Director.AtlasManager.LoadImage(Path + name, "png");
        return new Sprite(Path + name);
    }

    Label Text(string text, float scale, float x, float anchorX)
    {
        var label = new Label("gameFont", text) { Scale = scale, X = x, AnchorX = anchorX };
        AddChild(label);
        return label;
    }

    LWButton Button(string name, float scale, float x, Action<LWButton> onRelease)
    {
        Director.AtlasManager.LoadImage(Path + name, "png");
        var button = new LWButton(Path + name, ClickSound) { Scale = scale, X = x };
        button.SignalRelease += onRelease;
        AddChild(button);
        return button;
    }

    /// <summary>Every y of the layout, from the screen's current shape (x stays as built).</summary>
    void PlaceVertically()
    {
        float s = _hudScale, hh = Director.HalfHeight;
        bool notch = VHUtils.hasNotch;
        float pad = notch ? notchPad : 0;

        _coinBar.Y = _coinBar.Height / 2 - hh;
        _coinLbl.Y = _coinBar.Y - 14 * s - (notch ? 13 : 0);
        _menuButton.Y = -hh;
        _closeButton.Y = -hh;
        _stampPotions.Y = hh - _stampPotions.Height / 2 - pad;
        _stampLbl.Y = _stampPotions.Y + 3 * s;
        _potLbl.Y = _stampLbl.Y;
        _friendLbl.Y = _stampLbl.Y;
        _blankMenu.Y = _friendLbl.Y;
        _xpBar.Y = hh - _xpBar.height / 2 - pad;
        _lvlLbl.Y = _xpBar.Y + 14 * s;
        _xpLbl.Y = _xpBar.Y - 8 * s;
        _xpShade.Y = _xpBar.Y + 14 * s;
        _tankTab.Y = _tankTab.height / 2 - hh + (notch ? 73 : 0);
        _tankLbl.Y = _tankTab.Y - 2 * s;
        _vidOfferBtn.Y = _xpBar.Y - _xpBar.height - 10;
        _syncBtn.Y = _vidOfferBtn.Y;
    }

    /// <summary>Each frame: follows a change of the display's cut-out, re-places the bars, fades, floats the coin change.</summary>
    void HandleUpdate()
    {
        bool notch = VHUtils.hasNotch;
        if (notch != _notched)
        {
            Log.Info("NOTCH CHANGE!");
            var name = Path + (notch ? "hud_coin_bar_tall" : "hud_coin_bar");
            Director.AtlasManager.LoadImage(name, "png");
            _coinBar.SetElementByName(name);
            _notched = notch;
        }
        PlaceVertically();
        UpdateFade();
        UpdateCoinFloat();
    }

    // ---- shared screen metrics and switches ----

    /// <summary>Screen width / 640.</summary>
    public static float hudScale => instance?._hudScale ?? Director.ScreenWidth / 640f;

    /// <summary>Height of the experience bar's art, without its scale: menus keep below it.</summary>
    public static float marginTop => instance?._xpBar.height ?? 0f;

    /// <summary>Height of the coin bar, its scale applied: menus keep above it.</summary>
    public static float marginBottom => instance?._coinBar.Height ?? 0f;

    /// <summary>
    /// Where the overlay's bars and buttons cover the screen, in stage points: every one of them, shown or
    /// not, since a hidden button (the free gift, the close button) can appear over a frog at any time.
    /// Empty before the overlay is made.
    /// </summary>
    public static IReadOnlyList<RectF> coveredRects
    {
        get
        {
            if (instance is not { } h) return [];
            Sprite[] parts = [h._coinBar, h._stampPotions, h._menuButton.sprite, h._closeButton.sprite, h._xpBar.sprite,
                h._tankTab.sprite, h._vidOfferBtn.sprite, h._syncBtn.sprite];
            return parts.Select(StageBox).ToList();
        }
    }

    /// <summary>
    /// The width of the strip centred on the screen that the top panels (stamps and potions on the left, the
    /// experience bar on the right) leave free on a menu's title bar, less a little air on each side: titles are
    /// fitted into it. The screen's width before the overlay is made.
    /// </summary>
    public static float titleRoom
    {
        get
        {
            if (instance is not { } h) return Director.ScreenWidth;
            float left = StageBox(h._stampPotions).XMax, right = StageBox(h._xpBar.sprite).X;
            return 2 * (MathF.Min(-left, right) - TitleAir);
        }
    }

    /// <summary>
    /// The whole gap between the top panels, less the same air: a title too long for the centred strip is centred
    /// in it instead, so it needs to shrink less. The screen's width before the overlay is made.
    /// </summary>
    public static (float left, float right) titleGap
    {
        get
        {
            if (instance is not { } h) return (-Director.HalfWidth, Director.HalfWidth);
            return (StageBox(h._stampPotions).XMax + TitleAir, StageBox(h._xpBar.sprite).X - TitleAir);
        }
    }

    /// <summary>Points kept free between a title and a top panel.</summary>
    const float TitleAir = 8;

    /// <summary>The stage rectangle a sprite's image covers, every scale above it applied.</summary>
    static RectF StageBox(Sprite s)
    {
        var r = s.TextureRect;
        var a = s.LocalToGlobal(new System.Numerics.Vector2(r.X, r.Y));
        var b = s.LocalToGlobal(new System.Numerics.Vector2(r.XMax, r.YMax));
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>The height a display cut-out takes, 0 without one.</summary>
    public static float notchPad => VHUtils.hasNotch ? VHUtils.NotchHeight : 0f;

    /// <summary>y of the stamp and potion plate.</summary>
    public static float topImgY => instance?._stampPotions.Y ?? 0f;

    /// <summary>Art height of the close button.</summary>
    public static float closeBtnHeight => instance?._closeButton.height ?? 0f;

    /// <summary>Visibility of the menu button.</summary>
    public static bool menuBtnVisable
    {
        get => instance?._menuButton.Visible ?? false;
        set { if (instance != null) instance._menuButton.Visible = value; }
    }

    /// <summary>Visibility of the close button (the toolkit's menus set it too).</summary>
    public static bool closeBtnVisable
    {
        get => HudChrome.Current.closeBtnVisable;
        set => HudChrome.Current.closeBtnVisable = value;
    }

    /// <summary>Visibility of the whole overlay; hidden, none of its buttons takes a touch.</summary>
    public static bool hudVisable
    {
        get => HudChrome.Current.hudVisable;
        set => HudChrome.Current.hudVisable = value;
    }

    /// <summary>Follows the toolkit's flags: the close button and the overlay show as they say.</summary>
    void ApplyChrome()
    {
        var chrome = HudChrome.Current;
        _closeButton.Visible = chrome.closeBtnVisable;
        Visible = chrome.hudVisable;
    }

    /// <summary>Whether the counters show the visited neighbour's figures.</summary>
    public static bool showingFriend
    {
        get => instance?._showingFriend ?? false;
        set { if (instance != null) instance._showingFriend = value; }
    }

    /// <summary>The habitat tab and its label; showing it also decides the free-gift and sync icons.</summary>
    public static bool tankTabVisible
    {
        get => instance?._tankTab.Visible ?? false;
        set
        {
            if (instance is not { } h) return;
            h._tankTab.Visible = value;
            h._tankLbl.Visible = value;
            long nowTicks = Clock.UtcTicks;
            bool giftDue = Player.nextFreeGiftTime < nowTicks;
            bool videoOffer = VHAdManager.videosUsable && (Player.curProgRewIndex < 4 || Player.nextProgCycleTime < nowTicks);
            h._vidOfferBtn.Visible = value && (giftDue || videoOffer);
            h._syncBtn.Visible = value && hasPendingGifts;
        }
    }

    /// <summary>Shows or hides the free-gift button.</summary>
    public static bool offerIconsVisible
    {
        get => instance?._vidOfferBtn.Visible ?? false;
        set { if (instance != null) instance._vidOfferBtn.Visible = value; }
    }

    // What a player reads and presses on the overlay (tests).
    internal Sprite coinBar => _coinBar;
    internal Label coinLabel => _coinLbl;
    internal Label coinFloatLabel => _coinFloatLbl;
    internal Label stampLabel => _stampLbl;
    internal Label potionLabel => _potLbl;
    internal Label xpLabel => _xpLbl;
    internal Label levelLabel => _lvlLbl;
    internal Label tankLabel => _tankLbl;
    internal Label friendLabel => _friendLbl;
    internal Sprite stampPotionPlate => _stampPotions;
    internal Sprite blankPlate => _blankMenu;
    internal Sprite xpShade => _xpShade;
    internal LWButton menuButton => _menuButton;
    internal LWButton closeButton => _closeButton;
    internal LWButton xpBar => _xpBar;
    internal LWButton tankTab => _tankTab;
    internal LWButton freeGiftButton => _vidOfferBtn;
    internal LWButton syncButton => _syncBtn;
    internal bool isFading => _isFading;
}
