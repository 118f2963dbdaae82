namespace Lotuswell.Core;

/// <summary>The sound effects the player state plays ("coins", "bellring", "dropper", "gong").</summary>
public interface ISoundSeam
{
    void PlaySound(string name);
}
