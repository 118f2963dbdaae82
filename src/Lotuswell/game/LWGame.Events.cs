using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Game;

// The controller's events: the back key each frame, pause and return, and leaving the game.
public partial class LWGame
{
    /// <summary>True from a leave until the next return, so quitting after a pause (or twice) leaves once.</summary>
    bool _left;

    /// <summary>The platform back key: the shown dialog takes it; else it presses the visible close button; else it asks to quit.</summary>
    void OnFrame()
    {
        if (Input.BackPressed) HandleBackKey();
        // A save's write that failed off the frame is told on the frame after it failed.
        if (Player.instance != null) Player.TellStorageProblems();
    }

    /// <summary>The application is ending (window closed, Quit, the last frame): leave, unless that already happened.</summary>
    void OnLeave()
    {
        if (!_left) leaveGame();
    }

    /// <summary>One press of the back key.</summary>
    public void HandleBackKey() => BackKey.Press(HandleQuitDialog);

    /// <summary>"Quit" leaves the game and ends the application; "Cancel" does nothing.</summary>
    public void HandleQuitDialog(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1 || Lifecycle.QuitRequested) return;
        if (!_left) leaveGame();
        Lifecycle.Quit();
    }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    public void OnApplicationPause(bool pause)
    {
        if (instance == null || Director.Backend == null) return;
        if (pause) leaveGame();
        else returnGame();
    }

    /// <summary>Notifications, play time, save, upload of the stored save; a failing step never stops the next.</summary>
    public void leaveGame()
    {
        _left = true;
        Log.Info("game: leaving (notifications, play time, save, upload)");
        Guard("notifications", ScheduleNotifications);
        Guard("play time", Player.Leave);
        Guard("save", Player.Save);
        Guard("upload", () => GameSession.Current.Sync.pushToServer(Preferences.GetString(Player.SaveKey, "")));
    }

    /// <summary>Notifications removed, a newer cloud save looked for, the play-time clock restarted.</summary>
    public void returnGame()
    {
        _left = false;
        Log.Info("game: returning");
        Guard("notifications", () => VHNotificationManager.CancelAllNotifications(true));
        Guard("cloud check", GameSession.Current.Sync.getSaveIfNeeded);
        Guard("play time", Player.Return);
    }

    static void Guard(string step, Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Error($"game: the {step} step failed: {e}"); }
    }
}
