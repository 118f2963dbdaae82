using System.Buffers;
using System.Numerics;

namespace Lotuswell.Platform.Sprites;

/// <summary>A node that holds child nodes, drawn in order (later children over earlier ones).</summary>
public class Container : Node
{
    readonly List<Node> _children = new();

    /// <summary>The children in drawing order.</summary>
    public IReadOnlyList<Node> Children => _children;
    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;
    /// <summary>The child at an index.</summary>
    public Node GetChildAt(int index) => _children[index];
    /// <summary>Whether the node is a direct child.</summary>
    public bool ContainsChild(Node node) => node._container == this;
    /// <summary>Index of a direct child, or −1.</summary>
    public int IndexOf(Node node) => node._container == this ? _children.IndexOf(node) : -1;

    /// <summary>Adds the node last (drawn on top); a child already here moves to the end.</summary>
    public void AddChild(Node node) => AddChildAtIndex(node, int.MaxValue);

    /// <summary>Adds the node at a drawing position (clamped to the child count).</summary>
    public void AddChildAtIndex(Node node, int index)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node == this) throw new FrameworkException("A container cannot contain itself.");
        for (Node? n = _container; n != null; n = n._container)
            if (n == node) throw new FrameworkException("A container cannot contain its own ancestor.");
        node._container?.RemoveChild(node);
        index = Math.Clamp(index, 0, _children.Count);
        _children.Insert(index, node);
        node._container = this;
        if (_stage != null) node.EnterStage(_stage);
    }

    /// <summary>Removes a direct child; others are ignored.</summary>
    public void RemoveChild(Node node)
    {
        if (node._container != this) return;
        _children.Remove(node);
        node._container = null;
        node.LeaveStage();
    }

    /// <summary>Removes every child, last first.</summary>
    public void RemoveAllChildren()
    {
        for (int i = _children.Count - 1; i >= 0; i--)
            if (i < _children.Count) RemoveChild(_children[i]);
    }

    /// <summary>Passes the stage entry on to every child.</summary>
    public override void HandleAddedToStage()
    {
        if (_stage == null) return;
        var children = Snapshot(out int count);
        for (int i = 0; i < count; i++)
            if (children[i]._container == this && _stage != null) children[i].EnterStage(_stage);
        Release(children, count);
    }

    /// <summary>Passes the stage exit on to every child.</summary>
    public override void HandleRemovedFromStage()
    {
        var children = Snapshot(out int count);
        for (int i = 0; i < count; i++)
            if (children[i]._container == this) children[i].LeaveStage();
        Release(children, count);
    }

    // The hooks run over a copy, as children may come and go in them; the copy is pooled because a frog
    // that hops to the front leaves and re-enters the stage, several times a second.
    Node[] Snapshot(out int count)
    {
        count = _children.Count;
        var copy = ArrayPool<Node>.Shared.Rent(count);
        _children.CopyTo(copy);
        return copy;
    }

    static void Release(Node[] copy, int count)
    {
        Array.Clear(copy, 0, count);
        ArrayPool<Node>.Shared.Return(copy);
    }

    /// <summary>
    /// Draws only the branch from this container down to the node <paramref name="path"/>[0] and what is
    /// drawn after it: <paramref name="path"/> runs from that node up to this container, at <paramref name="depth"/>.
    /// Every container on the way is visible and draws its children as <see cref="Draw"/> does.
    /// </summary>
    internal void RenderFrom(RenderContext ctx, in Matrix3x2 parentWorld, float parentAlpha, List<Node> path, int depth)
    {
        float alpha = parentAlpha * Alpha;
        var world = LocalMatrix * parentWorld;
        var next = path[depth - 1];
        var children = _children;
        int start = children.IndexOf(next);
        if (depth - 1 == 0) next.RenderTree(ctx, world, alpha);
        else ((Container)next).RenderFrom(ctx, world, alpha, path, depth - 1);
        for (int i = start + 1; i < children.Count; i++) children[i].RenderTree(ctx, world, alpha);
    }

    /// <summary>Draws the children in order.</summary>
    protected internal override void Draw(RenderContext ctx, in Matrix3x2 world, float alpha)
    {
        var children = _children;
        for (int i = 0; i < children.Count; i++) children[i].RenderTree(ctx, world, alpha);
    }
}
