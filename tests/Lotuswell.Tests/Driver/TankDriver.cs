using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Tests.Driver;

/// <summary>
/// The whole game (<see cref="GameDriver"/>) started on a new player and settled in the first habitat,
/// with the sounds heard, the browser kept from launching and the hands a habitat needs: press, move
/// and release at stage points, swipes, dialog captions.
/// </summary>
public sealed class TankDriver : IDisposable
{
    /// <summary>The game underneath.</summary>
    public GameDriver G { get; }

    public TankDriver(int seed = 1)
    {
        G = new GameDriver(seed: seed);
        VHUtils.SeedRandom(seed);
        Browser.Reset();
        Browser.Headless = true;
        G.Start();
        G.Ears.Clear();
        WaitForHabitat();
    }

    public List<string> LogLines => G.LogLines;
    public LWPage? Page => LWGame.currentPage;
    public TankPage Tank => Page as TankPage ?? throw new InvalidOperationException($"The page is {Page?.GetType().Name ?? "none"}, not a habitat.");
    public PlayerSave Save => Player.instance!.save;
    /// <summary>The save as stored under "LWGame".</summary>
    public PlayerSave StoredSave => JsonRecord.Read<PlayerSave>(Preferences.GetString(Player.SaveKey));
    public IReadOnlyList<string> Sounds => G.Ears.Sounds;
    public IReadOnlyList<LWMenu> Menus => LWMenuContainer.menus;
    public LWDialog? Dialog => LWDialogQueue.currentDialog();

    public void Frames(int n) => G.Frames(n);
    public void Seconds(double seconds) => G.Seconds(seconds);

    /// <summary>Runs frames until a habitat (not a loading page) is the current page, at most four seconds.</summary>
    public TankPage WaitForHabitat()
    {
        for (int i = 0; i < 240 && Page is not TankPage; i++) Frames(1);
        return Tank;
    }

    /// <summary>Shows one of the player's habitats, as the controller does, and waits for it.</summary>
    public TankPage View(uint tank)
    {
        LWGame.viewTank(tank);
        Frames(1);
        return WaitForHabitat();
    }

    public void Press(Vector2 p) { G.Backend.Press(p.X, p.Y); Frames(1); }
    public void Move(Vector2 p) { G.Backend.Move(p.X, p.Y); Frames(1); }
    public void Release(Vector2 p) { G.Backend.Release(p.X, p.Y); Frames(1); }
    public void Tap(Vector2 p) => G.TapAt(p);

    /// <summary>A press moved by (dx, dy) over <paramref name="steps"/> frames, then released there.</summary>
    public void Swipe(Vector2 from, float dx, float dy, int steps = 5)
    {
        Press(from);
        for (int i = 1; i <= steps; i++) Move(from + new Vector2(dx * i / steps, dy * i / steps));
        Release(from + new Vector2(dx, dy));
    }

    /// <summary>Presses a caption of the shown dialog by index.</summary>
    public void PressDialog(int index) => G.Dialog.Press(index);

    /// <summary>A press of the close button's signal, as the button makes it.</summary>
    public void Close() { Hud.HandleClose(null); Frames(1); }

    public void Dispose()
    {
        Browser.Reset();
        G.Dispose();
    }
}
