using SkiaSharp;

namespace Lotuswell.ArtGen.Frogs;

/// <summary>The frog's shape in one pose, seen from above with the head up, in a 256 × 256 frame:
/// torso, eye bumps and limbs (joint chains with toes), and their union, the silhouette.</summary>
public sealed class FrogPose
{
    public const int Size = 256;

    /// <summary>One leg: joints with radii, then toes fanning from the last joint.</summary>
    public sealed record Limb(SKPoint[] Joints, float[] Radii, float[] ToeAngles, float[] ToeLengths, float ToeWidth, float PadRadius);

    public required SKPath Torso { get; init; }
    public required SKPoint[] Eyes { get; init; }
    public required float EyeRadius { get; init; }
    public required List<Limb> Limbs { get; init; }
    public required SKPoint Snout { get; init; }
    public required bool IsJumping { get; init; }

    /// <summary>Where the torso's back is (for highlights and pattern placement): centre and half sizes.</summary>
    public required SKRect Back { get; init; }

    SKPath? _silhouette, _limbs;

    public SKPath Silhouette => _silhouette ??= Build();

    /// <summary>The limbs alone (drawn a touch darker, and outlined where they meet the body).</summary>
    public SKPath LimbsPath => _limbs ??= BuildLimbs();

    SKPath Build()
    {
        var all = new SKPath(Torso);
        foreach (var e in Eyes) all = Union(all, Canvas.Circle(e.X, e.Y, EyeRadius));
        return Union(all, new SKPath(LimbsPath));
    }

    SKPath BuildLimbs()
    {
        var all = new SKPath();
        foreach (var limb in Limbs) all = Union(all, LimbPath(limb));
        return all;
    }

    static SKPath Union(SKPath a, SKPath b)
    {
        var r = a.Op(b, SKPathOp.Union) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return r;
    }

    /// <summary>A limb as tapered capsules between joints, with toes ending in round pads.</summary>
    public static SKPath LimbPath(Limb limb)
    {
        var path = new SKPath();
        for (int i = 0; i < limb.Joints.Length - 1; i++)
            path = Union(path, Capsule(limb.Joints[i], limb.Radii[i], limb.Joints[i + 1], limb.Radii[i + 1]));
        var end = limb.Joints[^1];
        if (limb.ToeAngles.Length >= 5)
        {
            // Webbed hind feet: a membrane between the toes, scalloped back between each pair.
            var web = new List<SKPoint> { end };
            for (int t = 0; t < limb.ToeAngles.Length; t++)
            {
                web.Add(Toward(end, limb.ToeAngles[t], limb.ToeLengths[t] * 0.8f));
                if (t + 1 < limb.ToeAngles.Length)
                    web.Add(Toward(end, (limb.ToeAngles[t] + limb.ToeAngles[t + 1]) / 2, (limb.ToeLengths[t] + limb.ToeLengths[t + 1]) * 0.27f));
            }
            path = Union(path, Canvas.Poly(web.ToArray()));
        }
        for (int t = 0; t < limb.ToeAngles.Length; t++)
        {
            var tip = Toward(end, limb.ToeAngles[t], limb.ToeLengths[t]);
            path = Union(path, Capsule(end, limb.ToeWidth * 1.3f, tip, limb.ToeWidth * 0.8f));
            path = Union(path, Canvas.Circle(tip.X, tip.Y, limb.PadRadius));
        }
        return path;
    }

    /// <summary>The toe tips of a limb (for the pads the overlay highlights).</summary>
    public static IEnumerable<SKPoint> ToeTips(Limb limb) =>
        limb.ToeAngles.Select((a, i) => Toward(limb.Joints[^1], a, limb.ToeLengths[i]));

    /// <summary>A point at a distance in a heading: 0 degrees is up the frame, 90 to the right.</summary>
    public static SKPoint Toward(SKPoint p, float degrees, float length)
    {
        float r = degrees * MathF.PI / 180f;
        return new SKPoint(p.X + MathF.Sin(r) * length, p.Y - MathF.Cos(r) * length);
    }

