using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Core;

/// <summary>The controller as the toolkit and the player state reach it: every call goes to <see cref="LWGame"/>.</summary>
internal sealed class GameLink : IGameLink, IControllerSeam
{
    public LWPage? currentPage => LWGame.currentPage;
    public LWMenuContainer? menuContainer => LWGame.instance?.menuContainer;
    public bool IsShowingOwnHabitat => LWGame.currentPage is { } page && LWGame.ShowsOwnHabitat(page);
    public void PushPage(LWPage page, bool fade) => LWGame.PushPage(page, fade);
    public void ChangeScene(string scene) { if (LWGame.instance != null) LWGame.ChangeScene(scene); }
    public void ChangeSceneBack() { if (LWGame.instance != null) LWGame.ChangeSceneBack(); }
    public LWPage? BuildScene(PageType type, uint tankID, FrogInfo? frogInfo) => LWGame.BuildScene(type, tankID, frogInfo);
    public Node? MakeLoadingFrog(LWDNA dna) => LWGame.MakeLoadingFrog(dna);
    public void OpenProShopForCoins() { if (LWGame.instance != null) LWGame.OpenProShopForCoins(); }

    public void viewTank(long tankId)
    {
        if (LWGame.instance != null) LWGame.viewTank((uint)tankId);
    }

    // The firefly controller takes its counters here once it exists; until then they stay in the save.
    public void AssignFlyingRewards(FlyingRewards rewards) { }
}
