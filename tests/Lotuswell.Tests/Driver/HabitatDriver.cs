using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Services;
using Lotuswell.Tests.Core;
using Lotuswell.UI;

namespace Lotuswell.Tests.Driver;

/// <summary>
/// The toolkit driver with a player behind it: a private data folder, the images the game loads at start,
/// award dialogs on the real dialog queue and analytics kept in memory. Tests using it are in "Globals".
/// </summary>
public sealed class HabitatDriver : IDisposable
{
    public readonly string Dir = Path.Combine(Path.GetTempPath(), "lw-habitat-" + Guid.NewGuid().ToString("N"));
    public readonly List<string> LogLines = new();

    /// <summary>Stages, hands and the frame loop.</summary>
    public UIDriver UI { get; }

    /// <summary>The analytics events reported, oldest first.</summary>
    internal RecordingAnalytics Analytics { get; } = new();

    public HabitatDriver(int seed = 1, DateTime? now = null, int fps = 60, bool player = true)
    {
        UI = new UIDriver(seed, now, fps);
        Log.Reset();
        Log.ToConsole = false;
        Log.Written += LogLines.Add;
        VHUtils.SeedRandom(seed);
        Preferences.DataDirectory = Dir;
        AnalyticsManager.ResetForTests(Analytics);
        AnalyticsManager.FinishInit(true);
        Player.ResetForTests();
        PlayerSeams.Reset();
        Awards.link = new QueuedAwardLink();
        ImageManager.Reset();
        ImageManager.Init();
        if (player) Player.Init();
    }

    /// <summary>The player's record.</summary>
    public PlayerSave Save => Player.instance!.save;

    /// <summary>The save as stored under "LWGame" (after <see cref="Player.Save"/>).</summary>
    public string StoredSave => Preferences.GetString(Player.SaveKey);

    public void Frames(int n) => UI.Frames(n);

    public void Dispose()
    {
        Player.ResetForTests();
        Awards.link = new QueuedAwardLink();
        PlayerSeams.Reset();
        ImageManager.Reset();
        AnalyticsManager.ResetForTests(new JsonLinesAnalyticsClient());
        UI.Dispose();
        Preferences.DataDirectory = Path.Combine(Dir, "gone");
        Log.Reset();
        if (Directory.Exists(Dir)) Directory.Delete(Dir, true);
    }
}
