/*
 * Pins down how long the atlas manager keeps images and their textures, using a headless backend
 * that counts texture loads. Loading an image registers an atlas and an element under the image's
 * path; unloading removes that name at once. The texture itself lives on while a sprite on a stage
 * still shows it, so the tests add and remove sprites on the main stage and watch LoadedTextures
 * alongside atlasCount.
 */
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.Tests.Platform;
public class AtlasManagerTests
{
    /// <summary>
    /// Each entry gives an image's path, width and height; these two are the images the tests can
    /// load.
    /// </summary>
    readonly HeadlessBackend _backend = FrameworkSetup.Start(("Atlases/icons/star_256", 512, 256), ("Atlases/box", 100, 50));
    AtlasManager Atlases => Director.AtlasManager;

    [Fact]
    public void AnImageIsOneAtlasWithOneElementOfItsName()
    {
        Atlases.LoadImage("Atlases/icons/star_256");
        // The repeated load must find the first atlas and not fetch the texture again.
        Atlases.LoadImage("Atlases/icons/star_256");
        Assert.Equal(1, Atlases.atlasCount);
        Assert.Equal(1, _backend.TextureLoads);
        var e = Atlases.GetElementWithName("Atlases/icons/star_256");
        Assert.Equal((512f, 256f), (e.Width, e.Height));
    }

    /// <summary>
    /// The suggestion goes by the last part of the path, ignoring the folder, the kind of slash and
    /// the extension. Both wrong paths reduce to star_256, while moon matches nothing and gets no
    /// hint. The messages end in a space, which the exact comparison needs.
    /// </summary>
    [Theory]
    [InlineData("Atlases/other/star_256", "Couldn't find element named 'Atlases/other/star_256'. Did you mean 'Atlases/icons/star_256'? ")]
    [InlineData("Atlases\\x\\star_256.png", "Couldn't find element named 'Atlases\\x\\star_256.png'. Did you mean 'Atlases/icons/star_256'? ")]
    [InlineData("Atlases/moon", "Couldn't find element named 'Atlases/moon'. ")]
    public void MissingElementsNameASimilarOneWhenThereIsOne(string name, string message)
    {
        Atlases.LoadImage("Atlases/icons/star_256");
        var e = Assert.Throws<FrameworkException>(() => Atlases.GetElementWithName(name));
        Assert.Equal(message, e.Message);
        Assert.False(Atlases.DoesContainElementWithName(name));
    }

    [Fact]
    public void MissingFontAndUnshippedImageFailClearly()
    {
        Assert.Equal("Couldn't find font named 'nope'", Assert.Throws<FrameworkException>(() => Atlases.GetFontWithName("nope")).Message);
        Assert.Contains("Atlases/unknown", Assert.ThrowsAny<Exception>(() => Atlases.LoadImage("Atlases/unknown")).Message);
    }

    [Fact]
    public void TheTextureIsFreedOnlyWhenNothingOnAStageShowsIt()
    {
        Atlases.LoadImage("Atlases/box");
        var a = new Sprite("Atlases/box");
        var b = new Sprite("Atlases/box");
        Director.MainStage.AddChild(a);
        Director.MainStage.AddChild(b);

        Atlases.UnloadImage("Atlases/box");
        Assert.False(Atlases.DoesContainElementWithName("Atlases/box"));
        Assert.Equal(0, Atlases.atlasCount);
        Assert.Single(_backend.LoadedTextures);

        // With one of its two users gone the texture must stay; removing the second one frees it.
        a.RemoveFromContainer();
        Assert.Single(_backend.LoadedTextures);
        b.RemoveFromContainer();
        Assert.Empty(_backend.LoadedTextures);
    }

    [Fact]
    public void ReloadingWhileStillShownSharesTheTexture()
    {
        Atlases.LoadImage("Atlases/box");
        var shown = new Sprite("Atlases/box");
        Director.MainStage.AddChild(shown);
        Atlases.UnloadImage("Atlases/box");   // one menu closes
        Atlases.LoadImage("Atlases/box");     // the next one wants it again
        // The image has been loaded again by now, so losing the last sprite on stage must not free
        // the texture. One load in total shows that the new atlas took over the texture still in
        // memory.
        shown.RemoveFromContainer();
        Assert.Equal(1, _backend.TextureLoads);
        Assert.Single(_backend.LoadedTextures);
        Assert.True(Atlases.DoesContainElementWithName("Atlases/box"));
    }

    [Fact]
    public void ANodeKeptOffStageBringsAFreedTextureBack()
    {
        Atlases.LoadImage("Atlases/box");
        var kept = new Sprite("Atlases/box");
        Atlases.UnloadImage("Atlases/box");
        // A sprite that is not on a stage does not count as a user, so the unload frees the
        // texture straight away. Adding the sprite later loads it again, and removing it frees it
        // once more.
        Assert.Empty(_backend.LoadedTextures);
        Director.MainStage.AddChild(kept);
        Assert.Single(_backend.LoadedTextures);
        kept.RemoveFromContainer();
        Assert.Empty(_backend.LoadedTextures);
    }

    [Fact]
    public void UnloadingSomethingNotLoadedChangesNothing()
    {
        Atlases.LoadImage("Atlases/box");
        Atlases.UnloadImage("Atlases/nothing");
        // The sweep for unused textures runs only when an unload really removed something.
        Assert.Equal(0, Atlases.UnusedSweeps);
        Assert.Equal(1, Atlases.atlasCount);
        Atlases.UnloadImage("Atlases/box");
        Assert.Equal(1, Atlases.UnusedSweeps);
    }

    [Fact]
    public void SwappingTheElementMovesTheUse()
    {
        Atlases.LoadImage("Atlases/box");
        Atlases.LoadImage("Atlases/icons/star_256");
        var s = new Sprite("Atlases/box");
        Director.MainStage.AddChild(s);
        s.SetElementByName("Atlases/icons/star_256");
        Atlases.UnloadImage("Atlases/box");
        // The swap took the box's only user away, so its unload frees that texture and the star's
        // remains.
        Assert.Single(_backend.LoadedTextures);
        Assert.Equal(1, Atlases.GetElementWithName("Atlases/icons/star_256").Atlas.UserCount);
    }
}
