namespace Lotuswell.Platform.Sprites;

/// <summary>A node that takes single touches. Began returns true to claim the touch; the claimant alone gets the rest.</summary>
public interface ISingleTouchTarget
{
    /// <summary>A new touch; true claims it.</summary>
    bool HandleSingleTouchBegan(Touch touch);
    /// <summary>The claimed touch moved.</summary>
    void HandleSingleTouchMoved(Touch touch);
    /// <summary>The claimed touch ended.</summary>
    void HandleSingleTouchEnded(Touch touch);
    /// <summary>The claimed touch was cancelled.</summary>
    void HandleSingleTouchCanceled(Touch touch);
}
