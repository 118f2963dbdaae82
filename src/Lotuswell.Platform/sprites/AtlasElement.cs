namespace Lotuswell.Platform.Sprites;

/// <summary>A named picture inside an atlas: its rectangle of the texture in pixels (origin top-left, y down).</summary>
public sealed class AtlasElement
{
    internal AtlasElement(string name, Atlas atlas, RectF pixelRect)
    {
        Name = name;
        Atlas = atlas;
        PixelRect = pixelRect;
    }

    /// <summary>The element's name ("Atlases/gui/tap").</summary>
    public string Name { get; }
    /// <summary>The atlas holding it.</summary>
    public Atlas Atlas { get; }
    /// <summary>Rectangle of the texture in pixels, origin top-left.</summary>
    public RectF PixelRect { get; }
    /// <summary>Width in points.</summary>
    public float Width => PixelRect.Width / Atlas.ResourceScale;
    /// <summary>Height in points.</summary>
    public float Height => PixelRect.Height / Atlas.ResourceScale;
}
