using Lotuswell.Scenes;

namespace Lotuswell.Core;

/// <summary>
/// The player state's doors to other subsystems. Dialogs go to the game's dialog queue, the counters to the
/// heads-up display and habitat changes to the controller; the sync client comes later and starts as a
/// do-nothing default, so the player works headless until it replaces it.
/// </summary>
public static class PlayerSeams
{
    public static IHudSeam Hud { get; set; } = new HudLink();
    public static IDialogSeam Dialogs { get; set; } = new QueuedDialogs();
    public static ISyncSeam Sync { get; set; } = new Quiet();
    public static IControllerSeam Controller { get; set; } = new GameLink();

    /// <summary>Back to the defaults (tests).</summary>
    public static void Reset()
    {
        var q = new Quiet();
        Hud = new HudLink(); Dialogs = new QueuedDialogs(); Sync = q; Controller = new GameLink();
    }

    sealed class Quiet : ISyncSeam
    {
        public void Init(Action<string, int> onNewSave) { }
        public void getPlayerIDIfNeeded() { }
        public void getSaveIfNeeded() { }
        public void SetSaveVersion(int version) { }
        public void StartGiftFetch() { }
    }
}
