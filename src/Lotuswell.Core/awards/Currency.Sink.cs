/*
 * Gives each spending reason a fixed text name through one switch, so renaming an enumerator
 * leaves its name unchanged. A value without an arm falls to LowerName, which adds no underscores:
 * an undefined 14 gives "14".
 */
namespace Lotuswell.Core;

public static partial class Currency
{
    /// <summary>What currency was spent on.</summary>
    public enum Sink
    {
        /// <summary>
        /// Named "frog_mart", which can't be guessed from the enumerator.
        /// </summary>
        ZuruZadu = 0,
        FrogGrowing = 1,
        FrogRace = 2,
        FrogTame = 3,
        FrogSearch = 4,
        GiftScenery = 5,
        GiftFrog = 6,
        Mailbox = 7,
        FrogBreed = 8,
        FrogPuzzle = 9,
        /// <summary>
        /// Named "clone_frog", with the words swapped, unlike the "frog_" names around it.
        /// </summary>
        FrogClone = 10,
        SupplyShop = 11,
        BuyHabitat = 12,
        /// <summary>
        /// Named "pro_shop" here, but Source.ProShop gives "proshop".
        /// </summary>
        ProShop = 13,
    }

    /// <summary>The analytics name of a sink.</summary>
    public static string GetName(Sink sink) => sink switch
    {
        Sink.ZuruZadu => "frog_mart",
        Sink.FrogGrowing => "frog_growing",
        Sink.FrogRace => "frog_race",
        Sink.FrogTame => "frog_tame",
        Sink.FrogSearch => "frog_search",
        Sink.GiftScenery => "gift_scenery",
        Sink.GiftFrog => "gift_frog",
        Sink.Mailbox => "mailbox",
        Sink.FrogBreed => "frog_breed",
        Sink.FrogPuzzle => "frog_puzzle",
        Sink.FrogClone => "clone_frog",
        Sink.SupplyShop => "supply_shop",
        Sink.BuyHabitat => "buy_habitat",
        Sink.ProShop => "pro_shop",
        _ => LowerName(sink),
    };
}
