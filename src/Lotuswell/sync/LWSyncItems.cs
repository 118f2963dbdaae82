/*
 * Takes gift items from fetch to settlement. HandleSyncItems filters a batch into _pendingItems,
 * proccessQueue builds a dialog for each item that can have one, and HandleGiftDlg acts on the
 * pressed button. Presence in _pendingItems is what makes an item still open, so the answer
 * handlers check it before they change anything. An item is settled through Grant (with an effect)
 * or Acknowledge (without), and both remember its id, take it off the list and report it through
 * VHSyncItems. A refusal or a cancelled question settles nothing: the item stays pending and can
 * be shown again.
 */
using System.Globalization;
using System.Text.Json;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Sync;

/// <summary>A gift's dialog, holding its item.</summary>
public sealed class LWGiftDialog(string msg, string buttons, VHSyncItem item) : LWDialog(msg, buttons, false, false)
{
    /// <summary>
    /// The selection signal passes only the dialog, so this is how HandleGiftDlg gets back to the
    /// pending entry.
    /// </summary>
    public VHSyncItem Item { get; } = item;
}

/// <summary>
/// The inbox of received items: keeps the verified ones still to be handled, drops repeats, disposes of
/// blocked senders' items, and on the gift button shows one dialog per item whose answer turns it into
/// game state. An item's id is remembered on this device before its effect is applied, so an item the
/// service offers again (its acknowledgement lost) is acknowledged again and never paid twice.
/// </summary>
public sealed partial class LWSyncItems
{
    /// <summary>Preference holding the ids of handled items (JSON list of texts, newest last).</summary>
    public const string HandledKey = "LWSyncItems_handled";
    /// <summary>Handled ids remembered; older ones are long acknowledged.</summary>
    public const int MaxRemembered = 500;

    /// <summary>
    /// Compared with buttonIdx, so these two must stay clear of the indexes of the comma-separated
    /// buttons, where "Sell (..),Accept" uses 0 for Sell.
    /// </summary>
    public const int BlockSenderIdx = 3;
    public const int AddFriendIdx = 4;
    /// <summary>
    /// Marks the friend button among a dialog's children so that removeFriendSenderBtn can find it
    /// later.
    /// </summary>
    public const int AddFriendTag = 43110;

    const string MailboxFullRefused = "Cannot accept gift, your Mailbox is full.";
    const string MailboxNowFull = "Your Mailbox is full, any shippable gifts you find cannot be accepted.";

    /// <summary>
    /// Items enter only through addItemQueue, which requires a sender; that is why later code reads
    /// itemFrom without a null check.
    /// </summary>
    readonly List<VHSyncItem> _pendingItems = new();
    /// <summary>
    /// Ids already warned about, so pressing the gift button again does not repeat the same
    /// warning.
    /// </summary>
    readonly HashSet<string> _toldMalformed = new(StringComparer.Ordinal);
    /// <summary>
    /// Null until Handled is first read; after that it is the working copy that Remember changes
    /// and writes out.
    /// </summary>
    List<string>? _handled;

    /// <summary>True while a frog or scenery dialog was queued last (a maker's dialog sets it false).</summary>
    public bool giftFromPlayer;

    public static LWSyncItems instance => GameSession.Current.Gifts;

    /// <summary>Whether items wait to be opened; the heads-up display shows its gift button while true.</summary>
    public static bool hasPendingItems => instance._pendingItems.Count > 0;

    /// <summary>
    /// This is the live list under a read-only type, not a copy: it shrinks as gifts are settled,
    /// so copy it before settling items in a loop.
    /// </summary>
    public IReadOnlyList<VHSyncItem> pendingItems => _pendingItems;

    // --- arrival ---

