using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Core;

/// <summary>
/// The player's dialogs on the game's dialog queue. Without the dialog images (a run with no framework
/// started) the message goes to the log instead, so the player state never fails for want of a screen.
/// </summary>
public sealed class QueuedDialogs : IDialogSeam
{
    /// <summary>Makes the on-screen icon of a breed for the level-up dialog: its pattern image loaded, a frog drawn.</summary>
    public static Func<LWDNA, Node>? MakeBreedIcon { get; set; } = code =>
    {
        ImageManager.instance?.loadFrogImageIfNeeded(code.patternId);
        return new Frog(code);
    };

    public void Dlg(string message)
    {
        try { LWDialogQueue.Dlg(message); }
        catch (FrameworkException) { Unshown(message); }
    }

    public void LevelUp(string message, IReadOnlyList<LevelUpIcon> icons)
    {
        LWDialog dialog;
        try { dialog = new LWDialog(message, "Continue", false, false); }
        catch (FrameworkException)
        {
            Unshown(message);
            return;
        }
        if (MakeBreedIcon is { } make && icons.Count > 0)
        {
            var row = new Container();
            try
            {
                foreach (var icon in icons)
                {
                    var node = make(icon.Dna);
                    node.X = icon.X;
                    node.Rotation = 0;
                    row.AddChild(node);
                }
                dialog.AddIcon(row);
            }
            catch (FrameworkException e)
            {
                // A missing frog image costs the icons, never the message.
                Log.Warning("level-up icons not drawn: " + e.Message);
            }
        }
        LWDialogQueue.addDialog(dialog, false);
    }

    static void Unshown(string message) => Log.Warning("dialog not shown (no dialog images loaded): " + message.Replace('\n', ' '));
}
