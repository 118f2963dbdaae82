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

    /// <summary>The session's player; null until <see cref="Init"/>.</summary>
    public static Player? instance => RulesState.Current.player;

    /// <summary>The engine object carrying the player (its name); null until <see cref="Init"/>.</summary>
    public static string? engineObject => instance == null ? null : ObjectName;

    /// <summary>Raised when a player id is stored.</summary>
    public static event Action? OnPlayerIdSet
    {
        add => Events.PlayerIdSet += value;
        remove => Events.PlayerIdSet -= value;
    }

    static RulesEvents Events => RulesState.Current.Events;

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

    /// <summary>
    /// Creates the session's player and loads or makes its save; only the first call does anything. The
    /// controller then starts the sync client with <see cref="HandleSyncSave"/>.
    /// </summary>
    public static void Init()
    {
        if (instance != null) return;
        var player = RulesState.Current.player = new Player();

#pragma warning disable CS0162 // the test save is switched by a constant
        if (LoadTestSave) player.FromJson(Resources.LoadText("Text/sample"), false);
        else LoadStoredSave();
#pragma warning restore CS0162

        if (Preferences.HasKey(SetsKey)) LoadStoredSets();

        // Trouble reading the preference file itself is told here, where the save is first read.
        TellStorageProblems();
    }

    /// <summary>
    /// Tells the player of trouble with the preference file, each kind once a run (a full disk fails every
    /// save). Writes finish off the frame, so the controller asks every frame as well as after each save.
    /// </summary>
    public static void TellStorageProblems()
    {
        if (!Preferences.HasProblems) return;
        foreach (var problem in Preferences.Problems)
            if (RulesState.Current.toldProblems.Add(problem)) Events.RaiseMessage(problem);
        Preferences.ClearProblems();
    }

    /// <summary>Waits until every save made so far is on disk, then tells of a write that failed (leaving, tests).</summary>
    public static void FlushSaves()
    {
        Preferences.Flush();
        TellStorageProblems();
    }
}
