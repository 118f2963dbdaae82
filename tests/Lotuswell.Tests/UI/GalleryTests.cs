/*
 * Runs the widget gallery page from tap to outcome: a typed name, a tapped row and a video offer
 * each pass through a dialog or end in one, with _ui playing the user.
 */
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.UI;
public sealed class GalleryTests : IDisposable
{
    readonly GameDriver _ui = GameDriver.Toolkit();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void ANameTypedInTheDialogReachesThePage()
    {
        var page = _ui.Push(new GalleryPage());
        _ui.Tap(page.NameButton);
        _ui.SettleDialog();
        Assert.Equal(new[] { "OK", "Cancel" }, _ui.Dialog.Captions);
        _ui.Type("Lily Pond");
        // Enter presses the first caption, OK, which hands the typed name to the page.
        _ui.Enter();
        _ui.Frames(10);
        Assert.Equal("Named: Lily Pond", page.Answer.text);
        Assert.False(_ui.Dialog.IsShown);
    }

    [Fact]
    public void ATappedRowSaysWhichItWas()
    {
        var page = _ui.Push(new GalleryPage());
        // Rows are indexed from 0 but named from 1.
        _ui.Tap(page.List.ItemAtIndex(1));
        Assert.Equal("You tapped row 2.", _ui.Dialog.Current!.messageText);
    }

    [Fact]
    public void TheVideoOfferThanksTheWatcher()
    {
        var page = _ui.Push(new GalleryPage());
        _ui.Tap(page.VideoButton);
        _ui.Dialog.Press("Watch");
        Assert.Equal("Thanks for watching! You got a potion.", _ui.Dialog.Current!.messageText);
    }
}
