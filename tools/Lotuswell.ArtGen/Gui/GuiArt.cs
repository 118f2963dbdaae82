/*
 * Paints the images of the dialogs, buttons, bars and menu panels in code, each at a fixed pixel
 * size. Draw is the entry: it passes the AssetWriter a name, a size and a painter for each image,
 * directly or through the group methods such as Dialogs and FrogFocus. Coordinates in a painter
 * are literal pixels of the size named in its Image call, so the two must be changed together.
 * Panels made of a left, middle and right image share one local painter through UiKit.Piece, which
 * keeps their edges and gradients in line. Painters work from back to front, usually shadow, fill,
 * inner shade and outline, with icons last, and the class holds no changing state.
 */
using SkiaSharp;

namespace Lotuswell.ArtGen.Gui;

/// <summary>Dialogs, buttons, bars and pieces of the menus (Atlases/gui/...), the tap flash, the white
/// pixel and the loading picture. Sizes follow the layouts that place them.</summary>
public sealed class GuiArt : ICategory
{
    public string Name => "gui";

    const string D = "Atlases/gui/";

    public void Draw(AssetWriter w)
    {
        w.Image("Atlases/white_pixel", 1, 1, true, c => c.Sk.Clear(SKColors.White));
        w.Image("Atlases/gui/tap", 64, 64, c => Icons.Glow(c, 32, 32, 32, Col.Alpha(SKColors.White, 0.9f)));
        w.Image("Atlases/loading", 512, 512, Loading);
        Dialogs(w);
        w.Image(D + "title-bg-middle", 64, 112, TitleBar);
        w.Image(D + "focus-pad", 340, 300, c => FocusPad(c));
        // The plaque starts at x 74, which leaves the left end of the button free for the heart
        // centred at x 40.
        w.Image(D + "breed-button", 300, 96, c =>
        {
            UiKit.Button(c, new SKRect(6, 6, 294, 90), 34, UiKit.Green, 7);
            UiKit.CaptionPlaque(c, new SKRect(74, 18, 282, 72), UiKit.Green);
            Icons.Heart(c, 40, 44, 34);
        });
        // Same painter and same 136 by 130 size as FrogFocus/button, so the highlighted image can
        // take the place of the plain one without moving anything.
        w.Image(D + "breed-frog-button-hilight", 136, 130, c => FrogButton(c, true));
        w.Image(D + "frogedex-bar-blank", 640, 128, c => NeighbourRow(c, false));
        w.Image(D + "frogedex-bar-edit", 640, 128, c => NeighbourRow(c, true));
        w.Image(D + "games-race", 150, 150, GamesRace);
        w.Image(D + "games-puzzle", 150, 150, GamesPuzzle);
        BreedMenu(w);
        FrogFocus(w);
        Frogedex(w);
        TankSelect(w);
    }

    static void Loading(Canvas c)
    {
        // A moonlit pond medallion that fades into the black loading screen, the lotus in the middle for the frog.
        var ctr = c.Center;
        // A radius of 250 in a 512 image leaves a rim of about 6 pixels. The gradient reaches full
        // transparency at that same radius, so the disc shows no hard edge; change both numbers
        // together.
        using var disc = Canvas.Circle(ctr.X, ctr.Y, 250);
        c.Fill(disc, Canvas.Radial(ctr, 250, new[] { Col.Hex("#2f8f9c"), Col.Hex("#18566a"), Col.Alpha(Col.Hex("#0b2a36"), 0.9f), Col.Alpha(SKColors.Black, 0) }, new[] { 0f, 0.55f, 0.85f, 1f }));
        // Ripples widen and fade outwards: the last one (i = 3) has radii 174 and 66 and an alpha
        // of 0.28 - 0.15 = 0.13. From a seventh ring on, the alpha would fall below zero.
        for (int i = 0; i < 4; i++)
        {
            using var ring = Canvas.Oval(ctr.X, ctr.Y + 40, 60 + i * 38, 24 + i * 14);
            c.Stroke(ring, Col.Alpha(Col.WaterLight, 0.28f - i * 0.05f), 3);
        }
        // The pads come after the ripples and before the lotus, so they float on the rings and the
        // flower overlaps them.
        Icons.LilyPad(c, ctr.X - 110, ctr.Y + 70, 62, Col.Leaf);
        Icons.LilyPad(c, ctr.X + 120, ctr.Y + 40, 44, Col.Hex("#4fa43e"));
        Icons.LilyPad(c, ctr.X + 40, ctr.Y + 150, 50, Col.Hex("#58ad44"));
        Icons.Lotus(c, ctr.X - 10, ctr.Y - 10, 150);
        // No frog drawn here: the page sets the real layered frog on the lotus.
        var rng = c.Rng;
        for (int i = 0; i < 14; i++)
        {
            // Each speck takes its angle, distance and size from the generator in that order, so
            // an added or moved draw changes the specks that follow.
            float a = rng.Range(0, MathF.Tau), r = rng.Range(80, 220);
            // The height is squashed to 0.8, so centres stay within 220 sideways and 176 up or
            // down, inside the disc of 250.
            float x = ctr.X + MathF.Cos(a) * r, y = ctr.Y + MathF.Sin(a) * r * 0.8f;
            Icons.Glow(c, x, y, rng.Range(6, 12), Col.Alpha(Col.Hex("#fff3a0"), 0.8f));
        }
    }

