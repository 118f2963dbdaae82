/*
 * Checks sound effects, loops and music against a silent device that records what is loaded and
 * played. VHSoundManager, Audio, Resources and Preferences hold static state, so the constructor
 * points them at a temporary folder and Dispose puts them back or clears them. Tests that depend
 * on stored settings write the preference first and then call VHSoundManager.Init, which reads it.
 * Results are read from the device's History, which keeps past plays, and from Loaded, which holds
 * the clips in memory.
 */
using Lotuswell.Core;
using Lotuswell.Services;
using Lotuswell.Platform.Engine;
using Lotuswell.UI;

namespace Lotuswell.Tests.UI;
public sealed class VHSoundManagerTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("lw-sound-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the root as it was before
    /// the constructor replaces it.
    /// </summary>
    readonly string _oldRoot = Resources.Root;
    readonly SilentAudioDevice _device = new();

    public VHSoundManagerTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "res", "Audio"));
        // One byte per file is enough, because the silent device needs the clips to exist, not to
        // hold sound. There is no track_1 and no file for the names meant to be missing.
        foreach (var name in new[] { "menuClick.wav", "frog_land.wav", "ambient_loop.ogg", "crowd.ogg", "track_0.ogg", "track_2.ogg" })
            File.WriteAllBytes(Path.Combine(_root, "res", "Audio", name), [0]);
        Resources.Root = Path.Combine(_root, "res");
        Preferences.DataDirectory = Path.Combine(_root, "data");
        Audio.Reset();
        Audio.Device = _device;
        ScreenState.Begin();
    }

    public void Dispose()
    {
        ScreenState.Begin();
        // Audio is reset and the preferences unloaded before the folder they were using is
        // deleted.
        Audio.Reset();
        Resources.Root = _oldRoot;
        Preferences.Unload();
        Directory.Delete(_root, true);
    }

    /// <summary>
    /// Counts one-shot plays only, so music and loops of the same clip are left out.
    /// </summary>
    int Effects(string clip) => _device.History.Count(p => p.OneShot && p.Clip == "Audio/" + clip);

    [Fact]
    public void TwoEffectsInOneFrameBothSoundAtTheirVolumes()
    {
        VHSoundManager.PlaySound("frog_land", 3);
        VHSoundManager.PlaySound("frog_land", 3);
        VHSoundManager.PlaySound("menuClick");
        // Two equal calls in one frame are not merged: each gives its own one-shot at volume 3,
        // though both share one cached clip.
        Assert.Equal(2, _device.History.Count(p => p is { OneShot: true, Clip: "Audio/frog_land", Volume: 3 }));
        Assert.Equal(1, Effects("menuClick"));
        Assert.Equal(2, VHSoundManager.CachedClipCount); // one cache entry per path
    }

    [Fact]
    public void MutedEffectsPlayAndLoadNothingAndUnmutingReplaysNothing()
    {
        VHSoundManager.isSFXMuted = true;
        VHSoundManager.PlaySound("menuClick");
        VHSoundManager.PlayLoop("crowd");
        Assert.Empty(_device.History);
        // The mute check comes before loading, so a muted effect costs no clip memory.
        Assert.Empty(_device.Loaded);
        Assert.Equal(1, Preferences.GetInt("VHSoundManager_IsSFXMuted"));

        VHSoundManager.isSFXMuted = false;
        Assert.Empty(_device.History);
        Assert.Equal(0, Preferences.GetInt("VHSoundManager_IsSFXMuted"));
        // The loop asked for while muted is forgotten, not started late.
        Assert.False(VHSoundManager.IsPlayingLoop());
    }

    [Fact]
    public void ANameWithoutAResourceIsLookedUpOnce()
    {
        VHSoundManager.PlaySound("whistle");
        File.WriteAllBytes(Path.Combine(Resources.Root, "Audio", "whistle.wav"), [0]);
        // The file now exists, but the failed lookup was remembered, so nothing plays until
        // UnloadAllSounds clears the cache.
        VHSoundManager.PlaySound("whistle");
        Assert.Equal(0, Effects("whistle"));
        VHSoundManager.UnloadAllSounds();
        VHSoundManager.PlaySound("whistle");
        Assert.Equal(1, Effects("whistle"));
    }

    [Fact]
    public void MusicMutedAtStartUpIsNotLoadedAndUnmutingResumesOrStartsIt()
    {
        // Stored before Init, which is what picks up the muted state.
        Preferences.SetInt("VHSoundManager_IsMusicMuted", 1);
        VHSoundManager.Init();
        Assert.True(VHSoundManager.isMusicMuted);
        VHSoundManager.PlayMusic("ambient_loop");
        // Music asked for while muted is not loaded, which is why unmuting below finds nothing to
        // resume.
        Assert.Empty(_device.Loaded);
        Assert.False(VHSoundManager.IsPlayingMusic());

        VHSoundManager.isMusicMuted = false;           // nothing to resume yet
        Assert.False(VHSoundManager.IsPlayingMusic());
        VHSoundManager.PlayMusic("ambient_loop");      // the settings menu starts it
        Assert.True(VHSoundManager.IsPlayingMusic());
        Assert.Contains(_device.History, p => p is { Clip: "Audio/ambient_loop", Loop: true, OneShot: false });

        VHSoundManager.isMusicMuted = true;
        Assert.False(VHSoundManager.IsPlayingMusic());
        VHSoundManager.isMusicMuted = false;           // resumes the paused music
        Assert.True(VHSoundManager.IsPlayingMusic());
        // A single play in the history shows that unmuting resumed the paused music and did not
        // start it again.
        Assert.Single(_device.History, p => p.Clip == "Audio/ambient_loop");
        Assert.Equal(0, Preferences.GetInt("VHSoundManager_IsMusicMuted"));
    }

    [Fact]
    public void NewMusicReleasesTheOldClipAndAMissingOneLeavesSilence()
    {
        VHSoundManager.PlayMusic("ambient_loop");
        VHSoundManager.PlayMusic("crowd", 0.5f);
        Assert.Equal("crowd", VHSoundManager.CurrentMusicName);
        // Only "crowd" is left in memory, as the old clip is released when new music takes over.
        Assert.Single(_device.Loaded);
        Assert.Equal(0.5f, _device.History[^1].Volume);

        VHSoundManager.PlayMusic("no_such_music");
        // The name is updated even when no clip is found, so it tells what was asked for, not what
        // is heard.
        Assert.Equal("no_such_music", VHSoundManager.CurrentMusicName);
        Assert.False(VHSoundManager.IsPlayingMusic());
        Assert.Empty(_device.Loaded);
    }

    [Fact]
    public void PlayMusicTrackMinusOnePlaysTheStoredTrackAndWritesItBack()
    {
        Preferences.SetInt("VHSoundManager_CurTrack", 2);
        VHSoundManager.Init();
        // -1 stands for the stored track, here 2, which gives the clip name "track_2" and a
        // default volume of 0.75.
        VHSoundManager.PlayMusicTrack(-1);
        Assert.Equal("track_2", VHSoundManager.CurrentMusicName);
        Assert.Equal(0.75f, _device.History[^1].Volume);
        Assert.Equal(2, Preferences.GetInt("VHSoundManager_CurTrack"));
        VHSoundManager.CheckTrackComplete(); // music always loops, so it never moves on
        Assert.Equal("track_2", VHSoundManager.CurrentMusicName);
    }

    [Fact]
    public void PauseSpeedAndStopActOnlyOnPlayingMusic()
    {
        // With no music playing, these two calls must pass without error or effect.
        VHSoundManager.PauseMusic();
        VHSoundManager.SetMusicSpeed(2);
        VHSoundManager.PlayMusic("crowd");
        VHSoundManager.SetMusicSpeed(1.5f);
        VHSoundManager.PauseMusic();
        Assert.False(VHSoundManager.IsPlayingMusic());
        // Without a name, PlayMusic carries on with the paused music.
        VHSoundManager.PlayMusic();
        Assert.True(VHSoundManager.IsPlayingMusic());
        VHSoundManager.StopMusic();
        Assert.False(VHSoundManager.IsPlayingMusic());
    }

    [Fact]
    public void VolumeIsZeroAtTheListenerWhileAudioIsPaused()
    {
        VHSoundManager.volume = 0;
        Assert.Equal(0, VHSoundManager.volume);
        VHSoundManager.volume = 1;
        Assert.Equal(1, _device.MasterVolume);
        Audio.Paused = true;
        // While audio is paused the volume reads 0, whatever value has just been set.
        VHSoundManager.volume = 0.8f;
        Assert.Equal(0, VHSoundManager.volume);
    }
}
