using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Tests.Menus;

/// <summary>What a player reads and sees on a list row or a menu.</summary>
static class MenuRows
{
    /// <summary>The texts of a row's labels, in drawing order.</summary>
    public static List<string> Texts(Container row) => row.Children.OfType<LWLabel>().Select(l => l.text).ToList();

    /// <summary>The label of a row or menu with exactly that text.</summary>
    public static LWLabel Label(Container row, string text) => row.Children.OfType<LWLabel>().Single(l => l.text == text);

    /// <summary>The names of the images of a row's sprites.</summary>
    public static List<string> Images(Container row) => row.Children.OfType<Sprite>().Select(s => s.Element.Name).ToList();

    /// <summary>Every row of a list, in order.</summary>
    public static List<LWListItem> Rows(LWList list) => Enumerable.Range(0, list.ItemCount()).Select(list.ItemAtIndex).ToList();

    /// <summary>Fills the mailbox with <paramref name="n"/> frog shipments that arrive in a day.</summary>
    public static void FillMailbox(int n)
    {
        for (int i = 0; i < n; i++)
            Lotuswell.Core.Player.AddShipment(new Lotuswell.Core.Shipment
            {
                u = Lotuswell.Core.Player.lifetimeShipments, t = 0, f = new List<long> { 0, 0, 0 }, a = GameDriver.Now + 86400,
            });
    }

    /// <summary>A stage point at the row's left part (away from a row's buttons), for a tap.</summary>
    public static System.Numerics.Vector2 Point(LWListItem row) => row.LocalToGlobal(row.itemRect.Center);
}
