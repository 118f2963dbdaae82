/*
 * Draws interface pictures on a Canvas as vector shapes, with nearly all lengths written as
 * fractions of one size, so a picture scales from a single number. A drawing method builds its
 * paths around (cx, cy), with y growing downwards, and paints from back to front: usually shadow,
 * fill, outline, then details, so the order of statements decides what covers what. Methods that
 * rotate or clip c.Sk pair each Save with a Restore, which gives the caller its canvas state back.
 * LotusShape, ArrowRight and PadShape instead return a new path that the caller must dispose. Some
 * pictures reuse others, such as the frog face inside the stamp. No state is kept between calls.
 */
using SkiaSharp;

namespace Lotuswell.ArtGen.Gui;

/// <summary>Small pictures the interface is made of (coin, stamp, potion, gift, frog face, ...), each drawn
/// centred on a point at a nominal size s (about the width of the picture).</summary>
public static class Icons
{
    /// <summary>
    /// Used for the potion's cork. The flag pole repeats the same hex value as a literal, so a
    /// change here does not reach it.
    /// </summary>
    static readonly SKColor Outline = Col.Hex("#4a2f1c");

    /// <summary>
    /// The coin's thickness comes from two offset shapes: a darker oval set lower, then the bright
    /// face over it. With s = 100, r is 50, the oval reaches 53.5 below the centre and the face 48,
    /// so a dark crescent of about 5.5 stays visible at the bottom, while at the top the face
    /// covers the oval.
    /// </summary>
    public static void Coin(Canvas c, float cx, float cy, float s)
    {
        float r = s / 2;
        using var edge = Canvas.Oval(cx, cy + r * 0.09f, r, r * 0.98f);
        c.Shadow(edge, 0, r * 0.08f, r * 0.1f + 1, Col.Alpha(SKColors.Black, 0.3f));
        c.Fill(edge, Col.Hex("#c47a12"));
        // The floor keeps the outline visible on small icons: 4% of s drops below 1.5 once s is
        // under 37.5. The same pattern recurs below with other fractions and floors, so small
        // icons get relatively heavier lines.
        c.Stroke(edge, Col.Hex("#7a4506"), Math.Max(1.5f, s * 0.04f));
        using var face = Canvas.Circle(cx, cy, r * 0.96f);
        c.Fill(face, Canvas.Linear(new SKPoint(cx - r, cy - r), new SKPoint(cx + r, cy + r), Col.Hex("#fff0a0"), Col.Hex("#f7c531"), Col.Hex("#e49a1c")));
        c.Stroke(face, Col.Hex("#a96310"), Math.Max(1.5f, s * 0.04f));
        using var inner = Canvas.Circle(cx, cy, r * 0.68f);
        c.Stroke(inner, Col.Alpha(Col.Hex("#b8730f"), 0.8f), Math.Max(1, s * 0.035f));
        // A lotus mark embossed in the middle.
        using var mark = LotusShape(cx, cy + r * 0.05f, r * 0.95f);
        c.Fill(mark, Col.Alpha(Col.Hex("#c9800f"), 0.85f));
        c.Highlight(new SKRect(cx - r, cy - r, cx + r, cy + r), 0.6f);
    }

    /// <summary>Three petals, a simple lotus mark.</summary>
    public static SKPath LotusShape(float cx, float cy, float s)
    {
        // Collects the three petals as separate closed contours and hands the path to the caller,
        // who must dispose it; Coin does so with a using.
        var p = new SKPath();
        // Builds one teardrop with its base at the origin and its tip at (0, -len), so it points
        // up before rotation. The two curves mirror each other through wid, which sets control
        // points and not the true width.
        void Petal(float ang, float len, float wid)
        {
            using var one = new SKPath();
            one.MoveTo(0, 0);
            one.CubicTo(-wid, -len * 0.35f, -wid * 0.6f, -len * 0.8f, 0, -len);
            one.CubicTo(wid * 0.6f, -len * 0.8f, wid, -len * 0.35f, 0, 0);
            one.Close();
            // Concat applies its second matrix first: the petal turns about its own base and is
            // then moved to the shared pivot at cy + 0.22s. Swapping the two would swing the pivot
            // around the origin. For s = 100 and ang = 42, the tip goes from (0, -45) to about
            // (30, -33), then ends at (30, -11) relative to the centre.
            one.Transform(SKMatrix.Concat(SKMatrix.CreateTranslation(cx, cy + s * 0.22f), SKMatrix.CreateRotationDegrees(ang)));
            // AddPath copies the contour into p, so the temporary path can be disposed when the
            // local function returns.
            p.AddPath(one);
        }
        Petal(0, s * 0.55f, s * 0.2f);
        Petal(-42, s * 0.45f, s * 0.17f);
        Petal(42, s * 0.45f, s * 0.17f);
        return p;
    }

    public static void CoinStack(Canvas c, float cx, float cy, float s)
    {
        // Counts down so that the front coin is painted last. For s = 100 the centres are (16,
        // -12), then (0, -4), then (-16, 12) relative to (cx, cy), each coin 72 wide. The extra
        // lift for i == 1 breaks the straight line, so the stack looks less regular.
        for (int i = 2; i >= 0; i--) Coin(c, cx + (i - 1) * s * 0.16f, cy + s * 0.12f - i * s * 0.12f + (i == 1 ? -s * 0.04f : 0), s * 0.72f);
    }

