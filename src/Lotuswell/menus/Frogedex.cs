using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;
using static Lotuswell.Menus.ListMenuParts;

namespace Lotuswell.Menus;

/// <summary>
/// The catalogue of breeds, three levels deep: the patterns, the base colours of one pattern, the pattern
/// colours of one pattern and base colour, each with how much of it is catalogued. A catalogued code can be
/// ordered again as a clone. Each level is a menu of its own; the close button steps back one level.
/// Split by concern: the levels and their rows (here), the clone order and the search.
/// </summary>
public partial class Frogedex : LWMenu
{
    const string Gui = "Atlases/gui/Frogedex/";
    const string BarImage = Gui + "frogedex-bar";
    const string ArrowImage = Gui + "frogedex-arrow";
    const string CloneImage = Gui + "frogedex-clone";
    const string CoinsImage = Gui + "frogedex-coins";
    const string ScrollOwner = "veroderez";
    const string AwardAllOfPattern = "168";

    static readonly string[] Images = { BarImage, ArrowImage, TitleBarImage, CloneImage, CoinsImage, SearchImage, PriceTagImage };

    static readonly Color4 Dark = VHUtils.ColorRGB(31, 31, 31);
    static readonly Color4 Green = VHUtils.ColorRGB(145, 219, 89);

    readonly LWList _list;
    readonly int _level;
    string _searchTerm = "";
    readonly List<int> patOrder;
    readonly List<int> baseOrder;
    readonly List<int> patColorOrder;
    readonly LWLabel _title;
    readonly SpriteButton? _searchBtn;
    readonly Action _update;

    /// <summary>The scroll position of level 1, kept for this run of the game.</summary>
    public static float l1Y
    {
        get => RememberedY(ScrollOwner);
        set => RememberY(ScrollOwner, value);
    }

    /// <summary>
    /// One level of the catalogue: level 1 for a null path, level 2 for a path with "p" (the pattern), level 3
    /// for a path with "p" and "b" (and the base colour).
    /// </summary>
    public Frogedex(DSO? path)
    {
        _update = HandleUpdate;
        _level = path == null ? 1 : path.ContainsKey("b") ? 3 : 2;
        patOrder = Complete(PatternOrder(), PatternTable.patternCount);
        baseOrder = Complete(new List<int> { 18, 4, 9, 3, 13, 10, 5, 0, 8, 21, 20, 11, 6, 15, 12, 14, 16, 7, 19, 2, 1, 17, 22 }, ColorTable.baseColorCount);
        patColorOrder = Complete(new List<int> { 11, 4, 5, 6, 9, 0, 2, 8, 13, 10, 12, 3, 7, 14, 1, 15 }, ColorTable.patternColorCount);

        Name = "veroderez";
        loadImages();
        addBackground();

        var bar = TitleBar();
        _list = List(bar, 16);
        _list.SignalItemTap += itemClick;
        AddChild(_list);
        AddChild(bar);

        int colours = ColorTable.baseColorCount * ColorTable.patternColorCount;
        string title;
        if (path == null)
        {
            HudChrome.Current.SignalClose += goBack;
            title = "Veroderez\n" + Thousands(Player.frogsInFrogedex()) + " / " + Thousands((long)PatternTable.patternCount * colours);
            _searchBtn = SearchButton();
            _searchBtn.SignalRelease += SearchButtonTapped;
            AddChild(_searchBtn);
            foreach (int p in patOrder)
                if (IsVisible(p)) AddRow(new DSO { ["p"] = p });
            Player.CheckTip(VHTutorial.Step.Veroderez);
        }
        else if (_level == 2)
        {
            int p = (int)path["p"]!;
            title = PatternName(p) + "\n" + Thousands(Player.frogsInFrogedexWithPattern(p)) + " / " + Thousands(colours);
            foreach (int b in baseOrder) AddRow(new DSO { ["p"] = p, ["b"] = b });
        }
        else
        {
            int p = (int)path["p"]!, b = (int)path["b"]!;
            title = BaseName(b) + " ? " + PatternName(p) + "\n" + Thousands(Player.frogsInFrogedexWithPatternAndBase(p, b))
                + " / " + Thousands(ColorTable.patternColorCount);
            foreach (int c in patColorOrder) AddRow(new DSO { ["p"] = p, ["b"] = b, ["c"] = c });
        }

        _title = MenuChrome.Title(title, Hud.hudScale * 0.5f, bar, 6);
        AddChild(_title);

        if (_level == 1) _list.Y = l1Y;
        addNotchBackground();
    }

