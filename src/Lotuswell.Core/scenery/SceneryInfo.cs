namespace Lotuswell.Core;

/// <summary>One row of the scenery table ("Text/scenery.csv").</summary>
public sealed class SceneryInfo
{
    /// <summary>Highest scenery level (spelled as the game has always spelled it).</summary>
    public static int MaxSecneryLevel = 9;

    /// <summary>The file's id column; look-ups use the row position instead.</summary>
    public int sid;
    /// <summary>The row's position in the table: the id that items, shipments and look-ups use.</summary>
    public int rowId;
    /// <summary>Level 0 to 9: unlocks, price and happiness bonus.</summary>
    public int level;
    /// <summary>Image file name; the part before the first "." names the image.</summary>
    public string fileName = "";
    public string name = "";
    public SceneryType type;
    /// <summary>Drawing layer of a ground item: 1 under the frogs, 2 over them.</summary>
    public long layer;
    /// <summary>Most copies a player may own; −1 for no limit.</summary>
    public int purchaseLimit = -1;
    /// <summary>Fixed buy price; −1 for the computed one.</summary>
    public int priceOverride = -1;
    /// <summary>Fixed happiness bonus; −1 for the computed one.</summary>
    public int happyBonusOverride = -1;
    /// <summary>Sold only while its seasonal event runs.</summary>
    public bool eventLimited;

    /// <summary>Coins to buy one: the override, else 9999 at level 9, else 2 × (⌊level⁴ × 0.5⌋ + 50).</summary>
    public int BuyPrice
    {
        get
        {
            if (priceOverride >= 0) return priceOverride;
            if (level == 9) return 9999;
            float l = level;
            return 2 * ((int)(l * l * l * l * 0.5f) + 50);
        }
    }

    /// <summary>Coins a sale gives: a quarter of the buy price, truncated.</summary>
    public int SellPrice => (int)(BuyPrice * 0.25f);

    /// <summary>Happiness it adds to its habitat: the override, else 4 per level.</summary>
    public int HappyBonus => happyBonusOverride >= 0 ? happyBonusOverride : 4 * level;

    public bool IsEventLimited => eventLimited;

    /// <summary>The image name: the file name up to its first ".".</summary>
    public string ImageStem
    {
        get
        {
            int dot = fileName.IndexOf('.');
            return dot < 0 ? fileName : fileName[..dot];
        }
    }
}
