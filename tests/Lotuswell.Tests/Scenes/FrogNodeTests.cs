/*
 * Pins down how a FrogNode looks, grows, hops, turns at the screen edges, blinks and answers
 * touch. Frogs come from a bare LWDNA or from a FrogInfo built by Owned, whose age decides between
 * egg and adult. Those put on the driver's stage by OnStage are run by its frames, while the
 * others are stepped by calling Animate, UpdateScale or UpdateFrames directly. Expected distances
 * are worked out for 60 frames a second unless Restart changes the rate.
 */
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Scenes;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Scenes;
public sealed class FrogNodeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts with its own driver. It is
    /// not readonly because Restart replaces it.
    /// </summary>
    GameDriver _d = GameDriver.WithPlayer(player: false);

    public void Dispose() => _d.Dispose();

    /// <summary>
    /// The old driver goes before the new one is built, and frogs must be made after this call, as
    /// the old stage goes with it.
    /// </summary>
    void Restart(int fps)
    {
        _d.Dispose();
        _d = GameDriver.WithPlayer(fps: fps, player: false);
    }

    static long Now => VHUtils.now;

    /// <summary>
    /// Birth is set ageSeconds before the current Clock time: 0 gives a fresh egg and Term(dna) a
    /// full-grown frog. Advancing Clock later ages the same frog.
    /// </summary>
    static FrogInfo Owned(LWDNA dna, long ageSeconds, long happiness = 255, long wild = 0) =>
        new() { u = 7, t = 1, d = dna.dnaToArr(), h = happiness, b = Now - ageSeconds, l = Now, w = wild };

    /// <summary>
    /// The table holds minutes, and the ages here are in seconds.
    /// </summary>
    static long Term(LWDNA dna) => PatternTable.termLengthForPattern(dna.patternId) * 60L;

    FrogNode OnStage(FrogNode f)
    {
        _d.PageStage.AddChild(f);
        return f;
    }

    [Fact]
    public void CodesOutsideTheTablesAreDrawnAsRowZeroAndTheCodeItselfIsFixed()
    {
        // Body 3 exists and is kept; 999 and 500 do not, and are set to 0 in the LWDNA object
        // itself, so whoever else holds it sees the change.
        var code = new LWDNA(3, 999, 500);
        var frog = new FrogNode(code);
        Assert.Same(code, frog.dna);
        Assert.Equal((3, 0, 0), (code.baseColorId, code.patternColorId, code.patternId));
        Assert.Equal(ColorTable.patternColorWithID(0).color, frog.patternSprite.Color);
        Assert.Equal(0.75f, frog.Scale);
    }

    [Theory]
    [InlineData(22, 0, 0, 127f / 255f, false)]   // see-through body
    [InlineData(1, 1, 115, 1f, true)]            // pattern over the eyes, tinted with body colour 17
    [InlineData(1, 2, 115, 1f, false)]
    public void SpecialLooks(int body, int patternColour, int pattern, float bodyAlpha, bool tintedWith17)
    {
        var frog = new FrogNode(new LWDNA(body, patternColour, pattern));
        Assert.Equal(bodyAlpha, frog.baseSprite.Alpha, 3);
        bool onTop = pattern == 115;
        // Later children draw on top: pattern 115 comes last and covers the eyes, while other
        // patterns sit at index 1, just above the body.
        Assert.Equal(onTop ? frog.ChildCount - 1 : 1, frog.IndexOf(frog.patternSprite));
        var expected = tintedWith17 ? ColorTable.baseColorWithID(17)!.color : ColorTable.patternColorWithID(patternColour).color;
        Assert.Equal(expected, frog.patternSprite.Color);
    }

    [Fact]
    public void AnEggHatchesOnScreenWhenItsTimeComesAndGrowsToFullSize()
    {
        var dna = new LWDNA(0, 6, 0);
        var info = Owned(dna, 0);
        var frog = OnStage(new FrogNode(info));
        Assert.True(frog.isEgg);
        Assert.False(frog.baseSprite.Visible);
        Assert.Equal(0.2f, frog.Scale, 3);

        // Half the term is enough to hatch but not to finish growing, so the scale is compared
        // with the info's own value for that age.
        Clock.Advance(TimeSpan.FromSeconds(Term(dna) * 0.5));
        _d.Frames(1);
        Assert.False(frog.isEgg);
        Assert.True(frog.baseSprite.Visible && frog.patternSprite.Visible && frog.overlaySprite.Visible);
        Assert.Equal(info.frogScale, frog.Scale, 4);

        // One and a half terms in all, so this also checks that growth stops at full size.
        Clock.Advance(TimeSpan.FromSeconds(Term(dna)));
        _d.Frames(1);
        Assert.Equal(Frog.fullGrownScale, frog.Scale, 4);
    }

    [Fact]
    public void AnEggNeverDrawsLargerThanAQuarter()
    {
        var info = Owned(new LWDNA(0, 6, 0), 0);
        // 0.2 × 1.15 = 0.23, still under the limit. At 17% of the term the egg has grown enough
        // for the limit of 0.25 to hold it.
        var frog = new FrogNode(info) { magScale = 1.15f };
        frog.UpdateScale();
        Assert.Equal(0.23f, frog.Scale, 3);
        Clock.Advance(TimeSpan.FromSeconds(Term(info.dna) * 0.17));
        frog.UpdateScale();
        Assert.True(frog.isEgg);
        Assert.Equal(0.25f, frog.Scale, 3);
    }

    [Theory]
    [InlineData(60, 0.0025f, 0.005f, 17.5f, 0.05f)]
    [InlineData(30, 0.005f, 0.01f, 35f, 0.1f)]
    [InlineData(50, 0.005f, 0.01f, 35f, 0.1f)]
    public void FrameRateConstantsSwitchOnExactlySixty(int fps, float hop, float blink, float speed, float eyes)
    {
        Restart(fps);
        // The values are per frame, so at 60 they are half those at 30 to keep the same pace per
        // second. The row for 50 shows that they are not scaled in proportion.
        Assert.Equal((hop, blink, speed, eyes), (FrogNode.hopChance, FrogNode.blinkChance, FrogNode.baseHopSpeed, FrogNode.hopEyeOpenChance));
    }

    int HopsIn(FrogNode frog, int frames)
    {
        int hops = 0;
        for (int i = 0; i < frames; i++)
        {
            bool before = frog.isJumping;
            frog.Animate();
            if (!before && frog.isJumping) hops++;
            // Ends the hop at once so that each frame is a fresh chance to start one; otherwise
            // frames spent in the air would lower the count.
            frog.isJumping = false;
        }
        return hops;
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void AWildFrogHopsOneFrameInThirtyAtBothRatesAndAnUnhappyTameOneNever(int fps)
    {
        Restart(fps);
        var dna = new LWDNA(0, 6, 0);
        var wild = new FrogNode(Owned(dna, Term(dna), happiness: 0, wild: 1)) { jumpEnabled = true };
        var tame = new FrogNode(Owned(dna, Term(dna), happiness: 0)) { jumpEnabled = true };
        int wildHops = HopsIn(wild, 30000);
        // 30000 frames at one in thirty give 1000 on average with a standard deviation near 31, so
        // the range leaves about three of those on each side.
        Assert.InRange(wildHops, 900, 1100);
        Assert.Equal(0, HopsIn(tame, 30000));
        // A frog made from a bare code has no FrogInfo, and does not hop by itself even with
        // jumping enabled.
        var bare = new FrogNode(dna) { jumpEnabled = true };
        Assert.Equal(0, HopsIn(bare, 3000));
    }

    [Fact]
    public void AGrownFrogHopsItsLengthAndLandsWithASoundAtItsScale()
    {
        var dna = new LWDNA(0, 6, 0);
        var frog = OnStage(new FrogNode(Owned(dna, Term(dna), happiness: 0)) { jumpEnabled = true });
        // Rotation 90 heads along +X and 0 along +Y, so the whole hop shows in one coordinate.
        frog.Rotation = 90;
        frog.SetPosition(-200, 0);
        frog.Jump(0);
        int frames = 0;
        // Eight moves cover 140 of the 150 and the ninth reaches 157.5, so the frog overshoots
        // rather than stopping at the exact length. The limit of 100 keeps a hop that fails to end
        // from hanging the test.
        while (frog.isJumping && frames < 100) { _d.Frames(1); frames++; }
        // 200 × 0.75 = 150 at 17.5 a frame: nine moves, then the landing frame.
        Assert.Equal(10, frames);
        Assert.Equal(-200 + 9 * 17.5f, frog.X, 2);
        // The landing sound's volume is the frog's scale, 0.75 when full grown.
        Assert.Contains(("frog_land", 0.75f), _d.SoundsWithVolume);
    }

    [Fact]
    public void AnEggCreepsATenthOfTheWayAtATwentiethOfTheSpeedAndLandsSilently()
    {
        var frog = OnStage(new FrogNode(Owned(new LWDNA(0, 6, 0), 0, happiness: 0)) { jumpEnabled = true });
        frog.Rotation = 0;
        frog.SetPosition(0, 0);
        frog.Jump(0);
        int frames = 0;
        while (frog.isJumping && frames < 100) { _d.Frames(1); frames++; }
        // Hop length 200 × 0.2 / 10 = 4 at 17.5 / 20 = 0.875 a frame: five moves, then the landing.
        Assert.Equal(6, frames);
        Assert.Equal(5 * 0.875f, frog.Y, 3);
        Assert.DoesNotContain("frog_land", _d.Sounds);
    }

    [Fact]
    public void AFrogLeavingTheRightEdgeTurnsBack()
    {
        var dna = new LWDNA(0, 6, 0);
        var frog = OnStage(new FrogNode(Owned(dna, Term(dna), happiness: 0)) { jumpEnabled = true });
        frog.Rotation = 100;
        // Five units from the edge, a first move of 17.5 at rotation 100 goes about 17.2 to the
        // right and crosses it. The frog is set 1 inside, turned to 100 - 180 = -80.
        frog.SetPosition(Director.HalfWidth - 5, 0);
        frog.Jump(0);
        _d.Frames(1);
        Assert.Equal(Director.HalfWidth - 1, frog.X);
        Assert.Equal(-80f, frog.Rotation, 3);
    }

    // Each edge puts the frog 1 inside and reverses its heading; a negative rotation takes the other formula.
    [Theory]
    [InlineData(270f, -1f, 0f, 450f)]    // left
    [InlineData(180f, 0f, -1f, 0f)]      // bottom
    [InlineData(0f, 0f, 1f, 180f)]       // top, r' = 360
    [InlineData(20f, 0f, 1f, 200f)]      // top
    [InlineData(-90f, -1f, 0f, 630f)]    // left, from a negative rotation: r' = 360 - |360 - m|
    public void EdgesTurnTheFrogBack(float rotation, float edgeX, float edgeY, float expected)
    {
        var dna = new LWDNA(0, 6, 0);
        var frog = OnStage(new FrogNode(Owned(dna, Term(dna), happiness: 0)) { jumpEnabled = true });
        frog.Rotation = rotation;
        float hw = Director.HalfWidth, hh = Director.HalfHeight;
        frog.SetPosition(edgeX * (hw - 5), edgeY * (hh - 5));
        frog.Jump(0);
        _d.Frames(1);
        // Compares the raw rotation, which is not brought back into 0–360: 450 is the same heading
        // as 90.
        Assert.Equal(expected, frog.Rotation, 3);
        // Checks the coordinate of the edge that was hit; in the 20-degree row the frog also
        // drifts sideways.
        if (edgeX != 0) Assert.Equal(edgeX * (hw - 1), frog.X);
        if (edgeY != 0) Assert.Equal(edgeY * (hh - 1), frog.Y);
    }

    [Fact]
    public void NothingMovesWhileAMenuIsOpenOrTheFrogIsFrozen()
    {
        var dna = new LWDNA(0, 6, 0);
        var frog = OnStage(new FrogNode(Owned(dna, Term(dna), wild: 1)) { jumpEnabled = true, blinkEnabled = true });
        // The hop begins before the menu opens, so the test shows a hop already under way being
        // held, not just new ones being prevented.
        frog.Jump(0);
        var at = frog.Position;
        _d.Open(new LWMenu());
        _d.Frames(30);
        Assert.Equal(at, frog.Position);
        // Closing the menu leaves freeze as the sole thing holding the frog in the second half.
        _d.MenuContainer.dismissAllMenus();
        frog.freeze = true;
        int framesBefore = frog.frames;
        _d.Frames(30);
        Assert.Equal(at, frog.Position);
        Assert.Equal(framesBefore, frog.frames);
    }

    [Fact]
    public void ABlinkingFrogShowsItsClosedEyesAndOpensThemAgain()
    {
        var dna = new LWDNA(0, 6, 0);
        var frog = OnStage(new FrogNode(Owned(dna, Term(dna))) { blinkEnabled = true });
        // Blinks start at random, with a chance of 0.005 a frame at this rate, so 5000 frames
        // without one is next to impossible.
        int f = 0;
        while (!frog.isBlinking && f++ < 5000) _d.Frames(1);
        Assert.True(frog.isBlinking);
        var eyes = frog.overlaySprite.Element.PixelRect;
        // The eye image holds three frames side by side: open at 0, the middle one at a third and
        // closed at two thirds of the width.
        Assert.Equal(eyes.Width * 2 / 3, frog.overlaySprite.SourceRect!.Value.X, 1);
        Assert.Equal(frog.overlaySprite.Height, frog.overlaySprite.Width, 3);
        f = 0;
        // Stops a new blink from starting, while the one under way must still run to its end.
        frog.blinkEnabled = false;
        while (frog.isBlinking && f++ < 5000) _d.Frames(1);
        Assert.False(frog.isBlinking);
        Assert.Equal(0, frog.overlaySprite.SourceRect!.Value.X);
    }

    [Fact]
    public void JumpingShowsTheRightHalvesAndTheMiddleEyeFrame()
    {
        var frog = new FrogNode(new LWDNA(0, 6, 0));
        frog.Jump(0);
        // This frog is not on the stage, so its image halves are switched by hand.
        frog.UpdateFrames();
        var body = frog.baseSprite.Element.PixelRect;
        Assert.Equal(body.Width / 2, frog.baseSprite.SourceRect!.Value.X);
        Assert.Equal(body.Width / 2, frog.patternSprite.SourceRect!.Value.X);
        Assert.Equal(frog.overlaySprite.Element.PixelRect.Width / 3, frog.overlaySprite.SourceRect!.Value.X, 1);
    }

    [Fact]
    public void AtSixtyThePatternRainbowTurnsAtHalfTheBodyRainbowsSpeed()
    {
        // Body colour 23 and pattern colour 15 are the ones that cycle through the hues.
        var frog = OnStage(new FrogNode(new LWDNA(23, 15, 0)));
        _d.Frames(1);
        int start = frog.frames;
        _d.Frames(60);
        Assert.Equal(FrogNode.HueColor((start + 60) % 360), frog.baseSprite.Color);
        // The counter is halved before wrapping at 360, so the pattern needs 720 frames for a full
        // turn. With start at 1, the body is at hue 61 and the pattern at 30.
        Assert.Equal(FrogNode.HueColor((start + 60) / 2 % 360), frog.patternSprite.Color);
    }

    [Theory]
    [InlineData(0, 1f, 0f, 0f)]
    [InlineData(30, 1f, 0.5f, 0f)]
    [InlineData(120, 0f, 1f, 0f)]
    [InlineData(240, 0f, 0f, 1f)]
    [InlineData(300, 1f, 0f, 1f)]
    [InlineData(-60, 1f, 0f, 1f)]
    public void HueColours(int t, float r, float g, float b)
    {
        // The argument is in degrees, and each 60 fades one channel: 30 is halfway from red to
        // yellow, so green is 0.5. Negative values wrap, making -60 the same as 300.
        var c = FrogNode.HueColor(t);
        Assert.Equal((r, g, b, 1f), (c.R, c.G, c.B, c.A));
    }

    [Fact]
    public void BlackoutPaintsTheSilhouetteAndFreezes()
    {
        // Body 22 is normally see-through, so this also checks that the silhouette comes out fully
        // opaque.
        var frog = new FrogNode(new LWDNA(22, 3, 2));
        frog.Blackout();
        Assert.True(frog.freeze);
        Assert.All(frog.Children.OfType<Sprite>(), s => Assert.Equal(new Color4(0, 0, 0, 1), s.Color));
    }

    [Fact]
    public void TapRectIsTheScaledBodyAroundTheFrog()
    {
        var frog = OnStage(new FrogNode(new LWDNA(0, 6, 0)));
        frog.SetPosition(100, 50);
        var r = frog.tapRect;
        // One body frame is 128 wide, and at scale 0.75 that makes 96; bodyRect below stays
        // unscaled and does not follow the position.
        Assert.Equal(128 * 0.75f, r.Width, 2);
        Assert.Equal(new System.Numerics.Vector2(100, 50), r.Center);
        Assert.Equal(new RectF(0, 0, 128, 128), frog.bodyRect);
        // The catch rectangle is sized from the whole two-frame body image (256 x 128), width and height swapped.
        Assert.Equal(new RectF(100 - 8, 50 + 16, 32, 64), frog.collisionRect);
    }
}
