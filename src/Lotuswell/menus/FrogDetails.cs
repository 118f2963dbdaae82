using Lotuswell.Core;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>
/// Everything about one frog: its breed, rarity, growth, happiness, value and race figures, stepping to the
/// other frogs of its habitat, and for the player's own frogs the potion, the alert and lock toggles and the
/// six actions. Split by concern: the screen (here), the shown values, the toggles and the actions.
/// </summary>
public partial class FrogDetails : LWMenu
{
    const string Gui = "Atlases/gui/FrogFocus/";
    /// <summary>Points at the badge's left end taken by its leaf.</summary>
    const float BadgeLeafRoom = 46;
    /// <summary>Points at the badge's right end taken by its rim.</summary>
    const float BadgeRim = 12;

    static readonly string[] Images =
    {
        "Atlases/gui/focus-pad", "Atlases/zuruzadu/store-locked",
        Gui + "badge-label", Gui + "badge-left", Gui + "badge-middle", Gui + "badge-right", Gui + "bars",
        Gui + "button-pad-left", Gui + "button-pad-middle", Gui + "button-pad-right", Gui + "button-potions",
        Gui + "button", Gui + "coins-small", Gui + "focus-alerts2", Gui + "focus-bar-shade", Gui + "icon-breed",
        Gui + "icon-catalog", Gui + "icon-gift", Gui + "icon-link", Gui + "icon-move", Gui + "icon-pond",
        Gui + "icon-race", Gui + "icon-sell", Gui + "star",
    };

    static readonly Color4 CaptionColor = VHUtils.ColorRGB(61, 39, 30);
    static readonly Color4 BreedCaptionColor = VHUtils.ColorRGB(82, 90, 41);
    static readonly Color4 WildColor = VHUtils.ColorRGB(179, 17, 3);
    static readonly Color4 ButtonCaptionColor = VHUtils.ColorRGB(184, 138, 97);
    static readonly Color4 Black = new(0, 0, 0, 1);

    FrogInfo _frog;
    FrogNode _frogImg;
    Sprite _focusPad;
    Sprite? _catalogIcon, _giftIcon, _breedIcon, _raceIcon, _moveIcon, _pondIcon, _sellIcon;
#pragma warning disable CS0169, CS0649 // never set: the link action has no icon on this screen
    Sprite? _linkIcon;
#pragma warning restore CS0169, CS0649
    LWButton? _catalogBtn, _giftBtn, _breedBtn, _raceBtn;
    LWButton? lockBtn, alertBtn;
    LWLabel? _tameLbl;
    LWLabel _rarity = null!;
    Sprite _matShade = null!;
    LWLabel _maturityTime = null!;
    Sprite _hapShade = null!;
    LWLabel _happyPer = null!, _valueTotal = null!, _speed = null!;
    LWButton? _potBtn;
    LWLabel? _potLbl;
    LWLabel _breedName;
    int _potsNeeded;
    uint _tankID;
    bool _showingFriend;
    LWButton _nextBtn = null!, _prevBtn = null!;
    LWButton? _moveBtn, _pondBtn, _sellBtn;

    /// <summary>Why the pro shop opens when a refusal's "Pro Shop" caption is pressed.</summary>
    public ProShop.ShopEnteredSource source = ProShop.ShopEnteredSource.Menu;

