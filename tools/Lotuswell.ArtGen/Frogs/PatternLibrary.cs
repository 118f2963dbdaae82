/*
 * Decides which drawing routine each pattern row gets and returns the decision as a Design holding
 * the motif key, a repeat number and the delegate that draws it. Assign makes two passes: rows
 * whose names begin with a listed word claim their motif first, then the leftover rows are spread
 * over the least used motifs. Both passes go through the local function Take, which shares one
 * usage table, so the result depends on the order of the rows as well as on their names. Nothing
 * is drawn here; a caller invokes Draw with a PatternContext.
 */
using M = Lotuswell.ArtGen.Frogs.PatternMotifs;

namespace Lotuswell.ArtGen.Frogs;

/// <summary>Chooses each pattern row's design from the words its name starts with, so "Stellata" gets
/// stars and "Zebrae" stripes; names with no known word get the motifs no other row uses, and a motif
/// used again gets the next variant, so every row looks different.</summary>
public static class PatternLibrary
{
    /// <summary>
    /// Variant counts from zero: the first row to take a motif gets 0, the second 1, and so on
    /// without an upper limit. Motif methods therefore wrap it with a remainder or accept that it
    /// keeps growing.
    /// </summary>
    public sealed record Design(string Motif, int Variant, Action<PatternContext> Draw);

    /// <summary>
    /// Order matters here, because the second pass of Assign breaks ties by position in this array.
    /// Moving or inserting an entry can change the design of rows whose names match no word, while
    /// appending at the end leaves earlier ties as they were. Keys must be unique, since Assign
    /// turns the array into a dictionary and a repeated key would throw.
    /// </summary>
    static readonly (string Motif, Action<PatternContext> Draw)[] Motifs =
    {
        ("plain", M.Plain), ("dots", M.Dots), ("speckles", M.Speckles), ("bigspots", M.BigSpots), ("stars", M.Stars),
        ("zebra", M.ZebraStripes), ("tiger", M.Tiger), ("bands", M.Bands), ("pinstripes", M.Pinstripes),
        ("dorsal", M.DorsalStripe), ("twin", M.TwinStripes), ("marble", M.Marble), ("crystals", M.Crystals),
        ("diamonds", M.Diamonds), ("veil", M.Veil), ("rump", M.Rump), ("cow", M.Cow), ("hood", M.Hood),
        ("snake", M.Snake), ("split", M.Split), ("oak", M.OakLeaves), ("chevrons", M.Chevrons), ("spine", M.Spine),
        ("nose", M.Nose), ("belt", M.Belt), ("mixed", M.Mixed), ("calyx", M.Calyx), ("flowers", M.SmallFlowers),
        ("clouds", M.Clouds), ("arrows", M.Arrows), ("spiral", M.Spiral), ("filigree", M.Filigree), ("sun", M.Sun),
        ("trees", M.Trees), ("straps", M.CrossStraps), ("crown", M.Crown), ("tree", M.Tree), ("eyespots", M.EyeSpots),
        ("mosaic", M.Mosaic), ("splatter", M.Splatter), ("skull", M.Skull), ("moons", M.Moons), ("spear", M.Spear),
        ("lanterns", M.Lanterns), ("three", M.ThreeSpots), ("hearts", M.Hearts), ("flames", M.Flames),
        ("lightning", M.Lightning), ("drops", M.Drops), ("scales", M.Scales), ("waves", M.Waves), ("checker", M.Checker),
        ("rings", M.Rings), ("net", M.Net), ("rosettes", M.Rosettes), ("giraffe", M.Giraffe), ("cross", M.Cross),
        ("snow", M.Snowflakes), ("mask", M.Mask), ("triangles", M.Triangles), ("bubbles", M.Bubbles),
        ("honeycomb", M.Honeycomb), ("leaves", M.Leaves), ("rim", M.Rim), ("comet", M.Comet), ("feathers", M.Feathers),
        ("shell", M.Shell), ("clover", M.Clover), ("mountains", M.Mountains), ("butterfly", M.Butterfly),
        ("nebula", M.Nebula), ("freckles", M.Freckles), ("hat", M.Hat),
        // One thing a name means, for names that once shared a texture with another.

        ("gems", M.Gems), ("lattice", M.Lattice), ("coins", M.Coins), ("knot", M.Knot), ("chain", M.Chain),
        ("concentric", M.Concentric), ("rays", M.Rays), ("halo", M.Halo), ("radiance", M.Radiance), ("meander", M.Meander),
        ("vortex", M.Vortex), ("infinity", M.Infinity), ("horns", M.Horns), ("fleur", M.FleurDeLis), ("mantle", M.Mantle),
        ("key", M.Key), ("sword", M.Sword), ("sceptre", M.Sceptre), ("constellation", M.Constellation), ("greatstar", M.GreatStar),
        ("river", M.River), ("threeheads", M.ThreeHeads), ("cloudbank", M.CloudBank), ("storm", M.Storm), ("diagonals", M.Diagonals),
        ("curtains", M.Curtains), ("sparks", M.Sparks), ("runes", M.Runes), ("moonphases", M.MoonPhases), ("sigil", M.Sigil),
        ("planets", M.Planets), ("peacock", M.PeacockEyes), ("greateye", M.GreatEye), ("shield", M.Shield), ("rose", M.Rose),
        ("rain", M.Rain), ("gusts", M.Gusts), ("mesh", M.Mesh), ("web", M.Web), ("dragon", M.DragonBack), ("quill", M.Quill),
        ("zigzags", M.Zigzags), ("ice", M.Ice), ("firebird", M.Firebird), ("grove", M.RoundTrees), ("medallion", M.Medallion),
        ("grass", M.Grass), ("laurel", M.Laurel), ("lilies", M.Lilies), ("anchor", M.Anchor), ("wings", M.Wings),
    };

