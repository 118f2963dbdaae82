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
}
