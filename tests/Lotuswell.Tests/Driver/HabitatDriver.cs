using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Engine;
using Lotuswell.Services;
using Lotuswell.Tests.Core;
using Lotuswell.UI;

namespace Lotuswell.Tests.Driver;

/// <summary>
/// The toolkit driver with a player behind it: a private data folder, the images the game loads at start,
/// the rules' dialogs on the real dialog queue and analytics kept in memory.
/// </summary>
public sealed class HabitatDriver : IDisposable
{
    public readonly string Dir = Path.Combine(Path.GetTempPath(), "lw-habitat-" + Guid.NewGuid().ToString("N"));
    public readonly List<string> LogLines = new();

    /// <summary>Stages, hands and the frame loop.</summary>
    public UIDriver UI { get; }

    /// <summary>The analytics events reported, oldest first.</summary>
    internal RecordingAnalytics Analytics { get; } = new();

    public HabitatDriver(int seed = 1, DateTime? now = null, int fps = 60, bool player = true, params (string name, int w, int h)[] images)
    {
        UI = new UIDriver(seed, now, fps, images);
        Log.Reset();
        Log.ToConsole = false;
        Log.Written += LogLines.Add;
        VHUtils.SeedRandom(seed);
        Preferences.DataDirectory = Dir;
        AnalyticsManager.Client = Analytics;
        AnalyticsManager.FinishInit(true);
        ShowRules();
        ImageManager.Init();
        if (player) Player.Init();
    }

    /// <summary>The rules' dialogs and sounds reach the screen as the controller wires them.</summary>
    static void ShowRules()
    {
        var dialogs = new RulesDialogs();
        dialogs.Release();
        LWGame.ShowRules(RulesState.Current.Events, dialogs);
        LWGame.ReportRules(RulesState.Current.Events);
    }

    /// <summary>The player's record.</summary>
    public PlayerSave Save => Player.instance!.save;

    /// <summary>The save as stored under "LWGame" (after <see cref="Player.Save"/>).</summary>
    public string StoredSave => Preferences.GetString(Player.SaveKey);

    public void Frames(int n) => UI.Frames(n);

    public void Dispose()
    {
        UI.Dispose();
        Preferences.DataDirectory = Path.Combine(Dir, "gone");
        Log.Reset();
        if (Directory.Exists(Dir)) Directory.Delete(Dir, true);
    }
}
