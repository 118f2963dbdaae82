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
/// The colour-line puzzle: a 6 × 6 board of pads, each with a frog of the player's frog's breed in one of six
/// colourings, facing one of four ways. Swapping two neighbours turns them to face each other; every frog in a
/// straight line of three or more of one colour and facing lights its pad. The share lit is the score, the
/// frog becomes at least that happy, and a fully lit board gives a present.
/// </summary>
public class LWPuzzlePage : WaterGamePage
{
    public const int BOARDLEN = 6;
    static readonly string[] PngImages =
    {
        Pond + "fish0", Pond + "fish1", Pond + "fish2", Pond + "fish3", Pond + "fish4", Pond + "fish5", Pond + "fish6",
        Pond + "fish7", Pond + "fish8", Pond + "fish9", Pond + "lillypad", Pond + "pad_shadow", Pond + "pond-bar-shade",
        Pond + "pond-lotus", Pond + "present", Pond + "ripple", "Atlases/gui/title-bg-middle", "Atlases/race/race-barbg",
    };
    static readonly string[] JpgImages = { Pond + "bed_tile", Pond + "moon_anim" };

    /// <summary>The six colourings dealt: (base colour id, pattern colour id).</summary>
    public static readonly (int baseColor, int patternColor)[] combos = { (8, 6), (3, 4), (4, 11), (6, 2), (14, 8), (19, 3) };

    static readonly Color4 Grey = new(0.5f, 0.5f, 0.5f, 1);
    static readonly Color4 Lit = new(1, 1, 1, 1);

    readonly FrogInfo _fInfo;
    FrogNode? _selFrog, _toFrog;
    float _selTime;
    int _percent;
    readonly int _numPads = BOARDLEN * BOARDLEN;
    readonly int _numFish = 5;
    readonly TiledSprite _bed;
    readonly List<Pad> _pads = new();
    readonly Container _padLayer, _flyLayer, _fishLayer;
    readonly List<PondCreature> _fish = new();
    readonly LWLabel _tipLblA, _tipLblB;
    readonly float fMagScale = 0.7f;
    readonly List<FrogNode> _bFrogs = new();
    readonly LWLabel _titleLbl;
    readonly LWLabel _happyLbl;
    readonly Sprite _happyShade;
    readonly int[] colorCounts = new int[6];
    Sprite? _fadeBG;
    readonly float padSpacing;
    readonly float _s;
    readonly List<NodeTween> _tweens = new();
    double _hopsEndAt = double.MaxValue;
    int _swapTweensLeft;
    bool _prizeGiven;

