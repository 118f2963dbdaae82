using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Game;

// Presents: a surprise reward offered in a dialog and handed over when the player accepts it.
public partial class LWGame
{
    /// <summary>
    /// Decides what a present holds and how much, and queues its dialog; nothing is given until a button is
    /// pressed. Returns the amount (1 for a frog or scenery present).
    /// </summary>
    public static long GivePresent(Currency.Source source, string sourceId, bool fromAd, string placement, bool rare,
        FreeGifts.PresentType fType, FreeGifts.DeliveryType deliveryType, bool sfx, int multiplier, int minValueCap,
        long userLevel, float maxValueDivider)
    {
        if (sfx) VHSoundManager.PlaySound("musical_pop", 1f);
        long level = userLevel != 0 ? userLevel : Player.userLevel;
        var kind = PresentKind(fType, ref level);

        LWDialog dialog;
        long amount;
        switch (kind)
        {
            case FreeGifts.PresentType.Coin:
            {
                int m = Ceiling(level / maxValueDivider * 75f);
                int d = SpriteRandom.Int();
                int coins = multiplier * (rare ? 2 * m : d % m + 1);
                if (coins < minValueCap) coins = minValueCap;
                amount = coins;
                dialog = CurrencyDialog(coins, "You have found\n" + Grouped(coins) + " coin" + Plural(coins) + "!");
                dialog.SignalSelection += dlg => HandleCoinPresent(dlg, source, sourceId);
                break;
            }
            case FreeGifts.PresentType.Potion:
            case FreeGifts.PresentType.Stamp:
            {
                int m = Ceiling(level / maxValueDivider);
                int d = SpriteRandom.Int();
                int n = multiplier * (rare ? m : d % m + 1);
                amount = n;
                if (kind == FreeGifts.PresentType.Potion)
                {
                    dialog = CurrencyDialog(n, "You have found\n" + n.ToString(CultureInfo.InvariantCulture) + " potion" + Plural(n) + "!");
                    dialog.SignalSelection += dlg => HandlePotionPresent(dlg, source, sourceId);
                }
                else
                {
                    dialog = CurrencyDialog(n, "You have found\n" + Grouped(n) + " stamp" + Plural(n) + "!");
                    dialog.SignalSelection += dlg => HandleStampPresent(dlg, source, sourceId);
                }
                break;
            }
            case FreeGifts.PresentType.XP:
            {
                amount = XPPresentAmount(rare, level, multiplier);
                dialog = new LWDialog("You have found\n" + Grouped(amount) + " XP!", "Accept", false, false) { Data = amount };
                dialog.SignalSelection += HandleXPPresent;
                break;
            }
            case FreeGifts.PresentType.Scenery:
            {
                var scenery = GetRandomSceneryForLevel(rare, level);
                var info = scenery.info!;
                LoadThumbnail(info);
                scenery.AddThumbnail();
                dialog = new LWDialog("You have found a\n" + info.name + "\nWould you like it shipped to your Mailbox?", "No Thanks,Accept", false, false)
                {
                    Data = scenery,
                };
                dialog.AddIcon(scenery);
                dialog.SignalSelection += dlg => HandleSceneryPresent(dlg, deliveryType);
                amount = 1;
                break;
            }
            default:
            {
                var code = GetRandomFrogDNAForLevel(rare, level);
                ImageManager.startInstanceIfNeeded();
                ImageManager.instance!.loadTempFrogImageIfNeeded(code.patternId);
                dialog = new LWDialog("You have found a gift containing a" + (Player.isFrogedexed(code) ? "" : " NEW") + "\n" + code.name
                    + "\nWould you like it shipped to your Mailbox?", "No Thanks,Accept", false, false)
                {
                    Data = code,
                };
                dialog.AddIcon(new FrogNode(code) { Rotation = 0 });
                dialog.SignalSelection += dlg => HandleFrogPresent(dlg, deliveryType);
                amount = 1;
                break;
            }
        }

        LWDialogQueue.addDialog(dialog, false);
        if (fromAd) AnalyticsManager.LogAdViewed("rewarded_video", placement, FreeGifts.GetPresentTypeName(kind), amount);
        return amount;
    }