    /// <summary>The fetch's items: repeats (of pending items or within the batch) dropped, handled ones acknowledged again, blocked senders disposed of.</summary>
    public void HandleSyncItems(IReadOnlyList<VHSyncItem> items)
    {
        // With A pending and a batch of A, B, B, the first A is stopped by this set, the second B
        // by the seen set, and one B is kept.
        var before = _pendingItems.Select(i => i.itemID).ToHashSet(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var kept = new List<VHSyncItem>();
        foreach (var item in items)
        {
            // An item without an id is dropped, since it could be neither compared nor remembered.
            if (item.itemID == null || before.Contains(item.itemID) || !seen.Add(item.itemID)) continue;
            // Tested after the repeat check, so a handled id that occurs twice in one batch is
            // acknowledged once.
            if (Handled.Contains(item.itemID))
            {
                Log.Info("sync: gift " + item.itemID + " was handled before; acknowledged again, nothing granted");
                VHSyncItems.instance?.recieveSyncItem(item);
                continue;
            }
            kept.Add(item);
        }
        // The new items must be on the list before RemoveBlocked runs, because it looks only at
        // _pendingItems.
        addItemQueue(kept);
        RemoveBlocked();
        Hud.updateHud();
    }

    public void addItemQueue(IEnumerable<VHSyncItem> items)
    {
        // An item with a null or empty sender is skipped without being remembered or acknowledged.
        foreach (var item in items)
            if (!string.IsNullOrEmpty(item.itemFrom)) _pendingItems.Add(item);
    }

    /// <summary>
    /// Loops over a copy because Acknowledge removes from the list. The sender id is upper-cased
    /// before the lookup, so "ab1" is looked up as "AB1".
    /// </summary>
    void RemoveBlocked()
    {
        var blocked = Player.blockList;
        foreach (var item in _pendingItems.ToList())
            if (blocked.Contains(item.itemFrom!.ToUpperInvariant())) Acknowledge(item);
    }

    // --- showing ---

    /// <summary>The gift button: one dialog per pending item that can have one, queued at the end.</summary>
    public void proccessQueue()
    {
        // Repeated here because the block list may have grown since the items arrived.
        RemoveBlocked();
        int queued = 0;
        foreach (var item in _pendingItems.ToList())
        {
            // Keeps a second press of the button from queueing another dialog for the same item.
            if (IsShown(item)) continue;
            var kind = GiftStrings.syncTypeStr(item.itemStr);
            // This kind opens the age gate in place of a gift dialog, and the item stays pending.
            if (kind == "ag")
            {
                Player.ShowAgeGate();
                continue;
            }
            // Must come before BuildDialog, which takes the results of Dna and Info as non-null.
            // The item itself stays pending.
            if (GiftStrings.Problem(item.itemStr) is { } why)
            {
                if (_toldMalformed.Add(item.itemID!)) Log.Warning($"sync: gift {item.itemID} from {item.itemFrom} cannot be honoured ({why}); no dialog");
                continue;
            }
            if (BuildDialog(item) is not { } dialog) continue;
            LWDialogQueue.addDialog(dialog, false);
            queued++;
        }
        // Counts only the dialogs queued by this press: with three items waiting and one already
        // on show, it reports at most 2 of 3.
        Log.Info($"sync: {queued.ToString(CultureInfo.InvariantCulture)} of {_pendingItems.Count.ToString(CultureInfo.InvariantCulture)} waiting gifts shown");
    }

    /// <summary>
    /// Looks at the open dialog as well as the queue. A dismissed dialog does not count, so its
    /// item can be queued again.
    /// </summary>
    static bool IsShown(VHSyncItem item) =>
        LWDialogQueue.dialogs.Concat(LWDialogQueue.currentDialog() is { } c ? [c] : Array.Empty<LWDialog>())
            .Any(d => d is LWGiftDialog g && g.Item == item && !g._dismissed);

    /// <summary>The dialog of an item, or null when its kind (or its sender) gets none.</summary>
    LWGiftDialog? BuildDialog(VHSyncItem item)
    {
        var kind = GiftStrings.syncTypeStr(item.itemStr);
        var from = item.itemFrom!;
        var sender = Player.friendNameFromID(from) ?? from;
        var description = GiftStrings.parseSyncStr(item.itemStr);
        LWGiftDialog dialog;
        if (kind != null && GiftStrings.MakerKinds.Contains(kind))
        {
            // Maker kinds are accepted from sender "1" alone; from another sender the item gets no
            // dialog and stays pending.
            if (from != "1") return null;
            dialog = new LWGiftDialog("Vornhale sent you " + description, "Continue", item);
            giftFromPlayer = false;
        }
        else if (kind == "frog")
        {
            var dna = Dna(item)!;
            dialog = new LWGiftDialog("1 " + description + "\nhas been sent to you by\n" + sender,
                "Sell (" + dna.giftValue.ToString(CultureInfo.InvariantCulture) + "c),Accept", item);
            AddIcon(dialog, () =>
            {
                ImageManager.instance?.loadTempFrogImageIfNeeded(dna.patternId);
                return new FrogNode(dna) { Rotation = 0 };
            });
            giftFromPlayer = true;
            if (from != "1")
            {
                // Sender "1" can be neither blocked nor befriended from the dialog, and someone
                // already in the friends list gets no friend button.
                addBlockSenderBtn(dialog);
                if (Player.friends.All(f => f.i != from)) addFriendSenderBtn(dialog);
            }
        }
        else if (kind == "scenery")
        {
            var info = Info(item)!;
            dialog = new LWGiftDialog("1 " + description + "\nhas been sent to you by\n" + sender,
                "Sell (" + info.SellPrice.ToString(CultureInfo.InvariantCulture) + "c),Accept", item);
            AddIcon(dialog, () =>
            {
                ImageManager.instance?.loadTempSceneryImageIfNeeded(info.fileName, true);
                var node = new Scenery(new SceneryData { sid = info.sid });
                node.AddThumbnail();
                return node;
            });
            giftFromPlayer = true;
            if (from != "1") addBlockSenderBtn(dialog);
        }
        else return null;
        dialog.SignalSelection += d => HandleGiftDlg((LWGiftDialog)d);
        return dialog;
    }

    /// <summary>
    /// Takes a factory rather than a node so that a FrameworkException raised while building the
    /// picture is caught here too; the gift is then offered without an icon.
    /// </summary>
    static void AddIcon(LWDialog dialog, Func<Node> make)
    {
        try { dialog.AddIcon(make()); }
        catch (FrameworkException e) { Log.Warning("sync: gift icon not drawn: " + e.Message); }
    }

    /// <summary>
    /// Reads the three numbers after the kind: "frog:3:7:12" gives LWDNA(3, 7, 12), while
    /// "frog:3:7" has too few parts and gives null. Further parts are ignored.
    /// </summary>
    static LWDNA? Dna(VHSyncItem item)
    {
        var t = item.itemStr!.Split(':');
        return t.Length >= 4 && GiftStrings.Number(t[1]) is { } b && GiftStrings.Number(t[2]) is { } c && GiftStrings.Number(t[3]) is { } p ? new LWDNA(b, c, p) : null;
    }

    /// <summary>
    /// Looks up the number in the second part, so "scenery:42" asks the table for id 42; a missing
    /// or unreadable number gives null.
    /// </summary>
    static SceneryInfo? Info(VHSyncItem item)
    {
        var t = item.itemStr!.Split(':');
        return t.Length >= 2 && GiftStrings.Number(t[1]) is { } s ? SceneryTable.sceneryInfoWithID(s) : null;
    }

    public void addBlockSenderBtn(LWDialog dialog) =>
        dialog.AddButton("Block Sender", BlockSenderIdx, -155, 130, 0.6f, new Color4(1, 0, 0, 1), 0.5f);

    public void addFriendSenderBtn(LWDialog dialog) =>
        dialog.AddButton("Add Friend", AddFriendIdx, 155, 130, 0.6f, new Color4(0, 1, 0, 1), 0.5f).Tag = AddFriendTag;

    public static void removeFriendSenderBtn(LWDialog dialog)
    {
        // The matches are copied first because RemoveChild changes the collection being searched.
        foreach (var child in dialog.Children.Where(c => c.Tag == AddFriendTag).ToList()) dialog.RemoveChild(child);
    }

    // --- answers ---

    /// <summary>The answer of a gift dialog; an item no longer pending (answered twice, blocked meanwhile) grants nothing.</summary>
    public void HandleGiftDlg(LWGiftDialog dialog)
    {
        var item = dialog.Item;
        if (!_pendingItems.Contains(item))
        {
            Log.Info("sync: a gift dialog was answered for an item no longer pending; nothing granted");
            return;
        }
        // Both choices apply whatever the gift's kind and only open a follow-up question; the item
        // stays pending until that is answered.
        if (dialog.buttonIdx == BlockSenderIdx) { HandleBlockSenderBtn(item); return; }
        if (dialog.buttonIdx == AddFriendIdx) { HandleFriendSenderBtn(item); return; }

        var t = item.itemStr!.Split(':');
        var name = "from_" + (Player.friendNameFromID(item.itemFrom) ?? item.itemFrom);
        bool maker = item.itemFrom == "1";
        // The guards check sender and format again at the moment of payment. "coins:50" from "1"
        // adds 50 coins; from another sender it matches no case, so nothing is granted and the
        // item stays pending.
        switch (t[0])
        {
            case "coins" when maker && t.Length >= 2 && GiftStrings.Number(t[1]) is { } n:
                Grant(item, () => Player.addCoins(n, Currency.Source.CloudGift, name, true));
                break;
            case "potions" when maker && t.Length >= 2 && GiftStrings.Number(t[1]) is { } n:
                Grant(item, () => Player.AddPotions(n, Currency.Source.CloudGift, name, true));
                break;
            case "stamps" when maker && t.Length >= 2 && GiftStrings.Number(t[1]) is { } n:
                Grant(item, () => Player.AddStamps(n, Currency.Source.CloudGift, name, true));
                break;
            case "veroderez" when maker: Grant(item, Player.completeFrogedex); break;
            case "mailbox" when maker: Grant(item, Player.enableExpress); break;
            case "baby" when maker: Grant(item, Player.enableBabyproof); break;
            case "vip" when maker:
                Grant(item, () =>
                {
                    Player.isVIP = true;
                    Player.Save();
                });
                break;
            case "lostfound" when maker:
                Grant(item, () => Player.PurchaseLF(Currency.Source.CloudGift, name));
                if (LWMenuContainer.topMenu?.Name == "lost_and_found") Hud.HandleClose(null);
                break;
            // Frogs and scenery have no maker guard, since players send them too. Button 0 sells;
            // the other remaining button accepts.
            case "frog" when Dna(item) is { } dna:
                if (dialog.buttonIdx == 0) SellFrog(item, dna);
                else AcceptFrog(item, dna);
                break;
            case "scenery" when Info(item) is { } info:
                if (dialog.buttonIdx == 0) Grant(item, () => Player.addCoins(info.SellPrice, Currency.Source.SellScenery, info.name, true));
                else AcceptScenery(item, info);
                break;
        }
        Hud.updateHud();
    }

    void SellFrog(VHSyncItem item, LWDNA dna)
    {
        // The name is read before Grant, because a throw inside the effect would come after the id
        // was remembered. If it cannot be worked out, the sale goes ahead with an empty name.
        string breed;
        try { breed = dna.name; }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException) { breed = ""; }
        Grant(item, () =>
        {
            Player.addCoins(dna.giftValue, Currency.Source.SellFrog, breed, true);
            AnalyticsManager.LogFrogOut(dna, Frog.SinkSource.Sell);
        });
    }

