/*
 * Checks player messages as they stand on the real dialog queue. The bed is made without a player,
 * so each test can prepare the stored save before it calls Init.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Core;

/// <summary>The player's messages on the real dialog queue.</summary>
public sealed class PlayerDialogTests : IDisposable
{
    readonly GameDriver _ui = GameDriver.WithPlayer(now: GameDriver.RulesNow, player: false);

    GameDriver _bed => _ui;

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void AnUnreadableSaveIsExplainedBeforeTheNewGame()
    {
        Preferences.SetString(Player.SaveKey, "{\"l\":");
        _bed.Init();
        _ui.Frames(2);
        Assert.StartsWith("Your saved game could not be read", _ui.Dialog.Current!.messageText);
        Assert.Equal(new[] { "Continue" }, _ui.Dialog.Captions);
    }

    [Fact]
    public void ALevelUpQueuesItsMessageBehindOthers()
    {
        _bed.Init();
        // The tip is queued first, so the level-up has something to wait behind. Experience is
        // then set to the threshold of level 1, and one more point triggers the level-up.
        Player.CheckTip(VHTutorial.Step.Pond);
        Player.instance!.save.x = Player.xpToLevel(1);
        Player.addXP(1);
        Assert.StartsWith("Pond:", LWDialogQueue.currentDialog()!.messageText);
        var levelUp = LWDialogQueue.dialogs.Last();
        Assert.StartsWith("You have reached level 2!", levelUp.messageText);
        // Stock frogs can share a pattern, so distinct patterns are counted: the message shows one
        // frog per pattern, not one per stock entry.
        int patterns = StockFrogTable.stockDNAsWithLevel(2).Select(d => d.patternId).Distinct().Count();
        Assert.Equal(patterns, levelUp.Children.OfType<Lotuswell.Platform.Sprites.Container>().SelectMany(c => c.Children).OfType<FrogNode>().Count());
    }
}
