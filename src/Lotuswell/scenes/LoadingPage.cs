using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;

using Lotuswell.UI;

namespace Lotuswell.Scenes;

/// <summary>
/// The short black screen with a frog between two scenes: the next scene is built only after the old one
/// has gone and at least half a second and one frame have passed.
/// </summary>
public class LoadingPage : LWPage
{
    PageType _type;
    uint _tankID;
    FrogInfo? _frogInfo;

    /// <summary>Seconds to wait before building.</summary>
    public float delay;

    /// <summary>Engine time after which the scene is built.</summary>
    public double loadTime;

    /// <summary>Whether the build has started.</summary>
    public bool loaded;

    readonly Action _update;

    LoadingPage()
    {
        delay = 0.5f;
        _update = HandleUpdate;
        HudChrome.Current.hudVisable = false;
        loadTime = Clock.SinceStart + delay;
        var black = new Sprite("Atlases/white_pixel") { Color = new Color4(0, 0, 0, 1) };
        black.Width = Director.ScreenWidth;
        black.Height = Director.ScreenHeight;
        AddChild(black);
        AddChild(new Sprite("Atlases/loading"));
        var dna = LWDNA.randomDNA();
        ImageManager.instance?.loadFrogImageIfNeeded(dna.patternId);
        var frog = new FrogNode(dna) { magScale = 1.15f, Rotation = 0 };
        frog.UpdateScale();
        frog.SetPosition(4, 18);
        AddChild(frog);
    }

    /// <summary>What the page builds.</summary>
    public PageType type => _type;

    /// <summary>The habitat for <see cref="PageType.Tank"/> and <see cref="PageType.Friend"/>.</summary>
    public uint tankID => _tankID;

    /// <summary>The frog for the pond, the race and the puzzles.</summary>
    public FrogInfo? frogInfo => _frogInfo;

    /// <summary>Loads one of the player's habitats.</summary>
    public static LoadingPage LoadTank(uint tankID) => new() { _type = PageType.Tank, _tankID = tankID };

    /// <summary>Loads a neighbour's habitat.</summary>
    public static LoadingPage LoadFriend(uint tankID) => new() { _type = PageType.Friend, _tankID = tankID };

    /// <summary>Loads the pond with a frog.</summary>
    public static LoadingPage LoadPond(FrogInfo frogInfo) => new() { _type = PageType.Pond, _frogInfo = frogInfo };

    /// <summary>Loads a race and starts the crowd.</summary>
    public static LoadingPage LoadRace(FrogInfo frogInfo)
    {
        var page = new LoadingPage { _type = PageType.Race, _frogInfo = frogInfo };
        VHSoundManager.PlayMusic("crowd", 1f);
        return page;
    }

    /// <summary>Loads the grid-search puzzle.</summary>
    public static LoadingPage LoadTZPuzzle(FrogInfo frogInfo) => new() { _type = PageType.TZPuzzle, _frogInfo = frogInfo };

    /// <summary>Loads the colour-line puzzle.</summary>
    public static LoadingPage LoadLWPuzzle(FrogInfo frogInfo) => new() { _type = PageType.LWPuzzle, _frogInfo = frogInfo };

    /// <summary>A page of any type value (an unknown one stays on screen).</summary>
    internal static LoadingPage LoadOfType(PageType type) => new() { _type = type };

    /// <inheritdoc/>
    public override void HandleAddedToStage()
    {
        Director.Update.Add(_update);
        base.HandleAddedToStage();
    }

    /// <inheritdoc/>
    public override void HandleRemovedFromStage()
    {
        Director.Update.Remove(_update);
        base.HandleRemovedFromStage();
        HudChrome.Current.hudVisable = true;
    }

    /// <summary>Builds the scene once its time has come.</summary>
    public void HandleUpdate()
    {
        if (Clock.SinceStart > loadTime && !loaded)
        {
            loaded = true;
            loadPage();
        }
    }

    /// <summary>Builds and pushes the scene of <see cref="type"/>; an unknown type builds nothing.</summary>
    public void loadPage()
    {
        switch (_type)
        {
            case PageType.Tank:
            case PageType.Friend:
                Director.AtlasManager.UnloadUnreferencedAtlases();
                break;
            case PageType.Pond:
            case PageType.Race:
            case PageType.TZPuzzle:
            case PageType.LWPuzzle:
                break;
            default:
                return;
        }
        PageSlot.Current.Push(BuildScene(_type, _tankID, _frogInfo));
    }

    /// <summary>A page between scenes reports none.</summary>
    public override bool reportsScene => false;

    /// <summary>The scene a loading page stands for.</summary>
    internal static LWPage BuildScene(PageType type, uint tankID, FrogInfo? frogInfo) => type switch
    {
        PageType.Tank => new TankPage(tankID, false),
        PageType.Friend => new TankPage(tankID, true),
        PageType.Pond => BuildPond(frogInfo),
        PageType.Race => BuildGame(frogInfo, "race", f => new RacePage(f)),
        PageType.LWPuzzle => BuildGame(frogInfo, "puzzle", f => new LWPuzzlePage(f)),
        PageType.TZPuzzle => BuildGame(frogInfo, "search", f => new TZPuzzlePage(f)),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no scene of this type"),
    };

    // A game must never strand the player on the loading page either.
    static LWPage BuildGame(FrogInfo? frogInfo, string what, Func<FrogInfo, LWPage> build)
    {
        if (frogInfo != null)
        {
            try
            {
                return build(frogInfo);
            }
            catch (Exception e) when (e is FrameworkException or ResourceNotFoundException or IOException)
            {
                Log.Error(what + ": could not be built: " + e.Message);
            }
        }
        LWDialogQueue.Dlg("The " + what + " could not be opened. Your frog is back in its habitat.");
        return new TankPage((uint)Player.viewingTank, false);
    }

    // The pond must never strand the player on the loading page: without a frog, or with its art
    // missing, the habitat comes back with a word why.
    static LWPage BuildPond(FrogInfo? frogInfo)
    {
        if (frogInfo != null)
        {
            try
            {
                return new PondPage(frogInfo);
            }
            catch (Exception e) when (e is FrameworkException or ResourceNotFoundException or IOException)
            {
                Log.Error("pond: could not be built: " + e.Message);
            }
        }
        LWDialogQueue.Dlg("The pond could not be opened. Your frog is back in its habitat.");
        return new TankPage((uint)Player.viewingTank, false);
    }
}
