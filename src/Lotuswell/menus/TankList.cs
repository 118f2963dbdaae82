using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>
/// The list of habitats, one screen for five purposes: browsing (also a neighbour's habitats), moving one
/// frog, moving one scenery item, delivering an arrived shipment, and moving all frogs of a habitat (armed
/// from the options). A green row at the end sells the next habitat. Split by concern: the screen (here),
/// the taps and the purchase, the options.
/// </summary>
public partial class TankList : LWMenu
{
    const string Select = "Atlases/gui/TankSelect/";
    const string MoveIcon = "Atlases/gui/FrogFocus/icon-move";
    const string SettingsIcon = "Atlases/gui/Menu/menu-settings";
    static readonly string[] Images =
    {
        Select + "tank-select-item-left", Select + "tank-select-item-middle", Select + "tank-select-item-right",
        Select + "buy-tank-button-left", Select + "buy-tank-button-middle", Select + "buy-tank-button-right",
        Select + "tank-options", MoveIcon,
    };
    static readonly Color4 NurseryTint = VHUtils.ColorRGB(124, 175, 93);
    static readonly Color4 CountColor = VHUtils.ColorRGB(170, 170, 170);
    static readonly Color4 NameColor = VHUtils.ColorRGB(210, 210, 210);

    /// <summary>Most characters of a habitat name.</summary>
    public const int NameLimit = 16;

    readonly LWList _list;
    readonly Scenery? _movingScenery;
    readonly FrogInfo? _movingFrog;
    LWListItem? _movingTank;
    readonly Shipment? _deliverShipment;
    FrogNode? _animFrog;
    bool animDir;
    LWListItem? _reorderingTankItem;
    readonly bool _showingFriend;
    readonly int _habitatRows;

    /// <summary>
    /// The list: moving <paramref name="mScenery"/> or <paramref name="mFrog"/>, delivering <paramref name="pShip"/>,
    /// else browsing the player's habitats or, with <paramref name="showingFriend"/>, the visited neighbour's.
    /// </summary>
    public TankList(Scenery? mScenery, FrogInfo? mFrog, bool showingFriend, Shipment? pShip)
    {
        Name = "habitats_list";
        _movingScenery = mScenery;
        _movingFrog = mFrog;
        _showingFriend = showingFriend;
        _deliverShipment = pShip;
        loadImages();
        addBackground();

        _list = new LWList
        {
            marginTop = Hud.marginTop + (VHUtils.hasNotch ? Hud.notchPad : 0),
            marginBottom = Hud.marginBottom,
        };
        _list.SignalItemTap += itemClick;
        AddChild(_list);

        var order = _showingFriend ? Friend.getTankOrder() : Player.getTankOrder();
        long count = _showingFriend ? Friend.numTanks : Player.numTanks;
        float width = Director.ScreenWidth - 20;
        // A damaged save may list fewer habitats in its order than it counts; only listed ones get a row.
        for (int i = 0; i < count && i < order.Count; i++)
        {
            var row = new LWListItem(Select + "tank-select-item-left", Select + "tank-select-item-middle", Select + "tank-select-item-right", width, order[i]);
            row.SignalDrawItem += DrawItem;
            _list.AddItem(row);
            _habitatRows++;
        }
        if (canBuildTank())
        {
            var buy = new LWListItem(Select + "buy-tank-button-left", Select + "buy-tank-button-middle", Select + "buy-tank-button-right", width, null);
            buy.setBGColor(new Color4(0, 1, 0, 1));
            buy.SignalDrawItem += DrawItem;
            _list.AddItem(buy);
        }
        addNotchBackground();
        if (MenuState.Current.tankListY != 0) _list.Y = MenuState.Current.tankListY;
    }

    /// <summary>Delivering a shipment; nothing calls it.</summary>
    public TankList(Shipment pShip) : this(null, null, false, pShip) { }

    /// <summary>The rows: habitats in order, then the buy row when a habitat can be bought.</summary>
    public LWList list => _list;
    /// <summary>The row whose frogs Move All is to move, or null.</summary>
    public LWListItem? movingTank => _movingTank;
    /// <summary>The row being reordered, or null.</summary>
    public LWListItem? reorderingTankItem => _reorderingTankItem;
    /// <summary>The frog being moved as drawn in its row, or null.</summary>
    public FrogNode? animFrog => _animFrog;
    /// <summary>Whether these are a neighbour's habitats.</summary>
    public bool showingFriend => _showingFriend;

