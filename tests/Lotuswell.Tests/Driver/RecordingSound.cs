using Lotuswell.UI;

namespace Lotuswell.Tests.Driver;

/// <summary>Remembers every effect and music start instead of playing it.</summary>
public sealed class RecordingSound : ISoundLink
{
    /// <summary>Effects played, oldest first.</summary>
    public List<(string name, float volume)> Effects { get; } = new();

    /// <summary>Music started, oldest first.</summary>
    public List<string> Music { get; } = new();

    public void PlaySound(string name, float volume) => Effects.Add((name, volume));

    public void PlayMusic(string name, float volume) => Music.Add(name);
}
