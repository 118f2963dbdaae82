/*
 * Runs tweens at a fixed 60 frames a second and checks values, completion and order on exact
 * frames. Tweener.To starts a tween at once, while Tweener.Make builds one for a TweenChain, which
 * starts on Play; Tweener.Update advances what is running. Durations are turned into frame counts
 * by multiplying by 60, so 0.25 s is 15 frames. Several tests change the static TweenDefaults
 * before building a tween, and FrameworkSetup.Start runs before each test.
 */
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;

namespace Lotuswell.Tests.Platform;
public class TweenTests
{
    const float Frame = 1f / 60f;

    public TweenTests() => FrameworkSetup.Start();

    /// <summary>
    /// Returns the number of updates used, including the one that finished the tween. The cap makes
    /// an endless tween give max back instead of hanging the test.
    /// </summary>
    static int RunUntilDone(TweenBase t, int max = 10000)
    {
        int frames = 0;
        while (!t.IsDone && frames < max) { Tweener.Update(Frame); frames++; }
        return frames;
    }

    /// <summary>
    /// Adding 1/60 as a float can land just short of the duration. With 0.1 s the sixth frame must
    /// still finish the tween, not a seventh.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 15)]
    [InlineData(0.1f, 6)]
    [InlineData(0.05f, 3)]
    [InlineData(0.2f, 12)]
    [InlineData(8f, 480)]
    public void EndsOnTheFrameItsTimeIsReachedDespiteRounding(float seconds, int frames)
    {
        var n = new Node();
        var t = Tweener.To(n, seconds, new TweenConfig().Alpha(0));
        Assert.Equal(frames, RunUntilDone(t));
        Assert.Equal(0f, n.Alpha);
    }

    [Fact]
    public void RelativeDelayedBackOutOvershootsThenSettles()
    {
        var n = new Node { X = 10 };
        bool done = false;
        Tweener.To(n, 0.5f, new TweenConfig().X(100, relative: true).SetDelay(0.25f).SetEase(Ease.BackOut).OnComplete(_ => done = true));
        // The 0.25 s delay takes exactly these 15 frames, so X has not moved yet.
        for (int i = 0; i < 15; i++) Tweener.Update(Frame);
        Assert.Equal(10f, n.X);
        float max = 0;
        // The 0.5 s run takes 30 frames; stopping at 29 leaves the completion for the single
        // update below. The highest X is kept because the overshoot is over by the end.
        for (int i = 0; i < 29; i++) { Tweener.Update(Frame); max = MathF.Max(max, n.X); }
        Assert.False(done);
        Tweener.Update(Frame);
        Assert.True(done);
        // The target is relative: the start of 10 plus 100.
        Assert.Equal(110f, n.X);
        Assert.True(max > 110f);
    }

    [Fact]
    public void ASecondTweenOnTheSamePropertyReplacesTheRunningOneWithoutItsCompletion()
    {
        var n = new Node();
        var log = new List<string>();
        var first = Tweener.To(n, 0.1f, new TweenConfig().Alpha(0).OnComplete(_ => log.Add("first")));
        Tweener.Update(Frame);
        var second = Tweener.To(n, 0.1f, new TweenConfig().Alpha(0).OnComplete(_ => log.Add("second")));
        RunUntilDone(second);
        // The replaced tween counts as done although its completion handler did not run.
        Assert.True(first.IsDone);
        Assert.Equal(new[] { "second" }, log);
    }

    [Fact]
    public void ReplacementTakesOnlyTheSharedProperty()
    {
        var n = new Node();
        bool firstDone = false;
        var first = Tweener.To(n, 0.5f, new TweenConfig().X(50).Y(50).OnComplete(_ => firstDone = true));
        Tweener.Update(Frame);
        Tweener.To(n, 0.1f, new TweenConfig().X(-10));
        // The first tween loses X but keeps Y, so it runs its full 0.5 s and completes normally. X
        // stays at the -10 where the shorter tween left it.
        RunUntilDone(first);
        Assert.True(firstDone);
        Assert.Equal(-10f, n.X);
        Assert.Equal(50f, n.Y);
    }

    [Fact]
    public void WithoutTheReplaceRuleBothRun()
    {
        TweenDefaults.ReplaceRunning = false;
        var n = new Node();
        var first = Tweener.To(n, 0.2f, new TweenConfig().Alpha(0));
        Tweener.Update(Frame);
        Tweener.To(n, 0.1f, new TweenConfig().Alpha(0.5f));
        Tweener.Update(Frame);
        // With replacement on, the second tween on Alpha would have ended the first.
        Assert.False(first.IsDone);
    }

