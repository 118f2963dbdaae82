using Lotuswell.Game;
using System.Globalization;
using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

/// <summary>
/// One habitat on screen: one of the player's, the nursery (habitat 0) or a visited neighbour's. Background,
/// scenery and frogs under a drifting canopy; scenery is rearranged by long press and drag and dropped on
/// the sell, move and gift targets; swipes go to the neighbouring habitat; a tap on a frog opens its details.
/// Split by concern: building, scenery, frogs and happiness, touch and drag, awards.
/// </summary>
public partial class TankPage : LWPage
{
    /// <summary>Frames between happiness updates (15 s at 60 frames per second).</summary>
    const int DriftFrames = 900;
    /// <summary>Address of the community invitation.</summary>
    public const string CommunityInviteSetting = "web.communityInvite";
    public const string CommunityPreference = "discord_popup0";

    Container _frogLayer;
    Container _bgLayer;
    Container _bottomLayer;
    Container _middleLayer;
    Container _topLayer;
    List<FrogNode> _frogs;
    List<Scenery> _scenery;
    Scenery? _draggingScenery;
    SpriteButton _dragTip;
    LWLabel _tipLbl;
    Sprite _scnSell, _scnGift, _scnMove;
    Sprite _canopy;
    readonly CanopyShade _canopyShade;
    TweenChain? _canopyTween;
    ulong _fCount;
    bool _showingFriend;
    bool _friendTankListUp;
    Vector2 _tchStartPos, _tchLastPos;
    long _tchStartTicks;
    bool _tchDragged;
    FrogNode? _tchFrog;
    uint _tankID;
    /// <summary>The canopy art's size in points.</summary>
    public float bgScale;
    Dictionary<string, int> _tankDict;
    Firefly? _fireFlyReward;

    readonly Action _update;
    readonly Action<LWButton?> _onTankTab, _onClose;
    readonly double _loadedAt;

    const string DefaultCommunityInvite = "https://community.lotuswell.example/invite";

    /// <summary>Builds the whole scene for a habitat of the player, or of the visited neighbour.</summary>
    public TankPage(uint TankID, bool showingFriend)
    {
        _frogLayer = new Container();
        _bgLayer = new Container();
        _bottomLayer = new Container();
        _middleLayer = new Container();
        _topLayer = new Container();
        _frogs = new List<FrogNode>();
        _scenery = new List<Scenery>();
        _tankDict = new Dictionary<string, int>();
        bgScale = 512;
        _update = HandleUpdate;
        _onTankTab = HandleTankTab;
        _onClose = HandleClose;
        _loadedAt = Clock.SinceStart;

        Name = TankID == 0 ? "nursery" : "habitat_" + TankID.ToString(CultureInfo.InvariantCulture);
        _showingFriend = showingFriend;
        _tankID = TankID;
        AddChild(_bgLayer);
        AddChild(_bottomLayer);
        AddChild(_frogLayer);
        AddChild(_middleLayer);
        AddChild(_topLayer);

        Hud.tankTabVisible = true;
        Hud.SignalTankTab += _onTankTab;
        Hud.SignalClose += _onClose;
        if (_showingFriend)
        {
            Hud.closeBtnVisable = true;
            Hud.menuBtnVisable = false;
            Hud.showingFriend = true;
        }
        else
        {
            Hud.closeBtnVisable = false;
            Hud.menuBtnVisable = true;
        }

        float sw = Director.ScreenWidth, sh = Director.ScreenHeight;
        float hw = Director.HalfWidth, hh = Director.HalfHeight;
        _canopy = ArtSprite("Atlases/scenery/canopy");
        _canopyShade = CanopyShade.Load();
        _canopy.Color = CanopyShade.Neutral.WithAlpha(_canopy.Alpha == 0 ? 0 : 0.275f);
        _canopy.ScaleX = (sw + 100) / bgScale;
        _canopy.ScaleY = (sh + 100) / bgScale;
        _topLayer.AddChild(_canopy);

        bool tipArt = SceneArt.Load("Atlases/Hud/tooltip", "png");
        _dragTip = new SpriteButton(tipArt ? "Atlases/Hud/tooltip" : MissingArt);
        if (!tipArt) _dragTip.Background.Alpha = 0;
        _dragTip.Background.AnchorY = 0;
        _dragTip.Visible = false;
        _tipLbl = new LWLabel("+4 happiness\nDrag and hold over options.") { Y = 50, Scale = 0.5f };
        _tipLbl.SetAnchor(0.5f, 0.5f);
        _tipLbl.fitWidth = _dragTip.Background.Width - 24;
        _dragTip.AddChild(_tipLbl);
        _topLayer.AddChild(_dragTip);

        float targetY = -hh * 0.5f;
        _scnSell = ArtSprite("Atlases/Hud/scenery_delete");
        _scnSell.SetPosition(-hw / 1.5f, targetY);
        _scnMove = ArtSprite("Atlases/Hud/scenery_move");
        _scnMove.SetPosition(0, targetY);
        _scnGift = ArtSprite("Atlases/Hud/scenery_gift");
        _scnGift.SetPosition(hw / 1.5f, targetY);
        foreach (var target in new[] { _scnSell, _scnMove, _scnGift })
        {
            target.Visible = false;
            _topLayer.AddChild(target);
        }

        animateCanopy();
        loadScenery();
        loadFrogs();
        updateFrogs();
        checkAwards();

        if (_tankID == 0) Player.CheckTip(VHTutorial.Step.NurseryOpen);
        if (!_showingFriend)
        {
            _fireFlyReward = new Firefly();
            OfferCommunityInvitation();
        }
    }

