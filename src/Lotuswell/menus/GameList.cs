using System.Globalization;
using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>
/// The activities of one grown frog: the race and the search for coins (the player's level must reach the
/// frog's), the puzzle for free. Starting one closes the menus and loads its scene.
/// </summary>
public partial class GameList : LWMenu
{
    static readonly Color4 TextColor = VHUtils.ColorRGB(61, 39, 30);

    readonly string[] _iconsToLoad = { "Atlases/gui/games-race", "Atlases/gui/Menu/menu-catalog", "Atlases/gui/games-puzzle" };
    readonly MinigameType[] games = { MinigameType.Race, MinigameType.Search, MinigameType.Puzzle };
    readonly string[] _prodDescs =
    {
        "Enter your frog into races to win coins\nand other frogs.",
        "Search for hidden frogs to win frogs,\ncoins and more.",
        "Solve a puzzle to make your frog happy\nand win prizes.",
    };

    static readonly string[] BarImages =
    {
        "Atlases/gui/title-bg-middle", "Atlases/zuruzadu/store-bar", "Atlases/zuruzadu/store-bar-shade", "Atlases/zuruzadu/storebar",
    };

    readonly LWList _list;
    readonly FrogInfo _frog;

    /// <summary>The games for <paramref name="finfo"/>.</summary>
    public GameList(FrogInfo finfo)
    {
        _frog = finfo;
        Name = "game_list";
        loadImages();
        addBackground();

        var bar = MenuChrome.TitleBar(out float barHeight);
        _list = new LWList { marginTop = barHeight + Hud.notchPad, marginBottom = Hud.marginBottom };
        _list.SignalItemTap += ClickItem;
        AddChild(_list);
        AddChild(bar);
        AddChild(MenuChrome.Title("Games", 0.5f, bar));

        for (int i = 0; i < games.Length; i++)
        {
            var bg = new NineSliceSprite("Atlases/zuruzadu/storebar", Director.ScreenWidth, 181, 115, 64, 66, 148);
            var row = new LWListItem(bg, i);
            row.SignalDrawItem += DrawItem;
            _list.AddItem(row);
        }
        addNotchBackground();
    }

    /// <summary>The frog that plays.</summary>
    public FrogInfo frog => _frog;
    /// <summary>The rows: race, search, puzzle.</summary>
    public LWList list => _list;

    /// <summary>Fills a row: the game's image, name and description.</summary>
    public void DrawItem(LWListItem item)
    {
        if (item.itemObj is not int i) return;
        var image = new Sprite(_iconsToLoad[i]) { X = 84 - Director.HalfWidth, Y = 10, Scale = 0.9f };
        item.AddChild(image);
        var name = new LWLabel(GetMinigameName(games[i])) { Scale = 0.55f, X = image.X + 80, Y = 48 };
        name.SetAnchor(0, 0.5f);
        name.color = TextColor;
        item.AddChild(name);
        var desc = new LWLabel(_prodDescs[i]) { Scale = 0.45f, X = name.X, Y = 25 };
        desc.SetAnchor(0, 1);
        desc.color = TextColor;
        item.AddChild(desc);
    }

    /// <summary>A tap on a row starts its game's flow.</summary>
    public void ClickItem(LWListItem item, Vector2 pos)
    {
        if (item.itemObj is not int i) return;
        switch (games[i])
        {
            case MinigameType.Race: HandleRace(null); break;
            case MinigameType.Search: HandleSearch(null); break;
            case MinigameType.Puzzle:
                LWMenuContainer.instance?.dismissAllMenus();
                LWGame.PushPage(LoadingPage.LoadLWPuzzle(_frog), false);
                AnalyticsManager.LogActivityStarted(_frog, GetMinigameName(MinigameType.Puzzle));
                break;
        }
    }

    /// <summary>Offers the race for its cost; refused for too few coins, then for the player's level.</summary>
    public void HandleRace(LWButton? btn) =>
        OfferGame(Frog.raceCostForPattern(_frog.dna), "race this frog", "Race this frog", "Cancel,Race", HandleRaceDlg);

    /// <summary>Offers the search for its cost; refused for too few coins, then for the player's level.</summary>
    public void HandleSearch(LWButton? btn) =>
        OfferGame(Frog.searchCostForPattern(_frog.dna), "search with this frog", "Search with this frog", "Cancel,Search", HandleConfirmSearchDlg);

    void OfferGame(int cost, string what, string question, string captions, Action<LWDialog> onAnswer) =>
        GameOffer.Offer(_frog, cost, what, question, captions, onAnswer);

    /// <summary>"Race": with a full mailbox, a warning that only coins can be won comes first.</summary>
    public void HandleRaceDlg(LWDialog dlg) => GameOffer.RaceAnswered(dlg, HandleConfirmRaceDlg);

    /// <summary>"Race": charges the race, closes the menus and loads the race.</summary>
    public void HandleConfirmRaceDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1) return;
        int cost = Frog.raceCostForPattern(_frog.dna);
        // The coins may have gone since the offer (a second dialog spent them): no race on credit.
        if (Player.coins < cost)
        {
            LWDialogQueue.Dlg("You do not have the " + Coins(cost) + " coins to race this frog.");
            return;
        }
        Player.RemoveCoins(cost, Currency.Sink.FrogRace, BreedName(_frog.dna));
        LWMenuContainer.instance?.dismissAllMenus();
        LWGame.PushPage(LoadingPage.LoadRace(_frog), false);
        AnalyticsManager.LogActivityStarted(_frog, GetMinigameName(MinigameType.Race));
    }

    /// <summary>"Search": charges the search (booked as a puzzle spend), closes the menus and loads the search.</summary>
    public void HandleConfirmSearchDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1) return;
        int cost = Frog.searchCostForPattern(_frog.dna);
        if (Player.coins < cost)
        {
            LWDialogQueue.Dlg("You do not have the " + Coins(cost) + " coins to search with this frog.");
            return;
        }
        Player.RemoveCoins(cost, Currency.Sink.FrogPuzzle, BreedName(_frog.dna));
        LWMenuContainer.instance?.dismissAllMenus();
        LWGame.PushPage(LoadingPage.LoadTZPuzzle(_frog), false);
        AnalyticsManager.LogActivityStarted(_frog, GetMinigameName(MinigameType.Search));
    }

    /// <summary>Does nothing; nothing connects it.</summary>
    public void HandleCloseBtn(LWButton btn) { }

    static string Coins(long amount) => amount.ToString("n0", CultureInfo.InvariantCulture);

    // A name that cannot be read is booked as empty text.
    static string BreedName(LWDNA dna) => dna.isInTables ? dna.name : "";

    /// <inheritdoc/>
    public override void HandleRemovedFromStage()
    {
        unloadImages();
        base.HandleRemovedFromStage();
    }

    /// <summary>Loads the bars and the row images.</summary>
    public void loadImages()
    {
        foreach (var image in BarImages.Concat(_iconsToLoad)) Director.AtlasManager.LoadImage(image, "png");
    }

    /// <summary>Unloads them (kept while anything on screen still uses them).</summary>
    public void unloadImages()
    {
        foreach (var image in BarImages.Concat(_iconsToLoad)) Director.AtlasManager.UnloadImage(image);
    }
}
