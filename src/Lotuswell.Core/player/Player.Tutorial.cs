namespace Lotuswell.Core;

// Tips shown once and the tutorial steps they record.
public partial class Player
{
    public static OrderedDictionary<VHTutorial.Step, VHTutorial.TutorialStep> CompletedTutorialSteps => Current.completedTutorialSteps;

    public static Dictionary<string, bool> Tips => Current.tips;

    public static bool HasCompletedTutorial => CompletedTutorialSteps.Count == VHTutorial.NumberOfTutorialSteps;

    /// <summary>Shows a step's tip once as a one-button dialog and records the step.</summary>
    public static void CheckTip(VHTutorial.Step step)
    {
        var name = VHTutorial.GetStepTipName(step);
        if (Tips.TryGetValue(name, out var shown) && shown) return;
        Tips[name] = true;
        VHTutorial.CompleteTutorialStep(step, true);
        var text = VHTutorial.TipText(step);
        if (text == null) return;
        if (step == VHTutorial.Step.NurseryOpen && isBabyproof) return;
        Events.RaiseMessage(text);
    }
}
