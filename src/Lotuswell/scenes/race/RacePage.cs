using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

/// <summary>
/// The race: the player's frog against four stock frogs of its level up a straight course. Nobody steers;
/// after a countdown each frog hops on its own by a random rule that favours happy, fast frogs, and each hop
/// costs happiness by the frog's stamina. The first three places win coins; the winner may instead have a
/// beaten opponent mailed home. Split by concern: building (here), the frame and the result.
/// </summary>
public partial class RacePage : WaterGamePage
{
    const string Race = "Atlases/race/";
    static readonly string[] JpgImages = { Race + "race_tile", Race + "race-line", Race + "race-finish" };
    static readonly string[] PngImages =
    {
        Race + "race-barbg", Race + "race-boost", Race + "race-arrow", Race + "race-star",
        Pond + "fly0", Pond + "fly1", Pond + "fly_shadow0", Pond + "fly_shadow1", Pond + "pond-bar-shade",
    };
    static readonly Color4 LineText = new(254 / 255f, 231 / 255f, 200 / 255f, 1);

    readonly FrogInfo _fInfo;
    readonly FrogNode _frog;
    readonly List<FrogNode> _frogs = new();
    readonly int _raceLevel;
    readonly int _raceLength;
    readonly float _finishY;
    readonly int _numFlys = 8;
    readonly TiledSprite _bed;
    readonly List<PondCreature> _flys = new();
    readonly Container _flyLayer, _padLayer;
    readonly Sprite _happyShade;
    readonly LWLabel _happyLbl;
    readonly LWLabel _positionLbl;
    LWButton? _boostBtn;
    Sprite? _fadeBG;
    LWLabel? _countDown;
    bool _countDownDone;
    bool _raceDone;
    bool _playerFinish;
    int _playerRank = 1;

    readonly float _s;
    NodeTween? _tween;
    // "Take Frog" was chosen: lane taps pick an opponent.
    bool _choosing;
    LWDialog? _sendDlg;

    /// <summary>Builds the course, the racers and the bar for one of the player's frogs.</summary>
    public RacePage(FrogInfo fInfo) : base("race")
    {
        _fInfo = fInfo;
        float W = Director.ScreenWidth, H = Director.ScreenHeight;
        float s = _s = Hud.hudScale;
        LoadImages();

        _bed = new TiledSprite(Race + "race_tile", 512, H) { ScaleX = W / 512 };
        AddChild(_bed);
        _padLayer = new Container();
        AddChild(_padLayer);

        _frog = new FrogNode(fInfo) { jumpEnabled = true, Rotation = 0, inRace = true };
        _frogs.Add(_frog);
        _raceLevel = fInfo.dna.level;
        _raceLength = 1000 * _raceLevel + 3000;
        var stock = LWGame.NearestStocked(_raceLevel, Frog.maxFrogLevel, StockFrogTable.stockDNAsWithLevel, "stock frogs");
        _finishY = _raceLength + _frog.Y;

        _flyLayer = new Container();
        AddChild(_flyLayer);
        AddDragonflies(_numFlys, _flys, _flyLayer);

        int lines = _raceLength / 1000;
        for (int i = 0; i < lines; i++)
        {
            var line = new Sprite(Race + "race-line") { Y = i * 1000, ScaleX = W / 512 };
            _padLayer.AddChild(line);
            var label = new LWLabel((lines - i).ToString("n0", CultureInfo.InvariantCulture) + "m", LineText, new Color4(0, 0, 0, 0.25f), true)
            {
                Scale = 0.66f,
                Y = line.Y + 50,
            };
            label.SetAnchor(0.5f, 0.5f);
            _padLayer.AddChild(label);
        }

        _frog.Y = -70;
        var finish = new Sprite(Race + "race-finish") { Y = _finishY, ScaleX = W / 512, AnchorY = 1 };
        _padLayer.AddChild(finish);
        _finishY += 32;

        float[] lanes = VHUtils.isTablet
            ? new[] { 80 - W / 2, 225 - W / 2, W / 2 - 225, W / 2 - 80 }
            : new[] { 80 - W / 2, 200 - W / 2, W / 2 - 200, W / 2 - 80 };
        float starY = H / 2 - Hud.marginTop - 20 - (VHUtils.hasNotch ? Hud.notchPad : 0);
        for (int lane = 0; lane < 4; lane++)
        {
            var picked = VHUtils.rList(stock);
            var code = new LWDNA
            {
                patternId = picked.patternId,
                patternColorId = (int)(VHUtils.rUInt() % (uint)Math.Max(1, ColorTable.patternColorCount)),
                baseColorId = (int)(VHUtils.rUInt() % (uint)Math.Max(1, ColorTable.baseColorCount)),
            };
            ImageManager.instance!.loadFrogImageIfNeeded(code.patternId);
            var info = new FrogInfo
            {
                t = 0,
                u = Player.lifetimeFrogs,
                h = 255,
                l = VHUtils.now,
                b = PatternTable.termLengthForPattern(code.patternId) * 60L,
                dna = code,
            };
            var racer = new FrogNode(info) { Rotation = 0, jumpEnabled = true, inRace = true, X = lanes[lane], Y = -70 };
            if (!Player.isFrogedexed(code))
                AddChild(new Sprite(Race + "race-star") { X = lanes[lane], Y = starY });
            _frogs.Add(racer);
            _padLayer.AddChild(racer);
            Log.Info("race: lane " + lane.ToString(CultureInfo.InvariantCulture) + " " + code.name);
        }
        _padLayer.AddChild(_frog);

        float barY = Hud.marginBottom * 0.5f - H / 2;
        AddChild(new Sprite(Race + "race-barbg") { Y = barY, Scale = s });
        var arrow = new Sprite(Race + "race-arrow") { Y = Hud.topImgY, Rotation = 180 };
        AddChild(arrow);
        _positionLbl = new LWLabel("1", Color4.Black, new Color4(0, 0, 0, 0), true) { Y = arrow.Y + 3, Scale = 0.8f * s };
        _positionLbl.SetAnchor(0.5f, 0.5f);
        AddChild(_positionLbl);
        _happyShade = new Sprite(Pond + "pond-bar-shade") { X = 90 * s, Y = barY + 20 * s, Scale = s, AnchorX = 1 };
        AddChild(_happyShade);
        _happyLbl = new LWLabel("0 %") { Scale = 0.45f * s, Alpha = 0.75f, X = _happyShade.X + 6 * s, Y = _happyShade.Y };
        _happyLbl.SetAnchor(0, 0.5f);
        AddChild(_happyLbl);
        UpdateHappiness();

        if (Player.potions > 0)
        {
            _boostBtn = new LWButton(Race + "race-boost", "menuClick") { Y = barY + 100 };
            _boostBtn.SignalRelease += HandleUsePotions;
            AddChild(_boostBtn);
        }

        _countDown = new LWLabel("3") { Scale = 0.8f * s };
        _countDown.SetAnchor(0.5f, 0.5f);
        AddChild(_countDown);
        _fadeBG = new Sprite("Atlases/white_pixel") { Color = Color4.Black };
        _fadeBG.Width = W * 1.1f;
        _fadeBG.Height = H * 1.1f;
        AddChild(_fadeBG);
        _tween = Tweener.To(_fadeBG, 0.05f, new TweenConfig().Alpha(0f).SetEase(Ease.Linear).OnComplete(_ => fadeComplete()));
    }

