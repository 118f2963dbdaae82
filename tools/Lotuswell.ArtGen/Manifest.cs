/*
 * Turns the lists of drawn images and sounds into JSON text and back. Format builds the text by
 * hand, one entry to a line in the dictionaries' sorted order, so equal content gives equal text.
 * Read parses such text and adds what it finds to dictionaries the caller owns.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Lotuswell.ArtGen;

/// <summary>The manifest format: {"images": {name: {"w", "h"}}, "sounds": {name: {"file"}}}.</summary>
public static class Manifest
{
    public static string Format(SortedDictionary<string, (int W, int H)> images, SortedDictionary<string, string> sounds)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"images\": {");
        var first = true;
        foreach (var (name, (w, h)) in images)
        {
            // The separator goes before an entry, not after it, so the last entry has no trailing
            // comma, which JSON forbids.
            sb.Append(first ? "\n" : ",\n");
            first = false;
            sb.Append("    ").Append(JsonSerializer.Serialize(name)).Append(": {\"w\": ")
              .Append(w.ToString(CultureInfo.InvariantCulture)).Append(", \"h\": ")
              .Append(h.ToString(CultureInfo.InvariantCulture)).Append('}');
        }
        // With no entries, first is still true and the braces close on the same line as {}.
        sb.Append(first ? "},\n" : "\n  },\n");
        sb.Append("  \"sounds\": {");
        first = true;
        foreach (var (name, file) in sounds)
        {
            sb.Append(first ? "\n" : ",\n");
            first = false;
            sb.Append("    ").Append(JsonSerializer.Serialize(name)).Append(": {\"file\": ")
              .Append(JsonSerializer.Serialize(file)).Append('}');
        }
        sb.Append(first ? "}\n}\n" : "\n  }\n}\n");
        return sb.ToString();
    }

    /// <summary>
    /// Entries are merged in: a name already present is overwritten and other names stay. A missing
    /// section is skipped, but an entry without its w, h or file property throws.
    /// </summary>
    public static void Read(string json, SortedDictionary<string, (int W, int H)> images, SortedDictionary<string, string> sounds)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.TryGetProperty("images", out var im))
            foreach (var p in im.EnumerateObject())
                images[p.Name] = (p.Value.GetProperty("w").GetInt32(), p.Value.GetProperty("h").GetInt32());
        if (doc.RootElement.TryGetProperty("sounds", out var so))
            foreach (var p in so.EnumerateObject())
                sounds[p.Name] = p.Value.GetProperty("file").GetString() ?? "";
    }
}
