using Lotuswell.Platform.Engine;

namespace Lotuswell.Sync;

/// <summary>
/// The client when sync is off (the setting sync.host is "off" or empty): the save stays on this device,
/// and the log says so once a run for each thing that would have left it.
/// </summary>
public sealed class OfflineSyncClient : ISyncClient
{
    readonly HashSet<string> _told = new();

    public void Init(Action<string, int> onNewSave) => Tell("cloud sync is off; the save stays on this device");
    public void getPlayerIDIfNeeded() { }
    public void getSaveIfNeeded() { }
    public void SetSaveVersion(int version) { }
    public void StartGiftFetch() => Tell("gifts are not fetched while cloud sync is off");
    public void pushToServer(string saveText) => Tell("the save was not uploaded: cloud sync is off");
    // The code itself never reaches the log.
    public void registerCode(string code) => Tell("the activation code was not sent: cloud sync is off");

    public bool WaitForUploads(TimeSpan bound) => true;

    void Tell(string what)
    {
        if (_told.Add(what)) Log.Info("sync: " + what);
    }
}
