using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Menus;

/// <summary>The frog menus in the running game: the controller, the heads-up display and the scenes behind them.</summary>
[Collection("Globals")]
public sealed class BreedingInGameTests : IDisposable
{
    readonly GameDriver _game = new();

    public BreedingInGameTests()
    {
        _game.StartAndSettle();
        foreach (VHTutorial.Step step in Enum.GetValues<VHTutorial.Step>())
            Player.Tips[VHTutorial.GetStepTipName(step)] = true;
        while (_game.Dialog.IsShown) _game.Dialog.Press(0);
    }

    public void Dispose() => _game.Dispose();

    List<FrogInfo> TameStarters()
    {
        var starters = Player.frogsForTank(1);
        foreach (var f in starters) f.w = 0;
        Player.Save();
        return starters;
    }

    FrogDetails OpenDetails(FrogInfo frog)
    {
        var menu = new FrogDetails(frog, (uint)frog.t, false);
        LWGame.instance!.menuContainer!.addMenu(menu, true);
        _game.Frames(1);
        return menu;
    }

    [Fact]
    public void ViewNurseryClosesTheMenusAndGoesToTheNursery()
    {
        var starters = TameStarters();
        var details = OpenDetails(starters[0]);
        _game.Tap(details.breedButton!);
        var breed = Assert.IsType<BreedMenu>(LWMenuContainer.topMenu);
        _game.Tap(breed.mateButtons[0]);
        _game.Tap(breed.breedButton);
        _game.Dialog.Press("Breed");

        _game.Dialog.Press("View Nursery");
        _game.Seconds(0.6);

        Assert.Empty(LWMenuContainer.menus);
        Assert.Equal(0, Player.viewingTank);
        Assert.Equal("nursery", LWGame.currentPage!.Name);
    }

    [Fact]
    public void TheCloseButtonClosesBreedingAndDetailsTogether()
    {
        var details = OpenDetails(TameStarters()[0]);
        _game.Tap(details.breedButton!);

        Lotuswell.Scenes.Hud.HandleClose(null);

        Assert.Empty(LWMenuContainer.menus);
    }

    [Fact]
    public void PondTakesAHatchedFrogToThePond()
    {
        var details = OpenDetails(Player.frogsForTank(1)[0]);

        _game.Tap(details.pondButton!);

        Assert.Empty(LWMenuContainer.menus);
        Assert.IsType<LoadingPage>(LWGame.currentPage);
    }
}
