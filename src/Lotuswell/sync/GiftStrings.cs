using System.Globalization;
using Lotuswell.Core;

namespace Lotuswell.Sync;

/// <summary>The gift string: ":"-separated tokens, the first naming the kind.</summary>
public static class GiftStrings
{
    /// <summary>Kinds only the maker (sender "1") may send.</summary>
    public static readonly IReadOnlySet<string> MakerKinds = new HashSet<string>(StringComparer.Ordinal)
    {
        "coins", "potions", "stamps", "veroderez", "mailbox", "baby", "vip", "lostfound",
    };

    /// <summary>The kind: the first token, or null for no text.</summary>
    public static string? syncTypeStr(string? text) => text == null ? null : text.Split(':')[0];

    /// <summary>Why a gift string of a known kind cannot be honoured (amount or ids not decimal, ids outside the tables); null when it can.</summary>
    public static string? Problem(string? text)
    {
        if (text == null) return "no gift string";
        var t = text.Split(':');
        switch (t[0])
        {
            case "coins" or "potions" or "stamps":
                return t.Length >= 2 && Number(t[1]) is >= 0 ? null : "the amount is not a whole number";
            case "frog":
                if (t.Length < 4 || Number(t[1]) is not { } b || Number(t[2]) is not { } c || Number(t[3]) is not { } p) return "the frog code is not three whole numbers";
                return new LWDNA(b, c, p).isInTables ? null : "the frog code lies outside the tables";
            case "scenery":
                if (t.Length < 2 || Number(t[1]) is not { } s) return "the scenery row is not a whole number";
                return SceneryTable.sceneryInfoWithID(s) != null ? null : "the scenery row is not in the table";
            default:
                return null;
        }
    }

    /// <summary>A decimal integer in the 32-bit range with no sign, spaces or other marks; else null.</summary>
    internal static int? Number(string token) =>
        int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out int v) ? v : null;

    /// <summary>The gift's description in dialogs; "" when it has none.</summary>
    public static string parseSyncStr(string? text)
    {
        if (text == null) return "";
        var t = text.Split(':');
        switch (t[0])
        {
            case "coins": return Amount(t, " coin");
            case "potions": return Amount(t, " potion");
            case "stamps": return Amount(t, " stamp");
            case "veroderez": return "the Completed Veroderez";
            case "mailbox": return "the Express Mailbox";
            case "baby": return "the Babyproof Kit";
            case "vip": return "the VIP package";
            case "lostfound": return "the Lost & Found";
            case "frog" when t.Length >= 4 && Number(t[1]) is { } b && Number(t[2]) is { } c && Number(t[3]) is { } p:
                var dna = new LWDNA(b, c, p);
                return dna.isInTables ? dna.name : "";
            case "scenery" when t.Length >= 2 && Number(t[1]) is { } s:
                return SceneryTable.sceneryInfoWithID(s)?.name ?? "";
            default: return "";
        }
    }

    static string Amount(string[] t, string unit)
    {
        if (t.Length < 2 || Number(t[1]) is not { } n) return "";
        return n.ToString("n0", CultureInfo.InvariantCulture) + unit + (n >= 2 ? "s" : "");
    }
}
