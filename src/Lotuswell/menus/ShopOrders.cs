using Lotuswell.Core;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>What the catalogue and the daily shops share: a purchase as a mailbox shipment, and the mailbox.</summary>
internal static class ShopOrders
{
    /// <summary>Whether the mailbox holds as many shipments as it may.</summary>
    public static bool MailboxFull => Player.numShipments >= Game.LWGame.maxShipments;

    /// <summary>A frog shipment arriving after the breed's delivery time, stored with its origin.</summary>
    public static void ShipFrog(LWDNA code, Frog.OriginSource origin)
    {
        var shipment = new Shipment
        {
            u = Player.lifetimeShipments,
            t = (long)ShipmentType.Frog,
            frog = code,
            a = VHUtils.now + Shipment.shipTimeForDNA(code) * 60L,
        };
        Player.AddShipment(shipment, origin);
    }

    /// <summary>A scenery shipment of the table row <paramref name="rowId"/>, arriving after its level's delivery time.</summary>
    public static void ShipScenery(int rowId, int level)
    {
        var shipment = new Shipment
        {
            u = Player.lifetimeShipments,
            t = (long)ShipmentType.Scenery,
            scenery = new SceneryData { sid = rowId },
            a = VHUtils.now + Shipment.shipTimeForLevel(level) * 60L,
        };
        Player.AddShipment(shipment);
    }

    /// <summary>Opens the mailbox over the menus left open.</summary>
    public static void OpenMailbox() => LWMenuContainer.aMenu(new Mailbox(), true);
}
