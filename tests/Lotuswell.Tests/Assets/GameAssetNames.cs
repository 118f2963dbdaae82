/*
 * Holds the names that the interface asset tests look up in the manifest and on disk. An image
 * name is both a manifest key and a path below the Resources folder without its ".png", while a
 * sound name is only a manifest key, whose entry gives the file. The lists are plain data built
 * once when the class is first used, with Under putting the folder in front of each image name.
 */
namespace Lotuswell.Tests.Assets;

/// <summary>The fixed image and sound names the game's screens load (frog and scenery art aside), as the
/// game's design names them; frame sets are listed frame by frame.</summary>
public static class GameAssetNames
{
    /// <summary>
    /// Each group is one folder, spread into a single flat array. A name added here needs a
    /// manifest entry and a PNG of exactly the size given there, or the image test reports it.
    /// Frames are written out singly because the test looks for exact names: if fish7 were missing
    /// from disk, the report would say so by name, where a prefix such as "fish" could not.
    /// </summary>
    public static readonly string[] Images =
    [
        .. Under("Atlases/FlyingReward/",
            "firefly1", "firefly2", "firefly_glow", "firefly_shadow1", "firefly_shadow2"),
        .. Under("Atlases/Hud/",
            "free-gifts", "hud_close_button", "hud_coin_bar", "hud_coin_bar_tall", "hud_menu_blank",
            "hud_menu_button", "hud_stamp_potions", "hud_tank_tab", "hud_xp", "hud_xp_barshade",
            "scenery_delete", "scenery_gift", "scenery_move", "sync", "tooltip"),
        .. Under("Atlases/Pond/",
            "bed_tile", "fish0", "fish1", "fish2", "fish3", "fish4", "fish5", "fish6", "fish7", "fish8",
            "fish9", "fly0", "fly1", "fly_shadow0", "fly_shadow1", "lillypad", "moon_anim", "pad_shadow",
            "pond-bar-shade", "pond-barbg", "pond-lotus", "present", "ripple", "wild-bg"),
        .. Under("Atlases/",
            "gameFont", "loading", "white_pixel"),
        .. Under("Atlases/gui/BreedMenu/",
            "breed-radio-off", "breed-radio-on", "breed-set-button"),
        .. Under("Atlases/gui/Dialog/",
            "dialog", "dialog-button", "dialog-button-video", "dialog-button-video-green", "dialog-left",
            "dialog-middle", "dialog-right"),
        .. Under("Atlases/gui/FrogFocus/",
            "badge-label", "badge-left", "badge-middle", "badge-right", "bars", "button", "button-pad-left",
            "button-pad-middle", "button-pad-right", "button-potions", "coins-small", "focus-alerts2",
            "focus-bar-shade", "icon-breed", "icon-catalog", "icon-gift", "icon-link", "icon-move", "icon-pond",
            "icon-race", "icon-sell", "star"),
        .. Under("Atlases/gui/Frogedex/",
            "frogedex-arrow", "frogedex-bar", "frogedex-clone", "frogedex-coins"),
        .. Under("Atlases/gui/Menu/",
            "cloud", "menu-awards", "menu-badge", "menu-catalog", "menu-frogedex", "menu-gc", "menu-help",
            "menu-neighbors", "menu-present", "menu-profile", "menu-proshop", "menu-sets", "menu-settings",
            "menu-shipments", "menu-shipmentsexpress", "menu-supply", "menu-zuruzadu", "notification_icon",
            "offerwall_icon"),
        .. Under("Atlases/gui/TankSelect/",
            "buy-tank-button-left", "buy-tank-button-middle", "buy-tank-button-right", "tank-options",
            "tank-select-item-left", "tank-select-item-middle", "tank-select-item-right"),
        .. Under("Atlases/gui/",
            "breed-button", "breed-frog-button-hilight", "focus-pad", "frogedex-bar-blank", "frogedex-bar-edit",
            "games-puzzle", "games-race", "tap", "title-bg-middle"),
        .. Under("Atlases/race/",
            "race-arrow", "race-barbg", "race-boost", "race-finish", "race-line", "race-star", "race_tile"),
        .. Under("Atlases/zuruzadu/",
            "com.tallowmere.lotuswell.potionsA", "com.tallowmere.lotuswell.stampsA", "gift-red-coin",
            "gift-red-frog", "gift-red-potion", "gift-red-scenery", "gift-red-stamp", "gift-red-xp",
            "gift-yellow-coin", "gift-yellow-frog", "gift-yellow-potion", "gift-yellow-scenery",
            "gift-yellow-stamp", "gift-yellow-xp", "potion_single", "stamp_single", "store-awardstar",
            "store-bar", "store-bar-shade", "store-buy", "store-claim", "store-coins", "store-free",
            "store-locked", "store-open", "store-potions", "store-price", "store-remove", "store-stamps", "storebar",
            "storebar-free")
    ];

    /// <summary>
    /// A name added here must lead to a 16-bit, 44.1 kHz file that is neither clipped nor nearly
    /// silent. It also joins the loudness comparison, where the loudest and quietest effects may
    /// differ by at most 3 dB, unless that test lists it among its quiet sounds.
    /// </summary>
    public static readonly string[] Sounds =
    [
        "menuClick", "frog_land", "woosh", "ribbit1", "ribbit2", "splash1", "award", "bellring", "coins", "dropper",
        "eat", "gong", "lose", "musical_pop", "scenery", "tame", "whistle", "win", "ambient_loop", "crowd",
    ];

    /// <summary>Sounds played in a loop (music and crowd), which must repeat without a click.</summary>
    public static readonly string[] Loops = ["ambient_loop", "crowd"];

    /// <summary>
    /// Joins by plain concatenation, so the folder must end in a slash: "Atlases/Hud/" and "sync"
    /// give "Atlases/Hud/sync".
    /// </summary>
    static string[] Under(string folder, params string[] names) => names.Select(n => folder + n).ToArray();
}
