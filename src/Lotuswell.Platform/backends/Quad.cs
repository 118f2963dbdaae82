using System.Numerics;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.Platform.Backends;

/// <summary>
/// One textured affine quad in screen pixels (origin top-left, y down). The corners map to the texture
/// rectangle (U0, V0) top-left to (U1, V1) bottom-right, in [0, 1]. The renderer clamps the tint to [0, 1].
/// </summary>
public readonly record struct Quad(
    int TextureId,
    Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft,
    float U0, float V0, float U1, float V1,
    Color4 Tint);
