/*
 * Decides which awards a habitat earns by running a fixed list of predicates against a lookup that
 * gives the count of any breed name. TankPage.checkAwards rebuilds its census from the fully grown
 * frogs and then passes numSpecies to Grant, so the census must be complete before Grant runs. The
 * lookup has to return 0 for an absent breed, because the rules call it for breeds the habitat may
 * not hold. Nothing is stored here between calls, and nothing sorts the list, so a new rule has to
 * be written at its place in id order.
 */
using Lotuswell.Core;

namespace Lotuswell.Scenes;

/// <summary>
/// The habitat-collection awards: each rule names breeds by display name and asks for a count of grown
/// frogs kept together in one habitat. Rules are checked in ascending id order, the order their dialogs queue.
/// </summary>
public static class HabitatAwards
{
    /// <summary>One award and the census it needs (n gives the count of a breed name).</summary>
    public sealed record Rule(string id, Func<Func<string, int>, bool> holds);

    /// <summary>
    /// The count must be exactly 8: with 7 or 9 grown frogs of the breed the rule fails. Frogs of
    /// other breeds are not looked at, so they neither help nor hinder. The name has to match the
    /// census key, since an unmatched name counts as 0 and the rule could then not hold.
    /// </summary>
    static Rule Eight(string id, string name) => new(id, n => n(name) == 8);
    /// <summary>
    /// One grown frog of each named breed is enough, and extras do no harm. Rule 146 holds with 1
    /// Black Albeo Spinae and 3 White Picea Spinae, but fails with 4 of one and 0 of the other.
    /// </summary>
    static Rule Each(string id, params string[] names) => new(id, n => names.All(b => n(b) >= 1));
    /// <summary>
    /// Both counts must match exactly, each for its own breed. Rule 141 needs 3 and 5, so 4 and 4
    /// fails although it also makes 8; rule 129 is written out by hand because it tests the sum,
    /// where 3 and 5, 4 and 4 or 8 and 0 all hold.
    /// </summary>
    static Rule Split(string id, string a, int na, string b, int nb) => new(id, n => n(a) == na && n(b) == nb);