    /// <summary>The screen for <paramref name="frog"/> (the record itself) of habitat <paramref name="tankID"/>.</summary>
    public FrogDetails(FrogInfo frog, uint tankID, bool showingFriend)
    {
        _showingFriend = showingFriend;
        Name = "frog_details";
        loadImages();
        _frog = frog;
        _tankID = tankID;
        addBackground();

        _focusPad = new Sprite("Atlases/gui/focus-pad") { X = 8, Y = 300 };
        AddChild(_focusPad);
        _frogImg = MakeFrogImage(_frog);
        AddChild(_frogImg);

        if (!_showingFriend) AddBand(this, -250, 170, "button-pad-left", "button-pad-middle", "button-pad-right", 1f, 0f, 0f);
        AddBand(this, 58, 56, "badge-left", "badge-middle", "badge-right", 0f, 0.5f, 0f);

        var badge = new Sprite(Gui + "badge-label") { X = 40, Y = 195 };
        AddChild(badge);
        AddChild(Text("Breed:", 0.5f, 1f, -180, 195, BreedCaptionColor));
        _breedName = Text(_frog.speciesName, 0.6f, 0.5f, 40, 195, _frog.isWild ? WildColor : Black);
        // Centred in the badge's room right of its leaf, and made smaller where a long name needs it.
        _breedName.X = badge.X + BadgeLeafRoom / 2 - BadgeRim / 2;
        _breedName.fitWidth = badge.Width - BadgeLeafRoom - BadgeRim;
        AddChild(_breedName);

        if (!_showingFriend) AddActionButtons();
        AddValueRows();
        if (!_showingFriend) AddPotionAndToggles();

        _nextBtn = MenuButton(Gui + "icon-move", false);
        _nextBtn.SetPosition(200, 300);
        _nextBtn.SignalRelease += HandleNext;
        AddChild(_nextBtn);
        _prevBtn = MenuButton(Gui + "icon-move", false);
        _prevBtn.SetPosition(-200, 300);
        _prevBtn.ScaleX = -_prevBtn.ScaleX;
        _prevBtn.SignalRelease += HandlePrev;
        AddChild(_prevBtn);

        if (!_showingFriend) UpdateOwnControls();
        ShowValues();
        if (_frog.frogScale > Frog.hatchScale) VHSoundManager.PlaySound("ribbit2", 1f);
        Player.CheckTip(VHTutorial.Step.FrogDetails);
    }

    /// <summary>The frog shown (the record itself).</summary>
    public FrogInfo frog => _frog;
    /// <summary>The frog's node on the pad.</summary>
    public FrogNode frogImage => _frogImg;
    /// <summary>The habitat stepped through by previous and next.</summary>
    public uint tankID => _tankID;
    /// <summary>Whether the frog is a neighbour's.</summary>
    public bool showingFriend => _showingFriend;
    /// <summary>Potions that still have an effect on the frog.</summary>
    public int potsNeeded => _potsNeeded;

    public LWButton nextButton => _nextBtn;
    public LWButton prevButton => _prevBtn;
    public LWButton? potionButton => _potBtn;
    public LWLabel? potionLabel => _potLbl;
    public LWButton? alertButton => alertBtn;
    public LWButton? lockButton => lockBtn;
    public LWButton? breedButton => _breedBtn;
    public LWButton? giftButton => _giftBtn;
    public LWButton? gamesButton => _raceBtn;
    public LWButton? moveButton => _moveBtn;
    public LWButton? pondButton => _pondBtn;
    public LWButton? sellButton => _sellBtn;
    /// <summary>The catalogue button: built to place the others, never on screen.</summary>
    public LWButton? catalogButton => _catalogBtn;
    public LWLabel? tameLabel => _tameLbl;
    public LWLabel breedNameLabel => _breedName;
    public LWLabel rarityLabel => _rarity;
    public LWLabel maturityLabel => _maturityTime;
    public LWLabel happyLabel => _happyPer;
    public LWLabel valueLabel => _valueTotal;
    public LWLabel speedLabel => _speed;
    public Sprite maturityShade => _matShade;
    public Sprite happyShade => _hapShade;

    /// <summary>Unloads the screen's images once it has left the stage.</summary>
    public override void HandleRemovedFromStage()
    {
        unloadImages();
        base.HandleRemovedFromStage();
    }

    /// <summary>Loads the screen's images.</summary>
    public void loadImages()
    {
        foreach (var image in Images) Director.AtlasManager.LoadImage(image, "png");
        VHUtils.Log("frog details: " + Director.AtlasManager.atlasCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " atlases");
    }

