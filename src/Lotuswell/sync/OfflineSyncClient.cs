using Lotuswell.Platform.Engine;

namespace Lotuswell.Sync;

/// <summary>
/// The client while the sync service is not built: the save stays on this device, and the log says so
/// once a run for each thing that would have left it.
/// </summary>
public sealed class OfflineSyncClient : ISyncClient
{
    readonly HashSet<string> _told = new();

    public void Init(Action<string, int> onNewSave) => Tell("cloud sync is not built yet; the save stays on this device");
    public void getPlayerIDIfNeeded() { }
    public void getSaveIfNeeded() { }
    public void SetSaveVersion(int version) { }
    public void StartGiftFetch() => Tell("gifts from neighbours are not built yet");
    public void pushToServer(string saveText) => Tell("the save was not uploaded: cloud sync is not built yet");
    // The code itself never reaches the log.
    public void registerCode(string code) => Tell("the activation code was not sent: cloud sync is not built yet");

    void Tell(string what)
    {
        if (_told.Add(what)) Log.Info("sync: " + what);
    }
}
