/*
 * Builds and takes down the pond scene, and holds the state that the hopping, wild-frog and taming
 * code shares. The constructor loads the images, lays the water, creatures and a 6 by 8 grid of
 * pads, seats the frog on one pad and shifts the layers to centre it; from then on HandleUpdate
 * advances the scene frame by frame. A non-null _newPad or _newrPad marks the player's or the wild
 * frog as in flight. updateFrogStats refreshes the bars and drops the taming panel once _wildFlies
 * reaches zero. OnLeftStage ends the fade and unloads images, except those that queued dialogs
 * still show.
 */
using System.Globalization;
using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

/// <summary>
/// The endless pond: one of the player's frogs hops from lily pad to lily pad, eats the dragonflies it
/// meets in the air, finds presents, is tamed here, and may meet a wild frog to breed with. The field of
/// pads wraps round the frog, so the pond has no edge. Split by concern: building (here), hopping and the
/// frame, the wild frog, taming and breeding.
/// </summary>
public partial class PondPage : WaterGamePage
{

    static readonly string[] PngImages =
    {
        "fly0", "fly1", "fly_shadow0", "fly_shadow1",
        "fish0", "fish1", "fish2", "fish3", "fish4", "fish5", "fish6", "fish7", "fish8", "fish9",
        "lillypad", "pad_shadow", "pond-bar-shade", "pond-barbg", "pond-lotus", "present", "ripple", "wild-bg",
    };
    static readonly string[] JpgImages = { "bed_tile", "moon_anim" };

    readonly FrogInfo _fInfo;
    readonly FrogNode _frog;
    /// <summary>
    /// The wild frog on the pond. spawnRFrog moves it here from _cachedRFrog and clears that field,
    /// so one node is never both placed and waiting.
    /// </summary>
    FrogNode? _rFrog;
    FrogNode? _cachedRFrog;
    /// <summary>
    /// The wild frog's current pad, and the pad it is flying to, which is null unless it is in the
    /// air.
    /// </summary>
    Pad? _rPad, _newrPad;
    int _rJumps;
    /// <summary>
    /// Starts true so that the first HandleUpdate, finding no prepared frog, calls cacheRFrog.
    /// Placing a frog clears it, which holds back the next one until this one has been seen or sent
    /// away.
    /// </summary>
    bool _rFrogSeen = true;
    /// <summary>Set at construction; nothing reads it.</summary>
    public RectF fScreenRect;
    /// <summary>Nothing reads it.</summary>
    public int rJumpCount;
    /// <summary>
    /// Must equal _cols times _rows (6 × 8 = 48) for the grid to be filled without gaps or an extra
    /// row.
    /// </summary>
    readonly int _numPads = 48;
    readonly int _numFlys = 8;
    readonly int _numFish = 5;
    /// <summary>
    /// Field size in screens. A pad wraps once it is over half of this, 1.125 screens, from the
    /// frog, which is beyond the half screen in view, so the jump is not seen. With a width of 800
    /// the span is 1800, and a pad 901 to the right lands 899 to the left.
    /// </summary>
    readonly float _fieldScale = 2.25f;
    readonly int _cols = 6, _rows = 8;
    readonly int _giftChance = 206;
    readonly TiledSprite _bed;
    readonly List<Pad> _pads = new();
    readonly Container _padLayer, _flyLayer, _fishLayer;
    /// <summary>The three layers the camera moves together.</summary>
    readonly Container[] _layers;
    readonly List<PondCreature> _flys = new();
    readonly List<PondCreature> _fish = new();
    /// <summary>
    /// The pad the frog sits on, or took off from while _newPad is set; Land moves it on.
    /// </summary>
    Pad _pad;
    Pad? _newPad;
    RectF _safeScreenRect, _visFrogRect, _frogRect;
    readonly float _safeScreenPad = 500;
    readonly Sprite _barBg;
    readonly Sprite _maturityShade, _happyShade;
    readonly LWLabel _maturityLbl, _happyLbl;
    /// <summary>
    /// Flies still to eat before the frog is tame; stays 0 for a frog that arrives tame.
    /// </summary>
    int _wildFlies;
    /// <summary>
    /// Non-null only while taming is unfinished. eatFly and HandleUsePotionsDlg test it before
    /// calling Tame, so a frog is not tamed twice.
    /// </summary>
    LWButton? _wildBg;
    LWLabel? _wildFliesLeft, _wildPotions;
    Sprite? _fadeBG;
    int _presentsFound, _rarePresentsFound;
    readonly Firefly _fireFlyReward;

