/*
 * Checks how a dialog lays out its panel, message and buttons, and how it turns a tap, the back
 * key or Enter into one answer. The constructor does the layout from a comma-separated caption
 * string, so some tests read positions without showing the dialog; others go through Show, which
 * logs buttonIdx from SignalSelection in _selections. Captions answer 0 and 1 from the left,
 * Cancel answers 2. Positions count from the dialog's centre with y pointing up, and the panel
 * starts at 500 x 340.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Sprites;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.UI;
public sealed class DialogTests : IDisposable
{
    readonly GameDriver _ui = GameDriver.Toolkit();
    readonly List<int> _selections = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Subscribes before showing, so no answer is missed. Null captions leave no answer buttons,
    /// apart from Cancel when asked for.
    /// </summary>
    LWDialog Show(string msg, string? buttons, bool hasCancel = false, bool isAd = false)
    {
        var d = new LWDialog(msg, buttons, hasCancel, isAd);
        d.SignalSelection += x => _selections.Add(x.buttonIdx);
        return _ui.Show(d);
    }

    /// <summary>
    /// The panel is anchored at its centre, so its lower edge lies half a height below Y.
    /// </summary>
    static float PanelBottom(LWDialog d) => d.panel.Y - d.panel.SliceHeight / 2;

    [Fact]
    public void ContinueIsOneCentredButtonThatAnswersZero()
    {
        var d = Show("All done.", "Continue");
        Assert.Equal(new[] { "Continue" }, _ui.Dialog.Captions);
        var b = d.ButtonAtIndex(0)!;
        // With a height of 340 the button sits at -170 + 64 = -106.
        Assert.Equal((0f, -d.panel.SliceHeight / 2 + 64, 0.9f), (b.X, b.Y, b.Scale));
        Assert.Equal(b.height / 2, d.messageLabel.Y);
        Assert.Equal((500f, 340f), (d.panel.SliceWidth, d.panel.SliceHeight));

        // Drops the opening sound so that the list holds just what the press plays.
        _ui.ClearSounds();
        _ui.Dialog.Press("Continue");
        Assert.Equal(new[] { 0 }, _selections);
        Assert.Equal(new[] { ("menuClick", 1f), ("frog_land", 3f) }, _ui.SoundsWithVolume);
        Assert.False(_ui.Dialog.IsShown);
    }

    [Theory]
    [InlineData(false, "No", 0)]
    [InlineData(false, "Yes", 1)]
    [InlineData(true, "No", 0)]
    [InlineData(true, "Yes", 1)]
    [InlineData(true, "Cancel", 2)]
    public void TwoCaptionsSitLeftAndRightAndCancelBelow(bool hasCancel, string caption, int expected)
    {
        var d = Show("Sell this frog?", "No,Yes", hasCancel);
        var (left, right) = (d.ButtonAtIndex(0)!, d.ButtonAtIndex(1)!);
        // The row is at -106 on its own; Cancel takes that place and lifts the row to -26 and the
        // message by the same 80.
        float row = -d.panel.SliceHeight / 2 + 64 + (hasCancel ? 80 : 0);
        // Each button is set off by half its own width, then moved 8 points back towards the
        // middle.
        Assert.Equal((-left.width / 2 + 8, row), (left.X, left.Y));
        Assert.Equal((right.width / 2 - 8, row), (right.X, right.Y));
        Assert.Equal(left.height / 2 + (hasCancel ? 80 : 0), d.messageLabel.Y);
        if (hasCancel) Assert.Equal((0f, -d.panel.SliceHeight / 2 + 64), (d.cancelButton!.X, d.cancelButton.Y));
        // The filter empties the list when there is no Cancel; with one, it must be kept out of
        // buttons although it answers 2.
        Assert.DoesNotContain(d.cancelButton!, d.buttons.Where(_ => hasCancel));

        _ui.Dialog.Press(caption);
        Assert.Equal(new[] { expected }, _selections);
    }

    [Fact]
    public void AThirdCaptionIsDroppedButBothFirstOnesShow()
    {
        var d = Show("Pick one", "A,B,C");
        Assert.Equal(new[] { "A", "B" }, _ui.Dialog.Captions);
        Assert.Equal(2, d.buttons.Count);
    }

    [Fact]
    public void OneLongWordIsNotWrappedAndThePanelKeepsItsSize()
    {
        var word = new string('W', 80);
        var d = Show(word, "Continue");
        Assert.Equal(new[] { word }, _ui.Dialog.Lines);
        Assert.Equal(340, d.panel.SliceHeight);
    }

    [Fact]
    public void ManyWordsWrapAtThePanelWidthWithAtMostTwentyBreaks()
    {
        var msg = string.Join(" ", Enumerable.Repeat("lotus", 200));
        var d = Show(msg, "Continue");
        var lines = _ui.Dialog.Lines.ToArray();
        Assert.Equal(21, lines.Length);
        var probe = new Label("gameFont", "");
        // The last line is left out, since it takes all remaining words once the twenty breaks are
        // used up. The others must fit 436 points at text scale 0.65, and one more word must not.
        foreach (var line in lines[..^1])
        {
            probe.Text = line;
            Assert.True(probe.TextWidth * 0.65f <= 500 - 64);
            probe.Text = line + " lotus";
            Assert.True(probe.TextWidth * 0.65f > 500 - 64);
        }
        Assert.Equal(msg, string.Join(" ", lines));

        // Too tall for the panel: it grows upward, its bottom edge stays, bgHeight keeps the built height.
        float grow = d.messageLabel.textHeight - (340 - 44);
        // The text has 340 - 44 = 296 points of room. An excess of 100 would make the panel 440
        // high and raise its centre and the message by 50, leaving the bottom at -170.
        Assert.True(grow > 0);
        Assert.Equal(340 + grow, d.panel.SliceHeight, 3);
        Assert.Equal(-170, PanelBottom(d), 3);
        Assert.Equal(d.ButtonAtIndex(0)!.height / 2 + grow / 2, d.messageLabel.Y, 3);
        Assert.Equal(340, d.bgHeight);
    }

    [Fact]
    public void TwoQuickTapsAnswerOnce()
    {
        var d = Show("Buy it?", "No,Yes");
        var yes = d.ButtonAtIndex(1)!;
        _ui.Tap(yes);
        // This tap comes while the dialog is already leaving and must not answer again.
        _ui.Tap(yes);
        _ui.Frames(10);
        Assert.Equal(new[] { 1 }, _selections);
        Assert.Equal(1, _ui.Sounds.Count(s => s == "frog_land"));
    }

    [Theory]
    [InlineData("Stay,Leave", false)]
    [InlineData("Stay,Leave", true)]
    [InlineData("Continue", true)]
    public void TheBackKeyAndEnterPressTheFirstCaption(string captions, bool enter)
    {
        Show("Leave the pond?", captions);
        if (enter) _ui.Enter();
        else _ui.Back();
        Assert.Equal(new[] { 0 }, _selections);
        _ui.Frames(30);
        Assert.False(_ui.Dialog.IsShown);
        // The dialog is gone; a later Enter presses nothing more.
        _ui.Enter();
        Assert.Equal(new[] { 0 }, _selections);
    }

    [Fact]
    public void TheBackKeyAndEnterDoNothingOnADialogWithoutCaptions()
    {
        // Cancel is not one of the captions, so neither key may fall back on it, even with a text
        // field present.
        var d = Show("Waiting for the server", null, hasCancel: true);
        d.AddTextInput(null, "", 0, false, 0);
        _ui.Back();
        _ui.Enter();
        Assert.Empty(_selections);
        Assert.Same(d, _ui.Dialog.Current);
        _ui.Dialog.Press("Cancel");
        Assert.Equal(new[] { 2 }, _selections);
    }

    [Fact]
    public void AnIconSitsOnThePanelsTopEdge()
    {
        var d = new LWDialog("A frog!", "Continue", false, false);
        var icon = d.AddIcon(new Container());
        Assert.Equal(170, icon.Y);
        Assert.Same(d, icon.Container);
    }

    [Fact]
    public void ModifyHeightMovesTheMessageUpAndTheButtonsDown()
    {
        var d = new LWDialog("Hello there", "No,Yes", true, false);
        float msg = d.messageLabel.Y, b0 = d.ButtonAtIndex(0)!.Y, cancel = d.cancelButton!.Y;
        // The 60 points are split around the centre: 30 up for the message, 30 down for the answer
        // buttons, while Cancel keeps its y.
        d.modifyHeight(60);
        Assert.Equal((400f, 400f), (d.panel.SliceHeight, d.bgHeight));
        Assert.Equal(msg + 30, d.messageLabel.Y);
        Assert.Equal(b0 - 30, d.ButtonAtIndex(0)!.Y);
        Assert.Equal(cancel, d.cancelButton.Y);
        // Cancel is not counted among the buttons, and an unknown index gives null rather than an
        // exception.
        Assert.Null(d.ButtonAtIndex(2));
        Assert.Null(d.ButtonWithIndex(-1));
    }

    [Fact]
    public void AnExtraButtonDismissesWithItsOwnIndex()
    {
        var d = new LWDialog("Choose", "Continue", false, false);
        var extra = d.AddButton("More", 7, 0, 100, 0.5f, new Color4(1, 0, 0, 1), 0.8f);
        d.SignalSelection += x => _selections.Add(x.buttonIdx);
        _ui.Show(d);
        // The place in the list, 1 after "Continue", is separate from the answer 7 given to
        // AddButton.
        Assert.Same(extra, d.ButtonAtIndex(1));
        Assert.Equal(new Color4(1, 0, 0, 1), extra.color);
        _ui.Tap(extra);
        Assert.Equal(new[] { 7 }, _selections);
    }

    [Fact]
    public void AVideoDialogBlinksItsGreenButtonOnlyWhileShown()
    {
        var d = new LWDialog("Watch a video?", "No,Watch", false, true);
        var video = d.ButtonAtIndex(1)!;
        Assert.Equal("Atlases/gui/Dialog/dialog-button-video-green", video.sprite.Element.Name);
        Assert.Equal((30f, 0f), (video.label!.X, video.label.Y));
        Assert.False(d.isBlinking);

        _ui.Show(d);
        Assert.True(d.isBlinking);
        var alphas = new List<float>();
        // One reading per frame, so the index divided by 60 gives the seconds since sampling
        // began: 30 is half a second in, 190 just over three.
        for (int i = 0; i < 200; i++) { _ui.Frames(1); alphas.Add(video.Alpha); }
        // A second at full alpha, a dip to 0.85 (the game's ease overshoots a little), a second, back up.
        // (The pop-in took about 13 frames of the first second.)
        Assert.Equal(1f, alphas[30], 3);
        Assert.Equal(0.85f, alphas[70], 2);
        Assert.Equal(0.85f, alphas[100], 2);
        Assert.Equal(1f, alphas[125], 2);
        Assert.Equal(0.85f, alphas[190], 2);

        _ui.Dialog.Press("No");
        Assert.False(d.isBlinking);
        // Dismissal may catch the button in a dip, so its alpha has to be put back to 1.
        Assert.Equal(1f, video.Alpha);

        // Resets by hand what the dismissal left behind, so the same object can be shown a second
        // time and must blink anew.
        d._dismissed = false;
        d.Alpha = 1;
        _ui.Show(d);
        Assert.True(d.isBlinking);
    }
}
