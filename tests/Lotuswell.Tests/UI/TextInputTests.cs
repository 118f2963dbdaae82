/*
 * Checks the text field of LWDialog from typed characters to what is shown. Prompt builds a dialog
 * with one field and shows it; the driver then sends keys, and the tests read inputText, the
 * labels and the field's background size. Characters pass the dialog's own limits and filter
 * before they are shown, and Enter ends the input with an answer. The cursor is a separate label
 * that also shows the hint while the field is empty.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Sprites;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.UI;
public sealed class TextInputTests : IDisposable
{
    readonly GameDriver _ui = GameDriver.Toolkit();

    public void Dispose() => _ui.Dispose();

    LWDialog Prompt(string? hint = "Name", int limit = 0, VHStringFilterType filter = VHStringFilterType.None)
    {
        // The filter is set on the dialog before the field is added and before any typing.
        var d = new LWDialog("Name your habitat", "Cancel,Done", false, false) { lblFilter = filter };
        d.AddTextInput(hint, "", limit, false, 0);
        return _ui.Show(d);
    }

    [Theory]
    [InlineData(16, "abcdefghijklmnopq", "abcdefghijklmnop")]
    [InlineData(0, "one,two[three]|", "onetwothree")]
    [InlineData(42, "tab\tand é accent", "taband  accent")]
    public void TypingKeepsToTheLimitAndDropsTheFormatCharacters(int limit, string typed, string shown)
    {
        var d = Prompt(limit: limit);
        _ui.Type(typed);
        Assert.Equal(shown, d.inputText);
        // A limit of 0 does not mean unlimited: it falls back to 42.
        Assert.Equal(limit > 0 ? limit : 42, d.inputCharLimit);
    }

    [Fact]
    public void BackspaceRemovesTheLastCharacterAndStopsAtEmpty()
    {
        var d = Prompt();
        _ui.Type("ab");
        _ui.Backspace();
        Assert.Equal("a", d.inputText);
        _ui.Backspace();
        // One backspace more than there are characters; it must leave the field empty and still
        // usable.
        _ui.Backspace();
        Assert.Equal("", d.inputText);
        _ui.Type("c");
        Assert.Equal("c", d.inputText);
    }

    [Fact]
    public void TheFilterShapesWhatIsShown()
    {
        var d = Prompt(filter: VHStringFilterType.FriendStr);
        _ui.Type("abc-o1");
        // This filter drops the "a" and the dash, puts the rest in capitals and turns "o" into the
        // digit 0.
        Assert.Equal("BC01", d.inputText);
    }

    [Fact]
    public void TheGreyHintBecomesABlackCursorWithTheFirstCharacter()
    {
        var d = Prompt();
        Assert.Equal(("Name", new Color4(0.5f, 0.5f, 0.5f, 1)), (d.cursorLabel!.text, d.cursorLabel.color));
        _ui.Type("P");
        Assert.Equal(("|", new Color4(0, 0, 0, 1)), (d.cursorLabel.text, d.cursorLabel.color));
        // The text is centred, so half its width is where it ends and the cursor belongs.
        Assert.Equal(d.inputLabel!.textWidth * 0.5f, d.cursorLabel.X);
    }

    [Fact]
    public void WithoutAHintTheFieldStartsWithABlackCursor()
    {
        var d = Prompt(hint: null);
        Assert.Equal((" |", new Color4(0, 0, 0, 1)), (d.cursorLabel!.text, d.cursorLabel.color));
    }

    [Fact]
    public void EnterAnswersTheFirstCaptionWithTheTypedText()
    {
        var d = Prompt();
        string? answer = null;
        d.SignalSelection += x => answer = x.buttonIdx + ":" + x.inputText;
        // The line break acts as Enter and answers with index 0; the "X" after it must not reach
        // the field.
        _ui.Type("Pond\nX");
        Assert.Equal("0:Pond", answer);
        Assert.Equal("Pond", d.inputText);
    }

    [Fact]
    public void APrefilledNameCanBeEdited()
    {
        var d = Prompt();
        d.inputText = "Tank";
        _ui.Backspace();
        _ui.Type("s");
        Assert.Equal("Tans", d.inputText);
    }

    [Fact]
    public void TheFieldWidensForLongTextAndTheDialogRisesForTheKeyboard()
    {
        var d = Prompt();
        Assert.Equal(400, d.inputbg!.Width);
        _ui.Type(new string('M', 40));
        // 400 is the minimum width; once the text is wider, the background follows it with 2
        // points to spare.
        Assert.Equal(d.inputLabel!.textWidth + 2, d.inputbg.Width);
        _ui.Frames(60);
        Assert.Equal(Director.ScreenHeight / 4, d.Y, 1);
    }

    [Fact]
    public void TheCursorBlinksOnlyWhileTheDialogIsShown()
    {
        var d = Prompt();
        Assert.True(d.isCursorBlinking);
        var alphas = new List<float>();
        // Alpha is sampled for 72 frames, and the low point must turn up again after the first 36,
        // which shows that the blink repeats.
        for (int i = 0; i < 72; i++) { _ui.Frames(1); alphas.Add(d.cursorLabel!.Alpha); }
        Assert.True(alphas.Min() < 0.05f);
        Assert.True(alphas.Skip(36).Min() < 0.05f);
        _ui.Dialog.Press("Cancel");
        Assert.False(d.isCursorBlinking);
        // Blinking stops at full alpha, so the cursor is not left half faded.
        Assert.Equal(1f, d.cursorLabel!.Alpha);

        // Typing after it left changes nothing.
        _ui.Type("x");
        Assert.Equal("", d.inputText);

        // Dismissal leaves its flag and the faded alpha behind, so both are reset by hand before
        // the same dialog is shown again.
        d._dismissed = false;
        d.Alpha = 1;
        _ui.Show(d);
        Assert.True(d.isCursorBlinking);
    }

    [Fact]
    public void AMultiLineFieldWrapsAndGrowsWithItsText()
    {
        var d = new LWDialog("Describe your pond", "Done", false, false);
        d.AddTextInput(null, "", 128, true, 0);
        _ui.Show(d);
        Assert.Equal(110, d.inputbg!.Width);
        float oneLine = d.inputbg.Height;
        _ui.Type("lily pads and reeds and frogs");
        // Wrapping puts line breaks into the label's own text, so the lines can be counted by
        // splitting it.
        Assert.True(d.inputLabel!.text.Split('\n').Length > 1);
        // A multi-line field keeps its width of 110 and grows in height instead, again with 2
        // points to spare.
        Assert.Equal(d.inputLabel.textHeight + 2, d.inputbg.Height);
        Assert.True(d.inputbg.Height > oneLine);
    }
}
