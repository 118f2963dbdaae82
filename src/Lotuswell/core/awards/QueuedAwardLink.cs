using Lotuswell.Menus;
using Lotuswell.UI;

namespace Lotuswell.Core;

/// <summary>
/// Award dialogs on the game's dialog queue and the awards list opened from them. Held awards, experience and
/// the analytics event go to <paramref name="state"/> (in memory until the player state wraps this link).
/// </summary>
public sealed class QueuedAwardLink(IAwardLink? state = null) : IAwardLink
{
    /// <summary>Opens the awards list with going back allowed; set by the awards menu (until then a stand-in opens).</summary>
    public static Action? OpenAwardsList { get; set; }

    readonly IAwardLink _state = state ?? new StandInAwardLink();

    public bool hasAward(string id) => _state.hasAward(id);
    public void addXp(int xp) => _state.addXp(xp);
    public void grantAward(string id) => _state.grantAward(id);
    public void logAwardGained(string name, double xp) => _state.logAwardGained(name, xp);

    public void queueDialog(string message, string captions, Action<int> onButton)
    {
        var dialog = new LWDialog(message, captions, false, false);
        dialog.SignalSelection += d => onButton(d.buttonIdx);
        LWDialogQueue.addDialog(dialog, false);
    }

    public void openAwardsList()
    {
        if (OpenAwardsList is { } open) open();
        else LWMenuContainer.aMenu(new PlaceholderMenu("Awards", "awards"), true);
    }
}
