/*
 * Starts the game through a GameDriver and checks what is in place afterwards: the stages, the
 * first habitat, the frame rate and the warnings about unreadable data. Stored preferences and
 * saves are written before Start, because start-up reads them. Tests that need a running game call
 * StartAndSettle first and then work on the static page, menu and Hud state. SceneChanges lists
 * the scene names reported, which shows when a page or menu counts as a new scene.
 */
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Core.Game;

/// <summary>The controller's start step: stages, the overlay, the first habitat, the frame rate and the save's warnings.</summary>
public sealed class StartUpTests : IDisposable
{
    readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void StartBuildsTheStagesWithTheOverlayOverTheMenusAndTheQueueFirstUnderDialog()
    {
        _game.Start();

        // The order is part of the check: dialog comes last, after the hud stage that holds the
        // menus and the overlay.
        Assert.Equal(new[] { "main", "page", "hud", "dialog" }, Director.Stages.Select(s => s.Name));
        var hud = GameDriver.StageNamed("hud");
        Assert.IsType<LWMenuContainer>(hud.GetChildAt(0));
        Assert.IsType<Hud>(hud.GetChildAt(1));
        Assert.Same(Hud.instance, hud.GetChildAt(1));
        Assert.Same(LWGame.instance!.menuContainer, hud.GetChildAt(0));
        Assert.IsType<LWDialogQueue>(GameDriver.StageNamed("dialog").GetChildAt(0));
        Assert.False(Hud.menuBtnVisable);

        Assert.Same(_game.Game, LWGame.instance);
        Assert.Same(Ease.BackOut, TweenDefaults.Ease);
        Assert.True(TweenDefaults.ReplaceRunning);
        Assert.Equal(-1f, Director.AtlasManager.GetFontWithName("gameFont").KerningOffset);
        Assert.Equal("ambient_loop", VHSoundManager.CurrentMusicName);
    }

    [Fact]
    public void ANewPlayersFirstHabitatComesThroughTheLoadingPage()
    {
        _game.Start();

        var loading = Assert.IsType<LoadingPage>(LWGame.currentPage);
        Assert.Equal(PageType.Tank, loading.type);
        Assert.Equal(1u, loading.tankID);
        Assert.False(Hud.hudVisable);
        // The loading page is not reported as a scene; the first report comes with the habitat
        // itself, once the overlay is visible again.
        Assert.Empty(_game.SceneChanges);
        Assert.Equal(1000, Player.coins);

        _game.Seconds(0.6);
        var page = LWGame.currentPage!;
        Assert.IsNotType<LoadingPage>(page);
        Assert.Equal("habitat_1", page.Name);
        Assert.Same(page, GameDriver.StageNamed("page").GetChildAt(0));
        Assert.True(Hud.hudVisable);
        Assert.Equal(new[] { "habitat_1" }, _game.SceneChanges);
        Assert.Contains(_game.LogLines, l => l.Contains("first scene \"habitat_1\"") && l.Contains(" ms after start"));
    }

    /// <summary>
    /// Only the stored value 1 turns battery saving on. With null the preference is not written at
    /// all, which must give the same 60 as 0.
    /// </summary>
    [Theory]
    [InlineData(null, 60)]
    [InlineData(0, 60)]
    [InlineData(1, 30)]
    [InlineData(2, 60)]
    public void BatterySavingRunsAtThirtyFramesASecond(int? batterySaver, int fps)
    {
        if (batterySaver is { } v) Preferences.SetInt("batterySaver", v);
        _game.Start();
        Assert.Equal(fps, LWGame.FPS);
        Assert.Equal(fps, GameHost.TargetFrameRate);
    }

    /// <summary>
    /// The second text is valid JSON but holds no save, so it has to warn just like the broken one.
    /// </summary>
    [Theory]
    [InlineData("{ this is not a save")]
    [InlineData("null")]
    public void AnUnreadableSaveWarnsOnceTheGameIsUp(string stored)
    {
        Preferences.SetString(Player.SaveKey, stored);
        _game.Start();
        _game.SettleDialog();
        Assert.StartsWith("Your saved game could not be read", _game.Dialog.Message);
        // The same 1,000 coins a new player starts with, so the game went on with a fresh save.
        Assert.Equal(1000, Player.coins);
        _game.Dialog.Press("Continue");
        Assert.False(_game.Dialog.IsShown);
    }