    readonly float _s;
    NodeTween? _fadeTween;
    /// <summary>
    /// Closest distance to the target so far in each flight. The maximum value makes the first
    /// measured distance count as an approach and not as an overshoot.
    /// </summary>
    float _jumpClosest = float.MaxValue, _rJumpClosest = float.MaxValue;
    /// <summary>Pattern images loaded for the frogs of this visit: the player's and the wild ones.</summary>
    readonly HashSet<string> _wildPatterns = new(StringComparer.Ordinal);

    /// <summary>Builds the whole pond for one of the player's frogs.</summary>
    public PondPage(FrogInfo fInfo) : base("pond")
    {
        _fInfo = fInfo;
        float W = Director.ScreenWidth, H = Director.ScreenHeight;
        fScreenRect = new RectF(-W / 2, -H / 2, W, H);
        float s = _s = Hud.hudScale;
        LoadImages();

        _frog = new FrogNode(fInfo);
        _bed = new TiledSprite(Pond + "bed_tile", W, H);
        (_fishLayer, _padLayer, _flyLayer) = AddWater(_bed);

        AddDragonflies(_numFlys, _flys, _flyLayer);
        AddFish(_numFish, _fish, _fishLayer);

        float sx = _fieldScale * W / _cols, sy = _fieldScale * H / _rows;
        for (int j = 0; j < _numPads; j++)
        {
            var pad = new Pad();
            pad.randomScale();
            pad.rotate();
            pad.showFlower(EngineRandom.Range(1, 4) == 3);
            pad.hasPresent = false;
            // Rolled after the flower, because a pad that wins a present has its flower hidden.
            RollPresent(pad);
            float g = (float)SpriteRandom.Double(), g2 = (float)SpriteRandom.Double();
            // Pad 13 goes to column 1, row 2. The random part shifts it by at most 0.2 of a cell
            // either way, so neighbours in a row keep at least 0.6 of a cell between them.
            pad.SetPosition(-H / 2.25f + (j % _cols) * sx + sx * (g / 2.5f - 0.2f),
                -H / 2.25f + (j / _cols) * sy + sy * (g2 / 2.5f - 0.2f));
            _pads.Add(pad);
            _padLayer.AddChild(pad);
        }

        // Pad 24 is column 0 of row 4, on the grid's left edge. The first positionPads evens this
        // out by wrapping the far columns round to the frog's other side.
        _pad = _pads[_numPads / 2];
        _frog.Position = _pad.padPosition;
        _padLayer.AddChild(_frog);
        // Layer offset plus frog position is now zero, the balance HandleUpdate's camera steers
        // back to, so the pond opens without scrolling.
        var shift = -_pad.padPosition;
        _layers = new[] { _padLayer, _flyLayer, _fishLayer };
        foreach (var layer in _layers) layer.Position = shift;

        // The origin is the screen's centre, so -H / 2 is the bottom edge.
        float barY = Hud.marginBottom - H / 2 - (VHUtils.hasNotch ? 73 : 0);
        _barBg = new Sprite(Pond + "pond-barbg") { Y = barY, Scale = s };
        AddChild(_barBg);
        _maturityShade = BarShade(90 * s, barY + 32 * s);
        _happyShade = BarShade(90 * s, barY + 2 * s);
        _maturityLbl = BarLabel("adult", _maturityShade);
        _happyLbl = BarLabel("0 %", _happyShade);

        _fireFlyReward = new Firefly();

        // Must come before updateFrogStats, which writes the panel's texts and would treat a
        // _wildFlies of 0 as already tame.
        if (fInfo.isWild) BuildTamingPanel(W, H);
        updateFrogStats();

        if (Player.shipments.Count >= LWGame.maxShipments)
        {
            var full = new LWDialog("Your Mailbox is full, any shippable gifts you find cannot be accepted.", "View Mailbox,Continue", false, false);
            full.SignalSelection += HandleMailboxDlg;
            LWDialogQueue.addDialog(full, false);
        }

        _fadeBG = new Sprite("Atlases/white_pixel") { Color = Color4.Black };
        _fadeBG.Width = W * 1.1f;
        _fadeBG.Height = H * 1.1f;
        AddChild(_fadeBG);
        _fadeTween = Tweener.To(_fadeBG, 0.05f, new TweenConfig().Alpha(0f).SetEase(Ease.Linear).OnComplete(_ => fadeComplete()));

        Player.CheckTip(VHTutorial.Step.Pond);
    }