    /// <summary>1, 2 or 3.</summary>
    public int level => _level;
    /// <summary>The list of rows.</summary>
    public LWList list => _list;
    /// <summary>The title label.</summary>
    public LWLabel titleLabel => _title;
    /// <summary>The search button (level 1 only).</summary>
    public SpriteButton? searchButton => _searchBtn;
    /// <summary>The last search term.</summary>
    public string searchTerm => _searchTerm;

    /// <summary>The patterns in the catalogue's display order: kin patterns stand together.</summary>
    static List<int> PatternOrder()
    {
        var order = new List<int>
        {
            0, 2, 3, 4, 5, 9, 37, 38, 39, 10, 14, 15, 40, 1, 7, 13, 17, 41, 6, 11, 18, 42, 8, 16, 19, 51, 12, 20, 45,
            21, 22, 46, 23, 24, 115, 44, 25, 26, 48, 27, 28, 47, 29, 30, 50, 31, 32, 43, 33, 34, 52, 35, 36, 49,
        };
        for (int p = 53; p <= 64; p++) order.Add(p);
        order.Add(113);
        for (int p = 65; p <= 94; p++) order.Add(p);
        order.Add(110);
        for (int p = 95; p <= 109; p++) order.Add(p);
        order.AddRange(new[] { 111, 114, 112 });
        return order;
    }

    /// <summary>
    /// A display order kept to the table's ids and completed with the ids it lacks, in rising order: a row the
    /// order does not name (the rainbow body) is still listed, last.
    /// </summary>
    static List<int> Complete(List<int> order, int count)
    {
        var list = order.Where(id => id < count).ToList();
        for (int id = 0; id < count; id++)
            if (!list.Contains(id)) list.Add(id);
        return list;
    }

    /// <summary>A pattern is listed once any code of it is catalogued or its level is reached.</summary>
    static bool IsVisible(int p) =>
        Player.isPatternFrogedexed(p) || (PatternTable.patternWithID(p)?.level ?? int.MaxValue) <= Player.userLevel;

    static string PatternName(int p) => PatternTable.patternWithID(p)?.name ?? "";
    static string BaseName(int b) => ColorTable.baseColorWithID(b)?.name ?? "";
    static string PatternColorName(int c) => c >= 0 && c < ColorTable.patternColorCount ? ColorTable.patternColorWithID(c).name : "";

    static string FullName(LWDNA code) =>
        BaseName(code.baseColorId) + " " + PatternColorName(code.patternColorId) + "  " + PatternName(code.patternId);

    void AddRow(DSO data)
    {
        var row = new LWListItem(new NineSliceSprite(BarImage, Director.ScreenWidth, 128, 0, 0, 0, 132), data);
        row.SignalDrawItem += DrawItem;
        _list.AddItem(row);
    }

    /// <summary>Fills one row from its path.</summary>
    public void DrawItem(LWListItem row)
    {
        if (row.itemObj is not DSO data) return;
        int p = (int)data["p"]!;
        float hw = Director.HalfWidth;
        LoadFrogImage(p);
        bool seen = Player.isPatternFrogedexed(p);
        var code = _level switch
        {
            1 => new LWDNA(0, 3, p),
            2 => new LWDNA((int)data["b"]!, 3, p),
            _ => new LWDNA((int)data["b"]!, (int)data["c"]!, p),
        };
        var frog = new FrogNode(code) { Rotation = 0, magScale = 0.75f, X = 70 - hw, Y = -12 };
        frog.UpdateScale();
        if (!seen) frog.Blackout();
        row.AddChild(frog);
        float x = frog.X + 75;

        if (_level == 3)
        {
            DrawCode(row, code, x);
            return;
        }

        string name = _level == 1 ? PatternName(p) : BaseName(code.baseColorId) + " ? " + PatternName(p);
        row.AddChild(Text(name, 0.55f, x, 30, Dark));

        int n, total;
        if (_level == 1)
        {
            n = Player.frogsInFrogedexWithPattern(p);
            total = ColorTable.baseColorCount * ColorTable.patternColorCount;
        }
        else
        {
            n = Player.frogsInFrogedexWithPatternAndBase(p, code.baseColorId);
            total = ColorTable.patternColorCount;
        }
        float percent = total == 0 ? 0f : (float)n / total * 100f;
        if (_level == 1 && percent == 100f) Awards.GrandAwardIfNeeded(AwardAllOfPattern);

        var count = Text(Plain(n) + " of " + Plain(total), 0.45f, x, 0, Dark);
        row.AddChild(count);
        if (_level == 1)
        {
            row.AddChild(Text("Level " + Plain(PatternTable.patternWithID(p)?.level ?? 0), 0.45f, x, 0, Dark));
            count.Y = -28;
        }

        var share = Text(PercentText(percent), 1f, 75, 0, percent == 0f ? Dark : Green);
        // The progress green is light; on the cream row it needs a dark tag to be read.
        if (percent != 0f) row.AddChild(Plaque(share));
        row.AddChild(share);

        var arrow = new Sprite(ArrowImage);
        arrow.X = hw - arrow.Width;
        row.AddChild(arrow);
    }

