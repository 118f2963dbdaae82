using System.Globalization;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.Scenes;

/// <summary>
/// The colour of the canopy's shade for each background, from the table the art generator writes after
/// measuring every scene ("stem,red,green,blue"). A background with no row, or no table at all, gets the
/// neutral shade.
/// </summary>
public sealed class CanopyShade
{
    public const string ResourceName = "Text/canopyShades.csv";

    /// <summary>The cool neutral shade for backgrounds the table does not know.</summary>
    public static readonly Color4 Neutral = new(16 / 255f, 26 / 255f, 32 / 255f);

    readonly Dictionary<string, Color4> _shades;

    CanopyShade(Dictionary<string, Color4> shades) => _shades = shades;

    /// <summary>The shade for a background image stem.</summary>
    public Color4 For(string? imageStem) =>
        imageStem != null && _shades.TryGetValue(imageStem, out var c) ? c : Neutral;

    /// <summary>Stems with a shade of their own.</summary>
    public IReadOnlyCollection<string> Stems => _shades.Keys;

    /// <summary>Reads the shipped table; a missing one is logged and every background gets the neutral shade.</summary>
    public static CanopyShade Load()
    {
        if (!Resources.Exists(ResourceName))
        {
            Log.Warning($"{ResourceName} not found; the canopy keeps its neutral shade");
            return new CanopyShade(new Dictionary<string, Color4>(StringComparer.Ordinal));
        }
        return Parse(Resources.LoadText(ResourceName), ResourceName);
    }

    /// <summary>Reads a table; a bad row is logged with its line number and skipped, the rest still count.</summary>
    public static CanopyShade Parse(string text, string source)
    {
        var shades = new Dictionary<string, Color4>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (int i = 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0) continue;
            var cols = line.Split(',');
            if (cols.Length != 4 || cols[0].Length == 0 || !TryByte(cols[1], out var r) || !TryByte(cols[2], out var g) || !TryByte(cols[3], out var b))
            {
                Log.Warning($"{source} line {(i + 1).ToString(CultureInfo.InvariantCulture)}: expected stem,red,green,blue (0-255), got \"{line}\"; skipped");
                continue;
            }
            shades[cols[0]] = new Color4(r / 255f, g / 255f, b / 255f);
        }
        return new CanopyShade(shades);
    }

    static bool TryByte(string s, out byte v) => byte.TryParse(s.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out v);
}
