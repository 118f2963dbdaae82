using System.Globalization;
using System.Numerics;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

/// <summary>
/// A dragonfly or a fish wandering over or under the water: it swims for a while, rests, and swims again,
/// flapping through its frames. Its scene re-enters it from outside the view when it strays too far.
/// </summary>
public class PondCreature : Container
{
    readonly PondCreatureType _type;
    readonly float _scale;
    readonly string _imgPrefix;
    readonly int _numberFrames;
    int _curFrame;
    readonly float _frameSpeed;
    readonly float _speed;
    readonly float _minMove, _maxMove;
    float _curMove;
    double _lastStartTime;
    readonly float _minPause, _maxPause;
    float _curPause;
    double _lastStopTime;
    readonly bool _hasShadow;
    readonly bool _shouldRotate;
    readonly Sprite _body;
    readonly Sprite _shadow;
    readonly AtlasElement[] _bodyFrames;
    readonly AtlasElement[] _shadowFrames;
    readonly float _shadowOffset = 10;
    double _lastFrameTime;
    bool _isMoving;
    RectF _bodyRect;
    RectF _collisionRect;

    /// <summary>Whether this creature gives more when eaten; it is drawn larger.</summary>
    public bool isGolden;

    /// <summary>A creature of a kind at a scale; the kind's images must be loaded.</summary>
    public PondCreature(PondCreatureType type, float scale)
    {
        UpdateWhileOnStage(HandleUpdate);
        _type = type;
        _scale = scale;
        bool fly = type == PondCreatureType.dragonfly;
        _imgPrefix = fly ? DragonFly.prefix : Fish.prefix;
        _numberFrames = fly ? DragonFly.frames : Fish.frames;
        _frameSpeed = fly ? DragonFly.frameSpeed : Fish.frameSpeed;
        _speed = fly ? DragonFly.speed : Fish.speed;
        _minMove = fly ? DragonFly.minMove : Fish.minMove;
        _maxMove = fly ? DragonFly.maxMove : Fish.maxMove;
        _minPause = fly ? DragonFly.minPause : Fish.minPause;
        _maxPause = fly ? DragonFly.maxPause : Fish.maxPause;
        _hasShadow = fly ? DragonFly.shadow : Fish.shadow;
        _shouldRotate = fly ? DragonFly.rotate : Fish.rotate;

        var atlases = Director.AtlasManager;
        _bodyFrames = new AtlasElement[_numberFrames];
        _shadowFrames = new AtlasElement[_numberFrames];
        for (int i = 0; i < _numberFrames; i++)
        {
            string n = i.ToString(CultureInfo.InvariantCulture);
            _bodyFrames[i] = atlases.GetElementWithName(_imgPrefix + n);
            _shadowFrames[i] = _hasShadow ? atlases.GetElementWithName(_imgPrefix + "_shadow" + n) : _bodyFrames[i];
        }
        _body = new Sprite(_bodyFrames[0]) { Scale = scale };
        _shadow = new Sprite(_shadowFrames[0]) { Scale = scale, X = _shadowOffset, Y = -_shadowOffset };
        if (!_hasShadow) _shadow.Alpha = 0.5f;
        AddChild(_shadow);
        AddChild(_body);
        _bodyRect = new RectF(0, 0, _body.ContentSize.X, _body.ContentSize.Y);
        _collisionRect = new RectF(0, 0, _body.Width, _body.Height);
        _lastFrameTime = Clock.SinceStart;
        Rotation = EngineRandom.Range(0, 360);
    }

    public PondCreatureType type => _type;
    public bool isMoving => _isMoving;
    public int curFrame => _curFrame;
    public Sprite body => _body;

    /// <summary>The body's texture-sized rectangle centred on the node's position (the container's coordinates).</summary>
    public RectF bodyRect => new(X - _bodyRect.Width / 2, Y - _bodyRect.Height / 2, _bodyRect.Width, _bodyRect.Height);

    /// <summary>The catch rectangle: the scaled body's size with its lower-left corner at the body's stage position.</summary>
    public RectF collisionRect
    {
        get
        {
            var p = StageUtils.globalPostion(_body);
            _collisionRect = new RectF(p.X, p.Y, _collisionRect.Width, _collisionRect.Height);
            return _collisionRect;
        }
    }

    /// <summary>Whether a stage point lies in the catch rectangle.</summary>
    public bool collide(Vector2 point) => collisionRect.Contains(point);

    /// <summary>Starts a swim at once (nothing calls it: creatures start from rest).</summary>
    public void Start()
    {
        _lastStartTime = Clock.SinceStart;
        _curMove = SpriteRandom.Range(_minMove, _maxMove);
        _isMoving = true;
    }

    /// <summary>
    /// Re-enters the creature from just outside one side of the visible rectangle, heading back in; one in ten
    /// comes back golden (and larger, which it stays).
    /// </summary>
    public void respawn(RectF visible, float margin)
    {
        double d = SpriteRandom.Double();
        float heading;
        if (d < 0.25) { SetPosition(visible.X + SpriteRandom.Range(0f, visible.Width), visible.YMax + margin); heading = 90; }
        else if (d < 0.5) { SetPosition(visible.XMax + margin, visible.Y + SpriteRandom.Range(0f, visible.Height)); heading = 180; }
        else if (d < 0.75) { SetPosition(visible.X - margin, visible.Y + SpriteRandom.Range(0f, visible.Height)); heading = 270; }
        else { SetPosition(visible.X + SpriteRandom.Range(0f, visible.Width), visible.Y - margin); heading = 0; }
        Rotation = heading + EngineRandom.Range(0, 180);
        if (SpriteRandom.Int() % 10 == 0)
        {
            isGolden = true;
            Scale = 1.12f;
        }
        else isGolden = false;
    }

    /// <summary>One frame: the next animation frame when due, then swimming or resting.</summary>
    public void HandleUpdate()
    {
        double t = Clock.SinceStart;
        if (t >= _lastFrameTime + _frameSpeed)
        {
            _curFrame = (_curFrame + 1) % _numberFrames;
            _body.Element = _bodyFrames[_curFrame];
            _shadow.Element = _shadowFrames[_curFrame];
            _lastFrameTime = t;
        }
        if (_isMoving)
        {
            if (t < _lastStartTime + _curMove)
            {
                float r = Rotation * (MathF.PI / 180f);
                float step = _speed * Clock.DeltaTime * GameHost.TargetFrameRate;
                X += step * MathF.Sin(r);
                Y += step * MathF.Cos(r);
            }
            else
            {
                _lastStopTime = t;
                _curPause = SpriteRandom.Range(_minPause, _maxPause);
                _isMoving = false;
            }
        }
        // Straight on from a swim that just ended: a kind that never rests chains its swims in one frame.
        if (!_isMoving && t >= _lastStopTime + _curPause)
        {
            _lastStartTime = t;
            if (_shouldRotate) Rotation = EngineRandom.Range(0, 360);
            _curMove = SpriteRandom.Range(_minMove, _maxMove);
            _isMoving = true;
        }
    }
}
