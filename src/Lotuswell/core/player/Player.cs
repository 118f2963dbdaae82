using Lotuswell.Platform.Engine;

namespace Lotuswell.Core;

/// <summary>
/// The player's state and every operation that reads or changes it. One instance, made by <see cref="Init"/>;
/// the operations are static and work on <see cref="instance"/>'s record. Split by concern: the save,
/// currencies and level, the collection, neighbours and identity, tutorial tips.
/// </summary>
public partial class Player
{
    /// <summary>Preference key of the save.</summary>
    public const string SaveKey = "LWGame";
    /// <summary>Preference key of the weekly-set list.</summary>
    public const string SetsKey = "LWGameSets";
    /// <summary>Name of the engine object that carries the player.</summary>
    public const string ObjectName = "LW Player";
    /// <summary>Switches start-up to the test save "Text/sample".</summary>
    public const bool LoadTestSave = false;

    /// <summary>The one player; null until <see cref="Init"/>.</summary>
    public static Player? instance { get; private set; }

    /// <summary>The engine object carrying the player (its name); null until <see cref="Init"/>.</summary>
    public static string? engineObject { get; private set; }

    /// <summary>Raised when a player id is stored.</summary>
    public static event Action? OnPlayerIdSet;

    /// <summary>The current record.</summary>
    public PlayerSave save = new();

    /// <summary>UTC Unix seconds of the last play-time update.</summary>
    public long timeInGameRequestTimestamp;

    public Player()
    {
        timeInGameRequestTimestamp = VHUtils.UtcNow;
    }

    /// <summary>The record of the instance; operations before <see cref="Init"/> are a programming error.</summary>
    static PlayerSave Current => (instance ?? throw new InvalidOperationException("Player.Init has not run")).save;

    /// <summary>Creates the player and loads or makes its save; only the first call does anything.</summary>
    public static void Init()
    {
        if (engineObject != null) return;
        engineObject = ObjectName;
        instance = new Player();
        LWDNA.isCatalogued = code => instance != null && isFrogedexed(code);
        if (Awards.link is not PlayerAwardLink) Awards.link = new PlayerAwardLink(Awards.link);

#pragma warning disable CS0162 // the test save is switched by a constant
        if (LoadTestSave) instance.FromJson(Resources.LoadText("Text/sample"), false);
        else LoadStoredSave();
#pragma warning restore CS0162

        if (Preferences.HasKey(SetsKey)) LoadStoredSets();

        // Trouble reading the preference file itself is told here, where the save is first read.
        TellStorageProblems();

        PlayerSeams.Sync.Init(instance.HandleSyncSave);
        PlayerSeams.Sync.getPlayerIDIfNeeded();
        PlayerSeams.Sync.getSaveIfNeeded();
        PlayerSeams.Sync.StartGiftFetch();
    }

    static readonly HashSet<string> _toldProblems = new();

    /// <summary>Tells the player of trouble with the preference file, each kind once a run (a full disk fails every save).</summary>
    static void TellStorageProblems()
    {
        foreach (var problem in Preferences.Problems)
            if (_toldProblems.Add(problem)) PlayerSeams.Dialogs.Dlg(problem);
        Preferences.ClearProblems();
    }

    /// <summary>Forgets the player and the known sets (tests).</summary>
    internal static void ResetForTests()
    {
        _toldProblems.Clear();
        instance = null;
        engineObject = null;
        if (Awards.link is PlayerAwardLink link) Awards.link = link.Screens;
        OnPlayerIdSet = null;
        weeklySets = new List<WeeklySet>();
    }
}