    /// <summary>Unloads the screen's images (kept while anything on screen still uses them).</summary>
    public void unloadImages()
    {
        foreach (var image in Images) Director.AtlasManager.UnloadImage(image);
        VHUtils.Log("frog details: " + Director.AtlasManager.atlasCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " atlases");
    }

    FrogNode MakeFrogImage(FrogInfo info)
    {
        var node = new FrogNode(info) { magScale = 1.5f, Rotation = 0, X = 0, Y = _focusPad.Y };
        node.UpdateScale();
        return node;
    }

    /// <summary>
    /// Adds to <paramref name="menu"/> a band of two end pieces and a tiled middle as wide as the screen less
    /// <paramref name="margin"/> and both ends, the middle <paramref name="middleLift"/> above the ends; the
    /// ends are moved to touch the middle.
    /// </summary>
    internal static void AddBand(Container menu, float y, float margin, string left, string middle, string right, float extraWidth, float extraHeight, float middleLift)
    {
        var l = new Sprite(Gui + left) { Y = y };
        var r = new Sprite(Gui + right) { Y = y };
        var m = new TiledSprite(Gui + middle, Director.ScreenWidth - margin - l.Width - r.Width + extraWidth, l.Height + extraHeight) { Y = y + middleLift };
        menu.AddChild(m);
        menu.AddChild(l);
        menu.AddChild(r);
        l.X = -(m.TiledWidth / 2 + l.Width / 2) + 0.5f;
        r.X = m.TiledWidth / 2 + r.Width / 2 - 0.5f;
    }

    void AddValueRows()
    {
        AddChild(Caption("Rarity:", 140));
        _rarity = Text("", 0.6f, 0f, -130, 140, CaptionColor);
        AddChild(_rarity);

        var bars = new Sprite(Gui + "bars") { X = -130, Y = 80 };
        bars.SetAnchor(0f, 0.5f);
        AddChild(bars);

        (_matShade, _maturityTime) = AddBarRow(bars, "Maturity:", 100, 96);
        (_hapShade, _happyPer) = AddBarRow(bars, "Happy:", 70, 64);

        AddChild(Caption("Value:", 30));
        var coins = new Sprite(Gui + "coins-small") { X = -130, Y = 30 };
        coins.SetAnchor(0f, 0.5f);
        AddChild(coins);
        _valueTotal = Text("", 0.6f, 0f, -90, 30, CaptionColor);
        AddChild(_valueTotal);

        AddChild(Caption("Speed:", -10));
        _speed = Text("", 0.6f, 0f, -130, -10, CaptionColor);
        AddChild(_speed);
    }

    static LWLabel Caption(string text, float y) => Text(text, 0.6f, 1f, -150, y, CaptionColor);

    static LWLabel Text(string text, float scale, float anchorX, float x, float y, Color4 color)
    {
        var l = new LWLabel(text) { Scale = scale, X = x, Y = y };
        l.SetAnchor(anchorX, 0.5f);
        l.color = color;
        return l;
    }

    /// <summary>A button with the click sound and the tap highlight; <paramref name="keepColor"/> keeps it white while pressed.</summary>
    static LWButton MenuButton(string image, bool keepColor)
    {
        var b = new LWButton(image, "menuClick") { hasTap = true };
        if (keepColor) b.downColor = new Color4(1, 1, 1, 1);
        return b;
    }

    /// <summary>A captioned row of the bars: the shade that covers the empty part, and the text beside it.</summary>
    (Sprite shade, LWLabel text) AddBarRow(Sprite bars, string caption, float captionY, float y)
    {
        AddChild(Caption(caption, captionY));
        var shade = new Sprite(Gui + "focus-bar-shade") { X = bars.X + bars.Width - 4, Y = y };
        shade.SetAnchor(1f, 0.5f);
        AddChild(shade);
        var text = Text("", 0.5f, 0f, 100, y, CaptionColor);
        AddChild(text);
        return (shade, text);
    }
}
