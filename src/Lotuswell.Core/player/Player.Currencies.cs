/*
 * Keeps the player's balances, experience and level and the lost-and-found stash, all in the
 * record behind Current. Grants and spends change a balance, then announce it through Events and,
 * depending on their flags, call Save and addXP. addXP may raise the level, whose reward comes
 * back through the same grant methods, so these calls nest. Spending and experience draws refill
 * the stash up to the LostFoundLimits caps, addLostFoundFrog puts frogs in it, and PurchaseLF pays
 * it all out and empties it.
 */
using System.Globalization;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.Core;

// Coins, stamps, potions, experience and level, and the lost-and-found.
public partial class Player
{
    /// <summary>
    /// Plain access to the record: assigning one of these raises no event, plays no sound, adds no
    /// experience and saves nothing, unlike the add and remove methods below.
    /// </summary>
    public static long coins { get => Current.c; set => Current.c = value; }
    public static long stamps { get => Current.s; set => Current.s = value; }
    public static long potions { get => Current.p; set => Current.p = value; }

    /// <summary>The level; 1 while there is no record yet.</summary>
    public static long userLevel
    {
        get => instance?.save is { } s ? s.l : 1;
        set => Current.l = value;
    }

    /// <summary>The level capped at the highest breed level; nothing reads it.</summary>
    public static long userLevelFrogCapped => Math.Min(userLevel, Frog.maxFrogLevel);

    /// <summary>Experience; setting it refreshes the heads-up display first.</summary>
    public static long xp
    {
        get => Current.x;
        set
        {
            // Raised before the value is stored, so a listener that reads xp here still gets the
            // old one; addXP raises the event again once everything is in place.
            Events.RaiseCountersChanged();
            Current.x = value;
        }
    }

    public static long LostFoundPotions { get => Current.lfp; set => Current.lfp = value; }
    public static long LostFoundStamps { get => Current.lfs; set => Current.lfs = value; }
    public static List<LWDNA> LostFoundFrogs { get => Current.lff; set => Current.lff = value; }
    /// <summary>
    /// The lifetime counters grow with each grant of at least 1, whatever its source, level-up
    /// rewards included; spending does not lower them.
    /// </summary>
    public static long LifetimeCoinsFree { get => Current.lifetimeCoinsFree; set => Current.lifetimeCoinsFree = value; }
    public static long LifetimePotionsFree { get => Current.lifetimePotionsFree; set => Current.lifetimePotionsFree = value; }
    public static long LifetimeStampsFree { get => Current.lifetimeStampsFree; set => Current.lifetimeStampsFree = value; }


    /// <summary>
    /// Unlike stamps and potions, coins add experience even when updateSave is false. A grant of
    /// zero or less still changes the balance but is neither reported as received nor counted in
    /// the lifetime total.
    /// </summary>
    public static void addCoins(int amt, Currency.Source source, string sourceId, bool updateSave)
    {
        var s = Current;
        s.c += amt;
        if (updateSave)
        {
            Events.RaiseCountersChanged();
            Events.RaiseCoinsChanged(amt);
            Events.RaiseSound("coins");
            Save();
        }
        // Tested on the new balance, not on the amount granted: going from 9,990 to 10,000 is
        // enough for the first award.
        if (s.c > 9999) Awards.GrandAwardIfNeeded("102");
        if (s.c > 99999) Awards.GrandAwardIfNeeded("157");
        addXP(1);
        if (amt >= 1)
        {
            Events.RaiseCurrencyReceived(Currency.Type.Coins, amt, source, sourceId);
            Current.lifetimeCoinsFree += amt;
        }
    }

    /// <summary>
    /// The refs point into the record itself, so a level-up nested in Grant adds to the same fields
    /// and its reward is not overwritten when Grant goes on.
    /// </summary>
    public static void AddStamps(int amt, Currency.Source source, string sourceId, bool updateSave) =>
        Grant(Currency.Type.Stamps, ref Current.s, ref Current.lifetimeStampsFree, "bellring", amt, source, sourceId, updateSave);

    public static void AddPotions(int amt, Currency.Source source, string sourceId, bool updateSave) =>
        Grant(Currency.Type.Potions, ref Current.p, ref Current.lifetimePotionsFree, "dropper", amt, source, sourceId, updateSave);

