namespace Lotuswell.UI;

/// <summary>The widgets' sounds through the game's sound service.</summary>
public sealed class GameSound : ISoundLink
{
    /// <inheritdoc/>
    public void PlaySound(string name, float volume) => VHSoundManager.PlaySound(name, volume);

    /// <inheritdoc/>
    public void PlayMusic(string name, float volume) => VHSoundManager.PlayMusic(name, volume);
}