    /// <summary>Every rule, in ascending id order.</summary>
    public static readonly IReadOnlyList<Rule> Rules = new[]
    {
        Eight("103", "Yellow Tingo Anura"),
        Each("104", "Red Albeo Anura", "Orange Albeo Anura", "Yellow Albeo Anura", "Green Albeo Anura", "Blue Albeo Anura", "Purple Albeo Anura", "Pink Albeo Anura"),
        Eight("105", "Cocos Cafea Crustalli"),
        Each("106", "Olive Bruna Velatus", "Beige Ceres Velatus", "Black Albeo Velatus"),
        Each("107", "Red Tingo Crustalli", "Red Tingo Marmorea", "Red Tingo Zebrae"),
        Each("108", "Azure Picea Anura", "Violet Picea Anura", "Yellow Picea Anura", "Black Picea Anura"),
        Eight("109", "Purple Folium Clunicula"),
        Each("110", "Cocos Cafea Marmorea", "Cocos Cafea Velatus", "Cocos Cafea Bovis"),
        Eight("111", "Maroon Ceres Marmorea"),
        Each("115", "Blue Caelus Adamantis", "Blue Caelus Viduo", "Blue Caelus Stellata"),
        Eight("116", "Beige Pruni Marmorea"),
        Each("117", "Black Picea Serpentis", "Black Picea Partiri", "Black Picea Zebrae"),
        Each("118", "White Carota Puncti", "White Viola Puncti", "White Caelus Puncti", "White Muscus Puncti"),
        Each("119", "Emerald Muscus Crustalli", "Emerald Muscus Puncti", "Emerald Muscus Roboris"),
        Eight("120", "Red Picea Puncti"),
        Each("121", "Yellow Aurum Zebrae", "Yellow Aurum Crustalli", "Yellow Aurum Anura"),
        Split("122", "Beige Bruna Africanus", 4, "White Picea Zebrae", 4),
        Each("123", "White Picea Puncti", "White Picea Roboris", "White Picea Spinae"),
        Eight("124", "Beige Bruna Adamantis"),
        Each("125", "Golden Bruna Puncti", "Golden Bruna Crustalli", "Golden Bruna Velatus"),
        Each("126", "Orange Carota Partiri", "Orange Carota Zebrae", "Orange Carota Marmorea"),
        new("127", n => n("Golden Picea Partiri") >= 2),
        Each("128", "Cocos Folium Anura", "Cocos Folium Nasus", "Cocos Folium Clunicula"),
        new("129", n => n("Black Albeo Partiri") + n("White Picea Partiri") == 8),
        Each("130", "Purple Viola Puncti", "Purple Viola Clunicula", "Purple Viola Bovis"),
        Each("131", "Emerald Albeo Partiri", "Yellow Albeo Partiri", "Red Albeo Partiri", "Orange Albeo Partiri"),
        Each("132", "Royal Floris Roboris", "Royal Floris Viduo", "Royal Floris Clunicula"),
        Eight("133", "Green Floris Nasus"),
        Eight("134", "Violet Albeo Roboris"),
        Each("135", "Golden Aurum Spinae", "Golden Aurum Cesti", "Golden Aurum Serpentis"),
        Split("136", "White Bruna Bovis", 4, "White Picea Bovis", 4),
        Eight("137", "Azure Folium Bovis"),
        Each("138", "Lime Folium Mixtus", "Yellow Aurum Mixtus", "Orange Carota Mixtus"),
        Eight("139", "Tangelo Albeo Calyx"),
        Eight("140", "Black Tingo Viduo"),
        Split("141", "Blue Albeo Stellata", 3, "Maroon Albeo Partiri", 5),
        Eight("142", "Black Aurum Stellata"),
        Eight("143", "Red Aurum Stellata"),
        Eight("144", "Cocos Ceres Serpentis"),
        Eight("145", "Olive Folium Serpentis"),
        Each("146", "Black Albeo Spinae", "White Picea Spinae"),
        Eight("147", "Blue Folium Spinae"),
        Eight("148", "Azure Albeo Spinae"),
        Eight("149", "Black Albeo Nimbilis"),
        Each("150", "Black Callaina Cesti", "Black Folium Cesti", "Black Floris Cesti", "Black Carota Cesti"),
        Eight("151", "Olive Albeo Cesti"),
        Eight("152", "Black Caelus Cesti"),
        Eight("153", "Black Aurum Cesti"),
        Each("158", "Red Albeo Sagitta", "Purple Carota Amfractus"),
        Each("159", "Marine Picea Ornatus", "Maroon Aurum Sol"),
        Each("160", "Lime Caelus Lucus", "Black Floris Ligo"),
        Each("161", "Violet Callaina Corona", "Cocos Folium Arbor"),
        Each("162", "Olive Albeo Ocularis", "Violet Caelus Insero"),
        Each("163", "Black Albeo Biplex", "Blue Albeo Pingo"),
        Each("164", "Black Floris Calvaria", "Olive Folium Floresco"),
        Each("165", "Yellow Pruni Magus", "Green Aurum Veru"),
        Eight("166", "Tangelo Aurum Lanterna"),
        Eight("167", "Black Floris Tribus"),
    };

    /// <summary>Grants, in rule order, every award whose rule the census meets.</summary>
    public static void Grant(Func<string, int> numSpecies)
    {
        // The loop does not stop at the first match, so one census can grant several awards. A
        // rule that still holds at the next check calls GrandAwardIfNeeded again with the same id,
        // as no record of earlier grants is kept here.
        foreach (var rule in Rules)
            if (rule.holds(numSpecies)) Awards.GrandAwardIfNeeded(rule.id);
    }
}
