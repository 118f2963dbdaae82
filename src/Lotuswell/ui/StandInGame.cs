using Lotuswell.Core;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>
/// A controller kept in memory, for the widget gallery and the toolkit's tests (the game uses the real one):
/// pushes pages onto the "page" stage and records the scene changes it would report.
/// </summary>
public sealed class StandInGame : IGameLink
{
    readonly PageSlot _pages;

    /// <summary>A stand-in that records the scene changes in <see cref="SceneChanges"/>.</summary>
    public StandInGame() => _pages = new PageSlot((scene, _) => SceneChanges.Add(scene));

    /// <summary>The stage pages are pushed onto; null keeps pages off screen.</summary>
    public Stage? pageStage { get => _pages.stage; set => _pages.stage = value; }

    /// <inheritdoc/>
    public LWPage? currentPage => _pages.current;

    /// <inheritdoc/>
    public LWMenuContainer? menuContainer { get; set; }

    /// <inheritdoc/>
    public bool IsShowingOwnHabitat => currentPage != null && ShowsOwnHabitat(currentPage);

    /// <summary>Decides which pages count as the player's own habitat (the habitat scene sets it).</summary>
    public Func<LWPage, bool> ShowsOwnHabitat { get; set; } = _ => false;

    /// <summary>Builds scenes for loading pages; null builds none.</summary>
    public Func<PageType, uint, FrogInfo?, LWPage?>? SceneBuilder { get; set; }

    /// <summary>Makes the loading page's frog; null shows none.</summary>
    public Func<LWDNA, Node?>? LoadingFrog { get; set; }

    /// <summary>Runs when the pro shop should open.</summary>
    public Action? ProShop { get; set; }

    /// <summary>Runs when the player confirms the quit dialog.</summary>
    public Action? Quit { get; set; }

    /// <summary>Every scene change reported, oldest first.</summary>
    public List<string> SceneChanges { get; } = new();

    /// <inheritdoc/>
    public void PushPage(LWPage page, bool fade)
    {
        _pages.Push(page);
        UISeams.Hud.updateHud();
    }

    /// <inheritdoc/>
    public void ChangeScene(string scene) => _pages.ChangeScene(scene);

    /// <inheritdoc/>
    public void ChangeSceneBack() => ChangeScene(currentPage?.Name ?? "");

    /// <inheritdoc/>
    public LWPage? BuildScene(PageType type, uint tankID, FrogInfo? frogInfo) => SceneBuilder?.Invoke(type, tankID, frogInfo);

    /// <inheritdoc/>
    public Node? MakeLoadingFrog(LWDNA dna) => LoadingFrog?.Invoke(dna);

    /// <inheritdoc/>
    public void OpenProShopForCoins() => ProShop?.Invoke();

    /// <summary>The platform back key, as the game answers it; confirming the quit dialog runs <see cref="Quit"/>.</summary>
    public void HandleBackKey() => BackKey.Press(d => { if (d.buttonIdx == 1) Quit?.Invoke(); });
}
