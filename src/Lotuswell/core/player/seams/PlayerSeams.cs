using Lotuswell.Scenes;

namespace Lotuswell.Core;

/// <summary>
/// The player state's doors to other subsystems. Dialogs go to the game's dialog queue and counter refreshes
/// to the toolkit's heads-up display link; the coin animation, the sync client and the controller come later
/// and start as do-nothing defaults, so the player works headless until the real subsystem replaces them.
/// </summary>
public static class PlayerSeams
{
    public static IHudSeam Hud { get; set; } = new ToolkitHud();
    public static IDialogSeam Dialogs { get; set; } = new QueuedDialogs();
    public static ISyncSeam Sync { get; set; } = new Quiet();
    public static IControllerSeam Controller { get; set; } = new Quiet();

    /// <summary>Back to the defaults (tests).</summary>
    public static void Reset()
    {
        var q = new Quiet();
        Hud = new ToolkitHud(); Dialogs = new QueuedDialogs(); Sync = q; Controller = q;
    }

    /// <summary>Refreshes whatever stands for the heads-up display in the toolkit; the coin animation waits for the real one.</summary>
    sealed class ToolkitHud : IHudSeam
    {
        public void updateHud() => Lotuswell.UI.UISeams.Hud.updateHud();
        public void animateCoinDifference(long amount) { }
    }

    sealed class Quiet : ISyncSeam, IControllerSeam
    {
        public void Init(Action<string, int> onNewSave) { }
        public void getPlayerIDIfNeeded() { }
        public void getSaveIfNeeded() { }
        public void SetSaveVersion(int version) { }
        public void StartGiftFetch() { }
        public void viewTank(long tankId) { }
        public void AssignFlyingRewards(FlyingRewards rewards) { }
    }
}
