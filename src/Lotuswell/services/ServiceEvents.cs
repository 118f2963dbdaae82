namespace Lotuswell.Services;

/// <summary>What the outside services ask of the screen; the controller wires it to the dialog queue.</summary>
public sealed class ServiceEvents
{
    /// <summary>A dialog with a message and a comma-separated caption list; the handler gets the pressed index.</summary>
    public event Action<string, string, Action<int>>? Question;

    internal void RaiseQuestion(string message, string captions, Action<int> onButton)
    {
        if (Question == null) Lotuswell.Platform.Engine.Log.Warning("services: a dialog with nobody to show it: " + message);
        Question?.Invoke(message, captions, onButton);
    }
}
