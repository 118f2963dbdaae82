namespace Lotuswell.Core;

public static partial class Currency
{
    /// <summary>Why currency was received.</summary>
    public enum Source
    {
        Debug = 0,
        RewardedVideo = 2,
        RedeemedSet = 3,
        Gift = 4,
        CloudGift = 5,
        LevelUp = 6,
        SellFrog = 7,
        SellScenery = 8,
        FrogSearch = 9,
        FrogRace = 10,
        ProShop = 11,
    }

    /// <summary>The analytics name of a source.</summary>
    public static string GetName(Source source) => source switch
    {
        Source.Debug => "debug",
        Source.RewardedVideo => "rewarded_video",
        Source.RedeemedSet => "set_redeem",
        Source.Gift => "gift",
        Source.CloudGift => "cloud_gift",
        Source.LevelUp => "level_up",
        Source.SellFrog => "sell_frog",
        Source.SellScenery => "sell_scenery",
        Source.FrogSearch => "frog_search",
        Source.FrogRace => "frog_race",
        // The pro shop has no name of its own: its enumerator name in lower case.
        Source.ProShop => "proshop",
        _ => LowerName(source),
    };
}
