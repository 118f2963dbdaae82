using System.Globalization;
using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

/// <summary>
/// The grid search: a 5 × 5 field of pads hides two frogs, each laid out in its breed's search shape, and a
/// present. Ten taps flip pads; uncovering every cell of a shape wins that frog, to sell or to mail home. More
/// taps come for a video or for potions. Split by concern: building and placing (here), taps and offers.
/// </summary>
public partial class TZPuzzlePage : WaterGamePage
{
    public const int BOARDLEN = 5;
    public const int EXTRA_ATTEMPS = 5;
    const string Focus = "Atlases/gui/FrogFocus/button";
    const string EditorShape = "OOOO|OOOO|OOOO|OOOO";
    static readonly string[] PngImages =
    {
        Pond + "fish0", Pond + "fish1", Pond + "fish2", Pond + "fish3", Pond + "fish4", Pond + "fish5", Pond + "fish6",
        Pond + "fish7", Pond + "fish8", Pond + "fish9", Pond + "lillypad", Pond + "pad_shadow", Pond + "pond-lotus",
        Pond + "present", Pond + "ripple", Focus,
    };
    static readonly string[] JpgImages = { Pond + "bed_tile", Pond + "moon_anim" };

    /// <summary>The other game's store page, by platform.</summary>
    public const string StoreAndroid = "https://tembuzo.lotuswell.example/android";
    public const string StoreOther = "https://tembuzo.lotuswell.example/";

    readonly FrogInfo _fInfo;
    readonly FrogNode _frog;
    readonly FrogNode[] _guideFrogs = new FrogNode[2];
    readonly int[] _guideHitsRem = new int[2];
    int attemptsRem = 10;
    int extrasAccepted;
    readonly int _numPads = BOARDLEN * BOARDLEN;
    readonly int _numFish = 5;
    readonly TiledSprite _bed;
    readonly List<Pad> _pads = new();
    readonly Container _padLayer, _flyLayer, _fishLayer;
    readonly List<PondCreature> _fish = new();
    LWLabel? _attmptLbl, _linkLbl, _tipLblA;
    Pad? _newPad;
    readonly char[,] _board = new char[BOARDLEN, BOARDLEN];
    Sprite? _fadeBG;
    bool editPattern;
    bool _adWatched;
    // The frogs could not be placed and the cost went back: the page only waits to be closed.
    readonly bool _failed;
    readonly List<NodeTween> _tweens = new();

