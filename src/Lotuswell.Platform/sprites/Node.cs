using System.Numerics;

namespace Lotuswell.Platform.Sprites;

/// <summary>
/// Something in the display tree: position, scale, rotation (degrees clockwise, 0 faces up), alpha,
/// colour and visibility relative to its container. Points have their origin at the screen centre, y up.
/// </summary>
public class Node
{
    float _x, _y, _scaleX = 1f, _scaleY = 1f, _rotation, _alpha = 1f;
    float _r = 1f, _g = 1f, _b = 1f;
    internal Container? _container;
    internal Stage? _stage;
    Action? _stageUpdate;

    /// <summary>X in the container's coordinates.</summary>
    public float X { get => _x; set => _x = value; }
    /// <summary>Y in the container's coordinates (up is positive).</summary>
    public float Y { get => _y; set => _y = value; }
    /// <summary>Horizontal scale.</summary>
    public float ScaleX { get => _scaleX; set => _scaleX = value; }
    /// <summary>Vertical scale.</summary>
    public float ScaleY { get => _scaleY; set => _scaleY = value; }
    /// <summary>Sets both scales; reads the horizontal one.</summary>
    public float Scale { get => _scaleX; set { _scaleX = value; _scaleY = value; } }
    /// <summary>Rotation in degrees clockwise; 0 faces up, 90 faces right.</summary>
    public float Rotation { get => _rotation; set => _rotation = value; }
    /// <summary>Own alpha; the drawn alpha is the product down the tree.</summary>
    public float Alpha { get => _alpha; set => _alpha = value; }
    /// <summary>Own colour; its alpha is <see cref="Alpha"/>.</summary>
    public virtual Color4 Color
    {
        get => new(_r, _g, _b, _alpha);
        set { _r = value.R; _g = value.G; _b = value.B; _alpha = value.A; }
    }
    /// <summary>Own visibility flag.</summary>
    public bool Visible { get; set; } = true;
    /// <summary>A number for the owner's use.</summary>
    public int Tag { get; set; }
    /// <summary>Any object for the owner's use.</summary>
    public object? Data { get; set; }

    /// <summary>Position in the container's coordinates.</summary>
    public Vector2 Position { get => new(_x, _y); set { _x = value.X; _y = value.Y; } }
    /// <summary>Sets x and y.</summary>
    public void SetPosition(float x, float y) { _x = x; _y = y; }

    /// <summary>The container holding this node, or null.</summary>
    public Container? Container => _container;
    /// <summary>The stage this node is on, or null when it is not on one.</summary>
    public Stage? Stage => _stage;
    /// <summary>Whether the node is on a stage.</summary>
    public bool IsOnStage => _stage != null;

    /// <summary>Own visibility and that of every container above.</summary>
    public bool IsVisibleInTree
    {
        get
        {
            for (Node? n = this; n != null; n = n._container) if (!n.Visible) return false;
            return true;
        }
    }

    /// <summary>Alpha multiplied down from the root.</summary>
    public float ConcatenatedAlpha
    {
        get
        {
            float a = 1f;
            for (Node? n = this; n != null; n = n._container) a *= n._alpha;
            return a;
        }
    }

    /// <summary>Maps local points into the container's coordinates (row vectors: p × M).</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            float rad = _rotation * (MathF.PI / 180f);
            float c = MathF.Cos(rad), s = MathF.Sin(rad);
            // Clockwise on a y-up plane: (0, 1) turns towards (1, 0).
            return new Matrix3x2(_scaleX * c, -_scaleX * s, _scaleY * s, _scaleY * c, _x, _y);
        }
    }

    /// <summary>Maps local points into stage coordinates.</summary>
    public Matrix3x2 GlobalMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (Node? n = _container; n != null; n = n._container) m *= n.LocalMatrix;
            return m;
        }
    }

    /// <summary>A local point in stage coordinates.</summary>
    public Vector2 LocalToGlobal(Vector2 local) => Vector2.Transform(local, GlobalMatrix);

    /// <summary>The node's origin in stage coordinates.</summary>
    public Vector2 GlobalPosition => LocalToGlobal(Vector2.Zero);

    /// <summary>A stage point in local coordinates; finite even when a scale on the way is zero.</summary>
    public Vector2 GlobalToLocal(Vector2 global)
    {
        var p = _container == null ? global : _container.GlobalToLocal(global);
        return ContainerToLocal(p);
    }

    /// <summary>A local point in another node's local coordinates.</summary>
    public Vector2 LocalToOther(Vector2 local, Node other) => other.GlobalToLocal(LocalToGlobal(local));

    /// <summary>A point of the container's space in this node's space (inverse of <see cref="LocalMatrix"/>).</summary>
    public Vector2 ContainerToLocal(Vector2 p)
    {
        float dx = p.X - _x, dy = p.Y - _y;
        float rad = _rotation * (MathF.PI / 180f);
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        float u = dx * c - dy * s, v = dx * s + dy * c;
        return new Vector2(u / NonZero(_scaleX), v / NonZero(_scaleY));
    }

    // A collapsed axis maps everything far away instead of to NaN or infinity.
    static float NonZero(float s) => MathF.Abs(s) >= 1e-6f ? s : (s < 0 ? -1e-6f : 1e-6f);

    /// <summary>Takes the node out of its container (hooks run when it leaves a stage).</summary>
    public void RemoveFromContainer() => _container?.RemoveChild(this);

    /// <summary>Runs when the node reaches a stage (a container passes it on to its children).</summary>
    public virtual void HandleAddedToStage() { }

    /// <summary>Runs when the node leaves a stage (a container passes it on to its children).</summary>
    public virtual void HandleRemovedFromStage() { }

    /// <summary>
    /// Subscribes <paramref name="handler"/> to <see cref="Director.Update"/> exactly while the node is on a
    /// stage: after the node's and its children's added hooks, and out again before its removed hook.
    /// </summary>
    protected void UpdateWhileOnStage(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (_stageUpdate != null && _stage != null) Director.Update.Remove(_stageUpdate);
        _stageUpdate = handler;
        if (_stage != null) Director.Update.Add(handler);
    }

    internal void EnterStage(Stage stage)
    {
        if (_stage == stage) return;
        _stage = stage;
        TrackUse(true);
        HandleAddedToStage();
        // The hook may have taken the node off the stage again.
        if (_stageUpdate != null && _stage != null) Director.Update.Add(_stageUpdate);
    }

    internal void LeaveStage()
    {
        if (_stage == null) return;
        if (_stageUpdate != null) Director.Update.Remove(_stageUpdate);
        HandleRemovedFromStage();
        TrackUse(false);
        _stage = null;
    }

    /// <summary>Counts the node as a user of its textures while on a stage (independent of the overridable hooks).</summary>
    private protected virtual void TrackUse(bool onStage) { }

    internal void RenderTree(RenderContext ctx, in Matrix3x2 parentWorld, float parentAlpha)
    {
        if (!Visible) return;
        float alpha = parentAlpha * _alpha;
        if (alpha <= 0f) return;
        var world = LocalMatrix * parentWorld;
        Draw(ctx, world, alpha);
    }

    /// <summary>Draws this node with its stage matrix and drawn alpha; the base draws nothing.</summary>
    protected internal virtual void Draw(RenderContext ctx, in Matrix3x2 world, float alpha) { }

    /// <summary>Own colour without alpha, for tinting.</summary>
    protected Color4 Tint(float alpha) => new(_r, _g, _b, alpha);
}
