using Lotuswell.Core;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>
/// What the widgets need of the game controller and of the screens built above them: the current page,
/// the menu container, scene-change reports, and the scenes, menus and frog the toolkit opens by kind.
/// </summary>
public interface IGameLink
{
    /// <summary>The page on the "page" stage, or null before the first push.</summary>
    LWPage? currentPage { get; }

    /// <summary>The controller's menu container.</summary>
    LWMenuContainer? menuContainer { get; }

    /// <summary>Whether the current page shows one of the player's own habitats (not a neighbour's).</summary>
    bool IsShowingOwnHabitat { get; }

    /// <summary>Replaces the current page.</summary>
    void PushPage(LWPage page, bool fade);

    /// <summary>Reports a scene change when the name is not empty and differs from the last one.</summary>
    void ChangeScene(string scene);

    /// <summary>Reports the change back to the current page's name.</summary>
    void ChangeSceneBack();

    /// <summary>Builds the scene a loading page stands for; null when there is no such scene.</summary>
    LWPage? BuildScene(PageType type, uint tankID, FrogInfo? frogInfo);

    /// <summary>The loading page's on-screen frog of that code (magnified 1.15), or null.</summary>
    Node? MakeLoadingFrog(LWDNA dna);

    /// <summary>Opens the pro shop with back allowed, entered because coins ran short.</summary>
    void OpenProShopForCoins();
}
