namespace Lotuswell.Platform.Engine;

/// <summary>
/// The engine's audio: clips by resource name and the device that plays them. Until a backend with
/// sound sets <see cref="Device"/>, a silent device keeps the same state, so the game behaves alike
/// with and without a sound card.
/// </summary>
public static class Audio
{
    /// <summary>The loudest volume the game asks for; a device scales by it so that never clips.</summary>
    public const float Headroom = 3f;

    static readonly string[] Extensions = [".wav", ".ogg", ".mp3"];
    static IAudioDevice _device = new SilentAudioDevice();
    static bool _paused;

    /// <summary>The device in use; the window backend sets its own.</summary>
    public static IAudioDevice Device
    {
        get => _device;
        set => _device = value ?? new SilentAudioDevice();
    }

    /// <summary>The engine's audio pause: while set, nothing sounds.</summary>
    public static bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            _device.SetPaused(value);
        }
    }

    /// <summary>A game volume (0 to <see cref="Headroom"/>) as a device gain in [0, 1].</summary>
    public static float Gain(float volume) => Math.Clamp(volume, 0, Headroom) / Headroom;

    /// <summary>The file of a sound resource: the name as given, else with .wav, .ogg or .mp3.</summary>
    public static string? PathOf(string resourceName)
    {
        if (Path.HasExtension(resourceName) && Resources.Exists(resourceName)) return Resources.PathOf(resourceName);
        foreach (var ext in Extensions)
            if (Resources.Exists(resourceName + ext)) return Resources.PathOf(resourceName + ext);
        return null;
    }

    /// <summary>Loads a sound resource; null when it is not shipped or cannot be read.</summary>
    public static AudioClip? LoadClip(string resourceName)
    {
        var path = PathOf(resourceName);
        if (path == null) return null;
        var clip = new AudioClip(resourceName, path);
        if (_device.Load(clip)) return clip;
        Log.Warning($"audio: {resourceName} ({path}) could not be read");
        return null;
    }

    /// <summary>Releases a clip; it stops where it plays.</summary>
    public static void Unload(AudioClip? clip)
    {
        if (clip == null || clip.IsUnloaded) return;
        _device.Unload(clip);
        clip.IsUnloaded = true;
        clip.DeviceData = null;
    }

    /// <summary>Called once a frame by the backend.</summary>
    public static void Update() => _device.Update();

    /// <summary>A silent device and no pause; used between tests.</summary>
    public static void Reset()
    {
        _device = new SilentAudioDevice();
        _paused = false;
    }
}
