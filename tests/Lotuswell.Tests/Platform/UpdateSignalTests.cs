using Lotuswell.Platform.Sprites;

namespace Lotuswell.Tests.Platform;

public class UpdateSignalTests
{
    [Fact]
    public void DispatchRunsOverASnapshotTakenAtItsStart()
    {
        var signal = new UpdateSignal();
        var log = new List<string>();
        Action? b = null, late = null;
        late = () => log.Add("late");
        void A() { log.Add("a"); signal.Remove(b!); signal.Add(late!); }
        b = () => log.Add("b");
        signal.Add(A);
        signal.Add(b);

        signal.Dispatch();
        Assert.Equal(new[] { "a", "b" }, log); // b removed mid-frame still runs this frame; late waits

        log.Clear();
        signal.Dispatch();
        Assert.Equal(new[] { "a", "late" }, log);
    }

    [Fact]
    public void RemoveThenReAddNeverSubscribesTwice()
    {
        var signal = new UpdateSignal();
        int calls = 0;
        void H() => calls++;
        void Toggle() { signal.Remove(H); signal.Add(H); signal.Add(H); }
        signal.Add(Toggle);
        signal.Add(H);
        signal.Dispatch();
        signal.Dispatch();
        Assert.Equal(2, signal.Count);
        Assert.Equal(2, calls);
    }
}
