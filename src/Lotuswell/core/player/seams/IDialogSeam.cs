namespace Lotuswell.Core;

/// <summary>What the player state asks of the dialog queue.</summary>
public interface IDialogSeam
{
    /// <summary>Queues a one-button "Continue" dialog.</summary>
    void Dlg(string message);

    /// <summary>Queues, at the end of the queue, the level-up dialog with its single "Continue" caption and the row of breed icons.</summary>
    void LevelUp(string message, IReadOnlyList<LevelUpIcon> icons);
}
