using System.Globalization;
using System.Text;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.Core;

/// <summary>The shared toolbox: Unix-second clocks, countdown texts, versions, text filters, colours, screen shape.</summary>
public static partial class VHUtils
{
    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    static Random _random = new(unchecked((int)Clock.UtcTicks));

    /// <summary>The 31 characters of a player code: digits, then the consonants B to Z.</summary>
    public const string VHCodeChars = "0123456789BCDFGHJKLMNPQRSTVWXYZ";

    /// <summary>Punctuation allowed in block-safe text.</summary>
    public const string BlockBonusChars = "*&()!?@#$%-+\"=:;<>";

    public static float PeekPressure = 3f;
    public static float PopPressure = 6.2f;

    /// <summary>
    /// The current screen. A desktop window has no notch, so the safe area is the whole screen;
    /// tests install other shapes.
    /// </summary>
    public static Func<ScreenShape> screenShape = () =>
        new(Director.PixelWidth, Director.PixelHeight, 0, Director.PixelHeight, Director.ScreenHeight);

    // ---- time ----

    /// <summary>Whole seconds from 1970-01-01 UTC; a date of unspecified kind is local time of the clock's zone.</summary>
    public static long ToUnixTimespan(DateTime date)
    {
        // The offset, unlike a zone conversion, never throws for a time skipped by a clock change.
        var utc = date.Kind == DateTimeKind.Utc
            ? date
            : DateTime.SpecifyKind(date - Clock.Zone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified)), DateTimeKind.Utc);
        return (long)(utc - Epoch).TotalSeconds;
    }

    /// <summary>Current Unix seconds. Taken from the universal clock so that the hour a clock change repeats cannot make it jump.</summary>
    public static long now => ToUnixTimespan(Clock.UtcNow);

    /// <summary>Current Unix seconds, from the universal clock.</summary>
    public static long UtcNow => ToUnixTimespan(Clock.UtcNow);

    public static long UtcNowTimestamp => ToUnixTimespan(Clock.UtcNow);

    /// <summary>The local date and time of a Unix timestamp.</summary>
    public static DateTime ConvertFromUnixTimestamp(double seconds)
    {
        var utc = Epoch.AddSeconds(seconds);
        return DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, Clock.Zone), DateTimeKind.Local);
    }

    /// <summary>Whole minutes since 0001-01-01 on the universal clock.</summary>
    public static long GetCurrentMinutesTick() => Clock.UtcTicks / 600000000L;

    // ---- texts ----

    /// <summary>Countdown text: "DONE!", "&lt; 1m", minutes, hours (and minutes), days (and hours).</summary>
    public static string secondsToString(long s)
    {
        var inv = CultureInfo.InvariantCulture;
        if (s < 0) return "DONE!";
        if (s < 60) return "< 1m";
        if (s < 3660) return (s / 60).ToString(inv) + "m";
        if (s < 86460)
        {
            long minutes = s / 60 % 60;
            return minutes == 0
                ? (s / 3600).ToString(inv) + "h"
                : (s / 3600).ToString(inv) + "h " + minutes.ToString(inv) + "m";
        }
        long hours = s / 3600 % 24;
        return hours == 0
            ? (s / 86400).ToString(inv) + "d"
            : (s / 86400).ToString(inv) + "d " + hours.ToString(inv) + "h";
    }

    /// <summary>"1D 0H " style: <paramref name="units"/> parts from the first part above 0; "0S" for nothing.</summary>
    public static string FormatTime(TimeSpan span, int units)
    {
        long[] parts = { span.Days, span.Hours, span.Minutes, span.Seconds };
        string[] suffix = { "D ", "H ", "M ", "S " };
        int first = Array.FindIndex(parts, p => p > 0);
        if (first < 0) return "0S";
        var sb = new StringBuilder();
        for (int i = first; i < parts.Length && i < first + units; i++)
            sb.Append(parts[i].ToString(CultureInfo.InvariantCulture)).Append(suffix[i]);
        return sb.ToString();
    }

    /// <summary>Major × 100 + minor ("1.12.3" gives 112).</summary>
    public static int versionStrToInt(string version)
    {
        var parts = version.Split('.');
        int major = int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        int minor = parts.Length > 1 ? int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture) : 0;
        return major * 100 + minor;
    }

    /// <summary>Keeps what a text input of this kind allows.</summary>
    public static string filterString(string text, VHStringFilterType filter)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder(text.Length);
        switch (filter)
        {
            case VHStringFilterType.None:
                return text;
            case VHStringFilterType.FriendStr:
                foreach (char ch in text.ToUpperInvariant())
                {
                    char c = ch == 'O' ? '0' : ch;
                    if (VHCodeChars.Contains(c)) sb.Append(c);
                }
                break;
            case VHStringFilterType.GroupStr:
            case VHStringFilterType.AlphaNumeric:
                foreach (char c in text)
                    if (char.IsLetterOrDigit(c) || char.IsWhiteSpace(c)) sb.Append(c);
                break;
            case VHStringFilterType.BlockSafe:
                foreach (char c in text.ToUpperInvariant())
                    if (char.IsLetterOrDigit(c) || char.IsWhiteSpace(c) || BlockBonusChars.Contains(c)) sb.Append(c);
                break;
            default:
                return "";
        }
        return sb.ToString();
    }

    /// <summary>The text stored under the key, or the default when it is missing or not a text.</summary>
    public static string DictionaryItem(IDictionary<string, object?> dict, string key, string defaultValue)
        => dict.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    // ---- colour and screen ----

    /// <summary>The colour of 0-255 components with alpha 1.</summary>
    public static Color4 ColorRGB(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    /// <summary>Height / width of at most 1.7.</summary>
    public static bool isTablet => isTabletShape(screenShape());

    public static bool isTabletShape(ScreenShape s) => s.Height / s.Width <= 1.7f;

    /// <summary>The screen is taller than its safe area.</summary>
    public static bool hasNotch => hasNotchShape(screenShape());

    public static bool hasNotchShape(ScreenShape s) => (int)s.Height != (int)s.SafeHeight;

    /// <summary>Share of the screen height below the top of the safe area.</summary>
    public static float SafeScreenHeightPercentageOfScreen
    {
        get { var s = screenShape(); return (s.SafeY + s.SafeHeight) / s.Height; }
    }

    /// <summary>Height in stage points of the band above the safe area.</summary>
    public static float NotchHeight => screenShape().StageHeight * (1f - SafeScreenHeightPercentageOfScreen);

    // ---- random ----

    /// <summary>Reseeds the shared generator (tests).</summary>
    internal static void SeedRandom(int seed) => _random = new Random(seed);

    /// <summary>A signed integer from −2147483648 to 2147483646.</summary>
    public static int rInt() => (int)_random.NextInt64(int.MinValue, int.MaxValue);

    /// <summary><see cref="rInt"/> shifted up by 2147483647 into the unsigned range.</summary>
    public static uint rUInt() => unchecked((uint)(rInt() + int.MaxValue));

    /// <summary>A uniformly chosen element of a non-empty list.</summary>
    public static T rList<T>(IReadOnlyList<T> list) => list[_random.Next(0, list.Count)];

    /// <summary>Diagnostics the game keeps to itself; deliberately discarded.</summary>
    public static void Log(object? message) { }
}
