/*
 * Works the settings screen by tapping its buttons in a simulated game, then checks what each tap
 * leaves behind: the caption, the stored preference or the state of the service behind the switch.
 * xUnit builds a new instance of the class for each test, so each one starts with its own driver,
 * which Dispose takes down. A test opens the menu from the habitat through Open and reads button
 * texts through Caption.
 */
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Services;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Menus;

/// <summary>The settings screen's switches and what they store.</summary>
public sealed class SettingsMenuTests : IDisposable
{
    readonly GameDriver _game = GameDriver.InHabitat();

    public void Dispose() => _game.Dispose();

    SettingsMenu Open() => _game.OpenFromHabitat(new SettingsMenu());

    /// <summary>
    /// Takes the last label among the button's direct children; a button without one makes Last
    /// throw, so the test stops here.
    /// </summary>
    static string Caption(LWButton b) => b.Children.OfType<LWLabel>().Last().text;

    [Fact]
    public void VideoOffersGoOffAtOnceAndComeBackOnlyWithTheAgreement()
    {
        var menu = Open();
        Assert.Equal("Video Offers - on", Caption(menu.videoOffersButton));
        _game.Tap(menu.videoOffersButton);
        Assert.Equal("Video Offers - off", Caption(menu.videoOffersButton));
        Assert.Equal(1, Preferences.GetInt(VHAdManager.AdsDisabledKey));

        // Switching the offers back on only raises the agreement. Until "Yes" is pressed the
        // stored choice has to stand, so "No" leaves both the flag and the caption at off.
        _game.Tap(menu.videoOffersButton);
        Assert.Equal(PrivacyPolicy.AGREEMENT, _game.Dialog.Message);
        _game.Dialog.Press("No");
        Assert.True(VHAdManager.adsDisabled);
        Assert.Equal("Video Offers - off", Caption(menu.videoOffersButton));

        _game.Frames(30);
        _game.Tap(menu.videoOffersButton);
        _game.Dialog.Press("Yes");
        Assert.False(VHAdManager.adsDisabled);
        Assert.Equal("Video Offers - on", Caption(menu.videoOffersButton));
        Assert.Contains("privacy_accepted", _game.AnalyticsEvents.Select(e => e.name));
    }

    [Fact]
    public void BatterySavingStoresItsChoiceAndSwitchesTheFrameRate()
    {
        var menu = Open();
        Assert.Equal("Battery Saver - off", Caption(menu.batterySaverButton));
        _game.Tap(menu.batterySaverButton);
        // Compares caption, stored number and frame rate as one tuple: on is 1 and 30, off is 0
        // and 60.
        Assert.Equal(("Battery Saver - on", 1, 30), (Caption(menu.batterySaverButton), Preferences.GetInt("batterySaver"), GameHost.TargetFrameRate));
        _game.Tap(menu.batterySaverButton);
        Assert.Equal(("Battery Saver - off", 0, 60), (Caption(menu.batterySaverButton), Preferences.GetInt("batterySaver"), GameHost.TargetFrameRate));
    }

    [Fact]
    public void MusicOffAndOnAgainEndsOnWithTheLoopPlaying()
    {
        var menu = Open();
        _game.Tap(menu.musicButton);
        Assert.Equal("Music - off", Caption(menu.musicButton));
        Assert.True(VHSoundManager.isMusicMuted);
        _game.Tap(menu.musicButton);
        Assert.Equal("Music - on", Caption(menu.musicButton));
        Assert.True(VHSoundManager.IsPlayingMusic());
    }
}