    [Fact]
    public void PingPongEndlessSwingsBackAndForth()
    {
        TweenDefaults.LoopKind = LoopKind.PingPong;
        var n = new Node();
        // SetIterations gets no loop kind here, so the default set above applies, and -1 means no
        // end. X moves 60 in 60 frames, is back at 30 after 90 and at 0 after 120.
        var t = Tweener.To(n, 1f, new TweenConfig().X(60).SetIterations(-1));
        for (int i = 0; i < 60; i++) Tweener.Update(Frame);
        Assert.Equal(60f, n.X, 2);
        for (int i = 0; i < 30; i++) Tweener.Update(Frame);
        Assert.Equal(30f, n.X, 2);
        for (int i = 0; i < 30; i++) Tweener.Update(Frame);
        Assert.Equal(0f, n.X, 2);
        Assert.False(t.IsDone);
    }

    [Fact]
    public void RestartLoopsJumpBackForAFixedNumberOfPasses()
    {
        var n = new Node();
        int done = 0;
        var t = Tweener.To(n, 0.5f, new TweenConfig().Rotation(90).SetIterations(2, LoopKind.Restart).OnComplete(_ => done++));
        // A pass takes 30 frames, so frame 45 is halfway through the second pass, at 45 degrees.
        for (int i = 0; i < 45; i++) Tweener.Update(Frame);
        Assert.Equal(45f, n.Rotation, 2);
        Assert.Equal(60, 45 + RunUntilDone(t));
        // Ending at 90 is what tells a restart from a ping-pong, which would be back at 0 after
        // two passes. The completion runs once for the whole tween, not once a pass.
        Assert.Equal(90f, n.Rotation);
        Assert.Equal(1, done);
    }

    [Fact]
    public void AChainRunsItsTweensAndPausesInOrder()
    {
        var n = new Node();
        bool done = false;
        var chain = new TweenChain()
            .AppendDelay(0.5f)
            .Append(Tweener.Make(n, 0.5f, new TweenConfig().Alpha(0)))
            .Append(Tweener.Make(n, 0.5f, new TweenConfig().Scale(2)))
            .OnComplete(_ => done = true);
        chain.Play();
        // The chain spends frames 1 to 30 on the pause, 31 to 60 on Alpha and 61 to 90 on Scale,
        // so each check falls on a border between items.
        for (int i = 0; i < 30; i++) Tweener.Update(Frame);
        Assert.Equal(1f, n.Alpha, 3);
        for (int i = 0; i < 30; i++) Tweener.Update(Frame);
        Assert.Equal(0f, n.Alpha, 3);
        Assert.Equal(1f, n.Scale, 3);
        Assert.Equal(30, RunUntilDone(chain));
        Assert.True(done);
        Assert.Equal(2f, n.Scale);
    }

    [Fact]
    public void AnEndlessPingPongChainDriftsBothWays()
    {
        TweenDefaults.LoopKind = LoopKind.PingPong;
        var n = new Node { X = 50, Y = 50 };
        // The loop is set on the chain, not on its item. One pass of 8 s is 480 frames, so the
        // second batch of 480 brings the node back to 50.
        var chain = new TweenChain().Append(Tweener.Make(n, 8f, new TweenConfig().X(-50).Y(-50))).SetIterations(-1);
        chain.Play();
        for (int i = 0; i < 480; i++) Tweener.Update(Frame);
        Assert.Equal(-50f, n.X, 2);
        for (int i = 0; i < 480; i++) Tweener.Update(Frame);
        Assert.Equal(50f, n.Y, 2);
        Assert.True(chain.IsPlaying);
    }

    [Fact]
    public void ACompletedChainCanBePlayedAgainFromItsCompletion()
    {
        var n = new Node();
        int passes = 0;
        TweenChain? chain = null;
        chain = new TweenChain()
            .AppendDelay(0.1f)
            .Append(Tweener.Make(n, 0.05f, new TweenConfig().Alpha(0.85f)))
            .OnComplete(c => { passes++; c.Play(); });
        chain.Play();
        for (int i = 0; i < 60; i++) Tweener.Update(Frame);
        // A pass is 0.15 s, or 9 frames, which fits six times into 60. Asking for five leaves room
        // for a frame or so lost at each restart.
        Assert.True(passes >= 5);
        Assert.True(chain.IsPlaying);
    }

