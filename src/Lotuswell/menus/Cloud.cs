using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Services;
using Lotuswell.Sync;
using Lotuswell.UI;
using static Lotuswell.Menus.ListMenuParts;

namespace Lotuswell.Menus;

/// <summary>
/// Cloud sync for the save: the age question, the e-mail that sends an activation code, the code within
/// 24 hours of the e-mail (or the account of the device that used the address first), and once activated
/// the sync profile.
/// </summary>
public sealed class Cloud : LWMenu
{
    const string SetButton = "Atlases/gui/BreedMenu/breed-set-button";
    static readonly string[] Images =
    {
        TitleBarImage, SetButton, "Atlases/gui/BreedMenu/breed-radio-on", "Atlases/gui/BreedMenu/breed-radio-off",
    };

    /// <summary>When the last activation e-mail was asked for, in UTC ticks.</summary>
    public const string _actEmailPrefKey = "act_email_sent";
    /// <summary>The window for the code: 24 hours less one tick.</summary>
    public const long ActivationWindowTicks = 863_999_999_999;
    /// <summary>The setting naming the maker's data-policy page.</summary>
    public const string DataPolicySetting = "page.datapolicy";
    const string DefaultDataPolicy = "http://127.0.0.1:5180/pages/datapolicy";

    public enum Interaction { Activate = 0, ActivationComplete = 1, Restore = 2, ActivationError = 3, EmailError = 4, SyncError = 5 }

    public static string GetInteractionName(Interaction i) => i switch
    {
        Interaction.Activate => "activate",
        Interaction.ActivationComplete => "activation_complete",
        Interaction.Restore => "restore",
        Interaction.ActivationError => "activation_error",
        Interaction.EmailError => "email_error",
        Interaction.SyncError => "sync_error",
        _ => "",
    };

    static readonly Color4 White = new(1, 1, 1, 1);
    static readonly Color4 Green = new(0, 1, 0, 1);

    readonly LWButton _syncBtn;
    readonly LWButton _policyBtn;
    LWDialog? _loadingDlg;
    bool _syncUpdate;

    public Cloud()
    {
        Name = "cloud";
        Load(Images);
        addBackground();
        var bar = TitleBar();
        AddChild(bar);
        AddChild(MenuChrome.Title("Cloud", 0.6f, bar));
        var about = Text("Cloud services allows\nyou to backup your game\nand play it across\nmultiple devices.", 0.8f, 0, bar.Y - 50, White, 0.5f, 1f);
        AddChild(about);

        _syncBtn = new LWButton(SetButton, "menuClick") { Y = -100 };
        _syncBtn.AddLabel("Set-up", White, true, 0.6f);
        _syncBtn.downColor = White;
        _syncBtn.SignalRelease += HandleSyncBtn;
        ShowState();
        AddChild(_syncBtn);

        _policyBtn = new LWButton(SetButton, null) { Scale = 0.5f, Y = 150 - Director.HalfHeight };
        var policy = _policyBtn.AddLabel("Vornhale Data Policy", White, true, 1f);
        _policyBtn.sprite.Alpha = 0;
        float w = _policyBtn.sprite.Element.Width;
        if (w > 0) _policyBtn.sprite.ScaleX = policy.textWidth / w;
        _policyBtn.SignalRelease += _ =>
        {
            if (Settings.Find(DataPolicySetting) == null) Settings.Define(DataPolicySetting, DefaultDataPolicy);
            Browser.Open(Settings.GetAddress(DataPolicySetting));
        };
        AddChild(_policyBtn);
        addNotchBackground();
        VHTutorial.CompleteTutorialStep(VHTutorial.Step.Cloud, true);
    }

    public LWButton syncButton => _syncBtn;
    public LWButton policyButton => _policyBtn;
    public string syncLabel => _syncBtn.label?.text ?? "";

    /// <summary>"Enabled - " and the address in green once activated, else "Set-up".</summary>
    void ShowState()
    {
        if (Player.playerRegistered)
        {
            _syncBtn.label!.text = "Enabled - " + Player.playerEmail;
            _syncBtn.color = Green;
        }
        else
        {
            _syncBtn.label!.text = "Set-up";
            _syncBtn.color = White;
        }
    }

    /// <summary>
    /// Whether a code e-mailed earlier may still be entered: at most 24 hours since it was asked for. A clock
    /// set back to before the request counts as closed, so a changed clock never lengthens the window.
    /// </summary>
    public static bool activationWindowOpen()
    {
        if (!long.TryParse(Preferences.GetString(_actEmailPrefKey, ""), NumberStyles.None, CultureInfo.InvariantCulture, out long sent)) return false;
        long since = Clock.UtcTicks - sent;
        return since >= 0 && since <= ActivationWindowTicks;
    }

