using Lotuswell.Menus;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Tests.Menus;

/// <summary>The bands of the frog details and breeding screens: a tiled middle between end pieces that touch it.</summary>
public sealed class FrogMenuLayoutTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer().TipsSeen();

    public void Dispose() => _bed.Dispose();

    // Per band, from the bottom: the middle's y, the margin its width leaves, the width and height added.
    public static TheoryData<string, float[]> Bands => new()
    {
        { "details", new float[] { -250, 170, 1, 0, 58, 56, 0, 0.5f } },
        { "breeding", new float[] { -140, 170, 1, 0, 100.5f, 56, 0, 0.5f } },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void TheBandsSpanTheScreenWithTheirEndsTouching(string screen, float[] expected)
    {
        var frog = _bed.Add(0);
        LWMenu menu = screen == "details" ? new FrogDetails(frog, 1, false) : new BreedMenu(frog);
        _bed.Open(menu);

        var middles = menu.Children.OfType<TiledSprite>().OrderBy(t => t.Y).ToList();
        Assert.Equal(expected.Length / 4, middles.Count);
        for (int i = 0; i < middles.Count; i++)
        {
            var m = middles[i];
            int at = menu.IndexOf(m);
            var (left, right) = ((Sprite)menu.Children[at + 1], (Sprite)menu.Children[at + 2]);
            Assert.Equal(expected[4 * i], m.Y);
            Assert.Equal(Director.ScreenWidth - expected[4 * i + 1] - left.Width - right.Width + expected[4 * i + 2], m.TiledWidth, 3);
            Assert.Equal(left.Height + expected[4 * i + 3], m.TiledHeight, 3);
            Assert.Equal(-(m.TiledWidth / 2 + left.Width / 2) + 0.5f, left.X, 3);
            Assert.Equal(m.TiledWidth / 2 + right.Width / 2 - 0.5f, right.X, 3);
        }
    }
}
