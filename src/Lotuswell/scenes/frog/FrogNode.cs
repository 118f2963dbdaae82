using System.Numerics;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

using Lotuswell.Core;

using static Lotuswell.Core.Frog;

namespace Lotuswell.Scenes;

/// <summary>
/// The drawn frog: body, pattern and eyes tinted from the genetic code (or an egg), sized by growth. The
/// frog's rules it reads are <see cref="Frog"/>'s.
/// </summary>
public partial class FrogNode : Container
{
    public const string BaseImage = "Atlases/frogs/frog_base_256";
    public const string OverlayImage = "Atlases/frogs/overlay_256";
    public const string EggImage = "Atlases/frogs/egg";

    /// <summary>The code drawn.</summary>
    public LWDNA dna;
    /// <summary>The owned frog, or null for a bare code.</summary>
    public FrogInfo? fInfo;
    Sprite _base;
    Sprite _pattern;
    Sprite _overlay;
    Sprite? _egg;
    bool _jumpEnabled;
    /// <summary>Race mode (the race sets it).</summary>
    public bool inRace;
    /// <summary>Set by the race.</summary>
    public bool raceFinished;
    bool _isJumping;
    bool _blinkEnabled;
    bool _isBlinking;
    /// <summary>Extra scale factor (the loading page uses 1.15).</summary>
    public float magScale;
    /// <summary>When true the frog does nothing per frame.</summary>
    public bool freeze;
    /// <summary>
    /// The stage area whose edges a hopping frog turns back at, keeping its whole body inside (the habitat sets
    /// the water clear of the overlay); null for the screen's edges, which keep only the frog's centre on it.
    /// </summary>
    public RectF? wanderBounds;
    Vector2 _jumpStart;
    float _jumpDist;
    RectF _collisionRect;
    int _frames;
    Vector2[] _trail = [];
    int _trailCount, _trailNext;

    readonly Vector2 _collisionSize;
    bool _noPattern;
    static bool _eggMissing;

    /// <summary>A frog drawn for a bare code; ids outside their tables are set to 0 in the code itself.</summary>
    public FrogNode(LWDNA code)
    {
        UpdateWhileOnStage(HandleUpdate);
        magScale = 1f;
        _frames = VHUtils.rInt() % 10;

        if (ColorTable.baseColorWithID(code.baseColorId) == null) code.baseColorId = 0;
        if (code.patternColorId < 0 || code.patternColorId >= ColorTable.patternColorCount) code.patternColorId = 0;
        if (PatternTable.patternWithID(code.patternId) == null) code.patternId = 0;
        dna = code;

        _base = new Sprite(BaseImage) { Color = ColorTable.baseColorWithID(code.baseColorId)!.color };
        string patternPath = ImageManager.FrogImagePath(code.patternId);
        _noPattern = !LoadArt(patternPath);
        _pattern = new Sprite(_noPattern ? BaseImage : patternPath)
        {
            Color = ColorTable.patternColorWithID(code.patternColorId).color,
            Visible = !_noPattern,
        };
        _overlay = new Sprite(OverlayImage);
        // One frame of each sheet from the start.
        SelectFrames();
        AddChild(_base);
        AddChild(_pattern);
        AddChild(_overlay);

        Rotation = EngineRandom.Range(0f, 260f);
        // Taken from the whole two-frame body image, as the catch and finish tests were tuned with it.
        _collisionSize = new Vector2(_base.Element.Height * 0.25f, _base.Element.Width * 0.25f);

        // See-through body.
        if (code.baseColorId == 22) _base.Alpha = 127f / 255f;
        if (code.patternId == 115)
        {
            // This pattern is drawn over the eyes.
            AddChild(_pattern);
            if (code.patternColorId == 1) _pattern.Color = ColorTable.baseColorWithID(17)?.color ?? _pattern.Color;
        }

        UpdateScale();
        UpdateFrames();
    }

    /// <summary>A frog drawn for an owned frog.</summary>
    public FrogNode(FrogInfo info) : this(info.dna)
    {
        fInfo = info;
        UpdateScale();
        UpdateFrames();
    }

    public bool isEgg => _egg != null;
    public bool isWild => fInfo != null && fInfo.w == 1;
    public bool jumpEnabled { get => _jumpEnabled; set => _jumpEnabled = value; }
    public bool blinkEnabled { get => _blinkEnabled; set => _blinkEnabled = value; }
    public bool isJumping { get => _isJumping; set => _isJumping = value; }
    /// <summary>Whether the eyes are closed.</summary>
    public bool isBlinking => _isBlinking;
    /// <summary>The frame counter of the colour cycles.</summary>
    public int frames => _frames;
    /// <summary>The body, pattern and eye sprites, and the egg while there is one.</summary>
    public Sprite baseSprite => _base;
    public Sprite patternSprite => _pattern;
    public Sprite overlaySprite => _overlay;
    public Sprite? eggSprite => _egg;

    /// <summary>Sizes the node from the frog's growth, swapping the egg in or out as it hatches.</summary>
    public void UpdateScale()
    {
        if (fInfo == null)
        {
            Scale = fullGrownScale * magScale;
            return;
        }
        fInfo.updateScale();
        float grown = fInfo.frogScale;
        Scale = grown * magScale;
        if (grown < hatchScale && _egg == null && !_eggMissing)
        {
            if (LoadArt(EggImage))
            {
                _egg = new Sprite(EggImage) { Scale = 4f };
                AddChild(_egg);
                ShowFrog(false);
            }
            else _eggMissing = true;
        }
        else if (grown >= hatchScale && _egg != null)
        {
            _egg.RemoveFromContainer();
            _egg = null;
            ShowFrog(true);
        }
        if (_egg != null && (Scale >= 0.25f || Scale < 0)) Scale = 0.25f;
    }

