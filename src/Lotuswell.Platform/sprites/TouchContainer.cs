namespace Lotuswell.Platform.Sprites;

/// <summary>A container that is registered as a single-touch target exactly while it is on a stage.</summary>
public abstract class TouchContainer : Container, ISingleTouchTarget
{
    /// <summary>Registers as a touch target, then passes the hook on to the children.</summary>
    public override void HandleAddedToStage()
    {
        Director.Touch.AddSingleTouchTarget(this);
        base.HandleAddedToStage();
    }

    /// <summary>Unregisters, then passes the hook on to the children.</summary>
    public override void HandleRemovedFromStage()
    {
        Director.Touch.RemoveSingleTouchTarget(this);
        base.HandleRemovedFromStage();
    }

    /// <inheritdoc/>
    public abstract bool HandleSingleTouchBegan(Touch touch);
    /// <inheritdoc/>
    public abstract void HandleSingleTouchMoved(Touch touch);
    /// <inheritdoc/>
    public abstract void HandleSingleTouchEnded(Touch touch);
    /// <inheritdoc/>
    public abstract void HandleSingleTouchCanceled(Touch touch);
}