    /// <summary>Deals a new board for one of the player's frogs.</summary>
    public LWPuzzlePage(FrogInfo fInfo) : base("puzzle")
    {
        _fInfo = fInfo;
        float W = Director.ScreenWidth, H = Director.ScreenHeight;
        float s = _s = Hud.hudScale;
        LoadImages();

        _bed = new TiledSprite(Pond + "bed_tile", W, H);
        (_fishLayer, _padLayer, _flyLayer) = AddWater(_bed);
        AddFish(_numFish, _fish, _fishLayer);

        bool tablet = VHUtils.isTablet;
        float step = W / BOARDLEN * (tablet ? 0.75f : 1f);
        var origin = new Vector2(step / 2 - W / 2, 40 - H / 4) + (tablet ? new Vector2(W * 0.125f, -20) : Vector2.Zero);
        for (int j = 0; j < _numPads; j++)
        {
            var pad = new Pad();
            pad.showFlower(false);
            pad.rotateInPlace();
            pad.Position = origin + new Vector2(step * (j % BOARDLEN), step * (j / BOARDLEN));
            _pads.Add(pad);
            _padLayer.AddChild(pad);

            int c = j < 19 ? SpriteRandom.Int() % 6 : ShortCombo();
            colorCounts[c]++;
            var code = new LWDNA(combos[c].baseColor, combos[c].patternColor, fInfo.dna.patternId);
            var frog = new FrogNode(code) { Rotation = SpriteRandom.Int() % 4 * 90, magScale = fMagScale, Position = pad.padPosition };
            frog.UpdateScale();
            _bFrogs.Add(frog);
            _flyLayer.AddChild(frog);
            if (j == 1) padSpacing = 1.01f * Vector2.Distance(_pads[0].Position, _pads[1].Position);
        }
        positionPads();

        float tipY = Hud.marginBottom * 0.5f - H / 2 + 80;
        _tipLblA = Tip("Drag into lines\nof 3 or more", -W / 4 - 10, tipY);
        _tipLblB = Tip("of the same color\n& direction", W / 4 + 10, tipY);

        _fadeBG = new Sprite("Atlases/white_pixel") { Color = Color4.Black };
        _fadeBG.Width = W * 1.1f;
        _fadeBG.Height = H * 1.1f;
        AddChild(_fadeBG);
        _tweens.Add(Tweener.To(_fadeBG, 0.05f, new TweenConfig().Alpha(0f).SetEase(Ease.Linear).OnComplete(_ =>
        {
            _fadeBG?.RemoveFromContainer();
            _fadeBG = null;
        })));

        var title = new Sprite("Atlases/gui/title-bg-middle") { ScaleY = s };
        title.ScaleX = W / Math.Max(1f, title.ContentSize.X);
        title.Y = H / 2 - title.Height / 2 - (VHUtils.hasNotch ? Hud.notchPad : 0);
        AddChild(title);
        _titleLbl = new LWLabel("0% Complete") { Y = title.Y + 10, Scale = 0.6f };
        _titleLbl.SetAnchor(0.5f, 0.5f);
        _titleLbl.fitWidth = Hud.titleRoom;
        AddChild(_titleLbl);

        var ownPad = new Pad { padScale = 0.5f, Y = _tipLblA.Y + 10 };
        ownPad.showFlower(false);
        ownPad.hasPresent = false;
        AddChild(ownPad);
        var own = new FrogNode(fInfo) { Rotation = 0, magScale = 0.8f, jumpEnabled = false };
        own.UpdateScale();
        ownPad.AddChild(own);

        float barY = Hud.marginBottom * 0.5f - H / 2;
        AddChild(new Sprite("Atlases/race/race-barbg") { Y = barY, Scale = s });
        _happyShade = new Sprite(Pond + "pond-bar-shade") { X = 90 * s, Y = barY + 20 * s, Scale = s, AnchorX = 1 };
        AddChild(_happyShade);
        _happyLbl = new LWLabel("0 %") { Scale = 0.45f * s, Alpha = 0.75f, X = _happyShade.X + 6 * s, Y = _happyShade.Y };
        _happyLbl.SetAnchor(0, 0.5f);
        AddChild(_happyLbl);

        analyzePads();
        updateHappiness();

        if (Player.shipments.Count >= LWGame.maxShipments)
        {
            var full = new LWDialog("Your Mailbox is full, any shippable prizes you win cannot be accepted.", "View Mailbox,Continue", false, false);
            full.SignalSelection += HandleMailboxDlg;
            LWDialogQueue.addDialog(full, false);
        }
    }

    // The last pads go to any colouring dealt fewer than three times, so every colouring can make a line.
    int ShortCombo()
    {
        for (int c = 0; c < colorCounts.Length; c++)
            if (colorCounts[c] < 3) return c;
        return SpriteRandom.Int() % 6;
    }

    LWLabel Tip(string text, float x, float y)
    {
        var label = new LWLabel(text) { Scale = 0.4f, Alpha = 0.4f, X = x, Y = y };
        label.SetAnchor(0.5f, 0.5f);
        AddChild(label);
        return label;
    }

    void LoadImages()
    {
        ImageManager.startInstanceIfNeeded();
        ImageManager.instance!.loadFrogImageIfNeeded(_fInfo.dna.patternId);
        foreach (var name in JpgImages) Director.AtlasManager.LoadImage(name, "jpg");
        foreach (var name in PngImages) Director.AtlasManager.LoadImage(name, "png");
    }

