using System.Globalization;
using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>
/// The player's shipments, each with what is coming, from whom, how long it still takes and a progress bar.
/// In transit a shipment can be sped up for stamps and its alert switched; once delivered it is placed into
/// a habitat through the habitat list, or thrown away.
/// </summary>
public class Mailbox : LWMenu
{
    const string Store = "Atlases/zuruzadu/";
    static readonly string[] Images =
    {
        MenuChrome.TitleBarImage, Store + "store-bar", Store + "store-bar-shade", Store + "store-open", Store + "store-remove",
        Store + "store-stamps", Store + "storebar", "Atlases/gui/FrogFocus/focus-alerts2",
    };
    static readonly Color4 TextColor = VHUtils.ColorRGB(61, 39, 30);

    /// <summary>Tags of a row's children, so a refresh finds them again.</summary>
    public const int arrivalTag = 1, arrivalShadeTag = 2, placeBtnTag = 3, removeBtnTag = 4, listItemTag = 5,
        stampBtnTag = 6, stampLblTag = 7, alertBtnTag = 8;

    readonly LWList _list;
    readonly List<Shipment> _shipments;
    readonly LWLabel _title;
    long _fCount;

    /// <summary>Never set or read.</summary>
    public bool TestRemove;

    /// <summary>One row per shipment, in the mailbox's order.</summary>
    public Mailbox()
    {
        _shipments = Player.shipments;
        Name = "mailbox";
        loadImages();
        addBackground();

        var bar = MenuChrome.TitleBar(out float barHeight);
        _list = new LWList { marginTop = barHeight + Hud.notchPad, marginBottom = Hud.marginBottom };
        _list.SignalItemTap += ClickItem;
        AddChild(_list);
        AddChild(bar);
        _title = MenuChrome.Title("Mailbox (" + Count(_shipments.Count) + "/" + Count(LWGame.maxShipments) + ")", 0.6f, bar);
        AddChild(_title);

        foreach (var shipment in _shipments)
        {
            var bg = new NineSliceSprite(Store + "storebar", Director.ScreenWidth, 181, 0, 64, 0, 148);
            var row = new LWListItem(bg, shipment) { Tag = listItemTag };
            row.SignalDrawItem += DrawItem;
            _list.AddItem(row);
        }
        addNotchBackground();
        Player.CheckTip(VHTutorial.Step.Mailbox);
        if (MenuState.Current.mailboxListY != 0) _list.Y = MenuState.Current.mailboxListY;
    }

    /// <summary>The rows.</summary>
    public LWList list => _list;
    /// <summary>The title with the count.</summary>
    public LWLabel title => _title;

    /// <summary>Stamps an express delivery costs now: one per started 4 hours still to travel.</summary>
    public static int StampPrice(Shipment s)
    {
        long left = s.a - VHUtils.now;
        if (left <= 0) return 0;
        return (int)Math.Min(int.MaxValue, (left + LWGame.stampValueSeconds - 1) / LWGame.stampValueSeconds);
    }

    /// <summary>The scenery row a shipment holds, or null for a damaged item or a row no table has.</summary>
    public static SceneryInfo? SceneryOf(Shipment s) =>
        s.s is { Count: > 2 } arr && arr[2] is >= 0 and <= int.MaxValue ? SceneryTable.sceneryInfoWithID((int)arr[2]) : null;

    /// <summary>Whether the shipment holds something the tables know, so that it can be placed in a habitat.</summary>
    public static bool IsDeliverable(Shipment s) => s.shipmentType switch
    {
        ShipmentType.Frog => s.frog.isInTables,
        ShipmentType.Scenery => SceneryOf(s) != null,
        _ => false,
    };

    /// <summary>What the shipment holds as the player reads it; "Missing Frog" or empty text when it cannot be read.</summary>
    public static string ItemName(Shipment s) => s.shipmentType switch
    {
        ShipmentType.Frog => s.frog.name,
        ShipmentType.Scenery => SceneryOf(s)?.name ?? "",
        _ => "",
    };

