using System.Numerics;
using System.Text.Json;
using Lotuswell.Core;
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;
using Lotuswell.Services;
using Lotuswell.Sync;
using Lotuswell.UI;

namespace Lotuswell.Tests.Driver;

/// <summary>
/// The one driver of headless game tests. Every driver is a fresh game session on a fresh headless host, a
/// set clock (UTC zone), seeded random sources, a private data folder and recording outside clients
/// (analytics, notifications, sync). It comes in four reaches:
/// <list type="bullet">
/// <item><see cref="Rules"/>: the player's rules alone; what they report is kept in <see cref="Reported"/>.</item>
/// <item><see cref="Toolkit"/>: the three stages with the menu container and the dialog queue, no player.</item>
/// <item><see cref="WithPlayer"/>: the toolkit with a started player whose messages reach the real dialog queue.</item>
/// <item><c>new GameDriver()</c> then <see cref="Start"/>: the whole game, started by its controller as the program starts it.</item>
/// </list>
/// It hears what the audio device was asked to play and reads dialogs from the real queue.
/// <code>
/// using var game = new GameDriver().StartAndSettle();
/// game.Tap(game.Tank.frogs[0]);
/// game.Dialog.Press("Breed");
/// Assert.Contains("ribbit1", game.Sounds);
/// </code>
/// </summary>
public sealed class GameDriver : IDriverHands, IDisposable
{
    /// <summary>The clock's start unless a test gives another.</summary>
    public static readonly DateTime DefaultNow = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>The clock's start for the rules' tests.</summary>
    public static readonly DateTime RulesNow = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary><see cref="RulesNow"/> in Unix seconds.</summary>
    public const long RulesNowUnix = 1772366400;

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

    readonly List<string> _sceneChanges = new();
    Action? _backKey;

    readonly bool _ownDir;

    /// <summary>The data folder; a private one is removed at the end.</summary>
    public string Dir { get; }
    /// <summary>Every line the game logged.</summary>
    public List<string> LogLines { get; } = new();
    /// <summary>The headless backend (injected input, recorded quads and sounds).</summary>
    public HeadlessBackend Backend { get; }
    /// <summary>The frame loop.</summary>
    public GameHost Host { get; }
    /// <summary>The game session the driver runs.</summary>
    public GameSession Session { get; }
    /// <summary>What the audio device was asked to play.</summary>
    public Ears Ears { get; }
    /// <summary>The shown dialog.</summary>
    public DialogProbe Dialog { get; }
    /// <summary>What the rules reported (every reach).</summary>
    internal RecordingSeams Reported { get; private set; }
    /// <summary>The analytics events and properties sent.</summary>
    internal RecordingAnalytics Analytics { get; } = new();
    /// <summary>The notifications handed to the desktop.</summary>
    internal RecordingNotifications Notifications { get; } = new();
    /// <summary>What the game asked of the sync client.</summary>
    internal RecordingSync Sync { get; } = new();
    /// <summary>The controller, once started.</summary>
    public LWGame Game { get; private set; } = null!;

    /// <summary>
    /// A fresh game that has not started yet: a test may write preferences (a stored save, "batterySaver")
    /// before <see cref="Start"/> runs the controller's start step. A tablet's screen is (768, 1024) at a
    /// display scale of 768 / 720, as --tablet opens it. The game keeps its data in <paramref name="dataDir"/>
    /// when given (left in place afterwards), else in a private folder; it talks to <paramref name="sync"/>
    /// when given, else to a recording client that reaches no service. Unless <paramref name="privacyAccepted"/> is
    /// false the privacy agreement counts as accepted on an earlier start.
    /// </summary>
    public GameDriver(DateTime? now = null, int seed = 1, (int w, int h)? screen = null, float displayScale = 1f,
        string? dataDir = null, ISyncClient? sync = null, bool privacyAccepted = true)
        : this(now ?? DefaultNow, seed, screen, 60, Array.Empty<(string, int, int)>(), displayScale, dataDir, sync)
    {
        // Most tests play a player who accepted the privacy agreement on an earlier start.
        if (privacyAccepted && !Preferences.HasKey(VHAdManager.AdsOfferedKey)) Preferences.SetInt(VHAdManager.AdsOfferedKey, 1);
    }

