using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;
using static Lotuswell.Menus.ListMenuParts;

namespace Lotuswell.Menus;

/// <summary>
/// The daily frog shop: the day's promoted breed for potions, then one stock breed of each level 1 to 8 for
/// coins, the same nine on every device on a local date, delivered by mail.
/// </summary>
public class ZuruZadu : DailyShop<LWDNA>
{
    /// <summary>The stock breeds' levels.</summary>
    const int StockLevels = 8;

    /// <summary>The shop with today's stock.</summary>
    public ZuruZadu() : base("zuruzadu", "ZuruZadu", Stock, VHTutorial.Step.ZuruZadu) { }

    /// <summary>The seed of a local date: year × month × day.</summary>
    public static int SeedFor(DateTime date) => date.Year * date.Month * date.Day;

    /// <summary>The day's stock from one seeded generator: the promoted breed, then a stock breed of each level 1 to 8.</summary>
    public static List<LWDNA> Stock(DateTime date)
    {
        var generator = new SubtractiveRandom(SeedFor(date));
        var codes = new List<LWDNA> { Frog.dailyPromoDNA(generator) };
        for (int level = 1; level <= StockLevels; level++) codes.Add(StockFrogTable.randomStockDNA(generator, level));
        return codes;
    }

    /// <summary>Row 0, the promoted breed, costs potions; the others coins.</summary>
    bool IsFirst(LWDNA code) => stock.Count > 0 && ReferenceEquals(stock[0], code);

    int PriceOf(LWDNA code) => IsFirst(code) ? Frog.promoFrogPotionCost : Frog.costForFrog(code);

    /// <summary>Fills one row: buy or locked, the frog, its name, rarity, delivery time, value and price.</summary>
    public override void DrawItem(LWListItem row)
    {
        if (row.itemObj is not LWDNA code) return;
        float hw = Director.HalfWidth;
        int level = code.level;
        row.AddChild(new Sprite(Player.userLevel < level ? LockedImage : BuyImage) { X = hw - 90, Y = 10 });

        LoadFrogImage(code.patternId);
        var frog = new FrogNode(code.copy()) { magScale = 0.8f, Rotation = 0, X = 84 - hw, Y = 10 };
        frog.UpdateScale();
        row.AddChild(frog);

        float x = frog.X + 80;
        row.AddChild(Text(FrogDetails.BreedName(code), 0.55f, x, 48, Brown));
        row.AddChild(Text("Rarity: ", 0.45f, x, 15, Brown));
        row.AddChild(Text(Plain(level) + " (" + code.levelName + ")", 0.45f, x + 80, 15, code.levelColor));
        row.AddChild(Text("Delivery Time: " + VHUtils.secondsToString(Shipment.shipTimeForDNA(code) * 60L), 0.45f, x, -9, Brown));
        row.AddChild(Text("Max Value: " + Thousands(code.maxValue), 0.45f, x, -33, Brown));

        AddPrice(row, IsFirst(code) ? PotionsImage : CoinsImage, PriceOf(code));
    }

    /// <summary>Refuses a locked breed or a short balance; otherwise offers the breed for its price.</summary>
    public override void ClickItem(LWListItem row, System.Numerics.Vector2 position)
    {
        if (row.itemObj is not LWDNA code) return;
        int level = code.level;
        if (Player.userLevel < level)
        {
            LWDialogQueue.Dlg("You must be level " + Plain(level) + " to unlock the " + code.speciesName + ".");
            return;
        }
        bool promo = IsFirst(code);
        int price = PriceOf(code);
        if (promo && Player.potions < price)
        {
            LWDialogQueue.Dlg("You do not have enough potions to buy this frog.");
            return;
        }
        if (!promo && Player.coins < price)
        {
            LWDialogQueue.NotEnoughMoneyDlg("You do not have enough coins to buy this frog.", "Get Coins");
            return;
        }
        var offer = new LWDialog("Buy a\n" + FrogDetails.BreedName(code) + "\nfor " + Thousands(price) + (promo ? " potions?" : " coins?"), "Cancel,Buy", false, false)
        {
            Data = code,
        };
        offer.SignalSelection += HandleBuyFrogDialog;
        LWDialogQueue.addDialog(offer, false);
    }

    /// <summary>"Buy": refused while the mailbox is full; otherwise charges the price and ships the frog. The shop stays open.</summary>
    public void HandleBuyFrogDialog(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1 || dlg.Data is not LWDNA code) return;
        if (RefusedForFullMailbox("frog")) return;
        string name = FrogDetails.BreedName(code);
        if (IsFirst(code)) Player.RemovePotions(Frog.promoFrogPotionCost, Currency.Sink.ZuruZadu, name, true);
        else Player.RemoveCoins(PriceOf(code), Currency.Sink.ZuruZadu, name);
        ShopOrders.ShipFrog(code.copy(), Frog.OriginSource.ZuruZadu);
    }
}
