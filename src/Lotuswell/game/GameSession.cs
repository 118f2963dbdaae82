using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.Sync;
using Lotuswell.UI;

namespace Lotuswell.Game;

/// <summary>
/// One game, from start to quit: it owns the rules' state (the player, the neighbour's save, the weekly
/// sets), the screen's (pages, menu stack, dialog queue, sound channels, images), the scenes' (the
/// heads-up display), the outside services' queues and the sync client. Beginning a new session makes
/// every one of them fresh at once; the static names the game uses read the current session's.
/// </summary>
public sealed class GameSession
{
    // No static initializer: one that began a session could run late, in the middle of the first
    // Begin, and leave the layers' states of a different session current than this one.
    static GameSession? _current;

    /// <summary>The session the game runs now (the first use begins one).</summary>
    public static GameSession Current => _current ?? Begin();

    /// <summary>The rules' state and the events they raise.</summary>
    public RulesState Rules { get; }
    /// <summary>The toolkit's state and the events it raises.</summary>
    public ScreenState Screen { get; }
    /// <summary>The scenes' state.</summary>
    public SceneState Scenes { get; }
    /// <summary>The menus' state (where the long lists were left).</summary>
    public MenuState Menus { get; }
    /// <summary>The outside services' state and clients.</summary>
    public ServiceState Services { get; }
    /// <summary>The cloud-sync client: made on first use from the settings (the service at sync.host, or offline).</summary>
    public ISyncClient Sync { get => _sync ??= VHSync.ForSettings(); set => _sync = value; }
    ISyncClient? _sync;
    /// <summary>The inbox of received gifts.</summary>
    public LWSyncItems Gifts { get; } = new();
    /// <summary>The controller, once made.</summary>
    public LWGame? Game { get; internal set; }

    GameSession()
    {
        Rules = RulesState.Begin();
        Screen = ScreenState.Begin();
        Scenes = SceneState.Begin();
        Menus = MenuState.Begin();
        Services = ServiceState.Begin();
    }

    /// <summary>Makes a fresh session current and returns it: a new game, with nothing of the last one.</summary>
    public static GameSession Begin() => _current = new GameSession();
}
