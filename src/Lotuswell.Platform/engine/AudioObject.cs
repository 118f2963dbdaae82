namespace Lotuswell.Platform.Engine;

/// <summary>A named holder of audio sources and a listener (the object a sound service keeps its channels on).</summary>
public sealed class AudioObject(string name)
{
    readonly List<AudioSource> _sources = new();

    public string Name { get; } = name;

    /// <summary>The sources in the order they were added.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The listener, once added.</summary>
    public AudioListener? Listener { get; private set; }

    public AudioSource AddSource()
    {
        var source = new AudioSource($"{Name}/{_sources.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        _sources.Add(source);
        return source;
    }

    public AudioListener AddListener() => Listener ??= new AudioListener();
}
