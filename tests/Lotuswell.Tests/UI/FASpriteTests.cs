/*
 * Checks an animated sprite that steps through numbered images, can tint itself, and leaves its
 * container when a run without loop ends. The driver registers numbered sets, a single still image
 * and a name that exists both bare and numbered, to cover the ways a prefix can resolve. Add puts
 * a sprite on the stage, where the frames run by _ui advance it, and Watch turns what it shows
 * into a list of names. One step of 0.1 seconds is six frames at 60 a second.
 */
using Lotuswell.Platform.Sprites;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.UI;
public sealed class FASpriteTests : IDisposable
{
    readonly GameDriver _ui = GameDriver.Toolkit(images: new[]
    {
        ("Atlases/anim1", 10, 10), ("Atlases/anim2", 10, 10), ("Atlases/anim3", 10, 10), ("Atlases/anim4", 10, 10),
        ("Atlases/still", 20, 20), ("Atlases/both", 30, 30), ("Atlases/both1", 10, 10), ("Atlases/both2", 10, 10),
        ("Atlases/box", 100, 50),
    });
    readonly Container _holder = new();

    public FASpriteTests() => _ui.PageStage.AddChild(_holder);

    public void Dispose() => _ui.Dispose();

    FASprite Add(string prefix, bool loop, float frameTime = 0.1f)
    {
        var s = new FASprite(prefix, frameTime, loop, 1);
        _holder.AddChild(s);
        return s;
    }

