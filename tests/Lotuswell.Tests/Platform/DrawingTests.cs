/*
 * Checks the quads that sprites, nine-slices and tiled sprites hand to the backend, and when an
 * opaque sprite spares the drawing of what lies behind it. A field initialiser starts a fresh
 * framework that knows a 100×50 box and a 32×32 tile, and the constructor then loads both. Tests
 * add sprites to a stage and read the quads that Frame() returns. The numbers rest on a 640×1136
 * screen with the stage origin at its centre, (320, 568), stage y up and screen y down.
 */
using System.Numerics;
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.Tests.Platform;
public class DrawingTests
{
    readonly HeadlessBackend _backend = FrameworkSetup.Start(("Atlases/box", 100, 50), ("Atlases/tile", 32, 32));

    public DrawingTests()
    {
        Director.AtlasManager.LoadImage("Atlases/box");
        Director.AtlasManager.LoadImage("Atlases/tile");
    }

    /// <summary>
    /// Renders one whole frame. Tests that call it twice count the second frame's quads alone, so a
    /// frame's quads must not be added to those of the frame before.
    /// </summary>
    List<Quad> Frame()
    {
        _backend.BeginFrame();
        Director.Render();
        _backend.EndFrame();
        return _backend.Quads;
    }

    [Fact]
    public void ASpriteIsOneQuadInScreenPixelsWithYDown()
    {
        var s = new Sprite("Atlases/box") { X = 10, Y = 20, Alpha = 0.5f };
        Director.MainStage.AddChild(s);
        var q = Assert.Single(Frame());
        // The centre lies at 320 + 10 = 330 and 568 − 20 = 548; half of 100×50 to either side
        // gives 280 to 380 and 523 to 573.
        Assert.Equal(new Vector2(280, 523), q.TopLeft);
        Assert.Equal(new Vector2(380, 573), q.BottomRight);
        Assert.Equal((0f, 0f, 1f, 1f), (q.U0, q.V0, q.U1, q.V1));
        Assert.Equal(0.5f, q.Tint.A);
    }

    [Fact]
    public void HiddenOrTransparentBranchesDrawNothing()
    {
        var c = new Container { Visible = false };
        c.AddChild(new Sprite("Atlases/box"));
        var d = new Container { Alpha = 0 };
        d.AddChild(new Sprite("Atlases/box"));
        Director.MainStage.AddChild(c);
        Director.MainStage.AddChild(d);
        Assert.Empty(Frame());
    }

    /// <summary>
    /// Width comes from the source rectangle, not the 100-pixel image, and a Height of 100 on a
    /// 50-high frame makes ScaleY 2. TextureRect stays unscaled, and U starts at 50 / 100 = 0.5.
    /// </summary>
    [Fact]
    public void SizeGoesThroughScaleAndASourceRectangleShowsOneFrame()
    {
        var s = new Sprite("Atlases/box") { SourceRect = new RectF(50, 0, 50, 50) };
        Assert.Equal(50f, s.Width);
        s.Height = 100;
        Assert.Equal(2f, s.ScaleY);
        s.SetAnchor(0, 0);
        Assert.Equal(new RectF(0, 0, 50, 50), s.TextureRect);
        Director.MainStage.AddChild(s);
        var q = Assert.Single(Frame());
        Assert.Equal((0.5f, 0f, 1f, 1f), (q.U0, q.V0, q.U1, q.V1));
    }

    [Fact]
    public void NineSliceDrawsNineQuadsKeepingItsBorders()
    {
        var s = new NineSliceSprite("Atlases/box", 300, 200, 10, 20, 10, 20);
        Director.MainStage.AddChild(s);
        var quads = Frame();
        Assert.Equal(9, quads.Count);
        Assert.Equal(300f, s.Width);
        var corner = quads[0]; // top-left part
        Assert.Equal(20f, corner.TopRight.X - corner.TopLeft.X);
        Assert.Equal(10f, corner.BottomLeft.Y - corner.TopLeft.Y);
    }

    /// <summary>
    /// The scroll only moves where the tiles are cut: all three cases give four columns by two
    /// rows, and the widths in the top row, picked out by the first quad's y, still add up to 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 8)]   // 32+32+32+4 across, 32+8 down
    [InlineData(16f, 8)]  // 16+32+32+20 across
    [InlineData(-8f, 8)]
    public void TiledSpritesCoverTheirSizeWithTileParts(float scrollX, int quads)
    {
        var t = new TiledSprite("Atlases/tile", 100, 40) { ScrollX = scrollX };
        Director.MainStage.AddChild(t);
        var drawn = Frame();
        Assert.Equal(quads, drawn.Count);
        Assert.Equal(100f, drawn.Where(q => q.TopLeft.Y == drawn[0].TopLeft.Y).Sum(q => q.TopRight.X - q.TopLeft.X), 3);
    }

