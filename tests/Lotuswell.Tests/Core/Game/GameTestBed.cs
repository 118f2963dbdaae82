/*
 * Gives controller tests a player, a toolkit and clients that write down what they are asked
 * instead of doing it. The bed builds the driver and player, connects the rules to the dialogs,
 * and puts the recorders where the session and the notification manager look for their services. A
 * test then acts on the game and reads the recorders' lists. The services are static or
 * session-wide, so a bed must be disposed before the next one is built.
 */
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Sync;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Services;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Core.Game;

/// <summary>Notifications handed to the desktop, and closes asked for.</summary>
internal sealed class RecordingNotifications : INotificationService
{
    bool _allowed = true;
    /// <summary>
    /// With Failure set, even asking for permission throws, so a caller that checks first fails
    /// before it reaches Post.
    /// </summary>
    public bool Allowed { get => Failure == null ? _allowed : throw Failure; set => _allowed = value; }
    public List<LocalNotification> Posted = new();
    public int Closes;
    public Exception? Failure { get; set; }

    public void Post(LocalNotification n)
    {
        // Thrown before recording, so a failed post leaves Posted as it was.
        if (Failure != null) throw Failure;
        Posted.Add(n);
    }

    public void CloseAll()
    {
        if (Failure != null) throw Failure;
        Closes++;
    }
}

/// <summary>What the controller asked of the sync client.</summary>
internal sealed class RecordingSync : ISyncClient
{
    public List<string> Calls = new();
    public List<string> Pushed = new();
    public List<string> Codes = new();

    public void Init(Action<string, int> onNewSave) => Calls.Add("Init");
    public void getPlayerIDIfNeeded() => Calls.Add("getPlayerIDIfNeeded");
    public void getSaveIfNeeded() => Calls.Add("getSaveIfNeeded");
    /// <summary>
    /// Leaves no entry in Calls, so tests comparing the whole list need not expect it.
    /// </summary>
    public void SetSaveVersion(int version) { }
    public void StartGiftFetch() => Calls.Add("StartGiftFetch");
    public void pushToServer(string saveText) { Calls.Add("pushToServer"); Pushed.Add(saveText); }
    public void registerCode(string code) { Calls.Add("registerCode"); Codes.Add(code); }
    /// <summary>
    /// Answers at once, so leaving the game never waits on an upload here.
    /// </summary>
    public bool WaitForUploads(TimeSpan bound) => true;
}

/// <summary>
/// The toolkit on the headless driver with a player on a set clock (UTC zone), the real dialog queue and
/// recording notification, sync and ad clients.
/// </summary>
internal sealed class GameTestBed : IDisposable
{
    public readonly UIDriver Driver;
    public readonly PlayerTestBed Player;
    public readonly RecordingNotifications Notifications = new();
    public readonly RecordingSync Sync = new();

    public GameTestBed(int seed = 1, bool initPlayer = true)
    {
        Driver = new UIDriver(seed);
        Player = new PlayerTestBed(newSession: false);
        ImageManager.Init();
        Clock.Zone = TimeZoneInfo.Utc;
        SpriteRandom.Seed(seed);
        var dialogs = new RulesDialogs();
        dialogs.Release();
        LWGame.ShowRules(RulesState.Current.Events, dialogs);
        // Set before Player.Init below, so that anything it asks of the sync client is recorded.
        GameSession.Current.Sync = Sync;
        VHNotificationManager.Service = Notifications;
        if (initPlayer) Lotuswell.Core.Player.Init();
    }

    public DialogProbe Dialog => Driver.Dialog;

    public void Dispose()
    {
        // Routines stop first, so none can run on against a disposed player or driver.
        Routines.StopAll();
        Player.Dispose();
        Driver.Dispose();
    }
}
