using Lotuswell.Platform.Engine;

namespace Lotuswell.UI;

/// <summary>
/// The game's one audio service: short effects, one looping music clip and one looping background
/// loop on three engine audio sources, mute flags kept across runs, and a cache of effect clips.
/// </summary>
public static class VHSoundManager
{
    const string SfxMutedKey = "VHSoundManager_IsSFXMuted";
    const string MusicMutedKey = "VHSoundManager_IsMusicMuted";
    const string CurTrackKey = "VHSoundManager_CurTrack";

    static string _resourcePrefix = "Audio/";
    static int _numTracks = 3;
    static int _curTrack;
    static AudioObject? _gameObject;
    static AudioSource? _soundSource;
    static AudioSource? _loopSource;
    static AudioSource? _musicSource;
    static AudioListener? _listener;
    static Dictionary<string, AudioClip?> _soundClips = new();
    static Dictionary<string, long> _durations = new();
    static Dictionary<string, long> _lastPlay = new();
    static AudioClip? _currentLoopClip;
    static AudioClip? _currentMusicClip;
    static string _currentMusicName = "";
    static string _currentLoopName = "";
    static float _volume = 1;
    static bool _sfxMuted;
    static bool _musicMuted;

    /// <summary>Makes the channels once and reads the stored mute flags and track.</summary>
    public static void Init()
    {
        if (_soundSource != null) return;
        _gameObject = new AudioObject("VHSoundManager");
        _musicSource = _gameObject.AddSource();
        _loopSource = _gameObject.AddSource();
        _soundSource = _gameObject.AddSource();
        _listener = _gameObject.AddListener();
        if (Preferences.HasKey(SfxMutedKey)) _sfxMuted = Preferences.GetInt(SfxMutedKey) == 1;
        if (Preferences.HasKey(MusicMutedKey)) _musicMuted = Preferences.GetInt(MusicMutedKey) == 1;
        if (Preferences.HasKey(CurTrackKey)) _curTrack = Preferences.GetInt(CurTrackKey);
    }

    public static void PlaySound(string resourceName) => PlaySound(resourceName, 1f);

    /// <summary>Plays an effect once; effects overlap and do not interrupt one another.</summary>
    public static void PlaySound(string resourceName, float volume)
    {
        if (_sfxMuted) return;
        if (_soundSource == null) Init();
        var path = _resourcePrefix + resourceName;
        if (!_soundClips.TryGetValue(path, out var clip))
        {
            // A name with no resource is remembered as such, so it is looked up only once.
            clip = Audio.LoadClip(path);
            _soundClips[path] = clip;
        }
        if (clip != null) _soundSource!.PlayOneShot(clip, volume);
    }

    public static void PlayMusic(string resourceName) => PlayMusic(resourceName, 1f);

    /// <summary>Replaces the music with this clip, looping; a missing resource leaves the music silent.</summary>
    public static void PlayMusic(string resourceName, float volume)
    {
        if (_musicMuted) return;
        if (_musicSource == null) Init();
        (_currentMusicClip, _currentMusicName) = Replace(_musicSource!, _currentMusicClip, resourceName, volume);
    }

    /// <summary>Plays the music source again (resumes a paused clip).</summary>
    public static void PlayMusic() => _musicSource?.Play();

    public static void StopMusic() => _musicSource?.Stop();

    public static void PauseMusic()
    {
        if (_musicSource is { IsPlaying: true }) _musicSource.Pause();
    }

    public static bool IsPlayingMusic() => _musicSource is { IsPlaying: true };

    /// <summary>Sets the music's playback speed (pitch) while it plays.</summary>
    public static void SetMusicSpeed(float speed)
    {
        if (_musicSource is { IsPlaying: true }) _musicSource.Pitch = speed;
    }

