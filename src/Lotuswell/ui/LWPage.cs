using Lotuswell.Core;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>
/// The base of every full-screen scene and of the loading page: a container that takes the single touches
/// reaching it, with lifecycle hooks the controller may call.
/// </summary>
public class LWPage : TouchContainer
{
    /// <summary>The scene name reported to analytics when the page is pushed.</summary>
    public string Name = "";

    /// <summary>The shade made by <see cref="addMenuBackground"/>.</summary>
    public Sprite? bg;

    /// <summary>The panel made by <see cref="addMenuBackground"/>.</summary>
    public NineSliceSprite? dlgBg;

    /// <summary>A page; the description is not used.</summary>
    public LWPage(DSO? d = null) { }

    /// <summary>Whether pushing the page reports its scene (a page shown between scenes does not).</summary>
    public virtual bool reportsScene => true;

    /// <summary>Whether the page shows one of the player's own habitats (not a neighbour's): closing the last menu there hides the close button.</summary>
    public virtual bool showsOwnHabitat => false;

    /// <summary>Runs after the controller pushed the page.</summary>
    public virtual void Start() { }
    /// <summary>Not called by the controller.</summary>
    public virtual void Update() { }
    /// <summary>Not called by the controller.</summary>
    public virtual void Pushed() { }
    /// <summary>Not called by the controller.</summary>
    public virtual void Popped() { }
    /// <summary>Not called by the controller.</summary>
    public virtual void RemovedFromStack() { }

    /// <summary>A black shade over the screen and, unless <paramref name="shadeOnly"/>, a framed panel.</summary>
    public void addMenuBackground(bool shadeOnly, float bgheight, bool gold)
    {
        bg = new Sprite("Atlases/white_pixel") { Color = new Color4(0, 0, 0, 0.85f) };
        bg.Width = Director.ScreenWidth * 2;
        bg.Height = Director.ScreenHeight * 2;
        AddChild(bg);
        if (shadeOnly) return;
        dlgBg = new NineSliceSprite(gold ? "dialog_sliced_gold" : "dialog_sliced", 140, bgheight, 14, 14, 14, 14);
        dlgBg.Y = bgheight == 210 ? 10 : 210 - bgheight;
        AddChild(dlgBg);
    }
}