    static void Dialogs(AssetWriter w)
    {
        const string P = D + "Dialog/";
        w.Image(P + "dialog", 192, 192, c =>
        {
            // Nine-slice panel: corners fit inside the 64 insets; the middle is flat so it stretches cleanly.
            var r = new SKRect(8, 6, 184, 182);
            // The outline starts 8 from the left and its corner ends at 8 + 44 = 52. The inner
            // panel starts at 18 and its corner ends at 18 + 36 = 54. Both stay under the 64
            // inset, and a larger radius or margin has to keep to that, or the curve would be
            // stretched.
            using var outer = Canvas.RoundRect(r, 44);
            c.Shadow(outer, 0, 4, 5, Col.Alpha(SKColors.Black, 0.45f));
            // Gradients only change inside the corner insets, so the stretched middle stays flat.
            c.Fill(outer, Canvas.Linear(new SKPoint(0, 0), new SKPoint(0, 192), new[] { Col.Hex("#ffe7a6"), Col.Hex("#f0c878"), Col.Hex("#f0c878"), Col.Hex("#d9a24e") }, new[] { 0f, 0.33f, 0.67f, 1f }));
            c.Stroke(outer, Col.Hex("#6b4024"), 3);
            var inner = SKRect.Inflate(r, -10, -10);
            using var ip = Canvas.RoundRect(inner, 36);
            // The stops at 0.33 and 0.67 of 192 fall at about 63.4 and 128.6, just outside the
            // middle slice from 64 to 128, where both neighbouring stops have the same colour. The
            // outer fill uses the same stops.
            c.Fill(ip, Canvas.Linear(new SKPoint(0, 0), new SKPoint(0, 192), new[] { Col.Hex("#2f8c8c"), Col.Hex("#247878"), Col.Hex("#247878"), Col.Hex("#1d6670") }, new[] { 0f, 0.33f, 0.67f, 1f }));
            c.InnerShade(ip, 14, Col.Alpha(Col.Hex("#08303a"), 0.6f), 0, 3);
            c.Stroke(ip, Col.Hex("#7a4a22"), 2.5f);
            using var shine = new SKPath();
            // Angles run clockwise from the right, so 200 to 340 degrees is the upper part of the
            // ellipse, centred on its top at 270.
            shine.AddArc(new SKRect(r.Left + 4, r.Top + 3, r.Right - 4, r.Top + 60), 200, 140);
            c.Stroke(shine, Col.Alpha(SKColors.White, 0.55f), 3);
        });
        w.Image(P + "dialog-button", 232, 84, c => DialogButton(c, UiKit.Amber, false));
        w.Image(P + "dialog-button-video", 232, 84, c => DialogButton(c, UiKit.Amber, true));
        w.Image(P + "dialog-button-video-green", 232, 84, c => DialogButton(c, UiKit.Green, true));
        // A three-part ribbon banner for dialog headers.
        const int lw = 56, mw = 16, rw = 56, h = 84;
        // Paints the banner across the rectangle it is given; the three Piece calls below reuse it
        // with index 0, 1 and 2 for left, middle and right. The corners end 6 + 26 = 32 from the
        // side, well inside the 56 wide ends, so the middle holds only straight edges.
        void Ribbon(Canvas c, SKRect r)
        {
            using var band = Canvas.RoundRect(new SKRect(r.Left + 6, r.Top + 12, r.Right - 6, r.Bottom - 14), 26);
            c.Shadow(band, 0, 4, 4, Col.Alpha(SKColors.Black, 0.4f));
            // The gradient runs straight down, with x 0 at both ends, so each column has the same
            // colours and the middle part can be widened without a seam.
            c.Fill(band, Canvas.Linear(new SKPoint(0, r.Top + 12), new SKPoint(0, r.Bottom - 14), Col.Hex("#8fd46a"), Col.Hex("#3c9a3a")));
            c.InnerShade(band, 10, Col.Alpha(Col.Hex("#1d5a23"), 0.45f));
            c.Stroke(band, Col.Hex("#23572a"), 3);
            UiKit.Gloss(c, new SKRect(r.Left + 6, r.Top + 12, r.Right - 6, r.Bottom - 14), 26, 0.4f);
        }
        w.Image(P + "dialog-left", lw, h, UiKit.Piece(0, lw, mw, rw, h, Ribbon));
        w.Image(P + "dialog-middle", mw, h, UiKit.Piece(1, lw, mw, rw, h, Ribbon));
        w.Image(P + "dialog-right", rw, h, UiKit.Piece(2, lw, mw, rw, h, Ribbon));
    }

