/*
 * Drives GameHost over a headless backend to check the order of work in a frame, the delivery of
 * input and the length of a frame. Tests Step one frame or Run several, and watch through handlers
 * on Director.Update, AfterUpdate and Lifecycle. Frame time is a fixed step unless FixedStep is
 * off; then it is measured from WallSeconds, which a test can replace.
 */
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;

namespace Lotuswell.Tests.Platform;
public class GameHostTests
{
    [Fact]
    public void HeadlessFramesRunInOrderOnAFixedStep()
    {
        var backend = FrameworkSetup.Start(("Atlases/a", 32, 16));
        var host = new GameHost(backend, 1f);
        host.SetTargetFrameRate(30);
        var log = new List<string>();
        Director.AtlasManager.LoadImage("Atlases/a");
        var sprite = new Sprite("Atlases/a");
        Director.MainStage.AddChild(sprite);
        Director.Update.Add(() => log.Add($"update x={sprite.X}"));
        Tweener.To(sprite, 1f, new TweenConfig().X(30));
        host.AfterUpdate += () => log.Add($"after x={sprite.X}");

        host.Run(3);

        Assert.Equal(30, GameHost.TargetFrameRate);
        Assert.Equal(3, backend.FrameCount);
        Assert.Equal(0.1, Clock.SinceStart, 5);
        // The update handler still sees 0 while AfterUpdate sees 30 × 1/30 = 1, so the tween moves
        // the sprite between the two.
        Assert.Equal("update x=0", log[0]);
        Assert.Equal("after x=1", log[1]);
        Assert.Single(backend.Quads);
        // The target rate is read from a static member, so the 30 set above would outlive this
        // host.
        host.SetTargetFrameRate(60);
    }

    [Fact]
    public void InjectedInputReachesTouchesKeysAndLifecycle()
    {
        var backend = FrameworkSetup.Start();
        var host = new GameHost(backend, 1f);
        bool paused = false, quitting = false;
        Lifecycle.Paused += () => paused = true;
        Lifecycle.Quitting += () => quitting = true;
        string typed = "";
        bool back = false;
        Director.Update.Add(() => { typed += Input.InputString; back |= Input.BackPressed; });

        backend.Type("ab");
        backend.PressBackspace();
        backend.PressEnter();
        backend.PressBack();
        backend.Minimise();
        host.Step();
        Assert.Equal("ab\b\n", typed);
        Assert.True(back);
        Assert.True(paused);

        backend.RequestClose();
        // Run is given ten frames but ends with the one that meets the close request, so the count
        // is 1 + 1 = 2.
        host.Run(10);
        Assert.True(quitting);
        Assert.Equal(2, host.FrameCount);
    }

    [Fact]
    public void MeasuredFramesAreCappedAtAThirdOfASecond()
    {
        var host = new GameHost(FrameworkSetup.Start(), 1f) { FixedStep = false };
        host.SetTargetFrameRate(60);
        // Starting away from zero matters: a first frame measured from 0 would be capped to 1/3
        // instead of counting 1/60.
        double wall = 10;
        host.WallSeconds = () => wall;
        host.Step();                       // the first frame counts one frame time
        Assert.Equal(1f / 60f, Clock.DeltaTime, 5);
        wall += 0.02;
        host.Step();
        Assert.Equal(0.02f, Clock.DeltaTime, 4);
        wall += 2.5;                       // a stall
        host.Step();
        Assert.Equal(1f / 3f, Clock.DeltaTime, 5);
    }
}