    [Fact]
    public void AnUnreadablePreferenceFileIsToldInADialogWhoseTextFitsThePanel()
    {
        Directory.CreateDirectory(Preferences.DataDirectory);
        // The text stops in the middle of an object, as a file cut short would.
        File.WriteAllText(Preferences.FilePath, "{\"ints\": {\"a\": 1, \"texts\":");
        // Drops the preferences held in memory, so that Start has to read the damaged file.
        Preferences.Unload();
        _game.Start();
        _game.SettleDialog();
        Assert.StartsWith("Your saved data could not be read", _game.Dialog.Message);
        var dialog = _game.Dialog.Current!;
        // textWidth is measured before scaling, so it is multiplied by Scale to compare with the
        // panel's width.
        Assert.True(dialog.messageLabel.textWidth * dialog.messageLabel.Scale <= dialog.panel.SliceWidth,
            $"the message runs off the panel: {dialog.messageLabel.text}");
    }

    [Fact]
    public void ViewTankClosesEveryMenuAndLoadsThatHabitat()
    {
        _game.StartAndSettle();
        var menus = LWGame.instance!.menuContainer!;
        menus.addMenu(new BlankMenu("a"), true);
        menus.addMenu(new BlankMenu("b"), true);
        // Taken after the two menus were added, so the check below shows that viewTank itself
        // reports no scene while the loading page is up.
        int scenes = _game.SceneChanges.Count;

        LWGame.viewTank(0);

        Assert.Empty(LWMenuContainer.menus);
        Assert.Equal(0, menus.ChildCount);
        Assert.Equal(0, Player.viewingTank);
        var loading = Assert.IsType<LoadingPage>(LWGame.currentPage);
        Assert.Equal(0u, loading.tankID);
        Assert.Equal(scenes, _game.SceneChanges.Count);
        // The closed menus no longer listen to the close button.
        Hud.HandleClose(null);
        Assert.Empty(LWMenuContainer.menus);
    }

    [Fact]
    public void PagesReplaceEachOtherAndAreReportedOncePerName()
    {
        _game.StartAndSettle();
        // Two different pages share a name: the second replaces the first on the stage, but the
        // name is reported only once.
        var first = new LWPage { Name = "pond" };
        var second = new LWPage { Name = "pond" };
        LWGame.PushPage(first, true);
        LWGame.PushPage(second, false);
        LWGame.ChangeScene("");

        Assert.False(first.IsOnStage);
        Assert.Same(second, LWGame.currentPage);
        Assert.Equal(1, GameDriver.StageNamed("page").ChildCount);
        Assert.Equal(1, _game.SceneChanges.Count(s => s == "pond"));
        LWGame.ChangeScene("menu");
        LWGame.ChangeSceneBack();
        // Going back reports the earlier scene again, so pond may follow menu although it was
        // reported before.
        Assert.Equal(new[] { "pond", "menu", "pond" }, _game.SceneChanges.Skip(_game.SceneChanges.Count - 3));
    }

    [Fact]
    public void TheSameMenuOpenedTwiceInARowIsReportedOnce()
    {
        _game.StartAndSettle();
        var menus = LWGame.instance!.menuContainer!;
        menus.addMenu(new BlankMenu("catalogue"), true);
        // A second menu object with the same name is added, yet the report depends on the name.
        menus.addMenu(new BlankMenu("catalogue"), true);
        Assert.Equal(1, _game.SceneChanges.Count(s => s == "catalogue"));
    }

    [Fact]
    public void ATabletScreenIsLaidOutSevenHundredTwentyPointsWide()
    {
        // The driver made for this test is closed first, because the stages and screen size are
        // static and the tablet driver sets up its own. The test class disposes it once more at
        // the end, so Dispose must bear a second call.
        _game.Dispose();
        using var tablet = new GameDriver(screen: (768, 1024));
        tablet.Start();
        Assert.Equal(720f, Director.ScreenWidth, 3);
        // The overlay is scaled against a width of 640 points: 720 / 640 = 1.125.
        Assert.Equal(720f / 640f, Hud.hudScale, 4);
    }
}
