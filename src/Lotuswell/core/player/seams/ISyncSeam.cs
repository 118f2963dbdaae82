namespace Lotuswell.Core;

/// <summary>What the player state asks of the cloud-sync client and the gift inbox.</summary>
public interface ISyncSeam
{
    /// <summary>Starts the client and subscribes the handler to its new-save signal (save text, cloud version).</summary>
    void Init(Action<string, int> onNewSave);
    void getPlayerIDIfNeeded();
    void getSaveIfNeeded();
    /// <summary>Records the cloud version of the save the device now holds.</summary>
    void SetSaveVersion(int version);
    /// <summary>Starts the one gift fetch of the run, handing its items to the gift inbox.</summary>
    void StartGiftFetch();
}
