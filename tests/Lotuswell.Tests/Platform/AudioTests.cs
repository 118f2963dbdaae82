/*
 * Covers the audio layer without a sound card: volume to gain, finding clips by resource name, and
 * the play history of the silent device. The constructor points the static Resources.Root at a
 * temporary folder with two small files, and Dispose puts the old root back before deleting the
 * folder. Audio is reset on both sides, so sources and clips do not carry over into other tests.
 */
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Platform;
public sealed class AudioTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("lw-audio-").FullName;
    readonly string _oldRoot = Resources.Root;

    public AudioTests()
    {
        Audio.Reset();
        Directory.CreateDirectory(Path.Combine(_root, "Audio"));
        // Three bytes are not playable sound, but these tests only need the files to exist.
        File.WriteAllBytes(Path.Combine(_root, "Audio", "coins.wav"), [1, 2, 3]);
        File.WriteAllBytes(Path.Combine(_root, "Audio", "ambient_loop.ogg"), [1, 2, 3]);
        Resources.Root = _root;
    }

    public void Dispose()
    {
        Resources.Root = _oldRoot;
        Audio.Reset();
        Directory.Delete(_root, true);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1 / 3f)]
    [InlineData(3f, 1f)]
    [InlineData(10f, 1f)]
    [InlineData(-1f, 0f)]
    public void GainLeavesHeadroomForTheLoudestVolume(float volume, float gain) =>
        Assert.Equal(gain, Audio.Gain(volume), 5);

    [Theory]
    [InlineData("Audio/coins", "coins.wav")]
    [InlineData("Audio/ambient_loop", "ambient_loop.ogg")]
    [InlineData("Audio/coins.wav", "coins.wav")]
    [InlineData("Audio/missing", null)]
    [InlineData("../outside", null)]
    public void ClipsAreFoundByResourceName(string name, string? file)
    {
        var clip = Audio.LoadClip(name);
        Assert.Equal(file, clip == null ? null : Path.GetFileName(clip.Path));
    }

    [Fact]
    public void ALongRunKeepsTheLatestStartsAndTheTestsEarsHearOnlyWhatCameAfter()
    {
        var backend = new Lotuswell.Platform.Backends.HeadlessBackend(new Lotuswell.Platform.Backends.AssetManifest());
        var device = backend.AudioDevice;
        var source = new AudioObject("effects").AddSource();
        var coins = Audio.LoadClip("Audio/coins")!;
        var ears = new Lotuswell.Tests.Driver.Ears(backend);
        // The volume doubles as a serial number, so the checks below can tell which starts were
        // kept and heard.
        for (int i = 0; i < 10_000; i++) device.PlayOneShot(source, coins, i, 1);
        ears.Clear();
        for (int i = 0; i < 5_000; i++) device.PlayOneShot(source, coins, 10_000 + i, 1);

        Assert.Equal(15_000, device.Started);
        // The history is trimmed as it grows, while Started goes on counting all 15,000. Clearing
        // the ears must therefore survive old entries dropping out: they hear exactly the 5,000
        // later starts, beginning with number 10,000.
        Assert.InRange(device.History.Count, 4096, 8192);
        Assert.Equal(14_999f, device.History[^1].Volume);
        var heard = ears.SoundsWithVolume;
        Assert.Equal(5_000, heard.Count);
        Assert.Equal(10_000f, heard[0].volume);
    }

    [Fact]
    public void SourcesPlayPauseResumeAndStopOnTheSilentDevice()
    {
        var device = (SilentAudioDevice)Audio.Device;
        var holder = new AudioObject("VHSoundManager");
        var music = holder.AddSource();
        var effects = holder.AddSource();
        music.Clip = Audio.LoadClip("Audio/ambient_loop");
        music.Loop = true;
        music.Play();
        Assert.True(music.IsPlaying);
        music.Pause();
        Assert.False(music.IsPlaying);
        Assert.True(music.IsPaused);
        music.Play();
        Assert.True(music.IsPlaying);
        Assert.Single(device.History, p => p.Clip == "Audio/ambient_loop"); // resumed, not restarted

        var coins = Audio.LoadClip("Audio/coins")!;
        effects.PlayOneShot(coins, 3);
        effects.PlayOneShot(coins, 3);
        Assert.Equal(2, device.History.Count(p => p.OneShot && p.Volume == 3));

        // Unloading a clip stops the source playing it, and a later Play on that source has no
        // effect.
        Audio.Unload(music.Clip);
        Assert.False(music.IsPlaying);
        music.Play();
        Assert.False(music.IsPlaying);
    }
}
