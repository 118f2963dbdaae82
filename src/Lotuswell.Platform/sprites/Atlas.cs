using Lotuswell.Platform.Backends;

namespace Lotuswell.Platform.Sprites;

/// <summary>
/// A texture and the elements cut from it. Nodes on a stage count as users; an unloaded atlas frees its
/// texture only once no node on a stage uses it any more.
/// </summary>
public sealed class Atlas
{
    readonly Dictionary<string, AtlasElement> _elements = new(StringComparer.Ordinal);
    readonly string _imageType;
    int _users;

    internal Atlas(string name, string imageType, TextureInfo texture, float resourceScale)
    {
        Name = name;
        _imageType = imageType;
        Texture = texture;
        ResourceScale = resourceScale;
        HasTexture = true;
    }

    /// <summary>The atlas's name (the image path).</summary>
    public string Name { get; }
    /// <summary>Where the atlas came from; the image path for single images.</summary>
    public string DataPath => Name;
    /// <summary>The backend texture.</summary>
    public TextureInfo Texture { get; private set; }
    /// <summary>Texture width in pixels.</summary>
    public int Width => Texture.Width;
    /// <summary>Texture height in pixels.</summary>
    public int Height => Texture.Height;
    /// <summary>Pixels per point of the art.</summary>
    public float ResourceScale { get; }
    /// <summary>Whether the texture is in memory.</summary>
    public bool HasTexture { get; private set; }
    /// <summary>Whether the atlas was unloaded from the manager (its texture waits for its last user).</summary>
    public bool IsUnloaded { get; internal set; }
    /// <summary>Nodes on a stage that show this atlas.</summary>
    public int UserCount => _users;
    /// <summary>Whether texture lookups past the edges clamp (true) or repeat.</summary>
    public bool ClampWrap { get; set; }
    /// <summary>The elements by name.</summary>
    public IReadOnlyDictionary<string, AtlasElement> Elements => _elements;

    internal AtlasElement AddElement(string name, RectF pixelRect)
    {
        var e = new AtlasElement(name, this, pixelRect);
        _elements[name] = e;
        return e;
    }

    internal void AddUser()
    {
        _users++;
        // A node kept off stage while its atlas was freed brings the texture back when it returns.
        if (!HasTexture && Director.Backend is { } b)
        {
            Texture = b.LoadTexture(Name, _imageType);
            HasTexture = true;
        }
    }

    internal void RemoveUser()
    {
        if (_users > 0) _users--;
        if (_users == 0 && IsUnloaded) FreeTexture();
    }

    internal void FreeTexture()
    {
        if (!HasTexture) return;
        HasTexture = false;
        Director.Backend?.UnloadTexture(Texture.Id);
    }

    internal void Revive()
    {
        IsUnloaded = false;
    }
}
