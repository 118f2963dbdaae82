namespace Lotuswell.Core;

/// <summary>Keyed markers "[key7]" around a value inside a larger text.</summary>
public static class Block
{
    public static string Start(string key, int number = int.MinValue)
        => "[" + key + (number == int.MinValue ? "" : number.ToString(System.Globalization.CultureInfo.InvariantCulture)) + "]";

    public static string End(string key, int number = int.MinValue) => Start(key, number);

    public static string Val(string key, object? value, int number = int.MinValue)
        => Start(key, number) + value + End(key, number);

    /// <summary>The text between the first two markers of the key and number, or null with fewer than two.</summary>
    public static string? GetBlock(string text, string key, int number = int.MinValue)
    {
        string marker = Start(key, number);
        int a = text.IndexOf(marker, StringComparison.Ordinal);
        if (a < 0) return null;
        int from = a + marker.Length;
        int b = text.IndexOf(marker, from, StringComparison.Ordinal);
        return b < 0 ? null : text[from..b];
    }

    public static bool HasBlock(string text, string key, int number = int.MinValue) => GetBlock(text, key, number) != null;
}