    /// <summary>A postage stamp with a perforated edge and a frog-green picture.</summary>
    public static void Stamp(Canvas c, float cx, float cy, float s, float rotDeg = -8)
    {
        // This outer Save holds the tilt for the whole stamp. All coordinates below are written as
        // if the stamp stood upright, and the rotation about the centre tilts them together.
        c.Sk.Save();
        c.Sk.RotateDegrees(rotDeg, cx, cy);
        float w = s * 0.84f, h = s;
        var r = new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2);
        using var edge = new SKPath();
        edge.AddRect(r);
        float hole = s * 0.055f;
        using var holes = new SKPath();
        // Holes are centred on the edges, so half of each circle bites into the paper. For s = 100
        // the radius is 5.5, the first hole sits 8.8 from the corner and the step is 17.05, which
        // gives five holes along the 84-wide top and six along the 100-high side. The upper limit
        // stops a hole from being centred within one radius of the far corner. With s = 0 the
        // edges coincide and neither loop runs.
        for (float x = r.Left + hole * 1.6f; x < r.Right - hole; x += hole * 3.1f) { holes.AddCircle(x, r.Top, hole); holes.AddCircle(x, r.Bottom, hole); }
        for (float y = r.Top + hole * 1.6f; y < r.Bottom - hole; y += hole * 3.1f) { holes.AddCircle(r.Left, y, hole); holes.AddCircle(r.Right, y, hole); }
        // The perforation is cut out of the shape itself and not painted over, so the background
        // shows through the holes, and the fill and outline below follow the bites.
        using var paper = edge.Op(holes, SKPathOp.Difference);
        c.Shadow(paper, s * 0.02f, s * 0.04f, s * 0.04f + 1, Col.Alpha(SKColors.Black, 0.35f));
        c.Fill(paper, Col.Hex("#fffaf0"));
        c.Stroke(paper, Col.Hex("#9c7a52"), Math.Max(1, s * 0.025f));
        // Negative amounts shrink the rectangle on both sides: for s = 100 the picture is 84 - 2 ×
        // 13.44 = 57.12 wide and 100 - 28 = 72 high.
        var pic = SKRect.Inflate(r, -w * 0.16f, -h * 0.14f);
        using var picPath = Canvas.RoundRect(pic, s * 0.03f);
        // The two points share an x, so the colour changes only from top to bottom and the value
        // of x does not matter. The other vertical and horizontal gradients here use 0 for the
        // idle axis in the same way.
        c.Fill(picPath, Canvas.Linear(new SKPoint(0, pic.Top), new SKPoint(0, pic.Bottom), Col.Hex("#7fd3e0"), Col.Hex("#2d93a8")));
        c.Sk.Save();
        // The clip lets the scenery be larger than the picture. The hill is wider than the frame
        // and centred below its bottom edge, so just its top, a quarter of the picture's height,
        // shows as ground.
        c.Sk.ClipPath(picPath, SKClipOperation.Intersect, true);
        using (var hill = Canvas.Oval(pic.MidX, pic.Bottom + pic.Height * 0.1f, pic.Width * 0.75f, pic.Height * 0.35f)) c.Fill(hill, Col.Leaf);
        FrogFace(c, pic.MidX, pic.MidY + pic.Height * 0.12f, pic.Width * 0.62f, Col.Hex("#6cc24a"), false);
        c.Sk.Restore();
        // Stroked after the inner Restore, because the clip would cut off the outer half of this
        // line. The rotation is still active here, so the frame tilts with the stamp.
        c.Stroke(picPath, Col.Hex("#c9574a"), Math.Max(1, s * 0.03f));
        c.Sk.Restore();
    }

    /// <summary>A round potion flask with a cork and a glowing purple liquid.</summary>
    public static void Potion(Canvas c, float cx, float cy, float s, SKColor? liquid = null)
    {
        var liq = liquid ?? Col.Hex("#b455e0");
        // The icon's centre is not the flask's: the round body is centred at by, below cy, to
        // leave room for the neck and cork above.
        float r = s * 0.34f, by = cy + s * 0.14f;
        using var flask = new SKPath();
        flask.AddCircle(cx, by, r);
        var neck = new SKRect(cx - s * 0.11f, cy - s * 0.36f, cx + s * 0.11f, by - r * 0.6f);
        flask.AddRoundRect(neck, s * 0.03f, s * 0.03f);
        // Circle and neck overlap, and Simplify merges them into one outline; without it the
        // stroke would draw the circle's arc across the neck. Simplify gives null when it fails,
        // and the fallback is a copy, so glass and flask remain separate objects for their two
        // disposals.
        using var glass = flask.Simplify() ?? new SKPath(flask);
        c.Shadow(glass, s * 0.02f, s * 0.05f, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.35f));
        c.Fill(glass, Col.Alpha(Col.Hex("#e8f6ff"), 0.85f));
        c.Sk.Save();
        c.Sk.ClipPath(glass, SKClipOperation.Intersect, true);
        using (var l = new SKPath())
        {
            // The rectangle runs 2 units past the flask on the sides and bottom and relies on the
            // clip for its round shape. Its top edge is the liquid's surface, a quarter radius
            // above the body's centre; for s = 100 that is 8.5 above it.
            l.AddRect(new SKRect(cx - r - 2, by - r * 0.25f, cx + r + 2, by + r + 2));
            c.Fill(l, Canvas.Linear(new SKPoint(0, by - r * 0.3f), new SKPoint(0, by + r), Col.Lighten(liq, 0.35f), Col.Darken(liq, 0.25f)));
        }
        using (var bub = Canvas.Circle(cx + r * 0.3f, by + r * 0.3f, r * 0.12f)) c.Fill(bub, Col.Alpha(SKColors.White, 0.55f));
        using (var bub = Canvas.Circle(cx - r * 0.25f, by + r * 0.5f, r * 0.08f)) c.Fill(bub, Col.Alpha(SKColors.White, 0.5f));
        c.Sk.Restore();
        // Drawn once the clip is gone, so the line keeps its full width and covers the edge where
        // the liquid meets the glass.
        c.Stroke(glass, Col.Hex("#4b3a6b"), Math.Max(1.5f, s * 0.035f));
        using (var shine = new SKPath())
        {
            // Skia measures angles clockwise from the right, with 270 at the top, so 200 plus a
            // sweep of 60 puts the shine on the upper left of the glass.
            shine.AddArc(new SKRect(cx - r * 0.75f, by - r * 0.75f, cx + r * 0.75f, by + r * 0.75f), 200, 60);
            c.Stroke(shine, Col.Alpha(SKColors.White, 0.8f), s * 0.045f);
        }
        // The cork ends at cy - 0.33s while the neck begins at cy - 0.36s, so they overlap
        // slightly. Painting the cork last hides the neck's top outline and makes it look plugged
        // in.
        var cork = new SKRect(cx - s * 0.13f, cy - s * 0.47f, cx + s * 0.13f, cy - s * 0.33f);
        using var corkPath = Canvas.RoundRect(cork, s * 0.035f);
        c.Fill(corkPath, Canvas.Linear(new SKPoint(0, cork.Top), new SKPoint(0, cork.Bottom), Col.Hex("#d9a66a"), Col.Hex("#9b6a36")));
        c.Stroke(corkPath, Outline, Math.Max(1, s * 0.03f));
    }

    /// <summary>A wrapped gift box with a ribbon and bow, seen slightly from the front.</summary>
    public static void Gift(Canvas c, float cx, float cy, float s, SKColor box, SKColor ribbon)
    {
        float w = s * 0.78f, h = s * 0.56f;
        // Body and lid overlap on purpose. For s = 100, h is 56, the body starts 5.6 above the
        // centre and the lid ends 1.1 above it, so no gap opens between them. The lid also stands
        // out 0.04s on each side.
        var body = new SKRect(cx - w / 2 + s * 0.04f, cy - h * 0.1f, cx + w / 2 - s * 0.04f, cy + h * 0.8f);
        var lid = new SKRect(cx - w / 2, cy - h * 0.32f, cx + w / 2, cy - h * 0.02f);
        float ow = Math.Max(1.5f, s * 0.03f);
        var outline = Col.Darken(box, 0.55f);
        using (var bp = Canvas.RoundRect(body, s * 0.04f))
        {
            c.Shadow(bp, 0, s * 0.04f, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.35f));
            c.Fill(bp, Canvas.Linear(new SKPoint(body.Left, 0), new SKPoint(body.Right, 0), Col.Lighten(box, 0.15f), Col.Darken(box, 0.15f)));
            c.Stroke(bp, outline, ow);
        }
        using (var rb = new SKPath())
        {
            rb.AddRect(new SKRect(cx - s * 0.07f, body.Top, cx + s * 0.07f, body.Bottom));
            c.Fill(rb, Canvas.Linear(new SKPoint(cx - s * 0.07f, 0), new SKPoint(cx + s * 0.07f, 0), Col.Lighten(ribbon, 0.25f), ribbon));
            c.Stroke(rb, Col.Darken(ribbon, 0.5f), ow * 0.7f);
        }
        // Bow: two loops and a knot.
        foreach (int side in new[] { -1, 1 })
        {
            // One curve leaves the knot point and returns to it, and side mirrors it for the other
            // loop. The base lies 0.02s below the lid's top edge, so the lid, painted next, hides
            // where the loops meet; drawing the bow after the lid would expose that seam.
            using var loop = new SKPath();
            loop.MoveTo(cx, lid.Top + s * 0.02f);
            loop.CubicTo(cx + side * s * 0.32f, lid.Top - s * 0.3f, cx + side * s * 0.36f, lid.Top + s * 0.02f, cx, lid.Top + s * 0.02f);
            loop.Close();
            c.Fill(loop, Canvas.Linear(new SKPoint(cx, lid.Top - s * 0.25f), new SKPoint(cx, lid.Top), Col.Lighten(ribbon, 0.3f), Col.Darken(ribbon, 0.1f)));
            c.Stroke(loop, Col.Darken(ribbon, 0.5f), ow);
        }
        using (var lp = Canvas.RoundRect(lid, s * 0.04f))
        {
            c.Fill(lp, Canvas.Linear(new SKPoint(0, lid.Top), new SKPoint(0, lid.Bottom), Col.Lighten(box, 0.3f), box));
            c.Stroke(lp, outline, ow);
        }
        using (var rl = new SKPath())
        {
            // Slightly wider than the ribbon on the body (0.075s against 0.07s to each side),
            // which makes the lid's strip appear to stand in front of the lower one.
            rl.AddRect(new SKRect(cx - s * 0.075f, lid.Top, cx + s * 0.075f, lid.Bottom));
            c.Fill(rl, Col.Lighten(ribbon, 0.15f));
            c.Stroke(rl, Col.Darken(ribbon, 0.5f), ow * 0.7f);
        }
        // Must follow both the loops and the lid's ribbon, since it covers the place where they
        // join.
        using (var knot = Canvas.Oval(cx, lid.Top, s * 0.075f, s * 0.06f))
        {
            c.Fill(knot, Col.Lighten(ribbon, 0.2f));
            c.Stroke(knot, Col.Darken(ribbon, 0.5f), ow);
        }
        c.Highlight(new SKRect(lid.Left, lid.Top, lid.Right, body.Bottom), 0.3f);
    }

    /// <summary>A friendly frog face from the front: round head, two eye domes, smile.</summary>
    public static void FrogFace(Canvas c, float cx, float cy, float s, SKColor skin, bool shadow = true)
    {
        float ow = Math.Max(1.2f, s * 0.035f);
        var dark = Col.Darken(skin, 0.55f);
        // A wide oval for the face and two circles for the eye domes, merged as in Potion so that
        // no outline runs between eyes and head. The picture reaches from cy - 0.38s to cy +
        // 0.36s, so it is less tall than wide.
        using var head = new SKPath();
        head.AddOval(new SKRect(cx - s * 0.5f, cy - s * 0.22f, cx + s * 0.5f, cy + s * 0.36f));
        head.AddCircle(cx - s * 0.25f, cy - s * 0.2f, s * 0.18f);
        head.AddCircle(cx + s * 0.25f, cy - s * 0.2f, s * 0.18f);
        using var shape = head.Simplify() ?? new SKPath(head);
        // Stamp passes false, because there the frog is part of a printed picture and should not
        // cast a shadow of its own.
        if (shadow) c.Shadow(shape, 0, s * 0.04f, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.3f));
        c.Fill(shape, Canvas.Linear(new SKPoint(0, cy - s * 0.4f), new SKPoint(0, cy + s * 0.36f), Col.Lighten(skin, 0.25f), Col.Darken(skin, 0.12f)));
        c.Stroke(shape, dark, ow);
        foreach (int side in new[] { -1, 1 })
        {
            // The eye centres repeat the dome positions used for the head, so both places must
            // change together. The pupil shifts outwards by side, but the glint moves left in both
            // eyes, which keeps the light coming from one direction.
            float ex = cx + side * s * 0.25f, ey = cy - s * 0.2f;
            using var white = Canvas.Circle(ex, ey, s * 0.12f);
            c.Fill(white, SKColors.White);
            using var pupil = Canvas.Circle(ex + side * s * 0.01f, ey + s * 0.01f, s * 0.07f);
            c.Fill(pupil, Col.Hex("#2a1d14"));
            using var glint = Canvas.Circle(ex - s * 0.025f, ey - s * 0.03f, s * 0.025f);
            c.Fill(glint, SKColors.White);
        }
        using var smile = new SKPath();
        smile.MoveTo(cx - s * 0.2f, cy + s * 0.1f);
        // The control point pulls the curve only halfway: the mouth's lowest point is at cy +
        // 0.175s, midway between the corners at 0.1s and the control point at 0.25s.
        smile.QuadTo(cx, cy + s * 0.25f, cx + s * 0.2f, cy + s * 0.1f);
        c.Stroke(smile, dark, ow * 1.1f);
        foreach (int side in new[] { -1, 1 })
        {
            using var cheek = Canvas.Oval(cx + side * s * 0.33f, cy + s * 0.12f, s * 0.07f, s * 0.045f);
            c.Fill(cheek, Col.Alpha(Col.Coral, 0.5f));
        }
    }

    /// <summary>A frog sitting, seen from above (head up): for lanes and pads.</summary>
    public static void FrogTop(Canvas c, float cx, float cy, float s, SKColor skin)
    {
        var dark = Col.Darken(skin, 0.55f);
        float ow = Math.Max(1.2f, s * 0.03f);
        // All four legs share one path and are painted before the body, which covers their inner
        // parts. The ovals do not overlap one another (a front leg ends at cy - 0.02s and a hind
        // leg starts at cy + 0.05s), so no merging is needed for a clean outline.
        using var legs = new SKPath();
        foreach (int side in new[] { -1, 1 })
        {
            legs.AddOval(new SKRect(cx + side * s * 0.28f - s * 0.13f, cy + s * 0.05f, cx + side * s * 0.28f + s * 0.13f, cy + s * 0.42f));
            legs.AddOval(new SKRect(cx + side * s * 0.3f - s * 0.07f, cy - s * 0.2f, cx + side * s * 0.3f + s * 0.07f, cy - s * 0.02f));
        }
        c.Fill(legs, Col.Darken(skin, 0.1f));
        c.Stroke(legs, dark, ow);
        using var body = Canvas.Oval(cx, cy + s * 0.04f, s * 0.27f, s * 0.34f);
        // The shadow comes after the legs are filled, so it also falls on them and lifts the body
        // above them.
        c.Shadow(body, 0, s * 0.03f, s * 0.04f + 1, Col.Alpha(SKColors.Black, 0.3f));
        c.Fill(body, Canvas.Radial(new SKPoint(cx - s * 0.05f, cy - s * 0.08f), s * 0.4f, Col.Lighten(skin, 0.3f), skin, Col.Darken(skin, 0.15f)));
        c.Stroke(body, dark, ow);
        foreach (int side in new[] { -1, 1 })
        {
            using var eye = Canvas.Circle(cx + side * s * 0.13f, cy - s * 0.22f, s * 0.08f);
            c.Fill(eye, SKColors.White);
            c.Stroke(eye, dark, ow);
            // The pupil sits 0.015s above the eye's centre, towards the head end, so the frog
            // seems to look where it faces.
            using var pupil = Canvas.Circle(cx + side * s * 0.13f, cy - s * 0.235f, s * 0.045f);
            c.Fill(pupil, Col.Hex("#2a1d14"));
        }
    }

    public static void Star(Canvas c, float cx, float cy, float s, SKColor? fill = null)
    {
        // A null fill means gold. Highlight, middle shade, dark end and outline are all derived
        // from this one colour, so a caller recolours the star with a single argument; Trophy uses
        // this for a pale star.
        var f = fill ?? Col.Gold;
        using var star = Canvas.SoftStar(cx, cy + s * 0.03f, s * 0.5f, s * 0.24f, 5);
        c.Shadow(star, 0, s * 0.04f, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.3f));
        c.Fill(star, Canvas.Linear(new SKPoint(0, cy - s / 2), new SKPoint(0, cy + s / 2), Col.Lighten(f, 0.5f), f, Col.Darken(f, 0.2f)));
        c.Stroke(star, Col.Darken(f, 0.55f), Math.Max(1.5f, s * 0.04f));
        c.Highlight(new SKRect(cx - s / 2, cy - s / 2, cx + s / 2, cy + s / 2), 0.5f);
    }

    public static void Heart(Canvas c, float cx, float cy, float s, SKColor? fill = null)
    {
        var f = fill ?? Col.Hex("#ef5a6f");
        // The outline is centred 0.1s below cy, but the shine further down is placed from cy
        // itself, so moving one calls for moving the other.
        using var h = Canvas.Heart(cx, cy + s * 0.1f, s);
        c.Shadow(h, 0, s * 0.04f, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.3f));
        c.Fill(h, Canvas.Linear(new SKPoint(0, cy - s * 0.4f), new SKPoint(0, cy + s * 0.5f), Col.Lighten(f, 0.35f), Col.Darken(f, 0.1f)));
        c.Stroke(h, Col.Darken(f, 0.55f), Math.Max(1.5f, s * 0.04f));
        using var shine = Canvas.Oval(cx - s * 0.2f, cy - s * 0.12f, s * 0.09f, s * 0.06f);
        c.Fill(shine, Col.Alpha(SKColors.White, 0.7f));
    }

    /// <summary>
    /// The leaf stands upright between cy - s/2 and cy + s/2 and is then turned clockwise by rotDeg
    /// about its middle. Its control points lie up to 0.42s out, yet the curve bulges only about
    /// 0.27s to each side, which is why a gradient over ±0.3s spans the whole width.
    /// </summary>
    public static void Leaf(Canvas c, float cx, float cy, float s, float rotDeg, SKColor? fill = null)
    {
        var f = fill ?? Col.Leaf;
        c.Sk.Save();
        c.Sk.RotateDegrees(rotDeg, cx, cy);
        using var p = new SKPath();
        p.MoveTo(cx, cy - s / 2);
        p.CubicTo(cx + s * 0.42f, cy - s * 0.2f, cx + s * 0.3f, cy + s * 0.3f, cx, cy + s / 2);
        p.CubicTo(cx - s * 0.3f, cy + s * 0.3f, cx - s * 0.42f, cy - s * 0.2f, cx, cy - s / 2);
        p.Close();
        c.Fill(p, Canvas.Linear(new SKPoint(cx - s * 0.3f, 0), new SKPoint(cx + s * 0.3f, 0), Col.Lighten(f, 0.3f), Col.Darken(f, 0.1f)));
        c.Stroke(p, Col.Darken(f, 0.5f), Math.Max(1, s * 0.04f));
        using var vein = new SKPath();
        // The midrib stops 0.12s short of the top tip but only 0.05s short of the bottom, so the
        // lower end reads as the stem end.
        vein.MoveTo(cx, cy - s * 0.38f);
        vein.LineTo(cx, cy + s * 0.45f);
        c.Stroke(vein, Col.Alpha(Col.Darken(f, 0.4f), 0.6f), Math.Max(1, s * 0.03f));
        c.Sk.Restore();
    }

    /// <summary>A pink lotus flower seen from above-front.</summary>
    public static void Lotus(Canvas c, float cx, float cy, float s)
    {
        var petal = Col.Lotus;
        var edge = Col.Hex("#b4476f");
        // Turns the canvas about the common base at cy + 0.2s, where LotusShape transforms the
        // path instead. This way the gradient, pale at the tip and darkened by shade at the base,
        // turns with the petal.
        void Petal(float ang, float len, float wid, float shade)
        {
            c.Sk.Save();
            c.Sk.RotateDegrees(ang, cx, cy + s * 0.2f);
            using var p = new SKPath();
            p.MoveTo(cx, cy + s * 0.2f);
            p.CubicTo(cx - wid, cy + s * 0.2f - len * 0.4f, cx - wid * 0.5f, cy + s * 0.2f - len * 0.85f, cx, cy + s * 0.2f - len);
            p.CubicTo(cx + wid * 0.5f, cy + s * 0.2f - len * 0.85f, cx + wid, cy + s * 0.2f - len * 0.4f, cx, cy + s * 0.2f);
            p.Close();
            c.Fill(p, Canvas.Linear(new SKPoint(cx, cy + s * 0.2f - len), new SKPoint(cx, cy + s * 0.2f), Col.Lighten(petal, 0.6f), Col.Darken(petal, shade)));
            c.Stroke(p, edge, Math.Max(1, s * 0.025f));
            c.Sk.Restore();
        }
        // This oval is never filled; it just gives the shadow its flat shape, as if the flower
        // rested on a surface.
        using (var shadow = Canvas.Oval(cx, cy + s * 0.26f, s * 0.42f, s * 0.12f)) c.Shadow(shadow, 0, 0, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.3f));
        // Outer petals go first and the upright one last, so each pair overlaps the one behind it.
        // Towards the middle the petals get longer and their bases less dark, which gives depth.
        // For s = 100 the middle tip is at 20 - 64 = -44 from the centre.
        Petal(-75, s * 0.42f, s * 0.16f, 0.2f);
        Petal(75, s * 0.42f, s * 0.16f, 0.2f);
        Petal(-45, s * 0.5f, s * 0.18f, 0.12f);
        Petal(45, s * 0.5f, s * 0.18f, 0.12f);
        Petal(-18, s * 0.58f, s * 0.2f, 0.05f);
        Petal(18, s * 0.58f, s * 0.2f, 0.05f);
        Petal(0, s * 0.64f, s * 0.2f, 0f);
        using var heart = Canvas.Oval(cx, cy + s * 0.08f, s * 0.07f, s * 0.05f);
        c.Fill(heart, Col.Gold);
    }

    public static void Gear(Canvas c, float cx, float cy, float s, SKColor fill)
    {
        using var g = new SKPath();
        int teeth = 8;
        float ro = s * 0.5f, ri = s * 0.38f;
        // Each tooth takes four corners, two on the outer radius and two on the inner, so eight
        // teeth give 32 points, 11.25 degrees apart. Starting at -90 degrees, points 0 and 1 form
        // the tooth's top, 2 and 3 the valley, and point 4 opens the next tooth at -45 degrees.
        for (int i = 0; i < teeth * 4; i++)
        {
            float a = i * MathF.Tau / (teeth * 4) - MathF.PI / 2;
            float r = (i % 4 == 0 || i % 4 == 1) ? ro : ri;
            var pt = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            if (i == 0) g.MoveTo(pt); else g.LineTo(pt);
        }
        g.Close();
        using var hole = Canvas.Circle(cx, cy, s * 0.16f);
        // The axle hole is really cut out, so the background shows through it and the outline also
        // runs around its rim.
        using var gear = g.Op(hole, SKPathOp.Difference);
        c.Shadow(gear, 0, s * 0.04f, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.35f));
        c.Fill(gear, Canvas.Linear(new SKPoint(0, cy - ro), new SKPoint(0, cy + ro), Col.Lighten(fill, 0.35f), Col.Darken(fill, 0.15f)));
        c.Stroke(gear, Col.Darken(fill, 0.6f), Math.Max(1.5f, s * 0.04f));
        using var ring = Canvas.Circle(cx, cy, s * 0.27f);
        c.Stroke(ring, Col.Alpha(Col.Darken(fill, 0.4f), 0.6f), Math.Max(1, s * 0.03f));
    }

    public static void Magnifier(Canvas c, float cx, float cy, float s)
    {
        float r = s * 0.28f;
        // The lens sits up and left of the centre to leave room for the handle at the lower right.
        float gx = cx - s * 0.08f, gy = cy - s * 0.08f;
        using var handle = new SKPath();
        // The handle starts 0.8r along both axes, about 0.317s from the lens centre. The rim's
        // outer edge is at 0.28s + 0.045s = 0.325s, so the rim, painted later, covers the joint.
        handle.MoveTo(gx + r * 0.8f, gy + r * 0.8f);
        handle.LineTo(cx + s * 0.42f, cy + s * 0.42f);
        // Two strokes of one path make an outlined bar: the wide dark one leaves a border of
        // (0.14s - 0.08s) / 2 = 0.03s on each side of the narrow light one. Other line-shaped
        // pictures below use the same trick, and the dark stroke has to come first.
        using (var hp = Canvas.StrokePaint(Col.Hex("#6b4024"), s * 0.14f)) { c.Sk.DrawPath(handle, hp); }
        using (var hp = Canvas.StrokePaint(Col.Hex("#b57a45"), s * 0.08f)) { c.Sk.DrawPath(handle, hp); }
        using var lens = Canvas.Circle(gx, gy, r);
        c.Fill(lens, Canvas.Radial(new SKPoint(gx - r * 0.3f, gy - r * 0.3f), r * 1.3f, Col.Alpha(SKColors.White, 0.95f), Col.Alpha(Col.WaterLight, 0.8f)));
        using (var rim = Canvas.StrokePaint(Col.Hex("#3d4b55"), s * 0.09f)) c.Sk.DrawPath(lens, rim);
        using (var rim = Canvas.StrokePaint(Col.Hex("#9fb2bd"), s * 0.04f)) c.Sk.DrawPath(lens, rim);
        using var glint = new SKPath();
        glint.AddArc(new SKRect(gx - r * 0.65f, gy - r * 0.65f, gx + r * 0.65f, gy + r * 0.65f), 200, 70);
        c.Stroke(glint, Col.Alpha(SKColors.White, 0.9f), s * 0.04f);
    }

    public static void Envelope(Canvas c, float cx, float cy, float s, SKColor paper)
    {
        var r = new SKRect(cx - s * 0.5f, cy - s * 0.33f, cx + s * 0.5f, cy + s * 0.33f);
        using var body = Canvas.RoundRect(r, s * 0.05f);
        c.Shadow(body, 0, s * 0.04f, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.35f));
        c.Fill(body, Canvas.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), Col.Lighten(paper, 0.3f), Col.Darken(paper, 0.08f)));
        c.Stroke(body, Col.Darken(paper, 0.5f), Math.Max(1.5f, s * 0.03f));
        using var flap = new SKPath();
        // The flap is an open V that is stroked and not filled. It starts 0.03s inside the top
        // corners, and its point falls 0.06s below the middle.
        flap.MoveTo(r.Left + s * 0.03f, r.Top + s * 0.03f);
        flap.LineTo(cx, cy + s * 0.06f);
        flap.LineTo(r.Right - s * 0.03f, r.Top + s * 0.03f);
        c.Stroke(flap, Col.Darken(paper, 0.4f), Math.Max(1.5f, s * 0.035f));
    }

    public static void Lock(Canvas c, float cx, float cy, float s, SKColor metal)
    {
        using var shackle = new SKPath();
        // Starting at 180 with a sweep of 180 gives the upper half circle from left to right. The
        // legs are added as separate contours that continue from its ends at cy - 0.25s.
        shackle.AddArc(new SKRect(cx - s * 0.25f, cy - s * 0.5f, cx + s * 0.25f, cy), 180, 180);
        shackle.MoveTo(cx - s * 0.25f, cy - s * 0.25f); shackle.LineTo(cx - s * 0.25f, cy);
        shackle.MoveTo(cx + s * 0.25f, cy - s * 0.25f); shackle.LineTo(cx + s * 0.25f, cy);
        // The shackle must be painted before the body: its legs run down to cy while the body
        // starts at cy - 0.1s, so the body hides their ends.
        using (var p = Canvas.StrokePaint(Col.Hex("#4a4a52"), s * 0.16f)) c.Sk.DrawPath(shackle, p);
        using (var p = Canvas.StrokePaint(Col.Hex("#c4c8d0"), s * 0.08f)) c.Sk.DrawPath(shackle, p);
        var b = new SKRect(cx - s * 0.38f, cy - s * 0.1f, cx + s * 0.38f, cy + s * 0.48f);
        using var body = Canvas.RoundRect(b, s * 0.09f);
        c.Shadow(body, 0, s * 0.04f, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.35f));
        c.Fill(body, Canvas.Linear(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), Col.Lighten(metal, 0.4f), Col.Darken(metal, 0.15f)));
        c.Stroke(body, Col.Darken(metal, 0.6f), Math.Max(1.5f, s * 0.04f));
        using var key = new SKPath();
        // Circle and slot overlap but are both added in the default direction, so the winding fill
        // joins them into one keyhole without a gap.
        key.AddCircle(cx, cy + s * 0.13f, s * 0.07f);
        key.AddRect(new SKRect(cx - s * 0.03f, cy + s * 0.15f, cx + s * 0.03f, cy + s * 0.32f));
        c.Fill(key, Col.Darken(metal, 0.6f));
        c.Highlight(b, 0.45f);
    }

    public static void Bell(Canvas c, float cx, float cy, float s, SKColor metal)
    {
        using var bell = new SKPath();
        bell.MoveTo(cx - s * 0.42f, cy + s * 0.25f);
        bell.CubicTo(cx - s * 0.3f, cy + s * 0.1f, cx - s * 0.36f, cy - s * 0.42f, cx, cy - s * 0.42f);
        bell.CubicTo(cx + s * 0.36f, cy - s * 0.42f, cx + s * 0.3f, cy + s * 0.1f, cx + s * 0.42f, cy + s * 0.25f);
        bell.Close();
        c.Shadow(bell, 0, s * 0.04f, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.35f));
        // Painted between the bell's shadow and its fill, so the bell covers the clapper's top and
        // leaves the rest hanging below the edge.
        using (var clap = Canvas.Circle(cx, cy + s * 0.32f, s * 0.09f))
        {
            c.Fill(clap, Col.Darken(metal, 0.3f));
            c.Stroke(clap, Col.Darken(metal, 0.6f), Math.Max(1, s * 0.03f));
        }
        c.Fill(bell, Canvas.Linear(new SKPoint(cx - s * 0.4f, 0), new SKPoint(cx + s * 0.4f, 0), Col.Lighten(metal, 0.45f), metal, Col.Darken(metal, 0.25f)));
        c.Stroke(bell, Col.Darken(metal, 0.6f), Math.Max(1.5f, s * 0.04f));
        using var knob = Canvas.Circle(cx, cy - s * 0.45f, s * 0.06f);
        c.Fill(knob, metal);
        c.Stroke(knob, Col.Darken(metal, 0.6f), Math.Max(1, s * 0.03f));
    }

    /// <summary>A chunky arrow pointing right.</summary>
    public static SKPath ArrowRight(float cx, float cy, float s)
    {
        // Seven corners in order around the arrow: a shaft 0.32s high, then a head 0.8s high whose
        // tip is at cx + 0.48s. The caller owns the returned path.
        var pts = new[]
        {
            new SKPoint(cx - s * 0.45f, cy - s * 0.16f), new SKPoint(cx + s * 0.02f, cy - s * 0.16f),
            new SKPoint(cx + s * 0.02f, cy - s * 0.4f), new SKPoint(cx + s * 0.48f, cy),
            new SKPoint(cx + s * 0.02f, cy + s * 0.4f), new SKPoint(cx + s * 0.02f, cy + s * 0.16f),
            new SKPoint(cx - s * 0.45f, cy + s * 0.16f),
        };
        var p = Canvas.Poly(pts);
        using var rounded = SKPathEffect.CreateCorner(s * 0.06f);
        // GetFillPath bakes the corner rounding into a plain path, so callers can use the rounded
        // outline for shadow, fill and stroke alike. The Fill style matters: with a stroke style
        // the result would outline the line and not the arrow's area.
        using var paint = new SKPaint { PathEffect = rounded, Style = SKPaintStyle.Fill };
        var outp = new SKPath();
        paint.GetFillPath(p, outp);
        p.Dispose();
        return outp;
    }

    /// <summary>
    /// Angles turn clockwise from pointing right, so 90 points down. The canvas is turned and not
    /// the path, so the gradient turns too: at 90 degrees the pale upper side faces right.
    /// </summary>
    public static void Arrow(Canvas c, float cx, float cy, float s, SKColor fill, float rotDeg = 0)
    {
        c.Sk.Save();
        c.Sk.RotateDegrees(rotDeg, cx, cy);
        using var a = ArrowRight(cx, cy, s);
        c.Shadow(a, 0, s * 0.04f, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.35f));
        c.Fill(a, Canvas.Linear(new SKPoint(0, cy - s * 0.4f), new SKPoint(0, cy + s * 0.4f), Col.Lighten(fill, 0.4f), Col.Darken(fill, 0.1f)));
        c.Stroke(a, Col.Darken(fill, 0.6f), Math.Max(1.5f, s * 0.045f));
        c.Sk.Restore();
    }

    /// <summary>A play triangle on a rounded "video" screen.</summary>
    public static void Video(Canvas c, float cx, float cy, float s)
    {
        var r = new SKRect(cx - s * 0.5f, cy - s * 0.36f, cx + s * 0.5f, cy + s * 0.36f);
        using var screen = Canvas.RoundRect(r, s * 0.14f);
        c.Shadow(screen, 0, s * 0.04f, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.35f));
        c.Fill(screen, Canvas.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), Col.Hex("#ffffff"), Col.Hex("#e6e1d6")));
        c.Stroke(screen, Col.Hex("#3b3b3b"), Math.Max(1.5f, s * 0.05f));
        // The triangle reaches further right (0.22s) than left (0.13s), because its weight lies
        // near the upright side; its centroid is then only about 0.013s from the centre.
        using var tri = Canvas.Poly(new SKPoint(cx - s * 0.13f, cy - s * 0.2f), new SKPoint(cx + s * 0.22f, cy), new SKPoint(cx - s * 0.13f, cy + s * 0.2f));
        c.Fill(tri, Col.Hex("#e0483a"));
        c.Stroke(tri, Col.Hex("#8e2219"), Math.Max(1, s * 0.03f));
    }

    public static void Cross(Canvas c, float cx, float cy, float s, SKColor fill)
    {
        // Both diagonals share one path, so each colour is laid down for the whole cross at once.
        // Drawn one by one, the second diagonal's dark border would cut across the first one's
        // bright stroke.
        using var x = new SKPath();
        x.MoveTo(cx - s * 0.3f, cy - s * 0.3f); x.LineTo(cx + s * 0.3f, cy + s * 0.3f);
        x.MoveTo(cx + s * 0.3f, cy - s * 0.3f); x.LineTo(cx - s * 0.3f, cy + s * 0.3f);
        using (var p = Canvas.StrokePaint(Col.Darken(fill, 0.6f), s * 0.26f)) c.Sk.DrawPath(x, p);
        using (var p = Canvas.StrokePaint(fill, s * 0.16f)) c.Sk.DrawPath(x, p);
    }

    public static void Check(Canvas c, float cx, float cy, float s, SKColor fill)
    {
        using var v = new SKPath();
        // A single line with its elbow at (-0.08s, 0.25s), so the corner is a join and not two
        // separate ends. The dark border is (0.24s - 0.14s) / 2 = 0.05s wide.
        v.MoveTo(cx - s * 0.32f, cy);
        v.LineTo(cx - s * 0.08f, cy + s * 0.25f);
        v.LineTo(cx + s * 0.35f, cy - s * 0.28f);
        using (var p = Canvas.StrokePaint(Col.Darken(fill, 0.6f), s * 0.24f)) c.Sk.DrawPath(v, p);
        using (var p = Canvas.StrokePaint(fill, s * 0.14f)) c.Sk.DrawPath(v, p);
    }

    public static void Cloud(Canvas c, float cx, float cy, float s, SKColor fill)
    {
        // Three puffs and a rounded base are merged before stroking, as otherwise the outlines of
        // the overlapping circles would show inside the cloud. The gradient limits below match the
        // shape's extent, from cy - 0.35s to cy + 0.26s; update them if a puff moves.
        using var cl = new SKPath();
        cl.AddCircle(cx - s * 0.22f, cy + s * 0.05f, s * 0.2f);
        cl.AddCircle(cx + s * 0.05f, cy - s * 0.08f, s * 0.27f);
        cl.AddCircle(cx + s * 0.28f, cy + s * 0.08f, s * 0.18f);
        cl.AddRoundRect(new SKRect(cx - s * 0.42f, cy + s * 0.02f, cx + s * 0.46f, cy + s * 0.26f), s * 0.12f, s * 0.12f);
        using var shape = cl.Simplify() ?? new SKPath(cl);
        c.Shadow(shape, 0, s * 0.04f, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.3f));
        c.Fill(shape, Canvas.Linear(new SKPoint(0, cy - s * 0.35f), new SKPoint(0, cy + s * 0.26f), SKColors.White, fill));
        c.Stroke(shape, Col.Darken(fill, 0.45f), Math.Max(1.5f, s * 0.035f));
    }

    /// <summary>Two curved arrows chasing each other: sync and exchange.</summary>
    public static void SyncArrows(Canvas c, float cx, float cy, float s, SKColor fill)
    {
        for (int k = 0; k < 2; k++)
        {
            c.Sk.Save();
            // The second arrow is the first one turned half way round. Each arc sweeps 130
            // degrees, which leaves a gap of 50 degrees before the other arc starts and gives the
            // arrowhead room.
            c.Sk.RotateDegrees(k * 180, cx, cy);
            using var arc = new SKPath();
            arc.AddArc(new SKRect(cx - s * 0.32f, cy - s * 0.32f, cx + s * 0.32f, cy + s * 0.32f), 200, 130);
            // Flat ends stop the arc exactly at its angles, so it does not reach out past the head
            // or into the gap.
            using (var p = Canvas.StrokePaint(Col.Darken(fill, 0.55f), s * 0.17f)) { p.StrokeCap = SKStrokeCap.Butt; c.Sk.DrawPath(arc, p); }
            using (var p = Canvas.StrokePaint(fill, s * 0.1f)) { p.StrokeCap = SKStrokeCap.Butt; c.Sk.DrawPath(arc, p); }
            // This is the arc's end, 200 + 130, and must follow those two numbers. For s = 100 the
            // end lies at about (27.7, -16) from the centre, and the head's corners at (11.7,
            // -18), (41.7, -22) and (31.7, 4), the last pointing onwards in the clockwise
            // direction.
            float a = 330 * MathF.PI / 180;
            var tip = new SKPoint(cx + MathF.Cos(a) * s * 0.32f, cy + MathF.Sin(a) * s * 0.32f);
            using var head = Canvas.Poly(new SKPoint(tip.X - s * 0.16f, tip.Y - s * 0.02f), new SKPoint(tip.X + s * 0.14f, tip.Y - s * 0.06f), new SKPoint(tip.X + s * 0.04f, tip.Y + s * 0.2f));
            c.Fill(head, fill);
            c.Stroke(head, Col.Darken(fill, 0.55f), Math.Max(1.2f, s * 0.035f));
            c.Sk.Restore();
        }
    }

    /// <summary>A little sprout of scenery: a potted plant.</summary>
    public static void Plant(Canvas c, float cx, float cy, float s)
    {
        // Leaves come before the pot, so that its rim hides the lower tips of the two side leaves,
        // which end close to cy. The lighter middle leaf is third and lies over both.
        Leaf(c, cx - s * 0.18f, cy - s * 0.15f, s * 0.42f, -40);
        Leaf(c, cx + s * 0.18f, cy - s * 0.17f, s * 0.42f, 40);
        Leaf(c, cx, cy - s * 0.28f, s * 0.46f, 0, Col.LeafLight);
        var pot = new[] { new SKPoint(cx - s * 0.3f, cy + s * 0.02f), new SKPoint(cx + s * 0.3f, cy + s * 0.02f), new SKPoint(cx + s * 0.22f, cy + s * 0.46f), new SKPoint(cx - s * 0.22f, cy + s * 0.46f) };
        using var p = Canvas.Poly(pot);
        c.Shadow(p, 0, s * 0.04f, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.3f));
        c.Fill(p, Canvas.Linear(new SKPoint(cx - s * 0.3f, 0), new SKPoint(cx + s * 0.3f, 0), Col.Hex("#f0946a"), Col.Hex("#c0583a")));
        c.Stroke(p, Col.Hex("#6e2c18"), Math.Max(1.5f, s * 0.035f));
        // Wider than the pot's top by 0.04s on each side and painted after it, so it covers the
        // pot's upper edge and reads as a lip.
        using var rim = Canvas.RoundRect(new SKRect(cx - s * 0.34f, cy - s * 0.02f, cx + s * 0.34f, cy + s * 0.1f), s * 0.03f);
        c.Fill(rim, Col.Hex("#e07a52"));
        c.Stroke(rim, Col.Hex("#6e2c18"), Math.Max(1.5f, s * 0.035f));
    }

    /// <summary>A small checkered flag on a pole.</summary>
    public static void Flag(Canvas c, float cx, float cy, float s)
    {
        using var pole = new SKPath();
        pole.MoveTo(cx - s * 0.3f, cy - s * 0.45f);
        pole.LineTo(cx - s * 0.3f, cy + s * 0.48f);
        using (var p = Canvas.StrokePaint(Col.Hex("#4a2f1c"), s * 0.09f)) c.Sk.DrawPath(pole, p);
        using (var p = Canvas.StrokePaint(Col.Hex("#c99a62"), s * 0.045f)) c.Sk.DrawPath(pole, p);
        var r = new SKRect(cx - s * 0.28f, cy - s * 0.43f, cx + s * 0.42f, cy + s * 0.05f);
        using var cloth = new SKPath();
        cloth.MoveTo(r.Left, r.Top);
        // Top and bottom edges both bend upwards by the same control offset, so the cloth keeps
        // its height and looks like a wave and not a bulge.
        cloth.QuadTo(r.MidX, r.Top - s * 0.08f, r.Right, r.Top + s * 0.02f);
        cloth.LineTo(r.Right, r.Bottom + s * 0.02f);
        cloth.QuadTo(r.MidX, r.Bottom - s * 0.08f, r.Left, r.Bottom);
        cloth.Close();
        c.Shadow(cloth, 0, s * 0.03f, s * 0.04f + 1, Col.Alpha(SKColors.Black, 0.3f));
        c.Fill(cloth, SKColors.White);
        c.Sk.Save();
        c.Sk.ClipPath(cloth, SKClipOperation.Intersect, true);
        // Five square cells fill the width: 0.7s / 5 = 0.14s each. The rows start 0.08s above the
        // cloth's corner because the top edge bows upwards, and the clip trims what sticks out.
        float cell = r.Width / 5;
        using var dark = Canvas.FillPaint(Col.Hex("#2b2b2b"));
        for (int i = 0; i < 5; i++)
            for (int j = 0; j < 4; j++)
                if ((i + j) % 2 == 0) c.Sk.DrawRect(r.Left + i * cell, r.Top - s * 0.08f + j * cell, cell, cell, dark);
        c.Sk.Restore();
        c.Stroke(cloth, Col.Hex("#2b2b2b"), Math.Max(1.2f, s * 0.03f));
    }

    /// <summary>A small round person (head and shoulders) for neighbours and profiles.</summary>
    public static void Person(Canvas c, float cx, float cy, float s, SKColor shirt)
    {
        using var body = new SKPath();
        // The radius of 0.3s is more than half of the 0.45s height, so Skia scales it down to
        // 0.225s and the sides become full half circles, like shoulders.
        body.AddRoundRect(new SKRect(cx - s * 0.36f, cy + s * 0.05f, cx + s * 0.36f, cy + s * 0.5f), s * 0.3f, s * 0.3f);
        c.Shadow(body, 0, s * 0.04f, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.3f));
        c.Fill(body, Canvas.Linear(new SKPoint(0, cy), new SKPoint(0, cy + s * 0.5f), Col.Lighten(shirt, 0.3f), shirt));
        c.Stroke(body, Col.Darken(shirt, 0.55f), Math.Max(1.5f, s * 0.035f));
        // The head's lowest point, -0.17s + 0.22s, is exactly the top of the body at cy + 0.05s.
        // Changing the radius or the centre alone would open a gap or sink the head.
        using var head = Canvas.Circle(cx, cy - s * 0.17f, s * 0.22f);
        c.Fill(head, Canvas.Linear(new SKPoint(0, cy - s * 0.4f), new SKPoint(0, cy), Col.Hex("#ffe0c2"), Col.Hex("#f1b98c")));
        c.Stroke(head, Col.Hex("#8a5a3a"), Math.Max(1.5f, s * 0.035f));
    }

    /// <summary>An open book (catalogue).</summary>
    public static void Book(Canvas c, float cx, float cy, float s, SKColor cover)
    {
        var r = new SKRect(cx - s * 0.48f, cy - s * 0.3f, cx + s * 0.48f, cy + s * 0.36f);
        using var back = Canvas.RoundRect(r, s * 0.06f);
        c.Shadow(back, 0, s * 0.04f, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.35f));
        c.Fill(back, Canvas.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), Col.Lighten(cover, 0.2f), Col.Darken(cover, 0.15f)));
        c.Stroke(back, Col.Darken(cover, 0.6f), Math.Max(1.5f, s * 0.035f));
        foreach (int side in new[] { -1, 1 })
        {
            using var page = new SKPath();
            // Both pages start and end on x = cx, so they meet at the spine, and side mirrors the
            // rest. The page stops at 0.43s where the cover reaches 0.48s, which leaves a border
            // of cover visible.
            page.MoveTo(cx, cy - s * 0.22f);
            page.QuadTo(cx + side * s * 0.2f, cy - s * 0.32f, cx + side * s * 0.43f, cy - s * 0.26f);
            page.LineTo(cx + side * s * 0.43f, cy + s * 0.27f);
            page.QuadTo(cx + side * s * 0.2f, cy + s * 0.22f, cx, cy + s * 0.3f);
            page.Close();
            c.Fill(page, Col.Cream);
            c.Stroke(page, Col.Hex("#a88a62"), Math.Max(1.2f, s * 0.025f));
            for (int l = 0; l < 3; l++)
            {
                using var line = new SKPath();
                float y = cy - s * 0.1f + l * s * 0.11f;
                line.MoveTo(cx + side * s * 0.09f, y);
                line.LineTo(cx + side * s * 0.34f, y);
                c.Stroke(line, Col.Alpha(Col.Hex("#a88a62"), 0.6f), Math.Max(1, s * 0.025f));
            }
        }
    }

    /// <summary>A golden trophy cup.</summary>
    public static void Trophy(Canvas c, float cx, float cy, float s)
    {
        var gold = Col.Gold;
        var ow = Math.Max(1.5f, s * 0.035f);
        var edge = Col.Hex("#8a5a0c");
        using var handles = new SKPath();
        // From the bottom (90) clockwise over the left to the top, this is the left half of an
        // oval; the next arc is its mirror on the right. Both are painted before the cup, which
        // covers their upper ends.
        handles.AddArc(new SKRect(cx - s * 0.46f, cy - s * 0.36f, cx - s * 0.1f, cy + s * 0.02f), 90, 180);
        handles.AddArc(new SKRect(cx + s * 0.1f, cy - s * 0.36f, cx + s * 0.46f, cy + s * 0.02f), 270, 180);
        using (var p = Canvas.StrokePaint(edge, s * 0.1f)) c.Sk.DrawPath(handles, p);
        using (var p = Canvas.StrokePaint(gold, s * 0.05f)) c.Sk.DrawPath(handles, p);
        using var cup = new SKPath();
        // One closed outline runs clockwise along the rim, down the right side, around the foot
        // and back up the left. Each point on the right has a mirrored partner on the left, so
        // edit them in pairs to keep the cup even.
        cup.MoveTo(cx - s * 0.3f, cy - s * 0.4f);
        cup.LineTo(cx + s * 0.3f, cy - s * 0.4f);
        cup.CubicTo(cx + s * 0.3f, cy - s * 0.05f, cx + s * 0.15f, cy + s * 0.1f, cx + s * 0.06f, cy + s * 0.14f);
        cup.LineTo(cx + s * 0.06f, cy + s * 0.28f);
        cup.LineTo(cx + s * 0.2f, cy + s * 0.3f);
        cup.LineTo(cx + s * 0.2f, cy + s * 0.42f);
        cup.LineTo(cx - s * 0.2f, cy + s * 0.42f);
        cup.LineTo(cx - s * 0.2f, cy + s * 0.3f);
        cup.LineTo(cx - s * 0.06f, cy + s * 0.28f);
        cup.LineTo(cx - s * 0.06f, cy + s * 0.14f);
        cup.CubicTo(cx - s * 0.15f, cy + s * 0.1f, cx - s * 0.3f, cy - s * 0.05f, cx - s * 0.3f, cy - s * 0.4f);
        cup.Close();
        c.Shadow(cup, 0, s * 0.04f, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.35f));
        c.Fill(cup, Canvas.Linear(new SKPoint(cx - s * 0.3f, 0), new SKPoint(cx + s * 0.3f, 0), Col.Hex("#fff0a0"), gold, Col.Hex("#d48a14")));
        c.Stroke(cup, edge, ow);
        Star(c, cx, cy - s * 0.15f, s * 0.24f, Col.Hex("#fff6c8"));
    }

    /// <summary>A bolt of lightning (express, boost).</summary>
    public static void Bolt(Canvas c, float cx, float cy, float s, SKColor fill)
    {
        // The points follow the zigzag outline down the left side and back up the right; in
        // another order the edges would cross. The lower half is nearly the upper half turned by
        // 180 degrees.
        using var b = Canvas.Poly(new SKPoint(cx + s * 0.1f, cy - s * 0.5f), new SKPoint(cx - s * 0.3f, cy + s * 0.08f), new SKPoint(cx - s * 0.02f, cy + s * 0.08f),
            new SKPoint(cx - s * 0.12f, cy + s * 0.5f), new SKPoint(cx + s * 0.3f, cy - s * 0.1f), new SKPoint(cx + s * 0.02f, cy - s * 0.1f));
        c.Shadow(b, 0, s * 0.04f, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.35f));
        c.Fill(b, Canvas.Linear(new SKPoint(0, cy - s / 2), new SKPoint(0, cy + s / 2), Col.Lighten(fill, 0.5f), fill));
        c.Stroke(b, Col.Darken(fill, 0.6f), Math.Max(1.5f, s * 0.04f));
    }

    /// <summary>A white question mark drawn as a path (no font) on whatever is under it.</summary>
    public static void Question(Canvas c, float cx, float cy, float s, SKColor fill)
    {
        using var q = new SKPath();
        // The hook starts at the left and sweeps 250 degrees over the top to 70 degrees, just
        // below its right side. LineTo then continues from that end, for s = 100 from about (7.5,
        // -1) to (0, 12), to form the short stem.
        q.AddArc(new SKRect(cx - s * 0.22f, cy - s * 0.42f, cx + s * 0.22f, cy - s * 0.0f), 180, 250);
        q.LineTo(cx, cy + s * 0.12f);
        using (var p = Canvas.StrokePaint(Col.Darken(fill, 0.6f), s * 0.2f)) { p.StrokeCap = SKStrokeCap.Round; c.Sk.DrawPath(q, p); }
        using (var p = Canvas.StrokePaint(fill, s * 0.12f)) { p.StrokeCap = SKStrokeCap.Round; c.Sk.DrawPath(q, p); }
        using var dot = Canvas.Circle(cx, cy + s * 0.34f, s * 0.085f);
        c.Fill(dot, fill);
        c.Stroke(dot, Col.Darken(fill, 0.6f), s * 0.04f);
    }

    /// <summary>A lily pad seen from above with its notch.</summary>
    public static SKPath PadShape(float cx, float cy, float r, float notchDeg = -70)
    {
        var p = new SKPath();
        // The notch is 28 degrees wide and centred on notchDeg. With -70 the arc starts at -56 and
        // sweeps 332 degrees to 276, which is -84. ArcTo joins the centre to the arc's start with
        // a line and Close returns to the centre, so these two edges form the wedge.
        float a0 = notchDeg + 14, sweep = 360 - 28;
        p.MoveTo(cx, cy);
        p.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), a0, sweep, false);
        p.Close();
        return p;
    }

    /// <summary>
    /// Here r is a radius, so the pad is 2r wide, unlike the pictures sized by s.
    /// </summary>
    public static void LilyPad(Canvas c, float cx, float cy, float r, SKColor? fill = null, bool shadow = true)
    {
        var f = fill ?? Col.Leaf;
        using var pad = PadShape(cx, cy, r);
        if (shadow) c.Shadow(pad, r * 0.06f, r * 0.1f, r * 0.08f + 1, Col.Alpha(SKColors.Black, 0.35f));
        c.Fill(pad, Canvas.Radial(new SKPoint(cx - r * 0.2f, cy - r * 0.25f), r * 1.2f, Col.Lighten(f, 0.35f), f, Col.Darken(f, 0.25f)));
        c.Sk.Save();
        c.Sk.ClipPath(pad, SKClipOperation.Intersect, true);
        for (int i = 0; i < 9; i++)
        {
            // Nine veins, 33 degrees apart, run from -40 to 224 degrees, which keeps them out of
            // the notch between -84 and -56. The -70 repeats PadShape's default, so another notch
            // angle would need a change here too.
            float a = (-70 + 30 + i * 33) * MathF.PI / 180;
            using var vein = new SKPath();
            vein.MoveTo(cx, cy);
            // The control point is turned 0.15 radians, about 8.6 degrees, away from the vein's
            // end, which gives every vein the same slight bend. The veins stop at 92% of the
            // radius.
            vein.QuadTo(cx + MathF.Cos(a + 0.15f) * r * 0.5f, cy + MathF.Sin(a + 0.15f) * r * 0.5f, cx + MathF.Cos(a) * r * 0.92f, cy + MathF.Sin(a) * r * 0.92f);
            c.Stroke(vein, Col.Alpha(Col.Darken(f, 0.35f), 0.45f), Math.Max(1, r * 0.025f));
        }
        c.InnerShade(pad, r * 0.12f, Col.Alpha(Col.Darken(f, 0.5f), 0.5f));
        c.Sk.Restore();
        c.Stroke(pad, Col.Darken(f, 0.55f), Math.Max(1.5f, r * 0.03f));
        using var shine = Canvas.Oval(cx - r * 0.35f, cy - r * 0.38f, r * 0.22f, r * 0.1f);
        c.Sk.Save();
        // Turns about the oval's own centre, so the shine tilts without moving.
        c.Sk.RotateDegrees(-30, cx - r * 0.35f, cy - r * 0.38f);
        c.Fill(shine, Col.Alpha(SKColors.White, 0.28f));
        c.Sk.Restore();
    }

    /// <summary>A small egg with speckles (breeding).</summary>
    public static void Egg(Canvas c, float cx, float cy, float s)
    {
        using var egg = new SKPath();
        egg.MoveTo(cx, cy - s * 0.5f);
        // The right side, and the next curve mirrors it back to the top. The upper control point
        // hardly drops below the tip, which keeps the top round where a lower one would make it
        // pointed.
        egg.CubicTo(cx + s * 0.38f, cy - s * 0.48f, cx + s * 0.4f, cy + s * 0.45f, cx, cy + s * 0.45f);
        egg.CubicTo(cx - s * 0.4f, cy + s * 0.45f, cx - s * 0.38f, cy - s * 0.48f, cx, cy - s * 0.5f);
        egg.Close();
        c.Shadow(egg, 0, s * 0.04f, s * 0.05f + 1, Col.Alpha(SKColors.Black, 0.3f));
        c.Fill(egg, Canvas.Radial(new SKPoint(cx - s * 0.1f, cy - s * 0.15f), s * 0.6f, Col.Hex("#ffffff"), Col.Hex("#dff2c6"), Col.Hex("#a9d48a")));
        c.Stroke(egg, Col.Hex("#4f7a35"), Math.Max(1.5f, s * 0.04f));
        // Offsets and radii are fractions of s: for s = 100 the first speckle is 12 left of and 5
        // below the centre, with radius 5. Nothing clips them, so a new one has to lie inside the
        // egg's outline.
        foreach (var (dx, dy, r) in new[] { (-0.12f, 0.05f, 0.05f), (0.1f, -0.12f, 0.04f), (0.13f, 0.18f, 0.045f), (-0.05f, 0.28f, 0.035f) })
        {
            using var sp = Canvas.Circle(cx + dx * s, cy + dy * s, r * s);
            c.Fill(sp, Col.Alpha(Col.LeafDark, 0.55f));
        }
    }

    /// <summary>Two chain links (link, friend code).</summary>
    public static void Chain(Canvas c, float cx, float cy, float s, SKColor metal)
    {
        for (int k = 0; k < 2; k++)
        {
            // The first link goes to the lower left and the second to the upper right, both along
            // the 45-degree line they are turned to. For s = 100 the centres are about 48 apart
            // and each link is 60 long, so they overlap by about 12, with the second on top.
            float ox = (k == 0 ? -1 : 1) * s * 0.17f, oy = (k == 0 ? 1 : -1) * s * 0.17f;
            c.Sk.Save();
            c.Sk.RotateDegrees(-45, cx + ox, cy + oy);
            using var link = Canvas.RoundRect(new SKRect(cx + ox - s * 0.3f, cy + oy - s * 0.14f, cx + ox + s * 0.3f, cy + oy + s * 0.14f), s * 0.14f);
            using (var p = Canvas.StrokePaint(Col.Darken(metal, 0.6f), s * 0.14f)) c.Sk.DrawPath(link, p);
            using (var p = Canvas.StrokePaint(metal, s * 0.08f)) c.Sk.DrawPath(link, p);
            c.Sk.Restore();
        }
    }

    /// <summary>A soft round glow of a colour (no outline).</summary>
    public static void Glow(Canvas c, float cx, float cy, float r, SKColor col)
    {
        using var p = Canvas.Circle(cx, cy, r);
        // Fades from the full colour through 40% of its own opacity at 0.45 of the radius to
        // nothing at the edge. A colour with alpha 128 thus has about 0.2 at the middle stop. The
        // last stop keeps the same hue at zero alpha, so the rim vanishes without a tint.
        c.Fill(p, Canvas.Radial(new SKPoint(cx, cy), r, new[] { col, Col.Alpha(col, col.Alpha / 255f * 0.4f), Col.Alpha(col, 0) }, new[] { 0f, 0.45f, 1f }));
    }

    /// <summary>Four-pointed sparkles scattered around (rewards, shine).</summary>
    public static void Sparkle(Canvas c, float cx, float cy, float s, SKColor col)
    {
        // One call draws one sparkle, so a scattered group takes several calls. The small inner
        // radius, 0.12s against 0.5s, makes the four rays thin.
        using var p = Canvas.Star(cx, cy, s / 2, s * 0.12f, 4);
        c.Fill(p, col);
    }
}
