using BenchmarkDotNet.Attributes;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Engine;
using Lotuswell.UI;

namespace Lotuswell.Bench;

/// <summary>
/// Opening the catalogue's first level for a player who sees every pattern and has catalogued every code:
/// 116 rows, each with its frog and its share counted over every colour, then the frame that shows it.
/// </summary>
[MemoryDiagnoser]
public class CatalogueOpenBench
{
    GameHost _host = null!;
    string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _dir = Path.Combine(Path.GetTempPath(), "lw-bench-" + Guid.NewGuid().ToString("N"));
        Preferences.DataDirectory = _dir;
        var backend = new HeadlessBackend(AssetManifest.Load(Path.Combine(Resources.Root, "manifest.json")));
        backend.Open(new BackendOptions());
        _host = new GameHost(backend, 1f);
        var game = new LWGame();
        game.Awake();
        game.Start();
        _host.Run(60);

        Player.userLevel = Frog.maxFrogLevel;
        Player.completeFrogedex();
        foreach (VHTutorial.Step step in Enum.GetValues<VHTutorial.Step>()) Player.Tips[VHTutorial.GetStepTipName(step)] = true;
        // The award for a complete pattern is granted on the first opening; later openings only draw.
        OpenAndClose();
        while (LWDialogQueue.currentDialog() is { } d) { LWDialogQueue.removeDialog(d); _host.Run(10); }
    }

    [Benchmark]
    public void OpenAndClose()
    {
        LWMenuContainer.aMenu(new Frogedex(null), false);
        _host.Step();
        Lotuswell.Scenes.Hud.HandleClose(null);
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
