namespace Lotuswell.Core;

/// <summary>
/// What granting an award needs from the player state, the dialog queue, the awards menu and analytics.
/// </summary>
public interface IAwardLink
{
    /// <summary>Whether the player already holds the award.</summary>
    bool hasAward(string id);

    /// <summary>Adds experience straight to the player's total (no level-up check).</summary>
    void addXp(int xp);

    /// <summary>Records the award as held.</summary>
    void grantAward(string id);

    /// <summary>Queues a dialog behind those already waiting (no cancel, no video); <paramref name="onButton"/> gets the pressed caption's index.</summary>
    void queueDialog(string message, string captions, Action<int> onButton);

    /// <summary>Opens the awards list with going back allowed.</summary>
    void openAwardsList();

    /// <summary>Reports the award event to analytics.</summary>
    void logAwardGained(string name, double xp);
}
