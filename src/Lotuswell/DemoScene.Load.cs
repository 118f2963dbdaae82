using System.Globalization;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;

namespace Lotuswell;

/// <summary>The scene under load (--demo-load N): N sprites of the shipped images and N/10 labels, all moving, to time the window's frames.</summary>
internal sealed partial class DemoScene
{
    readonly List<Node> _drifting = new();

    void AddLoad(int count)
    {
        var images = ImagesToShow();
        var layer = new Container();
        AddChild(layer);
        float w = Director.HalfWidth, h = Director.HalfHeight;
        // A fixed scatter, so every run draws the same picture.
        static float Spread(int i, int step, float half) => (i * step % 1000) / 1000f * 2 * half - half;
        int sprites = 0;
        for (int i = 0; i < count && images.Count > 0; i++, sprites++)
        {
            var (name, iw, ih) = images[i * images.Count / count];
            var s = new Sprite(name);
            bool strip = iw > ih && iw % ih == 0;
            if (strip) s.SourceRect = new RectF(0, 0, ih, ih);
            s.Scale = 72f / (strip ? ih : Math.Max(iw, ih));
            s.X = Spread(i, 617, w);
            s.Y = Spread(i, 331, h);
            s.Alpha = 0.9f;
            layer.AddChild(s);
            if (i % 5 == 0) Tweener.To(s, 2f, new TweenConfig().Rotation(360, relative: true).SetIterations(-1));
            else _drifting.Add(s);
        }
        int labels = 0;
        if (_label != null)
            for (int i = 0; i < count / 10; i++, labels++)
            {
                var l = new Label("gameFont", "Label " + i.ToString(CultureInfo.InvariantCulture)) { X = Spread(i, 271, w * 0.8f), Y = Spread(i, 719, h * 0.9f), Scale = 0.5f };
                layer.AddChild(l);
                _drifting.Add(l);
            }
        UpdateWhileOnStage(() =>
        {
            Turn();
            Drift();
        });
        Log.Info($"demo: load of {sprites.ToString(CultureInfo.InvariantCulture)} sprites and {labels.ToString(CultureInfo.InvariantCulture)} labels");
    }

    /// <summary>Every drifting node slides right and wraps round, so each frame moves them all.</summary>
    void Drift()
    {
        float w = Director.HalfWidth, step = 60 * Clock.DeltaTime;
        foreach (var n in _drifting) n.X = n.X > w ? -w : n.X + step;
    }
}
