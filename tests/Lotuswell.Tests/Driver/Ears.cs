using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Driver;

/// <summary>What the headless audio device was asked to play since the driver began listening.</summary>
public sealed class Ears(HeadlessBackend backend)
{
    long _seen;

    // Counted over every start, so what was heard stays right once the device drops its oldest.
    IEnumerable<SilentAudioDevice.Played> Heard
    {
        get
        {
            var device = backend.AudioDevice;
            long dropped = device.Started - device.History.Count;
            return device.History.Skip((int)Math.Max(0, _seen - dropped));
        }
    }

    /// <summary>Effect names, oldest first.</summary>
    public IReadOnlyList<string> Sounds => SoundsWithVolume.Select(e => e.name).ToList();

    /// <summary>Effects with their volumes.</summary>
    public IReadOnlyList<(string name, float volume)> SoundsWithVolume =>
        Heard.Where(p => p.OneShot).Select(p => (Name(p.Clip), p.Volume)).ToList();

    /// <summary>Music and loops started.</summary>
    public IReadOnlyList<string> Music => Heard.Where(p => !p.OneShot).Select(p => Name(p.Clip)).ToList();

    /// <summary>Forgets what was heard so far.</summary>
    public void Clear() => _seen = backend.AudioDevice.Started;

    static string Name(string clip) => clip.StartsWith("Audio/", StringComparison.Ordinal) ? clip["Audio/".Length..] : clip;
}
