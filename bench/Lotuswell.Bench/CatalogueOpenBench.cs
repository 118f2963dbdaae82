using BenchmarkDotNet.Attributes;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.UI;

namespace Lotuswell.Bench;

/// <summary>
/// Opening the catalogue's first level for a player who sees every pattern and has catalogued every code:
/// 116 rows, each with its frog and its share counted over every colour, then the frame that shows it.
/// </summary>
public class CatalogueOpenBench : GameBench
{
    [GlobalSetup]
    public void Setup()
    {
        StartGame();
        Game.Frames(60);
        Player.userLevel = Frog.maxFrogLevel;
        Player.completeFrogedex();
        // The award for a complete pattern is granted on the first opening; later openings only draw.
        OpenAndClose();
        while (LWDialogQueue.currentDialog() is { } d) { LWDialogQueue.removeDialog(d); Game.Frames(10); }
    }

    [Benchmark]
    public void OpenAndClose()
    {
        LWMenuContainer.aMenu(new Frogedex(null), false);
        Game.Host.Step();
        Lotuswell.Scenes.Hud.HandleClose(null);
        Game.Host.Step();
    }
}
