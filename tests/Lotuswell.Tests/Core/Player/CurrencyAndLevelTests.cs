/*
 * Checks the player's coins, stamps, potions, experience and levels, and the lost and found stash
 * that collects part of what is spent. These are coupled: a grant or spend that saves also gives
 * experience, experience can fill the stash or raise the level, and a new level pays out further
 * grants. The tests therefore fix the random draws and often set the raw save just below or at a
 * threshold before making one call. Results are read from Player, from the analytics events and
 * from the driver's record of animations and level-up messages.
 */
using Lotuswell.Platform.Sprites;
using Lotuswell.Tests.Driver;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Core;
public sealed class CurrencyAndLevelTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.Rules();

    public CurrencyAndLevelTests()
    {
        _bed.Init();
        // Cleared after Init so that event names and positions count from the test's own calls.
        _bed.Analytics.Events.Clear();
        NoDraws();
    }

    public void Dispose() => _bed.Dispose();

    static void NoDraws() => SpriteRandom.Use(new ScriptedRandom(1));   // 1 % 7 and 1 % 3 are never 0


    /// <summary>
    /// Thresholds are totals to compare with Player.xp, not steps from one level to the next.
    /// Levels of zero or below give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(1, 2525)]
    [InlineData(2, 3900)]
    [InlineData(3, 6525)]
    [InlineData(5, 22125)]
    [InlineData(10, 261500)]
    [InlineData(37, 46892524)]
    public void ExperienceThresholds(long level, long threshold) => Assert.Equal(threshold, Player.xpToLevel(level));

    [Fact]
    public void AddingNoCoinsStillSavesAndCountsButReportsNothing()
    {
        long x = Player.xp;
        // Removed so that its return proves the zero grant saved.
        Preferences.DeleteKey(Player.SaveKey);
        Player.addCoins(0, Currency.Source.Gift, "none", true);
        Assert.True(Preferences.HasKey(Player.SaveKey));
        Assert.Equal(x + 1, Player.xp);
        Assert.Equal(0, Player.LifetimeCoinsFree);
        Assert.Empty(_bed.Analytics.Events);
        // The animation is still requested, with an amount of zero.
        Assert.Equal(new long[] { 0 }, _bed.Reported.CoinAnimations);
    }

    [Fact]
    public void CurrencyEventsAreNamedAfterTheCurrency()
    {
        Player.addCoins(5, Currency.Source.SellFrog, "frog", true);
        Player.AddStamps(2, Currency.Source.Gift, "g", true);
        Player.AddPotions(3, Currency.Source.ProShop, "p", false);
        Player.RemoveStamps(1, Currency.Sink.Mailbox, "m");
        Player.RemovePotions(1, Currency.Sink.FrogGrowing, "f", false);
        Player.RemoveCoins(4, Currency.Sink.FrogBreed, "b");
        Assert.Equal(new[] { "coins_received", "stamps_received", "potions_received", "stamps_used", "potions_used", "coins_used" }, _bed.Analytics.Names);
        Assert.Equal("sell_frog", _bed.Analytics.Param(0, "resource_source"));
        Assert.Equal(5L, _bed.Analytics.Param(0, "amount"));
        Assert.Equal("frog", _bed.Analytics.Param(0, "resource_source_id"));
        Assert.Equal("frog_breed", _bed.Analytics.Param(5, "resource_sink"));
        // The game starts with 1000 coins, 10 stamps and 10 potions: 1000 + 5 - 4 = 1001, 10 + 2 -
        // 1 = 11 and 10 + 3 - 1 = 12.
        Assert.Equal((1001L, 11L, 12L), (Player.coins, Player.stamps, Player.potions));
        // Lifetime totals add up grants and are not lowered by spending. The three potions count
        // here although their source is ProShop.
        Assert.Equal((5L, 2L, 3L), (Player.LifetimeCoinsFree, Player.LifetimeStampsFree, Player.LifetimePotionsFree));
        // Only coin changes are animated, a spend as a negative amount.
        Assert.Equal(new long[] { 5, -4 }, _bed.Reported.CoinAnimations);
    }

    [Fact]
    public void GrantsWithoutSavingAddNoExperienceAndRemovalsMayGoNegative()
    {
        long x = Player.xp;
        Player.AddStamps(3, Currency.Source.Gift, "", false);
        Player.AddPotions(3, Currency.Source.Gift, "", false);
        Player.RemovePotions(50, Currency.Sink.FrogGrowing, "", false);
        // The last argument of the grants decides on saving, and the 1 experience comes with the
        // save, so false leaves it untouched.
        Assert.Equal(x, Player.xp);
        // 10 + 3 - 50 = -37: the balance is not stopped at zero, so a caller has to check the
        // funds before spending.
        Assert.Equal(-37, Player.potions);
        Assert.Equal(0, Player.LostFoundPotions);
        Player.RemoveCoins(5000, Currency.Sink.BuyHabitat, "");
        Assert.Equal(-4000, Player.coins);
    }

    [Theory]
    [InlineData(98, 5, 100)]
    [InlineData(100, 5, 100)]
    [InlineData(0, 5, 5)]
    [InlineData(40, 0, 40)]
    public void SpendingStampsFillsTheLostAndFoundUpToItsCap(long before, int spent, long after)
    {
        Player.LostFoundStamps = before;
        // Each spent stamp also goes into the stash until it holds 100: 98 + 5 stops at 100, while
        // 0 + 5 gives 5.
        Player.RemoveStamps(spent, Currency.Sink.Mailbox, "");
        Assert.Equal(after, Player.LostFoundStamps);
    }

    [Fact]
    public void SpendingPotionsFillsTheLostAndFoundOnlyWhenAskedAndEverySpendIsReported()
    {
        Player.LostFoundPotions = 97;
        // The last argument chooses whether spent potions go into the stash. With false it stays
        // at 97; with true, 97 + 5 stops at 100.
        Player.RemovePotions(2, Currency.Sink.FrogGrowing, "", false);
        Assert.Equal(97, Player.LostFoundPotions);
        Player.RemovePotions(5, Currency.Sink.FrogGrowing, "", true);
        Assert.Equal(100, Player.LostFoundPotions);
        Assert.Equal(new[] { "potions_used", "potions_used" }, _bed.Analytics.Names);
        // With the stash full the spend still gives experience and is reported all the same.
        long x = Player.xp;
        Player.RemovePotions(1, Currency.Sink.FrogGrowing, "", true);
        Assert.Equal(x + 1, Player.xp);
        Assert.Equal(100, Player.LostFoundPotions);
        Assert.Equal(new[] { "potions_used", "potions_used", "potions_used" }, _bed.Analytics.Names);
    }

    [Fact]
    public void ExperienceDrawsGoToStampsWhenThePotionStashIsFull()
    {
        SpriteRandom.Use(new ScriptedRandom(21));   // divisible by both 7 and 3: every draw succeeds
        SpriteRandom.Use(new ScriptedRandom(21, coin: true));
        Player.LostFoundPotions = LostFoundLimits.maxLFPotions;
        Player.LostFoundStamps = 98;
        // The potion stash is already full, so the successful draws fall through to the stamps,
        // which go from 98 up to their cap of 100 and no further.
        Player.addXP(1);
        Player.addXP(2);
        Player.addXP(1);
        Assert.Equal((100L, 100L), (Player.LostFoundPotions, Player.LostFoundStamps));
        Player.addXP(0);
        Player.addXP(-5);
        Assert.Equal((100L, 100L), (Player.LostFoundPotions, Player.LostFoundStamps));

        // With room for potions again, the same draw goes to them first.
        Player.LostFoundPotions = 0;
        Player.addXP(1);
        Assert.Equal(1, Player.LostFoundPotions);
    }

    [Fact]
    public void LevelUpHappensOnlyAboveTheThreshold()
    {
        _bed.Save.x = Player.xpToLevel(1) - 1;
        // This lands exactly on the threshold of 2525, which is not enough; only the next point,
        // 2526, raises the level.
        Player.addXP(1);
        Assert.Equal(1, Player.userLevel);
        Assert.Empty(_bed.Reported.LevelUps);
        Player.addXP(1);
        Assert.Equal(2, Player.userLevel);
    }

    [Fact]
    public void LevelTwoPaysItsRewardAndShowsOneIconPerPattern()
    {
        _bed.Save.x = Player.xpToLevel(1);
        // Read before the call, because the rewards are paid inside addXP.
        var (c, s, p) = (Player.coins, Player.stamps, Player.potions);
        Player.addXP(1);

        // Level 2 pays as many stamps and potions as the level number, plus 500 coins.
        Assert.Equal((c + 500, s + 2, p + 2), (Player.coins, Player.stamps, Player.potions));
        var (message, icons) = _bed.Reported.LevelUps.Single();
        // Breeds that differ only in colour share a pattern and so share one icon, hence the
        // Distinct.
        int patterns = StockFrogTable.stockDNAsWithLevel(2).Select(d => d.patternId).Distinct().Count();
        Assert.Equal(patterns, icons.Count);
        Assert.Equal($"You have reached level 2!\n{patterns} new breeds unlocked!\n+2 stamps\n+2 potions\n+500 coins", message);
        // Centred row, 64 apart; colours never from the last row of their tables.
        Assert.Equal(0f, icons.Sum(i => i.X), 3);
        Assert.All(icons, i => Assert.InRange(i.Dna.baseColorId, 0, ColorTable.baseColorCount - 2));
        Assert.All(icons, i => Assert.InRange(i.Dna.patternColorId, 0, ColorTable.patternColorCount - 2));
        Assert.Equal(new[] { "stamps_received", "potions_received", "coins_received" }, _bed.Analytics.Names);
        Assert.Equal("level_up", _bed.Analytics.Param(0, "resource_source"));
        Assert.Equal("2", _bed.Analytics.Param(0, "resource_source_id"));
    }

    [Fact]
    public void ALevelWithoutStockBreedsKeepsAnEmptyLine()
    {
        // Looks up a level with no stock breeds instead of fixing a number, so the test survives
        // changes to the stock table. The player is then put one level below it, right at the
        // threshold.
        int level = Enumerable.Range(2, 200).First(l => StockFrogTable.stockDNAsWithLevel(l).Count == 0);
        _bed.Save.l = level - 1;
        _bed.Save.x = Player.xpToLevel(level - 1);
        Player.addXP(1);
        var (message, icons) = _bed.Reported.LevelUps.Single();
        Assert.Empty(icons);
        // The line about new breeds is left blank and not dropped, which gives two line breaks in
        // a row.
        Assert.StartsWith($"You have reached level {level:N0}!\n\n+{level} stamps", message);
    }

    [Fact]
    public void ALargeGainClimbsOneLevelPerNestedGrant()
    {
        // The player is still at level 1 with experience already past the threshold of level 3.
        // One point starts the climb: each level's reward grants give experience, which triggers
        // the next level from inside the current one.
        _bed.Save.x = Player.xpToLevel(3) + 1;
        Player.addXP(1);
        Assert.True(Player.userLevel >= 3);
        Assert.Equal(Player.userLevel - 1, _bed.Reported.LevelUps.Count);
        // A level reports its message after its rewards are paid, so the nested, higher levels
        // come first and level 2 comes last.
        Assert.StartsWith("You have reached level 2!", _bed.Reported.LevelUps[^1].message);
        // The climb must not stop while the experience still exceeds the current level's
        // threshold.
        Assert.True(Player.xp <= Player.xpToLevel(Player.userLevel));
    }

    [Fact]
    public void TheLostAndFoundFrogDrawIsOneInEightAndCapped()
    {
        var frogs = Player.LostFoundFrogs;
        // At one in eight, 400 tries bring about 50 frogs on average, far more than the eight
        // needed, so the limit only keeps a broken draw from looping forever.
        for (int i = 0; i < 400 && frogs.Count < 8; i++) Player.addLostFoundFrog();
        Assert.Equal(8, frogs.Count);
        Player.addLostFoundFrog();
        Assert.Equal(8, frogs.Count);
        Assert.All(frogs, f => Assert.Equal(1, f.level));
        Assert.All(frogs, f => Assert.InRange(f.baseColorId, 0, ColorTable.baseColorCount - 2));
    }

    [Fact]
    public void ClaimingTheLostAndFoundDeliversEverythingAndEmptiesIt()
    {
        Player.LostFoundPotions = 10;
        Player.LostFoundStamps = 7;
        Player.LostFoundFrogs.Add(new LWDNA(1, 2, 3));
        Player.LostFoundFrogs.Add(new LWDNA(4, 5, 6));
        // Taken before the claim, since the new shipments use the counter's next two values as
        // ids.
        var (s, p, lsh) = (Player.stamps, Player.potions, Player.lifetimeShipments);
        Player.PurchaseLF(Currency.Source.CloudGift, "lf");

        Assert.Equal((s + 7, p + 10), (Player.stamps, Player.potions));
        Assert.Equal(new[] { lsh, lsh + 1 }, Player.shipments.Select(x => x.u));
        // Each frog travels in its own shipment, in stash order, as its three DNA numbers.
        Assert.Equal(new long[] { 4, 5, 6 }, Player.shipments[1].f);
        Assert.All(Player.shipments, x => Assert.Equal(GameDriver.RulesNowUnix, x.a));
        Assert.Equal((0L, 0L, 0), (Player.LostFoundPotions, Player.LostFoundStamps, Player.LostFoundFrogs.Count));
        Assert.Equal(2, Player.numShipments);
        Assert.Equal(2, _bed.Analytics.Names.Count(n => n == "frog_in"));
        Assert.Equal("lost_and_found", _bed.Analytics.Events.First(e => e.name == "frog_in").parameters.Single(x => x.Name == "source").Value);
        var stored = JsonRecord.Read<PlayerSave>(Preferences.GetString(Player.SaveKey));
        // The emptied stash and the new shipments must be stored together; otherwise a restart
        // could bring back a stash that was already claimed.
        Assert.Equal((0L, 0L, 2), (stored.lfp, stored.lfs, stored.sh.Count));
    }

    [Fact]
    public void ClaimingAnEmptyLostAndFoundStillSavesAndCountsTwice()
    {
        long x = Player.xp;
        Preferences.DeleteKey(Player.SaveKey);
        Player.PurchaseLF(Currency.Source.CloudGift, "lf");
        // Two of the claim's steps save and give 1 experience each, even with nothing to hand
        // over.
        Assert.Equal(x + 2, Player.xp);
        Assert.True(Preferences.HasKey(Player.SaveKey));
    }
}
