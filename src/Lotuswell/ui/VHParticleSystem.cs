using System.Numerics;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>
/// Many small textured quads from one atlas drawn as one node, each flying, turning, scaling and changing
/// colour for its lifetime; the system leaves its container when the last emitted lifetime has run out.
/// </summary>
public class VHParticleSystem : Node
{
    readonly int _maxParticleCount;
    readonly VHParticle[] _particles;
    readonly Stack<VHParticle> _availableParticles = new();
    int _unavailableParticleIndex;
    bool _isMeshDirty;
    float _timeRemaining;
    bool _hasInited;
    Atlas? _atlas;

    /// <summary>A system of <paramref name="maxParticleCount"/> particles, all free.</summary>
    public VHParticleSystem(int maxParticleCount)
    {
        _maxParticleCount = Math.Max(1, maxParticleCount);
        _particles = new VHParticle[_maxParticleCount];
        for (int i = 0; i < _maxParticleCount; i++) _particles[i] = new VHParticle();
        for (int i = _maxParticleCount - 1; i >= 0; i--) _availableParticles.Push(_particles[i]);
        _unavailableParticleIndex = _maxParticleCount - 1;
        UpdateWhileOnStage(HandleUpdate);
    }

    /// <summary>All particles, living and free.</summary>
    public IReadOnlyList<VHParticle> particles => _particles;

    /// <summary>Number of free particles.</summary>
    public int availableParticleCount => _availableParticles.Count;

    /// <summary>The system's own remaining time.</summary>
    public float timeRemaining => _timeRemaining;

    /// <summary>Whether the particles changed since the last draw.</summary>
    public bool isMeshDirty => _isMeshDirty;

    /// <summary>Emits one particle; every element must come from the first one's atlas.</summary>
    public VHParticle AddParticle(VHParticleDefinition def)
    {
        var element = def.element;
        if (!_hasInited)
        {
            _atlas = element.Atlas;
            _hasInited = true;
        }
        else if (element.Atlas != _atlas)
            throw new FrameworkException("All elements added to a particle system must be from the same atlas");
        _timeRemaining = def.lifetime;

        VHParticle p;
        if (_availableParticles.Count > 0) p = _availableParticles.Pop();
        else
        {
            p = _particles[_unavailableParticleIndex];
            _unavailableParticleIndex--;
            if (_unavailableParticleIndex < 0) _unavailableParticleIndex = _maxParticleCount - 1;
        }

        float life = def.lifetime;
        p.timeRemaining = life;
        p.x = def.x; p.y = def.y; p.rotation = def.rotation;
        p.speedX = def.speedX; p.speedY = def.speedY;
        p.accelX = def.accelX; p.accelY = def.accelY;
        p.rotSpeed = def.rotSpeed; p.rotAccel = def.rotAccel;
        p.sinScaleY = def.sinScaleY;
        p.scale = def.startScale;
        p.scaleDeltaPerSecond = life != 0 ? (def.endScale - def.startScale) / life : 0;
        p.color = def.startColor;
        p.redDeltaPerSecond = life != 0 ? (def.endColor.R - def.startColor.R) / life : 0;
        p.greenDeltaPerSecond = life != 0 ? (def.endColor.G - def.startColor.G) / life : 0;
        p.blueDeltaPerSecond = life != 0 ? (def.endColor.B - def.startColor.B) / life : 0;
        p.alphaDeltaPerSecond = life != 0 ? (def.endColor.A - def.startColor.A) / life : 0;
        p.elementHalfWidth = element.Width / 2;
        p.elementHalfHeight = element.Height / 2;
        var r = element.PixelRect;
        float iw = element.Atlas.Width > 0 ? 1f / element.Atlas.Width : 0, ih = element.Atlas.Height > 0 ? 1f / element.Atlas.Height : 0;
        p.uvTopLeft = new Vector2(r.X * iw, r.Y * ih);
        p.uvTopRight = new Vector2(r.XMax * iw, r.Y * ih);
        p.uvBottomRight = new Vector2(r.XMax * iw, r.YMax * ih);
        p.uvBottomLeft = new Vector2(r.X * iw, r.YMax * ih);
        p.source = r;
        _isMeshDirty = true;
        return p;
    }

    /// <summary>The per-frame step with the frame's delta time.</summary>
    public void HandleUpdate() => Step(Clock.DeltaTime);

    /// <summary>Advances every living particle by <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        _timeRemaining -= dt;
        foreach (var p in _particles)
        {
            if (p.timeRemaining <= 0) continue;
            if (dt >= p.timeRemaining)
            {
                p.timeRemaining = 0;
                _availableParticles.Push(p);
                continue;
            }
            p.timeRemaining -= dt;
            p.speedX += p.accelX * dt;
            p.speedY += p.accelY * dt;
            p.rotSpeed += p.rotAccel * dt;
            p.rotation += p.rotSpeed * dt;
            p.color = new Color4(p.color.R + p.redDeltaPerSecond * dt, p.color.G + p.greenDeltaPerSecond * dt,
                p.color.B + p.blueDeltaPerSecond * dt, p.color.A + p.alphaDeltaPerSecond * dt);
            p.scale += p.scaleDeltaPerSecond * dt;
            p.x += p.speedX * dt;
            p.y += p.speedY * dt;
        }
        _isMeshDirty = true;
        if (_timeRemaining < 0 && Container != null) RemoveFromContainer();
    }

    /// <summary>One quad per living particle under the node's matrix; dead ones draw nothing.</summary>
    protected internal override void Draw(RenderContext ctx, in Matrix3x2 world, float alpha)
    {
        _isMeshDirty = false;
        if (_atlas == null) return;
        foreach (var p in _particles)
        {
            if (p.timeRemaining <= 0) continue;
            float f = p.sinScaleY ? MathF.Sin(p.y * 0.25f) : 1f;
            float hw = p.elementHalfWidth * p.scale, hh = p.elementHalfHeight * p.scale * f;
            var m = Matrix3x2.Identity;
            float rad = p.rotation * (MathF.PI / 180f);
            // Tiny turns are skipped, as the quads were built without them.
            if (MathF.Abs(rad) >= 0.01f)
            {
                float c = MathF.Cos(rad), s = MathF.Sin(rad);
                m = new Matrix3x2(c, -s, s, c, 0, 0);
            }
            m.M31 = p.x;
            m.M32 = p.y;
            var local = new RectF(-hw, -MathF.Abs(hh), 2 * hw, 2 * MathF.Abs(hh));
            var src = hh < 0 ? new RectF(p.source.X, p.source.YMax, p.source.Width, -p.source.Height) : p.source;
            ctx.DrawImage(_atlas, src, local, m * world, new Color4(p.color.R, p.color.G, p.color.B, p.color.A * alpha));
        }
    }
}
