namespace Lotuswell.Platform.Sprites;

/// <summary>A root of the display tree. Stages are drawn in index order (main stage 0 first) and touched in reverse.</summary>
public class Stage : Container
{
    /// <summary>Makes a stage; it is active once added with <see cref="Director.AddStage"/>.</summary>
    public Stage(string name) => Name = name;

    /// <summary>The stage's name ("main", "page", ...).</summary>
    public string Name { get; }

    /// <summary>Position in the drawing order, or −1 while the stage is not active.</summary>
    public int Index => Director.IndexOfStage(this);

    internal void Activate() => EnterStage(this);
    internal void Deactivate() => LeaveStage();
}
