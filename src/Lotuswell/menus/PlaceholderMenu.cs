using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>
/// Stands where a menu that is not built yet will open: the scene behind is dimmed, not hidden, and a
/// panel names the menu and says it is coming, so the road reads as not open yet rather than as a broken
/// black page. Closed by the close button like any menu opened with back allowed.
/// </summary>
public sealed class PlaceholderMenu : LWMenu
{
    const string Panel = "Atlases/gui/Dialog/dialog";

    /// <summary>What the menu will be, as shown.</summary>
    public string title { get; }

    /// <summary>The title on the panel.</summary>
    public LWLabel titleLabel { get; }

    /// <summary>The panel the title and the note stand on.</summary>
    public NineSliceSprite panel { get; }

    /// <summary>A placeholder for the menu <paramref name="title"/>, reported to analytics as <paramref name="name"/>.</summary>
    public PlaceholderMenu(string title, string name)
    {
        this.title = title;
        Name = name;
        float sw = Director.ScreenWidth;
        // The whole screen still takes the touches, as every menu does; the scene shows through it.
        var dim = new Sprite("Atlases/white_pixel") { Color = new Color4(0, 0, 0, 0.55f) };
        dim.Width = sw * 1.1f;
        dim.Height = Director.ScreenHeight * 1.1f;
        AddChild(dim);

        Director.AtlasManager.LoadImage(Panel, "png");
        panel = new NineSliceSprite(Panel, sw - 120, 300, 64, 64, 64, 64);
        AddChild(panel);

        titleLabel = new LWLabel(title) { Scale = 0.8f, Y = 50 };
        titleLabel.SetAnchor(0.5f, 0.5f);
        // A title may carry a frog's name.
        titleLabel.fitWidth = panel.SliceWidth - 80;
        AddChild(titleLabel);
        var note = new LWLabel("Coming soon") { Scale = 0.6f, Y = -15 };
        note.SetAnchor(0.5f, 0.5f);
        note.color = new Color4(0.8f, 0.95f, 0.6f, 1f);
        AddChild(note);
        var hint = new LWLabel("This part of Lotuswell is on its way.") { Scale = 0.45f, Y = -70 };
        hint.SetAnchor(0.5f, 0.5f);
        hint.fitWidth = panel.SliceWidth - 80;
        AddChild(hint);
    }
}
