namespace Lotuswell.Platform.Engine;

/// <summary>Thrown when a resource the game asks for by name is not shipped.</summary>
public sealed class ResourceNotFoundException(string name, string path)
    : Exception($"Resource '{name}' not found (looked for {path})")
{
    public string Name { get; } = name;
}

/// <summary>
/// Text and bytes shipped with the game, by the names the game uses ("Text/baseColors.csv",
/// "Text/awards", "Atlases/gui/tap"). Names are case-sensitive and cannot leave the Resources folder.
/// </summary>
public static class Resources
{
    static string _root = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The folder resources are read from.</summary>
    public static string Root { get => _root; set => _root = Path.GetFullPath(value); }

    /// <summary>The full path of a resource file, or null when the name would leave the folder.</summary>
    public static string? PathOf(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('\0') || Path.IsPathRooted(name)) return null;
        var full = Path.GetFullPath(Path.Combine(_root, name));
        var root = _root.EndsWith(Path.DirectorySeparatorChar) ? _root : _root + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>Whether a resource of this exact name (with its extension) exists.</summary>
    public static bool Exists(string name) => PathOf(name) is { } p && File.Exists(p);

    /// <summary>The text of a resource; a missing one is a <see cref="ResourceNotFoundException"/> naming it.</summary>
    public static string LoadText(string name)
    {
        var path = PathOf(name) ?? throw new ResourceNotFoundException(name, "(outside Resources)");
        if (!File.Exists(path)) throw new ResourceNotFoundException(name, path);
        return File.ReadAllText(path);
    }

    /// <summary>The bytes of a resource; a missing one is a <see cref="ResourceNotFoundException"/> naming it.</summary>
    public static byte[] LoadBytes(string name)
    {
        var path = PathOf(name) ?? throw new ResourceNotFoundException(name, "(outside Resources)");
        if (!File.Exists(path)) throw new ResourceNotFoundException(name, path);
        return File.ReadAllBytes(path);
    }
}
