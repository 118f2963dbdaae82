/*
 * Plays the game's audio through Raylib, keeping one channel per source, made on its first play,
 * with at most one music stream and a list of one-shots. Load hangs a ClipData on the clip, and
 * SoundOf fills it with the decoded sound that one-shots borrow through aliases. Update has to run
 * each frame, since it feeds the streams and frees finished aliases. A source's own pause and the
 * device-wide pause are held separately, so lifting the second leaves the first in force.
 */
using Lotuswell.Platform.Engine;
using Raylib_cs;

namespace Lotuswell.Platform.Backends;

/// <summary>
/// The engine's audio on Raylib: a source's own clip is a music stream (looped by Raylib, fed once a
/// frame); one-shots are sound aliases of a clip's one loaded sound, so the same effect can overlap
/// itself. Volumes are mapped through <see cref="Audio.Gain"/> so the loudest the game asks for is full
/// scale and nothing clips.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    const int MaxOneShots = 32;

    /// <summary>
    /// Kept in the clip's DeviceData; while that is null, SoundOf gives null and one-shots of the
    /// clip are skipped.
    /// </summary>
    sealed class ClipData
    {
        public Sound? Sound;
        /// <summary>
        /// Remembers a failed decode, so later plays neither read the file nor log the warning
        /// again.
        /// </summary>
        public bool SoundFailed;
    }

    sealed class Channel
    {
        public Music? Music;
        public AudioClip? Clip;
        /// <summary>
        /// Set by the source's own Pause only; SetPaused reads it to know which streams to leave
        /// alone.
        /// </summary>
        public bool Paused;
        public float Volume = 1, Pitch = 1;
        /// <summary>
        /// Oldest first, because new ones are appended; the clip is kept beside its alias so Unload
        /// can find it.
        /// </summary>
        public readonly List<(Sound Alias, AudioClip Clip)> OneShots = new();
    }

    readonly Dictionary<AudioSource, Channel> _channels = new();
    float _master = 1;
    bool _paused;

    public bool IsReady => true;

    public float MasterVolume
    {
        get => _master;
        // During a device-wide pause the new value is only stored; SetPaused(false) puts it into
        // effect.
        set { _master = Math.Clamp(value, 0, 1); Raylib.SetMasterVolume(_paused ? 0 : _master); }
    }

    public bool Load(AudioClip clip)
    {
        if (!File.Exists(clip.Path)) return false;
        clip.DeviceData = new ClipData();
        // Effects are read whole now so the first play is immediate; music streams open when played.
        if (Path.GetExtension(clip.Path) == ".wav") return SoundOf(clip) != null;
        // The extension test is case-sensitive, so ".WAV" also ends here, and a file that cannot
        // be decoded shows only when played.
        return true;
    }

    public void Unload(AudioClip clip)
    {
        foreach (var ch in _channels.Values)
        {
            if (ReferenceEquals(ch.Clip, clip)) CloseMusic(ch);
            // Aliases share the clip's samples: they go before the sound does.
            ch.OneShots.RemoveAll(o =>
            {
                if (!ReferenceEquals(o.Clip, clip)) return false;
                Raylib.StopSound(o.Alias);
                Raylib.UnloadSoundAlias(o.Alias);
                return true;
            });
        }
        // Matches only if a one-shot or Load decoded the clip; one that was only streamed has no
        // sound to free.
        if (clip.DeviceData is ClipData { Sound: { } sound }) Raylib.UnloadSound(sound);
        clip.DeviceData = null;
    }

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume, float pitch)
    {
        var ch = ChannelOf(source);
        // The old music goes first, so a clip that fails to load leaves the source without music.
        CloseMusic(ch);
        var music = Raylib.LoadMusicStream(clip.Path);
        if (!Raylib.IsMusicValid(music))
        {
            Log.Warning($"audio: {clip.Name} could not be streamed");
            return;
        }
        music.Looping = loop;
        ch.Music = music;
        ch.Clip = clip;
        ch.Paused = false;
        ch.Volume = volume;
        ch.Pitch = pitch;
        Raylib.SetMusicVolume(music, Audio.Gain(volume));
        Raylib.SetMusicPitch(music, pitch);
        Raylib.PlayMusicStream(music);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch)
    {
        if (SoundOf(clip) is not { } sound) return;
        var ch = ChannelOf(source);
        // Finished aliases go first so that only sounding ones count: with 32 still playing, the
        // 33rd stops the one at index 0.
        FreeFinished(ch);
        if (ch.OneShots.Count >= MaxOneShots)
        {
            // Too many at once: the oldest gives way.
            Raylib.StopSound(ch.OneShots[0].Alias);
            Raylib.UnloadSoundAlias(ch.OneShots[0].Alias);
            ch.OneShots.RemoveAt(0);
        }
        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, Audio.Gain(volume));
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.PlaySound(alias);
        ch.OneShots.Add((alias, clip));
    }

    /// <summary>
    /// Holds the music only; one-shots of the source play on.
    /// </summary>
    public void Pause(AudioSource source)
    {
        if (!_channels.TryGetValue(source, out var ch) || ch.Music is not { } m) return;
        ch.Paused = true;
        Raylib.PauseMusicStream(m);
    }

    public void Resume(AudioSource source)
    {
        if (!_channels.TryGetValue(source, out var ch) || ch.Music is not { } m) return;
        ch.Paused = false;
        Raylib.ResumeMusicStream(m);
    }

    public void Stop(AudioSource source)
    {
        if (!_channels.TryGetValue(source, out var ch)) return;
        CloseMusic(ch);
        foreach (var (a, _) in ch.OneShots) { Raylib.StopSound(a); Raylib.UnloadSoundAlias(a); }
        ch.OneShots.Clear();
    }

    /// <summary>
    /// Judges the music alone: a source with only one-shots sounding gives false.
    /// </summary>
    public bool IsPlaying(AudioSource source) =>
        _channels.TryGetValue(source, out var ch) && ch.Music is { } m && !ch.Paused && Raylib.IsMusicStreamPlaying(m);

    /// <summary>
    /// Reaches the music only; a one-shot keeps the volume it started with.
    /// </summary>
    public void SetVolume(AudioSource source, float volume)
    {
        if (!_channels.TryGetValue(source, out var ch)) return;
        ch.Volume = volume;
        if (ch.Music is { } m) Raylib.SetMusicVolume(m, Audio.Gain(volume));
    }

    public void SetPitch(AudioSource source, float pitch)
    {
        if (!_channels.TryGetValue(source, out var ch)) return;
        ch.Pitch = pitch;
        if (ch.Music is { } m) Raylib.SetMusicPitch(m, pitch);
    }

    public void SetPaused(bool paused)
    {
        _paused = paused;
        Raylib.SetMasterVolume(paused ? 0 : _master);
        foreach (var ch in _channels.Values)
        {
            if (ch.Music is { } m && !ch.Paused)
            {
                if (paused) Raylib.PauseMusicStream(m);
                else Raylib.ResumeMusicStream(m);
            }
            foreach (var (a, _) in ch.OneShots)
            {
                if (paused) Raylib.PauseSound(a);
                else Raylib.ResumeSound(a);
            }
        }
    }

    public void Update()
    {
        foreach (var ch in _channels.Values)
        {
            if (ch.Music is { } m) Raylib.UpdateMusicStream(m);
            // A paused alias does not count as playing, so freeing now would drop one-shots that
            // are due to resume.
            if (!_paused) FreeFinished(ch);
        }
    }

    /// <summary>
    /// Frees streams and aliases; decoded sounds stay with their clips until Unload.
    /// </summary>
    public void Close()
    {
        foreach (var ch in _channels.Values)
        {
            CloseMusic(ch);
            foreach (var (a, _) in ch.OneShots) Raylib.UnloadSoundAlias(a);
            ch.OneShots.Clear();
        }
        _channels.Clear();
    }

    Channel ChannelOf(AudioSource source)
    {
        if (!_channels.TryGetValue(source, out var ch)) _channels[source] = ch = new Channel();
        return ch;
    }

    static Sound? SoundOf(AudioClip clip)
    {
        if (clip.DeviceData is not ClipData data) return null;
        if (data.Sound != null || data.SoundFailed) return data.Sound;
        var sound = Raylib.LoadSound(clip.Path);
        if (Raylib.IsSoundValid(sound)) data.Sound = sound;
        else
        {
            data.SoundFailed = true;
            Log.Warning($"audio: {clip.Name} could not be decoded");
        }
        return data.Sound;
    }

    /// <summary>
    /// The predicate unloads each finished alias as it removes it, so none stays listed after being
    /// freed.
    /// </summary>
    static void FreeFinished(Channel ch) =>
        ch.OneShots.RemoveAll(o => { if (Raylib.IsSoundPlaying(o.Alias)) return false; Raylib.UnloadSoundAlias(o.Alias); return true; });

    static void CloseMusic(Channel ch)
    {
        if (ch.Music is { } m)
        {
            Raylib.StopMusicStream(m);
            Raylib.UnloadMusicStream(m);
        }
        // Clearing the fields makes a second call harmless and keeps an old pause from marking the
        // next stream.
        ch.Music = null;
        ch.Clip = null;
        ch.Paused = false;
    }
}
