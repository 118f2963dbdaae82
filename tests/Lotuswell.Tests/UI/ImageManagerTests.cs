/*
 * Checks which atlases the image manager loads at start-up and which it adds on request, by
 * reading the static Director.AtlasManager after each call. xUnit builds a new instance for each
 * test, so the constructor restarts the framework with the same fake images before
 * ImageManager.Init is called. The load methods are reached through ImageManager.instance, which
 * the tests use only after Init.
 */
using Lotuswell.Core;
using Lotuswell.Services;
using Lotuswell.Platform.Sprites;
using Lotuswell.Tests.Platform;
using Lotuswell.UI;

namespace Lotuswell.Tests.UI;
public class ImageManagerTests
{
    /// <summary>
    /// Each entry is a path with a width and height. Init loads the first six; the last three are
    /// there for the on-demand loads, which bring the atlas count from 6 to 9.
    /// </summary>
    static readonly (string, int, int)[] Defaults =
    {
        ("Atlases/frogs/frog_base_256", 512, 256), ("Atlases/frogs/overlay_256", 768, 256), ("Atlases/gameFont", 256, 256),
        ("Atlases/white_pixel", 4, 4), ("Atlases/loading", 300, 200), ("Atlases/gui/tap", 64, 64),
        ("Atlases/frogs/frog_7_256", 512, 256), ("Atlases/scenery/rock", 200, 150), ("Atlases/scenery/rock_t", 64, 64),
    };

    public ImageManagerTests()
    {
        FrameworkSetup.Start(Defaults);
        ScreenState.Begin();
    }

    [Fact]
    public void InitLoadsTheDefaultImagesOnce()
    {
        ImageManager.Init();
        var first = ImageManager.instance;
        ImageManager.Init();
        ImageManager.startInstanceIfNeeded();
        Assert.Same(first, ImageManager.instance);
        Assert.Equal("LW Image Manager", ImageManager.gameObject);
        Assert.Equal(6, Director.AtlasManager.atlasCount);
        Assert.True(Director.AtlasManager.DoesContainElementWithName("Atlases/loading"));
        Assert.Equal(18, Director.AtlasManager.NeverUnload.Count);
    }

    [Fact]
    public void FrogPatternsAndSceneryFollowTheirPathRules()
    {
        ImageManager.Init();
        var images = ImageManager.instance!;
        images.loadFrogImageIfNeeded(7);
        images.loadFrogImageIfNeeded(7);
        // The extension is cut off and "_t" added for a thumb, so "rock.png" loads scenery/rock_t
        // and leaves the full-size rock unloaded.
        images.loadSceneryImageIfNeeded("rock.png", thumb: true);
        Assert.True(Director.AtlasManager.DoesContainElementWithName("Atlases/frogs/frog_7_256"));
        Assert.True(Director.AtlasManager.DoesContainElementWithName("Atlases/scenery/rock_t"));
        Assert.False(Director.AtlasManager.DoesContainElementWithName("Atlases/scenery/rock"));
        images.loadSceneryImageIfNeeded("rock.jpg", thumb: false);
        Assert.True(Director.AtlasManager.DoesContainElementWithName("Atlases/scenery/rock"));
        Assert.Equal(9, Director.AtlasManager.atlasCount);
        Assert.False(images.frogImageLoaded(7));
        // A name with no extension is refused with an exception.
        Assert.Throws<ArgumentException>(() => images.loadSceneryImageIfNeeded("rock", false));
    }
}
