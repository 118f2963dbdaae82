using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>
/// Stands where a menu that is not built yet will open: a dark screen naming the menu, closed by the
/// close button like any menu opened with back allowed.
/// </summary>
public sealed class PlaceholderMenu : LWMenu
{
    /// <summary>What the menu will be, as shown.</summary>
    public string title { get; }

    /// <summary>A placeholder for the menu <paramref name="title"/>, reported to analytics as <paramref name="name"/>.</summary>
    public PlaceholderMenu(string title, string name)
    {
        this.title = title;
        Name = name;
        addBackground();
        var heading = new LWLabel(title) { Scale = 0.8f, Y = 40 };
        heading.SetAnchor(0.5f, 0.5f);
        // A title may carry a frog's name.
        heading.fitWidth = Director.ScreenWidth - 80;
        AddChild(heading);
        var note = new LWLabel("Coming soon") { Scale = 0.5f, Y = -20 };
        note.SetAnchor(0.5f, 0.5f);
        note.color = new Color4(0.8f, 0.9f, 0.75f, 1f);
        AddChild(note);
    }
}
