namespace Lotuswell.Platform.Engine;

/// <summary>A sound loaded by resource name ("Audio/coins"); the audio device keeps its data.</summary>
public sealed class AudioClip
{
    internal AudioClip(string name, string path)
    {
        Name = name;
        Path = path;
    }

    /// <summary>The resource name it was loaded by.</summary>
    public string Name { get; }

    /// <summary>The file it was read from.</summary>
    public string Path { get; }

    /// <summary>True once released; a released clip no longer plays.</summary>
    public bool IsUnloaded { get; internal set; }

    /// <summary>The device's own data for this clip.</summary>
    internal object? DeviceData { get; set; }

    public override string ToString() => Name;
}
