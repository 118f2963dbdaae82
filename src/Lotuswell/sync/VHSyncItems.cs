/*
 * Builds signed requests to the item service and turns its answers into callbacks. Each call reads
 * the player id and salt from VHSync, signs the slash-joined fields plus that salt, then sends the
 * same fields and the signature as path segments. Fetching stays silent on failure, while sending
 * reports false, as does acknowledging when given a callback. A fetched item's itemID is what the
 * acknowledgement later needs.
 */
using Lotuswell.Platform.Engine;

namespace Lotuswell.Sync;

/// <summary>The item-exchange client: fetches the items waiting for the player, sends one, acknowledges one.</summary>
public sealed class VHSyncItems
{
    readonly VHSync _sync;

    /// <summary>The run's salt of acknowledgements, drawn once.</summary>
    public string _salt { get; private set; } = VHSync.Nonce();

    internal VHSyncItems(VHSync sync) => _sync = sync;

    public static VHSyncItems? instance => VHSync.instance?.Items;

    public void regenSalt() => _salt = VHSync.Nonce();

    /// <summary>Fetches waiting items; calls back only with at least one whose hash checks out.</summary>
    public void getSyncItems(Action<List<VHSyncItem>> callback)
    {
        var id = VHSync.playerID;
        if (string.IsNullOrEmpty(id)) return;
        var salt = VHSync.playerSalt;
        // This nonce goes out in the request and is checked again in every gift's hash, so gifts
        // signed for another request fail. The lambda keeps id, salt and r as they were when
        // signed.
        var r = VHSync.Nonce();
        if (VHSync.e($"{VHSync._gameID}/{id}/{r}" + salt) is not { } sig) return;
        _sync.Get("/get_items/", [VHSync._gameID, VHSync.Segment(id), r, sig], answer =>
        {
            var a = SyncAnswers.Read<VHSyncItemsGetResponse>(answer);
            if (a == null || a.error != null || a.success != "Found" || a.gifts == null) return;
            var items = VHSyncItem.getGifts(a.gifts, r, id, salt);
            // Gifts that are null, addressed to another player or of unknown type count here too:
            // with 3 gifts and 2 passing, it logs 1 and still delivers 2.
            if (items.Count < a.gifts.Count) Log.Warning($"sync: {(a.gifts.Count - items.Count).ToString(System.Globalization.CultureInfo.InvariantCulture)} fetched gifts failed their check and were dropped");
            if (items.Count > 0) callback(items);
        });
    }

    /// <summary>Sends an item to another player; true when the service answers "Sent".</summary>
    public void sendSyncItem(VHSyncItem item, Action<bool> callback)
    {
        var id = VHSync.playerID;
        if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(item.itemTo) || item.itemStr == null)
        {
            callback(false);
            return;
        }
        var type = item.itemType.ToString();
        var r = VHSync.Nonce();
        // The item string is covered by the signature but travels in the form body, not the path.
        if (VHSync.e($"{VHSync._gameID}/{type}/{id}/{item.itemTo}/{r}" + item.itemStr + VHSync.playerSalt) is not { } sig)
        {
            callback(false);
            return;
        }
        _sync.Post("/send_item/", [VHSync._gameID, type, VHSync.Segment(id), VHSync.Segment(item.itemTo), r, sig], [new("itemStr", item.itemStr)], answer =>
        {
            var a = SyncAnswers.Read<VHSyncItemsSendResponse>(answer);
            callback(a is { error: null, success: "Sent" });
        });
    }

    /// <summary>Tells the service the item was handled, so it is not offered again.</summary>
    public void recieveSyncItem(VHSyncItem item, Action<bool, VHSyncItem>? callback = null)
    {
        var id = VHSync.playerID;
        if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(item.itemID))
        {
            callback?.Invoke(false, item);
            return;
        }
        // Unlike the other requests, this reuses the held salt, so repeating an acknowledgement
        // signs identical text until regenSalt runs.
        var s = _salt;
        if (VHSync.e($"{VHSync._gameID}/{id}/{item.itemID}/{s}" + VHSync.playerSalt) is not { } sig)
        {
            callback?.Invoke(false, item);
            return;
        }
        _sync.Get("/receive_item/", [VHSync._gameID, VHSync.Segment(id), VHSync.Segment(item.itemID), s, sig], answer =>
        {
            var a = SyncAnswers.Read<VHSyncItemsSendResponse>(answer);
            // Success here is "Found", not "Sent", although the answer type is shared with
            // sending.
            callback?.Invoke(a is { error: null, success: "Found" }, item);
        });
    }
}
