using System.Text.Json;

#pragma warning disable CS0649 // fields are filled by the JSON reader
namespace Lotuswell.Sync;

// The service's answer records, read by field name: a missing key leaves null (or 0), unknown keys are ignored.

public sealed class VHSyncRegisterResponse { public string? player_id, player_ss, error; public int registered; }
public sealed class VHSyncCurrentCheckResponse { public string? success, h, error; public int id; }
public sealed class VHSyncGameSaveResponse { public string? success, h, data, error; public int id; }
public sealed class VHSyncRegisterIDResponse { public string? success, error; }
public sealed class VHSyncVerifyCodeResponse { public string? success, player_id, player_ss, player_email, error; }
public sealed class VHSyncFriendGameSaveResponse { public string? success, h, player_id, data, error; public int id; }
public sealed class VHSyncPlayerDetailsResponse { public string? success, error; public JsonElement? player; }
public sealed class VHSyncItemsGetResponse { public string? success, error; public List<VHSyncItemsGift?>? gifts; }
public sealed class VHSyncItemsSendResponse { public string? success, error; }
public sealed class VHSyncPushResponse { public string? success, error; public int id; }

/// <summary>One waiting item as the service sends it.</summary>
public sealed class VHSyncItemsGift
{
    public string? gift_id, gift_to, gift_from, gift_type, gift_str, h;
    public JsonElement? item_type;
}

/// <summary>Reads answer bodies into their records.</summary>
public static class SyncAnswers
{
    /// <summary>Longest answer body read (a neighbour's compressed save is the largest).</summary>
    public const int MaxBodyChars = 12 * 1024 * 1024;

    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        MaxDepth = 32,
    };

    /// <summary>The record of a successful answer whose body is a JSON object of the right shape, else null.</summary>
    public static T? Read<T>(SyncAnswer answer) where T : class
    {
        if (!answer.Ok || string.IsNullOrEmpty(answer.Body) || answer.Body.Length > MaxBodyChars) return null;
        try
        {
            using var doc = JsonDocument.Parse(answer.Body, new JsonDocumentOptions { MaxDepth = 32 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            return doc.RootElement.Deserialize<T>(Options);
        }
        catch (JsonException) { return null; }
        catch (InvalidOperationException) { return null; }
    }
}