    /// <summary>Fills a row from its shipment.</summary>
    public void DrawItem(LWListItem item)
    {
        if (item.itemObj is not Shipment s) return;
        float w = Director.ScreenWidth;

        var remove = Tagged(new Sprite(Store + "store-remove") { X = w / 2 - 70, Y = 10, Scale = 0.75f }, removeBtnTag);
        var place = Tagged(new Sprite(Store + "store-open") { X = remove.X - 80, Y = 10, Scale = 0.75f }, placeBtnTag);
        var stamp = Tagged(new Sprite(Store + "store-stamps") { X = w / 2 - 100, Y = 24 }, stampBtnTag);
        var price = new LWLabel("") { Scale = 0.7f, Rotation = 16, X = w / 2 - 96, Y = 52, Tag = stampLblTag };
        price.SetAnchor(0.5f, 0.5f);
        var alert = Tagged(new Sprite("Atlases/gui/FrogFocus/focus-alerts2") { Scale = 0.75f, Y = -10 }, alertBtnTag);
        alert.X = stamp.X - stamp.Width / 2 - 8 - alert.Width / 2;
        alert.Alpha = s.hasNotifications ? 1f : 0.2f;
        foreach (var n in new Node[] { remove, place, stamp, price, alert }) item.AddChild(n);

        var bar = new Sprite(Store + "store-bar") { X = 158 - w / 2, Y = -16 };
        bar.SetAnchor(0, 0.5f);
        item.AddChild(bar);
        var shade = Tagged(new Sprite(Store + "store-bar-shade") { X = bar.X + bar.Width - 3, Y = bar.Y }, arrivalShadeTag);
        shade.SetAnchor(1, 0.5f);
        item.AddChild(shade);
        var arrival = Text("", 0.45f, bar.X + 2, bar.Y - 24, TextColor);
        arrival.Tag = arrivalTag;
        item.AddChild(arrival);

        if (!string.IsNullOrEmpty(s.fr))
        {
            var from = Text("From: " + SafeText(Player.friendNameFromID(s.fr)), 0.4f, arrival.X, 31, TextColor);
            from.Alpha = 0.5f;
            item.AddChild(from);
        }

        if (s.shipmentType == ShipmentType.Scenery) DrawScenery(item, s, w);
        else if (s.shipmentType == ShipmentType.Frog) DrawFrog(item, s, w);
        RefreshRow(item, s);
    }

    static void DrawScenery(LWListItem item, Shipment s, float w)
    {
        // A row the table lacks (a damaged save, a gift from a newer game) shows as a blank item.
        if (SceneryOf(s) is not { } info) return;
        var data = new SceneryData { sid = s.s![2], usid = -1 };
        var node = new Scenery(data) { X = 80 - w / 2, Y = 10 };
        try
        {
            ImageManager.instance?.loadSceneryImageIfNeeded(info.fileName, true);
            node.AddThumbnail();
        }
        catch (Exception e) when (e is ResourceNotFoundException or FrameworkException or ArgumentException or IOException)
        {
            Log.Error($"Mailbox: thumbnail of {info.fileName} could not be loaded: {e.Message}");
        }
        item.AddChild(node);
        item.AddChild(Text(info.name, 0.55f, node.X + 80, 53, TextColor));
        string detail = info.type == SceneryType.Background ? "Background" : "+" + info.HappyBonus.ToString(CultureInfo.InvariantCulture) + " happiness";
        item.AddChild(Text(detail, 0.45f, node.X + 80, 10, TextColor));
    }

    static void DrawFrog(LWListItem item, Shipment s, float w)
    {
        var code = s.frog;
        string name = code.name;
        bool known = code.isInTables;
        if (known) ImageManager.instance?.loadTempFrogImageIfNeeded(code.patternId);
        // The node draws an unknown code with its ids set to 0; the shipment keeps its own.
        var node = new FrogNode(code.copy()) { Rotation = 0, X = 80 - w / 2 };
        node.UpdateScale();
        item.AddChild(node);
        item.AddChild(Text(name, 0.55f, node.X + 80, 53, TextColor));
        var rarity = Text("Rarity: ", 0.45f, node.X + 80, 10, TextColor);
        item.AddChild(rarity);
        if (known)
            item.AddChild(Text(code.level.ToString(CultureInfo.InvariantCulture) + " (" + code.levelName + ")", 0.45f, rarity.X + 80, 10, code.levelColor));
    }

