using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>
/// The one page the game shows (there is no page stack) and the scene it last reported.
/// </summary>
public sealed class PageSlot
{
    /// <summary>The session's slot.</summary>
    public static PageSlot Current => ScreenState.Current.Pages;

    readonly Action<string, string> _report;
    string _previousSceneName = "";

    /// <summary>A slot that tells <paramref name="report"/> each new scene, with the one reported before it.</summary>
    public PageSlot(Action<string, string> report) => _report = report;

    /// <summary>The stage pages are put on; null keeps pages off screen.</summary>
    public Stage? stage { get; set; }

    /// <summary>The page shown, or null before the first push.</summary>
    public LWPage? current { get; private set; }

    /// <summary>Replaces the current page with one put behind everything on the stage, then starts it; a page in between scenes reports none.</summary>
    public void Push(LWPage page)
    {
        current?.RemoveFromContainer();
        if (page.reportsScene) ChangeScene(page.Name);
        current = page;
        stage?.AddChildAtIndex(page, 0);
        page.Start();
        ScreenState.Current.Events.RaisePagePushed(page);
    }

    /// <summary>Reports a scene change when the name is not empty and differs from the last one reported.</summary>
    public void ChangeScene(string scene)
    {
        if (string.IsNullOrEmpty(scene) || scene == _previousSceneName) return;
        _report(scene, _previousSceneName);
        _previousSceneName = scene;
    }

    /// <summary>Reports the change back to the current page (menus closed by the close button).</summary>
    public void ChangeSceneBack() => ChangeScene(current?.Name ?? "");
}
