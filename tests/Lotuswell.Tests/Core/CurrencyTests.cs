/*
 * Pins the text names and the numeric values of the currency enums, so that renaming, renumbering
 * or adding a member without a name of its own makes a test fail.
 */
using Lotuswell.Core;

namespace Lotuswell.Tests.Core;

public class CurrencyTests
{
    [Theory]
    [InlineData(Currency.Source.Debug, "debug")]
    [InlineData(Currency.Source.RewardedVideo, "rewarded_video")]
    [InlineData(Currency.Source.RedeemedSet, "set_redeem")]
    [InlineData(Currency.Source.CloudGift, "cloud_gift")]
    [InlineData(Currency.Source.SellScenery, "sell_scenery")]
    [InlineData(Currency.Source.ProShop, "proshop")]
    public void SourceNames(Currency.Source source, string name) => Assert.Equal(name, Currency.GetName(source));

    /// <summary>
    /// Names can't be worked out from the members: ZuruZadu is "frog_mart", and ProShop is
    /// "pro_shop" as a sink but "proshop" as a source.
    /// </summary>
    [Theory]
    [InlineData(Currency.Sink.ZuruZadu, "frog_mart")]
    [InlineData(Currency.Sink.FrogClone, "clone_frog")]
    [InlineData(Currency.Sink.SupplyShop, "supply_shop")]
    [InlineData(Currency.Sink.BuyHabitat, "buy_habitat")]
    [InlineData(Currency.Sink.ProShop, "pro_shop")]
    public void SinkNames(Currency.Sink sink, string name) => Assert.Equal(name, Currency.GetName(sink));

    [Fact]
    public void EveryValueHasADistinctLowerCaseName()
    {
        Assert.Equal(new[] { "coins", "potions", "stamps", "none" }, Enum.GetValues<Currency.Type>().Select(Currency.GetName));
        foreach (var names in new[]
        {
            Enum.GetValues<Currency.Source>().Select(Currency.GetName).ToList(),
            Enum.GetValues<Currency.Sink>().Select(Currency.GetName).ToList(),
        })
        {
            Assert.Equal(names.Count, names.Distinct().Count());
            Assert.All(names, n => Assert.Equal(n.ToLowerInvariant(), n));
        }
        // GetValues sorts by number, so these lists fix the numbers themselves. Sources skip 1,
        // while sinks run from 0 to 13 without a gap; closing the gap would shift every source
        // after it.
        Assert.Equal(new[] { 0, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 }, Enum.GetValues<Currency.Source>().Select(v => (int)v));
        Assert.Equal(Enumerable.Range(0, 14), Enum.GetValues<Currency.Sink>().Select(v => (int)v));
    }
}
