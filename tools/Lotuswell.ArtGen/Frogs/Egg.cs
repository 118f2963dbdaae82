/*
 * Paints the egg back to front on a 96-unit square: the jelly with its shadow and rim, then the
 * tadpole, then the gloss. Positions hang off one centre, set 2 below the middle, so moving it
 * moves the whole egg. FrogsCategory scales the canvas by half before calling Draw, so the numbers
 * here are twice the stored pixels.
 */
using SkiaSharp;

namespace Lotuswell.ArtGen.Frogs;

/// <summary>The egg: a glossy jelly ball with a curled tadpole inside. Never tinted.</summary>
public static class Egg
{
    public const int Size = 96;

    public static void Draw(Canvas c)
    {
        float cx = Size / 2f, cy = Size / 2f + 2, r = 36;
        using var jelly = Canvas.Circle(cx, cy, r);
        c.Shadow(jelly, 3, 5, 5, new SKColor(10, 40, 40, 80));
        c.Fill(jelly, Canvas.Radial(new SKPoint(cx - 10, cy - 12), r * 1.3f,
            new[] { new SKColor(250, 255, 252, 235), new SKColor(206, 238, 230, 215), new SKColor(150, 205, 196, 225) },
            new[] { 0f, 0.55f, 1f }));
        c.Stroke(jelly, new SKColor(60, 110, 100, 200), 2.5f);
        // The tadpole, curled round.
        using var body = Canvas.Oval(cx + 2, cy + 2, 15, 13);
        using var tail = new SKPath();
        tail.MoveTo(cx + 14, cy + 4);
        tail.CubicTo(cx + 20, cy + 20, cx - 2, cy + 26, cx - 12, cy + 16);
        // The tail goes down before the body, so the body covers its thick root.
        c.Stroke(tail, new SKColor(52, 44, 38), 6);
        c.Fill(body, Canvas.Radial(new SKPoint(cx - 2, cy - 3), 18, new SKColor(96, 80, 66), new SKColor(38, 30, 26)));
        using var eye = Canvas.Circle(cx - 5, cy - 3, 3.2f);
        c.Fill(eye, SKColors.White);
        using var pupil = Canvas.Circle(cx - 5, cy - 2.5f, 1.6f);
        c.Fill(pupil, new SKColor(20, 16, 14));
        // Gloss.
        using var gloss = Canvas.Oval(cx - 13, cy - 18, 11, 6.5f);
        c.Fill(gloss, new SKColor(255, 255, 255, 200));
        using var gloss2 = Canvas.Circle(cx + 17, cy + 15, 3);
        c.Fill(gloss2, new SKColor(255, 255, 255, 140));
    }
}
