using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;

namespace Lotuswell;

/// <summary>
/// The window check scene (--demo): a few of the shipped images and a label, one sprite turning, and a
/// tap that tints the big sprite, so a window run shows drawing, frames and input at work without the game.
/// </summary>
internal sealed partial class DemoScene : TouchContainer
{
    const string FontImage = "Atlases/gameFont";

    readonly List<Sprite> _sprites = new();
    Label? _label;
    int _taps;

    /// <summary>The taps seen so far (tests read it).</summary>
    internal int Taps => _taps;

    internal static DemoScene Show(int load = 0)
    {
        var scene = new DemoScene();
        scene.Build();
        if (load > 0) scene.AddLoad(load);
        Director.MainStage.AddChild(scene);
        return scene;
    }

    DemoScene() => UpdateWhileOnStage(Turn);

    void Build()
    {
        var images = ImagesToShow();
        float size = 220;
        for (int i = 0; i < images.Count; i++)
        {
            var (name, w, h) = images[i];
            Director.AtlasManager.LoadImage(name);
            var sprite = new Sprite(name);
            // Frog layers are strips of square frames; show the first.
            bool strip = w > h && w % h == 0;
            if (strip) sprite.SourceRect = new RectF(0, 0, h, h);
            sprite.Scale = (i == 0 ? 1.6f : 1f) * size / (strip ? h : Math.Max(w, h));
            sprite.X = i == 0 ? 0 : (i % 2 == 1 ? -150 : 150);
            sprite.Y = i == 0 ? 120 : -150 - 230 * ((i - 1) / 2);
            sprite.Rotation = i == 0 ? 0 : 12 * i;
            AddChild(sprite);
            _sprites.Add(sprite);
        }
        if (Resources.Exists(FontImage + ".png") && (Resources.Exists(FontImage + ".fnt") || Resources.Exists(FontImage + ".txt")))
        {
            Director.AtlasManager.LoadFont("gameFont", FontImage, FontImage, 0, 0);
            _label = new Label("gameFont", "Lotuswell") { Y = Director.HalfHeight - 140 };
            AddChild(_label);
        }
        Log.Info($"demo: {_sprites.Count} images{(_label != null ? " and a label" : "")} on screen");
    }

    /// <summary>Up to five shipped images, frogs and interface art first, in a fixed order.</summary>
    static List<(string Name, int W, int H)> ImagesToShow()
    {
        var manifest = Platform.Backends.AssetManifest.Load(Path.Combine(Resources.Root, "manifest.json"));
        static int Rank(string n) => n.StartsWith("Atlases/frogs/frog_base", StringComparison.Ordinal) ? 0
            : n.StartsWith("Atlases/frogs/", StringComparison.Ordinal) ? 1
            : n.StartsWith("Atlases/gui/", StringComparison.Ordinal) ? 2 : 3;
        return manifest.Images
            .Where(kv => kv.Key != FontImage && kv.Value.w > 0 && kv.Value.h > 0 && kv.Value.w <= 2048 && kv.Value.h <= 2048)
            .Where(kv => Resources.Exists(kv.Key + ".png"))
            .OrderBy(kv => Rank(kv.Key)).ThenBy(kv => kv.Key, StringComparer.Ordinal)
            .Take(5)
            .Select(kv => (kv.Key, kv.Value.w, kv.Value.h))
            .ToList();
    }

    void Turn()
    {
        if (_sprites.Count > 1) _sprites[1].Rotation += 90 * Clock.DeltaTime;
        if (Input.BackPressed) Log.Info("demo: back key");
        if (Input.InputString.Length > 0) Log.Info($"demo: typed {Input.InputString.Replace("\b", "<bs>").Replace("\n", "<enter>")}");
    }

    public override bool HandleSingleTouchBegan(Touch touch)
    {
        // Window checks hold the button until they see this, so a slow frame cannot swallow the click.
        Log.Info($"demo: touch began at {Point(touch)}");
        return true;
    }

    public override void HandleSingleTouchCanceled(Touch touch) => Log.Info("demo: touch canceled");

    public override void HandleSingleTouchEnded(Touch touch)
    {
        _taps++;
        // Each tap swaps the big sprite's tint between white and a strong red, visible in a screenshot.
        if (_sprites.Count > 0) _sprites[0].Color = _taps % 2 == 1 ? new Color4(1f, 0.15f, 0.15f) : Color4.White;
        if (_label != null) _label.Text = "Taps: " + _taps.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Log.Info($"demo: tap {_taps.ToString(System.Globalization.CultureInfo.InvariantCulture)} at {Point(touch)}");
    }

    static string Point(Touch touch) =>
        touch.Position.X.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + ", "
        + touch.Position.Y.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);
}