    bool Delivering => _deliverShipment != null;
    bool PickingOne => _deliverShipment != null || _movingFrog != null || _movingScenery != null;

    /// <summary>The row of a habitat, or null.</summary>
    public LWListItem? RowFor(long tankID)
    {
        for (int i = 0; i < _list.ItemCount(); i++)
            if (_list.ItemAtIndex(i).itemObj is long h && h == tankID) return _list.ItemAtIndex(i);
        return null;
    }

    /// <summary>The buy row, or null.</summary>
    public LWListItem? buyRow =>
        _list.ItemCount() > _habitatRows ? _list.ItemAtIndex(_list.ItemCount() - 1) : null;

    /// <summary>Whether the buy row shows: own habitats only, below the limit, and one more habitat than the level allows (twice for a VIP).</summary>
    public bool canBuildTank()
    {
        if (_showingFriend || Player.numTanks >= LWGame.maxTanks) return false;
        long allowed = Player.isVIP ? 2 * Player.userLevel : Player.userLevel;
        return Player.numTanks - 1 < allowed;
    }

    /// <summary>Coins for the habitat of index <paramref name="tIndex"/>: ⌊index³⌋ × 115, half for a VIP.</summary>
    public static int tankPriceForIndex(long tIndex)
    {
        float f = tIndex;
        int p = unchecked((int)(f * f * f) * 115);
        return Player.isVIP ? p / 2 : p;
    }

    /// <summary>Fills a row from the habitat it stands for, or the buy row.</summary>
    public void DrawItem(LWListItem item)
    {
        // The first child is the row's background.
        while (item.ChildCount > 1) item.RemoveChild(item.GetChildAt(item.ChildCount - 1));
        item.Scale = item == _reorderingTankItem ? 0.9f : 1f;
        float w = item.itemRect.Width, rowH = item.itemRect.Height;

        if (item.itemObj is not long h)
        {
            var label = new LWLabel("Buy new habitat (" + Coins(tankPriceForIndex(Player.numTanks)) + "c)") { Scale = 0.5f };
            label.SetAnchor(0.5f, 0.5f);
            item.AddChild(label);
            return;
        }

        float thumbX = -w / 2 + 75;
        float thumbRight = thumbX + 50;
        var background = _showingFriend ? Friend.backgroundDataForTank(h) : Player.backgroundDataForTank(h);
        if (SceneryTable.sceneryInfoWithID((int)background.sid) is { } bgInfo && Thumbnail(bgInfo) is { } thumb)
        {
            thumb.X = thumbX;
            item.AddChild(thumb);
            thumbRight = thumbX + thumb.Width / 2;
        }

        var number = new LWLabel(h == 0 ? "N" : Player.TankIndexInOrder(h, _showingFriend).ToString(CultureInfo.InvariantCulture))
        {
            Scale = 0.75f, Alpha = 0.4f, X = w / 2 - 40, Y = rowH / 2 - 35,
        };
        number.SetAnchor(0.5f, 0.5f);
        number.color = h == 0 ? new Color4(1, 1, 1, 1) : new Color4(0.5f, 0.5f, 0.5f, 1);
        item.AddChild(number);

        if (!PickingOne)
        {
            var options = new SpriteButton(Select + "tank-options") { X = thumbX, Data = item };
            options.SignalRelease += OptionsTapped;
            item.AddChild(options);
        }
        if (h == 0) item.setBGColor(NurseryTint);

        var frogs = _showingFriend ? Friend.frogsForTank((uint)h) : Player.frogsForTank((uint)h);
        float a = thumbX + 110, step = (item.imageSize.X - a) / 16;
        for (int i = 0; i < frogs.Count; i++)
        {
            var f = frogs[i];
            if (f.dna.isInTables) ImageManager.instance?.loadFrogImageIfNeeded(f.dna.patternId);
            var node = new FrogNode(f) { Rotation = 0, magScale = 1, X = a + i * step, Y = 5 };
            node.UpdateScale();
            item.AddChild(node);
            if (_movingFrog != null && f.u == _movingFrog.u) _animFrog = node;
        }

        int scenery = (_showingFriend ? Friend.sceneryForTank(h) : Player.sceneryForTank(h)).Count - 1;
        var counts = new LWLabel(frogs.Count.ToString(CultureInfo.InvariantCulture) + " frog" + (frogs.Count == 1 ? " " : "s ")
            + Math.Max(0, scenery).ToString(CultureInfo.InvariantCulture) + " scenery")
        {
            Scale = 0.4f, X = thumbRight, Y = -45,
        };
        counts.SetAnchor(0, 0.5f);
        counts.color = CountColor;
        item.AddChild(counts);

        if (!_showingFriend && DisplayName(Player.getTankName(h)) is { Length: > 0 } name)
        {
            var label = new LWLabel(name) { Scale = 0.5f, X = w / 2 - 30, Y = -42 };
            label.SetAnchor(1, 0.5f);
            label.color = NameColor;
            item.AddChild(label);
        }
    }

