namespace Lotuswell.UI;

/// <summary>Plays nothing: the default until the sound service is wired in.</summary>
public sealed class NoSound : ISoundLink
{
    /// <inheritdoc/>
    public void PlaySound(string name, float volume) { }

    /// <inheritdoc/>
    public void PlayMusic(string name, float volume) { }
}
