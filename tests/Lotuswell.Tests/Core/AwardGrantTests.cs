using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.UI;

namespace Lotuswell.Tests.Core;

[Collection("Globals")]
public sealed class AwardGrantTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("lw-awards-").FullName;
    readonly string _oldRoot = Resources.Root;
    readonly SilentAudioDevice _device = new();
    readonly StandInAwardLink _link = new();

    public AwardGrantTests()
    {
        _ = Awards.AwardData;   // the shipped list, read before the resources move
        Directory.CreateDirectory(Path.Combine(_root, "res", "Audio"));
        File.WriteAllBytes(Path.Combine(_root, "res", "Audio", "award.wav"), [0]);
        Resources.Root = Path.Combine(_root, "res");
        Preferences.DataDirectory = Path.Combine(_root, "data");
        Audio.Reset();
        Audio.Device = _device;
        VHSoundManager.Reset();
        Awards.link = _link;
    }

    public void Dispose()
    {
        Awards.link = new StandInAwardLink();
        VHSoundManager.Reset();
        Audio.Reset();
        Resources.Root = _oldRoot;
        Preferences.Unload();
        Directory.Delete(_root, true);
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
        Assert.Single(_device.History, p => p.OneShot && p.Clip == "Audio/award");
    }

    [Fact]
    public void AnAwardAlreadyHeldDoesNothing()
    {
        _link.Held.Add("169");
        Awards.GrandAwardIfNeeded("169");
        Assert.Empty(_link.Dialogs);
        Assert.Equal(0, _link.Xp);
        Assert.Empty(_device.History);
    }

    [Fact]
    public void AnIdMissingFromTheListIsNotGranted()
    {
        Awards.GrandAwardIfNeeded("999");
        Assert.Empty(_link.Dialogs);
        Assert.Empty(_link.Held);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void OnlyViewAwardsOpensTheList(int button, int opened)
    {
        Awards.GrandAwardIfNeeded("100");
        _link.Dialogs.Single().onButton(button);
        Assert.Equal(opened, _link.AwardsListOpened);
    }
}