    GameDriver(DateTime now, int seed, (int w, int h)? screen, int fps, (string name, int w, int h)[] images,
        float displayScale = 1f, string? dataDir = null, ISyncClient? sync = null)
    {
        _ownDir = dataDir == null;
        Dir = dataDir ?? Path.Combine(Path.GetTempPath(), "lw-test-" + Guid.NewGuid().ToString("N"));
        Log.Reset();
        Log.ToConsole = false;
        Log.Written += LogLines.Add;
        Clock.Reset();
        Clock.Set(now);
        Clock.Zone = TimeZoneInfo.Utc;
        SpriteRandom.Seed(seed);
        EngineRandom.Seed(seed);
        VHUtils.SeedRandom(seed);
        Directory.CreateDirectory(Dir);
        Preferences.DataDirectory = Dir;
        Browser.Reset();
        Browser.Headless = true;

        var manifest = AssetManifest.Load(Path.Combine(Resources.Root, "manifest.json"));
        foreach (var (name, w, h) in Fallbacks) manifest.Images.TryAdd(name, (w, h));
        foreach (var (name, w, h) in images) manifest.Images[name] = (w, h);
        Backend = new HeadlessBackend(manifest);
        var (sw, sh) = screen ?? (640, 1136);
        Backend.Open(new BackendOptions { ScreenWidth = sw, ScreenHeight = sh, DisplayScale = displayScale });
        Ears = new Ears(Backend);
        Host = new GameHost(Backend, displayScale);
        Host.SetTargetFrameRate(fps);

        Session = GameSession.Begin();
        AnalyticsManager.Client = Analytics;
        AnalyticsManager.FinishInit(true);
        VHNotificationManager.Service = Notifications;
        Session.Sync = sync ?? Sync;
        Reported = new RecordingSeams(Session.Rules.Events);
        Session.Screen.Events.SceneChanged += (scene, _) => _sceneChanges.Add(scene);
        Dialog = new DialogProbe(this);
    }

    /// <summary>The player's rules alone, on <see cref="RulesNow"/>, with analytics hearing them; <see cref="Init"/> starts the player.</summary>
    public static GameDriver Rules(int seed = 1)
    {
        var d = new GameDriver(RulesNow, seed, null, 60, Array.Empty<(string, int, int)>());
        LWGame.ReportRules(d.Session.Rules.Events);
        return d;
    }

    /// <summary>The toolkit alone: stages, menu container, dialog queue, the back key; any further images the test needs.</summary>
    public static GameDriver Toolkit(int seed = 1, DateTime? now = null, int fps = 60, params (string name, int w, int h)[] images)
    {
        var d = new GameDriver(now ?? DefaultNow, seed, null, fps, images);
        d.BuildToolkit(images);
        return d;
    }

    /// <summary>The toolkit with a player behind it (started unless <paramref name="player"/> is false): the rules' dialogs and sounds on the screen, analytics recorded.</summary>
    public static GameDriver WithPlayer(int seed = 1, DateTime? now = null, int fps = 60, bool player = true, params (string name, int w, int h)[] images)
    {
        var d = Toolkit(seed, now, fps, images);
        var dialogs = new RulesDialogs();
        dialogs.Release();
        LWGame.ShowRules(d.Session.Rules.Events, dialogs);
        LWGame.ReportRules(d.Session.Rules.Events);
        ImageManager.Init();
        if (player) Player.Init();
        return d;
    }

    void BuildToolkit((string name, int w, int h)[] images)
    {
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

        _backKey = () => { if (Input.BackPressed) BackKey.Press(d => { if (d.buttonIdx == 1) QuitRequests++; }); };
        Director.Update.Add(_backKey);
    }

    // ---- the whole game

    /// <summary>Runs the controller's wake and start steps, as the program does, then one frame.</summary>
    public GameDriver Start()
    {
        Game = new LWGame();
        Game.Awake();
        Game.Start();
        Frames(1);
        return this;
    }

    /// <summary>Starts and waits until the loading page has built its scene.</summary>
    public GameDriver StartAndSettle()
    {
        Start();
        Seconds(0.6);
        return this;
    }

    /// <summary>Lets <paramref name="prepare"/> write files into the data folder before the game reads it, then starts as <see cref="StartRun"/>.</summary>
    public GameDriver PrepareThenStart(Action<string> prepare)
    {
        // What the driver stored so far reaches the disk first, so it cannot land over the prepared files.
        Preferences.Flush();
        prepare(Dir);
        Preferences.Unload();
        return StartRun();
    }

