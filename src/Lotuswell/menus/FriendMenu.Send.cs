/*
 * Carries out what a tap on a neighbour's row leads to: a visit, or the gift of one frog, a list
 * of frogs or a scenery item. Each gift passes through a question, a waiting dialog and Send, and
 * its HandleSending method takes the item and the stamp only once the answer is a success. A list
 * goes one frog at a time, each answer starting the next send until the list is empty. The waiting
 * dialog is shared, so each path must end in DoneWaiting.
 */
using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Platform.Tween;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.Sync;
using Lotuswell.UI;

namespace Lotuswell.Menus;

// Visiting a neighbour and giving them frogs or scenery.
public sealed partial class FriendMenu
{
    /// <summary>
    /// A single slot: Waiting overwrites it, so DoneWaiting must run before the next Waiting or the
    /// earlier dialog can no longer be removed from here.
    /// </summary>
    LWDialog? _loadingDlg;
    LWFriend? fListFri;
    /// <summary>
    /// Set by the first failed frog and cleared only when a new list is accepted, so one failure
    /// among many still decides the closing message.
    /// </summary>
    bool fListError;

    /// <summary>
    /// Wording only; the charge is made after a successful send and must keep the same VIP test.
    /// </summary>
    static string OneStamp => Player.isVIP ? "0 stamps?" : "1 stamp?";

    LWDialog Waiting(string message)
    {
        var dlg = new LWDialog(message, null, false, false);
        LWDialogQueue.addDialog(dlg, false);
        _loadingDlg = dlg;
        return dlg;
    }

    void DoneWaiting()
    {
        if (_loadingDlg != null) LWDialogQueue.removeDialog(_loadingDlg);
        _loadingDlg = null;
    }

    static string BreedName(FrogInfo f) => f.dna.name;

    // --- visiting

    void StartVisit(LWFriend f)
    {
        var code = f.i ?? "";
        // A code kept from an older save may not be one; the service is not asked about it.
        if (!VHSync.IsPlayerId(code))
        {
            LWDialogQueue.Dlg("\"" + code + "\" is not a friend code, so there is nothing to visit. Edit this neighbor and add them again with the code from their Neighbor menu.");
            return;
        }
        Waiting("Finding Frogs...");
        if (VHSync.instance is not { } sync)
        {
            // Without a sync service the answer is given by hand, so the waiting dialog still
            // closes and the player gets a message.
            HandleRetrieveFriend(FriendVisit.Refusal.NoSave);
            return;
        }
        FriendVisit.Visit(sync, code, HandleRetrieveFriend);
    }

    /// <summary>The visit's answer: shown as a message when it did not start; the player stays where they were.</summary>
    public void HandleRetrieveFriend(FriendVisit.Refusal refusal)
    {
        DoneWaiting();
        // A refusal without a case here closes the waiting dialog and shows nothing.
        switch (refusal)
        {
            case FriendVisit.Refusal.NoSave:
                LWDialogQueue.Dlg("There was a problem visiting your neighbor :(");
                break;
            case FriendVisit.Refusal.Unreadable:
                LWDialogQueue.Dlg("Your neighbor's habitats could not be read, so the visit did not start. Ask them to open their game once more, then try again.");
                break;
            case FriendVisit.Refusal.NewerVersion:
                LWDialogQueue.Dlg("This friend is using a newer version of the game (" + Friend.Version
                    + "). Check for an available update on this device to visit them!");
                break;
        }
    }

    // --- the offers

    void Offer(string message, string captions, object data, Action<LWDialog> answer)
    {
        var dlg = new LWDialog(message, captions, false, false) { Data = data };
        dlg.SignalSelection += answer;
        LWDialogQueue.addDialog(dlg, false);
    }

    void OfferFrog(LWFriend f) =>
        Offer("Send this \n" + BreedName(_sendingFrog!) + "\n to " + f.n + " for " + OneStamp, "Cancel,Send", f, d =>
        {
            // Button indexes follow the caption order, so in "Cancel,Send" index 1 is the consent,
            // whereas the "Yes,Cancel" dialogs use 0.
            if (d.buttonIdx != 1) return;
            var frog = _sendingFrog!;
            Waiting("Sending Frog...");
            Send(f, frog.dna.giftString, ok => HandleSendingFrog(ok, frog));
            AnalyticsManager.LogFrogOut(frog.dna, Frog.SinkSource.Gift);
        });

