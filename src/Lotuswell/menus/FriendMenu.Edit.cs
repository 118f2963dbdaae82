using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Sync;
using Lotuswell.UI;

namespace Lotuswell.Menus;

// Renaming, deleting, adding by code, the search and the share text.
public sealed partial class FriendMenu
{
    const int NameLimit = 128;

    /// <summary>"Edit Name" asks for the new name; "Delete Friend" asks to be sure; the extra Cancel does nothing.</summary>
    public void HandleEditDlg(LWDialog dlg)
    {
        if (dlg.Data is not LWFriend f) return;
        if (dlg.buttonIdx == 0)
        {
            var name = new LWDialog("Give this friend a name.\n ", "Continue,Cancel", false, false) { Data = f };
            name.AddTextInput(null, "", NameLimit, false, 0);
            name.inputText = f.n ?? "";
            name.SignalSelection += HandleEditNameDlg;
            LWDialogQueue.addDialog(name, false);
        }
        else if (dlg.buttonIdx == 1)
        {
            var del = new LWDialog("Are you sure you want to remove " + f.n + "?", "Yes,Cancel", false, false) { Data = f };
            del.SignalSelection += HandleDelDlg;
            LWDialogQueue.addDialog(del, false);
        }
    }

    /// <summary>Every neighbour stored under the code takes the typed name, empty or not.</summary>
    public void HandleEditNameDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 0 || dlg.Data is not LWFriend f) return;
        var name = dlg.inputText;
        foreach (var other in Player.friends)
            if (other.i == f.i) other.n = name;
        OpenFresh();
    }

    public void HandleDelDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 0 || dlg.Data is not LWFriend f) return;
        Player.friends.Remove(f);
        OpenFresh();
    }

    /// <summary>Asks for a neighbour's code.</summary>
    public void StartAddFriend()
    {
        var dlg = new LWDialog("Enter your friend's code:\n(found on their Neighbor menu)", "OK,Cancel", false, false);
        dlg.AddTextInput(null, "", NameLimit, false, 0);
        dlg.lblFilter = VHStringFilterType.FriendStr;
        dlg.SignalSelection += addFriend1;
        LWDialogQueue.addDialog(dlg, false);
    }

    /// <summary>
    /// Why a typed code is not one, before the field's filter drops anything: letter case, spaces and the
    /// letter O (read as the digit 0) are forgiven, but a character no code holds is not silently dropped,
    /// since what is left would be some other player's code. Null when the text may be a code.
    /// </summary>
    public static string? CodeRefusal(string typed)
    {
        var foreign = (typed ?? "").ToUpperInvariant()
            .Where(c => !char.IsWhiteSpace(c) && c != 'O' && !VHUtils.VHCodeChars.Contains(c))
            .Distinct().ToList();
        if (foreign.Count > 0)
            return "A friend code has only the digits 0 to 9 and the letters without vowels, so \"" + string.Concat(foreign)
                + "\" cannot be part of one. Check the code and type it again.";
        if (VHUtils.filterString(typed ?? "", VHStringFilterType.FriendStr).Length > 32)
            return "That is too long for a friend code. Check the code and type it again.";
        return null;
    }

    /// <summary>OK: the filtered code is refused (own, listed, blank, not a code) or named.</summary>
    public void addFriend1(LWDialog dlg)
    {
        if (dlg.buttonIdx != 0) return;
        var code = VHUtils.filterString(dlg.inputText, VHStringFilterType.FriendStr);
        string? refusal = code == Player.playerID ? "You cannot add yourself as a friend, no matter how lonely you are."
            : friendInList(code) ? "This friend code is already in your friends list!"
            : code.Length == 0 ? "Invalid or blank friend code."
            : CodeRefusal(dlg.typedText);
        if (refusal != null)
        {
            LWDialogQueue.Dlg(refusal);
            return;
        }
        var name = new LWDialog("Give this friend a name.\n ", "Continue,Cancel", false, false) { Data = code };
        name.AddTextInput(null, "", NameLimit, false, 0);
        name.SignalSelection += addFriends2;
        LWDialogQueue.addDialog(name, false);
    }

    /// <summary>Continue: the code leaves the block list and joins the neighbours under the typed name.</summary>
    public void addFriends2(LWDialog dlg)
    {
        if (dlg.buttonIdx != 0 || dlg.Data is not string code) return;
        Player.unblockPlayer(code);
        Player.friends.Add(new LWFriend { i = code, n = dlg.inputText });
        OpenFresh();
    }

    /// <summary>Asks for a part of a neighbour's name or code.</summary>
    public void SearchButtonTapped(SpriteButton button)
    {
        ListMenuParts.AskSearch("Neighbors", term =>
        {
            _searchTerm = term;
            UpdateSearch();
        });
    }

    /// <summary>The rows again from the top: share, add, then what holds the search term.</summary>
    public void UpdateSearch()
    {
        ListMenuParts.Clear(_list);
        AddRows();
    }

    /// <summary>The text that invites a neighbour: a link on the sync service's host with the player's code.</summary>
    public static string ShareText()
    {
        var host = new Uri(Settings.GetAddress(VHSync.HostSetting)).Authority;
        return "Add me on Lotuswell by tapping this link! http://" + host + "/af/lw/" + Player.playerID;
    }

    /// <summary>There is no share sheet on the desktop: the invitation goes to the clipboard, and the player is told.</summary>
    public static void shareCode()
    {
        Clipboard.SetText(ShareText());
        LWDialogQueue.Dlg("Your invitation link is on the clipboard. Paste it to a friend so they can add you!");
    }
}
