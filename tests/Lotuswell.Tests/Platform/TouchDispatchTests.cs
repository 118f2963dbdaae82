/*
 * Sends touches through Director.Touch and checks which targets hear them and in what order. A
 * touch is offered from front to back until a target claims it by returning true from its began
 * handler, and the claimant then receives the moves and the end. The recording Target writes its
 * calls to a shared list, so one comparison covers both order and absence of calls. The button
 * tests use the same dispatcher with a real SpriteButton and check its press and release signals.
 * FrameworkSetup.Start runs before each test.
 */
using System.Numerics;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.Tests.Platform;
public class TouchDispatchTests
{
    readonly List<string> _log = new();

    public TouchDispatchTests() => FrameworkSetup.Start();

    sealed class Target(List<string> log, string name, bool claims) : Container, ISingleTouchTarget
    {
        public bool Claims = claims;
        public Action? OnBegan;
        /// <summary>
        /// The callback runs before Claims is read, so a test can act in the middle of the
        /// dispatch, before the answer is given.
        /// </summary>
        public bool HandleSingleTouchBegan(Touch touch) { log.Add(name + " began"); OnBegan?.Invoke(); return Claims; }
        public void HandleSingleTouchMoved(Touch touch) => log.Add(name + " moved");
        public void HandleSingleTouchEnded(Touch touch) => log.Add(name + " ended");
        public void HandleSingleTouchCanceled(Touch touch) => log.Add(name + " cancelled");
    }

    /// <summary>
    /// The target needs both steps: a place in the container tree, which decides its turn, and
    /// registration, without which it is not offered touches.
    /// </summary>
    Target Make(Container parent, string name, bool claims = false)
    {
        var t = new Target(_log, name, claims);
        parent.AddChild(t);
        Director.Touch.AddSingleTouchTarget(t);
        return t;
    }

    [Fact]
    public void OffersFrontToBackAcrossStagesSiblingsAndContainers()
    {
        var hud = new Stage("hud");
        Director.AddStage(hud, 1);
        var page = Make(Director.MainStage, "page");
        var menu = Make(hud, "menu");
        Make(menu, "button1");
        Make(menu, "button2");
        Make(hud, "overlay");

        Director.Touch.Began(Vector2.Zero);

        // No target claims, so the walk covers them all. The hud stage, added at index 1, comes
        // before the main stage, later siblings come before earlier ones, and children come before
        // their container.
        Assert.Equal(new[] { "overlay began", "button2 began", "button1 began", "menu began", "page began" }, _log);
        Assert.Null(Director.Touch.Claimant);
        _ = page;
    }

    [Fact]
    public void TheClaimantAloneGetsTheRestOfTheTouch()
    {
        var back = Make(Director.MainStage, "back", claims: true);
        var front = Make(Director.MainStage, "front", claims: true);
        // The front target claims at once, so the one behind it is not even offered the touch.
        Director.Touch.Began(Vector2.Zero);
        Director.Touch.Moved(new Vector2(3, 4));
        Director.Touch.Ended(new Vector2(3, 4));
        Director.Touch.Moved(new Vector2(9, 9)); // no touch down any more
        Assert.Equal(new[] { "front began", "front moved", "front ended" }, _log);
        _ = back;
    }

    [Fact]
    public void ATargetRegisteredDuringDispatchWaitsForTheNextTouch()
    {
        var stage = Director.MainStage;
        var late = new Target(_log, "late", claims: true);
        // Added to the stage before the first target, so it lies behind it. It is on stage but not
        // yet registered, and it would claim the touch if it were offered.
        stage.AddChild(late);
        var first = Make(stage, "first");
        first.OnBegan = () => Director.Touch.AddSingleTouchTarget(late);
        Director.Touch.Began(Vector2.Zero);
        Director.Touch.Ended(Vector2.Zero);
        Assert.Equal(new[] { "first began" }, _log);

        _log.Clear();
        Director.Touch.Began(Vector2.Zero);
        Assert.Equal(new[] { "first began", "late began" }, _log);
    }

    [Fact]
    public void AnOwnerThatLeavesTheStageHearsNothingMore()
    {
        var owner = Make(Director.MainStage, "owner", claims: true);
        Director.Touch.Began(Vector2.Zero);
        // Leaving the stage gives up the claim silently: the owner gets neither a cancel nor the
        // later move and end.
        owner.RemoveFromContainer();
        Director.Touch.Moved(Vector2.One);
        Director.Touch.Ended(Vector2.One);
        Assert.Equal(new[] { "owner began" }, _log);
    }

    [Fact]
    public void TargetsOffStageAreNotOffered()
    {
        // This target is registered but has no container, and registration alone is not enough to
        // be offered a touch.
        var loose = new Target(_log, "loose", claims: true);
        Director.Touch.AddSingleTouchTarget(loose);
        Director.Touch.Began(Vector2.Zero);
        Assert.Empty(_log);
    }

    [Fact]
    public void ANewTouchWhileOneIsDownCancelsTheOld()
    {
        Make(Director.MainStage, "t", claims: true);
        Director.Touch.Began(Vector2.Zero);
        // The first touch is cancelled before the second is offered, so a target sees complete
        // pairs.
        Director.Touch.Began(Vector2.One);
        Director.Touch.Canceled();
        Assert.Equal(new[] { "t began", "t cancelled", "t began", "t cancelled" }, _log);
        Assert.False(Director.Touch.IsTouchDown);
    }
}
public class SpriteButtonTests
{
    public SpriteButtonTests()
    {
        // The image is 100 by 40 and the button sits centred on the origin, so it covers x from
        // -50 to 50 and y from -20 to 20.
        FrameworkSetup.Start(("Atlases/btn", 100, 40));
        Director.AtlasManager.LoadImage("Atlases/btn");
    }

    /// <summary>
    /// Each row is the press point, the release point and the expected signals. A press that misses
    /// the image gives no signal at all, not even a release outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 8f, 0f, "press release")]
    [InlineData(0f, 0f, 62f, 0f, "press outside")]     // 12 past the right edge
    [InlineData(50f, 0f, 50f, 0f, "")]                 // the right edge itself is outside
    [InlineData(-50f, -20f, -50f, -20f, "press release")] // lower-left corner is inside
    public void PressStartsOnTheImageAndCompletesNearIt(float x0, float y0, float x1, float y1, string expected)
    {
        var b = new SpriteButton("Atlases/btn");
        var log = new List<string>();
        b.SignalPress += _ => log.Add("press");
        b.SignalRelease += _ => log.Add("release");
        b.SignalReleaseOutside += _ => log.Add("outside");
        Director.MainStage.AddChild(b);
        Director.Touch.Began(new Vector2(x0, y0));
        Director.Touch.Moved(new Vector2(x1, y1));
        Director.Touch.Ended(new Vector2(x1, y1));
        Assert.Equal(expected, string.Join(" ", log));
    }

    [Fact]
    public void AButtonOffStageTakesNoTouch()
    {
        var b = new SpriteButton("Atlases/btn");
        bool pressed = false;
        b.SignalPress += _ => pressed = true;
        Director.MainStage.AddChild(b);
        b.RemoveFromContainer();
        Director.Touch.Began(Vector2.Zero);
        Assert.False(pressed);
        // The button registers itself while on stage, so taking it off must also remove its
        // registration.
        Assert.Equal(0, Director.Touch.TargetCount);
    }
}