    /// <summary>Strayed fish come back; every pad loses its present and takes the board's size.</summary>
    void positionPads()
    {
        float W = Director.ScreenWidth, H = Director.ScreenHeight;
        var visible = new RectF(-W / 2, -H / 2, W, H);
        var safe = visible.Expanded(500);
        foreach (var f in _fish) if (!f.bodyRect.Overlaps(safe)) f.respawn(visible, 200);
        foreach (var p in _pads)
        {
            p.hasPresent = false;
            p.padScale = VHUtils.isTablet ? 0.275f : 0.4f;
            p.ScaleX = 1;
        }
    }

    /// <summary>A swap still running is stopped so its end never acts on a page gone.</summary>
    protected override void OnLeftStage()
    {
        foreach (var t in _tweens) t.Kill();
        _tweens.Clear();
    }

    /// <summary>The selected frog pulses; the swap's hop pose ends after a tenth of a second.</summary>
    public override void HandleUpdate()
    {
        positionPads();
        if (Clock.SinceStart >= _hopsEndAt)
        {
            _hopsEndAt = double.MaxValue;
            if (_selFrog != null) _selFrog.isJumping = false;
            if (_toFrog != null) _toFrog.isJumping = false;
        }
        if (_selFrog == null) return;
        _selTime += Clock.DeltaTime * 10;
        _selFrog.magScale = fMagScale * (1 + 0.05f * MathF.Sin(_selTime));
        _selFrog.UpdateScale();
    }

    /// <summary>Selects a frog, or swaps the selected one with a neighbour.</summary>
    public override bool HandleSingleTouchBegan(Touch touch)
    {
        HandleTouch(touch.Position);
        return true;
    }

    /// <summary>Dragging from the selected frog onto a neighbour swaps them.</summary>
    public override void HandleSingleTouchMoved(Touch touch)
    {
        if (_selFrog != null) HandleTouch(touch.Position);
    }

    void HandleTouch(Vector2 point)
    {
        if (_percent >= 100 || _left) return;
        for (int j = 0; j < _pads.Count; j++)
        {
            if (!_pads[j].touchInPad(point)) continue;
            var f = _bFrogs[j];
            if (_selFrog == null)
            {
                _selFrog = f;
                _selTime = 0;
            }
            else if (_toFrog == null && f != _selFrog && Vector2.Distance(f.Position, _selFrog.Position) < padSpacing)
                Swap(_selFrog, f);
            // Turned leaves overlap at their corners: one touch is one pad, or a tap would select and swap at once.
            return;
        }
    }

    void Swap(FrogNode sel, FrogNode f)
    {
        _toFrog = f;
        int a = _bFrogs.IndexOf(sel), b = _bFrogs.IndexOf(f);
        _bFrogs[a] = f;
        _bFrogs[b] = sel;
        var d = Vector2.Normalize(f.Position - sel.Position);
        (sel.Rotation, f.Rotation) = d.Y > 0.5f ? (0f, 180f) : d.Y < -0.5f ? (180f, 0f) : d.X > 0.5f ? (90f, 270f) : (270f, 90f);
        sel.isJumping = true;
        f.isJumping = true;
        _hopsEndAt = Clock.SinceStart + 0.1;
        Vector2 to = f.Position, from = sel.Position;
        _swapTweensLeft = 2;
        _tweens.Add(Tweener.To(sel, 0.15f, new TweenConfig().X(to.X).Y(to.Y).SetEase(Ease.Linear).OnComplete(_ => SwapDone(a, b))));
        _tweens.Add(Tweener.To(f, 0.15f, new TweenConfig().X(from.X).Y(from.Y).SetEase(Ease.Linear).OnComplete(_ => SwapDone(a, b))));
    }