    void OfferFrogList(LWFriend f)
    {
        int n = _sendingFList!.Count;
        // The highest price, not the final one: for 3 frogs it reads "3 stamps?", but if one fails
        // only 2 are taken.
        string count = n.ToString(CultureInfo.InvariantCulture);
        Offer("Gift " + count + " frogs to " + f.n + " for " + (Player.isVIP ? "0 stamps?" : count + " stamps?"), "Cancel,Send", f, d =>
        {
            // Answers empty the list as they come in, and SendFirstOfList reads index 0, so an
            // empty list must stop here.
            if (d.buttonIdx != 1 || _sendingFList!.Count == 0) return;
            fListFri = f;
            fListError = false;
            Waiting("Sending Frogs...");
            SendFirstOfList();
        });
    }

    void OfferScenery(LWFriend f)
    {
        var item = _sendingScenery!;
        Offer("Gift this " + SceneryName(item) + " to " + f.n + " for " + OneStamp, "Cancel,Gift", f, d =>
        {
            if (d.buttonIdx != 1)
            {
                Hud.HandleClose(null);
                return;
            }
            Waiting("Sending Gift...");
            Send(f, item.giftString(), ok => HandleSendingScenery(ok, item));
        });
    }

    /// <summary>
    /// The range check precedes the cast because a larger id would not fit an int; such an id, or
    /// one the table lacks, gives an empty name.
    /// </summary>
    static string SceneryName(SceneryData s) =>
        s.sid is >= 0 and <= int.MaxValue ? SceneryTable.sceneryInfoWithID((int)s.sid)?.name ?? "" : "";

    static void Send(LWFriend to, string itemStr, Action<bool> done)
    {
        var item = new VHSyncItem { itemFrom = Player.playerID, itemType = VHSyncItemType.Gift, itemTo = to.i, itemStr = itemStr };
        // With no sync service, done(false) runs before Send returns, so callers must set their
        // state and waiting dialog first.
        if (VHSyncItems.instance is { } items) items.sendSyncItem(item, done);
        else done(false);
    }

    // --- the answers

    static void TakeFrog(FrogInfo frog)
    {
        // Runs only after a successful send, so a failed gift costs neither frog nor stamp.
        uint u = (uint)frog.u;
        if (PageSlot.Current.current is TankPage tank) tank.removeFrog(u);
        Player.removeFrogWithId(u);
        if (!Player.isVIP) Player.RemoveStamps(1, Currency.Sink.GiftFrog, BreedName(frog));
    }

    public void HandleSendingFrog(bool success, FrogInfo frog)
    {
        DoneWaiting();
        if (!success)
        {
            LWDialogQueue.Dlg("There was a problem sending your frog :(");
            return;
        }
        TakeFrog(frog);
        Hud.HandleClose(null);
        LWDialogQueue.Dlg("Your gift has been sent!");
    }

    public void HandleSendingScenery(bool success, SceneryData item)
    {
        DoneWaiting();
        if (!success)
        {
            LWDialogQueue.Dlg("There was a problem sending your gift :(");
            return;
        }
        uint usid = (uint)item.usid;
        if (PageSlot.Current.current is TankPage tank) tank.removeSceneryWithID(usid);
        Player.removeSceneryWithId(usid);
        if (!Player.isVIP) Player.RemoveStamps(1, Currency.Sink.GiftScenery, SceneryName(item));
        Hud.HandleClose(null);
        LWDialogQueue.Dlg("Your gift has been sent!");
    }

    /// <summary>
    /// Needs fListFri set and at least one frog left; the closure keeps the frog, so its answer
    /// removes that same one.
    /// </summary>
    void SendFirstOfList()
    {
        var frog = _sendingFList![0];
        Send(fListFri!, frog.dna.giftString, ok => HandleSendingFList(ok, frog));
    }

    /// <summary>One frog of the list answered; the next goes a second later, and the last ends with one message.</summary>
    public void HandleSendingFList(bool success, FrogInfo frog)
    {
        if (success)
        {
            TakeFrog(frog);
            AnalyticsManager.LogFrogOut(frog.dna, Frog.SinkSource.Gift);
        }
        else fListError = true;
        // Removed after failure too, which lets the run end: a failed frog is not retried and
        // stays with the player.
        _sendingFList!.Remove(frog);
        if (_sendingFList.Count > 0)
        {
            // The waiting dialog stays up during the pause, since DoneWaiting comes only after the
            // last frog.
            Tweener.To(this, 1f, new TweenConfig().X(0, true).OnComplete(_ => SendFirstOfList()));
            return;
        }
        DoneWaiting();
        Hud.HandleClose(null);
        LWDialogQueue.Dlg(fListError ? "There was a problem sending one or more of your frogs :(" : "Your gifts have been sent!");
    }
}
