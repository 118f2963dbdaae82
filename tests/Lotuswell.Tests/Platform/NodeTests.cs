/*
 * Checks the scene tree: coordinate conversion, inherited alpha and visibility, child order, stage
 * hooks and update subscriptions, and then the mapping between pixels and stage points. The tree
 * under test hangs from the static Director, so the framework is started anew before each test, by
 * the constructor in NodeTests and inside the test itself in ScreenTests. Tests build containers
 * off stage, attach them to the main stage and read back transforms or a log. Probe and Ticker
 * fill such a log from the stage hooks and the update signal, so its order shows the order of the
 * calls.
 */
using System.Numerics;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.Tests.Platform;
public class NodeTests
{
    public NodeTests()
    {
        // The image named here is the one loaded next and the one the sprites below are built
        // from, so the start has to come first.
        FrameworkSetup.Start(("Atlases/box", 100, 50));
        Director.AtlasManager.LoadImage("Atlases/box");
    }

    /// <summary>
    /// Compares by distance because float sines and cosines leave residues: turning (0, 10) by 90
    /// degrees need not give a y of exactly 0.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 10f)]    // 0 faces up: local up stays up
    [InlineData(90f, 10f, 0f)]   // clockwise: up turns to the right
    [InlineData(180f, 0f, -10f)]
    [InlineData(-90f, -10f, 0f)]
    public void RotationIsClockwiseInDegreesOnAYUpPlane(float rotation, float gx, float gy)
    {
        // The node stays at the origin with no scale of its own, so the global point shows the
        // rotation alone.
        var n = new Container { Rotation = rotation };
        Director.MainStage.AddChild(n);
        Near(new Vector2(gx, gy), n.LocalToGlobal(new Vector2(0, 10)));
    }

    [Fact]
    public void LocalAndGlobalConvertBothWaysThroughANestedTree()
    {
        // A rotated child inside an unevenly scaled parent is sheared, which no single position,
        // rotation and scale can describe. The round trip therefore only works if the conversion
        // goes through the whole chain.
        var outer = new Container { X = 100, Y = -40, Rotation = 30, ScaleX = 2, ScaleY = 0.5f };
        var inner = new Container { X = -7, Y = 13, Rotation = -75, Scale = 1.5f };
        outer.AddChild(inner);
        Director.MainStage.AddChild(outer);
        var p = new Vector2(3, -9);
        Near(p, inner.GlobalToLocal(inner.LocalToGlobal(p)));
        // Position is measured in the container's space, so the outer node has to map it to the
        // same point the inner node reports as global.
        Near(outer.LocalToGlobal(inner.Position), inner.GlobalPosition);
    }

    [Fact]
    public void AZeroScaleGivesFiniteCoordinatesAndNoHit()
    {
        // With ScaleX 0 the transform has no inverse, and a plain division by the scale would give
        // infinity or NaN.
        var flat = new Container { X = 10, ScaleX = 0 };
        var sprite = new Sprite("Atlases/box");
        flat.AddChild(sprite);
        Director.MainStage.AddChild(flat);
        var local = sprite.GlobalToLocal(new Vector2(20, 5));
        Assert.True(float.IsFinite(local.X) && float.IsFinite(local.Y));
        Assert.False(sprite.TextureRect.Contains(local));
        // The forward direction still works: x is 30 * 0 + 10 = 10 and y stays 5.
        Near(new Vector2(10, 5), sprite.LocalToGlobal(new Vector2(30, 5)));
    }

    [Fact]
    public void AlphaMultipliesAndVisibilityInheritsDownTheTree()
    {
        var a = new Container { Alpha = 0.5f };
        var b = new Container { Alpha = 0.5f };
        var c = new Sprite("Atlases/box") { Alpha = 0.8f };
        a.AddChild(b);
        b.AddChild(c);
        // 0.5 * 0.5 * 0.8 = 0.2, the product of the node's own alpha and those of its ancestors.
        Assert.Equal(0.2f, c.ConcatenatedAlpha, 5);
        a.Visible = false;
        // Hiding an ancestor leaves the child's own flag alone; only the tree-wide query sees it.
        Assert.True(c.Visible);
        Assert.False(c.IsVisibleInTree);
    }

    [Fact]
    public void ColourCarriesAlpha()
    {
        var n = new Node { Color = new Color4(0.5f, 0.25f, 1f, 0.4f) };
        Assert.Equal(0.4f, n.Alpha);
        // Alpha and the colour's fourth component are one value, so writing it must leave red,
        // green and blue as they were.
        n.Alpha = 1;
        Assert.Equal(new Color4(0.5f, 0.25f, 1f, 1f), n.Color);
    }

