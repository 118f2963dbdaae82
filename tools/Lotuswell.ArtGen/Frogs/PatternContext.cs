using SkiaSharp;

namespace Lotuswell.ArtGen.Frogs;

/// <summary>What a pattern motif draws with: body coordinates that follow the pose (u across the back,
/// -1 left to 1 right; v along it, -1 snout to 1 rump), a seeded generator that gives both frames the
/// same layout, and white/grey fills (the game tints them by multiplying).</summary>
public sealed class PatternContext
{
    public PatternContext(Canvas canvas, FrogPose pose, ulong seed, int variant)
    {
        C = canvas;
        Pose = pose;
        Rng = new Rng(seed);
        Variant = variant;
        var b = pose.Torso.Bounds;
        Top = b.Top;
        Len = b.Height;
        Half = b.Width / 2;
        Cx = b.MidX;
    }

    public Canvas C { get; }
    public FrogPose Pose { get; }
    public Rng Rng { get; }

    /// <summary>0 for the first use of a motif, then 1, 2, ... so repeated motifs still differ.</summary>
    public int Variant { get; }

    public float Top { get; }
    public float Len { get; }
    public float Half { get; }
    public float Cx { get; }

    /// <summary>Pixels per body unit across (about 55 px on the sitting frog).</summary>
    public float K => Half / 55f;

    public float X(float u) => Cx + u * Half;
    public float Y(float v) => Top + (v + 1) / 2 * Len;
    public SKPoint P(float u, float v) => new(X(u), Y(v));

    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Light = new(214, 214, 214);

    public void Fill(SKPath path, float alpha = 1)
    {
        C.Fill(path, SKColors.White.WithAlpha((byte)(255 * alpha)));
        path.Dispose();
    }

    public void Grey(SKPath path, byte v = 214, float alpha = 1)
    {
        C.Fill(path, new SKColor(v, v, v, (byte)(255 * alpha)));
        path.Dispose();
    }

    public void Line(SKPath path, float width, float alpha = 1)
    {
        C.Stroke(path, SKColors.White.WithAlpha((byte)(255 * alpha)), width);
        path.Dispose();
    }

    /// <summary>Points scattered over the back and legs with a minimum spacing (in body units).</summary>
    public List<SKPoint> Scatter(int count, float spacing, float uSpan = 1.7f, float vMin = -0.9f, float vMax = 1.3f)
    {
        var pts = new List<SKPoint>();
        for (int tries = 0; pts.Count < count && tries < count * 40; tries++)
        {
            var p = new SKPoint(Rng.Range(-uSpan, uSpan), Rng.Range(vMin, vMax));
            if (pts.All(q => (q - p).Length >= spacing)) pts.Add(p);
        }
        return pts;
    }
}
