using System.Numerics;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>
/// The finger-dragged vertical list: rows stack from the top of the screen down, a flick glides and decays,
/// both ends spring back, rows far off screen leave the display tree, and a touch that barely moved taps
/// the row under the finger.
/// </summary>
public class LWList : TouchContainer
{
    /// <summary>A touch whose total movement stays below this is a tap.</summary>
    public static float DragThreshold = 5;

    float _dragVel;
    float _dragLength;
    Vector2 _dragStart;
    bool _isDragging;

    /// <summary>Space kept free above the first row.</summary>
    public float marginTop;
    /// <summary>Space kept free below the visible rows.</summary>
    public float marginBottom;

    readonly List<LWListItem> _items = new();

    /// <summary>A tap on a row, with the point in the row's coordinates.</summary>
    public event Action<LWListItem, Vector2>? SignalItemTap;
    /// <summary>A tap on a row, with the framework's touch.</summary>
    public event Action<LWListItem, Touch>? SignalItemTouch;
    /// <summary>Declared for owners; nothing raises it.</summary>
#pragma warning disable CS0067
    public event Action<LWListItem>? SignalItemHold;
#pragma warning restore CS0067

    float _nextItem;
    float _lastCullY;
    float _minItemHeight;

    /// <summary>An empty list.</summary>
    public LWList()
    {
        _lastCullY = float.MinValue;
        _minItemHeight = float.MaxValue;
        UpdateWhileOnStage(HandleUpdate);
    }

    /// <summary>Current velocity in points per frame at 60 frames per second.</summary>
    public float dragVelocity => _dragVel;
    /// <summary>Whether a touch is dragging the list.</summary>
    public bool isDragging => _isDragging;
    /// <summary>The smallest row height added so far.</summary>
    public float minItemHeight => _minItemHeight;
    /// <summary>Y in list coordinates of the top edge for the next row.</summary>
    public float nextItemY => _nextItem;

    /// <summary>Number of rows.</summary>
    public int ItemCount() => _items.Count;

    /// <summary>The row at an index.</summary>
    public LWListItem ItemAtIndex(int i) => _items[i];

    /// <summary>Stacks the row under the last one, asks it to draw and culls it.</summary>
    public void AddItem(LWListItem item)
    {
        // Rows stack in the list's own coordinates, so adding one after a scroll keeps the column straight.
        float top = _items.Count == 0 ? Director.HalfHeight - marginTop : _nextItem;
        float h = item.itemRect.Height;
        item.Y = top - h / 2;
        _nextItem = top - h;
        _minItemHeight = MathF.Min(_minItemHeight, h);
        _items.Add(item);
        AddChild(item);
        item.DrawItem();
        Cull(item);
    }

    /// <summary>Removes a row and moves every later one up by its height.</summary>
    public void RemoveItem(LWListItem item)
    {
        int i = _items.IndexOf(item);
        if (i < 0) return;
        _items.RemoveAt(i);
        RemoveChild(item);
        float h = item.itemRect.Height;
        for (int k = i; k < _items.Count; k++) _items[k].Y += h;
        CullAll();
    }

    /// <summary>Two rows of the same height trade places: their positions and their order in the list.</summary>
    public void SwapItems(int a, int b)
    {
        if (a == b || a < 0 || b < 0 || a >= _items.Count || b >= _items.Count) return;
        (_items[a].Y, _items[b].Y) = (_items[b].Y, _items[a].Y);
        (_items[a], _items[b]) = (_items[b], _items[a]);
        _lastCullY = float.MinValue;
        CullAll();
    }

    /// <summary>The index of a row, or −1.</summary>
    public int IndexOfItem(LWListItem item) => _items.IndexOf(item);

    void Cull(LWListItem item)
    {
        // Through the list: a culled row has no container of its own to measure from.
        float y = LocalToGlobal(item.Position).Y;
        float band = 1.5f * _minItemHeight;
        if (y < -Director.HalfHeight - band || y > Director.HalfHeight + band)
        {
            item.Visible = false;
            if (item.Container != null) item.RemoveFromContainer();
        }
        else
        {
            item.Visible = true;
            if (item.Container == null) AddChild(item);
        }
    }

    void CullAll()
    {
        if (MathF.Abs(Y - _lastCullY) < _minItemHeight) return;
        _lastCullY = Y;
        foreach (var item in _items) Cull(item);
    }

    static bool At60 => GameHost.TargetFrameRate == 60;

    /// <summary>The per-frame step: glide, spring back at both ends, cull.</summary>
    public void HandleUpdate()
    {
        float hh = Director.HalfHeight;
        float b = MathF.Abs(_nextItem) > MathF.Abs(hh - marginBottom) ? MathF.Abs(_nextItem - (marginBottom - hh)) : 0;
        if (!_isDragging)
        {
            _dragVel += (0 - _dragVel) / (At60 ? 32 : 8);
            float step;
            if (Y < marginTop) step = (0 - Y) / 10;
            else if (Y > b + _minItemHeight) step = (b + _minItemHeight - Y) / 10;
            else step = _dragVel;
            Y += step * Clock.DeltaTime * 60;
        }
        _lastCullY = float.MinValue;
        CullAll();
    }

    /// <inheritdoc/>
    public sealed override bool HandleSingleTouchBegan(Touch touch)
    {
        if (_items.Count == 0) return false;
        var local = GlobalToLocal(touch.Position);
        if (local.X < -_items[0].itemRect.Width / 2) return false;
        if (touch.Position.Y < -(Director.HalfHeight - marginBottom)) return false;
        _dragVel = 0;
        _dragLength = 0;
        _dragStart = touch.Position;
        return true;
    }

    /// <inheritdoc/>
    public sealed override void HandleSingleTouchMoved(Touch touch)
    {
        _isDragging = true;
        float d = touch.Position.Y - _dragStart.Y;
        if (MathF.Sign(d) == MathF.Sign(_dragVel)) d = _dragVel + (d - _dragVel) / (At60 ? 4 : 2);
        _dragVel = d;
        _dragLength += MathF.Abs(d);
        Y += d;
        _dragStart = touch.Position;
        CullAll();
    }

    /// <inheritdoc/>
    public sealed override void HandleSingleTouchEnded(Touch touch)
    {
        if (_dragLength < DragThreshold)
        {
            foreach (var item in _items)
            {
                if (!item.Visible || item.Container == null) continue;
                var p = item.GlobalToLocal(touch.Position);
                if (!item.itemRect.Contains(p)) continue;
                item.touchPoint = touch.Position;
                SignalItemTap?.Invoke(item, p);
                SignalItemTouch?.Invoke(item, touch);
                break;
            }
        }
        _isDragging = false;
    }

    /// <inheritdoc/>
    public sealed override void HandleSingleTouchCanceled(Touch touch) => _isDragging = false;
}
