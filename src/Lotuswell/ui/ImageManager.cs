using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>
/// Loads the images every screen needs at start-up and knows where frog pattern and scenery images live.
/// Images stay loaded until a screen unloads them itself.
/// </summary>
public sealed class ImageManager
{
    /// <summary>The images that are never to be unloaded (kept for bookkeeping; nothing consults it).</summary>
    static readonly string[] NeverUnload =
    {
        "Atlases/frogs/frog_base_256", "Atlases/frogs/overlay_256", "Atlases/gameFont", "Atlases/white_pixel",
        "Atlases/loading", "Atlases/gui/tap", "Atlases/gui/Dialog/dialog-button", "Atlases/gui/Dialog/dialog-left",
        "Atlases/gui/Dialog/dialog-right", "Atlases/gui/Dialog/dialog-middle", "Atlases/gui/Dialog/dialog",
        "Atlases/gui/Menu/menu-settings", AtlasManager.WhiteElementName, "Atlases/Hud/scenery_gift",
        "Atlases/Hud/scenery_move", "Atlases/Hud/scenery_delete", "Atlases/Hud/tooltip", "Atlases/scenery/canopy",
    };

    const string ObjectName = "LW Image Manager";

    /// <summary>The session's instance, made by <see cref="Init"/>.</summary>
    public static ImageManager? instance { get => ScreenState.Current.images; private set => ScreenState.Current.images = value; }

    /// <summary>Name of the long-lived object the manager lives on, once made.</summary>
    public static string? gameObject => instance == null ? null : ObjectName;

    /// <summary>Never filled.</summary>
    public List<int> frogImages { get; } = new();
    /// <summary>Never filled.</summary>
    public List<string> sceneryImages { get; } = new();
    /// <summary>Never filled.</summary>
    public List<int> tmpFrogImage { get; } = new();
    /// <summary>Never filled.</summary>
    public List<string> tmpSceneryImages { get; } = new();

    /// <summary>Makes the manager once and loads the default images; later calls do nothing.</summary>
    public static void Init()
    {
        if (instance != null) return;
        instance = new ImageManager();
        var atlases = Director.AtlasManager;
        foreach (var path in NeverUnload) atlases.NeverUnload.Add(path);
        atlases.LoadImage("Atlases/frogs/frog_base_256", "png");
        atlases.LoadImage("Atlases/frogs/overlay_256", "png");
        atlases.LoadImage("Atlases/gameFont", "png");
        atlases.LoadImage("Atlases/white_pixel", "png");
        atlases.LoadImage("Atlases/loading", "jpg");
        atlases.LoadImage("Atlases/gui/tap", "png");
    }

    /// <summary><see cref="Init"/> when there is no instance.</summary>
    public static void startInstanceIfNeeded()
    {
        if (instance == null) Init();
    }

    /// <summary>The image path of a frog pattern.</summary>
    public static string FrogImagePath(int patternID) =>
        "Atlases/frogs/frog_" + patternID.ToString(CultureInfo.InvariantCulture) + "_256";

    /// <summary>
    /// Loads a frog pattern's image (loading twice is harmless). An id not in the table (a newer build, a
    /// neighbour, a damaged save) loads pattern 0's, which the frog node draws in its place; a missing
    /// image is logged, and the node draws the frog without its pattern.
    /// </summary>
    public void loadFrogImageIfNeeded(int patternID)
    {
        if (PatternTable.patternWithID(patternID) == null) patternID = 0;
        var path = FrogImagePath(patternID);
        try { Director.AtlasManager.LoadImage(path, "png"); }
        catch (Exception e) when (e is ResourceNotFoundException or FrameworkException or IOException)
        {
            Log.Error($"Frog image {path} could not be loaded: {e.Message}");
        }
    }

    /// <summary>Loads a scenery image by its file name ("rock.png"), or only its thumbnail.</summary>
    public void loadSceneryImageIfNeeded(string fileName, bool thumb)
    {
        int dot = fileName.IndexOf('.');
        if (dot < 0) throw new ArgumentException($"Scenery file name '{fileName}' has no extension", nameof(fileName));
        string path = "Atlases/scenery/" + fileName[..dot];
        if (thumb) Director.AtlasManager.LoadImage(path + "_t", "png");
        else Director.AtlasManager.LoadImage(path, fileName[(dot + 1)..]);
    }

    /// <summary>The same as <see cref="loadFrogImageIfNeeded"/>.</summary>
    public void loadTempFrogImageIfNeeded(int patternID) => loadFrogImageIfNeeded(patternID);

    /// <summary>The same as <see cref="loadSceneryImageIfNeeded"/>.</summary>
    public void loadTempSceneryImageIfNeeded(string fileName, bool thumb) => loadSceneryImageIfNeeded(fileName, thumb);

    /// <summary>Does nothing: screens unload their own images.</summary>
    public void unloadAllImages() { }

    /// <summary>Does nothing: screens unload their own images.</summary>
    public void unloadTempImages() { }

    /// <summary>Membership in the never-filled list.</summary>
    public bool frogImageLoaded(int patternID) => frogImages.Contains(patternID);

    /// <summary>Membership in the never-filled list.</summary>
    public bool sceneryImageLoaded(string fileName) => sceneryImages.Contains(fileName);
}
