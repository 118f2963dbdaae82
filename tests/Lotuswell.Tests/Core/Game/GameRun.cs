using Lotuswell.Core;
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Tests.Core.Game;

/// <summary>
/// The whole game started by its controller on the headless backend, as the program starts it: a private data
/// folder, a set clock, recording sync, ad, analytics and notification clients. Tests using it are in "Globals".
/// </summary>
internal sealed class GameRun : IDisposable
{
    public readonly string Dir = Directory.CreateTempSubdirectory("lw-game-").FullName;
    public readonly List<string> LogLines = new();
    public readonly RecordingNotifications Notifications = new();
    public readonly RecordingSync Sync = new();
    public readonly RecordingAds Ads = new();
    public readonly HeadlessBackend Backend = new();
    public readonly GameHost Host;
    public readonly LWGame Game = new();

    /// <param name="prepare">Writes files into the data folder before the game reads it.</param>
    public GameRun(Action<string>? prepare = null)
    {
        ResetStatics();
        Log.ToConsole = false;
        Log.Written += LogLines.Add;
        Clock.Set(new DateTime(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc));
        Clock.Zone = TimeZoneInfo.Utc;
        SpriteRandom.Seed(1);
        EngineRandom.Seed(1);
        Preferences.DataDirectory = Dir;
        if (prepare != null)
        {
            prepare(Dir);
            Preferences.Unload();
        }
        AnalyticsManager.ResetForTests(new RecordingAnalytics());
        AnalyticsManager.FinishInit(true);
        PlayerSeams.Sync = Sync;
        LWGameSeams.Ads = Ads;
        VHNotificationManager.Reset(Notifications);

        Backend.Open(new BackendOptions());
        Host = new GameHost(Backend, 1f);
        Game.Awake();
        Game.Start();
        Frames(2);
    }

    /// <summary>How many times the leave path ran.</summary>
    public int Leaves => LogLines.Count(l => l.Contains("game: leaving"));

    public void Frames(int n) => Host.Run(n);

    /// <summary>The platform back key, one frame, then time for dialogs to pop in or fade.</summary>
    public void Back()
    {
        Backend.PressBack();
        Frames(15);
    }

    /// <summary>Presses a caption of the shown dialog as its button would.</summary>
    public void Press(int index)
    {
        Frames(15);
        var dlg = LWDialogQueue.currentDialog() ?? throw new InvalidOperationException("no dialog is shown");
        dlg.PressButton(index);
        Frames(15);
    }

    static void ResetStatics()
    {
        Routines.StopAll();
        Log.Reset();
        Clock.Reset();
        Tweener.Reset();
        Input.Reset();
        Lifecycle.Reset();
        Audio.Reset();
        UISeams.Reset();
        HudSeams.Reset();
        Hud.ResetForTests();
        LWMenuContainer.ResetStack();
        LWDialogQueue.ResetQueue();
        ImageManager.Reset();
        Player.ResetForTests();
        PlayerSeams.Reset();
        LWGame.ResetForTests();
        LWGameSeams.Reset();
        Awards.link = new QueuedAwardLink();
        Director.Reset();
    }

    public void Dispose()
    {
        ResetStatics();
        VHNotificationManager.Reset();
        AnalyticsManager.ResetForTests(new JsonLinesAnalyticsClient());
        Preferences.DataDirectory = Path.Combine(Dir, "gone");
        Log.ToConsole = true;
        if (Directory.Exists(Dir)) Directory.Delete(Dir, true);
    }
}
