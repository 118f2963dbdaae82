using Lotuswell.Core;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;
using static Lotuswell.Menus.ListMenuParts;

namespace Lotuswell.Menus;

/// <summary>Every award in table order, numbered, with how to earn it and its experience; earned ones starred.</summary>
public class AwardMenu : LWMenu
{
    const string Store = "Atlases/zuruzadu/";
    const string StarImage = Store + "store-awardstar";
    const string ScrollOwner = "awards";

    static readonly string[] Images =
    {
        TitleBarImage, Store + "store-bar", StarImage, Store + "store-bar-shade", Store + "store-buy", Store + "store-locked",
        StoreRowImage, Store + "store-coins", Store + "store-potions",
    };

    readonly LWList _list;
    readonly LWLabel _title;

    /// <summary>The scroll position when the list last closed, kept for this run.</summary>
    public static float listY
    {
        get => RememberedY(ScrollOwner);
        set => RememberY(ScrollOwner, value);
    }

    /// <summary>The list as the player's awards stand now.</summary>
    public AwardMenu()
    {
        Name = "awards";
        loadImages();
        addBackground();

        var bar = TitleBar();
        _list = List(bar);
        AddChild(_list);
        AddChild(bar);
        _title = MenuChrome.Title("Awards", 0.5f, bar);
        AddChild(_title);

        foreach (var award in Awards.AwardData)
        {
            var row = new LWListItem(StoreRow(), award) { Data = award, itemLbl = _list.ItemCount() + 1 };
            row.SignalDrawItem += DrawItem;
            _list.AddItem(row);
        }

        addNotchBackground();
        Player.CheckTip(VHTutorial.Step.Awards);
        if (listY != 0) _list.Y = listY;
    }

    public LWList list => _list;

    /// <summary>Fills one row: number and name, the description, the star when earned, the experience.</summary>
    public void DrawItem(LWListItem row)
    {
        if (row.itemObj is not AwardItem award) return;
        float x0 = 84 - Director.HalfWidth;
        int number = row.itemLbl is int n ? n : 0;
        row.AddChild(Text(Plain(number) + ". " + award.name, 0.5f, x0 + 80, 48, Brown));
        row.AddChild(Text(StageUtils.wrapString(award.desc, 450, 0, 0.4f), 0.4f, x0 + 80, 36, Brown, 0f, 1f));
        if (Player.hasAward(award.id)) row.AddChild(new Sprite(StarImage) { X = x0, Y = 20 });
        row.AddChild(Text(Thousands(award.xp) + " xp", 0.5f, x0, -30, Brown, 0.5f));
    }

    /// <summary>Unloads the images and keeps the scroll position for the next opening.</summary>
    public override void HandleRemovedFromStage()
    {
        unloadImages();
        listY = _list.Y;
        base.HandleRemovedFromStage();
    }

    public void loadImages() => Load(Images);
    public void unloadImages() => Unload(Images);
}