    /// <summary>
    /// Paints the wide dialog button in the given skin. With the video mark the plaque starts at 60
    /// instead of 18, so the caption area shrinks from 196 to 154 pixels; its right end stays at
    /// 214.
    /// </summary>
    static void DialogButton(Canvas c, UiKit.Skin s, bool video)
    {
        UiKit.Button(c, new SKRect(5, 5, 227, 80), 30, s, 7);
        UiKit.CaptionPlaque(c, new SKRect(video ? 60 : 18, 15, 214, 64), s);
        if (video)
        {
            // The video mark sits on the left; the caption is moved right to make room.
            UiKit.Disc(c, 40, 38, 24, UiKit.Light, 2.5f);
            // The triangle looks shifted to the right, but its centre of mass is at x (33 + 53 +
            // 33) / 3, about 39.7, which puts it on the middle of the disc at 40.
            using var tri = Canvas.Poly(new SKPoint(33, 26), new SKPoint(53, 38), new SKPoint(33, 50));
            c.Fill(tri, Col.Hex("#e0483a"));
            c.Stroke(tri, Col.Hex("#8e2219"), 2);
        }
    }

    /// <summary>
    /// The second green stop lies at 0.26 * 92, about row 24, which is where the dark ground for
    /// the titles begins. Changing the band's height or that stop moves this limit.
    /// </summary>
    static void TitleBar(Canvas c)
    {
        // Stretched across the screen: every column is the same. A deep leafy green band, gold trim, shadow.
        // The titles stand in its middle (rows 28-64 at most): from row 24 down it is dark enough for white
        // text at 4.5:1, and only the rim above keeps a lighter, glossy green.
        UiKit.VerticalBands(c, new SKRect(0, 0, 64, 92),
            new[] { Col.Hex("#4e9f43"), Col.Hex("#2f7d34"), Col.Hex("#28702f"), Col.Hex("#1f5c29") }, new[] { 0f, 0.26f, 0.7f, 1f });
        UiKit.VerticalBands(c, new SKRect(0, 0, 64, 12), new[] { Col.Alpha(SKColors.White, 0.22f), Col.Alpha(SKColors.White, 0) }, new[] { 0f, 1f });
        // The gold trim overlaps the last four rows of the green (88 to 92), so no gap can show
        // between them. It must be drawn after the green; the shadow then fills the rows from 100
        // to the bottom at 112.
        UiKit.VerticalBands(c, new SKRect(0, 88, 64, 100), new[] { Col.Hex("#ffe49a"), Col.Hex("#e7a83e"), Col.Hex("#a8671e") }, new[] { 0f, 0.5f, 1f });
        UiKit.VerticalBands(c, new SKRect(0, 100, 64, 112), new[] { Col.Alpha(SKColors.Black, 0.35f), Col.Alpha(SKColors.Black, 0) }, new[] { 0f, 1f });
    }

    static void FocusPad(Canvas c)
    {
        // A big lily pad on a ring of water: the stage the frog is shown on.
        using var water = Canvas.Oval(170, 154, 166, 140);
        // The gradient is a circle whose radius equals the oval's half width of 166, so the water
        // fades out at the left and right ends, while the nearer top and bottom edges keep some
        // colour.
        c.Fill(water, Canvas.Radial(new SKPoint(170, 150), 166, new[] { Col.Alpha(Col.WaterLight, 0.75f), Col.Alpha(Col.Water, 0.55f), Col.Alpha(Col.Water, 0) }, new[] { 0f, 0.7f, 1f }));
        for (int i = 0; i < 2; i++)
        {
            using var ring = Canvas.Oval(170, 156, 148 - i * 10, 124 - i * 9);
            c.Stroke(ring, Col.Alpha(SKColors.White, 0.3f - i * 0.12f), 2.5f);
        }
        // The pad is drawn round and squashed to 0.86 about its own centre, which tilts it without
        // shifting it: 126 becomes about 108 vertically. Restore comes before the lotus, which
        // would otherwise be flattened too.
        c.Sk.Save();
        c.Sk.Scale(1, 0.86f, 170, 150);
        Icons.LilyPad(c, 170, 150, 126, Col.Hex("#62b64a"));
        c.Sk.Restore();
        Icons.Lotus(c, 280, 78, 50);
    }

