/*
 * Puts the platform's static parts into a known state for a test. Start clears the clock, tweens,
 * input, lifecycle and audio, opens a headless backend on a manifest of the given image sizes and
 * initialises Director with it. AddFont then parses the Font text onto an atlas image, so Start
 * has to run first and be given "Atlases/testFont".
 */
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;

namespace Lotuswell.Tests.Platform;

/// <summary>A fresh framework on a headless backend whose manifest knows the given images.</summary>
internal static class FrameworkSetup
{
    /// <summary>
    /// A advances 12, B 9 and a space 5, lines are 20 high, and B after A moves 2 closer. The label
    /// tests work their expected sizes from these numbers, so a change here changes them too.
    /// </summary>
    public const string Font = "info face=\"Test\" size=20\n" +
        "common lineHeight=20 base=16 scaleW=64 scaleH=64 pages=1\n" +
        "page id=0 file=\"font.png\"\n" +
        "chars count=3\n" +
        "char id=65 x=0 y=0 width=10 height=14 xoffset=1 yoffset=2 xadvance=12 page=0 chnl=15\n" +
        "char id=66 x=10 y=0 width=8 height=14 xoffset=0 yoffset=2 xadvance=9 page=0 chnl=15\n" +
        "char id=32 x=0 y=0 width=0 height=0 xoffset=0 yoffset=0 xadvance=5 page=0 chnl=15\n" +
        "kernings count=1\n" +
        "kerning first=65 second=66 amount=-2\n";

    public static HeadlessBackend Start(params (string name, int w, int h)[] images)
    {
        Clock.Reset();
        Tweener.Reset();
        Input.Reset();
        Lifecycle.Reset();
        Audio.Reset();
        var manifest = new AssetManifest();
        foreach (var (name, w, h) in images) manifest.Images[name] = (w, h);
        var backend = new HeadlessBackend(manifest);
        backend.Open(new BackendOptions());
        Director.Init(backend, 1f);
        // A fixed seed makes SpriteRandom repeat the same sequence from test to test.
        SpriteRandom.Seed(1);
        return backend;
    }

    public static BitmapFont AddFont(string name = "testFont")
    {
        Director.AtlasManager.LoadImage("Atlases/testFont");
        var font = BitmapFont.Parse(name, Director.AtlasManager.GetElementWithName("Atlases/testFont"), Font);
        Director.AtlasManager.AddFont(font);
        return font;
    }
}