    [Fact]
    public void ChildOrderAddAtIndexAndReAddMovesToTheEnd()
    {
        var c = new Container();
        Node a = new(), b = new(), d = new();
        c.AddChild(a);
        c.AddChild(b);
        c.AddChildAtIndex(d, 0);
        Assert.Equal(new[] { d, a, b }, c.Children);
        // Adding a child that is already here moves it instead of listing it twice: d, a, b
        // becomes a, b, d.
        c.AddChild(d);
        Assert.Equal(new[] { a, b, d }, c.Children);
        var other = new Container();
        other.AddChild(a);
        Assert.Equal(new[] { b, d }, c.Children);
        Assert.Same(other, a.Container);
        // The container of a is now other, so this adds other to itself, a cycle that must be
        // refused.
        Assert.Throws<FrameworkException>(() => a.Container!.AddChild(other));
    }

    sealed class Probe(List<string> log, string name) : Container
    {
        /// <summary>
        /// The entry is written before the base hook runs, so the log holds the order in which the
        /// hooks are entered.
        /// </summary>
        public override void HandleAddedToStage() { log.Add("+" + name); base.HandleAddedToStage(); }
        public override void HandleRemovedFromStage() { log.Add("-" + name); base.HandleRemovedFromStage(); }
    }

    [Fact]
    public void StageHooksReachEveryDescendantOnce()
    {
        var log = new List<string>();
        var root = new Probe(log, "root");
        var mid = new Probe(log, "mid");
        var leaf = new Probe(log, "leaf");
        root.AddChild(mid);
        mid.AddChild(leaf);
        Assert.Empty(log);

        Director.MainStage.AddChild(root);
        Assert.Equal(new[] { "+root", "+mid", "+leaf" }, log);
        Assert.Same(Director.MainStage, leaf.Stage);

        log.Clear();
        Director.MainStage.AddChild(root); // moved to the end of the same stage
        // A move within one stage counts as a full removal followed by a full addition, parents
        // first in both halves.
        Assert.Equal(new[] { "-root", "-mid", "-leaf", "+root", "+mid", "+leaf" }, log);

        log.Clear();
        root.RemoveFromContainer();
        Assert.Equal(new[] { "-root", "-mid", "-leaf" }, log);
        Assert.False(leaf.IsOnStage);

        log.Clear();
        var page = new Stage("page");
        Director.AddStage(page, 1);
        page.AddChild(root);
        Director.RemoveStage(page);
        // Taking the stage away fires the removal hooks although root was never taken out of the
        // page.
        Assert.Equal(new[] { "+root", "+mid", "+leaf", "-root", "-mid", "-leaf" }, log);
    }

    sealed class Ticker : Container
    {
        /// <summary>
        /// Registered while the node is still off stage; the callback may only run once the node
        /// has been added.
        /// </summary>
        public Ticker(List<string> log, string name) => UpdateWhileOnStage(() => log.Add(name));
    }

    [Fact]
    public void UpdatesWhileOnStageOnlyAndAfterItsChildren()
    {
        var log = new List<string>();
        var parent = new Ticker(log, "parent");
        parent.AddChild(new Ticker(log, "child"));
        // Dispatching by hand stands for one update, so no frame loop is needed.
        Director.Update.Dispatch();
        Assert.Empty(log);

        Director.MainStage.AddChild(parent);
        Director.Update.Dispatch();
        Assert.Equal(new[] { "child", "parent" }, log);

        log.Clear();
        // If the removal half of the move left the old subscription behind, the log would show a
        // name twice.
        Director.MainStage.AddChild(parent); // re-added: still one subscription each
        Director.Update.Dispatch();
        Assert.Equal(new[] { "child", "parent" }, log);

        log.Clear();
        parent.RemoveFromContainer();
        Director.Update.Dispatch();
        Assert.Empty(log);
    }

    [Fact]
    public void StagesKeepTheirIndexOrder()
    {
        Stage page = new("page"), hud = new("hud"), dialog = new("dialog");
        Director.AddStage(page, 1);
        Director.AddStage(hud, 2);
        Director.AddStage(dialog, 3);
        Assert.Equal(new[] { "main", "page", "hud", "dialog" }, Director.Stages.Select(s => s.Name));
        Assert.Equal(2, hud.Index);
        Assert.Equal(0, Director.MainStage.Index);
    }
}
public class ScreenTests
{
    [Fact]
    public void PixelsAndStagePointsMapBothWaysAtAnyDisplayScale()
    {
        FrameworkSetup.Start();
        // The width of 720 follows from 640 pixels divided by 640/720. Pixel (0, 0) is the top
        // left corner while the stage has its origin in the middle and y pointing up, hence x =
        // -360 and y = +HalfHeight.
        Director.SetDisplayScale(640f / 720f);
        Assert.Equal(720f, Director.ScreenWidth, 3);
        var p = Director.PixelToStage(new System.Numerics.Vector2(0, 0));
        Assert.Equal(-360f, p.X, 3);
        Assert.Equal(Director.HalfHeight, p.Y, 3);
        var back = Director.StageToPixel(new System.Numerics.Vector2(10, -20));
        Assert.Equal(new System.Numerics.Vector2(10, -20), Director.PixelToStage(back));
    }
}
