/*
 * Drives image and nine-slice buttons with simulated touches and checks which signals, sounds and
 * tints come out. The constructor places one 100 x 50 button at (10, 20) inside _root on the page
 * stage, and its handlers append words to _events, so a joined string proves both which signals
 * fired and in what order. Touches and time go through _ui. xUnit builds a new instance per test,
 * so the log starts empty.
 */
using System.Numerics;
using Lotuswell.Platform.Sprites;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.UI;
public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// Initialised before the constructor body runs, because the button made there needs this image
    /// and its size.
    /// </summary>
    readonly GameDriver _ui = GameDriver.Toolkit(images: ("Atlases/btn", 100, 50));
    readonly Container _root = new();
    readonly LWButton _btn;
    readonly List<string> _events = new();

    public ButtonTests()
    {
        _ui.PageStage.AddChild(_root);
        _btn = new LWButton("Atlases/btn", "menuClick") { X = 10, Y = 20 };
        _btn.SignalPress += _ => _events.Add("press");
        _btn.SignalRelease += _ => _events.Add("release");
        _btn.SignalReleaseOutside += _ => _events.Add("outside");
        _root.AddChild(_btn);
    }

    public void Dispose() => _ui.Dispose();

    // The image spans x -40..60 and y -5..45 on the stage.
    [Theory]
    [InlineData(-45f, 20f, "")]                 // starts 5 points left of the image
    [InlineData(60f, 20f, "")]                  // exactly on the right edge
    [InlineData(10f, 45f, "")]                  // exactly on the top edge
    [InlineData(-40f, -5f, "press,release")]    // the lower-left corner counts
    public void APressStartsOnlyOnTheExactImage(float x, float y, string expected)
    {
        _ui.TapAt(new Vector2(x, y));
        Assert.Equal(expected, string.Join(",", _events));
    }

    [Theory]
    [InlineData(8f, "press,release")]
    [InlineData(12f, "press,outside")]
    public void ATouchMayDriftTenPointsOffTheImageAndStillComplete(float beyond, string expected)
    {
        // The 10 takes the touch from x = 50 to the right edge at 60, so 8 ends at 68, inside the
        // ten-point margin, and 12 ends at 72, outside it.
        _ui.DragFrom(new Vector2(50, 20), 10 + beyond, 0);
        Assert.Equal(expected, string.Join(",", _events));
        Assert.Equal(new Color4(1, 1, 1, 1), _btn.sprite.Color);
    }

    [Fact]
    public void ALongPressStillCompletesTheTap()
    {
        _ui.Hold(_btn, 2);
        Assert.Equal("press,release", string.Join(",", _events));
    }

    [Fact]
    public void PressingDarkensPlaysTheClickOnceAndReleasingRestores()
    {
        // A raw press, unlike TapAt, leaves room to look at the button while it is held; the frame
        // after it lets the input take effect.
        _ui.Backend.Press(10, 20);
        _ui.Frames(1);
        Assert.Equal(new Color4(0.5f, 0.5f, 0.5f, 1), _btn.sprite.Color);
        Assert.Equal(new[] { "menuClick" }, _ui.Sounds);
        _ui.Backend.Release(10, 20);
        _ui.Frames(1);
        Assert.Equal(new Color4(1, 1, 1, 1), _btn.sprite.Color);
        // Still one entry: the click belongs to the press, and the release adds no second one.
        Assert.Equal(new[] { "menuClick" }, _ui.Sounds);
    }

    [Theory]
    [InlineData("own")]
    [InlineData("container")]
    [InlineData("prevent")]
    [InlineData("offstage")]
    public void AHiddenBlockedOrOffStageButtonRefusesTouches(string how)
    {
        switch (how)
        {
            case "own": _btn.Visible = false; break;
            case "container": _root.Visible = false; break;
            case "prevent": _btn.preventTouchDown = true; break;
            case "offstage": _root.RemoveFromContainer(); break;
        }
        _ui.TapAt(new Vector2(10, 20));
        Assert.Empty(_events);
        Assert.Empty(_ui.Sounds);
    }

    [Fact]
    public void AButtonHiddenWhilePressedRaisesNothingAndKeepsItsDownTint()
    {
        _ui.Backend.Press(10, 20);
        _ui.Frames(1);
        // Hidden between press and release, the button raises neither release signal, so nothing
        // puts the tint back.
        _root.Visible = false;
        _ui.Backend.Release(10, 20);
        _ui.Frames(1);
        Assert.Equal(new[] { "press" }, _events);
        Assert.Equal(new Color4(0.5f, 0.5f, 0.5f, 1), _btn.sprite.Color);
    }

    [Fact]
    public void TheTapHighlightFlashesOnceForAQuarterSecond()
    {
        _btn.hasTap = true;
        _ui.TapAt(new Vector2(10, 20));
        // Kept in a local because the field is cleared once the flash ends, and the sprite's
        // removal must still be checked.
        var tap = _btn.tapSprite;
        Assert.NotNull(tap);
        _ui.TapAt(new Vector2(10, 20));
        Assert.Same(tap, _btn.tapSprite);
        Assert.Equal(1, _btn.Children.Count(c => c is Sprite s && s.Element.Name == "Atlases/gui/tap"));
        _ui.Seconds(0.3);
        Assert.Null(_btn.tapSprite);
        Assert.Null(tap!.Container);
    }

    [Fact]
    public void ALabelIsReplacedAndFollowsTheAnchor()
    {
        _btn.AddLabel("One", new Color4(1, 0, 0, 1), false, 0.5f);
        var second = _btn.AddLabel("Two", new Color4(1, 1, 1, 1), true, 0.65f);
        Assert.Single(_btn.Children.OfType<LWLabel>());
        Assert.Same(second, _btn.label);
        Assert.Equal(1, second.shadowLabel.Y);
        Assert.Equal(0.65f, second.Scale);
        Assert.Equal((0f, 0f), (second.X, second.Y));

        // The label stays on the image's centre: (0.5 - 0) * 100 = 50 across, then (0.5 - 1) * 50
        // = -25 in height.
        _btn.anchorX = 0;
        Assert.Equal(50, second.X);
        _btn.anchorY = 1;
        Assert.Equal(-25, second.Y);
    }

    [Fact]
    public void ALabelWithoutShadowHasATransparentOne()
    {
        var l = _btn.AddLabel("Go", new Color4(1, 1, 0, 1), false, 1);
        // shadowLabel is present even when no shadow is asked for; zero alpha hides it.
        Assert.Equal(new Color4(0, 0, 0, 0), l.shadowLabel.Color);
        Assert.Equal(new Color4(1, 1, 0, 1), l.color);
    }

    [Fact]
    public void SimulateTapCallsTheReleaseSubscribersSilently()
    {
        // A button with no subscribers and no stage must survive the call.
        new LWButton("Atlases/btn", "menuClick").simulateTap();
        LWButton? got = null;
        _btn.SignalRelease += b => got = b;
        _btn.simulateTap();
        Assert.Same(_btn, got);
        Assert.Empty(_ui.Sounds);
    }

    [Fact]
    public void ASliceButtonBehavesTheSameOverItsNineSlice()
    {
        var bg = new NineSliceSprite("Atlases/btn", 200, 60, 10, 10, 10, 10);
        var slice = new LWSliceButton(bg, "menuClick") { X = -200, Y = -300 };
        LWSliceButton? released = null;
        slice.SignalRelease += b => released = b;
        _root.AddChild(slice);
        var label = slice.AddLabel("Wide", new Color4(1, 1, 1, 1), true);

        // 95 points right of centre lies within the slice's half width of 100 but beyond the
        // source image's 50, so the touch area has to follow the drawn size.
        _ui.TapAt(new System.Numerics.Vector2(-200 + 95, -300));

        Assert.Same(slice, released);
        Assert.Same(bg, slice.sprite);
        Assert.Equal(1, label.Scale);
        Assert.Equal(new[] { "menuClick" }, _ui.Sounds);
    }
}
