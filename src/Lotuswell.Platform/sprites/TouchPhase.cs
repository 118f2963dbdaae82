namespace Lotuswell.Platform.Sprites;

/// <summary>Where a touch is in its life.</summary>
public enum TouchPhase
{
    /// <summary>The finger went down.</summary>
    Began,
    /// <summary>The finger moved.</summary>
    Moved,
    /// <summary>The finger was lifted.</summary>
    Ended,
    /// <summary>The touch was taken away (window left, focus lost, a new touch).</summary>
    Canceled,
}
