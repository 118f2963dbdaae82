using System.Numerics;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>One row of an <see cref="LWList"/>; its owner draws the content when the row asks for it.</summary>
public class LWListItem : Container
{
    /// <summary>Raised when the row wants its content drawn.</summary>
    public event Action<LWListItem>? SignalDrawItem;

    /// <summary>Stage position of the last tap on this row.</summary>
    public Vector2 touchPoint;

    NineSliceSprite? _img;
    Container? _imgContainer;
    float _imgWidth, _imgHeight;
    Sprite? _rImg, _lImg;
    TiledSprite? _cImg;

    /// <summary>The row's rectangle in its own coordinates: stacking, hit tests and culling.</summary>
    public RectF itemRect;

    /// <summary>The model object the row shows.</summary>
    public object? itemObj;

    /// <summary>A free slot for the owner.</summary>
    public object? itemLbl;

    /// <summary>A row over a nine-slice background.</summary>
    public LWListItem(NineSliceSprite sliceSpr, object? itemObj)
    {
        _img = sliceSpr;
        AddChild(sliceSpr);
        itemRect = new RectF(-sliceSpr.Width / 2, -sliceSpr.Height / 2, sliceSpr.Width, sliceSpr.Height);
        this.itemObj = itemObj;
    }

    /// <summary>A row over a three-part background <paramref name="w"/> wide.</summary>
    public LWListItem(string lSpr, string cSpr, string rSpr, float w, object? itemObj)
    {
        _imgContainer = new Container();
        var r = new Sprite(rSpr);
        var l = new Sprite(lSpr);
        float h = MathF.Max(l.Height, r.Height);
        // Each end moves half a point inward so no seam shows against the centre.
        r.X = (w - r.Width) / 2 - 0.5f;
        l.X = (l.Width - w) / 2 + 0.5f;
        var c = new TiledSprite(cSpr, w - l.Width - r.Width, h);
        _imgContainer.AddChild(r);
        _imgContainer.AddChild(l);
        _imgContainer.AddChild(c);
        AddChild(_imgContainer);
        _rImg = r;
        _lImg = l;
        _cImg = c;
        _imgWidth = w;
        _imgHeight = h;
        itemRect = new RectF(-w / 2, -h / 2, w, h);
        this.itemObj = itemObj;
    }

    /// <summary>A row without background.</summary>
    public LWListItem(RectF itemRect, object? itemObj)
    {
        this.itemRect = itemRect;
        this.itemObj = itemObj;
    }

    /// <summary>The nine-slice background, or null.</summary>
    public NineSliceSprite? background => _img;

    /// <summary>The three-part background's size.</summary>
    public Vector2 imageSize => new(_imgWidth, _imgHeight);

    /// <summary>Asks the owner to draw the row.</summary>
    public void DrawItem() => SignalDrawItem?.Invoke(this);

    /// <summary>Shows another element on the nine-slice background (selection highlight).</summary>
    public void SwapBg(string newImg) => _img?.SetElementByName(newImg);

    /// <summary>Tints the background (nine-slice or the three parts).</summary>
    public void setBGColor(Color4 c)
    {
        if (_img != null) _img.Color = c;
        if (_rImg != null) _rImg.Color = c;
        if (_cImg != null) _cImg.Color = c;
        if (_lImg != null) _lImg.Color = c;
    }

    /// <summary>A rectangle of <see cref="itemRect"/>'s size centred on the row's stage position.</summary>
    public RectF GlobalRect()
    {
        var g = UIGeometry.globalPostion(this);
        return new RectF(g.X - itemRect.Width / 2, g.Y - itemRect.Height / 2, itemRect.Width, itemRect.Height);
    }
}
