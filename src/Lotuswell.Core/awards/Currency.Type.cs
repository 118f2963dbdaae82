namespace Lotuswell.Core;

public static partial class Currency
{
    /// <summary>The three currencies.</summary>
    public enum Type
    {
        Coins = 0,
        Potions = 1,
        Stamps = 2,
        None = 3,
    }

    /// <summary>The analytics name of a currency ("coins" + "_received" names its event).</summary>
    public static string GetName(Type type) => type switch
    {
        Type.Coins => "coins",
        Type.Potions => "potions",
        Type.Stamps => "stamps",
        Type.None => "none",
        _ => LowerName(type),
    };
}
