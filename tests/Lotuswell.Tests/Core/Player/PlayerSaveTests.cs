/*
 * Covers the life of the stored save: reading it, writing it back, making a new player, repairing
 * gaps, and reporting damage or failed writes. Tests put text under Player.SaveKey and
 * Player.SetsKey first and call Init afterwards, because Init is what reads it; that is why the
 * constructor does not start a player here. Results are read from Player, from _bed.Save, from
 * Preferences, and from the dialogs and log lines the bed records. Weekly sets have a key of their
 * own and are checked apart from the main save.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Core;
public sealed class PlayerSaveTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.Rules();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Saving stamps the running build's version into the text, so the fixture's version is swapped
    /// before comparing; every other byte has to match.
    /// </summary>
    static string Stamped(string json) => json.Replace("\"v\":\"1.0.0\"", $"\"v\":\"{BuildConfig.version}\"");

    [Fact]
    public void TheGoldenSaveReadsAndWritesBackByteForByte()
    {
        var golden = GameDriver.Fixture("golden-save.json");
        var sets = GameDriver.Fixture("golden-sets.json");
        Preferences.SetString(Player.SaveKey, golden);
        Preferences.SetString(Player.SetsKey, sets);
        _bed.Init();

        Assert.Equal(Stamped(golden), Player.instance!.ToJson());
        Player.Save();
        Assert.Equal(Stamped(golden), Preferences.GetString(Player.SaveKey));
        Assert.Equal(sets, Preferences.GetString(Player.SetsKey));
        Assert.Empty(_bed.Reported.Dialogs);
        Assert.DoesNotContain(Preferences.Keys, k => k.StartsWith(Player.UnreadableKeyPrefix));

        // A few values the way the game reads them.
        Assert.Equal(7, Player.userLevel);
        Assert.True(Player.playerRegistered);
        Assert.True(Player.isBabyproof && Player.isExpress && Player.isVIP);
        Assert.Equal("Lily Pad ☘", Player.getTankName(3));
        Assert.Equal(new long[] { 0, 2, 1, 3 }, Player.getTankOrder());
        Assert.True(Player.allFrogs()[1].hasAlerts);
        Assert.True(Player.isFrogedexed(new LWDNA(3, 12, 40)));
        Assert.Equal(DateTimeKind.Utc, Player.LastFreeStampClaimDateTime.Kind);
        Assert.Equal(2, Player.weeklySets.Count);
        // The listener must receive the save's own object, not a copy, or rewards changed through
        // it would not be saved.
        Assert.Same(_bed.Save.flyingRewards, _bed.Reported.Assigned);
    }

    [Fact]
    public void TheNewPlayerIsExactlyAsDesigned()
    {
        _bed.Init();
        var s = _bed.Save;
        Assert.Equal((1L, 1000L, 10L, 10L, 2L, 1L), (s.l, s.c, s.s, s.p, s.nt, s.t));
        Assert.Equal(new long[] { 0, 1 }, s.tankOrder);
        Assert.Equal((4L, 4L, 0L, 0L), (s.lf, s.ls, s.lsh, s.lifetimeEggs));
        Assert.Equal((0L, 0L, 0L, 0L), (s.lifetimeCoinsFree, s.lifetimePotionsFree, s.lifetimeStampsFree, s.n1));

        Assert.Equal(2, s.f.Count);
        for (int i = 0; i < 2; i++)
        {
            var frog = s.f[i];
            var stock = StockFrogTable.stockDNAWithId(i)!;
            Assert.Equal(stock.dnaToArr(), frog.d);
            Assert.Equal(3 + i, frog.u);
            Assert.Equal((1L, 128L, 1L, GameDriver.RulesNowUnix), (frog.t, frog.h, frog.w, frog.l));
            // The birth time is set back by the pattern's full term, so a starting frog is already
            // grown. A term of 10, for instance, puts it 600 seconds before now.
            Assert.Equal(GameDriver.RulesNowUnix - PatternTable.termLengthForPattern(stock.patternId) * 60L, frog.b);
            Assert.Equal(1f, frog.percentGrown);
            Assert.True(Player.isFrogedexed(stock));
        }
        Assert.Equal(2, Player.frogsInFrogedex());

        Assert.Equal(new[] { new List<long> { 0, 1, 75, 0 }, new List<long> { 0, 2, 43, 1 }, new List<long> { 400400000, 3, 0, 1 } }, s.sc);
        Assert.Equal(Player.NumFrogedexInts, s.fd.Count);
        // The length is pinned as a plain number, so a change to the tables that would alter the
        // save's layout shows up here.
        Assert.Equal(1392, Player.NumFrogedexInts);

        // Saved, reported as two frogs in from "default", and nothing else changed.
        Assert.True(Preferences.HasKey(Player.SaveKey));
        // A new player has no weekly sets, and an empty list does not create the sets key.
        Assert.False(Preferences.HasKey(Player.SetsKey));
        Assert.Equal(new[] { "frog_in", "frog_in" }, _bed.Analytics.Names);
        Assert.Equal("default", _bed.Analytics.Param(0, "source"));
    }

    [Fact]
    public void ARestartLoadsTheSameState()
    {
        _bed.Init();
        // Each call changes a different part of the state, so comparing the JSON before and after
        // the restart covers them together. Coins end at 1000 + 250.
        Player.addCoins(250, Currency.Source.Gift, "g1", true);
        Player.setTankName(1, "Pond side");
        Player.blockPlayer("abc");
        Player.CheckTip(VHTutorial.Step.Awards);
        Player.weeklySets = new List<WeeklySet> { new() { s = 202410, n = "Ten", f = new() { new() { 1, 2, 3 } } } };
        Player.Save();
        var before = Player.instance!.ToJson();

        _bed.Restart();
        Assert.Equal(before, Player.instance!.ToJson());
        Assert.Equal(1250, Player.coins);
        Assert.Equal("Ten", Player.weeklySets.Single().n);
    }

    [Fact]
    public void SmallerTablesArePaddedAndAMissingOrderIsRebuilt()
    {
        // Two entries in fd are padded with zeros to the full length, and 4294967295, the largest
        // uint, must survive unchanged. With nt at 3, the missing order becomes 0, 1, 2. Null
        // lists count as empty, not as damage, so no dialog appears.
        var json = "{\"l\":3,\"nt\":3,\"fd\":[5,4294967295],\"tankOrder\":null,\"fnds\":null,\"blockList\":null,\"sets\":null,\"sc\":null,\"f\":null,\"sh\":null,\"tips\":null,\"completedTutorialSteps\":null,\"flyingRewards\":null,\"tankNames\":null,\"lff\":null,\"a\":null,\"blf\":null}";
        Preferences.SetString(Player.SaveKey, json);
        _bed.Init();
        var s = _bed.Save;
        Assert.Equal(Player.NumFrogedexInts, s.fd.Count);
        Assert.Equal(new uint[] { 5, 4294967295, 0 }, s.fd.Take(3));
        Assert.Equal(new long[] { 0, 1, 2 }, Player.getTankOrder());
        Assert.Empty(Player.friends);
        Assert.Empty(Player.blockList);
        Assert.Empty(Player.completedSets);
        Assert.Empty(Player.allFrogs());
        Assert.Empty(Player.AllSceneries());
        Assert.Equal(0, Player.SceneryCount(75));
        Assert.NotNull(s.flyingRewards);
        Assert.Empty(_bed.Reported.Dialogs);

        // A table longer than the current one is kept whole: 1500 entries stay 1500 and are not
        // cut to 1392.
        var longer = JsonRecord.Write(new PlayerSave { fd = Enumerable.Repeat(1u, 1500).ToList(), nt = 2 });
        Player.instance!.FromJson(longer, false);
        Assert.Equal(1500, _bed.Save.fd.Count);
    }

    [Fact]
    public void NullEntriesAndShortSceneryEntriesAreDropped()
    {
        // Each list mixes entries that cannot be used with at most one good one: nulls, a scenery
        // entry of two numbers, and a frog without d. Only the good ones remain.
        Preferences.SetString(Player.SaveKey, "{\"nt\":2,\"sc\":[null,[1,2],[0,5,75,1]],\"f\":[null,{\"u\":1,\"d\":null},{\"u\":2,\"t\":1,\"d\":[0,0,0]}],\"sh\":[null],\"fnds\":[null,{\"i\":\"A\"}]}");
        _bed.Init();
        Assert.Single(Player.AllSceneries());
        Assert.Equal(2, Player.allFrogs().Single().u);
        Assert.Empty(Player.shipments);
        Assert.Equal("A", Player.friends.Single().i);

        // Nothing goes without a word: the text is kept whole, the log says what was left out, the player is told.
        Assert.Contains("[1,2]", Preferences.GetString(Preferences.Keys.Single(k => k.StartsWith(Player.UnreadableKeyPrefix))));
        // The indexes are positions in the stored text, before anything was dropped, so they can
        // be matched with the kept copy.
        Assert.Contains(_bed.LogLines, l => l.Contains("sc[0], sc[1], f[0], f[1], sh[0], fnds[0]"));
        Assert.Single(_bed.Reported.Dialogs);
    }

    [Theory]
    [InlineData("{\"l\":3,\"playerS\":\"SECRETSALT\",")]   // torn
    [InlineData("not a save SECRETSALT")]
    [InlineData("[\"SECRETSALT\"]")]
    public void AnUnreadableSaveIsKeptAsideShownAndANewPlayerMade(string stored)
    {
        // Init saves the new player under the same key, so the unreadable text has to be copied
        // elsewhere before that happens.
        Preferences.SetString(Player.SaveKey, stored);
        _bed.Init();

        Assert.Equal(1000, Player.coins);
        var kept = Preferences.Keys.Single(k => k.StartsWith(Player.UnreadableKeyPrefix));
        // The suffix is the bed's fixed UTC time, 1 March 2026 at 12:00:00, in compact form.
        Assert.Equal("LWGame.unreadable.20260301T120000Z", kept);
        Assert.Equal(stored, Preferences.GetString(kept));
        Assert.Single(_bed.Reported.Dialogs);
        Assert.Contains(_bed.LogLines, l => l.StartsWith("error: player:"));
        // The log has to describe the failure without quoting the save, because the text contains
        // the player's salt.
        Assert.DoesNotContain(_bed.LogLines, l => l.Contains("SECRETSALT"));
        Assert.NotEqual(stored, Preferences.GetString(Player.SaveKey));
    }

    [Fact]
    public void ASaveReadOnlyInPartKeepsTheRestAndACopy()
    {
        // Two members hold text where a number belongs. Only those fall back to 0; the level, the
        // salt and the frog itself are kept, and the log names the paths of the two.
        var stored = "{\"l\":4,\"c\":\"lots\",\"playerS\":\"SECRETSALT\",\"f\":[{\"u\":9,\"t\":1,\"d\":[0,0,0],\"h\":\"x\"}]}";
        Preferences.SetString(Player.SaveKey, stored);
        _bed.Init();
        Assert.Equal(4, Player.userLevel);
        Assert.Equal(0, Player.coins);
        Assert.Equal(0, Player.allFrogs().Single().h);
        Assert.Equal("SECRETSALT", Player.playerSalt);
        Assert.Equal(stored, Preferences.GetString(Preferences.Keys.Single(k => k.StartsWith(Player.UnreadableKeyPrefix))));
        Assert.Single(_bed.Reported.Dialogs);
        Assert.Contains(_bed.LogLines, l => l.Contains("c, f[0].h"));
        Assert.DoesNotContain(_bed.LogLines, l => l.Contains("SECRETSALT"));
    }

    [Fact]
    public void AStoredSetListIsNeverClearedBySaving()
    {
        Preferences.SetString(Player.SetsKey, "[{\"s\":202401,\"n\":\"One\",\"f\":[[0,0,0]]}]");
        _bed.Init();
        // Saving an empty list leaves the stored sets alone, so a run that has no sets in memory
        // does not wipe them.
        Player.weeklySets = new List<WeeklySet>();
        Player.Save();
        Assert.Contains("202401", Preferences.GetString(Player.SetsKey));
    }

    [Fact]
    public void InitWorksHeadlessWithTheGamesOwnDefaults()
    {
        // A new session replaces the one the bed set up, so the damaged save and the level-up are
        // handled without listeners attached to that earlier session.
        GameSession.Begin();
        Preferences.SetString(Player.SaveKey, "{broken");
        _bed.Init();
        Assert.Equal(1000, Player.coins);
        Player.addCoins(10, Currency.Source.Gift, "", true);
        _bed.Save.x = Player.xpToLevel(1);
        Player.addXP(1);
        Assert.Equal(2, Player.userLevel);
    }

    [Fact]
    public void TheShippedTestSaveReadsWhole()
    {
        _bed.Init();
        Player.instance!.FromJson(Resources.LoadText("Text/sample"), false, out var problems);
        Assert.Empty(problems);
        Assert.Equal(7, Player.userLevel);
    }

    [Fact]
    public void TheSaltNeverReachesTheLog()
    {
        // The salt can arrive from the stored save or by assignment, and both must be masked in
        // later log lines. The bad c makes loading report a problem as well.
        Preferences.SetString(Player.SaveKey, "{\"nt\":2,\"playerS\":\"pepper-and-salt\",\"c\":\"oops\"}");
        _bed.Init();
        Log.Warning("signing with pepper-and-salt");
        Player.playerSalt = "another-salt";
        Log.Warning("now another-salt");
        Assert.DoesNotContain(_bed.LogLines, l => l.Contains("pepper-and-salt") || l.Contains("another-salt"));
    }

    [Fact]
    public void ADamagedPreferenceFileIsToldAndTheBackupSaveLoaded()
    {
        // The first flush writes the save and the second turns that version into the backup. The
        // main file is then cut short, and Unload drops what is in memory so that Init has to read
        // from disk.
        Preferences.SetString(Player.SaveKey, "{\"nt\":2,\"c\":4321}");
        Preferences.Flush();
        Preferences.SetString("other", "x");
        Preferences.Flush();
        File.WriteAllText(Preferences.FilePath, "{\"ints\":{},\"te");
        Preferences.Unload();
        _bed.Init();
        Assert.Equal(4321, Player.coins);
        Assert.Contains("last good copy", _bed.Reported.Dialogs.Single());
        // Once the player has been told, the list of problems is emptied.
        Assert.Empty(Preferences.Problems);
    }

    [Fact]
    public void ASaveThatCannotBeWrittenIsToldOnceARun()
    {
        _bed.Init();
        Preferences.Flush();
        Directory.CreateDirectory(Preferences.FilePath + ".tmp"); // the next write cannot make its temporary file
        // Two changes fail to reach the disk but give one dialog. Play goes on in memory: 1000 + 5
        // - 2 = 1003.
        Player.addCoins(5, Currency.Source.Gift, "", true);
        Player.RemoveCoins(2, Currency.Sink.BuyHabitat, "");
        Player.FlushSaves();
        Assert.Contains("could not be written", _bed.Reported.Dialogs.Single());
        Assert.Equal(1003, Player.coins);

        Directory.Delete(Preferences.FilePath + ".tmp");
        // With the obstacle gone the same state is written and no second dialog comes. Unload then
        // makes the last check read the file, not memory.
        Player.Save();
        Player.FlushSaves();
        Assert.Single(_bed.Reported.Dialogs);
        Preferences.Unload();
        Assert.Equal(1003, JsonRecord.Read<PlayerSave>(Preferences.GetString(Player.SaveKey)).c);
    }

    [Fact]
    public void InitRunsOnce()
    {
        // A second Init must leave the running player in place; a new instance would drop changes
        // not yet saved.
        _bed.Init();
        var first = Player.instance;
        Player.Init();
        Assert.Same(first, Player.instance);
    }
}
