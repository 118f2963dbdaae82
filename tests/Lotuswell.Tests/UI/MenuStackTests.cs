/*
 * Checks how menus stack over a page and how the HUD's close button, the back key and
 * dismissAllMenus take them away. Each menu opened with back allowed subscribes to the HUD's close
 * event, so one press reaches all of them. The constructor first pushes a page that shows the
 * player's own habitat, because the page underneath decides whether the close button is hidden at
 * the end. Results are read from the open menus, the HUD's subscriber count, and the sounds and
 * scene names that the driver records.
 */
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.UI;
public sealed class MenuStackTests : IDisposable
{
    readonly GameDriver _ui = GameDriver.Toolkit(images: ("Atlases/btn", 100, 50));
    readonly LWButton _closeButton = new("Atlases/btn", "menuClick");

    public MenuStackTests()
    {
        _ui.Push(new OwnHabitat { Name = "habitat_1" });
    }

    public void Dispose() => _ui.Dispose();

    static LWMenu Menu(string name) => new() { Name = name };

    /// <summary>A page standing for one of the player's own habitats.</summary>
    sealed class OwnHabitat : LWPage
    {
        /// <summary>
        /// The HUD's close button goes away after the last menu only over a page that answers true
        /// here.
        /// </summary>
        public override bool showsOwnHabitat => true;
    }

    [Fact]
    public void OneClosePressClosesEveryMenuOpenedWithBack()
    {
        _ui.Open(Menu("a"));
        _ui.Open(Menu("b"));
        Assert.True(_ui.Hud.closeBtnVisable);
        _ui.ClearSounds();

        _ui.Hud.HandleClose(_closeButton);

        Assert.Empty(_ui.Menus);
        Assert.Empty(_ui.MenuContainer.Children);
        // Each closing menu plays its own sound at volume 3, hence two entries for one press.
        Assert.Equal(new[] { ("frog_land", 3f), ("frog_land", 3f) }, _ui.SoundsWithVolume);
        // The second report back is a repeat and is dropped.
        Assert.Equal(new[] { "habitat_1", "a", "b", "habitat_1" }, _ui.SceneChanges);
        Assert.False(_ui.Hud.closeBtnVisable);
        Assert.Equal(0, _ui.Hud.CloseSubscriberCount);
    }

    [Fact]
    public void TheBackKeyClosesMenusWithoutReportingTheSceneBack()
    {
        // Set by hand before the menu opens, so the button is already showing when the back key is
        // used.
        _ui.Hud.closeBtnVisable = true;
        _ui.Open(Menu("settings"));
        _ui.Back();
        Assert.Empty(_ui.Menus);
        // A close press would have added "habitat_1" at the end; the back key leaves the menu's
        // name as the last scene reported.
        Assert.Equal(new[] { "habitat_1", "settings" }, _ui.SceneChanges);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ClosingTheLastMenuHidesTheCloseButtonOnlyOverTheOwnHabitat(bool own, bool stays)
    {
        // The page pushed here covers the constructor's habitat, so it is the one that decides the
        // button's fate.
        _ui.Push(own ? new OwnHabitat { Name = "habitat_1" } : new LWPage { Name = "neighbour" });
        _ui.Open(Menu("a"));
        _ui.Hud.HandleClose(_closeButton);
        Assert.Equal(stays, _ui.Hud.closeBtnVisable);
    }

    [Fact]
    public void DismissAllClosesBottomFirstSilentlyAndTakesEverySubscriptionAway()
    {
        // With no menu open the call must simply do nothing.
        _ui.MenuContainer.dismissAllMenus();
        _ui.Open(Menu("a"));
        _ui.Open(Menu("b"));
        // Menu c takes no part in the close event, so this also shows that dismissal does not
        // depend on a subscription.
        _ui.Open(Menu("c"), allowBack: false);
        _ui.ClearSounds();
        var scenes = _ui.SceneChanges.Count;

        _ui.MenuContainer.dismissAllMenus();

        Assert.Empty(_ui.Menus);
        Assert.Empty(_ui.Sounds);
        Assert.Equal(scenes, _ui.SceneChanges.Count);
        // Unlike a close press, dismissal leaves the button showing even over the own habitat.
        Assert.True(_ui.Hud.closeBtnVisable);
        Assert.Equal(0, _ui.Hud.CloseSubscriberCount);
        Assert.Null(LWMenuContainer.topMenu);
    }

    [Fact]
    public void AMenuOpenedWithoutBackStaysThroughAClosePress()
    {
        var keep = _ui.Open(Menu("keep"), allowBack: false);
        _ui.Open(Menu("top"));
        _ui.Hud.HandleClose(_closeButton);
        // Without back allowed, "keep" is not subscribed to the close event and becomes the top
        // menu again.
        Assert.Equal(new[] { keep }, _ui.Menus);
        Assert.Same(keep, LWMenuContainer.topMenu);
    }

    [Fact]
    public void RemovingAMenuThatIsNotOpenChangesNothing()
    {
        _ui.Open(Menu("a"));
        _ui.Open(Menu("b"));
        _ui.ClearSounds();
        // The stray menu was never opened, so neither a sound nor an unsubscription may result.
        _ui.MenuContainer.removeMenu(Menu("stray"), true, true);
        Assert.Equal(2, _ui.Menus.Count);
        Assert.Equal(2, _ui.Hud.CloseSubscriberCount);
        Assert.Empty(_ui.Sounds);

        // The press shows that both real menus still hold working subscriptions.
        _ui.Hud.HandleClose(_closeButton);
        Assert.Empty(_ui.Menus);
    }

    [Fact]
    public void AnOpenMenuSwallowsTouchesItsButtonsDoNotTake()
    {
        int pageButton = 0, menuButton = 0;
        var behind = new LWButton("Atlases/btn", null);
        behind.SignalRelease += _ => pageButton++;
        _ui.Pages.current!.AddChild(behind);
        var menu = _ui.Open(Menu("m"));
        // Moved 200 to the side so that a tap on the page's button, at the centre, does not land
        // on this one.
        var own = new LWButton("Atlases/btn", null) { X = 200 };
        own.SignalRelease += _ => menuButton++;
        menu.AddChild(own);

        _ui.Tap(behind);
        _ui.Tap(own);

        Assert.Equal((0, 1), (pageButton, menuButton));
    }

    [Fact]
    public void TheMenusAreTheContainersChildrenTopLast()
    {
        var a = _ui.Open(Menu("a"));
        var b = _ui.Open(Menu("b"));
        Assert.Equal(new[] { a, b }, _ui.MenuContainer.Children);
        Assert.Same(b, LWMenuContainer.topMenu);
        // Reading the property twice must give the same list object, not a new one each time.
        Assert.Same(LWMenuContainer.menus, LWMenuContainer.menus);
    }
}
