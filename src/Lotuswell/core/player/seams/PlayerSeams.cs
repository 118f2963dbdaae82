using Lotuswell.Scenes;

namespace Lotuswell.Core;

/// <summary>
/// The player state's doors to subsystems that come later (heads-up display, dialogs, sync, controller).
/// Each starts as a do-nothing default, so the player works headless; the real subsystem replaces it.
/// </summary>
public static class PlayerSeams
{
    public static IHudSeam Hud { get; set; } = new Quiet();
    public static IDialogSeam Dialogs { get; set; } = new Quiet();
    public static ISyncSeam Sync { get; set; } = new Quiet();
    public static IControllerSeam Controller { get; set; } = new Quiet();

    /// <summary>Back to the defaults (tests).</summary>
    public static void Reset()
    {
        var q = new Quiet();
        Hud = q; Dialogs = q; Sync = q; Controller = q;
    }

    sealed class Quiet : IHudSeam, IDialogSeam, ISyncSeam, IControllerSeam
    {
        public void updateHud() { }
        public void animateCoinDifference(long amount) { }
        public void Dlg(string message) { }
        public void LevelUp(string message, IReadOnlyList<LevelUpIcon> icons) { }
        public void Init(Action<string, int> onNewSave) { }
        public void getPlayerIDIfNeeded() { }
        public void getSaveIfNeeded() { }
        public void SetSaveVersion(int version) { }
        public void StartGiftFetch() { }
        public void viewTank(long tankId) { }
        public void AssignFlyingRewards(FlyingRewards rewards) { }
    }
}
