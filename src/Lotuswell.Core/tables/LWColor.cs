using Lotuswell.Platform.Sprites;

namespace Lotuswell.Core;

/// <summary>One row of a colour table. <see cref="color"/> has components in 0..1, alpha 1.</summary>
public sealed class LWColor
{
    public int cid { get; }
    public string name { get; }
    public Color4 color { get; }

    public LWColor(int cid, string name, Color4 color)
    {
        this.cid = cid;
        this.name = name;
        this.color = color;
    }
}
