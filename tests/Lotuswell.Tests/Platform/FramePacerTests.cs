using System.Diagnostics;
using Lotuswell.Platform.Backends;

namespace Lotuswell.Tests.Platform;

public class FramePacerTests
{
    [Fact]
    public void HoldsTheBeatAndAStallDoesNotMakeTheNextFramesRush()
    {
        var pacer = new FramePacer { FrameRate = 100 };
        pacer.Wait();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < 20; i++) pacer.Wait();
        // Twenty beats of 10 ms: never early, and a loaded machine may only make it a little late.
        Assert.InRange(watch.Elapsed.TotalMilliseconds, 199, 400);

        Thread.Sleep(50);
        // Late: no wait, and the beat starts afresh from here rather than catching up in a burst.
        double late = pacer.Wait(), next = pacer.Wait();
        Assert.Equal(0, late);
        Assert.InRange(next, 0.005, 0.05);
    }

    [Fact]
    public void UnpacedFramesNeverWait()
    {
        var pacer = new FramePacer { FrameRate = 10, Unpaced = true };
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < 20; i++) Assert.Equal(0, pacer.Wait());
        // Paced, these twenty frames would take two seconds.
        Assert.True(watch.Elapsed.TotalMilliseconds < 500, $"{watch.Elapsed.TotalMilliseconds} ms");
    }
}
