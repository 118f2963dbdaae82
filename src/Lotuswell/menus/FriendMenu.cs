using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;
using static Lotuswell.Menus.ListMenuParts;

namespace Lotuswell.Menus;

/// <summary>
/// The neighbours: the player's own code to share, adding one by code, and one row per neighbour. Opened
/// with nothing to give it lets the player rename, delete, unblock, search and visit; opened with a frog,
/// a list of frogs or a scenery item it picks the neighbour who receives it.
/// </summary>
public sealed partial class FriendMenu : LWMenu
{
    const string BlankBar = "Atlases/gui/frogedex-bar-blank";
    const string EditBar = "Atlases/gui/frogedex-bar-edit";
    const float RowHeight = 128;
    /// <summary>A tap this close to the screen's right edge edits the neighbour instead.</summary>
    const float EditZone = 110;

    static readonly string[] Images = { TitleBarImage, BlankBar, EditBar, SearchImage };
    static readonly Color4 Black = new(0, 0, 0, 1);
    static readonly Color4 BlockedGrey = VHUtils.ColorRGB(127, 127, 127);

    /// <summary>The item of the share row.</summary>
    public const string ShareRow = "share";
    /// <summary>The item of the add row.</summary>
    public const string AddRow = "add";

    /// <summary>The item of a blocked code's row, apart from the two text rows.</summary>
    public sealed record BlockedCode(string code);

    string _searchTerm = "";
    readonly LWList _list;
    readonly Sprite _bar;
    readonly LWLabel _title;
    readonly SpriteButton _searchBtn;
    readonly FrogInfo? _sendingFrog;
    readonly List<FrogInfo>? _sendingFList;
    readonly SceneryData? _sendingScenery;

    /// <summary>The list's scroll position when the menu last left the stage, for this run.</summary>
    public static float listY
    {
        get => RememberedY(nameof(FriendMenu));
        set => RememberY(nameof(FriendMenu), value);
    }

    /// <summary>Browse: visit, add, edit, unblock.</summary>
    public FriendMenu() : this(null, null, null) { }

    /// <summary>Picks the neighbour who receives one frog.</summary>
    public FriendMenu(FrogInfo frog) : this(frog, null, null) { }

    /// <summary>Picks the neighbour who receives these frogs, sent one a second.</summary>
    public FriendMenu(List<FrogInfo> frogs) : this(null, new List<FrogInfo>(frogs), null) { }

    /// <summary>Picks the neighbour who receives a scenery item.</summary>
    public FriendMenu(SceneryData scenery) : this(null, null, scenery) { }

    FriendMenu(FrogInfo? frog, List<FrogInfo>? frogs, SceneryData? scenery)
    {
        Name = "neighbors";
        _sendingFrog = frog;
        _sendingFList = frogs;
        _sendingScenery = scenery;
        Load(Images);
        addBackground();
        _bar = TitleBar();
        _list = List(_bar, 10);
        _list.SignalItemTap += ClickItem;
        AddChild(_list);
        AddChild(_bar);
        _title = MenuChrome.Title(PicksOne ? "Choose Recipient" : "Choose Neighbor", 0.6f, _bar);
        AddChild(_title);
        _searchBtn = SearchButton();
        _searchBtn.SignalRelease += SearchButtonTapped;
        AddChild(_searchBtn);
        AddRows();
        addNotchBackground();
        if (listY != 0) _list.Y = listY;
        VHTutorial.CompleteTutorialStep(VHTutorial.Step.Neighbors, true);
    }

    public LWList list => _list;
    public LWLabel titleLabel => _title;
    public SpriteButton searchButton => _searchBtn;
    public FrogInfo? sendingFrog => _sendingFrog;
    public IReadOnlyList<FrogInfo>? sendingFrogs => _sendingFList;
    public SceneryData? sendingScenery => _sendingScenery;

    /// <summary>A single frog or a scenery item to give: blocked codes are not offered.</summary>
    bool PicksOne => _sendingFrog != null || _sendingScenery != null;

    /// <summary>The neighbours listed: a code, not blocked, sorted by name (stable, so equal names keep their order).</summary>
    public static List<LWFriend> cleanFriends()
    {
        var blocked = Player.blockList;
        return Player.friends
            .Where(f => !string.IsNullOrEmpty(f.i) && !blocked.Contains(f.i.ToUpperInvariant()))
            .OrderBy(f => f.n ?? "", StringComparer.InvariantCulture)
            .ToList();
    }

