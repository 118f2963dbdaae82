/*
 * Checks how a fixed-shape screen is fitted into a window of another size, and how mouse positions
 * map between window and game points, including a window of no size.
 */
using System.Numerics;
using Lotuswell.Platform.Backends;

namespace Lotuswell.Tests.Window;

public class LetterboxTests
{
    [Theory]
    [InlineData(450, 800, 0f, 0.625f, 450f)]       // taller window: bars above and below
    [InlineData(900, 800, 224.65f, 0f, 450.7f)]     // wider window: bars left and right
    [InlineData(640, 1136, 0f, 0f, 640f)]
    public void FitsTheScreenCentred(int w, int h, float x, float y, float width)
    {
        // The tighter side sets the scale: for 900 x 800 that is 800 / 1136 = 0.704, giving a
        // width of 450.7 and (900 - 450.7) / 2 = 224.65 for each side bar.
        var box = Letterbox.Fit(w, h, 640, 1136);
        Assert.Equal(x, box.X, 1);
        Assert.Equal(y, box.Y, 1);
        Assert.Equal(width, box.Width, 1);
        Assert.Equal(width * 1136 / 640, box.Height, 1);
    }

    [Theory]
    [InlineData(450, 800, 640, 1136, 1f)]
    [InlineData(1200, 700, 640, 1136, 1f)]
    [InlineData(600, 800, 768, 1024, 768 / 720f)]
    public void MouseMapsBackToPointsWithTheOriginAtTheCentreAndYUp(int w, int h, int sw, int sh, float scale)
    {
        var box = Letterbox.Fit(w, h, sw, sh);
        var centre = box.ToPoint(new Vector2(w / 2f, h / 2f), sw, sh, scale);
        Assert.Equal(0, centre.X, 2);
        Assert.Equal(0, centre.Y, 2);
        var topLeft = box.ToPoint(new Vector2(box.X, box.Y), sw, sh, scale);
        Assert.Equal(-sw / 2f / scale, topLeft.X, 1);
        Assert.Equal(sh / 2f / scale, topLeft.Y, 1);
        // With the 768 x 1024 screen the top edge is at 1024 / 2 / (768 / 720) = 480, so y = 560
        // lies beyond it and the round trip must hold without clamping.
        foreach (var p in new[] { new Vector2(100, -250), new Vector2(-300, 560) })
        {
            var back = box.ToPoint(box.FromPoint(p, sw, sh, scale), sw, sh, scale);
            Assert.Equal(p.X, back.X, 2);
            Assert.Equal(p.Y, back.Y, 2);
        }
    }

    [Fact]
    public void BarsAreNotTheScreenAndAMinimisedWindowIsEmpty()
    {
        var box = Letterbox.Fit(900, 800, 640, 1136);
        Assert.False(box.Contains(new Vector2(100, 400)));
        Assert.True(box.Contains(new Vector2(450, 400)));
        // A zero scale must not reach a division, so the pixel comes back as zero.
        Assert.Equal(0, Letterbox.Fit(0, 0, 640, 1136).Scale);
        Assert.Equal(Vector2.Zero, Letterbox.Fit(0, 0, 640, 1136).ToScreenPixel(new Vector2(5, 5)));
    }
}
