/*
 * Builds a synthetic scene in memory and times one step of the frame loop over it. Setup declares
 * two images by size, opens a headless backend on them, generates a font description and fills the
 * main stage. Frame then steps the same host repeatedly, so motion carries over from one measured
 * frame to the next.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;

namespace Lotuswell.Bench;

/// <summary>One headless frame (input, update signal, tweens, routines, drawing) of 500 sprites and 50 labels.</summary>
[MemoryDiagnoser]
public class HeadlessFrameBench
{
    GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var manifest = new AssetManifest();
        manifest.Images["Bench/sprite"] = (96, 96);
        manifest.Images["Bench/font"] = (512, 512);
        var backend = new HeadlessBackend(manifest);
        backend.Open(new BackendOptions());
        _host = new GameHost(backend, 1f);
        var atlases = Director.AtlasManager;
        atlases.LoadImage("Bench/sprite");
        atlases.LoadImage("Bench/font");
        // The font is built on the element of its page image, so that image is loaded first.
        atlases.AddFont(BitmapFont.Parse("bench", atlases.GetElementWithName("Bench/font"), MakeFont()));

        // A fixed seed gives the same positions, angles and scales on each run, so results can be
        // compared.
        var random = new Random(7);
        var layer = new Container();
        Director.MainStage.AddChild(layer);
        for (int i = 0; i < 500; i++)
        {
            var s = new Sprite("Bench/sprite")
            {
                X = random.Next(-320, 320), Y = random.Next(-568, 568), Rotation = random.Next(360),
                Scale = 0.5f + (float)random.NextDouble(), Color = new Color4(0.8f, 0.9f, 1f, 0.9f),
            };
            layer.AddChild(s);
            // A frame of a busy scene: many nodes move every frame.
            if (i % 5 == 0)
                Tweener.To(s, 2f, new TweenConfig().Rotation(360, relative: true).SetIterations(-1));
            else if (i % 5 == 1)
                Director.Update.Add(() => s.X = s.X > 320 ? -320 : s.X + 1);
        }
        for (int i = 0; i < 50; i++)
            layer.AddChild(new Label("bench", "Label " + i.ToString(CultureInfo.InvariantCulture) + " with some text")
            {
                X = random.Next(-250, 250), Y = random.Next(-500, 500), Scale = 0.6f,
            });
        // One frame runs here, outside the measurement, so the scene's first frame is not counted.
        _host.Step();
    }

    [Benchmark]
    public void Frame() => _host.Step();

    static string MakeFont()
    {
        var sb = new StringBuilder("common lineHeight=40 base=32 scaleW=512 scaleH=512 pages=1\n");
        for (int c = 32; c < 127; c++)
        {
            // Cells are 32 by 40, 16 to a row: A is 65, so 33 gives column 1 and row 2, x=32 and
            // y=80.
            int x = (c - 32) % 16 * 32, y = (c - 32) / 16 * 40;
            sb.Append(CultureInfo.InvariantCulture, $"char id={c} x={x} y={y} width=28 height=36 xoffset=1 yoffset=2 xadvance=26 page=0 chnl=15\n");
        }
        return sb.ToString();
    }
}
