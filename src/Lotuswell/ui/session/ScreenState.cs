using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>
/// The toolkit's share of one game session: the page shown, the menu stack, the dialog queue, the
/// heads-up display as the widgets see it, the sound manager's channels and the frog images. The
/// toolkit's static names read the current one; beginning a new one is a fresh screen.
/// </summary>
public sealed class ScreenState
{
    /// <summary>The screen state the toolkit works on now.</summary>
    public static ScreenState Current { get; private set; } = new();

    /// <summary>Makes a fresh state current and returns it.</summary>
    public static ScreenState Begin() => Current = new ScreenState();

    /// <summary>What the toolkit reports; the controller subscribes.</summary>
    public ScreenEvents Events { get; } = new();

    /// <summary>The one page shown.</summary>
    public PageSlot Pages { get; }

    /// <summary>The heads-up display as the widgets see it.</summary>
    public HudChrome Chrome { get; } = new();

    internal readonly List<LWMenu> menus = new();
    internal LWMenuContainer? menuContainer;
    internal readonly List<LWDialog> dialogs = new();
    internal LWDialog? currentDialog;
    internal LWDialogQueue? dialogQueue;
    internal readonly SoundState sound = new();
    internal ImageManager? images;
    internal readonly Dictionary<string, int> frameCounts = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, System.Numerics.Vector2> frameLengths = new(StringComparer.Ordinal);
    /// <summary>Scroll positions that lists keep between openings, for this run only, by the list's owner.</summary>
    internal readonly Dictionary<string, float> listPositions = new(StringComparer.Ordinal);

    ScreenState() => Pages = new PageSlot(Events.RaiseSceneChanged);
}
