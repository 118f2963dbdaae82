/*
 * Checks the loading page's timed hand-over to a real scene, and what a plain LWPage does with
 * touches and its menu background. LoadingPage hides the HUD as soon as it is created, waits half
 * a second of game time once pushed, then replaces itself with the page of its kind, which brings
 * the HUD back. The tests move that time on through the driver, which is started with a player.
 */
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Scenes;
using Lotuswell.Platform.Sprites;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.UI;
public sealed class PageTests : IDisposable
{
    readonly GameDriver _game = GameDriver.WithPlayer(images: new[] { ("Atlases/btn", 100, 50), ("dialog_sliced", 64, 64), ("dialog_sliced_gold", 64, 64) });
    GameDriver _ui => _game;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALoadingPageHidesTheHudAndBuildsItsSceneOnceAfterHalfASecond()
    {
        var loading = LoadingPage.LoadTank(1);
        Assert.False(_ui.Hud.hudVisable);
        _ui.Push(loading);
        // The loading page reports no scene name; the first report comes from the tank page.
        Assert.Empty(_ui.SceneChanges);

        _ui.Seconds(0.45);
        Assert.Same(loading, _ui.Pages.current);
        Assert.False(_ui.Hud.hudVisable);

        // Brings the total to 0.55 seconds, just past the half-second wait.
        _ui.Seconds(0.1);
        var tank = Assert.IsType<TankPage>(_ui.Pages.current);
        Assert.Equal(1u, tank.tankID);
        Assert.Equal(new[] { "habitat_1" }, _ui.SceneChanges);
        Assert.Null(loading.Container);
        Assert.True(_ui.Hud.hudVisable);
        // A further second shows that the build does not run again and replace the tank.
        _ui.Seconds(1);
        Assert.Same(tank, _ui.Pages.current);
    }

    [Fact]
    public void TheLoadingFrogIsARandomBreedJustAboveTheCentre()
    {
        var page = LoadingPage.LoadTank(1);
        // The frog is the last child, so it draws over the white backdrop and the loading picture.
        var frog = Assert.IsType<FrogNode>(page.Children[^1]);
        Assert.Equal((4f, 18f, 0f), (frog.X, frog.Y, frog.Rotation));
        Assert.Equal(new[] { "Atlases/white_pixel", "Atlases/loading" }, page.Children.Take(2).Select(c => ((Sprite)c).Element.Name));
        Assert.Equal((Director.ScreenWidth, Director.ScreenHeight), (((Sprite)page.Children[0]).Width, ((Sprite)page.Children[0]).Height));
        // The breed is random, so only its range can be checked; the highest pattern number is
        // left out of the draw.
        Assert.InRange(frog.dna.patternId, 0, Frog.numPatterns - 2);
    }

    [Fact]
    public void ALoadingPageOfAnUnknownKindStaysOnScreen()
    {
        var page = _ui.Push(LoadingPage.LoadOfType((PageType)42));
        _ui.Seconds(2);
        // The wait still ends and sets loaded, but no page matches the value, so nothing replaces
        // this one and the HUD stays hidden.
        Assert.True(page.loaded);
        Assert.Same(page, _ui.Pages.current);
        Assert.False(_ui.Hud.hudVisable);
    }

    [Fact]
    public void APageSwallowsTouchesThatReachIt()
    {
        var page = _ui.Push(new LWPage());
        int behind = 0;
        var b = new LWButton("Atlases/btn", null);
        b.SignalRelease += _ => behind++;
        Director.MainStage.AddChild(b);
        _ui.Tap(b);
        Assert.Equal(0, behind);
        // Tapping the same button again with the page gone shows that it was the page that held
        // back the first tap.
        page.RemoveFromContainer();
        _ui.Tap(b);
        Assert.Equal(1, behind);
    }

    [Theory]
    [InlineData(210f, false, 10f, "dialog_sliced")]
    [InlineData(300f, true, -90f, "dialog_sliced_gold")]
    public void TheMenuBackgroundPanelSitsByItsHeight(float height, bool gold, float y, string element)
    {
        var page = new LWPage();
        page.addMenuBackground(false, height, gold);
        Assert.Equal(new Color4(0, 0, 0, 0.85f), page.bg!.Color);
        Assert.Equal(Director.ScreenWidth * 2, page.bg.Width);
        Assert.Equal(y, page.dlgBg!.Y);
        Assert.Equal(element, page.dlgBg.Element.Name);
        // The slice width stays at 140 for both heights; only the slice height follows the
        // argument.
        Assert.Equal((140f, height), (page.dlgBg.SliceWidth, page.dlgBg.SliceHeight));

        var shade = new LWPage();
        // True as the first argument asks for the dark shade alone, so no panel is made.
        shade.addMenuBackground(true, height, gold);
        Assert.Null(shade.dlgBg);
    }
}