    /// <summary>"100%" from 100 up, else two decimals ("12.50%"), the same on every desktop.</summary>
    public static string PercentText(float percent) =>
        percent >= 100f ? "100%" : percent.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + "%";

    void DrawCode(LWListItem row, LWDNA code, float x)
    {
        var name = Text(FullName(code), 0.55f, x, 30, Dark);
        row.AddChild(name);
        if (!Player.isFrogedexed(code))
        {
            name.Alpha = 0.5f;
            return;
        }
        float hw = Director.HalfWidth;
        var clone = new Sprite(CloneImage);
        clone.X = hw - clone.Width / 2 - 5;
        row.AddChild(clone);
        row.AddChild(Text("Max value: " + Thousands(code.maxValue) + " coins", 0.45f, x, 0, Dark));
        row.AddChild(Text("Speed: " + Plain(code.speed) + "  Stamina:  " + Plain(code.stamina), 0.45f, x, -28, Dark));
        var coins = new Sprite(CoinsImage) { Y = -20 };
        coins.SetAnchor(0f, 0.5f);
        coins.X = clone.X - clone.Width / 2 + 10;
        row.AddChild(coins);
        row.AddChild(Text(Thousands(code.cloneCost), 0.4f, coins.X + coins.Width + 6, coins.Y, Dark));
    }

    /// <summary>Levels 1 and 2 open the next level; a catalogued code of level 3 offers a clone.</summary>
    public void itemClick(LWListItem row, System.Numerics.Vector2 position)
    {
        if (row.itemObj is not DSO data) return;
        if (_level < 3)
        {
            LWMenuContainer.aMenu(new Frogedex(data), false);
            return;
        }
        var code = new LWDNA((int)data["b"]!, (int)data["c"]!, (int)data["p"]!);
        if (!Player.isFrogedexed(code)) return;
        if (Player.coins < code.cloneCost)
        {
            LWDialogQueue.addDialog(new LWDialog("You do not have enough coins to buy a clone of this frog.", "Continue", false, false), false);
            return;
        }
        var offer = new LWDialog("Order a cloned\n" + FullName(code) + "\nfor " + Thousands(code.cloneCost) + " coins", "Cancel,Buy", false, false)
        {
            Data = code,
        };
        offer.SignalSelection += HandleCloneDlg;
        LWDialogQueue.addDialog(offer, false);
    }

    /// <summary>One step back: the top menu leaves with a sound, and nothing is unsubscribed.</summary>
    public static void goBack(LWButton? button)
    {
        if (LWMenuContainer.topMenu is { } top) LWMenuContainer.instance?.removeMenu(top, true, false);
    }

    /// <summary>Level 1 keeps its scroll position every frame.</summary>
    public void HandleUpdate() => l1Y = _list.Y;

    /// <summary>Level 1 starts keeping its scroll position.</summary>
    public override void HandleAddedToStage()
    {
        if (_level == 1) Director.Update.Add(_update);
        base.HandleAddedToStage();
    }

    /// <summary>Level 1 unloads the images, lets go of the close button and reports the scene below again.</summary>
    public override void HandleRemovedFromStage()
    {
        if (_level == 1)
        {
            ImageManager.instance?.unloadTempImages();
            unloadImages();
            HudChrome.Current.SignalClose -= goBack;
            HudChrome.Current.closeBtnVisable = false;
            Director.Update.Remove(_update);
            LWGame.ChangeSceneBack();
        }
        base.HandleRemovedFromStage();
    }

    /// <summary>Loads the catalogue's images.</summary>
    public static void loadImages() => Load(Images);

    /// <summary>Unloads the catalogue's images.</summary>
    public static void unloadImages() => Unload(Images);
}
