/*
 * Turns the words of a scenery name into drawing choices: a colour to paint with, or a yes or no
 * on whether a theme is mentioned. The name is lower-cased and cut into words on each call, and
 * nothing is kept between calls. The colour lookup needs a whole word from its table, while the
 * keyword test is content with a word that begins with the keyword.
 */
using SkiaSharp;

namespace Lotuswell.ArtGen.Scenery;

/// <summary>Colour words in a scenery name ("Red Toadstool", "Jade Rock") and the colours they give.</summary>
public static class Tint
{
    /// <summary>
    /// Words are stored in lower case because names are lower-cased before the exact comparison; a
    /// capital here would never match.
    /// </summary>
    static readonly (string Word, string Hex)[] Words =
    {
        ("red", "#e0453a"), ("ruby", "#d42a4a"), ("rose", "#ee6f8e"), ("heart", "#f0648a"), ("sweetheart", "#f0648a"),
        ("valentine", "#f0648a"), ("cupid", "#f7a7c0"), ("blue", "#4a8fe0"), ("sapphire", "#2f5fd0"), ("bluebell", "#6f7fe6"),
        ("golden", "#f2bf3a"), ("gold", "#f2bf3a"), ("honey", "#f0a830"), ("sun", "#f6c83a"), ("sunflower", "#f6c83a"),
        ("silver", "#c9d2da"), ("platinum", "#dfe6ea"), ("jade", "#4fbf8a"), ("emerald", "#2fb36a"), ("green", "#5fb548"),
        ("amethyst", "#9a5fd6"), ("violet", "#8a62d8"), ("lavender", "#a98ae0"), ("purple", "#8a4fc0"), ("copper", "#cf7a40"),
        ("brass", "#d9a441"), ("terracotta", "#d0764a"), ("clay", "#c98456"), ("grey", "#a7a6a2"), ("slate", "#6f7c86"),
        ("marble", "#eeeae4"), ("pearl", "#f4eee6"), ("opal", "#d6eef0"), ("quartz", "#f0e8f4"), ("moonstone", "#dfe8f6"),
        ("moon", "#dfe8f6"), ("crystal", "#9fe3f0"), ("diamond", "#e6fbff"), ("frost", "#cfefff"), ("brown", "#9a6a44"),
        ("birch", "#efe9dc"), ("orange", "#f08a30"), ("coral", "#f47f6a"), ("starlight", "#fff0a8"), ("celestial", "#6f7fe6"),
        ("galaxy", "#5a48b8"), ("aurora", "#6fe0c0"), ("phoenix", "#f26a2a"), ("dragon", "#3fa35a"), ("stone", "#b0aaa0"),
    };

    /// <summary>The colour a name asks for, or the fallback.</summary>
    public static SKColor Of(string name, SKColor fallback)
    {
        // The name's word order decides, not the table's: "Golden Rose" gives the gold, as
        // "golden" is met first.
        foreach (var w in name.ToLowerInvariant().Split(' ', '_'))
            foreach (var (word, hex) in Words)
                if (w == word) return Col.Hex(hex);
        return fallback;
    }

    public static bool Has(string name, params string[] words)
    {
        // A prefix is enough, so "twig" also finds "Twigs", and hyphens separate words here too.
        var ws = name.ToLowerInvariant().Split(' ', '_', '-');
        return words.Any(k => ws.Any(w => w.StartsWith(k, StringComparison.Ordinal)));
    }

    public static bool Rainbow(string name) => Has(name, "rainbow", "aurora", "opal", "prayer");
}
