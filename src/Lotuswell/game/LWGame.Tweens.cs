using Lotuswell.Core;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;

namespace Lotuswell.Game;

public partial class LWGame
{
    /// <summary>Hops a node up by <paramref name="height"/> and back, 0.2 s each way.</summary>
    public static void Bounce(Node n, float height) =>
        new TweenChain()
            .Append(Tweener.Make(n, 0.2f, new TweenConfig().Y(height, true)))
            .Append(Tweener.Make(n, 0.2f, new TweenConfig().Y(-height, true)))
            .Play();

    /// <summary>Pops a node in from nothing to 0.9 of its size, fading in, over 0.15 s.</summary>
    public static void PeekAnim(Node n)
    {
        Tweener.KillTweensOf(n);
        n.Scale = 0.001f;
        n.Alpha = 0;
        Tweener.To(n, 0.15f, new TweenConfig().Scale(0.9f).Alpha(1f));
    }

    /// <summary>Swells a node to 1.15 and back to 1, 0.05 s each way.</summary>
    public static void PopAnim(Node n)
    {
        Tweener.KillTweensOf(n);
        n.Scale = 1;
        new TweenChain()
            .Append(Tweener.Make(n, 0.05f, new TweenConfig().Scale(1.15f)))
            .Append(Tweener.Make(n, 0.05f, new TweenConfig().Scale(1f)))
            .Play();
    }
}