    /// <summary>Stamps and potions alike; only a saving grant adds experience (the level-up reward relies on that).</summary>
    static void Grant(Currency.Type type, ref long balance, ref long lifetimeFree, string sound, int amt, Currency.Source source, string sourceId, bool updateSave)
    {
        balance += amt;
        if (updateSave)
        {
            Events.RaiseCountersChanged();
            Events.RaiseSound(sound);
            Save();
            addXP(1);
        }
        if (amt >= 1)
        {
            Events.RaiseCurrencyReceived(type, amt, source, sourceId);
            lifetimeFree += amt;
        }
    }

    /// <summary>
    /// The amount is not compared with the balance here, so whether the player can afford it is for
    /// the caller to settle. Spending adds experience too, so a level-up may put coins back before
    /// this returns.
    /// </summary>
    public static void RemoveCoins(int amt, Currency.Sink sink, string sinkId)
    {
        Current.c -= amt;
        Events.RaiseCountersChanged();
        // Widened before negating, as the negative of the smallest int does not fit in an int.
        Events.RaiseCoinsChanged(-(long)amt);
        Events.RaiseSound("coins");
        Save();
        addXP(1);
        if (amt > 0) Events.RaiseCurrencyUsed(Currency.Type.Coins, amt, sink, sinkId);
    }

    public static void RemoveStamps(int amt, Currency.Sink sink, string sinkId)
    {
        Current.s -= amt;
        Events.RaiseCountersChanged();
        Events.RaiseSound("bellring");
        Save();
        addXP(1);
        if (amt > 0)
        {
            var s = Current;
            // With room for 3 more, spending 5 adds 3. The test in front leaves a stash already
            // above the cap as it is instead of cutting it down.
            if (s.lfs < LostFoundLimits.maxLFStamps) s.lfs = Math.Min(s.lfs + amt, LostFoundLimits.maxLFStamps);
            Events.RaiseCurrencyUsed(Currency.Type.Stamps, amt, sink, sinkId);
        }
    }

    /// <summary>
    /// lfIncrease governs more than the stash: when it is false there is also no Save and no
    /// experience, so the caller has to save.
    /// </summary>
    public static void RemovePotions(int amt, Currency.Sink sink, string sinkId, bool lfIncrease)
    {
        Current.p -= amt;
        Events.RaiseCountersChanged();
        Events.RaiseSound("dropper");
        if (lfIncrease)
        {
            Save();
            addXP(1);
            var s = Current;
            // The lost-and-found stash fills only up to its cap, but every spend is reported.
            if (amt >= 1 && s.lfp < LostFoundLimits.maxLFPotions) s.lfp = Math.Min(s.lfp + amt, LostFoundLimits.maxLFPotions);
        }
        if (amt >= 1) Events.RaiseCurrencyUsed(Currency.Type.Potions, amt, sink, sinkId);
    }

    /// <summary>Adds experience: a lost-and-found draw, then at most one level-up per call (the coin grant may nest another).</summary>
    public static void addXP(int amt)
    {
        var s = Current;
        bool drawn = amt switch
        {
            1 => SpriteRandom.Int() % 7 == 0,
            > 1 => SpriteRandom.Int() % 3 == 0,
            _ => false,
        };
        if (drawn)
        {
            // A potion draw that finds the potions full falls through to stamps; a stamp draw that
            // finds the stamps full gives nothing.
            if (SpriteRandom.Bool() && s.lfp < LostFoundLimits.maxLFPotions) s.lfp += 1;
            else if (s.lfs < LostFoundLimits.maxLFStamps) s.lfs += 1;
        }

        xp = s.x + amt;

        // The comparison is strict: level 1 is left at 2,526 experience, not at 2,525. Experience
        // beyond the next threshold too is kept, and later calls turn it into levels.
        if (s.x > xpToLevel(s.l))
        {
            // Raised before the rewards, because the coin grant calls addXP again and must be
            // measured against the new level's threshold.
            s.l += 1;
            long level = s.l;
            int reward = (int)level;
            string levelText = level.ToString(CultureInfo.InvariantCulture);
            // Stamps and potions go in silently, without saving or experience; the coins come last
            // with updateSave true, so that one Save stores the new level and all three rewards.
            // Reaching level 5 gives 5 stamps, 5 potions and 2,000 coins.
            AddStamps(reward, Currency.Source.LevelUp, levelText, false);
            AddPotions(reward, Currency.Source.LevelUp, levelText, false);
            addCoins(500 * reward - 500, Currency.Source.LevelUp, levelText, true);
            Events.RaiseSound("gong");

            // The message and icons are those of this step, even when the nested coin grant levelled up again.
            var icons = LevelUpIcons(level);
            string breeds = icons.Count == 0 ? "" : icons.Count.ToString(CultureInfo.InvariantCulture) + " new breeds unlocked!";
            string message = "You have reached level " + Grouped(level) + "!\n" + breeds + "\n+" + Grouped(reward) + " stamps\n+"
                + Grouped(reward) + " potions\n+" + Grouped(500L * reward - 500) + " coins";
            Events.RaiseLevelUp(message, icons);
        }
        Events.RaiseCountersChanged();
    }

