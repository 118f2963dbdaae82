
namespace Lotuswell.Core;

/// <summary>
/// The game teaches by one-time tips and counts the first use of each feature as a tutorial step; the
/// completed steps live in the save so analytics can report their order and the time between them.
/// </summary>
public static class VHTutorial
{
    /// <summary>The tutorial steps; None is not a step.</summary>
    public enum Step
    {
        None = 0,
        FrogIntro = 1,
        Pond = 2,
        Tame = 3,
        Breed = 4,
        Nursery = 5,
        ZuruZadu = 6,
        Awards = 7,
        WeeklySets = 8,
        SupplyShop = 9,
        ProShop = 10,
        FreeGifts = 11,
        Mailbox = 12,
        Neighbors = 13,
        Veroderez = 14,
        LostAndFound = 15,
        Cloud = 16,
        GameGuide = 17,
        BreedScreen = 18,
        NurseryOpen = 19,
        FrogDetails = 20,
        Locked = 21,
        FrogAlert = 22,
        ShipAlert = 23,
    }

    /// <summary>One completed step as the save stores it.</summary>
    public sealed class TutorialStep
    {
        public Step Step { get; set; }
        public int Number { get; set; }
        /// <summary>Seconds since the previously completed step; 0 for the first.</summary>
        public long Duration { get; set; }
        /// <summary>Unix seconds.</summary>
        public long CompletionTimestamp { get; set; }

        /// <summary>A copy (its members are values).</summary>
        public TutorialStep Copy() => (TutorialStep)MemberwiseClone();
    }

    public const string FROG_INTRO = "New Frogs";
    public const string POND = "Pond";
    public const string ZURUZADU = "ZuruZadu";
    public const string AWARDS = "Awards";
    public const string WEEKLY_SETS = "Weekly Sets";
    public const string SUPPLY_SHOP = "Supply Shop";
    public const string MAILBOX = "Mailbox";
    public const string VERODEREZ = "Veroderez";
    public const string LOST_AND_FOUND = "Lost & Found";
    public const string BREED_SCREEN = "Breed Screen";
    public const string NURSERY_OPEN = "Nursery";
    public const string FROG_DETAILS = "Frog Details";
    public const string LOCKED = "Locked";
    public const string FROG_ALERT = "FrogAlert";
    public const string SHIP_ALERT = "ShipAlert";

    /// <summary>Number of steps: the enumeration's values without None.</summary>
    public static readonly int NumberOfTutorialSteps = Enum.GetValues<Step>().Length - 1;

    static readonly Step[] Tipped =
    {
        Step.FrogIntro, Step.Pond, Step.ZuruZadu, Step.Awards, Step.WeeklySets, Step.SupplyShop, Step.Mailbox,
        Step.Veroderez, Step.LostAndFound, Step.BreedScreen, Step.NurseryOpen, Step.FrogDetails, Step.Locked,
        Step.FrogAlert, Step.ShipAlert,
    };

    /// <summary>The tip name of a step; empty for steps without a tip and for values outside the enumeration.</summary>
    public static string GetStepTipName(Step step) => step switch
    {
        Step.None => "None",
        Step.FrogIntro => FROG_INTRO,
        Step.Pond => POND,
        Step.ZuruZadu => ZURUZADU,
        Step.Awards => AWARDS,
        Step.WeeklySets => WEEKLY_SETS,
        Step.SupplyShop => SUPPLY_SHOP,
        Step.Mailbox => MAILBOX,
        Step.Veroderez => VERODEREZ,
        Step.LostAndFound => LOST_AND_FOUND,
        Step.BreedScreen => BREED_SCREEN,
        Step.NurseryOpen => NURSERY_OPEN,
        Step.FrogDetails => FROG_DETAILS,
        Step.Locked => LOCKED,
        Step.FrogAlert => FROG_ALERT,
        Step.ShipAlert => SHIP_ALERT,
        _ => "",
    };

    /// <summary>The analytics name of a step; a value not listed gives its enumerator name in lower case.</summary>
    public static string GetTutorialStepName(Step step) => step switch
    {
        Step.FrogIntro => "frog_intro",
        Step.Pond => "pond",
        Step.Tame => "tame",
        Step.Breed => "breed",
        Step.Nursery => "nursery",
        Step.ZuruZadu => "zuruzadu",
        Step.Awards => "awards",
        Step.WeeklySets => "weekly_sets",
        Step.SupplyShop => "supply_shop",
        Step.ProShop => "pro_shop",
        Step.FreeGifts => "free_gifts",
        Step.Mailbox => "mailbox",
        Step.Neighbors => "neighbors",
        Step.Veroderez => "veroderez",
        Step.LostAndFound => "lost_and_found",
        Step.Cloud => "cloud",
        Step.GameGuide => "game_guide",
        Step.BreedScreen => "breed_screen",
        Step.NurseryOpen => "nursery_open",
        Step.FrogDetails => "frog_detail",
        Step.Locked => "locked",
        Step.FrogAlert => "frog_alert",
        Step.ShipAlert => "ship_alert",
        _ => step.ToString().ToLowerInvariant(),
    };

