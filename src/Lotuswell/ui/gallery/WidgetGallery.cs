using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;

namespace Lotuswell.UI;

/// <summary>
/// Starts the toolkit on its own in a running host, the way the game sets up its stages, and shows the
/// <see cref="GalleryPage"/>.
/// </summary>
public static class WidgetGallery
{
    static readonly string[] Images = { "Atlases/white_pixel", "Atlases/gui/tap" };

    /// <summary>Builds the stages, the menu container and the dialog queue, then pushes the gallery.</summary>
    public static GalleryPage Show()
    {
        var atlases = Director.AtlasManager;
        foreach (var image in Images) atlases.LoadImage(image, "png");
        atlases.LoadFont("gameFont", "Atlases/gameFont", "Atlases/gameFont", 0, 0);
        atlases.GetFontWithName("gameFont").KerningOffset -= 1;
        TweenDefaults.Ease = Ease.BackOut;
        TweenDefaults.ReplaceRunning = true;

        VHSoundManager.Init();

        var pageStage = new Stage("page");
        var hudStage = new Stage("hud");
        var dialogStage = new Stage("dialog");
        Director.AddStage(pageStage, 1);
        Director.AddStage(hudStage, 2);
        Director.AddStage(dialogStage, 3);
        var menus = new LWMenuContainer();
        hudStage.AddChild(menus);
        PageSlot.Current.stage = pageStage;
        dialogStage.AddChildAtIndex(new LWDialogQueue(), 0);
        Director.Update.Add(() =>
        {
            if (Input.BackPressed) BackKey.Press(d => { if (d.buttonIdx == 1) Lifecycle.Quit(); });
        });

        var page = new GalleryPage();
        PageSlot.Current.Push(page);
        return page;
    }
}