    [Fact]
    public void CompleteNowJumpsToTheEndAndKillStopsSilently()
    {
        var a = new Node();
        var b = new Node();
        var log = new List<string>();
        var ta = Tweener.To(a, 1f, new TweenConfig().X(10).OnComplete(_ => log.Add("a")));
        var tb = Tweener.To(b, 1f, new TweenConfig().X(10).OnComplete(_ => log.Add("b")));
        Tweener.Update(Frame);
        // Complete sets the end value and runs the handler; Kill leaves the node where it is,
        // about 0.17 after one frame, and runs none. Both drop out of the count without another
        // update.
        ta.Complete();
        tb.Kill();
        Assert.Equal(10f, a.X);
        Assert.True(b.X < 1f);
        Assert.Equal(new[] { "a" }, log);
        Assert.Equal(0, Tweener.Count);
    }

    [Fact]
    public void KillTweensOfStopsEveryTweenOfThatNodeOnly()
    {
        var a = new Node();
        var b = new Node();
        Tweener.To(a, 1f, new TweenConfig().X(10));
        // A tween inside a chain has to be found too, not only one started directly.
        new TweenChain().Append(Tweener.Make(a, 1f, new TweenConfig().Y(10))).Play();
        var tb = Tweener.To(b, 1f, new TweenConfig().X(10));
        Tweener.KillTweensOf(a);
        Assert.False(Tweener.IsTweening(a));
        Assert.True(tb.IsPlaying);
    }

    [Fact]
    public void NamedPropertiesAndDefaultEase()
    {
        // The default must be set before the tween is made, since the config names no ease of its
        // own.
        TweenDefaults.Ease = Ease.BackOut;
        var n = new Node();
        var t = Tweener.To(n, 1f, new TweenConfig().Property("scaleY", 3).Property("rotation", 45));
        for (int i = 0; i < 50; i++) Tweener.Update(Frame);
        Assert.True(n.ScaleY > 3f); // back-out overshoot near the end
        RunUntilDone(t);
        Assert.Equal(3f, n.ScaleY);
        Assert.Equal(45f, n.Rotation);
        // An unknown name fails as soon as the config is built, before any tween exists.
        Assert.Throws<ArgumentException>(() => new TweenConfig().Property("width", 1));
    }

    [Fact]
    public void ItemsOfAChainRunTheirOwnCompletionsInTurn()
    {
        var n = new Node();
        var log = new List<string>();
        var chain = new TweenChain()
            .Append(Tweener.Make(n, 0.1f, new TweenConfig().Scale(2).OnComplete(_ => log.Add("grow"))))
            .AppendDelay(0.1f)
            .Append(Tweener.Make(n, 0.1f, new TweenConfig().Scale(1).OnComplete(_ => log.Add("shrink"))))
            .SetIterations(2, LoopKind.Restart)
            .OnComplete(_ => log.Add("chain"));
        chain.Play();
        // The first item ends on frame 6; the seventh frame is slack, still inside the pause.
        for (int i = 0; i < 7; i++) Tweener.Update(Frame);
        Assert.Equal(new[] { "grow" }, log);
        RunUntilDone(chain);
        // Item handlers run again on each pass, the chain's own handler once after the last.
        Assert.Equal(new[] { "grow", "shrink", "grow", "shrink", "chain" }, log);
    }

    /// <summary>
    /// Both items drive Scale, so the waiting one must neither replace the running one nor write
    /// its value. The second item ends at 1, where the first began, so even a restart has no jump
    /// to make. The largest honest step is 1/30, about 0.033, below the limit of 0.05.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart)]
    [InlineData(LoopKind.PingPong)]
    public void LaterItemsOnTheSamePropertyNeverOverrideTheRunningOne(LoopKind loop)
    {
        var n = new Node();
        var chain = new TweenChain()
            .Append(Tweener.Make(n, 0.5f, new TweenConfig().Scale(2)))
            .Append(Tweener.Make(n, 0.5f, new TweenConfig().Scale(1)))
            .SetIterations(-1, loop);
        chain.Play();
        var seen = new List<float>();
        for (int i = 0; i < 240; i++) { Tweener.Update(Frame); seen.Add(n.Scale); }
        // Every frame moves by at most one frame's share of the swing: no jumps between items or passes.
        for (int i = 1; i < seen.Count; i++) Assert.True(MathF.Abs(seen[i] - seen[i - 1]) < 0.05f, $"jump at frame {i}: {seen[i - 1]} -> {seen[i]}");
        Assert.Equal(1.5f, seen[14], 1);   // a quarter second in: halfway up
    }
}