    /// <summary>A tapered capsule between two joints.</summary>
    public static SKPath Capsule(SKPoint a, float ra, SKPoint b, float rb)
    {
        var d = b - a;
        float len = MathF.Max(0.001f, d.Length);
        var n = new SKPoint(-d.Y / len, d.X / len);
        var quad = Canvas.Poly(a + Scale(n, ra), b + Scale(n, rb), b - Scale(n, rb), a - Scale(n, ra));
        var r = Union(Canvas.Circle(a.X, a.Y, ra), Canvas.Circle(b.X, b.Y, rb));
        return Union(r, quad);
    }

    static SKPoint Scale(SKPoint p, float s) => new(p.X * s, p.Y * s);

    static SKPoint M(SKPoint p) => new(Size - p.X, p.Y);

    /// <summary>Right-side limbs mirrored to the left (headings mirror as negatives).</summary>
    static IEnumerable<Limb> Mirrored(Limb right)
    {
        yield return right;
        yield return right with
        {
            Joints = right.Joints.Select(M).ToArray(),
            ToeAngles = right.ToeAngles.Select(a => -a).ToArray(),
        };
    }

    /// <summary>Torso through right-side points from the snout round to the rump, mirrored.</summary>
    static SKPath MirroredTorso(params SKPoint[] right)
    {
        var pts = new List<SKPoint>(right);
        for (int i = right.Length - 2; i >= 1; i--) pts.Add(M(right[i]));
        return Canvas.Smooth(pts);
    }

    static SKPoint P(float x, float y) => new(x, y);

    public static FrogPose Sitting() => new()
    {
        IsJumping = false,
        Torso = MirroredTorso(P(128, 40), P(146, 41), P(162, 49), P(171, 63), P(171, 84), P(176, 108), P(182, 136),
                              P(179, 164), P(166, 186), P(147, 198), P(128, 201)),
        Eyes = new[] { P(95, 64), P(161, 64) },
        EyeRadius = 21,
        Snout = P(128, 42),
        Back = new SKRect(88, 80, 168, 196),
        Limbs = Mirrored(new Limb(new[] { P(163, 104), P(188, 124), P(190, 94) }, new[] { 12f, 9f, 7f },
                    new[] { -20f, 12f, 45f, 78f }, new[] { 15f, 18f, 17f, 13f }, 2.8f, 4.6f))
            // The hind legs folded: a thick thigh reaching forward to the knee, the shin doubling back beside it
            // and the foot resting flat, toes fanned outward.
            .Concat(Mirrored(new Limb(new[] { P(160, 180), P(196, 132), P(206, 196) }, new[] { 22f, 12f, 8.5f },
                    new[] { 45f, 75f, 105f, 135f, 162f }, new[] { 17f, 24f, 27f, 24f, 17f }, 2.8f, 4.4f)))
            .ToList(),
    };

    public static FrogPose Leaping() => new()
    {
        IsJumping = true,
        Torso = MirroredTorso(P(128, 36), P(144, 37), P(158, 45), P(166, 59), P(165, 80), P(168, 104), P(170, 130),
                              P(165, 156), P(153, 176), P(140, 186), P(128, 188)),
        Eyes = new[] { P(98, 59), P(158, 59) },
        EyeRadius = 19,
        Snout = P(128, 38),
        Back = new SKRect(92, 74, 164, 184),
        Limbs = Mirrored(new Limb(new[] { P(158, 96), P(184, 76), P(176, 44) }, new[] { 11f, 8.5f, 6.5f },
                    new[] { -32f, -8f, 16f, 40f }, new[] { 13f, 16f, 15f, 12f }, 2.6f, 4.2f))
            .Concat(Mirrored(new Limb(new[] { P(152, 166), P(190, 184), P(172, 226) }, new[] { 18f, 12f, 8f },
                    new[] { 150f, 168f, 186f, 204f, 222f }, new[] { 15f, 21f, 24f, 21f, 15f }, 2.6f, 4.2f)))
            .ToList(),
    };
}
