using System.Numerics;

namespace Lotuswell.Platform.Backends;

/// <summary>One input or window event; touch positions are stage points (origin at the screen centre, y up).</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, char Char = '\0');