    // Below the cover: a sprite on the main stage and one before it in its own container; above it: one
    // after it in that container and one on a later stage. Each is told apart by its x.
    [Theory]
    [InlineData("covering the screen", new[] { 0f, 2, 3 })]
    [InlineData("exactly the screen's size", new[] { 0f, 2, 3 })]
    [InlineData("turned a quarter, its sides swapped to fit", new[] { 0f, 2, 3 })]
    [InlineData("under a second cover later in the tree", new[] { 4f, 2, 3 })]
    [InlineData("not opaque", new[] { -1f, 1, 0, 2, 3 })]
    [InlineData("at alpha 0.99", new[] { -1f, 1, 0, 2, 3 })]
    [InlineData("in a container at alpha 0.99", new[] { -1f, 1, 0, 2, 3 })]
    [InlineData("half off the screen", new[] { -1f, 1, 320, 2, 3 })]
    [InlineData("turned a little", new[] { -1f, 1, 0, 2, 3 })]
    [InlineData("hidden", new[] { -1f, 1, 2, 3 })]
    [InlineData("without its texture", new[] { -1f, 1, 2, 3 })]
    public void AnOpaqueSpriteOverTheWholeScreenHidesWhatIsDrawnBeforeIt(string how, float[] drawnXs)
    {
        Director.MainStage.AddChild(new Sprite("Atlases/box") { X = -1 });
        var stage = new Stage("page");
        Director.AddStage(stage, 1);
        var panel = new Container();
        stage.AddChild(panel);
        panel.AddChild(new Sprite("Atlases/box") { X = 1 });
        var cover = new Sprite("Atlases/tile") { Opaque = how != "not opaque" };
        // The cover is 704×1249.6, a tenth over on both sides. Turned by 20 degrees it no longer
        // reaches everywhere: the screen's corner (320, 568) lies about 495 along the cover's own
        // x axis, past its half width of 352.
        cover.Width = 640 * 1.1f;
        cover.Height = 1136 * 1.1f;
        panel.AddChild(cover);
        panel.AddChild(new Sprite("Atlases/box") { X = 2 });
        var top = new Stage("hud");
        Director.AddStage(top, 2);
        top.AddChild(new Sprite("Atlases/box") { X = 3 });
        switch (how)
        {
            case "exactly the screen's size": cover.Width = 640; cover.Height = 1136; break;
            case "turned a quarter, its sides swapped to fit": cover.Rotation = 90; cover.Width = 1136 * 1.1f; cover.Height = 640 * 1.1f; break;
            case "under a second cover later in the tree":
                var inner = new Container();
                // Index 2 is just after the first cover and before the box at x 2. The tile at
                // scale 50 is 1600 pixels a side, so it hides the first cover as well and drawing
                // starts at x 4.
                panel.AddChildAtIndex(inner, 2);
                var second = new Sprite("Atlases/tile") { Opaque = true, X = 4, Scale = 50 };
                inner.AddChild(second);
                break;
            case "at alpha 0.99": cover.Alpha = 0.99f; break;
            case "in a container at alpha 0.99": panel.Alpha = 0.99f; break;
            case "half off the screen": cover.X = 320; break;
            case "turned a little": cover.Rotation = 20; break;
            case "hidden": cover.Visible = false; break;
            // A cover without its texture gives no quad, so what lies behind it must still be
            // drawn.
            case "without its texture": Director.AtlasManager.GetElementWithName("Atlases/tile").Atlas.FreeTexture(); break;
        }
        // The middle of two opposite corners is the sprite's centre however it is turned; taking
        // off 320 gives back its stage x, and rounding absorbs float error.
        var xs = Frame().Select(q => MathF.Round((q.TopLeft.X + q.BottomRight.X) / 2 - 320));
        Assert.Equal(drawnXs, xs);
        Assert.Equal(how is "covering the screen" or "exactly the screen's size" or "turned a quarter, its sides swapped to fit" or "under a second cover later in the tree",
            Director.ScreenCover != null);
    }

    /// <summary>
    /// Both of the first two frames hold one quad, the cover and then the box behind it;
    /// ScreenCover going back to null tells them apart. Put back without Opaque, the cover is drawn
    /// along with the box.
    /// </summary>
    [Fact]
    public void ACoverTakenOffItsStageHidesNothingMore()
    {
        Director.MainStage.AddChild(new Sprite("Atlases/box") { X = -1 });
        var cover = new Sprite("Atlases/tile") { Opaque = true, Scale = 50 };
        Director.MainStage.AddChild(cover);
        Assert.Single(Frame());
        cover.RemoveFromContainer();
        Assert.Single(Frame());
        Assert.Null(Director.ScreenCover);
        cover.Opaque = false;
        Director.MainStage.AddChild(cover);
        Assert.Equal(2, Frame().Count);
    }
}
