using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Game;

/// <summary>
/// Shows the rules' messages, questions and level-ups on the dialog queue. Until the font and the queue
/// exist (a damaged save is told from inside the player's start) they wait, in order, and are shown
/// once <see cref="Release"/> runs.
/// </summary>
internal sealed class RulesDialogs
{
    List<Action>? _held = new();

    public void Message(string text) => Show(() => LWDialogQueue.Dlg(text));

    public void Question(string message, string captions, Action<int> onButton) => Show(() =>
    {
        var dialog = new LWDialog(message, captions, false, false);
        dialog.SignalSelection += d => onButton(d.buttonIdx);
        LWDialogQueue.addDialog(dialog, false);
    });

    /// <summary>The level-up dialog with its single "Continue" caption and the row of breed icons.</summary>
    public void LevelUp(string message, IReadOnlyList<LevelUpIcon> icons) => Show(() =>
    {
        var dialog = new LWDialog(message, "Continue", false, false);
        if (icons.Count > 0)
        {
            var row = new Container();
            try
            {
                foreach (var icon in icons)
                {
                    ImageManager.instance?.loadFrogImageIfNeeded(icon.Dna.patternId);
                    row.AddChild(new FrogNode(icon.Dna) { X = icon.X, Rotation = 0 });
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
    });

    /// <summary>Shows what waited; from now on dialogs show at once.</summary>
    public void Release()
    {
        var held = _held;
        _held = null;
        if (held != null) foreach (var show in held) show();
    }

    void Show(Action show)
    {
        if (_held != null) _held.Add(show);
        else show();
    }
}