    void AcceptFrog(VHSyncItem item, LWDNA dna)
    {
        // Checked before Grant, so a refused frog is neither remembered nor acknowledged and can
        // be accepted once there is room.
        if (Player.numShipments >= LWGame.maxShipments)
        {
            MailboxFull();
            return;
        }
        VHSoundManager.PlaySound("ribbit1", 1f);
        // A gift from "1" adds no travel time; otherwise the ship time is multiplied by 60 and
        // added, so 30 gives now + 1800.
        long now = VHUtils.UtcNow;
        var shipment = new Shipment
        {
            u = Player.lifetimeShipments,
            shipmentType = ShipmentType.Frog,
            frog = dna,
            fr = item.itemFrom,
            a = item.itemFrom == "1" ? now : now + Shipment.shipTimeForDNA(dna) * 60L,
        };
        var origin = giftFromPlayer ? Frog.OriginSource.GiftFromPlayer : Frog.OriginSource.Gift;
        Grant(item, () => Player.AddShipment(shipment, origin));
        // Read again after the grant, to tell the player when this shipment took the last free
        // place.
        if (Player.numShipments >= LWGame.maxShipments) QueueMailboxDialog(MailboxNowFull, first: false);
    }

    void AcceptScenery(VHSyncItem item, SceneryInfo info)
    {
        // A limit below 1 means no limit. With a limit of 2 and two owned, the gift is refused but
        // stays pending.
        if (info.purchaseLimit >= 1 && Player.SceneryCount(info.sid) >= info.purchaseLimit)
        {
            LWDialogQueue.addDialog(new LWDialog(string.Format(CultureInfo.InvariantCulture,
                "Cannot accept gift, you already own maximum amount of this item({0}).", info.purchaseLimit), "Continue", false, false), false);
            return;
        }
        // As with frogs, the refusal comes before Grant so that the item is kept.
        if (Player.numShipments >= LWGame.maxShipments)
        {
            MailboxFull();
            return;
        }
        VHSoundManager.PlaySound("scenery", 1f);
        long now = VHUtils.UtcNow;
        var shipment = new Shipment
        {
            u = Player.lifetimeShipments,
            shipmentType = ShipmentType.Scenery,
            scenery = new SceneryData { sid = info.sid },
            fr = item.itemFrom,
            a = item.itemFrom == "1" ? now : now + Shipment.shipTimeForLevel(info.level) * 60L,
        };
        Grant(item, () => Player.AddShipment(shipment));
        if (Player.numShipments >= LWGame.maxShipments) QueueMailboxDialog(MailboxNowFull, first: false);
    }

