using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.Sync;
using Lotuswell.UI;

namespace Lotuswell.Game;

// The one place the layers are joined: what the rules and the toolkit report reaches the screen,
// the sound manager, analytics and the sync client from here.
public partial class LWGame
{
    readonly RulesDialogs _dialogs = new();

    /// <summary>Subscribes the controller to the session's rules and toolkit events, once, at start.</summary>
    void Wire(GameSession session)
    {
        var rules = session.Rules.Events;
        ShowRules(rules, _dialogs);
        rules.HabitatToShow += tank => { if (instance != null) viewTank((uint)tank); };
        rules.CloudVersionHeld += version => session.Sync.SetSaveVersion(version);
        rules.PlayerIdNeeded += () => session.Sync.getPlayerIDIfNeeded();
        // The firefly counts in the loaded save's own record, so the next save writes what it counted.
        rules.SaveLoaded += FlyingRewardsController.Assign;
        session.Services.Events.Question += _dialogs.Question;
        rules.PlayerIdSet += SDKManager.SetPlayerIdToSDKs;
        ReportRules(rules);

        var screen = session.Screen.Events;
        screen.SceneChanged += AnalyticsManager.LogSceneChanged;
        screen.PagePushed += page =>
        {
            Hud.updateHud();
            NoteFirstScene(page);
        };
        screen.ProShopForCoinsWanted += OpenProShopForCoins;
    }

    /// <summary>What the rules report that the player sees and hears: counters, coins, sounds, dialogs, the awards list.</summary>
    internal static void ShowRules(RulesEvents rules, RulesDialogs dialogs)
    {
        rules.CountersChanged += Hud.updateHud;
        rules.CoinsChanged += amount => Hud.animateCoinDifference((int)Math.Clamp(amount, int.MinValue, int.MaxValue));
        rules.Sound += name => VHSoundManager.PlaySound(name);
        rules.Message += dialogs.Message;
        rules.Question += dialogs.Question;
        rules.LevelUp += dialogs.LevelUp;
        rules.AwardsListWanted += () => LWMenuContainer.aMenu(new Menus.AwardMenu(), true);
    }

    /// <summary>What the rules report that analytics counts: frogs in, currencies in and out, tutorial steps, awards.</summary>
    internal static void ReportRules(RulesEvents rules)
    {
        rules.FrogIn += AnalyticsManager.LogFrogIn;
        rules.CurrencyReceived += (type, amount, source, id) => AnalyticsManager.LogCurrencyReceived(type, amount, source, id);
        rules.CurrencyUsed += (type, amount, sink, id) => AnalyticsManager.LogCurrencyUsed(type, amount, sink, id);
        rules.TutorialStepCompleted += AnalyticsManager.LogTutorialStep;
        rules.AwardGained += AnalyticsManager.LogAwardGained;
    }

    /// <summary>Starts the sync client on the loaded player: a newer cloud save goes to the player state.</summary>
    static void StartSync(ISyncClient sync)
    {
        sync.Init(Player.instance!.HandleSyncSave);
        sync.getPlayerIDIfNeeded();
        sync.getSaveIfNeeded();
        sync.StartGiftFetch();
    }
}
