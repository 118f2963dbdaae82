using Lotuswell.Game;
using Lotuswell.Core;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

/// <summary>
/// Stands in for a scene that is not built yet (the race, the puzzles): the loading page
/// would otherwise wait on it for ever. It says so and takes the player back to the habitat.
/// </summary>
public sealed class UnbuiltScenePage : LWPage
{
    readonly string _message;

    /// <summary>A page for the scene described by <paramref name="what"/> ("The pond").</summary>
    public UnbuiltScenePage(string what, string name)
    {
        Name = name;
        _message = what + " is not open yet. Your frog is back in its habitat.";
        addMenuBackground(true, 0, false);
    }

    /// <inheritdoc />
    public override void Start()
    {
        var dlg = new LWDialog(_message, "Continue", false, false);
        dlg.SignalSelection += _ => LWGame.viewTank((uint)Player.viewingTank);
        LWDialogQueue.addDialog(dlg, false);
    }

    /// <summary>What each unbuilt scene is called in its message, or null for a scene that exists.</summary>
    public static UnbuiltScenePage? For(PageType type) => type switch
    {
        PageType.Race => new UnbuiltScenePage("The race", "race"),
        PageType.TZPuzzle => new UnbuiltScenePage("The search", "search"),
        PageType.LWPuzzle => new UnbuiltScenePage("The puzzle", "puzzle"),
        _ => null,
    };
}