    /// <summary>The habitat shown (0 is the nursery).</summary>
    public uint tankID => _tankID;
    /// <summary>Whether this is a neighbour's habitat.</summary>
    public bool showingFriend => _showingFriend;

    /// <inheritdoc/>
    public override bool showsOwnHabitat => !_showingFriend;
    /// <summary>The frog nodes, in load order.</summary>
    public IReadOnlyList<FrogNode> frogs => _frogs;
    /// <summary>The scenery nodes (background included), in load order.</summary>
    public IReadOnlyList<Scenery> scenery => _scenery;
    /// <summary>The item being dragged, or null.</summary>
    public Scenery? draggingScenery => _draggingScenery;
    /// <summary>The sell, move and gift targets, the drag tip and its text, the canopy.</summary>
    public Sprite sellTarget => _scnSell;
    public Sprite moveTarget => _scnMove;
    public Sprite giftTarget => _scnGift;
    public SpriteButton dragTip => _dragTip;
    public LWLabel tipLabel => _tipLbl;
    public Sprite canopy => _canopy;
    public TweenChain? canopyTween => _canopyTween;
    /// <summary>The habitat's firefly (own habitats only).</summary>
    public Firefly? firefly => _fireFlyReward;
    public Container backgroundLayer => _bgLayer;
    public Container bottomLayer => _bottomLayer;
    public Container middleLayer => _middleLayer;
    public Container frogLayer => _frogLayer;
    public Container topLayer => _topLayer;

    void OfferCommunityInvitation()
    {
        if (Player.userLevel < 2 || Preferences.GetInt(CommunityPreference, 0) != 0) return;
        Preferences.SetInt(CommunityPreference, 1);
        var dlg = new LWDialog("Join the community of Lotuswell fans on Discord for help, strategies and news!", "Discord,No Thanks", false, false);
        dlg.SignalSelection += d =>
        {
            if (d.buttonIdx != 0) return;
            if (Settings.Find(CommunityInviteSetting) == null) Settings.Define(CommunityInviteSetting, DefaultCommunityInvite);
            Browser.Open(Settings.GetAddress(CommunityInviteSetting));
        };
        LWDialogQueue.addDialog(dlg, false);
    }

