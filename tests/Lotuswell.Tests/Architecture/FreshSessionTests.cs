using Lotuswell.Core;
using Lotuswell.UI;

namespace Lotuswell.Tests.Architecture;

/// <summary>Whatever one game left behind, the next driver starts a new player's game: there is no reset list to forget.</summary>
public sealed class FreshSessionTests
{
    public static TheoryData<string> Leftovers => new() { "coins changed", "a menu open", "a dialog queued", "a sound playing", "a neighbour visited", "a habitat shown" };

    static void LeaveBehind(GameDriver game, string what)
    {
        switch (what)
        {
            case "coins changed": Player.addCoins(12345, Currency.Source.Debug, "test", true); break;
            case "a menu open": LWMenuContainer.aMenu(new BlankMenu("left_open"), true); break;
            case "a dialog queued": LWDialogQueue.Dlg("Left behind"); LWDialogQueue.Dlg("And another"); break;
            case "a sound playing": VHSoundManager.PlayMusic("crowd"); break;
            case "a neighbour visited": Friend.Init(); break;
            case "a habitat shown": game.View(0); break;
        }
        game.Frames(2);
    }

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void ANewDriverShowsExactlyANewPlayersGame(string leftover)
    {
        string fresh;
        using (var first = new GameDriver().StartInHabitat())
        {
            fresh = Describe(first);
            LeaveBehind(first, leftover);
            Assert.NotEqual(fresh, Describe(first));
        }
        // Disposing is not what makes it fresh: a second driver begun while the first still runs is fresh too.
        var stale = new GameDriver().StartInHabitat();
        LeaveBehind(stale, leftover);
        using var second = new GameDriver().StartInHabitat();
        Assert.Equal(fresh, Describe(second));
        stale.Dispose();
    }

    /// <summary>What a player would notice: counters, the page, menus, dialogs, the music, a neighbour.</summary>
    static string Describe(GameDriver game) => string.Join(" | ",
        $"coins {Player.coins} stamps {Player.stamps} potions {Player.potions} xp {Player.xp} level {Player.userLevel}",
        $"page {game.Page?.Name}",
        $"menus {string.Join(",", game.Menus.Select(m => m.Name))}",
        $"dialog {game.Dialog.Current?.messageText} waiting {string.Join(",", game.Dialog.Waiting)}",
        $"music {VHSoundManager.CurrentMusicName}",
        $"neighbour {Friend.instance != null}",
        $"close button {Lotuswell.Scenes.Hud.closeBtnVisable}");
}
