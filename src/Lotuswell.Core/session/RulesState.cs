namespace Lotuswell.Core;

/// <summary>
/// The rules' share of one game session: the player, the visited neighbour's save, the weekly sets and
/// the events the rules raise. The rules' static names (<c>Player.coins</c>, <c>Friend.xp</c>) read the
/// current one; beginning a new one is a fresh game.
/// </summary>
public sealed class RulesState
{
    /// <summary>The state the rules work on now.</summary>
    public static RulesState Current { get; private set; } = new();

    /// <summary>Makes a fresh state current and returns it.</summary>
    public static RulesState Begin() => Current = new RulesState();

    /// <summary>What the rules report; the controller subscribes.</summary>
    public RulesEvents Events { get; } = new();

    internal Player? player;
    internal Friend? friend;
    internal LWSave? legacySave;
    internal List<WeeklySet> weeklySets = new();
    /// <summary>The set list last handed to the store: a list is replaced whole when it changes, so an unchanged one is not written again.</summary>
    internal List<WeeklySet>? setsStored;
    /// <summary>Storage problems already told this run (a full disk fails every save).</summary>
    internal readonly HashSet<string> toldProblems = new();
}
