using System.Numerics;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>One pooled particle of a <see cref="VHParticleSystem"/>.</summary>
public sealed class VHParticle
{
    public float timeRemaining;
    public float x, y, rotation;
    public float speedX, speedY, accelX, accelY;
    public bool sinScaleY;
    public float rotSpeed, rotAccel;
    public float scale, scaleDeltaPerSecond;
    public Color4 color;
    public float redDeltaPerSecond, greenDeltaPerSecond, blueDeltaPerSecond, alphaDeltaPerSecond;
    public float elementHalfWidth, elementHalfHeight;
    public Vector2 uvTopLeft, uvTopRight, uvBottomRight, uvBottomLeft;
    /// <summary>The element's source rectangle in its atlas's pixels.</summary>
    public RectF source;
}