    /// <summary>
    /// Logs a name just when it differs from the one before, so many frames collapse to the
    /// sequence of images. A sprite without a container reads as "gone" even if it is also hidden,
    /// since that is tested first.
    /// </summary>
    List<string> Watch(FASprite s, int frames)
    {
        var seen = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            _ui.Frames(1);
            var name = s.Container == null ? "gone" : s.Visible ? s.Element.Name.Replace("Atlases/", "") : "hidden";
            if (seen.Count == 0 || seen[^1] != name) seen.Add(name);
        }
        return seen;
    }

    [Fact]
    public void ALoopingSpriteStepsEveryFrameTimeAndCountsItsFramesOnce()
    {
        var s = Add("Atlases/anim", true);
        Assert.Equal("Atlases/anim1", s.Element.Name);
        // 35 frames are about 0.58 seconds: five steps, hence six names, with the wrap to anim1
        // after the fourth.
        Assert.Equal(new[] { "anim1", "anim2", "anim3", "anim4", "anim1", "anim2" }, Watch(s, 35));
        Assert.Equal(4, FASprite.frameCountCache["Atlases/anim1Atlases/anim"]);
        Assert.Equal(4, new FASprite("Atlases/anim", 0.1f, true, 1).animFrames.Count);
    }

    [Fact]
    public void ANonLoopingSpriteShowsEachFrameOnceThenLeaves()
    {
        // Must come before Add, because the constructor counts the frames; the gap at 4 ends the
        // set at three.
        Director.AtlasManager.UnloadImage("Atlases/anim4");
        var s = Add("Atlases/anim", false);
        Assert.True(s.removeOnCompletion);
        Assert.Equal(new[] { "anim1", "anim2", "anim3", "gone" }, Watch(s, 30));
    }

    [Fact]
    public void AStillElementNeverChangesAndWithoutLoopLeavesAfterOneFrameTime()
    {
        var looping = Add("Atlases/still", true);
        var once = Add("Atlases/still", false);
        Assert.Empty(looping.animFrames);
        // Watching one sprite ages the other as well: after 5 frames the 0.1 seconds are not yet
        // up, after 30 more they are.
        Assert.Equal(new[] { "still" }, Watch(looping, 5));
        Assert.Same(_holder, once.Container);
        Assert.Equal(new[] { "still" }, Watch(looping, 30));
        Assert.Null(once.Container);
    }

    [Fact]
    public void ANameThatIsNotLoadedHidesTheSprite()
    {
        Assert.False(Add("Atlases/missing", true).Visible);
    }

    [Fact]
    public void FramesAreCountedFromOneEvenWhenTheBareNameExists()
    {
        var s = Add("Atlases/both", true);
        Assert.Equal(2, s.animFrames.Count);
        Assert.Equal("Atlases/both1", s.Element.Name);
    }

    [Fact]
    public void ALoopDelayPausesOnTheFirstFrame()
    {
        var s = new FASprite("Atlases/anim", 0.1f, true, 1) { loopDelayMin = 2, loopDelayMax = 4 };
        _holder.AddChild(s);
        var firstFrameStays = new List<double>();
        // The first run was scheduled before the delay was set; count the stays after each wrap.
        double since = -1;
        // Fourteen seconds hold at least two delayed stays: the first wrap comes at about 0.4
        // seconds, then a round takes at most some 4.3.
        for (int i = 0; i < 60 * 14; i++)
        {
            int before = s.curFrame;
            _ui.Frames(1);
            // since is -1 until the first wrap, so the undelayed first stay is not logged. A wrap
            // sets it to 0, and the step to frame 1 logs the time added up from there.
            if (before != 0 && s.curFrame == 0) since = 0;
            else if (before == 0 && s.curFrame == 1 && since >= 0) firstFrameStays.Add(since);
            if (since >= 0) since += 1 / 60.0;
        }
        Assert.True(firstFrameStays.Count >= 2);
        Assert.All(firstFrameStays, t => Assert.InRange(t, 2 - 0.05, 4 + 0.05));
    }

    [Fact]
    public void TheColourCycleTurnsOneDegreeEveryHundredthOfASecond()
    {
        var s = Add("Atlases/still", true);
        // 3.6 seconds over 360 degrees makes 0.01 seconds for one entry of the table.
        s.colorCycleDuration = 3.6f;
        Assert.Equal(new Color4(1, 0, 0, 1), FASprite.cycle![0]);
        Assert.Equal(new Color4(0, 1, 0, 1), FASprite.cycle[120]);
        Assert.Equal(new Color4(0, 0, 1, 1), FASprite.cycle[240]);
        _ui.Frames(120);
        // 120 frames are 2 seconds, entry 200; rounding in the added-up time may leave it just
        // short, at 199.
        int expected = (int)Math.Floor(s.timeAlive % 3.6 / 0.01);
        Assert.Equal(FASprite.cycle[expected], s.Color);
        Assert.InRange(expected, 199, 200);
        // At 4 seconds the cycle has wrapped: 4 % 3.6 = 0.4, around entry 40.
        _ui.Frames(120);
        Assert.Equal(FASprite.cycle[(int)Math.Floor(s.timeAlive % 3.6 / 0.01)], s.Color);
    }

    [Fact]
    public void FrameColoursTintEachStep()
    {
        var s = new FASprite("Atlases/anim", 0.1f, true, 1) { frameColors = new[] { new Color4(1, 0, 0, 1), new Color4(0, 1, 0, 1) } };
        _holder.AddChild(s);
        _ui.Seconds(0.11);
        Assert.Equal((1, new Color4(0, 1, 0, 1)), (s.curFrame, s.Color));
    }

    [Fact]
    public void AHiddenSpriteDoesNotAdvanceAndPlayRestartsIt()
    {
        var s = Add("Atlases/anim", true);
        // Hiding the parent is enough to hold the sprite still for what would be five steps.
        _holder.Visible = false;
        _ui.Seconds(0.5);
        Assert.Equal(0, s.curFrame);
        _holder.Visible = true;
        s.Stop();
        Assert.False(s.Visible);
        s.Play();
        Assert.True(s.Visible);
        Assert.Equal(new[] { "anim1", "anim2" }, Watch(s, 7));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 1f)]
    public void TheTapRectIsCentredOnTheStagePositionWhateverTheAnchor(float ax, float ay)
    {
        var box = new Sprite("Atlases/box") { X = 4, Y = 5 };
        box.SetAnchor(ax, ay);
        var parent = new Container { X = 6, Y = 15 };
        parent.AddChild(box);
        // The centre is (6 + 4, 15 + 5) = (10, 20), less half of 100 x 50. Scale 2 grows the rect
        // around the same centre: 10 - 100 = -90 and 20 - 50 = -30.
        Assert.Equal(new RectF(-40, -5, 100, 50), box.tapRect);
        box.Scale = 2;
        Assert.Equal(new RectF(-90, -30, 200, 100), box.tapRect);
    }
}
