namespace Lotuswell.Platform.Engine;

/// <summary>
/// What a backend's audio does for the engine's sources. Volumes are the game's own (1 is normal, the
/// game asks for up to 3); a device that outputs sound maps them with <see cref="Audio.Gain"/>.
/// </summary>
public interface IAudioDevice
{
    /// <summary>False when no sound comes out (no device); everything still behaves.</summary>
    bool IsReady { get; }

    /// <summary>The listener's volume, 0 to 1.</summary>
    float MasterVolume { get; set; }

    /// <summary>Reads the clip's data; false when the file cannot be used.</summary>
    bool Load(AudioClip clip);

    /// <summary>Frees the clip's data; a clip still playing stops.</summary>
    void Unload(AudioClip clip);

    /// <summary>Plays the source's own clip from the start.</summary>
    void Play(AudioSource source, AudioClip clip, bool loop, float volume, float pitch);

    /// <summary>Plays a clip once beside whatever the source plays; one-shots overlap.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch);

    void Pause(AudioSource source);
    void Resume(AudioSource source);

    /// <summary>Stops the source's clip and its one-shots.</summary>
    void Stop(AudioSource source);

    /// <summary>Whether the source's own clip is playing (not paused, not ended).</summary>
    bool IsPlaying(AudioSource source);

    void SetVolume(AudioSource source, float volume);
    void SetPitch(AudioSource source, float pitch);

    /// <summary>Holds or releases all sound (the engine's audio pause).</summary>
    void SetPaused(bool paused);

    /// <summary>Once a frame: keeps streams fed and frees finished one-shots.</summary>
    void Update();

    /// <summary>Releases everything at exit.</summary>
    void Close();
}
