/*
 * Checks the habitat awards at two levels. The first class feeds written censuses of breed counts
 * straight to the predicates in HabitatAwards.Rules, without starting a game. The second starts a
 * game, writes frogs into the save, builds the habitat page and then looks at what the player was
 * granted. In that second path the order matters: the save is stocked first and the page built
 * afterwards, because the assertions read awards, experience and dialogs left behind by the build.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Scenes;
using Lotuswell.Sync;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Scenes;

public sealed class HabitatAwardRuleTests
{
    /// <summary>
    /// Turns text such as "A=3;B=1" into the count lookup a rule expects. A breed that isn't listed
    /// counts as zero, so a rule can ask for any name. A name written twice or a count that isn't a
    /// number throws, so a mistyped row fails loudly.
    /// </summary>
    static Func<string, int> Census(string text)
    {
        var counts = text.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('='))
            .ToDictionary(p => p[0], p => int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
        // The dictionary is already built here, so one census can be queried by rule after rule
        // without parsing the text again.
        return name => counts.TryGetValue(name, out int n) ? n : 0;
    }

    /// <summary>
    /// Yields the ids of all rules the census satisfies, not just the first. One census may meet
    /// several, which is why callers look for an id in the result and don't compare whole lists.
    /// </summary>
    static IEnumerable<string> Met(Func<string, int> census) => HabitatAwards.Rules.Where(r => r.holds(census)).Select(r => r.id);

    /// <summary>
    /// Near misses come in three shapes. A one-breed rule is a frog short (8 against 7). A set rule
    /// lacks one member while the others stand at 3, so a surplus can't replace the absent breed. A
    /// split rule gets the wrong division: 122 accepts 4 and 4 but refuses 5 and 3, although both
    /// make 8. A new rule needs its own row here.
    /// </summary>
    [Theory]
    [InlineData("103", "Yellow Tingo Anura=8", "Yellow Tingo Anura=7")]
    [InlineData("104", "Red Albeo Anura=1;Orange Albeo Anura=1;Yellow Albeo Anura=1;Green Albeo Anura=1;Blue Albeo Anura=1;Purple Albeo Anura=1;Pink Albeo Anura=1", "Red Albeo Anura=3;Orange Albeo Anura=3;Yellow Albeo Anura=3;Green Albeo Anura=3;Blue Albeo Anura=3;Purple Albeo Anura=3")]
    [InlineData("105", "Cocos Cafea Crustalli=8", "Cocos Cafea Crustalli=7")]
    [InlineData("106", "Olive Bruna Velatus=1;Beige Ceres Velatus=1;Black Albeo Velatus=1", "Olive Bruna Velatus=3;Beige Ceres Velatus=3")]
    [InlineData("107", "Red Tingo Crustalli=1;Red Tingo Marmorea=1;Red Tingo Zebrae=1", "Red Tingo Crustalli=3;Red Tingo Marmorea=3")]
    [InlineData("108", "Azure Picea Anura=1;Violet Picea Anura=1;Yellow Picea Anura=1;Black Picea Anura=1", "Azure Picea Anura=3;Violet Picea Anura=3;Yellow Picea Anura=3")]
    [InlineData("109", "Purple Folium Clunicula=8", "Purple Folium Clunicula=7")]
    [InlineData("110", "Cocos Cafea Marmorea=1;Cocos Cafea Velatus=1;Cocos Cafea Bovis=1", "Cocos Cafea Marmorea=3;Cocos Cafea Velatus=3")]
    [InlineData("111", "Maroon Ceres Marmorea=8", "Maroon Ceres Marmorea=7")]
    [InlineData("115", "Blue Caelus Adamantis=1;Blue Caelus Viduo=1;Blue Caelus Stellata=1", "Blue Caelus Adamantis=3;Blue Caelus Viduo=3")]
    [InlineData("116", "Beige Pruni Marmorea=8", "Beige Pruni Marmorea=7")]
    [InlineData("117", "Black Picea Serpentis=1;Black Picea Partiri=1;Black Picea Zebrae=1", "Black Picea Serpentis=3;Black Picea Partiri=3")]
    [InlineData("118", "White Carota Puncti=1;White Viola Puncti=1;White Caelus Puncti=1;White Muscus Puncti=1", "White Carota Puncti=3;White Viola Puncti=3;White Caelus Puncti=3")]
    [InlineData("119", "Emerald Muscus Crustalli=1;Emerald Muscus Puncti=1;Emerald Muscus Roboris=1", "Emerald Muscus Crustalli=3;Emerald Muscus Puncti=3")]
    [InlineData("120", "Red Picea Puncti=8", "Red Picea Puncti=7")]
    [InlineData("121", "Yellow Aurum Zebrae=1;Yellow Aurum Crustalli=1;Yellow Aurum Anura=1", "Yellow Aurum Zebrae=3;Yellow Aurum Crustalli=3")]
    [InlineData("122", "Beige Bruna Africanus=4;White Picea Zebrae=4", "Beige Bruna Africanus=5;White Picea Zebrae=3")]
    [InlineData("123", "White Picea Puncti=1;White Picea Roboris=1;White Picea Spinae=1", "White Picea Puncti=3;White Picea Roboris=3")]
    [InlineData("124", "Beige Bruna Adamantis=8", "Beige Bruna Adamantis=7")]
    [InlineData("125", "Golden Bruna Puncti=1;Golden Bruna Crustalli=1;Golden Bruna Velatus=1", "Golden Bruna Puncti=3;Golden Bruna Crustalli=3")]
    [InlineData("126", "Orange Carota Partiri=1;Orange Carota Zebrae=1;Orange Carota Marmorea=1", "Orange Carota Partiri=3;Orange Carota Zebrae=3")]
    [InlineData("127", "Golden Picea Partiri=2", "Golden Picea Partiri=1")]
    [InlineData("128", "Cocos Folium Anura=1;Cocos Folium Nasus=1;Cocos Folium Clunicula=1", "Cocos Folium Anura=3;Cocos Folium Nasus=3")]
    [InlineData("129", "Black Albeo Partiri=3;White Picea Partiri=5", "Black Albeo Partiri=4;White Picea Partiri=3")]
    [InlineData("130", "Purple Viola Puncti=1;Purple Viola Clunicula=1;Purple Viola Bovis=1", "Purple Viola Puncti=3;Purple Viola Clunicula=3")]
    [InlineData("131", "Emerald Albeo Partiri=1;Yellow Albeo Partiri=1;Red Albeo Partiri=1;Orange Albeo Partiri=1", "Emerald Albeo Partiri=3;Yellow Albeo Partiri=3;Red Albeo Partiri=3")]
    [InlineData("132", "Royal Floris Roboris=1;Royal Floris Viduo=1;Royal Floris Clunicula=1", "Royal Floris Roboris=3;Royal Floris Viduo=3")]
    [InlineData("133", "Green Floris Nasus=8", "Green Floris Nasus=7")]
    [InlineData("134", "Violet Albeo Roboris=8", "Violet Albeo Roboris=7")]
    [InlineData("135", "Golden Aurum Spinae=1;Golden Aurum Cesti=1;Golden Aurum Serpentis=1", "Golden Aurum Spinae=3;Golden Aurum Cesti=3")]
    [InlineData("136", "White Bruna Bovis=4;White Picea Bovis=4", "White Bruna Bovis=5;White Picea Bovis=3")]
    [InlineData("137", "Azure Folium Bovis=8", "Azure Folium Bovis=7")]
    [InlineData("138", "Lime Folium Mixtus=1;Yellow Aurum Mixtus=1;Orange Carota Mixtus=1", "Lime Folium Mixtus=3;Yellow Aurum Mixtus=3")]
    [InlineData("139", "Tangelo Albeo Calyx=8", "Tangelo Albeo Calyx=7")]
    [InlineData("140", "Black Tingo Viduo=8", "Black Tingo Viduo=7")]
    [InlineData("141", "Blue Albeo Stellata=3;Maroon Albeo Partiri=5", "Blue Albeo Stellata=4;Maroon Albeo Partiri=4")]
    [InlineData("142", "Black Aurum Stellata=8", "Black Aurum Stellata=7")]
    [InlineData("143", "Red Aurum Stellata=8", "Red Aurum Stellata=7")]
    [InlineData("144", "Cocos Ceres Serpentis=8", "Cocos Ceres Serpentis=7")]
    [InlineData("145", "Olive Folium Serpentis=8", "Olive Folium Serpentis=7")]
    [InlineData("146", "Black Albeo Spinae=1;White Picea Spinae=1", "Black Albeo Spinae=3")]
    [InlineData("147", "Blue Folium Spinae=8", "Blue Folium Spinae=7")]
    [InlineData("148", "Azure Albeo Spinae=8", "Azure Albeo Spinae=7")]
    [InlineData("149", "Black Albeo Nimbilis=8", "Black Albeo Nimbilis=7")]
    [InlineData("150", "Black Callaina Cesti=1;Black Folium Cesti=1;Black Floris Cesti=1;Black Carota Cesti=1", "Black Callaina Cesti=3;Black Folium Cesti=3;Black Floris Cesti=3")]
    [InlineData("151", "Olive Albeo Cesti=8", "Olive Albeo Cesti=7")]
    [InlineData("152", "Black Caelus Cesti=8", "Black Caelus Cesti=7")]
    [InlineData("153", "Black Aurum Cesti=8", "Black Aurum Cesti=7")]
    [InlineData("158", "Red Albeo Sagitta=1;Purple Carota Amfractus=1", "Red Albeo Sagitta=3")]
    [InlineData("159", "Marine Picea Ornatus=1;Maroon Aurum Sol=1", "Marine Picea Ornatus=3")]
    [InlineData("160", "Lime Caelus Lucus=1;Black Floris Ligo=1", "Lime Caelus Lucus=3")]
    [InlineData("161", "Violet Callaina Corona=1;Cocos Folium Arbor=1", "Violet Callaina Corona=3")]
    [InlineData("162", "Olive Albeo Ocularis=1;Violet Caelus Insero=1", "Olive Albeo Ocularis=3")]
    [InlineData("163", "Black Albeo Biplex=1;Blue Albeo Pingo=1", "Black Albeo Biplex=3")]
    [InlineData("164", "Black Floris Calvaria=1;Olive Folium Floresco=1", "Black Floris Calvaria=3")]
    [InlineData("165", "Yellow Pruni Magus=1;Green Aurum Veru=1", "Yellow Pruni Magus=3")]
    [InlineData("166", "Tangelo Aurum Lanterna=8", "Tangelo Aurum Lanterna=7")]
    [InlineData("167", "Black Floris Tribus=8", "Black Floris Tribus=7")]
    public void EachRuleIsMetByItsCensusAndNotByANearMiss(string id, string meets, string nearMiss)
    {
        Assert.Contains(id, Met(Census(meets)));
        Assert.DoesNotContain(id, Met(Census(nearMiss)));
    }

    [Fact]
    public void FiftyEightRulesInAscendingIdOrder()
    {
        // Ids are stored as text, so they are parsed to make the order numeric.
        var ids = HabitatAwards.Rules.Select(r => int.Parse(r.id, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // The ids covered by the rows above are 103 to 111 (9), 115 to 153 (39) and 158 to 167
        // (10), which makes 58. Adding or removing a rule means changing this number too.
        Assert.Equal(58, ids.Count);
        Assert.Equal(ids.Order(), ids);
    }

    /// <summary>
    /// Rule 129 goes by the sum of its two breeds: 8 + 0 and 0 + 8 pass, while 4 + 5 = 9 is
    /// refused, so more than eight is not simply better.
    /// </summary>
    [Theory]
    [InlineData("Black Albeo Partiri=8", true)]
    [InlineData("White Picea Partiri=8", true)]
    [InlineData("Black Albeo Partiri=4;White Picea Partiri=5", false)]
    [InlineData("Beige Bruna Africanus=3;White Picea Zebrae=5", false)]
    public void SplitsCountByTheirSums(string census, bool grants)
    {
        Assert.Equal(grants, Met(Census(census)).Contains("129"));
        // Rule 122 goes by each breed's own count. The last row reaches 8 with 3 and 5 and still
        // must not meet it.
        Assert.DoesNotContain("122", Met(Census(census)));
    }
}
/// <summary>
/// Follows an award from the saved frogs through the page build to the player. xUnit creates a new
/// instance for each case, so each one gets its own driver and disposes of it.
/// </summary>
public sealed class HabitatAwardTests : IDisposable
{
    readonly GameDriver _g = new GameDriver().StartInHabitat();

    public void Dispose() => _g.Dispose();

    /// <summary>
    /// Finds the three ids behind a breed name by scanning the tables from id 0 upwards. First
    /// throws when no entry matches, so a misspelt name stops the test instead of stocking some
    /// other breed.
    /// </summary>
    static LWDNA Breed(string baseName, string colourName, string patternName)
    {
        int b = Enumerable.Range(0, ColorTable.baseColorCount).First(i => ColorTable.baseColorWithID(i)!.name == baseName);
        int c = Enumerable.Range(0, ColorTable.patternColorCount).First(i => ColorTable.patternColorWithID(i).name == colourName);
        int p = Enumerable.Range(0, PatternTable.patternCount).First(i => PatternTable.patternWithID(i)!.name == patternName);
        return new LWDNA(b, c, p);
    }

    /// <summary>
    /// Replaces the contents of one tank with frogs of a single breed, the grown ones first and the
    /// eggs after them. Frog ids restart at 1000 on each call, so stocking two tanks in one test
    /// would repeat them.
    /// </summary>
    void Stock(uint tank, LWDNA dna, int grown, int eggs = 0, bool catalogue = true)
    {
        var save = _g.Save;
        // Frogs already in the tank would change the count under test.
        save.f.RemoveAll(f => f.t == tank);
        // The clock is read once so that all births are measured from the same moment. Multiplying
        // by 60 brings the term to the unit of the birth times.
        long now = VHUtils.now, term = PatternTable.termLengthForPattern(dna.patternId) * 60L;
        // A frog born exactly one term ago is grown, one born now is still an egg. With grown 7
        // and eggs 1, indexes 0 to 6 get the early birth and index 7 the late one.
        for (int i = 0; i < grown + eggs; i++)
            save.f.Add(new FrogInfo { u = 1000 + i, t = tank, d = dna.dnaToArr(), h = 128, b = i < grown ? now - term : now, l = now });
        if (catalogue) Player.markFrogedex(dna);
    }

    /// <summary>
    /// Shows the tank and waits until its page is up. Stock only edits the save, so this must come
    /// after it for the frogs to be counted.
    /// </summary>
    TankPage Build(uint tank)
    {
        LWGame.viewTank(tank);
        _g.Frames(1);
        return _g.WaitForHabitat();
    }

    [Fact]
    public void EightGrownFrogsOfABreedEarnItsAwardOnceWithItsDialog()
    {
        var dna = Breed("Yellow", "Tingo", "Anura");
        Stock(1, dna, 8);
        var page = Build(1);
        // The count is looked up by the full breed name, and a name no frog bears gives zero.
        Assert.Equal(8, page.numSpecies(dna.name));
        Assert.Equal(0, page.numSpecies("Nothing Such"));
        Assert.True(Player.hasAward("103"));
        // The dialog may still be queued or already be on the screen, depending on how far the
        // game has run, so both places are searched.
        Assert.Contains(LWDialogQueue.dialogs.Select(d => d.messageText).Append(_g.Dialog.Current?.messageText ?? ""),
            m => m.StartsWith("Congratulations!", StringComparison.Ordinal));
        // Taken after the first grant, so the second build has to leave both figures as they are.
        // The dialog on the screen is added to the queued ones, so one that merely moves from
        // queue to screen doesn't alter the total.
        long xp = Player.xp;
        int queued = LWDialogQueue.dialogs.Count + (_g.Dialog.Current != null ? 1 : 0);
        Build(1);
        Assert.Equal(xp, Player.xp);
        Assert.Equal(queued, LWDialogQueue.dialogs.Count + (_g.Dialog.Current != null ? 1 : 0));
    }

    /// <summary>
    /// Both rows put eight frogs in the tank, so a count that ignored age or the catalogue would
    /// wrongly grant the award.
    /// </summary>
    [Theory]
    [InlineData(7, 1, true)]    // seven grown and an egg
    [InlineData(8, 0, false)]   // eight grown, breed not catalogued (" *")
    public void NearMissesEarnNothing(int grown, int eggs, bool catalogued)
    {
        var dna = Breed("Yellow", "Tingo", "Anura");
        Stock(1, dna, grown, eggs, catalogued);
        Build(1);
        Assert.False(Player.hasAward("103"));
    }

    [Fact]
    public void ANeighboursHabitatGrantsNothing()
    {
        var dna = Breed("Yellow", "Tingo", "Anura");
        Stock(1, dna, 8);
        // The stocked save is written out before the player's own tank is emptied, and then read
        // back as the neighbour's. The eight frogs therefore exist only next door, while the breed
        // stays catalogued for the player.
        var json = JsonRecord.Write(_g.Save);
        _g.Save.f.RemoveAll(f => f.t == 1);
        Friend.Init();
        Friend.instance!.FromJson(json, true);
        LWGame.viewFriendTank(1);
        _g.Frames(1);
        var page = _g.WaitForHabitat();
        // These two checks show that the neighbour's page really holds the eight frogs, so the
        // missing award can't be put down to an empty tank.
        Assert.True(page.showingFriend);
        Assert.Equal(8, page.frogs.Count);
        Assert.False(Player.hasAward("103"));
    }
}
