using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>
/// The one page a controller shows (there is no page stack) and the scene it last reported: the game's
/// controller and the stand-in switch pages and report scene changes through it alike.
/// </summary>
public sealed class PageSlot
{
    readonly Action<string, string> _report;
    string _previousSceneName = "";

    /// <summary>A slot that tells <paramref name="report"/> each new scene, with the one reported before it.</summary>
    public PageSlot(Action<string, string> report) => _report = report;

    /// <summary>The stage pages are put on; null keeps pages off screen.</summary>
    public Stage? stage { get; set; }

    /// <summary>The page shown, or null before the first push.</summary>
    public LWPage? current { get; private set; }

    /// <summary>Replaces the current page with one put behind everything on the stage, then starts it; a loading page reports no scene.</summary>
    public void Push(LWPage page)
    {
        current?.RemoveFromContainer();
        if (page is not LoadingPage) ChangeScene(page.Name);
        current = page;
        stage?.AddChildAtIndex(page, 0);
        page.Start();
    }

    /// <summary>Reports a scene change when the name is not empty and differs from the last one reported.</summary>
    public void ChangeScene(string scene)
    {
        if (string.IsNullOrEmpty(scene) || scene == _previousSceneName) return;
        _report(scene, _previousSceneName);
        _previousSceneName = scene;
    }
}
