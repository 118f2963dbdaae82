using Lotuswell.Core;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>
/// A controller kept in memory, for the widget gallery and the toolkit's tests (the game uses the real one):
/// pushes pages onto the "page" stage and records the scene changes it would report.
/// </summary>
public sealed class StandInGame : IGameLink
{
    string _previousSceneName = "";

    /// <summary>The stage pages are pushed onto; null keeps pages off screen.</summary>
    public Stage? pageStage { get; set; }

    /// <inheritdoc/>
    public LWPage? currentPage { get; private set; }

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
        currentPage?.RemoveFromContainer();
        if (page is not LoadingPage) ChangeScene(page.Name);
        currentPage = page;
        pageStage?.AddChildAtIndex(page, 0);
        page.Start();
        UISeams.Hud.updateHud();
    }

    /// <inheritdoc/>
    public void ChangeScene(string scene)
    {
        if (string.IsNullOrEmpty(scene) || scene == _previousSceneName) return;
        SceneChanges.Add(scene);
        _previousSceneName = scene;
    }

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
