namespace Lotuswell.Core;

public static class StringExt
{
    /// <summary>The first min(length, <paramref name="maxLength"/>) characters; null or empty unchanged.</summary>
    public static string? Truncate(this string? text, uint maxLength)
        => string.IsNullOrEmpty(text) ? text : text[..(int)Math.Min((uint)text.Length, maxLength)];
}