    /// <summary>
    /// The kind of present: a draw out of 16 for Random (the level stays as it is), else the kind asked for
    /// (anything unknown is a frog) with the level capped at the highest frog level.
    /// </summary>
    internal static FreeGifts.PresentType PresentKind(FreeGifts.PresentType fType, ref long level)
    {
        if (fType == FreeGifts.PresentType.Random)
        {
            int r = SpriteRandom.Int() % 16;
            return r switch
            {
                0 => FreeGifts.PresentType.Stamp,
                1 => FreeGifts.PresentType.Potion,
                <= 7 => FreeGifts.PresentType.Coin,
                <= 11 => FreeGifts.PresentType.Scenery,
                _ => FreeGifts.PresentType.Frog,
            };
        }
        level = Math.Min(level, Frog.maxFrogLevel);
        return fType switch
        {
            FreeGifts.PresentType.Coin or FreeGifts.PresentType.Potion or FreeGifts.PresentType.Stamp
                or FreeGifts.PresentType.Scenery or FreeGifts.PresentType.XP => fType,
            _ => FreeGifts.PresentType.Frog,
        };
    }

    /// <summary>A tenth or (rare) three twentieths of the level's experience step, rounded down to tens, times the multiplier.</summary>
    internal static long XPPresentAmount(bool rare, long level, int multiplier)
    {
        long diff = Player.xpToLevel(level) - Player.xpToLevel(level - 1);
        long baseAmount = (long)((rare ? 0.15f : 0.05f) * diff);
        return baseAmount / 10 * multiplier * 10;
    }

    /// <summary>A random code of a stock breed at the level (any level from 1 up to it unless rare), in fresh colours.</summary>
    public static LWDNA GetRandomFrogDNAForLevel(bool rare, long level)
    {
        int lvl = (int)Math.Clamp(level, int.MinValue + 1L, Frog.maxFrogLevel);
        if (!rare) lvl = SpriteRandom.Range(1, lvl + 1);
        var stock = NearestStocked(lvl, Frog.maxFrogLevel, StockFrogTable.stockDNAsWithLevel, "stock frogs");
        var pick = stock[SpriteRandom.Int() % stock.Count];
        return new LWDNA
        {
            patternId = pick.patternId,
            patternColorId = SpriteRandom.Int() % Math.Max(1, ColorTable.patternColorCount - 1),
            baseColorId = SpriteRandom.Int() % Math.Max(1, ColorTable.baseColorCount - 1),
        };
    }

    /// <summary>A random scenery row of the level (any level from 1 up to it unless rare), as a node of a new item with only its row set.</summary>
    public static Scenery GetRandomSceneryForLevel(bool rare, long level)
    {
        int lvl = (int)Math.Clamp(level, int.MinValue + 1L, SceneryTable.maxSceneryLevel);
        if (!rare) lvl = SpriteRandom.Range(1, lvl + 1);
        var rows = NearestStocked(lvl, SceneryTable.maxSceneryLevel, SceneryTable.sceneryWithLevel, "scenery rows");
        // The row's position is the item's id; the file's sid column may differ from it.
        return new Scenery(new SceneryData { sid = rows[SpriteRandom.Int() % rows.Count].rowId });
    }

    /// <summary>
    /// The rows of the level, or of the nearest level that has some (lower first), so a gap in a table or a
    /// level below 1 still gives a present.
    /// </summary>
    internal static List<T> NearestStocked<T>(int level, int maxLevel, Func<int, List<T>> rowsOfLevel, string what)
    {
        int start = Math.Clamp(level, 1, maxLevel);
        for (int k = 0; k < maxLevel; k++)
        {
            foreach (int l in new[] { start - k, start + k })
            {
                if (l < 1 || l > maxLevel) continue;
                var rows = rowsOfLevel(l);
                if (rows.Count > 0) return rows;
            }
        }
        throw new InvalidOperationException($"the tables have no {what} at any level");
    }

    static LWDialog CurrencyDialog(int amount, string text) => new(text, "Accept", false, false) { Data = amount };

    // Missing art leaves the dialog without its picture rather than losing the present.
    static void LoadThumbnail(SceneryInfo info)
    {
        try
        {
            ImageManager.startInstanceIfNeeded();
            ImageManager.instance!.loadSceneryImageIfNeeded(info.fileName, true);
        }
        catch (Exception e) when (e is ArgumentException or FrameworkException or IOException)
        {
            Log.Warning($"presents: no thumbnail for scenery {info.rowId.ToString(CultureInfo.InvariantCulture)}: {e.Message}");
        }
    }

    // A level of 0 or below (or a bad divider) still gives one of something rather than dividing by zero.
    static int Ceiling(float value) => float.IsFinite(value) && value >= 1f ? (int)MathF.Ceiling(value) : 1;

    static string Plural(long amount) => amount > 1 ? "s" : "";

    static string Grouped(long amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
}
