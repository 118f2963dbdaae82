/*
 * Turns a tap on a habitat row into an action and sells the next habitat. itemClick picks the mode
 * from fields set by the constructor or the options, then passes the row's habitat id to one
 * delivery, move or browse method. The deliver and move methods make their checks before any
 * player data changes and answer a refusal with a dialog; on success they bring the page on screen
 * and the player's data into step and close the menu through Hud.HandleClose. A purchase takes two
 * steps: the buy row only queues a question, and HandlePurchaseTank acts on the answer.
 */
using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Menus;

// A tap on a row in each mode, and buying the next habitat.
public partial class TankList
{
    const string Full = "Destination habitat is full.";

    /// <summary>The tap on a row: the buy row in every mode, else what the mode does with the habitat.</summary>
    public void itemClick(LWListItem item, Vector2 pos)
    {
        // The buy row is built with a null itemObj, so it fails this pattern, while a habitat row
        // yields its id.
        if (item.itemObj is not long h)
        {
            // Ids count from 0, so the next habitat's index is the current count: with 3 habitats
            // the price is 27 × 115 = 3,105 coins, or 1,552 for a VIP. Data keeps that count for
            // the check on the answer.
            int price = tankPriceForIndex(Player.numTanks);
            var dlg = new LWDialog("Buy a new habitat for " + Coins(price) + " coins", "Cancel, Buy", false, false) { Data = Player.numTanks };
            dlg.SignalSelection += HandlePurchaseTank;
            LWDialogQueue.addDialog(dlg, false);
            return;
        }
        // Shipments of other types fall through to the moves and browsing below.
        if (_deliverShipment is { } shipment && shipment.shipmentType is ShipmentType.Scenery or ShipmentType.Frog)
        {
            // The shipment may have left the mailbox under this list (removed, delivered by a second tap).
            if (!Player.shipments.Contains(shipment)) Hud.HandleClose(null);
            else if (shipment.shipmentType == ShipmentType.Scenery) DeliverScenery(shipment, h);
            else DeliverFrog(shipment, h);
            return;
        }
        if (_movingScenery != null) MoveScenery(_movingScenery, h);
        else if (_movingFrog != null) MoveFrog(_movingFrog, h);
        else if (_movingTank is { itemObj: long source }) MoveAll(source, h);
        else Browse(h);
    }

    /// <summary>
    /// Null unless the page on screen is the player's own habitat h; callers then change the saved
    /// data alone.
    /// </summary>
    static TankPage? ShownHabitat(long h) =>
        PageSlot.Current.current is TankPage { showingFriend: false } page && page.tankID == h ? page : null;

    /// <summary>
    /// Needs a shipment whose s has at least three entries, the third being the scenery's sid. The
    /// shipment is removed only after the item is added, so a refusal leaves it in the mailbox.
    /// </summary>
    static void DeliverScenery(Shipment shipment, long h)
    {
        var item = new SceneryData { tankID = h, sid = shipment.s![2], usid = Player.lifetimeScenery };
        var info = SceneryTable.sceneryInfoWithID((int)item.sid);
        if (info == null)
        {
            LWDialogQueue.Dlg("This item can no longer be delivered. You can remove it from your Mailbox.");
            return;
        }
        // A full habitat still accepts a background, since that replaces the present one and
        // leaves the count unchanged.
        if (Player.sceneryForTank(h).Count >= LWGame.maxSceneryForTank && info.type == SceneryType.Ground)
        {
            LWDialogQueue.Dlg(Full);
            return;
        }
        var page = ShownHabitat(h);
        if (info.type == SceneryType.Background)
        {
            item.position = 0;
            // The old background goes from both the page and the player's data before the new one
            // is added, so the habitat does not end up with two.
            var old = Player.backgroundDataForTank(h);
            page?.removeSceneryWithID((uint)old.usid);
            Player.removeSceneryWithId((uint)old.usid);
        }
        else
        {
            // 400 units from the left edge, 40 % of the height up from the bottom, not turned.
            item.position = 400400000;
        }
        page?.addScenery(new Scenery(item));
        Player.addScenery(item);
        Player.removeShipment(shipment);
        Hud.HandleClose(null);
    }

    static void DeliverFrog(Shipment shipment, long h)
    {
        if (Player.frogsForTank((uint)h).Count >= LWGame.maxFrogsPerTank)
        {
            LWDialogQueue.Dlg(Full);
            return;
        }
        var code = shipment.frog;
        if (!code.isInTables)
        {
            LWDialogQueue.Dlg("This item can no longer be delivered. You can remove it from your Mailbox.");
            return;
        }
        // The term is multiplied by 60 before it is taken from now: a term of 30 puts b 1,800
        // below l.
        long now = VHUtils.now;
        // Born a whole growth term ago: a delivered frog is grown at once.
        var frog = new FrogInfo { t = h, h = 127, l = now, b = now - PatternTable.termLengthForPattern(code.patternId) * 60L, w = 1 };
        frog.dna = code;
        Player.MoveFrog(frog);
        ShownHabitat(h)?.addFrog(frog);
        LWGame.ChangeSceneBack();
        Player.removeShipment(shipment);
        Hud.HandleClose(null);
    }

