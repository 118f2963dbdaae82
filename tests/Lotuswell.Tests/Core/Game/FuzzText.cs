using System.Text;

namespace Lotuswell.Tests.Core.Game;

/// <summary>Small seeded damage to a text, as a disk, a proxy or a careless hand would do it.</summary>
internal static class FuzzText
{
    static readonly string[] Odd =
    [
        "", "-1", "0", "2147483648", "-2147483649", "99999999999999999999", "1e400", "1.5", "NaN", "null", "true",
        "\"x\"", "[]", "{}", "[[[]]]", "\\ud800", "\u00e9", "\u0000", ",", ":", "\r", "\n", "\"", "\\",
    ];

    /// <summary>
    /// One to four edits: characters replaced, dropped, doubled or inserted, a run cut out, an odd token put
    /// in, a number grown out of range, a line blanked, or the text cut short.
    /// </summary>
    public static (string Kind, string Text) Mutate(string text, Random random, string alphabet)
    {
        var b = new StringBuilder(text);
        var kinds = new List<string>();
        for (int n = 1 + random.Next(4); n > 0; n--)
        {
            if (b.Length == 0) break;
            int at = random.Next(b.Length);
            switch (random.Next(9))
            {
                case 0: b[at] = alphabet[random.Next(alphabet.Length)]; kinds.Add("replaced"); break;
                case 1: b.Remove(at, 1); kinds.Add("dropped"); break;
                case 2: b.Insert(at, b[at]); kinds.Add("doubled"); break;
                case 3: b.Insert(at, alphabet[random.Next(alphabet.Length)]); kinds.Add("inserted"); break;
                case 4: b.Remove(at, Math.Min(b.Length - at, 1 + random.Next(40))); kinds.Add("run cut"); break;
                case 5: b.Insert(at, Odd[random.Next(Odd.Length)]); kinds.Add("odd token"); break;
                case 6:
                    // A digit changed where there is one: a number in range becomes one out of it.
                    int digit = IndexOfDigit(b, at);
                    if (digit >= 0) { b.Insert(digit, random.Next(3) == 0 ? "-" : "9999"); kinds.Add("number grown"); }
                    break;
                case 7:
                    // A line's bytes zeroed or blanked, the line ends left where they were.
                    int start = at, end = at;
                    while (start > 0 && b[start - 1] != '\n') start--;
                    while (end < b.Length && b[end] != '\n') end++;
                    b.Remove(start, end - start);
                    if (random.Next(2) == 0) b.Insert(start, " ");
                    kinds.Add("line blanked");
                    break;
                default: b.Length = at; kinds.Add("cut short"); break;
            }
        }
        return (string.Join("+", kinds), b.ToString());
    }

    static int IndexOfDigit(StringBuilder b, int from)
    {
        for (int i = 0; i < b.Length; i++)
        {
            int at = (from + i) % b.Length;
            if (char.IsAsciiDigit(b[at])) return at;
        }
        return -1;
    }
}
