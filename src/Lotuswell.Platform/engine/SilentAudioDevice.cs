namespace Lotuswell.Platform.Engine;

/// <summary>
/// The audio device where no sound comes out (headless, no sound card). It keeps what would play, so
/// sources report the same state as with sound, and records what was started for tests.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    const int HistoryLimit = 4096;

    readonly Dictionary<AudioSource, (AudioClip Clip, bool Loop, bool Paused)> _playing = new();
    readonly List<Played> _history = new();

    /// <summary>One clip started: on which source, at which volume, looping, and whether as a one-shot.</summary>
    public readonly record struct Played(string Source, string Clip, float Volume, bool Loop, bool OneShot);

    public bool IsReady => false;

    public float MasterVolume { get; set; } = 1;

    /// <summary>True while the engine's audio pause holds.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The latest starts, oldest first (at least the latest 4096 kept, at most twice that).</summary>
    public IReadOnlyList<Played> History => _history;

    /// <summary>How many starts there have been in all, including those no longer in <see cref="History"/>.</summary>
    public long Started { get; private set; }

    /// <summary>Every clip loaded and not yet released.</summary>
    public HashSet<AudioClip> Loaded { get; } = new();

    public bool Load(AudioClip clip)
    {
        if (!File.Exists(clip.Path)) return false;
        Loaded.Add(clip);
        return true;
    }

    public void Unload(AudioClip clip)
    {
        Loaded.Remove(clip);
        foreach (var s in _playing.Where(p => ReferenceEquals(p.Value.Clip, clip)).Select(p => p.Key).ToList()) _playing.Remove(s);
    }

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume, float pitch)
    {
        _playing[source] = (clip, loop, false);
        Record(new Played(source.Name, clip.Name, volume, loop, false));
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch) =>
        Record(new Played(source.Name, clip.Name, volume, false, true));

    public void Pause(AudioSource source)
    {
        if (_playing.TryGetValue(source, out var p)) _playing[source] = p with { Paused = true };
    }

    public void Resume(AudioSource source)
    {
        if (_playing.TryGetValue(source, out var p)) _playing[source] = p with { Paused = false };
    }

    public void Stop(AudioSource source) => _playing.Remove(source);

    public bool IsPlaying(AudioSource source) => _playing.TryGetValue(source, out var p) && !p.Paused;

    public void SetVolume(AudioSource source, float volume) { }
    public void SetPitch(AudioSource source, float pitch) { }
    public void SetPaused(bool paused) => IsPaused = paused;
    public void Update() { }

    public void Close()
    {
        _playing.Clear();
        Loaded.Clear();
    }

    void Record(Played played)
    {
        // Old starts go a batch at a time, so a long run does not shift the whole list at every sound.
        if (_history.Count == 2 * HistoryLimit) _history.RemoveRange(0, HistoryLimit);
        _history.Add(played);
        Started++;
    }
}
