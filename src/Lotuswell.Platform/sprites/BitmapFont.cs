using System.Globalization;

namespace Lotuswell.Platform.Sprites;

/// <summary>A bitmap font read from a BMFont text file; its glyphs sit in one atlas element.</summary>
public sealed class BitmapFont
{
    readonly Dictionary<int, FontGlyph> _glyphs = new();
    readonly Dictionary<long, float> _kernings = new();

    BitmapFont(string name, AtlasElement element, float offsetX, float offsetY)
    {
        Name = name;
        Element = element;
        OffsetX = offsetX;
        OffsetY = offsetY;
    }

    /// <summary>The font's name ("gameFont").</summary>
    public string Name { get; }
    /// <summary>The element holding the glyph page.</summary>
    public AtlasElement Element { get; }
    /// <summary>Distance between lines in points.</summary>
    public float LineHeight { get; private set; }
    /// <summary>Distance from a line's top to its baseline in points.</summary>
    public float Base { get; private set; }
    /// <summary>Extra space after every character, in points; writable (the game tightens its font by 1).</summary>
    public float KerningOffset { get; set; }
    /// <summary>Extra space between lines, in points.</summary>
    public float LineHeightOffset { get; set; }
    /// <summary>Horizontal shift of every glyph.</summary>
    public float OffsetX { get; }
    /// <summary>Vertical shift of every glyph (up is positive).</summary>
    public float OffsetY { get; }
    /// <summary>Number of glyphs.</summary>
    public int GlyphCount => _glyphs.Count;

    /// <summary>The glyph of a character code, if the font has one.</summary>
    public bool TryGetGlyph(int id, out FontGlyph glyph) => _glyphs.TryGetValue(id, out glyph);

    /// <summary>The kerning between two characters (0 when none).</summary>
    public float Kerning(int first, int second) =>
        _kernings.TryGetValue(((long)first << 32) | (uint)second, out var k) ? k : 0f;

    /// <summary>Parses BMFont text; a malformed line is a <see cref="FrameworkException"/> naming it.</summary>
    public static BitmapFont Parse(string name, AtlasElement element, string text, float offsetX = 0, float offsetY = 0)
    {
        var font = new BitmapFont(name, element, offsetX, offsetY);
        float scale = element.Atlas.ResourceScale;
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.TrimEnd('\r').Trim();
            if (line.Length == 0) continue;
            var (tag, values) = Tokenize(line);
            try
            {
                switch (tag)
                {
                    case "common":
                        font.LineHeight = Num(values, "lineHeight") / scale;
                        font.Base = Num(values, "base") / scale;
                        break;
                    case "char":
                        var g = new FontGlyph((int)Num(values, "id"), Num(values, "x"), Num(values, "y"),
                            Num(values, "width"), Num(values, "height"), Num(values, "xoffset"), Num(values, "yoffset"),
                            Num(values, "xadvance"));
                        font._glyphs[g.Id] = g;
                        break;
                    case "kerning":
                        long key = ((long)(int)Num(values, "first") << 32) | (uint)(int)Num(values, "second");
                        font._kernings[key] = Num(values, "amount") / scale;
                        break;
                }
            }
            catch (Exception e) when (e is FormatException or KeyNotFoundException or OverflowException)
            {
                throw new FrameworkException($"Font '{name}': bad line {lineNo}: {line}");
            }
        }
        if (font.LineHeight <= 0) throw new FrameworkException($"Font '{name}': no line height (missing 'common' line)");
        return font;
    }

    static float Num(Dictionary<string, string> values, string key) =>
        float.Parse(values[key], NumberStyles.Float, CultureInfo.InvariantCulture);

    static (string tag, Dictionary<string, string> values) Tokenize(string line)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        int i = 0;
        while (i < line.Length && line[i] != ' ') i++;
        string tag = line[..i];
        while (i < line.Length)
        {
            while (i < line.Length && line[i] == ' ') i++;
            int keyStart = i;
            while (i < line.Length && line[i] != '=' && line[i] != ' ') i++;
            string key = line[keyStart..i];
            if (i >= line.Length || line[i] != '=') continue;
            i++;
            string value;
            if (i < line.Length && line[i] == '"')
            {
                int end = line.IndexOf('"', i + 1);
                if (end < 0) end = line.Length;
                value = line[(i + 1)..end];
                i = Math.Min(line.Length, end + 1);
            }
            else
            {
                int start = i;
                while (i < line.Length && line[i] != ' ') i++;
                value = line[start..i];
            }
            if (key.Length > 0) values[key] = value;
        }
        return (tag, values);
    }
}
