using Lotuswell.Platform.Engine;

namespace Lotuswell.Core;

public sealed partial class Awards
{
    /// <summary>
    /// Grants an award once: a congratulation dialog queued behind any waiting one, its experience,
    /// the "award" sound and the analytics event, then the award is recorded as held.
    /// </summary>
    public static void GrandAwardIfNeeded(string id)
    {
        if (Player.hasAward(id)) return;
        var award = AwardWithID(id);
        if (award == null)
        {
            // A rule granting an id the list lacks is a data fault; never grant an award with no name.
            Log.Error($"Award {id} is not in {ResourceName}; not granted");
            return;
        }
        var events = RulesState.Current.Events;
        events.RaiseQuestion("Congratulations!\nYou've earned the\n" + award.name + "\naward.", "View Awards,Continue", HandleAwardDlg);
        Player.xp += award.xp;
        events.RaiseSound("award");
        events.RaiseAwardGained(award.name, award.xp);
        Player.grantAward(id);
    }

    /// <summary>"View Awards" (the first caption) opens the awards list; "Continue" only closes the dialog.</summary>
    public static void HandleAwardDlg(int buttonIdx)
    {
        if (buttonIdx == 0) RulesState.Current.Events.RaiseAwardsListWanted();
    }
}