    /// <summary>The square button of the frog screens (icon on top, caption under it); the highlighted kind
    /// marks the chosen mate.</summary>
    static void FrogButton(Canvas c, bool hilight)
    {
        var r = new SKRect(5, 4, 131, 126);
        if (hilight)
        {
            // Drawn before the button, which covers the inside of the glow and leaves only the
            // shine around its edge.
            using var glow = Canvas.RoundRect(SKRect.Inflate(r, 1, 1), 26);
            c.Glow(glow, 5, Col.Alpha(Col.Gold, 0.95f));
        }
        // Both kinds use the same shape and bevel and differ only in skin: a light gold for the
        // chosen mate, wood for the rest.
        UiKit.Button(c, r, 24, hilight ? new UiKit.Skin(Col.Hex("#fff0b0"), Col.Hex("#f2b940"), Col.Hex("#9a5a10"), Col.Hex("#c07a18")) : UiKit.Wood, 6);
        // The well is 104 by 74, enough for the 72 by 72 icon tiles, and ends at y 88, four pixels
        // above the caption plaque.
        var well = new SKRect(16, 14, 120, 88);
        using var wp = Canvas.RoundRect(well, 18);
        c.Fill(wp, Col.Alpha(hilight ? SKColors.White : Col.Hex("#fff2d6"), hilight ? 0.35f : 0.16f));
        // The highlighted kind ends here and gets no plaque; the steps below belong to the plain
        // button alone.
        if (hilight) return;
        // The caption sits 40 points below the middle in a light tan: an inlaid plaque of dark wood behind it
        // keeps it at 4.5:1 or better.
        using var plaque = Canvas.RoundRect(CaptionPlaque, 11);
        // The gradient takes its ends from CaptionPlaque, so it follows if that rectangle moves.
        // The rectangle's middle is y 106, which is 41 below the image's middle of 65 and so
        // matches the caption's place.
        c.Fill(plaque, Canvas.Linear(new SKPoint(0, CaptionPlaque.Top), new SKPoint(0, CaptionPlaque.Bottom), Col.Hex("#2e1c10"), Col.Hex("#3a2414")));
        c.InnerShade(plaque, 4, Col.Alpha(SKColors.Black, 0.45f), 0, 1.5f);
        using var lip = new SKPath();
        // A thin light line one pixel under the plaque makes it look sunk into the wood. It stops
        // 8 short at each side, so it does not run out past the rounded corners.
        lip.MoveTo(CaptionPlaque.Left + 8, CaptionPlaque.Bottom + 1); lip.LineTo(CaptionPlaque.Right - 8, CaptionPlaque.Bottom + 1);
        c.Stroke(lip, Col.Alpha(Col.Hex("#e0b080"), 0.5f), 1.2f);
    }

    /// <summary>Where the frog-details buttons print their caption, in the 136 × 130 button image.</summary>
    public static readonly SKRect CaptionPlaque = new(16, 92, 120, 120);

    static void NeighbourRow(Canvas c, bool edit)
    {
        // Black text starts 30 from the left edge, so the left of the row stays plain.
        UiKit.Card(c, new SKRect(6, 6, 634, 120), 22, UiKit.Cream, 3, 4);
        // The sheen is inset to 24 and 616 so that its square corners stay inside the card's
        // rounded ones.
        UiKit.VerticalBands(c, new SKRect(24, 12, 616, 34), new[] { Col.Alpha(SKColors.White, 0.6f), Col.Alpha(SKColors.White, 0) }, new[] { 0f, 1f });
        if (!edit)
        {
            // The leaves fill the right end of the plain row only; in the edit row the pencil disc
            // takes that place.
            Icons.Leaf(c, 590, 50, 30, 35, Col.Alpha(Col.Leaf, 0.55f));
            Icons.Leaf(c, 606, 76, 24, 100, Col.Alpha(Col.LeafLight, 0.55f));
        }
        if (edit)
        {
            // The pencil on the right: taps within 110 points of the right edge edit the neighbour.
            UiKit.Disc(c, 580, 62, 30, UiKit.Amber, 3);
            c.Sk.Save();
            // The pencil is laid out flat, pointing right, and turned 45 degrees anticlockwise
            // about the disc's centre, so it points up and to the right. Its tip is 22 from that
            // centre (602 - 580) and stays there after the turn.
            c.Sk.RotateDegrees(-45, 580, 62);
            using var body = Canvas.RoundRect(new SKRect(566, 56, 592, 68), 2);
            c.Fill(body, Col.Hex("#fff6df"));
            c.Stroke(body, Col.Hex("#6b4024"), 2);
            using var tip = Canvas.Poly(new SKPoint(592, 56), new SKPoint(602, 62), new SKPoint(592, 68));
            c.Fill(tip, Col.Hex("#4a2f1c"));
            c.Sk.Restore();
        }
    }

    static void GamesRace(Canvas c)
    {
        UiKit.Disc(c, 75, 75, 66, new UiKit.Skin(Col.Hex("#8fdad8"), Col.Hex("#2f8fa0"), Col.Hex("#16505c"), Col.Hex("#16505c")), 4);
        c.Sk.Save();
        // The lanes run the full height of the image, so they are clipped to a circle of 62,
        // slightly inside the disc of 66, which keeps the rim free of dashes.
        using (var clip = Canvas.Circle(75, 75, 62)) c.Sk.ClipPath(clip, SKClipOperation.Intersect, true);
        for (int i = 0; i < 3; i++)
        {
            using var lane = new SKPath();
            // The lanes stand at x 35, 75 and 115, evenly about the middle of the 150 wide image.
            lane.MoveTo(35 + i * 40, 0);
            lane.LineTo(35 + i * 40, 150);
            using var p = Canvas.StrokePaint(Col.Alpha(SKColors.White, 0.5f), 3);
            p.PathEffect = SKPathEffect.CreateDash(new[] { 9f, 7f }, 0);
            c.Sk.DrawPath(lane, p);
        }
        // Lifts the clip before the frog and the flag are drawn, so neither can be cut off at the
        // circle.
        c.Sk.Restore();
        Icons.FrogTop(c, 62, 88, 62, Col.Hex("#7acb4f"));
        Icons.Flag(c, 104, 52, 56);
    }

