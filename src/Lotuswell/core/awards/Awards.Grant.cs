using Lotuswell.Platform.Engine;
using Lotuswell.UI;

namespace Lotuswell.Core;

public sealed partial class Awards
{
    /// <summary>Where a grant reaches the player, the dialog queue, the awards menu and analytics (the player state wraps it).</summary>
    public static IAwardLink link { get; set; } = new QueuedAwardLink();

    /// <summary>
    /// Grants an award once: a congratulation dialog queued behind any waiting one, its experience,
    /// the "award" sound and the analytics event, then the award is recorded as held.
    /// </summary>
    public static void GrandAwardIfNeeded(string id)
    {
        if (link.hasAward(id)) return;
        var award = AwardWithID(id);
        if (award == null)
        {
            // A rule granting an id the list lacks is a data fault; never grant an award with no name.
            Log.Error($"Award {id} is not in {ResourceName}; not granted");
            return;
        }
        link.queueDialog("Congratulations!\nYou've earned the\n" + award.name + "\naward.", "View Awards,Continue", HandleAwardDlg);
        link.addXp(award.xp);
        UISeams.Sound.PlaySound("award", 1f);
        link.logAwardGained(award.name, award.xp);
        link.grantAward(id);
    }

    /// <summary>The award dialog's selection handler.</summary>
    public static void HandleAwardDlg(LWDialog dialog) => HandleAwardDlg(dialog.buttonIdx);

    /// <summary>"View Awards" (the first caption) opens the awards list; "Continue" only closes the dialog.</summary>
    public static void HandleAwardDlg(int buttonIdx)
    {
        if (buttonIdx == 0) link.openAwardsList();
    }
}