    static Sprite? Thumbnail(SceneryInfo info)
    {
        try
        {
            ImageManager.instance?.loadTempSceneryImageIfNeeded(info.ImageStem + "_t.png", false);
        }
        catch (Exception e) when (e is ResourceNotFoundException or FrameworkException or ArgumentException or IOException)
        {
            Log.Error($"Habitat list: thumbnail of {info.fileName} could not be loaded: {e.Message}");
        }
        return Director.AtlasManager.FindElement("Atlases/scenery/" + info.ImageStem + "_t") is { } e2 ? new Sprite(e2) : null;
    }

    /// <summary>
    /// A habitat name as the rows show it: only what the font and the text field allow, at most
    /// <see cref="NameLimit"/> characters (a save from elsewhere may hold anything).
    /// </summary>
    public static string DisplayName(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        var sb = new System.Text.StringBuilder(NameLimit);
        foreach (char c in name)
        {
            if (sb.Length >= NameLimit) break;
            if (c >= 32 && c <= 126 && c is not ('[' or ']' or '|' or ',')) sb.Append(c);
        }
        return sb.ToString().Trim();
    }

    /// <summary>Per frame: the sync button stays hidden, and the frogs being moved wiggle.</summary>
    public void HandleUpdate()
    {
        if (Hud.instance is { } hud) hud.syncButton.Visible = false;
        float turn = Clock.DeltaTime * 30 * 4;
        if (_animFrog != null) Wiggle(_animFrog, turn);
        if (_movingTank != null)
        {
            bool flipped = false;
            foreach (var node in _movingTank.Children.OfType<FrogNode>())
                if (Wiggle(node, turn, !flipped)) flipped = true;
        }
    }

    // Turns the node; past ±15 degrees it stops there and, when allowed, the direction flips. True when it passed.
    bool Wiggle(FrogNode node, float turn, bool mayFlip = true)
    {
        node.Rotation += animDir ? turn : -turn;
        if (MathF.Abs(node.Rotation) <= 15) return false;
        node.Rotation = MathF.Sign(node.Rotation) * 15;
        if (mayFlip) animDir = !animDir;
        return true;
    }

    /// <inheritdoc/>
    public override void HandleAddedToStage()
    {
        UpdateWhileOnStage(HandleUpdate);
        base.HandleAddedToStage();
    }

    /// <inheritdoc/>
    public override void HandleRemovedFromStage()
    {
        ImageManager.instance?.unloadTempImages();
        unloadImages();
        MenuState.Current.tankListY = _list.Y;
        base.HandleRemovedFromStage();
    }

    /// <summary>Loads the rows' images, the options and the arrows.</summary>
    public void loadImages()
    {
        foreach (var image in Images) Director.AtlasManager.LoadImage(image, "png");
        Director.AtlasManager.LoadImage(SettingsIcon, "png");
    }

    /// <summary>Unloads them (the settings icon stays; kept while anything on screen still uses them).</summary>
    public void unloadImages()
    {
        foreach (var image in Images) Director.AtlasManager.UnloadImage(image);
    }

    static string Coins(long amount) => amount.ToString("n0", CultureInfo.InvariantCulture);
}