    // Word beginnings (Latin-ish, as the table names go) and the motif each calls for. Longest match wins.
    static readonly (string Word, string Motif)[] Words =
    {
        ("anura", "plain"), ("stell", "stars"), ("astr", "greatstar"), ("sider", "stars"), ("zebr", "zebra"), ("strig", "zebra"),
        ("punct", "dots"), ("marmor", "marble"), ("crust", "crystals"), ("cryst", "crystals"), ("adamant", "diamonds"),
        ("gemm", "gems"), ("rhomb", "diamonds"), ("velat", "veil"), ("vel", "veil"), ("clun", "rump"), ("bov", "cow"),
        ("vacc", "cow"), ("vidu", "hood"), ("cucull", "hood"), ("serpen", "snake"), ("angu", "snake"), ("partir", "split"),
        ("dimid", "split"), ("robor", "oak"), ("querc", "oak"), ("afric", "chevrons"), ("spin", "spine"), ("nas", "nose"),
        ("cest", "belt"), ("cing", "belt"), ("zon", "belt"), ("mixt", "mixed"), ("calyx", "calyx"), ("ros", "rose"),
        ("flor", "flowers"), ("flos", "flowers"), ("nimb", "clouds"), ("nub", "cloudbank"), ("sagitt", "arrows"),
        ("amfract", "meander"), ("anfract", "meander"), ("spir", "spiral"), ("helic", "spiral"), ("ornat", "filigree"),
        ("sol", "sun"), ("radi", "rays"), ("luc", "grove"), ("silv", "trees"), ("nemor", "trees"), ("lig", "straps"),
        ("coron", "crown"), ("reg", "fleur"), ("arbor", "tree"), ("ocul", "eyespots"), ("ocell", "eyespots"),
        ("inser", "mosaic"), ("tessel", "mosaic"), ("biplex", "twin"), ("dupl", "twin"), ("gemin", "twin"),
        ("ping", "splatter"), ("pict", "splatter"), ("calvar", "skull"), ("mag", "sigil"), ("lun", "moonphases"),
        ("veru", "spear"), ("hast", "spear"), ("lantern", "lanterns"), ("lumin", "lanterns"), ("trib", "three"),
        ("tri", "triangles"), ("cord", "hearts"), ("amor", "hearts"), ("flamm", "flames"), ("ign", "flames"),
        ("fulg", "lightning"), ("fulm", "lightning"), ("gutt", "drops"), ("pluv", "rain"), ("squam", "scales"),
        ("und", "waves"), ("fluct", "waves"), ("tesser", "checker"), ("scacc", "checker"), ("anul", "rings"),
        ("circ", "rings"), ("orb", "rings"), ("orbis", "bubbles"), ("ret", "mesh"), ("tigr", "tiger"), ("pard", "rosettes"), ("leo", "rosettes"),
        ("camel", "giraffe"), ("giraf", "giraffe"), ("macul", "speckles"), ("spars", "speckles"), ("crux", "cross"),
        ("cruc", "cross"), ("niv", "snow"), ("nix", "snow"), ("glac", "ice"), ("larv", "mask"), ("person", "mask"),
        ("trigon", "triangles"), ("bull", "bubbles"), ("fav", "honeycomb"), ("lin", "pinstripes"), ("foli", "leaves"),
        ("fron", "leaves"), ("marg", "rim"), ("limb", "rim"), ("comet", "comet"), ("plum", "feathers"), ("penn", "quill"),
        ("conch", "shell"), ("trifol", "clover"), ("mont", "mountains"), ("mons", "mountains"), ("papil", "butterfly"),
        ("nebul", "nebula"), ("lent", "freckles"), ("dors", "dorsal"), ("tigr", "tiger"), ("fasc", "bands"),
        ("tael", "bands"), ("virg", "diagonals"), ("semit", "dorsal"), ("scint", "sparks"), ("pulv", "freckles"),
        ("vent", "gusts"), ("riv", "river"), ("herb", "grass"), ("lili", "lilies"), ("cornu", "horns"), ("vort", "vortex"),
        ("nod", "knot"), ("caten", "chain"), ("clav", "key"), ("ancor", "anchor"), ("sidus", "constellation"), ("auror", "curtains"),
        ("umbr", "rim"), ("tela", "web"), ("test", "giraffe"), ("lapis", "bigspots"), ("cancell", "lattice"),
        ("pavo", "peacock"), ("gladi", "sword"), ("scut", "shield"), ("scept", "sceptre"), ("tonit", "zigzags"),
        ("procell", "storm"), ("drac", "dragon"), ("phoen", "firebird"), ("hydr", "threeheads"), ("gryph", "wings"),
        ("caelest", "planets"), ("imperat", "mantle"), ("fortun", "clover"), ("glori", "halo"), ("aetern", "concentric"),
        ("myster", "runes"), ("oracul", "greateye"), ("thesaur", "coins"), ("triumph", "laurel"), ("maiest", "medallion"),
        ("divin", "radiance"), ("infin", "infinity"), ("galer", "hat"), ("pile", "hat"), ("tae", "bands"), ("vitt", "bands"), ("guttat", "drops"), ("sparg", "speckles"),
    };

