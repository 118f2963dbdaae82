namespace Lotuswell.Platform.Sprites;

/// <summary>
/// A container that is registered as a single-touch target exactly while it is on a stage. By default it
/// takes every touch and does nothing with it (a modal surface).
/// </summary>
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

    /// <summary>Claims every touch, so nothing behind the container is touched; override to act on touches.</summary>
    public virtual bool HandleSingleTouchBegan(Touch touch) => true;
    /// <inheritdoc/>
    public virtual void HandleSingleTouchMoved(Touch touch) { }
    /// <inheritdoc/>
    public virtual void HandleSingleTouchEnded(Touch touch) { }
    /// <inheritdoc/>
    public virtual void HandleSingleTouchCanceled(Touch touch) { }
}