    Sprite BarShade(float x, float y)
    {
        // Anchored at its right edge, so lowering ScaleX uncovers the bar from the left.
        var shade = new Sprite(Pond + "pond-bar-shade") { X = x, Y = y, Scale = _s, AnchorX = 1 };
        AddChild(shade);
        return shade;
    }

    LWLabel BarLabel(string text, Sprite shade)
    {
        var label = new LWLabel(text) { Scale = 0.45f * _s, Alpha = 0.75f, X = shade.X + 6 * _s, Y = shade.Y };
        label.SetAnchor(0, 0.5f);
        AddChild(label);
        return label;
    }

    void BuildTamingPanel(float W, float H)
    {
        int level = PatternTable.patternWithID(_fInfo.dna.patternId)?.level ?? 1;
        // Level 5 asks for 15 flies, or 2 potions. A VIP needs 7 flies, or 1 potion.
        _wildFlies = 3 * level;
        if (Player.isVIP)
        {
            int half = _wildFlies / 2;
            // Never below 1: at zero updateFrogStats would remove the panel while the frog is
            // still wild. Level 1 gives 3 flies, halved to 1.
            _wildFlies = half >= 2 ? half : 1;
        }
        _wildBg = new LWButton(Pond + "wild-bg", "menuClick") { Scale = _s, downColor = Color4.White };
        _wildBg.Y = H / 2 - _wildBg.height / 2 - (VHUtils.hasNotch ? Hud.notchPad : 0);
        _wildBg.SignalRelease += HandleUsePotions;
        AddChild(_wildBg);
        _wildFliesLeft = new LWLabel("") { Scale = 0.55f * _s, Y = _wildBg.Y + 14 * _s };
        _wildFliesLeft.SetAnchor(0.5f, 0.5f);
        AddChild(_wildFliesLeft);
        _wildPotions = new LWLabel("") { Scale = 0.36f * _s, Y = _wildBg.Y - 10 * _s };
        _wildPotions.SetAnchor(0.5f, 0.5f);
        AddChild(_wildPotions);
    }

    /// <summary>Potions that tame the frog at once: one for every ten flies still to eat, and one more.</summary>
    int tamePotions => _wildFlies / 10 + 1;

    /// <summary>The bars and their texts from the frog's record; the taming panel's lines, or the panel gone once tame.</summary>
    void updateFrogStats()
    {
        long h = _fInfo.h;
        // The shade covers what is missing: h of 255 leaves none, and 127 covers about half the
        // bar.
        _happyShade.ScaleX = (1 - h / 255f) * _s;
        _maturityShade.ScaleX = (1 - _fInfo.percentGrown) * _s;
        _maturityLbl.text = _fInfo.timeToMaturity;
        _happyLbl.text = FrogDetails.HappyText(h);
        if (_wildFlies > 0)
        {
            if (_wildFliesLeft == null || _wildPotions == null) return;
            int p = tamePotions;
            _wildFliesLeft.text = "Flies to tame: " + _wildFlies.ToString(CultureInfo.InvariantCulture);
            _wildPotions.text = "or use " + p.ToString(CultureInfo.InvariantCulture) + " potion" + (p >= 2 ? "s" : "");
            return;
        }
        // Reached with no flies left, and also for a frog that was never wild, where the fields
        // are already null and nothing happens. Callers run Tame first, since clearing _wildBg
        // here ends taming.
        _wildBg?.RemoveFromContainer();
        _wildFliesLeft?.RemoveFromContainer();
        _wildPotions?.RemoveFromContainer();
        _wildBg = null;
        _wildFliesLeft = null;
        _wildPotions = null;
    }