    /// <summary>Starts and runs one more frame, so the first page has begun.</summary>
    public GameDriver StartRun()
    {
        Start();
        Frames(1);
        return this;
    }

    /// <summary>Starts and waits for the first habitat; the sounds of the start are forgotten.</summary>
    public GameDriver StartInHabitat()
    {
        Start();
        Ears.Clear();
        WaitForHabitat();
        return this;
    }

    /// <summary>How many times the leave path ran.</summary>
    public int Leaves => LogLines.Count(l => l.Contains("game: leaving"));

    /// <summary>Every analytics event reported, oldest first.</summary>
    public IReadOnlyList<(string name, AnalyticsParameter[] parameters)> AnalyticsEvents => Analytics.Events;

    /// <summary>A parameter of an analytics event, or null when the event has none of that name.</summary>
    public static object? Param((string name, AnalyticsParameter[] parameters) e, string name) =>
        e.parameters.Where(p => p.Name == name).Select(p => (object?)p.Value).FirstOrDefault();

    /// <summary>The stage of that name.</summary>
    public static Stage StageNamed(string name) => Director.StageNamed(name) ?? throw new InvalidOperationException("no stage " + name);

    /// <summary>The page shown.</summary>
    public LWPage? Page => PageSlot.Current.current;

    /// <summary>The habitat shown.</summary>
    public TankPage Tank => Page as TankPage ?? throw new InvalidOperationException($"The page is {Page?.GetType().Name ?? "none"}, not a habitat.");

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

    // ---- the toolkit

    /// <summary>The "page" stage (1); toolkit reaches only.</summary>
    public Stage PageStage { get; private set; } = null!;
    /// <summary>The "hud" stage (2) with the menu container; toolkit reaches only.</summary>
    public Stage HudStage { get; private set; } = null!;
    /// <summary>The "dialog" stage (3) with the dialog queue; toolkit reaches only.</summary>
    public Stage DialogStage { get; private set; } = null!;
    /// <summary>The menu container; toolkit reaches only.</summary>
    public LWMenuContainer MenuContainer { get; private set; } = null!;
    /// <summary>The dialog queue node; toolkit reaches only.</summary>
    public LWDialogQueue Queue { get; private set; } = null!;
    /// <summary>The heads-up display as the widgets see it.</summary>
    public HudChrome Hud => HudChrome.Current;
    /// <summary>The one page shown.</summary>
    public PageSlot Pages => PageSlot.Current;
    /// <summary>Every scene change reported, oldest first.</summary>
    public IReadOnlyList<string> SceneChanges => _sceneChanges;
    /// <summary>How often the player confirmed the toolkit's quit dialog.</summary>
    public int QuitRequests { get; private set; }
    /// <summary>The open menus, bottom first.</summary>
    public IReadOnlyList<LWMenu> Menus => LWMenuContainer.menus;

