namespace Lotuswell.Sync;

/// <summary>What the game asks of the cloud-sync client: the save both ways, the player id, gifts and activation.</summary>
public interface ISyncClient
{
    /// <summary>Starts the client; <paramref name="onNewSave"/> gets a newer cloud save (its text and cloud version).</summary>
    void Init(Action<string, int> onNewSave);
    void getPlayerIDIfNeeded();
    void getSaveIfNeeded();
    /// <summary>Records the cloud version of the save the device now holds.</summary>
    void SetSaveVersion(int version);
    /// <summary>Starts the one gift fetch of the run.</summary>
    void StartGiftFetch();
    /// <summary>Uploads the save text stored on the device ("" when none), fire and forget.</summary>
    void pushToServer(string saveText);
    /// <summary>Sends an activation code from an e-mailed link, already escaped as one path segment.</summary>
    void registerCode(string code);
    /// <summary>Waits at most <paramref name="bound"/> for uploads already sent (the process is ending); true when none is left.</summary>
    bool WaitForUploads(TimeSpan bound);
}