    static void MoveScenery(Scenery item, long h)
    {
        var data = item.sceneryData;
        if (data.tankID == h)
        {
            LWDialogQueue.Dlg("The scenery is already in that habitat.");
            return;
        }
        if (Player.sceneryForTank(h).Count >= LWGame.maxSceneryForTank)
        {
            LWDialogQueue.Dlg(Full);
            return;
        }
        // Unlike a delivery, a move takes the item off the page on screen, whichever habitat that
        // page shows.
        if (PageSlot.Current.current is TankPage page) page.removeScenery(item);
        data.tankID = h;
        Player.updateScenery((uint)data.usid, data);
        Player.Save();
        Hud.HandleClose(null);
    }

    static void MoveFrog(FrogInfo frog, long h)
    {
        if (frog.t == h)
        {
            LWDialogQueue.Dlg("The frog is already in that habitat.");
            return;
        }
        if (Player.frogsForTank((uint)h).Count >= LWGame.maxFrogsPerTank)
        {
            LWDialogQueue.Dlg(Full);
            return;
        }
        if (PageSlot.Current.current is TankPage page) page.removeFrog((uint)frog.u);
        // The habitat is a field of the frog's own record, so this assignment is the whole move;
        // Save below then stores it.
        frog.t = h;
        LWGame.ChangeSceneBack();
        Hud.HandleClose(null);
        Player.Save();
    }

    void MoveAll(long source, long h)
    {
        if (source == h)
        {
            // Tapping the armed row itself cancels the move: the wiggling frogs are set upright
            // and the list stays open.
            foreach (var node in _movingTank!.Children.OfType<FrogNode>()) node.Rotation = 0;
            _movingTank = null;
            return;
        }
        var moving = Player.frogsForTank((uint)source);
        // All frogs move or none do. The sum may equal the limit: with a limit of 20, 12 + 8
        // passes and 12 + 9 is refused.
        if (moving.Count + Player.frogsForTank((uint)h).Count > LWGame.maxFrogsPerTank)
        {
            LWDialogQueue.Dlg("Destination habitat does not have enough room.");
            return;
        }
        var page = PageSlot.Current.current as TankPage;
        foreach (var frog in moving)
        {
            page?.removeFrog((uint)frog.u);
            frog.t = h;
        }
        Hud.HandleClose(null);
        // The fresh list has nothing armed, so it opens for browsing with its rows drawn from the
        // new frog counts.
        LWMenuContainer.instance?.addMenu(new TankList(null, null, _showingFriend, null), true);
        Hud.tankTabVisible = false;
        Player.Save();
    }

    void Browse(long h)
    {
        VHSoundManager.PlaySound("woosh");
        if (_showingFriend)
        {
            Friend.viewingTank = h;
            LWGame.viewFriendTank((uint)h);
        }
        else
        {
            Player.viewingTank = h;
            LWGame.viewTank((uint)h);
        }
    }

    /// <summary>"Buy": the next habitat for its price, with the starting background, shown at once.</summary>
    public void HandlePurchaseTank(LWDialog dlg)
    {
        // Buttons count from 0 in "Cancel, Buy", so 1 is Buy.
        if (dlg.buttonIdx != 1) return;
        // A second question left over from a double tap offered a habitat that is bought by now.
        if (dlg.Data is long offered && offered != Player.numTanks) return;
        // Limit, level and coins are tested at the answer, because they may have changed while the
        // question was waiting.
        if (!canBuildTank()) return;
        int price = tankPriceForIndex(Player.numTanks);
        if (Player.coins < price)
        {
            LWDialogQueue.Dlg("You don't have the " + Coins(price) + " coins needed to buy a new habitat.");
            return;
        }
        long id = Player.numTanks;
        var background = new SceneryData { position = 0, sid = 43, tankID = id, usid = Player.lifetimeScenery };
        var order = Player.getTankOrder();
        Player.numTanks = id + 1;
        order.Add(id);
        Player.addScenery(background);
        // numTanks has already grown, so minus 1 gives the price checked above: going from 3 to 4
        // habitats still charges for index 3.
        Player.RemoveCoins(tankPriceForIndex(Player.numTanks - 1), Currency.Sink.BuyHabitat, Player.numTanks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Player.Save();
        LWGame.viewTank((uint)id);
    }
}
