/*
 * Hands items to the gift inbox as the sync service would and follows them to their end.
 * HandleSyncItems takes them in, proccessQueue turns pending ones into dialogs, and a pressed
 * caption leads to the grant and an acknowledgement, which FakeTransport records and Acks counts.
 * Handled ids are also written to the preferences, so an item offered again can be recognised. The
 * inbox, the dialog queue and the player are reached through statics, so the steps of a test build
 * on one another.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Sync;
using Lotuswell.Tests.Core.Game;
using Lotuswell.UI;

namespace Lotuswell.Tests.Sync;

/// <summary>The gift inbox: which items get dialogs, what answering them grants, and that nothing is paid twice.</summary>
public sealed class GiftInboxTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer(now: GameDriver.RulesNow);
    readonly FakeTransport _wire = new();
    static LWSyncItems Inbox => LWSyncItems.instance;

    public GiftInboxTests()
    {
        // The _bed initializer has already run, so there is a session whose Sync can be replaced.
        // The id must be ME because Acks looks for it in the request addresses.
        GameSession.Current.Sync = new VHSync(_wire);
        Player.playerID = "ME";
        Player.playerSalt = "s";
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Sender "1" is the maker, who may send kinds that players may not; any other sender is a
    /// player's id.
    /// </summary>
    static VHSyncItem Item(string id, string str, string from = "1") =>
        new() { itemID = id, itemStr = str, itemFrom = from, itemTo = "ME", itemType = VHSyncItemType.Gift };

    /// <summary>
    /// The slash after the id keeps "1" from matching an id such as "12".
    /// </summary>
    int Acks(string id) => _wire.Sent.Count(s => s.Url.Contains("/receive_item/lw/ME/" + id + "/", StringComparison.Ordinal));

    void Open()
    {
        Inbox.proccessQueue();
        _bed.Frames(1);
        _bed.SettleDialog();
    }

    /// <summary>
    /// The plural starts above one, so 0 and 1 both read "coin", and thousands are grouped. A gift
    /// of zero is still told and acknowledged.
    /// </summary>
    [Theory]
    [InlineData("coins:1", "Vornhale sent you 1 coin", 1)]
    [InlineData("coins:1500", "Vornhale sent you 1,500 coins", 1500)]
    [InlineData("coins:0", "Vornhale sent you 0 coin", 0)]
    public void AMakersCoinsAreToldAndPaidOnce(string gift, string message, int amount)
    {
        long coins = Player.coins;
        Inbox.HandleSyncItems([Item("7", gift)]);
        Assert.True(LWSyncItems.hasPendingItems);
        Open();
        Assert.Equal(message, _bed.Dialog.Message);
        // Kept now because the queue lets go of the dialog once it is answered, and the replay
        // below needs it.
        var dialog = (LWGiftDialog)_bed.Dialog.Current!;
        _bed.Dialog.Press("Continue");
        Assert.Equal(coins + amount, Player.coins);
        Assert.False(LWSyncItems.hasPendingItems);
        Assert.Equal(1, Acks("7"));

        // The same dialog answered again, and the service offering the item again (its acknowledgement lost).
        Inbox.HandleGiftDlg(dialog);
        Inbox.HandleSyncItems([Item("7", gift)]);
        Open();
        Assert.False(_bed.Dialog.IsShown);
        Assert.Equal(coins + amount, Player.coins);
        // The replay and the repeated offer together add one acknowledgement and no coins, so the
        // service hears again about an item whose first answer was lost.
        Assert.Equal(2, Acks("7"));
        Assert.Contains("\"7\"", Preferences.GetString(LWSyncItems.HandledKey));
    }

    [Fact]
    public void RepeatsAreDroppedAndOnlyTheMakerSendsMakerKinds()
    {
        Inbox.HandleSyncItems([Item("1", "coins:5"), Item("1", "coins:5"), Item("2", "coins:100", from: "PLAYER"), Item("3", "ag")]);
        Inbox.HandleSyncItems([Item("1", "coins:5"), Item("4", "stamps:2")]);
        // Intake drops repeated ids, within a batch and across batches, and keeps the order of
        // arrival. Whether a gift gets a dialog is decided later: item 2, coins from a player, is
        // pending here yet is never shown.
        Assert.Equal(new[] { "1", "2", "3", "4" }, Inbox.pendingItems.Select(i => i.itemID));
        Open();
        Assert.Equal("Vornhale sent you 5 coins", _bed.Dialog.Message);
        Assert.Equal(new[] { "Vornhale sent you 2 stamps" }, _bed.Dialog.Waiting);
    }

    /// <summary>
    /// Numbers are read strictly: an empty amount, a negative one, an exponent and a leading space
    /// are refused, as are a frog with a part missing and numbers the tables do not hold.
    /// </summary>
    [Theory]
    [InlineData("frog:a:1:2")]
    [InlineData("frog:1:2")]
    [InlineData("frog:99999:0:0")]
    [InlineData("frog:-1:0:0")]
    [InlineData("scenery:x")]
    [InlineData("scenery:999999")]
    [InlineData("coins:")]
    [InlineData("coins:-5")]
    [InlineData("coins:1e3")]
    [InlineData("coins: 5")]
    public void AMalformedGiftGetsNoDialogIsLoggedAndKeepsNoOtherFromItsDialog(string gift)
    {
        // The bad gift goes first, so item 2 would get no dialog if the queue stopped at it.
        Inbox.HandleSyncItems([Item("1", gift, from: "FRIEND"), Item("2", "coins:3")]);
        Open();
        Assert.Equal("Vornhale sent you 3 coins", _bed.Dialog.Message);
        Assert.Empty(_bed.Dialog.Waiting);
        Assert.Contains(_bed.LogLines, l => l.Contains("gift 1 from FRIEND cannot be honoured", StringComparison.Ordinal));
        Assert.Contains(Inbox.pendingItems, i => i.itemID == "1");
    }

    [Fact]
    public void AFrogFromAPlayerShipsAfterItsTimeAndFromTheMakerAtOnce()
    {
        var dna = new LWDNA(1, 2, 3);
        long now = VHUtils.UtcNow;
        Inbox.HandleSyncItems([Item("1", dna.giftString, from: "PAL"), Item("2", dna.giftString)]);
        Open();
        Assert.Equal(new[] { "1 " + dna.name, "has been sent to you by", "PAL" }, _bed.Dialog.Lines);
        // A player's gift also offers Block Sender and Add Friend; the maker's, checked next, has
        // only Sell and Accept.
        Assert.Equal(new[] { "Sell (" + dna.giftValue + "c)", "Accept", "Block Sender", "Add Friend" }, _bed.Dialog.Captions);
        _bed.Dialog.Press("Accept");
        _bed.SettleDialog();
        Assert.Equal(new[] { "Sell (" + dna.giftValue + "c)", "Accept" }, _bed.Dialog.Captions);
        _bed.Dialog.Press("Accept");
        var shipped = Player.instance!.ToPlayerSave().sh;
        // The ship time is multiplied by 60 to reach the seconds of UtcNow, so a time of 10 would
        // arrive at now + 600. The maker's frog, added last, arrives at now itself.
        Assert.Equal(("PAL", now + Shipment.shipTimeForDNA(dna) * 60L), (shipped[^2].fr, shipped[^2].a));
        Assert.Equal(("1", now), (shipped[^1].fr, shipped[^1].a));
        Assert.Equal((1, 1), (Acks("1"), Acks("2")));
    }

    [Fact]
    public void TheLastMailboxSlotIsTakenThenTheRestWaitForRoom()
    {
        // Counts up from the shipments already there and stops one short of the limit, which
        // leaves a single free slot.
        for (int i = Player.instance!.ToPlayerSave().sh.Count; i < LWGame.maxShipments - 1; i++)
            Player.AddShipment(new Shipment { u = Player.lifetimeShipments, shipmentType = ShipmentType.Frog, frog = new LWDNA(0, 0, 0), a = VHUtils.UtcNow });
        var dna = new LWDNA(1, 2, 3);
        Inbox.HandleSyncItems([Item("1", dna.giftString), Item("2", dna.giftString), Item("3", dna.giftString)]);
        Open();
        _bed.Dialog.Press("Accept");
        _bed.SettleDialog();
        // The first Accept took that slot, and the warning queues behind the gift dialogs that are
        // still waiting.
        Assert.Equal("Your Mailbox is full, any shippable gifts you find cannot be accepted.", _bed.Dialog.Waiting.Last());
        _bed.Dialog.Press("Accept");
        _bed.SettleDialog();
        Assert.Equal("Cannot accept gift, your Mailbox is full.", _bed.Dialog.Message);
        // The refusal clears the remaining gift dialogs but not their items, so 2 and 3 stay
        // pending.
        Assert.DoesNotContain(LWDialogQueue.dialogs, d => d is LWGiftDialog);
        Assert.Equal(new[] { "2", "3" }, Inbox.pendingItems.Select(i => i.itemID));
        Assert.Equal(LWGame.maxShipments, Player.numShipments);
    }

    /// <summary>
    /// Ten thousand mutated gift strings: none throws, only well-formed ones, of a kind their sender may send,
    /// get a dialog, and one that cannot be honoured leaves the save as it was.
    /// </summary>
    [Fact]
    public void MutatedGiftStringsNeverCrashAndOnlyWellFormedOnesGetDialogs()
    {
        // The fixed seed repeats the same sequence of strings, so a failure can be reproduced.
        var rng = new Random(11);
        string[] seeds = ["frog:1:2:3", "scenery:20", "coins:5", "stamps:12", "potions:3", "vip", "lostfound", "ag", "baby", "mailbox", "veroderez"];
        const string alphabet = "0123456789:-+ .,efrogscnypiv\u0000";
        for (int n = 0; n < 10_000; n++)
        {
            var chars = new System.Text.StringBuilder(seeds[rng.Next(seeds.Length)]);
            // Makes one to three edits, each overwriting or inserting one character: "coins:5" can
            // become "coins:-5". An overwrite may pick the same character, so a seed can also come
            // through unchanged.
            for (int e = 1 + rng.Next(3); e > 0 && chars.Length > 0; e--)
            {
                int at = rng.Next(chars.Length);
                if (rng.Next(2) == 0) chars[at] = alphabet[rng.Next(alphabet.Length)];
                else chars.Insert(at, alphabet[rng.Next(alphabet.Length)]);
            }
            var text = chars.ToString();
            var problem = GiftStrings.Problem(text);
            var description = GiftStrings.parseSyncStr(text);
            if (problem == null && text.StartsWith("frog:", StringComparison.Ordinal)) Assert.NotEqual("", description);
            if (n % 10 != 0) continue;

            // One in ten goes through the inbox, from the maker or from a player.
            var from = rng.Next(2) == 0 ? "1" : "PAL";
            // Taken before intake and compared before any dialog is answered, because answering a
            // good gift may rightly change the save.
            var before = Player.instance!.ToJson();
            Inbox.HandleSyncItems([Item("f" + n, text, from)]);
            Inbox.proccessQueue();
            // A gift that cannot be honoured changes nothing the player has.
            if (problem != null) Assert.True(before == Player.instance.ToJson(), $"the bad gift {text} changed the save");
            // ToList takes a copy, since the loop removes dialogs from the queue it would
            // otherwise be enumerating.
            foreach (var dialog in LWDialogQueue.dialogs.OfType<LWGiftDialog>().ToList())
            {
                var str = dialog.Item.itemStr!;
                Assert.Null(GiftStrings.Problem(str));
                var kind = GiftStrings.syncTypeStr(str)!;
                // Frogs and scenery may come from anyone; the maker's kinds only from sender "1".
                Assert.True(kind is "frog" or "scenery" || (GiftStrings.MakerKinds.Contains(kind) && dialog.Item.itemFrom == "1"), str);
                LWDialogQueue.removeDialog(dialog);
                // Answered with its first caption, so the item leaves the inbox.
                dialog.buttonIdx = 0;
                Inbox.HandleGiftDlg(dialog);
                Assert.DoesNotContain(dialog.Item, Inbox.pendingItems);
            }
        }
    }

    [Fact]
    public void ABlockedSendersItemsAreAcknowledgedWithoutADialog()
    {
        Player.blockPlayer("pest");
        // The block was entered as "pest" and the item comes from "PEST", so the match must ignore
        // case.
        Inbox.HandleSyncItems([Item("1", "frog:1:2:3", from: "PEST")]);
        Assert.False(LWSyncItems.hasPendingItems);
        Assert.Equal(1, Acks("1"));

        // Two gifts from one sender: blocking from the first dialog must settle the second as
        // well, with an acknowledgement for both.
        Inbox.HandleSyncItems([Item("2", "frog:1:2:3", from: "NEWPEST"), Item("3", "scenery:1", from: "NEWPEST")]);
        Open();
        _bed.Dialog.Press("Block Sender");
        _bed.SettleDialog();
        Assert.StartsWith("Are you sure you want to block all gifts from", _bed.Dialog.Message);
        _bed.Dialog.Press("Block");
        Assert.False(LWSyncItems.hasPendingItems);
        Assert.False(_bed.Dialog.IsShown);
        Assert.Equal((1, 1), (Acks("2"), Acks("3")));
        Assert.Contains("NEWPEST", Player.blockList);
    }
}