    /// <summary>Builds the field, the two frogs to find and the present; a failed placement refunds the search.</summary>
    public TZPuzzlePage(FrogInfo fInfo) : base("search")
    {
        _fInfo = fInfo;
        float W = Director.ScreenWidth, H = Director.ScreenHeight;
        LoadImages();
        _frog = new FrogNode(fInfo);

        _bed = new TiledSprite(Pond + "bed_tile", W, H);
        (_fishLayer, _padLayer, _flyLayer) = AddWater(_bed);
        AddFish(_numFish, _fish, _fishLayer);

        bool tablet = VHUtils.isTablet;
        float step = W / BOARDLEN * (tablet ? 0.75f : 1f);
        var origin = new Vector2(step / 2 - W / 2, -40 - H / 4) + (tablet ? new Vector2(W / 8, -20) : Vector2.Zero);
        for (int j = 0; j < _numPads; j++)
        {
            var pad = new Pad();
            pad.showFlower(false);
            pad.rotateInPlace();
            pad.Position = origin + new Vector2(step * (j % BOARDLEN), step * (j / BOARDLEN));
            pad.hasPresent = false;
            pad.padScale = tablet ? 0.375f : 0.5f;
            pad.ScaleX = -1;
            _pads.Add(pad);
            _padLayer.AddChild(pad);
        }
        var visible = new RectF(_frog.X - W / 2, _frog.Y - H / 2, W, H);
        foreach (var f in _fish) if (!f.bodyRect.Overlaps(visible.Expanded(500))) f.respawn(visible, 200);

        float n = VHUtils.hasNotch ? Hud.marginTop : 0;
        var button = Director.AtlasManager.GetElementWithName(Focus);
        float bw = button.Width, bh = button.Height;
        for (int g = 0; g < 2; g++)
        {
            if (!BuildGuide(g, g == 0 ? -bw : bw, H / 2 - bh / 2 - Hud.marginTop - n - 10, bh))
            {
                // Nothing more is built: no present, labels or cover; the close button leads home.
                _failed = true;
                LWMenuContainer.instance?.dismissAllMenus();
                Player.addCoins(Frog.searchCostForPattern(fInfo.dna), Currency.Source.FrogSearch, "refund", true);
                LWDialogQueue.Dlg("There was a problem getting the frogs to cooperate! Your coins have been returned.");
                return;
            }
        }
        placeGifts();

        _attmptLbl = new LWLabel(AttemptsText) { Scale = 0.75f, Y = H / 2 - 200 - Hud.marginTop - n - 10 };
        _attmptLbl.SetAnchor(0.5f, 0.5f);
        AddChild(_attmptLbl);
        _linkLbl = new LWLabel("Tembuzo", new Color4(1, 0, 1, 1), new Color4(0, 0, 0, 0.25f), true) { Scale = 0.5f, Y = Hud.marginBottom / 2 - H / 2 + 5 };
        _linkLbl.SetAnchor(0.5f, 0);
        AddChild(_linkLbl);
        _tipLblA = new LWLabel("Find frogs hidden in the patterns shown above") { Scale = 0.4f, Alpha = 0.4f, Y = _linkLbl.Y + 45 };
        _tipLblA.SetAnchor(0.5f, 0.5f);
        AddChild(_tipLblA);

        _fadeBG = new Sprite("Atlases/white_pixel") { Color = Color4.Black };
        _fadeBG.Width = W * 1.1f;
        _fadeBG.Height = H * 1.1f;
        AddChild(_fadeBG);
        _tweens.Add(Tweener.To(_fadeBG, 0.05f, new TweenConfig().Alpha(0f).SetEase(Ease.Linear).OnComplete(_ =>
        {
            _fadeBG?.RemoveFromContainer();
            _fadeBG = null;
        })));

        if (MailboxFull) QueueMailboxFull();
    }

    /// <summary>One frog to find: its panel, its shape drawn, its place on the board. False when it found no place.</summary>
    bool BuildGuide(int g, float x, float y, float buttonHeight)
    {
        var group = new Container { X = x, Y = y };
        group.AddChild(new Sprite(Focus));
        AddChild(group);

        int level = Math.Max(1, _fInfo.dna.level + (int)(VHUtils.rUInt() % 5) - 4);
        var stock = StockFrogTable.randomStockDNA(new SubtractiveRandom(SpriteRandom.Int()), level);
        var code = new LWDNA
        {
            patternId = stock.patternId,
            patternColorId = SpriteRandom.Int() % Math.Max(1, ColorTable.patternColorCount),
            baseColorId = SpriteRandom.Int() % Math.Max(1, ColorTable.baseColorCount),
        };
        // The guide's picture must be loaded before its node is made.
        ImageManager.instance!.loadFrogImageIfNeeded(code.patternId);
        var guide = new FrogNode(code) { magScale = 0.8f, Rotation = 0, Y = 15 };
        guide.UpdateScale();
        group.AddChild(guide);
        _guideFrogs[g] = guide;

        string shape = PatternTable.patternWithID(code.patternId)?.searchPattern ?? "";
        if (!SearchShape.HasShape(shape))
        {
            editPattern = true;
            group.Scale = 2;
            group.Y = 0;
            Log.Warning("search: " + code.name + " has no search shape");
            shape = EditorShape;
        }
        int rowLength = SearchShape.RowLength(shape);
        int separators = shape.Count(c => c == '|');
        var dots = new Container { X = -(rowLength - 1) * 10 / 2f, Y = -(3 - separators) * 5 - 20 };
        int k = 0;
        for (int i = 0; i < shape.Length; i++)
        {
            if (shape[i] == '|') { k++; continue; }
            bool on = shape[i] == 'X';
            dots.AddChild(new Sprite("Atlases/white_pixel") { Scale = 7, Alpha = on ? 1 : 0.1f, X = (i - k) % rowLength * 10, Y = -((i - k) / rowLength) * 10 });
            if (on) _guideHitsRem[g]++;
        }
        group.AddChild(dots);

        var name = new LWLabel(code.name) { Scale = 0.35f, Y = -10 - buttonHeight / 2 };
        name.SetAnchor(0.5f, 0.5f);
        group.AddChild(name);
        var lvl = new LWLabel("Level " + code.level.ToString(CultureInfo.InvariantCulture)) { Scale = 0.35f, Alpha = 0.75f, Y = name.Y - 16 };
        lvl.SetAnchor(0.5f, 0.5f);
        group.AddChild(lvl);

        return placePattern(shape, g == 0 ? '0' : '1');
    }

