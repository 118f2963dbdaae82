using System.Text.Json;

namespace Lotuswell.Platform.Backends;

/// <summary>
/// Resources/manifest.json: every image's pixel size and every sound's file, written by the art generator:
/// {"images": {"Atlases/gui/tap": {"w": 64, "h": 64}}, "sounds": {"frog_land": {"file": "Audio/frog_land.wav"}}}.
/// </summary>
public sealed class AssetManifest
{
    /// <summary>Pixel sizes by image name.</summary>
    public Dictionary<string, (int w, int h)> Images { get; } = new(StringComparer.Ordinal);
    /// <summary>Files (relative to Resources) by sound name.</summary>
    public Dictionary<string, string> Sounds { get; } = new(StringComparer.Ordinal);

    /// <summary>Reads a manifest text; a malformed one is a <see cref="FormatException"/> saying where.</summary>
    public static AssetManifest Parse(string json)
    {
        var m = new AssetManifest();
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.TryGetProperty("images", out var images) && images.ValueKind == JsonValueKind.Object)
                foreach (var p in images.EnumerateObject())
                    m.Images[p.Name] = (p.Value.GetProperty("w").GetInt32(), p.Value.GetProperty("h").GetInt32());
            if (root.TryGetProperty("sounds", out var sounds) && sounds.ValueKind == JsonValueKind.Object)
                foreach (var p in sounds.EnumerateObject())
                    m.Sounds[p.Name] = p.Value.TryGetProperty("file", out var f) ? f.GetString() ?? "" : "";
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new FormatException($"Asset manifest is malformed: {e.Message}", e);
        }
        return m;
    }

    /// <summary>Reads a manifest file; a missing file gives an empty manifest.</summary>
    public static AssetManifest Load(string path) => File.Exists(path) ? Parse(File.ReadAllText(path)) : new AssetManifest();
}
