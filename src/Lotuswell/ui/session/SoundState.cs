/*
 * Holds the audio state VHSoundManager reaches through ScreenState.Current, so a fresh screen
 * state starts with null channels until Init makes them.
 */
using Lotuswell.Platform.Engine;

namespace Lotuswell.UI;

/// <summary>The sound manager's channels, clip cache and flags for one session.</summary>
internal sealed class SoundState
{
    internal int curTrack;
    internal AudioObject? gameObject;
    /// <summary>
    /// Init returns early once this is set, so it stands for all the channels.
    /// </summary>
    internal AudioSource? soundSource;
    internal AudioSource? loopSource;
    internal AudioSource? musicSource;
    internal AudioListener? listener;
    internal Dictionary<string, AudioClip?> soundClips = new();
    internal Dictionary<string, long> durations = new();
    internal Dictionary<string, long> lastPlay = new();
    internal AudioClip? currentLoopClip;
    internal AudioClip? currentMusicClip;
    internal string currentMusicName = "";
    internal string currentLoopName = "";
    /// <summary>
    /// Answers the volume getter while there is no listener yet.
    /// </summary>
    internal float volume = 1;
    internal bool sfxMuted;
    internal bool musicMuted;
}
