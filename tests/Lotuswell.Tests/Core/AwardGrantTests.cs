using Lotuswell.Core;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Core;

[Collection("Globals")]
public sealed class AwardGrantTests : IDisposable
{
    readonly RecordingSound _sound = new();
    readonly StandInAwardLink _link = new();

    public AwardGrantTests()
    {
        UISeams.Reset();
        UISeams.Sound = _sound;
        Awards.link = _link;
    }

    public void Dispose()
    {
        Awards.link = new QueuedAwardLink();
        UISeams.Reset();
    }

    [Fact]
    public void GrantingTwiceShowsOneDialogAndAddsTheExperienceOnce()
    {
        var award = Awards.AwardWithID("102")!;
        Awards.GrandAwardIfNeeded("102");
        Awards.GrandAwardIfNeeded("102");

        var dialog = Assert.Single(_link.Dialogs);
        Assert.Equal("Congratulations!\nYou've earned the\n" + award.name + "\naward.", dialog.message);
        Assert.Equal("View Awards,Continue", dialog.captions);
        Assert.Equal(award.xp, _link.Xp);
        Assert.Equal(new[] { (award.name, (double)award.xp) }, _link.Logged);
        Assert.Contains("102", _link.Held);
        Assert.Equal(new[] { ("award", 1f) }, _sound.Effects);
    }

    [Fact]
    public void AnAwardAlreadyHeldDoesNothing()
    {
        _link.Held.Add("169");
        Awards.GrandAwardIfNeeded("169");
        Assert.Empty(_link.Dialogs);
        Assert.Equal(0, _link.Xp);
        Assert.Empty(_sound.Effects);
    }

    [Fact]
    public void AnIdMissingFromTheListIsNotGranted()
    {
        Awards.GrandAwardIfNeeded("999");
        Assert.Empty(_link.Dialogs);
        Assert.Empty(_link.Held);
    }
}

[Collection("Globals")]
public sealed class AwardDialogTests : IDisposable
{
    readonly UIDriver _driver = new();
    readonly StandInAwardLink _state = new();
    int _listsOpened;

    public AwardDialogTests()
    {
        Awards.link = new QueuedAwardLink(_state);
        QueuedAwardLink.OpenAwardsList = () => _listsOpened++;
    }

    public void Dispose()
    {
        Awards.link = new QueuedAwardLink();
        QueuedAwardLink.OpenAwardsList = null;
        _driver.Dispose();
    }

    [Fact]
    public void TheAwardDialogWaitsBehindDialogsAlreadyQueued()
    {
        LWDialogQueue.Dlg("First things first.");
        Awards.GrandAwardIfNeeded("100");
        _driver.Frames(30);
        Assert.Equal("First things first.", _driver.Dialog.Current!.messageText);

        _driver.Dialog.Press("Continue");
        Assert.Equal("Congratulations!\nYou've earned the\n" + Awards.AwardWithID("100")!.name + "\naward.", _driver.Dialog.Current!.messageText);
        Assert.Equal(new[] { "View Awards", "Continue" }, _driver.Dialog.Captions);
        Assert.Contains("award", _driver.Sounds);
    }

    [Theory]
    [InlineData("View Awards", 1)]
    [InlineData("Continue", 0)]
    public void OnlyViewAwardsOpensTheAwardsList(string caption, int opened)
    {
        Awards.GrandAwardIfNeeded("101");
        _driver.Frames(30);
        _driver.Dialog.Press(caption);
        Assert.Equal(opened, _listsOpened);
        Assert.False(_driver.Dialog.IsShown);
    }
}
