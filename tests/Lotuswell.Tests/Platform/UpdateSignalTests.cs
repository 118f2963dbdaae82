/*
 * Checks that UpdateSignal calls a fixed snapshot of its handlers on each Dispatch, so changes
 * made by a running handler take effect on the next one, and that adding a handler twice keeps one
 * subscription. A second class checks that SpriteRandom repeats its draws for the same seed.
 */
using Lotuswell.Platform.Sprites;

namespace Lotuswell.Tests.Platform;

public class UpdateSignalTests
{
    [Fact]
    public void DispatchRunsOverASnapshotTakenAtItsStart()
    {
        var signal = new UpdateSignal();
        var log = new List<string>();
        // Declared before A so that its body can refer to them; both are assigned before the first
        // Dispatch.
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
        // A removes b and adds late again here, and neither repeat has any effect.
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
        // Toggle and H make two. H ran once per dispatch although Toggle removed it and added it
        // twice each time.
        Assert.Equal(2, signal.Count);
        Assert.Equal(2, calls);
    }
}
public class SpriteRandomTests
{
    [Fact]
    public void SeededDrawsRepeatAndStayInRange()
    {
        SpriteRandom.Seed(42);
        // ToList draws the numbers now; a lazy query would draw them only during the comparison,
        // after the second seeding.
        var first = Enumerable.Range(0, 50).Select(_ => (SpriteRandom.Int(), SpriteRandom.Double(), SpriteRandom.Range(2f, 4f), SpriteRandom.Bool())).ToList();
        SpriteRandom.Seed(42);
        var again = Enumerable.Range(0, 50).Select(_ => (SpriteRandom.Int(), SpriteRandom.Double(), SpriteRandom.Range(2f, 4f), SpriteRandom.Bool())).ToList();
        Assert.Equal(first, again);
        Assert.All(first, d =>
        {
            Assert.True(d.Item1 >= 0);
            Assert.InRange(d.Item2, 0.0, 0.9999999);
            Assert.InRange(d.Item3, 2f, 4f);
        });
        Assert.Contains(first, d => d.Item4);
        Assert.Contains(first, d => !d.Item4);
    }
}