    /// <summary>Updates every row on screen from the clock.</summary>
    public void Refresh()
    {
        for (int i = 0; i < _list.ItemCount(); i++)
        {
            var row = _list.ItemAtIndex(i);
            if (row.Visible && row.itemObj is Shipment s) RefreshRow(row, s);
        }
    }

    static void RefreshRow(LWListItem row, Shipment s)
    {
        long now = VHUtils.now;
        bool inTransit = now < s.a;
        if (Find(row, arrivalShadeTag) is Sprite shade)
        {
            long seconds = DeliveryMinutes(s) * 60L;
            shade.ScaleX = seconds <= 0 ? 0 : Math.Clamp((s.a - now) / (float)seconds, 0f, 1f);
        }
        if (Find(row, stampLblTag) is LWLabel price) price.text = Count(StampPrice(s));
        if (Find(row, arrivalTag) is LWLabel arrival) arrival.text = inTransit ? "Arrives in " + VHUtils.secondsToString(s.a - now) : "Delivered";
        foreach (var tag in new[] { placeBtnTag, removeBtnTag }) if (Find(row, tag) is { } n) n.Visible = !inTransit;
        foreach (var tag in new[] { alertBtnTag, stampBtnTag, stampLblTag }) if (Find(row, tag) is { } n) n.Visible = inTransit;
    }

    // Today's rule, so the bar follows the express flag as it is now.
    static int DeliveryMinutes(Shipment s) => s.shipmentType switch
    {
        ShipmentType.Frog => Shipment.shipTimeForDNA(s.frog),
        ShipmentType.Scenery => Shipment.shipTimeForLevel(SceneryOf(s)?.level ?? 0),
        _ => 0,
    };

    /// <summary>A tap on a row: the alert toggle, then place or remove once delivered, else the express offer.</summary>
    public void ClickItem(LWListItem item, Vector2 pos)
    {
        if (item.itemObj is not Shipment s) return;
        if (Find(item, alertBtnTag) is Sprite alert && alert.Visible && RectOf(alert).Contains(pos))
        {
            s.hasNotifications = !s.hasNotifications;
            alert.Alpha = s.hasNotifications ? 1f : 0.2f;
            Player.Save();
            Player.CheckTip(VHTutorial.Step.ShipAlert);
            return;
        }
        if (Find(item, removeBtnTag) is Sprite remove && remove.Visible)
        {
            if (pos.X <= remove.X - remove.Width / 2) Place(s);
            else AskRemove(s);
            return;
        }
        OfferExpress(s);
    }

    static void Place(Shipment s)
    {
        if (!IsDeliverable(s))
        {
            LWDialogQueue.Dlg("This item can no longer be delivered. You can remove it from your Mailbox.");
            return;
        }
        LWMenuContainer.instance?.addMenu(new TankList(null, null, false, s), true);
    }

    void AskRemove(Shipment s)
    {
        var dlg = new LWDialog("Remove this\n" + SafeText(ItemName(s)) + "\n from your Mailbox?\n\nYou will permanently lose this item!", "Remove Item,Keep", false, false)
        {
            Data = s,
            // Losing an item for good is never the back key's doing.
            backKeyButton = 1,
        };
        dlg.SignalSelection += HandleRemoveItem;
        LWDialogQueue.addDialog(dlg, false);
    }

    void OfferExpress(Shipment s)
    {
        int price = StampPrice(s);
        if (Player.stamps >= price)
        {
            var dlg = new LWDialog("Use " + Count(price) + " stamp" + (price >= 2 ? "s" : "") + " to instantly deliver this shipment?", "Cancel,Use", false, false) { Data = s };
            dlg.SignalSelection += HandleUseStamps;
            LWDialogQueue.addDialog(dlg, false);
            return;
        }
        var refusal = new LWDialog("You don't have enough stamps to instantly deliver this item.", "Pro Shop,Continue", false, false);
        refusal.SignalSelection += HandleProShop;
        LWDialogQueue.addDialog(refusal, false);
    }

