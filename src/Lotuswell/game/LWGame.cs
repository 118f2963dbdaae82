using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Game;

/// <summary>
/// The game's controller: brings the game up in a fixed order, owns the stages and the one current page,
/// reports scene changes and holds the game-wide limits. Split by concern: rules and events (here), the
/// start step, pages and scenes.
/// </summary>
public partial class LWGame
{
    /// <summary>The session's controller; null before its start step.</summary>
    public static LWGame? instance => GameSession.Current.Game is { started: true } game ? game : null;

    /// <summary>Year of the seasonal event: the local clock's year when the controller is made.</summary>
    public static int currentYear { get; set; } = Clock.LocalNow.Year;

    /// <summary>Frogs per habitat, the nursery too.</summary>
    public const int maxFrogsPerTank = 8;
    /// <summary>Scenery items per habitat.</summary>
    public const int maxSceneryForTank = 9;
    /// <summary>Seconds of delivery waiting one stamp buys (4 hours).</summary>
    public const int stampValueSeconds = 14400;
    /// <summary>Seconds of growing one potion buys (4 hours).</summary>
    public const int potionValueSeconds = 14400;
    /// <summary>Catalogue entries of an older limit; nothing reads it.</summary>
    public const int maxCataloged = 50;
    /// <summary>Gift requests of an older limit; nothing reads it.</summary>
    public const int maxGiftRequest = 8;
    /// <summary>Stamps an older video gift gave; nothing reads it.</summary>
    public const int adGiftStamps = 1;
    /// <summary>Potions an older video gift gave; nothing reads it.</summary>
    public const int adGiftPotions = 1;
    /// <summary>Friends of an older social sign-in; always empty.</summary>
    public static readonly List<string> fbFriends = new();

    /// <summary>30 frames per second when the preference "batterySaver" is 1, else 60.</summary>
    public static int FPS => Preferences.GetInt("batterySaver", 0) == 1 ? 30 : 60;

    /// <summary>Habitats a player may own: 66 for a VIP, else 33.</summary>
    public static int maxTanks => Player.isVIP ? 66 : 33;

    /// <summary>Mailbox slots: 32 for a VIP, else 8.</summary>
    public static int maxShipments => Player.isVIP ? 32 : 8;

    /// <summary>The seasonal event made by the constructor.</summary>
    public LWEvent valentine;

    /// <summary>Every seasonal event; the wake step adds <see cref="valentine"/>.</summary>
    public List<LWEvent> allEvents;

    Stage? _stage, _hudStage, _dlgStage;
    Hud? _hud;
    internal bool started;

    /// <summary>The menu stack; made by the start step.</summary>
    public LWMenuContainer? menuContainer => LWMenuContainer.instance;

    /// <summary>The controller before the engine wakes it: the Valentine event (February 14 to March 14), no events listed yet.</summary>
    public LWGame()
    {
        currentYear = Clock.LocalNow.Year;
        GameSession.Current.Game = this;
        valentine = new LWEvent("Valentine",
            new DateTime(currentYear, 2, 14, 0, 0, 0, DateTimeKind.Local),
            new DateTime(currentYear, 3, 14, 0, 0, 0, DateTimeKind.Local),
            new List<int> { 216, 217, 218, 219, 220, 221 });
        allEvents = new List<LWEvent>();
        _frame = OnFrame;
        _leave = OnLeave;
    }

    /// <summary>The engine's wake: the seasonal event joins the list.</summary>
    public void Awake() => allEvents.Add(valentine);

    /// <summary>The events of <see cref="allEvents"/> running now, in list order.</summary>
    public List<LWEvent> GetActiveEvents() => allEvents.Where(e => e.IsEventActive).ToList();

    /// <summary>The page on the "page" stage, or null before the first push.</summary>
    public static LWPage? currentPage => PageSlot.Current.current;

    /// <summary>The bottom open menu, or null.</summary>
    public static LWMenu? currentMenu =>
        LWMenuContainer.instance is { ChildCount: > 0 } c ? c.GetChildAt(0) as LWMenu : null;

    /// <summary>The heads-up display made at start.</summary>
    public Hud? hud => _hud;
}
