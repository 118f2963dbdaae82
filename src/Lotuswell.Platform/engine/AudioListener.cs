namespace Lotuswell.Platform.Engine;

/// <summary>Where the sound is heard: its volume is the master volume of everything.</summary>
public sealed class AudioListener
{
    internal AudioListener() { }

    /// <summary>Master volume, 0 to 1.</summary>
    public float Volume
    {
        get => Audio.Device.MasterVolume;
        set => Audio.Device.MasterVolume = Math.Clamp(value, 0, 1);
    }
}