    /// <summary>"Remove Item": the shipment is gone for good; the mailbox is shown again with the rest, or the menus close.</summary>
    public void HandleRemoveItem(LWDialog dlg)
    {
        if (dlg.buttonIdx != 0 || dlg.Data is not Shipment s || !Player.shipments.Contains(s)) return;
        Player.removeShipment(s);
        if (s.shipmentType == ShipmentType.Frog) AnalyticsManager.LogFrogOut(s.frog, Frog.SinkSource.Remove);
        if (Player.shipments.Count == 0) Hud.HandleClose(null);
        else LWMenuContainer.instance?.addMenu(new Mailbox(), true);
    }

    /// <summary>"Use": the stamps are taken at today's price and the shipment arrives now; both are stored at once.</summary>
    public void HandleUseStamps(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1 || dlg.Data is not Shipment s || !Player.shipments.Contains(s)) return;
        int price = StampPrice(s);
        // The stamps may have gone since the question (another dialog spent them).
        if (Player.stamps < price)
        {
            LWDialogQueue.Dlg("You don't have enough stamps to instantly deliver this item.");
            return;
        }
        Player.RemoveStamps(price, Currency.Sink.Mailbox, ItemName(s));
        s.a = VHUtils.now;
        Player.Save();
        Refresh();
    }

    /// <summary>"Pro Shop": the shop, entered for want of stamps.</summary>
    public void HandleProShop(LWDialog dlg)
    {
        if (dlg.buttonIdx == 0) LWMenuContainer.aMenu(new ProShop(ProShop.ShopEnteredSource.NeedStamps), true);
    }

    /// <summary>Does nothing; nothing connects it.</summary>
    public void HandleCloseBtn(LWButton btn) { }
    /// <summary>Does nothing; nothing connects it.</summary>
    public void HandlePlaceBtn(LWButton btn) { }

    /// <summary>Per frame: the rows follow the clock every 300 frames, the first frame included.</summary>
    public void HandleUpdate()
    {
        long before = _fCount++;
        if (before % 300 == 0 && _list.ItemCount() > 0) Refresh();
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
        unloadImages();
        MenuState.Current.mailboxListY = _list.Y;
        base.HandleRemovedFromStage();
    }

    /// <summary>Loads the bars, the row buttons and the alert image.</summary>
    public void loadImages()
    {
        foreach (var image in Images) Director.AtlasManager.LoadImage(image, "png");
    }

    /// <summary>Unloads them (kept while anything on screen still uses them).</summary>
    public void unloadImages()
    {
        foreach (var image in Images) Director.AtlasManager.UnloadImage(image);
    }

    static T Tagged<T>(T node, int tag) where T : Node
    {
        node.Tag = tag;
        return node;
    }

    static Node? Find(Container row, int tag) => row.Children.FirstOrDefault(c => c.Tag == tag);

    static RectF RectOf(Sprite s) => new(s.X - s.Width / 2, s.Y - s.Height / 2, s.Width, s.Height);

    static LWLabel Text(string text, float scale, float x, float y, Color4 color)
    {
        var l = new LWLabel(text) { Scale = scale, X = x, Y = y };
        l.SetAnchor(0, 0.5f);
        l.color = color;
        return l;
    }

    static string Count(long n) => n.ToString("n0", CultureInfo.InvariantCulture);

    /// <summary>A name from elsewhere (a neighbour's, a gift's) as the font can show it: printable, at most 32 characters.</summary>
    internal static string SafeText(string? text, int limit = 32)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new System.Text.StringBuilder();
        foreach (char c in text)
        {
            if (sb.Length >= limit) break;
            if (c >= 32 && c <= 126) sb.Append(c);
        }
        return sb.ToString();
    }
}
