using System.Numerics;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>Node positions on the stage as the game measures them for tap and collision rectangles.</summary>
public static class UIGeometry
{
    /// <summary>
    /// The node's position plus that of every container above it; scales and rotations of the containers
    /// are deliberately not applied (the game's rectangles are centred on this point).
    /// </summary>
    public static Vector2 globalPostion(Node node)
    {
        var p = node.Position;
        for (Node? n = node.Container; n != null; n = n.Container) p += n.Position;
        return p;
    }
}
