using System.Numerics;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.Scenes;

/// <summary>
/// One lily pad: the leaf with its shadow, a lotus flower or a present on it, and a ripple when something
/// lands. The pond and the puzzles place, roll and hit-test pads; a pad only animates its ripple itself.
/// </summary>
public class Pad : Container
{
    public const string PadImage = "Atlases/Pond/lillypad";
    public const string ShadowImage = "Atlases/Pond/pad_shadow";
    public const string RippleImage = "Atlases/Pond/ripple";
    public const string FlowerImage = "Atlases/Pond/pond-lotus";
    public const string PresentImage = "Atlases/Pond/present";

    readonly Sprite _pad;
    readonly Sprite _shaddow;
    readonly Sprite _ripple;
    readonly Sprite _flower;
    readonly Sprite _present;
    Vector2 _offset;
    readonly Container _padContain;
    readonly Container _padLayer;
    RectF _collisionRect;
    bool _presentRare;
    readonly float _rippleRate = 0.005f;
    bool _rippling;
    readonly float _rippleFadeRate = 0.015f;

    /// <summary>A pad with every decoration made; the flower shows and the present is hidden until rolled.</summary>
    public Pad()
    {
        UpdateWhileOnStage(HandleUpdate);
        _padContain = new Container();
        _padLayer = new Container();
        _pad = new Sprite(PadImage);
        _shaddow = new Sprite(ShadowImage) { X = 20, Y = -20 };
        _ripple = new Sprite(RippleImage) { Visible = false };
        _flower = new Sprite(FlowerImage) { X = 2.5f, Y = -2 };
        _present = new Sprite(PresentImage) { Scale = 1.5f, Visible = false };
        _padContain.AddChild(_ripple);
        _padContain.AddChild(_shaddow);
        _padContain.AddChild(_padLayer);
        _padLayer.AddChild(_pad);
        _padLayer.AddChild(_flower);
        _padLayer.AddChild(_present);
        AddChild(_padContain);
        float w = _pad.Width, h = _pad.Height;
        _collisionRect = new RectF(-w, -h, 2 * w, 2 * h);
    }

    static bool At60 => GameHost.TargetFrameRate == 60;

    /// <summary>A new random offset inside the node and a new turn of leaf and shadow (the pond re-placing a pad).</summary>
    public void rotate()
    {
        float reach = _pad.ContentSize.Y * _pad.Scale / 4f;
        _offset = new Vector2(SpriteRandom.Range(-reach, reach), SpriteRandom.Range(-reach, reach));
        float angle = EngineRandom.Range(0, 360);
        _padLayer.Rotation = angle;
        _shaddow.Rotation = angle;
        _padContain.Position = _offset;
    }

    /// <summary>Turns the leaf and its shadow without moving anything (the puzzles).</summary>
    public void rotateInPlace()
    {
        float angle = SpriteRandom.Range(0f, 360f);
        _pad.Rotation = angle;
        _shaddow.Rotation = angle;
    }

    /// <summary>The leaf's tint (the puzzle greys the pads out of line).</summary>
    public Color4 tint { get => _pad.Color; set => _pad.Color = value; }

    /// <summary>The leaf's own rotation.</summary>
    public float padRotation => _pad.Rotation;

    /// <summary>Shows or hides the lotus.</summary>
    public void showFlower(bool show) => _flower.Visible = show;

    /// <summary>Whether the lotus shows.</summary>
    public bool flowerShown => _flower.Visible;

    /// <summary>Whether a present lies on the pad.</summary>
    public bool hasPresent { get => _present.Visible; set => _present.Visible = value; }

    /// <summary>A rare present is tinted pink.</summary>
    public bool presentRare
    {
        get => _presentRare;
        set
        {
            _presentRare = value;
            _present.Color = value ? new Color4(1f, 128f / 255f, 1f, 1f) : Color4.White;
        }
    }

    /// <summary>A new size for the pad, between half and three quarters.</summary>
    public void randomScale() => _padContain.Scale = SpriteRandom.Range(0.5f, 0.75f);

    /// <summary>The pad's size factor.</summary>
    public float padScale { get => _padContain.Scale; set => _padContain.Scale = value; }

    /// <summary>Where the leaf sits in the pad's container: the node's position plus its offset.</summary>
    public Vector2 padPosition => Position + _offset;

    /// <summary>The offset of the leaf inside the node.</summary>
    public Vector2 offset => _offset;

    public Sprite padSprite => _pad;
    public Sprite rippleSprite => _ripple;
    public Sprite presentSprite => _present;
    public RectF padRect => _pad.TextureRect;
    public float padWidth => padRect.Width * _padContain.Scale;

    /// <summary>Whether a stage point lies on the leaf's image.</summary>
    public bool touchInPad(Vector2 point) => _pad.TextureRect.Contains(_pad.GlobalToLocal(point));

    /// <summary>Whether the ripple is running.</summary>
    public bool rippling => _rippling;

    /// <summary>Starts a ripple from full strength.</summary>
    public void ripple()
    {
        _ripple.Visible = true;
        _ripple.Alpha = 1;
        _ripple.Scale = 1;
        _rippling = true;
    }

    /// <summary>The landing rectangle, in the coordinates of the pad's container: smaller at 60 frames per second.</summary>
    public RectF collisionRect
    {
        get
        {
            float w = _pad.Width, h = _pad.Height;
            float e = At60 ? w / 1.5f : w / 2f;
            var p = padPosition;
            _collisionRect = new RectF(p.X - w + e, p.Y - h + e, 2 * w - 2 * e, 2 * h - 2 * e);
            return _collisionRect;
        }
    }

    /// <summary>Whether a point lies in the landing rectangle (left and bottom edges in, right and top out).</summary>
    public bool collidePad(Vector2 point) => collisionRect.Contains(point);

    /// <summary>The ripple grows and fades out over about a second, then is reset for the next touch.</summary>
    public void HandleUpdate()
    {
        if (!_rippling) return;
        if (_ripple.Alpha < _rippleFadeRate)
        {
            _rippling = false;
            _ripple.Visible = false;
            _ripple.Alpha = 1;
            _ripple.Scale = 1;
            return;
        }
        float dt = Clock.DeltaTime;
        _ripple.Alpha -= _rippleFadeRate * dt * 30 * 2;
        _ripple.Scale += _rippleRate * dt * 60 * 2;
    }
}
