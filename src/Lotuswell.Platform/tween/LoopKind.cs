namespace Lotuswell.Platform.Tween;

/// <summary>How a repeating tween or chain starts its next pass.</summary>
public enum LoopKind
{
    /// <summary>Every pass runs forward from the start.</summary>
    Restart,
    /// <summary>Passes alternate forward and backward.</summary>
    PingPong,
}
