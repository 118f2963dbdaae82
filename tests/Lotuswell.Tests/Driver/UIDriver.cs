using System.Numerics;
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;
using Lotuswell.Game;
using Lotuswell.UI;

namespace Lotuswell.Tests.Driver;

/// <summary>
/// The toolkit on the headless backend, run by the real frame loop on a fixed step: a set clock, seeded
/// random sources, the three game stages with the menu container and the dialog queue, and the player's
/// hands (taps, holds, drags, typing, the back key), in a fresh game session. It hears the sounds the
/// audio device was asked to play and reads dialogs from the real queue.
/// <code>
/// using var ui = new UIDriver();
/// var menu = ui.Open(new SettingsMenu());
/// ui.Tap(menu.someButton);
/// Assert.Equal("Are you sure?", ui.Dialog.Message);
/// ui.Dialog.Press("Yes");
/// Assert.Contains("frog_land", ui.Sounds);
/// </code>
/// The back key is answered as the game answers it; confirming the quit dialog counts in <see cref="QuitRequests"/>.
/// </summary>
public sealed class UIDriver : IDriverHands, IDisposable
{
    /// <summary>The clock's start unless a test gives another.</summary>
    public static readonly DateTime DefaultNow = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>Images every toolkit screen needs, with sizes used when the drawn art is not there.</summary>
    static readonly (string name, int w, int h)[] Fallbacks =
    {
        ("Atlases/white_pixel", 4, 4), ("Atlases/loading", 320, 320), ("Atlases/gui/tap", 64, 64),
        ("Atlases/gameFont", 512, 512),
        ("Atlases/gui/Dialog/dialog", 160, 160), ("Atlases/gui/Dialog/dialog-button", 220, 80),
        ("Atlases/gui/Dialog/dialog-button-video", 220, 80), ("Atlases/gui/Dialog/dialog-button-video-green", 220, 80),
        ("Atlases/gui/Dialog/dialog-left", 40, 80), ("Atlases/gui/Dialog/dialog-right", 40, 80),
        ("Atlases/gui/Dialog/dialog-middle", 8, 80),
    };

    readonly Action _backKey;
    readonly List<string> _sceneChanges = new();

    /// <summary>The headless backend (injected input, recorded quads).</summary>
    public HeadlessBackend Backend { get; }
    /// <summary>The frame loop.</summary>
    public GameHost Host { get; }
    /// <summary>The "page" stage (1).</summary>
    public Stage PageStage { get; }
    /// <summary>The "hud" stage (2) with the menu container.</summary>
    public Stage HudStage { get; }
    /// <summary>The "dialog" stage (3) with the dialog queue.</summary>
    public Stage DialogStage { get; }
    /// <summary>The menu container.</summary>
    public LWMenuContainer MenuContainer { get; }
    /// <summary>The dialog queue node.</summary>
    public LWDialogQueue Queue { get; }
    /// <summary>The heads-up display as the widgets see it.</summary>
    public HudChrome Hud => HudChrome.Current;
    /// <summary>The one page shown.</summary>
    public PageSlot Pages => PageSlot.Current;
    /// <summary>Every scene change reported, oldest first.</summary>
    public IReadOnlyList<string> SceneChanges => _sceneChanges;
    /// <summary>How often the player confirmed the quit dialog.</summary>
    public int QuitRequests { get; private set; }
    /// <summary>The shown dialog.</summary>
    public DialogProbe Dialog { get; }

    /// <summary>
    /// A fresh toolkit: the clock stopped at <paramref name="now"/> (UTC zone), every random source seeded with
    /// <paramref name="seed"/>, <paramref name="fps"/> frames per second, and any further images the test needs.
    /// </summary>
    public UIDriver(int seed = 1, DateTime? now = null, int fps = 60, params (string name, int w, int h)[] images)
    {
        Clock.Reset();
        Clock.Set(now ?? DefaultNow);
        Clock.Zone = TimeZoneInfo.Utc;
        SpriteRandom.Seed(seed);
        EngineRandom.Seed(seed);

        var manifest = AssetManifest.Load(Path.Combine(Resources.Root, "manifest.json"));
        foreach (var (name, w, h) in Fallbacks) manifest.Images.TryAdd(name, (w, h));
        foreach (var (name, w, h) in images) manifest.Images[name] = (w, h);
        Backend = new HeadlessBackend(manifest);
        Backend.Open(new BackendOptions());
        Ears = new Ears(Backend);
        Host = new GameHost(Backend, 1f);
        Host.SetTargetFrameRate(fps);
        GameSession.Begin();
        FASprite.frameCountCache.Clear();
        ScreenState.Current.Events.SceneChanged += (scene, _) => _sceneChanges.Add(scene);
        // The game's start-up defaults.
        TweenDefaults.Ease = Ease.BackOut;
        TweenDefaults.ReplaceRunning = true;

        var atlases = Director.AtlasManager;
        foreach (var (name, _, _) in Fallbacks) atlases.LoadImage(name);
        foreach (var (name, _, _) in images) atlases.LoadImage(name);
        if (Resources.Exists("Atlases/gameFont.txt") || Resources.Exists("Atlases/gameFont.fnt"))
            atlases.LoadFont("gameFont", "Atlases/gameFont", "Atlases/gameFont", 0, 0);
        else
            atlases.AddFont(BitmapFont.Parse("gameFont", atlases.GetElementWithName("Atlases/gameFont"), TestFont.Text()));
        // As the game does at start-up.
        atlases.GetFontWithName("gameFont").KerningOffset -= 1;

        PageStage = new Stage("page");
        HudStage = new Stage("hud");
        DialogStage = new Stage("dialog");
        Director.AddStage(PageStage, 1);
        Director.AddStage(HudStage, 2);
        Director.AddStage(DialogStage, 3);
        MenuContainer = new LWMenuContainer();
        HudStage.AddChild(MenuContainer);
        Pages.stage = PageStage;
        Queue = new LWDialogQueue();
        DialogStage.AddChildAtIndex(Queue, 0);
        Dialog = new DialogProbe(this);

        _backKey = () => { if (Input.BackPressed) BackKey.Press(d => { if (d.buttonIdx == 1) QuitRequests++; }); };
        Director.Update.Add(_backKey);
    }

