using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>
/// The parts the collecting menus share: the title bar across the top, the list under it, the search button,
/// the shop row and left-anchored text.
/// </summary>
internal static class ListMenuParts
{
    public const string TitleBarImage = "Atlases/gui/title-bg-middle";
    public const string SearchImage = "Atlases/gui/Menu/menu-catalog";
    public const string StoreRowImage = "Atlases/zuruzadu/storebar";
    /// <summary>The brown of the shops' and lists' text.</summary>
    public static readonly Color4 Brown = VHUtils.ColorRGB(61, 39, 30);

    const string Focus = "Atlases/gui/FrogFocus/";
    internal const string SetButtonImage = "Atlases/gui/BreedMenu/breed-set-button";

    /// <summary>The images of the screens that show frogs over a badge strip and wide buttons on a pad (weekly set, lost-and-found).</summary>
    public static readonly string[] PadImages =
    {
        "Atlases/gui/breed-button", "Atlases/gui/breed-frog-button-hilight", "Atlases/gui/focus-pad",
        Focus + "badge-left", Focus + "badge-middle", Focus + "badge-right", Focus + "button-pad-left", Focus + "button-pad-middle",
        Focus + "button-pad-right", Focus + "button-potions", Focus + "button", TitleBarImage, SetButtonImage,
    };

    /// <summary>Alpha of a button that does nothing yet.</summary>
    public const float DimAlpha = 64f / 255f;

    /// <summary>A wide button of the pad screens: tinted, white shadowed caption, the click sound and the tap highlight.</summary>
    public static LWButton SetButton(string caption, Color4 tint, float y)
    {
        var b = new LWButton(SetButtonImage, "menuClick") { hasTap = true, Y = y };
        b.color = tint;
        b.downColor = tint;
        b.AddLabel(caption, new Color4(1, 1, 1, 1), true, 0.6f);
        return b;
    }

    /// <summary>The title bar: display-scaled in height, as wide as the screen, its top at the screen's top (below a notch).</summary>
    public static Sprite TitleBar()
    {
        var bar = new Sprite(TitleBarImage);
        bar.ScaleY = Hud.hudScale;
        bar.ScaleX = Director.ScreenWidth / bar.Element.Width;
        bar.Y = Director.HalfHeight - bar.Height / 2 - Hud.notchPad;
        return bar;
    }

    /// <summary>A list kept clear of the title bar (less <paramref name="overlap"/>) and of the lower bar.</summary>
    public static LWList List(Sprite bar, float overlap = 0)
    {
        return new LWList
        {
            marginTop = bar.Height - overlap + Hud.notchPad,
            marginBottom = Hud.marginBottom,
        };
    }

    /// <summary>
    /// The search button, centred, standing on the heads-up display's lower bar: placed lower it would sit
    /// behind the bar, which is drawn over the menus, and could be neither seen nor tapped.
    /// </summary>
    public static SpriteButton SearchButton()
    {
        var b = new SpriteButton(SearchImage) { Scale = SearchScale };
        b.Y = Hud.marginBottom - Director.HalfHeight + b.Height * SearchScale / 2;
        return b;
    }

    /// <summary>The search button's scale: the main menu's large icon, made small enough to leave the rows readable.</summary>
    const float SearchScale = 0.6f;

    /// <summary>A dark rounded tag that keeps a white price readable where a row's picture lies under it.</summary>
    public const string PriceTagImage = "Atlases/zuruzadu/store-price";

    /// <summary>A price tag behind a coin icon and its price label, from the coin's left edge to past the text's end.</summary>
    public static NineSliceSprite PriceTag(Sprite coin, LWLabel price)
    {
        float left = coin.X - coin.Width / 2 - 4, right = price.X + price.textWidth * price.Scale + 10;
        return new NineSliceSprite(PriceTagImage, right - left, 32, 0, 18, 0, 18) { X = (left + right) / 2, Y = price.Y };
    }

    /// <summary>A dark tag behind a left-anchored label, for a light text colour that the row's cream would wash out.</summary>
    public static NineSliceSprite Plaque(LWLabel label)
    {
        float w = label.textWidth * label.Scale, h = label.textHeight * label.Scale;
        float left = label.X - label.anchorX * w - 14, right = left + w + 28;
        // A shade deeper than the price tag: the progress green is lighter than the shops' white-on-dark prices need.
        return new NineSliceSprite(PriceTagImage, right - left, MathF.Max(36, h + 18), 0, 18, 0, 18)
        {
            X = (left + right) / 2, Y = label.Y, Color = new Color4(0.75f, 0.75f, 0.75f, 1f),
        };
    }

    /// <summary>A shop row: the nine-slice bar as wide as the screen and 181 high.</summary>
    public static NineSliceSprite StoreRow() => new(StoreRowImage, Director.ScreenWidth, 181, 0, 64, 0, 148);

    /// <summary>A label of the game's font with the given scale, anchor, place and colour.</summary>
    public static LWLabel Text(string text, float scale, float x, float y, Color4 color, float anchorX = 0f, float anchorY = 0.5f)
    {
        var l = new LWLabel(text) { Scale = scale, X = x, Y = y };
        l.SetAnchor(anchorX, anchorY);
        l.color = color;
        return l;
    }

    /// <summary>A whole number with thousands separators, the same on every desktop ("12,345").</summary>
    public static string Thousands(long n) => n.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A plain whole number ("12345").</summary>
    public static string Plain(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Loads a screen's images.</summary>
    public static void Load(IEnumerable<string> images)
    {
        foreach (var image in images) Director.AtlasManager.LoadImage(image, "png");
    }

    /// <summary>Unloads a screen's images (kept while anything on screen still uses them).</summary>
    public static void Unload(IEnumerable<string> images)
    {
        foreach (var image in images) Director.AtlasManager.UnloadImage(image);
    }

    /// <summary>The pattern's frog image for a row; the images manager is made when a test opens a menu before the game did.</summary>
    public static void LoadFrogImage(int pattern)
    {
        ImageManager.startInstanceIfNeeded();
        ImageManager.instance!.loadTempFrogImageIfNeeded(pattern);
    }

    /// <summary>A list's scroll position kept by its owner in this run, or 0.</summary>
    public static float RememberedY(string owner) => ScreenState.Current.listPositions.TryGetValue(owner, out var y) ? y : 0f;

    /// <summary>Keeps a list's scroll position for the next opening in this run.</summary>
    public static void RememberY(string owner, float y) => ScreenState.Current.listPositions[owner] = y;

    /// <summary>Removes every row of a list from the front and scrolls it back to its top.</summary>
    public static void Clear(LWList list)
    {
        while (list.ItemCount() > 0) list.RemoveItem(list.ItemAtIndex(0));
        list.Y = 0;
    }

    /// <summary>Asks for a part of a name ("Search <paramref name="what"/>"); "Search" hands the typed text on.</summary>
    public static void AskSearch(string what, Action<string> search)
    {
        var dlg = new LWDialog("Search " + what + "\n ", "Search,Cancel", false, false);
        dlg.AddTextInput("", "", 16, false, 0);
        dlg.SignalSelection += d =>
        {
            if (d.buttonIdx == 0) search(d.inputText);
        };
        LWDialogQueue.addDialog(dlg, false);
    }
}
