namespace Lotuswell.Platform.Engine;

/// <summary>
/// One channel of sound: its own clip (played, paused, stopped, looping or not) and one-shot effects
/// that overlap beside it.
/// </summary>
public sealed class AudioSource
{
    AudioClip? _clip;
    float _volume = 1, _pitch = 1;

    internal AudioSource(string name) => Name = name;

    public string Name { get; }

    /// <summary>The source's own clip; changing it stops what plays.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip)) return;
            if (_clip != null) Audio.Device.Stop(this);
            _clip = value;
            IsPaused = false;
        }
    }

    /// <summary>Whether the own clip starts over at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>The channel's volume; one-shots are scaled by it too.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Max(0, value); Audio.Device.SetVolume(this, _volume); }
    }

    /// <summary>Playback speed of the own clip (1 is normal).</summary>
    public float Pitch
    {
        get => _pitch;
        set { _pitch = value > 0 ? value : 1; Audio.Device.SetPitch(this, _pitch); }
    }

    /// <summary>True between <see cref="Pause"/> and the next play or stop.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Whether the own clip is sounding.</summary>
    public bool IsPlaying => _clip is { IsUnloaded: false } && Audio.Device.IsPlaying(this);

    /// <summary>Resumes a paused clip, else plays the clip from its start.</summary>
    public void Play()
    {
        if (_clip is not { IsUnloaded: false } clip) return;
        if (IsPaused)
        {
            IsPaused = false;
            Audio.Device.Resume(this);
            return;
        }
        Audio.Device.Play(this, clip, Loop, _volume, _pitch);
    }

    /// <summary>Holds the own clip where it is; only while it plays.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        IsPaused = true;
        Audio.Device.Pause(this);
    }

    /// <summary>Stops the own clip and every one-shot of this source.</summary>
    public void Stop()
    {
        IsPaused = false;
        Audio.Device.Stop(this);
    }

    /// <summary>Plays a clip once at this volume (times the channel's) beside the others.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        if (clip.IsUnloaded) return;
        Audio.Device.PlayOneShot(this, clip, _volume * Math.Max(0, volume), 1);
    }
}
