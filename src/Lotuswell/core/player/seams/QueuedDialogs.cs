using Lotuswell.UI;

namespace Lotuswell.Core;

/// <summary>The player's dialogs on the game's dialog queue.</summary>
public sealed class QueuedDialogs : IDialogSeam
{
    /// <summary>Makes the on-screen icon of a breed for the level-up dialog; none until the frog node exists.</summary>
    public static Func<LWDNA, Lotuswell.Platform.Sprites.Node>? MakeBreedIcon { get; set; }

    public void Dlg(string message) => LWDialogQueue.Dlg(message);

    public void LevelUp(string message, IReadOnlyList<LevelUpIcon> icons)
    {
        var dialog = new LWDialog(message, "Continue", false, false);
        if (MakeBreedIcon is { } make && icons.Count > 0)
        {
            var row = new Lotuswell.Platform.Sprites.Container();
            foreach (var icon in icons)
            {
                var node = make(icon.Dna);
                node.X = icon.X;
                node.Rotation = 0;
                row.AddChild(node);
            }
            dialog.AddIcon(row);
        }
        LWDialogQueue.addDialog(dialog, false);
    }
}
