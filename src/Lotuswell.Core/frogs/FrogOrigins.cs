namespace Lotuswell.Core;

public static partial class Frog
{
    /// <summary>Why a frog was added.</summary>
    public enum OriginSource
    {
        Default = 0,
        Breed = 1,
        Pond = 2,
        Gift = 3,
        GiftFromPlayer = 4,
        LostAndFound = 5,
        ZuruZadu = 6,
        Race = 7,
        Clone = 8,
        Puzzle = 9,
    }

    /// <summary>How a frog left.</summary>
    public enum SinkSource
    {
        Gift = 0,
        Sell = 1,
        Remove = 2,
    }

    /// <summary>The analytics name of an origin; empty for a value outside the list.</summary>
    public static string GetOriginSourceName(OriginSource source) => source switch
    {
        OriginSource.Default => "default",
        OriginSource.Breed => "breed",
        OriginSource.Pond => "pond",
        OriginSource.Gift => "gift",
        OriginSource.GiftFromPlayer => "gift_from_player",
        OriginSource.LostAndFound => "lost_and_found",
        OriginSource.ZuruZadu => "zuruzadu",
        OriginSource.Race => "race",
        OriginSource.Clone => "clone",
        OriginSource.Puzzle => "puzzle",
        _ => "",
    };

    /// <summary>The analytics name of a sink; empty for a value outside the list.</summary>
    public static string GetSinkSourceName(SinkSource sink) => sink switch
    {
        SinkSource.Gift => "gift",
        SinkSource.Sell => "sell",
        SinkSource.Remove => "remove",
        _ => "",
    };
}