    /// <summary>Whether a code is among the listed neighbours.</summary>
    public static bool friendInList(string code) => cleanFriends().Any(f => f.i == code);

    void AddRows()
    {
        AddItem(BlankBar, ShareRow, DrawShare);
        AddItem(BlankBar, AddRow, DrawAdd);
        string term = _searchTerm.ToLowerInvariant();
        bool Matches(string? text) => term.Length == 0 || (text ?? "").ToLowerInvariant().Contains(term, StringComparison.Ordinal);
        foreach (var f in cleanFriends())
            if (Matches(f.n) || Matches(f.i)) AddItem(EditBar, f, DrawItem);
        if (PicksOne) return;
        foreach (var code in Player.blockList)
        {
            if (!Matches(code)) continue;
            var row = AddItem(EditBar, new BlockedCode(code), DrawBlockedItem);
            row.setBGColor(BlockedGrey);
        }
    }

    LWListItem AddItem(string image, object item, Action<LWListItem> draw)
    {
        var row = new LWListItem(new NineSliceSprite(image, Director.ScreenWidth, RowHeight, 0, 0, 0, 0), item);
        row.SignalDrawItem += draw;
        _list.AddItem(row);
        return row;
    }

    static float Left => 30 - Director.HalfWidth;

    void TwoLines(LWListItem row, string first, string second)
    {
        row.AddChild(Text(first, 0.75f, Left, 20, Black));
        row.AddChild(Text(second, 0.45f, Left, -15, Black));
    }

    public void DrawShare(LWListItem row) => TwoLines(row, "Your Friend Code: " + Player.playerID, "Tap To Share!");

    public void DrawAdd(LWListItem row) => row.AddChild(Text("+ Add Friend", 0.75f, Left, 0, Black));

    public void DrawItem(LWListItem row)
    {
        if (row.itemObj is LWFriend f) TwoLines(row, f.n ?? "", f.i ?? "");
    }

    public void DrawBlockedItem(LWListItem row)
    {
        if (row.itemObj is BlockedCode b) TwoLines(row, b.code, "BLOCKED");
    }

    /// <summary>The rows shown, top first.</summary>
    public IEnumerable<LWListItem> Rows()
    {
        for (int i = 0; i < _list.ItemCount(); i++) yield return _list.ItemAtIndex(i);
    }

    /// <summary>The row of a listed neighbour, or null.</summary>
    public LWListItem? RowOf(string code) => Rows().FirstOrDefault(r => r.itemObj is LWFriend f && f.i == code);

    /// <summary>A row tap: the right end of a neighbour's row edits it; elsewhere the row acts for the mode.</summary>
    public void ClickItem(LWListItem item, Vector2 local)
    {
        switch (item.itemObj)
        {
            case LWFriend f when item.touchPoint.X > Director.HalfWidth - EditZone:
                var edit = new LWDialog("Edit Friend", "Edit Name, Delete Friend", true, false) { Data = f };
                edit.SignalSelection += HandleEditDlg;
                LWDialogQueue.addDialog(edit, false);
                break;
            case LWFriend f:
                if (_sendingFrog != null) OfferFrog(f);
                else if (_sendingFList != null) OfferFrogList(f);
                else if (_sendingScenery != null) OfferScenery(f);
                else StartVisit(f);
                break;
            case BlockedCode b:
                var ask = new LWDialog("Are you sure you want to unblock " + b.code + "?", "Yes,Cancel", false, false) { Data = b.code };
                ask.SignalSelection += d =>
                {
                    if (d.buttonIdx != 0 || d.Data is not string code) return;
                    Player.unblockPlayer(code);
                    OpenFresh();
                };
                LWDialogQueue.addDialog(ask, false);
                break;
            case ShareRow:
                shareCode();
                break;
            case AddRow:
                StartAddFriend();
                break;
        }
    }

    /// <summary>A fresh browse menu over this one; both close together.</summary>
    static void OpenFresh() => LWMenuContainer.aMenu(new FriendMenu(), true);

    /// <summary>Unloads the images and keeps the scroll position for the next opening.</summary>
    public override void HandleRemovedFromStage()
    {
        Unload(Images);
        listY = _list.Y;
        base.HandleRemovedFromStage();
    }
}