    /// <summary>The open menus, bottom first.</summary>
    public IReadOnlyList<LWMenu> Menus => LWMenuContainer.menus;

    /// <summary>What the audio device was asked to play.</summary>
    public Ears Ears { get; }

    /// <summary>Effect names the audio device was asked to play, oldest first.</summary>
    public IReadOnlyList<string> Sounds => Ears.Sounds;

    /// <summary>Effects with their volumes.</summary>
    public IReadOnlyList<(string name, float volume)> SoundsWithVolume => Ears.SoundsWithVolume;

    /// <summary>Music and loops started.</summary>
    public IReadOnlyList<string> Music => Ears.Music;

    /// <summary>Forgets the sounds heard so far.</summary>
    public void ClearSounds() => Ears.Clear();

    /// <summary>Frame length in seconds.</summary>
    public float FrameTime => 1f / GameHost.TargetFrameRate;

    /// <summary>Runs <paramref name="n"/> frames.</summary>
    public void Frames(int n) => Host.Run(n);

    /// <summary>Runs frames for at least <paramref name="seconds"/> of game time.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / FrameTime - 1e-6));

    /// <summary>Where a node is on the screen: the centre of its image, row or text, else its origin.</summary>
    public static Vector2 ScreenPoint(Node node) => node switch
    {
        LWButton b => b.sprite.LocalToGlobal(b.sprite.TextureRect.Center),
        LWListItem i => i.LocalToGlobal(i.itemRect.Center),
        Sprite s => s.LocalToGlobal(s.TextureRect.Center),
        LWLabel l => l.mainLabel.LocalToGlobal(l.textRect.Center),
        Label l => l.LocalToGlobal(l.TextRect.Center),
        _ => node.GlobalPosition,
    };

    /// <summary>A press and release on the node, one frame each.</summary>
    public void Tap(Node node) => TapAt(ScreenPoint(node));

    /// <summary>A press and release at a stage point, one frame each.</summary>
    public void TapAt(Vector2 p)
    {
        Backend.Press(p.X, p.Y);
        Frames(1);
        Backend.Release(p.X, p.Y);
        Frames(1);
    }

    /// <summary>A press on the node held for <paramref name="seconds"/>, then released where it began.</summary>
    public void Hold(Node node, double seconds)
    {
        var p = ScreenPoint(node);
        Backend.Press(p.X, p.Y);
        Frames(1);
        Seconds(seconds);
        Backend.Release(p.X, p.Y);
        Frames(1);
    }

    /// <summary>A press on the node dragged by (dx, dy) over <paramref name="steps"/> frames, then released.</summary>
    public void Drag(Node node, float dx, float dy, int steps = 10) => DragFrom(ScreenPoint(node), dx, dy, steps);

    /// <summary>A press at a stage point dragged by (dx, dy) over <paramref name="steps"/> frames, then released.</summary>
    public void DragFrom(Vector2 p, float dx, float dy, int steps = 10)
    {
        Backend.Press(p.X, p.Y);
        Frames(1);
        for (int i = 1; i <= steps; i++)
        {
            Backend.Move(p.X + dx * i / steps, p.Y + dy * i / steps);
            Frames(1);
        }
        Backend.Release(p.X + dx, p.Y + dy);
        Frames(1);
    }

    /// <summary>Types characters on the hardware keyboard, one frame for all.</summary>
    public void Type(string text)
    {
        Backend.Type(text);
        Frames(1);
    }

    /// <summary>Backspace, one frame.</summary>
    public void Backspace()
    {
        Backend.PressBackspace();
        Frames(1);
    }

    /// <summary>Enter, one frame.</summary>
    public void Enter()
    {
        Backend.PressEnter();
        Frames(1);
    }

    /// <summary>The platform back key, one frame.</summary>
    public void Back()
    {
        Backend.PressBack();
        Frames(1);
    }

    /// <summary>Runs frames until the shown dialog has popped in (at most a second).</summary>
    public void SettleDialog()
    {
        for (int i = 0; i < 60 && LWDialogQueue.currentDialog() is { } d && (d.Scale < 1 || Tweener.IsTweening(d)); i++) Frames(1);
    }

    /// <summary>Opens a menu on the container, as a screen would.</summary>
    public T Open<T>(T menu, bool allowBack = true) where T : LWMenu
    {
        MenuContainer.addMenu(menu, allowBack);
        Frames(1);
        return menu;
    }

    /// <summary>Pushes a page onto the page stage.</summary>
    public T Push<T>(T page) where T : LWPage
    {
        Pages.Push(page);
        Frames(1);
        return page;
    }

    /// <summary>Queues a dialog and lets it pop in.</summary>
    public LWDialog Show(LWDialog dialog, bool topItem = false)
    {
        LWDialogQueue.addDialog(dialog, topItem);
        SettleDialog();
        return dialog;
    }

    /// <summary>Leaves a fresh session and platform for the next test.</summary>
    public void Dispose()
    {
        Director.Update.Remove(_backKey);
        GameSession.Begin();
        Director.Reset();
        Clock.Reset();
    }
}
