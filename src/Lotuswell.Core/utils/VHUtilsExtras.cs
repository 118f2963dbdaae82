/*
 * Converts values to and from display and storage text: filtered input, keyed blocks, base-26
 * letters, shortened numbers and hashes. The methods are static and keep no state beyond one
 * shared invariant number format, so results don't depend on the machine's culture and calls need
 * no order.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Lotuswell.Core;

/// <summary>Helpers kept for completeness: nothing in the game calls them yet.</summary>
public static partial class VHUtils
{
    static readonly NumberFormatInfo Grouped = CultureInfo.InvariantCulture.NumberFormat;

    /// <summary>Keeps letters, digits, white space, '-', line feed and backspace; empty gives <paramref name="empty"/>.</summary>
    public static string cleanString(string text, string empty)
    {
        var sb = new StringBuilder();
        foreach (char c in text)
            if (char.IsLetterOrDigit(c) || char.IsWhiteSpace(c) || c == '-' || c == '\n' || c == '\b') sb.Append(c);
        return sb.Length == 0 ? empty : sb.ToString();
    }

    /// <summary>
    /// Gives the same text as Block.Val without a number, so Block.GetBlock can read the value
    /// back; a null value leaves nothing between the markers.
    /// </summary>
    public static string blockStr(string key, object? value) => "[" + key + "]" + value + "[" + key + "]";

    /// <summary>|n| in letters A (0) to Z (25), most significant first.</summary>
    public static string toBase26(long n)
    {
        // Adding 1 before negating keeps long.MinValue from overflowing. The sign is lost.
        ulong v = n < 0 ? (ulong)(-(n + 1)) + 1 : (ulong)n;
        var sb = new StringBuilder();
        // Runs at least once, so 0 gives "A"; 27 leaves remainder 1, then 1, giving "BB".
        do { sb.Insert(0, (char)('A' + (int)(v % 26))); v /= 26; } while (v > 0);
        return sb.ToString();
    }

    public static long fromBase26(string? text)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        long v = 0;
        // Characters aren't checked to be letters, and long texts wrap around.
        foreach (char c in text) v = unchecked(v * 26 + (char.ToUpperInvariant(c) - 'A'));
        return v;
    }

    public static string numAbrvStr(long n)
    {
        string grouped = n.ToString("N0", Grouped);
        if (n < 1000000) return grouped;
        string head = TruncateNumber(grouped);
        return n < 1000000000 ? head + "M" : head + "B";
    }

    /// <summary>
    /// Cuts rather than rounds: "12,345,678" becomes "12,34", then "12.34".
    /// </summary>
    static string TruncateNumber(string grouped) => grouped[..Math.Min(5, grouped.Length)].Replace(',', '.');

    public static string numAbrvStrShortest(long n)
    {
        if (n < 100000) return n.ToString("N0", Grouped);
        // Rounds, unlike numAbrvStr: 123456 gives "123.46K".
        if (n < 1000000) return (n / 1000.0).ToString("F2", Grouped) + "K";
        if (n < 1000000000) return (n / 1000000.0).ToString("F3", Grouped) + "M";
        return (n / 1000000000.0).ToString("F4", Grouped) + "B";
    }

    /// <summary>MD5 of the UTF-8 bytes, 32 lower-case hex digits.</summary>
    public static string CalculateMD5Hash(string text)
        => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static string DeviceID() => "";

    public static int GetIOSMajorVersion() => 0;
}
