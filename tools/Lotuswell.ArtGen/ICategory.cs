namespace Lotuswell.ArtGen;

/// <summary>One group of assets (frogs, scenery, gui, sound, ...). Found by reflection: any public
/// non-abstract class with a parameterless constructor that implements this is drawn.</summary>
public interface ICategory
{
    /// <summary>Short lower-case name used on the command line ("frogs", "gui").</summary>
    string Name { get; }

    /// <summary>Queues this category's images, sounds and files on the writer. Runs on one thread;
    /// the queued drawing jobs then run in parallel, so each job must only touch its own state.</summary>
    void Draw(AssetWriter w);
}
