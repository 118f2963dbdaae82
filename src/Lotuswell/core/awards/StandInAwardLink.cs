namespace Lotuswell.Core;

/// <summary>
/// Keeps awards, experience and dialogs in memory until the player state, the dialog queue and analytics
/// take over; tests read it.
/// </summary>
public sealed class StandInAwardLink : IAwardLink
{
    public HashSet<string> Held { get; } = new();
    public long Xp { get; private set; }
    public List<(string message, string captions, Action<int> onButton)> Dialogs { get; } = new();
    public int AwardsListOpened { get; private set; }
    public List<(string name, double xp)> Logged { get; } = new();

    public bool hasAward(string id) => Held.Contains(id);
    public void addXp(int xp) => Xp += xp;
    public void grantAward(string id) => Held.Add(id);
    public void queueDialog(string message, string captions, Action<int> onButton) => Dialogs.Add((message, captions, onButton));
    public void openAwardsList() => AwardsListOpened++;
    public void logAwardGained(string name, double xp) => Logged.Add((name, xp));
}
