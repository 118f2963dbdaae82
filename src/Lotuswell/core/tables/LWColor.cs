using System.Numerics;

namespace Lotuswell.Core;

/// <summary>One row of a colour table. <see cref="color"/> is red, green, blue, alpha in 0..1 (X, Y, Z, W).</summary>
public sealed class LWColor
{
    public int cid { get; }
    public string name { get; }
    public Vector4 color { get; }

    public LWColor(int cid, string name, Vector4 color)
    {
        this.cid = cid;
        this.name = name;
        this.color = color;
    }
}
