namespace Lotuswell.Menus;

// The frog activities the analytics events name.
public partial class GameList
{
    /// <summary>An activity a frog is sent on.</summary>
    public enum MinigameType
    {
        Pond = 0,
        Race = 1,
        Search = 2,
        Puzzle = 3,
    }

    /// <summary>The display and analytics name of an activity; empty text for any other value.</summary>
    public static string GetMinigameName(MinigameType game) => game switch
    {
        MinigameType.Pond => "Pond",
        MinigameType.Race => "Race",
        MinigameType.Search => "Search",
        MinigameType.Puzzle => "Puzzle",
        _ => "",
    };
}
