/*
 * Builds one column of buttons in the constructor, each wired to a public handler that changes a
 * setting, opens a web page or raises a dialog. The menu keeps no copy of a setting: a handler
 * flips the value in the sound manager, ad manager or preferences, then Refresh reads them all
 * again and redraws the four switches. Turning video offers on takes a detour through a dialog,
 * whose answer arrives in HandleVideoDlg. The images loaded at construction are released when the
 * menu leaves the stage.
 */
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>
/// The settings screen: music, sounds, video offers and battery saving on and off, the maker's pages, the consent
/// options, and the player id and version. Every switch writes through to its owner, which stores it at once.
/// </summary>
public sealed class SettingsMenu : LWMenu
{
    public const string ButtonImage = "Atlases/gui/BreedMenu/breed-set-button";
    /// <summary>
    /// Preference holding 1 for on; a missing entry reads as 0, so saving is off by default.
    /// </summary>
    public const string BatterySaverKey = "batterySaver";
    /// <summary>
    /// One list serves both loading and unloading, so an image added here is also released.
    /// </summary>
    static readonly string[] Images =
    {
        "Atlases/gui/title-bg-middle", ButtonImage, "Atlases/gui/BreedMenu/breed-radio-on", "Atlases/gui/BreedMenu/breed-radio-off",
    };
    static readonly Color4 On = VHUtils.ColorRGB(0, 255, 0), Off = VHUtils.ColorRGB(255, 0, 0);

    readonly LWButton _musBtn, _sfxBtn, _adsBtn, _batteryBtn;

    public SettingsMenu()
    {
        Name = "settings";
        foreach (var image in Images) Director.AtlasManager.LoadImage(image, "png");
        addBackground();
        var bar = MenuChrome.TitleBar(out _);
        AddChild(bar);
        AddChild(MenuChrome.Title("Settings", 0.6f, bar));

        _musBtn = Button(350, _ => HandleMusicTapped());
        _sfxBtn = Button(260, _ => HandleSfxTapped());
        _adsBtn = Button(170, _ => HandleAdsTapped());
        Label(Button(80, _ => HandleGameTapped()), "More Games", true);
        Label(Button(-10, _ => HandleGuideTapped()), "Game Guide", true);
        Label(Button(-100, _ => HandlePrivacyOptionsBtn()), "Consent Options", true);
        _batteryBtn = Button(-190, _ => HandleBatteryTapped());
        // Needs all four switch buttons assigned, since it labels every one of them.
        Refresh();

        // Without a player id the label is empty but still added, because the version line takes
        // its position from it. The -190 repeats the battery button's Y, so the two must change
        // together.
        var idLbl = new LWLabel(Player.playerID is { } id ? "Player ID: " + id : "") { Scale = 0.5f, Y = -190 - _batteryBtn.height };
        AddChild(idLbl);
        AddChild(new LWLabel("v" + BuildConfig.longVersion) { Scale = 0.5f, Y = idLbl.Y - 35 });
        var policy = new LWButton(ButtonImage, "menuClick") { Scale = 0.5f, Y = Hud.marginBottom - Director.HalfHeight };
        // Alpha 0 hides the button picture, leaving the white label to read as a plain text link.
        policy.color = new Color4(1, 1, 1, 0);
        policy.AddLabel("Vornhale Data Policy", new Color4(1, 1, 1, 1), true, 1f);
        policy.SignalRelease += _ => Browser.Open(Page("LotuswellPrivacyPolicy.html"));
        AddChild(policy);
        addNotchBackground();
    }

    public LWButton musicButton => _musBtn;
    public LWButton soundsButton => _sfxBtn;
    public LWButton videoOffersButton => _adsBtn;
    public LWButton batterySaverButton => _batteryBtn;

    LWButton Button(float y, Action<LWButton> onRelease)
    {
        var b = new LWButton(ButtonImage, "menuClick") { Y = y, hasTap = true };
        b.SignalRelease += onRelease;
        AddChild(b);
        return b;
    }

    static void Label(LWButton b, string text, bool on)
    {
        b.AddLabel(text, new Color4(1, 1, 1, 1), true, 0.6f);
        b.color = on ? On : Off;
    }

