using Lotuswell.Core;
using Lotuswell.UI;

namespace Lotuswell.Menus;

// The clone order, the mailbox-full notices and the pattern search.
public partial class Frogedex
{
    /// <summary>"Buy": refused while the mailbox is full; otherwise charges the clone and ships it.</summary>
    public void HandleCloneDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1 || dlg.Data is not LWDNA code) return;
        if (ShopOrders.MailboxFull)
        {
            MailboxNotice("Cannot clone frog, your Mailbox is full.");
            return;
        }
        VHSoundManager.PlaySound("ribbit1", 1f);
        Player.RemoveCoins(code.cloneCost, Currency.Sink.FrogClone, FrogDetails.BreedName(code));
        ShopOrders.ShipFrog(code, Frog.OriginSource.Clone);
        if (ShopOrders.MailboxFull) MailboxNotice("Your Mailbox is full, any shippable gifts you find cannot be accepted.");
    }

    static void MailboxNotice(string message)
    {
        var dlg = new LWDialog(message, "View Mailbox,Continue", false, false) { Tag = LWDialogQueue.MailboxFullTag };
        dlg.SignalSelection += HandleMailboxDlg;
        LWDialogQueue.addDialog(dlg, false);
    }

    /// <summary>Withdraws the waiting mailbox notices; "View Mailbox" closes the catalogue and opens the mailbox.</summary>
    public static void HandleMailboxDlg(LWDialog dlg)
    {
        LWDialogQueue.removeDialogWithTag(LWDialogQueue.MailboxFullTag);
        if (dlg.buttonIdx != 0) return;
        HudChrome.Current.SignalClose -= goBack;
        LWMenuContainer.instance?.dismissAllMenus();
        ShopOrders.OpenMailbox();
    }

    /// <summary>Asks for a part of a pattern's name.</summary>
    public void SearchButtonTapped(Lotuswell.Platform.Sprites.SpriteButton button)
    {
        ListMenuParts.AskSearch("Patterns", term =>
        {
            _searchTerm = term;
            UpdateSearch();
        });
    }

    /// <summary>Rebuilds level 1 from the top: every visible pattern, or those whose name holds the term (any case).</summary>
    public void UpdateSearch()
    {
        ListMenuParts.Clear(_list);
        string term = _searchTerm.ToLowerInvariant();
        foreach (int p in patOrder)
        {
            if (!IsVisible(p)) continue;
            if (term.Length > 0 && !PatternName(p).ToLowerInvariant().Contains(term, StringComparison.Ordinal)) continue;
            AddRow(new DSO { ["p"] = p });
        }
    }
}
