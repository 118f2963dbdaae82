/*
 * Checks label sizes, anchors and glyph quads against the metrics of the small test font. The
 * field initialiser starts the framework before the constructor body adds the font, and labels
 * then find it by the name "testFont". _font is that same font, so a change to it has to reach a
 * label that already exists.
 */
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.Tests.Platform;
public class LabelTests
{
    readonly HeadlessBackend _backend = FrameworkSetup.Start(("Atlases/testFont", 64, 64));
    readonly BitmapFont _font;

    public LabelTests() => _font = FrameworkSetup.AddFont();

    /// <summary>
    /// A line's width is the sum of its advances and kernings, so "A B" is 12 + 5 + 9 = 26. The
    /// widest line sets the width and a line adds 20 to the height; an empty text still counts as
    /// one line.
    /// </summary>
    [Theory]
    [InlineData("A", 12f, 20f)]
    [InlineData("AB", 19f, 20f)]      // 12 + kerning −2 + 9
    [InlineData("A B", 26f, 20f)]     // no kerning across the space
    [InlineData("AB\nA", 19f, 40f)]
    [InlineData("", 0f, 20f)]
    public void TextSizeComesFromTheFontMetrics(string text, float width, float height)
    {
        var l = new Label("testFont", text);
        Assert.Equal(width, l.TextWidth);
        Assert.Equal(height, l.TextHeight);
    }

    [Fact]
    public void TheKerningOffsetIsWritableAndRemeasures()
    {
        var l = new Label("testFont", "AB");
        Assert.Equal(19f, l.TextWidth);
        // "AB" has one gap between glyphs, so the offset counts once: 19 − 1 = 18.
        _font.KerningOffset -= 1;
        Assert.Equal(18f, l.TextWidth);
    }

    [Fact]
    public void TheTextRectFollowsTheAnchor()
    {
        var l = new Label("testFont", "AB\nA");
        // The default anchor is the middle, hence −19 / 2 and −40 / 2. With y up, an anchor y of 1
        // is the top edge, so the block then hangs from 0 down to −40.
        Assert.Equal(new RectF(-9.5f, -20f, 19f, 40f), l.TextRect);
        l.SetAnchor(0, 1);
        Assert.Equal(new RectF(0, -40f, 19f, 40f), l.TextRect);
    }

    [Fact]
    public void GlyphsDrawAsTintedQuadsFromTheTopOfTheBlock()
    {
        var l = new Label("testFont", "A B") { Color = new Color4(1, 0, 0, 1) };
        l.SetAnchor(0, 1);
        Director.MainStage.AddChild(l);
        _backend.BeginFrame();
        Director.Render();
        // Three characters give two quads, since the space has no size to draw.
        Assert.Equal(2, _backend.Quads.Count);
        var a = _backend.Quads[0];
        Assert.Equal(320 + 1, a.TopLeft.X);   // x offset 1
        Assert.Equal(568 + 2, a.TopLeft.Y);   // y offset 2 below the top
        Assert.Equal(14, a.BottomLeft.Y - a.TopLeft.Y);
        Assert.Equal(new Color4(1, 0, 0, 1), a.Tint);
    }

    [Fact]
    public void MalformedFontTextIsRejectedWithTheLine()
    {
        var page = Director.AtlasManager.GetElementWithName("Atlases/testFont");
        var e = Assert.Throws<FrameworkException>(() => BitmapFont.Parse("bad", page, "common lineHeight=20 base=16\nchar id=65 x=zero\n"));
        Assert.Contains("line 2", e.Message);
    }
}
