using SkiaSharp;

namespace Lotuswell.ArtGen.Frogs;

/// <summary>Draws the tintable body (white and light grey, tinted by multiplying) and the untinted overlay
/// (outline, shading, highlights, eyes, nostrils, mouth) of one pose.</summary>
public static class FrogBody
{
    static readonly SKColor Ink = new(44, 32, 24);

    /// <summary>The body: near-white with a gentle falloff so the tint keeps its colour but gains volume.</summary>
    public static void DrawBase(Canvas c, FrogPose pose)
    {
        var s = pose.Silhouette;
        var back = pose.Back;
        c.Fill(s, Canvas.Radial(new SKPoint(back.MidX, back.MidY - back.Height * 0.15f), 120,
            new[] { SKColors.White, new SKColor(246, 246, 246), new SKColor(222, 222, 222) }, new[] { 0f, 0.6f, 1f }));
        // Limbs a shade darker than the back, so the thighs read apart from the body under any tint.
        c.Sk.Save();
        c.Sk.ClipPath(s, SKClipOperation.Intersect, true);
        c.Fill(pose.LimbsPath, new SKColor(226, 226, 226));
        c.Sk.Restore();
    }

    public enum Eyes { Open, Jumping, Closed }

    public static void DrawOverlay(Canvas c, FrogPose pose, Eyes eyes)
    {
        var sk = c.Sk;
        var s = pose.Silhouette;

        // A soft contact shadow all round, no offset: the frog turns, so its light cannot come from one side.
        sk.Save();
        sk.ClipPath(s, SKClipOperation.Difference, true);
        c.Glow(s, 5, new SKColor(10, 20, 10, 150));
        sk.Restore();

        // Volume: dark rim inside the edge, lighter back.
        c.InnerShade(s, 16, new SKColor(30, 40, 20, 70), 0, 3);
        sk.Save();
        sk.ClipPath(s, SKClipOperation.Intersect, true);
        // Limbs lie over the torso: a wide faint shade, so the thighs read apart without a hard edge or a
        // dark wedge where they join.
        using (var torsoClip = new SKPath(pose.Torso))
        {
            sk.Save();
            sk.ClipPath(torsoClip, SKClipOperation.Intersect, true);
            c.Shadow(pose.LimbsPath, 0, 2, 7, new SKColor(20, 30, 10, 34));
            sk.Restore();
        }
        // The folded hind leg: the shin lies over the thigh, so it casts a soft crease on it.
        foreach (var limb in pose.Limbs.Where(l => l.ToeAngles.Length >= 5 && l.Joints.Length == 3))
        {
            using var shin = FrogPose.Capsule(limb.Joints[1], limb.Radii[1], limb.Joints[2], limb.Radii[2]);
            using var thigh = FrogPose.Capsule(limb.Joints[0], limb.Radii[0], limb.Joints[1], limb.Radii[1]);
            sk.Save();
            sk.ClipPath(thigh, SKClipOperation.Intersect, true);
            sk.ClipPath(shin, SKClipOperation.Difference, true);
            c.Shadow(shin, 0, 1.5f, 3.5f, new SKColor(20, 30, 10, 80));
            sk.Restore();
            sk.Save();
            sk.ClipPath(shin, SKClipOperation.Intersect, true);
            c.InnerShade(shin, 5, new SKColor(255, 255, 255, 50), -1.5f, -1.5f);
            sk.Restore();
        }
        // One soft highlight on the upper back.
        var back = pose.Back;
        using (var hl = Canvas.Oval(back.MidX, back.Top + back.Height * 0.3f, back.Width * 0.32f, back.Height * 0.24f))
            c.Fill(hl, Canvas.Radial(new SKPoint(back.MidX, back.Top + back.Height * 0.3f), back.Width * 0.34f,
                new[] { new SKColor(255, 255, 255, 92), new SKColor(255, 255, 255, 40), new SKColor(255, 255, 255, 0) }, new[] { 0f, 0.5f, 1f }));
        // Glossy pads on the toes.
        foreach (var limb in pose.Limbs)
            foreach (var tip in FrogPose.ToeTips(limb))
                using (var pad = Canvas.Circle(tip.X - 1, tip.Y - 1, limb.PadRadius * 0.45f))
                    c.Fill(pad, new SKColor(255, 255, 255, 120));
        sk.Restore();

        c.Stroke(s, Ink.WithAlpha(215), 3.2f);

        // Nostrils and a small smile on the snout.
        var n = pose.Snout;
        foreach (var dx in new[] { -7f, 7f })
            using (var nostril = Canvas.Oval(n.X + dx, n.Y + 9, 2.2f, 1.6f))
                c.Fill(nostril, Ink.WithAlpha(200));
        using (var mouth = new SKPath())
        {
            mouth.MoveTo(n.X - 15, n.Y + 17);
            mouth.QuadTo(n.X, n.Y + 27, n.X + 15, n.Y + 17);
            c.Stroke(mouth, Ink.WithAlpha(150), 2.2f);
        }

        foreach (var e in pose.Eyes) DrawEye(c, pose, e, eyes);
    }