    /// <summary>Plays "track_" + index at 0.75; −1 means the current track. The index is stored.</summary>
    public static void PlayMusicTrack(int index)
    {
        if (_musicMuted) return;
        if (_musicSource == null) Init();
        if (index == -1) index = _curTrack;
        _curTrack = index;
        Preferences.SetInt(CurTrackKey, index);
        PlayMusic("track_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.75f);
    }

    /// <summary>Moves on to the next numbered track when a non-looping one has ended.</summary>
    public static void CheckTrackComplete()
    {
        if (_musicMuted || _musicSource?.Clip == null) return;
        if (_musicSource.Loop || _musicSource.IsPlaying) return;
        _curTrack = (_curTrack + 1) % _numTracks;
        PlayMusicTrack(_curTrack);
    }

    public static void PlayLoop(string resourceName) => PlayLoop(resourceName, 1f);

    /// <summary>Like <see cref="PlayMusic(string, float)"/> on the loop channel, governed by the effects flag.</summary>
    public static void PlayLoop(string resourceName, float volume)
    {
        if (_sfxMuted) return;
        if (_loopSource == null) Init();
        (_currentLoopClip, _currentLoopName) = Replace(_loopSource!, _currentLoopClip, resourceName, volume);
    }

    /// <summary>Resumes the loop when effects are not muted.</summary>
    public static void PlayLoop()
    {
        if (!_sfxMuted) _loopSource?.Play();
    }

    public static void StopLoop() => _loopSource?.Stop();

    public static void PauseLoop()
    {
        if (_loopSource is { IsPlaying: true }) _loopSource.Pause();
    }

    public static bool IsPlayingLoop() => _loopSource is { IsPlaying: true };

    public static void SetLoopSpeed(float speed)
    {
        if (_loopSource is { IsPlaying: true }) _loopSource.Pitch = speed;
    }

    /// <summary>Stops every effect now sounding.</summary>
    public static void StopSounds() => _soundSource?.Stop();

    /// <summary>Releases every cached effect clip.</summary>
    public static void UnloadAllSounds()
    {
        foreach (var clip in _soundClips.Values) Audio.Unload(clip);
        _soundClips.Clear();
    }

    /// <summary>Releases the cached effects and the current music clip.</summary>
    public static void UnloadAllSoundsAndMusic()
    {
        UnloadAllSounds();
        _musicSource?.Stop();
        Audio.Unload(_currentMusicClip);
        _currentMusicClip = null;
    }

    /// <summary>Master volume; 0 reaches the listener while the engine's audio is paused.</summary>
    public static float volume
    {
        get => _listener?.Volume ?? _volume;
        set
        {
            _volume = value;
            if (_soundSource == null) Init();
            _listener!.Volume = Audio.Paused ? 0 : value;
        }
    }

    /// <summary>The effects flag; muting stops the effects now sounding. Stored at once.</summary>
    public static bool isSFXMuted
    {
        get => _sfxMuted;
        set
        {
            _sfxMuted = value;
            if (value) _soundSource?.Stop();
            Preferences.SetInt(SfxMutedKey, value ? 1 : 0);
        }
    }

    /// <summary>The music flag; muting pauses the music, unmuting plays it again. Stored at once.</summary>
    public static bool isMusicMuted
    {
        get => _musicMuted;
        set
        {
            _musicMuted = value;
            if (value) _musicSource?.Pause();
            else _musicSource?.Play();
            Preferences.SetInt(MusicMutedKey, value ? 1 : 0);
        }
    }

    /// <summary>Name of the music now set, without the prefix ("" when none).</summary>
    internal static string CurrentMusicName => _currentMusicName;

    internal static string CurrentLoopName => _currentLoopName;

    internal static int CurTrack => _curTrack;

    internal static int CachedClipCount => _soundClips.Count;

    static (AudioClip?, string) Replace(AudioSource source, AudioClip? previous, string resourceName, float volume)
    {
        source.Stop();
        source.Clip = null;
        Audio.Unload(previous);
        var clip = Audio.LoadClip(_resourcePrefix + resourceName);
        source.Clip = clip;
        source.Loop = true;
        source.Volume = volume;
        source.Play();
        return (clip, resourceName);
    }

    /// <summary>Back to a first use: no channels, no cache, flags cleared; used between tests.</summary>
    internal static void Reset()
    {
        UnloadAllSounds();
        Audio.Unload(_currentMusicClip);
        Audio.Unload(_currentLoopClip);
        _curTrack = 0;
        _gameObject = null;
        _soundSource = _loopSource = _musicSource = null;
        _listener = null;
        _soundClips = new();
        _durations = new();
        _lastPlay = new();
        _currentLoopClip = _currentMusicClip = null;
        _currentMusicName = _currentLoopName = "";
        _volume = 1;
        _sfxMuted = _musicMuted = false;
        _ = _durations.Count + _lastPlay.Count + _numTracks;
    }
}
