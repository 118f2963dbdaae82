using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Game;
using Lotuswell.Services;

namespace Lotuswell.Tests.Core;

/// <summary>What the rules reported to the layers above them, in order.</summary>
internal sealed class RecordingSeams
{
    public int HudUpdates;
    public List<long> CoinAnimations = new();
    public List<string> Dialogs = new();
    public List<(string message, IReadOnlyList<LevelUpIcon> icons)> LevelUps = new();
    public List<(string message, string captions, Action<int> onButton)> Questions = new();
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
    public List<string> Order = new();

    public void LogEvent(string name, AnalyticsParameter[] parameters) { Events.Add((name, parameters)); Order.Add(name); }
    public void SetUserProperty(string name, string? value) { Properties.Add((name, value)); Order.Add("property:" + name); }

    public IEnumerable<string> Names => Events.Select(e => e.name);
    public object? Param(int index, string name) => Events[index].parameters.Single(p => p.Name == name).Value;
}

/// <summary>A player on a fixed clock, a private data folder, seeded random sources, a fresh game session and a recorder of what the rules report.</summary>
internal sealed class PlayerTestBed : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    public const long StartUnix = 1772366400;

    public readonly string Dir = Path.Combine(Path.GetTempPath(), "lw-player-" + Guid.NewGuid().ToString("N"));
    public readonly List<string> LogLines = new();
    public RecordingSeams Seams;
    public readonly RecordingAnalytics Analytics = new();

    public PlayerTestBed(bool newSession = true)
    {
        _newSession = newSession;
        Log.Reset();
        Log.ToConsole = false;
        Log.Written += LogLines.Add;
        if (newSession) Clock.Reset();
        Clock.Set(Start);
        EngineRandom.Seed(1);
        SpriteRandom.Seed(1);
        Preferences.DataDirectory = Dir;
        Seams = Begin();
    }

    readonly bool _newSession;

    RecordingSeams Begin()
    {
        var session = _newSession ? GameSession.Begin() : GameSession.Current;
        AnalyticsManager.Client = Analytics;
        AnalyticsManager.FinishInit(true);
        // Analytics hears the rules as the controller wires it.
        LWGame.ReportRules(session.Rules.Events);
        return new RecordingSeams(session.Rules.Events);
    }

    /// <summary>Starts the player as the game does.</summary>
    public void Init() => Player.Init();

    /// <summary>A new run: storage read again from disk, a fresh session and player.</summary>
    public void Restart()
    {
        Preferences.Unload();
        Seams = Begin();
        Player.Init();
    }

    /// <summary>A newer save arriving from the cloud, as the sync client hands it over.</summary>
    public void Pull(string block, int version) => Player.instance!.HandleSyncSave(block, version);

    public PlayerSave Save => Player.instance!.save;

    public static string Fixture(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "player", name));

    public void Dispose()
    {
        GameSession.Begin();
        Preferences.DataDirectory = Path.Combine(Dir, "gone");
        Log.Reset();
        Clock.Reset();
        if (Directory.Exists(Dir)) Directory.Delete(Dir, true);
    }
}