    static void GamesPuzzle(Canvas c)
    {
        UiKit.Disc(c, 75, 75, 66, new UiKit.Skin(Col.Hex("#c9f0a4"), Col.Hex("#5fb548"), Col.Hex("#2f7a35"), Col.Hex("#2f7a35")), 4);
        // A three-by-three grid of pads with coloured dots: the line puzzle.
        var colors = new[] { Col.Hex("#ef5a6f"), Col.Gold, Col.Hex("#4aa3df") };
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                // The pads stand at 43, 75 and 107 in both directions, so the middle one is on the
                // disc's centre.
                float x = 43 + i * 32, y = 43 + j * 32;
                Icons.LilyPad(c, x, y, 14, Col.Hex("#3f9a3c"), false);
                // An even sum picks the four corners and the middle, so five of the nine pads
                // carry a dot.
                if ((i + j) % 2 == 0)
                {
                    using var dot = Canvas.Circle(x, y, 6);
                    // The formula gives index 0 to the pads (0,0), (1,1) and (2,2), since 0, 3 and
                    // 6 all divide by 3. The other two corners get 1 and 2. The diagonal therefore
                    // has one colour, and the line drawn below joins it.
                    c.Fill(dot, colors[(i + 2 * j) % 3]);
                    c.Stroke(dot, Col.Alpha(SKColors.Black, 0.5f), 1.5f);
                }
            }
        using var line = new SKPath();
        // These points are the centres of the diagonal pads and the stroke uses their dot colour.
        // If the grid spacing or the colour formula changes, this line has to follow.
        line.MoveTo(43, 43); line.LineTo(75, 75); line.LineTo(107, 107);
        c.Stroke(line, Col.Alpha(Col.Hex("#ef5a6f"), 0.9f), 5);
    }

    static void BreedMenu(AssetWriter w)
    {
        const string P = D + "BreedMenu/";
        // Tinted green or red by the screens that use it, so it is a light warm gold.
        w.Image(P + "breed-set-button", 320, 80, c =>
        {
            var skin = new UiKit.Skin(Col.Hex("#fff0c0"), Col.Hex("#f0b850"), Col.Hex("#8a5a20"), Col.Hex("#b57a2a"));
            UiKit.Button(c, new SKRect(5, 4, 315, 76), 28, skin, 6);
            UiKit.CaptionPlaque(c, new SKRect(24, 13, 296, 61), skin);
        });
        // A parchment tab for a dark caption over the dark rim of the pad: the values band's paper, stretched sideways.
        w.Image(P + "caption-tag", 96, 44, c =>
        {
            var r = new SKRect(4, 4, 92, 38);
            // The tag is 34 high and its radius is 17, so the ends are half circles that finish at
            // x 21 and 75. Between them the columns are alike, which is what lets it be stretched
            // sideways.
            using var tag = Canvas.RoundRect(r, 17);
            c.Shadow(tag, 0, 2, 3, Col.Alpha(SKColors.Black, 0.35f));
            c.Fill(tag, Canvas.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), Col.Hex("#fffaf0"), Col.Hex("#f3e3bf")));
            c.InnerShade(tag, 6, Col.Alpha(Col.Hex("#b08a55"), 0.3f));
            c.Stroke(tag, Col.Hex("#a07a48"), 2.5f);
        });
        w.Image(P + "breed-radio-on", 48, 48, c =>
        {
            UiKit.Disc(c, 24, 24, 20, UiKit.Green, 2.5f);
            Icons.Check(c, 24, 25, 26, SKColors.White);
        });
        // The off state shares the size and centre of the on state, so switching between them does
        // not move the button.
        w.Image(P + "breed-radio-off", 48, 48, c =>
        {
            using var ring = Canvas.Circle(24, 24, 19);
            c.Shadow(ring, 0, 1.5f, 2, Col.Alpha(SKColors.Black, 0.3f));
            c.Fill(ring, Col.Alpha(Col.Hex("#fff6df"), 0.85f));
            c.InnerShade(ring, 6, Col.Alpha(SKColors.Black, 0.3f), 0, 1.5f);
            c.Stroke(ring, Col.Hex("#8a6a44"), 3);
        });
    }

    static void FrogFocus(AssetWriter w)
    {
        const string P = D + "FrogFocus/";
        w.Image(P + "button", 136, 130, c => FrogButton(c, false));
        // The panel behind the six action buttons: a recessed wooden tray in three pieces.
        const int lw = 48, mw = 16, rw = 48, ph = 300;
        // Paints the tray for all three pieces. The corners end 6 + 34 = 40 from the side, inside
        // the 48 wide end pieces, so the middle piece has only straight edges to repeat.
        void Tray(Canvas c, SKRect r)
        {
            var t = new SKRect(r.Left + 6, r.Top + 6, r.Right - 6, r.Bottom - 8);
            using var p = Canvas.RoundRect(t, 34);
            c.Shadow(p, 0, 4, 5, Col.Alpha(SKColors.Black, 0.4f));
            c.Fill(p, Canvas.Linear(new SKPoint(0, t.Top), new SKPoint(0, t.Bottom), Col.Hex("#e9c98f"), Col.Hex("#c99656")));
            c.InnerShade(p, 16, Col.Alpha(Col.Hex("#6b4024"), 0.45f), 0, 4);
            c.Stroke(p, Col.Hex("#6b4024"), 3);
        }
        w.Image(P + "button-pad-left", lw, ph, UiKit.Piece(0, lw, mw, rw, ph, Tray));
        w.Image(P + "button-pad-middle", mw, ph, UiKit.Piece(1, lw, mw, rw, ph, Tray));
        w.Image(P + "button-pad-right", rw, ph, UiKit.Piece(2, lw, mw, rw, ph, Tray));
        // The parchment band behind the frog's values (dark text on it).
        const int bh = 232;
        // Works as Tray does: the corners end 5 + 28 = 33 from the side, within the 40 wide ends.
        // Keep the radius below 35, or the curve reaches into the middle piece.
        void Band(Canvas c, SKRect r)
        {
            var t = new SKRect(r.Left + 5, r.Top + 5, r.Right - 5, r.Bottom - 7);
            using var p = Canvas.RoundRect(t, 28);
            c.Shadow(p, 0, 3, 4, Col.Alpha(SKColors.Black, 0.35f));
            c.Fill(p, Canvas.Linear(new SKPoint(0, t.Top), new SKPoint(0, t.Bottom), Col.Hex("#fffaf0"), Col.Hex("#f3e3bf")));
            c.InnerShade(p, 12, Col.Alpha(Col.Hex("#b08a55"), 0.35f));
            c.Stroke(p, Col.Hex("#a07a48"), 3);
        }
        // The widths 40, 16 and 40 are written out in each call and must agree with one another
        // and with the image widths, or the pieces no longer meet.
        w.Image(P + "badge-left", 40, bh, UiKit.Piece(0, 40, 16, 40, bh, Band));
        w.Image(P + "badge-middle", 16, bh, UiKit.Piece(1, 40, 16, 40, bh, Band));
        w.Image(P + "badge-right", 40, bh, UiKit.Piece(2, 40, 16, 40, bh, Band));
        w.Image(P + "badge-label", 320, 64, c =>
        {
            UiKit.Card(c, new SKRect(6, 6, 314, 58), 24, new UiKit.Skin(Col.Hex("#e6f5c8"), Col.Hex("#bfe09a"), Col.Hex("#5a8a3a"), Col.Hex("#5a8a3a")), 3, 3);
            Icons.Leaf(c, 22, 32, 22, -60, Col.Leaf);
        });
        // Two bar tracks (maturity above, happiness below), filled; the shade covers what is missing.
        w.Image(P + "bars", 228, 60, c =>
        {
            UiKit.Card(c, new SKRect(2, 2, 226, 58), 14, UiKit.Wood, 2, 2);
            // Both fills are 18 high (7 to 25 and 35 to 53), the height of the focus-bar-shade
            // image that is laid over them.
            UiKit.BarFill(c, new SKRect(8, 7, 220, 25), Col.Hex("#b6ec7a"), Col.Hex("#4fa83a"));
            UiKit.BarFill(c, new SKRect(8, 35, 220, 53), Col.Hex("#ffb3c4"), Col.Hex("#e0577a"));
        });
        w.Image(P + "focus-bar-shade", 208, 18, c => Shade(c, 208, 18));
        w.Image(P + "button-potions", 300, 64, c =>
        {
            UiKit.Button(c, new SKRect(4, 4, 296, 60), 24, UiKit.Plum, 6);
            Icons.Potion(c, 34, 30, 42);
        });
        w.Image(P + "coins-small", 36, 36, c => Icons.Coin(c, 18, 17, 30));
        w.Image(P + "focus-alerts2", 72, 72, c =>
        {
            UiKit.Disc(c, 36, 36, 32, UiKit.Amber, 3);
            Icons.Bell(c, 36, 37, 36, Col.Hex("#fff3c4"));
        });
        w.Image(P + "star", 64, 64, c => Icons.Star(c, 32, 32, 56));
        // The egg is drawn second, so it overlaps the lower right of the heart.
        IconTile(w, P + "icon-breed", c => { Icons.Heart(c, 28, 30, 40); Icons.Egg(c, 46, 42, 30); });
        IconTile(w, P + "icon-catalog", c => Icons.Book(c, 36, 36, 58, Col.Hex("#4a9ad0")));
        IconTile(w, P + "icon-gift", c => Icons.Gift(c, 36, 34, 58, Col.Hex("#ef5a6f"), Col.Gold));
        IconTile(w, P + "icon-link", c => Icons.Chain(c, 36, 36, 54, Col.Hex("#c4c8d0")));
        IconTile(w, P + "icon-move", c => Icons.Arrow(c, 36, 36, 58, Col.Hex("#7fd04a")));
        IconTile(w, P + "icon-pond", c =>
        {
            using var water = Canvas.Oval(36, 44, 32, 16);
            c.Fill(water, Canvas.Radial(new SKPoint(36, 44), 32, Col.WaterLight, Col.Water));
            c.Stroke(water, Col.WaterDeep, 2);
            // Flattens the pad to 0.6 about the water's centre, so 22 becomes about 13 vertically
            // and fits the pond's half height of 16. The scale is undone before the lotus, which
            // stands upright.
            c.Sk.Save(); c.Sk.Scale(1, 0.6f, 36, 44);
            Icons.LilyPad(c, 36, 44, 22, Col.Leaf, false);
            c.Sk.Restore();
            Icons.Lotus(c, 40, 30, 30);
        });
        IconTile(w, P + "icon-race", c => Icons.Flag(c, 38, 36, 58));
        IconTile(w, P + "icon-sell", c => Icons.CoinStack(c, 36, 38, 56));
    }

    /// <summary>
    /// Gives all the action icons the same 72 by 72 size, so the painters passed in place their
    /// shapes around 36, 36.
    /// </summary>
    static void IconTile(AssetWriter w, string name, Action<Canvas> draw) => w.Image(name, 72, 72, draw);

    /// <summary>The dark see-through shade laid over the unearned part of a bar.</summary>
    internal static void Shade(Canvas c, float width, float height)
    {
        // Half the height as corner radius gives fully round ends, 9 for the 208 by 18 shade. The
        // size comes in as parameters, so bars of other sizes can share the look.
        using var p = Canvas.RoundRect(new SKRect(0, 0, width, height), height / 2);
        c.Fill(p, Canvas.Linear(new SKPoint(0, 0), new SKPoint(0, height), Col.Alpha(Col.Hex("#2a1a10"), 0.8f), Col.Alpha(Col.Hex("#1a100a"), 0.7f)));
    }

    static void Frogedex(AssetWriter w)
    {
        const string P = D + "Frogedex/";
        // Nine-slice row: a 132-point left cap with the frog's round well; the rest stretches.
        w.Image(P + "frogedex-bar", 260, 128, c =>
        {
            // The stretching part runs to the right edge of the image with nothing but vertical
            // gradients, so it can be widened freely. It starts at 100, beneath the cap, so no gap
            // opens where the two meet.
            UiKit.VerticalBands(c, new SKRect(100, 6, 260, 122), new[] { Col.Hex("#fffaf0"), Col.Hex("#f1dfb6") }, new[] { 0f, 1f });
            // Both stops have the same colour, which turns the band into a plain 3 pixel border
            // line; the next call does the same for the bottom edge.
            UiKit.VerticalBands(c, new SKRect(100, 6, 260, 9), new[] { Col.Hex("#b08a55"), Col.Hex("#b08a55") }, new[] { 0f, 1f });
            UiKit.VerticalBands(c, new SKRect(100, 119, 260, 122), new[] { Col.Hex("#b08a55"), Col.Hex("#b08a55") }, new[] { 0f, 1f });
            UiKit.VerticalBands(c, new SKRect(100, 122, 260, 128), new[] { Col.Alpha(SKColors.Black, 0.25f), Col.Alpha(SKColors.Black, 0) }, new[] { 0f, 1f });
            using var cap = Canvas.RoundRect(new SKRect(4, 6, 140, 122), 30);
            c.Fill(cap, Canvas.Linear(new SKPoint(0, 6), new SKPoint(0, 122), Col.Hex("#fffaf0"), Col.Hex("#f1dfb6")));
            c.Stroke(cap, Col.Hex("#b08a55"), 3);
            // The cap's right corners begin to curve at 140 - 30 = 110. Repainting paper from
            // there to 132 hides the curved outline inside the left slice. The strip starts at 7.5
            // and ends at 120.5 because the 3 wide outline on y 6 and 122 reaches 1.5 inwards, so
            // the straight border is left alone.
            UiKit.VerticalBands(c, new SKRect(110, 7.5f, 132, 120.5f), new[] { Col.Hex("#fffaf0"), Col.Hex("#f1dfb6") }, new[] { 0f, 1f });
            // The centre at 66 is the middle of the 132 wide cap. The well is drawn after the
            // paper strip, which would otherwise cover its right side.
            using var well = Canvas.Circle(66, 64, 50);
            c.Fill(well, Canvas.Radial(new SKPoint(66, 58), 52, Col.Hex("#bfe9e4"), Col.Hex("#6cc3c8")));
            c.InnerShade(well, 12, Col.Alpha(Col.WaterDeep, 0.5f), 0, 3);
            c.Stroke(well, Col.Hex("#3f8a8f"), 3);
        });
        w.Image(P + "frogedex-arrow", 48, 64, c =>
        {
            using var chev = new SKPath();
            chev.MoveTo(14, 14); chev.LineTo(34, 32); chev.LineTo(14, 50);
            // The same path is stroked twice: 14 wide in brown, then 7 wide in orange, which
            // leaves a 3.5 pixel outline on each side. In the reverse order the brown would hide
            // the orange.
            using (var p = Canvas.StrokePaint(Col.Hex("#6b4024"), 14)) c.Sk.DrawPath(chev, p);
            using (var p = Canvas.StrokePaint(Col.Hex("#f2a43a"), 7)) c.Sk.DrawPath(chev, p);
        });
        w.Image(P + "frogedex-clone", 120, 80, c =>
        {
            UiKit.Button(c, new SKRect(4, 4, 116, 76), 24, UiKit.Green, 6);
            // Two overlapping eggs: a copy of this breed.
            Icons.Egg(c, 48, 38, 34);
            // Drawn second, 22 to the right and 2 higher, so it partly covers the first egg and
            // the two read as a pair.
            Icons.Egg(c, 70, 36, 34);
        });
        w.Image(P + "frogedex-coins", 40, 40, c => Icons.CoinStack(c, 20, 21, 34));
    }

    static void TankSelect(AssetWriter w)
    {
        const string P = D + "TankSelect/";
        // Row and Buy both use these sizes, so habitat rows and the buy row are cut alike and line
        // up in one list.
        const int lw = 40, mw = 16, rw = 40, h = 160;
        // Habitat rows are dark teal glass (light text on them); the nursery row is tinted green.
        void Row(Canvas c, SKRect r)
        {
            // The corners end 4 + 26 = 30 from the side, inside the 40 wide ends, so the middle
            // piece stays straight.
            var t = new SKRect(r.Left + 4, r.Top + 5, r.Right - 4, r.Bottom - 7);
            using var p = Canvas.RoundRect(t, 26);
            c.Shadow(p, 0, 3, 4, Col.Alpha(SKColors.Black, 0.45f));
            c.Fill(p, Canvas.Linear(new SKPoint(0, t.Top), new SKPoint(0, t.Bottom), Col.Hex("#4d8c93"), Col.Hex("#2a5d66")));
            c.InnerShade(p, 14, Col.Alpha(Col.Hex("#0b2f36"), 0.5f), 0, 3);
            c.Stroke(p, Col.Hex("#c9a46c"), 3);
            // The sheen starts 20 in from each side and 4 below the top edge, which keeps its
            // square corners within the rounded glass.
            UiKit.VerticalBands(c, new SKRect(r.Left + 20, t.Top + 4, r.Right - 20, t.Top + 30), new[] { Col.Alpha(SKColors.White, 0.18f), Col.Alpha(SKColors.White, 0) }, new[] { 0f, 1f });
        }
        w.Image(P + "tank-select-item-left", lw, h, UiKit.Piece(0, lw, mw, rw, h, Row));
        w.Image(P + "tank-select-item-middle", mw, h, UiKit.Piece(1, lw, mw, rw, h, Row));
        w.Image(P + "tank-select-item-right", rw, h, UiKit.Piece(2, lw, mw, rw, h, Row));
        // The buy row is tinted pure green: light so the tint reads.
        void Buy(Canvas c, SKRect r)
        {
            // The same insets and radius as in Row, so the buy row has the same outline and only
            // its colours and gloss differ.
            var t = new SKRect(r.Left + 4, r.Top + 5, r.Right - 4, r.Bottom - 7);
            using var p = Canvas.RoundRect(t, 26);
            c.Shadow(p, 0, 3, 4, Col.Alpha(SKColors.Black, 0.45f));
            c.Fill(p, Canvas.Linear(new SKPoint(0, t.Top), new SKPoint(0, t.Bottom), Col.Hex("#f4fff0"), Col.Hex("#b8d8b0")));
            c.InnerShade(p, 14, Col.Alpha(SKColors.Black, 0.25f), 0, 3);
            c.Stroke(p, Col.Hex("#4a6a44"), 3);
            // The gloss goes on last, over the outline as well, and uses the same rectangle and
            // radius as the panel so that its shape follows the corners.
            UiKit.Gloss(c, t, 26, 0.45f);
        }
        w.Image(P + "buy-tank-button-left", lw, h, UiKit.Piece(0, lw, mw, rw, h, Buy));
        w.Image(P + "buy-tank-button-middle", mw, h, UiKit.Piece(1, lw, mw, rw, h, Buy));
        w.Image(P + "buy-tank-button-right", rw, h, UiKit.Piece(2, lw, mw, rw, h, Buy));
        w.Image(P + "tank-options", 56, 56, c =>
        {
            UiKit.Disc(c, 28, 28, 24, UiKit.Amber, 2.5f);
            Icons.Gear(c, 28, 28, 30, Col.Hex("#fff6df"));
        });
    }
}
