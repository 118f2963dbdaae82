/*
 * Checks the scrolling list: row layout, touch handling, spring-back, glide and the culling of
 * rows far off screen. Build makes a new driver and list for a given frame rate, row count and
 * margins, and records tap and touch signals in _events for the tests to compare. Tests then move
 * the list by setting Y or by simulated touches, and run frames so that its motion and culling
 * take effect. Y points up with the screen running from 568 to -568, so a larger list Y shows
 * later rows.
 */
using System.Numerics;
using Lotuswell.Platform.Sprites;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.UI;
public sealed class ListTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Build replaces both the driver and the list when a test needs another
    /// set-up.
    /// </summary>
    GameDriver _ui = GameDriver.Toolkit();
    LWList _list = new();
    readonly List<string> _events = new();

    public ListTests() => Build(60, 3);

    public void Dispose() => _ui.Dispose();

    void Build(int fps, int rows, float height = 100, float marginTop = 0, float marginBottom = 0)
    {
        // The old driver is disposed before the next is made, since the constructor has already
        // built one by the time a test calls Build itself.
        _ui.Dispose();
        _ui = GameDriver.Toolkit(fps: fps);
        _events.Clear();
        _list = new LWList { marginTop = marginTop, marginBottom = marginBottom };
        _list.SignalItemTap += (row, p) => _events.Add($"tap {row.itemObj} {p.X:0},{p.Y:0}");
        _list.SignalItemTouch += (row, _) => _events.Add($"touch {row.itemObj}");
        _ui.PageStage.AddChild(_list);
        // Each row's rectangle is centred on its own origin, so a row's Y is its middle, and
        // itemObj holds its index for the event strings.
        for (int i = 0; i < rows; i++) _list.AddItem(new LWListItem(new RectF(-200, -height / 2, 400, height), i));
    }

    LWListItem Row(int i) => _list.ItemAtIndex(i);

    [Fact]
    public void RowsStackDownFromTheTopAndAskToBeDrawn()
    {
        var drawn = new List<object?>();
        var row = new LWListItem(new RectF(-200, -25, 400, 50), "late");
        row.SignalDrawItem += r => drawn.Add(r.itemObj);
        _list.AddItem(row);
        // The first centre is 568 - 50 = 518 and the next two follow 100 apart. The third row ends
        // at 268, so the 50-high row is centred at 268 - 25 = 243.
        Assert.Equal(new[] { 518f, 418f, 318f, 243f }, Enumerable.Range(0, 4).Select(i => Row(i).Y));
        Assert.Equal(new object?[] { "late" }, drawn);
        Assert.Equal(50, _list.minItemHeight);
    }

    [Fact]
    public void RowsAddedAfterAScrollKeepTheColumnStraight()
    {
        _list.Y = 40;
        _list.AddItem(new LWListItem(new RectF(-200, -50, 400, 100), 3));
        // Row positions are relative to the list, so its scroll offset of 40 must not leak into
        // the new row's place.
        Assert.Equal(Row(2).Y - 100, Row(3).Y);
    }

    [Theory]
    [InlineData(4f, "tap 1 10,-20;touch 1")]
    [InlineData(5f, "")]
    public void ATouchThatBarelyMovesTapsTheRowUnderIt(float moved, string expected)
    {
        // Row 1 is centred at y 418; the touch lands 20 below its centre, 10 right of it.
        _ui.DragFrom(new Vector2(10, 398), 0, moved, steps: 1);
        // The tap reports where the press began, relative to the row's centre: 398 - 418 = -20.
        // touchPoint instead follows the finger to its last position.
        Assert.Equal(expected, string.Join(";", _events));
        if (moved < 5) Assert.Equal(new Vector2(10, 398 + moved), Row(1).touchPoint);
    }

    [Fact]
    public void TouchesBelowTheBottomMarginOrLeftOfTheRowsAreNotTaken()
    {
        Build(60, 3, marginBottom: 100);
        int behind = 0;
        var page = new CountingPage(() => behind++);
        _ui.Push(page);
        // With a bottom margin of 100 the touch area ends at -568 + 100 = -468, so -500 falls
        // through to the page. The next tap misses the rows' left edge at -200 by one point.
        _ui.TapAt(new Vector2(0, -500));
        _ui.TapAt(new Vector2(-201, 418));
        _ui.TapAt(new Vector2(0, 418));
        Assert.Equal(2, behind);
        Assert.Equal(new[] { "tap 1 0,0", "touch 1" }, _events);
    }

    [Fact]
    public void AnEmptyListTakesNoTouchAndNeverMoves()
    {
        Build(60, 0, marginTop: 50);
        Assert.False(_list.HandleSingleTouchBegan(new Touch(1, Vector2.Zero, TouchPhase.Began)));
        _ui.Frames(30);
        Assert.Equal(0, _list.Y);
    }

    [Fact]
    public void ReleasedNearTheTopItSpringsBackToZero()
    {
        Build(60, 3, marginTop: 120);
        _list.Y = 20;
        _ui.Frames(1);
        // At 60 frames a second each frame closes a tenth of the gap, so 20 becomes 18.
        Assert.Equal(20 - 20 / 10f, _list.Y, 3);
        _ui.Frames(120);
        Assert.Equal(0, _list.Y, 1);
    }

    [Fact]
    public void ReleasedBeyondTheLastRowItSpringsBackToOneRowAboveTheBottomMargin()
    {
        Build(60, 20, marginBottom: 100);
        // 20 rows end at 568 - 2000 = -1432; the visible area ends at -468.
        float end = MathF.Abs(-1432 - (100 - 568)) + 100;
        // The resting place is |-1432 + 468| + 100 = 1064, and the list starts 300 beyond it.
        _list.Y = end + 300;
        _ui.Frames(240);
        Assert.Equal(end, _list.Y, 1);
        var last = Row(19);
        // Subtracting 50 turns the last row's centre into its bottom edge, which rests at -368,
        // one row height above the margin's edge at -468.
        Assert.Equal(-568 + 100 + 100, _list.LocalToGlobal(last.Position).Y - 50, 1);
    }

    [Theory]
    [InlineData(60, 4f, 32f)]
    [InlineData(30, 2f, 8f)]
    public void FingerSmoothingAndGlideDecayFollowTheFrameRate(int fps, float smoothing, float decay)
    {
        Build(fps, 20);
        // An offset of 100 lies between the two spring-back limits, so only finger and glide
        // motion is measured.
        _list.Y = 100;
        _ui.Backend.Press(0, 0);
        _ui.Frames(1);
        _ui.Backend.Move(0, 10);
        _ui.Frames(1);
        Assert.Equal(10, _list.dragVelocity);
        _ui.Backend.Move(0, 30);
        _ui.Frames(1);
        // The first move sets the velocity to the full 10. The second covers 20 and is blended in:
        // 12.5 at 60 frames a second, 15 at 30.
        float v = 10 + (20 - 10) / smoothing;
        Assert.Equal(v, _list.dragVelocity, 4);
        _ui.Backend.Release(0, 30);
        _ui.Frames(1);
        float y = _list.Y;
        _ui.Frames(1);
        // Two frames have run since the release, so the decay is applied twice: 12.5 falls to
        // about 11.73 at 60 frames a second, and 15 to about 11.48 at 30.
        float v2 = v - v / decay;
        v2 -= v2 / decay;
        Assert.Equal(v2, _list.dragVelocity, 3);
        // Velocity is in points per sixtieth of a second, so a frame at 30 a second moves the list
        // by twice v2. The decay comes before the move.
        Assert.Equal(y + v2 * (1f / fps) * 60, _list.Y, 3);
    }

    [Fact]
    public void RemovingTheMiddleRowMovesTheLastUpByItsHeight()
    {
        float y = Row(2).Y;
        var middle = Row(1);
        _list.RemoveItem(middle);
        Assert.Equal(2, _list.ItemCount());
        Assert.Equal(y + 100, Row(1).Y);
        Assert.Null(middle.Container);
    }

    [Fact]
    public void RowsFarOffScreenLeaveTheTreeAndComeBackWhenScrolledTo()
    {
        Build(60, 30, marginTop: 0);
        // Screen bottom -568, band 150: rows centred below -718 are culled.
        Assert.True(Row(12).Visible);
        // Row 12 is centred at 518 - 1200 = -682, inside the band, and row 13 at -782, outside it.
        Assert.False(Row(13).Visible);
        Assert.Null(Row(20).Container);
        // Row 20 moves from -1482 to -482 and is on screen again, while row 0 goes up to 1518.
        _list.Y = 1000;
        _ui.Frames(1);
        Assert.Same(_list, Row(20).Container);
        Assert.False(Row(0).Visible);
    }

    [Fact]
    public void AFlickMovesTheListUpAndItGlides()
    {
        Build(60, 30);
        _ui.DragFrom(new Vector2(0, 0), 0, 200, steps: 5);
        float afterDrag = _list.Y;
        Assert.True(afterDrag > 150);
        _ui.Frames(10);
        Assert.True(_list.Y > afterDrag);
        Assert.Empty(_events);
    }

    /// <summary>
    /// Stands behind the list and counts the touches that the list lets through.
    /// </summary>
    sealed class CountingPage(Action began) : LWPage
    {
        public override bool HandleSingleTouchBegan(Touch touch) { began(); return true; }
    }
}