    /// <summary>Shows the frame of the current state: sitting or jumping, eyes open or closed.</summary>
    public void UpdateFrames()
    {
        SelectFrames();
        _base.Width = _base.Height;
        _pattern.Width = _base.Height;
        _overlay.Width = _overlay.Height;
    }

    void SelectFrames()
    {
        _base.SourceRect = Half(_base, _isJumping);
        _pattern.SourceRect = Half(_pattern, _isJumping);
        var eyes = _overlay.Element.PixelRect;
        float third = eyes.Width / 3f;
        int frame = _isJumping ? 1 : _isBlinking ? 2 : 0;
        _overlay.SourceRect = new RectF(third * frame, 0, third, eyes.Height);
    }

    static RectF Half(Sprite s, bool right)
    {
        var r = s.Element.PixelRect;
        float half = r.Width / 2f;
        return new RectF(right ? half : 0, 0, half, r.Height);
    }

    /// <summary>Redraws the node for another code (the set editor); the pattern's image must be loaded.</summary>
    public void UpdateDNA(LWDNA code)
    {
        dna = code;
        _base.Color = ColorTable.baseColorWithID(code.baseColorId)?.color ?? Color4.White;
        if (code.baseColorId == 22) _base.Alpha = 127f / 255f;
        string path = ImageManager.FrogImagePath(code.patternId);
        _noPattern = !LoadArt(path);
        if (!_noPattern) _pattern.Element = Director.AtlasManager.GetElementWithName(path);
        _pattern.Visible = !_noPattern && _egg == null;
        _pattern.Color = ColorTable.patternColorWithID(code.patternColorId).color;
        Alpha = 1f;
        UpdateFrames();
    }

    /// <summary>The catalogue's silhouette: every sprite black and the frog frozen.</summary>
    public void Blackout()
    {
        foreach (var child in Children)
            if (child is Sprite s) s.Color = new Color4(0, 0, 0, 1);
        _base.Alpha = 1f;
        freeze = true;
    }

    /// <summary>The body's size times the node's scale, centred on the body's stage position.</summary>
    public RectF tapRect
    {
        get
        {
            var p = StageUtils.globalPostion(_base);
            float w = _base.Width * Scale, h = _base.Height * Scale;
            return new RectF(p.X - w / 2, p.Y - h / 2, w, h);
        }
    }

    /// <summary>
    /// How far a stage point lies outside the tap rectangle, now or anywhere the frog stood in the last
    /// fifth of a second (0 on it): a finger aimed at a frog that hopped meanwhile still finds it.
    /// </summary>
    public float tapDistance(Vector2 point)
    {
        var now = tapRect;
        float best = DistanceOutside(now, point);
        for (int i = 0; i < _trailCount && best > 0; i++)
        {
            var c = _trail[i];
            best = MathF.Min(best, DistanceOutside(new RectF(c.X - now.Width / 2, c.Y - now.Height / 2, now.Width, now.Height), point));
        }
        return best;
    }

    /// <summary>Notes where the tap rectangle stands this frame (kept for a fifth of a second).</summary>
    void RecordTrail()
    {
        int length = Math.Max(1, GameHost.TargetFrameRate / 5);
        if (_trail.Length != length)
        {
            _trail = new Vector2[length];
            _trailCount = _trailNext = 0;
        }
        _trail[_trailNext] = tapRect.Center;
        _trailNext = (_trailNext + 1) % length;
        _trailCount = Math.Min(_trailCount + 1, length);
    }

    static float DistanceOutside(RectF r, Vector2 p)
    {
        float dx = MathF.Max(MathF.Max(r.X - p.X, p.X - r.XMax), 0);
        float dy = MathF.Max(MathF.Max(r.Y - p.Y, p.Y - r.YMax), 0);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>The stage rectangle the frog's picture, or its egg's, covers (centred on the body, turns aside).</summary>
    public RectF shownRect
    {
        get
        {
            var r = tapRect;
            if (_egg == null) return r;
            float w = MathF.Max(r.Width, _egg.Width * Scale), h = MathF.Max(r.Height, _egg.Height * Scale);
            return new RectF(r.Center.X - w / 2, r.Center.Y - h / 2, w, h);
        }
    }

    /// <summary>The catch and finish rectangle of the pond and the race.</summary>
    public RectF collisionRect
    {
        get
        {
            var p = StageUtils.globalPostion(_base);
            float w = _collisionSize.X, h = _collisionSize.Y;
            _collisionRect = new RectF(p.X - w * 0.25f, p.Y + h * 0.25f, w, h);
            return _collisionRect;
        }
    }

    /// <summary>The body sprite's unscaled size.</summary>
    public RectF bodyRect => new(0, 0, _base.ContentSize.X, _base.ContentSize.Y);

    /// <summary>Whether a stage point lies on the body's image.</summary>
    public bool touchInFrog(Vector2 point) => _base.TextureRect.Contains(_base.GlobalToLocal(point));

    void ShowFrog(bool visible)
    {
        _base.Visible = visible;
        _pattern.Visible = visible && !_noPattern;
        _overlay.Visible = visible;
    }

    // A missing image is a broken install rather than a reason to stop the scene: log it and carry on.
    static bool LoadArt(string path)
    {
        if (Director.AtlasManager.DoesContainElementWithName(path)) return true;
        try
        {
            Director.AtlasManager.LoadImage(path, "png");
            return true;
        }
        catch (Exception e) when (e is ResourceNotFoundException or FrameworkException or IOException)
        {
            Log.Error($"Frog image {path} could not be loaded: {e.Message}");
            return false;
        }
    }
}
