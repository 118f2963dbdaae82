using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;
using static Lotuswell.Menus.ListMenuParts;

namespace Lotuswell.Menus;

/// <summary>
/// What the two daily shops share: the title bar with the shop's name and the local date, the day's rows in a list,
/// the price tag, the refusal while the mailbox is full, and their images. Each shop says what its rows hold.
/// </summary>
public abstract class DailyShop<T> : LWMenu where T : notnull
{
    protected const string Store = "Atlases/zuruzadu/";
    protected const string BuyImage = Store + "store-buy";
    protected const string LockedImage = Store + "store-locked";
    protected const string CoinsImage = Store + "store-coins";
    protected const string PotionsImage = Store + "store-potions";

    internal static readonly string[] Images =
    {
        TitleBarImage, Store + "store-bar", Store + "store-bar-shade", BuyImage, LockedImage, StoreRowImage, CoinsImage, PotionsImage,
        PriceTagImage,
    };

    readonly LWList _list;
    readonly List<T> _itemsToLoad = new();
    readonly LWLabel _title;

    /// <param name="name">The menu's name for analytics.</param>
    /// <param name="shopName">The title's first word; the month and day follow.</param>
    /// <param name="stock">The rows of a local date.</param>
    /// <param name="tip">The first-visit tip.</param>
    protected DailyShop(string name, string shopName, Func<DateTime, IEnumerable<T>> stock, VHTutorial.Step tip)
    {
        Name = name;
        loadImages();
        addBackground();

        var bar = TitleBar();
        _list = List(bar);
        _list.SignalItemTap += ClickItem;
        AddChild(_list);
        AddChild(bar);

        var today = Clock.LocalNow;
        _title = MenuChrome.Title(shopName + " " + Plain(today.Month) + "-" + Plain(today.Day), 0.5f, bar);
        AddChild(_title);

        _itemsToLoad.AddRange(stock(today));
        foreach (var item in _itemsToLoad)
        {
            var row = new LWListItem(StoreRow(), item);
            row.SignalDrawItem += DrawItem;
            _list.AddItem(row);
        }

        addNotchBackground();
        Player.CheckTip(tip);
    }

    /// <summary>The rows' items in row order.</summary>
    public IReadOnlyList<T> stock => _itemsToLoad;
    public LWList list => _list;
    public LWLabel titleLabel => _title;

    /// <summary>Fills one row.</summary>
    public abstract void DrawItem(LWListItem row);

    /// <summary>Answers a tap on one row.</summary>
    public abstract void ClickItem(LWListItem row, System.Numerics.Vector2 position);

    /// <summary>
    /// The price at the row's lower left, on the currency's coin or potion; <paramref name="tagged"/> when a picture
    /// covers the well's dark shelf, so the price gets a tag of its own.
    /// </summary>
    protected static void AddPrice(LWListItem row, string currencyImage, long price, bool tagged = false)
    {
        var currency = new Sprite(currencyImage) { X = 50 - Director.HalfWidth, Y = -35 };
        var label = Text(Thousands(price), 0.45f, currency.X + 18, currency.Y - 3, new Color4(1, 1, 1, 1));
        if (tagged) row.AddChild(PriceTag(currency, label));
        row.AddChild(currency);
        row.AddChild(label);
    }

    /// <summary>True, with the offer to view the mailbox, when the mailbox has no room for an order of <paramref name="what"/>.</summary>
    protected bool RefusedForFullMailbox(string what)
    {
        if (!ShopOrders.MailboxFull) return false;
        var full = new LWDialog("Cannot order " + what + ", your Mailbox is full.", "View Mailbox,Continue", false, false);
        full.SignalSelection += HandleFullMailboxDialog;
        LWDialogQueue.addDialog(full, false);
        return true;
    }

    /// <summary>"View Mailbox" replaces the shop by the mailbox.</summary>
    public void HandleFullMailboxDialog(LWDialog dlg)
    {
        if (dlg.buttonIdx != 0) return;
        LWMenuContainer.instance?.removeMenu(this, true, true);
        ShopOrders.OpenMailbox();
    }

    /// <summary>Unloads the images once the shop has left the stage.</summary>
    public override void HandleRemovedFromStage()
    {
        unloadImages();
        base.HandleRemovedFromStage();
    }

    public void loadImages() => Load(Images);
    public void unloadImages() => Unload(Images);
}
