using Lotuswell.Services;

namespace Lotuswell.Core;

/// <summary>
/// Awards as the player holds them: held ids, experience and the analytics event go to the player state;
/// the dialog and the awards list still go where they went before (the toolkit's or a stand-in).
/// </summary>
public sealed class PlayerAwardLink(IAwardLink screens) : IAwardLink
{
    /// <summary>The link the dialog and the awards list are passed on to.</summary>
    public IAwardLink Screens { get; } = screens;

    public bool hasAward(string id) => Player.hasAward(id);
    public void addXp(int xp) => Player.xp = Player.xp + xp;
    public void grantAward(string id) => Player.grantAward(id);
    public void logAwardGained(string name, double xp) => AnalyticsManager.LogAwardGained(name, xp);
    public void queueDialog(string message, string captions, Action<int> onButton) => Screens.queueDialog(message, captions, onButton);
    public void openAwardsList() => Screens.openAwardsList();
}
