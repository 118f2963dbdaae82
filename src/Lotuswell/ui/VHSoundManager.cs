using Lotuswell.Platform.Engine;

namespace Lotuswell.UI;

/// <summary>
/// The game's one audio service: short effects, one looping music clip and one looping background
/// loop on three engine audio sources, mute flags kept across runs, and a cache of effect clips.
/// </summary>
public static class VHSoundManager
{
    public const string SfxMutedKey = "VHSoundManager_IsSFXMuted";
    const string MusicMutedKey = "VHSoundManager_IsMusicMuted";
    const string CurTrackKey = "VHSoundManager_CurTrack";

    const string _resourcePrefix = "Audio/";
    const int _numTracks = 3;

    static SoundState S => ScreenState.Current.sound;

    /// <summary>Makes the channels once and reads the stored mute flags and track.</summary>
    public static void Init()
    {
        if (S.soundSource != null) return;
        S.gameObject = new AudioObject("VHSoundManager");
        S.musicSource = S.gameObject.AddSource();
        S.loopSource = S.gameObject.AddSource();
        S.soundSource = S.gameObject.AddSource();
        S.listener = S.gameObject.AddListener();
        if (Preferences.HasKey(SfxMutedKey)) S.sfxMuted = Preferences.GetInt(SfxMutedKey) == 1;
        if (Preferences.HasKey(MusicMutedKey)) S.musicMuted = Preferences.GetInt(MusicMutedKey) == 1;
        if (Preferences.HasKey(CurTrackKey)) S.curTrack = Preferences.GetInt(CurTrackKey);
    }

    public static void PlaySound(string resourceName) => PlaySound(resourceName, 1f);

    /// <summary>Plays an effect once; effects overlap and do not interrupt one another.</summary>
    public static void PlaySound(string resourceName, float volume)
    {
        if (S.sfxMuted) return;
        if (S.soundSource == null) Init();
        // Kept by the name played, so a hop's landing makes no path string; a name with no resource is
        // remembered as such, so it is looked up only once.
        if (!S.soundClips.TryGetValue(resourceName, out var clip))
        {
            clip = Audio.LoadClip(_resourcePrefix + resourceName);
            S.soundClips[resourceName] = clip;
        }
        if (clip != null) S.soundSource!.PlayOneShot(clip, volume);
    }

    public static void PlayMusic(string resourceName) => PlayMusic(resourceName, 1f);

    /// <summary>Replaces the music with this clip, looping; a missing resource leaves the music silent.</summary>
    public static void PlayMusic(string resourceName, float volume)
    {
        if (S.musicMuted) return;
        if (S.musicSource == null) Init();
        (S.currentMusicClip, S.currentMusicName) = Replace(S.musicSource!, S.currentMusicClip, resourceName, volume);
    }

    /// <summary>Plays the music source again (resumes a paused clip).</summary>
    public static void PlayMusic() => S.musicSource?.Play();

    public static void StopMusic() => S.musicSource?.Stop();

    public static void PauseMusic()
    {
        if (S.musicSource is { IsPlaying: true }) S.musicSource.Pause();
    }

    public static bool IsPlayingMusic() => S.musicSource is { IsPlaying: true };

    /// <summary>Sets the music's playback speed (pitch) while it plays.</summary>
    public static void SetMusicSpeed(float speed)
    {
        if (S.musicSource is { IsPlaying: true }) S.musicSource.Pitch = speed;
    }

    /// <summary>Plays "track_" + index at 0.75; −1 means the current track. The index is stored.</summary>
    public static void PlayMusicTrack(int index)
    {
        if (S.musicMuted) return;
        if (S.musicSource == null) Init();
        if (index == -1) index = S.curTrack;
        S.curTrack = index;
        Preferences.SetInt(CurTrackKey, index);
        PlayMusic("track_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.75f);
    }

    /// <summary>Moves on to the next numbered track when a non-looping one has ended.</summary>
    public static void CheckTrackComplete()
    {
        if (S.musicMuted || S.musicSource?.Clip == null) return;
        if (S.musicSource.Loop || S.musicSource.IsPlaying) return;
        S.curTrack = (S.curTrack + 1) % _numTracks;
        PlayMusicTrack(S.curTrack);
    }

    public static void PlayLoop(string resourceName) => PlayLoop(resourceName, 1f);

    /// <summary>Like <see cref="PlayMusic(string, float)"/> on the loop channel, governed by the effects flag.</summary>
    public static void PlayLoop(string resourceName, float volume)
    {
        if (S.sfxMuted) return;
        if (S.loopSource == null) Init();
        (S.currentLoopClip, S.currentLoopName) = Replace(S.loopSource!, S.currentLoopClip, resourceName, volume);
    }

    /// <summary>Resumes the loop when effects are not muted.</summary>
    public static void PlayLoop()
    {
        if (!S.sfxMuted) S.loopSource?.Play();
    }

    public static void StopLoop() => S.loopSource?.Stop();

    public static void PauseLoop()
    {
        if (S.loopSource is { IsPlaying: true }) S.loopSource.Pause();
    }

    public static bool IsPlayingLoop() => S.loopSource is { IsPlaying: true };

    public static void SetLoopSpeed(float speed)
    {
        if (S.loopSource is { IsPlaying: true }) S.loopSource.Pitch = speed;
    }

    /// <summary>Stops every effect now sounding.</summary>
    public static void StopSounds() => S.soundSource?.Stop();

    /// <summary>Releases every cached effect clip.</summary>
    public static void UnloadAllSounds()
    {
        foreach (var clip in S.soundClips.Values) Audio.Unload(clip);
        S.soundClips.Clear();
    }

    /// <summary>Releases the cached effects and the current music clip.</summary>
    public static void UnloadAllSoundsAndMusic()
    {
        UnloadAllSounds();
        S.musicSource?.Stop();
        Audio.Unload(S.currentMusicClip);
        S.currentMusicClip = null;
    }

    /// <summary>Master volume; 0 reaches the listener while the engine's audio is paused.</summary>
    public static float volume
    {
        get => S.listener?.Volume ?? S.volume;
        set
        {
            S.volume = value;
            if (S.soundSource == null) Init();
            S.listener!.Volume = Audio.Paused ? 0 : value;
        }
    }

    /// <summary>The effects flag; muting stops the effects now sounding. Stored at once.</summary>
    public static bool isSFXMuted
    {
        get => S.sfxMuted;
        set
        {
            S.sfxMuted = value;
            if (value) S.soundSource?.Stop();
            Preferences.SetInt(SfxMutedKey, value ? 1 : 0);
        }
    }

    /// <summary>The music flag; muting pauses the music, unmuting plays it again. Stored at once.</summary>
    public static bool isMusicMuted
    {
        get => S.musicMuted;
        set
        {
            S.musicMuted = value;
            if (value) S.musicSource?.Pause();
            else S.musicSource?.Play();
            Preferences.SetInt(MusicMutedKey, value ? 1 : 0);
        }
    }

    /// <summary>Name of the music now set, without the prefix ("" when none).</summary>
    internal static string CurrentMusicName => S.currentMusicName;

    internal static string CurrentLoopName => S.currentLoopName;

    internal static int CurTrack => S.curTrack;

    internal static int CachedClipCount => S.soundClips.Count;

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
}