    /// <summary>The mailbox was full already: the other gift dialogs are withdrawn (their items stay) and the refusal comes first.</summary>
    static void MailboxFull()
    {
        // Once withdrawn, these dialogs no longer count in IsShown, so the gift button can offer
        // their items again. The copy is needed because removeDialog changes the queue.
        foreach (var d in LWDialogQueue.dialogs.OfType<LWGiftDialog>().ToList()) LWDialogQueue.removeDialog(d);
        QueueMailboxDialog(MailboxFullRefused, first: true);
    }

    /// <summary>
    /// With first true the message goes ahead of the waiting dialogs, otherwise behind them.
    /// </summary>
    static void QueueMailboxDialog(string message, bool first)
    {
        var dialog = new LWDialog(message, "View Mailbox,Continue", false, false) { Tag = LWDialogQueue.MailboxFullTag };
        dialog.SignalSelection += HandleMailboxDlg;
        LWDialogQueue.addDialog(dialog, first);
    }

    public static void HandleMailboxDlg(LWDialog dialog)
    {
        // Index 0 is "View Mailbox": the tank tab is hidden before LWGame handles the same answer.
        if (dialog.buttonIdx == 0) Hud.tankTabVisible = false;
        LWGame.HandleMailboxDlg(dialog);
    }