    void SwapDone(int a, int b)
    {
        if (_left || --_swapTweensLeft > 0) return;
        _tweens.Clear();
        _hopsEndAt = double.MaxValue;
        // Each frog ends exactly on its new pad, whatever its own hop did meanwhile.
        _bFrogs[a].Position = _pads[a].padPosition;
        _bFrogs[b].Position = _pads[b].padPosition;
        foreach (var f in new[] { _bFrogs[a], _bFrogs[b] }) f.isJumping = false;
        if (_selFrog != null)
        {
            _selFrog.magScale = fMagScale;
            _selFrog.UpdateScale();
        }
        _selFrog = null;
        _toFrog = null;
        _pads[a].ripple();
        _pads[b].ripple();
        VHSoundManager.PlaySound("splash1", 0.25f);
        analyzePads();
    }

    /// <summary>Lights every pad in a row or column run of three or more of one colour and facing; the score, its sound, the happiness floor and the prize.</summary>
    public void analyzePads()
    {
        foreach (var p in _pads) p.tint = Grey;
        for (int r = 0; r < BOARDLEN; r++) LightRuns(c => r * BOARDLEN + c);
        for (int c = 0; c < BOARDLEN; c++) LightRuns(r => r * BOARDLEN + c);

        int n = _pads.Count(p => p.tint == Lit);
        int percent = (int)(n / 36f * 100f);
        if (percent != _percent) VHSoundManager.PlaySound(percent > _percent ? "ribbit1" : "ribbit2");
        _percent = percent;
        _titleLbl.text = percent.ToString(CultureInfo.InvariantCulture) + "% Complete";

        if ((long)(_fInfo.h / 255.0 * 100) < percent)
        {
            _fInfo.h = Math.Min(255, (long)Math.Ceiling(percent * 255 / 100.0));
            _fInfo.l = VHUtils.now;
            updateHappiness();
        }
        if (n == _numPads) GivePrize();
    }

    void LightRuns(Func<int, int> index)
    {
        int start = 0;
        for (int k = 1; k <= BOARDLEN; k++)
        {
            bool continues = k < BOARDLEN && SameLine(_bFrogs[index(k - 1)], _bFrogs[index(k)]);
            if (continues) continue;
            if (k - start >= 3)
                for (int m = start; m < k; m++) _pads[index(m)].tint = Lit;
            start = k;
        }
    }

    static bool SameLine(FrogNode a, FrogNode b) => a.dna.baseColorId == b.dna.baseColorId && a.Rotation == b.Rotation;

    /// <summary>The happiness bar from the frog's record.</summary>
    public void updateHappiness()
    {
        _happyShade.ScaleX = (1 - _fInfo.h / 255f) * _s;
        _happyLbl.text = FrogDetails.HappyText(_fInfo.h);
    }

    /// <summary>A random present, shipped, once a board.</summary>
    public void GivePrize()
    {
        if (_prizeGiven) return;
        _prizeGiven = true;
        LWGame.GivePresent(Currency.Source.Gift, "puzzle_game", false, "puzzle_page", false, FreeGifts.PresentType.Random,
            FreeGifts.DeliveryType.Ship, true, 1, 0, 0, 2f);
    }

    protected override string LeaveQuestion => "Are you sure you want to leave the game?";

    /// <summary>A finished board leaves at once.</summary>
    protected override bool LeavesWithoutAsking => _percent >= 100;

    // What a player sees and a test reads.
    public FrogInfo frogInfo => _fInfo;
    public IReadOnlyList<Pad> pads => _pads;
    public IReadOnlyList<FrogNode> boardFrogs => _bFrogs;
    public FrogNode? selectedFrog => _selFrog;
    public bool swapping => _toFrog != null;
    public int percent => _percent;
    public LWLabel titleLabel => _titleLbl;
    public LWLabel happyLabel => _happyLbl;
    public IReadOnlyList<int> dealtPerCombo => colorCounts;
    public float spacing => padSpacing;
}