    /// <summary>The canopy swings between (50, 50) and (−50, −50) for as long as the habitat is shown.</summary>
    public void animateCanopy()
    {
        _canopy.SetPosition(50, 50);
        // These defaults stay for every later tween that sets none of its own.
        TweenDefaults.Ease = Ease.Linear;
        TweenDefaults.LoopKind = LoopKind.PingPong;
        var drift = Tweener.Make(_canopy, 8f, new TweenConfig().X(-50).Y(-50));
        _canopyTween = new TweenChain().Append(drift).SetIterations(-1);
        _canopyTween.Play();
    }

    // Subscribed by hand, ahead of the frogs: a drag's freeze and the happiness drift reach them the same frame.
    public override void HandleAddedToStage()
    {
        Hud.enableFade();
        Director.Update.Add(_update);
        base.HandleAddedToStage();
    }

    public override void HandleRemovedFromStage()
    {
        _fireFlyReward?.CleanupForHabitat();
        _fireFlyReward = null;
        Director.Update.Remove(_update);
        base.HandleRemovedFromStage();
        // An endless chain would keep the dropped page alive and moving.
        _canopyTween?.Kill();
        ImageManager.instance?.unloadAllImages();
        Hud.SignalTankTab -= _onTankTab;
        Hud.SignalClose -= _onClose;
        if (_showingFriend) Hud.showingFriend = false;
    }

    /// <summary>Per frame: long presses, the dragged item's pulse and the drop targets, happiness drift.</summary>
    public void HandleUpdate()
    {
        _fCount++;
        if (_showingFriend) return;

        if (_draggingScenery == null && _tchStartTicks > 0 && !_tchDragged && Clock.LocalTicks - _tchStartTicks > LongPressTicks)
        {
            foreach (var s in _scenery)
            {
                if (s.info is not { } info || info.type == SceneryType.Background) continue;
                if (!s.tapRect.Contains(_tchStartPos)) continue;
                BeginSceneryDrag(s);
                return;
            }
        }

        if (_draggingScenery is { } dragged)
        {
            dragged.Scale = 1f + 0.1f * MathF.Sin(5f * (float)(Clock.SinceStart - _loadedAt));
            if (_dragTip.ScaleX < 1) _dragTip.ScaleX += 0.1f;
            if (_dragTip.Alpha < 1) _dragTip.Alpha += 0.1f;
            foreach (var target in new[] { _scnGift, _scnMove, _scnSell })
            {
                checkSceneryBucket(target);
                if (_draggingScenery == null) break;
            }
        }

        if (_fCount % DriftFrames == 0) updateFrogs();
        _fireFlyReward?.Drive(this, this);
    }

    /// <summary>Opens the habitat list for browsing.</summary>
    public void HandleTankTab(LWButton? btn)
    {
        Hud.disableFade();
        Hud.tankTabVisible = false;
        LWMenuContainer.aMenu(new TankList(null, null, _showingFriend, null), true);
        if (_showingFriend) _friendTankListUp = true;
    }

    /// <summary>The close button: in a neighbour's habitat it closes the menus opened here, or ends the visit.</summary>
    public void HandleClose(LWButton? btn)
    {
        Hud.enableFade();
        if (_showingFriend)
        {
            if (_friendTankListUp) _friendTankListUp = false;
            else LWGame.viewTank((uint)Player.viewingTank);
        }
        bool catalogueOnTop = LWMenuContainer.topMenu?.GetType().Name == "Frogedex" && LWMenuContainer.menus.Count > 1;
        if (!catalogueOnTop) Hud.tankTabVisible = true;
    }

    /// <summary>Loaded at start-up; stands in, invisible, for art that is missing.</summary>
    const string MissingArt = "Atlases/white_pixel";

    // Missing art shows nothing (and a target without art never fires) rather than stopping the scene.
    static Sprite ArtSprite(string path)
    {
        if (SceneArt.Load(path, "png")) return new Sprite(path);
        return new Sprite(MissingArt) { Alpha = 0 };
    }
}
