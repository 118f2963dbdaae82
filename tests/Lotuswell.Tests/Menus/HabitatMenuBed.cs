using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Menus;

/// <summary>
/// The whole game settled in the first habitat of a new player, tips already seen, with the hands the
/// habitat list, the mailbox, the games list and the main menu need.
/// </summary>
internal sealed class HabitatMenuBed : IDisposable
{
    public readonly TankDriver T;

    public HabitatMenuBed(int seed = 1)
    {
        T = new TankDriver(seed);
        foreach (VHTutorial.Step step in Enum.GetValues<VHTutorial.Step>())
            Player.Tips[VHTutorial.GetStepTipName(step)] = true;
        Clipboard.Reset();
        Clipboard.Headless = true;
        T.Frames(1);
    }

    public GameDriver G => T.G;
    public DialogProbe Dialog => G.Dialog;
    public IReadOnlyList<LWMenu> Menus => LWMenuContainer.menus;
    public LWMenu? Top => LWMenuContainer.topMenu;
    public PlayerSave Stored => T.StoredSave;
    public static long Now => VHUtils.now;

    /// <summary>Opens a menu as the game opens it (the habitat tab hidden, back allowed) and lets it settle.</summary>
    public TMenu Open<TMenu>(TMenu menu) where TMenu : LWMenu
    {
        Lotuswell.Scenes.Hud.disableFade();
        Lotuswell.Scenes.Hud.tankTabVisible = false;
        LWMenuContainer.aMenu(menu, true);
        G.Frames(2);
        return menu;
    }

    public void Tap(Node node) => G.Tap(node);

    /// <summary>A tap on a row at a point in the row's own coordinates (its centre by default).</summary>
    public void TapRow(LWListItem row, Vector2? local = null) => G.TapAt(row.LocalToGlobal(local ?? row.itemRect.Center));

    public void Back()
    {
        G.Backend.PressBack();
        G.Frames(12);
    }

    /// <summary>A frog added through the player; grown unless an age is given.</summary>
    public FrogInfo Frog(int pattern = 0, uint tank = 1, long? age = null, long happiness = 127, bool wild = false, bool locked = false)
    {
        var f = new FrogInfo
        {
            t = tank, h = happiness, l = Now, w = wild ? 1 : 0, lk = locked ? 1 : 0,
            b = Now - (age ?? PatternTable.termLengthForPattern(pattern) * 60L),
        };
        f.dna = new LWDNA(2, 3, pattern);
        Player.AddFrog(f);
        f.updateScale();
        return f;
    }

    /// <summary>Adds habitats until the player owns <paramref name="count"/> (the nursery counted), each with its background.</summary>
    public void Habitats(long count)
    {
        var order = Player.getTankOrder();
        while (Player.numTanks < count)
        {
            long id = Player.numTanks;
            Player.addScenery(new SceneryData { sid = 43, tankID = id, usid = Player.lifetimeScenery });
            Player.numTanks = id + 1;
            order.Add(id);
        }
        Player.Save();
    }

    /// <summary>Answers "Continue" to every dialog shown or waiting.</summary>
    public void Continue()
    {
        G.Frames(1);
        for (int i = 0; i < 20 && Dialog.IsShown; i++) Dialog.Press(Dialog.Captions[^1] == "Continue" ? "Continue" : Dialog.Captions[0]);
    }

    public void Dispose()
    {
        Clipboard.Reset();
        T.Dispose();
    }
}
