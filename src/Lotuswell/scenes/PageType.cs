namespace Lotuswell.Scenes;

/// <summary>The scenes a loading page can build.</summary>
public enum PageType
{
    Tank = 0,
    Pond = 1,
    Friend = 2,
    Race = 3,
    TZPuzzle = 4,
    LWPuzzle = 5,
}
