using System.Globalization;
using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

/// <summary>One owned scenery item on screen: its image (or thumbnail), placed from the item's stored placement.</summary>
public class Scenery : Container
{
    /// <summary>Background rows when the table was first drawn (nothing reads it).</summary>
    public static int numBackground = 96;

    SceneryData _sData;
    SceneryInfo? _info;
    Sprite? _img;

    /// <summary>A node for an owned item; an item of an unknown row is logged and stays without a row.</summary>
    public Scenery(SceneryData data)
    {
        _sData = data;
        _info = SceneryTable.sceneryInfoWithID((int)data.sid);
        if (_info == null) Log.Info("SceneryInfo is null for sid: " + data.sid.ToString(CultureInfo.InvariantCulture));
    }

    public SceneryInfo? info => _info;
    public SceneryData sceneryData => _sData;
    /// <summary>The image or thumbnail once added.</summary>
    public Sprite? image => _img;

    /// <summary>Adds the item's image (loaded by the caller), then places the node.</summary>
    public void AddImage()
    {
        if (_info == null) return;
        AddSprite("Atlases/scenery/" + _info.ImageStem);
        Position();
    }

    /// <summary>Adds the thumbnail (loaded by the caller); menus place the node.</summary>
    public void AddThumbnail()
    {
        if (_info == null) return;
        AddSprite("Atlases/scenery/" + _info.ImageStem + "_t");
    }

    void AddSprite(string element)
    {
        if (Director.AtlasManager.FindElement(element) is not { } e)
        {
            // Missing art shows nothing rather than stopping the scene.
            Log.Error(string.Create(CultureInfo.InvariantCulture, $"Scenery image {element} is not loaded; item {_sData.usid} is not drawn"));
            return;
        }
        _img = new Sprite(e);
        AddChild(_img);
    }

    /// <summary>Places a ground item from its stored placement (newer encoding when it has one); a background stays put.</summary>
    // Named as the game names it; the inherited position is still there as ((Node)s).Position.
    public new void Position()
    {
        if (_info == null || _info.type == SceneryType.Background) return;
        var (x, y, rotation) = SceneryPlacement.PoseOf(_sData, Director.HalfWidth, Director.HalfHeight, Director.ScreenHeight);
        SetPosition(x, y);
        Rotation = rotation;
    }

    /// <summary>Stores the node's placement in the newer encoding and hands the item to the player's save.</summary>
    public void SavePosition()
    {
        SceneryPlacement.Store(_sData, X, Y, Rotation, Director.HalfWidth, Director.HalfHeight);
        Player.updateScenery((uint)_sData.usid, _sData);
    }

    /// <summary>The sprite's width and height.</summary>
    public Vector2 size => _img == null ? Vector2.Zero : new Vector2(_img.Width, _img.Height);

    /// <summary>The sprite's size centred on its stage position.</summary>
    public RectF tapRect
    {
        get
        {
            if (_img == null) return new RectF(X, Y, 0, 0);
            var p = StageUtils.globalPostion(_img);
            float w = _img.Width, h = _img.Height;
            return new RectF(p.X - w / 2, p.Y - h / 2, w, h);
        }
    }

    /// <summary>4 per level.</summary>
    public static int happyBonusForLevel(int lvl) => 4 * lvl;
}
