/*
 * Stands in for the layers around the rules during tests, keeping what it is handed in plain lists
 * and counters instead of showing, sending or posting it. The first recorder subscribes to a
 * session's rule events when constructed, so it must exist before the action under test; events
 * raised earlier are missed. The others implement service interfaces and are filled by direct
 * calls. Entries are appended in call order and nothing here clears them, so indexes and counts
 * run from construction.
 */
using Lotuswell.Core;
using Lotuswell.Services;
using Lotuswell.Sync;

namespace Lotuswell.Tests.Driver;

/// <summary>What the rules reported to the layers above them, in order.</summary>
internal sealed class RecordingSeams
{
    public int HudUpdates;
    public List<long> CoinAnimations = new();
    public List<string> Dialogs = new();
    public List<(string message, IReadOnlyList<LevelUpIcon> icons)> LevelUps = new();
    /// <summary>
    /// Keeps the button callback with the text, so a test can answer the question later by invoking
    /// onButton with an index.
    /// </summary>
    public List<(string message, string captions, Action<int> onButton)> Questions = new();
    /// <summary>
    /// Null until a version is held; a later event overwrites it, so only the latest is kept.
    /// </summary>
    public int? SaveVersion;
    public List<long> ViewedTanks = new();
    public FlyingRewards? Assigned;
    public List<string> Sounds = new();
    public int AwardsListOpened;
    public int PlayerIdNeeded;

    /// <summary>Listens to the session's rules.</summary>
    public RecordingSeams(RulesEvents events)
    {
        events.CountersChanged += () => HudUpdates++;
        events.CoinsChanged += CoinAnimations.Add;
        events.Message += Dialogs.Add;
        events.Question += (m, c, b) => Questions.Add((m, c, b));
        events.LevelUp += (m, i) => LevelUps.Add((m, i));
        events.CloudVersionHeld += v => SaveVersion = v;
        events.HabitatToShow += ViewedTanks.Add;
        events.SaveLoaded += r => Assigned = r;
        events.Sound += Sounds.Add;
        events.AwardsListWanted += () => AwardsListOpened++;
        events.PlayerIdNeeded += () => PlayerIdNeeded++;
    }
}

/// <summary>Events and user properties handed to the analytics client.</summary>
internal sealed class RecordingAnalytics : IAnalyticsClient
{
    public List<(string name, AnalyticsParameter[] parameters)> Events = new();
    public List<(string name, string? value)> Properties = new();
    /// <summary>
    /// Interleaves both kinds of call, which the two separate lists cannot show: event "a" then
    /// property "b" gives "a", "property:b".
    /// </summary>
    public List<string> Order = new();

    public void LogEvent(string name, AnalyticsParameter[] parameters) { Events.Add((name, parameters)); Order.Add(name); }
    public void SetUserProperty(string name, string? value) { Properties.Add((name, value)); Order.Add("property:" + name); }

    public IEnumerable<string> Names => Events.Select(e => e.name);
    /// <summary>
    /// The index counts within Events, not Order. Single throws if the parameter is absent or
    /// appears twice.
    /// </summary>
    public object? Param(int index, string name) => Events[index].parameters.Single(p => p.Name == name).Value;
}

/// <summary>Notifications handed to the desktop, and closes asked for.</summary>
internal sealed class RecordingNotifications : INotificationService
{
    bool _allowed = true;
    /// <summary>
    /// Reading throws while Failure is set; writing still works, and the stored value shows again
    /// once Failure is null.
    /// </summary>
    public bool Allowed { get => Failure == null ? _allowed : throw Failure; set => _allowed = value; }
    public List<LocalNotification> Posted = new();
    public int Closes;
    public Exception? Failure { get; set; }

    public void Post(LocalNotification n)
    {
        // Throws before recording, so a failed post leaves Posted unchanged.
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

    /// <summary>
    /// The callback is dropped, so this client never delivers a new save.
    /// </summary>
    public void Init(Action<string, int> onNewSave) => Calls.Add("Init");
    public void getPlayerIDIfNeeded() => Calls.Add("getPlayerIDIfNeeded");
    public void getSaveIfNeeded() => Calls.Add("getSaveIfNeeded");
    /// <summary>
    /// Leaves no trace in Calls, so tests cannot assert on it there.
    /// </summary>
    public void SetSaveVersion(int version) { }
    public void StartGiftFetch() => Calls.Add("StartGiftFetch");
    public void pushToServer(string saveText) { Calls.Add("pushToServer"); Pushed.Add(saveText); }
    public void registerCode(string code) { Calls.Add("registerCode"); Codes.Add(code); }
    /// <summary>
    /// Reports success at once, without waiting for the bound.
    /// </summary>
    public bool WaitForUploads(TimeSpan bound) => true;
}