    /// <summary>Removes the black cover once it has faded.</summary>
    public void fadeComplete()
    {
        _fadeTween = null;
        _fadeBG?.RemoveFromContainer();
        _fadeBG = null;
    }

    void LoadImages()
    {
        ImageManager.startInstanceIfNeeded();
        ImageManager.instance!.loadFrogImageIfNeeded(_fInfo.dna.patternId);
        foreach (var name in JpgImages) Director.AtlasManager.LoadImage(Pond + name, "jpg");
        foreach (var name in PngImages) Director.AtlasManager.LoadImage(Pond + name, "png");
    }

    // A dialog still waiting in the queue may show one of these pictures (a frog present, a level-up row):
    // its image stays loaded for it.
    void UnloadImages()
    {
        ImageManager.instance?.unloadAllImages();
        var wanted = ImagesWaitingDialogsShow();
        var atlases = Director.AtlasManager;
        foreach (var name in JpgImages.Concat(PngImages).Select(n => Pond + n))
            if (!wanted.Contains(name)) atlases.UnloadImage(name);
        // LoadImages loads the player's pattern without recording it, so it joins the wild ones
        // here. The set keeps a pattern shared by both from being unloaded twice.
        _wildPatterns.Add(ImageManager.FrogImagePath(_fInfo.dna.patternId));
        foreach (var pattern in _wildPatterns)
            if (!wanted.Contains(pattern)) atlases.UnloadImage(pattern);
        _wildPatterns.Clear();
    }

    static HashSet<string> ImagesWaitingDialogsShow()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var dialog in LWDialogQueue.dialogs) CollectImages(dialog, names);
        // The dialog on show is gathered as well as the queue; if it is in both, the set absorbs
        // the repeat.
        if (LWDialogQueue.currentDialog() is { } shown) CollectImages(shown, names);
        return names;
    }

    static void CollectImages(Node node, HashSet<string> names)
    {
        // Two separate tests, since a node may be both a sprite and a container and its children
        // must still be searched.
        if (node is Sprite sprite) names.Add(sprite.Element.Atlas.Name);
        if (node is Container c) foreach (var child in c.Children) CollectImages(child, names);
    }

    /// <summary>The fade stops, the firefly lands and the pond's images go.</summary>
    protected override void OnLeftStage()
    {
        // Leaving before the fade ends would otherwise let the tween run on and call fadeComplete
        // on a page that has gone.
        _fadeTween?.Kill();
        _fadeTween = null;
        _fireFlyReward.CleanupForHabitat();
        UnloadImages();
    }

    // What a player sees and a test reads.
    public FrogInfo frogInfo => _fInfo;
    public FrogNode frog => _frog;
    public FrogNode? wildFrog => _rFrog;
    public FrogNode? preparedWildFrog => _cachedRFrog;
    public Pad? wildFrogPad => _rPad;
    public Pad? wildFrogTarget => _newrPad;
    public int wildFrogJumps => _rJumps;
    public IReadOnlyList<Pad> pads => _pads;
    public IReadOnlyList<PondCreature> dragonflies => _flys;
    public IReadOnlyList<PondCreature> fish => _fish;
    public Container padLayer => _padLayer;
    public Container flyLayer => _flyLayer;
    public Pad pad => _pad;
    public Pad? targetPad => _newPad;
    public int wildFlies => _wildFlies;
    public LWButton? tamingPanel => _wildBg;
    public LWLabel? fliesLeftLabel => _wildFliesLeft;
    public LWLabel? potionsLabel => _wildPotions;
    public LWLabel happyLabel => _happyLbl;
    public LWLabel maturityLabel => _maturityLbl;
    public int presentsFound => _presentsFound;
    public Firefly firefly => _fireFlyReward;
    public TiledSprite bed => _bed;
}