    // --- blocking and naming the sender ---

    void HandleBlockSenderBtn(VHSyncItem item)
    {
        var from = item.itemFrom!;
        var ask = new LWDialog("Are you sure you want to block all gifts from\n" + (Player.friendNameFromID(from) ?? from) + "?", "Block,Cancel", false, false);
        ask.SignalSelection += d =>
        {
            // The item may have been settled while the question was open, so its place on the list
            // is checked again.
            if (!_pendingItems.Contains(item)) return;
            if (d.buttonIdx != 0)
            {
                // The gift dialog closed when its block button was pressed, so cancelling has to
                // bring it back.
                Requeue(item);
                return;
            }
            Player.blockPlayer(from);
            Acknowledge(item);
            // Settles the sender's other items that have a queued dialog. Pending ones without a
            // dialog are left for the next RemoveBlocked, which finds the sender on the block
            // list.
            foreach (var other in LWDialogQueue.dialogs.OfType<LWGiftDialog>().Where(g => g.Item.itemFrom == from).ToList())
            {
                LWDialogQueue.removeDialog(other);
                Acknowledge(other.Item);
            }
            Hud.updateHud();
        };
        LWDialogQueue.addDialog(ask, true);
    }

    void HandleFriendSenderBtn(VHSyncItem item)
    {
        var from = item.itemFrom!;
        var ask = new LWDialog("Give this friend a name.\n ", "Continue,Cancel", false, false) { lblFilter = VHStringFilterType.AlphaNumeric };
        ask.AddTextInput("", "", 128, false, 0);
        ask.SignalSelection += d =>
        {
            if (!_pendingItems.Contains(item)) return;
            var typed = d.inputText.Trim();
            // A blank name, or a sender who became a friend in the meantime, adds nothing.
            if (d.buttonIdx == 0 && typed.Length > 0 && Player.friends.All(f => f.i != from))
            {
                Player.friends.Add(new LWFriend { i = from, n = typed });
                // These dialogs were built before the name existed, so the upper-cased id in their
                // text is replaced in place and the friend button taken away.
                foreach (var other in LWDialogQueue.dialogs.OfType<LWGiftDialog>().Where(g => g.Item.itemFrom == from))
                {
                    other.messageLabel.text = other.messageLabel.text.Replace(from.ToUpperInvariant(), typed, StringComparison.Ordinal);
                    removeFriendSenderBtn(other);
                }
            }
            // Runs after Cancel as well: naming a sender does not settle the gift, which still
            // needs its own answer.
            Requeue(item);
        };
        LWDialogQueue.addDialog(ask, true);
    }