    /// <summary>Opens a menu on the container, as a screen would.</summary>
    public T Open<T>(T menu, bool allowBack = true) where T : LWMenu
    {
        LWMenuContainer.instance!.addMenu(menu, allowBack);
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

    /// <summary>A press of the close button's signal, as the button makes it.</summary>
    public void Close()
    {
        Hud.HandleClose(null);
        Frames(1);
    }

    // ---- the habitat's menus

    /// <summary>The whole game settled in a new player's first habitat, every tip seen, the clipboard kept in the program.</summary>
    public static GameDriver InHabitat(int seed = 1)
    {
        var d = new GameDriver(seed: seed).StartInHabitat().TipsSeen();
        Clipboard.Reset();
        Clipboard.Headless = true;
        d.Frames(1);
        return d;
    }

    /// <summary>The top menu, or null.</summary>
    public LWMenu? TopMenu => LWMenuContainer.topMenu;

    /// <summary>Opens a menu as the game opens it from the habitat (the habitat tab hidden, back allowed) and lets it settle.</summary>
    public TMenu OpenFromHabitat<TMenu>(TMenu menu) where TMenu : LWMenu
    {
        Lotuswell.Scenes.Hud.disableFade();
        Lotuswell.Scenes.Hud.tankTabVisible = false;
        LWMenuContainer.aMenu(menu, true);
        Frames(2);
        return menu;
    }

    /// <summary>A tap on a row at a point in the row's own coordinates (its centre by default).</summary>
    public void TapRow(LWListItem row, Vector2? local = null) => TapAt(row.LocalToGlobal(local ?? row.itemRect.Center));

    /// <summary>The back key, then time for dialogs and menus to move.</summary>
    public void BackAndWait()
    {
        Backend.PressBack();
        Frames(12);
    }

    /// <summary>A frog of the breed (base colour 2, pattern colour 3) added through the player; grown unless an age is given.</summary>
    public FrogInfo Frog(int pattern = 0, uint tank = 1, long? age = null, long happiness = 127, bool wild = false, bool locked = false)
    {
        var f = new FrogInfo
        {
            t = tank, h = happiness, l = Now, w = wild ? 1 : 0, lk = locked ? 1 : 0,
            b = Now - (age ?? Term(pattern)),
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

    /// <summary>Answers every dialog shown or waiting: "Continue" where it is the last caption, else the first caption.</summary>
    public void Continue()
    {
        Frames(1);
        for (int i = 0; i < 20 && Dialog.IsShown; i++) Dialog.Press(Dialog.Captions[^1] == "Continue" ? "Continue" : Dialog.Captions[0]);
    }

    // ---- the player

    /// <summary>Starts the player as the game does.</summary>
    public void Init() => Player.Init();

    /// <summary>A new run of the rules: storage read again from disk, a fresh session and player.</summary>
    public void Restart()
    {
        Preferences.Unload();
        RestartInMemory();
    }

    /// <summary>A new run of the rules on the storage as it stands in memory: a fresh session and player, nothing read from disk.</summary>
    public void RestartInMemory()
    {
        var session = GameSession.Begin();
        AnalyticsManager.Client = Analytics;
        AnalyticsManager.FinishInit(true);
        session.Sync = Sync;
        LWGame.ReportRules(session.Rules.Events);
        Reported = new RecordingSeams(session.Rules.Events);
        Player.Init();
    }

    /// <summary>A newer save arriving from the cloud, as the sync client hands it over.</summary>
    public void Pull(string block, int version) => Player.instance!.HandleSyncSave(block, version);

    /// <summary>The player's record.</summary>
    public PlayerSave Save => Player.instance!.save;

    /// <summary>The save as stored under "LWGame".</summary>
    public PlayerSave StoredSave => JsonRecord.Read<PlayerSave>(StoredSaveText);

    /// <summary>The text stored under "LWGame".</summary>
    public string StoredSaveText => Preferences.GetString(Player.SaveKey);

    /// <summary>A player save fixture by file name.</summary>
    public static string Fixture(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "player", name));

    /// <summary>Now in Unix seconds (the frogs' clock).</summary>
    public static long Now => VHUtils.now;

    /// <summary>A pattern's whole growth term in seconds.</summary>
    public static long Term(int pattern) => PatternTable.termLengthForPattern(pattern) * 60L;

    /// <summary>Every tip marked as seen, so no tip dialog stands in the way.</summary>
    /// <summary>
    /// The first habitat's starters tame and still: no happiness and no happiness update due for a day, so they sit
    /// where they were drawn; <paramref name="grown"/> makes them two months old.
    /// </summary>
    public GameDriver StillTameStarters(bool grown = false)
    {
        foreach (var f in Player.frogsForTank(1))
        {
            f.w = 0;
            f.h = 0;
            f.l = VHUtils.now + 86400;
            if (!grown) continue;
            f.b = VHUtils.now - 60L * 86400;
            f.updateScale();
        }
        return this;
    }

        public GameDriver TipsSeen()
    {
        foreach (VHTutorial.Step step in Enum.GetValues<VHTutorial.Step>())
            Player.Tips[VHTutorial.GetStepTipName(step)] = true;
        return this;
    }

    /// <summary>The new player's two frogs, tamed: wild frogs cannot breed until tamed in the pond.</summary>
    public List<FrogInfo> TameStarters()
    {
        var starters = Player.frogsForTank(1);
        foreach (var f in starters) f.w = 0;
        Player.Save();
        return starters;
    }

    /// <summary>A frog added through the player (new id, catalogue bit, saved); grown unless an age is given.</summary>
    public FrogInfo Add(int pattern, uint tank = 1, long? age = null, long happiness = 255, bool wild = false,
        int baseColor = 0, int patternColor = 0)
    {
        var f = new FrogInfo
        {
            t = tank, h = happiness, l = Now, w = wild ? 1 : 0,
            b = Now - (age ?? Term(pattern)),
        };
        f.dna = new LWDNA(baseColor, patternColor, pattern);
        Player.AddFrog(f);
        f.updateScale();
        return f;
    }

    /// <summary>Answers "Continue" to every dialog shown or waiting (the awards that many frogs bring).</summary>
    public void DismissDialogs()
    {
        Frames(1);
        while (Dialog.IsShown) Dialog.Press("Continue");
    }

    /// <summary>The frog with id <paramref name="u"/> as the stored save holds it, or null.</summary>
    public JsonElement? Stored(long u)
    {
        using var doc = JsonDocument.Parse(StoredSaveText);
        foreach (var f in doc.RootElement.GetProperty("f").EnumerateArray())
            if (f.GetProperty("u").GetInt64() == u) return f.Clone();
        return null;
    }

    /// <summary>A number field of the stored save.</summary>
    public long StoredField(string name)
    {
        using var doc = JsonDocument.Parse(StoredSaveText);
        return doc.RootElement.GetProperty(name).GetInt64();
    }

    // ---- sounds

    /// <summary>Effect names the audio device was asked to play, oldest first.</summary>
    public IReadOnlyList<string> Sounds => Ears.Sounds;
    /// <summary>Effects with their volumes.</summary>
    public IReadOnlyList<(string name, float volume)> SoundsWithVolume => Ears.SoundsWithVolume;
    /// <summary>Music and loops started.</summary>
    public IReadOnlyList<string> Music => Ears.Music;
    /// <summary>Forgets the sounds heard so far.</summary>
    public void ClearSounds() => Ears.Clear();

    // ---- time and hands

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
    public void Tap(Vector2 p) => TapAt(p);

    /// <summary>A press and release at a stage point, one frame each.</summary>
    public void TapAt(Vector2 p)
    {
        Press(p);
        Release(p);
    }

    /// <summary>A press at a stage point, one frame.</summary>
    public void Press(Vector2 p) { Backend.Press(p.X, p.Y); Frames(1); }
    /// <summary>The touch moved to a stage point, one frame.</summary>
    public void Move(Vector2 p) { Backend.Move(p.X, p.Y); Frames(1); }
    /// <summary>The touch released at a stage point, one frame.</summary>
    public void Release(Vector2 p) { Backend.Release(p.X, p.Y); Frames(1); }

    /// <summary>A press on the node held for <paramref name="seconds"/>, then released where it began.</summary>
    public void Hold(Node node, double seconds)
    {
        var p = ScreenPoint(node);
        Press(p);
        Seconds(seconds);
        Release(p);
    }

    /// <summary>A press on the node dragged by (dx, dy) over <paramref name="steps"/> frames, then released.</summary>
    public void Drag(Node node, float dx, float dy, int steps = 10) => DragFrom(ScreenPoint(node), dx, dy, steps);

    /// <summary>A press at a stage point dragged by (dx, dy) over <paramref name="steps"/> frames, then released.</summary>
    public void DragFrom(Vector2 p, float dx, float dy, int steps = 10)
    {
        Press(p);
        for (int i = 1; i <= steps; i++) Move(p + new Vector2(dx * i / steps, dy * i / steps));
        Release(p + new Vector2(dx, dy));
    }

    /// <summary>A press moved by (dx, dy) over <paramref name="steps"/> frames, then released there.</summary>
    public void Swipe(Vector2 from, float dx, float dy, int steps = 5) => DragFrom(from, dx, dy, steps);

    /// <summary>Presses a caption of the shown dialog by index.</summary>
    public void PressDialog(int index) => Dialog.Press(index);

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

    /// <summary>Leaves a fresh session for the next test and removes the data folder.</summary>
    public void Dispose()
    {
        if (_backKey != null) Director.Update.Remove(_backKey);
        Routines.StopAll();
        GameSession.Begin();
        Director.Reset();
        Browser.Reset();
        Clipboard.Reset();
        Log.Reset();
        Clock.Reset();
        Preferences.Unload();
        Preferences.DataDirectory = Path.Combine(Dir, "gone");
        if (_ownDir) try { if (Directory.Exists(Dir)) Directory.Delete(Dir, true); } catch (IOException) { }
    }
}
