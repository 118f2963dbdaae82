/*
 * Checks that LWLabel keeps two stacked text labels in step: a shadow as child 0 and the main text
 * as child 1, so the text draws over its shadow. Text and anchors set on the outer label go to
 * both, while colour goes to the main one alone.
 */
using Lotuswell.Platform.Sprites;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.UI;
public sealed class LabelTests : IDisposable
{
    readonly GameDriver _ui = GameDriver.Toolkit();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void APlainLabelIsWhiteOverAFaintShadowOnePointLower()
    {
        var l = new LWLabel("Hello");
        Assert.Equal(new Color4(1, 1, 1, 1), l.mainLabel.Color);
        Assert.Equal(new Color4(0, 0, 0, 0.25f), l.shadowLabel.Color);
        Assert.Equal(-1, l.shadowLabel.Y);
        Assert.Same(l.shadowLabel, l.GetChildAt(0));
        Assert.Same(l.mainLabel, l.GetChildAt(1));
    }

    [Fact]
    public void TextAndAnchorsReachBothLabelsButColourOnlyTheMainOne()
    {
        var l = new LWLabel("a", new Color4(1, 0, 0, 1), new Color4(0, 0, 1, 1), false);
        // Passing false puts the shadow one point above the text, at +1 instead of the default -1.
        Assert.Equal(1, l.shadowLabel.Y);
        l.text = "changed";
        l.SetAnchor(0, 1);
        l.color = new Color4(0, 1, 0, 1);
        Assert.Equal("changed", l.shadowLabel.Text);
        Assert.Equal((0f, 1f), (l.shadowLabel.AnchorX, l.shadowLabel.AnchorY));
        Assert.Equal(new Color4(0, 0, 1, 1), l.shadowLabel.Color);
        Assert.Equal(l.mainLabel.TextWidth, l.textWidth);
        l.Scale = 2;
        // The reported width ignores the label's own scale, so doubling Scale leaves it unchanged.
        Assert.Equal(l.mainLabel.TextWidth, l.textWidth);
    }
}
