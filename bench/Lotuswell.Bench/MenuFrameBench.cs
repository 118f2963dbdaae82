using BenchmarkDotNet.Attributes;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.UI;

namespace Lotuswell.Bench;

/// <summary>
/// One headless frame with a long menu open over a full habitat, for a player at the top level who has
/// catalogued every code: the catalogue (116 rows, each with its frog), the supply shop (the day's scenery)
/// and the frog shop (nine breeds, each drawn as a frog).
/// </summary>
public class MenuFrameBench : GameBench
{
    [Params("catalogue", "supply-shop", "frog-shop")]
    public string Menu { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        StartGame();
        BenchGame.FillHabitat();
        Player.userLevel = Frog.maxFrogLevel;
        Player.completeFrogedex();
        Game.ViewHabitat();
        Game.Frames(30);
        LWMenu menu = Menu switch
        {
            "catalogue" => new Frogedex(null),
            "supply-shop" => new SupplyShop(),
            "frog-shop" => new ZuruZadu(),
            _ => throw new ArgumentException("no menu " + Menu),
        };
        LWMenuContainer.aMenu(menu, false);
        Game.Frames(60);
        // The award for a complete pattern comes with the first opening of the catalogue: it is let go.
        while (LWDialogQueue.currentDialog() is { } d) { LWDialogQueue.removeDialog(d); Game.Frames(10); }
        if (LWMenuContainer.topMenu != menu) throw new InvalidOperationException("The menu did not open");
    }

    [Benchmark]
    public void Frame() => Game.Host.Step();
}
