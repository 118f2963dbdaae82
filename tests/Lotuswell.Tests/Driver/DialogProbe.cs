using Lotuswell.UI;

namespace Lotuswell.Tests.Driver;

/// <summary>The shown dialog as a player sees it: its message, its captions, its buttons to press.</summary>
public sealed class DialogProbe
{
    readonly IDriverHands _driver;

    internal DialogProbe(IDriverHands driver) => _driver = driver;

    /// <summary>The shown dialog, or null.</summary>
    public LWDialog? Current => LWDialogQueue.currentDialog();

    /// <summary>Whether a dialog is shown.</summary>
    public bool IsShown => Current != null;

    /// <summary>The shown dialog's message as the caller gave it.</summary>
    public string Message => Shown.messageText;

    /// <summary>The shown dialog's message as displayed, wrapped into lines.</summary>
    public IReadOnlyList<string> Lines => Shown.messageLabel.text.Split('\n');

    /// <summary>The captions of the shown dialog's buttons in index order, then "Cancel" when it has one.</summary>
    public IReadOnlyList<string> Captions
    {
        get
        {
            var d = Shown;
            var list = d.buttons.Select(b => b.label?.text ?? "").ToList();
            if (d.cancelButton is { } c) list.Add(c.label?.text ?? "");
            return list;
        }
    }

    /// <summary>The waiting dialogs' messages.</summary>
    public IReadOnlyList<string> Waiting => LWDialogQueue.dialogs.Select(d => d.messageText).ToList();

    /// <summary>
    /// Taps button <paramref name="index"/> (2 is Cancel) once the pop-in has finished, then lets the fade-out
    /// run so that the next dialog, if any, is up.
    /// </summary>
    public void Press(int index)
    {
        var d = Shown;
        _driver.SettleDialog();
        var button = index == 2 && d.cancelButton != null ? d.cancelButton : d.ButtonAtIndex(index)
            ?? throw new InvalidOperationException($"The dialog \"{d.messageText}\" has no button {index}.");
        _driver.Tap(button);
        _driver.Frames(12);
    }

    /// <summary>Taps the button with that caption.</summary>
    public void Press(string caption)
    {
        var captions = Captions;
        int i = captions.ToList().IndexOf(caption);
        if (i < 0) throw new InvalidOperationException($"No caption \"{caption}\" among: {string.Join(", ", captions)}");
        Press(Shown.cancelButton != null && i == captions.Count - 1 ? 2 : i);
    }

    LWDialog Shown => Current ?? throw new InvalidOperationException("No dialog is shown.");
}
