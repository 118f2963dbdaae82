using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Game;

// What a present dialog's buttons do, and how frogs and scenery reach the mailbox.
public partial class LWGame
{
    const string MailboxFullRefused = "Cannot accept gift, your Mailbox is full.";
    const string MailboxNowFull = "Your Mailbox is full, any shippable gifts you find cannot be accepted.";

    public static void HandleCoinPresent(LWDialog dialog, Currency.Source source, string sourceId) =>
        Player.addCoins(dialog.Data is int n ? n : 0, source, sourceId, true);

    public static void HandlePotionPresent(LWDialog dialog, Currency.Source source, string sourceId) =>
        Player.AddPotions(dialog.Data is int n ? n : 0, source, sourceId, true);

    public static void HandleStampPresent(LWDialog dialog, Currency.Source source, string sourceId) =>
        Player.AddStamps(dialog.Data is int n ? n : 0, source, sourceId, true);

    /// <summary>Gives the experience only while it stays below the current level's threshold.</summary>
    public static void HandleXPPresent(LWDialog dialog)
    {
        long amount = dialog.Data is long n ? n : 0;
        if (amount > 0 && amount < Player.xpToLevel(Player.userLevel) && amount <= int.MaxValue) Player.addXP((int)amount);
    }

    /// <summary>"No Thanks" (and the back key) sells the frog; accepting ships it, unless a shipped one finds the mailbox full.</summary>
    public static void HandleFrogPresent(LWDialog dialog, FreeGifts.DeliveryType deliveryType)
    {
        if (dialog.Data is not LWDNA code) return;
        if (dialog.buttonIdx == 0)
        {
            Player.addCoins(code.giftValue, Currency.Source.SellFrog, code.name, true);
            AnalyticsManager.LogFrogOut(code, Frog.SinkSource.Sell);
            return;
        }
        AcceptShippable(deliveryType, () => AddFrogToPlayer(deliveryType, code, Frog.OriginSource.Gift, true));
    }

    /// <summary>"No Thanks" (and the back key) sells the item; accepting ships it, unless a shipped one finds the mailbox full.</summary>
    public static void HandleSceneryPresent(LWDialog dialog, FreeGifts.DeliveryType deliveryType)
    {
        if (dialog.Data is not Scenery scenery) return;
        var info = scenery.info;
        if (dialog.buttonIdx == 0)
        {
            if (info != null) Player.addCoins(info.SellPrice, Currency.Source.SellScenery, info.name, true);
            return;
        }
        AcceptShippable(deliveryType, () => AddSceneryToPlayer(deliveryType, scenery, true));
    }

    // Instant presents ignore the mailbox limit; a shipped one is refused when full, and warns when it filled the last slot.
    static void AcceptShippable(FreeGifts.DeliveryType deliveryType, Action add)
    {
        bool shipped = deliveryType == FreeGifts.DeliveryType.Ship;
        string? message = null;
        if (shipped && Player.numShipments >= maxShipments) message = MailboxFullRefused;
        else
        {
            add();
            if (shipped && Player.numShipments >= maxShipments) message = MailboxNowFull;
        }
        if (message == null) return;
        var full = new LWDialog(message, "View Mailbox,Continue", false, false) { Tag = LWDialogQueue.MailboxFullTag };
        full.SignalSelection += HandleMailboxDlg;
        LWDialogQueue.addDialog(full, false);
    }

    /// <summary>A frog shipment from now, or after the frog's delivery time when shipped.</summary>
    public static void AddFrogToPlayer(FreeGifts.DeliveryType deliveryType, LWDNA dna, Frog.OriginSource originSource, bool playSound)
    {
        if (playSound) VHSoundManager.PlaySound("ribbit1", 1f);
        long arrival = VHUtils.UtcNow;
        if (deliveryType == FreeGifts.DeliveryType.Ship) arrival += Shipment.shipTimeForDNA(dna) * 60L;
        var shipment = new Shipment { u = Player.lifetimeShipments, shipmentType = ShipmentType.Frog, frog = dna, a = arrival };
        Player.AddShipment(shipment, originSource);
    }

    /// <summary>A scenery shipment (only the row kept) from now, or after the row level's delivery time when shipped.</summary>
    public static void AddSceneryToPlayer(FreeGifts.DeliveryType deliveryType, Scenery scenery, bool playSound)
    {
        if (playSound) VHSoundManager.PlaySound("scenery", 1f);
        long arrival = VHUtils.UtcNow;
        if (deliveryType == FreeGifts.DeliveryType.Ship) arrival += Shipment.shipTimeForLevel(scenery.info?.level ?? 0) * 60L;
        var shipment = new Shipment
        {
            u = Player.lifetimeShipments,
            shipmentType = ShipmentType.Scenery,
            scenery = new SceneryData { sid = scenery.sceneryData.sid },
            a = arrival,
        };
        Player.AddShipment(shipment);
    }

    static void OpenMailbox() => LWMenuContainer.aMenu(new Mailbox(), true);

    /// <summary>Withdraws the other waiting "mailbox full" dialogs; "View Mailbox" opens the mailbox.</summary>
    public static void HandleMailboxDlg(LWDialog dialog)
    {
        LWDialogQueue.removeDialogWithTag(LWDialogQueue.MailboxFullTag);
        if (dialog.buttonIdx != 0) return;
        OpenMailbox();
        if (currentPage is IMenuUpScene scene) scene.MenuUp = true;
    }
}
