using System.Diagnostics;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Game;

public partial class LWGame
{
    readonly Action _frame;
    readonly Action _leave;

    /// <summary>Wall time from the start step to the first habitat on screen, logged once.</summary>
    Stopwatch? _startWatch;

    /// <summary>The engine's start: brings the whole game up, in exactly this order.</summary>
    public void Start()
    {
        _startWatch = Stopwatch.StartNew();
        started = true;
        var session = GameSession.Current;
        Wire(session);

        TweenDefaults.Ease = Ease.BackOut;
        TweenDefaults.ReplaceRunning = true;

        float displayScale = Director.PixelWidth / (VHUtils.isTablet ? 720f : 640f);
        Director.SetDisplayScale(displayScale);
        GameHost.Current?.SetTargetFrameRate(FPS);

        ImageManager.Init();

        // A damaged save warns the player from inside Player.Init, before there is a font or a dialog
        // queue to show it with: its dialogs wait until both exist.
        Player.Init();
        StartSync(session.Sync);

        Director.AtlasManager.LoadFont("gameFont", "Atlases/gameFont", "Atlases/gameFont", 0, 0);
        Director.AtlasManager.GetFontWithName("gameFont").KerningOffset -= 1;

        _stage = Director.MainStage;
        var pageStage = new Stage("page");
        Director.AddStage(pageStage, 1);
        PageSlot.Current.stage = pageStage;
        _hudStage = new Stage("hud");
        Director.AddStage(_hudStage, 2);

        _hud = new Hud();
        var menuContainer = new LWMenuContainer();
        _hudStage.AddChild(menuContainer);
        _hudStage.AddChild(_hud);
        Hud.menuBtnVisable = false;

        _dlgStage = new Stage("dialog");
        Director.AddStage(_dlgStage, 3);
        _dlgStage.AddChildAtIndex(new LWDialogQueue(), 0);
        _dialogs.Release();

        viewTank((uint)Player.viewingTank);

        AddShareManager();

        Lifecycle.LinkOpened += url => HandleUrl(url);
        if (!string.IsNullOrEmpty(Lifecycle.LaunchLink)) HandleUrl(Lifecycle.LaunchLink);

        AuthenticateGameServices();

        VHSoundManager.Init();
        VHSoundManager.PlayMusic("ambient_loop");

        ShowPrivacyAgreementDialog();
        InitSDKs();

        Director.Update.Add(_frame);
        Lifecycle.Quitting += _leave;
        Lifecycle.Paused += () => OnApplicationPause(true);
        Lifecycle.Resumed += () => OnApplicationPause(false);
    }

    /// <summary>Adds the share component (text sharing).</summary>
    static void AddShareManager() => Log.Info("services: sharing copies to the clipboard, screenshots to " + VHShareManager.FileName);

    /// <summary>Signs in to the platform's game services; they exist on iPhone only, so a desktop signs in to nothing.</summary>
    static void AuthenticateGameServices() { }

    /// <summary>Shows the privacy agreement unless accepted before or the player is VIP.</summary>
    static void ShowPrivacyAgreementDialog() => PrivacyPolicy.ShowPrivacyAgreementDialog();

    /// <summary>Starts analytics on its own and the outside services' stepwise routine; the desktop's video is the sponsor break.</summary>
    static void InitSDKs()
    {
        VHAdManager.Video ??= new Menus.SponsorBreak();
        AnalyticsInit.Start();
        SDKManager.InitSDKs();
    }

    /// <summary>Logs the start-up time once, when the first scene that is not a loading page is pushed.</summary>
    void NoteFirstScene(LWPage page)
    {
        if (_startWatch is not { } watch || page is LoadingPage) return;
        _startWatch = null;
        Log.Info($"game: first scene \"{page.Name}\" {watch.Elapsed.TotalMilliseconds.ToString("0", System.Globalization.CultureInfo.InvariantCulture)} ms after start");
    }
}
