/*
 * Drives coroutines through Routines by hand and checks when their steps run. Frame stands in for
 * one turn of a game loop: it moves Clock on, then lets Routines resume what is due. The iterator
 * methods are the routines under test, and they leave their trace in _steps or in a one-element
 * counter array. Clock and Routines hold static state, so the constructor and Dispose both clear
 * it to keep one test from affecting the next.
 */
using System.Collections;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Platform;
public sealed class RoutinesTests : IDisposable
{
    readonly CapturedLog _log = new();
    readonly List<string> _steps = new();

    public RoutinesTests()
    {
        Clock.Reset();
        Routines.StopAll();
    }

    public void Dispose()
    {
        Routines.StopAll();
        Clock.Reset();
        _log.Dispose();
    }

    static void Frame(float dt = 1 / 60f)
    {
        // Time moves before the routines are stepped, so a wait in seconds is judged against this
        // frame's time.
        Clock.Tick(dt);
        Routines.Update();
    }

    IEnumerator Steps()
    {
        _steps.Add("start");
        yield return null;
        _steps.Add("frame");
        yield return Wait.Seconds(0.5);
        _steps.Add("seconds");
        bool flag = false;
        // SetLater runs to its first yield inside Start and sets the flag two steps later, so
        // Wait.Until has real frames to wait through.
        Routines.Start(SetLater(() => flag = true));
        yield return Wait.Until(() => flag);
        _steps.Add("until");
        yield return Inner();
        _steps.Add("end");
    }

    IEnumerator SetLater(Action set)
    {
        yield return null;
        yield return null;
        set();
    }

    IEnumerator Inner()
    {
        _steps.Add("inner");
        yield return null;
        _steps.Add("inner done");
    }

    [Fact]
    public void WaitsAFrameSecondsAConditionAndAnInnerRoutine()
    {
        var r = Routines.Start(Steps());
        Assert.Equal(["start"], _steps);
        Frame();
        Assert.Equal(["start", "frame"], _steps);
        for (int i = 0; i < 20; i++) Frame(0.02f); // 0.4 s
        Assert.DoesNotContain("seconds", _steps);
        // Six more frames bring the total to 0.52 s, past the 0.5 s wait.
        for (int i = 0; i < 6; i++) Frame(0.02f);
        Assert.Contains("seconds", _steps);
        for (int i = 0; i < 10 && !r.IsDone; i++) Frame();
        Assert.Equal(["start", "frame", "seconds", "until", "inner", "inner done", "end"], _steps);
        Assert.True(r.IsDone);
        Assert.Equal(0, Routines.Count);
    }

    IEnumerator Throws()
    {
        yield return null;
        throw new InvalidOperationException("broken step");
    }

    IEnumerator Counts(int[] counter)
    {
        while (true) { counter[0]++; yield return null; }
    }

    [Fact]
    public void AFailingRoutineEndsAloneAndIsLogged()
    {
        var counter = new int[1];
        var bad = Routines.Start(Throws(), "bad");
        var good = Routines.Start(Counts(counter));
        Frame();
        Frame();
        Assert.True(bad.IsDone);
        Assert.IsType<InvalidOperationException>(bad.Failure);
        Assert.False(good.IsDone);
        // One count comes from Start itself and one from each of the two frames, so the failing
        // neighbour cost this routine no step.
        Assert.Equal(3, counter[0]);
        Assert.Contains(_log, l => l.StartsWith("error: routine bad failed") && l.Contains("broken step"));
    }

    [Fact]
    public void ARoutineStartedDuringAFrameIsNotSteppedTwiceThatFrame()
    {
        var counter = new int[1];
        Routines.Start(StartsAnother(counter));
        Frame();
        // The new routine counts once inside Start; a second step in the same Update would make
        // this 2.
        Assert.Equal(1, counter[0]);
        Frame();
        Assert.Equal(2, counter[0]);
    }

    IEnumerator StartsAnother(int[] counter)
    {
        yield return null;
        Routines.Start(Counts(counter));
    }

    [Fact]
    public void StopFromInsideAndWaitingOnAnotherRoutine()
    {
        Routine? self = null;
        // The first yield lets Start return and fill self before Stop is called on it. Stop does
        // not cut the running step short: the body goes on to its next yield and is not resumed
        // after that.
        IEnumerator StopsItself() { yield return null; self!.Stop(); _steps.Add("after stop"); yield return null; _steps.Add("never"); }
        self = Routines.Start(StopsItself());
        IEnumerator Waiter() { yield return self; _steps.Add("waited"); }
        var waiter = Routines.Start(Waiter());
        Frame();
        Frame();
        Assert.True(self.IsDone);
        Assert.True(waiter.IsDone);
        Assert.Equal(["after stop", "waited"], _steps);
    }
}
