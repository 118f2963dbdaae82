using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Services;

namespace Lotuswell.Tests.Core;

/// <summary>What the player asked of the later subsystems, in order.</summary>
internal sealed class RecordingSeams : IHudSeam, IDialogSeam, ISyncSeam, IControllerSeam
{
    public int HudUpdates;
    public List<long> CoinAnimations = new();
    public List<string> Dialogs = new();
    public List<(string message, IReadOnlyList<LevelUpIcon> icons)> LevelUps = new();
    public Action<string, int>? NewSave;
    public List<string> SyncCalls = new();
    public int? SaveVersion;
    public List<long> ViewedTanks = new();
    public FlyingRewards? Assigned;

    public void updateHud() => HudUpdates++;
    public void animateCoinDifference(long amount) => CoinAnimations.Add(amount);
    public void Dlg(string message) => Dialogs.Add(message);
    public void LevelUp(string message, IReadOnlyList<LevelUpIcon> icons) => LevelUps.Add((message, icons));
    public void Init(Action<string, int> onNewSave) { NewSave = onNewSave; SyncCalls.Add("Init"); }
    public void getPlayerIDIfNeeded() => SyncCalls.Add("getPlayerIDIfNeeded");
    public void getSaveIfNeeded() => SyncCalls.Add("getSaveIfNeeded");
    public void SetSaveVersion(int version) => SaveVersion = version;
    public void StartGiftFetch() => SyncCalls.Add("StartGiftFetch");
    public void viewTank(long tankId) => ViewedTanks.Add(tankId);
    public void AssignFlyingRewards(FlyingRewards rewards) => Assigned = rewards;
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

/// <summary>A player on a fixed clock, a private data folder, seeded random sources and recording seams.</summary>
internal sealed class PlayerTestBed : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    public const long StartUnix = 1772366400;

    public readonly string Dir = Path.Combine(Path.GetTempPath(), "lw-player-" + Guid.NewGuid().ToString("N"));
    public readonly List<string> LogLines = new();
    public RecordingSeams Seams = new();
    public readonly RecordingAnalytics Analytics = new();

    public PlayerTestBed()
    {
        Log.Reset();
        Log.ToConsole = false;
        Log.Written += LogLines.Add;
        Clock.Reset();
        Clock.Set(Start);
        EngineRandom.Seed(1);
        SpriteRandom.Seed(1);
        Preferences.DataDirectory = Dir;
        AnalyticsManager.ResetForTests(Analytics);
        AnalyticsManager.FinishInit(true);
        Player.ResetForTests();
        Install();
    }

    void Install()
    {
        PlayerSeams.Hud = Seams;
        PlayerSeams.Dialogs = Seams;
        PlayerSeams.Sync = Seams;
        PlayerSeams.Controller = Seams;
        // Award dialogs are kept in memory rather than built on a screen the bed does not have.
        Awards.link = new StandInAwardLink();
    }

    /// <summary>Starts the player as the game does.</summary>
    public void Init() => Player.Init();

    /// <summary>A new run: storage read again from disk, a fresh player object.</summary>
    public void Restart()
    {
        Preferences.Unload();
        Player.ResetForTests();
        Seams = new RecordingSeams();
        Install();
        Player.Init();
    }

    public PlayerSave Save => Player.instance!.save;

    public static string Fixture(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "player", name));

    public void Dispose()
    {
        Player.frameworkInt = SpriteRandom.Int;
        Player.frameworkBool = SpriteRandom.Bool;
        Player.ResetForTests();
        Awards.link = new QueuedAwardLink();
        PlayerSeams.Reset();
        AnalyticsManager.ResetForTests(new JsonLinesAnalyticsClient());
        Preferences.DataDirectory = Path.Combine(Dir, "gone");
        Log.Reset();
        Clock.Reset();
        if (Directory.Exists(Dir)) Directory.Delete(Dir, true);
    }
}
