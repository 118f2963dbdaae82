namespace Lotuswell.UI;

/// <summary>What the widgets need of the sound service: effects by name and the music channel.</summary>
public interface ISoundLink
{
    /// <summary>Plays an effect once ("frog_land", "menuClick", "woosh").</summary>
    void PlaySound(string name, float volume);

    /// <summary>Starts a looping music clip ("crowd").</summary>
    void PlayMusic(string name, float volume);
}