    /// <summary>The design of every row, in id order. The row with the highest id of 115 sits above the eyes
    /// and gets the mask unless its name asks for something else.</summary>
    public static Dictionary<int, Design> Assign(IReadOnlyList<(int Pid, string Name)> rows)
    {
        // Take looks motifs up here by key, so a motif named in Words but absent from Motifs
        // throws KeyNotFoundException, though not until a row actually matches that word.
        var byName = Motifs.ToDictionary(m => m.Motif, m => m.Draw);
        // Sorting by length lets the first hit be the longest one: "trifolia" meets "trifol" and
        // gets clover before "tri" could give it triangles, and "triumphus" gets laurel through
        // "triumph". The sort is stable, so words of equal length keep their table order, and a
        // word listed twice is decided by its first entry.
        var words = Words.OrderByDescending(w => w.Word.Length).ToArray();
        // Holds the last variant handed out per motif, not a count. A missing key means the motif
        // is still unused, and a stored 0 means it was used once.
        var uses = new Dictionary<string, int>();
        var result = new Dictionary<int, Design>();
        // Unmatched rows wait here until the named rows have made their claims; placing them at
        // once could take a motif that a later name asks for and push that name to variant 1.
        var pending = new List<(int Pid, string Name)>();
        // Arguments are evaluated left to right, so the table is updated as the Design is built.
        // Three calls with "rings" return variants 0, 1 and 2. A call has this side effect even if
        // its result is dropped, so call it once per row.
        Design Take(string motif) =>
            new(motif, uses[motif] = uses.TryGetValue(motif, out var n) ? n + 1 : 0, byName[motif]);

        foreach (var (pid, name) in rows)
        {
            // The words are lower case and the comparison below is ordinal, so the name must be
            // lowered first, in a way that doesn't depend on the machine's culture.
            var lower = name.ToLowerInvariant();
            // When nothing matches, FirstOrDefault yields the default tuple, whose Word is null;
            // that is what the next test checks.
            var hit = words.FirstOrDefault(w => lower.StartsWith(w.Word, StringComparison.Ordinal));
            // The name is tested before the id, so row 115 gets the mask only when no word
            // matches. A repeated id overwrites the earlier Design but still uses up a variant.
            if (hit.Word != null) result[pid] = Take(hit.Motif);
            else if (pid == 115) result[pid] = Take("mask");
            else pending.Add((pid, name));
        }
        // Rows with no known word: motifs in order of least use, so all of them appear before any repeats.
        foreach (var (pid, _) in pending)
        {
            // The key is the number of uses so far: 0 if absent, otherwise the last variant plus
            // one. With dots used once and speckles unused, speckles wins; among equals the lowest
            // index does. The choice is recomputed for each row because Take changes the counts.
            // Leaving out plain and mask reserves them for names that ask for them, and for row
            // 115.
            var motif = Motifs.Select((m, i) => (m.Motif, i))
                .Where(m => m.Motif != "plain" && m.Motif != "mask")
                .OrderBy(m => uses.TryGetValue(m.Motif, out var n) ? n + 1 : 0).ThenBy(m => m.i).First().Motif;
            result[pid] = Take(motif);
        }
        return result;
    }
}
