/*
 * Checks that Lifecycle raises a notice only on a real change, carries on past a failing handler
 * and passes links on unchanged. The constructor subscribes recorders that add a word to _events,
 * and tests call Lifecycle and compare that list. Lifecycle and Log are static, so both are reset
 * before and after a test.
 */
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Platform;
public sealed class LifecycleTests : IDisposable
{
    readonly List<string> _events = new();

    public LifecycleTests()
    {
        Lifecycle.Reset();
        Log.Reset();
        Log.ToConsole = false;
        Lifecycle.Paused += () => _events.Add("pause");
        Lifecycle.Resumed += () => _events.Add("resume");
        Lifecycle.Quitting += () => _events.Add("quit");
    }

    public void Dispose()
    {
        Lifecycle.Reset();
        Log.Reset();
        Log.ToConsole = true;
    }

    [Fact]
    public void EachNoticeIsRaisedOncePerChange()
    {
        // Nothing is paused yet, so this raises no notice; neither does the Pause after Quit
        // below.
        Lifecycle.Resume();
        Lifecycle.Pause();
        Lifecycle.Pause();
        Lifecycle.Resume();
        Lifecycle.Resume();
        Lifecycle.Quit();
        Lifecycle.Quit();
        Lifecycle.Pause();
        Assert.Equal(["pause", "resume", "quit"], _events);
        Assert.True(Lifecycle.QuitRequested);
    }

    [Fact]
    public void AFailingHandlerDoesNotStopTheLeavePath()
    {
        var log = new List<string>();
        Log.Written += log.Add;
        // Drops the recorders added by the constructor, so "quit" does not turn up beside "saved".
        Lifecycle.Reset();
        // The handler that throws comes first on purpose: a plain event call would stop there and
        // never reach the one that saves, so Quit has to guard the handlers one by one.
        Lifecycle.Quitting += () => throw new IOException("notifications down");
        Lifecycle.Quitting += () => _events.Add("saved");
        Lifecycle.Quit();
        Assert.Equal(["saved"], _events);
        Assert.Contains(log, l => l.StartsWith("error: lifecycle: a quit handler failed") && l.Contains("notifications down"));
    }

    [Fact]
    public void LinksReachTheSubscribers()
    {
        string? got = null;
        Lifecycle.LinkOpened += l => got = l;
        Lifecycle.OpenLink("lotuswell://register/ABC123");
        Assert.Equal("lotuswell://register/ABC123", got);
    }
}