    void LoadImages()
    {
        ImageManager.startInstanceIfNeeded();
        ImageManager.instance!.loadFrogImageIfNeeded(_fInfo.dna.patternId);
        foreach (var name in JpgImages) Director.AtlasManager.LoadImage(name, "jpg");
        foreach (var name in PngImages) Director.AtlasManager.LoadImage(name, "png");
    }

    /// <summary>Writes <paramref name="marker"/> into a free place of the shape, trying up to 250 origins; false when none fitted or the shape is empty.</summary>
    public bool placePattern(string pstr, char marker)
    {
        var cells = SearchShape.Cells(pstr);
        if (cells.Count == 0)
        {
            Log.Info("search: no cells to place for " + marker);
            return false;
        }
        for (int attempt = 0; attempt < 250; attempt++)
        {
            int v = (int)(VHUtils.rUInt() % 25);
            int row = v / BOARDLEN, col = v % BOARDLEN;
            bool fits = true;
            foreach (var (dc, dr) in cells)
            {
                int c = col + dc, r = row + dr;
                if (c >= BOARDLEN || r >= BOARDLEN || _board[r, c] != '\0') { fits = false; break; }
            }
            if (!fits) continue;
            foreach (var (dc, dr) in cells) _board[row + dr, col + dc] = marker;
            Log.Info("search: placed " + marker + " at " + row.ToString(CultureInfo.InvariantCulture) + "," + col.ToString(CultureInfo.InvariantCulture));
            return true;
        }
        Log.Info("search: no place for " + marker + " after 250 tries");
        return false;
    }

    /// <summary>The present goes into the first empty cell from a random start.</summary>
    public void placeGifts()
    {
        int start = (int)(VHUtils.rUInt() % 25);
        for (int i = 0; i < 25; i++)
        {
            int idx = (start + i) % 25;
            if (_board[idx / BOARDLEN, idx % BOARDLEN] != '\0') continue;
            _board[idx / BOARDLEN, idx % BOARDLEN] = 'P';
            return;
        }
    }

    /// <summary>Whether every pad has been flipped.</summary>
    public bool allPadsGuessed() => _pads.All(p => p.Data != null);

    static bool MailboxFull => Player.shipments.Count >= LWGame.maxShipments;

    void QueueMailboxFull()
    {
        var full = new LWDialog("Your Mailbox is full, any shippable prizes you win cannot be accepted.", "View Mailbox,Continue", false, false);
        full.SignalSelection += HandleMailboxDlg;
        LWDialogQueue.addDialog(full, false);
    }

    protected override bool UpdatesEachFrame => false;

    /// <summary>A flip still running stops so its end never acts on a page gone.</summary>
    protected override void OnLeftStage()
    {
        foreach (var t in _tweens) t.Kill();
        _tweens.Clear();
    }

    protected override string LeaveQuestion => "Are you sure you want to leave the game?";

    // What a player sees and a test reads.
    public FrogInfo frogInfo => _fInfo;
    public IReadOnlyList<Pad> pads => _pads;
    public IReadOnlyList<FrogNode> guideFrogs => _guideFrogs;
    public IReadOnlyList<int> guideHitsRemaining => _guideHitsRem;
    public int attemptsRemaining => attemptsRem;
    public int extras => extrasAccepted;
    public bool failed => _failed;
    public bool inEditor => editPattern;
    public bool flipping => _newPad != null;
    public LWLabel? attemptsLabel => _attmptLbl;
    public LWLabel? linkLabel => _linkLbl;
    /// <summary>The board character at (row, column), row 0 at the top; '\0' for an empty cell.</summary>
    public char Cell(int row, int col) => _board[row, col];
}
