using Lotuswell.Platform.Engine;

namespace Lotuswell.Platform.Sprites;

/// <summary>
/// The loaded atlases, their elements and the fonts. An image is an atlas with one element named by its path
/// (Resources/&lt;path&gt;.png). Unloading takes the elements away at once; the texture goes when no node on a
/// stage shows it any more.
/// </summary>
public sealed class AtlasManager
{
    readonly List<Atlas> _atlases = new();
    readonly Dictionary<string, AtlasElement> _elements = new(StringComparer.Ordinal);
    readonly Dictionary<string, BitmapFont> _fonts = new(StringComparer.Ordinal);
    readonly Dictionary<string, Atlas> _retiring = new(StringComparer.Ordinal);

    /// <summary>The name reserved for the framework's built-in white element.</summary>
    public const string WhiteElementName = "_white";

    /// <summary>Image paths the game marks as never to be unloaded (kept for its own bookkeeping).</summary>
    public HashSet<string> NeverUnload { get; } = new(StringComparer.Ordinal);

    /// <summary>Number of loaded atlases.</summary>
    public int atlasCount => _atlases.Count;

    /// <summary>The loaded atlases.</summary>
    public IReadOnlyList<Atlas> Atlases => _atlases;

    /// <summary>Whether an atlas of that name is loaded.</summary>
    public bool IsAtlasLoaded(string name) => FindAtlas(name) != null;

    /// <summary>Loads an image as an atlas with one element of the same name; a loaded one is skipped.</summary>
    public void LoadImage(string imagePath, string imageType = "png")
    {
        if (FindAtlas(imagePath) != null) return;
        // Still shown by a node that has not left yet: take the same texture back.
        if (_retiring.Remove(imagePath, out var old) && old.HasTexture)
        {
            old.Revive();
            Register(old);
            return;
        }
        var backend = Director.Backend ?? throw new FrameworkException("The framework is not started (no backend).");
        var texture = backend.LoadTexture(imagePath, imageType);
        var atlas = new Atlas(imagePath, imageType, texture, Director.ResourceScale);
        atlas.AddElement(imagePath, new RectF(0, 0, texture.Width, texture.Height));
        Register(atlas);
    }

    /// <summary>Adds further elements cut from a loaded atlas (frames of a sheet), by pixel rectangles.</summary>
    public AtlasElement AddElement(string atlasName, string elementName, RectF pixelRect)
    {
        var atlas = FindAtlas(atlasName) ?? throw new FrameworkException($"Couldn't find atlas named '{atlasName}'");
        var e = atlas.AddElement(elementName, pixelRect);
        _elements[elementName] = e;
        return e;
    }

    /// <summary>Unloads every atlas of that name; its texture is freed once nothing on a stage shows it.</summary>
    public void UnloadImage(string imagePath)
    {
        bool removed = false;
        for (int i = _atlases.Count - 1; i >= 0; i--)
        {
            var atlas = _atlases[i];
            if (atlas.Name != imagePath) continue;
            _atlases.RemoveAt(i);
            foreach (var name in atlas.Elements.Keys)
                if (_elements.TryGetValue(name, out var e) && e.Atlas == atlas) _elements.Remove(name);
            atlas.IsUnloaded = true;
            if (atlas.UserCount == 0) atlas.FreeTexture();
            else _retiring[imagePath] = atlas;
            removed = true;
        }
        if (removed) SweepUnused();
    }

    /// <summary>How often unloading asked for unused textures to be dropped (only when something was removed).</summary>
    public int UnusedSweeps { get; private set; }

    void SweepUnused()
    {
        UnusedSweeps++;
        foreach (var key in _retiring.Where(kv => !kv.Value.HasTexture).Select(kv => kv.Key).ToList()) _retiring.Remove(key);
    }

    /// <summary>Lets the runtime reclaim memory (the game calls it before building a big scene).</summary>
    public void UnloadUnreferencedAtlases() => GC.Collect();

    /// <summary>Whether an element of that name is loaded.</summary>
    public bool DoesContainElementWithName(string name) => _elements.ContainsKey(name);

    /// <summary>The loaded element of that name; an unknown name is a <see cref="FrameworkException"/>.</summary>
    public AtlasElement GetElementWithName(string name)
    {
        if (_elements.TryGetValue(name, out var e)) return e;
        string part = LastPathPart(name);
        string? similar = part.Length == 0 ? null : _elements.Keys.FirstOrDefault(k => k.Contains(part, StringComparison.Ordinal));
        throw new FrameworkException(similar == null
            ? "Couldn't find element named '" + name + "'. "
            : "Couldn't find element named '" + name + "'. Did you mean '" + similar + "'? ");
    }

    /// <summary>The element of that name, or null.</summary>
    public AtlasElement? FindElement(string name) => _elements.TryGetValue(name, out var e) ? e : null;

    /// <summary>Loads a BMFont text font (Resources/&lt;configPath&gt;.txt or .fnt) whose glyph page is an element.</summary>
    public void LoadFont(string name, string elementName, string configPath, float offsetX, float offsetY)
    {
        if (!DoesContainElementWithName(elementName)) LoadImage(elementName);
        var element = GetElementWithName(elementName);
        string file = Resources.Exists(configPath + ".txt") ? configPath + ".txt"
            : Resources.Exists(configPath + ".fnt") ? configPath + ".fnt" : configPath;
        _fonts[name] = BitmapFont.Parse(name, element, Resources.LoadText(file), offsetX, offsetY);
    }

    /// <summary>Adds a font parsed elsewhere (tests).</summary>
    public void AddFont(BitmapFont font) => _fonts[font.Name] = font;

    /// <summary>The loaded font; an unknown name is a <see cref="FrameworkException"/>.</summary>
    public BitmapFont GetFontWithName(string name) =>
        _fonts.TryGetValue(name, out var f) ? f : throw new FrameworkException("Couldn't find font named '" + name + "'");

    internal void Clear()
    {
        foreach (var a in _atlases) a.FreeTexture();
        foreach (var a in _retiring.Values) a.FreeTexture();
        _atlases.Clear();
        _elements.Clear();
        _fonts.Clear();
        _retiring.Clear();
        NeverUnload.Clear();
    }

    Atlas? FindAtlas(string name)
    {
        foreach (var a in _atlases) if (a.Name == name) return a;
        return null;
    }

    void Register(Atlas atlas)
    {
        _atlases.Add(atlas);
        foreach (var (name, e) in atlas.Elements) _elements[name] = e;
    }

    static string LastPathPart(string name)
    {
        int slash = name.LastIndexOf('\\');
        if (slash < 0) slash = name.LastIndexOf('/');
        string part = name[(slash + 1)..];
        int dot = part.IndexOf('.');
        return dot >= 0 ? part[..dot] : part;
    }
}