    // The frog images come through the image manager before any racer is made, so no node meets a missing picture.
    void LoadImages()
    {
        ImageManager.startInstanceIfNeeded();
        ImageManager.instance!.loadFrogImageIfNeeded(_fInfo.dna.patternId);
        foreach (var name in JpgImages) Director.AtlasManager.LoadImage(name, "jpg");
        foreach (var name in PngImages) Director.AtlasManager.LoadImage(name, "png");
    }

    /// <summary>Removes the cover and counts down "3", "2", "1"; then the whistle, and the frogs may hop.</summary>
    public void fadeComplete()
    {
        if (_left) return;
        _fadeBG?.RemoveFromContainer();
        _fadeBG = null;
        CountFrom(3);
    }

    void CountFrom(int n)
    {
        if (_left || _countDown == null) return;
        if (n == 0)
        {
            _countDown.RemoveFromContainer();
            _countDown = null;
            _tween = null;
            _countDownDone = true;
            VHSoundManager.PlaySound("whistle");
            return;
        }
        _countDown.text = n.ToString(CultureInfo.InvariantCulture);
        _countDown.Scale = 0.8f * _s;
        _tween = Tweener.To(_countDown, 0.7f, new TweenConfig().Scale(0.8f * _s * 8).OnComplete(_ => CountFrom(n - 1)));
    }

    /// <summary>Tweens still running are stopped so nothing of the race runs after it left.</summary>
    protected override void OnLeftStage()
    {
        _tween?.Kill();
        _tween = null;
    }

    /// <summary>The boost: one potion, full happiness at once; once a race.</summary>
    public void HandleUsePotions(LWButton? btn)
    {
        if (_boostBtn == null || Player.potions < 1) return;
        _boostBtn.RemoveFromContainer();
        _boostBtn = null;
        Player.RemovePotions(1, Currency.Sink.FrogRace, FrogDetails.BreedName(_fInfo.dna), true);
        _fInfo.h = 255;
        UpdateHappiness();
    }

    // The text is made again only when the happiness changed: this runs every frame.
    long _happyShown = -1;

    void UpdateHappiness()
    {
        _happyShade.ScaleX = (1 - _fInfo.h / 255f) * _s;
        if (_fInfo.h == _happyShown) return;
        _happyShown = _fInfo.h;
        _happyLbl.text = FrogDetails.HappyText(_fInfo.h);
    }

    protected override string LeaveQuestion => "Are you sure you want to leave the Race?";

    protected override void Leave() => Close();

    /// <summary>Back to the viewed habitat with its music; nothing is refunded.</summary>
    public void Close()
    {
        if (LWGame.currentPage != this) return;
        VHSoundManager.PlayMusic("ambient_loop", 1f);
        Player.Save();
        LWGame.viewTank((uint)Player.viewingTank);
    }

    // What a player sees and a test reads.
    public FrogInfo frogInfo => _fInfo;
    public FrogNode frog => _frog;
    public IReadOnlyList<FrogNode> racers => _frogs;
    public int raceLevel => _raceLevel;
    public int raceLength => _raceLength;
    public float finishY => _finishY;
    public Container padLayer => _padLayer;
    public IReadOnlyList<PondCreature> dragonflies => _flys;
    public bool countDownDone => _countDownDone;
    public string? countDownText => _countDown?.text;
    public bool raceDone => _raceDone;
    public bool choosingOpponent => _choosing;
    public int playerRank => _playerRank;
    public bool playerFinished => _playerFinish;
    public LWLabel positionLabel => _positionLbl;
    public LWLabel happyLabel => _happyLbl;
    public LWButton? boostButton => _boostBtn;
}