    /// <summary>The item's dialog again, first in line (the pressed one has gone; a new one carries the sender's current name).</summary>
    void Requeue(VHSyncItem item)
    {
        // The item was not taken off the pending list, so the new dialog's answer is still
        // honoured.
        if (BuildDialog(item) is { } dialog) LWDialogQueue.addDialog(dialog, true);
    }

    // --- handled items ---

    List<string> Handled
    {
        get
        {
            if (_handled != null) return _handled;
            // Set before the stored text is parsed, so unreadable JSON leaves an empty list in
            // use. The stored text stays as it was until Remember next writes.
            _handled = new List<string>();
            var text = Preferences.GetString(HandledKey, "");
            if (text.Length == 0) return _handled;
            try { _handled = JsonSerializer.Deserialize<List<string>>(text)?.Where(s => s != null).ToList() ?? new List<string>(); }
            catch (JsonException) { Log.Warning("sync: the list of handled gifts could not be read; it starts again"); }
            return _handled;
        }
    }

    void Remember(VHSyncItem item)
    {
        var list = Handled;
        // An id already on the list keeps its place, and nothing is written.
        if (list.Contains(item.itemID!)) return;
        list.Add(item.itemID!);
        // Trims from the front, where the oldest ids are: at 501 entries the first one goes.
        if (list.Count > MaxRemembered) list.RemoveRange(0, list.Count - MaxRemembered);
        Preferences.SetString(HandledKey, JsonSerializer.Serialize(list));
    }

    /// <summary>Remembered first, then paid, then acknowledged: a crash in between loses a gift rather than paying it twice.</summary>
    void Grant(VHSyncItem item, Action effect)
    {
        Remember(item);
        // Taken off the list before the effect runs, so a second answer for the item finds it
        // settled. If the effect throws, no acknowledgement is sent; a later fetch that offers the
        // item again finds the id in Handled and acknowledges it then.
        _pendingItems.Remove(item);
        effect();
        VHSyncItems.instance?.recieveSyncItem(item);
    }

    /// <summary>
    /// The same steps as Grant without a payment, used for gifts from blocked senders.
    /// </summary>
    void Acknowledge(VHSyncItem item)
    {
        Remember(item);
        _pendingItems.Remove(item);
        VHSyncItems.instance?.recieveSyncItem(item);
    }
}
