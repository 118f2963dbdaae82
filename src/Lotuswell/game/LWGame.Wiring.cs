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
        rules.CountersChanged += Hud.updateHud;
        rules.CoinsChanged += amount => Hud.animateCoinDifference((int)Math.Clamp(amount, int.MinValue, int.MaxValue));
        rules.Sound += name => VHSoundManager.PlaySound(name);
        rules.Message += _dialogs.Message;
        rules.Question += _dialogs.Question;
        rules.LevelUp += _dialogs.LevelUp;
        rules.HabitatToShow += tank => { if (instance != null) viewTank((uint)tank); };
        rules.AwardsListWanted += () => LWMenuContainer.aMenu(new Menus.PlaceholderMenu("Awards", "awards"), true);
        rules.CloudVersionHeld += version => session.Sync.SetSaveVersion(version);
        rules.PlayerIdNeeded += () => session.Sync.getPlayerIDIfNeeded();
        rules.FrogIn += AnalyticsManager.LogFrogIn;
        rules.CurrencyReceived += (type, amount, source, id) => AnalyticsManager.LogCurrencyReceived(type, amount, source, id);
        rules.CurrencyUsed += (type, amount, sink, id) => AnalyticsManager.LogCurrencyUsed(type, amount, sink, id);
        rules.TutorialStepCompleted += AnalyticsManager.LogTutorialStep;
        rules.AwardGained += AnalyticsManager.LogAwardGained;

        var screen = session.Screen.Events;
        screen.SceneChanged += AnalyticsManager.LogSceneChanged;
        screen.PagePushed += page =>
        {
            Hud.updateHud();
            NoteFirstScene(page);
        };
        screen.ProShopForCoinsWanted += OpenProShopForCoins;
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
