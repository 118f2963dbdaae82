using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;

namespace Lotuswell.Menus;

// The gift-box pictures of the reward types (the firefly's video offer shows them too).
public partial class FreeGifts
{
    const string IconFolder = "Atlases/zuruzadu/";

    /// <summary>The base box and, for a double reward, the second box of a reward type; unknown types show the plain present.</summary>
    static (string baseBox, string? secondBox) RewardTypeIcons(RewardType type) => type switch
    {
        RewardType.Coins => ("gift-yellow-coin", null),
        RewardType.Potions => ("gift-yellow-potion", null),
        RewardType.Stamps => ("gift-yellow-stamp", null),
        RewardType.CoinsAndXP => ("gift-yellow-coin", "gift-yellow-xp"),
        RewardType.CoinsAndPotions => ("gift-yellow-coin", "gift-yellow-potion"),
        RewardType.CoinsAndStamps => ("gift-yellow-coin", "gift-yellow-stamp"),
        RewardType.RareFrog => ("gift-red-frog", null),
        RewardType.PotionsAndRareXP => ("gift-yellow-potion", "gift-red-xp"),
        RewardType.StampsAndRareXP => ("gift-yellow-stamp", "gift-red-xp"),
        RewardType.RarePotions => ("gift-red-potion", null),
        RewardType.RareStamps => ("gift-red-stamp", null),
        RewardType.CoinsAndRareScenery => ("gift-yellow-coin", "gift-red-scenery"),
        _ => ("", null),
    };

    /// <summary>A new container with the type's gift box, the second box tucked beside a tilted first one.</summary>
    public static Container GetRewardTypeIcon(RewardType type)
    {
        var (baseName, secondName) = RewardTypeIcons(type);
        string basePath = baseName.Length == 0 ? "Atlases/gui/Menu/menu-present" : IconFolder + baseName;
        var icon = new Container();
        if (!SceneArt.Load(basePath, "png")) return icon;
        var box = new Sprite(basePath);
        icon.AddChild(box);
        if (secondName == null || !SceneArt.Load(IconFolder + secondName, "png")) return icon;
        float w = box.Width, h = box.Height;
        box.Y = 8;
        var second = new Sprite(IconFolder + secondName) { Scale = box.Scale };
        box.Rotation = -15;
        box.SetPosition(-w / 4, 8 + h / 8);
        second.SetPosition(w / 4, 8 - h / 8 - h / 3);
        icon.AddChild(second);
        return icon;
    }
}