    static void DrawEye(Canvas c, FrogPose pose, SKPoint e, Eyes eyes)
    {
        float r = pose.EyeRadius;
        float outward = e.X < FrogPose.Size / 2f ? -1 : 1;
        if (eyes == Eyes.Closed)
        {
            // Lid shading and a happy closed-eye arc.
            using var bump = Canvas.Circle(e.X, e.Y, r * 0.9f);
            c.Fill(bump, Canvas.Radial(new SKPoint(e.X - r * 0.3f, e.Y - r * 0.4f), r * 1.2f,
                new SKColor(255, 255, 255, 70), new SKColor(0, 0, 0, 40)));
            using var lid = new SKPath();
            lid.MoveTo(e.X - r * 0.62f, e.Y + r * 0.05f);
            lid.QuadTo(e.X, e.Y - r * 0.55f, e.X + r * 0.62f, e.Y + r * 0.05f);
            c.Stroke(lid, Ink.WithAlpha(230), 3.2f);
            foreach (var k in new[] { -0.45f, 0f, 0.45f })
                using (var lash = new SKPath())
                {
                    var from = new SKPoint(e.X + k * r * 0.9f, e.Y - r * (0.2f - MathF.Abs(k) * 0.45f) + 0.5f);
                    lash.MoveTo(from);
                    lash.LineTo(from.X + k * r * 0.25f, from.Y - r * 0.28f);
                    c.Stroke(lash, Ink.WithAlpha(200), 2f);
                }
            return;
        }
        float er = r * 0.84f;
        using var ball = Canvas.Circle(e.X, e.Y, er);
        c.Shadow(ball, 0, 2, 2.5f, new SKColor(0, 0, 0, 70));
        c.Fill(ball, Canvas.Radial(new SKPoint(e.X - er * 0.3f, e.Y - er * 0.35f), er * 1.5f,
            new[] { SKColors.White, new SKColor(238, 242, 236), new SKColor(196, 204, 196) }, new[] { 0f, 0.55f, 1f }));
        c.Stroke(ball, Ink.WithAlpha(230), 2.4f);
        // Pupil looks forward and a little outward; bigger and rounder mid-leap.
        float pr = eyes == Eyes.Jumping ? er * 0.62f : er * 0.56f;
        var pc = new SKPoint(e.X + outward * er * 0.12f, e.Y - er * (eyes == Eyes.Jumping ? 0.2f : 0.1f));
        using var pupil = Canvas.Oval(pc.X, pc.Y, pr, pr * (eyes == Eyes.Jumping ? 1f : 0.92f));
        c.Fill(pupil, Canvas.Radial(new SKPoint(pc.X, pc.Y + pr * 0.3f), pr,
            new SKColor(70, 52, 40), new SKColor(22, 16, 14)));
        using var glint = Canvas.Circle(pc.X - pr * 0.35f, pc.Y - pr * 0.38f, pr * 0.36f);
        c.Fill(glint, SKColors.White);
        using var glint2 = Canvas.Circle(pc.X + pr * 0.38f, pc.Y + pr * 0.36f, pr * 0.15f);
        c.Fill(glint2, new SKColor(255, 255, 255, 220));
    }
}
