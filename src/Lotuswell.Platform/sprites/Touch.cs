using System.Numerics;

namespace Lotuswell.Platform.Sprites;

/// <summary>One touch event: stage position in points (origin at the screen centre, y up) and phase.</summary>
public sealed class Touch(int id, Vector2 position, TouchPhase phase)
{
    /// <summary>Number of the touch (one per press).</summary>
    public int Id { get; } = id;
    /// <summary>Stage position in points.</summary>
    public Vector2 Position { get; } = position;
    /// <summary>Phase of this event.</summary>
    public TouchPhase Phase { get; } = phase;
}
