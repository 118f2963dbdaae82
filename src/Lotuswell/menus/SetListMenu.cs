using Lotuswell.Core;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;
using static Lotuswell.Menus.ListMenuParts;

namespace Lotuswell.Menus;

/// <summary>The frame the two lists of weekly sets share: title, count, one row per set with its frogs, and the name search.</summary>
public abstract class SetListMenu : LWMenu
{
    const string Select = "Atlases/gui/TankSelect/";

    static readonly string[] Images =
    {
        Select + "tank-select-item-left", Select + "tank-select-item-middle", Select + "tank-select-item-right",
        TitleBarImage, Select + "buy-tank-button-left", SearchImage,
    };

    static readonly Color4 Grey = VHUtils.ColorRGB(170, 170, 170);

    /// <summary>The list of rows.</summary>
    protected readonly LWList _list;
    /// <summary>The title: how many sets are listed.</summary>
    protected readonly LWLabel completeLbl;
    string _searchTerm = "";
    readonly Sprite _bar;
    SpriteButton? _searchBtn;

    /// <summary>The frame with the list; the subclass adds its rows.</summary>
    protected SetListMenu(string name)
    {
        Name = name;
        loadImages();
        addBackground();
        _bar = TitleBar();
        _list = List(_bar);
        AddChild(_list);
        AddChild(_bar);
        completeLbl = MenuChrome.Title("", 0.55f, _bar);
        AddChild(completeLbl);
    }

    public LWList list => _list;
    public LWLabel titleLabel => completeLbl;
    public SpriteButton? searchButton => _searchBtn;

    /// <summary>The sets this list shows, in order.</summary>
    protected abstract IEnumerable<WeeklySet> Listed();

    /// <summary>Adds the search button above the lower bar.</summary>
    protected void AddSearchButton()
    {
        _searchBtn = SearchButton();
        _searchBtn.SignalRelease += SearchButtonTapped;
        AddChild(_searchBtn);
    }

    /// <summary>One row per listed set whose name holds the search term (any case); returns how many.</summary>
    protected int AddRows()
    {
        string term = _searchTerm.ToLowerInvariant();
        int n = 0;
        foreach (var set in Listed())
        {
            if (term.Length > 0 && !set.completeName.ToLowerInvariant().Contains(term, StringComparison.Ordinal)) continue;
            var row = new LWListItem(Select + "tank-select-item-left", Select + "tank-select-item-middle", Select + "tank-select-item-right",
                Director.ScreenWidth - 50, set);
            row.SignalDrawItem += DrawItem;
            _list.AddItem(row);
            n++;
        }
        return n;
    }

    /// <summary>Fills one row: the set's full name and its frogs in a line.</summary>
    public void DrawItem(LWListItem row)
    {
        if (row.itemObj is not WeeklySet set) return;
        row.AddChild(Text(set.completeName, 0.5f, 0, -40, Grey, 0.5f));
        float x0 = 100 - Director.HalfWidth;
        var codes = set.frogs;
        for (int i = 0; i < codes.Count; i++)
        {
            LoadFrogImage(codes[i].patternId);
            var frog = new Lotuswell.Scenes.FrogNode(codes[i].copy()) { magScale = 0.75f, Rotation = 0, X = x0 + 64 * i, Y = 15 };
            frog.UpdateScale();
            row.AddChild(frog);
        }
    }

    /// <summary>Asks for a part of a set's name.</summary>
    public void SearchButtonTapped(SpriteButton button)
    {
        AskSearch("Sets", term =>
        {
            _searchTerm = term;
            UpdateSearch();
        });
    }

    /// <summary>Rebuilds the rows from the top and titles the screen with the number found.</summary>
    public void UpdateSearch()
    {
        ListMenuParts.Clear(_list);
        completeLbl.text = Plain(AddRows()) + " Found Sets";
    }

    /// <summary>Unloads the images once the screen has left the stage.</summary>
    public override void HandleRemovedFromStage()
    {
        unloadImages();
        ImageManager.instance?.unloadTempImages();
        base.HandleRemovedFromStage();
    }

    public void loadImages() => Load(Images);
    public void unloadImages() => Unload(Images);
}