    static string OnOff(bool on) => on ? "on" : "off";

    /// <summary>
    /// The stored flags mean muted or disabled, so each is negated: isMusicMuted false gives "Music
    /// - on" in green. The battery button passes true and stays green in both states; only its text
    /// changes.
    /// </summary>
    void Refresh()
    {
        Label(_musBtn, "Music - " + OnOff(!VHSoundManager.isMusicMuted), !VHSoundManager.isMusicMuted);
        Label(_sfxBtn, "Sounds - " + OnOff(!VHSoundManager.isSFXMuted), !VHSoundManager.isSFXMuted);
        Label(_adsBtn, "Video Offers - " + OnOff(!VHAdManager.adsDisabled), !VHAdManager.adsDisabled);
        Label(_batteryBtn, "Battery Saver - " + OnOff(Preferences.GetInt(BatterySaverKey, 0) == 1), true);
    }

    public void HandleMusicTapped()
    {
        VHSoundManager.isMusicMuted = !VHSoundManager.isMusicMuted;
        Refresh();
        // Runs after the flag has flipped, whether the tap muted or unmuted the music.
        VHSoundManager.PlayMusic("ambient_loop");
    }

    public void HandleSfxTapped()
    {
        VHSoundManager.isSFXMuted = !VHSoundManager.isSFXMuted;
        Refresh();
    }

    /// <summary>Offers off at once; on only after the agreement.</summary>
    public void HandleAdsTapped()
    {
        if (!VHAdManager.adsDisabled)
        {
            VHAdManager.adsDisabled = true;
            Refresh();
            return;
        }
        // The flag stays untouched until the dialog is answered, so there is nothing to refresh
        // here.
        var dlg = new LWDialog(PrivacyPolicy.AGREEMENT, "No,Yes", false, false);
        dlg.SignalSelection += HandleVideoDlg;
        LWDialogQueue.addDialog(dlg, false);
    }

    public void HandleVideoDlg(LWDialog dlg)
    {
        // Indexes follow the "No,Yes" caption order: 0 is No and leaves offers off, 1 is Yes.
        if (dlg.buttonIdx != 1) return;
        VHAdManager.adsDisabled = false;
        VHAdManager.adsOffered = true;
        Refresh();
        AnalyticsManager.LogPrivacyAccepted();
    }

    public void HandleGameTapped() => Browser.Open(Page("moregames.php") + "?platform=" + Uri.EscapeDataString(PlatformName));

    public void HandleGuideTapped()
    {
        VHTutorial.CompleteTutorialStep(VHTutorial.Step.GameGuide, true);
        Browser.Open(Page("guide.html"));
    }

    public void HandlePrivacyOptionsBtn()
    {
        switch (VHAdManager.PrivacyOptionsRequirementStatusValue)
        {
            case "required": VHAdManager.ShowPrivacyOptionsForm(); break;
            case "not required": LWDialogQueue.Dlg("Unable to load privacy options form. Try again later."); break;
            // Catches every status other than the two above, including one not yet known.
            default: LWDialogQueue.Dlg("Unable to load consent form. Please check your internet connection and restart your game."); break;
        }
    }

    /// <summary>Battery saving: 30 frames a second at once, 60 without.</summary>
    public void HandleBatteryTapped()
    {
        // Any stored value other than 1 counts as off and becomes 1.
        Preferences.SetInt(BatterySaverKey, Preferences.GetInt(BatterySaverKey, 0) == 1 ? 0 : 1);
        Refresh();
        // The preference is written before FPS is read; with no current host only the stored value
        // changes.
        GameHost.Current?.SetTargetFrameRate(LWGame.FPS);
    }

    static string PlatformName => OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Desktop";

    /// <summary>
    /// The name is appended unescaped, so callers add and escape any query themselves.
    /// </summary>
    static string Page(string name) => Settings.GetAddress(LWGame.WebHostSetting) + "/" + name;

    public override void HandleRemovedFromStage()
    {
        base.HandleRemovedFromStage();
        foreach (var image in Images) Director.AtlasManager.UnloadImage(image);
    }
}
