/*
 * Pushes the loading page of a scene without a page of its own and checks the handover to
 * UnbuiltScenePage, its message, and the way back through Continue.
 */
using Lotuswell.Core;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Scenes;

/// <summary>Scenes that are not built yet must not leave the player on the loading page.</summary>
public sealed class UnbuiltSceneTests : IDisposable
{
    readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(PageType.TZPuzzle, "The search is not open yet. Your frog is back in its habitat.")]
    public void TheLoadingPageEndsInAMessageAndContinueLeadsBackToTheHabitat(PageType type, string message)
    {
        _game.StartAndSettle();
        var frog = Player.frogsForTank(1).First();
        // The discard arm serves each PageType, so a new row in the theory needs its own arm here
        // to load a different scene.
        LWGame.PushPage(type switch
        {
            _ => LoadingPage.LoadTZPuzzle(frog),
        }, false);

        _game.Seconds(1);
        Assert.IsType<UnbuiltScenePage>(LWGame.currentPage);
        Assert.Equal(message, _game.Dialog.Message);

        _game.Dialog.Press("Continue");
        _game.Seconds(1);
        Assert.IsType<TankPage>(LWGame.currentPage);
        Assert.Equal("habitat_1", LWGame.currentPage!.Name);
    }
}
