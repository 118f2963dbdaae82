namespace Lotuswell.Core;

/// <summary>A member the JSON reader could not read; a handler sets <see cref="Handled"/> to go on with the next.</summary>
public sealed class JsonReadErrorArgs(string path) : EventArgs
{
    public string Path { get; } = path;
    public bool Handled { get; set; }
}
