namespace Lotuswell.UI;

/// <summary>What the toolkit reports to the controller above it.</summary>
public sealed class ScreenEvents
{
    /// <summary>A new scene or menu came on screen: its name and the one reported before it.</summary>
    public event Action<string, string>? SceneChanged;

    /// <summary>A page was pushed and started.</summary>
    public event Action<LWPage>? PagePushed;

    /// <summary>The player chose the pro shop after coins ran short.</summary>
    public event Action? ProShopForCoinsWanted;

    internal void RaiseSceneChanged(string scene, string previous) => SceneChanged?.Invoke(scene, previous);
    internal void RaisePagePushed(LWPage page) => PagePushed?.Invoke(page);
    internal void RaiseProShopForCoinsWanted() => ProShopForCoinsWanted?.Invoke();
}
