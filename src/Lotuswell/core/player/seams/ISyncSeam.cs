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
    /// <summary>Uploads the save text stored on the device ("" when none), fire and forget.</summary>
    void pushToServer(string saveText) { }
    /// <summary>Sends an activation code from an e-mailed link, already escaped as one path segment.</summary>
    void registerCode(string code) { }
}