    static void Report(Interaction i) => AnalyticsManager.LogCloud(GetInteractionName(i));

    LWDialog Waiting()
    {
        var dlg = new LWDialog("Loading", null, false, false);
        LWDialogQueue.addDialog(dlg, false);
        _loadingDlg = dlg;
        return dlg;
    }

    void DoneWaiting()
    {
        if (_loadingDlg != null) LWDialogQueue.removeDialog(_loadingDlg);
        _loadingDlg = null;
    }

    public void HandleSyncBtn(LWButton btn)
    {
        if (string.IsNullOrEmpty(Player.playerID)) LWDialogQueue.Dlg("Cloud Sync is not available at this time");
        else if (Player.playerRegistered) HandleUpdate();
        else RequestRegister();
    }

    /// <summary>A registered player's profile: fetched once per opening, then shown.</summary>
    public void HandleUpdate()
    {
        if (_syncUpdate)
        {
            showSyncPopup();
            return;
        }
        Waiting();
        if (VHSync.instance is { } sync) sync.getUpdatePlayerDetails(HandleUpdatePlayer);
        else HandleUpdatePlayer(false);
    }

    public void HandleUpdatePlayer(bool success)
    {
        DoneWaiting();
        if (!success)
        {
            LWDialogQueue.Dlg("There was an error updating your sync profile.");
            Report(Interaction.SyncError);
            return;
        }
        _syncUpdate = true;
        ShowState();
        showSyncPopup();
    }

    public static void showSyncPopup() =>
        LWDialogQueue.Dlg("Sync ID: " + Player.playerID + "\n\nEmail: " + Player.playerEmail + "\n\nRegistered: " + (Player.playerRegistered ? "yes" : "no"));

    /// <summary>The code prompt while the window is open; else the age question first.</summary>
    public void RequestRegister()
    {
        if (activationWindowOpen())
        {
            var code = new LWDialog("Enter the activation code just sent to your email, or enter a new email:", "Cancel,Continue", false, false);
            code.AddTextInput("sent code", "", 128, false, 0);
            code.SignalSelection += HandleActivationDialog;
            LWDialogQueue.addDialog(code, false);
            return;
        }
        var age = new LWDialog("You must be 16 years of age or older to use cloud services.", "cancel,I am 16+", false, false);
        age.SignalSelection += HandleCoppaDlg;
        LWDialogQueue.addDialog(age, false);
    }

    public void HandleActivateButton(LWDialog dlg)
    {
        if (dlg.buttonIdx == 1) RequestRegister();
    }

    public void HandleCoppaDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1) return;
        var email = new LWDialog("Enter the email address you wish to link to this game:", "Cancel,Continue", false, false);
        email.AddTextInput("email", "", 128, false, 0);
        email.SignalSelection += HandleActivationDialog;
        LWDialogQueue.addDialog(email, false);
    }

    /// <summary>Continue with an address asks for a code by e-mail; with anything else, the text is the code.</summary>
    public void HandleActivationDialog(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1 || dlg.inputText.Length == 0) return;
        var text = dlg.inputText.Trim();
        Waiting();
        if (VHSync.instance is not { } sync)
        {
            if (text.Contains('@')) HandleRegisterResponse(false, false);
            else HandleCodeResponse(false, null, null, null);
            return;
        }
        if (text.Contains('@')) sync.registerEmail(text, HandleRegisterResponse);
        else sync.registerCode(text, HandleCodeResponse);
    }

    public void HandleRegisterResponse(bool success, bool newDevice)
    {
        DoneWaiting();
        if (!success)
        {
            LWDialogQueue.Dlg("There was an error sending your email. Please try again later.");
            Report(Interaction.EmailError);
            return;
        }
        LWDialogQueue.Dlg("An activation email has been sent! Please check your email for further instructions.");
        _syncBtn.label!.text = "Enter Code";
        Preferences.SetString(_actEmailPrefKey, Clock.UtcTicks.ToString(CultureInfo.InvariantCulture));
        Report(Interaction.Activate);
    }

    public void HandleCodeResponse(bool success, string? id, string? salt, string? email)
    {
        DoneWaiting();
        StaticHandleCodeResponse(success, id, salt, email);
        ShowState();
    }

    /// <summary>What a code's answer tells the player, from this menu or from a deep link.</summary>
    public static void StaticHandleCodeResponse(bool success, string? id, string? salt, string? email) =>
        CodeResponse.Show(success, id, salt, email);

    public override void HandleRemovedFromStage()
    {
        Unload(Images);
        base.HandleRemovedFromStage();
    }
}