    /// <summary>The step whose tip is named so (one of the fifteen tips); anything else gives None.</summary>
    public static Step GetStepByTipName(string? tipName)
    {
        if (string.IsNullOrEmpty(tipName)) return Step.None;
        foreach (var s in Tipped)
            if (GetStepTipName(s) == tipName) return s;
        return Step.None;
    }

    /// <summary>The most recently added record with a completion time above 0, or null.</summary>
    public static TutorialStep? GetLatestTutorialStep()
    {
        TutorialStep? latest = null;
        foreach (var record in Player.CompletedTutorialSteps.Values)
            if (record != null && record.CompletionTimestamp > 0) latest = record;
        return latest;
    }

    /// <summary>Records a step once; with <paramref name="log"/> it is reported to analytics.</summary>
    public static void CompleteTutorialStep(Step step, bool log)
    {
        if (Player.HasCompletedTutorial) return;
        var steps = Player.CompletedTutorialSteps;
        if (steps.ContainsKey(step)) return;
        long now = VHUtils.UtcNow;
        var latest = GetLatestTutorialStep();
        long duration = latest != null ? now - latest.CompletionTimestamp : 0;
        var record = new TutorialStep { Step = step, Number = (int)step, Duration = duration, CompletionTimestamp = now };
        steps[step] = record;
        if (log) RulesState.Current.Events.RaiseTutorialStepCompleted(record);
    }

    /// <summary>After a load: every tip already shown whose step is not recorded yet is recorded, without analytics.</summary>
    public static void CheckTutorialCompletion()
    {
        if (Player.HasCompletedTutorial) return;
        foreach (var (tip, shown) in Player.Tips.ToArray())
        {
            if (!shown) continue;
            var step = GetStepByTipName(tip);
            if (step == Step.None || Player.CompletedTutorialSteps.ContainsKey(step)) continue;
            CompleteTutorialStep(step, false);
        }
    }

    /// <summary>The tip shown for a step, or null for steps without one.</summary>
    internal static string? TipText(Step step) => step switch
    {
        Step.FrogIntro => "Getting New Frogs:\nYou can collect new frog types. Try visiting ZuruZadu from the main menu, or taking a frog to the pond to find new frog breeds & prizes!",
        Step.Pond => "Pond:\nEat flies to grow faster, tame your frog and boost happiness. You may also find prizes as well as some froggy friends!",
        Step.ZuruZadu => "ZuruZadu:\nYou can order new frogs here. ZuruZadu has different frogs available each day!",
        Step.Awards => "Awards:\n\nEarn awards be achieving specific things in the game. Awards earn you xp points.",
        Step.WeeklySets => "Weekly Sets:\nRedeem sets of frogs to add to your collection. A new set is available to collect every week.",
        Step.SupplyShop => "Supply Shop:\nOrder scenery for your habitats to keep frogs happier. Different items are available every day!",
        Step.Mailbox => "Mailbox:\nGifts, orders and the items you find in the pond arrive here. You start with 8 mailbox slots. Use stamps for instant delivery!",
        Step.Veroderez => "Veroderez:\nThe Veroderez automatically tracks the frogs that you collect. Select a breed to see a detailed list. Can you collect them all?",
        Step.LostAndFound => "Lost & Found:\nItems are slowly added to the Lost & Found as you play. Once it is full, you can claim everything in it!",
        Step.BreedScreen => "Breed Screen:\nYou can choose which frogs to breed together. Select the other frog you would like to breed & see the possible outcomes.",
        Step.NurseryOpen => "Nursery:\nThis is your nursery. Frog newborns start out here. They can only be moved once they hatch.",
        Step.FrogDetails => "Frog Details:\n\nHere you can see information about a frog, and perform actions with it.",
        Step.Locked => "This frog is now locked to prevent it being gifted or sold.",
        Step.FrogAlert => "A notification will be shown on your desktop while the game runs when this frog hatches and/or matures!",
        Step.ShipAlert => "A notification will be shown on your desktop while the game runs when a shipment arrives!",
        _ => null,
    };
}