    static string Grouped(long n) => n.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>One icon per pattern first met among the level's stock breeds, colours drawn afresh, the row centred.</summary>
    static List<LevelUpIcon> LevelUpIcons(long level)
    {
        var codes = new List<LWDNA>();
        var seen = new HashSet<int>();
        // The table takes an int, so a larger level is clamped; a bare cast could wrap to a
        // negative one.
        int lvl = level > int.MaxValue ? int.MaxValue : (int)level;
        foreach (var stock in StockFrogTable.stockDNAsWithLevel(lvl))
        {
            if (!seen.Add(stock.patternId)) continue;
            var copy = new LWDNA
            {
                patternId = stock.patternId,
                patternColorId = EngineRandom.Range(0, ColorTable.patternColorCount - 1),
                baseColorId = EngineRandom.Range(0, ColorTable.baseColorCount - 1),
            };
            codes.Add(copy);
        }
        // Icons stand 64 apart around zero: three give a shift of 64 and positions -64, 0 and 64;
        // two give -32 and 32.
        float shift = (64f * codes.Count - 64f) / 2f;
        var icons = new List<LevelUpIcon>(codes.Count);
        for (int i = 0; i < codes.Count; i++) icons.Add(new LevelUpIcon(codes[i], 64f * i - shift));
        return icons;
    }

    /// <summary>The experience above which a level is left: (lvl² / 2)² × 100 + 1500 + lvl × 1000, in single precision.</summary>
    public static long xpToLevel(long lvl)
    {
        // Level 1 gives 0.5² × 100 + 1500 + 1000 = 2525, level 2 gives 3900 and level 3 gives
        // 6525.
        if (lvl <= 0) return 0;
        float h = (lvl * lvl) / 2f;
        return (long)(h * h * 100f + 1500f + lvl * 1000f);
    }

    /// <summary>After a breeding: one time in eight, a frog joins the lost-and-found (not saved here).</summary>
    public static void addLostFoundFrog()
    {
        var s = Current;
        if (s.lff.Count >= LostFoundLimits.maxLFFrogs || (VHUtils.rInt() & 7) != 0) return;
        int level = (int)Math.Min(s.l, Frog.maxFrogLevel);
        var candidates = StockFrogTable.stockDNAsWithLevel(level);
        // Also keeps the remainder below from dividing by zero.
        if (candidates.Count == 0) return;
        var picked = candidates[SpriteRandom.Int() % candidates.Count];
        var code = new LWDNA { patternId = picked.patternId };
        DrawColours(code);
        // The pattern stays; only the colours are redrawn, up to ten times, while isFrogedexed
        // holds for the result. After the tenth redraw the frog is taken whatever it is.
        for (int i = 0; i < 10 && isFrogedexed(code); i++) DrawColours(code);
        s.lff.Add(code);
    }

    static void DrawColours(LWDNA code)
    {
        code.patternColorId = SpriteRandom.Int() % (ColorTable.patternColorCount - 1);
        code.baseColorId = SpriteRandom.Int() % (ColorTable.baseColorCount - 1);
    }

    /// <summary>Hands the whole lost-and-found to the player: its potions, its stamps and each frog as an arrived shipment.</summary>
    public static void PurchaseLF(Currency.Source source, string sourceId)
    {
        var s = Current;
        AddPotions((int)s.lfp, source, sourceId, true);
        AddStamps((int)s.lfs, source, sourceId, true);
        // Walks a copy of the list, so a change to the stash while shipments are added cannot
        // break the loop.
        foreach (var code in s.lff.ToList())
        {
            var shipment = new Shipment { u = Current.lsh, t = (long)ShipmentType.Frog, f = code.dnaToArr(), a = VHUtils.now };
            AddShipment(shipment, Frog.OriginSource.LostAndFound);
        }
        Current.lff = new List<LWDNA>();
        Current.lfp = 0;
        Current.lfs = 0;
        // The two grants above saved while the stash was still filled; this write records it
        // empty, together with the shipments.
        Save();
    }
}
